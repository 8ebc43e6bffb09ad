namespace QKHF;

/// <summary>
/// The guild pad of a member: members, management, welfare and activities, and the windows its tabs open (the notice
/// editor, the guild mail, the recruitment call, the shared rewards, the new name and joining level). It asks
/// for the guild's state at each showing; the tabs draw themselves when the answer's events come.
/// </summary>
public sealed class ClanPad : GUIPadBase
{
    private ClanPadView view = null!;
    private CallComponent callComponent = null!;
    private MallComponent mallComponent = null!;
    private ShareRewardComponent shareRewardComponent = null!;
    private NoticeComponent noticeComponent = null!;
    private ChangeClanNameComponent changeNameComponent = null!;

    public override void Awake()
    {
        base.Awake();
        view = new ClanPadView(Content);
        noticeComponent = new NoticeComponent(view.NoticeComponentView, this);
        noticeComponent.Init();
        callComponent = new CallComponent(view.CallComponentView, this);
        callComponent.Init();
        mallComponent = new MallComponent(view.MallComponentView, this);
        mallComponent.Init();
        shareRewardComponent = new ShareRewardComponent(view.ShareRewardComponentView, this);
        shareRewardComponent.Init();
        changeNameComponent = new ChangeClanNameComponent(view.ChangeNameComponentView, this);
        changeNameComponent.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        SetFullMainFrameOpen(0);
        CServicesGuild.SendGuildGetInfo();
        if (Frame?.RedList is { Count: >= 4 } dots)
        {
            BindRed(ClanSystem.ManageMenu, dots[1]);
            BindRed(ClanSystem.WelfareMenu, dots[2]);
            BindRed(ClanSystem.ActivityMenu, dots[3]);
            // A cart to be won calls to the activities as well, as it does to the escort's entry inside them.
            BindRed(TabPad_ClanActivity.EscortCartsMenu, dots[3]);
        }

        SetAllServiceRed();
    }

    /// <summary>The tabs' dots, and the dots of the welfare and activity entries while their tab shows.</summary>
    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        if (GetSubPad<TabPad_ClanActivity>() is { IsShowing: true } activity)
            activity.SetTransfromIconRed();
        if (GetSubPad<TabPad_Welfare>() is { IsShowing: true } welfare)
            welfare.SetTransfromIconRed();
        if (GetSubPad<TabPad_Manage>() is { IsShowing: true } manage)
            manage.SetSubAllServiceRed();
    }

    public override void OnHide()
    {
        base.OnHide();
        GetSubPad<TabPad_ClanActivity>()?.Dispose();
    }

    public override void Update()
    {
        base.Update();
        GetSubPad<TabPad_ClanActivity>()?.UpdateTab();
        if (callComponent.Self.Visible)
            callComponent.OnUpdate();
        if (mallComponent.Self.Visible)
            mallComponent.OnUpdate();
    }

    /// <summary>
    /// 0 shows the frame with its tabs; 1 hides the tab row and the bar under it while a tab fills the pad with one of
    /// its views, whose page then reaches down to the foot of the pad.
    /// </summary>
    public void SetFullMainFrameOpen(int type)
    {
        view.CloseFullMainFrame.Index = type;
        SetFullMainFrameTabListOpen(type);
        Frame?.SetBottomVisble(type == 0);
    }

    /// <summary>Shows the frame's tab list for 0 and hides it otherwise, leaving the frame's page as it is.</summary>
    public void SetFullMainFrameTabListOpen(int type) => Frame?.SetTabVisible(type == 0);

    public void SetCallShow(bool show) => ShowOrHide(callComponent, show);

    public void SetMallShow(bool show) => ShowOrHide(mallComponent, show);

    public void SetShardRewardShow(bool show) => ShowOrHide(shareRewardComponent, show);

    public void SetNoticeShow(bool show) => ShowOrHide(noticeComponent, show);

    /// <summary>0 the new name, 1 the joining level.</summary>
    public void SetChangeNameShow(int type) => changeNameComponent.OnShow(type);

    public void RefreshShardReward() => shareRewardComponent.Refresh();

    private static void ShowOrHide(UIComponentBase form, bool show)
    {
        if (show)
            form.OnShow();
        else
            form.OnHide();
    }

    /// <summary>Runs a form's event on the pad, showing the pad first when it is hidden.</summary>
    public static void OnPad(Action<ClanPad> act)
    {
        if (GUIManager.Instance.GetActivePad<ClanPad>() is not { } pad)
            return;
        if (!pad.IsShowing)
            pad.Show();
        act(pad);
    }
}

[Event(EventNames.OnClanPad_SetOpenMain)]
public sealed class OnClanPad_SetOpenMain : AEvent<bool>
{
    public override void Run(bool show) => ClanPad.OnPad(pad => pad.SetMallShow(show));
}

[Event(EventNames.OnClanPad_SetShardRewardShow)]
public sealed class OnClanPad_SetShardRewardShow : AEvent<bool>
{
    public override void Run(bool show) => ClanPad.OnPad(pad => pad.SetShardRewardShow(show));
}

[Event(EventNames.OnClanPad_RefreshShardReward)]
public sealed class OnClanPad_RefreshShardReward : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<ClanPad>()?.RefreshShardReward();
}

[Event(EventNames.OnClanPad_SetCallShow)]
public sealed class OnClanPad_SetCallShow : AEvent<bool>
{
    public override void Run(bool show) => ClanPad.OnPad(pad => pad.SetCallShow(show));
}

[Event(EventNames.OnClanPad_SetFullMainFrameOpen)]
public sealed class ClanPad_SetFullMainFrameOpen : AEvent<int>
{
    public override void Run(int type) => ClanPad.OnPad(pad => pad.SetFullMainFrameOpen(type));
}

[Event(EventNames.OnClanPad_SetChangeNotice)]
public sealed class OnClanPad_SetChangeNotice : AEvent<bool>
{
    public override void Run(bool show) => ClanPad.OnPad(pad => pad.SetNoticeShow(show));
}

[Event(EventNames.OnClanPad_SetChangeNameShow)]
public sealed class OnClanPad_SetChangeNameShow : AEvent<int>
{
    public override void Run(int type) => ClanPad.OnPad(pad => pad.SetChangeNameShow(type));
}
