/*
 * Takes the single arena's server answers, writes them into the shared SinglePvpData and tells the
 * pad to redraw through Refresh. Point rewards follow a fixed path: SortPointReward gives each its
 * state, then SavePvpRed reads those states for the dot, so the sort has to run first. Sweeps and
 * boxes gather their items in one shared list that is handed to the tips. In the other direction,
 * the guide and level events at the end send requests for the arena's record.
 */
namespace QKHF;

/// <summary>
/// The single arena's answers: opponents, the own record, ladders, the log, boxes, likes, point rewards and the fights,
/// with the pad's two dots and the reward tips.
/// </summary>
public static partial class SinglePvpSystem
{
    public const string PadName = "SinglePvpPad";
    /// <summary>
    /// BoxMenu and PointRewardMenu are the keys under which SavePvpRed files the pad's two dots.
    /// </summary>
    public const int BoxMenu = 11021;
    public const int PointRewardMenu = 17101;
    public const int BoxRewardType = 4;

    /// <summary>
    /// These five are the values of an info answer's Type; FullInfo and Tutorial are also sent as
    /// the type of a request.
    /// </summary>
    private const int FullInfo = 1;
    private const int OwnRecord = 2;
    private const int OtherOpponents = 3;
    private const int Tutorial = 4;
    private const int Sweep = 5;
    private const int ArenaTip = 2;
    private const int LevelProperty = 21;
    private const int ArenaMenuRow = 22;
    private const int GuideGroupConstant = 2609;

    /// <summary>
    /// Shared by the sweep and the box answer. Each clears it before filling it, so a list handed
    /// out earlier changes with the next reward.
    /// </summary>
    private static readonly List<BagItem> _rewards = [];

    private static SinglePvpData Data => GameDataManager.singlePvpData;

    /// <summary>
    /// The code tells the pad what changed: 0 the record and opponents, 1 the boxes, 2 the ladders
    /// and likes, 3 the log, 5 a point reward taken or a fight ended.
    /// </summary>
    private static void Refresh(int code) => MainGame.EventSystem.Run(EventNames.OnSinglePvpPadRefresh, code);

    public static void PlayerArenaInfoHandler(S_PLAYER_ARENA_INFO msg)
    {
        var arena = Data.arenaData;
        // Read before the switch replaces the record, because the sweep's tip shows the gain: 1200
        // points before and 1250 after give 50.
        var before = arena.PlayerArenaInfo.ArenaPt;
        switch (msg.Type)
        {
            case FullInfo or OtherOpponents or Tutorial or Sweep:
                arena.ArenaList.Clear();
                arena.ArenaList.AddRange(msg.ArenaList);
                // A message without a record leaves an empty one, so later readers do not meet
                // null.
                arena.PlayerArenaInfo = msg.PlayerArenaInfo ?? new();
                // Only the full answer reloads the taken rewards; the other types keep the list
                // that PlayerEnterPtawdHandler extends as rewards are taken.
                if (msg.Type == FullInfo)
                {
                    Data.PointRewardHaveIds.Clear();
                    Data.PointRewardHaveIds.AddRange(arena.PlayerArenaInfo.ArenaAwd);
                }
                // A sweep raises the highest points too: the rewards it reaches can be taken at once, with their dot.
                SortPointReward();
                SavePvpRed();
                break;
            // Replaces the record alone; the opponents, the reward states and the dots stay as
            // they were.
            case OwnRecord:
                arena.PlayerArenaInfo = msg.PlayerArenaInfo ?? new();
                break;
            // An unknown type stores nothing and skips the tips, but the pad is still redrawn.
            default:
                Refresh(0);
                return;
        }

        if (msg.Type == OtherOpponents)
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText(PadName, "refreshSucc")
            );
        if (msg.Type == Sweep)
        {
            (arena.sweepAwd, arena.weepWeath) = (msg.SweepAwd, msg.SweepWeath);
            // The returned list is _rewards itself, which the tip below receives, so the result
            // needs no variable.
            MergeSweepRewards(arena.sweepAwd, arena.weepWeath);
            MainGame.EventSystem.Run<List<BagItem>?, int, int, int>(
                EventNames.MainTipsPad_SetItemBigTips,
                _rewards,
                ArenaTip,
                arena.PlayerArenaInfo.ArenaPt - before,
                arena.PlayerArenaInfo.ArenaRankIdx
            );
        }

        Refresh(0);
    }

    /// <summary>Sums the sweep's items and currencies by kind and id, in the order each first appeared.</summary>
    public static List<BagItem> MergeSweepRewards(string awards, string wealth)
    {
        _rewards.Clear();
        var sums = new List<(int Kind, int Id, long Count)>();
        void Add(int kind, int id, long count)
        {
            // A linear search over a list, not a dictionary, keeps the order of first appearance.
            // Items (1, 5, 2) and (1, 5, 3) end as one entry with count 5.
            var at = sums.FindIndex(entry => entry.Kind == kind && entry.Id == id);
            if (at < 0)
                sums.Add((kind, id, count));
            else
                sums[at] = (kind, id, sums[at].Count + count);
        }

        // An award needs at least kind, id and count; shorter tuples are skipped and further
        // values are ignored.
        foreach (var tuple in Tuples(awards))
            if (tuple is [var kind, var id, var count, ..])
                Add(kind, id, count);
        // Wealth entries carry no kind, only currency and count, so the currency kind is supplied
        // here.
        foreach (var pair in Tuples(wealth))
            if (pair is [var currency, var count, ..])
                Add(ItemEntryKind.Currency, currency, count);

        // Kinds keep the order in which each first appeared, and ids within a kind likewise.
        foreach (var kind in sums.Select(entry => entry.Kind).Distinct().ToList())
        foreach (var (_, id, count) in sums.Where(entry => entry.Kind == kind))
        {
            // Sums below 1 are dropped. The sum is a long, so it is capped at int.MaxValue before
            // the cast, which would otherwise wrap.
            if (count >= 1 && ItemParsing.GetBagItemByList([kind, id, (int)Math.Min(count, int.MaxValue)]) is { } item)
                _rewards.Add(item);
        }
        return _rewards;
    }

    /// <summary>
    /// Null text counts as empty, and empty entries are removed, so a trailing semicolon yields no
    /// tuple.
    /// </summary>
    private static IEnumerable<List<int>> Tuples(string text) =>
        (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries).Select(GameHelper.StrToIntList);

    /// <summary>
    /// Gives each point reward its state: 0 taken, 1 not reached, 2 ready to take. Taken is tested
    /// first, so it wins whatever the points. With a highest score of 1500, an untaken reward
    /// needing 1000 gets 2 and one needing 2000 gets 1.
    /// </summary>
    public static void SortPointReward()
    {
        // The highest points count, not the present ones, so a later loss of points does not close
        // a reward already reached.
        var highest = Data.arenaData.PlayerArenaInfo.ArenaPtMax;
        foreach (var reward in Data.arenaPointRewardDatas)
        {
            reward.State =
                Data.PointRewardHaveIds.Contains(reward.Id) ? 0
                : highest < reward.NeedPoint ? 1
                : 2;
        }
        // Sorts the shared list in place, and only after the loop, because OnSort compares the
        // states just set.
        Data.arenaPointRewardDatas.Sort(OnSort);
    }

    /// <summary>Rewards to take first, then those not reached, then those taken; each by the points they need.</summary>
    public static int OnSort(ArenaPointRewardData a, ArenaPointRewardData b) =>
        a.State != b.State ? b.State.CompareTo(a.State) : a.NeedPoint.CompareTo(b.NeedPoint);

    /// <summary>
    /// Files both menus and publishes the pad's dots. It reads the stored reward states without
    /// working them out, so callers that change points or taken rewards run SortPointReward first.
    /// </summary>
    public static void SavePvpRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        red.AddMenu(BoxMenu);
        // A slot above 0 holds a box to open, and its value is passed on with the dot; the first
        // such slot is enough.
        if (Data.arenaData.PlayerArenaInfo.ArenaPtAwdFlagMap.FirstOrDefault(slot => slot.Value > 0) is { } box)
            red.AddMenuRedData(BoxMenu, box.Value);
        red.AddMenu(PointRewardMenu);
        if (Data.arenaPointRewardDatas.Exists(reward => reward.State == 2))
            red.AddMenuRedData(PointRewardMenu, 1);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    public static void PlayerArenaLogHandler(S_PLAYER_ARENA_LOG msg)
    {
        Data.arenaLogData.Clear();
        Data.arenaLogData.AddRange(msg.ArenaLog);
        Refresh(3);
    }

    /// <summary>
    /// Looks for the arena id among the keys of the players liked, so it reflects the record as it
    /// stands at the call.
    /// </summary>
    public static bool GetIsZan(int arenaId) =>
        Data.arenaData.PlayerArenaInfo.LikePlayer.Any(liked => liked.Key == arenaId);

    public static void PlayerArenaRankHandler(S_PLAYER_ARENA_RANK msg)
    {
        // Type 1 fills the server ladder and 2 the friends' ladder. Any other type leaves both
        // lists alone, while the own like count and the redraw below still follow.
        var list = msg.Type switch
        {
            1 => Data.arenaServerRank,
            2 => Data.arenaFriendRank,
            _ => null,
        };
        if (list is not null)
        {
            list.Clear();
            // The like mark is worked out once for each row here; a later like has to update it,
            // as PlayerEnterPtawdHandler does.
            foreach (var row in msg.RankList)
                list.Add(new ArenaRankItemData { baseData = row, isZan = GetIsZan(row.ID) });
        }
        // The own card reads the record's likes, counted at sign-in: the ladder's own row brings the count since.
        var info = Data.arenaData.PlayerArenaInfo;
        if (msg.PlayerRank is { } own && own.ID == info.ID)
            info.LikeCnt = own.LikeCnt;
        Refresh(2);
    }

    /// <summary>
    /// Answers three actions by type: 3 a point reward taken, 2 a like given, 1 a box opened.
    /// </summary>
    public static void PlayerEnterPtawdHandler(S_PLAYER_ARENA_PTAWD msg)
    {
        switch (msg.Type)
        {
            case 3:
                // A repeated answer must not enter the same id twice.
                if (!Data.PointRewardHaveIds.Contains(msg.ID))
                    Data.PointRewardHaveIds.Add(msg.ID);
                SortPointReward();
                SavePvpRed();
                Refresh(5);
                return;
            case 2:
                var info = Data.arenaData.PlayerArenaInfo;
                info.LikePlayer.Clear();
                info.LikePlayer.AddRange(msg.LikePlayerMap);
                // The liked player may stand in both ladders, so both are walked. The marks come
                // from LikePlayer, which is why it is replaced before this loop.
                foreach (var row in Data.arenaServerRank.Concat(Data.arenaFriendRank))
                {
                    if (row.baseData.ID == msg.ID)
                        row.baseData.LikeCnt = msg.LikeCnt;
                    row.isZan = GetIsZan(row.baseData.ID);
                }
                MainGame.EventSystem.Run(
                    EventNames.MainTipPad_OperationTips,
                    GameHelper.GetLanText(PadName, "zanSucc")
                );
                Refresh(2);
                return;
            case 1:
                _rewards.Clear();
                // Empties the slots holding this box before SavePvpRed runs below, so that the dot
                // no longer counts it.
                foreach (
                    var slot in Data.arenaData.PlayerArenaInfo.ArenaPtAwdFlagMap.Where(slot => slot.Value == msg.ID)
                )
                    slot.Value = 0;
                // The box's items come from the local reward data, not from the message: entries
                // are split at semicolons and their fields at commas. Empty entries, and those
                // that give no item, are left out.
                foreach (var part in Data.GetCurnRewardById(msg.ID, BoxRewardType).Split(';'))
                {
                    if (part.Length > 0 && ItemParsing.GetBagItem(part.Split(',')) is { } item)
                        _rewards.Add(item);
                }
                MainGame.EventSystem.Run<List<BagItem>?, int>(
                    EventNames.MainTipsPad_SetItemBigTips_Simple,
                    _rewards,
                    1
                );
                SavePvpRed();
                Refresh(1);
                return;
            default:
                Refresh(1);
                return;
        }
    }

    public static void PlayerEnterArenaHandler(S_PLAYER_ENTER_ARENA msg)
    {
        Data.arenaData.PlayerArenaInfo.ArenaCnt = msg.ArenaCnt;
        var target = msg.TargetArena ?? new();
        Data.arenaBattleData.targetArena = target;
        // An opponent with no player id is shown under its robot id: PlayerID 0 and RobotID 12
        // give 12.
        Data.arenaBattleData.headInfo = new ArenaPlayerHeadInfo
        {
            playerId = target.PlayerID >= 1 ? target.PlayerID : target.RobotID,
            level = target.Level,
            carr = target.Career,
            sex = target.Sex,
            race = target.Race,
            headicon = target.WearHeadShowID,
            headframe = target.WearHeadShowFramID,
        };
        MainGame.EventSystem.Run(EventNames.AutoGame_Stop);
    }

    public static void PlayerArenaWinOrLoseHandler(S_PLAYER_ARENA_WIN_OR_LOSE msg)
    {
        const int QuitAfter = 10;
        // The time to leave is a point on the server's clock, ten seconds from now, and is set
        // before the end pad is shown.
        GameDataManager.copyMapData.CopyEndQuitTime = (int)APP.Instance.timer.GetServerSeconds() + QuitAfter;
        // An empty list means no new opponents, so those already offered stay.
        if (msg.ArenaList.Count > 0)
        {
            Data.arenaData.ArenaList.Clear();
            Data.arenaData.ArenaList.AddRange(msg.ArenaList);
        }
        Data.arenaData.PlayerArenaInfo = msg.PlayerArenaInfo ?? new();

        var log = msg.ArenaLog ?? new();
        // The head shown is the defender's, with the monster id when there is no player id. Its
        // icon and frame come from the message itself, the rest from the log.
        Data.arenaBattleResultData = new ArenaBattleResultData
        {
            isWin = msg.Type == 1,
            resultData = log,
            headInfo = new ArenaPlayerHeadInfo
            {
                playerId = log.DefenderPlayerID >= 1 ? log.DefenderPlayerID : log.DefenderMonsterID,
                level = log.DefenderLevel,
                carr = log.DefenderCareer,
                sex = log.DefenderSex,
                race = log.DefenderRace,
                headicon = msg.WearHeadShowID,
                headframe = msg.WearHeadShowFramID,
            },
        };

        MainGame.EventSystem.Run(EventNames.AutoGame_Stop);
        // The pad is opened only after the result and the quit time have been stored.
        GUIManager.Instance.ShowPad("CopyMapEndPad");
        Refresh(5);
        SortPointReward();
        SavePvpRed();
    }

    /// <summary>The day is new: no challenge is used yet. The daily reset then asks for the whole record.</summary>
    public static void ClearData()
    {
        // Only the count of challenges goes back to zero; points, likes and opponents are kept.
        if (Data.arenaData.PlayerArenaInfo is { } info)
            info.ArenaCnt = 0;
    }

    /// <summary>
    /// Asks for the tutorial's opponents when the configured guide group comes up, and only once:
    /// the flag is set before sending, and other groups leave it unset.
    /// </summary>
    public static void GuidePvp(int groupId)
    {
        if (groupId != LoadConfigManager.GetCommonConstant(GuideGroupConstant) || Data.isGuideSend)
            return;
        Data.isGuideSend = true;
        CServicesPvp.SendPlayerPvpInfoMsg(Tutorial, 0);
    }

    /// <summary>
    /// Reaching the arena's opening level asks for its record. One gain may pass the opening level by more than one,
    /// and the record asked for at sign-in, below it, offered nobody: a level past it asks too while no opponent is
    /// offered yet.
    /// </summary>
    public static void ChangePlayerLv(long level)
    {
        // The last argument tells the check whether no opponent is offered yet.
        if (MenuOpening.Opens(ArenaMenuRow, level, Data.arenaData.ArenaList.Count == 0))
            CServicesPvp.SendPlayerPvpInfoMsg(FullInfo, 0);
    }

    [Event(EventNames.OnMainRolePropertyChanged)]
    public sealed class SinglePvpSystem_OnGetPlayerPvpInfo : AEvent<EventData_OnMainRolePropertyChanged>
    {
        public override void Run(EventData_OnMainRolePropertyChanged change)
        {
            // The event reports other properties too; only a change of level matters here.
            if (change.Data.Key == LevelProperty)
                ChangePlayerLv(change.Data.Value);
        }
    }

    [Event(EventNames.GuidePad_SendCurGuideGroupId)]
    public sealed class SinglePvpSystem_SendCurGuideGroupId : AEvent<int>
    {
        public override void Run(int groupId) => GuidePvp(groupId);
    }
}
