/*
 * Works out which red dots the guild pad's three menus carry and sends them out with one event.
 * Each save method takes the pad's temporary red data, adds a dot for each condition that holds,
 * closes each menu with AddMenu and then raises Red_UpdatePadRedData. The welfare pass runs from
 * OnUpdate and after a task list reply, so its conditions read only data already held and send no
 * request.
 */
namespace QKHF;

// The guild pad's dots: management (1072), welfare (1073) and activities (1074).
public static partial class ClanSystem
{
    public const int ManageMenu = 1072;
    public const int WelfareMenu = 1073;
    public const int ActivityMenu = 1074;
    private const int UpgradeDot = 10721;
    private const int ApplicantsDot = 10722;
    /// <summary>
    /// Serves both as the dot's id and as the system id that IsOpen looks up, as do the escort and
    /// boss dots, so changing it moves the level gate too.
    /// </summary>
    private const int DonationDot = 10731;
    private const int AuctionDot = 10733;
    private const int EscortDot = 10742;
    private const int BossDot = 10741;
    /// <summary>
    /// A key into the common constants, not the number of escorts itself.
    /// </summary>
    private const int EscortsPerDay = 2502;

    private static RedData Red => GameDataManager.Red;

    public static void SaveManageRed()
    {
        if (!Clan.HasClan)
            return;

        var red = Red.GetTempPadRedData(PadName);
        var position = Mine.PlayerMsg.Position;
        if (
            position is > 0 and <= 11
            && Mine.nextGuildCof is { } next
            && Mine.guildMsg.GuildTotalContriBution >= next.CONTRIBUTION
        )
            red.AddMenuRedData(ManageMenu, UpgradeDot);
        // A narrower range than for the upgrade: position 9 can get that dot but not this one.
        if (position is > 0 and <= 8 && Clan.ApplyPlayerList.Count > 0)
            red.AddMenuRedData(ManageMenu, ApplicantsDot);
        red.AddMenu(ManageMenu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>
    /// Covers the activity menu as well; both menus share one red data object and one event.
    /// </summary>
    public static void SaveWelfareRed()
    {
        if (!Clan.HasClan)
            return;

        var red = Red.GetTempPadRedData(PadName);
        // Index 2 pairs with TYPE 3 below; a shorter list counts as 0 donations, so a row with
        // MAX_NUM 1 still lights the dot.
        var thirdDonations = Mine.DonationTimes.ElementAtOrDefault(2);
        if (
            IsOpen(DonationDot)
            && (LoadConfigManager.GuildDonateContainer?.list ?? []).Exists(row =>
                row.TYPE == 3 && row.MAX_NUM > thirdDonations
            )
        )
            red.AddMenuRedData(WelfareMenu, DonationDot);
        if (AuctionHasLots())
            red.AddMenuRedData(WelfareMenu, AuctionDot);
        red.AddMenu(WelfareMenu);
        if (IsOpen(EscortDot) && Mine.EscortNum < LoadConfigManager.GetCommonConstant(EscortsPerDay))
            red.AddMenuRedData(ActivityMenu, EscortDot);
        if (TasksLeft())
            red.AddMenuRedData(ActivityMenu, TaskDot);
        if (BossChallengeOpen())
            red.AddMenuRedData(ActivityMenu, BossDot);
        red.AddMenu(ActivityMenu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    private const int ExpeditionActivity = 73;

    /// <summary>
    /// The auction entry's dot: the guild's or the world's auction runs and has lots. An auction runs in its window of
    /// the day, as the auction itself reckons it: a row that names no weekdays runs every day.
    /// </summary>
    private static bool AuctionHasLots() =>
        (
            Clan.GetAuctionTimeOpenIn(NewClanData.GuildAuctionActivity)
            || Clan.GetAuctionTimeOpenIn(NewClanData.WorldAuctionActivity)
        )
        && Clan.TenderItemInfoList.Count > 0;

    /// <summary>The expedition bosses' dot: their activity runs and the player has challenges left today.</summary>
    private static bool BossChallengeOpen() =>
        IsOpen(BossDot)
        && GameDataManager.activitiesData.ActiveIsOpen(ExpeditionActivity)
        && (Me?.guildBossNum ?? 0) < Clan.AncientTrialNumber + Clan.boosTwoAddTimes;

    /// <summary>
    /// A missing table or row counts as closed, and a missing character as level 0; with LEVEL 30,
    /// level 29 is closed and 30 open.
    /// </summary>
    private static bool IsOpen(int systemOpenId) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(systemOpenId) is { } row
        && (Me?.level ?? 0) >= row.LEVEL;

    /// <summary>
    /// Has no HasClan guard, unlike the save methods, so it also works once the player has no
    /// guild.
    /// </summary>
    public static void ClearRed()
    {
        var red = Red.GetTempPadRedData(PadName);
        red.AddMenu(ActivityMenu);
        red.AddMenu(WelfareMenu);
        red.AddMenu(ManageMenu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }
}
