namespace Lanternfall.Sandbox;

/// <summary>An area that follows the pets, mounts, forms and fashions a character owns, and their stars.</summary>
public interface IWatchesCompanions
{
    /// <summary>A pet, mount, form or fashion has been gained, or has risen a star.</summary>
    void OnCompanionsChanged(Player player);
}

public static class CompanionHooks
{
    /// <summary>Tells every area that follows them that the character's companions have changed.</summary>
    public static void TellCompanionsChanged(this SandboxServer server, Player player)
    {
        foreach (var area in server.AreasThatAre<IWatchesCompanions>())
            area.OnCompanionsChanged(player);
    }
}
