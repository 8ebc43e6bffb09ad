/*
 * Drives the panel where wash attribute kinds of one mount are ticked and their removal is paid
 * for. ShowForbid starts a round: it sets SelectId, empties Cache and fills the rows. A click on a
 * MountForbidAtt row goes to its father, which updates Cache, the left count and costItem;
 * OnClickDelete then checks costItem and sends Cache. Sending marks nothing as removed here: a
 * row's removed state changes only when ShowForbid runs again and reads the mount data. Init must
 * come before ShowForbid, because it builds the rows and cost cells.
 */
namespace QKHF;

/// <summary>
/// Takes attribute kinds out of what a mount's wash can roll, up to a most, each removal priced by how many are already
/// gone; a removed kind can be given back. The choice lives until the panel is shown again.
/// </summary>
public sealed class MountForbidCom(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const int Rows = 10;
    private const int CostCells = 3;
    private const int Remove = 1;
    private const int GiveBack = 2;

    private MountPadViews.MountForbidCom view = null!;
    private readonly MountForbidAtt[] atts = new MountForbidAtt[Rows];
    private readonly List<GUIBagItem> _items = [];
    /// <summary>
    /// Rebuilt by RefreshCost and read by OnClickDelete, so any change to Cache must be followed by
    /// RefreshCost, or the check uses an old price.
    /// </summary>
    private readonly List<BagItem> costItem = [];

    public int SelectId { get; private set; }

    /// <summary>
    /// Kinds ticked but not yet removed, without duplicates; its count sets both the price and the
    /// number left.
    /// </summary>
    public List<int> Cache { get; } = [];

    private static NewMountData Mounts => PadDataManager.MountData;

    private static int Most => MainGame.GameConst.MountDelectMaxAttCount;

    protected override void Init_BindingComponent()
    {
        view = new MountPadViews.MountForbidCom(Self);
        for (var i = 0; i < Rows; i++)
        {
            view.List.Children[i].Name = $"{i}";
            atts[i] = new MountForbidAtt((Panel)view.List.Children[i]);
            atts[i].Init();
            atts[i].SetFather(this);
        }

        view.Title.Text = GameHelper.GetLanText("Pet", "PetLinkTip");
        view.FunBtn.Text = GameHelper.GetLanText("MountPanel", "DeleteAtt");
        view.Question.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.Question, GameHelper.GetLanText("MountPanel", "DeleteAttTip"), "")
        );
        view.FunBtn.Clicked.Set(OnClickDelete);
        view.CloseBtn.Clicked.Set(CloseComponent);
        for (var i = 0; i < CostCells; i++)
        {
            var cell = new GUIBagItem();
            cell.Init(view.ItemList.Children[i]);
            _items.Add(cell);
        }
    }

    public void ShowForbid(MountInfo mount)
    {
        ShowComponent();
        Cache.Clear();
        // Buying items changes the held counts, so the cost is redrawn then; the pad's Dispose
        // clears this callback, hence it is set on each show.
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(RefreshCost);
        // Must precede the rows and RefreshCost, which look up removed kinds by this id.
        SelectId = mount.GetMountId();
        var kinds = MainGame.GameConst.MountWashDeleteAtts;
        for (var i = 0; i < Rows; i++)
        {
            atts[i].Self.Visible = i < kinds.Count;
            if (i < kinds.Count)
                atts[i].SetAtt(kinds[i], Mounts.IsDeletedId(SelectId, kinds[i]));
        }

        RefreshCost();
        SetLeft();
    }

    private int Removed() => Mounts.GetMountDeleteAtt(SelectId)?.Count ?? 0;

    /// <summary>Whether one more kind may be chosen: removed and chosen together stay below the most.</summary>
    public bool CanChoose() => Removed() + Cache.Count < Most;

    public void AddToCache(int att)
    {
        if (!Cache.Contains(att))
            Cache.Add(att);
        SetLeft();
        RefreshCost();
    }

    public void RemoveToCache(int att)
    {
        Cache.Remove(att);
        SetLeft();
        RefreshCost();
    }

    public void SetLeft() =>
        view.LeftTip.Text = string.Format(
            GameHelper.GetLanText("MountPanel", "DeleteAttLeft"),
            Most - Removed() - Cache.Count
        );

    /// <summary>The chosen removals' prices added up by item, or with none chosen the price of the next removal.</summary>
    public void RefreshCost()
    {
        // Only finished removals close the button: with a most of 5, 2 removed and 3 ticked, it
        // stays usable so that the ticks can be sent.
        var removed = Removed();
        var open = removed < Most;
        view.FunBtn.Touchable = open;
        view.FunBtn.Greyed = !open;
        view.ItemList.Visible = open;
        costItem.Clear();
        var prices = MainGame.GameConst.MountDeleteCost;
        // Prices are keyed by the removal's ordinal, starting at 1. With 2 removed and 3 ticked,
        // the numbers are 3, 4 and 5; with none ticked, just 3.
        var numbers = Cache.Count > 0 ? Enumerable.Range(removed + 1, Cache.Count) : [removed + 1];
        foreach (var number in numbers)
        {
            // An ordinal without a price row, or with item id 0, adds nothing to the cost.
            if (!prices.TryGetValue(number, out var price) || price.tpid == 0)
                continue;
            // Removals priced in the same item share a line, so 10 and 20 of it are compared with
            // the held count as 30.
            if (costItem.Find(line => line.ItemId == price.tpid) is { } line)
                line.Num += (int)price.cnt;
            else
                costItem.Add(BagItem.Of((int)price.tpid, (int)price.cnt));
        }

        for (var i = 0; i < _items.Count; i++)
        {
            var cell = _items[i];
            cell.Self.Visible = i < costItem.Count;
            if (!cell.Self.Visible)
                continue;

            var line = costItem[i];
            cell.SetValue(line.ItemId, 1);
            var held = ItemHelper.GetItemCount(line.ItemId);
            var colour = held < line.Num ? "[color=#E62E1B]{0}[/color]" : "[color=#02FF38]{0}[/color]";
            // Replaces the count of 1 set above with held/needed: 3 held of 5 gives a red 3/5,
            // while 5 of 5 is green.
            cell.SetCount(string.Format(colour, $"{held}/{line.Num}"));
        }
    }

    private void OnClickDelete()
    {
        if (Removed() + Cache.Count > Most)
        {
            GameHelper.ShowTip_OperationTips("MountPanel", "DeleteAttError");
            return;
        }

        if (ItemHelper.HasEngouchItem(costItem) && Cache.Count > 0)
        {
            // Sends a copy of the ticks, so clearing Cache on the next ShowForbid leaves the sent
            // list alone.
            CServicesMount.SendMountDeleteAtt(SelectId, Remove, [.. Cache]);
            return;
        }

        // Reached when the items are short or nothing is ticked: shows the tips of the first cost
        // cell's item.
        MainGame.EventSystem.Run(
            EventNames.ItemTipsPad_ShowTipsSource,
            _items[0].BagItem,
            (object?)_items[0].Self,
            true
        );
    }

    /// <summary>Asks before giving one removed kind back for its price.</summary>
    public void GiveBackKind(int att)
    {
        // The price is read from key 1 and must be exactly an item id and a count; otherwise no
        // dialog opens.
        if (!HotFixGameConst.MountUnLockWashCost.TryGetValue(1, out var price) || price is not [var itemId, var count])
            return;

        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText("common", "tiptitle"),
            GameHelper.GetLanText("MountPanel", "WashUnLockItemTip"),
            [BagItem.Of(itemId, count)],
            () => CServicesMount.SendMountDeleteAtt(SelectId, GiveBack, [att]),
            null,
            isShowCancel: true,
            isShowCost: true,
            VerticalAlignment.Top
        );
    }
}

/// <summary>One attribute kind of the deletion panel: chosen or not, or removed with its way back.</summary>
public sealed class MountForbidAtt(Panel self) : UIComponentBase(self)
{
    private const int Present = 0;
    private const int Deleted = 1;

    private MountPadViews.MountForbidAtt view = null!;
    private MountForbidCom? _father;
    private bool _deleted;
    private int _att;

    protected override void Init_BindingComponent()
    {
        view = new MountPadViews.MountForbidAtt(Self);
        view.Btn.Clicked.Set(OnClickSelect);
        view.UnLockBtn.Clicked.Set(OnClickUnLock);
    }

    public void SetFather(MountForbidCom father) => _father = father;

    /// <summary>
    /// Clears the tick as well, which matches the Cache that ShowForbid has just emptied.
    /// </summary>
    public void SetAtt(int att, bool deleted)
    {
        (_att, _deleted) = (att, deleted);
        view.State.Index = deleted ? Deleted : Present;
        view.Title.Text = AttrHelper.GetAttName(att);
        view.BtnView.State.Index = 0;
    }

    public void OnClickSelect()
    {
        if (_deleted || _father is null)
            return;
        // Unticking comes before the limit check, so a kind can still be released when the most is
        // reached.
        if (view.BtnView.State.Index == 1)
        {
            _father.RemoveToCache(_att);
            view.BtnView.State.Index = 0;
            return;
        }

        if (!_father.CanChoose())
        {
            GameHelper.ShowTip_OperationTips("MountPanel", "DeleteAttError");
            return;
        }

        // The tick is set only after the father accepts the kind, keeping the button's state and
        // Cache in step.
        _father.AddToCache(_att);
        view.BtnView.State.Index = 1;
    }

    public void OnClickUnLock() => _father?.GiveBackKind(_att);
}
