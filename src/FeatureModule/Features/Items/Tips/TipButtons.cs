namespace QKHF;

/// <summary>
/// The buttons of an item or equipment tip: its actions, and its page of sources. The tip decides what an action does;
/// a source leads to its link.
/// </summary>
public sealed class TipButtons
{
    private const int LinkOfItemShop = 1;
    private const int LinkOfGoldShop = 2;
    private const int LinkOfCommodity = 25;

    private readonly ListView buttonList;
    private readonly Widget menuGroup;
    private readonly Controller isSourceButton;
    private readonly ListView sourceBtnList;
    private readonly GUIPadBase pad;
    private readonly Widget? tip;
    private readonly Action<TipButtonData> onClickButtonItem;

    /// <summary>The actions that are an event with the item.</summary>
    private readonly IReadOnlyDictionary<ButtonType, string> itemEvents;
    private List<TipButtonData> _tempButtonData = [];
    private List<TipButtonData> _tempSourceButtonData = [];
    private BagItem? _bagItem;

    public TipButtons(
        GUIPadBase pad,
        ListView buttonList,
        Widget menuGroup,
        Controller isSourceButton,
        ListView sourceBtnList,
        IReadOnlyDictionary<ButtonType, string> itemEvents,
        Action<TipButtonData> onClickButtonItem,
        Widget? tip = null
    )
    {
        this.tip = tip;
        (this.pad, this.buttonList, this.menuGroup, this.isSourceButton, this.sourceBtnList) = (
            pad,
            buttonList,
            menuGroup,
            isSourceButton,
            sourceBtnList
        );
        (this.itemEvents, this.onClickButtonItem) = (itemEvents, onClickButtonItem);
        buttonList.Renderer = ShowButton;
        buttonList.ItemClicked.Add(e => OnClickButtonItem(_tempButtonData[buttonList.IndexOfCell((Widget)e.Data!)]));
        sourceBtnList.Renderer = ShowSource;
        sourceBtnList.ItemClicked.Add(e =>
            OnClickSourceBtn(_tempSourceButtonData[sourceBtnList.IndexOfCell((Widget)e.Data!)])
        );
    }

    /// <summary>The buttons of an item or equipment tip, which name their parts alike.</summary>
    public static TipButtons Of(
        Panel tip,
        GUIPadBase pad,
        IReadOnlyDictionary<ButtonType, string> itemEvents,
        Action<TipButtonData> onClickButtonItem
    ) =>
        new(
            pad,
            tip.Child<ListView>("buttonList")!,
            tip.Child("menuGroup")!,
            tip.Controller("isSourceButton")!,
            tip.Child<ListView>("sourceBtnList")!,
            itemEvents,
            onClickButtonItem,
            tip
        );

    public bool HasSources => _tempSourceButtonData.Count > 0;

    /// <summary>Lists the buttons for the item; a pure tip has none.</summary>
    public void SetButtonList(BagItem item, bool pure)
    {
        _bagItem = item;
        isSourceButton.Index = 0;
        if (pure)
        {
            (_tempButtonData, _tempSourceButtonData) = ([], []);
            buttonList.Count = sourceBtnList.Count = 0;
            menuGroup.Visible = false;
            return;
        }

        var data = GameDataManager.itemTipsData;
        _tempButtonData = [.. data.GetButtonList(item)];
        _tempSourceButtonData = [.. data.GetSourceButtonList(item)];
        sourceBtnList.Count = _tempSourceButtonData.Count;
        buttonList.Count = _tempButtonData.Count;
        menuGroup.Visible = _tempButtonData.Count > 0;
    }

    /// <summary>Turns to the page of sources, if there are any.</summary>
    public void SetSourceState()
    {
        if (!HasSources)
            return;

        isSourceButton.Index = 1;
        sourceBtnList.Scroller?.ScrollToStart();
        KeepWholeOnScreen();
    }

    /// <summary>The sources make the tip taller: it moves up or left as far as it must to stay whole on the screen.</summary>
    private void KeepWholeOnScreen()
    {
        if (tip?.Parent is not { } parent)
            return;

        var stage = Stage.Current;
        Rect bounds = tip.StageBounds;
        var corner = Vector2.Clamp(
            new Vector2(bounds.Left, bounds.Top),
            Vector2.Zero,
            Vector2.Max(Vector2.Zero, stage.Size - tip.Size)
        );
        if (corner != new Vector2(bounds.Left, bounds.Top))
            tip.Position = parent.StageToLocal(Vector2.Round(corner));
    }

    public void BackButtonList() => isSourceButton.Index = 0;

    /// <summary>A press on the tip's ground, but not on its buttons, goes back from the sources.</summary>
    public void OnClickGround(UiEvent press)
    {
        for (Widget? widget = press.Target; widget is not null; widget = widget.Parent)
        {
            if (widget == buttonList || widget == sourceBtnList)
                return;
        }

        BackButtonList();
    }

    private void ShowButton(int index, Widget cell)
    {
        var button = _tempButtonData[index];
        cell.Name = $"tipBtn{index}";
        cell.Text = button.buttonName;
        cell.Data = button;
        (cell as Panel)?.Controller("look")?.Index = button.isGreenButton ? 1 : 0;
        if (cell is Button { } shown)
            shown.ShowsDot = button.isRed;
    }

    private void ShowSource(int index, Widget cell)
    {
        var button = _tempSourceButtonData[index];
        cell.Text = button.buttonName;
        cell.Data = button;
    }

    /// <summary>The sources turn the page; any other action closes the pad first and is the tip's.</summary>
    private void OnClickButtonItem(TipButtonData button)
    {
        if (button.buttonType == ButtonType.Source)
        {
            SetSourceState();
            return;
        }

        pad.Close();
        if (itemEvents.TryGetValue(button.buttonType, out var raised))
            MainGame.EventSystem.Run(raised, _bagItem);
        else
            onClickButtonItem(button);
    }

    private void OnClickSourceBtn(TipButtonData button)
    {
        pad.Close();
        switch (button.linkFunType)
        {
            // Where the mall has no row of the item, the source opens the mall itself instead of a box that never shows.
            case LinkOfItemShop
            or LinkOfGoldShop
                when _bagItem is not null
                    && ItemHelper.GetShopIdByItemId(_bagItem.ItemId, button.linkFunType) is var shopId and not 0:
                GameHelper.ShowTip_QuickBuyItem(shopId, isdefault: true, needMax: false, num: 1);
                break;
            case LinkOfCommodity:
                if (_bagItem is not null && LoadConfigHelper.GetItemConfig(_bagItem.ItemId) is not null)
                    MainGame.EventSystem.Run(EventNames.BalloonPad_ShowToolCommodityBuyTip, _bagItem.ItemId);
                break;
            default:
                GameHelper.ExecuteUrlById(button.sourceLink);
                MainGame.EventSystem.Run(EventNames.OnCloseToolPad);
                break;
        }
    }
}
