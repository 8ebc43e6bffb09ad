/*
 * Connects game events to the welfare hall. The events that redraw a page go through
 * WelfarePad.Open and do nothing while the window is not active, so lasting state must be stored
 * before they are raised. The red-dot and role-property events go to the static WelfareSystem
 * instead and run whether or not the window is open.
 */
namespace QKHF;

[Event(EventNames.OnSignInAwardChanged)]
public sealed class OnSignInAwardChanged : AEvent
{
    public override void Run() => WelfarePad.Open?.RefreshSignInAward();
}

/// <summary>
/// Serves the LoginAward page only; the double-week page has its own event below.
/// </summary>
[Event(EventNames.OnLoginAwardChanged)]
public sealed class OnLoginAwardChanged : AEvent
{
    public override void Run() => WelfarePad.Open?.RefreshLoginAward();
}

[Event(EventNames.OnLoginAwardChanged3)]
public sealed class OnLoginAwardChanged3 : AEvent
{
    public override void Run() => WelfarePad.Open?.RefreshLoginAward3();
}

[Event(EventNames.OnLevelAwardChanged)]
public sealed class OnLevelAwardChanged : AEvent
{
    public override void Run() => WelfarePad.Open?.RefreshLevelAward();
}

[Event(EventNames.OnOnlineAwardChanged)]
public sealed class OnOnlineAwardChanged : AEvent
{
    public override void Run() => WelfarePad.Open?.RefreshOnlineAward();
}

[Event(EventNames.OnDailyTicketAwardChanged)]
public sealed class OnDailyTicketAwardChanged : AEvent
{
    public override void Run() => WelfarePad.Open?.RefreshDailyTicketBtn();
}

/// <summary>
/// SReceiveFreeRewardHandler raises this after storing the group reward's flag in WelfareData.
/// </summary>
[Event(EventNames.OnRefreshFaceBookReward)]
public sealed class OnRefreshFaceBookReward : AEvent
{
    public override void Run() => WelfarePad.Open?.RefreshFaceBookReward();
}

/// <summary>
/// HelpCompoent may be null even while the window is open, hence the second check.
/// </summary>
[Event(EventNames.OnWelfareToggleChanged)]
public sealed class OnWelfareToggleChanged : AEvent
{
    public override void Run() => WelfarePad.Open?.HelpCompoent?.RefreshPad();
}

[Event(EventNames.OnRefreshWelFareFeedBackLoadState)]
public sealed class OnRefreshWelFareFeedBackLoadState : AEvent
{
    public override void Run() => WelfarePad.Open?.FeedBack_SetImageTip();
}

/// <summary>
/// The window ignores an empty path, so this event may carry one.
/// </summary>
[Event(EventNames.Common_AndroidCallBack_GetLocalPhoto)]
public sealed class WelfareSystem_GetLocalPhoto : AEvent<string>
{
    public override void Run(string path) => WelfarePad.Open?.GetLocalPhoto(path);
}

/// <summary>
/// Takes a red-dot type, whereas the next event hands over a pending calculation object.
/// </summary>
[Event(EventNames.WelfarePad_Red_AddCalcPadRedData)]
public sealed class WelfareSystem_Red_AddCalcPadRedData : AEvent<int>
{
    public override void Run(int type) => WelfareSystem.AddCalRed(type);
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class WelfareSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc pending) => WelfareSystem.CheckClientWelfareRed(pending);
}

/// <summary>
/// Passes the change on unfiltered; WelfareSystem has to decide which properties matter.
/// </summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class WelfareSystem_RefreshData : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change) => WelfareSystem.RefreshData(change);
}
