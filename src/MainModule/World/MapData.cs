namespace QK;

// TODO(World): the feature's state and rules.
/// <summary>Holds entered maps, map challenges and the map's NPCs and bosses.</summary>
public partial class MapData;
