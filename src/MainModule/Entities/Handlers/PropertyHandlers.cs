/*
 * Applies property messages from the server to the main character's record. The plain handlers
 * hand the whole message to that record, while the keyed one walks through its entries, looks each
 * key up in a table of setters and announces the entries in a second pass. Experience is the
 * special case: its setter scans the whole message for the level and the source of the gain,
 * because those decide how the gain is counted and shown.
 */
namespace NetSocket.Handler;

public sealed class SSynFighterPropertyHandler : Handler<S_SYN_FIGHTER_PROPERTY>
{
    public override void action() => PadDataManager.characterInfo.UpDataFighterProperty(Msg);
}

public sealed class SSynPropertyNewHandler : Handler<S_SYN_PROPERTY_NEW>
{
    public override void action() => PadDataManager.characterInfo.UpdateSynPropertyNew(Msg);
}

/// <summary>The client has no use for other fighters' properties.</summary>
public sealed class SSynOtherProperty : Handler<S_SYN_OTHER_PROPERTY>
{
    public override void action() { }
}

/// <summary>The main character's currencies, experience, level and energies.</summary>
public sealed class SSynPropertyHandler : Handler<S_SYN_PROPERTY>
{
    private const int LevelKey = 21;
    private const int ExpSourceKey = 24;
    private const int FromMonsters = 0;
    private const int FromPetTower = 367;
    private const int LevelsPerReward = 10;
    /// <summary>
    /// Each level taken from a message is reported to both of these points.
    /// </summary>
    private static readonly int[] LevelUpPoints = [AnalyticsPoint.Level, 8];

    /// <summary>
    /// Maps each key to its setter. The level key 21 is absent on purpose of the lookup:
    /// SetExperience applies it while handling key 2, so a level sent without experience is
    /// announced but not stored.
    /// </summary>
    private static readonly Dictionary<int, Action<SSynPropertyHandler, long>> Keys = new()
    {
        [1] = Money(MoneyType.Gold),
        [2] = (handler, value) => handler.SetExperience(value),
        [4] = Money(MoneyType.HomelandGold),
        [7] = (_, value) => Role.wuxun = (int)value,
        [MainRoleAttributeInfo.PrestigeKey] = (_, value) => SetPrestige(value),
        [11] = (_, value) => SetWithTip(ref Role.Energy, value, GameHelper.GetLanText("common", "getenergy")),
        [12] = (_, value) => SetWithTip(ref Role.GemEnergy, value, GameHelper.GetLanText("common", "getstoneenergy")),
        [13] = (_, value) => SetXinFaEnergy(value),
        [14] = Money(MoneyType.BoundDiamond),
        [15] = Money(MoneyType.Diamond),
        [16] = (_, value) => Role.SkillPoint = (int)value,
        [18] = Money(MoneyType.Honor),
        [19] = Money(MoneyType.SacredGold),
        [20] = (_, value) => Role.RankSacred_Gold = (int)value,
        [22] = (handler, value) => Role.OnMoneyChange(MoneyType.Contribution, value, handler.Msg.From),
        [ExpSourceKey] = (handler, value) => handler.isFromMonster = value == FromMonsters,
        [27] = (_, value) => Role.ZzSkillPoint = (int)value,
        [28] = (_, value) => Role.HomePetNum = (int)value,
        [30] = Money(MoneyType.BonusDiamond),
        [31] = Money(MoneyType.AchievementPoint),
        [80] = (_, value) => PadDataManager.PadPetData.SetPetEnergy((int)value),
        [100] = (_, value) => Role.homelandGoldAll = value,
        [407] = (handler, value) => handler.SetPool(ref Role.exp_pool, value, handler.NamesPetTower),
        [419] = (_, value) => GameDataManager.BuildEquip.ComposeSoulEnergy = (int)value,
        [438] = (handler, value) => handler.SetPool(ref Role.SealExp_pool, value, handler.Msg.From == FromPetTower),
    };

    /// <summary>
    /// Set by the source entry, or earlier by SetExperience, which scans ahead for it. SetPool
    /// reads it, so without an experience entry the source must come before the pool to count for
    /// that message.
    /// </summary>
    private bool isFromMonster;

    private static MainRoleAttributeInfo Role => PadDataManager.characterInfo;

    /// <summary>
    /// Looks through the whole message, so the order of entries does not matter. Key 407 and
    /// experience use this test, while key 438 goes by the message's From value.
    /// </summary>
    private bool NamesPetTower => Msg.MapMsg.Any(entry => entry is { Key: ExpSourceKey, Value: FromPetTower });

    public override void action() => BaseAction();

    /// <summary>Every entry is stored before any is announced, so that a listener of the level sees the new level.</summary>
    public void BaseAction()
    {
        foreach (var entry in Msg.MapMsg)
        {
            // An unknown key has no setter and changes nothing here, yet it still reaches DoAct
            // and the announcements below.
            Keys.GetValueOrDefault(entry.Key)?.Invoke(this, entry.Value);
            DoAct(entry);
        }
        foreach (var entry in Msg.MapMsg)
        {
            Role.NoticeGameEvent(new EventData_OnMainRolePropertyChanged { Data = entry });
            Game.EventSystem.Run(EventNames.RolePad_OnMainRolePropertyChanged);
        }
    }

    /// <summary>Runs after each entry has been applied; a place for the feature module to add to what a key does.</summary>
    public void DoAct(IntLongStringMsg entry) { }

    private static Action<SSynPropertyHandler, long> Money(int type) =>
        (_, value) => Role.OnMoneyChange(type, value, 0);

    private static void SetWithTip(ref int amount, long value, string tip)
    {
        // The gain must be taken before the amount is overwritten: from 100 to a new value of 130
        // the tip gets 30, while the other order would give 0.
        MainRoleAttributeInfo.ShowGain(tip, value - amount);
        amount = (int)value;
    }

    private static void SetPrestige(long value)
    {
        // When the login balance is taken, the value is stored silently, so a starting balance is
        // not shown as a gain.
        if (Role.TakeLoginBalance(MainRoleAttributeInfo.PrestigeKey))
            Role.prestige = (int)value;
        else
            SetWithTip(ref Role.prestige, value, GameHelper.GetLanText("common", "getwuxun"));
    }

    private static void SetXinFaEnergy(long value)
    {
        // An unchanged value returns early, which spares both the tip and the refresh of the cost
        // list.
        if (value == Role.XinFaEnergy)
            return;

        SetWithTip(ref Role.XinFaEnergy, value, GameHelper.GetLanText("common", "getxinfaenergy"));
        Game.EventSystem.Run(EventNames.BalloonPad_RefreshSetCostList);
    }

    private static void ShowPetTowerTip() =>
        GameHelper.ShowTip_OperationTipsText(
            string.Format(GameHelper.GetLanText("PetTower", "SupportExp"), Game.GameConst.PetTowerRankExp)
        );

    private static void SetLevel(int level)
    {
        Role.SetPlayerLevel(level);
        Role.SetCurWorldExpAdd();
        // Every tenth level asks for the reward state: 30 % 10 is 0 and sends the request, 31 does
        // not.
        if (level % LevelsPerReward == 0)
            CServicesWelfareHall.SendGetReceiveFcLevel();
        GameDataManager.NewServerData.SetLevelTime(level, APP.Instance.timer.GetServerSeconds());

        var events = Game.EventSystem;
        events.Run(EventNames.SevenTargetSystem_GetTargetInfoByLevel, level);
        // Cleared before the event that follows, so its listeners find the bag marked as not yet
        // checked.
        PadDataManager.bagPacks.HaveChecked = false;
        events.Run(EventNames.CheckHighQuialty);
        events.Run(EventNames.OnMainPad_UpdateLoginGiftModelShow);
        events.Run(EventNames.ShoppingSystem_OnUpdateLvCheckShopItems);
        // The bag's character panel and sheet, and the chat's waits, which a level may lift.
        events.Run(EventNames.OnLevelChange);
        foreach (var point in LevelUpPoints)
            AnalyticsPoint.Send(point, level.ToString());
    }

    /// <summary>
    /// The level counts only beside experience, and comes first wherever it stands in the message; a gain that raises
    /// it is counted from the old level's total. Experience of 0 without a new level was spent, and nothing was gained.
    /// </summary>
    private void SetExperience(long value)
    {
        // Taken before the loop, because SetLevel changes the role and the comparison below needs
        // the level from before it.
        var (hasLevel, before) = (false, Role.ExpNow);
        // The whole message is scanned first, so the level and source are known even when they
        // stand after the experience entry.
        foreach (var entry in Msg.MapMsg)
        {
            if (entry.Key == LevelKey)
            {
                SetLevel((int)entry.Value);
                hasLevel = true;
            }
            else if (entry.Key == ExpSourceKey)
                isFromMonster = entry.Value == FromMonsters;
        }

        if (NamesPetTower)
            ShowPetTowerTip();
        // If the level goes from 29 to 30, then 30 > 29 chooses the count across the level-up. A
        // level entry that raises nothing falls through to the plain change.
        if (value == 0 && !hasLevel)
            Role.Exp = 0;
        else if (Role.level > before.Level)
            Role.OnExpChangeAfterLevelUp(value, isFromMonster, before);
        else
            Role.OnExpChange(value, isFromMonster);
    }

    private void SetPool(ref long pool, long value, bool isFromPetTower)
    {
        // Worked out before the pool is replaced. Going from 500 to 800 gives 300 for the tip; a
        // drop gives a negative gain, which is stored but not shown.
        var gain = value - pool;
        pool = value;
        // This tip does not depend on the gain, so it appears even when the pool stays level or
        // shrinks.
        if (isFromPetTower)
            ShowPetTowerTip();
        if (gain < 1)
            return;

        // A "g" before a character asks the tip for its green form.
        var percent = Role.ExpBonusPercent(isFromMonster);
        // A percent of "25" becomes "(+g2g5%)", with one mark before each digit; a null percent
        // adds nothing.
        MainRoleAttributeInfo.ShowExpTip(
            gain,
            percent is null ? "" : $"(+g{string.Join('g', percent.ToCharArray())}%)"
        );
    }
}
