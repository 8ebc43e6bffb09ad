namespace QK;

// TODO(Guild): the feature's state and rules.
/// <summary>Holds the guild boss.</summary>
public partial class ClanBossData;
