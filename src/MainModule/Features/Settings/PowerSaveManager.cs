// TODO(Settings): its late pass and the power-saving mode.
/// <summary>Dims the game when the player is idle.</summary>
public partial class PowerSaveManager : BaseComponent
{
    // TODO(Settings): read the idle time and the frame rate from the general constants.
    public void Init() { }
}
