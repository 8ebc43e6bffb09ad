namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The holy pieces that have been activated or starred, by piece id.</summary>
    public Dictionary<int, HolyPiece> HolyPieces { get; set; } = [];

    /// <summary>The active magic weapons, by magic weapon id.</summary>
    public Dictionary<int, OwnedMagicWeapon> MagicWeapons { get; set; } = [];

    /// <summary>The level of each magic-weapon soul that has been raised.</summary>
    public Dictionary<int, int> MagicSouls { get; set; } = [];

    /// <summary>The active hidden weapons, by hidden weapon id.</summary>
    public Dictionary<int, OwnedHiddenWeapon> HiddenWeapons { get; set; } = [];

    /// <summary>The open cells of the holy-furnishing bag.</summary>
    public int HolyBagCells { get; set; }

    /// <summary>The soul force that raises soul stones.</summary>
    public long SoulForce { get; set; }

    /// <summary>The open cells of the soul-stone bag.</summary>
    public int SoulStoneCells { get; set; }

    /// <summary>The soul-home level of each stone item collected.</summary>
    public Dictionary<int, int> SoulHome { get; set; } = [];

    /// <summary>Refineries of holy positions done today.</summary>
    public int HolyRefines { get; set; }
}

/// <summary>One holy piece: its upgrade level (0 until activated), its star and its soul values in hundredths of a percent.</summary>
public sealed class HolyPiece
{
    public int Level { get; set; }

    public int Star { get; set; }

    public List<int> Souls { get; set; } = [];
}

public sealed class OwnedMagicWeapon
{
    /// <summary>The record's own id.</summary>
    public int Id { get; set; }

    public int Level { get; set; }

    public int Exp { get; set; }

    public int Star { get; set; }
}

public sealed class OwnedHiddenWeapon
{
    public int Level { get; set; }

    public int Exp { get; set; }

    public int Star { get; set; }

    public int SoulLevel { get; set; }

    /// <summary>The soul stones taken in: item id to count.</summary>
    public Dictionary<int, int> Stones { get; set; } = [];
}

public static class HolyGearRefusals
{
    public const int NoSuchPiece = 3901;
    public const int NotActive = 3902;
    public const int AlreadyActive = 3903;
    public const int LevelFull = 3904;
    public const int StarTooLow = 3905;
    public const int StarsFull = 3906;
    public const int CharacterTooLow = 3907;
    public const int SoulFull = 3908;
    public const int WaitsForAnother = 3909;
    public const int NotFood = 3910;
    public const int NoRoomForExp = 3911;
    public const int NotAStone = 3912;
    public const int StonesFull = 3913;
    public const int NotDecomposable = 3914;
    public const int RankTooLow = 3915;
    public const int NothingWorn = 3916;
    public const int AtStrengthCap = 3917;
    public const int NotRecolourable = 3918;
    public const int CannotTakeApart = 3919;
    public const int NotDecomposableStone = 3920;
    public const int WrongSlot = 3921;
    public const int SlotClosed = 3922;
    public const int KindAlreadySet = 3923;
    public const int EmptySlot = 3924;
    public const int StoneAtTop = 3925;
    public const int NotEnoughSoulForce = 3926;
    public const int HomeAtTop = 3927;
    public const int TooFewStones = 3928;
    public const int NothingCollected = 3929;
    public const int BossCalled = 3930;
    public const int NoMoreBosses = 3931;
    public const int AlreadySlowed = 3932;
    public const int NotRefinable = 3933;
    public const int HolyBagFull = 3934;
    public const int RefineryAtTop = 3935;
}
