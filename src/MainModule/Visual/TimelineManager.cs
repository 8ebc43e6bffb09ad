// TODO(Visual): choosing, loading and playing cut-scenes.
/// <summary>Plays the main player's cut-scenes.</summary>
public partial class TimelineManager : BaseComponent
{
    public bool IsPlotIng => false;
}
