namespace QKHF;

/// <summary>The rules of a new server's events.</summary>
public static partial class NewServerSystem
{
    // TODO(Events): refresh the open pad.
    public static void AutoRefreshPad() { }
}
