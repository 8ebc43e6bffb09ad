/*
 * Shows a single pet and lets the player follow up on it. Awake binds widgets and clicks, SetPet
 * or SetPetById fills them through Show, and OnHide drops the figure and the source data so that
 * the next showing starts afresh. _petInfo keeps the pet for later clicks. The source button turns
 * the pet's item into a list of links, or goes straight to a purchase; choosing a link buys or
 * travels, and closes the pad. The event handlers at the end open the pad through the two setters.
 */
namespace QKHF;

/// <summary>
/// One pet, read only: its figure, card, name, level, power, rarity, stars and attributes, what its rebirths add and
/// its affection; with the places it comes from, and for an assisting pet a button that ends its assist.
/// </summary>
public sealed class ToolPetShowTipPad : GUIPadBase
{
    private const string Sheet = "Pet2";
    /// <summary>
    /// Affection is shown for qualities above this, so from 5 upwards.
    /// </summary>
    private const int LoveQuality = 4;
    /// <summary>
    /// A pet whose CurStep is above this shows its rebirth bonuses; at 3 or below it shows the
    /// general hint _upTipStr.
    /// </summary>
    private const int GrownStep = 3;
    private const string BonusColour = "F5D009";

    private ToolPetShowTipPadView view = null!;
    private UIModelComponent _model = null!;
    private readonly PetBox _petBox = new();
    private List<PetStar> _stars = [];
    private PetInfo? _petInfo;
    /// <summary>
    /// The figure now loaded, or 0 for none; Show compares against it to avoid loading the same
    /// figure twice.
    /// </summary>
    private int _modelId;
    /// <summary>
    /// Set by OnClickSource and read by QuickBuy, which therefore depends on the source button
    /// having been pressed first.
    /// </summary>
    private Config_item? itemData;
    /// <summary>
    /// Runs parallel to SourceList: a cell's index there is the index of its data here.
    /// </summary>
    private readonly List<TipButtonData> _tempSourceButtonData = [];
    private string _curAddStr = "";
    private string _nextAddStr = "";
    private string _upTipStr = "";

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new ToolPetShowTipPadView(Content);
        _model = new UIModelComponent(view.ModeTipView.LeftModelParent);
        _petBox.Bind(view.PetBox);
        _stars = PetStar.Of(view.StarList);
        // The skill cell is bound but left as the layout has it; a skill box put in its data opens the skill's tip.
        new SkillBox_Pet(view.Sk).Init();
        view.Sk.Clicked.Set(OnClickOpenSkillDetail);
        _curAddStr = GameHelper.UseTextColor("67fc53", Text("CurPetAddTitle"));
        _nextAddStr = GameHelper.UseTextColor("FF4949", Text("MaxPetAddTitle"));
        _upTipStr = Text("PetUpTip");
        view.SourceBtn.Clicked.Set(OnClickSource);
        view.FunBtn.Clicked.Set(OnClickDownHelp);
        view.ModeTipView.LoveBtn.Clicked.Set(OnClickPetLove);
        view.SourceList.Renderer = RenderSource;
        view.SourceList.ItemClicked.Add(OnClickSourceBtn);
    }

    /// <summary>A skill button whose data is a pet skill box opens that skill's tip for the pet shown.</summary>
    private void OnClickOpenSkillDetail(UiEvent click)
    {
        // Needs a sender that is a widget carrying a PetSkBox with a skill, and a pet already
        // shown; otherwise the click is ignored.
        if (click.Sender is not Widget { Data: PetSkBox { Sk: { } skill } } button || _petInfo is not { } pet)
            return;
        var tip =
            pet.CurStep > 3 ? EventNames.ToolPad_ShowTip_SkillTipAndPet : EventNames.ToolPad_ShowTip_SkillTipAndPetLow;
        MainGame.EventSystem.Run(tip, button, skill, pet);
    }

    public override void OnHide()
    {
        base.OnHide();
        // The model is disposed and replaced at once, since Update and the next Show use it
        // without a null check. Resetting _modelId matters as much: without it, showing the same
        // pet again would skip loading and leave the new component empty.
        _model.Dispose();
        _model = new UIModelComponent(view.ModeTipView.LeftModelParent);
        _modelId = 0;
        _tempSourceButtonData.Clear();
        itemData = null;
    }

    public override void Update() => _model.Update();

    /// <summary>Another player's pet, as the server sent it.</summary>
    public void SetPet(PetMsg msg)
    {
        // The message is wrapped in a PetInfo so that both setters share Show. Show does not touch
        // the assist button, so each setter must set its visibility or the last showing's state
        // would remain.
        Show(new PetInfo(msg));
        view.FunBtn.Visible = view.FunBtnBg.Visible = false;
    }

    public void SetPetById(PetInfo pet, bool showBtn)
    {
        Show(pet);
        view.FunBtn.Visible = view.FunBtnBg.Visible = showBtn;
    }

    private void Show(PetInfo pet)
    {
        _petInfo = pet;
        if (_modelId != pet.GetPetModelId())
        {
            _modelId = pet.GetPetModelId();
            PetModelView.Show(_model, _modelId);
        }

        _petBox.SetPetBox(pet, true, false, false);
        _petBox.SetIconGrey(false);
        // The card's level is cleared after the card is filled; the PetLevel label carries the
        // level instead.
        _petBox.ClearLevel();
        view.PetName.Text = pet.GetPetName();
        view.PetLevel.Text = string.Format(GameHelper.GetLanText("common", "lvllimit"), pet.Level);
        view.PetScore.Text = $"{GameHelper.GetLanText("Pet", "Score")}: {pet.GetCombat()}";
        view.Qual.Url = pet.GetSsrUrl();
        SetLove(pet);
        PetStar.Show(_stars, pet.StarLevel);
        SetAttributes(pet);
        view.DropLabView.Title.Text = pet.CurStep > GrownStep ? BonusText(pet) : _upTipStr;
        // Each pet's bonus is read from its first line.
        view.DropLabView.Root.Scroller?.ScrollToStart();
        // Index 0 puts away a source list opened for an earlier pet; OnClickSource sets 1 to bring
        // it up.
        view.IsSourceButton.Index = 0;
        // A source item that names no place to get it would give a button that does nothing.
        var hasSource = LoadConfigHelper.GetItemConfig(pet.PetData_?.LEV_GROUP_ID ?? 0) is { ITEM_SOURCE.Length: > 0 };
        view.SourceBtn.Visible = view.SourceBtnBg.Visible = hasSource;
    }

    /// <summary>
    /// What the current and the last rebirth give, each under its heading; a pet not yet reborn gets nothing from its
    /// rebirths, so its first heading would stand over an empty line and is left out.
    /// </summary>
    private string BonusText(PetInfo pet)
    {
        string[] blocks =
        [
            Block(_curAddStr, pet.GetCurStepPetExAdd2()),
            Block(_nextAddStr, pet.GetCurStepMaxPetExAdd2()),
        ];
        // Empty blocks are dropped before joining, so a lone block gets no blank lines before or
        // after it.
        return string.Join("\n\n", blocks.Where(block => block.Length > 0));

        static string Block(string heading, string bonus) =>
            bonus.Length > 0 ? $"{heading}\n{GameHelper.UseTextColor(BonusColour, bonus)}" : "";
    }

    private void SetLove(PetInfo pet)
    {
        // A pet without a config row counts as quality 0, which hides the affection part.
        var quality = pet.PetData_?.PET_QUEALITY_TYPE ?? 0;
        view.ModeTipView.Love.Visible = quality > LoveQuality;
        if (!view.ModeTipView.Love.Visible)
            return;

        foreach (var row in LoadConfigManager.PetStar2UpContainer?.list ?? [])
        {
            // The first field of LOVE_PRO completes the text key: "3;10" would give
            // LoveValueTypeDesc3. The loop does not stop at a match, so the last matching row
            // decides the text.
            if (row.PET_ID == pet.PetId && !string.IsNullOrEmpty(row.LOVE_PRO))
                view.ModeTipView.LoveTm.Text = GameHelper.GetLanText(
                    "Pet",
                    "LoveValueTypeDesc" + row.LOVE_PRO.Split(';')[0]
                );
        }
    }

    private void SetAttributes(PetInfo pet)
    {
        var rows = view.BaseAttList.Children.OfType<Panel>().ToList();
        rows.ForEach(row => row.Visible = false);
        var i = 0;
        foreach (var (key, value) in pet.GetPetShowFirstAtt())
        {
            // Attributes fill the layout's rows in order; with three rows and five attributes, the
            // last two are not shown.
            if (rows.ElementAtOrDefault(i++) is not { } row)
                break;
            var att = new NormalBaseAtt(row);
            att.Init();
            PetAttRows.Show(att, key, value);
            row.Visible = true;
        }
    }

    /// <summary>The item's sources that the character may use; a shop alone goes straight to the purchase.</summary>
    private void OnClickSource()
    {
        // LEV_GROUP_ID serves as the item id here, as in Show where the button's visibility is
        // decided.
        itemData = LoadConfigHelper.GetItemConfig(_petInfo?.PetData_?.LEV_GROUP_ID ?? 0);
        if (itemData is null)
            return;

        _tempSourceButtonData.Clear();
        var level = MainGame.CharacterInfo.level;
        var shopOnly = false;
        var (copies, usedUp) = (0, 0);
        foreach (var linkId in GameHelper.StrToIntList(itemData.ITEM_SOURCE))
        {
            if (LoadConfigManager.LinkContainer?.Dic.GetValueOrDefault(linkId) is not { } link)
                continue;
            shopOnly = link.FUN_TYPE is 1 or 2;
            // Copy-map links are counted only once the character's level allows them, and usedUp
            // counts those among them that fail the count check.
            if (GameDataManager.itemTipsData.CheckCopyMapType(link.FUN_TYPE) && level >= link.LEVEL)
            {
                copies++;
                if (!GameDataManager.itemTipsData.CheckCopyMapCount(link.FUN_TYPE))
                    usedUp++;
            }

            // Links above the character's level are left out of the list.
            if (level >= link.LEVEL)
                _tempSourceButtonData.Add(
                    new TipButtonData
                    {
                        sourceLink = linkId,
                        linkFunType = link.FUN_TYPE,
                        buttonName = GameHelper.GetLanText_LinkName(linkId),
                        isGreenButton = false,
                    }
                );
        }

        // The data must be complete before Count is set, because RenderSource reads the cell texts
        // from it.
        view.SourceList.Count = _tempSourceButtonData.Count;
        view.SourceList.FitToContent();
        // Equal counts mean no usable copy map is left, which includes having none at all (0 and
        // 0). With two copies and one used up, the list is shown instead of the purchase.
        if (!string.IsNullOrEmpty(itemData.ITEM_SOURCE) && shopOnly && copies == usedUp)
        {
            QuickBuy();
            return;
        }

        if (_tempSourceButtonData.Count > 0)
        {
            view.IsSourceButton.Index = 1;
            view.SourceList.Scroller.ScrollToStart();
        }
    }

    private void RenderSource(int index, Widget cell)
    {
        if (_tempSourceButtonData.ElementAtOrDefault(index) is { } button)
            cell.Text = button.buttonName;
    }

    private void OnClickSourceBtn()
    {
        // An index outside the data, such as -1 for no selection, yields null and ends the click.
        if (_tempSourceButtonData.ElementAtOrDefault(view.SourceList.SelectedIndex) is not { } button)
            return;

        if (button.linkFunType is 1 or 2)
        {
            QuickBuy();
            return;
        }

        // The cast gives the null argument a type, which a bare null could not supply to the call.
        MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, button.sourceLink, (object?)null);
        MainGame.EventSystem.Run(EventNames.OnCloseToolPad);
        Close();
    }

    private void QuickBuy()
    {
        // Without an item no purchase opens, yet the pad still closes.
        if (itemData is not null)
            GameHelper.ShowTip_QuickBuyItem(LoadConfigHelper.GetShopIdByItemId(itemData.ITEM_ID), true, false, 1);
        Close();
    }

    /// <summary>Ends the pet's assist in whichever type it serves.</summary>
    private void OnClickDownHelp()
    {
        if (_petInfo is not { } pet)
            return;

        // The pet is looked up by its Id among the helpers of each type; a pet that helps nowhere
        // sends nothing and leaves the pad open. The helper lists themselves are not changed here.
        foreach (var (_, helpers) in PadDataManager.PadPetData.PetHelpInfo)
        {
            if (!helpers.Contains(pet.Id))
                continue;
            CServicesPet.SendPetAssistRemove(pet.Id);
            Close();
        }
    }

    private void OnClickPetLove()
    {
        // The button goes along as a plain Widget, so the event's second argument has that type
        // and not the button's own class.
        if (_petInfo is { } pet)
            MainGame.EventSystem.Run(EventNames.ToolPad_OpenPetLoveTip, pet, (Widget)view.ModeTipView.LoveBtn);
    }
}

/// <summary>
/// Opens the pad for a pet message; the equipment that comes with the event is not used.
/// </summary>
[Event(EventNames.ToolPetPad_OpenPetCheckPad)]
public sealed class ToolPetPad_OpenPetCheckPad
    : AEvent<PetMsg, Google.Protobuf.Collections.RepeatedField<PlayerBackpackMsg>>
{
    public override void Run(PetMsg pet, Google.Protobuf.Collections.RepeatedField<PlayerBackpackMsg> equipment) =>
        GUIManager.Instance.ShowPad<ToolPetShowTipPad>(pad => pad.SetPet(pet));
}

/// <summary>
/// Opens the pad for a PetInfo already at hand, with the caller deciding whether the button that
/// ends an assist is shown.
/// </summary>
[Event(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam)]
public sealed class ToolPetPad_OpenPetCheckPadWithoutParam : AEvent<PetInfo, bool>
{
    public override void Run(PetInfo pet, bool showBtn) =>
        GUIManager.Instance.ShowPad<ToolPetShowTipPad>(pad => pad.SetPetById(pet, showBtn));
}
