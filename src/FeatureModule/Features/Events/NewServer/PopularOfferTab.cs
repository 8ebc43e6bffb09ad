/*
 * Draws one limited-time offer on a tab and takes the player from its buy button to a request.
 * ShowOffer is the entry point: it copies the offer's row into fields, fills the view and starts
 * the figure, and the click handlers later read those same fields, so they act on the offer drawn
 * last. SetActivityTime counts the stored time down and can only disable the buy button, never
 * enable it. The two sealed tabs choose which offer to pass in, which package holds the title
 * pictures and which types promise the price back.
 */
namespace QKHF;

/// <summary>
/// What the popularity tab and its twin, the zero-price tab, share: an offer's rewards, its figure, title picture,
/// time left, price and buy button, and the free daily award.
/// </summary>
public abstract class PopularOfferTab : GUIPadBase
{
    protected const string Sheet = "TabPad_PopularityPad";
    private const int Diamond = 15;
    private const int BoundDiamond = 14;
    private const int RechargePage = 3;
    private const int DailyAwardType = 3;

    protected NewServerPadViews.TabPadPopularityPad view = null!;
    protected UIModelComponent mode = null!;
    /// <summary>
    /// Null until OnSubShow creates it; SetActivityTime does nothing before then.
    /// </summary>
    protected TimeTip? timeTip;
    /// <summary>
    /// Refilled with fashionIds by ReadFunValue for each offer, and read by BuildModel to choose
    /// between one configured figure and a dressed character.
    /// </summary>
    protected readonly List<int> modelIds = [];
    protected readonly List<int> fashionIds = [];

    protected int CurType { get; set; }
    /// <summary>
    /// The countdown itself, not a copy for display: SetActivityTime takes seconds off this object,
    /// and null means the offer is over.
    /// </summary>
    protected TimeData? _curShowTime;
    protected int _day;
    protected int _openActivityID;
    protected int _moneyType;
    protected int _costMoney;

    protected static NewServerData Data => GameDataManager.NewServerData;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>The package of the offers' title pictures.</summary>
    protected abstract string TitlePackage { get; }

    /// <summary>Whether the offer's confirmation names the days after which its price comes back.</summary>
    protected abstract bool ReturnsPrice(int type);

    /// <summary>
    /// The view comes first because the handlers and the figure component attach to its widgets.
    /// Handlers are added here rather than on show, so showing the tab again does not add them
    /// twice.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        view = new NewServerPadViews.TabPadPopularityPad(Content);
        view.BuyBtn.Title = GameHelper.GetLanText(Sheet, "popularbtnLab");
        view.BuyBtn.Clicked.Add(OnClickBuyBtn);
        view.Award.Clicked.Add(OnClickGetDailyAward);
        mode = new UIModelComponent(view.PlayerView.Root);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        timeTip = new TimeTip(view.TimeTipView.Root);
        timeTip.Init();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>
    /// Releases the figure only; the stored offer stays in the fields.
    /// </summary>
    public void Dispose() => mode.Dispose();

    /// <summary>Draws an offer: its rewards, layout, figure, title picture, time and price.</summary>
    protected void ShowOffer(NewServerData.NewServerActivity row, bool showAward, bool halfList)
    {
        // Fields are filled before any drawing, since the figure, the countdown and the button
        // state below are worked out from them.
        CurType = row.Config.TYPE;
        _curShowTime = row.GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue);
        _day = row.Value1;
        _openActivityID = row.Config.OPEN_ACTIVITY_ID;
        var rewards = row.RewardList;
        // Half the count is rounded down: five rewards put the first two here, and a single reward
        // gives none, which hides this list. The second list below shows the full set in either
        // case.
        view.PopuList1.Show(
            halfList ? rewards.Take(rewards.Count / 2).ToList() : [],
            (entry, cell) => new GUIBagItem(cell).SetValue(entry)
        );
        view.PopuList1.Visible = view.PopuList1.Count > 0;
        view.PopuList2.Show(rewards, (entry, cell) => new GUIBagItem(cell).SetValue(entry));
        view.Award.Visible = showAward;
        view.TypeCtrl.Index = row.Config.REQUIRE_DES switch
        {
            "1" => 0,
            "2" => 1,
            _ => 2,
        };
        // State 2 is the bought state, the one OnClickBuyBtn answers with "havebuy". This must run
        // before SetActivityTime, or it would enable the button again for an offer that is over or
        // not yet open.
        SetBuyBtn(Data.GetActivityState(_openActivityID) != 2);
        // Must precede SetModel, because BuildModel takes its ids from the lists filled here.
        ReadFunValue(row.Config.FUN_VALUE);
        mode.SetModel(BuildModel, canDrag: true, autoRotate: false);
        view.TextLoader.Url = GUIHelper.GetPackageUrl(TitlePackage, row.Config.TITLE_TEX);
        SetActivityTime();
        // The price charged is ReqValue; Value3 is only a second figure for display. With ReqValue
        // 60 and Value3 100, Money shows 60, Money1 shows 100 and the confirmation asks for 60. At
        // zero, Icon1 and Money1 are not written.
        view.DiscountCtrl.Index = row.Value3 > 0 ? 1 : 0;
        _moneyType = row.Value2;
        view.Icon.Url = GUIConst.GetMoneyIconUrl(_moneyType);
        _costMoney = row.ReqValue;
        view.Money.Text = $"{_costMoney}";
        if (row.Value3 >= 1)
        {
            view.Icon1.Url = view.Icon.Url;
            view.Money1.Text = $"{row.Value3}";
        }
    }

    public void SetBuyBtn(bool enabled)
    {
        view.BuyBtn.Enabled = enabled;
        view.BuyBtn.Greyed = !enabled;
    }

    /// <summary>A bought offer's button is spent.</summary>
    public void RefreshBtnStatus(int type) => SetBuyBtn(false);

    /// <summary>"mode,spec": 0 one figure; 1 items worn by sex and career; 2 the worn items with fashions by sex and career.</summary>
    private void ReadFunValue(string text)
    {
        // Cleared before the checks, so an offer with an empty text or one without a comma ends
        // with no ids and BuildModel draws nothing, instead of repeating the previous offer's
        // figure.
        modelIds.Clear();
        fashionIds.Clear();
        // Splitting into at most two parts keeps further commas inside the spec.
        if (string.IsNullOrEmpty(text) || text.Split(',', 2) is not [var kind, var spec])
            return;
        switch (kind.ToInt())
        {
            case 0:
                modelIds.Add(spec.ToInt());
                break;
            case 1:
                modelIds.AddRange(Matching(spec, transferred: false));
                break;
            case 2:
                modelIds.AddRange(PadDataManager.bagPacks.GetEquipItemIDs());
                fashionIds.AddRange(Matching(spec, transferred: true));
                break;
        }
    }

    /// <summary>
    /// Each entry reads sex_career_id_id and so on, with 2 for either sex and 0 for any career;
    /// entries with fewer than three parts are skipped. For sex 1 and career 3,
    /// "2_0_101_102|1_3_201|1_4_301" gives 101, 102 and 201. With transferred set, an entry also
    /// matches on ZzCAREER.
    /// </summary>
    private static IEnumerable<int> Matching(string spec, bool transferred) =>
        spec.Split('|')
            .Select(entry => entry.Split('_'))
            .Where(parts =>
                parts.Length >= 3
                && (parts[0].ToInt() == 2 || parts[0].ToInt() == Me.sex)
                && (
                    parts[1].ToInt() == 0
                    || parts[1].ToInt() == Me.CAREER
                    || (transferred && parts[1].ToInt() == Me.ZzCAREER)
                )
            )
            .SelectMany(parts => parts.Skip(2).Select(id => id.ToInt()));

    private void BuildModel(RenderImage image, ModelGenerator generator)
    {
        // The test is on the counts, not on the kind, so a kind 1 spec that matches a single id is
        // also drawn from its show config.
        if (modelIds.Count == 1 && fashionIds.Count == 0)
        {
            if (LoadConfigHelper.GetModelShowConfig(modelIds[0]) is not { } row)
                return;
            image.modelRoot.LocalPosition = Vector3.Zero;
            image.modelRoot.LocalScale = Vector3.One;
            generator.SpawnNuiModel(
                image.modelRoot,
                row.ID,
                1,
                row.BOSS_ROT,
                () => UIModelComponent.SettleOnPedestal(image.modelRoot)
            );
            // The config holds hundredths: a ROTATION_X of 1000 tilts by -10 degrees and a
            // CAMERA_SIZE of 135 gives a size of 1.35.
            image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
            image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
            image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
            return;
        }

        if (modelIds.Count == 0 && fashionIds.Count == 0)
            return;
        // Dresses the player's own sex, career, face and hair in the collected items and fashions,
        // so the preview shows the offer on the player.
        var look = ItemHelper.GetModelEquipInfo(
            Me.sex,
            Me.CAREER,
            Me.race,
            Me.faceModelID,
            Me.hairModelID,
            Me.StrongChainLvl,
            modelIds,
            fashionIds
        );
        generator.SpawnGuiCharModel(look, image.modelRoot);
        generator.UpdateAnimator(Me.ZzCAREER, Me.CAREER, Me.sex);
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.RenderCamera.OrthographicSize = 1.35f;
        image.SetCameraPos(0, 20);
    }

    /// <summary>One second of the offer's time; an offer over or not yet open cannot be bought.</summary>
    public void SetActivityTime()
    {
        // ShowOffer calls this too, so drawing an offer already uses up one second. At exactly
        // zero no branch runs: the text and the button stay as they are, and IsOver answers a
        // click.
        if (timeTip is null)
            return;
        if (_curShowTime is null)
        {
            SetBuyBtn(false);
            timeTip.SetInfo(false, TimeTip.Over);
        }
        else if (_curShowTime.ToSeconds() < 0)
        {
            SetBuyBtn(false);
            timeTip.SetInfo(false, TimeTip.NotYetOpen);
        }
        else if (_curShowTime.ToSeconds() >= 1)
        {
            _curShowTime.MinusSec();
            timeTip.SetInfo(true, _curShowTime.ToFormatString(4, false, true));
        }
    }

    /// <summary>
    /// A negative time means not yet open, so it does not count as over.
    /// </summary>
    private bool IsOver => _curShowTime is null || _curShowTime.ToSeconds() == 0;

    private void OnClickBuyBtn()
    {
        var money = GameHelper.GetLanText(Sheet, $"money_{_moneyType}");
        // Checked again on the click, because the state can have changed since the button was
        // drawn.
        if (Data.GetActivityState(_openActivityID) == 2)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "havebuy");
            return;
        }

        if (IsOver)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "activityalreadyend");
            return;
        }

        var question = ReturnsPrice(CurType)
            ? string.Format(GameHelper.GetLanText(Sheet, "buyconfirmret"), _costMoney, money, _day)
            : string.Format(GameHelper.GetLanText(Sheet, "buyconfirm"), _costMoney, money);
        // Bound currency is topped up with the unbound one: 30 bound and 80 unbound cover a cost
        // of 100. For other currencies the amount is null, and comparing null with the cost gives
        // false, so they go straight to the confirmation.
        long? held = _moneyType switch
        {
            Diamond => Me.yb,
            BoundDiamond => Me.bndyb + Me.yb,
            _ => null,
        };
        if (held < _costMoney)
        {
            GameHelper.ShowTip_Dialog_Param(
                GameHelper.GetLanText("shop", "tip_0"),
                GameHelper.GetLanText("textmsg", "text64"),
                _ => GameHelper.ExecuteUrl(string.Format("<a href='openui_ShoppingMallPad_{0}'></a>", RechargePage)),
                null,
                GameHelper.GetLanText("textmsg", "text62"),
                GameHelper.GetLanText("textmsg", "text63")
            );
            return;
        }

        // Nothing is sent until the player confirms; Buy then reads the offer fields as they are
        // at that moment.
        GameHelper.ShowTip_Dialog("", question, Buy);
    }

    private void Buy()
    {
        // An activity tied to a shop entry is bought there, one piece in the offer's currency;
        // without one, the activity's own reward request is sent.
        if (Data.GetActivityShopId(_openActivityID, out var shopId))
            CServicesShop.SendShopBuy(shopId, 1, _moneyType, 0, 0);
        else
            CServicesOpenActivity.SendReceiveOpenActReward(_openActivityID);
    }

    private void OnClickGetDailyAward()
    {
        // Comes before the time check, so a player who has the gift is told that even after the
        // offer ends.
        if (GameDataManager._DailyChargeData.NewServerGiftReceive)
            GameHelper.ShowTip_OperationTips(Sheet, "todayalreadyget");
        else if (IsOver)
            GameHelper.ShowTip_OperationTips(Sheet, "activityalreadyend");
        else
            CservicesRebateHall.SendReceiveDayPayReward(MainGame.GameConst.NewPeopleKingDailyAwardId, DailyAwardType);
    }

    /// <summary>The daily award's dot, from menu 13622.</summary>
    public void SetRed(Dictionary<int, List<long>>? red)
    {
        // No data leaves the dot as it is, unlike an empty entry, which puts it out.
        if (red is null)
            return;
        if (red.GetValueOrDefault(NewServerSystem.PopularityMenu) is { Count: > 0 })
        {
            view.AwardView.Red.Visible = true;
            // Repeated updates while the dot is lit do not call Play again on a running animation.
            if (!view.AwardView.T0.IsPlaying)
                view.AwardView.T0.Play();
            return;
        }

        view.AwardView.Red.Visible = false;
        view.AwardView.T0.Stop();
    }
}

/// <summary>The new-server pad's popularity tab, also the zero-price pad's discount tab.</summary>
public sealed class TabPad_PopularityPad : PopularOfferTab
{
    private static readonly int[] ReturningTypes = [370, 380, 390];

    protected override string TitlePackage => "NewServerPad";

    protected override bool ReturnsPrice(int type) => ReturningTypes.Contains(type);

    public override void Awake()
    {
        base.Awake();
        // Hands the tab to its pad, whichever of the two it sits in, so that the pad can call it.
        switch (Owner)
        {
            case NewServerPad pad:
                pad.TabPadPopularityPad = this;
                break;
            case ZeroYuanPurchasePad pad:
                pad.TabPadPopularityPad = this;
                break;
        }
    }

    /// <summary>Shows the first offer of a type; the daily award shows on the first type only.</summary>
    public void UpdatePopularInfo(int type, bool isFirst)
    {
        // When the type has no offer the pattern does not match, and the tab keeps the offer it
        // had.
        if (Data.GetPopularData(type) is [var row, ..])
            ShowOffer(row, showAward: isFirst, halfList: true);
    }
}

/// <summary>The zero-price pad's zero-price tab: offers whose price comes back after their days.</summary>
public sealed class TabPad_ZeroYuanPad : PopularOfferTab
{
    protected override string TitlePackage => "ZeroYuanPurchasePad";

    protected override bool ReturnsPrice(int type) => Data.ZreoYuanPurchaseActTypeList.Contains(type);

    public override void Awake()
    {
        base.Awake();
        if (Owner is ZeroYuanPurchasePad pad)
            pad.TabPadZeroYuanPad = this;
    }

    public void UpdatePopularInfo(NewServerData.NewServerActivity? activity, bool isFirst)
    {
        // A null activity leaves the tab unchanged. Without the half list PopuList1 is empty and
        // hidden, so the rewards appear in PopuList2 alone.
        if (activity is not null)
            ShowOffer(activity, showAward: false, halfList: false);
    }

    /// <summary>The daily award is not offered here.</summary>
    public void SetAwardState(bool show) => view.Award.Visible = false;
}
