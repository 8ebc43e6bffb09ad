namespace QKHF;

/// <summary>The piece beside an equipment tip: the one worn in its slot, or another player's.</summary>
public sealed class EqpCompareTip : EquipTipBase
{
    public EqpCompareTip(ItemTipsPadViews.EqpCompareTip view, GUIPadBase pad)
        : base(EquipTipParts.Of(view.Root), view.Root, pad) => Init();

    /// <summary>The player's own worn piece.</summary>
    public void SetData(BagItem item)
    {
        (_bagItem, _itemCof) = (item, item.ItemConfig);
        if (_itemCof is not { } row)
            return;

        var data = GameDataManager.itemTipsData;
        ShowPiece(item, row, item.CloneBagItem(), OwnScore(item, false));
        ShowSections(data.GetEquipAttribute(item, false));
        SetOther(item, false);
        ShowWorn(true);
    }

    /// <summary>Another player's piece.</summary>
    public void SetData1(BagItem item, bool onlyBase)
    {
        (_bagItem, _itemCof) = (item, item.ItemConfig);
        if (_itemCof is not { } row)
            return;

        var data = GameDataManager.itemTipsData;
        ShowPiece(item, row, item.CloneBagItem(), data.GetEquipScore(item, true, onlyBase));
        ShowSections(GameDataManager.PlayerInfoCardData.GetEquipAttribute(item, onlyBase));
        SetOther(item, true);
        ShowWorn(false);
    }

    /// <summary>The opposite of the equipment tip's: 1 shows the falling arrow, -1 the rising one.</summary>
    public void SetCompareArrow(int state) =>
        SetCompareArrowImage(
            state switch
            {
                1 => "ReduceArrow",
                -1 => "PromoteArrow",
                _ => "",
            }
        );

    /// <summary>Beside a widget, where the stage has room.</summary>
    public void SetPos(Widget? target)
    {
        if (target is not null)
            ToolPad.Place(Self, target);
    }
}
