/*
 * Chooses, fills and places the tip for an item. The public show methods store item, target and
 * position, then go through SetItemTips, or through SetCompareEquip for another player's piece.
 * CheckShowType decides between item tip and equipment tip, and CheckCompare finds the worn piece
 * to stand beside it. Tips that stand alone with buttons are filled while closed and shown by the
 * timer in PlaceLater; pairs, pure tips and items with a look are placed at once. The stored
 * position lasts until OnHide, so later calls without one still find it.
 */
namespace QKHF;

/// <summary>
/// The floating tip of an item, opened by tapping its cell anywhere: an item tip with a preview of its look, an
/// equipment tip alone or beside the piece worn in its slot, or the tip of a notice.
/// </summary>
public sealed class ItemTipsPad : GUIPadBase
{
    private const int ItemPage = 0;
    private const int EquipmentPage = 1;
    private const int SimplePage = 2;
    private const uint PlacementDelayMilliseconds = 100;
    private const float TimedTextSeconds = 1;
    private const float PairGap = 16;
    private const int TransfigurationEquipment = 27001;
    private const int AscensionEquipLocation = 16;
    private const int FieldEquipLocation = 18;

    /// <summary>
    /// Types that always use the equipment tip. CheckShowType also accepts rows by equipment
    /// location or sub type, so a type missing here may still get that tip.
    /// </summary>
    private static readonly int[] EquipmentTypes =
    [
        ItemType.HolyFurnishing,
        ItemType.Equipment,
        ItemType.Signet,
        ItemType.SoulStone,
        ItemType.Shura,
    ];

    private ItemTipsPadView view = null!;
    private EquipmentTip equipmentTip = null!;
    private ItemTip itemTip = null!;
    private EqpCompareTip equipmentCompareTip = null!;
    private ModeTip modeTip = null!;
    private SimpleTip simpleTip = null!;
    private BagItem? _curnBagItem;
    private Widget? _targetObj;
    /// <summary>
    /// Where the caller wants the tip, with the zero vector for no wish. A zero argument does not
    /// overwrite it; only OnHide clears it.
    /// </summary>
    private Vector2 _showPos;
    private bool _isShowSource;
    private float timer;
    /// <summary>
    /// Id of the pending placement timer, or 0 when there is none to cancel.
    /// </summary>
    private uint _addTimerId;

    public static ItemTipsPad? Active => GUIManager.Instance.GetActivePad<ItemTipsPad>();

    public override void Awake()
    {
        base.Awake();
        view = new ItemTipsPadView(Content);
        equipmentTip = new EquipmentTip(view.EquipmentTipView, this);
        itemTip = new ItemTip(view.ItemTipView, this);
        equipmentCompareTip = new EqpCompareTip(view.CompareTipView, this);
        modeTip = new ModeTip(view.ModeTipView, this);
        simpleTip = new SimpleTip(view.SimpleTipView, this);
        view.CloseBg.Clicked.Add(CloseThis);
    }

    public override void OnShow()
    {
        base.OnShow();
        // An earlier tip may have hidden the background, and without it a tap beside the tip would
        // not reach CloseThis.
        view.CloseBg.Visible = true;
    }

    public override void Update()
    {
        base.Update();
        modeTip.Update();
        // The model is updated every frame, the item text only after more than a second. With the
        // last refresh at 10.0, a frame at 11.0 still waits and one at 11.02 refreshes.
        if (Clock.RealTime - timer <= TimedTextSeconds)
            return;

        itemTip.OnUpdate();
        timer = Clock.RealTime;
    }

    public override void OnHide()
    {
        base.OnHide();
        // Hiding puts the button flag, the position, the background and both page controllers back
        // to their starting values, so the next tip does not inherit them from this one.
        GameDataManager.itemTipsData.SetShowBtnFlag(true);
        _showPos = Vector2.Zero;
        view.CloseBg.Visible = true;
        equipmentTip.CloseComponent();
        itemTip.CloseComponent();
        view.TipType.Index = ItemPage;
        view.CompareController.Index = 0;
        modeTip.DisposeRenderModel();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        modeTip.DisposeRenderModel();
        // Cancels a placement still waiting, so that its callback does not run for a destroyed
        // pad.
        if (_addTimerId != 0)
            FrameTimerHeap.DelTimer(_addTimerId);
        _addTimerId = 0;
    }

    public void Dispose() => modeTip.DisposeRenderModel();

    public void HideBackground() => view.CloseBg.Visible = false;

    public void ShowTips(BagItem item, Widget? target, bool isShowSource)
    {
        (_curnBagItem, _targetObj) = (item, target);
        // The item and target are already stored by now, but an item without a row leaves the
        // shown tip as it was.
        if (item.ItemConfig is null)
            return;

        _isShowSource = isShowSource;
        SetItemTips(false, Vector2.Zero);
    }

    public void ShowPureTips(BagItem item, Widget? target, bool isShowSource)
    {
        (_curnBagItem, _targetObj) = (item, target);
        if (item.ItemConfig is null)
            return;

        _isShowSource = isShowSource;
        SetItemTips(true, Vector2.Zero);
    }

    /// <summary>
    /// Leaves the target and the source flag from the last call in place; the pure path reads
    /// neither, only the item and the position.
    /// </summary>
    public void ShowPureTips(BagItem item, Vector2 position)
    {
        _curnBagItem = item;
        if (item.ItemConfig is not null)
            SetItemTips(true, position);
    }

    public void ShowOtherPlayerEquip(BagItem item, Widget? target, Vector2 position) =>
        ShowOther(item, target, position, onlyBase: false);

    public void ShowOtherPlayerEquipOnlyBase(BagItem item, Widget? target, Vector2 position) =>
        ShowOther(item, target, position, onlyBase: true);

    public void SetSimpleTip(NoticeItemInfo notice)
    {
        view.TipType.Index = SimplePage;
        simpleTip.SetData(notice);
    }

    /// <summary>Whether the row is shown with the equipment tip.</summary>
    public static bool CheckShowType(Config_item row) =>
        Array.IndexOf(EquipmentTypes, row.TYPE) >= 0
        || EquipmentConst.GetLocationBySubType(row.SUB_TYPE) is AscensionEquipLocation or FieldEquipLocation
        || row.SUB_TYPE == TransfigurationEquipment;

    /// <summary>The worn piece that the current item would replace; never the item itself.</summary>
    public BagItem? CheckCompare()
    {
        if (_curnBagItem?.ItemConfig is not { } row)
            return null;

        // Holy furnishings are matched by the slot their sub type maps to, so two different sub
        // types for one slot still compare. The backpack id keeps the item from being matched with
        // itself.
        if (row.TYPE == ItemType.HolyFurnishing)
        {
            var slot = EquipConst.GetSuitEquipExcelPosBySubType(row.SUB_TYPE);
            return PadDataManager.HolyFunrnishData.HolySuitEquipmentPackIndexs.Values.FirstOrDefault(worn =>
                worn.PlayerBackpackID != _curnBagItem.PlayerBackpackID
                && EquipConst.GetSuitEquipExcelPosBySubType(worn.ItemConfig?.SUB_TYPE ?? 0) == slot
            );
        }

        var ascension = PadDataManager.AscensionData;
        // Here the pack is chosen by type and the sub types must be equal, with no mapping to a
        // slot.
        if (row.TYPE == AscensionSystem.BodyItemType || AscensionData.IsFieldEquip(row.SUB_TYPE))
        {
            var pack =
                row.TYPE == AscensionSystem.BodyItemType
                    ? ascension.FeishengEquipmentPackIndexs
                    : ascension.FieldEquipmentPackIndexs;
            return pack.Values.FirstOrDefault(worn =>
                worn.PlayerBackpackID != _curnBagItem.PlayerBackpackID && worn.ItemConfig?.SUB_TYPE == row.SUB_TYPE
            );
        }

        // Ordinary equipment is compared by the server position of its sub type, and a worn piece
        // without a row is skipped.
        var pos = EquipConst.GetEquipSvrPosBySubType(row.SUB_TYPE);
        foreach (var worn in PadDataManager.bagPacks.EquipmentPackIndexs.Values)
        {
            if (
                worn.PlayerBackpackID != _curnBagItem.PlayerBackpackID
                && worn.ItemConfig is { } wornRow
                && EquipConst.GetEquipSvrPosBySubType(wornRow.SUB_TYPE) == pos
            )
                return worn;
        }

        // Reached when the slot is empty or holds only the current item, so tapping a worn piece
        // shows it alone.
        return null;
    }

    public void CloseThis() => Close();

    private void SetItemTips(bool pure, Vector2 position)
    {
        if (_curnBagItem?.ItemConfig is not { } row)
            return;

        if (position != Vector2.Zero)
            _showPos = position;

        if (!CheckShowType(row))
        {
            if (pure)
                PureItem(row);
            else
            {
                ItemWithActions(row);
                if (_isShowSource)
                    itemTip.SetSourceState();
            }
        }
        else if (pure)
            PureEquipment();
        else
        {
            EquipmentWithActions();
            if (_isShowSource)
                equipmentTip.SetSourceState();
        }
    }

    private void PureItem(Config_item row)
    {
        itemTip.SetData(_curnBagItem!, true);
        itemTip.ShowComponent();
        PlaceAt(view.ItemTip, _showPos);
        if (row.STYLE != 0)
            ShowLook(row);
        view.ShowModeController.Index = 0;
        view.TipType.Index = ItemPage;
    }

    private void ItemWithActions(Config_item row)
    {
        // Closed while it is refilled, so it does not flash at its old place with new content; it
        // is shown again once it has been placed.
        itemTip.CloseComponent();
        itemTip.SetData(_curnBagItem!, false);
        // A style other than 0 means there is a look to preview. Tip and preview then take their
        // places from the layout, so the tapped cell is not consulted and no delay is needed.
        if (row.STYLE != 0)
        {
            PlaceAt(view.ItemTip, Vector2.Zero);
            ShowLook(row);
            view.ShowModeController.Index = 1;
            itemTip.ShowComponent();
        }
        else
        {
            view.ShowModeController.Index = 0;
            PlaceLater(view.ItemTip, itemTip, honourShowPos: false);
        }

        view.TipType.Index = ItemPage;
    }

    private void PureEquipment()
    {
        equipmentTip.SetData(_curnBagItem!, true, 0, false);
        PlaceAt(view.EquipmentTip, _showPos);
        equipmentTip.ShowComponent();
        view.CompareController.Index = 0;
        view.TipType.Index = EquipmentPage;
    }

    private void EquipmentWithActions()
    {
        equipmentTip.CloseComponent();
        view.TipType.Index = EquipmentPage;
        equipmentTip.SetData(_curnBagItem!, false, 0, false);
        // With a worn piece to compare, both tips stand where the layout puts them and are shown
        // at once. Without one, the single tip waits to be placed beside the tapped cell.
        if (CheckCompare() is { } worn)
        {
            PlaceAt(view.EquipmentTip, Vector2.Zero);
            view.CompareTip.Unpin();
            equipmentCompareTip.SetData(worn);
            view.CompareController.Index = 1;
            equipmentTip.ShowComponent();
            return;
        }

        view.CompareController.Index = 0;
        PlaceLater(view.EquipmentTip, equipmentTip, honourShowPos: false);
    }

    private void ShowOther(BagItem item, Widget? target, Vector2 position, bool onlyBase)
    {
        (_curnBagItem, _targetObj) = (item, target);
        if (position != Vector2.Zero)
            _showPos = position;
        if (item.ItemConfig is not null)
            SetCompareEquip(onlyBase);
    }

    /// <summary>Another player's piece beside the viewer's own in that slot, whose arrow says which is better.</summary>
    private void SetCompareEquip(bool onlyBase)
    {
        const int ShownAsOwn = 2;
        const int ShownAsOther = 1;

        equipmentTip.CloseComponent();
        view.TipType.Index = EquipmentPage;
        if (CheckCompare() is { } own)
        {
            // The sides are swapped compared with EquipmentWithActions: the viewer's own piece
            // fills the main tip and the other player's fills the compare tip. Both are drawn
            // without the viewer being the owner of the tapped item.
            equipmentTip.SetData(own, true, ShownAsOwn, onlyBase);
            PlaceAt(view.EquipmentTip, _showPos);
            equipmentCompareTip.SetData1(_curnBagItem!, onlyBase);
            // The other player's piece is the first argument and the result is negated, so a score
            // of 1 reaches the arrow as -1. Argument order and sign belong together.
            equipmentCompareTip.SetCompareArrow(-GameDataManager.itemTipsData.GetEquipCompareScore(_curnBagItem!, own));
            view.CompareController.Index = 1;
            equipmentTip.ShowComponent();
            // Comes last because it reads the width of the main tip, which is filled and placed by
            // then.
            StandBeside(view.CompareTip, view.EquipmentTip);
            return;
        }

        equipmentTip.SetData(_curnBagItem!, true, ShownAsOther, onlyBase);
        view.CompareController.Index = 0;
        // The only delayed placement that respects the stored position, since callers of this path
        // may give one instead of a target.
        PlaceLater(view.EquipmentTip, equipmentTip, honourShowPos: true);
    }

    private void ShowLook(Config_item row)
    {
        modeTip.SetModel(row.STYLE, row.SUB_TYPE);
        modeTip.SetCombat(_curnBagItem!);
    }

    /// <summary>Places a tip beside the tapped cell once its size is known, or closes the pad if the cell is gone.</summary>
    private void PlaceLater(Widget tip, UIComponentBase component, bool honourShowPos) =>
        _addTimerId = FrameTimerHeap.AddTimer(
            PlacementDelayMilliseconds,
            0,
            () =>
            {
                // Cleared first, so OnDestroy does not try to delete a timer that has already
                // fired.
                _addTimerId = 0;
                if (!IsValid)
                    return;

                // A stored position wins if it is honoured. Next, a target that was disposed or
                // left the stage closes the pad, and a living one gets the tip beside it. A null
                // target matches neither test and falls through to the layout.
                if (honourShowPos && _showPos != Vector2.Zero)
                    PlaceAt(tip, _showPos);
                else if (_targetObj is { IsDisposed: true } or { IsOnStage: false })
                {
                    CloseThis();
                    return;
                }
                else if (_targetObj is not null)
                    ToolPad.Place(tip, _targetObj);
                else
                    PlaceAt(tip, Vector2.Zero);

                // Shown only after placement, so the tip is never seen at a wrong spot; the early
                // returns leave it closed.
                component.ShowComponent();
            }
        );

    /// <summary>Keeps the other player's piece beside the own one when that was placed where the caller asked.</summary>
    private void StandBeside(Widget compare, Widget own)
    {
        // Works from the position asked for: at (100, 50) with a main tip 300 wide, the compare
        // tip stands at (416, 50), the 16 being the gap.
        if (_showPos == Vector2.Zero)
            compare.Unpin();
        else
            compare.Position = _showPos + new Vector2(own.Width + PairGap, 0);
    }

    /// <summary>At a position asked for, or, for none, where the layout stands it; its height may change meanwhile.</summary>
    private static void PlaceAt(Widget tip, Vector2 position)
    {
        // Because zero means no position, a tip cannot be asked to stand exactly at (0, 0).
        if (position == Vector2.Zero)
            tip.Unpin();
        else
            tip.Position = position;
    }
}
