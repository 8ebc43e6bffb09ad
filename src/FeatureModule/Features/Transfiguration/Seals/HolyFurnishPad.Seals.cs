namespace QKHF;

// The seal tab's place in the holy-furnishing pad.
public sealed partial class HolyFurnishPad
{
    /// <summary>The seal tab, once it has been made.</summary>
    public TabPad_SealPad? Fuyin { get; set; }

    partial void CheckSealRed() => Fuyin?.SetListRed();

    /// <summary>The seal tab of the open pad, only while the pad shows.</summary>
    public static TabPad_SealPad? ShowingSeals() => Active() is { IsShowing: true } pad ? pad.Fuyin : null;
}
