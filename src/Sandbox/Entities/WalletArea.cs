namespace Lanternfall.Sandbox;

/// <summary>A new character's purse, and the balances at login.</summary>
public sealed class WalletArea : SandboxArea
{
    private const int StartingGold = 2_000;
    private const int StartingBoundDiamonds = 100;
    private const int VeteranGold = 5_000_000;
    private const int VeteranBalance = 50_000;

    /// <summary>The currencies for which the login data has no field.</summary>
    private static readonly Currency[] SentAfterLogin =
    [
        Currency.PurpleDiamond,
        Currency.Prestige,
        Currency.RedDiamond,
        Currency.ShopCoin,
        Currency.HeroMedal,
    ];

    protected internal override int Order => CharacterArea.Early;

    /// <summary>A veteran holds plenty of every currency but the pets' errand energy, which is their own (PetArea).</summary>
    protected internal override void OnCreated(Player player)
    {
        if (player.IsVeteran)
            player.Wallet = Enum.GetValues<Currency>()
                .Where(currency => currency != Currency.PetEnergy)
                .ToDictionary(currency => currency, _ => (long)VeteranBalance);
        else
            player.Wallet[Currency.BoundDiamond] = StartingBoundDiamonds;
        player.Wallet[Currency.Gold] = player.IsVeteran ? VeteranGold : StartingGold;
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        int Small(Currency currency) => int.CreateSaturating(player.Balance(currency));
        ExtralDataMapMsg Large(int moneyType, Currency currency) =>
            new() { Key = moneyType, StrValue = $"{player.Balance(currency)}" };

        var properties = data.PlayerPropertyMsg;
        properties.Money = player.Balance(Currency.Gold);
        properties.Honor = Small(Currency.Honor);
        properties.SacredGold = Small(Currency.SacredGold);
        properties.Achievement = Small(Currency.AchievementPoint);
        properties.Energy = Small(Currency.Energy);
        properties.StoneEnergy = Small(Currency.GemEnergy);
        properties.XinfaEnergy = Small(Currency.SpiritEnergy);
        properties.ExtralDataMap.AddRange([
            Large(2, Currency.Diamond),
            Large(3, Currency.BoundDiamond),
            Large(4, Currency.HomelandGold),
            Large(7, Currency.BonusDiamond),
        ]);
        data.VipMsg.Diamond = Small(Currency.Diamond);
        data.PlayerExt.SkillPoint = Small(Currency.SkillPoint);
        data.PlayerExt.ZzSkillPoint = Small(Currency.TalentPoint);
    }

    protected internal override void OnEntered(Player player)
    {
        // Also those the character has none of, which the client would otherwise take its first gain of for the balance.
        foreach (var currency in SentAfterLogin)
            player.SendBalance(currency);
    }
}
