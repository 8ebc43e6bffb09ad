namespace QKHF;

/// <summary>The pet tower's rules.</summary>
public static partial class PetTowerSystem
{
    // TODO(Pets): show a player's looks.
    public static void SetPlayerModelShow(S_SELECT_PLAYER_FACADE msg) { }
}
