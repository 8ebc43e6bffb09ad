/*
 * Builds and tears down the entity of one drop. Create settles the look, completes the record,
 * sets the timers and lets Assemble add the components and ask for the model. Once that has
 * loaded, OnLoadAssetSuccess places the drop, shows its name, plays its sound and asks for the
 * beam, which arrives later in DropParticleLoaded. TuoweiGuid ties the beam to its request.
 * Entities are reused, so OnDestroy puts the fields back to their starting values.
 */
namespace ComponentSystem;

/// <summary>A drop on the ground: a small model with a name over it and a beam in its quality's colour.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
public sealed partial class DropItemEntity : GeneralControllerEntity
{
    /// <summary>
    /// These three are added to the game time at creation: a drop made at 100 gets AutoPickFlyTime
    /// 103, DeathTime 115 and BornTime 400.
    /// </summary>
    private const float SecondsUntilFlight = 3;
    private const float SecondsUntilWanted = 15;
    private const float SecondsOnGround = 300;
    /// <summary>
    /// Tells Assemble to ask for no model, in which case the steps that wait for its loading are
    /// not started from there.
    /// </summary>
    private const int NoModel = -1;

    /// <summary>Its turn in the staggered pick-up.</summary>
    public float LifeTime = 1;

    /// <summary>The game time at which it is cleared away.</summary>
    public float BornTime = -1;

    /// <summary>From this time it is requested if the settings want it; 0 once it has been.</summary>
    public float DeathTime;

    /// <summary>From this time it is requested in any case, level permitting; 0 once it has been.</summary>
    public float AutoPickFlyTime;
    public string DropAudioName = "";

    /// <summary>The real time at which it was last asked for by hand; until the answer, it is not asked for again.</summary>
    public float PickAskedAt = float.NegativeInfinity;

    /// <summary>Set once the server has given it: it is only flying to the player now.</summary>
    public bool IsGiven;

    /// <summary>
    /// The id of the beam asked for, 0 when there is none; it is set before the beam itself has
    /// arrived.
    /// </summary>
    private int TuoweiGuid;
    private SceneObject? beam;
    private DropActive? DropActiveGo;

    public DropItemInfo? Info => GetAttributeInfo<DropItemInfo>();

    public static DropItemEntity? Create(DropItemInfo? info, float lastTime)
    {
        if (info is null)
            return null;

        // Must come before HeadTextOf, which picks the wording for money and the like by the
        // DropItemType filled in here.
        var (modelId, sound) = ChooseLook(info);
        info.DropPos = new Vector2(info.x, info.y);
        info.pos = info.pos with { X = info.x, Z = info.y };
        info.name = HeadTextOf(info);

        var drop = CreateBare<DropItemEntity>("DropItem Entity", info, "DropItems", (int)SceneLayer.DropItem);
        Game.Scene.PlayerManager?.AddRecipients(info.DropID, drop);
        // Set before Assemble, since the load handler it registers plays this sound.
        drop.DropAudioName = sound;
        drop.LifeTime = lastTime;
        drop.BornTime = Clock.Time + SecondsOnGround;
        drop.DeathTime = Clock.Time + SecondsUntilWanted;
        drop.AutoPickFlyTime = Clock.Time + SecondsUntilFlight;
        (drop.PickAskedAt, drop.IsGiven) = (float.NegativeInfinity, false);
        drop.Assemble(info, modelId);
        return drop;
    }

    /// <summary>Takes a new record, and stays where it is.</summary>
    public void RefreshData(DropItemInfo info)
    {
        // Called only for the type and quality it writes into the record; the returned model and
        // sound are dropped, so the entity keeps those it has.
        ChooseLook(info);
        info.name = HeadTextOf(info);
        info.DropPos = new Vector2(info.x, info.y);
        _AttributeInfoComponent?.mBaseAttrib = info;
    }

    public void SetDropActive(bool show) => DropActiveGo?.SetActive(show);

    public void OnRemove()
    {
        DropAudioName = "";
        // OnDestroy calls this again, which does no harm: the first call sets the id to 0 and the
        // second finds nothing to destroy.
        DestroyBeam();
        RemoveFromScene();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        DestroyBeam();
        (LifeTime, BornTime, DeathTime, AutoPickFlyTime, DropAudioName) = (1, -1, 0, 0, "");
        (PickAskedAt, IsGiven) = (float.NegativeInfinity, false);
    }

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        // The entity may have been disposed of while its model was loading.
        if (!loadsuccess || IsDisposed || Info is not { } info)
            return;

        SetDropActive(false);
        InitDropPostion(info);
        SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText, SendMsgOptions.ToParentEntityAndAllChildren);
        if (DropAudioName != "")
            Game.AudioManager.PlayPersistSoundWithName("drop", DropAudioName, loop: false, replace: true);
        LoadEquipParticle(info);
    }

    /// <summary>Fills in the record's look and quality, and returns the model and the sound that go with them.</summary>
    private static (int ModelId, string Sound) ChooseLook(DropItemInfo info)
    {
        var looks = Game.GameConst.DropTypeInfor;
        if (info.Type == DropItemInfo.ItemDrop)
        {
            if (LoadConfigHelper.GetItemConfig(info.ItemID) is not { } item)
            {
                GameHelper.DebugLog($"ITEM NOT HAS DROPITEM DI {info.ItemID}", EDebugType.Error);
                return (NoModel, "");
            }

            (info.DropItemType, info.Quality) = ((eDropItemType)item.DROP_MODE, item.QUALITY);
            return (looks.GetModelIDByType(item.DROP_MODE), looks.GetAudioNameByType(item.DROP_MODE));
        }

        // A drop that is no item yet carries an item id gets no model and no sound, and its type
        // and quality stay as they were.
        if (info.ItemID != 0)
            return (NoModel, "");

        info.DropItemType = (eDropItemType)info.Type;
        // For these two the type number doubles as the quality, by which LoadEquipParticle picks
        // the beam.
        if (info.DropItemType is eDropItemType.Golden or eDropItemType.BindingDrill)
            info.Quality = info.Type;
        // A type with model 0 borrows the golden one's model but keeps its own sound.
        var modelId = looks.GetModelIDByType(info.Type);
        return (
            modelId == 0 ? looks.GetModelIDByType((int)eDropItemType.Golden) : modelId,
            looks.GetAudioNameByType(info.Type)
        );
    }

    private static string HeadTextOf(DropItemInfo info)
    {
        if (info.Type != DropItemInfo.ItemDrop)
            return string.Format(GameHelper.GetLanText("DropItemHeadText", (int)info.DropItemType), info.Num);

        // One piece shows the bare name; 3 pieces go through the "multiple" wording with name and
        // number.
        var name = GameHelper.GetLanText_ItemName(info.ItemID);
        return info.Num > 1
            ? string.Format(GameHelper.GetLanText("DropItemHeadText", "multiple"), name, info.Num)
            : name;
    }

    /// <summary>
    /// The components and the record go in before the model is asked for, because the load handler
    /// sends messages to the head display and the locomotor and works from the record.
    /// </summary>
    private void Assemble(DropItemInfo info, int modelId)
    {
        AddComponent<HeadDisplayComponent>();
        var attributes = AddComponent<AttributeInfoComponent>();
        attributes.mBaseAttrib = info;
        attributes.SetObTypeAllianceType(eObjectType.DropItem, eMonsterType.None, AllianceType.None);
        AddComponent<LocomotorComponent>();
        var model = AddComponent<ModelEffectComponent>();
        if (modelId != NoModel)
            model.CreateBaseModel(modelId, false, CacheTrans, OnLoadAssetSuccess);
        (HasFunnyIdle, IsInitial, IsLeaveHide) = (true, true, false);
    }

    private void LoadEquipParticle(DropItemInfo info)
    {
        // Stops if a beam is already asked for, if the quality has none, or if its bind point is
        // unnamed or absent from the model.
        if (
            TuoweiGuid != 0
            || !Game.GameConst.DropItemParticleModelID.TryGetValue(info.Quality, out var modelId)
            || LoadConfigHelper.GetModelShowConfig(modelId) is not { BINDPOINT1: [_, ..] bindPoint }
            || Root?.GetInChildren<BodyBindTransform>()?.GetBindTransformByName(bindPoint) is not { } parent
        )
            return;

        var request = ModelData.Hanging(modelId, bindPoint, parent, isPadModel: false, DropParticleLoaded);
        request.EntityShowType = eEntityModelShowType.UsePosition;
        request.LocalPosition = Position;
        TuoweiGuid = Game.Entity.SpawnModelPaticle(request);
    }

    private void DropParticleLoaded(bool success, int guid, SceneObject? model, string bindPoint)
    {
        if (!success || model is null)
            return;

        // A beam that arrives after DestroyBeam no longer matches the id, which is 0 or that of a
        // newer request. It is destroyed here, or it would stay in the scene with no owner.
        if (guid != TuoweiGuid)
        {
            Game.Entity.DestroyModel(guid);
            return;
        }

        Util.SetObjectLayerWithTagFilter(ObType, model, Const.SceneTags_ModelEffect, (int)SceneLayer.TerrainParticle);
        beam = model;
        beam.Position = Position;
        DropActiveGo = model.GetInChildren<DropActive>();
        // The beam part starts hidden and appears only on a later SetDropActive(true).
        SetDropActive(false);
    }

    /// <summary>
    /// Clearing the id does two things: a beam still loading is turned away when it arrives, and
    /// LoadEquipParticle may ask for a new one.
    /// </summary>
    private void DestroyBeam()
    {
        if (TuoweiGuid != 0)
            Game.Entity?.DestroyModel(TuoweiGuid);
        (TuoweiGuid, beam, DropActiveGo) = (0, null, null);
    }
}
