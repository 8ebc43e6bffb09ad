/// <summary>Loads at the start what the game needs at once.</summary>
public partial class PreloadObjectManager
{
    // TODO(Resources): the layout made ahead for a pad.
    public static Widget? GetLoadedPad(string padName) => null;
}
