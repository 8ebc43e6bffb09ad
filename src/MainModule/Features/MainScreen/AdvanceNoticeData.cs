namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds function-open advance notices and their rewards.</summary>
public partial class AdvanceNoticeData;

public partial class AdvanceNoticeData
{
    // TODO(MainScreen): whether a notice has a reward to take.
    public bool IsShowRed => false;

    // TODO(MainScreen): whether the next opening is announced above the task list.
    public bool IsShowAdvanceNoticeBtn => false;

    // TODO(MainScreen): the notice of the next function to open, or null.
    public Config_menu_advance? GetCurAdvanceNotice() => null;
}
