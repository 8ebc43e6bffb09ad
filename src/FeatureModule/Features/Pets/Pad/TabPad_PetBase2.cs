/*
 * Draws the pet chosen in the pad and, beneath it, one of three pages picked by a toggle. Awake
 * binds the widgets once and registers the tab with the pad; after that SetPetInfo and Refresh
 * redraw the common part and end in OnClickUpTogChange, which fills the page the toggle stands on.
 * Drawing the rebirth or the star page also records the first cost that is short, and the buttons
 * of those pages read that record to choose between opening the item's source tip and sending a
 * request through the event system.
 */
namespace QKHF;

/// <summary>
/// Tab 0 of the pet pad: the pet chosen in the list, with its base attributes, its level from the experience pool
/// (or its rebirth), and its stars. The tab checks only that the costs are held; the pet system checks the rules.
/// </summary>
public sealed class TabPad_PetBase2 : GUIPadBase
{
    /// <summary>
    /// These three are indices of UpTogC and also the names of the toggle's children, which InitTog
    /// and GetTogRed look up by number.
    /// </summary>
    private const int BasePage = 0;
    private const int LevelPage = 1;
    private const int StarPage = 2;
    /// <summary>
    /// The states of UpLevelC on the level page; SetUpInfo picks one and then fills either the
    /// rebirth costs or the attributes by it.
    /// </summary>
    private const int NormalLevel = 0;
    private const int Rebirth = 1;
    private const int LevelMax = 2;
    /// <summary>
    /// Quality up to and including 3 has no level page. The base page draws its line one lower:
    /// quality 3 still shows its rebirth count, 2 and below do not.
    /// </summary>
    private const int LowQuality = 3;
    private const int LoveQuality = 4;
    private const string BonusColour = "DA3241";
    private const string PlainColour = "795350";
    /// <summary>
    /// The bar's run lasts this long for each level gained and once more for the last stretch, up
    /// to ExpSecondsMost: two levels take 0.35 * 3 = 1.05 seconds, four would take 1.75 and are cut
    /// to 1.5.
    /// </summary>
    private const float ExpSecondsPerLevel = 0.35f;
    private const float ExpSecondsMost = 1.5f;

    private Pet2PadViews.TabPadPetBase2 view = null!;
    private Pet2Pad? _father;
    private UIModelComponent _model = null!;
    private Pet2Skill _skill = null!;
    private Pet2Skill _curStarSkill = null!;
    private Pet2Skill _nextStarSkill = null!;
    /// <summary>
    /// The model id now shown. Zero stands for none, so that the next SetModel loads whatever the
    /// pet needs.
    /// </summary>
    private int _modelId;
    private readonly List<PetExpItem> _expItems = [];
    private List<PetStar> _stars = [];
    private List<PetStar> _curStars = [];
    private List<PetStar> _nextStars = [];
    /// <summary>
    /// Which set the level page shows, true for the fight set; ShowLevelAttributes writes it and
    /// ChangeBtn asks for its opposite.
    /// </summary>
    private bool fightState = true;

    /// <summary>
    /// The first cost found short when the rebirth or star costs were last drawn, or null when they
    /// were covered. Both pages write the same property, so its value belongs to the costs drawn
    /// last.
    /// </summary>
    public BagItem? MissBagItem { get; private set; }

    /// <summary>
    /// The cell that shows MissBagItem, handed to the source tip along with it; the two are set and
    /// cleared together.
    /// </summary>
    public Widget? MissBagItemObj { get; private set; }

    /// <summary>
    /// Read from the pad at each use and never kept, so a method sees the pet chosen at that
    /// moment. It is null without a pad or a chosen pet, and callers return early then.
    /// </summary>
    private PetInfo? _info => _father?.SelectPetInfo;

    public override void Awake()
    {
        base.Awake();
        view = new Pet2PadViews.TabPadPetBase2(Content);
        if (GUIManager.Instance.GetActivePad<Pet2Pad>() is { } pad)
            (_father = pad).PetBase = this;
        _model = new UIModelComponent(view.Model);
        (_stars, _curStars, _nextStars) = (
            PetStar.Of(view.StarList),
            PetStar.Of(view.CurStars),
            PetStar.Of(view.NextStars)
        );
        _model.SetClickModel(generator => generator.PlayFunidle());
        view.UpTogC.Changed.Add(OnClickUpTogChange);
        view.UpLevelOneBtn.Clicked.Set(() => LevelUp(0));
        view.OneKeyUpBtn.Clicked.Set(() => LevelUp(1));
        view.TransformBtn.Clicked.Set(OnClickTransform);
        view.StarUpBtn.Clicked.Set(OnClickStarUp);
        // Asks for the set that is not shown; the flag itself changes inside ShowLevelAttributes,
        // after its check for a pet.
        view.ChangeBtn.Clicked.Set(() => ShowLevelAttributes(!fightState));
        view.ExAddBtn.Clicked.Set(OnClickExAdd);
        view.AddExpBtn.Clicked.Set(() => ShowExpItems(!view.ExpItemList.Visible));
        view.BookBtn.Clicked.Set(() => _father?.OpenBookPage());
        view.HelpBtn.Clicked.Set(() => _father?.OpenHelpPage());
        view.LoveBtn.Clicked.Set(() =>
        {
            if (_info is { } pet)
                MainGame.EventSystem.Run(EventNames.ToolPad_OpenPetLoveTip, pet, (Widget)view.LoveBtn);
        });
        view.XieZuoBtn.Clicked.Set(() =>
        {
            // The group is looked up again at the tap, because the chosen pet may have changed
            // since the button was bound.
            if (_info is { } pet && TeamworkGroupOf(pet) is { } group)
                MainGame.EventSystem.Run(EventNames.OpenToolTeamWorkTipPad, group.TYPE);
        });
        _skill = new Pet2Skill(view.Skill);
        _skill.Init();
        _curStarSkill = new Pet2Skill(view.CurSkill);
        _curStarSkill.Init();
        _nextStarSkill = new Pet2Skill(view.NextSkill);
        _nextStarSkill.Init();
        view.EggBtn.Clicked.Set(() => GameHelper.ExecuteUrl("openui_PetEggPad"));
        // The cells are added here only, one for each configured item. Later draws refresh the
        // same binders, so running this loop again would double the list.
        foreach (var itemId in Game.GameConst.ExpItemIds)
        {
            var cell = view.ExpItemList.AddCell();
            cell.Name = $"{itemId}";
            var item = new PetExpItem(cell);
            item.Init();
            item.SetExpItem(itemId);
            _expItems.Add(item);
        }
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        view.ExpClip.Visible = false;
        // The callback sits in the bag data and not in this tab, so it is registered at every show
        // and taken back in OnSubHide; left in place, a purchase made elsewhere would redraw a
        // hidden page.
        AddRefreshCost();
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }

    public void Dispose()
    {
        _model.Dispose();
        // A new component takes the place of the disposed one at once, so the tab can be shown
        // again without another Awake. It is bound without the click handler that Awake gives the
        // first.
        _model = new UIModelComponent(view.Model);
        // Without this reset SetModel would take the same pet's model for already shown and leave
        // the new component empty.
        _modelId = 0;
        view.ExpClip.Visible = false;
    }

    public void UpdateModel() => _model.Update();

    /// <summary>Has a quick purchase show the page afresh.</summary>
    public void AddRefreshCost() => PadDataManager.bagPacks.SetNormalQuickBuyCallBack(OnClickUpTogChange);

    public Widget? GetBookRed() => (view.BookBtn as Panel)?.Find("red");

    public Widget? GetHuanlingRed() => (view.EggBtn as Panel)?.Find("red");

    public Widget? GetHelpRed() => (view.HelpBtn as Panel)?.Find("red");

    /// <summary>
    /// The index is a page number, 0 to 2. The result is null when the toggle has no such child,
    /// when the child is no panel, or when it holds no dot.
    /// </summary>
    public Widget? GetTogRed(int index) => (view.UpTogList.Child($"{index}") as Panel)?.Find("red");

    public void SetPetInfo(bool newPet)
    {
        if (_info is not { } pet)
            return;

        // The toggle is settled before Refresh, because Refresh draws the page that the toggle
        // stands on.
        InitTog(pet, newPet);
        Refresh();
    }

    /// <summary>The middle of the page and the page that its toggle shows.</summary>
    public void Refresh()
    {
        if (_info is not { } pet)
            return;

        view.PetName.Text = pet.GetPetName();
        view.TypeIcon.Url = pet.GetSsrUrl();
        view.Combat.Text = HotFix_GameHelper.GetCombatNum(pet.GetCombat());
        SetModel(pet);
        PetStar.Show(_stars, pet.StarLevel);
        _skill.SetSkill(pet.GetStarSkill(), pet, true);
        // Called directly, as the toggle itself has not moved and would not report a change.
        OnClickUpTogChange();
    }

    public void PlayExpClip()
    {
        view.ExpClip.Visible = true;
        view.ExpClip.Play(() => view.ExpClip.Visible = false);
    }

    /// <summary>
    /// The level bar runs from where the chosen pet's experience stood, fills once for every level gained, and stops
    /// where it stands now; a level gained plays the level clip. Experience given to another pet moves nothing.
    /// </summary>
    public void PlayExpAni(int startExp, int endExp, int levelsGained)
    {
        // The pad may have moved to another pet since the experience was given; the pet's present
        // experience must equal the end value, or the bar would run for the wrong one.
        if (_info is not { } pet || pet.Exp != endExp)
            return;

        var bar = view.ExpBar;
        // An earlier run must end first, or two tweens would write the bar's value in turn.
        Tween.KillAllOf(bar);
        var levels = Math.Max(0, levelsGained);
        // The start is a share of the maximum the bar still carries, the end a share of the pet's
        // present level. With two levels gained and 30 of 120 reached, the run goes to 2 + 0.25 =
        // 2.25.
        var from = Math.Clamp(startExp / Math.Max(1, bar.Max), 0, 1);
        var to = levels + Math.Clamp(endExp / (double)Math.Max(1, pet.GetCurMaxExp()), 0, 1);
        // The target is never below the start, so the bar does not run backwards. When the run
        // ends, ShowExp puts in the pet's real maximum, value and text, which the run itself
        // leaves alone.
        Tween
            .To(from, Math.Max(from, to), Math.Min(ExpSecondsMost, ExpSecondsPerLevel * (levels + 1)))
            .For(bar)
            .OnUpdate(tween =>
            {
                // The whole part counts the levels filled and the fraction is the bar's share: 1.4
                // shows 40 percent. An exact whole number above zero shows a full bar, so a run
                // that stops at 2.0 does not end on an empty one.
                var share = tween.Value - Math.Floor(tween.Value);
                bar.Value = (share == 0 && tween.Value > 0 ? 1 : share) * bar.Max;
            })
            .OnComplete(() => ShowExp(pet));
        if (levels >= 1)
            PlayExpClip();
    }

    private void InitTog(PetInfo pet, bool newPet)
    {
        // A pet without configuration counts as quality 0, which leaves it without the love button
        // and the level page.
        var quality = pet.PetData_?.PET_QUEALITY_TYPE ?? 0;
        view.LoveBtn.Visible = quality > LoveQuality;
        view.XieZuoBtn.Visible = TeamworkGroupOf(pet) is not null;
        var levelTog = view.UpTogList.Child($"{LevelPage}");
        var canLevel = quality > LowQuality;
        levelTog?.Greyed = !canLevel;
        // Only a newly chosen pet is moved off the level page here; a redraw of the same pet
        // leaves the toggle where it is.
        if (!canLevel && newPet && view.UpTogC.Index == LevelPage)
            view.UpTogC.Index = BasePage;
    }

    private static Config_pet_mount_bianshen_two? TeamworkGroupOf(PetInfo pet) =>
        ToolTeamWorkTipPad.GroupOf(ToolTeamWorkTipPad.PetKind, pet.PetId);

    private void OnClickUpTogChange()
    {
        // Reached from the toggle, from Refresh and from a quick purchase, so it may run at a
        // moment when no pet is chosen.
        if (_info is not { } pet)
            return;

        // Such a pet has no level page: the toggle says why, and the page that was shown stays.
        if (view.UpTogC.Index == LevelPage && (pet.PetData_?.PET_QUEALITY_TYPE ?? 0) <= LowQuality)
        {
            GameHelper.ShowTip_OperationTips("Pet2", "PetUpLevelErrotTip");
            // Set silently, since the switch below draws the page in this same call. Coming from
            // the stars the toggle returns to 2; from any other page it goes to 0.
            view.UpTogC.SetSilently(view.UpTogC.PreviousIndex is StarPage ? StarPage : BasePage);
        }

        switch (view.UpTogC.Index)
        {
            // The experience item list is left as it is here, so an open list survives the redraw
            // after an item is used; the other two pages close it.
            case LevelPage:
                SetUpInfo(pet);
                _expItems.ForEach(item => item.RefreshItem());
                break;
            case StarPage:
                ShowExpItems(false);
                SetStarInfo(pet);
                break;
            default:
                ShowExpItems(false);
                SetPetBaseInfo(pet);
                break;
        }
    }

    private void ShowExpItems(bool show) => view.ExpItemList.Visible = show;

    private void SetModel(PetInfo pet)
    {
        // Pets that share a model id keep the model already loaded, and a plain refresh does not
        // start it again.
        if (_modelId == pet.GetPetModelId())
            return;

        _modelId = pet.GetPetModelId();
        PetModelView.Show(_model, _modelId);
        view.Model.Greyed = pet.Id < 1;
    }

    private void SetPetBaseInfo(PetInfo pet)
    {
        var quality = pet.PetData_?.PET_QUEALITY_TYPE ?? 0;
        // A level below 1 is written as 0, and the rebirth count below follows the same test on
        // the level.
        view.BaseLevel.Text = string.Format(Text("PetBaseLevel"), pet.Level < 1 ? 0 : pet.Level);
        view.BaseRebirth.Text =
            quality < LowQuality
                ? ""
                : string.Format(Text("PetBaseZhuanshengLvl"), pet.Level < 1 ? 0 : pet.ZhuanshengLvl);
        var bonus = pet.GetCurStepPetExAddNoColor();
        // Low quality gets the general help text. Above it the tip names the bonus of the rebirth
        // reached, or another help text while that bonus is empty.
        if (quality <= LowQuality)
            view.BaseTip.Text = Text("PetBaseHelp");
        else
            view.BaseTip.Text =
                bonus == ""
                    ? Text("PetBaseHelp3")
                    : Text("PetExAdd") + ": " + GameHelper.UseTextColor(BonusColour, bonus);
        SetPairs(view.BaseAttList, AttrHelper.GetAtt(pet.PetData_?.PET_INIT_SECOND_PRO));
    }

    /// <summary>Two attributes to a row, the even rows striped.</summary>
    private static void SetPairs(ListView list, Dictionary<int, float> attributes)
    {
        // The rows are fixed widgets that are filled again at each call, so they are hidden first
        // and only those that receive an attribute come back.
        var rows = list.Children.OfType<Panel>().ToList();
        rows.ForEach(row => row.Visible = false);
        var n = 0;
        foreach (var (key, value) in attributes)
        {
            // n / 2 is the row and n % 2 the side: five attributes fill rows 0, 1 and half of 2.
            // When the rows run out, the remaining attributes are dropped.
            if (rows.ElementAtOrDefault(n / 2) is not { } row)
                break;

            var pair = new NormalBaseAtt2InOneLine(row);
            pair.Init();
            row.Visible = true;
            pair.SetBg(n / 2 % 2 == 0);
            if (n % 2 == 0)
            {
                pair.SetAtt(key, value);
                // With an odd count the last row gets no second attribute, and without this it
                // would keep the one from an earlier draw.
                pair.ClearNextAtt();
            }
            else
            {
                pair.SetNextAtt(key, value);
            }

            n++;
        }

        list.Scroller.ScrollToStart();
    }

    private void ShowExp(PetInfo pet, bool moveBar = true)
    {
        // A pet at its level limit with a rebirth on offer is not full: its real experience stays
        // visible. Only a limit with no rebirth shows the closing text, and 10 of 10 is just an
        // equal pair that fills the bar.
        var full = !pet.ShowTransform() && pet.IsCurLevelMax();
        var (value, max) = full ? (10, 10) : (pet.Exp, pet.GetCurMaxExp());
        // Kept at 1 or more, because PlayExpAni divides by a maximum and an empty range has no
        // share to show. The maximum and the text change even when moveBar is false.
        view.ExpBar.Max = Math.Max(1, max);
        if (moveBar)
            view.ExpBar.Value = value;
        // Under the bar: the experience still missing to the next level.
        view.ExpText.Text = full
            ? GameHelper.GetLanText("Pet", "IsMax")
            : string.Format(Text("ExpToNextLevel"), Math.Max(0, max - pet.Exp));
    }

    private void SetUpInfo(PetInfo pet)
    {
        view.UpTitle.Text = string.Format(Text("UpLevelStr"), pet.Level);
        // Rebirth is asked first, since a pet that can be reborn may stand at its level limit too
        // and would otherwise land in the closed state.
        view.UpLevelC.Index =
            pet.ShowTransform() ? Rebirth
            : pet.IsCurLevelMax() ? LevelMax
            : NormalLevel;

        // A bar that runs through newly given experience comes to its value at its end.
        ShowExp(pet, moveBar: !Tween.AnyOf(view.ExpBar));

        if (view.UpLevelC.Index == Rebirth)
            SetTransform(pet);
        else
            SetNormalUpLevel(pet);
    }

    /// <summary>The bonus of the rebirth reached; where there is one, a button lists the bonus of every rebirth.</summary>
    private void SetNormalUpLevel(PetInfo pet)
    {
        var bonus = pet.GetCurStepPetExAddNoColor();
        view.LevelTip.Text =
            bonus == ""
                ? GameHelper.UseTextColor(PlainColour, GameHelper.GetLanText("common", "wu"))
                : GameHelper.UseTextColor(BonusColour, bonus);
        view.LevelHelp.Text = bonus == "" ? "" : Text("PetBaseHelp2");
        view.ExAddBtn.Visible = bonus != "";
        // Each draw of the page returns to the fight set, so a choice made with ChangeBtn lasts
        // until the next redraw.
        ShowLevelAttributes(true);
    }

    private void OnClickExAdd()
    {
        if (_info is not { } pet)
            return;

        var lines = string.Concat(pet.GetPetAllExAddList().Values.Select(text => text + "\n"));
        GameHelper.ShowTip_HelpTips(view.ExAddBtn, lines, null, TextAlignment.Left);
    }

    /// <summary>The fight set adds the level's and the love's bonuses to the shown attributes.</summary>
    private void ShowLevelAttributes(bool fight)
    {
        if (_info is not { } pet)
            return;

        fightState = fight;
        view.AttTitle.Text = Text(fight ? "FightAtt" : "DevelopAtt");
        var shown = pet.GetPetShowFirstAtt();
        if (fight)
        {
            // The bonuses are summed by attribute key, and a key the pet does not show yet starts
            // at 0: 100 shown, 20 from the level and 10 from love give 130. A missing bonus table
            // is passed over.
            foreach (var extra in new[] { pet.GetPetLevelFightPro(), pet.GetRedPetAddFightPro() })
            {
                foreach (var (key, value) in extra ?? [])
                    shown[key] = shown.GetValueOrDefault(key) + value;
            }
        }

        SetPairs(view.LevelAttList, shown);
    }

    private void SetTransform(PetInfo pet)
    {
        // Cleared before the costs are read, or a shortage that has since been covered would still
        // turn the rebirth button into a source tip.
        MissBagItem = null;
        MissBagItemObj = null;
        view.AttTitle.Text = Text("CostItemStr");
        // No cost table gives an empty list, so nothing is missing and the button sends the
        // request.
        var cost = pet.GetTransformCost() ?? [];
        view.TransformList.Count = cost.Count;
        for (var i = 0; i < cost.Count; i++)
        {
            var cell = view.TransformList.CellAt(i);
            if (cell is null)
                continue;
            var row = new Pet2PadViews.PetTransformItem(cell);
            CostCell(row.Item).SetValue(cost[i]);
            row.Name.Text = GameHelper.GetLanText_ItemName(cost[i].ItemId);
            var held = ItemHelper.GetItemCount(cost[i].ItemId);
            row.Count.Text = GameHelper.UseTextColor(
                held >= cost[i].Num ? "4b9647" : "E62E1B",
                $"{held}/{cost[i].Num}"
            );
            // A cost that no shop sells has no quick purchase to offer, so it shows no button that would do nothing;
            // the button keeps its room, so the counts stay in one column.
            var shopId = LoadConfigHelper.GetShopIdByItemId(cost[i].ItemId);
            (row.BuyBtn.Alpha, row.BuyBtn.Touchable) = shopId != 0 ? (1f, true) : (0f, false);
            // shopId is declared inside the loop, so each button keeps the shop of its own row.
            row.BuyBtn.Clicked.Set(() => GameHelper.ShowTip_QuickBuyItem(shopId, true, false, 1));
            // Only the first short cost is kept, in list order; the source tip opens for one item
            // at a time.
            if (MissBagItem is null && held < cost[i].Num)
                (MissBagItem, MissBagItemObj) = (cost[i], row.Item);
        }

        if (MissBagItem is not null)
            UIUtilityHF.showToolBuyTipGift(5);
        view.TransformList.Scroller.ScrollToStart();
        // The page writes its own "Rebirth bonus:" here; before the first rebirth there is none yet.
        var reached = pet.GetPetExAdd();
        view.LevelTip.Text =
            Text("PetExAdd")
            + ": "
            + GameHelper.UseTextColor(PlainColour, reached == "" ? GameHelper.GetLanText("common", "wu") : reached);
    }

    /// <summary>
    /// Type 0 comes from the single level button and 1 from the one-key button. The method only
    /// sends the request; the page changes when it is next drawn.
    /// </summary>
    private void LevelUp(int type)
    {
        if (_info is { } pet)
            MainGame.EventSystem.Run(EventNames.PetSystem_SendPetUpLevelEx, pet.Id, type);
    }

    private void OnClickTransform()
    {
        // Relies on the shortage found by the last draw and does not count the items again.
        if (MissBagItem is { } missing)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, missing, MissBagItemObj, true);
        else if (_info is { } pet)
            MainGame.EventSystem.Run(EventNames.PetSystem_SendPetZhuansheng, pet.Id);
    }

    private void SetStarInfo(PetInfo pet)
    {
        var can = pet.PetCanUpStar();
        // State 1 is the page of a pet that cannot gain a star, for which everything after the
        // early return below is left out.
        view.StarMaxC.Index = can ? 0 : 1;
        PetStar.Show(_curStars, pet.StarLevel);
        SetStarAtt(pet);
        ShowStarSkill(_curStarSkill, pet.GetStarSkill(), pet);
        // Hidden before the early return, so a pet at its last star does not keep the next skill
        // of the pet shown before it.
        _nextStarSkill.Self.Visible = false;
        view.MasterText.Text = GameHelper.UseTextColor(PlainColour, PetData.GetPetStaMasterAtt(pet, pet.StarLevel));
        if (!can)
            return;

        view.MasterText.Text +=
            "\n" + GameHelper.UseTextColor(PlainColour, PetData.GetPetStaMasterAtt(pet, pet.StarLevel + 1));
        PetStar.Show(_nextStars, pet.StarLevel + 1);
        ShowStarSkill(_nextStarSkill, pet.GetNextStarSkill(), pet);
        var replace = pet.GetStarUpReplaceItemId();
        // A replacement id below 1 means there is none: state 1 shows the plain cost list, state 0
        // the pair of first cost and replacement.
        view.StarReplaceC.Index = replace < 1 ? 1 : 0;
        MissBagItem = null;
        MissBagItemObj = null;
        var cost = pet.GetStarUpCostItem();
        if (replace < 1)
        {
            var cells = view.CostList.Children.ToList();
            for (var i = 0; i < cells.Count; i++)
            {
                // The cells are fixed in number, so those beyond the cost list are hidden, and all
                // of them are when there is no list.
                cells[i].Visible = cost is not null && i < cost.Count;
                if (!cells[i].Visible)
                    continue;
                var costCell = CostCell(cells[i]);
                costCell.SetValue(cost![i]);
                costCell.SetCount(UIUtility.GetOwnItemStr(cost[i].ItemId, cost[i].Num));
                if (MissBagItem is null && ItemHelper.GetItemCount(cost[i].ItemId) < cost[i].Num)
                    (MissBagItem, MissBagItemObj) = (cost[i], cells[i]);
            }
        }
        else if (cost is [var first, ..])
        {
            // Item and replacement count together against the one need: with 3 held, 2
            // replacements and 5 needed, both cells turn green although neither covers it alone.
            // Only the first cost is looked at on this path.
            var (own, replacing, need) = (
                ItemHelper.GetItemCount(first.ItemId),
                ItemHelper.GetItemCount(replace),
                first.Num
            );
            var format = own + replacing < need ? "[color=#E62E1B]{0}[/color]" : "[color=#02FF38]{0}[/color]";
            var firstCell = CostCell(view.ReplaceFirst);
            firstCell.SetValue(first);
            firstCell.SetCount(string.Format(format, $"{own}/{need}"));
            var replaceCell = CostCell(view.ReplaceItem);
            replaceCell.SetValue(replace, 1);
            replaceCell.SetCount(string.Format(format, $"{replacing}/{need}"));
            // The shortage is reported as the cost item itself, not as its replacement.
            if (own + replacing < need)
                (MissBagItem, MissBagItemObj) = (first, view.ReplaceFirst);
        }
        else
        {
            // Without a cost there is no need to count against, so both cells show the replacement
            // without a count and nothing is recorded as missing.
            CostCell(view.ReplaceFirst).SetValue(replace, 1);
            CostCell(view.ReplaceItem).SetValue(replace, 1);
        }

        if (MissBagItem is not null)
            UIUtilityHF.showToolBuyTipGift(4);
    }

    /// <summary>The skill that a star gives, beside its stars; a star without one shows no cell.</summary>
    private static void ShowStarSkill(Pet2Skill cell, skillsInfo? skill, PetInfo pet)
    {
        cell.Self.Visible = skill is not null;
        cell.SetSkill(skill, pet, false);
    }

    private void SetStarAtt(PetInfo pet)
    {
        var rows = view.StarAttList.Children.OfType<Panel>().ToList();
        rows.ForEach(row => row.Visible = false);
        // The rows follow the attributes of the present star; a pet without any gets no rows.
        var current = pet.GetPetCurStarAtt() ?? [];
        var next = pet.GetPetNextStarAtt();
        var i = 0;
        foreach (var (key, value) in current)
        {
            if (rows.ElementAtOrDefault(i++) is not { } row)
                break;
            var line = new NormalBaseAtt(row);
            line.Init();
            // With a next star each row shows both values, an attribute absent there counting as
            // 0; without one the row shows the present value alone.
            if (next is { Count: > 0 })
                PetAttRows.Show(line, key, value, next.GetValueOrDefault(key));
            else
                PetAttRows.Show(line, key, value);
            row.Visible = true;
        }

        // The difference in combat value between the two stars, so 1500 after 1200 gives 300.
        // Below 1 the line stays empty.
        var rise = AttrHelper.GetCombat(next) - AttrHelper.GetCombat(current);
        view.UpCombat.Text =
            rise < 1
                ? ""
                : string.Format(GameHelper.GetLanText("common", "upcombat"), HotFix_GameHelper.GetCombatNum(rise));
    }

    private void OnClickStarUp()
    {
        // The same gate as for the rebirth: a recorded shortage opens its source tip, and only
        // without one does the request go out.
        if (MissBagItem is { } missing)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, missing, MissBagItemObj, true);
        else if (_info is { } pet)
            MainGame.EventSystem.Run(EventNames.PetSystem_SendPetStarUpEx, pet.Id);
    }

    /// <summary>
    /// A cost cell's own binder: a cell's tap opens the tip of the item its binder holds, so one binder shared by the
    /// cells would open the last cell's item from every cell.
    /// </summary>
    private static GUIBagItem CostCell(Widget cell) => new(cell);

    private static string Text(string key) => GameHelper.GetLanText("Pet2", key);
}
