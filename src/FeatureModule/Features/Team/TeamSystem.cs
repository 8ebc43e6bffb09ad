namespace QKHF;

/// <summary>The team's rules.</summary>
public static partial class TeamSystem
{
    // TODO(Team): show a teammate's looks.
    public static void SetMateFacade(S_SELECT_PLAYER_FACADE msg) { }
}
