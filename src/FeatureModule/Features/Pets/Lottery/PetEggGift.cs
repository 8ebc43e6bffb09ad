/*
 * Shows the luck rewards of the month and sends the player's choice of one to the server. Open
 * shows the page and calls RefreshGift, which redraws the target, the counts and the list from the
 * shared pet data. Setting the list's count makes Render draw rows through a single
 * PetEggSelectBox that is bound anew to each cell. Choose sends a request and leaves the local
 * choice as it is, so the new target appears when the data has changed and the page is refreshed.
 */
namespace QKHF;

/// <summary>
/// The luck page of the egg pad: the luck reward aimed at, the luck points against the next level, the luck rewards
/// left this month, and this month's rewards to choose from.
/// </summary>
public sealed class PetEggGift(Panel self, PetEggPad pad) : UIComponentBase(self, pad)
{
    private PetEggPadViews.EggGift view = null!;
    private readonly PetBox _selectBox = new();
    private readonly PetEggSelectBox _cell = new();
    private List<Config_pet_lucky> _rows = [];

    private static PetData Data => PadDataManager.PadPetData;

    protected override void Init_BindingComponent()
    {
        view = new PetEggPadViews.EggGift(Self);
        _selectBox.Bind(view.SelectBoX);
        _selectBox.SetSelectModel(true);
        view.List.Renderer = Render;
    }

    protected override void InitEvent()
    {
        view.List.ItemClicked.Add(Choose);
        // ShowLuckTarget leaves an item, a pet or null in Data; with null, a tap does nothing.
        view.SelectBoX.Clicked.Set(() =>
        {
            if (view.SelectBoX.Data is BagItem item)
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget)view.SelectBoX);
            else if (view.SelectBoX.Data is PetInfo pet)
                MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, pet, false);
        });
        view.HelpBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, GameHelper.GetLanText("Pet", "LeftLuckCntMonth2"), "")
        );
        view.CloseBtn.Clicked.Set(() =>
        {
            // The page hides itself first, then the pad returns to its main mode and redraws its
            // own luck target.
            OnHide();
            pad.ReSetCtrl();
        });
    }

    protected override void InitLanguage()
    {
        view.Title.Text = GameHelper.GetLanText("Pet", "LuckTitle");
        view.Tip.Text = GameHelper.GetLanText("Pet", "LuckTip");
        view.Tip2.Text = GameHelper.GetLanText("Pet", "LuckTip2");
    }

    public void Open()
    {
        OnShow();
        RefreshGift();
        view.List.Scroller.ScrollToStart();
    }

    public void RefreshGift()
    {
        SetSelectLuckBox();
        RefreshCnt();
        SetPetList();
    }

    public void SetSelectLuckBox() => PetEggPad.ShowLuckTarget(_selectBox, view.SelectBoX);

    public void RefreshCnt()
    {
        view.HelpBtn.Text = string.Format(
            GameHelper.GetLanText("Pet", "LeftLuckCntMonth"),
            Game.GameConst.PetLuckMaxCnt - Data.LuckyCnt
        );
        // A level without an entry leaves the bar and its text as they were.
        if (!Game.GameConst.PetLuckLevelCnt.TryGetValue(Data.LuckyLevel, out var need))
            return;

        // The maximum is raised to the value so that the bar never runs past its end: 130 points
        // against a need of 100 draw a full bar, while the text still reads 130/100.
        view.Slider.Show(Data.LuckyValue, Math.Max(need, Data.LuckyValue));
        view.Slider.Format = BarFormat.None;
        view.SliderView.Title.Text = $"{Data.LuckyValue}/{need}";
    }

    public void SetPetList()
    {
        // The rows are replaced before the count is set, because Render looks them up by index.
        _rows = Data.GetMonthShowPetLuckData();
        view.List.Count = _rows.Count;
    }

    private void Render(int index, Widget cell)
    {
        if (index >= _rows.Count)
            return;

        var row = _rows[index];
        _cell.BindCom(cell);
        cell.Data = row.ID;
        _cell.SetBox(row);
        // No choice is stored as an id below 1, so the first test keeps a row from being marked
        // while nothing is chosen.
        if (cell is Button button)
            button.Selected = Data.SelectLuckyId >= 1 && Data.SelectLuckyId == row.ID;
    }

    private void Choose()
    {
        if (view.List.ClickedIndex is var index && (index < 0 || index >= _rows.Count))
            return;

        var id = _rows[index].ID;
        // Tapping the reward already chosen sends nothing.
        if (id > 0 && id != Data.SelectLuckyId)
            CServicesPet.SendPetLuckFun(2, id);
    }
}

/// <summary>A luck reward to aim at: its pet, greyed while not owned, or its item, and its name.</summary>
public sealed class PetEggSelectBox
{
    private PetEggPadViews.LuckCell view = null!;
    private readonly PetBox _box = new();

    public void BindCom(Widget cell)
    {
        view = new PetEggPadViews.LuckCell(cell);
        _box.Bind(view.Box);
        // The inner box ignores touches so that the tap counts for the list cell around it.
        view.Box.Touchable = false;
    }

    public void SetBox(Config_pet_lucky row)
    {
        view.Root.Name = $"{row.ID}";
        // A pet id below 1 marks an item reward. The first item of the text is shown, and a text
        // that yields none leaves the cell's look unchanged.
        if (row.PET_ID < 1)
        {
            if (ItemHelper.GetListItemByStr(row.ITEM_ID) is not [var item, ..])
                return;
            _box.SetItem(item);
            _box.ShowUpArrow(false);
            view.Title.Text = item.GetItemName();
            _box.SetIconGrey(false);
            _box.SetQualBgGrey(false);
            return;
        }

        // A pet that is not found is built from its config id; its Id is then what tells owned
        // from not owned below.
        var pet = PadDataManager.PadPetData.GetPetInfoByPetId(row.PET_ID) ?? new PetInfo(row.PET_ID);
        _box.SetPetBox(pet, true, false, false);
        _box.SetSelectModel(true);
        view.Title.Text = pet.GetPetName();
        var owned = pet.Id >= 1;
        if (!owned)
        {
            _box.SetAddLevel(GameHelper.GetLanText("Pet", "PetEggNotOwn"));
            _box.ClearAdd();
        }

        // Both greys are set for owned pets too, since a reused cell may still be grey from
        // another row.
        _box.SetIconGrey(!owned);
        _box.SetQualBgGrey(!owned);
    }
}
