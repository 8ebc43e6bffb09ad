/*
 * Runs the egg pad: it shows the pool and the featured prizes, counts down to the free draw,
 * checks a draw's conditions and then raises the events that carry it out. Awake builds the view
 * and its two pages once, and OnShow refills what depends on current data. A tap on a draw button
 * goes through AskLuckFirst to DoOne or DoTen and then to Draw. Mode switches between the main
 * view at 0, the weekly rewards at 1 and the luck page at 2. RefreshTimer and UpdateTime share
 * _leftTm and _check to drive the countdown.
 */
namespace QKHF;

/// <summary>
/// The pet eggs: the pool, the egg with its featured prizes, the free-draw countdown, one and ten draws with their
/// cost, the advance and luck lines, the chosen luck reward, and the pages of rates, weekly rewards and luck. It sends
/// nothing but the luck choice: draws go through the lottery, which checks them again.
/// </summary>
public sealed class PetEggPad : GUIPadBase
{
    private const int FeaturedIcons = 11;
    private const int WeekMenu = 13121;

    private PetEggPadView view = null!;
    /// <summary>
    /// Seconds left until the free draw: RefreshTimer loads it from the server time and UpdateTime
    /// takes one off at each call.
    /// </summary>
    private int _leftTm;
    /// <summary>
    /// Tells UpdateTime whether there is still a countdown to show; RefreshTimer turns it on when
    /// it finds time left.
    /// </summary>
    private bool _check = true;
    private string _freeStr = "";
    private string _free2Str = "";
    private List<Config_pet_draw> _drawList = [];
    /// <summary>
    /// What each pool cell shows, a pet or an item, under the same index as _drawList, for the tap
    /// to look up.
    /// </summary>
    private object?[] _temp = [];
    /// <summary>
    /// Bound anew to each pool cell while it is drawn, so it must not be used for a particular cell
    /// later. _selectBox stays on the luck target.
    /// </summary>
    private readonly PetBox _box = new();
    private readonly PetBox _selectBox = new();
    private PetEggGift _eggGift = null!;
    private PetEggRewardListPage _rewardListPage = null!;

    private static PetData Data => PadDataManager.PadPetData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    public override void Awake()
    {
        base.Awake();
        view = new PetEggPadView(Content);
        _freeStr = GameHelper.GetLanText("Pet", "Free");
        _free2Str = GameHelper.GetLanText("Pet", "Free2");
        view.PoolTitle.Text = GameHelper.GetLanText("Pet", "PoolTitle");
        view.PoolList.Renderer = RenderPool;
        view.FullMainFrameView.Return.Clicked.Set(Close);
        view.SkipView.Title.Text = "";
        view.SkipTitle.Text = GameHelper.GetLanText("Pet", "PetDrawSkip");
        _selectBox.Bind(view.SelectPet);
        _selectBox.SetSelectModel(true);
        view.SelectPet.Clicked.Set(OpenLuckPage);
        _eggGift = new PetEggGift(view.PetEggGift, this);
        _eggGift.Init();
        _rewardListPage = new PetEggRewardListPage(view.RewardListPage, this);
        _rewardListPage.Init();
        view.RateBtn.Text = GameHelper.GetLanText("Random", "info");
        view.RewardBtn.Text = GameHelper.GetLanText("Pet", "PetEggRightTitle");

        view.LeftBtn.Clicked.Set(OnClickSummon);
        view.RightBtn.Clicked.Set(OnClickSummonTen);
        view.RewardBtn.Clicked.Set(() =>
        {
            view.Mode.Index = 1;
            _rewardListPage.Open();
        });
        view.Skip.Clicked.Set(() =>
        {
            Data.PetDrawSkip = !Data.PetDrawSkip;
            // The button takes its state from the stored setting, so the two agree after each tap.
            view.Skip.Selected = Data.PetDrawSkip;
        });
        view.QuestionBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.QuestionBtn, GameHelper.GetLanText("Pet", "LeftGreatPetTip"), "")
        );
        for (var i = 0; i < FeaturedIcons; i++)
        {
            // A local inside the loop gives each handler its own icon. Data is read at the tap, so
            // the prizes that SetShownIcons puts there later are found.
            var icon = Icon(i);
            icon.Clicked.Set(() => ClickShown(icon.Data, icon));
        }

        var costIcon = CostIconUrl();
        view.RightBtnView.Title.Text = GameHelper.GetLanText("Pet", "SummonTen");
        view.RightBtnView.Title1.Text = string.Format(GameHelper.GetLanText("Pet", "SummonTen2"), costIcon);
        view.LeftBtnView.Title.Text = GameHelper.GetLanText("Pet", "SummonOne");
        view.LeftBtnView.Title1.Text = string.Format(GameHelper.GetLanText("Pet", "SummonOne2"), costIcon);
    }

    public override void OnShow()
    {
        base.OnShow();
        // The weekly reward dot is bound only while there is no RedBindDic yet.
        if (HelpCompoent?.RedBindDic is null)
            BindRed(WeekMenu, view.RewardBtnView.RewardRed);
        view.HideC.Index = 0;
        view.Mode.Index = 0;
        view.PoolList.Scroller.ScrollToStart();
        // A quick buy changes the number of draw items held, so RefreshCost redraws it; OnHide
        // takes the callback away again.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        MainGame.EventSystem.Run(EventNames.PetLotterySystem_RefreshRed);
        SetAllServiceRed();
        // RefreshTimer goes first because UpdateTime writes the text from the _leftTm it loads.
        RefreshTimer();
        UpdateTime();
        SetBigRewardTitle();
        SetPool();
        view.Skip.Selected = Data.PetDrawSkip;
        SetShownIcons();
        // Draw turns touch off until its animation ends, so showing the pad turns it on again in
        // case that end was not reached.
        SetTouch(true);
        Data.HuanLingRed = false;
    }

    public override void OnHide()
    {
        base.OnHide();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
        PetLotterySystem.CloseDraw();
    }

    public override void UpdateLF()
    {
        // Each call takes one second off the countdown, so the text keeps time only if this runs
        // once a second.
        UpdateTime();
        _rewardListPage.UpdateLF();
    }

    public void HideAll(bool hide)
    {
        view.HideC.Index = hide ? 1 : 0;
        // While a draw is shown on the altar, the altar stands in place of the backdrop.
        view.FullMainFrameView.Bg.Visible = !(hide && Data.ShowDrawing);
    }

    /// <summary>Works out whether the free draw is due and how long until it is.</summary>
    public void RefreshTimer()
    {
        // LastFreeDrawTime is the moment the free draw falls due: at 1000 with the clock at 940,
        // 60 seconds are left. Once the moment has passed the difference is negative and the local
        // count is used instead.
        var left = Data.LastFreeDrawTime - Now;
        int shown;
        if (left >= 0)
            _leftTm = shown = left;
        else
            shown = _leftTm;
        if (shown >= 1)
            _check = true;
        // State 1 is the look of a free draw and 0 that of a paid one.
        view.LeftBtnView.State.Index = shown < 1 ? 1 : 0;
        view.SelectGroup.Visible = Level >= Game.GameConst.ChoosePetLevel;
        // The dot goes by the server time directly, not by the local count.
        SetFreeRed(Now >= Data.LastFreeDrawTime);
    }

    public void RefreshCost() => SetBigRewardTitle();

    public void RefreshWeekReward() => _rewardListPage.SetItem();

    public void RefreshEgg()
    {
        _eggGift.RefreshGift();
        SetBigRewardTitle();
    }

    public void ReSetCtrl()
    {
        view.Mode.Index = 0;
        SetBigRewardTitle();
    }

    public void SetTouch(bool can)
    {
        // Covers the prize icons and both draw buttons, and leaves the other buttons of the pad
        // usable.
        for (var i = 0; i < FeaturedIcons; i++)
            Icon(i).Touchable = can;
        view.LeftBtn.Touchable = view.RightBtn.Touchable = can;
    }

    public void SetFreeRed(bool show) => view.LeftBtnView.Red.Visible = show;

    private static int Level => (int)(PadDataManager.characterInfo?.level ?? 0);

    /// <summary>
    /// The icons are children of the egg named 0 to 10, and the code relies on all eleven being
    /// there.
    /// </summary>
    private Widget Icon(int i) => view.PlayEgg.Find($"{i}")!;

    private void UpdateTime()
    {
        if (!_check)
            return;

        // From 2 the calls show 2, then 1, and the third finds 0, writes the free text and lets
        // RefreshTimer switch the button.
        if (_leftTm >= 1)
        {
            view.FreeTxt.Text = _free2Str + GameHelper.FormatTotalSeconds(_leftTm);
            _leftTm--;
            return;
        }

        view.FreeTxt.Text = _freeStr;
        RefreshTimer();
        // The countdown rests until a refresh finds time left again.
        _check = false;
    }

    /// <summary>The advance line, the draw items held, the luck points, and the chosen luck reward.</summary>
    private void SetBigRewardTitle()
    {
        var data = Data;
        // Draws left until the advance prize: with a maximum of 50 and 49 counted, 1 is left and
        // the singular text is used.
        var draws = Game.GameConst.PetAdvanceDrawMaxCnt - data.AdvanceDrawCount;
        view.LeftGetTip.Text = string.Format(
            GameHelper.GetLanText("Pet", draws == 1 ? "AdvanceDrawTipOne" : "AdvanceDrawTip"),
            draws
        );
        view.OwnTxt.Text = string.Format(
            GameHelper.GetLanText("Pet", "OwnItemTip"),
            CostIconUrl(),
            ItemHelper.GetItemCount(Game.GameConst.PetDrawCostItemId)
        );
        // A luck level without an entry leaves the old text in place.
        if (Game.GameConst.PetLuckLevelCnt.TryGetValue(data.LuckyLevel, out var need))
            view.DailyLimit.Text = string.Format(GameHelper.GetLanText("Pet", "LuckValue"), data.LuckyValue, need);
        ShowLuckTarget(_selectBox, view.SelectPet);
    }

    /// <summary>The chosen luck reward in a cell, or an add sign while none is chosen.</summary>
    public static void ShowLuckTarget(PetBox box, Widget cell)
    {
        var choice = PetData.GetPetStarData(Data.SelectLuckyId);
        // Covers both no choice and a chosen id whose row is not found.
        if (Data.SelectLuckyId < 1 || choice is null)
        {
            // PetEggGift opens a tip from this Data, so it is cleared along with the box.
            cell.Data = null;
            box.SetPetBox(null, false, false, false);
            return;
        }

        if (choice.PET_ID > 0)
        {
            // Built from the config id and not looked up among the player's pets, so the cell
            // shows the reward itself and is never greyed for not being owned.
            var pet = new PetInfo(choice.PET_ID);
            box.SetPetBox(pet, true, false, false);
            cell.Data = pet;
        }
        else if (ItemHelper.GetListItemByStr(choice.ITEM_ID) is [var item, ..])
        {
            box.SetItem(item);
            box.ShowUpArrow(false);
            cell.Data = item;
        }

        box.SetIconGrey(false);
        box.SetQualBgGrey(false);
    }

    private void SetPool()
    {
        // Only rows of type 1 make up the list; a config that is not loaded gives an empty one.
        _drawList = [.. (LoadConfigManager.PetDrawContainer?.list ?? []).Where(row => row.TYPE == 1)];
        // The array must have its new size before the count is set, because RenderPool writes into
        // it by index.
        _temp = new object?[_drawList.Count];
        view.PoolList.Count = _drawList.Count;
    }

    private void RenderPool(int index, Widget cell)
    {
        if (index >= _drawList.Count)
            return;

        var row = _drawList[index];
        _box.Bind(cell);
        cell.Name = $"{index}";
        // The entry is looked up at the tap. An index past the end, or a row that yielded neither
        // pet nor item, gives null, and ClickShown ignores it.
        cell.Clicked.Set(() => ClickShown(_temp.ElementAtOrDefault(index), cell));
        _box.SetSelectModel(true);
        if (row.PET_ID > 0)
        {
            var pet = new PetInfo(row.PET_ID);
            _temp[index] = pet;
            _box.SetPetBox(pet, true, false, false);
        }
        else if (ItemHelper.GetListItemByStr(row.ITEM) is [var item, ..])
        {
            _temp[index] = item;
            _box.SetItem(item);
            _box.ShowUpArrow(false);
        }

        _box.SetIconGrey(false);
    }

    /// <summary>The first eleven featured rows of the pool, each on an icon of the egg.</summary>
    private void SetShownIcons()
    {
        // An icon that no featured row fills would be an empty button on the egg.
        for (var i = 0; i < FeaturedIcons; i++)
            Icon(i).Visible = false;
        var taken = 0;
        foreach (var row in LoadConfigManager.PetDrawContainer?.list ?? [])
        {
            if (row.SHOW != 1)
                continue;
            if (taken >= FeaturedIcons)
                break;

            // The place is used up before the row's config is checked. If the third featured row
            // has no usable config, icon 2 stays hidden and the next row goes to icon 3.
            var icon = new PetEggPadViews.FeaturedIcon(Icon(taken++));
            if (row.PET_ID >= 1 && PetData.GetPetBaseData(row.PET_ID) is { } pet)
            {
                icon.Icon.Url = GUIHelper.GetAllIconUrl(pet.PET_ICON);
                icon.Bg.Url = GUIHelper.GetPackageUrl("PetEggPad", "qual" + pet.PET_QUEALITY_TYPE);
                icon.Root.Data = new PetInfo(row.PET_ID);
                icon.Root.Visible = true;
            }
            else if (
                row.PET_ID < 1
                && ItemHelper.GetListItemByStr(row.ITEM) is [var item, ..]
                && LoadConfigHelper.GetItemConfig(item.ItemId) is { } itemRow
            )
            {
                icon.Icon.Url = GUIHelper.GetAllIconUrl(itemRow.ICON);
                // Item qualities are one step below the picture numbers, so quality 3 uses qual4,
                // while a pet's quality type is used as it is.
                icon.Bg.Url = GUIHelper.GetPackageUrl("PetEggPad", "qual" + (itemRow.QUALITY + 1));
                icon.Root.Data = item;
                icon.Root.Visible = true;
            }
        }
    }

    private static void ClickShown(object? shown, Widget anchor)
    {
        if (shown is PetInfo pet)
            MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, pet, false);
        else if (shown is BagItem item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, anchor);
    }

    private void OnClickSummon() => AskLuckFirst(DoOne);

    private void OnClickSummonTen() => AskLuckFirst(DoTen);

    /// <summary>While luck rewards are left and none is chosen, the player is asked to choose one first.</summary>
    private void AskLuckFirst(Action draw)
    {
        // The question comes up only if luck rewards are left, none is chosen and the level allows
        // choosing; otherwise the draw starts directly. The dialog receives both ways on: opening
        // the luck page, or the draw itself.
        var data = Data;
        if (
            Game.GameConst.PetLuckMaxCnt - data.LuckyCnt >= 1
            && data.SelectLuckyId == 0
            && Level >= Game.GameConst.ChoosePetLevel
        )
        {
            GameHelper.ShowTip_Dialog("", GameHelper.GetLanText("Pet", "NotSelectLuckPet"), OpenLuckPage, draw);
            return;
        }

        draw();
    }

    private void OpenLuckPage()
    {
        view.Mode.Index = 2;
        _eggGift.Open();
    }

    public void DoOne()
    {
        var data = Data;
        if (data.DailyDrawCount + 1 >= Game.GameConst.DailyDrawLimitCnt)
        {
            GameHelper.ShowTip_OperationTips("Pet", "DrawErrorTip5");
            return;
        }

        if (data.IsPetMax())
            return;

        // The draw item is needed only while the free draw is not yet due. Without it the quick
        // buy opens and nothing is sent.
        if (Now < data.LastFreeDrawTime && PadDataManager.bagPacks.GetItemPackBackId(CostItem) < 1)
        {
            ShowQuickBuy();
            GameHelper.ShowTip_OperationTips("Pet", "DrawErrorTip3");
            return;
        }

        Draw(1);
    }

    public void DoTen()
    {
        var data = Data;
        var cap = Game.GameConst.DailyDrawLimitCnt;
        // Unlike a single draw, ten are never free, so the cost check further down does not look
        // at the time.
        if (data.DailyDrawCount + 10 >= cap)
        {
            // With a limit of 200 and 195 drawn, ten do not fit but one does, which gives
            // DrawErrorTip6; when not even one fits, it is DrawErrorTip5.
            GameHelper.ShowTip_OperationTips("Pet", data.DailyDrawCount + 1 < cap ? "DrawErrorTip6" : "DrawErrorTip5");
            return;
        }

        if (data.IsPetMax())
            return;

        // Needs a stack in the bag and at least ten items in all.
        if (PadDataManager.bagPacks.GetItemPackBackId(CostItem) < 1 || ItemHelper.GetItemCount(CostItem) < 10)
        {
            ShowQuickBuy();
            GameHelper.ShowTip_OperationTips("Pet", "DrawErrorTip4");
            return;
        }

        Draw(10);
    }

    /// <summary>The altar comes up behind the egg, which shakes, then the draw is asked for; skipping asks at once.</summary>
    private void Draw(int count)
    {
        if (Data.PetDrawSkip)
        {
            MainGame.EventSystem.Run(EventNames.PetSystem_SendDraw, count);
            return;
        }

        // The altar is opened before the animation so that it is there behind the egg. Touch stays
        // off until the animation ends, which keeps a second tap from asking for another draw
        // meanwhile.
        MainGame.EventSystem.Run(EventNames.PetSystem_OpenPetDraw);
        SetTouch(false);
        view.PlayEggView.T1.Play(() =>
        {
            MainGame.EventSystem.Run(EventNames.PetSystem_SendDraw, count);
            SetTouch(true);
        });
    }

    private static int CostItem => Game.GameConst.PetDrawCostItemId;

    /// <summary>The limited offer of draw items while any is left, else the ordinary one.</summary>
    private static void ShowQuickBuy() =>
        GameHelper.ShowTip_QuickBuyItem(
            QuickBuyShopId(Game.GameConst.PetLotteryLimitStoneShopId, Game.GameConst.PetLotteryStoneShopId),
            true,
            false,
            1
        );

    /// <summary>
    /// The limited row while its limit is not bought up, else the ordinary one; the shop keeps what was bought under
    /// the row's shop id.
    /// </summary>
    public static int QuickBuyShopId(int limited, int ordinary)
    {
        // With a limit of 5 and 3 bought, 2 are left and the limited id is returned; with 5 bought
        // the row is passed over. If no row qualifies, or the shop config is not loaded, the
        // ordinary id is the answer.
        foreach (var row in LoadConfigManager.ShopContainer?.list ?? [])
        {
            if (
                row.SHOP_ID == limited
                && row.LIMIT_NUM - GameDataManager._shopData.GetItemLeftCanBuyCnt(row.SHOP_ID) > 0
            )
                return limited;
        }

        return ordinary;
    }

    private static string CostIconUrl()
    {
        // A missing item row or an empty icon name gives an empty text, so no address is built
        // from an empty name.
        var icon = LoadConfigHelper.GetItemConfig(CostItem)?.ICON ?? "";
        return icon == "" ? "" : GUIHelper.GetAllIconUrl(icon);
    }
}
