/*
 * Carries game events to the red-packet pads and to RedPacketSystem. Some handlers refresh one
 * section of RedPacketPad, and one brings up RedPacketPouPad on a given page. Others ask the
 * system to work out milestone packets, daily packets or dots again. Quitting the map clears the
 * shared red-packet data. The handlers hold no state, so each event can arrive on its own and in
 * any order.
 */
namespace QKHF;

// The events through which the red-packet system reaches its pads and the dots.

[Event(EventNames.RedpacketPad_OnPresonalRedPacketChanged)]
public sealed class RedPacketPadPersonal : AEvent
{
    /// <summary>
    /// Without an active pad the call is skipped and nothing is remembered for later. The same
    /// holds for the guild, achievement, daily and number handlers below.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetActivePad<RedPacketPad>()?.RefreshPersonalRedPacket();
}

[Event(EventNames.RedpacketPad_OnGuildBtnRedPacketChanged)]
public sealed class RedPacketPadLegion : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<RedPacketPad>()?.RefreshGuildRedPacket();
}

[Event(EventNames.RedpacketPad_OnAchievementRedPacketChanged)]
public sealed class RedPacketPadAchievement : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<RedPacketPad>()?.RefreshAchievementRedPacket();
}

[Event(EventNames.RedpacketPad_OnDailyRedPacketChanged)]
public sealed class RedPacketPadDaily : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<RedPacketPad>()?.RefreshDailyRedPacket();
}

[Event(EventNames.RedpacketPad_RefreshRedPacketNum)]
public sealed class RedpacketPad_RefreshRedPacketNum : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<RedPacketPad>()?.RefreshRobNum();
}

[Event(EventNames.RedpacketPad_OnRobRedPacketTypeChanged)]
public sealed class RedPacket_OnRefreshCurrentSelectIndex : AEvent<int>
{
    public override void Run(int page)
    {
        if (GUIManager.Instance.GetActivePad<RedPacketPouPad>() is { } pad)
        {
            // A pad can be active without showing, so it is shown before the page is chosen.
            if (!pad.IsShowing)
                pad.Show();
            pad.RefreshCurrentSelectIndex(page);
            return;
        }

        // The page is chosen in the callback because there is no active pad to call until ShowPad
        // has provided one.
        GUIManager.Instance.ShowPad<RedPacketPouPad>(shown => shown.RefreshCurrentSelectIndex(page));
    }
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class RedPacketSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc request) => RedPacketSystem.CheckClientRedPacketRed(request);
}

/// <summary>The milestone packets are reached by level, the daily ones by the diamonds spent today.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class RedPacketSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    /// <summary>
    /// Only two property keys matter here, and other changes pass without work. A level change
    /// affects the achievement packets alone, and a change in the day's diamond spending the daily
    /// ones alone.
    /// </summary>
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.LEVEL)
            RedPacketSystem.RefreshAchievementRedPacket();
        else if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.DAYCOST_DIAMOND)
            RedPacketSystem.RefreshDailyRedPacket();
    }
}

/// <summary>The daily packets are also reached by the diamonds paid for today, which come after each payment.</summary>
[Event(EventNames.RechargeSuccess_RefreshInfo)]
public sealed class RedPacketSystem_RechargeSuccess_RefreshInfo : AEvent
{
    public override void Run() => RedPacketSystem.RefreshDailyRedPacket();
}

[Event(EventNames.RedPacketPad_Red_AddCalcPadRedData)]
public sealed class RedPacketSystem_Red_AddCalcPadRedData : AEvent<int>
{
    public override void Run(int kind) => RedPacketSystem.AddCalRed(kind);
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class RedPacketPad_Dispose : AEvent
{
    /// <summary>
    /// The data belongs to GameDataManager and not to a pad, so it is cleared whether or not one is
    /// open.
    /// </summary>
    public override void Run() => GameDataManager.RedPacketData.ClearData();
}
