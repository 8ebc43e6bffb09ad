/*
 * Applies the server's answers about the advanced manual to AcceptPrizeData. The methods share one
 * order: store what the message brings, recompute the award data, then queue dot key 14008, whose
 * check reads that award data. Those that answer a purchase or a claim also rebuild the manual's
 * tab. TakePoints handles points that may have grown and raises the level-up effects.
 */
namespace QKHF;

// The advanced manual's answers: the whole state, the gold manual bought, a reward taken, points bought.
public static partial class AcceptPrizeSystem
{
    /// <summary>
    /// Any other state counts as not bought.
    /// </summary>
    private const int GoldManualBought = 1;
    /// <summary>
    /// Must match the case in AcceptPrizePad.PlayDailyWishEffect that plays the manual's clip.
    /// </summary>
    private const int ManualLevelUpClip = 9;

    public static void BuyPrivilege(S_BUY_PRIVILEGE msg)
    {
        GameHelper.ShowTip_OperationTips(PadName, "BuyManualSucceed");
        Data.IsBuyAdvManual = msg.State == GoldManualBought;
        Data.UpdateManualAwardData();
        AddCalRed(14008);
        RefreshPad(PrizeTab.AdvancedManual);
    }

    public static void GetPrivilegeInfo(S_GET_PRIVILEGE_INFO msg)
    {
        // Stored directly and not through TakePoints, so loading the state does not set off the
        // level-up tip or clip.
        Data.ManualExp = msg.Point;
        Data.IsBuyAdvManual = msg.State == GoldManualBought;
        Data.AddPrivilegeIdToTaskComplete(msg.DayTrack);
        Data.AddPrivilegeIdToTaskComplete(msg.SeasonTrack);
        Data.AddPrivilegeIdsToAlreadyGetAward(msg.DayReward);
        Data.AddPrivilegeIdsToAlreadyGetAward(msg.SeasonReward);
        Data.UpdateManualAwardData();
        AddCalRed(14008);
    }

    public static void ReceivePrivilege(S_RECEIVE_PRIVILEGE msg)
    {
        TakePoints(msg.Point);
        // Only a confirmed claim is recorded; the points and the award data are updated either
        // way.
        if (msg.State == AcceptPrizeData.Received)
            Data.AddPrivilegeIdToAlreadyGetAward(msg.PrivilegeID);
        Data.UpdateSingleManualAwardData(msg.PrivilegeID);
        Data.UpdateManualAwardData();
        AddCalRed(14008);
        RefreshPad(PrizeTab.AdvancedManual);
    }

    public static void BuyPrivilegeLevel(S_BUY_PRIVILEGE_LEVEL msg)
    {
        TakePoints(msg.Point);
        Data.UpdateManualAwardData();
        AddCalRed(14008);
        RefreshPad(PrizeTab.AdvancedManual);
    }

    /// <summary>New manual points: the level-up tip on a new level, the level-up clip when they grew.</summary>
    private static void TakePoints(int point)
    {
        // Whole division drops the remainder: if a level took 100 points, 250 points would give
        // level 2.
        var level = point / AcceptPrizeData.PointsPerLevel;
        if (level != Data.ManualLevel)
            MainGame.EventSystem.Run(EventNames.MainTipPad_OpenManualUpLevelTip, level);
        if (Data.ManualExp < point)
            MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_PlayDailyWishEffect, ManualLevelUpClip);
        // Stored last, since both comparisons above need the old points and level.
        Data.ManualExp = point;
    }
}
