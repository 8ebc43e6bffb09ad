namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The character's pets, in the order in which they came.</summary>
    public List<OwnedPet> Pets { get; set; } = [];

    /// <summary>The experience that the pets share, spent on their levels.</summary>
    public long PetExpPool { get; set; }

    /// <summary>The star array by position: 1 to 3 fight, 4 to 6 support. 0 is an empty position.</summary>
    public Dictionary<int, long> PetArray { get; set; } = [];

    /// <summary>The positions that have been opened.</summary>
    public List<int> OpenPetPositions { get; set; } = [1, 4, 5, 6];

    /// <summary>The pet that fights beside the character, 0 for none.</summary>
    public long FightingPet { get; set; }

    /// <summary>The server time in milliseconds of the last change of fighting pet.</summary>
    public long PetSwitchedAt { get; set; }

    /// <summary>Rooms 1 to this are open.</summary>
    public int PetRoomCount { get; set; } = 1;

    /// <summary>Each room's level; a room without an entry is at level 0.</summary>
    public Dictionary<int, int> PetRoomLevels { get; set; } = [];

    /// <summary>The server seconds of the last free draw; the next is due a day later.</summary>
    public int PetLastFreeDraw { get; set; }

    public int PetDrawCount { get; set; }

    /// <summary>Draws toward the advance draw, whose prize comes when they reach the constant.</summary>
    public int PetAdvanceDraws { get; set; }

    public int PetLuckLevel { get; set; } = 1;
    public int PetLuckValue { get; set; }

    /// <summary>The luck reward aimed at, a row of the luck table; 0 for none.</summary>
    public int PetLuckChoice { get; set; }

    /// <summary>The luck rewards given in the month of <see cref="PetLuckMonth"/>.</summary>
    public int PetLuckCount { get; set; }

    /// <summary>The month, counted from year 0, whose luck rewards <see cref="PetLuckCount"/> counts.</summary>
    public int PetLuckMonth { get; set; }

    /// <summary>The week of <see cref="PetWeekDraws"/> and <see cref="PetWeekClaims"/>, which a new week empties.</summary>
    public int PetDrawWeek { get; set; }
    public int PetWeekDraws { get; set; }

    /// <summary>Bit i: weekly reward row i has been taken.</summary>
    public int PetWeekClaims { get; set; }

    /// <summary>The energy that starting an errand spends; a new day fills it up to its cap.</summary>
    public long PetEnergy { get; set; } = 100;

    /// <summary>The errands offered, running and finished, in the order they came.</summary>
    public List<PetEntrustMsg> PetEntrusts { get; set; } = [];

    /// <summary>The number of the last errand offered.</summary>
    public int PetEntrustSerial { get; set; }

    /// <summary>A running or finished errand's number to the pets away on it.</summary>
    public Dictionary<int, List<long>> PetEntrustPets { get; set; } = [];

    /// <summary>The refreshes paid for today.</summary>
    public int PetRefreshesToday { get; set; }

    /// <summary>Where the fighting pet was last reported, on the character's map.</summary>
    [JsonIgnore]
    internal System.Numerics.Vector2? PetPosition { get; set; }
}

/// <summary>One pet of a character.</summary>
public sealed partial class OwnedPet
{
    public long Id { get; set; }

    /// <summary>Its kind: the PET_ID of its row in the pet table.</summary>
    public int Kind { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>The experience within the current level.</summary>
    public int Exp { get; set; }

    public int Star { get; set; }

    public int Rebirth { get; set; }

    /// <summary>The room it lives in, 0 for none.</summary>
    public int Room { get; set; }

    public int BookLevel { get; set; }

    /// <summary>Away on an errand.</summary>
    public bool InTask { get; set; }

    /// <summary>Non-zero while it is locked against being given up.</summary>
    public int State { get; set; }

    /// <summary>The assist kind that the pet supports, a TYPE of the assist table; 0 for none.</summary>
    public int AssistType { get; set; }

    /// <summary>The days on which its owner has played since it came: its affection of the first kind.</summary>
    public int LoginDays { get; set; }

    public string FighterId => $"pet{Id}";
}

public sealed partial class Player
{
    /// <summary>The highest floor of the pet tower cleared, a STAGE_ID of the stage table; 0 for none.</summary>
    public int PetTowerStage { get; set; }

    /// <summary>The server seconds of the last collection of the tower's search; 0 while no search runs.</summary>
    public int PetSearchSince { get; set; }

    /// <summary>The stages whose one-time progress reward has been taken.</summary>
    public List<int> PetStageRewards { get; set; } = [];

    /// <summary>Assist kind to the slots opened beyond those that ask nothing.</summary>
    public Dictionary<int, int> PetAssistOpen { get; set; } = [];
}
