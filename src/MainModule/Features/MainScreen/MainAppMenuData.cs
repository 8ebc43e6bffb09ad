namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds main-menu entries that are open or closed.</summary>
public partial class MainAppMenuData;
