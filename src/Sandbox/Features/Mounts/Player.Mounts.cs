namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The character's mounts, in the order in which they came.</summary>
    public List<OwnedMount> Mounts { get; set; } = [];

    /// <summary>The mount in use, 0 for none.</summary>
    public int MountInUse { get; set; }

    /// <summary>Whether the character sits on the mount in use: 1 riding, 0 walking beside it.</summary>
    public int MountState { get; set; }
}

/// <summary>One mount of a character.</summary>
public sealed class OwnedMount
{
    /// <summary>The record's own id.</summary>
    public int Id { get; set; }

    /// <summary>Its MOUNT_ID in the mount table.</summary>
    public int MountId { get; set; }

    public int Star { get; set; }

    /// <summary>The looks that it owns, by their CHANGE_ID in the mount-change table.</summary>
    public List<int> Looks { get; set; } = [];

    /// <summary>The look that it wears, 0 for its own.</summary>
    public int LookInUse { get; set; }

    /// <summary>Its level from oats, the experience into that level, and the step that opens further levels.</summary>
    public int Level { get; set; }

    public int Exp { get; set; }

    public int Step { get; set; }

    /// <summary>Times strengthened at its highest star.</summary>
    public int Strengthened { get; set; }

    /// <summary>The wash level, from 0, and the experience into it.</summary>
    public int WashLevel { get; set; }

    public int WashExp { get; set; }

    /// <summary>Slots opened with keys beyond those that the wash level opens by itself.</summary>
    public int WashSlotsOpened { get; set; }

    /// <summary>The kept attributes, one a slot in order.</summary>
    public List<WashLine> Washed { get; set; } = [];

    /// <summary>The last wash's result, until it is kept or washed again; empty for none.</summary>
    public List<WashLine> Pending { get; set; } = [];

    /// <summary>The attribute kinds that its washes no longer roll.</summary>
    public List<int> Deleted { get; set; } = [];

    /// <summary>Its wash break-through level.</summary>
    public int BreakThrough { get; set; }

    /// <summary>Its equipment pieces (1 to 3) with their stars, once activated; empty before.</summary>
    public Dictionary<int, int> Equipment { get; set; } = [];

    /// <summary>The gem in each slot (1 to 4), by item id.</summary>
    public Dictionary<int, int> Gems { get; set; } = [];

    /// <summary>The slots whose gem was bound when it went in: it comes out bound again.</summary>
    public List<int> BoundGems { get; set; } = [];
}

/// <summary>One washed attribute.</summary>
public sealed class WashLine
{
    public int Id { get; set; }

    public int Value { get; set; }
}
