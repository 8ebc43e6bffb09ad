namespace Lanternfall.Sandbox;

public sealed partial class SandboxServer
{
    /// <summary>The same tables that the client reads.</summary>
    public GameTables Tables => field ??= new GameTables(Options.ContentFolder);
}
