namespace QKHF;

/// <summary>
/// The official gifts: the one-yuan offer, four daily purchases whose limit follows the server's age, and the
/// half-price rows of the shop; a daily view with the time to the next refresh, and a view with the event's time.
/// </summary>
public sealed class TopicActiveOfficialPage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int OneYuanRewardRow = 1200010;
    private const int OneYuanReward = 1200;
    private const int OneYuanFlag = 23;
    private const int FreeKey = 3000;
    private const int FreeRewardType = 5;
    private const int Keys = 4;

    private TopicActivePadViews.OfficialPage view = null!;
    private readonly List<(TopicActivePadViews.TopicActiveOfficialDailyCom Row, int Key)> dailyComArr = [];

    private static string Text(string key) => GameHelper.GetLanText(TopicActivePad.Sheet, key);

    protected override void Init_BindingComponent() => view = new TopicActivePadViews.OfficialPage(Self);

    protected override void InitEvent()
    {
        view.BtnClose.Clicked.Add(CloseComponent);
        view.CtlOfficial.Changed.Add(SetViewTexts);
        for (var i = 0; i < 2; i++)
        {
            var toggle = view.ListTopTog.CellAt(i)!;
            toggle.Text = Text($"OfficialTogName{i}");
            new TopicActivePadViews.TopTog(toggle).Titleup.Text = toggle.Text;
        }
    }

    public void OpenOfficial()
    {
        ShowComponent();
        view.TxtOneMoney.Text = Text("OneBuyTxt");
        SetOneYuanItems();
        SetOneBuyBtnState();
        SetDailyRows();
        SetBaiyiRows();
        SetViewTexts();
    }

    private void SetViewTexts()
    {
        var daily = view.CtlOfficial.Index == 0;
        view.TxtOfficialTime.Visible = daily;
        if (daily)
            view.TxtOfficialInfo.Text = Text("OfficialInfo");
    }

    /// <summary>The event's time on the second view; the time to the next refresh on the daily one.</summary>
    public void UpdateLF(string time)
    {
        if (view.CtlOfficial.Index == 1)
        {
            view.TxtOfficialInfo.Text = time;
            return;
        }

        var now = APP.Instance.timer.GetServerTime();
        var refresh = MainGame.GameConst.RefreshAddHour;
        var hours = now.Hour < refresh ? refresh - now.Hour - 1 : refresh - now.Hour + 23;
        view.TxtOfficialTime.Text = string.Format(
            Text("OfficialDailyTime"),
            $"{Math.Max(0, hours):00}",
            $"{Math.Min(59, 59 - now.Minute):00}",
            $"{Math.Min(59, 59 - now.Second):00}"
        );
    }

    private void SetOneYuanItems()
    {
        if (LoadConfigManager.CommonRewardContainer.dict.GetValueOrDefault(OneYuanRewardRow) is not { } row)
            return;
        var items = ItemHelper.GetRechargeInfo(row.REWARD);
        for (var i = 0; i < view.AllBtnRewardItem.Length; i++)
        {
            if (items.ElementAtOrDefault(i) is { } item)
                new GUIBagItem(view.AllBtnRewardItem[i]).SetBagItemValue(item);
        }
    }

    public void SetOneBuyBtnState()
    {
        var button = view.BtnBuyOneMoney;
        button.Title = GameHelper.GetLanText("TabPad_RechargePad", "yiyuanmiaosha");
        var open = GameDataManager.FirstCharge.HaveReceiveDailyReward(OneYuanFlag);
        button.Clicked.Clear();
        if (open)
            button.Clicked.Add(() => Pay(OneYuanReward));
        button.Greyed = !open;
        button.Touchable = open;
    }

    /// <summary>A product for real money, through the platform's store or with vouchers.</summary>
    private static void Pay(int rewardId)
    {
        if (SystemManager.database?.GetRechargeRewardId(rewardId) is { } product)
            RechargePayFlow.Pay(product);
    }

    /// <summary>The purchase limit of a key today: its row for the server's day, 0 without one.</summary>
    private static int Limit(int key) =>
        ApplyingRow(key) is { } row ? GameHelper.StrToIntList(row.REQUIREMENT_STR).ElementAtOrDefault(2) : 0;

    private static Config_common_reward? ApplyingRow(int key)
    {
        var day = PadDataManager.characterInfo.OpenServiceDays;
        return LoadConfigManager.CommonRewardContainer.list.Find(row =>
            row.REWARD_TYPE == key
            && GameHelper.StrToIntList(row.REQUIREMENT_STR) is [var first, var last, ..]
            && first <= day
            && day <= last
        );
    }

    private static int Bought(int key) => PadDataManager.characterInfo.TopicBuyDic.GetValueOrDefault(key);

    private static bool SoldOut(int key) =>
        PadDataManager.characterInfo.TopicBuyDic.TryGetValue(key, out var count) && count >= Limit(key);

    /// <summary>The keys still on sale first, then the sold-out ones, each in key order.</summary>
    private void SetDailyRows()
    {
        view.ListDailyCom.Count = Keys;
        dailyComArr.Clear();
        var keys = Enumerable.Range(FreeKey, Keys).ToList();
        var ordered = keys.Where(key => !SoldOut(key)).Concat(keys.Where(SoldOut)).ToList();
        for (var j = 0; j < ordered.Count; j++)
        {
            var key = ordered[j];
            if (ApplyingRow(key) is not { } row)
                continue;
            var daily = new TopicActivePadViews.TopicActiveOfficialDailyCom(view.ListDailyCom.CellAt(j)!);
            SetRewards(daily, GameHelper.StrToIntList2d(row.REWARD));
            SetKey(daily, key);
            dailyComArr.Add((daily, key));
        }
    }

    /// <summary>Fewer than three rewards in one group; three as one and two; four as two and two.</summary>
    private static void SetRewards(TopicActivePadViews.TopicActiveOfficialDailyCom daily, List<List<int>> entries)
    {
        List<List<List<int>>> groups = entries.Count switch
        {
            < 3 => [entries],
            3 =>
            [
                [entries[0]],
                [entries[1], entries[2]],
            ],
            _ => [entries.Take(2).ToList(), entries.Skip(2).Take(2).ToList()],
        };
        daily.ListAllReward.Show(
            groups,
            (group, cell) =>
                new TopicActivePadViews.TopicActiveOfficialBaseList(cell).ListReward.Show(
                    group,
                    (entry, item) => new GUIBagItem(item).SetValue(entry)
                )
        );
    }

    private static void SetKey(TopicActivePadViews.TopicActiveOfficialDailyCom daily, int key)
    {
        daily.BtnMoneyBuy.Data = key;
        if (key == FreeKey)
            daily.BtnMoneyBuy.Title = Text("Free");
        else if (SystemManager.database?.GetRechargeRewardId(key) is { } product)
            daily.BtnMoneyBuy.Title = $"{product.moneyType} {product.PriceShow}";
        daily.TxtTitle.Text = Text($"OfficialBuyTitle{key}");
        daily.BtnMoneyBuy.Clicked.Set(() =>
        {
            if (key == FreeKey)
                CServicesWelfareHall.SendReceiveFreeReward(FreeRewardType);
            else
                Pay(key);
        });
        SetButtonState(daily, key);
    }

    private static void SetButtonState(TopicActivePadViews.TopicActiveOfficialDailyCom daily, int key)
    {
        var (limit, bought) = (Limit(key), Bought(key));
        var open = !PadDataManager.characterInfo.TopicBuyDic.ContainsKey(key) || bought < limit;
        daily.BtnMoneyBuy.Greyed = !open;
        daily.BtnMoneyBuy.Touchable = open;
        daily.TxtBuyNum.Text = string.Format(Text(bought < limit ? "XiangouGreen" : "XiangouRed"), bought, limit);
    }

    public void RefreshDailyComBtnState()
    {
        foreach (var (row, key) in dailyComArr)
            SetButtonState(row, key);
    }

    private void SetBaiyiRows()
    {
        var level = PadDataManager.characterInfo.level;
        var rows = GameDataManager
            .AcceptPrizeData.GetTopicbaiyiShopIdList()
            .Select(id => LoadConfigManager.ShopContainer?.dict.GetValueOrDefault(id))
            .OfType<Config_shop>()
            .Where(row => row.OPEN_LEVEL <= level)
            .ToList();
        view.ListBaiyiCom.Show(
            rows,
            (row, cell) =>
            {
                var baiyi = new TopicActivePadViews.TopicActiveOfficialBaiyiCom(cell);
                new GUIBagItem(baiyi.ShopItem).SetValue(row.ITEM_ID, 1);
                baiyi.TxtTitle.Text = GameHelper.GetLanText_ItemName(row.ITEM_ID);
                baiyi.BtnMoneyBuy.Data = row.SHOP_ID;
                baiyi.BtnMoneyBuy.Title = "     " + row.BIND_DIAMOND / 2;
                baiyi.TxtPrice.Text = string.Format(
                    GameHelper.GetLanText("AcceptPrizePad", "oPrice"),
                    row.BIND_DIAMOND
                );
                baiyi.BtnMoneyBuy.Clicked.Set(() => GameHelper.ShowTip_QuickBuyItem(row.SHOP_ID, true, false, 1));
            }
        );
    }
}

/// <summary>The rebuild: what donating gives and the donations, or the donation ranking with each place's reward.</summary>
public sealed class TopicActiveRebuildPage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int DonationItem = 90021;
    private const int DonationLink = 701;

    private TopicActivePadViews.RebuildPage view = null!;
    private string _myRank = "";
    private string _noRank = "";
    private string _myRankValue = "";
    private string _donateInfo = "";
    private string _donateActiveInfo = "";

    private static string Text(string key) => GameHelper.GetLanText(TopicActivePad.Sheet, key);

    protected override void Init_BindingComponent() => view = new TopicActivePadViews.RebuildPage(Self);

    protected override void BindLanguage()
    {
        _myRank = GameHelper.GetLanText("pvp_rank", "myrank1");
        _noRank = GameHelper.GetLanText("padrank", "NoRank");
        _myRankValue = Text("RankMyValue");
        _donateInfo = Text("DonateInfo");
        _donateActiveInfo = Text("DonateActiveInfo");
    }

    protected override void InitLanguage()
    {
        view.TxtDonateValueName.Text = Text("RebuildDonateValueName");
        view.TxtDoanteMyName.Text = Text("RebuildDonateMyName");
        view.TxtRebuildRewardShow.Text = Text("RebuildRewardShow");
        view.TxtRankTitle1.Text = GameHelper.GetLanText("padrank", "titlename_common_1");
        view.TxtRankTitle2.Text = GameHelper.GetLanText("padrank", "titlename_common_2");
        view.TxtRankTitle3.Text = Text("RankTitle3");
        view.TxtRankTitle4.Text = GameHelper.GetLanText("Pvp", "Awd");
        view.TxtDonateItemName.Text = GameHelper.GetLanText_ItemName(DonationItem);
        view.BtnGoLink.Title = Text("GoGround");
        view.BtnGetLink.Title = Text("QuickGet");
        for (var i = 0; i < 2; i++)
        {
            var toggle = view.ListRightTog.CellAt(i)!;
            toggle.Text = Text($"RebuildTogName{i}");
            new TopicActivePadViews.TopTog(toggle).Titleup.Text = toggle.Text;
        }
    }

    protected override void InitEvent()
    {
        view.BtnClose.Clicked.Add(CloseComponent);
        view.BtnGoLink.Clicked.Add(() => TopicActiveTime.LeaveFor(PadBase, DonationLink));
        view.BtnGetLink.Clicked.Add(() => TopicActiveTime.LeaveFor(PadBase, DonationLink));
    }

    public void OpenRebuild(int index)
    {
        if (index > 0)
            view.CtlDonate.Index = index;
        ShowComponent();
        view.DonateRewardsList.Show(
            GameHelper.StrToIntList2d(LoadConfigHelper.GetGeneralValue("CangKongRewardInfo")),
            (entry, cell) => new GUIBagItem(cell).SetValue(entry)
        );
        new GUIBagItem(view.BagItemJifen).SetBagItemValue(ItemHelper.CreatSpecialItemBi(DonationItem, 1));
        var me = PadDataManager.characterInfo;
        view.TxtDoanteMy.Text = ItemHelper.GetSuitBagItemNum3(me.homelandGold);
        view.TxtDonateValue.Text = ItemHelper.GetSuitBagItemNum3(me.homelandGoldAll);
        view.TxtDonateInfo.Text = _donateInfo;
        view.TxtDoanteActiveInfo.Text = _donateActiveInfo;
        view.TxtDoanteActiveTime.Text = TopicActiveTime.Text();
        CServicesOpenActivity.SendGetOpenActRankData(NewServerData.TopicRankType);
        SetRankData();
    }

    public void SetTime(string time) => view.TxtDoanteActiveTime.Text = time;

    public void SetRankData()
    {
        view.ListRank.Count = 0;
        var data = GameDataManager.NewServerData;
        view.TxtMyRank.Text = string.Format(_myRank, data.PlayerSelfRank == 0 ? _noRank : $"{data.PlayerSelfRank}");
        view.TxtMyRankValue.Text = string.Format(_myRankValue, ItemHelper.GetSuitBagItemNum3(data.PlayerSelfValue));
        var ranks = data.GetRankData();
        var tiers = data.GetTopicActiveData(NewServerData.TopicRankType) ?? [];
        view.ListRank.Count = ranks.Count;
        for (var j = 0; j < ranks.Count; j++)
        {
            var entry = ranks[j];
            var rank = entry.Rank;
            var row = new TopicActivePadViews.TopicActiveRankItem(view.ListRank.CellAt(j)!);
            row.TxtValue.Text = ItemHelper.GetSuitBagItemNum3(entry.Value);
            row.LoadRank.Visible = rank < 4;
            row.TxtRank.Visible = rank >= 4;
            if (rank < 4)
                row.LoadRank.Url = GUIHelper.GetCommonUrl($"Rank{rank - 1}");
            else
                row.TxtRank.Text = $"{rank}";
            row.ImgRankBack.Visible = j % 2 == 0;
            row.TxtName.Text = Markup.Escape(entry.PlayerName);
            var tier = tiers.Find(candidate => candidate.Value1 <= rank && rank <= candidate.Value2);
            row.ListRankReward.Show(tier?.RewardList ?? [], (reward, cell) => new GUIBagItem(cell).SetValue(reward));
        }
    }
}

/// <summary>The crazy charge: a ladder of rewards for the diamonds charged during the event.</summary>
public sealed class TopicActiveCrazyPage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int StepKind = 13;
    private const int ChargeLink = 2003;

    private TopicActivePadViews.CrazyPage view = null!;

    private static List<Config_pay_reward> Steps => GameDataManager.AcceptPrizeData.GetChargeOrCostData(StepKind) ?? [];

    private static long Charged => PadDataManager.characterInfo.ActivityPayDiamond;

    protected override void Init_BindingComponent() => view = new TopicActivePadViews.CrazyPage(Self);

    protected override void InitLanguage()
    {
        view.TxtCrazyInfo.Text = GameHelper.GetLanText(TopicActivePad.Sheet, "CrazyInfo");
        view.BtnCharge.Title = GameHelper.GetLanText(TopicActivePad.Sheet, "Charge");
    }

    protected override void InitEvent()
    {
        view.BtnClose.Clicked.Add(CloseComponent);
        view.BtnCharge.Clicked.Add(() => TopicActiveTime.LeaveFor(PadBase, ChargeLink));
    }

    public void ShowPage()
    {
        if (Self.Visible)
            return;
        ShowComponent();
        SetData();
    }

    public void SetTime(string time) => view.TxtCrazyTime.Text = time;

    public void SetData()
    {
        view.TxtCrazyTime.Text = TopicActiveTime.Text();
        var title = GameHelper.GetLanText(TopicActivePad.Sheet, "LeichongTitle");
        var charged = Charged;
        view.ListLeichong.Show(
            Steps,
            (step, cell) =>
            {
                var row = new TopicActivePadViews.TopicActiveCrazyItem(cell);
                row.TxtLeichong.Text = string.Format(title, step.PAY_NUM);
                row.ProbarLeichong.Show(Math.Min(step.PAY_NUM, charged), step.PAY_NUM);
                row.ListLeichongReward.Show(
                    ItemParsing.GetIntList2d_ItemByID(step.REWARD_ID),
                    (entry, item) => new GUIBagItem(item).SetValue(entry)
                );
                var state =
                    GameDataManager.AcceptPrizeData.GetRewardState(step.ID) ? 2
                    : charged >= step.PAY_NUM ? 1
                    : 0;
                row.ImgAwdState0.Visible = state == 0;
                row.BtnGetReward.Visible = state == 1;
                row.ImgAwdState2.Visible = state == 2;
                row.BtnGetReward.Title = GameHelper.GetLanText("common", "get");
                row.BtnGetReward.Data = step.ID;
                row.BtnGetReward.Clicked.Set(() => CServicesHaoli.SendGetLeiChongReward(step.ID));
            }
        );
    }

    /// <summary>Some step is reached and not yet claimed.</summary>
    public bool CheckRed() =>
        Steps.Exists(step => !GameDataManager.AcceptPrizeData.GetRewardState(step.ID) && Charged >= step.PAY_NUM);
}

/// <summary>The capsule draw: what it is, and the way to it.</summary>
public sealed class TopicActiveNiudanPage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int DrawLink = 960;

    private TopicActivePadViews.NiudanPage view = null!;

    protected override void Init_BindingComponent() => view = new TopicActivePadViews.NiudanPage(Self);

    protected override void InitLanguage()
    {
        view.TxtNiudanInfo.Text = GameHelper.GetLanText(TopicActivePad.Sheet, "NiudanInfo");
        view.BtnGoLink.Title = GameHelper.GetLanText(TopicActivePad.Sheet, "GoNiudan");
    }

    protected override void InitEvent()
    {
        view.BtnClose.Clicked.Add(CloseComponent);
        view.BtnGoLink.Clicked.Add(() => TopicActiveTime.LeaveFor(PadBase, DrawLink));
    }

    public void ShowPage()
    {
        if (!Self.Visible)
            ShowComponent();
        view.TxtActiveTime.Text = TopicActiveTime.Text();
    }

    public void SetTime(string time) => view.TxtActiveTime.Text = time;
}
