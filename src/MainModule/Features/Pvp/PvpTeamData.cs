namespace QK;

// TODO(Pvp): the feature's state and rules.
/// <summary>Holds a player-versus-player team and its invitations.</summary>
public partial class PvpTeamData;
