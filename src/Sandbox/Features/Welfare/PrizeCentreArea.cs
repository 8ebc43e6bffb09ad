using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The prize centre: the pay gifts of the pay-activity table (the daily wishes, the cards' daily rewards, the
/// investment plans' levels and the free gifts), each counted within its period and limited from the server's own
/// tables; the cards, the gold manual and the paid plans, bought through the store; the spending and top-up tiers.
/// </summary>
public sealed partial class PrizeCentreArea : SandboxArea, IGrantsRevivals, IMarksFlagWord
{
    /// <summary>The pay-activity kinds.</summary>
    public const int NewPeopleKind = 1;
    public const int PreferentialKind = 2;
    public const int WishKind = 3;
    public const int InvestKind = 4;
    public const int WeekCardKind = 5;
    public const int MonthCardKind = 6;

    public const int GoldWish = 401;
    public const int BndDiamondWish = 402;

    /// <summary>A free wish comes back this long after the last one.</summary>
    public const long FreeWishSeconds = 4 * 3600;

    private const int WeekCardDays = 7;
    private const int MonthCardDays = 30;
    private const long SecondsPerDay = 86400;

    /// <summary>The properties that tell the client of its plans and of a manual task's progress.</summary>
    private const int InvestPlansProperty = 292;
    private const int ManualTaskProperty = 293;
    private const int WeekBundleProperty = 300;

    /// <summary>The bits of the extended flag word that mark the three plans joined.</summary>
    private static readonly Dictionary<int, int> PlanBits = new()
    {
        [11] = 10,
        [17] = 16,
        [18] = 17,
    };

    private long Seconds => Now / 1000;

    private CalendarArea Calendar => Area<CalendarArea>();

    protected internal override void Start()
    {
        On<C_GET_PAY_ACTIVITY>((player, _) => SendPayGifts(player));
        On<C_RECEIVE_PAY_ACTIVITY>(Receive);
        On<C_BUY_INVEST>(BuyInvest);
        StartManual();
        StartTiers();
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerExt.WeekcardTime = (int)player.WeekCardEnd;
        data.PlayerExt.MonthcardTime = (int)player.GoldMonthCardEnd;
        data.PlayerExt.SuperVipEndTime = (int)player.SilverMonthCardEnd;
    }

    public int FlagBits(Player player) =>
        player.InvestPlans.Aggregate(
            0,
            (bits, plan) => bits | (PlanBits.TryGetValue(plan, out var bit) ? 1 << bit : 0)
        );

    /// <summary>The cards' revivals of every day: the gold month card's, and the week card's, as the client counts them.</summary>
    public int FreeRevivals(Player player) =>
        (GoldMonthCardRuns(player) ? Server.Tables.Constant(MonthCardRevivalsConstant) : 0)
        + (WeekCardRuns(player) ? Server.Tables.Constant(WeekCardRevivalsConstant) : 0);

    private const int MonthCardRevivalsConstant = 2639;
    private const int WeekCardRevivalsConstant = 2658;

    public bool WeekCardRuns(Player player) => Seconds < player.WeekCardEnd;

    public bool GoldMonthCardRuns(Player player) => Seconds < player.GoldMonthCardEnd;

    public bool SilverMonthCardRuns(Player player) => Seconds < player.SilverMonthCardEnd;

    /// <summary>The month cards: the first of the table's month-card gifts is the gold card, the second the silver.</summary>
    private bool IsSilverCard(Config_pay_activity row) =>
        Server.Tables.pay_activity.list.Where(gift => gift.TYPE == MonthCardKind).ElementAtOrDefault(1) is { } silver
        && silver.PAY_ACTIVITY_ID == row.PAY_ACTIVITY_ID;

    /// <summary>
    /// The week card at its first price: the second of the table's week-card gifts, sold only to a character that never
    /// had the card; its row gives no daily reward of its own, the card's first row does.
    /// </summary>
    private bool IsFirstWeekCard(Config_pay_activity row) =>
        Server.Tables.pay_activity.list.Where(gift => gift.TYPE == WeekCardKind).ElementAtOrDefault(1) is { } first
        && first.PAY_ACTIVITY_ID == row.PAY_ACTIVITY_ID;

    private Config_pay_activity? RowOf(int id) =>
        Server.Tables.pay_activity.list.Find(row => row.PAY_ACTIVITY_ID == id);

    /// <summary>The period a gift counts in: the day for wishes, cards and daily gifts, else the week or month.</summary>
    private int PeriodOf(Config_pay_activity row)
    {
        if (row.TYPE is WishKind or WeekCardKind or MonthCardKind)
            return Calendar.Today;
        return row.SAVE_TYPE switch
        {
            0 when row.TYPE == PreferentialKind => Calendar.Today,
            1 => (Calendar.Today + 3) / 7,
            // A month begins at the refresh of its first day, as a day does.
            2 => MonthOf(Calendar.StartOfDay(Calendar.Today)),
            _ => 0,
        };
    }

    private static int MonthOf(long milliseconds)
    {
        var date = DateTime.UnixEpoch.AddMilliseconds(milliseconds);
        return date.Year * 12 + date.Month;
    }

    public int CountOf(Player player, Config_pay_activity row) =>
        player.PayGifts.GetValueOrDefault(row.PAY_ACTIVITY_ID) is { } count && count.Period == PeriodOf(row)
            ? count.Count
            : 0;

    /// <summary>
    /// How often a gift was had in its period together with its twin: a gift that names another as its reward pay
    /// activity (the weekly gift bought for money, and the same gift taken under the running bundle) is one offer with
    /// one count, as the client shows the pair in one row.
    /// </summary>
    private int SharedCountOf(Player player, Config_pay_activity row) =>
        CountOf(player, row)
        + Server
            .Tables.pay_activity.list.Where(other =>
                other.PAY_ACTIVITY_ID != row.PAY_ACTIVITY_ID
                && (
                    other.reward_pay_activity_id == row.PAY_ACTIVITY_ID
                    || (row.reward_pay_activity_id != 0 && row.reward_pay_activity_id == other.PAY_ACTIVITY_ID)
                )
            )
            .Sum(other => CountOf(player, other));

    private void Count(Player player, Config_pay_activity row)
    {
        player.PayGifts[row.PAY_ACTIVITY_ID] = new GiftCount
        {
            Period = PeriodOf(row),
            Count = CountOf(player, row) + 1,
        };
        if (row.TYPE == PreferentialKind)
            Area<ProudGiftArea>().OnGiftBought(player);
    }

    private static List<int> Requirement(Config_pay_activity row) =>
        [.. row.REQUIREMENT.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>How often a gift may be had in its period: its own limit, and for the wishes the cards' and the VIP's.</summary>
    public int LimitOf(Player player, Config_pay_activity row)
    {
        var limit = CommonRewardOf(player, row) is { } common
            ? InventoryArea.Numbers(common.REQUIREMENT_STR).SelectMany(list => list).ElementAtOrDefault(2)
            : Requirement(row).FirstOrDefault();
        var vip = Area<VipArea>();
        return row.PAY_ACTIVITY_ID switch
        {
            GoldWish => limit + (WeekCardRuns(player) ? Server.Tables.Constant(2644) : 0) + vip.Allowance(player, 394),
            BndDiamondWish => limit
                + (GoldMonthCardRuns(player) ? Server.Tables.Constant(2637) : 0)
                + vip.Allowance(player, 399),
            _ => limit,
        };
    }

    private void SendPayGifts(Player player)
    {
        var answer = new S_GET_PAY_ACTIVITY();
        foreach (var row in Server.Tables.pay_activity.list)
        {
            var count = CountOf(player, row);
            if (count > 0)
                answer.LogMsg.Add(new IntIntMapMsg { Key = row.PAY_ACTIVITY_ID, Value = count });
            if (player.NextFreeWish.TryGetValue(row.PAY_ACTIVITY_ID, out var free))
                answer.FreeRewardMsg.Add(new IntIntMapMsg { Key = row.PAY_ACTIVITY_ID, Value = (int)free });
        }

        player.Send(answer);
    }

    /// <summary>Takes a gift that is not bought for money: a wish, a card's reward, a plan's level, a free gift.</summary>
    private void Receive(Player player, C_RECEIVE_PAY_ACTIVITY request)
    {
        if (request.Type == ProudGiftArea.ClaimType)
        {
            Area<ProudGiftArea>().Claim(player, request.PayActivityID);
            return;
        }
        var row = RowOf(request.PayActivityID);
        Refusal.Unless(row is not null && request.Type is PlainClaim or PaidInGame, WelfareRefusals.NoSuchGift);
        Refusal.Unless(OfferedNow(player, row) && NewPeopleOfferRuns(player, row), WelfareHallRefusals.OfferOver);
        Refusal.Unless(request.Type == PlainClaim || PaidInGameCost(row) is not null, WelfareRefusals.NotForSale);
        Refusal.Unless(player.Level >= row.LEVEL, WelfareRefusals.NotReached);
        // A free wish that has come back is made whatever the day's count, as the page offers it and dots it.
        Refusal.Unless(
            SharedCountOf(player, row) < LimitOf(player, row) || FreeWishDue(player, row),
            WelfareRefusals.NoneLeft
        );
        // Room first: a wish's price or a gift's crystals are not taken for goods the bag cannot hold.
        Server.Items.RequireRoom(player, GoodsOf(player, row));
        switch (row.TYPE)
        {
            case WishKind:
                PayForWish(player, row);
                break;
            case WeekCardKind:
                Refusal.Unless(!IsFirstWeekCard(row), WelfareRefusals.NotForSale);
                Refusal.Unless(WeekCardRuns(player), WelfareRefusals.CardNotRunning);
                break;
            case MonthCardKind:
                Refusal.Unless(
                    IsSilverCard(row) ? SilverMonthCardRuns(player) : GoldMonthCardRuns(player),
                    WelfareRefusals.CardNotRunning
                );
                break;
            case InvestKind:
                Refusal.Unless(
                    player.InvestPlans.Contains(Requirement(row).ElementAtOrDefault(1)),
                    WelfareRefusals.PlanNotJoined
                );
                break;
            default:
                if (request.Type == PaidInGame)
                    player.Take(PaidInGameCost(row)!.Value.Currency, PaidInGameCost(row)!.Value.Amount);
                else
                    Refusal.Unless(row.SOURCE == 1 || OpenedByBundle(player, row), WelfareRefusals.NotForSale);
                break;
        }

        Give(player, row);
        if (row.TYPE == WishKind)
            Progress(player, ManualTrigger.Wish);
        if (row.TYPE is WeekCardKind or MonthCardKind)
            Progress(player, ManualTrigger.CardReward);
    }

    private const int PlainClaim = 0;
    private const int PaidInGame = 1;

    /// <summary>The cost of a preferential gift sold for the game's currency (SOURCE 3), or none.</summary>
    private static (Currency Currency, int Amount)? PaidInGameCost(Config_pay_activity row) =>
        row.TYPE == PreferentialKind
        && row.SOURCE == 3
        && InventoryArea.Numbers(row.COST) is [[var kind, var amount, ..]]
            ? ((Currency)kind, amount)
            : null;

    /// <summary>Whether the running weekly bundle lets the character take this gift without paying.</summary>
    private bool OpenedByBundle(Player player, Config_pay_activity row) =>
        player.WeekBundleEnd > Now
        && Server.Tables.pay_activity.list.Exists(gift => gift.reward_pay_activity_id == row.PAY_ACTIVITY_ID);

    /// <summary>Whether a wish with a free one has it back now.</summary>
    private bool FreeWishDue(Player player, Config_pay_activity row) =>
        row.TYPE == WishKind
        && Requirement(row).ElementAtOrDefault(4) is 1 or 2
        && player.NextFreeWish.GetValueOrDefault(row.PAY_ACTIVITY_ID) <= Seconds;

    /// <summary>A wish is free when its free time has come, else costs the price of the wishes made today.</summary>
    private void PayForWish(Player player, Config_pay_activity row)
    {
        var requirement = Requirement(row);
        if (FreeWishDue(player, row))
        {
            player.NextFreeWish[row.PAY_ACTIVITY_ID] = Seconds + FreeWishSeconds;
            return;
        }

        var prices = InventoryArea
            .Numbers(Server.Tables.ConstantExt(row.PAY_ACTIVITY_ID == GoldWish ? 366 : 367))
            .Where(price => price.Count >= 2)
            .Select(price => price[1])
            .ToList();
        if (prices.Count == 0)
            return;
        var price = prices[Math.Min(CountOf(player, row), prices.Count - 1)];
        player.Take((Currency)requirement.ElementAtOrDefault(1), price);
    }

    /// <summary>What a gift gives now: the rewards of its common reward's window, else its own of this period.</summary>
    private List<Goods> GoodsOf(Player player, Config_pay_activity row) =>
        Server.Items.Rewards(player, CommonRewardOf(player, row)?.REWARD ?? OwnRewardsNow(player, row));

    /// <summary>Counts a gift, gives its rewards and tells the client.</summary>
    private void Give(Player player, Config_pay_activity row)
    {
        var goods = GoodsOf(player, row);
        Server.Items.RequireRoom(player, goods);
        Count(player, row);
        Server.Items.Give(player, goods);
        player.Send(
            new S_RECEIVE_PAY_ACTIVITY
            {
                PayActivityID = row.PAY_ACTIVITY_ID,
                PayActivityNum = SharedCountOf(player, row),
                FreeTime = (int)player.NextFreeWish.GetValueOrDefault(row.PAY_ACTIVITY_ID),
            }
        );
    }

    /// <summary>
    /// The new-player gifts are sold in the window of constants 2645 (first day) and 2646 (days), counted from the
    /// character's creation as the client dates the offer: it ends at the refresh that many calendar days after. The
    /// other gifts have no such window.
    /// </summary>
    private bool NewPeopleOfferRuns(Player player, Config_pay_activity row) =>
        row.TYPE != NewPeopleKind
        || WindowRuns(
            Server.Tables.Constant(NewPeopleOpenDayConstant),
            Server.Tables.Constant(NewPeopleDaysConstant),
            player.CreateTime * 1000L
        );

    private const int NewPeopleOpenDayConstant = 2645;
    private const int NewPeopleDaysConstant = 2646;

    /// <summary>
    /// Whether a gift is on offer now: one whose rewards and limit come from a common reward type only while one of
    /// its windows holds the gift's period count; before its first window or past its last it would give nothing.
    /// </summary>
    private bool OfferedNow(Player player, Config_pay_activity row) =>
        row.REWARD_TYPE == 0 || CommonRewardOf(player, row) is not null;

    /// <summary>The diamond plan (11), bought in the game.</summary>
    private void BuyInvest(Player player, C_BUY_INVEST request)
    {
        const int DiamondPlan = 11;
        Refusal.Unless(!player.InvestPlans.Contains(DiamondPlan), WelfareRefusals.PlanJoined);
        player.Take(Currency.Diamond, Server.Tables.Constant(2659));
        JoinPlan(player, DiamondPlan);
    }

    private void JoinPlan(Player player, int plan)
    {
        player.InvestPlans.Add(plan);
        player.SendProperty(
            InvestPlansProperty,
            0,
            string.Join(';', player.InvestPlans.Select(joined => $"{joined},1"))
        );
    }

    /// <summary>Delivers a prize-centre product paid through the store; false refuses it with nothing given.</summary>
    public bool DeliverPaid(Player player, RechargeProduct product)
    {
        switch (product.ChargeType)
        {
            case PrizeProducts.Card when RowOf(product.RewardId) is { TYPE: WeekCardKind } card:
                if (IsFirstWeekCard(card) && player.WeekCardEnd > 0)
                    return false;
                player.WeekCardEnd = Math.Max(player.WeekCardEnd, Seconds) + WeekCardDays * SecondsPerDay;
                player.Send(new S_WEEKCARD_BUY { WeekcardTime = (int)player.WeekCardEnd, WeekState = 1 });
                return true;
            case PrizeProducts.Card when RowOf(product.RewardId) is { TYPE: MonthCardKind } card && IsSilverCard(card):
                player.SilverMonthCardEnd =
                    Math.Max(player.SilverMonthCardEnd, Seconds) + MonthCardDays * SecondsPerDay;
                player.Send(new S_MONTHCARD_BUY { MonthcardTime = (int)player.SilverMonthCardEnd, MonthState = 2 });
                return true;
            case PrizeProducts.Card when RowOf(product.RewardId) is { TYPE: MonthCardKind }:
                player.GoldMonthCardEnd = Math.Max(player.GoldMonthCardEnd, Seconds) + MonthCardDays * SecondsPerDay;
                player.Send(new S_MONTHCARD_BUY { MonthcardTime = (int)player.GoldMonthCardEnd, MonthState = 1 });
                return true;
            // The manual of the season running now: one kept from a season that has ended since is begun afresh first.
            case PrizeProducts.GoldManual when !ManualOf(player).Gold:
                player.Manual.Gold = true;
                player.Send(new S_BUY_PRIVILEGE { State = 1 });
                return true;
            case PrizeProducts.WeekBundle:
                // Seven game days from the day it is bought on, or after the bundle still running, to the refresh
                // that closes the last of them.
                player.WeekBundleEnd = Calendar.StartOfDay(
                    Calendar.DayOf(Math.Max(player.WeekBundleEnd, Now)) + WeekCardDays
                );
                player.SendProperty(WeekBundleProperty, player.WeekBundleEnd);
                return true;
            case PrizeProducts.NewPeopleGift or PrizeProducts.PreferentialGift when RowOf(product.RewardId) is { } gift:
                if (
                    SharedCountOf(player, gift) >= LimitOf(player, gift)
                    || player.Level < gift.LEVEL
                    || !NewPeopleOfferRuns(player, gift)
                    || !OfferedNow(player, gift)
                )
                    return false;
                Give(player, gift);
                return true;
            case PrizeProducts.InvestPlan
                when PlanBits.ContainsKey(product.RewardId) && !player.InvestPlans.Contains(product.RewardId):
                JoinPlan(player, product.RewardId);
                return true;
            default:
                Server.Log(SandboxLogLevel.Warning, $"The prize centre cannot deliver the product {product.StoreId}.");
                return false;
        }
    }
}

/// <summary>The charge types of the prize centre's products, each sold through the store by an area of its own.</summary>
public static class PrizeProducts
{
    public const string Card = "5";
    public const string GoldManual = "7";
    public const string InvestPlan = "13";
    public const string NewPeopleGift = "1";
    public const string PreferentialGift = "2";
    public const string WeekBundle = "8";
}

/// <summary>Products of the prize centre of one charge type, paid through the store and delivered by the centre.</summary>
public abstract class PrizeCentreSale : SandboxArea, ISellsForMoney
{
    public abstract string ChargeType { get; }

    public bool DeliverPaid(Player player, RechargeProduct product) =>
        Area<PrizeCentreArea>().DeliverPaid(player, product);
}

/// <summary>The week and month cards.</summary>
public sealed class CardSale : PrizeCentreSale
{
    public override string ChargeType => PrizeProducts.Card;
}

/// <summary>The gold advanced manual.</summary>
public sealed class GoldManualSale : PrizeCentreSale
{
    public override string ChargeType => PrizeProducts.GoldManual;
}

/// <summary>The two paid investment plans.</summary>
public sealed class InvestPlanSale : PrizeCentreSale
{
    public override string ChargeType => PrizeProducts.InvestPlan;
}

/// <summary>The new-player gifts.</summary>
public sealed class NewPeopleGiftSale : PrizeCentreSale
{
    public override string ChargeType => PrizeProducts.NewPeopleGift;
}

/// <summary>The preferential gifts.</summary>
public sealed class PreferentialGiftSale : PrizeCentreSale
{
    public override string ChargeType => PrizeProducts.PreferentialGift;
}

/// <summary>The weekly preferential bundle.</summary>
public sealed class WeekBundleSale : PrizeCentreSale
{
    public override string ChargeType => PrizeProducts.WeekBundle;
}
