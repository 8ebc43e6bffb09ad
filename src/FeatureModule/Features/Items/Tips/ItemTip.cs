/*
 * Fills the tip of an item that is not equipment and keeps its description up to date. SetData
 * writes the fixed lines, prepares the base description and the buttons, then fills either the
 * gift list or the attribute list. ComposeDescription builds the full text from the base
 * description, and OnUpdate runs it again so that the remaining time counts down. The list
 * renderers read _itemPackgs and _tempItemAttData by index, so these fields must be replaced
 * before a list's count is set. SetSourceState either leads to a quick purchase or turns the
 * buttons to the item's sources.
 */
namespace QKHF;

/// <summary>The tip of an item that is not equipment: what it is, what it gives or holds, how long it lasts, and its buttons.</summary>
public sealed class ItemTip : UIComponentBase
{
    private const int FruitSubType = 9505;
    private const int GiftChoiceSubType = 4009;
    private const int GloveRuneType = 13000;
    private const int GloveRuneSubType = 13100;

    /// <summary>The buttons that hand the item to an event.</summary>
    private static readonly Dictionary<ButtonType, string> ItemEvents = new()
    {
        [ButtonType.Use] = "ItemTipsPad_UseItem",
        [ButtonType.Sale] = "ItemTipsPad_SaleItem",
        [ButtonType.UnlayRunes] = "ItemTipsPad_UnInlayRunes",
        [ButtonType.HolyEquipDecompose] = "HolyEquipSys_Decompose",
        [ButtonType.FuyinDecompose] = "SealPad_DecomposeTip",
        [ButtonType.RunesUpLevel] = "GlovePad_OpenRunesUpLevelTip",
    };

    private readonly ItemTipsPadViews.ItemTip view;
    /// <summary>
    /// One wrapper serves all attribute rows: ShowAttribute points it at the row being drawn, so it
    /// must not be relied on for an earlier row. tempItem works the same way for gifts.
    /// </summary>
    private readonly attItem _attItem = new();
    private readonly GUIBagItem tempItem = new();
    private readonly GUIBagItem guiBagItem;
    private TipButtons buttons = null!;
    private BagItem? _bagItem;
    private Config_item? _itemCof;
    private ItemAttData _tempItemAttData = new();
    private List<List<int>> _itemPackgs = [];
    private string _combatDes = "";
    private string _haveNumDes = "";
    /// <summary>
    /// The description without experience hint or remaining time. It is kept apart from the shown
    /// text because each refresh starts from it; adding to the shown text would repeat those lines
    /// every second.
    /// </summary>
    private string _baseDes = "";
    /// <summary>
    /// Experience text by item id and then by character level, built on first use and kept for
    /// later refreshes.
    /// </summary>
    private Dictionary<int, Dictionary<int, string>>? tempDic;

    /// <summary>Seconds left before the item expires, as last worked out.</summary>
    private int _tmLong;

    public ItemTip(ItemTipsPadViews.ItemTip view, GUIPadBase pad)
        : base(view.Root, pad)
    {
        // Set before Init because InitEvent attaches the renderers to this view's lists.
        this.view = view;
        guiBagItem = new GUIBagItem(view.GuiBagItem) { ActionOnClick = OnClickBagItem };
        Init();
    }

    protected override void InitLanguage()
    {
        _combatDes = GameHelper.GetLanText("ItemTip", "combatDes");
        _haveNumDes = GameHelper.GetLanText("ItemTip", "haveNumDes");
    }

    protected override void InitEvent()
    {
        buttons = TipButtons.Of(Self, PadBase!, ItemEvents, OnClickButtonItem);
        view.AttitemList.Renderer = ShowAttribute;
        view.ItemList.Renderer = ShowGift;
        Self.Clicked.Add(buttons.OnClickGround);
    }

    public void SetData(BagItem item, bool pure)
    {
        view.IsSourceButton.Index = 0;
        (_bagItem, _itemCof) = (item, item.ItemConfig);
        if (_itemCof is not { } row)
            return;

        guiBagItem.SetValue(item.CloneBagItem());
        // The cell's own count is blanked after the value is set; how many the player holds is
        // told by HaveNum instead.
        guiBagItem.SetCount("");
        view.TipBg.Url = GUIConst.GetTipBgUrl(row.QUALITY);
        // Gold and bound diamonds get an empty text, which hides the line further down.
        view.HaveNum.Text = item.ItemId is BagConst.GOLD_TPID or BagConst.BND_DIAMOND_TPID
            ? ""
            : string.Format(_haveNumDes, ItemHelper.GetItemCount(item.ItemId));
        // A negative result means that there is no limit to show. A limit of 0 is still written,
        // so only the sub type and the sign decide whether the line appears.
        var fruit = HotFix_GameHelper.GetItemFruitUseLimit(item);
        view.Uselimit.Text =
            row.SUB_TYPE != FruitSubType || fruit < 0
                ? ""
                : string.Format(GameHelper.GetLanText("Fruit", "UseCnt"), fruit);

        // A currency's tip has neither line, and keeps no empty band for them, nor does any tip for a line it lacks.
        view.HaveNum.Visible = view.HaveNum.Text != "";
        view.Uselimit.Visible = view.Uselimit.Text != "";
        // Follows the two lines inside it, so the row stays as long as one of them has text.
        view.CountRow.Visible = view.HaveNum.Visible || view.Uselimit.Visible;
        view.ItemName.Text = item.ItemName;
        // A glove rune shows the level of this very item, other items the level in their row. A
        // row level of 0 leaves the text empty.
        view.Level.Text =
            row is { TYPE: GloveRuneType, SUB_TYPE: GloveRuneSubType } ? Level(item.GloveRuneLevel)
            : row.LEVEL >= 1 ? Level(row.LEVEL)
            : "";
        view.Type.Text = GameHelper.GetLanText("ItemType", $"type{row.TYPE}");
        // Asks first whether a text exists for this item id, because most lines here are looked up
        // without such a test and this one is optional.
        view.BottomDes.Text = GameHelper.ContainsLanText("ItemBottomDes", $"{item.ItemId}")
            ? GameHelper.GetLanText("ItemBottomDes", item.ItemId)
            : "";
        view.BottomDes.Visible = view.BottomDes.Text != "";
        // Must come before the description is written, since both branches below read the _baseDes
        // it sets.
        SetDesCombat(item, row);
        buttons.SetButtonList(item, pure);
        if (pure)
            view.MiddleDesComView.MiddleDes.Text = _baseDes;
        else
            ComposeDescription();

        // A tip without buttons shows what its own item holds or gives as well, not what the last tip's item did.
        if (row.SUB_TYPE == GiftChoiceSubType)
            SetItemPackg(item);
        else
            SetAtt(item);
    }

    /// <summary>Counts the remaining time down; the pad calls it once a second.</summary>
    public override void OnUpdate()
    {
        // Skipped while no item has been set or the tip is off the stage, so a hidden tip costs no
        // text building.
        if (_bagItem is not null && Self.IsShownOnStage)
            ComposeDescription();
    }

    /// <summary>Buys the item at once when a shop is all that is left, else shows where it is to be had.</summary>
    public void SetSourceState()
    {
        if (_bagItem is null)
            return;

        if (GameDataManager.itemTipsData.SourceIsOnlyShop(_bagItem))
        {
            var shopId = ItemHelper.GetShopIdByItemId(_bagItem.ItemId, 0);
            // An item without an offer in the shop table ends here: neither a purchase nor the
            // list of sources is opened.
            if (!LoadConfigManager.ShopContainer.dict.TryGetValue(shopId, out var offer))
                return;

            var left = GameDataManager._shopData.GetItemLeftCanBuyCnt(shopId, offer.DIAMOND > 0);
            if (offer.LIMIT_NUM < 1 || offer.LIMIT_NUM > left)
            {
                // The tips pad is closed before the purchase tip opens, and the return keeps the
                // source list of the closed pad untouched.
                PadBase?.Close();
                GameHelper.ShowTip_QuickBuyItem(shopId, true, false, 1);
                return;
            }
        }

        buttons.SetSourceState();
    }

    public void SetPos(float x, float y) => Self.Position = new Vector2(x, y);

    public void BackButtonList() => buttons.BackButtonList();

    private static string Level(int level) => string.Format(GameHelper.GetLanText("Common", "level"), level);

    private void SetDesCombat(BagItem item, Config_item row)
    {
        _baseDes = GameHelper.GetLanText_ItemDesc(item.ItemId);
        // Only rows with maximum attributes can carry a score, so other items keep the plain
        // description.
        if (row.MAX_PRO is not { Count: > 0 })
            return;

        var data = GameDataManager.itemTipsData;
        var (score, best) = (data.GetEquipScore(item, false, true), data.GetBaseMaxScore(item));
        // One positive value is enough. With a score of 120 and a best of 150, both numbers are
        // put in front of the description; with 0 and 0 nothing is added.
        if (score > 0 || best > 0)
            _baseDes = string.Format(_combatDes, score, best) + _baseDes;
    }

    /// <summary>The description with at most one experience hint and one line of remaining time.</summary>
    private void ComposeDescription()
    {
        var text = _baseDes;
        if (_bagItem is null)
            return;

        // Groups the table by item and then by level. An item may have only one row for each
        // level, since a second one would make the inner ToDictionary throw.
        tempDic ??= LoadConfigManager
            .ItemExpContainer.list.GroupBy(row => row.ITEM_ID)
            .ToDictionary(group => group.Key, group => group.ToDictionary(row => row.LEVEL, row => row.EXP));
        if (tempDic.TryGetValue(_bagItem.ItemId, out var byLevel))
        {
            // A level without a row leaves the number empty, but the hint itself is still added.
            var exp = byLevel.TryGetValue((int)PadDataManager.characterInfo.level, out var text0) ? text0 : "";
            text += "\n\n" + string.Format(GameHelper.GetLanText("ItemTip", "ExpHint"), exp);
        }

        if (_bagItem.AvoidTime > 0)
        {
            // AvoidTime is a moment in server seconds, not a duration. With AvoidTime 5090 and a
            // server time of 5000, 90 seconds are left; from 0 downwards the text says that the
            // time is over.
            _tmLong = _bagItem.AvoidTime - APP.Instance.timer.GetServerSeconds();
            text +=
                "\n"
                + (
                    _tmLong >= 1
                        ? string.Format(
                            GameHelper.GetLanText("ItemTip", "TimeHint"),
                            GameHelper.FormatTotalDay(_tmLong)
                        )
                        : GameHelper.GetLanText("ToopTip", "LeftTime")
                            + ":"
                            + GameHelper.GetLanText("ToopTip", "LeftTimeOver")
                );
        }

        // Compared first because this runs every second and the text often stays the same, so the
        // widget is written only on a real change.
        if (view.MiddleDesComView.MiddleDes.Text != text)
            view.MiddleDesComView.MiddleDes.Text = text;
    }

    private void SetAtt(BagItem item)
    {
        var data = GameDataManager.itemTipsData;
        _tempItemAttData = data.GetItemAttribute(item);
        var score = data.GetEquipScore(item, false, true);
        // Chooses the page of the lower part: 0 without attributes, 1 for attributes with a score,
        // 3 for attributes without one. Page 2 belongs to gifts and is set in SetItemPackg.
        view.ItemType.Index =
            _tempItemAttData.Count == 0 ? 0
            : score > 0 ? 1
            : 3;
        view.ScoreNum.Text = $"{score}";
        view.AttitemList.Count = _tempItemAttData.Count;
    }

    private void SetItemPackg(BagItem item)
    {
        // Takes a new outer list, so later additions to or removals from the source list do not
        // shift the indexes ShowGift uses. The inner lists are still shared.
        _itemPackgs = [.. GameDataManager.itemTipsData.GetItemPackg(item)];
        view.ItemType.Index = _itemPackgs.Count > 0 ? 2 : 0;
        view.ItemList.Count = _itemPackgs.Count;
    }

    private void ShowAttribute(int index, Widget row)
    {
        _attItem.Init(row);
        var line = _tempItemAttData.attData[index];
        _attItem.SetAttName(line.Key);
        _attItem.SetAttNum(line.Value);
    }

    private void ShowGift(int index, Widget cell)
    {
        tempItem.Init(cell);
        var gift = ItemParsing.GetBagItemByList(_itemPackgs[index]);
        tempItem.SetValue(gift);
        // The parsed gift is also stored on the cell, since tempItem moves on to the next cell and
        // keeps no link to this one.
        cell.Data = gift;
        tempItem.ActionOnClick = OnClickBagItem;
    }

    /// <summary>
    /// Tapping the tip's own cell or a gift in it has no effect.
    /// </summary>
    private static void OnClickBagItem(GUIBagItem cell) { }

    /// <summary>What a button does after the pad has closed.</summary>
    private void OnClickButtonItem(TipButtonData button)
    {
        var item = _bagItem;
        switch (button.buttonType)
        {
            case ButtonType.StoneAdd:
                RunOnBlacksmith("ItemTipsPad_PutOnGem", item);
                break;
            case ButtonType.StoneRemove:
                RunOnBlacksmith("ItemTipsPad_PutOffGem", item);
                break;
            case ButtonType.Market:
                TipActions.OpenMarket();
                break;
            case ButtonType.HolyStreng:
                GameHelper.ExecuteUrl(
                    string.Format("<a href='openui_{0}_{1}_{2}'></a>", "HolyFurnishSubPad", 0, item?.ItemIndex ?? 0)
                );
                break;
            case ButtonType.HolyCompose:
                MainGame.EventSystem.Run(EventNames.BlacksmithPad_OpenOtherPad, 3, 1, 1);
                break;
            case ButtonType.InlayRunes:
                // The event is sent only while the glove pad is showing; otherwise the press does
                // nothing, unlike the gem buttons, which open a link instead.
                if (GUIManager.Instance.GetActivePad("GlovePad") is { IsShowing: true })
                    MainGame.EventSystem.Run(EventNames.ItemTipsPad_InlayRunes, item);
                break;
        }
    }

    /// <summary>
    /// Gives the gem to the forge pad when that is showing. Otherwise it only follows the link, and
    /// the item is not passed along.
    /// </summary>
    private static void RunOnBlacksmith(string eventId, BagItem? item)
    {
        const int GemLink = 204;

        if (GUIManager.Instance.GetActivePad("BuildEquipPad") is { IsShowing: true })
            MainGame.EventSystem.Run(eventId, item);
        else
            GameHelper.ExecuteUrlById(GemLink);
    }
}
