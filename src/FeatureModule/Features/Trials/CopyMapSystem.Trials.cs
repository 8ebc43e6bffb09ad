namespace QKHF;

// The ends of the trials' fights: a fly-up tower floor, a fairyland boss, and a floor of the magic tower.
public static partial class CopyMapSystem
{
    private const int FlyUpEndDelay = 3000;
    private const int GroundEndSeconds = 15;

    /// <summary>A fly-up tower floor: its top rewards with the drops, and its second rewards when all were slain.</summary>
    private static void DoSetFlyUpJct(S_BATTLE_RESULT msg)
    {
        if (msg.ResultMsg is not { } result)
        {
            DoDefailt();
            return;
        }

        GameDataManager.flyUpTestData.TowerFloor = result.Floor;
        (Result.rewardInfo, Result.rewardInfoTwo) = ([], []);
        (Result.isWin, Result.resultData) = (result.IsWin == 1, result);
        if (!Result.isWin)
        {
            OpenCopyEnd();
            return;
        }

        if (LoadConfigManager.FsJctContainer?.Dic.GetValueOrDefault(result.Floor) is { } row)
        {
            var top = GameHelper.StrToIntList2d(row.REWARD3).Where(PassesFilter).ToList();
            SetDropItem(result, top);
            Sort(top);
            Result.rewardInfo.AddRange(top);
            if (result.KillState == 1)
            {
                var second = GameHelper.StrToIntList2d(row.REWARD2).Where(PassesFilter).ToList();
                Sort(second);
                Result.rewardInfoTwo.AddRange(second);
            }
        }

        WaitForDrops();
    }

    /// <summary>
    /// The stay on a holy seal's or a sacred vessel's ground is over: a tip, and some seconds later the holy seal's
    /// quit, or the sacred vessel's end pad with the stay's drops.
    /// </summary>
    private static void DoZldt(S_BATTLE_RESULT msg)
    {
        var cross = GameDataManager.crossCopyMapData;
        var (vessel, key) =
            cross.IsInHolySealMap ? (false, "zldtEndTips")
            : cross.IsInSacredVesselMap ? (true, "zldtEndTips2")
            : (false, "");
        if (key == "")
            return;
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTip,
            true,
            GameHelper.GetLanText("CopyMapPad", key),
            GroundEndSeconds,
            0
        );
        _addTimerId = FrameTimerHeap.AddTimer(
            GroundEndSeconds * 1000,
            0,
            () =>
            {
                _addTimerId = 0;
                if (!vessel)
                {
                    SendQuitMap();
                    return;
                }

                SetDeadline();
                Result.rewardInfo = [];
                var result = Result.resultData = msg.ResultMsg ?? new BattleResultMsg();
                Result.isWin = result.IsWin == 1;
                var list = new List<List<int>>();
                SetDetailDropItem(result, list);
                Sort(list);
                Result.rewardInfo.AddRange(list);
                GUIManager.Instance.ClosePad("ToolPad");
                OpenEndPad();
            }
        );
    }

    /// <summary>
    /// The guild's ancient trial boss is fought: its fight's end and row are kept for the guide, which changes to the
    /// boss's, and the app bar folds.
    /// </summary>
    public static void EnterGuildBossTwoHandler(S_ENTER_GUILD_BOSS_TWO msg)
    {
        var boss = Data.guideBossTwoData;
        (boss.endTime, boss.yzID) = (msg.EndTime, msg.YzID);
        if (LoadConfigManager.YuanZhengContainer?.dict.GetValueOrDefault(msg.YzID) is { } row)
            boss.cof = row;
        ChangeGuide(GuideButtonType.Controller_4, GuidePanelType.Guide_4);
        MainGame.EventSystem.Run(EventNames.PackupApp, true);
    }

    /// <summary>A fairyland fight: a short tip, then the end pad with the other rewards and the detailed drops.</summary>
    private static void DoFlyUp(S_BATTLE_RESULT msg)
    {
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_SetTextTip,
            true,
            GameHelper.GetLanText("CopyMapPad", "flyUpEndTips"),
            3,
            2
        );
        _addTimerId = FrameTimerHeap.AddTimer(
            FlyUpEndDelay,
            0,
            () =>
            {
                _addTimerId = 0;
                SetDeadline();
                Result.rewardInfo = [];
                var result = msg.ResultMsg ?? new BattleResultMsg();
                (Result.isWin, Result.resultData) = (result.IsWin == 1, result);
                var list = new List<List<int>>();
                SetOtherReward(result, list);
                SetDetailDropItem(result, list);
                Sort(list);
                Result.rewardInfo.AddRange(list);
                GUIManager.Instance.ClosePad("ToolPad");
                OpenEndPad();
            }
        );
    }

    /// <summary>A floor of the magic tower: the currencies, the floor's rewards and the drops.</summary>
    private static void DoGuildMagicFloorBoss(S_BATTLE_RESULT msg)
    {
        if (msg.ResultMsg is not { } result)
        {
            DoDefailt();
            return;
        }

        Result.rewardInfo = [];
        (Result.isWin, Result.resultData) = (result.IsWin == 1, result);
        if (!Result.isWin)
        {
            OpenCopyEnd();
            return;
        }

        var list = new List<List<int>>();
        AddCurrencies(result, list);
        if (
            LoadConfigManager.MagicFloorContainer?.Dic.GetValueOrDefault(Data.magicFloorData.CurrentEnterFloor) is
            { } row
        )
            list.AddRange(GameHelper.StrToIntList2d(row.REWARD_INFO).Where(PassesFilter));
        SetDropItem(result, list);
        Sort(list);
        Result.rewardInfo.AddRange(list);
        WaitForDrops();
    }
}
