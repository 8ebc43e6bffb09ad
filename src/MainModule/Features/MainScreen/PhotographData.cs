namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds photographing.</summary>
public partial class PhotographData
{
    /// <summary>Runs once when a pad that a photograph waits for is closed.</summary>
    public Action? OnClosePhotographAct { get; set; }
}
