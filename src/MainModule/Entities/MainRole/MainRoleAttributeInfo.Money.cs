/// <summary>The currency types of <see cref="MainRoleAttributeInfo.OnMoneyChange"/> and of the login data.</summary>
public static class MoneyType
{
    public const int Gold = 1;
    public const int Diamond = 2;
    public const int BoundDiamond = 3;
    public const int HomelandGold = 4;
    public const int PurpleDiamond = 5;
    public const int BonusDiamond = 7;
    public const int RedDiamond = 10;
    public const int Honor = 18;
    public const int SacredGold = 19;
    public const int Contribution = 22;
    public const int HeroBattleGold = 23;
    public const int AchievementPoint = 31;
}

// The currencies, and what the main screen shows when one changes.
public partial class MainRoleAttributeInfo
{
    // The codes by which these three currencies' items are found; every other currency's code is its type.
    private const int BoundDiamondCode = 14;
    private const int DiamondCode = 15;
    private const int BonusDiamondCode = 30;

    /// <summary>The key of prestige among the properties.</summary>
    public const int PrestigeKey = 8;

    private const int LargestSilentGoldGain = 2387;
    private const int AscensionGoldDot = 16411;
    private const int FromGuildReward = 1504;

    public long gold;

    /// <summary>Diamonds.</summary>
    public long yb;

    /// <summary>Bound diamonds.</summary>
    public long bndyb;

    /// <summary>Bonus diamonds.</summary>
    public long redyb;
    public long homelandGold;
    public long homelandGoldAll;
    public long purpleDiamond;
    public long redDiamond;
    public int Honor_Gold;
    public int Sacred_Gold;

    /// <summary>The feat points gathered by claiming achievements.</summary>
    public int achievement;

    /// <summary>All the sacred gold ever earned.</summary>
    public int RankSacred_Gold;

    /// <summary>The shop's own currency.</summary>
    public long N_YB;

    /// <summary>The balances that the login data does not carry, which the server sends just after it.</summary>
    private static readonly int[] SentAfterLogin =
    [
        MoneyType.PurpleDiamond,
        MoneyType.RedDiamond,
        MoneyType.HeroBattleGold,
        PrestigeKey,
    ];

    /// <summary>Those of them whose value has not come since the login.</summary>
    private readonly HashSet<int> awaitedBalances = [];

    /// <summary>Takes the new balance of a currency; <paramref name="from"/> is the server's code for the cause.</summary>
    public void OnMoneyChange(int type, long num, int from) => ChangeBalance(type, num, from);

    /// <summary>Takes the totals of what the player has paid.</summary>
    public void SetPayments(PlayerWealthExtMsg wealth)
    {
        const int TodayKey = 1;
        const int TotalKey = 2;
        (totalPayDiamond, TodayPayDiamond, payTime) = (wealth.TotalPayDiamond, wealth.TodayPayDiamond, wealth.PayTime);
        foreach (var entry in wealth.ExtralDataMap)
        {
            if (entry.Key == TodayKey)
                todayPayRealMoney = entry.StrValue.ToFloat();
            else if (entry.Key == TotalKey)
                totalPayRealMoney = entry.StrValue.ToFloat();
        }
    }

    /// <summary>
    /// Notes that a value of a balance has come; true for the first since the login, which is the balance held and
    /// no gain.
    /// </summary>
    public bool TakeLoginBalance(int key) => awaitedBalances.Remove(key);

    internal static void SetBalance(ref int balance, long num, int code, bool announce = true)
    {
        long wide = balance;
        balance = (int)num;
        SetBalance(ref wide, balance, code, announce);
    }

    internal void ChangeBalance(int type, long num, int from)
    {
        switch (type)
        {
            case MoneyType.Gold:
                SetGold(num);
                break;
            case MoneyType.Diamond:
                SetBalance(ref yb, num, DiamondCode);
                break;
            case MoneyType.BoundDiamond:
                SetBalance(ref bndyb, num, BoundDiamondCode);
                break;
            case MoneyType.BonusDiamond:
                SetBalance(ref redyb, num, BonusDiamondCode);
                break;
            case MoneyType.HomelandGold:
                SetBalance(ref homelandGold, num, type);
                break;
            case MoneyType.PurpleDiamond:
                SetBalance(ref purpleDiamond, num, type, !TakeLoginBalance(type));
                break;
            case MoneyType.RedDiamond:
                SetBalance(ref redDiamond, num, type, !TakeLoginBalance(type));
                break;
            case MoneyType.Honor:
                SetBalance(ref Honor_Gold, num, type);
                break;
            case MoneyType.SacredGold:
                SetBalance(ref Sacred_Gold, num, type);
                break;
            case MoneyType.AchievementPoint:
                SetBalance(ref achievement, num, type);
                break;
            case MoneyType.Contribution when GameDataManager.newClanData.MyGuildData.PlayerMsg is { } member:
                SetContribution((int)num, (int)num - member.Contribution, from);
                break;
            default:
                RefreshCurrencyBar();
                break;
        }
    }

    private static void SetBalance(ref long balance, long num, int code, bool announce = true)
    {
        var gain = num - balance;
        if (gain == 0)
            return;

        balance = num;
        if (announce)
            ShowMoneyGain(code, gain);
        RefreshCurrencyBar();
    }

    private static void SetContribution(int num, int gain, int from)
    {
        if (gain == 0)
            return;

        GameDataManager.newClanData.UpdateContribution(num);
        if (from == FromGuildReward)
            Game.EventSystem.Run(EventNames.ClanSystem_OnGetReward, from, gain);
        ShowMoneyGain(MoneyType.Contribution, gain);
        RefreshCurrencyBar();
    }

    private static void ShowMoneyGain(int code, long gain)
    {
        if (gain > 0)
            Game.EventSystem.Run(
                EventNames.MainTipsPad_SetItemSmallTips,
                GameHelper.GetCurrencyItemId(code),
                int.CreateSaturating(gain)
            );
    }

    private static void RefreshCurrencyBar() => Game.EventSystem.Run(EventNames.RefreshCurrencyBar);

    private void SetGold(long num)
    {
        var gain = num - gold;
        if (gain == 0)
            return;

        gold = num;
        if (gain > LoadConfigManager.GetCommonConstant(LargestSilentGoldGain))
            ShowMoneyGain(MoneyType.Gold, gain);
        Game.EventSystem.Run(EventNames.AscensionSystem_InitClientPedRed, new List<int> { AscensionGoldDot });
        RefreshCurrencyBar();
    }

    private void SetWealth(PlayerPropertyMsg msg)
    {
        // Balances too large for their 32-bit fields come as text.
        long? Large(int type) => msg.ExtralDataMap.LastOrDefault(entry => entry.Key == type)?.StrValue.ToLong();

        gold = msg.Money;
        yb = Large(MoneyType.Diamond) ?? 0;
        bndyb = Large(MoneyType.BoundDiamond) ?? msg.BindDiamond;
        homelandGold = Large(MoneyType.HomelandGold) ?? 0;
        redyb = Large(MoneyType.BonusDiamond) ?? msg.Hongli;
        (Honor_Gold, Sacred_Gold, RankSacred_Gold) = (msg.Honor, msg.SacredGold, msg.TotalSacredGold);
        achievement = msg.Achievement;
        (Energy, GemEnergy, XinFaEnergy) = (msg.Energy, msg.StoneEnergy, msg.XinfaEnergy);

        // Not another character's, while this one's are on their way.
        (purpleDiamond, redDiamond, prestige) = (0, 0, 0);
        awaitedBalances.UnionWith(SentAfterLogin);
    }
}
