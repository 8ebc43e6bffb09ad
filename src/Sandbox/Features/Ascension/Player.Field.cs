namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The area's level and the experience gathered towards the next.</summary>
    public int FieldLevel { get; set; }

    public int FieldExp { get; set; }

    /// <summary>The level, experience and stars of each awakened form, by its min type.</summary>
    public Dictionary<int, int> FormLevels { get; set; } = [];

    public Dictionary<int, int> FormExp { get; set; } = [];

    public Dictionary<int, int> FormStars { get; set; } = [];

    /// <summary>The form on show in the world: 999 the area itself, 0 before any choice.</summary>
    public int FieldOnShow { get; set; }

    /// <summary>How many of each area elixir the character has used.</summary>
    public Dictionary<int, int> FieldElixirsUsed { get; set; } = [];
}

/// <summary>The codes with which the area's requests are turned down.</summary>
public static class FieldRefusals
{
    public const int TopLevel = 3710;
    public const int NotAFeed = 3711;
    public const int NothingToFeed = 3712;
    public const int NotAwakened = 3713;
    public const int AlreadyAwakened = 3714;
    public const int TopStar = 3715;
    public const int ElixirLimit = 3716;
    public const int NoSuchForm = 3717;
    public const int NotAnAreaSkill = 3718;
    public const int SkillAtTop = 3719;
    public const int AreaTooLow = 3720;
}
