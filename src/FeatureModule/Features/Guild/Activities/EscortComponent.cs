/*
 * Shows the guild's escort view and holds the choices that an escort is started with. The limits
 * and price tiers are read from the constants and the lists wired to their renderers before OnShow
 * clears the last choice, asks the server for fresh data and draws. Refresh draws everything again
 * from the shared guild data and keeps the player's load and road through KeepChoice. Clicks write
 * the _curnSelect fields, and the start, cart and reward code reads them, so a choice must be
 * stored before what depends on it is drawn.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The escort view: the guild's reward entries and the paths to start an escort on, the blessings of the guild, and
/// the carts, one of which the player keeps for his escorts. Prices and limits shown here are the server's to enforce.
/// </summary>
public sealed partial class EscortComponent(ClanPadViews.EscortComponent view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    private const string Sheet = ClanSystem.EscortSheet;
    /// <summary>
    /// This and the next two are keys into the common constants, not the amounts themselves, so
    /// they must go through GetCommonConstant.
    /// </summary>
    private const int EscortsPerDay = 2502;
    private const int InsurancePrice = 2360;
    private const int InterceptionsPerDay = 2543;
    private const int EscortActivity = 68;

    /// <summary>
    /// Null from OnShow until KeepChoice picks an entry, and null again when the guild has no
    /// entries.
    /// </summary>
    private YabiaoRewardMsg? _curnSelectItemData;
    private Config_guild_luxian? _curnSelectPathCof;
    private GuildCarData? _curnSelectCardCof;
    private List<Config_guild_luxian> pathConfigs = [];
    private List<GuildCarData> cardConfigs = [];
    /// <summary>
    /// Whether the cart is to be insured. The dialog's tick box flips it, and it outlives the
    /// dialog, so the next start begins with the same answer.
    /// </summary>
    private bool _isSelectTick;
    private List<long> _redData = [];
    /// <summary>
    /// Rows of a count tier and its price, which must rise by tier for PriceFor to work. ReadTiers
    /// appends to them, so it is to run once for each table.
    /// </summary>
    private readonly List<(int Tier, int Price)> _RewardCountPrice = [];
    private readonly List<(int Tier, int Price)> _ZhuFuCountPrice = [];
    private int _MaxResetCount;
    private int _MaxZhufuCount;
    private int _escortCount;
    private UIModelComponent? cartModel;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static MyGuildMsgData Mine => Clan.MyGuildData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public YabiaoRewardMsg? ChosenReward => _curnSelectItemData;

    protected override void InitComponentPath()
    {
        // Three tiers and then three prices follow one another: 2101 to 2103 are the tiers and
        // 2104 to 2106 their prices. The blessings do the same from 2111 and 2114.
        ReadTiers(2101, 2104, _RewardCountPrice, out _MaxResetCount);
        ReadTiers(2111, 2114, _ZhuFuCountPrice, out _MaxZhufuCount);
        _escortCount = LoadConfigManager.GetCommonConstant(EscortsPerDay);
    }

    /// <summary>Three count tiers and their prices from the constants; the last tier is the most there is.</summary>
    private static void ReadTiers(int tiers, int prices, List<(int, int)> table, out int highest)
    {
        highest = 0;
        for (var i = 0; i < 3; i++)
        {
            var tier = LoadConfigManager.GetCommonConstant(tiers + i);
            table.Add((tier, LoadConfigManager.GetCommonConstant(prices + i)));
            if (i == 2)
                highest = tier;
        }
    }

    /// <summary>The price for the next one after <paramref name="count"/>: the first tier above the count, else the last.</summary>
    public static int PriceFor(IReadOnlyList<(int Tier, int Price)> table, int count)
    {
        // The search stops at the first tier that covers the next one. With tiers of 2, 5 and 10,
        // a count of 1 asks for the second and takes the first price, while a count of 2 asks for
        // the third and takes the second price.
        foreach (var (tier, price) in table)
            if (tier >= count + 1)
                return price;
        // Past the last tier its price stays in force, and an empty table costs 0.
        return table.Count > 0 ? table[^1].Price : 0;
    }

    protected override void Init_BindingComponent()
    {
        cartModel = new UIModelComponent(view.Mode);
        view.CloseBtn.Clicked.Set(() => TabPad_ClanActivity.Active?.ChangeActivityType(0, 0));
        view.RewardList.Renderer = RewardItemRenderer;
        view.RewardList.ItemClicked.Add(OnClickRewardButton);
        view.ChangeNext.Clicked.Set(OnClickChangeNext);
        // The roads are read once, before the Count below has them drawn. KeepChoice relies on
        // these same row objects to find the chosen road again.
        pathConfigs = LoadConfigManager.LuXianContainer?.list ?? [];
        view.PathBtnList.Renderer = PathButtonItemRenderer;
        view.PathBtnList.ItemClicked.Add(OnClickPathButton);
        view.PathBtnList.Count = pathConfigs.Count;
        view.GoToBtn.Clicked.Set(OnClickStartEscort);
        view.HelpBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, Text("helpTipDes"), Text("helpTipTitle"), TextAlignment.Left)
        );
        view.BlessingRankList.Renderer = BlessingItemRenderer;
        view.BlessingBtn.Clicked.Set(OnClickBless);
        cardConfigs = Clan.GetGuildCarData();
        view.CardItemList.Renderer = CardItemRenderer;
        view.CardItemList.ItemClicked.Add(() => ChooseCart(view.CardItemList.SelectedIndex));
        view.CardItemList.Count = cardConfigs.Count;
        // This button and the next act on the cart being looked at, which is read at the click and
        // not when they are wired.
        view.ActivationCardBtn.Clicked.Set(() =>
        {
            if (_curnSelectCardCof is { } cart)
                CServicesGuild.SendActivateBiaoCheRank(cart.ID);
        });
        view.UseCardBtn.Clicked.Set(() =>
        {
            if (_curnSelectCardCof is { } cart)
                CServicesGuild.SendSaveBiaoChe(cart.ID);
        });
    }

    protected override void InitLanguage()
    {
        foreach (
            var (button, key) in new[]
            {
                (view.EscortTab, "escortTab"),
                (view.BlessingTab, "blessingTab"),
                (view.TargetTab, "targetTab"),
                (view.GoToBtn, "goToBtn"),
                (view.BlessingBtn, "blessingBtn"),
                (view.ActivationCardBtn, "activationCardBtn"),
                (view.UseCardBtn, "useCardBtn"),
                (view.ChangeNext, "changeNext"),
            }
        )
            button.Text = Text(key);
    }

    public override void OnShow()
    {
        base.OnShow();
        // The entries are asked for only when none are held; the blessings and carts are asked for
        // every time.
        if (Clan.GuildEscortRewardList.Count == 0)
            CServicesGuild.SendGetRewardYaBiao();
        CServicesGuild.SendGetBenisonRank();
        CServicesGuild.SendGetOwnBiaoCheRank();
        view.Tog.Index = 0;
        RefreshRobState();
        // The cart is chosen before Refresh, whose SetCarState then has one to describe.
        SetSelectFirstCar();
        (_curnSelectItemData, _curnSelectPathCof) = (null, null);
        // With load and road just cleared, KeepChoice inside this call falls back to the first of
        // each.
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        var times = $"{Mine.EscortNum}/{_escortCount}";
        view.EscortTimes.SetVariable(
            "count",
            Mine.EscortNum < _escortCount ? $"[color=#4B9647]{times}[/color]" : $"[color=#E62E1B]{times}[/color]"
        );
        view.RewardList.Count = Clan.GuildEscortRewardList.Count;
        // This comes after the list has its new count, since it selects a row in it.
        KeepChoice();
        RefreshBlessing();
        // The carts are fetched again, so that locks which have changed reach the list and the
        // kept cart below.
        cardConfigs = Clan.GetGuildCarData();
        view.CardItemList.Count = cardConfigs.Count;
        SetCarState();
        ShowKeptCart();
        // The resets left until the next multiple of three, always 1 to 3: after 0 it is 3, after
        // 2 it is 1, and after 3 it is 3 again. A single one has its own wording.
        var reloads = 3 - Mine.refreshEscortNum % 3;
        view.RefurbishCount.Text = string.Format(
            Text(reloads == 1 ? "refurbishCountDesOne" : "refurbishCountDes"),
            reloads
        );
    }

    /// <summary>
    /// The view opens on the first load and road. A refresh, which every guildmate's blessing brings, keeps the load
    /// (by its label, since answers replace the entries) and the road that the player has chosen since.
    /// </summary>
    private void KeepChoice()
    {
        var loads = Clan.GuildEscortRewardList;
        // A label that is gone, or no choice at all, gives -1, which the next line turns into the
        // first entry.
        var load = _curnSelectItemData is { } chosen ? loads.FindIndex(entry => entry.Label == chosen.Label) : -1;
        load = Math.Max(load, 0);
        view.RewardList.Select(load, true);
        _curnSelectItemData = loads.ElementAtOrDefault(load);
        // The amounts are worked out again even if the same entry stays, because the kept cart,
        // the blessings or the double time may have changed.
        SetRewardAdd();

        // Unlike the loads, the road's row object is not replaced by answers, so it can be looked
        // up directly.
        var road = _curnSelectPathCof is { } path ? pathConfigs.IndexOf(path) : -1;
        road = Math.Max(road, 0);
        view.PathBtnList.Select(road, true);
        if (pathConfigs.ElementAtOrDefault(road) is { } kept)
            ChoosePath(kept);
    }

    private void ChoosePath(Config_guild_luxian path)
    {
        _curnSelectPathCof = path;
        view.SelectPathDes.SetVariable("pathName", Text($"curntselectroute{path.PATH_ID}"));
    }

    private void RewardItemRenderer(int index, Widget cell)
    {
        if (Clan.GuildEscortRewardList.ElementAtOrDefault(index) is not { } entry)
            return;
        var item = new ClanPadViews.EscortRewardItem(cell);
        // The two amounts are written in the comma form that GetBagItem reads, with the amount as
        // the last field, so they are drawn like any other item.
        string[] parts = [$"0,2,{entry.YabiaoRewardIDTypeOne}", $"0,1,{entry.YabiaoRewardIDTypeTwo}"];
        item.RewardItemList.Show(
            parts,
            (part, rewardCell) =>
            {
                if (ItemParsing.GetBagItem(part.Split(',')) is { } bagItem)
                    new GUIBagItem(rewardCell).SetBagItemValue(bagItem);
            }
        );
        item.State.Text = Text($"escortState{entry.State}");
        item.EscortMode.Text = Text($"taskName{entry.NameNum}");
        // The picture goes by the place in the list, not by the entry's quality: the first row
        // takes icon01.
        item.EscortIcon.Url = GUIHelper.GetClanPadUrl($"icon0{index + 1}");
        cell.Data = index;
    }

    private void OnClickRewardButton()
    {
        _curnSelectItemData = Clan.GuildEscortRewardList.ElementAtOrDefault(view.RewardList.SelectedIndex);
        SetRewardAdd();
    }

    private void PathButtonItemRenderer(int index, Widget cell)
    {
        if (pathConfigs.ElementAtOrDefault(index) is not { } path)
            return;
        cell.Text = Text($"pathBtnName{path.PATH_ID}");
        cell.Icon = GUIHelper.GetClanPadUrl($"0{path.PATH_ID}");
        cell.Data = index;
    }

    private void OnClickPathButton()
    {
        if (pathConfigs.ElementAtOrDefault(view.PathBtnList.SelectedIndex) is { } path)
            ChoosePath(path);
    }

    /// <summary>The chosen entry's reward with the kept cart's and the blessings' bonuses, in ten-thousandths of it.</summary>
    private void SetRewardAdd()
    {
        if (_curnSelectItemData is not { } entry)
            return;

        // In the escort's double-reward windows both amounts double; the bonuses stay reckoned on the plain ones.
        var doubled = GameDataManager.activitiesData.IsDoubleTime(EscortActivity);
        // The first amount is experience and the second gold, and the sums below depend on that
        // order.
        var (one, two) = (entry.YabiaoRewardIDTypeOne, entry.YabiaoRewardIDTypeTwo);
        var (exp, gold) = doubled ? (one * 2, two * 2) : (one, two);
        var (cartExp, cartGold) = (0, 0);
        if (cardConfigs.Find(cart => cart.ID == Mine.saveBiaoCheId) is { } kept)
        {
            (cartExp, cartGold) = (kept.cof.EXP, kept.cof.GOLD);
            // Each bonus is taken from the plain amount and cut down to a whole number by itself.
            // With 1005 experience, a cart of 1500 and a blessing of 500, the bonuses are 150 and
            // 50, so 1205 is shown, or 2210 in double time, both with +20.0%.
            exp += (int)(kept.cof.EXP * 0.0001f * one);
            gold += (int)(kept.cof.GOLD * 0.0001f * two);
        }

        var benison = Clan.GuildBenisonData;
        if (benison.Benison.Count > 0)
        {
            // Key 1 is the gold bonus and key 2 the experience bonus, the reverse of the order in
            // which the amounts come.
            var (benGold, benExp) = (benison.ValueOf(1), benison.ValueOf(2));
            exp += (int)(benExp * 0.0001f * one);
            gold += (int)(benGold * 0.0001f * two);
            // The percentages are added up apart from the amounts, so the figure in brackets
            // covers the cart and the blessings but not the doubling, which has its own figure.
            cartExp += benExp;
            cartGold += benGold;
        }

        view.AddNum.SetVariable("addexp", $"{ItemHelper.GetSuitBagItemNum(exp)}(+{cartExp * 0.01f:0.0#}%)");
        view.AddNum.SetVariable("addgold", $"{ItemHelper.GetSuitBagItemNum(gold)}(+{cartGold * 0.01f:0.0#}%)");
        view.AddNum.SetVariable("addtime", doubled ? "100%" : "0%");
    }

    public void SetRed(List<long> ids)
    {
        // The IDs are stored before the list is redrawn, because CardItemRenderer reads them for
        // each cart's mark.
        _redData = ids;
        view.TargetTabView.Red.Visible = ids.Count > 0;
        if (ids.Count > 0)
            view.CardItemList.Count = cardConfigs.Count;
    }

    public void DisposeRenderModel()
    {
        // Nothing happens if the view was never bound and so has no model.
        cartModel?.Dispose();
    }
}
