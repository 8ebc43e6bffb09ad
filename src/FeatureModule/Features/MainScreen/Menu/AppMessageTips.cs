namespace QKHF;

/// <summary>A bubble that points at one app of the main screen and says something about it; it goes after 5 s, or when it must stay, when the app is clicked.</summary>
public sealed class AppMessageTips(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private const float ShownSeconds = 5;
    private const int None = -1;
    private const float LeftOfAnchor = 80;
    private const float BelowAnchor = 60;

    private readonly MainPadViews.AppMessageTips view = new(self);
    private int appID = None;
    private int eventID = None;
    private bool isOpen;
    private bool isAutoClose = true;
    private float time;

    protected override void Init_BindingComponent() => Self.Visible = false;

    /// <summary>
    /// A message given while the main screen is hidden waits for it: the bubble of an earlier one was closed when the
    /// screen hid, and that must not close the new one when the screen shows again.
    /// </summary>
    public void SetData(int app, bool autoClose)
    {
        appID = app;
        if (appID == None)
            return;
        (isAutoClose, isOpen) = (autoClose, false);
        if (father.IsShowing)
            ShowMessage();
    }

    /// <summary>A new message shows even after the last one was closed.</summary>
    public void ShowMessage()
    {
        time = Clock.RealTime;
        view.Text.Text = GameHelper.GetLanText("MainPad", $"AppMessage{appID}");
        if (LoadConfigHelper.GetMenuAuthorityConfig(appID) is not { } row)
            return;
        eventID = row.EVENT_TYPE;
        var anchor = AnchorOf(row);
        var local = Self.Parent?.StageToLocal(anchor) ?? anchor;
        Self.Position = new Vector2(local.X - Self.Width + LeftOfAnchor, local.Y + BelowAnchor);
        isOpen = false;
        OnShow();
    }

    private Vector2 AnchorOf(Config_menu_authority row)
    {
        if (father.Slot<MainAppMenuComponent>(eMainPadType.MainAppMenuComponent) is not { } menu)
            return Vector2.Zero;
        return row.TIER_TYPE switch
        {
            (int)eMenuTierType.MainTen => menu.GetBagIconPos(),
            >= (int)eMenuTierType.MainRightDownMenu and < (int)eMenuTierType.MainTen when !menu.IsMenuOpen =>
                menu.GetMenuBtnPos(),
            _ => menu.GetAppRootPos(row.EVENT_TYPE),
        };
    }

    /// <summary>A click on the app closes its bubble.</summary>
    public void IsCloseNow(int clicked)
    {
        if (clicked != eventID)
            return;
        (isOpen, appID) = (true, None);
        Self.Visible = false;
    }

    /// <summary>
    /// The main screen hides under a window: the bubble goes with it, but its message stays, so a bubble that waits
    /// for its app is there again when the screen comes back.
    /// </summary>
    public void HideWithScreen() => Self.Visible = false;

    /// <summary>Leaving the world ends the message: it was for this character.</summary>
    public override void QuitMapSceneEnd() => OnHide();

    public override void OnHide()
    {
        (isOpen, appID) = (true, None);
        base.OnHide();
    }

    public override void OnShow()
    {
        if (appID == None)
            Self.Visible = false;
        else if (!isOpen)
            base.OnShow();
        else
        {
            isOpen = false;
            OnHide();
        }
    }

    public override void OnUpdate()
    {
        if (appID == None || !Self.Visible || !isAutoClose || Clock.RealTime - time <= ShownSeconds)
            return;
        OnHide();
        (appID, eventID) = (None, None);
    }

    public override void Refresh()
    {
        if (appID == None)
            OnHide();
        else if (father.IsShowing)
            ShowMessage();
    }
}
