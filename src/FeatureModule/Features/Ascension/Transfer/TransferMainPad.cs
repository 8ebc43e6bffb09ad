/*
 * Runs the career-transfer window, which shows one page for the character's transfer level and
 * shares an award strip and an overlay between pages. Awake builds the pages from named child
 * panels, and a page whose panel is absent stays null, so calls to it are skipped. OnShow
 * registers the purchase callback and chooses the page; OnHide removes the callback. The event
 * classes at the end pass map, stage and bag events to the open window, so their senders need no
 * reference to it.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The career-transfer window: the page of the character's stage, the strip of the stage's task awards and the shared
/// overlay of star costs, attribute gains and the stage's last step.
/// </summary>
public sealed class TransferMainPad : GUIPadBase
{
    /// <summary>The page of the last stage; a character past it has made every transfer.</summary>
    public const int LastPage = 11;

    private TransferMainPadView view = null!;
    private readonly WindowFrame1 WndFrame = new();

    /// <summary>
    /// The pages are null until Awake has run, and stay so if the window has no panel of the
    /// expected name; callers have to check.
    /// </summary>
    public TransferCareerOnePad? transferCareerOnePad { get; private set; }
    public TransferCareerTwoPad? transferCareerTwoPad { get; private set; }
    public TransferCareerThreePad? transferCareerThreePad { get; private set; }
    public TransferCareerFourPad? transferCareerFourPad { get; private set; }
    public TransferCareerFivePad? transferCareerFivePad { get; private set; }

    /// <summary>The strip of the stage's three task awards.</summary>
    public TransferAwardCom? TransferAwardCom_ { get; private set; }

    /// <summary>The overlay of star costs, attribute gains and the stage's last step.</summary>
    public TransferCommonCom? TransferCommonCom_ { get; private set; }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static TransferCareerData Data => GameDataManager.transferCareerData;

    public override void Awake()
    {
        base.Awake();
        view = new TransferMainPadView(Content);
        // Each name must match a child of Content exactly, since a mismatch leaves the page null
        // without an error.
        transferCareerOnePad = Make("TransferOneCom", panel => new TransferCareerOnePad(panel, this));
        transferCareerTwoPad = Make("TransferTwoCom", panel => new TransferCareerTwoPad(panel, this));
        transferCareerThreePad = Make("TransferThreeCom", panel => new TransferCareerThreePad(panel, this));
        transferCareerFourPad = Make("TransferFourCom", panel => new TransferCareerFourPad(panel, this));
        transferCareerFivePad = Make("TransferFiveCom", panel => new TransferCareerFivePad(panel, this));
        TransferAwardCom_ = Make("TransferAwardCom", panel => new TransferAwardCom(panel, this));
        TransferCommonCom_ = Make("TransferCommonCom", panel => new TransferCommonCom(panel, this));
        WndFrame.Init_PadBase(this, "", PadClose);
        WndFrame.SetTitle(Title());
    }

    private T? Make<T>(string name, Func<Panel, T> build)
        where T : UIComponentBase
    {
        if (Content.Child<Panel>(name) is not { } panel)
            return null;
        // Init runs after the constructor and before the component is handed out, so no caller
        // meets it half built.
        var component = build(panel);
        component.Init();
        return component;
    }

    /// <summary>"Warrior, transfer one", or the transfer career and its next transfer.</summary>
    private static string Title()
    {
        // At level 0 with career 2 the key is "carrer2" and the number is 1. At level 1 with
        // transfer career 21 it is "zzCarrer_21_2" and the number is 2.
        var career =
            Me.ZzLevel < 1
                ? GameHelper.GetLanText("Common", "carrer" + Me.CAREER.ToString(CultureInfo.InvariantCulture))
                : GameHelper.GetLanText(
                    "Common",
                    string.Create(CultureInfo.InvariantCulture, $"zzCarrer_{Me.ZzCAREER}_{Me.ZzLevel + 1}")
                );
        return string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText("TransferMainPad", "transferTitle"),
            career,
            GameHelper.FormatNumToTxt(Me.ZzLevel + 1)
        );
    }

    public override void OnShow()
    {
        base.OnShow();
        if (GameDataManager.PhotographData.OnClosePhotographAct is not null)
            GameDataManager.PhotographData.SetInt();
        // Paired with the null passed in OnHide, so that a purchase does not refresh this window
        // while it is hidden.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCosts);
        SetAllServiceRed();
        // Inside a transfer the level is the page index. Otherwise the first page shows whatever
        // the level, and its reward items are prepared before it appears.
        if (TransferCareerData.IsTransferCareer)
        {
            SetSelectIndex(Me.ZzLevel);
            return;
        }

        Data.InitRewardItems();
        SetSelectIndex(0);
    }

    /// <summary>
    /// Runs after a quick purchase and updates both pages that have a cost, plus the overlay,
    /// without asking which one is showing.
    /// </summary>
    private void RefreshCosts()
    {
        transferCareerThreePad?.SetTipText();
        transferCareerFivePad?.SetCostItem();
        TransferCommonCom_?.RefreshTransCostCom();
    }

    /// <summary>
    /// Counts the showing stage's item and an open star's price again once the bag has changed, so that oil, shards or
    /// tokens gained or spent elsewhere show at once.
    /// </summary>
    public void RefreshHeldCounts()
    {
        // The controller's index is the stage, so just the page in view is recounted. The first
        // and fourth pages have no case here and are left alone.
        switch (GetCurTransferCareerCom(view.PadTypeCtrl.Index))
        {
            case TransferCareerTwoPad two:
                two.SetTipText();
                break;
            case TransferCareerThreePad three:
                three.SetTipText();
                break;
            case TransferCareerFivePad five:
                five.SetCostItem();
                break;
        }

        // Runs for each page, because a star's price can lie open above it; this also renews the
        // stored count that the item button checks.
        TransferCommonCom_?.RefreshTransCostCom();
    }

    public override void OnHide()
    {
        base.OnHide();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
        GameDataManager.PhotographData.RunOnClosePhotographAct();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        // Missing red-dot data at any step becomes an empty collection, so the pages receive a
        // value they can read. The first two pages take no part.
        var red = HelpCompoent?.RedDataDic?.Data ?? [];
        transferCareerThreePad?.SetAllServiceRed(red);
        transferCareerFourPad?.SetAllServiceRed(red);
        transferCareerFivePad?.SetAllServiceRed(red);
    }

    /// <summary>Shows the page of a stage; outside 0 to 11 nothing changes.</summary>
    public void SetSelectIndex(int index)
    {
        // A level of 12, past the last stage, returns here and leaves the present page in place.
        if (index is < 0 or > LastPage)
            return;
        // The controller is switched first, and RefreshHeldCounts and PadClose later rely on this
        // index to know which page is open.
        view.PadTypeCtrl.Index = index;
        GetCurTransferCareerCom(index)?.ShowComponent();
    }

    /// <summary>
    /// The first four stages have a page each, and stages 4 to 11 share the fifth: index 7 returns
    /// the same component as index 4. Outside that range the result is null.
    /// </summary>
    public UIComponentBase? GetCurTransferCareerCom(int index) =>
        index switch
        {
            0 => transferCareerOnePad,
            1 => transferCareerTwoPad,
            2 => transferCareerThreePad,
            3 => transferCareerFourPad,
            >= 4 and <= LastPage => transferCareerFivePad,
            _ => null,
        };

    /// <summary>
    /// Refreshes the page belonging to the index even if another one is in view; an index without a
    /// page does nothing.
    /// </summary>
    public void RefreshPad(int index) => GetCurTransferCareerCom(index)?.Refresh();

    public void CloseChildCom() => transferCareerTwoPad?.CareerTwoComponent?.SimulationClick();

    public void ShowTransThreeCom(int level) => transferCareerThreePad?.ShowTransferCareerThreeCom(level);

    /// <summary>While the overlay shows: goes on when asked to, else closes it.</summary>
    public void CheckRefrehTransferCommonCom(bool isRefresh, Action? callBack)
    {
        // With the overlay missing or hidden, the callback does not run either, so callers cannot
        // count on it being called.
        if (TransferCommonCom_ is not { } overlay || !overlay.IsShow())
            return;
        if (isRefresh)
            callBack?.Invoke();
        else
            overlay.CloseComponent();
    }

    public void PadClose()
    {
        // The first page has its own closing step, which has to run while the window is still
        // open; the other pages need none here.
        if (view.PadTypeCtrl.Index == 0)
            transferCareerOnePad?.Close();
        Close();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>
    /// Reached both from OnDestroy and from the event for leaving a map, so the first page's
    /// Dispose may be called more than once.
    /// </summary>
    public void Dispose() => transferCareerOnePad?.Dispose();
}

/// <summary>
/// Releases what the first page holds when the map scene is left, without closing the window. It
/// does nothing if there is no active window.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class TransferMainPad_Dispose : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TransferMainPad>()?.Dispose();
}

/// <summary>
/// The event's number is used as a page index, so stages 4 to 11 all refresh the fifth page.
/// </summary>
[Event(EventNames.TransferCareerSystem_RefreshZzCareerPad)]
public sealed class TransferCareerSystem_RefreshZzCareerPad : AEvent<int>
{
    public override void Run(int stage) => GUIManager.Instance.GetShowingPad<TransferMainPad>()?.RefreshPad(stage);
}

/// <summary>
/// Keeps the shown counts, and the one the item payment checks, in line with the bag while the
/// window is showing.
/// </summary>
[Event(EventNames.Common_OnBagPackChange)]
public sealed class TransferMainPad_OnBagPackChange : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<TransferMainPad>()?.RefreshHeldCounts();
}

/// <summary>
/// Passes the request on to the second page's component; a missing window, page or component ends
/// it quietly.
/// </summary>
[Event(EventNames.TransferCareerSystem_CloseChildCom)]
public sealed class TransferCareerSystem_CloseChildCom : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<TransferMainPad>()?.CloseChildCom();
}
