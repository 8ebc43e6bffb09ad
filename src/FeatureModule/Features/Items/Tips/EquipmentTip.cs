/*
 * Fills the equipment tip of the item tips pad and answers its buttons. SetData stores the item
 * and its row in inherited fields, then draws the piece, its attribute sections, the remaining
 * parts and the button list, in that order. The buttons are built once in InitEvent. Those in
 * ItemEvents carry an event name, while the others are handled by OnClickButtonItem, which reads
 * the stored item again instead of receiving it. The tip never places or shows itself; the pad
 * does that after SetData.
 */
namespace QKHF;

/// <summary>The tip of a piece of equipment, with its actions and where it is to be had.</summary>
public sealed class EquipmentTip : EquipTipBase
{
    private const int OtherPlayer = 1;
    /// <summary>
    /// The viewer's own piece, drawn as worn wherever it lies. Score and attributes still take the
    /// own branch, since only 1 selects another player's.
    /// </summary>
    private const int ShownAsOwn = 2;
    private const int ForgeLink = 203;
    private const int FieldEquipLink = 1884;

    /// <summary>The jewelry tab's pages are strengthening, awakening and breaking through.</summary>
    private const int AwakeningPage = 1;
    /// <summary>
    /// Takes two numbers. Filled with 0 and slot 3, the target reads openui_BuildEquipPad_0_3.
    /// </summary>
    private const string BuildEquipLink = "<a href='openui_BuildEquipPad_{0}_{1}'></a>";

    /// <summary>
    /// Maps a button's miniType to the link id run for composing ornaments, so 600 runs link 991. A
    /// miniType without an entry is looked up as 0.
    /// </summary>
    private static readonly Dictionary<int, int> OrnamentLinks = new()
    {
        [500] = 990,
        [600] = 991,
        [610] = 992,
        [700] = 993,
    };

    /// <summary>The buttons that hand the item to an event.</summary>
    private static readonly Dictionary<ButtonType, string> ItemEvents = new()
    {
        [ButtonType.PutOn] = "ItemTipsPad_PutOnEquip",
        [ButtonType.PutOff] = "ItemTipsPad_PutOffEquip",
        [ButtonType.Sale] = "ItemTipsPad_SaleItem",
        [ButtonType.Huancai] = "GhuaSystem_DownHuancaiMsg",
        [ButtonType.Locking] = "ItemTipsPad_Locking",
        [ButtonType.UnLock] = "ItemTipsPad_UnLock",
        [ButtonType.UpLevel] = "ItemTipsPad_UnLevel",
        [ButtonType.Disassemble] = "ItemTipsPad_Disassemble",
        [ButtonType.HolyEquipDecompose] = "HolyEquipSys_Decompose",
        [ButtonType.FuyinChaijie] = "SealPad_ChaijieTip",
        [ButtonType.FuyinDecompose] = "SealPad_DecomposeTip",
        [ButtonType.FashengDecompose] = "AscensionSystem_SingleFashengEquipDecompose",
        [ButtonType.TransfromDecompose] = "TransfigurationSystem_DecomposeEquip",
    };

    private readonly ItemTipsPadViews.EquipmentTip view;
    /// <summary>
    /// Null until InitEvent has run; SetData and both button list methods use it without a check.
    /// </summary>
    private TipButtons buttons = null!;

    public EquipmentTip(ItemTipsPadViews.EquipmentTip view, GUIPadBase pad)
        : base(EquipTipParts.Of(view.Root), view.Root, pad)
    {
        this.view = view;
        Init();
    }

    protected override void InitEvent()
    {
        buttons = TipButtons.Of(Self, PadBase!, ItemEvents, OnClickButtonItem);
        Self.Clicked.Add(buttons.OnClickGround);
    }

    /// <summary>Fills the tip; <paramref name="isOther"/> 1 is another player's piece, anything else the player's own.</summary>
    public void SetData(BagItem item, bool pure, int isOther, bool onlyBase)
    {
        // Reset before the row is checked, so an item without a row also leaves the source button
        // on its first page.
        view.IsSourceButton.Index = 0;
        (_bagItem, _itemCof) = (item, item.ItemConfig);
        // Without a row the stored item has already changed, but the drawn texts and the button
        // list stay those of the previous item.
        if (_itemCof is not { } row)
            return;

        var data = GameDataManager.itemTipsData;
        // Only another player's piece is scored directly with the flag set to true; own pieces,
        // including those passed with 2, go through OwnScore.
        var score = isOther == OtherPlayer ? data.GetEquipScore(item, true, onlyBase) : OwnScore(item, onlyBase);
        ShowPiece(item, row, item, score);
        if (row.TYPE == ItemType.Shura && LoadConfigHelper.GetItemConfig(item.ItemId) is not null)
            guiBagItem.SetVStarUilist(row.EFFECT_VALUE1, -9);

        // Another player's attributes come from the data of the player info card, the viewer's own
        // from itemTipsData. The own path has a patch in HotFix_ItemTipsData that adds the jewel's
        // break section and gives an empty list when collecting throws.
        ShowSections(
            isOther == OtherPlayer
                ? GameDataManager.PlayerInfoCardData.GetEquipAttribute(item, onlyBase)
                : data.GetEquipAttribute(item, onlyBase)
        );
        SetOther(item, isOther == OtherPlayer);
        // Either reason is enough: a call with 2 marks the piece as worn whatever its location,
        // and a piece located in the equipment pack is marked for every value of isOther.
        ShowWorn(isOther == ShownAsOwn || item.Location == BagConst.BagLocation.LOCATION_EQUIP);
        buttons.SetButtonList(item, pure);
    }

    /// <summary>1 shows the rising arrow, -1 the falling one, anything else none.</summary>
    public void SetCompareArrow(int state) =>
        SetCompareArrowImage(
            state switch
            {
                1 => "PromoteArrow",
                -1 => "ReduceArrow",
                _ => "",
            }
        );

    public void SetSourceState() => buttons.SetSourceState();

    public void BackButtonList() => buttons.BackButtonList();

    private static TransfigurationData Forms => GameDataManager.transfigurationData;

    /// <summary>A piece goes on the chosen form, once that form's equipment box is open.</summary>
    private static void PutOnForm(BagItem item)
    {
        var form = Forms.CurSelectTransId;
        // Form numbers start at 1, so anything lower means that no form is chosen and the press is
        // dropped without a message.
        if (form < 1)
            return;

        if (!Forms.IsTransfromEquipOpen(form))
            GameHelper.ShowTip_OperationTips("TransfigurationPad", "NotActiveTip");
        else
            CServicesTransform.SendTransfromEquipFun(
                TransfigurationSystem.PutOn,
                form,
                item.ItemConfig?.EFFECT_VALUE ?? 0,
                item.PlayerBackpackID
            );
    }

    /// <summary>
    /// The forge's jewelry tab on its page of awakening, at the jewel's slot. The tab opens on its first page, the
    /// strengthening, and a slot without a jewel there shows nothing to awaken.
    /// </summary>
    private static void OpenAwakening(BagItem jewel) =>
        GUIHelper.ShowTabPad(
            "BuildEquipPad",
            "TabPad_Jewelry",
            pad =>
            {
                // The callback gets the pad, not the tab, so the tab is looked up here. If it is
                // absent, the pad stays open as it is and no slot is picked.
                if (pad.GetSubPad<TabPad_Jewelry>() is not { } jewelry)
                    return;

                jewelry.SetTogIndex(AwakeningPage);
                jewelry.SetPosClick(jewel.ItemIndex);
            }
        );

    /// <summary>What a button does after the pad has closed.</summary>
    private void OnClickButtonItem(TipButtonData button)
    {
        // The case guards below test this copy. Awakening, putting on a form and taking off need
        // an item and do nothing without one; other cases pass the null on or put 0 in its place.
        var item = _bagItem;
        switch (button.buttonType)
        {
            case ButtonType.Forging:
                // A worn piece opens the forge on its own slot.
                if (item is { ItemIndex: > 0 } && item.Location == BagConst.BagLocation.LOCATION_EQUIP)
                    GameHelper.ExecuteUrl(string.Format(BuildEquipLink, 0, item.ItemIndex));
                else
                    GameHelper.ExecuteUrlById(ForgeLink);
                break;
            case ButtonType.Market:
                TipActions.OpenMarket();
                break;
            case ButtonType.Awaken when item is not null:
                OpenAwakening(item);
                break;
            case ButtonType.Ghua:
                // Uses the same link as forging with 6 as its first number and no slot, so the
                // target reads openui_BuildEquipPad_6_0.
                GameHelper.ExecuteUrl(string.Format(BuildEquipLink, 6, 0));
                break;
            case ButtonType.HolyStreng:
                MainGame.EventSystem.Run(EventNames.HolyFurnishPad_OpenStrong);
                break;
            case ButtonType.HolyCompose:
                MainGame.EventSystem.Run(EventNames.BlacksmithPad_OpenOtherPad, 3, 1, 1);
                break;
            case ButtonType.SoulStoneCompose:
                MainGame.EventSystem.Run(EventNames.BlacksmithPad_OpenOtherPad, 2, 4, 1);
                break;
            case ButtonType.SoulStoneDecompose:
                MainGame.EventSystem.Run(EventNames.SoulStonePad_ShowDisassembleTip, item, 1);
                break;
            case ButtonType.FuyinStrong:
                MainGame.EventSystem.Run(EventNames.SealPad_OpenOtherPad, 1);
                break;
            case ButtonType.ShruaStrong:
                // The item id is the last part of the link: item 5001 gives
                // openui_ShuraPad_0_1_5001, and no item gives 0 there.
                GameHelper.ExecuteUrl(
                    string.Format("<a href='openui_{0}_{1}_{2}_{3}'></a>", "ShuraPad", 0, 1, item?.ItemId ?? 0)
                );
                break;
            case ButtonType.OrnamentsCompose:
                GameHelper.ExecuteUrlById(OrnamentLinks.GetValueOrDefault(button.miniType));
                break;
            case ButtonType.TransfromEquipPutOn when item is not null:
                PutOnForm(item);
                break;
            // The form is checked in the guard, so with no form chosen nothing is sent. The
            // request names the piece by its EFFECT_VALUE and sends 0 where putting on sends the
            // backpack id.
            case ButtonType.TransfromEquipPutOff when item is not null && Forms.CurSelectTransId >= 1:
                CServicesTransform.SendTransfromEquipFun(
                    TransfigurationSystem.TakeOff,
                    Forms.CurSelectTransId,
                    item.ItemConfig?.EFFECT_VALUE ?? 0,
                    0
                );
                break;
            case ButtonType.FieldEquipCompose:
                GameHelper.ExecuteUrlById(FieldEquipLink);
                break;
        }
    }
}
