/*
 * Takes the server's answers and synced property changes for the matched battle modes and writes
 * them into shared state: ManyPeoplePvpData for most modes, HotFixCrossMapData for the hero and
 * ghost ones. A handler stores the new value first, then re-judges the score rewards it affects,
 * then saves the menu's dots, and raises events so that open pages redraw. The order matters
 * because the dots read the State that SortRewards writes, and SortRewards reads the stored scores
 * and the lists of rewards taken. Nothing is returned to callers; pages learn of changes through
 * the events and read the shared data themselves.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The matched battles of many players: the server's answers about points, counts, rankings and rewards, the synced
/// properties of the modes, the states of the score rewards and the dots of the battles window.
/// </summary>
public static partial class ManyPeoplePvpSystem
{
    /// <summary>
    /// The key under which the dots record is fetched and published, one record for all the menus
    /// below.
    /// </summary>
    public const string PadName = "SinglePvpPad";
    /// <summary>
    /// Battle types: they pick the table in a ranking answer, the points a mode's rewards are
    /// judged by and the count a purchase changes.
    /// </summary>
    public const int OneOnOne = 240;
    public const int Threes = 250;
    public const int TransThrees = 260;
    public const int ClanRanking = 320;
    public const int Ghosts = 330;
    public const int HeroPk = 331;
    public const int LinkedPairs = 340;

    /// <summary>
    /// Menu ids serve twice: they find the row with the level a menu opens at, and they mark which
    /// menu a dot belongs to.
    /// </summary>
    public const int Menu1v1 = 11031;
    public const int Menu3v3 = 11041;
    public const int MenuTrans3v3 = 11051;
    public const int MenuHeroPk = 11061;
    public const int MenuClan = 17201;

    /// <summary>
    /// Reward families, as named in the claim answers and in the lists of rewards taken. They are a
    /// separate numbering from the battle types above.
    /// </summary>
    public const int ClanPointRewards = 616;
    public const int Boxes1v1 = 701;
    public const int Boxes3v3 = 702;
    public const int BoxesTrans3v3 = 703;
    public const int Merits1v1 = 707;
    public const int Points3v3 = 708;
    public const int PointsTrans3v3 = 709;
    public const int GhostBoxes = 1401;
    public const int HeroBoxes = 1404;

    /// <summary>
    /// Flags are tested bit by bit, so both can be set at once: 1152 is 1024 + 128 and means the
    /// stage and the position reward together.
    /// </summary>
    private const int StageRewardBit = 1024;
    private const int PositionRewardBit = 128;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    private static HotFixCrossMapData Cross => HotFixGameData.HotFixCrossMapData;

    private static void Raise(string name) => MainGame.EventSystem.Run(name);

    private static void RefreshGuide() =>
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);

    /// <summary>
    /// Keeps a repeated answer for the same reward from listing its id twice.
    /// </summary>
    private static void AddOnce(List<int> ids, int id)
    {
        if (!ids.Contains(id))
            ids.Add(id);
    }

    // ---- Synced properties ----

    public static void OnPropertyChanged(IntLongStringMsg change)
    {
        // The key decides whether the text or the number of the change is read; a key without a
        // case is ignored.
        switch (change.Key)
        {
            case 221:
                // The points must be stored before the three calls below, which judge rewards and
                // dots anew.
                SynPvpPoint(change.StrValue);
                Syn1v1PointNum();
                Syn3v3PointNum();
                SynTransPointNum();
                break;
            case 223:
                SynPvpGongXunNum((int)change.Value);
                break;
            case 224:
                SynBuyPvpNum(change.StrValue);
                RefreshEntriesLeft();
                break;
            case 226:
                SynPvpDayChallengeCount(change.StrValue);
                // An empty text still empties the counts, and the dots and entries below are
                // redrawn for it; only the box event is held back.
                if (!string.IsNullOrEmpty(change.StrValue))
                    Raise(EventNames.OnPvpBoxRewardRefresh);
                SavePvp1v1BoxRed();
                SavePvp3v3BoxRed();
                SavePvp3v3TransBoxRed();
                SavePvpHeroBoxRed();
                RefreshEntriesLeft();
                break;
            case 227:
                SynPvpTotalEnterNum(change.StrValue);
                break;
            case 230:
                SynPvpExtNum(change.StrValue);
                RefreshEntriesLeft();
                break;
            case 302:
                SynPvpClanPointNum((int)change.Value);
                break;
            case 303:
                SynGuildpvpBuffState(change.StrValue);
                break;
        }
    }

    /// <summary>
    /// The entries left are the free, bought and granted ones less those used: an open page, and the guide of the hall
    /// the player waits in, redraw them when any of the day's counts comes, such as the counts emptied at the start of
    /// a day.
    /// </summary>
    private static void RefreshEntriesLeft()
    {
        Raise(EventNames.OnPvpRefreshPvpCount);
        RefreshGuide();
    }

    /// <summary>"type,value" pairs joined by ";": a type twice or a pair without its value is an error.</summary>
    private static void ParseStrict(string? text, Dictionary<int, int> into)
    {
        // Clearing comes first, so null or empty text leaves an empty table. "240,3;250,1" gives
        // 240 → 3 and 250 → 1, while "240" alone throws on the missing value, with the pairs
        // before it already stored.
        into.Clear();
        foreach (var part in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var numbers = part.Split(',');
            into.Add(ParseInt(numbers[0]), ParseInt(numbers[1]));
        }
    }

    /// <summary>Only pairs of exactly two numbers count; a later pair of a type wins.</summary>
    private static void ParseLoose(string? text, Dictionary<int, int> into)
    {
        into.Clear();
        foreach (var part in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var numbers = part.Split(',');
            // Pairs that fail the test are skipped and the rest still count: "240,2;250;240,5"
            // ends as 240 → 5 alone.
            if (
                numbers.Length == 2
                && int.TryParse(numbers[0], CultureInfo.InvariantCulture, out var type)
                && int.TryParse(numbers[1], CultureInfo.InvariantCulture, out var value)
            )
                into[type] = value;
        }
    }

    /// <summary>
    /// Throws on text that is not a number or does not fit an int, which is what makes ParseStrict
    /// strict.
    /// </summary>
    private static int ParseInt(string text) => int.Parse(text.Trim(), CultureInfo.InvariantCulture);

    public static void SynPvpPoint(string? text) => ParseStrict(text, Data.PvpPoint);

    public static void SynPvpDayChallengeCount(string? text) => ParseStrict(text, Data.PvpDayChallengeCount);

    public static void SynBuyPvpNum(string? text) => ParseLoose(text, Data.PvpDayBuyCount);

    public static void SynPvpExtNum(string? text) => ParseLoose(text, Data.PvpDayExtCount);

    public static void SynPvpTotalEnterNum(string? text) => ParseLoose(text, Data.PvpTotalEnterCount);

    /// <summary>
    /// Nothing is sorted here, since the score rewards of this mode are judged by PvpGongXunNum and
    /// not by its points.
    /// </summary>
    public static void Syn1v1PointNum()
    {
        SavePvp1v1BoxRed();
        Raise(EventNames.OnPvpRefreshLeveInfo);
    }

    public static void Syn3v3PointNum()
    {
        // Sorting sets the reward states that the dots on the next line look for; swapped, the
        // dots would follow the old points.
        SortPointData();
        SavePvp3v3BoxRed();
        MainGame.EventSystem.Run(EventNames.OnPvp3V3RankInfoPadRefresh, 2);
    }

    public static void SynTransPointNum()
    {
        SortTransPointData();
        SavePvp3v3TransBoxRed();
        MainGame.EventSystem.Run(EventNames.OnPvp3V3TransRankInfoPadRefresh, 2);
    }

    public static void SynPvpGongXunNum(int value)
    {
        // Stored before sorting, because SortGongxunData reads the score from here and takes no
        // argument.
        Data.PvpGongXunNum = value;
        SortGongxunData();
        MainGame.EventSystem.Run(EventNames.OnPvp1V1RankInfoPadRefresh, 2);
    }

    public static void SynPvpClanPointNum(int value)
    {
        Data.PvpClanPointNum = value;
        SortClanPointData();
        MainGame.EventSystem.Run(EventNames.OnPvpClanRankInfoPadRefresh, 2);
    }

    public static void SynGuildpvpBuffState(string? text) => Data.GuildPvpBuySkillState = GameHelper.StrToIntDict(text);

    // ---- Score rewards ----

    public static void SortGongxunData() =>
        SortRewards(Data.Get1v1GxRewads(), Data.PvpGongXunNum, Data.PvpGongxunRewardIds);

    public static void SortPointData() =>
        SortRewards(Data.Get3v3PointRewads(), Data.GetPointByType(Threes), Data.PvpPointRewardIds);

    public static void SortTransPointData() =>
        SortRewards(Data.Get3v3PointTransRewads(), Data.GetPointByType(TransThrees), Data.PvpTransPointRewardIds);

    public static void SortClanPointData() =>
        SortRewards(Data.GetClanPointRewads(), Data.PvpClanPointNum, Data.PvpClanPointRewardIds);

    /// <summary>
    /// Writes State into the rewards and reorders the list it is given. Being taken outweighs the
    /// score: with 500 points and rewards needing 100 (taken), 300 and 800, the states are 0, 2 and
    /// 1, and the order becomes 300, 800, 100.
    /// </summary>
    private static void SortRewards(List<PvpGxRewadData> rewards, int score, List<int> taken)
    {
        foreach (var reward in rewards)
            reward.State =
                taken.Contains(reward.RewardId) ? 0
                : score >= reward.NeedScore ? 2
                : 1;
        rewards.Sort(OnSort);
    }

    /// <summary>Those to take first, then those out of reach, then those taken; each by the score they need.</summary>
    public static int OnSort(PvpGxRewadData a, PvpGxRewadData b) =>
        a.State != b.State ? b.State.CompareTo(a.State) : a.NeedScore.CompareTo(b.NeedScore);

    // ---- Dots ----

    private static PadRedData? DotsOf(int menu)
    {
        // A menu without a row, or one the player's level has not reached, gives null, and the
        // callers then leave without publishing. A level equal to the row's is enough.
        if (
            LoadConfigManager.systemOpenContainer.dict.GetValueOrDefault(menu) is not { } row
            || PadDataManager.characterInfo.level < row.LEVEL
        )
            return null;
        return GameDataManager.Red.GetTempPadRedData(PadName);
    }

    /// <summary>
    /// Adds dot 1 if at least one box is earned and not taken. With a count of 3, boxes at 1, 3 and
    /// 5 and the first taken, the box at 3 brings the dot. A type with no count gets none, even for
    /// a box that needs zero.
    /// </summary>
    private static void AddFirstBox(PadRedData red, int menu, List<PvpDayRewadData> boxes, int type, List<int> taken)
    {
        if (!Data.PvpDayChallengeCount.TryGetValue(type, out var count))
            return;
        if (boxes.Any(box => count >= box.ChallengeCount && !taken.Contains(box.RewardId)))
            red.AddMenuRedData(menu, 1);
    }

    /// <summary>
    /// Reached whether or not a dot was added, so listeners are also told about a menu with nothing
    /// to claim.
    /// </summary>
    private static void Publish(PadRedData red, int menu)
    {
        red.AddMenu(menu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    public static void SavePvp1v1BoxRed()
    {
        if (DotsOf(Menu1v1) is not { } red)
            return;
        AddFirstBox(red, Menu1v1, Data.Get1v1DayRewads(), Data.Type1v1, Data.PvpBoxRewardIds);
        if (Data.StageRewardState)
            red.AddMenuRedData(Menu1v1, 2);
        // State 2 means earned and not taken. It is only as fresh as the last sort, so sort before
        // calling this method.
        if (Data.Get1v1GxRewads().Any(reward => reward.State == 2))
            red.AddMenuRedData(Menu1v1, 3);
        Publish(red, Menu1v1);
    }

    public static void SavePvp3v3BoxRed()
    {
        if (DotsOf(Menu3v3) is not { } red)
            return;
        AddFirstBox(red, Menu3v3, Data.Get3v3DayRewads(), Data.Type3v3, Data.PvpBoxReward3v3Ids);
        if (Data.Get3v3PointRewads().Any(reward => reward.State == 2))
            red.AddMenuRedData(Menu3v3, 3);
        Publish(red, Menu3v3);
    }

    public static void SavePvp3v3TransBoxRed()
    {
        if (DotsOf(MenuTrans3v3) is not { } red)
            return;
        AddFirstBox(red, MenuTrans3v3, Data.Get3v3TransDayRewads(), Data.Type3v3Trans, Data.PvpBoxReward3v3TransIds);
        if (Data.Get3v3PointTransRewads().Any(reward => reward.State == 2))
            red.AddMenuRedData(MenuTrans3v3, 3);
        Publish(red, MenuTrans3v3);
    }

    public static void SavePvpHeroBoxRed()
    {
        if (DotsOf(MenuHeroPk) is not { } red)
            return;
        // The type comes from the hero activity's row when there is one, and falls back to 331
        // while the activity or its row is missing.
        var type = Cross.CrossHeroPkDataTimeData?.activityCof?.TYPE ?? HeroPk;
        AddFirstBox(red, MenuHeroPk, Cross.heroPkDayRewads, type, Cross.HeroPkBoxRewardIds);
        Publish(red, MenuHeroPk);
    }

    public static void SavePvpClanRed()
    {
        if (DotsOf(MenuClan) is not { } red)
            return;
        var guild = PadDataManager.characterInfo.GuildId;
        // The test against 0 keeps a player without a guild from matching a city whose guild id is
        // also 0.
        if (!Data.ClanPosRewardState && guild != 0 && Data.CityGuildId == guild)
            red.AddMenuRedData(MenuClan, 1);
        if (Data.GetClanPointRewads().Any(reward => reward.State == 2))
            red.AddMenuRedData(MenuClan, 3);
        Publish(red, MenuClan);
    }

    public static void SavePvpGhostBoxRed() { }

    public static void ClearData() { }

    // ---- Rankings ----

    public static void GetPvpRankHandler(S_GET_PVP_RANK msg)
    {
        PvpRankData? target;
        BaseRankMsg? self = msg.SelfRank;
        string refresh;
        switch (msg.ActType)
        {
            case OneOnOne:
                (target, refresh) = (Data.PvpRank1v1Data, EventNames.OnPvp1V1RankListRefresh);
                break;
            case TransThrees:
                (target, refresh) = (Data.PvpRank3v3TransData, EventNames.OnPvp3V3TransRankListRefresh);
                break;
            case ClanRanking:
                (target, refresh) = (Data.PvpRankClanData, EventNames.OnClanRankListRefresh);
                // The player's clan row is looked up among the listed rows by guild id; a clan
                // that is not listed gets an empty row instead of null.
                self = msg.Rank.FirstOrDefault(row => row.GuildID == PadDataManager.characterInfo.GuildId) ?? new();
                break;
            // Hero rankings fill their own table but share the refresh event of the one-on-one
            // list.
            case HeroPk:
                (target, refresh) = (Cross.PvpRankHeroData, EventNames.OnPvp1V1RankListRefresh);
                break;
            case LinkedPairs:
                (target, refresh) = (
                    HotFixGameData.HotFixFriendData.LinkFriendRankData,
                    EventNames.OnLinkFriendRankListRefresh
                );
                break;
            default:
                // An unknown type leaves before any table is touched and raises no event.
                return;
        }

        target.SelfRank = self;
        // The list is emptied and refilled, not replaced, so a holder of the same list sees the
        // new rows.
        target.RankList.Clear();
        target.RankList.AddRange(msg.Rank);
        Raise(refresh);
    }

    public static void GetPvp3v3RankHandler(S_GET_PVP_TEAM_RANK msg)
    {
        Data.PvpRank3v3Data.RankList.Clear();
        Data.PvpRank3v3Data.RankList.AddRange(msg.RankList);
        Data.PvpRank3v3Data.SelfRank = msg.SelfRank ?? new();
        Raise(EventNames.OnPvp3V3RankListRefresh);
    }

    // ---- Claims ----

    public static void GetPvpStageRewardHandler(S_RECEIVE_PVP_STAGE_REWARD msg)
    {
        Data.Pvp1v1StageState = (msg.Result & StageRewardBit) != 0;
        SavePvp1v1BoxRed();
        Raise(EventNames.OnPvpStageRewardStateRefresh);
    }

    public static void ReceiveGongXunRewardHandler(S_RECEIVE_GONGXUN_REWARD msg)
    {
        switch (msg.Type)
        {
            case Merits1v1:
                // Recording the id first makes the sort turn this reward from 2 to 0, so it moves
                // to the end and no longer brings a dot.
                AddOnce(Data.PvpGongxunRewardIds, msg.RewardID);
                SortGongxunData();
                SavePvp1v1BoxRed();
                MainGame.EventSystem.Run(EventNames.OnPvp1V1RankInfoPadRefresh, 2);
                break;
            case Points3v3:
                AddOnce(Data.PvpPointRewardIds, msg.RewardID);
                SortPointData();
                MainGame.EventSystem.Run(EventNames.OnPvp3V3RankInfoPadRefresh, 2);
                SavePvp3v3BoxRed();
                break;
            case PointsTrans3v3:
                AddOnce(Data.PvpTransPointRewardIds, msg.RewardID);
                SortTransPointData();
                MainGame.EventSystem.Run(EventNames.OnPvp3V3TransRankInfoPadRefresh, 2);
                SavePvp3v3TransBoxRed();
                break;
            // Ghost boxes have no score list to sort here, so recording the id and redrawing the
            // boxes is enough.
            case GhostBoxes:
                AddOnce(Cross.PvpGhostBoxRewardIds, msg.RewardID);
                Raise(EventNames.OnPvpBoxRewardRefresh);
                break;
        }
    }

    public static void ReceivePvpRewardHandler(S_RECEIVE_PVP_PARTICIPANT_REWARD msg)
    {
        (List<int> Taken, Action Dots)? box = msg.Type switch
        {
            Boxes1v1 => (Data.PvpBoxRewardIds, SavePvp1v1BoxRed),
            Boxes3v3 => (Data.PvpBoxReward3v3Ids, SavePvp3v3BoxRed),
            BoxesTrans3v3 => (Data.PvpBoxReward3v3TransIds, SavePvp3v3TransBoxRed),
            HeroBoxes => (Cross.HeroPkBoxRewardIds, SavePvpHeroBoxRed),
            _ => null,
        };
        // The pattern fails on null, so an unknown family stops here; otherwise it unpacks the
        // list and the dots method that belong together.
        if (box is not var (taken, dots))
            return;
        // Must come before the dots are saved, or the box just claimed would still count as open.
        AddOnce(taken, msg.RewardID);
        dots();
        Raise(EventNames.OnPvpBoxRewardRefresh);
    }

    /// <summary>
    /// Hands out the live list, not a copy: SynGetCommonRewardState clears and refills it in place.
    /// Null means the family is not known.
    /// </summary>
    private static List<int>? TakenOf(int type) =>
        type switch
        {
            ClanPointRewards => Data.PvpClanPointRewardIds,
            Boxes1v1 => Data.PvpBoxRewardIds,
            Boxes3v3 => Data.PvpBoxReward3v3Ids,
            BoxesTrans3v3 => Data.PvpBoxReward3v3TransIds,
            Merits1v1 => Data.PvpGongxunRewardIds,
            Points3v3 => Data.PvpPointRewardIds,
            PointsTrans3v3 => Data.PvpTransPointRewardIds,
            GhostBoxes => Cross.PvpGhostBoxRewardIds,
            HeroBoxes => Cross.HeroPkBoxRewardIds,
            _ => null,
        };

    /// <summary>
    /// The rewards of a family already taken; any family's answer redraws the four modes' dots. The boxes taken are
    /// drawn again on an open page, which the answers asked for at the start of a day empty.
    /// </summary>
    public static void SynGetCommonRewardState(S_GET_COMMON_REWARD_STATE msg)
    {
        if (TakenOf(msg.Type) is { } taken)
        {
            // The answer holds the family's whole list, so it replaces the old ids, and an empty
            // answer means nothing is taken.
            taken.Clear();
            taken.AddRange(msg.RewardID);
            switch (msg.Type)
            {
                case Boxes1v1 or Boxes3v3 or BoxesTrans3v3 or GhostBoxes or HeroBoxes:
                    Raise(EventNames.OnPvpBoxRewardRefresh);
                    break;
                case ClanPointRewards:
                    SortClanPointData();
                    break;
                case Merits1v1:
                    SortGongxunData();
                    break;
                case Points3v3:
                    SortPointData();
                    break;
                case PointsTrans3v3:
                    SortTransPointData();
                    break;
            }
        }

        // Runs after the sorts above so that the dots see the new states.
        SavePvp1v1BoxRed();
        SavePvp3v3BoxRed();
        SavePvp3v3TransBoxRed();
        SavePvpClanRed();
    }

    /// <summary>
    /// The families asked for, one request each. A family added here also needs its list in
    /// TakenOf, or the ids in its answer are dropped.
    /// </summary>
    private static readonly int[] RewardFamilies =
    [
        Boxes1v1,
        Boxes3v3,
        BoxesTrans3v3,
        GhostBoxes,
        Merits1v1,
        Points3v3,
        PointsTrans3v3,
        ClanPointRewards,
        HeroBoxes,
    ];

    public static void SendGetCommonRewardState()
    {
        foreach (var type in RewardFamilies)
            CservicesReward.SendGetCommonRewardState(type);
    }

    /// <summary>The day's flags; an open page redraws the day's stage reward, which a new day offers again.</summary>
    public static void SeqPvpStageRewardHandler(PlayerDailyDataMsg daily)
    {
        // The same field is written by GetPvpStageRewardHandler from the same bit, so the later
        // message wins.
        Data.Pvp1v1StageState = (daily.Flag & StageRewardBit) != 0;
        SavePvp1v1BoxRed();
        Raise(EventNames.OnPvpStageRewardStateRefresh);
    }

    /// <summary>The day's flags; an open clan page redraws the day's position reward, which a new day offers again.</summary>
    public static void SeqClanPosRewardStateHandler(PlayerDailyDataMsg daily)
    {
        Data.ClanPosRewardState = (daily.Flag & PositionRewardBit) != 0;
        SavePvpClanRed();
        Raise(EventNames.OnPvpClanPosRewardRefresh);
    }

    public static void UserRequestDataHandle(S_USER_REQUEST_DATA_NEW login)
    {
        // Emptied even when the login carries no PlayerExt, so an order from an earlier login does
        // not linger.
        Data.EquipTrans3v3Ids.Clear();
        if (login.LoginData?.PlayerExt is { } ext)
            Data.EquipTrans3v3Ids.AddRange(ext.PvpBianShenOrder);
    }

    public static void BuyPvpNumHandler(S_BUY_PVP_NUM msg)
    {
        // The number replaces the stored count and is not added to it; property 224 fills the same
        // table.
        Data.PvpDayBuyCount[msg.Type] = msg.Num;
        Raise(EventNames.OnPvpRefreshPvpCount);
        RefreshGuide();
        var activities = GameDataManager.activitiesData;
        // Only a one-on-one purchase updates the daily activity list, and only if that activity is
        // in the dictionary.
        if (
            msg.Type == OneOnOne
            && activities._ActivityLimitTimeDataDic.GetValueOrDefault(ManyPeoplePvpData.OneOnOneActivity) is { } arena
        )
            activities.SetShowDailyActivityList(arena);
    }

    public static void SavePvpBianshenOrderHandler(S_SAVE_PVP_BIANSHEN_ORDER msg)
    {
        // The list is taken over whole and in the order received, replacing the one from the
        // login.
        Data.EquipTrans3v3Ids.Clear();
        Data.EquipTrans3v3Ids.AddRange(msg.IdList);
        Raise(EventNames.OnRefreshTransItem);
    }
}
