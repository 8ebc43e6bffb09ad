namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds main-menu entries that are open or closed.</summary>
public partial class MainAppMenuData
{
    // TODO(Ascension): set while sitting for a career transfer.
    public bool IsTransferCarrerSitting { get; set; }
}
