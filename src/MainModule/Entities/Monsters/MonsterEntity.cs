/*
 * Builds a monster from its record and carries it through birth, hiding and reuse. Create adds the
 * components and starts loading the model; OnLoadAssetSuccess then calls OnBorn, which picks the
 * first state. LeaveHide takes the monster out of sight without destroying it, and it comes back
 * when Refill writes a new record and RefreshMonster then undoes the death and shows it. The
 * record is reached through the attribute component, so Moninfo is null until that component
 * exists and holds one.
 */
namespace ComponentSystem;

/// <summary>A creature, boss, cart or gathering object that the server shows. A hidden one is kept for reuse.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
public sealed partial class MonsterEntity : GeneralControllerEntity
{
    private const int Layer = 10;
    private const int CompassPoints = 8;
    private const float WalkingAgentSpeed = 6.5f;
    private const uint SummonedShowDelay = 800;

    /// <summary>The gathering objects that appear without any birth.</summary>
    private const int UnbornCollectType = 21;

    private uint delayShowTimer;

    /// <summary>The game time at which it was last hidden.</summary>
    public float cachetime { get; private set; }

    public MonsterAttributeInfo? Moninfo => _AttributeInfoComponent?.monsterInfo;

    /// <summary>Whether it has been picked up, and must not be again.</summary>
    public bool IsLeave => IsLeaveHide;

    public static MonsterEntity? Create(MonsterAttributeInfo? info)
    {
        if (info is null)
            return null;

        // Without a set angle it faces one of eight directions: a roll of 3 gives 3 * 360 / 8 =
        // 135 degrees.
        info.dirction = info.HasBornAngle ? info.BornAngle : Dice.Range(0, CompassPoints) * 360f / CompassPoints;
        var monster = CreateBare<MonsterEntity>("Monster Entity", info, "Monsters", Layer);
        monster.Assemble(info);
        monster.IsInitial = true;
        monster.Root?.Get<GeneralControllerEntityInfo>()?.SceneMonsterID = info.SceneMonsterID;
        return monster;
    }

    /// <summary>Classifies a monster by its kind, its owner and whoever dug it up; the digger's own gets his name.</summary>
    public static void GetMonsterAllianceType(MonsterAttributeInfo info, AttributeInfoComponent attri)
    {
        var kind = info.MT;
        var isFriend = kind is eMonsterType.BuffMonster or eMonsterType.CantAttack;
        // An owner outweighs the kind: with another player's id in ownerid, a CantAttack monster
        // becomes a Turret and counts as an enemy, while a Dartcar keeps its kind.
        if (!string.IsNullOrEmpty(info.ownerid))
        {
            isFriend = IsMainCharacter(info.ownerid);
            kind = kind == eMonsterType.Dartcar ? kind : eMonsterType.Turret;
        }

        var alliance = isFriend ? AllianceType.FriendMonster : AllianceType.EnemyMonster;
        // The digger's name is appended, so running this twice on one record without resetting its
        // name would add it twice. Another digger's find is neutral whatever the owner says.
        if (IsMainCharacter(info.wabaofightid))
            info.name = $"{info.name}[{Game.CharacterInfo.name}]";
        else if (info.wabaofightid != "")
            alliance = AllianceType.Neutrality;

        attri.SetObTypeAllianceType(eObjectType.Monster, kind, alliance);
    }

    protected override void OnLoadAssetSuccess(bool loadsuccess, int assetGuid, SceneObject? go, string bindpoint)
    {
        base.OnLoadAssetSuccess(loadsuccess, assetGuid, go, bindpoint);
        // The model may arrive after the entity has been disposed, and then nothing more may be
        // started on it.
        if (!loadsuccess || IsDisposed || Moninfo is not { } info)
            return;

        go?.LocalScale = new Vector3(info.ShowScale);
        OnBorn();
        if (MonsterType == eMonsterType.Dartcar && AllianceType == AllianceType.FriendMonster)
            SendMsg(BuffMgrMsg.AddBuff_Client, Game.GameConst.DartcarParticleBuffId);
        if (info.HP < 1)
            LeaveHide();
        // An object whose task is already finished is reported dead through the manager, with the
        // main player as the killer.
        if (info.HideModelTaskID != 0 && GameHelper.IsGameTaskFinish(info.HideModelTaskID))
            MsgCenter.SendToMsg(MonsterManagerGobalMsg.MonsterDie, FighterID, Game.CharacterInfo.fighterId);
    }

    public void OnBorn()
    {
        if (Moninfo is not { } info)
            return;

        if (
            _HeadDisplayComponent is { ObType_HeadDisplay: eObjectType.Dartcar or eObjectType.MonsterWithHeadText } head
        )
            head.AddOrUpdateHeadText();
        else if (info.CollectType != UnbornCollectType)
            EnterFirstState(info);

        // EnterFirstState does not give an invisible monster its birth, so that is started here,
        // with the model switched on first.
        if (info.MT == eMonsterType.Invisible)
        {
            ModelComponent?.SetActive(true);
            GoToBorn();
        }
        else if (info.MT == eMonsterType.CallMonster)
        {
            // An earlier timer is dropped first, since its id is about to be overwritten. The
            // model stays hidden for 800 ms, and ShowSummoned then starts the birth.
            RemoveDelayShowTimer();
            ModelComponent?.SetActive(false);
            delayShowTimer = FrameTimerHeap.AddTimer(SummonedShowDelay, 0, ShowSummoned);
        }
    }

    /// <summary>Brings a known or reused monster up to its refilled record.</summary>
    public void RefreshMonster(bool isrelive)
    {
        // A revival goes on to the full reset; without one, a living monster only needs its head
        // text, while a dead one is reset too.
        if (isrelive)
        {
            Game.Scene.BossGraveMgr?.SendMsg(BossGraveManagerMsg.RemoveBossGrave, FighterID);
            IsLeaveHide = false;
        }
        else if (!IsDead)
        {
            UpdateHeadText();
            return;
        }

        // Read before SetActive changes it: a monster that was still in view gets only new head
        // text below, a hidden one is born again.
        var wasShown = enable;
        SetActive(true);
        SendMsg(AnimatorComponentMsg.UpdateBindAnimator);
        // Timers go first, or a pending sink or dissolve step could start on the revived monster
        // after its effects were undone.
        RemoveFadeTimer();
        UndoDeathEffect();
        SendMsg(ModelEffectComponentMsg.ShowHideCollider, true);
        BaseRelive(isrelive);
        ShowRecord();
        // A throw leaves the agent at speed 13 without turning, so the walking values are set
        // again.
        SetAgent(WalkingAgentSpeed, turnsWithPath: true);
        SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, Moninfo!.pos);
        if (wasShown)
            UpdateHeadText();
        else
            OnBorn();
    }

    /// <summary>
    /// Fills the record for the monster that this entity now shows, and classes it again: a kept entity may have shown
    /// another player's cart or another digger's find, and the new record has reset the name.
    /// </summary>
    public void Refill(Config_monster body, Config_scene_monster placement, MonsterDataMsg mdm)
    {
        Moninfo!.SetValue(body, placement, mdm);
        GetMonsterAllianceType(Moninfo, _AttributeInfoComponent!);
    }

    public void UpdateHeadText() => SendMsg(HeadDisplayComponentMsg.CheckAndUpdateHeadText);

    /// <summary>
    /// CheckAroundMonster sets this before it asks the server, so one buff object is not requested
    /// again at the next check; a revival clears it.
    /// </summary>
    public void SetLeaveState(bool isLeave) => IsLeaveHide = isLeave;

    /// <summary>Hides the monster, ready for reuse.</summary>
    public void LeaveHide()
    {
        RemoveParticle();
        StopBeingTarget();
        UndoDeathEffect();
        SetActive(false);
        MoveAgent?.Enabled = true;
        cachetime = Clock.Time;
    }

    public void RemoveDelayShowTimer()
    {
        FrameTimerHeap.DelTimer(delayShowTimer);
        delayShowTimer = 0;
    }

    protected override int GetCurrentIdleStateInfo() => 0;

    public override void OnDestroy()
    {
        cachetime = 0;
        RemoveParticle();
        base.OnDestroy();
        // Both kinds of timer hold callbacks into this entity, so they must not stay pending once
        // it is destroyed.
        RemoveFadeTimer();
        RemoveDelayShowTimer();
    }

    /// <summary>Has the health and its displays read the record again.</summary>
    internal void ShowRecord() => _AttributeInfoComponent?.SetLiveAttribValue(Moninfo!);

    private static bool IsMainCharacter(string? fighterId) =>
        Game.Scene.PlayerManager?.GetRecipient(fighterId)?.ObType == eObjectType.MajorCharacter;

    private void Assemble(MonsterAttributeInfo info)
    {
        AddComponent<HealthComponent>();
        var states = AddComponent<StateGraphComponent>(new SGCommon());
        AddComponent<HeadDisplayComponent>();
        AddComponent<BuffMgrComponent>();
        var attributes = AddComponent<AttributeInfoComponent>();
        attributes.SetLiveAttribValue(info);
        GetMonsterAllianceType(info, attributes);
        AddComponent<SkillMgrComponent>(attributes);
        HasFunnyIdle = LoadConfigHelper.GetModelShowConfig(info.Style)?.FUNNYIDLE == 1;

        var locomotor = AddLocomotor(states);
        SetTranslateRotateHandler(locomotor.ForceMoveTo, locomotor.SmoothRotateToDirection);
        AddAnimatorHelp(locomotor);
        // The load callback runs OnBorn, which needs the head display, states and attributes added
        // above.
        AddComponent<ModelEffectComponent>().CreateBaseModel(info.Style, false, CacheTrans, OnLoadAssetSuccess);
        AddComponent<MonsterAIComponent>();
    }

    private void EnterFirstState(MonsterAttributeInfo info)
    {
        if (info.IsFristBorn && info.MT != eMonsterType.Invisible)
            GoToBorn();
        else
            _StateGraphComponent?.GotoReadyState();
    }

    private void GoToBorn() =>
        _StateGraphComponent?.GoToState(Const.St_Born, BornStateParams.Allocate(Moninfo!.BornEffct));

    private void ShowSummoned()
    {
        delayShowTimer = 0;
        ModelComponent?.SetActive(true);
        if (IsValid)
            GoToBorn();
    }

    private void SetAgent(float speed, bool turnsWithPath)
    {
        MoveAgent?.Speed = speed;
        MoveAgent?.TurnsObject = turnsWithPath;
    }

    private void StopBeingTarget()
    {
        // The target is cleared only if it is this monster, so that the player's choice of another
        // one survives.
        if (Game.Scene.MainPlayerEntity is { } player && player.Skillmgrtarget == this)
            player.Skillmgrtarget = null;
    }
}
