// TODO(Settings): its late pass and the power-saving mode.
/// <summary>Dims the game when the player is idle.</summary>
public partial class PowerSaveManager : BaseComponent;
