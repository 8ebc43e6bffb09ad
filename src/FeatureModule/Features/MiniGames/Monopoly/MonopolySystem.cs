/*
 * Runs the client side of the dice board: events come in, requests go out through
 * CServicesBackStageApp, and the SGet methods store the answers in PadDataManager.MonopolyData,
 * which holds the shared state. Loading takes two steps: the level records arrive first and fix
 * the current level, then its cells and round rewards are requested unless already held. A roll is
 * locked by PlayerCraps and answered in Rolled; its reward and tip are kept until MoveFinish shows
 * them after the walk. CheckMonopolyRed recomputes the dots from the stored data.
 */
namespace QKHF;

/// <summary>
/// The rules of the dice board game on the client: finding the server's board open, asking for the board and its cells,
/// sending rolls, round claims and purchases, taking the answers into the data and keeping the two dots. The server
/// decides every roll, walk and reward.
/// </summary>
public static class MonopolySystem
{
    public const int ServerBoard = 1;
    public const int BackStageBoard = 2;
    /// <summary>
    /// These three travel as the action of the same request, MonopolyPlayCraps, and the answer's
    /// Type is compared with them to choose its handling.
    /// </summary>
    public const int Roll = 1;
    public const int TakeRound = 2;
    public const int BuyRoll = 3;
    public const string Sheet = "MonopolyPad";

    private const int EventCell = 1;
    private const int EndEvent = 8;
    private const int FromCreation = 1;
    private const int FromOpening = 2;
    private const int DaySeconds = 86400;
    private const int ServerBoardMenu = 15801;
    private const int BackStageBoardMenu = 15802;
    private const string BackStagePad = "MonopolyPad1";

    private static MonopolyData Data => PadDataManager.MonopolyData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private static void Tip(string key) => GameHelper.ShowTip_OperationTips(Sheet, key);

    private static void Raise([EventName] string id) => MainGame.EventSystem.Run(id);

    /// <summary>1 for the server's own board, 2 for an activity's.</summary>
    public static int GetMonopolyType(int appId) =>
        Data.GetMonopolyType(appId) == MonopolyData.ServerType ? ServerBoard : BackStageBoard;

    /// <summary>
    /// Counted rolls and daily free rolls are added, so either kind alone is enough to roll.
    /// </summary>
    public static bool HasLeftTime() => Data.GetCurMonopolyLeftCnt() + Data.GetCurMonopolyDailyFreeCnt() > 0;

    public static bool PosNumIsEnd(int pos) => MonopolyData.IsEndPos(pos);

    /// <summary>
    /// Judges by the cell's content, true for "1;8", whereas PosNumIsEnd judges by the position's
    /// number.
    /// </summary>
    public static bool PosIsEnd(string clientParam) => ReadCell(clientParam) is (EventCell, EndEvent, _);

    /// <summary>
    /// True for an empty sequence as well, since All finds no flag that fails.
    /// </summary>
    public static bool IsGetThisLevelAllRoundAwd(IEnumerable<IntIntMapMsg> flags) => flags.All(flag => flag.Value > 0);

    /// <summary>A cell's content: its kind, then its event and parameter, or its item and count; null when empty.</summary>
    public static (int Kind, int First, int Second)? ReadCell(string? clientParam)
    {
        if (string.IsNullOrEmpty(clientParam))
            return null;
        // Only the section after the first semicolon is split into numbers, and only its first two
        // are used: "1;4,2" gives (1, 4, 2). Without a semicolon the list is empty and both
        // numbers come from a null string.
        var parts = clientParam.Split(';');
        var numbers = parts.Length > 1 ? parts[1].Split(',') : [];
        return (parts[0].ToInt(), numbers.ElementAtOrDefault(0).ToInt(), numbers.ElementAtOrDefault(1).ToInt());
    }

    /// <summary>
    /// Asks for the first rich-man row whose window holds now. A window counts its days from the refresh hour of the
    /// calendar date of the role's creation or the server's opening, also for a time before that hour.
    /// </summary>
    public static void CheckServerMonopolyInfo()
    {
        var me = Game.CharacterInfo;
        var created = ServerLotterySystem.GetActCountTm(me.CreateRoleTime, 0);
        var opened = ServerLotterySystem.GetActCountTm(me.OpenServerTimeInt, 0);
        // Read once before the loop, so all rows are measured against the same moment.
        var now = (long)APP.Instance.timer.GetServerSeconds();
        var (start, end) = (0L, 0L);
        foreach (var row in LoadConfigManager.RichmanInfoContainer.list)
        {
            if (row.OPEN_TYPE is FromCreation or FromOpening)
            {
                start = row.OPEN_TYPE == FromCreation ? created : opened;
                // Widened to long before multiplying, because a day count of 24856 or more would
                // overflow an int. An END of 7 closes the window 604800 seconds after its start.
                end = start + (long)DaySeconds * row.END;
            }

            // Both ends belong to the window. The first row that matches wins and ends the search,
            // so the order of the config rows matters when windows overlap; with no match nothing
            // is requested.
            if (start <= now && now <= end)
            {
                CServicesBackStageApp.GetMonopolyBoxInfo(ServerBoard, row.SERVER_APP_ID);
                Data.SetServerEndTm((int)end);
                return;
            }
        }
    }

    public static void SGetMonopolyInfoRes(S_GET_RICHMAN_INFO msg)
    {
        // Builds a fresh map, so levels missing from this answer disappear for the app. If a level
        // occurs twice, the later entry stays.
        var levels = new Dictionary<int, PlayerRichManMsg>();
        foreach (var level in msg.PlayerRichManList)
            levels[level.Level] = level;
        Data.MonopolyBigInfo[msg.AppID] = levels;

        // Has to come before GetCurLevel, which would otherwise give the level from before this
        // answer.
        InitCurInfo(msg.AppID);
        var current = Data.GetCurLevel();
        // Cells already held for this level are not asked for again, so only the dots need
        // checking. Otherwise the dots wait for SGetMonopolyRoundInfoRes, since finding a reward
        // to take needs the cells.
        if (Data.MonopolySmallInfo.GetValueOrDefault(msg.AppID)?.ContainsKey(current) == true)
            CheckMonopolyRed();
        else
            CServicesBackStageApp.GetMonopolyRoundInfo(GetMonopolyType(msg.AppID), msg.AppID, current);
    }

    /// <summary>The last level with positions is the current one, and its last round; a position below 1 keeps the one found before.</summary>
    public static void InitCurInfo(int appId)
    {
        // "Last" means last in enumeration order, not highest number. Round positions of {1: 24,
        // 2: 0} give round 2 with position 24, as the 0 does not replace the 24.
        var (level, round, pos) = (0, 0, 0);
        foreach (
            var record in Data.MonopolyBigInfo.GetValueOrDefault(appId)?.Values ?? Enumerable.Empty<PlayerRichManMsg>()
        )
        {
            if (record.RoundsPosMap.Count == 0)
                continue;
            level = record.Level;
            foreach (var entry in record.RoundsPosMap)
            {
                round = entry.Key;
                if (entry.Value >= 1)
                    pos = entry.Value;
            }
        }

        // The floor of 1 covers an app without records or positions: it starts at level 1, round
        // 1, position 1.
        Data.SetCurMonoInfo(Math.Max(level, 1), Math.Max(round, 1), Math.Max(pos, 1), appId);
    }

    public static void SGetMonopolyRoundInfoRes(S_GET_RICHMAN_ROUND_INFO msg)
    {
        var rounds = new Dictionary<int, Dictionary<int, richManPoslMsg>>();
        foreach (var round in msg.RichManLevelList)
        {
            // Branch creates the round's map on first sight and returns the same one later, so
            // several entries for one round are merged, and a repeated position keeps the later
            // cell.
            var cells = Branch(rounds, round.Round);
            foreach (var cell in round.RichManPosList)
                cells[cell.Pos] = cell;
        }

        // All rounds are filed under the level of the list's last entry, or under 0 when the list
        // is empty. The rewards below go under the level of the message itself.
        var level = msg.RichManLevelList.LastOrDefault()?.Level ?? 0;
        // Replaces this level only; Branch keeps the other levels already held for the app.
        Branch(Data.MonopolySmallInfo, msg.AppID)[level] = rounds;

        var rewards = new Dictionary<int, richManAwdLevelMsg>();
        foreach (var reward in msg.RichManAwdLevelList)
            rewards[reward.Round] = reward;
        Branch(Data.MonopolyLevelRewardInfo, msg.AppID)[msg.Level] = rewards;

        // Runs after cells and rewards are stored, because the test for a reward to take reads the
        // cells.
        CheckMonopolyRed();
        Raise(EventNames.MonopolyPad_Refresh);
    }

    public static void PlayerCraps()
    {
        // Without a loaded board the press is ignored silently; the other refusals below each show
        // a tip.
        if (Data.GetCurMonopolyInfo() is not { } info)
            return;
        if (!HasLeftTime())
        {
            Tip("ErrorTip8");
            return;
        }

        if (IsAtFinalEnd(info))
        {
            Tip("ErrorTip9");
            return;
        }

        // False from a roll's start until the walk is reported done, so a second press in between
        // stops here and sends nothing.
        if (!Data.AllMoveDone)
        {
            Tip("ErrorTip7");
            return;
        }

        // Both flags are set before the event and the request, so anything reacting to them
        // already finds the board locked. RollAwaited is cleared by the answer, separately from
        // the walk.
        Data.AllMoveDone = false;
        Data.RollAwaited = true;
        Raise(EventNames.MonopolyPad_Play);
        CServicesBackStageApp.MonopolyPlayCraps(
            Roll,
            GetMonopolyType(info.CurAppId),
            info.CurAppId,
            info.CurLevel,
            info.CurRound
        );
    }

    public static void SGetMonopolyPlayCrapsRes(S_RICHMAN_PLAY_CRAPS msg)
    {
        // Only stored here, because the moment to show it differs: a claimed round shows it at
        // once in TookRound, a roll holds it back until MoveFinish.
        if (!string.IsNullOrEmpty(msg.RewardItem))
            Data.RewardData = new GetRewardItemData
            {
                items = ItemHelper.GetRechargeInfo(msg.RewardItem),
                rewardType = 1,
            };

        switch (msg.Type)
        {
            case TakeRound:
                TookRound(msg);
                break;
            case Roll:
                Rolled(msg);
                break;
        }

        CheckMonopolyRed();
    }

    private static void TookRound(S_RICHMAN_PLAY_CRAPS msg)
    {
        if (LevelRecord(msg.AppID, msg.Level) is { } record)
        {
            /// <summary>
            /// Marks the round in the local record without waiting for a new board answer, so
            /// GetTakenRound counts it at once and the next round becomes claimable.
            /// </summary>
            if (record.RoundsAwdFlagMap.FirstOrDefault(flag => flag.Key == msg.Round) is { } flag)
                flag.Value = 1;
            else
                record.RoundsAwdFlagMap.Add(new IntIntMapMsg { Key = msg.Round, Value = 1 });
        }

        ShowReward();
        // Taking the last round's reward completes the level, so the board is requested again and
        // InitCurInfo picks the current level from the new records.
        if (msg.Round == MonopolyData.LastRound)
        {
            var appId = Data.GetCurAppId();
            CServicesBackStageApp.GetMonopolyBoxInfo(GetMonopolyType(appId), appId);
        }

        Raise(EventNames.MonopolyPad_Refresh);
    }

    private static void Rolled(S_RICHMAN_PLAY_CRAPS msg)
    {
        Data.RollAwaited = false;
        // Stored before the event is raised, so its handlers can read the new number.
        Data.RandomNum = msg.Num;
        Raise(EventNames.MonopolySystem_SetCrapsNum);
        // Copies the path into a collection of its own, so later changes to one do not show in the
        // other.
        Data.Path = [.. msg.Path];
        Data.SetCurMonoInfo(-1, -1, msg.Path.LastOrDefault(), msg.AppID);

        if (LevelRecord(msg.AppID, msg.Level) is { } record)
        {
            record.RoundsPosMap.Clear();
            /// <summary>
            /// Entries are cloned so that the record does not share them with the message. The map
            /// is emptied first, since the answer brings the full set of positions for the level.
            /// </summary>
            record.RoundsPosMap.Add(msg.RoundsPosMap.Select(entry => entry.Clone()));
        }

        // A path as long as the roll means the landing cell moved nobody. A roll of 3 with a path
        // of 4 cells means one extra step, whose cause LandingTip describes.
        if (msg.Path.Count != msg.Num)
            Data.EndTip = LandingTip(msg);
        // Derives level, round and position again from the record just updated, which may have
        // entered a new round. It runs after the tip because it rewrites the current state.
        InitCurInfo(msg.AppID);
    }

    /// <summary>When the landing cell moved the player on or back, what it did; empty otherwise.</summary>
    private static string LandingTip(S_RICHMAN_PLAY_CRAPS msg)
    {
        if (Data.GetShowMonoPosData() is not { } cells)
            return "";
        var tip = "";
        // Walks the cells the roll itself covers. Only the one at index Num - 1 can give text, so
        // a roll of 3 with path 5, 6, 7, 9 describes cell 7, and a path shorter than the roll
        // gives none.
        for (var i = 0; i < msg.Num && i < msg.Path.Count; i++)
        {
            if (cells.TryGetValue(msg.Path[i], out var cell))
                tip += GetPosTip(cell.ClientParam, i == msg.Num - 1);
        }

        return tip;
    }

    /// <summary>
    /// Only events 2 to 6 have a text of this kind. Items, the end cell, empty cells and cells
    /// merely passed give an empty string.
    /// </summary>
    public static string GetPosTip(string? clientParam, bool isLanding) =>
        isLanding && ReadCell(clientParam) is (EventCell, >= 2 and <= 6 and var ev, var param)
            ? Text("Trigger") + EventTip(ev, param)
            : "";

    /// <summary>What an event cell of kinds 2 to 6 does, with its count of cells or rolls ("1 cell" in the singular).</summary>
    public static string EventTip(int ev, int count) =>
        string.Format(Text(count == 1 ? $"Tip{ev}One" : $"Tip{ev}"), count);

    /// <summary>
    /// Stores the new value in the map before returning it, so callers can fill the result directly
    /// without writing it back.
    /// </summary>
    private static TValue Branch<TValue>(Dictionary<int, TValue> map, int key)
        where TValue : new()
    {
        if (!map.TryGetValue(key, out var value))
            map[key] = value = new TValue();
        return value;
    }

    /// <summary>The level record of an app's level, made when the app is known and the level missing.</summary>
    private static PlayerRichManMsg? LevelRecord(int appId, int level)
    {
        if (!Data.MonopolyBigInfo.TryGetValue(appId, out var levels))
            return null;
        // The new record is stored as well as returned, so the caller's changes to it last.
        if (!levels.TryGetValue(level, out var record))
            levels[level] = record = new PlayerRichManMsg { AppID = appId, Level = level };
        return record;
    }

    public static void MoveFinish()
    {
        // The reward and tip of the roll are shown only now, after the walk, so they do not give
        // away where it ends.
        ShowReward();
        if (!string.IsNullOrEmpty(Data.EndTip))
        {
            GameHelper.ShowTip_OperationTipsText(Data.EndTip);
            // Cleared once shown, or the next walk without a landing effect would repeat it.
            Data.EndTip = "";
        }

        Raise(EventNames.MonopolyPad_Refresh);
    }

    private static void ShowReward()
    {
        if (Data.RewardData is not { } reward)
            return;
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTipsData, reward);
        // Emptied after it is handed over, so a later call finds nothing and the same reward is
        // not shown twice.
        Data.RewardData = null;
    }

    /// <summary>Rounds whose end the player has reached: the last round less one while its position is a cell short of the end.</summary>
    public static int GetFinishMaxRound(PlayerRichManMsg record, Dictionary<int, richManPoslMsg> cells)
    {
        // A last entry of (3, 10) with cell 10 short of the end gives 2, while the end position
        // gives 3. With no entries the result is 0 or -1, below every real round, so nothing
        // counts as finished.
        var (round, pos) = record.RoundsPosMap.LastOrDefault() is { } last ? (last.Key, last.Value) : (0, 1);
        return cells.ContainsKey(pos) && !PosNumIsEnd(pos) ? round - 1 : round;
    }

    /// <summary>
    /// Takes the key of the last flag above 0 in list order, or 0 when no round is taken, which
    /// makes round 1 the next to claim.
    /// </summary>
    public static int GetTakenRound(PlayerRichManMsg record) =>
        record.RoundsAwdFlagMap.LastOrDefault(flag => flag.Value > 0)?.Key ?? 0;

    public static void GetMonopolyReward(int round)
    {
        if (Data.GetCurMonopolyInfo() is not { } info)
            return;
        // Without a record or cells progress can't be judged, so the box only previews its reward.
        if (Data.GetRoundAwdInfo() is not { } record || Data.GetShowMonoPosData() is not { } cells)
        {
            ShowRoundReward(round, "AwdPreview2");
            return;
        }

        // Rounds are claimed strictly in order. With 3 rounds finished and 1 taken, round 4 shows
        // a preview, round 2 sends the claim, round 3 asks for the earlier one first, and round 1
        // shows as taken.
        var taken = GetTakenRound(record);
        if (round > GetFinishMaxRound(record, cells))
            ShowRoundReward(round, "AwdPreview2");
        else if (round == taken + 1)
            CServicesBackStageApp.MonopolyPlayCraps(
                TakeRound,
                GetMonopolyType(info.CurAppId),
                info.CurAppId,
                info.CurLevel,
                round
            );
        else if (round > taken + 1)
            Tip("ErrorTip2");
        else
            ShowRoundReward(round, "AwdPreview3");
    }

    private static void ShowRoundReward(int round, string content) =>
        MainGame.EventSystem.Run(
            EventNames.ToolPad_ShowTip_Dialog,
            (ToolDialogInfo?)
                new ToolDialogInfo
                {
                    Title = Text("AwdPreview"),
                    Content = Text(content),
                    ShowItem = Data.GetCurActRewardDataByRound(round),
                    alignType = TextAlignment.Center,
                    VertType = VerticalAlignment.Top,
                    isShowCancelBtn = false,
                    isShowCost = false,
                    SureCallBack0 = CloseToolPad,
                    CancelCallBack0 = CloseToolPad,
                }
        );

    private static void CloseToolPad() => GUIManager.Instance.ClosePad("ToolPad");

    /// <summary>Whether a round reward of that board can be taken.</summary>
    public static bool GetMonopolyReward2(int type) =>
        Data.GetRoundAwdInfoByType(type) is { } record
        && Data.GetMonoPosDataByType(type) is { } cells
        && GetTakenRound(record) < GetFinishMaxRound(record, cells);

    public static void BuyPlayerCraps()
    {
        var appId = Data.GetCurAppId();
        // The last record in the map stands for the latest level. If its last round is at the end
        // there is nothing left to roll for, so the purchase is refused.
        var last = Data.MonopolyBigInfo.GetValueOrDefault(appId)?.Values.LastOrDefault();
        if (last?.RoundsPosMap.Any(entry => entry.Key == MonopolyData.LastRound && PosNumIsEnd(entry.Value)) == true)
        {
            Tip("ErrorTip4");
            return;
        }

        MainGame.EventSystem.Run(
            EventNames.ToolPad_ShowTip_Dialog3,
            (ToolDialogInfo3?)
                new ToolDialogInfo3
                {
                    Content = Text("DayTip"),
                    LeftTxt = Text("Buy3"),
                    MiddleTxt = Text("Buy4"),
                    ShowRightCloseBtn = true,
                    LeftBack0 = ToTheMall,
                    MiddleBack0 = BuyWithBound,
                }
        );
    }

    /// <summary>The board gives way to the mall's top-ups, which would come up beneath it.</summary>
    private static void ToTheMall()
    {
        // Closed before the mall is opened, otherwise the board would cover it.
        GUIManager.Instance.ClosePad("MonopolyPad");
        GameHelper.ExecuteUrl("openui_ShoppingMallPad_3");
    }

    private static void BuyWithBound()
    {
        var info = Data.GetCurMonopolyInfo();
        var appId = info?.CurAppId ?? 0;
        // The daily limit is tested before the price is even shown; without board info the app id
        // is 0.
        if (Data.GetCurMonopolyDailyBndYbLeftCnt(appId) < 1)
        {
            Tip("ErrorTip10");
            return;
        }

        var price = MainGame.GameConst.MonopolyBndYbCost.GetValueOrDefault(Data.GetMonopolyType(appId));
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(Text("Buy1"), price),
            () =>
            {
                // The balance is read on confirmation, not when the dialog opens, as it can change
                // in between. Both currencies count together: at a price of 50, holding 30 and 20
                // is enough.
                var me = Game.CharacterInfo;
                if (me.bndyb + me.yb < price)
                    Tip("ErrorTip5");
                else
                    CServicesBackStageApp.MonopolyPlayCraps(BuyRoll, GetMonopolyType(appId), appId, 0, 0);
            }
        );
    }

    /// <summary>The dots of both boards: rolls to use, a round reward to take, and on the server's board the daily buy dot.</summary>
    public static void CheckMonopolyRed()
    {
        // A board whose info has not been loaded is skipped and its dot left untouched. A loaded
        // one is published even when unlit, which is what puts an old dot out.
        if (Data.MonoPolyInfos.TryGetValue(MonopolyData.ServerType, out var server))
        {
            var lit =
                Data.ServerMonopolyIsOpen()
                && (
                    Data.TipRed
                    || CanRoll(MonopolyData.ServerType, server)
                    || GetMonopolyReward2(MonopolyData.ServerType)
                );
            Publish(GUIConst.PadName_MonopolyPad, ServerBoardMenu, lit);
        }

        if (Data.MonoPolyInfos.TryGetValue(MonopolyData.BackStageType, out var backStage))
        {
            // Rolls or rewards left over do not light the dot once the activity is closed.
            var lit =
                PadDataManager.BackStageAppData.ActIsOpen(MonopolyData.BackStageType, -1)
                && (CanRoll(MonopolyData.BackStageType, backStage) || GetMonopolyReward2(MonopolyData.BackStageType));
            Publish(BackStagePad, BackStageBoardMenu, lit);
        }
    }

    /// <summary>
    /// Asks by board type rather than for the current board, since both dots are computed whichever
    /// board is on screen. Rolls left at the final end do not count, as PlayerCraps would refuse
    /// them.
    /// </summary>
    private static bool CanRoll(int type, MonopolyInfo info) =>
        Data.GetCurMonopolyLeftCntByType(type) + Data.GetCurMonopolyDailyFreeCntByType(type) > 0 && !IsAtFinalEnd(info);

    private static bool IsAtFinalEnd(MonopolyInfo info) =>
        info.CurRound == MonopolyData.LastRound && PosNumIsEnd(info.CurPos);

    private static void Publish(string pad, int menu, bool lit)
    {
        var red = GameDataManager.Red.GetTempPadRedData(pad);
        // Writes 0 as well as 1, so the menu's entry is overwritten in both directions before the
        // pad is told to redraw.
        red.AddMenuRedData(menu, lit ? 1 : 0);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, pad, red);
    }
}

/// <summary>
/// Like the handlers below, it only ties an event id to a method of MonopolySystem, so panels can
/// trigger the rules by raising the id.
/// </summary>
[Event(EventNames.MonopolySystem_CheckServerAct)]
public sealed class MonopolyPad_CheckServerAct : AEvent
{
    public override void Run() => MonopolySystem.CheckServerMonopolyInfo();
}

[Event(EventNames.MonopolySystem_CheckMonopolyRed)]
public sealed class MonopolySystem_CheckMonopolyRed : AEvent
{
    public override void Run() => MonopolySystem.CheckMonopolyRed();
}

[Event(EventNames.MonopolySystem_PlayCraps)]
public sealed class MonopolySystem_PlayCraps : AEvent
{
    public override void Run() => MonopolySystem.PlayerCraps();
}

[Event(EventNames.MonopolySystem_BuyCraps)]
public sealed class MonopolySystem_BuyCraps : AEvent
{
    public override void Run() => MonopolySystem.BuyPlayerCraps();
}

/// <summary>
/// The round comes from the treasure box clicked, counted from 1.
/// </summary>
[Event(EventNames.MonopolySystem_GetTreasureAwd)]
public sealed class MonopolySystem_GetTreasureAwd : AEvent<int>
{
    public override void Run(int round) => MonopolySystem.GetMonopolyReward(round);
}

/// <summary>
/// Ends the cycle that PlayerCraps began: raised when the figure stands still, it releases the
/// reward and tip held back during the walk.
/// </summary>
[Event(EventNames.MonopolySystem_MoveFinish)]
public sealed class MonopolySystem_MoveFinish : AEvent
{
    public override void Run() => MonopolySystem.MoveFinish();
}
