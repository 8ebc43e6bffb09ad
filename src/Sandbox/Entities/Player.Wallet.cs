namespace Lanternfall.Sandbox;

/// <summary>What a character can earn and spend, numbered as the tables and the property messages number it.</summary>
public enum Currency
{
    Gold = 1,
    HomelandGold = 4,
    PurpleDiamond = 5,
    Prestige = 8,
    RedDiamond = 10,
    Energy = 11,
    GemEnergy = 12,
    SpiritEnergy = 13,
    BoundDiamond = 14,
    Diamond = 15,
    SkillPoint = 16,
    ShopCoin = 17,
    Honor = 18,
    SacredGold = 19,
    Contribution = 22,
    HeroMedal = 23,
    TalentPoint = 27,
    AchievementPoint = 31,
    BonusDiamond = 30,
    PetEnergy = 80,
    SealEssence = 242,
}

/// <summary>
/// An area that follows a character's balances: told of every change of one, whatever its cause, a gain, a cost or a
/// payment by another feature, while a client plays the character.
/// </summary>
public interface IWatchesWallet
{
    void OnBalanceChanged(Player player, Currency currency);

    /// <summary>Told of every gain, with its amount, after the balance has changed.</summary>
    void OnEarned(Player player, Currency currency, long amount) { }
}

public sealed partial class Player
{
    /// <summary>Tells the areas that follow the balances of a change; set while the character is in the game.</summary>
    [JsonIgnore]
    internal Action<Currency>? BalanceChanged { get; set; }

    /// <summary>Tells the areas that follow the balances of a gain and its amount; set with <see cref="BalanceChanged"/>.</summary>
    [JsonIgnore]
    internal Action<Currency, long>? Earned { get; set; }

    /// <summary>The refusal for a level that is too low. That for a lack of a currency adds the currency's number.</summary>
    public const int NotEnough = 9000;

    public Dictionary<Currency, long> Wallet { get; set; } = [];

    public long Balance(Currency currency) => Wallet.GetValueOrDefault(currency);

    /// <summary>Adds to a balance and tells the client; <paramref name="from"/> is the code of the cause.</summary>
    public void Give(Currency currency, long amount, int from = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        SetBalance(currency, Balance(currency) + amount, from);
        if (amount > 0)
            Earned?.Invoke(currency, amount);
    }

    /// <summary>Refuses the request unless the character has this much. Ask for each cost before taking any.</summary>
    public void Require(Currency currency, long amount) =>
        Refusal.Unless(amount >= 0 && amount <= Spendable(currency), NotEnough + (int)currency);

    public void RequireLevel(int level) => Refusal.Unless(Level >= level, NotEnough);

    /// <summary>Takes a cost, or refuses the request. Diamonds make up for missing bound diamonds.</summary>
    public void Take(Currency currency, long amount)
    {
        Require(currency, amount);
        var own = Math.Min(amount, Balance(currency));
        SetBalance(currency, Balance(currency) - own, 0);
        if (currency == Currency.BoundDiamond && own > 0)
            CountSpentBound(own);
        if (own < amount)
            Take(Currency.Diamond, amount - own);
        else if (currency == Currency.Diamond)
            CountSpentDiamonds((int)amount);
    }

    /// <summary>
    /// Takes a cost that may yet be given back with <see cref="GiveBack"/>, as a price held while an offer waits.
    /// </summary>
    public Payment TakeToGiveBack(Currency currency, long amount)
    {
        var own = Math.Min(amount, Balance(currency));
        Take(currency, amount);
        return new Payment(currency, own, amount - own, LastDay);
    }

    /// <summary>
    /// Gives a payment back in what it was paid with; it no longer counts among the diamonds and bound diamonds spent,
    /// nor as something earned.
    /// </summary>
    public void GiveBack(Payment payment)
    {
        SetBalance(payment.Currency, Balance(payment.Currency) + payment.Own, 0);
        if (payment.Diamonds > 0)
            SetBalance(Currency.Diamond, Balance(Currency.Diamond) + payment.Diamonds, 0);

        if (payment.Currency == Currency.BoundDiamond && payment.Own > 0 && BoundSpentDay == payment.Day)
        {
            BoundSpent = Math.Max(0, BoundSpent - payment.Own);
            SendBoundSpent();
        }

        var diamonds = payment.Currency == Currency.Diamond ? payment.Own : payment.Diamonds;
        if (diamonds > 0)
            CountSpentDiamonds(-(int)diamonds, payment.Day);
    }

    /// <summary>Sends one of the keyed properties of the character and its features.</summary>
    public void SendProperty(int key, long value, string text = "", bool atLogin = false) =>
        Send(
            new S_SYN_PROPERTY_NEW
            {
                Login = atLogin ? 1 : 0,
                PropertyList =
                {
                    new IntLongStringMsg
                    {
                        Key = key,
                        Value = value,
                        StrValue = text,
                    },
                },
            }
        );

    internal void SendBalance(Currency currency, int from = 0)
    {
        var (key, value) = ((int)currency, Balance(currency));
        if (
            currency
            is Currency.PurpleDiamond
                or Currency.RedDiamond
                or Currency.ShopCoin
                or Currency.HeroMedal
                or Currency.SealEssence
        )
            SendProperty(key, value);
        else
            Send(
                new S_SYN_PROPERTY
                {
                    From = from,
                    MapMsg =
                    {
                        new IntLongStringMsg { Key = key, Value = value },
                    },
                }
            );
    }

    private long Spendable(Currency currency) =>
        Balance(currency) + (currency == Currency.BoundDiamond ? Balance(Currency.Diamond) : 0);

    private void SetBalance(Currency currency, long balance, int from)
    {
        if (balance == Balance(currency))
            return;

        Wallet[currency] = balance;
        SendBalance(currency, from);
        BalanceChanged?.Invoke(currency);
    }

    /// <summary>The bound diamonds spent on the game day <see cref="BoundSpentDay"/>; diamonds standing in are not.</summary>
    public long BoundSpent { get; set; }

    public int BoundSpentDay { get; set; }

    public long BoundSpentToday => BoundSpentDay == LastDay ? BoundSpent : 0;

    /// <summary>Tells the client of the bound diamonds spent today.</summary>
    public void SendBoundSpent(bool atLogin = false) =>
        SendProperty(BoundSpentTodayProperty, BoundSpentToday, atLogin: atLogin);

    private const int BoundSpentTodayProperty = 295;

    private void CountSpentBound(long amount)
    {
        BoundSpent = BoundSpentToday + amount;
        BoundSpentDay = LastDay;
        SendBoundSpent();
    }

    /// <summary>Counts diamonds spent on a game day, today unless told; a payment given back counts less.</summary>
    private void CountSpentDiamonds(int amount, int? day = null)
    {
        const int SpentToday = 278;
        const int SpentInAll = 246;
        var on = day ?? LastDay;
        if (on == LastDay)
        {
            Daily.CostDiamond = Math.Max(0, Daily.CostDiamond + amount);
            SendProperty(SpentToday, Daily.CostDiamond);
        }

        // A payment from a day that counted nothing, or from before payments kept their day, takes nothing off.
        if (amount > 0 || SpentByDay.ContainsKey(on))
            SpentByDay[on] = Math.Max(0, SpentByDay.GetValueOrDefault(on) + amount);
        SendProperty(SpentInAll, SpentByDay.Values.Sum());
    }
}

/// <summary>
/// A cost taken that may be given back: what was taken of its currency, the diamonds that stood in for missing bound
/// diamonds, and the game day on which it was paid.
/// </summary>
public readonly record struct Payment(Currency Currency, long Own, long Diamonds, int Day);
