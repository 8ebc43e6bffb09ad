namespace QKHF;

/// <summary>Up to three lines that say something has worked; each rises and fades, its backing nearly to nothing.</summary>
public sealed class MainSucceedTips : PopBase
{
    public const float RowHeight = 50;

    public MainSucceedTips(MainTipPadViews.SucceedTips view)
    {
        Self = view.Root;
        AddLabels(view.Succeed00, view.Succeed01, view.Succeed02);
        Default();
    }

    public Widget Self { get; }

    public void Add(string text)
    {
        (height, Diaphaneity) = (RowHeight, true);
        Add(text, 0, 1);
        Show();
    }

    public void Show() => Self.Visible = true;

    public void Default() => Self.Visible = false;
}

/// <summary>The banner that a task was taken or finished: it stands a moment, then goes.</summary>
public sealed class MainTaskTips : PopBase
{
    private const float Moment = 0.5f;

    private readonly Widget banner;

    public MainTaskTips(MainTipPadViews.TaskTips view)
    {
        Self = view.Root;
        banner = view.Task;
        AddLabels(banner);
        Default();
    }

    public Widget Self { get; }

    public void Add(string text)
    {
        (MoveDistance, Durtion, Stay) = (0, Moment, Moment);
        Add(text, 0, 1);
        Self.Visible = true;
    }

    /// <summary>Sets the banner's words without timing them.</summary>
    public void Set_TaskTipsContent(string text) => banner.Text = text;

    public void Default() => Self.Visible = false;
}
