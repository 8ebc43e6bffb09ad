namespace Lanternfall.Sandbox;

public sealed partial class SandboxServer
{
    /// <summary>The same tables that the client reads.</summary>
    public GameTables Tables => field ??= new GameTables(Options.ContentFolder);

    /// <summary>The words that no name may hold.</summary>
    public ShieldWords ShieldWords => field ??= ShieldWords.Read(Options.ContentFolder);
}
