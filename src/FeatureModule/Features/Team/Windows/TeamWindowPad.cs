namespace QKHF;

/// <summary>The team's small windows, one at a time: the ready check of a team copy, the applications, the invitations.</summary>
public sealed class TeamWindowPad : GUIPadBase
{
    public const string ReadyWindow = "EnterMapSureWindow";
    public const string ApplyWindow = "TeamApplyWindow";
    public const string InviteWindow = "InviteTeammateWindow";

    /// <summary>The window last opened; it outlives the pad and is shown again when the pad is.</summary>
    public static string lastOpenType = "";

    private TeamWindowPadView view = null!;
    public TeamEnterMapSureWindow enterMapSureWindow = null!;
    public TeamTeamApplyWindow applyWindow = null!;
    public TeamInviteTeammateWindow inviteTeammateWindow = null!;

    public static TeamWindowPad? Active => GUIManager.Instance?.GetActivePad<TeamWindowPad>();

    /// <summary>Whether the pad shows and its window is the ready check, which then answers for itself.</summary>
    public bool ShowsReadyWindow => IsShowing && view.WindowToggle.Index == 0;

    public override void Awake()
    {
        base.Awake();
        view = new TeamWindowPadView(Content);
        enterMapSureWindow = new TeamEnterMapSureWindow(view.EnterMapSureWindow, this);
        enterMapSureWindow.Init();
        applyWindow = new TeamTeamApplyWindow(view.TeamApplyWindow, this);
        applyWindow.Init();
        inviteTeammateWindow = new TeamInviteTeammateWindow(view.InviteTeammateWindow, this);
        inviteTeammateWindow.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        applyWindow.OnShow();
        OpenTeamWindow(lastOpenType);
    }

    public override void Update()
    {
        base.Update();
        if (view.WindowToggle.Index == 0)
            enterMapSureWindow.OnUpdate();
    }

    public override void OnHide()
    {
        base.OnHide();
        // A press beside the pop-up or the back key takes its window off the stage before it hides; the game's own
        // closes hide it while it still stands there.
        if (MainWnd is { IsOnStage: false } && view.WindowToggle.Index == 0)
            enterMapSureWindow.OnDismissed();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        enterMapSureWindow.DeleteTimer();
    }

    public void OpenTeamWindow(string type)
    {
        lastOpenType = type;
        switch (type)
        {
            case ReadyWindow:
                view.WindowToggle.Index = 0;
                enterMapSureWindow.OnShow();
                break;
            case ApplyWindow:
                view.WindowToggle.Index = 1;
                break;
            case InviteWindow:
                view.WindowToggle.Index = 2;
                inviteTeammateWindow.OnShow();
                break;
        }
    }

    public void Refresh(string type)
    {
        switch (type)
        {
            case ReadyWindow:
                enterMapSureWindow.Refresh();
                break;
            case ApplyWindow:
                applyWindow.Refresh();
                break;
            case InviteWindow:
                inviteTeammateWindow.Refresh();
                break;
        }
    }

    /// <summary>The relations have changed: the invitations' friends page, when it shows, lists them anew.</summary>
    public void RefreshInvitableFriends()
    {
        if (IsShowing && view.WindowToggle.Index == 2)
            inviteTeammateWindow.RefreshFriends();
    }

    /// <summary>The sex picture of a row; any value but 0 and 1 leaves it as it was.</summary>
    public static void ShowSex(ImageLoader picture, long sex)
    {
        if (sex is 0 or 1)
            picture.Url = GUIHelper.GetCommonUrl("Gender_" + sex);
    }
}

[Event(EventNames.OnTeamWindowPad_OpenTeamWindow)]
public sealed class TeamWindowPad_OpenTeamWindow : AEvent<string>
{
    public override void Run(string type) => TeamWindowPad.Active?.OpenTeamWindow(type);
}

[Event(EventNames.OnTeamWindowPad_Refresh)]
public sealed class TeamWindowPad_Refresh : AEvent<string>
{
    public override void Run(string type) => TeamWindowPad.Active?.Refresh(type);
}

[Event(EventNames.Friend_UpdateFriendPanel)]
public sealed class TeamWindowPad_RefreshInvitableFriends : AEvent
{
    public override void Run() => TeamWindowPad.Active?.RefreshInvitableFriends();
}
