namespace Lanternfall.Sandbox;

public sealed partial class SandboxServer
{
    /// <summary>The same tables that the client reads.</summary>
    public GameTables Tables => field ??= new GameTables(Options.ContentFolder);

    /// <summary>What a name that a player chooses may be.</summary>
    public NameRules Names => field ??= NameRules.Read(Options.ContentFolder);
}
