namespace QK;

// TODO(Pvp): the feature's state and rules.
/// <summary>Holds many-player battle stages and rewards.</summary>
public partial class ManyPeoplePvpData
{
    // TODO(Pvp): the revival buffs and the day's times.
    public int PlayerRevivalBuffNum { get; set; }

    public void InitActivityTime() { }

    // TODO(Pvp): whether this is a cross-server battle map.
    public bool InCrossPvpMap => false;

    // TODO(Pvp): fill them in the arena of transformations.
    public Dictionary<long, int> CurnTransId { get; } = [];
    public List<int> EquipTrans3v3Ids { get; } = [];
    public List<int> MyDeadTransId { get; } = [];

    // TODO(Pvp): the purchase rows offered in the current clan battle, filled by the clan battle's buff answers.
    public List<Config_bianconeri_purchase> GuildPvpBuySkillCof { get; } = [];

    /// <summary>The cross activity whose map the player entered last.</summary>
    public int CurnInCrossActivitId { get; set; }

    // TODO(Pvp): set by the matching of the many-player fights.
    public int CurnMatePvpType { get; set; }
}
