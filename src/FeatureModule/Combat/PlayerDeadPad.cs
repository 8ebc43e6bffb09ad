/*
 * Runs the window shown after a death, with its countdown to the automatic revival. Update draws
 * the seconds left from a server-time deadline in PlayerDeadData, while a separate static timer
 * sends the free revival even if the window is hidden. Opening the item purchase holds both, and
 * ResumeCount sets a new deadline and timer together. On the dream map no timer is set: the count
 * only unlocks the button.
 */
namespace QKHF;

/// <summary>Says who killed the character, suggests ways to grow stronger, and offers the two revivals.</summary>
public sealed class PlayerDeadPad : GUIPadBase
{
    private const string Sheet = "PlayerDeadPad";
    private const int AdviceAfterDeath = 2;
    private const int ShopEntryConstant = 2546;

    /// <summary>Seconds left to use a wick once the purchase closes, however little the count had left.</summary>
    private const int SecondsAfterPurchase = 5;

    /// <summary>Real seconds the purchase may take to appear before the count goes on without it.</summary>
    private const float PurchaseAppearWait = 1;

    /// <summary>The timer of the automatic revival. It outlives the pad, so that a dead character always comes back.</summary>
    private static uint _addTimerId;

    private PlayerDeadPadView view = null!;
    private List<Config_fail> _appCofs = [];
    /// <summary>
    /// When the count was last drawn, in real time; the minimum value makes the next Update draw at
    /// once.
    /// </summary>
    private float cacheTime = float.MinValue;
    private bool isCounting;
    private int freeCnt;

    // While the wick's purchase is open the count stands still, so a wick paid for can still be used.
    private bool isBuying;
    /// <summary>
    /// Tells a purchase window that has closed from one that has not appeared yet.
    /// </summary>
    private bool buyToolSeen;
    private float buyClickTime;
    private int heldSeconds;

    private static PlayerDeadData Data => GameDataManager.playerDeadData;

    private static int ItemCount => ItemHelper.GetItemCount(ItemConstant.Item_145010);

    private static bool IsHeroDead => MainGame.Scene?.MainPlayerEntity is { IsDead: true };

    public override void Awake()
    {
        base.Awake();
        view = new PlayerDeadPadView(Content);
        view.SecurityBtn.Clicked.Add(OnClickAnquan);
        view.RebuildBtn.Clicked.Add(OnClickQuickResurgence);
        view.AddTimes.Clicked.Add(OnClikAddTimes);
        view.AppList.ItemClicked.Add(OnClickApp);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetData();
        // The hero may be alive again by the time the window shows; closing then lets OnHide
        // remove the timer SetData has just set.
        if (!IsHeroDead)
            Close();
    }

    public override void OnHide()
    {
        base.OnHide();
        // The hold had deleted the timer, so it is set again before hiding; otherwise a character
        // still dead would have none. If the hero lives, the next step deletes it.
        if (isBuying)
            ResumeCount();
        if (!IsHeroDead)
            ClearAddTimer();
    }

    public override void Update()
    {
        base.Update();
        if (isBuying && !PurchaseClosed())
            return;
        // Draws about once a second; the deadline, not the number of draws, decides what is left.
        if (!isCounting || Clock.RealTime - cacheTime <= 1)
            return;

        cacheTime = Clock.RealTime;
        var left = Math.Max(0, Data.PlayerAutoReviveTime - APP.Instance.timer.GetServerSeconds());
        view.Time.Text = string.Format(Data.IsKilledOnDreamMap ? Text("reviveDes") : Text("autoReviveDes"), left);
        if (left == 0)
            EndCountdown();
    }

    public void Refresh() => view.TimesDes.Text = string.Format(Text("timesDes"), ItemCount);

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>
    /// Serves both as the button's handler and as the timer's callback, so a click also cancels the
    /// automatic revival.
    /// </summary>
    private static void OnClickAnquan()
    {
        PlayerDeadSystem.SendPlayerFreeRevival();
        ClearAddTimer();
    }

    private void OnClikAddTimes()
    {
        GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(ShopEntryConstant), true, false, 1);
        // The purchase opens in any case, but the count is held only if it is running, not held
        // already, and backed by a timer, which the dream map lacks.
        if (isBuying || !isCounting || Data.IsKilledOnDreamMap)
            return;

        (isBuying, buyToolSeen, buyClickTime) = (true, false, Clock.RealTime);
        heldSeconds = Math.Max(0, Data.PlayerAutoReviveTime - APP.Instance.timer.GetServerSeconds());
        ClearAddTimer();
    }

    /// <summary>Whether the purchase opened by the plus has closed (or never came), resuming the count if so.</summary>
    private bool PurchaseClosed()
    {
        var toolShows = GUIManager.Instance.GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true };
        buyToolSeen |= toolShows;
        // With no window seen, 0.4 seconds after the click it still waits; from 1 second on it
        // counts as never opened.
        if (toolShows || (!buyToolSeen && Clock.RealTime - buyClickTime < PurchaseAppearWait))
            return false;

        ResumeCount();
        return true;
    }

    private void ResumeCount()
    {
        isBuying = false;
        // With 2 seconds left at the click the player gets 5; with 20 left the count goes on from
        // 20.
        var seconds = Math.Max(heldSeconds, SecondsAfterPurchase);
        Data.PlayerAutoReviveTime = APP.Instance.timer.GetServerSeconds() + seconds;
        cacheTime = float.MinValue;
        // The timer takes milliseconds, so 5 seconds become 5000.
        if (!FrameTimerHeap.IsPending(_addTimerId))
            _addTimerId = FrameTimerHeap.AddTimer((uint)seconds * 1000, 0, OnClickAnquan);
    }

    private static void ClearAddTimer()
    {
        FrameTimerHeap.DelTimer(_addTimerId);
        _addTimerId = 0;
    }

    private static void itemRendererAppIcon(Config_fail advice, Widget cell)
    {
        var app = new PlayerDeadPadViews.App(cell);
        app.Icon.Url = GUIHelper.GetMainAppIconUrl(advice.APPICONNAME);
        app.Title.Text = GameHelper.GetLanText("FailPad", $"appname_{advice.ID}");
    }

    private void SetData()
    {
        // OpenDeadUI builds the displayed deadline from the same call, which keeps the timer and
        // the shown count in step.
        SetBackTime(Data.GetReviveTime(false));
        _appCofs = [.. GameDataManager.copyMapData.GetAddPowerIconData(AdviceAfterDeath)];
        view.AppList.Show(_appCofs, itemRendererAppIcon);
        // The name is escaped so that characters in it are not read as markup.
        view.GeneralText.Text = string.Format(Text("deadDes"), Markup.Escape(PadDataManager.characterInfo.KillMeName));
        Refresh();
        SetTip();
    }

    private void SetBackTime(int seconds)
    {
        isCounting = true;
        // On the dream map the button stays disabled until EndCountdown enables it, and the player
        // must then click.
        view.SecurityBtn.Enabled = !Data.IsKilledOnDreamMap;
        // The id outlives the timers when the world is left, so a timer dropped with them is set again.
        if (!Data.IsKilledOnDreamMap && !FrameTimerHeap.IsPending(_addTimerId))
            _addTimerId = FrameTimerHeap.AddTimer((uint)seconds * 1000, 0, OnClickAnquan);
    }

    private void SetTip()
    {
        var allowance =
            GameDataManager.VipData.GetCurVipPowerInfo().FreeResurgenceCount
            + GameDataManager.AcceptPrizeData.GetFreeResurgenceCount();
        // An allowance of 2 from VIP and 1 from prizes with 3 revivals used gives 0, so the plain
        // tip is shown.
        freeCnt = allowance - PadDataManager.characterInfo.RevivalTime;
        view.Tip.Text =
            freeCnt < 1
                ? GameHelper.GetLanText("Common", "tip")
                : string.Format(GameHelper.GetLanText("Common", "freeresurgencecount"), freeCnt);
    }

    private void EndCountdown()
    {
        // Cleared first, so that Update does not end the same countdown again a second later.
        isCounting = false;
        if (Data.IsKilledOnDreamMap)
            (view.SecurityBtn.Enabled, view.Time.Text) = (true, "");
        else
            OnClickAnquan();
    }

    private void OnClickQuickResurgence()
    {
        // Refused only when both the item and the free revivals have run out; one of them is
        // enough.
        if (ItemCount < 1 && freeCnt < 1)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("noProps"));
            return;
        }

        CServicesBattle.SendPlayerRevival(RevivalType.OnTheSpot, 0);
        ClearAddTimer();
    }

    /// <summary>
    /// The clicked index points into the list last shown, so _appCofs must keep the order given to
    /// AppList.
    /// </summary>
    private void OnClickApp() =>
        MainGame.EventSystem.Run<int, object?>(
            EventNames.URLTrigger_ExecuteId,
            _appCofs[view.AppList.ClickedIndex].OPENLINKID,
            null
        );
}
