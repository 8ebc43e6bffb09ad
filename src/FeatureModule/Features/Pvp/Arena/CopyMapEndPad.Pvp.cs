namespace QKHF;

// The end of an arena fight: the winner on the left, the loser on the right, with their ranks.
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
}
