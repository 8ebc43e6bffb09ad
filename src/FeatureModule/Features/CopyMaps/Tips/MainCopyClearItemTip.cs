/*
 * Shows the rewards of a cleared guild boss in a tip that cannot be closed at first. The
 * constructor wires the child widgets once and leaves the tip hidden. Open reads the reward list
 * and starts a countdown, and repeated calls to Update move it on until the close control unlocks.
 * The flag isPlay and the server time in _endTime carry the countdown between those calls.
 */
namespace QKHF;

/// <summary>
/// After a guild-boss copy is cleared: the items that went to the guild's auction, and a way there. The close control
/// stays locked for the first seconds.
/// </summary>
public sealed class MainCopyClearItemTip
{
    private const int LockSeconds = 5;
    private const int ItemsOnOneLine = 6;

    private readonly Widget close;
    private readonly Widget hint;
    private readonly Widget closeHint;
    private readonly ListView itemList;
    private readonly Widget goBtn;
    private List<TenderItemInfoData> tenderList = [];
    private readonly string _closeHintStre1;
    private readonly string _closeHintStre2;
    private readonly GUIBagItem tempItem = new();
    private bool isPlay;
    private int _endTime;

    public MainCopyClearItemTip(Widget component)
    {
        Self = component;
        var panel = (Panel)component;
        close = panel.Child("close")!;
        hint = panel.Child("hint")!;
        closeHint = panel.Child("closeHint")!;
        itemList = (ListView)panel.Child("itemList")!;
        goBtn = panel.Child("GoBtn")!;
        itemList.Renderer = RenderItem;
        close.Clicked.Set(OnClickClose);
        goBtn.Clicked.Set(OnClickGoAuction);
        _closeHintStre1 = GameHelper.GetLanText("guild", "CopyClearPadcloseHintStr");
        _closeHintStre2 = GameHelper.GetLanText("common", "clickclose");
        Init();
        Self.Visible = false;
    }

    public Widget Self { get; }

    private void Init()
    {
        hint.Text = GameHelper.GetLanText("guild", "CopyClearPadhintStr");
        goBtn.Text = GameHelper.GetLanText("guild", "CopyClearPadGoBtnTitle");
    }

    public void Open()
    {
        Self.Visible = true;
        close.Enabled = false;
        tenderList = GameDataManager.newClanData.clanBossReward;
        itemList.Count = tenderList.Count;
        // Seven or more items ask for the size of 12, two lines, and six or fewer for the size of
        // 6. The size stops growing there, while Count still holds the whole list.
        itemList.FitToContent(tenderList.Count > ItemsOnOneLine ? 2 * ItemsOnOneLine : ItemsOnOneLine);
        _endTime = APP.Instance.timer.GetServerSeconds() + LockSeconds;
        isPlay = true;
        closeHint.Text = string.Format(_closeHintStre1, LockSeconds);
    }

    /// <summary>Once a second, from the pad's slow step.</summary>
    public void Update()
    {
        if (!isPlay)
            return;
        var now = APP.Instance.timer.GetServerSeconds();
        // The comparison is strict: opened at second 100, the tip has an end time of 105, shows 0
        // at 105 and unlocks at 106.
        if (_endTime < now)
        {
            isPlay = false;
            close.Enabled = true;
            closeHint.Text = _closeHintStre2;
        }
        else
            closeHint.Text = string.Format(_closeHintStre1, _endTime - now);
    }

    public void OnClickClose()
    {
        // Clearing the flag makes later Update calls return at once. Leaving for the auction
        // during the lock also comes through here, and the next Open sets the lock again.
        isPlay = false;
        Self.Visible = false;
    }

    private void OnClickGoAuction()
    {
        OnClickClose();
        MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, "openui_ClanPad_2_4", (object?)null);
    }

    private void RenderItem(int index, Panel cell)
    {
        if (tenderList.Count == 0)
            return;
        // One tempItem serves all cells and is bound anew to each, so the click handler reads the
        // item from its own cell's Data instead.
        tempItem.Init(cell);
        tempItem.SetValue(tenderList[index].ItemId, 1, false);
        cell.Data = tempItem.BagItem;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, cell.Data, (Widget)cell));
    }
}
