namespace Com.Message;

/// <summary>Whom a player may attack, as the messages number it.</summary>
public static class PkModes
{
    public const int Peace = 0;
    public const int Everyone = 1;
    public const int Camp = 4;
    public const int Guild = 6;

    /// <summary>Whether the game has such a mode.</summary>
    public static bool IsMode(int mode) => mode is Peace or Everyone or Camp or Guild;
}
