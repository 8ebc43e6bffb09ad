/*
 * Draws and drives one slot of a mount's wash. SetLeftData or SetRightData clears the old data,
 * stores the wash group and break-through rate, then picks through view.C1 whether an attribute,
 * an open button or only a text shows, while view.C2 tells the side. The lock toggle lives apart
 * from that data, so a redraw can keep it. Clicks on the lock and the open button check the limits
 * here and pass the result to the Page_Wash given through BindFahter, which must be bound before
 * either click can act.
 */
namespace QKHF;

/// <summary>
/// One wash slot of the wash page: on the saved side its attribute with a lock, or what opens it; on the pending side
/// the last wash's attribute there. Values show raised by the mount's break-through; their colour grade is not.
/// </summary>
public sealed class Mount_washAtt(Panel self) : UIComponentBase(self)
{
    private const int ShowAttribute = 0;
    private const int CanOpen = 1;
    private const int TextOnly = 2;
    private const int SavedSide = 0;
    private const int PendingSide = 1;
    private const string _lockIconName = "锁（关）";
    private const string _openIconName = "锁（开）";

    private MountPadViews.MountWashAtt view = null!;
    private Page_Wash? _father;
    private string _lockIconUrl = "";
    private string _openIconUrl = "";
    /// <summary>
    /// Null after Clear or when the saved side has no entry for the index; the pending side leaves
    /// it null, so opening and key checks work only on saved slots.
    /// </summary>
    private WashAttData? _lastData;
    /// <summary>
    /// Holds the answer of the last RefreshItem; Clear puts it back to false.
    /// </summary>
    private bool _canAcive;
    private bool _lockTog;
    private int _groupId;
    private int _needOpenItemId;
    private int _needOpenItemcnt;
    /// <summary>
    /// Multiplier for the shown values; 1 leaves them as washed.
    /// </summary>
    private float _rate = 1;
    private int _lockCnt;

    protected override void InitComponentPath()
    {
        _lockIconUrl = GUIHelper.GetCommonUrl(_lockIconName);
        _openIconUrl = GUIHelper.GetCommonUrl(_openIconName);
    }

    protected override void Init_BindingComponent()
    {
        view = new MountPadViews.MountWashAtt(Self);
        view.ActiveBtn.Clicked.Set(OnClickActive);
        view.LockBtn.Clicked.Set(OnClickLock);
    }

    protected override void InitLanguage() => view.ActiveBtn.Text = GameHelper.GetLanText("MountPanel", "ClickActive");

    public void BindFahter(Page_Wash father) => _father = father;

    /// <summary>
    /// Resets the data fields but neither the widgets nor _lockTog, so a lock outlives a refill of
    /// the slot unless SetLeftData is told to reset it.
    /// </summary>
    public void Clear()
    {
        (_canAcive, _needOpenItemId, _groupId, _needOpenItemcnt, _rate) = (false, 0, 0, 0, 1);
        _lastData = null;
    }

    public void SetLeftData(MountWashInfo? wash, int index, bool reset)
    {
        Clear();
        if (wash is null)
            return;

        _lastData = wash.WashAtts.ElementAtOrDefault(index);
        // Group and rate must be set before ShowAtt runs, since it takes the colour grade from the
        // one and the raised value from the other.
        _groupId = wash.GroupId;
        _rate = Page_Wash.BreakRate(_father?.SelectMountId ?? 0);
        SetReset(reset);
        view.C2.Index = SavedSide;
        if (_lastData is not { } slot)
        {
            view.C1.Index = TextOnly;
            view.OpenLevel.Text = "";
            return;
        }

        // Four cases: an active slot with attribute id 1 or more shows it; an active one below 1
        // has nothing washed yet and shows a text; a closed one that may be opened shows the open
        // button; any other closed one shows OpenStr.
        view.C1.Index =
            slot.IsAcitve ? (slot.AttInt < 1 ? TextOnly : ShowAttribute)
            : slot.CanActive ? CanOpen
            : TextOnly;
        if (slot.IsAcitve && slot.AttInt < 1)
        {
            view.OpenLevel.Text = GameHelper.GetLanText("MountPanel", "NotWash");
        }
        else if (!slot.IsAcitve && !slot.CanActive)
        {
            view.OpenLevel.Text = slot.OpenStr;
        }
        else if (!slot.IsAcitve)
        {
            view.OpenLevel.Text = "";
            // Looks up the key now, so that the id and count are ready for the dialog of
            // OnClickActive.
            RefreshItem();
        }
        else
        {
            ShowAtt(slot.AttInt, slot.AttValue);
        }
    }

    public void SetRightData(MountWashInfo? wash, int index)
    {
        Clear();
        if (wash is null)
            return;

        _rate = Page_Wash.BreakRate(_father?.SelectMountId ?? 0);
        _groupId = wash.GroupId;
        view.C2.Index = PendingSide;
        if (wash.RightAtts?.ElementAtOrDefault(index) is { } entry)
        {
            view.C1.Index = ShowAttribute;
            ShowAtt(entry.Id, entry.Value);
        }
        else
        {
            view.C1.Index = TextOnly;
            view.OpenLevel.Text = GameHelper.GetLanText("MountPanel", "NotActive");
        }
    }

    private void ShowAtt(int att, float value)
    {
        view.IconLoader.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(att));
        // The grade comes from the washed value, the text from the raised one: with a value of 101
        // and a rate of 1.5 the colour is that of 101, while 151.5 is rounded up and shown as 152.
        var colour = AttrHelper.GetAttColor(_groupId, att, (int)value);
        view.AttName.Text = GameHelper.UseTextColor(colour, AttrHelper.GetSpeicalAttName(att));
        view.AttValue.Text = GameHelper.UseTextColor(
            colour,
            AttrHelper.GetAttStrByKey(att, (float)Math.Ceiling(_rate * value))
        );
    }

    /// <summary>Whether the opening key is held, for a closed slot that may be opened now.</summary>
    public void RefreshItem()
    {
        if (_lastData is not { CanActive: true, NeedItem: { } needs })
            return;

        // The first needed item alone is kept for the dialog and the tip; the check below covers
        // the whole list.
        if (needs.FirstOrDefault() is { } first)
            (_needOpenItemId, _needOpenItemcnt) = ((int)first.tpid, (int)first.cnt);
        _canAcive = ItemHelper.HasEngouchItem(needs);
    }

    /// <summary>
    /// False keeps the present lock and only redraws its icon.
    /// </summary>
    public void SetReset(bool reset)
    {
        if (reset)
            _lockTog = false;
        DrawLock();
    }

    /// <summary>
    /// Sets the lock from outside without a tip and without a cost update, unlike DoLock.
    /// </summary>
    public void RefreshLock(bool locked)
    {
        _lockTog = locked;
        DrawLock();
    }

    private void DrawLock() => view.LockBtnView.Loader.Url = _lockTog ? _lockIconUrl : _openIconUrl;

    /// <summary>A lock counts only on a slot that shows an attribute.</summary>
    public bool GetLockValue() => view.C1.Index == ShowAttribute && _lockTog;

    public void SetBg(bool shown) => view.Bg.Visible = shown;

    public void HideBg() => view.Bg.Visible = false;

    public void SetArrow(bool shown) => view.Arrow.Visible = shown;

    /// <summary>False for a slot that only names the wash level that opens it: nothing can come out of it yet.</summary>
    public bool JudgeLeftSelectIndex() => _lastData is not { IsAcitve: false, CanActive: false };

    public bool JudgeRightSelectIndex() => view.C1.Index == ShowAttribute;

    /// <summary>
    /// Taking a lock off needs no check. Putting one on needs fewer locks than the current lock
    /// level allows: with a limit of 2, a slot locks while one other is locked and gets the tip
    /// once two are. A level missing from the table allows none.
    /// </summary>
    private void OnClickLock()
    {
        if (_father is null)
            return;
        if (_lockTog)
        {
            DoLock();
            return;
        }

        if (
            MainGame.GameConst.MountWashLock.TryGetValue(_father.GetCurLockLevel(), out _lockCnt)
            && _father.GetLockAttCount() < _lockCnt
        )
        {
            DoLock();
            return;
        }

        Tip("LockAttTip7");
    }

    private void DoLock()
    {
        // Flips the toggle before the father updates the cost, so that GetLockValue already gives
        // the new state by then.
        _lockTog = !_lockTog;
        DrawLock();
        Tip(_lockTog ? "LockAttTip1" : "LockAttTip2");
        _father?.UpDateWashCost();
    }

    private static void Tip(string key) =>
        MainGame.EventSystem.Run(
            EventNames.MainTipsPad_SetOperationSucceedTips,
            GameHelper.GetLanText("MountPanel", key)
        );

    private void OnClickActive()
    {
        // A null list shows the dialog without an item, when no key id and count were found.
        var shown =
            _needOpenItemId > 0 && _needOpenItemcnt > 0
                ? [BagItem.Of(_needOpenItemId, _needOpenItemcnt)]
                : (List<BagItem>?)null;
        GameHelper.ShowTip_Dialog_ItemShow(
            GameHelper.GetLanText("MountPanel", "ActiveLockBoxTitle"),
            GameHelper.GetLanText("MountPanel", "ActiveLockBoxContent"),
            shown,
            VerticalAlignment.Top,
            OnClickActiveLockBox
        );
    }

    /// <summary>Opens the slot when the key is held and it is the next one to open.</summary>
    private void OnClickActiveLockBox()
    {
        // Checks the bag again on confirming, as it may have changed since the slot was drawn or
        // the dialog opened.
        RefreshItem();
        if (_lastData is not { } slot || _father is null)
            return;
        if (!_canAcive)
        {
            GameHelper.ShowTip_OperationTipsText(
                string.Format(
                    GameHelper.GetLanText("MountPanel", "CantUpStarStr"),
                    ItemHelper.GetItemNameByItemId(_needOpenItemId)
                )
            );
            return;
        }

        // Holds when Index is not above OpenNum: with OpenNum 3, index 3 gives 1 and is sent,
        // while index 4 gives 2 and gets the tip that it is not its turn.
        if (slot.Index - slot.OpenNum + 1 < 2)
            _father.SendOpenSlot();
        else
            GameHelper.ShowTip_OperationTips("MountPanel", "CantUpStarStr2");
    }
}
