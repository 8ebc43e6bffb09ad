namespace QKHF;

/// <summary>A titled help text in a scrolling box.</summary>
public sealed class ToolHelpTip(ToolPadViews.HelpTip view)
{
    public void Show(Widget? target, string text, string? title, TextAlignment align)
    {
        view.TxtView.Content.Alignment = align;
        view.TxtView.Content.Text = text;
        view.Txt.Scroller?.ScrollToStart();
        view.Title.Text = TitleOrStock(title);
        ToolPad.Place(view.Root, target);
    }

    internal static string TitleOrStock(string? title) =>
        title.IsNullOrEmpty() ? GameHelper.GetLanText("common", "tiptitle") : title;
}

/// <summary>A help text that is as high as its words, and can close by itself.</summary>
public sealed class AutomaticallyHeightHelpTip(ToolPad father, ToolPadViews.AutomaticallyHeightHelpTip view)
{
    private const float SecondsUntilClose = 5;

    private float? closesAt;

    public void Show(Widget? target, string text, string? title, TextAlignment align)
    {
        view.Content.Alignment = align;
        view.Content.Text = text;
        view.Title.Text = ToolHelpTip.TitleOrStock(title);
        ToolPad.Place(view.Root, target);
    }

    /// <summary>Starts or stops the wait after which it closes.</summary>
    public void SetisCounting(bool counting) => closesAt = counting ? Clock.RealTime + SecondsUntilClose : null;

    public void Update()
    {
        if (closesAt is null || Clock.RealTime < closesAt)
            return;

        closesAt = null;
        father.Close();
    }
}
