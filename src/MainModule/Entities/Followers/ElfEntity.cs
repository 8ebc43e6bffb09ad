/*
 * Builds and runs a follower that has no combat of its own. Create checks the master and fills in
 * the record, then Assemble adds the components and asks for the model. The AI is started only
 * when OnLoadAssetSuccess reports that model, and from then on OnUpdate steps it. A later change
 * of model comes back through ChangeModeSuccess and runs the same steps again.
 */
namespace ComponentSystem;

/// <summary>A follower that does not fight and is in no registry: a baby elf, a child, a task's NPC or a cart.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
public sealed class ElfEntity : GeneralControllerEntity
{
    private const int Layer = 13;
    private const float StartsBehind = 2;
    private const float MarryBabyPace = 1.5f;

    /// <summary>The escort cart's marks, which last until the cart goes.</summary>
    private readonly List<int> escortMarks = [];

    public ElfAttributeInfo? Info => _AttributeInfoComponent?.elfInfo;

    public eElfType ElfType => Info?.ElfType ?? default;

    /// <summary>None without a master in the world, and for a second baby elf.</summary>
    public static ElfEntity? Create(ElfAttributeInfo? info, GeneralControllerEntity? master)
    {
        if (
            info is null
            || master?.Root is null
            || master.GetAttributeInfo<BaseLiveAttributeInfo>() is not { } masterInfo
        )
            return null;
        // The caller lists a new elf only after Create has returned, so this finds an earlier baby
        // elf and not the one being made.
        if (info.ElfType == eElfType.BaoBao && master.Follower?.ElfBaoBao is not null)
            return null;

        // A cart keeps the position, heading and speed that its record was given from the task's
        // route; the rest are placed by their master.
        if (info.ElfType != eElfType.NpcDartcar)
        {
            // With a master at (10, 0, 10) that faces along +Z, the elf starts at (10, 0, 8).
            info.pos = master.Position - master.Forward * StartsBehind;
            info.dirction = Rotations.YawOf(master.Forward);
            // Copied once, at creation: with a master's speed of 4 a marriage baby gets 6 and the
            // others 4.
            info.MOVE_SPEED = masterInfo.MOVE_SPEED * (info.ElfType == eElfType.MarryBaby ? MarryBabyPace : 1);
        }

        var elf = CreateBare<ElfEntity>("ElfEntity", info, "Elfs", Layer);
        // Set before Assemble, because the model callback it registers gives up when there is no
        // master.
        elf.Master = master;
        elf.Assemble(info);
        elf.HasFunnyIdle = true;
        // UpdateController does not step the AI until this is true.
        elf.IsInitial = true;
        elf.IsLeaveHide = false;
        return elf;
    }

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        // The load may have failed, or may end after the elf was disposed or lost its master;
        // nothing is started then.
        if (!loadsuccess || IsDisposed || Master is not { } master)
            return;

        _StateGraphComponent?.RefreshState();
        // Without this message the AI has no state machine and its Update does nothing, so only
        // players' elves think.
        if (master.ObType is eObjectType.MajorCharacter or eObjectType.RemoteCharacter)
            SendMsg(FollowerAIMgrComponentMsg.InitAI);
        SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
        // A model that arrives while its master is cloaked or disabled must not show up alone.
        if (master.IsCloaking || !master.enable)
            HideWithMaster(master.IsCloaking);

        if (ElfType != eElfType.NpcDartcar || master.ObType != eObjectType.MajorCharacter)
            return;

        AddEscortEffect(Const.NpcDartcarEffectName, BindPointType.Root);
        AddEscortEffect(Const.NpcDartcarHeadEffectName, BindPointType.Head);
    }

    public void ChangeModeSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint) =>
        OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);

    public override void OnUpdate() => UpdateController();

    /// <summary>The marks hang on the cart's model, which goes back to the pool and may carry someone else's cart next.</summary>
    public override void Dispose()
    {
        escortMarks.ForEach(mark => Game.Entity?.DestroyEffect(mark));
        escortMarks.Clear();
        base.Dispose();
    }

    public void UpdateController()
    {
        if (IsInitial && Master is not null)
            FollowerAI?.AI?.Update();
    }

    private void Assemble(ElfAttributeInfo info)
    {
        AddComponent<HealthComponent>();
        var states = AddComponent<StateGraphComponent>(new SGCommon());
        AddComponent<HeadDisplayComponent>();
        var attributes = AddComponent<AttributeInfoComponent>();
        // Info and ElfType read this record, and the AI chooses its states by ElfType, so it has
        // to be in place before the AI starts.
        attributes.mBaseAttrib = info;
        attributes.SetObTypeAllianceType(eObjectType.Elf, eMonsterType.None, AllianceType.None);

        var locomotor = AddLocomotor(states);
        locomotor.OnPositionChange += KeepPositionInRecord;
        AddComponent<FollowerAIMgrComponent>().AI = new ElfFollowerAI(this);
        AddAnimatorHelp(locomotor).OnSpeedParamChangeAction = OnStartOrStopRun;
        // Comes last because its callback sends messages to the state graph, AI and head display
        // added above.
        AddComponent<ModelEffectComponent>().CreateBaseModel(info.Style, false, CacheTrans, OnLoadAssetSuccess);
    }

    private void AddEscortEffect(string effect, BindPointType place) =>
        escortMarks.Add(
            EntityHelper.AddEntityParticle(
                this,
                effect,
                false,
                place,
                eEntityModelShowType.UseParent,
                eParticleEffectType.Model
            )
        );
}
