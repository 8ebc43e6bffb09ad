namespace Lanternfall.Sandbox;

/// <summary>A form that a character owns.</summary>
public sealed class OwnedForm
{
    public int Id { get; set; }

    /// <summary>The star level: 0 once activated.</summary>
    public int Star { get; set; }

    /// <summary>Talent points not yet spent.</summary>
    public int Points { get; set; }

    /// <summary>Talent points bought so far.</summary>
    public int Bought { get; set; }

    public int Proficiency { get; set; }

    /// <summary>The full-proficiency reward has been claimed.</summary>
    public bool Claimed { get; set; }

    /// <summary>By base skill: the level of an active skill or a talent.</summary>
    public Dictionary<int, int> Skills { get; set; } = [];

    public int MapLevel { get; set; }

    public long MapExp { get; set; }
}

public sealed partial class Player
{
    public List<OwnedForm> Forms { get; set; } = [];

    /// <summary>The form worn for battle; 0 when none.</summary>
    public int WornForm { get; set; }

    /// <summary>What each form wears, as the client is told of it.</summary>
    public List<TransformEquipInfoMsg> FormEquipment { get; set; } = [];

    /// <summary>By form, the slots whose worn piece went on bound, so that it comes back to the pack bound.</summary>
    public Dictionary<int, List<int>> BoundFormPieces { get; set; } = [];

    /// <summary>The forms whose daily full-proficiency reward has been taken today.</summary>
    public List<int> FormRewardsToday { get; set; } = [];

    public OwnedForm? Form(int id) => Forms.Find(form => form.Id == id);
}

/// <summary>The codes with which requests about forms are turned down.</summary>
public static class FormRefusals
{
    public const int NoSuchForm = 4301;
    public const int NotOwned = 4302;
    public const int AlreadyOwned = 4303;
    public const int TopStar = 4304;
    public const int NotHere = 4305;
    public const int NoPoints = 4306;
    public const int TalentAtTop = 4307;
    public const int NoMorePoints = 4308;
    public const int NotFull = 4309;
    public const int AlreadyClaimed = 4310;
    public const int NoForm = 4311;
    public const int BoxClosed = 4312;
    public const int BoxOpen = 4313;
    public const int WrongPiece = 4314;
    public const int NothingWorn = 4315;
    public const int TopStrength = 4316;
    public const int NothingToWash = 4317;
    public const int NothingWaiting = 4318;
    public const int CannotRefine = 4319;
    public const int NoExperience = 4320;
    public const int TopMapLevel = 4321;
    public const int NeedsForm = 4322;
    public const int NotInPartyCopy = 4323;
    public const int NoOtherForm = 4324;
    public const int NotOpenYet = 4325;
    public const int NothingToReset = 4326;
}
