namespace QK;

// TODO(Pets): the feature's state and rules.
/// <summary>Holds the player's pets.</summary>
public partial class PetData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    // TODO(Pets): whether the egg draw has opened.
    public bool IsPetDrawOpen => false;

    // TODO(Pets): whether the player owns a pet.
    public bool HasAnyPet => false;

    // TODO(Pets): use the server's counters.
    public int PetTaskRefreshTimes { get; set; }
    public int PetStageFreeNum { get; set; }
    public int PetStageDiamondNum { get; set; }
    public int DailyDrawCount { get; set; }
    public int WeekDrawCnt { get; set; }
    public int PetEntrustFreeSpeedUpCount { get; set; }
    public List<int> WeekDrawRewardIdx { get; set; } = [];

    public void SetPetEnergy(int energy) { }

    // TODO(Pets): fill from the pack messages.
    public Dictionary<long, BagItem> PetStoneBagItem { get; } = [];
    public Dictionary<long, BagItem> PetEquipmentBagItem { get; } = [];

    // TODO(Pets): whether the draw is being shown, and whether a pet is owned.
    public bool ShowDrawing { get; set; }

    public bool HasSamePet(int petId) => false;

    // TODO(Pets): the owned pets, in the order of the server's pet list; none yet.
    public List<PetInfo> PetInfos { get; } = [];

    // TODO(Pets): the pet that fights.
    public PetInfo? GetFightPet() => null;

    // TODO(Pets): the player's pet of that kind.
    public PetInfo? GetPetInfoByPetId(int petId) => null;

    // TODO(Pets): the last pet upgrade step, recorded when a pet is raised; a player without pets has none.
    public int RecodeLastPetUpStep { get; set; }
}
