namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The fly-up level reached, and the fly-up experience held for the next.</summary>
    public int FeishengLevel { get; set; }

    public long FeishengExp { get; set; }

    /// <summary>The currency that strengthens body equipment, and the one that upgrades it.</summary>
    public long PurpleJade { get; set; }

    public long RedCrystal { get; set; }

    /// <summary>The strengthening level of each body position that has one.</summary>
    public Dictionary<int, int> BodyStrength { get; set; } = [];

    /// <summary>The strengthening level of each area-gear position that has one.</summary>
    public Dictionary<int, int> FieldStrength { get; set; } = [];
}

/// <summary>The codes with which ascension requests are turned down.</summary>
public static class AscensionRefusals
{
    public const int TopLevel = 3701;
    public const int NotEnoughExp = 3702;
    public const int NoUpgrade = 3703;
    public const int NotEnoughCrystal = 3704;
    public const int FlyUpTooLow = 3705;
    public const int NotDecomposable = 3706;
    public const int NothingChosen = 3707;
    public const int NotStrengthenable = 3708;
    public const int NotEnoughJade = 3709;
}
