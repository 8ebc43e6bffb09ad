/*
 * Runs the frame around an owner pad: Awake builds the view, hooks up the clicks, reads the
 * owner's config, fills the tabs and then hides the parts that the config rules out. Each
 * OnSubShow refreshes the balances and resets the token's text. The config flags and the layout
 * type are shared with the tab half of the class, which reads them to arrange the row and to
 * decide whether there is one. The view is null until Awake has run, so the members that read it
 * must wait for that.
 */
namespace QK;

/// <summary>The frame of full-screen pads: a backdrop, the return button, the currency bar and the row of tabs.</summary>
public sealed partial class FullMainFrame : GUIPadBase
{
    private const string TokenPad = GUIConst.PadName_TokenEntrancePad;

    private CommonViews.FullMainFrame view = null!;
    private int _type;

    public Button ReturnBtn => view.Return;
    public Button Token => view.Token;

    /// <summary>The extra balance that a pad shows beside the usual ones; it shows only while <see cref="ShowOther"/>.</summary>
    public Button Other => view.Other;

    /// <summary>Whether the extra element shows along with the top and the bottom.</summary>
    public bool ShowOther { get; set; }

    /// <summary>
    /// When this or HideBottom is true, HasTabRow is false: SetCurTabPad then does nothing and
    /// GetCurTabPad returns null.
    /// </summary>
    public bool NoTopAndBottom { get; private set; }
    public bool HideBottom { get; private set; }
    public bool HideBg { get; private set; }

    /// <summary>
    /// Other is left out because HideTopAndBottom shows it under a rule of its own.
    /// </summary>
    private Widget[] TopAndBottom =>
        [
            view.Return,
            view.PadTitle,
            view.Tabs,
            view.Top,
            view.Bottom,
            view.Silver,
            view.Gold,
            view.Masonry,
            view.Token,
        ];

    public override void Awake()
    {
        view = new CommonViews.FullMainFrame(Content);
        view.Return.Clicked.Add(() => Owner?.Close());
        view.Silver.Clicked.Add(OnSilver);
        view.Gold.Clicked.Add(OnGold);
        view.Masonry.Clicked.Add(OnMasonry);
        view.Token.Clicked.Add(OnToken);
        // Hooked up before LoadTabs, so that OnTabChanged is already listening when LoadTabs
        // selects the first page.
        TabCtrl.Changed.Add(OnTabChanged);
        // Has to come before LoadTabs, which picks the row's layout by _type.
        LoadConfig();
        LoadTabs();

        HideTopAndBottom(NoTopAndBottom);
        // Must follow HideTopAndBottom, which with false makes the tabs and the bottom visible
        // again.
        if (HideBottom)
            view.Tabs.Visible = view.Bottom.Visible = false;
        view.Bg.Visible = !HideBg;
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        RefreshCurrencyBar();
        // The null keeps the current icon; the text goes back to the usual name, so a title set
        // through the event lasts until the next OnSubShow.
        SetTokenTitle(null, GameHelper.GetLanText(TokenPad, "OtherName"));
    }

    public void HideTopAndBottom(bool hide)
    {
        foreach (var part in TopAndBottom)
            part.Visible = !hide;
        // Hiding always takes Other along, but showing needs ShowOther; with hide and ShowOther
        // both false its visibility is left untouched.
        if (hide || ShowOther)
            view.Other.Visible = !hide;
    }

    /// <summary>An empty text restores the usual one.</summary>
    public void SetReturnText(string? text) =>
        view.Return.Text = string.IsNullOrEmpty(text) ? GUIHelper.GetCommonLanText("Return") : text;

    public void SetReturnBtnVisible(bool visible) => view.Return.Visible = visible;

    public void SetTabVisible(bool visible) => view.Tabs.Visible = visible;

    public void SetBgVisible(bool visible) => view.Bg.Visible = visible;

    public void SetBottomVisble(bool visible) => view.Bottom.Visible = visible;

    public void RefreshCurrencyBar()
    {
        var character = PadDataManager.characterInfo;
        // Widget and field names don't match: Silver shows gold, Gold shows bndyb and Masonry
        // shows yb. Only the first goes through ItemHelper; the others are printed in full.
        view.Silver.Text = ItemHelper.GetSuitBagItemNum2(character.gold);
        view.Gold.Text = $"{character.bndyb}";
        view.Masonry.Text = $"{character.yb}";
    }

    /// <summary>An empty icon keeps the one that is shown.</summary>
    public void SetTokenTitle(string? icon, string value)
    {
        if (!string.IsNullOrEmpty(icon))
            view.Token.Icon = icon;
        view.Token.Text = value;
    }

    /// <summary>
    /// Adds to the click listeners without replacing OnToken, so calling it again with a callback
    /// adds that callback again.
    /// </summary>
    public void AddTokenClick(Action callback) => view.Token.Clicked.Add(callback);

    /// <summary>
    /// The index is a place in AddMoneyLinkList: 0 for Silver, 1 for Gold, 2 for Masonry. The list
    /// needs at least three entries in that order.
    /// </summary>
    private static void RunMoneyLink(int index) => GameHelper.ExecuteUrlById(Game.GameConst.AddMoneyLinkList[index]);

    private void OnSilver() => RunMoneyLink(0);

    private void OnGold() => RunMoneyLink(1);

    private void OnMasonry() => RunMoneyLink(2);

    private void OnToken()
    {
        if (!view.Token.Selected)
        {
            GUIManager.Instance.ClosePad(TokenPad);
            return;
        }

        GameHelper.ExecuteUrlAction(
            string.Format(GUIConst.URL_Openui_Pad, TokenPad, 0),
            () => view.Token.Selected &= GUIHelper.GetPadByName(TokenPad) is null
        );
    }

    private void LoadConfig()
    {
        // Without a config the flags stay false and _type stays 0, which selects the first row
        // layout.
        if (Owner?.Config is not { } config)
            return;

        NoTopAndBottom = config.GetInt("fullmainframe_notopandbottom") != 0;
        _type = config.GetInt("fullmainframe_notopandbottom_type");
        HideBottom = config.GetInt("fullmainframe_nobottom") != 0;
        HideBg = config.GetInt("fullmainframe_nobg") != 0;
    }
}
