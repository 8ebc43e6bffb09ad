namespace QKHF;

// The result of a clan fight.
public static partial class CopyMapSystem
{
    private static void DoClanPvp(S_BATTLE_RESULT msg)
    {
        if (msg.ResultMsg is not { } result)
            return;
        SetDeadline();
        (Result.rewardInfo, Result.rewardInfoTwo) = ([], []);
        (Result.isWin, Result.resultData) = (true, result);
        GUIManager.Instance.ClosePad("ToolPad");
        OpenEndPad();
    }
}
