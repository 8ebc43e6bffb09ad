namespace QKHF;

/// <summary>One row of the collection's totals: a type's picture and name, and its count of the greatest as a bar.</summary>
public sealed class totalTypeItem
{
    public Panel? Self { get; private set; }

    public void Init(Panel row) => Self = row;

    public void SetTypeName(string name) => Self?.Child("typeName")?.Text = name;

    public void SetTypeIcon(string url) => Self?.Child<ImageLoader>("typeIcon")?.Url = url;

    /// <summary>Writes "current/maximum" beside the bar, whose own caption is hidden.</summary>
    public void SetProgress(int current, int maximum)
    {
        Self?.Child("num")?.Text = $"{current}/{maximum}";
        if (Self?.Child<ProgressBar>("progress") is not { } bar)
            return;
        bar.Child("title")?.Visible = false;
        bar.Show(current, maximum);
    }
}
