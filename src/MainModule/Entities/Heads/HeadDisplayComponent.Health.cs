/*
 * Sends an actor's health to the display that suits it. ShowHealth is the gate: a partner goes to
 * the pet display or nowhere, a boss to the main screen's panel, and other actors to a bar found
 * by fighter id. EnsureBar runs first, so that a bar has been asked for before values are sent to
 * it. The panel's state is shared by all bosses, in two static properties and one MainBossHpInfo
 * record, so the boss written last is the one it describes. The event class at the end passes a
 * changed maximum health on to the main player's entity as an attribute message.
 */
namespace ComponentSystem;

// Passes an actor's health on to its bar, to the boss panel or to the pet display.
public sealed partial class HeadDisplayComponent
{
    /// <summary>A point of a monster's shield is displayed as this much health.</summary>
    internal const long HealthPerShieldPoint = 10_000;

    /// <summary>
    /// Filled again for each bar update instead of being allocated, so its contents hold only until
    /// the next one. OnDestroy clears it.
    /// </summary>
    private readonly EventData_OnUpdateHpShow OnUpdateHpShowEventData = new();

    /// <summary>Whether the main screen's boss panel shows a boss, and which.</summary>
    public static bool IsBossBloodShow { get; set; }

    public static string CurrentBossBloodGuid { get; set; } = "";

    /// <summary>None until the model has loaded.</summary>
    internal HealthComponent? health { get; private set; }

    public void AddHeadHudHP()
    {
        // The bar is asked for before the values are sent, so that it need not wait for the next
        // change of health.
        Game.EventSystem.Run(EventNames.OnAddHudHpBar, Entity);
        UpdateUI(0);
    }

    /// <param name="hpoffset">Has no effect.</param>
    public void UpdateUI(int hpoffset) => ShowHealth(shieldAsHealth: false, bossPanelNeedsTarget: false);

    /// <param name="shieldAsHealth">Whether the bar of an ordinary monster that has a shield shows that instead.</param>
    /// <param name="bossPanelNeedsTarget">Whether only the main player's target opens the boss panel.</param>
    internal void ShowHealth(bool shieldAsHealth, bool bossPanelNeedsTarget)
    {
        // The bar events find their bar by fighter id, so an actor without one is skipped. Health
        // is null until BindNameTrans has supplied it, and again after OnDestroy.
        if (IsDisposed || Entity is not { IsDisposed: false, FighterID: not "" } actor || health is not { } values)
            return;

        if (actor is PartnerEntity partner)
        {
            if (partner.Master?.ObType == eObjectType.MajorCharacter)
                Game.EventSystem.Run(
                    EventNames.OnMainFighterPetHpData,
                    partner.partnerID,
                    values.currentHp,
                    values.maxHp
                );
            // Leaves for each partner, also for one whose master is another player: partners get
            // no bar from here.
            return;
        }

        // The update is dropped, not queued, while the model is not ready. A later call has to
        // bring the values.
        if (!EnsureBar(actor, values))
            return;

        if (actor.ObType == eObjectType.RemoteCharacter)
        {
            // Sets only whether the bar is visible. The values still go out below, so a hidden bar
            // is up to date when it is shown.
            ShowBarIfHostile(actor);
        }
        else if (actor.MonsterType is eMonsterType.Boss or eMonsterType.Cream or eMonsterType.PortraitStone)
        {
            // These monsters leave here: their values travel in the panel's record and not in the
            // bar event below.
            UpdateBossBlood(actor, values, bossPanelNeedsTarget);
            return;
        }
        else if (actor is { MonsterType: eMonsterType.Dartcar, Master.ObType: eObjectType.MajorCharacter })
        {
            GameHelper.ShowTip_OperationTips("guildyabiao", "beijiebiaotips");
        }

        // A shield of 3 out of 5 is shown as 30,000 out of 50,000. UpdateUI passes false and so
        // shows plain health.
        if (shieldAsHealth && values.maxFh > 0)
            (values.currentHp, values.maxHp) = (
                values.currentFh * HealthPerShieldPoint,
                values.maxFh * HealthPerShieldPoint
            );
        Game.EventSystem.Run(
            EventNames.OnUpdateHpShow,
            OnUpdateHpShowEventData.SetData(actor.FighterID, values.currentHp, values.maxHp, values.hpShield)
        );
    }

    /// <summary>Asks for a bar when another player or a monster is first hurt. False while its model is not ready for one.</summary>
    private static bool EnsureBar(GeneralControllerEntity actor, HealthComponent values)
    {
        // A damaged shield counts as well: full health with a shield of 4 out of 5 is hurt.
        var isHurt = values.currentHp != values.maxHp || values.currentFh != values.maxFh;
        // True here means that no new bar has to be asked for: the actor is unhurt, is of another
        // kind, or already has one.
        if (
            !isHurt
            || actor.ObType is not (eObjectType.RemoteCharacter or eObjectType.Monster)
            || HudTextPadSystem.IsHeadText(actor.FighterID)
        )
            return true;
        if (!actor.IsCompInitialed_get)
            return false;

        Game.EventSystem.Run(EventNames.OnAddHudHpBar, actor);
        return true;
    }

    private static void ShowBarIfHostile(GeneralControllerEntity player)
    {
        var mainPlayer = Game.Scene.MainPlayerEntity;
        // The main player's PK mode decides who counts as hostile: in Peace the fighter held in
        // AttackFighterId, in Whole or Force the selected target, in FriendArmy whoever isEnemy
        // names. In other modes the bar is hidden.
        var isHostile = (PKStateType)Game.CharacterInfo.pk_state switch
        {
            PKStateType.Peace => player.FighterID == Game.CharacterInfo.AttackFighterId,
            PKStateType.Whole or PKStateType.Force => mainPlayer?.Skillmgrtarget == player,
            PKStateType.FriendArmy => mainPlayer?.isEnemy(player) ?? false,
            _ => false,
        };
        Game.EventSystem.Run(EventNames.OnSetHpShowState, player.FighterID, isHostile);
        Game.EventSystem.Run(EventNames.HudTextPad_UpdatePlayerHpSpite, player.FighterID, isHostile);
    }

    /// <summary>Shows a boss on the main screen's panel, which the death of any boss clears.</summary>
    private static void UpdateBossBlood(GeneralControllerEntity actor, HealthComponent values, bool needsTarget)
    {
        if (actor.GetAttributeInfo<MonsterAttributeInfo>() is not { } monster)
            return;

        // Tested before the record is filled, so a dead boss does not open the panel again.
        if (values.currentHp < 1)
        {
            ClearBossPanel(actor, values.maxHp);
            return;
        }

        // The record must be filled before the events run, because they carry no health values
        // themselves.
        FillBossPanel(monster, values);
        if (Game.CharacterInfo.PlayerBattleType == BattleType.BATLE_TYPE_GUILD_FEAST)
        {
            // In a guild feast the clan's panel opens whether or not the boss is the target.
            Game.EventSystem.Run(EventNames.OnMainPad_ShowClanBossHp, true);
            return;
        }

        // The target matters only for opening the panel. The refresh runs either way, so a panel
        // that is already open follows the record.
        if (!needsTarget || Game.Scene.MainPlayerEntity?.Skillmgrtarget == actor)
            Game.EventSystem.Run(EventNames.OnMainPad_ShowBossHp, true, 0);
        Game.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainBossHpHeadComponent);
    }

    private static void FillBossPanel(MonsterAttributeInfo monster, HealthComponent values)
    {
        // A boss that has a shield shows it in place of its health, scaled as on a bar. The
        // current shield comes from the monster's attributes, the maximum from the health
        // component.
        var boss = GameDataManager.mainBossHpData.MainBossHpInfo;
        (boss.MonsterID, boss.SceneMonsterID) = ((int)monster.MonsterID, monster.SceneMonsterID);
        (boss.bossFighterID, boss.name, boss.headName) = (monster.fighterId, monster.name, monster.IconName);
        (boss.lvl, boss.hpNumber, boss.needItemNum) = ((int)monster.level, monster.hpNumber, monster.NeedItemNum);
        (boss.hp, boss.maxHp) =
            values.maxFh > 0
                ? (monster.CurrentFhValue * HealthPerShieldPoint, values.maxFh * HealthPerShieldPoint)
                : (values.currentHp, values.maxHp);
        (IsBossBloodShow, CurrentBossBloodGuid) = (true, monster.fighterId);
    }

    private static void ClearBossPanel(GeneralControllerEntity actor, long maxHp)
    {
        // Runs before the record is emptied, so a listener can still read which boss it described.
        Game.EventSystem.Run(EventNames.OnLeaveBoss, actor.FighterID);
        // The maximum of the dead boss is kept, so the record reads zero out of that maximum.
        var boss = GameDataManager.mainBossHpData.MainBossHpInfo;
        boss.MonsterID = boss.SceneMonsterID = boss.lvl = boss.hpNumber = boss.needItemNum = 0;
        boss.bossFighterID = boss.name = boss.headName = "";
        (boss.hp, boss.maxHp) = (0, maxHp);
        (IsBossBloodShow, CurrentBossBloodGuid) = (false, "");
    }
}

/// <summary>A new maximum health changes the main player's bar.</summary>
[Event(EventNames.OnMainRoleFighterPropertyChanged)]
public sealed class HeadDisplayComponent_UpdateUI : AEvent<int>
{
    private const int MaxHealthProperty = 1;

    public override void Run(int property)
    {
        // Other properties are ignored, and nothing is sent while there is no scene or main
        // player.
        if (property == MaxHealthProperty)
            Game.Scene?.MainPlayerEntity?.SendMsg<BaseLiveAttributeInfo>(
                AttributeComponentMsg.OnAttributeValueChange,
                Game.CharacterInfo
            );
    }
}
