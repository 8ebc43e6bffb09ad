using System.Globalization;

namespace QKHF;

// The end of an arena fight: the winner on the left, the loser on the right, with their ranks; and of a one-on-one
// matched fight: the points won, the way to the next stage, the merit and the stage's rewards.
public sealed partial class CopyMapEndPad
{
    private SinglePvpEndItem? singlePvpEndItem0;
    private SinglePvpEndItem? singlePvpEndItem1;

    private void SetSinglePvpInfo()
    {
        var result = GameDataManager.singlePvpData.arenaBattleResultData;
        var log = result.resultData;
        (singlePvpEndItem0, singlePvpEndItem1) = (new SinglePvpEndItem(), new SinglePvpEndItem());
        singlePvpEndItem0.Init((Panel)view.SinglePvpEndItem0);
        singlePvpEndItem1.Init((Panel)view.SinglePvpEndItem1);
        view.WinLose.Index = (int)(result.isWin ? CopyEndType.WinType4 : CopyEndType.LoseType3);
        view.Hint.Text = Text(result.isWin ? "arenaWon" : "arenaLost");
        var (me, other) = result.isWin
            ? (singlePvpEndItem0, singlePvpEndItem1)
            : (singlePvpEndItem1, singlePvpEndItem0);

        me.SetPlayerName(Me.name);
        me.SetMeHead();
        me.SetScore(log.AttackerIdx);
        me.SetUpScore(result.isWin, log.AttackerIdx - log.AttackerIdxLast);
        me.SetWinOrLose(result.isWin, true);

        other.SetPlayerName(log.DefenderName);
        other.SetHead(result.headInfo);
        other.SetScore(log.DefenderIdx);
        other.SetUpScore(!result.isWin, log.DefenderIdx - log.DefenderIdxLast);
        other.SetWinOrLose(!result.isWin, false);
        if (!result.isWin)
            ShowAdvice();
    }

    private void SetPvp1v1Info()
    {
        const string Sheet = "pvp_1v1";
        var pvp = GameDataManager.manyPeoplePvpData;
        var result = battleRet.resultData;
        view.Hint.Text = "";
        view.WinLose.Index = (int)(battleRet.isWin ? CopyEndType.WinType7 : CopyEndType.LoseType4);
        if (pvp.GetStageData(pvp.Type1v1, result.PvpPoint) is not { } stage)
            return;
        var gained = "+" + (result.PvpPoint - result.BeforePvpPoint).ToString(CultureInfo.InvariantCulture);
        var next = pvp.GetNextStageData(stage.ID) is { } up
            ? string.Format(
                GameHelper.GetLanText(Sheet, "stagetip"),
                GameHelper.GetLanText("PvpStage", up.ID.ToString(CultureInfo.InvariantCulture)),
                up.MIN_POINT - result.PvpPoint
            )
            : GameHelper.GetLanText(Sheet, "stagemaxtip");
        view.PointNum.Text = string.Format(GameHelper.GetLanText(Sheet, "addpoint"), gained) + next;
        view.GongxunNum.Text = string.Format(GameHelper.GetLanText(Sheet, "merit"), battleRet.OtherNum);
        var rewards = battleRet.rewardInfo;
        var binder = new GUIBagItem();
        view.Pvp1V1rewardList.Renderer = (index, cell) =>
            PvpItemCells.Show(binder, cell, rewards.ElementAtOrDefault(index));
        view.Pvp1V1rewardList.Count = rewards.Count;
    }
}
