/*
 * Drives the copy map guide's quit buttons, the guild activity banner and the box tip. Each quit
 * widget picks its question through GuideQuit.QuitKey when shown, and a click ends in
 * GuideQuit.SendQuitMsg, which chooses one way out by battle type and map. The count-down and the
 * banner compare ends in server seconds with the server clock, and redo their text in OnUpdate
 * once more than a second of Clock.RealTime has passed. OnShow has to run before those updates
 * mean anything, since it loads the end times and texts they read.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The quit button with the copy map's remaining time; the quit asks first.</summary>
public sealed class Child_RightQuitAndTimeComponent(Panel self) : UIComponentBase(self)
{
    private const int EndWarningSeconds = 60;
    private const int CrossPinnacle = 31;
    private const int GoddessBattle = (int)BattleType.BATLE_TYPE_GUILD_GODDESS;

    private readonly MainPadViews.QuitAndTime view = new(self);
    /// <summary>
    /// Filled on show and handed to the dialog on click, so a battle type that changes in between
    /// keeps the earlier question.
    /// </summary>
    private string _tipquitdes = "";
    /// <summary>
    /// True from the moment the closing warning is requested until the count ends or the widget is
    /// shown again; it keeps the warning to one request and tells EndCountdown whether there is a
    /// tip to hide.
    /// </summary>
    private bool isShowInTextTip;
    /// <summary>
    /// A server second. It is not cleared on show, so cases that lack data of their own go on with
    /// the value already held.
    /// </summary>
    private int _endTime;
    private float cacheTime;
    private bool isCounting;

    private static int Battle => (int)PadDataManager.characterInfo.PlayerBattleType;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    protected override void InitEvent() => view.QuitmapBtn.Clicked.Add(OnClickQuit);

    public override void OnShow()
    {
        base.OnShow();
        SetData();
    }

    public override void OnUpdate()
    {
        // While nothing counts, cacheTime is left alone, so a count started after a pause is drawn
        // at the next update instead of waiting another second.
        if (Clock.RealTime - cacheTime <= 1 || !isCounting)
            return;

        // With an end of 1000, server second 999 leaves 1 and still counts; second 1000 leaves 0
        // and ends. An end that was already past when counting began also lands in EndCountdown
        // here.
        var left = _endTime - Now;
        if (left > 0)
        {
            CheckShowTextTip(left);
            view.OverTime.Text = GuideQuit.TimeLeft(left);
        }
        else
            EndCountdown();
        cacheTime = Clock.RealTime;
    }

    private void EndCountdown()
    {
        // The text tip is hidden only if this widget asked for it, so a tip put up by other code
        // is not closed from here.
        if (isShowInTextTip)
            MainGame.EventSystem.Run(EventNames.MainTipPad_SetTextTip, false, "", -1, 0);
        (isCounting, isShowInTextTip) = (false, false);
        view.OverTime.Text = "00:00";
    }

    private void CheckShowTextTip(int left)
    {
        // At 61 seconds left nothing happens; at 60 the warning goes out. A widget first shown
        // with 40 seconds left warns at once, with 40 as the tip's duration.
        if (left > EndWarningSeconds || isShowInTextTip || Battle != CrossPinnacle)
            return;
        // Set before the event so that the following updates return above; without it the tip
        // would be requested again at each pass.
        isShowInTextTip = true;
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTip,
            true,
            GameHelper.GetLanText("copyguide", "crossPinnacleEndTimeTip"),
            left,
            0
        );
    }

    private void SetData()
    {
        // Lets the closing warning be requested again after each show.
        isShowInTextTip = false;
        _tipquitdes = GameHelper.GetLanText("CopyGuide", GuideQuit.QuitKey(Battle, withDuels: true));
        SetCopyMapOverTime();
    }

    /// <summary>When the count-down ends: the battle's own end, or the copy map's.</summary>
    private void SetCopyMapOverTime()
    {
        // Counting starts only if a case below finds an end. If none does, neither _endTime nor
        // the text is touched, and OnUpdate stays idle.
        isCounting = false;
        var data = GameDataManager.copyMapData;

        // The goddess defence and the cross pinnacle keep their own end, which their copy map's row may override.
        if (Battle == GoddessBattle)
            (_endTime, isCounting) = (GameDataManager.newClanData.GoddessCopyMapData.EndTime, true);
        else if (Battle == CrossPinnacle)
            (_endTime, isCounting) = (
                GameDataManager.crossPinnacleData.CrossPinnacleDataTimeData?.EndSeconds ?? _endTime,
                true
            );

        // Runs after the assignments above. Battle type 31 has no case here, so it reaches the
        // default, where FromInstance replaces its end if the copy map has a row.
        switch (Battle)
        {
            case 26:
                (_endTime, isCounting) = (data.guideBossTwoData.endTime, true);
                break;
            case 37:
                (_endTime, isCounting) = (data.magicFloorData.MagicFloorEndTime, true);
                break;
            case 4:
                (_endTime, isCounting) = (GameDataManager.flyUpTestData.FlyUpTowerMapData.EndTime, true);
                break;
            case 21 or 22 or 23 or 39 or 40:
                (_endTime, isCounting) = (GameDataManager.manyPeoplePvpData.PvpEndTime, true);
                break;
            // The window counts only when its activityCof is present; otherwise the plain case 30
            // below takes over.
            case 30 when HotFixGameData.HotFixCrossMapData.CrossBossDataTimeData is { activityCof: not null } window:
                (_endTime, isCounting) = (window.EndSeconds, true);
                break;
            case 30:
                // No window is known, so the count runs on the _endTime already held; if that is
                // past, the next handled update writes 00:00.
                isCounting = true;
                break;
            case 38 when GameDataManager.manyPeoplePvpData.PvpClanDataTimeData is { } clan:
                (_endTime, isCounting) = (clan.EndSeconds, true);
                break;
            case 38:
                // Same fallback as for 30: without clan time data the earlier end stays in force.
                isCounting = true;
                break;
            default:
                FromInstance(data);
                break;
        }

        // Draws the time at once rather than up to a second later in OnUpdate. An end that is
        // already reached writes nothing here.
        if (_endTime > Now)
            view.OverTime.Text = GuideQuit.TimeLeft(_endTime - Now);
    }

    private void FromInstance(NewCopyMapData data)
    {
        // Without a battle or its row the method changes nothing, which leaves an end set before
        // the switch in place.
        if (data.InsBattleData is not { instanceinfo: { } row } battle)
            return;

        // This kind ends a fixed number of seconds after its start: a start of 1000 with a
        // DURATION of 600 ends at 1600. The others use the end stored with the battle, unless the
        // row waits for the client and the entry is not yet confirmed.
        if (row.MINITYPE == 1)
            (_endTime, isCounting) = (battle.startTime + row.DURATION, true);
        else if (row.WAIT_CLIENT != 1 || data.isEnterConfirm)
            (_endTime, isCounting) = (battle.endTime, true);
        else
        {
            // Zero keeps the check at the end of SetCopyMapOverTime false, so the dashes below are
            // not overwritten. SingleMapEnterConfirm later supplies the real end.
            _endTime = 0;
            view.OverTime.Text = "--:--";
        }
    }

    /// <summary>
    /// Starts the count for a copy that was waiting for confirmation. It takes battle.endTime
    /// without looking at the row or the battle type, and does nothing when there is no battle.
    /// </summary>
    public void SingleMapEnterConfirm()
    {
        if (GameDataManager.copyMapData.InsBattleData is not { } battle)
            return;
        (_endTime, isCounting) = (battle.endTime, true);
        if (_endTime > Now)
            view.OverTime.Text = GuideQuit.TimeLeft(_endTime - Now);
    }

    private void OnClickQuit() =>
        GameHelper.ShowTip_Dialog("", _tipquitdes, () => GuideQuit.SendQuitMsg(leavesTeam: true));
}

/// <summary>The quit button alone.</summary>
public sealed class Child_RightQuitComponent(Panel self) : UIComponentBase(self)
{
    private const int QuietMap = 8400;

    private readonly MainPadViews.QuitOnly view = new(self);
    private string _tipquitdes = "";

    protected override void InitEvent() => view.QuitmapBtn.Clicked.Add(OnClickQuit);

    public override void OnShow()
    {
        base.OnShow();
        // With withDuels false, types 26, 39 and 40 skip their own texts and fall to the later
        // state checks; 26 ends at tipquitdes if none of those holds.
        _tipquitdes = GameHelper.GetLanText(
            "CopyGuide",
            GuideQuit.QuitKey((int)PadDataManager.characterInfo.PlayerBattleType, withDuels: false)
        );
    }

    private void OnClickQuit()
    {
        // On this one map the click leaves directly, with no dialog.
        if (MainGame.CurrentMapInfo.CurrentMapID == QuietMap)
            GuideQuit.SendQuitMsg(leavesTeam: false);
        else
            GameHelper.ShowTip_Dialog("", _tipquitdes, () => GuideQuit.SendQuitMsg(leavesTeam: false));
    }
}

/// <summary>What both quit buttons ask and do.</summary>
public static class GuideQuit
{
    /// <summary>
    /// The copy map's time left as minutes and seconds; from an hour on the minutes go past 59 (60:00, 61:40), where
    /// the minutes within the hour would read 00:00 at the start of an hour-long copy.
    /// </summary>
    public static string TimeLeft(int seconds) =>
        seconds is >= Seconds.PerHour and < Seconds.PerDay
            ? seconds.TimeFormatNoHour()
            : UtilityTools.ConvertIntToTimeFormat(seconds, 1);

    /// <summary>The key of the quit question for a battle type; the quit-only widget has no duel rows.</summary>
    public static string QuitKey(int battle, bool withDuels)
    {
        var data = GameDataManager.copyMapData;
        // The arms are tried from top to bottom, so their order is the priority. A battle type
        // listed above the IsInOnhook arm wins over every state check, while 29 comes after it:
        // battle 29 during on-hook asks tipquitOnhook. A new arm must go above any state that may
        // hold at the same time.
        return battle switch
        {
            31 => "tipquitCrossPinnacledes",
            39 when withDuels => "tipquitPvp9v9des",
            30 => "tipQuitCrossBossdes",
            26 when withDuels => "tipQuitYuanGuBossdes",
            28 => "tipQuitGuildYanHuides",
            4 => "tipQuitFlyUpJct",
            18 => "tipQuitSinglePvpdes",
            21 => "tipQuitPvp1v1des",
            22 => "tipQuitPvp3v3des",
            23 => "tipQuitPvp3v3Transdes",
            40 when withDuels => "tipQuitHerodes",
            38 => "tipQuitPvpClandes",
            _ when HotFix_GameHelper.IsInOnhook => "tipquitOnhook",
            29 => GameDataManager.flyUpTestData.IsInFairyland ? "tipquitFairyland" : "tipQuitCrossdes",
            _ when GameDataManager.crossCopyMapData.IsInHolySealMap => "tipQuitHolySealdes",
            _ when GameDataManager.crossCopyMapData.IsInSacredVesselMap => "tipQuitSacredVesseldes",
            _ when data.IsInDreamMap => "tipquitDreamBossdes",
            _ when GameDataManager.crossCopyMapData.IsInBeiliMap => "tipquitBeilides",
            _ => "tipquitdes",
        };
    }

    private const int ArenaBattle = 18;

    /// <summary>Leaves the copy map; a team copy of its own kind is left with the team.</summary>
    public static void SendQuitMsg(bool leavesTeam)
    {
        // Read at the moment of leaving, so it may differ from the type the question was chosen
        // for.
        var battle = (int)PadDataManager.characterInfo.PlayerBattleType;
        // Both bounds are inclusive, and a missing battle or row fails the pattern. The team
        // message is sent before the copy map itself is left.
        if (
            leavesTeam
            && GameDataManager.copyMapData.InsBattleData?.instanceinfo
                is { TYPE: >= CopyMapConst.TeamSlCopyMapMinType and <= CopyMapConst.TeamSlCopyMapMaxType }
        )
            CServicesTeam.SendLeaveTeam(0);
        // An extra step for this battle type, not a way out: the chain below still runs.
        if (battle == (int)BattleType.BATLE_TYPE_PVP_CLAN)
            HotFixExtraData.RestShowLv();
        // Exactly one of the three exits runs. The arena is tested first, then the dream map, and
        // the common quit event serves the rest.
        if (battle == ArenaBattle)
        {
            // The arena fight is given up against its opponent, the first other player on the scene.
            var opponent = MainGame.Scene?.RemotePlayerMgr?.RemotePlayerInfos.Keys.FirstOrDefault() ?? "";
            // The give-up message stands in for the common quit, which is not raised on this path.
            // It reads targetArena, so the arena battle data has to be filled by then.
            CServicesPvp.SendGiveUpArena(GameDataManager.singlePvpData.arenaBattleData.targetArena.ID, opponent);
        }
        else if (GameDataManager.copyMapData.IsInDreamMap)
            CServicesMap.Transfer(GameDataManager.copyMapData.WayOutOfDream, TransferKind.ToMap);
        else
            MainGame.EventSystem.Run(EventNames.Common_SendQuitMap);
    }
}

/// <summary>
/// The banner of the guild map's activities with their count-downs: the guild boss about to come, come and about to
/// leave, and the feast with its quiz; hidden while nothing runs. Once a phase is over the guide goes back to tasks.
/// </summary>
public sealed class Child_TopTipsComponent(Panel self) : UIComponentBase(self)
{
    private const int QuizActivity = 81;
    private const int FeastActivity = 80;
    /// <summary>
    /// 300 seconds before the boss's start.
    /// </summary>
    private const int BornHintSeconds = 5 * 60;
    /// <summary>
    /// This and BrotherTo are offsets in seconds after the boss's start, giving a five-second slot
    /// from 300 up to but not including 305.
    /// </summary>
    private const int BrotherFrom = 300;
    private const int BrotherTo = 305;
    private const int ReadyGoSeconds = 60;

    private readonly MainPadViews.TopTips view = new(self);
    /// <summary>
    /// The quiz and feast rows are looked up on show and kept; the boss row is fetched anew at each
    /// pass because the current slot changes.
    /// </summary>
    private Config_daily_activity? questionCof;
    private Config_daily_activity? yanhuiCof;
    private Config_daily_activity? unionBossCof;
    private double _bossBornHintTime;
    private double _bossbearTime;
    private double _bossReadyGoTime;
    private double _bossDieTime;
    private double _questionStartTime;
    private double _yanhuiEndTime;
    private double _yanhuiStartTime;
    private string _startstr = "";
    private string _yanhuistr = "";
    private string _bossBornStr = "";
    private string _bossBrotherStr = "";
    private string _bossReadyGoStr = "";

    /// <summary>0 no phase shown, 1 the feast's, 2 the guild boss's closing minute.</summary>
    private int OpenState;

    /// <summary>The end of the boss's slot whose closing minute is shown; at that end the next slot is current.</summary>
    private double _closingEnd;
    private float cacheTime;

    protected override void InitLanguage()
    {
        // _startstr and _yanhuistr are appended behind a time, the born and ready-go texts are
        // format strings that take the time as {0}, and the brother text is shown as it is.
        _startstr = GameHelper.GetLanText("question", "startstr");
        _yanhuistr = GameHelper.GetLanText("question", "yanhuistr");
        _bossBornStr = GameHelper.GetLanText("UnionBoss", "bornHintStr");
        _bossBrotherStr = GameHelper.GetLanText("UnionBoss", "brotherStr");
        _bossReadyGoStr = GameHelper.GetLanText("UnionBoss", "readyGoStr");
    }

    public override void OnShow()
    {
        base.OnShow();
        // Comes first because SetOverTime returns early without the quiz and feast rows and
        // compares against the times set here.
        InitTime();
        SetOverTime();
    }

    public override void OnUpdate()
    {
        if (Clock.RealTime - cacheTime <= 1)
            return;
        cacheTime = Clock.RealTime;
        SetOverTime();
    }

    private static Config_daily_activity? Activity(int id) =>
        LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(id);

    private void InitTime()
    {
        // A row that could not be found on one show is looked up again on the next; once found it
        // is kept.
        questionCof ??= Activity(QuizActivity);
        yanhuiCof ??= Activity(FeastActivity);
        if (questionCof is { } quiz)
            _questionStartTime = ClanBossData.TodayAt(quiz.START_HOUR, quiz.START_MIN);
        if (yanhuiCof is { } feast)
            (_yanhuiStartTime, _yanhuiEndTime) = (
                ClanBossData.TodayAt(feast.START_HOUR, feast.START_MIN),
                ClanBossData.TodayAt(feast.END_HOUR, feast.END_MIN)
            );
    }

    /// <summary>
    /// The cast drops fractions, so 59.9 seconds count as 59.
    /// </summary>
    private static string Left(double seconds) => GameHelper.FormatTotalDay((int)seconds);

    private void Show(string text)
    {
        // Index 0 shows the banner and 1 hides it, as SetOverTime's last branch does.
        view.IsShow.Index = 0;
        view.Msg.Text = text;
    }

    private void SetOverTime()
    {
        unionBossCof = GameDataManager.clanBossData.CurnClanBossCof;
        // Until all three rows exist the pass stops here, leaving the banner and OpenState as they
        // were.
        if (questionCof is null || yanhuiCof is null || unionBossCof is not { } boss)
            return;

        // For a boss from 20:00 to 20:30 the hint runs from 19:55, the brother text for the five
        // seconds from 20:05:00, and the closing minute from 20:29:00.
        _bossbearTime = ClanBossData.TodayAt(boss.START_HOUR, boss.START_MIN);
        _bossBornHintTime = _bossbearTime - BornHintSeconds;
        _bossDieTime = ClanBossData.TodayAt(boss.END_HOUR, boss.END_MIN);
        _bossReadyGoTime = _bossDieTime - ReadyGoSeconds;
        var now = (double)APP.Instance.timer.GetServerSeconds();

        // The first matching phase wins, so a boss phase covers a feast running at the same time.
        // Starts are inclusive and ends exclusive, which keeps neighbouring phases from both
        // matching.
        if (now >= _bossBornHintTime && now < _bossbearTime)
            Show(string.Format(_bossBornStr, Left(_bossbearTime - now)));
        else if (now >= _bossbearTime + BrotherFrom && now < _bossbearTime + BrotherTo)
            Show(_bossBrotherStr);
        else if (now >= _bossReadyGoTime && now < _bossDieTime)
        {
            (OpenState, _closingEnd) = (2, _bossDieTime);
            Show(string.Format(_bossReadyGoStr, Left(_bossDieTime - now)));
        }
        else if (now >= _yanhuiStartTime && now < _yanhuiEndTime)
        {
            // If a closing minute ends while the feast still runs, this replaces the 2 before the
            // check below, so the guide switches at the feast's end instead.
            OpenState = 1;
            // Up to and including the quiz's start the time left to the quiz is shown, after it
            // the time left to the feast's end. With a start of 1000 and an end of 1600, second
            // 940 shows 60 seconds with _startstr and second 1100 shows 500 with _yanhuistr.
            Show(
                now > _questionStartTime
                    ? Left(_yanhuiEndTime - now) + _yanhuistr
                    : Left(_questionStartTime - now) + _startstr
            );
        }
        else
            view.IsShow.Index = 1;

        // The boss phase is compared with the stored _closingEnd, because _bossDieTime may already
        // belong to the next slot in this pass.
        if ((OpenState == 1 && now >= _yanhuiEndTime) || (OpenState == 2 && now >= _closingEnd))
        {
            // Cleared before the event so that each finished phase switches the guide once, not at
            // each later pass.
            OpenState = 0;
            MainGame.EventSystem.Run(
                EventNames.OnMainPad_ChangeMainGuide,
                GuideButtonType.Controller_5,
                GuidePanelType.Task
            );
        }
    }
}

/// <summary>The tip about the boxes of a copy map; a press on it closes it.</summary>
public sealed class BoxTipsComponent(Panel self) : UIComponentBase(self)
{
    private readonly MainPadViews.BoxTips view = new(self);
    private int _type;

    public void SetType(int type)
    {
        _type = type;
        // A type outside the pages picks the nearest one: with two pages, type 5 shows page 1. The
        // control needs at least one page, as Math.Clamp throws when the upper bound is below the
        // lower.
        view.TypeCotrl.Index = Math.Clamp(type, 0, view.TypeCotrl.Pages.Count - 1);
        // Type 1 has a fixed text; type 0 builds its key from the copy map, so a TYPE of 200 reads
        // boxTipDes_200. Any other type, or type 0 without a row, keeps the text already there.
        if (type == 1)
            view.TipsDes.Text = GameHelper.GetLanText("CopyGuide", "boxTipDes_shengqi");
        else if (type == 0 && GameDataManager.copyMapData.InsBattleData?.instanceinfo is { } row)
            view.TipsDes.Text = GameHelper.GetLanText(
                "CopyGuide",
                "boxTipDes_" + row.TYPE.ToString(CultureInfo.InvariantCulture)
            );
    }
}
