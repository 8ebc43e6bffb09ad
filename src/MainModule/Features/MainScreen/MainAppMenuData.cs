namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds main-menu entries that are open or closed.</summary>
public partial class MainAppMenuData
{
    /// <summary>Rows with IS_SHOW 1 that entered a display list in this pass, in table order.</summary>
    public List<Config_menu_authority> NewAppList { get; } = [];

    /// <summary>The main character is gathering.</summary>
    public bool IsGathering { get; set; }

    /// <summary>The current gathering is a career-transfer sitting.</summary>
    public bool IsTransferCarrerSitting { get; set; }
}
