namespace QK;

/// <summary>Holds the progress of the tutorial guides.</summary>
public partial class GuideData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    // TODO(Tasks): the current guide step, and the pads that have been opened before.
    public bool IsReady() => false;

    public GuideInfo? GetCurStepGuideInfo() => null;

    public bool IsFirstOpen(string padName) => true;

    // TODO(Tasks): whether a guide runs.
    public bool IsGuiding => false;

    // TODO(Tasks): start the guides after login.
    public bool IsLogin { get; set; }
}

/// <summary>One step of a guide.</summary>
public partial class GuideInfo
{
    // TODO(Tasks): the rest of the step, from its table row.
    public bool GuideForce { get; set; }

    public string GuidePadName { get; set; } = "";
}
