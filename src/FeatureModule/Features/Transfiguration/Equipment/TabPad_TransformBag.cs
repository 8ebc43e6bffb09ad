/*
 * Shows the worn form's equipment bag as a fixed grid and can put on the strongest pieces in one
 * press. OnSubShow asks for the bag to be tidied, sets up the left column, then calls
 * RefreshAllItem, which takes a sorted snapshot of the data into baglist. RenderCell and the
 * recommend button both read that snapshot, so RefreshAllItem must run after the bag's data
 * changes. Pieces are compared by GetTransfromEquipAtt, and putting on is a request sent for each
 * position.
 */
namespace QKHF;

/// <summary>The transform equipment bag: 120 cells with their tips, the best pieces put on at once, and decomposition.</summary>
public sealed class TabPad_TransformBag : GUIPadBase
{
    private const int _rowMax = 120;

    /// <summary>
    /// The bag as of the last RefreshAllItem; a cell's index is an index into this list.
    /// </summary>
    private List<BagItem> baglist = [];
    private Panel self = null!;

    public TransfigurationPad? MainPad { get; private set; }

    public TransfigurationLeft Left { get; private set; } = null!;

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    private ListView? BagList => self.Child<ListView>("bagList");

    public override void Awake()
    {
        base.Awake();
        self = Content;
        Left = new TransfigurationLeft(self.Child<Panel>("LeftModel")!);
        Left.Init();
        Left.SetTabPadBag(this);
        BagList?.Renderer = RenderCell;
        BagList?.Count = _rowMax;
        self.Child("sortBtn")?.Text = GameHelper.GetLanText(TransfigurationSystem.PadName, "RecommendPutOnfEquip");
        self.Child("decomposeBtn")?.Text = GameHelper.GetLanText("FuYinFenJie", "textdes3");
        self.Child("sortBtn")?.Clicked.Set(OnClickEquipRecommend);
        self.Child("decomposeBtn")
            ?.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.TransfigurationSystem_OpenOneKeyDecomposeEquip));
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        MainPad = Owner as TransfigurationPad;
        CServicesBackPack.SendTidyBackPack((int)BagConst.BagLocation.LOCATION_TRANSFROM_EQUIP);
        Left.SetData();
        Left.SetTransfromIconRed();
        Left.SetSelectFirstTransfrom();
        Left.ClearAllSelect();
        RefreshAllItem(false);
        BagList?.Scroller.ScrollToStart();
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        Left.DisposeModel();
    }

    public void SetMain(TransfigurationPad pad) => MainPad = pad;

    public void OnClickSort() => CServicesBackPack.SendTidyBackPack((int)BagConst.BagLocation.LOCATION_TRANSFROM_EQUIP);

    public void RefreshAllItem(bool scroll)
    {
        if (BagList is not { } list)
            return;
        if (list.Count != _rowMax)
            list.Count = _rowMax;
        // Cells are filled by rank, not by ItemIndex itself: pieces with indexes 3, 7 and 9 land
        // in cells 0, 1 and 2.
        baglist = [.. Data.TransformEquipIndexs.Values.OrderBy(item => item.ItemIndex)];
        list.Refresh();
        if (scroll)
            list.Scroller.ScrollToStart();
        self.Child("bagCount")?.Text = $"{Data.TransformEquipIndexs.Count}/{_rowMax}";
    }

    /// <summary>The score by which the best piece of a position is chosen.</summary>
    public static int GetTransfromEquipAtt(BagItem? item)
    {
        // Null, a piece without config and an item of another subtype score 0, so an empty
        // position loses to a piece with a positive score.
        if (item?.ItemConfig is not { SUB_TYPE: TransfigurationData.EquipSubType } row)
            return 0;

        var score = AttrHelper.GetCombat(AttrHelper.GetAttByList3D(row.PRO));
        // An unstrengthened piece is scored on its base attributes alone; its second attributes
        // count only from level 1.
        if (item.TransfromStrongLevel <= 0)
            return score;

        var strong = LoadConfigManager.TransformEquipStrongContainer.list.LastOrDefault(level =>
            level.ITEM_ID == item.ItemId && level.STRONG_LEVEL == item.TransfromStrongLevel
        );
        if (strong is not null)
            score += AttrHelper.GetCombat(AttrHelper.GetAtt(strong.PRO));
        return score
            + item.TransfromSecondPro.Sum(pair =>
                AttrHelper.GetOneAttCombat(AttrHelper.GetPorKey(pair.Key), pair.Value)
            );
    }

    private void RenderCell(int index, Panel cell)
    {
        cell.Name = $"{index}";
        var view = new GUIBagItem(cell);
        // Past the end of the snapshot this is null, and the cell is drawn empty.
        if (baglist.ElementAtOrDefault(index) is { } item)
        {
            // The cell is given a clone to draw, while the click passes the bag's own item to the
            // tips.
            view.SetValue(item.CloneBagItem());
            view.SetItemGrey();
            cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget?)cell));
            return;
        }

        view.SetValue(null);
        view.SetBg("qual_empty");
        view.SetHolyEquipStar(0);
        // Cells are drawn again with other contents, so the former piece's handler has to be
        // replaced, or an empty cell would open its tips.
        cell.Clicked.Set(() => { });
    }

    /// <summary>For each position, the bag's best piece goes on when it beats the worn one.</summary>
    private void OnClickEquipRecommend()
    {
        if (!Data.IsTransfromEquipOpen(Data.CurSelectTransId))
        {
            // As a piece's own Wear says: nothing is worn until the form's box is open.
            GameHelper.ShowTip_OperationTips(TransfigurationSystem.PadName, "NotActiveTip");
            return;
        }

        var worn = Data.GetTransfromEquip(Data.CurSelectTransId) ?? [];
        for (var pos = 1; pos <= 6; pos++)
        {
            // The worn score is the bar to beat, and only a strictly higher one replaces it. With
            // 500 worn and 500, 620 and 620 in the bag, the first 620 is chosen; with only the
            // 500, nothing is sent.
            var best = GetTransfromEquipAtt(worn.LastOrDefault(piece => piece.ItemConfig?.EFFECT_VALUE == pos));
            BagItem? candidate = null;
            foreach (var piece in baglist.Where(piece => piece.ItemConfig?.EFFECT_VALUE == pos))
            {
                if (GetTransfromEquipAtt(piece) is var score && score > best)
                    (best, candidate) = (score, piece);
            }

            if (candidate is not null && best > 0)
                CServicesTransform.SendTransfromEquipFun(
                    TransfigurationSystem.PutOn,
                    Data.CurSelectTransId,
                    pos,
                    candidate.PlayerBackpackID
                );
        }
    }
}
