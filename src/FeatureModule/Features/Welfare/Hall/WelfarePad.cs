/*
 * Runs the welfare hall from opening to closing. Awake collects the buttons and makes the pages
 * once; OnShow decides which buttons are visible, binds their clicks and presses the first visible
 * one. Every choice of a tab ends in OnClickEvent, which switches the page, sends its request and
 * fills it. Server answers come back later through the events, which call the Refresh methods. One
 * tab number indexes the button list, the selected button and the page controller alike.
 */
namespace QKHF;

/// <summary>The tabs of the welfare hall, in the order of its buttons.</summary>
public static class WelfarePadType
{
    /// <summary>
    /// These numbers are positions in the button list and in the page controller, so a change here
    /// needs the same change in the layout and in Dots.
    /// </summary>
    public const int Advert = 0;
    public const int SignInAward = 1;
    public const int LoginAward = 2;
    public const int LevelAward = 3;
    public const int DayTickrt = 4;
    public const int OnlineAward = 5;
    public const int FeedBack = 6;
    public const int GiftCodeExchange = 7;
    public const int JoinGroup = 8;

    /// <summary>The double-week login award, which has no name of its own.</summary>
    public const int LoginAward3 = 9;

    /// <summary>
    /// Only sizes the lists in advance; the loops go by the number of buttons in the view.
    /// </summary>
    public const int Count = 10;
}

/// <summary>
/// The welfare hall's window: ten tabs on the left, one page each on the right. It makes the tabs, shows those that
/// run, sends what a tab needs when it is chosen, and ticks the timed tabs.
/// </summary>
public sealed class WelfarePad : GUIPadBase
{
    public const string Sheet = "WelfarePad";

    /// <summary>The dot key of each button; buttons 0 and 8 have none.</summary>
    private static readonly (int Menu, int Button)[] Dots =
    [
        (1201, 1),
        (1202, 2),
        (1203, 3),
        (1204, 4),
        (1205, 5),
        (1206, 6),
        (1207, 7),
        (1208, 9),
    ];

    /// <summary>
    /// Null until Awake, as are the pages below, so no Refresh method may be called earlier.
    /// </summary>
    private WelfarePadView view = null!;
    private readonly List<Button> leftToggleList = new(WelfarePadType.Count);
    /// <summary>
    /// Shifted by one against leftToggleList, because button 0 has no entry: the dot of button 1 is
    /// at 0, that of button 9 at 8. An entry is null when the button has no "red" child.
    /// </summary>
    private readonly List<Widget?> leftToggleRedPointList = new(WelfarePadType.Count - 1);
    /// <summary>
    /// Keeps OnShow from binding the dots again each time the window is shown.
    /// </summary>
    private bool dotsBound;

    public Welfare_Advert welfare_Advert { get; private set; } = null!;
    public Welfare_LoginAward welfare_LoginAward { get; private set; } = null!;
    public Welfare_SignInAward welfare_SignInAward { get; private set; } = null!;
    public Welfare_LevelAward welfare_LevelAward { get; private set; } = null!;
    public Welfare_DayTicket Welfare_DayTicket { get; private set; } = null!;
    public Welfare_OnlineAward welfare_OnlineAward { get; private set; } = null!;
    public Welfare_FeedBack welfare_FeedBack { get; private set; } = null!;
    public Welfare_GiftCodeExchange welfare_GiftCodeExchange { get; private set; } = null!;
    public Welfare_JoinGroup welfare_JoinGroup { get; private set; } = null!;
    public Welfare_LoginAward3 welfare_LoginAward3 { get; private set; } = null!;

    /// <summary>The welfare hall while it is loaded.</summary>
    public static WelfarePad? Open => GUIManager.Instance.GetActivePad<WelfarePad>();

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>The outline of a button's title: a button that can be pressed has one, the others none.</summary>
    public const int PressableOutline = 2;

    /// <summary>
    /// Does nothing when the button has no "title" child or that child is not a text.
    /// </summary>
    public static void SetTitleOutline(Button button, bool pressable) =>
        (button.Find("title") as TextWidget)?.Stroke = pressable ? PressableOutline : 0;

    private static WelfareData Data => GameDataManager.WelfareData;

    /// <summary>The page shown.</summary>
    public int ShownTab => view.PadCtrl.Index;

    public override void Awake()
    {
        base.Awake();
        view = new WelfarePadView(Content);
        // The cells are taken in order, so that a button's place in leftToggleList equals its tab
        // number.
        for (var i = 0; i < view.LeftToggle.Count; i++)
        {
            var button = (Button)view.LeftToggle.CellAt(i)!;
            // The number in the name is one less than the tab: tab 1 is WellFare_Tog_0, and tab 0
            // ends in -1.
            button.Name = $"WellFare_Tog_{i - 1}";
            leftToggleList.Add(button);
            if (i > 0)
                leftToggleRedPointList.Add(((Panel)button).Child("red"));
        }

        // Needs the view made above, since each page wraps one of its panels. The advert and
        // feedback pages also receive this window.
        welfare_Advert = Made(new Welfare_Advert((Panel)view.PadAdvert, this));
        welfare_LoginAward = Made(new Welfare_LoginAward((Panel)view.PadLoginAward));
        welfare_SignInAward = Made(new Welfare_SignInAward((Panel)view.PadSignInAward));
        welfare_LevelAward = Made(new Welfare_LevelAward((Panel)view.PadLevelAward));
        Welfare_DayTicket = Made(new Welfare_DayTicket((Panel)view.PadDayTickrt));
        welfare_OnlineAward = Made(new Welfare_OnlineAward((Panel)view.PadOnlineAward));
        welfare_FeedBack = Made(new Welfare_FeedBack((Panel)view.PadFeedBack, this));
        welfare_GiftCodeExchange = Made(new Welfare_GiftCodeExchange((Panel)view.PadGiftCodeExchange));
        welfare_JoinGroup = Made(new Welfare_JoinGroup((Panel)view.PadJoinGroupCom));
        welfare_LoginAward3 = Made(new Welfare_LoginAward3((Panel)view.PadLoginAward3));
    }

    /// <summary>
    /// Runs Init straight after construction, so a page is never stored without it.
    /// </summary>
    private static T Made<T>(T component)
        where T : UIComponentBase
    {
        component.Init();
        return component;
    }

    public override void OnShow()
    {
        CServicesLoginReward.SendGetLoginRewardInfo();
        base.OnShow();
        Frame?.SetBottomVisble(false);
        // The tab stays up to and including the closing second. Visibility is worked out at each
        // showing, not while the window stays open.
        leftToggleList[WelfarePadType.LoginAward].Visible =
            HotFixGameConst.LoginAwardCloseTm >= APP.Instance.timer.GetServerSeconds();
        leftToggleList[WelfarePadType.LoginAward3].Visible = HotFixGameData.HotFixAcceptPrizeData.DoubleWeekTogIsShow;
        leftToggleList[WelfarePadType.Advert].Visible = Data.IsOpenAdv;
        // Must come before the click below, which reaches OnClickEvent only through this binding.
        SideTabs.Bind(leftToggleList, Sheet, OnClickEvent);

        // Opens the first tab that is visible: with the advert hidden, the search goes on at tab
        // 1. If none is visible, nothing is clicked and the page stays as it was.
        leftToggleList.Find(toggle => toggle.Visible)?.Click();
        if (!dotsBound)
        {
            foreach (var (menu, button) in Dots)
            {
                // Subtracting 1 turns the button number into the shifted index of the dot list; a
                // button without a dot is passed over.
                if (leftToggleRedPointList[button - 1] is { } dot)
                    BindRed(menu, dot);
            }

            dotsBound = true;
        }

        SetAllServiceRed();
    }

    /// <summary>
    /// OnShow does not make these two pages anew, so they must remain usable after Dispose.
    /// OnDestroy disposes them again, so Dispose must also stand a second call.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        welfare_LoginAward.Dispose();
        welfare_LoginAward3.Dispose();
    }

    public override void OnDestroy()
    {
        welfare_LoginAward.Dispose();
        welfare_LoginAward3.Dispose();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        // Only the page in view is ticked; a timed page that is hidden stands still until its tab
        // is chosen again.
        switch (ShownTab)
        {
            case WelfarePadType.LevelAward:
                welfare_LevelAward.UpdataTime();
                break;
            case WelfarePadType.OnlineAward:
                welfare_OnlineAward.UpdataTime();
                break;
            case WelfarePadType.Advert:
                welfare_Advert.SetTime();
                break;
            case WelfarePadType.LoginAward:
                welfare_LoginAward.UpdateLF();
                break;
            case WelfarePadType.LoginAward3:
                welfare_LoginAward3.UpdateLF();
                break;
        }
    }

    /// <summary>A tab was chosen: its page shows, and asks for what it needs.</summary>
    public void OnClickEvent(int tab)
    {
        // Both indexes are set before the page is filled, so ShownTab already gives the new tab
        // inside InitData. The advert has no case below and needs only this switch.
        view.LeftToggle.SelectedIndex = tab;
        view.PadCtrl.Index = tab;
        switch (tab)
        {
            case WelfarePadType.LoginAward3:
                welfare_LoginAward3.InitData();
                break;
            case WelfarePadType.SignInAward:
                // The page is filled at once from the data held, without waiting for the answer,
                // which redraws it through RefreshSignInAward.
                CServicesWelfareHall.SendWelfareHallSignInfo();
                welfare_SignInAward.InitData();
                break;
            case WelfarePadType.LoginAward:
                // The login and level tabs send the same request; OpenType records which of them
                // asked, 2 for login and 1 for level. It must be set before sending.
                Data.OpenType = 2;
                CServicesLoginReward.SendGetLoginRewardInfo();
                // While the first-enter flag is set the page is not filled here, since the answer
                // is still to come. This window only reads the flag.
                if (!Data.welfare_LoginAwardFirstEnter)
                    welfare_LoginAward.InitData();
                break;
            case WelfarePadType.LevelAward:
                Data.OpenType = 1;
                CServicesLoginReward.SendGetLoginRewardInfo();
                if (!Data.welfare_LevelAwardFirstEnter)
                    welfare_LevelAward.InitData();
                break;
            case WelfarePadType.DayTickrt:
                Welfare_DayTicket.InitData();
                break;
            case WelfarePadType.OnlineAward:
                // As with the login and level tabs, the request goes out every time, but the page
                // is filled here only once its first-enter flag is cleared.
                CServicesWelfareHall.SendReceiveOnlineStateReward();
                if (!Data.welfare_OnlineAwardFirstEnter)
                    welfare_OnlineAward.InitData();
                break;
            case WelfarePadType.FeedBack:
                welfare_FeedBack.InitData();
                break;
            case WelfarePadType.GiftCodeExchange:
                welfare_GiftCodeExchange.InitData();
                break;
            case WelfarePadType.JoinGroup:
                welfare_JoinGroup.OnShow();
                break;
        }
    }

    /// <summary>Chooses a tab by its index when it exists.</summary>
    public void OpenOtherPad(int index)
    {
        // With ten buttons, 0 to 9 are accepted and -1 or 10 is ignored. Going through Click gives
        // the same path as a press by the player, requests included.
        if (index >= 0 && index < leftToggleList.Count)
            leftToggleList[index].Click();
    }

    public void GetLocalPhoto(string path)
    {
        // An empty path leaves the feedback page's picture as it is.
        if (!string.IsNullOrEmpty(path))
            welfare_FeedBack.GetLocalPhoto(path);
    }

    /// <summary>
    /// This and the Refresh methods below act on their page even when another tab is in view, so
    /// they must not rely on ShownTab.
    /// </summary>
    public void RefreshSignInAward() => welfare_SignInAward.RefreshSignInAwardList();

    public void RefreshLoginAward() => welfare_LoginAward.RefreshLoginAwardListEvent();

    public void RefreshLoginAward3() => welfare_LoginAward3.RefreshLoginAwardListEvent();

    public void RefreshLevelAward() => welfare_LevelAward.RefreshLevelAwardListEvent();

    public void RefreshOnlineAward() => welfare_OnlineAward.RefreshOnlineAwardListEvent();

    public void RefreshDailyTicketBtn() => Welfare_DayTicket.SetGetBtn();

    public void RefreshFaceBookReward() => welfare_JoinGroup.Refresh();

    public void FeedBack_SetImageTip() => welfare_FeedBack.SetImageTip();
}
