// TODO(Ascension): the feature's state and rules.
/// <summary>Holds the player's ascension.</summary>
public partial class AscensionData
{
    // TODO(Ascension): open the area tab at this toggle.
    public int AreaTogIndex { get; set; }
}
