namespace QKHF;

/// <summary>One app on the main screen: its icon, title, a description or a countdown, its dot and its effect.</summary>
public sealed class AppButton : UIComponentBase
{
    private const string Sheet = "maingui";
    private const float FixedIconSize = 50;

    /// <summary>How far the title's holder reaches past the button on both sides together: half the gap to each neighbour.</summary>
    private const float TitleOverhang = 4;

    /// <summary>
    /// How far a title kept on one line stays inside the button on each side: a line as wide as the holder would
    /// run into the title of the app beside it and read as one with it.
    /// </summary>
    private const float SingleLineInset = 2;

    private MainPadViews.AppButton view = null!;

    public AppButton(Panel self)
        : base(self) => Init();

    public string LastDescribeText { get; private set; } = "";

    public string LastTimeText { get; private set; } = "";

    public string LastTitleText { get; private set; } = "";

    public Config_menu_authority? menuData { get; private set; }

    public Button gbutton => (Button)Self;

    public TextWidget Title => view.AppIconTitleComView.Title;

    protected override void Init_BindingComponent() => view = new(Self);

    /// <summary>No row keeps what it shows and only forgets the row.</summary>
    public void SetData(Config_menu_authority? row)
    {
        menuData = row;
        if (row is not null)
            ReSetAppInfo();
    }

    public void ReSetAppInfo()
    {
        var row = menuData!;
        // A button that an earlier app kept to one line lets its new app's title wrap again.
        SetTitleWraps(true);
        SetTitle(GameHelper.GetLanText(Sheet, $"appname_{row.MENU_AUTHORITY_ID}"));
        SetDescribe("");
        SetIcon("MainAppIcon", row.ICON);
        SetEffect();
        SetTitleStrokeColor1();
    }

    public void SetTitle(string text)
    {
        if (text == LastTitleText)
            return;
        Title.Text = view.AppIconTitleComView.RollTitle.Text = text;
        LastTitleText = text;
        RollIfTooLong();
    }

    /// <summary>
    /// A title wraps to two lines and is set smaller until it fits; one kept on a single line that the button cannot
    /// hold even set smaller is shown by its rolling copy instead, within the button's own room.
    /// </summary>
    private void RollIfTooLong()
    {
        var holder = view.AppIconTitleCom;
        var (roll, rolling) = (view.AppIconTitleComView.RollTitle, holder.Transition("roll"));
        var room = holder.Width > 0 ? holder.Width : Self.DesignSize.X + TitleOverhang;
        if (!Title.Wraps)
            room -= Title.Padding.Left + Title.Padding.Right;
        var overflow = roll.TextSize.X - room;
        var rolls = !Title.Wraps && roll.TextSize.X * TextWidget.SmallestScale > room;
        (Title.Visible, roll.Visible) = (!rolls, rolls);
        if (rolling is null)
            return;

        rolling.Stop(jumpToEnd: false);
        roll.Shift = Vector2.Zero;
        if (!rolls)
            return;

        var end = new Vector2(-MathF.Ceiling(overflow), 0);
        rolling.SetValue("rolled", end);
        rolling.SetValue("heldFrom", end);
        rolling.SetValue("heldTo", end);
        rolling.Play(times: Tween.Forever);
    }

    /// <summary>The description and the countdown share one place: setting one empties the other.</summary>
    public void SetDescribe(string text)
    {
        if (text != LastDescribeText)
            view.Describe.Text = LastDescribeText = text;
        if (LastTimeText != "")
            view.Time.Text = LastTimeText = "";
    }

    public void SetTimeText(string text)
    {
        if (text != LastTimeText)
            view.Time.Text = LastTimeText = text;
        if (LastDescribeText != "")
            view.Describe.Text = LastDescribeText = "";
    }

    public void SetEffect()
    {
        var effect = menuData?.SHOW_EFFECT ?? "";
        view.Eff.Visible = effect != "";
        if (effect != "")
            view.Eff.Url = GUIHelper.GetCommonUrl(effect);
    }

    public void SetTitleStrokeColor1()
    {
        if (menuData is { STROKECOLOR: not "" } row)
            SetTitleStrokeColor(Theme.ParseColour(row.STROKECOLOR));
    }

    public void SetTitleStrokeColor(Colour colour) => Title.StrokeColour = colour;

    /// <summary>True lets the title wrap.</summary>
    public void SetSingleLine(bool flag)
    {
        SetTitleWraps(flag);
        view.AppIconTitleComView.RollTitle.Wraps = flag;
        RollIfTooLong();
    }

    /// <summary>A title kept on one line is held within the button, clear of its neighbours' titles.</summary>
    private void SetTitleWraps(bool wraps)
    {
        Title.Wraps = wraps;
        var holder = view.AppIconTitleCom.Placement.Margin;
        Title.Padding = wraps
            ? default
            : new Edges(Math.Max(0, SingleLineInset - holder.Left), 0, Math.Max(0, SingleLineInset - holder.Right), 0);
    }

    public void SetIcon(string package, string name) => view.Icon.Url = GUIHelper.GetPackageUrl(package, name);

    /// <summary>True gives the icon its layout's size again, after an app that set it to the fixed one.</summary>
    public void SetIconSize(bool isAuto)
    {
        if (isAuto)
            view.Icon.Unpin();
        else
            view.Icon.Size = new Vector2(FixedIconSize);
    }

    public void SetRed(bool show) => view.RedPoint.Visible = show;

    public bool IsRed => view.RedPoint.Visible;

    public void SetActive(bool show) => Self.Visible = show;

    public void SetBg(bool show) => view.AppIconTitleComView.Bg.Visible = show;

    public void SetIconActive(bool show)
    {
        view.Icon.Visible = view.AppIconTitleCom.Visible = show;
        if (!show)
            SetRed(false);
    }

    /// <summary>The menu keeps the app's event id in the button's name.</summary>
    public void SetGameName(string text) => Self.Name = text;

    public void SetOnClickEvent(Action callback) => gbutton.Clicked.Add(callback);

    public Vector2 GetRootPosition() => Self.StageCentre;
}
