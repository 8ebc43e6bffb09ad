/*
 * Keeps the head display of one actor: where it hangs, which kind of head text it gets, and when
 * it is shown or withdrawn. Requests come as messages through ProcessEvent or as direct calls; the
 * component collects a HeadTextItemData and sends it out in an event, and removal goes by fighter
 * id. BindNameTrans has to come first, since the texts wait for an anchor and the health display
 * for the health component it stores. The state kept here is small, because name, kind and
 * alliance are read from the parent entity at each use.
 */
using Msg = HeadDisplayComponentMsg;

namespace ComponentSystem;

/// <summary>Decides what floats over an actor, and tells the pads that draw it.</summary>
[ComponentEvent(ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(HeadDisplayComponentMsg))]
public sealed partial class HeadDisplayComponent : BaseComponent, IHeadDisplay
{
    /// <summary>The magic floor's buffs that a character and a boss show over their heads.</summary>
    private const int CharacterFloorBuff = 2;
    private const int BossFloorBuff = 8;

    /// <summary>The copy map whose damage leader is marked like a dream boss's.</summary>
    private const int RankedInstanceId = 40046;

    /// <summary>
    /// The actor's own anchor. Read NameTrans instead, or a rider's text would not follow the
    /// mount.
    /// </summary>
    private SceneObject? _NameTrans;

    /// <summary>
    /// Null when the parent is of another type. The properties below then fall back to an empty
    /// name, None or zero instead of failing.
    /// </summary>
    public GeneralControllerEntity? Entity => Parent as GeneralControllerEntity;

    public long GUID_HeadDisplay => GUID;

    /// <summary>While the actor rides, the mount's anchor.</summary>
    public SceneObject? NameTrans
    {
        // Without a mount component, a mount entity or an anchor on it, the rider's own anchor
        // serves.
        get =>
            (
                Entity is { MountState: eMountState.Mount } rider
                    ? rider.GetComponent<MountComponent>()?.MountEntityInst?.NameTrans.OrNull()
                    : null
            ) ?? _NameTrans;
        // Changes the actor's own anchor even while it rides, so the new one shows after
        // dismounting.
        set => _NameTrans = value;
    }

    /// <summary>Plain monsters share one head text, the selected one's; the two special kinds have their own.</summary>
    public eObjectType ObType_HeadDisplay =>
        Entity switch
        {
            null => eObjectType.None,
            { MonsterType: eMonsterType.Dartcar } => eObjectType.Dartcar,
            _ when Monster is { isCollect: true } or { IsTeleporter: true } && Game.CharacterInfo.IsInCross =>
                eObjectType.MonsterWithHeadText,
            { MonsterType: eMonsterType.Boss } when HasMagicFloorBuff(BossFloorBuff) => eObjectType.MonsterWithHeadText,
            var actor => actor.ObType,
        };

    public string Name_HeadDisplay => Entity?.Name ?? "";

    public eMonsterType MonsterType_HeadDisplay => Entity?.MonsterType ?? eMonsterType.None;

    public AllianceType AllianceType_HeadDisplay => Entity?.AllianceType ?? AllianceType.None;

    public string FighterID_HeadDisplay => Entity?.FighterID ?? "";

    public bool IsCompInitialed_get_HeadDisplay => Entity?.IsCompInitialed_get ?? false;

    public Vector3 Position_HeadDisplay => Entity?.Position ?? Vector3.Zero;

    /// <summary>
    /// Null for an actor that is no monster, which is how the code tells the kinds apart. Looked up
    /// again at each access, so keep it in a local when using it more than once.
    /// </summary>
    private MonsterAttributeInfo? Monster => Entity?.GetAttributeInfo<MonsterAttributeInfo>();

    private PlayerAttributeInfo? Player => Entity?.GetAttributeInfo<PlayerAttributeInfo>();

    public override void ProcessEvent(MsgBase msg)
    {
        // An id without a case is ignored. Only ShowHeadDialogue and ChangeNameTrans read a
        // payload, and its type must match what the sender wrote.
        switch (msg.msgId)
        {
            case Msg.UpdateMonsterHeadInfo:
                UpdateMonsterHeadInfo();
                break;
            case Msg.UpdateUI:
                UpdateUI(0);
                break;
            case Msg.AddOrUpdateHeadText:
                AddOrUpdateHeadText();
                break;
            case Msg.CheckAndUpdateHeadText:
                CheckAndUpdateHeadText();
                break;
            case Msg.ClearHeadDisplay:
                ClearHeadDisplay();
                break;
            case Msg.ShowHeadDialogue:
                ShowHeadDialogue(msg.Read<string>());
                break;
            case Msg.ChangeNameTrans:
                ChangeNameTrans(msg.Read<SceneObject?>());
                break;
            case Msg.UpdateHeadTextStatus:
                UpdateHeadTextStatus();
                break;
        }
    }

    public override void SetActive(bool active)
    {
        // A repeated call must not send the removal or the text a second time.
        if (active == enable)
            return;

        // Deactivating withdraws the texts of any kind, but only dartcars and NPCs get theirs back
        // on activation. Other kinds wait for a later request.
        if (!active)
            ClearHeadDisplay();
        else if (ObType_HeadDisplay is eObjectType.Dartcar or eObjectType.Npc)
            AddOrUpdateHeadText();
        base.SetActive(active);
    }

    public override void OnDestroy()
    {
        // The texts are keyed by fighter id and held by the listeners, so they have to be
        // withdrawn explicitly. With health cleared, a late ShowHealth returns at once.
        ClearHeadDisplay();
        NameTrans = null;
        health = null;
        OnUpdateHpShowEventData.Clear();
    }

    public void BindNameTrans(SceneObject? nameTrans, HealthComponent? healthComponent)
    {
        // Only stores the two references. The caller still has to ask for the text and the health
        // to be shown.
        NameTrans = nameTrans;
        health = healthComponent;
    }

    public void ChangeNameTrans(SceneObject? nameTrans)
    {
        // A missing anchor is logged and the old one kept, so the text does not lose its place.
        if (nameTrans.Exists())
            NameTrans = nameTrans;
        else
            LoggerHelper.Error("change nameTrans Error  nameTrans  is null");
    }

    public void AddOrUpdateHeadText()
    {
        // Returns without removing anything, so a text already shown stays until ClearHeadDisplay
        // runs.
        if (!NameTrans.Exists() || Entity?.GetAttributeInfo<BaseLiveAttributeInfo>() is { IsHiddenName: true })
            return;

        // The whole text is built afresh, so one call picks up any change of name, colour or
        // title. The event goes out last, when the data is complete.
        var data = NewHeadText();
        data.Name = CreateHeadTextNameData();
        CreateHeadTextTitleData(data);
        Game.EventSystem.Run(EventNames.HeadText_AddOrUpdate, data);
    }

    /// <summary>Refreshes the head text of anything but a plain monster.</summary>
    public void CheckAndUpdateHeadText()
    {
        // Plain monsters share one head text, so refreshing one that is not selected would take
        // that text from the one that is.
        if (ObType_HeadDisplay is not (eObjectType.None or eObjectType.Monster))
            AddOrUpdateHeadText();
    }

    /// <summary>Names a monster that the main player has selected.</summary>
    public void UpdateMonsterHeadInfo()
    {
        // A dartcar has a head text of its own and does not use the selected monster's.
        if (MonsterType_HeadDisplay != eMonsterType.Dartcar)
            AddOrUpdateHeadText();
    }

    public void ShowHeadDialogue(string dialogueText)
    {
        // Name and titles stay at their defaults here, since the spoken text is a separate
        // argument.
        if (NameTrans.Exists())
            Game.EventSystem.Run(EventNames.HeadText_ShowDialogue, NewHeadText(), dialogueText, NameTrans);
    }

    public void ClearHeadDisplay()
    {
        var fighterId = FighterID_HeadDisplay;
        if (ObType_HeadDisplay == eObjectType.Monster)
            Game.EventSystem.Run(EventNames.HeadText_RemoveMonster, fighterId);

        // Also for a plain monster, whose speech bubble has an item of its own.
        Game.EventSystem.Run(EventNames.HeadText_Remove, fighterId);
        // A drop skips this last removal. The entity's own kind is tested here, not the display
        // kind used above.
        if (Entity?.ObType != eObjectType.DropItem)
            Game.EventSystem.Run(EventNames.OnRemoveHeadHudText, fighterId);
    }

    public void UpdateHeadTextStatus()
    {
        // Only players have this status, so other actors send neither event.
        if (Player is not { } player)
            return;

        if (IsShowHeadTextStatus(player))
            Game.EventSystem.Run(EventNames.HeadText_ShowStatus, FighterID_HeadDisplay, "");
        else
            Game.EventSystem.Run(EventNames.HeadText_HideStatus, FighterID_HeadDisplay);
    }

    /// <summary>Whether a player leads the damage ranking of the boss being fought; at a world boss, with the team.</summary>
    public bool IsShowHeadTextStatus(PlayerAttributeInfo attrib)
    {
        var bosses = GameDataManager.bossData;
        // A missing or empty ranking has no leader. The first entry counts as the leader, so the
        // list must arrive sorted.
        if (bosses.BossDmgRankMsg is not [var leader, ..] || bosses.RankedBossFell)
            return false;

        var isWorldBoss = bosses.worldBossSceneID.Contains(bosses.monsterID);
        var isRanked =
            isWorldBoss
            || bosses.dreamBossSceneID.Contains(bosses.monsterID)
            || GameDataManager.copyMapData.InsBattleData?.instanceinfo?.INSTANCE_ID == RankedInstanceId;
        // At a world boss, if the leader's team is 7, each player of team 7 is marked. A player
        // with team id 0 is compared by player id instead, or all players without a team would
        // match a leader without one.
        return isRanked
            && (isWorldBoss && attrib.teamid != 0 ? leader.TeamID == attrib.teamid : leader.DmgPlayerID == attrib.cid);
    }

    /// <summary>
    /// Describes the current magic floor and not an actor, so the caller must check that the actor
    /// is one the buff concerns.
    /// </summary>
    private static bool HasMagicFloorBuff(int buffType) =>
        Game.CharacterInfo.PlayerBattleType == BattleType.BATLE_TYPE_MAGICFLOOR
        && GameDataManager.copyMapData.magicFloorData is { BuffId: > 0 } floor
        && floor.BuffType == buffType;

    /// <summary>
    /// The two kinds can differ: a boss under the floor's buff keeps its own kind in ObjectType but
    /// has MonsterWithHeadText as its display kind. With Owner set, GetNameTrans follows the anchor
    /// after mounting or a change of model.
    /// </summary>
    private HeadTextItemData NewHeadText() =>
        new()
        {
            ID = FighterID_HeadDisplay,
            ObjectType = (int)(Entity?.ObType ?? eObjectType.None),
            ObType_HeadDisplay = (int)ObType_HeadDisplay,
            NameTrans = NameTrans,
            Owner = this,
        };
}

/// <summary>The reputation rank stands before the main player's name.</summary>
[Event(EventNames.ReputationSystem_ReputationUpgrade)]
public sealed class HeadDisplayComponent_ReputationPadSystem_ReputationUpgrade : AEvent
{
    /// <summary>
    /// The rank is part of the name line, so the whole text is rebuilt. Without a main player
    /// nothing happens.
    /// </summary>
    public override void Run() =>
        Game.Scene.MainPlayerEntity?.GetComponent<HeadDisplayComponent>()?.AddOrUpdateHeadText();
}
