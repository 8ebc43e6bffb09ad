namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds main-screen texts: mini-map position, clock, experience.</summary>
public partial class MainData
{
    // TODO(MainScreen): whether another player's panel is open.
    public bool IsPlayerInfoUIVisble { get; set; }
}
