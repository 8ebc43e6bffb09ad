namespace QK;

// TODO(Bosses): the guild boss's rankings, its floors and its challenges, once bosses are fought.
/// <summary>Holds the guild boss.</summary>
public partial class ClanBossData;
