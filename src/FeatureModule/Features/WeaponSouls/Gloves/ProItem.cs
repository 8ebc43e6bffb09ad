namespace QKHF;

/// <summary>
/// One attribute row: icon, name, the value now and the next, the band behind every second row and the arrows. One
/// object is pointed at row after row.
/// </summary>
public sealed class ProItem
{
    public const string Brown = "795350";
    public const string Green = "4B9647";
    public const string Red = "E62E1B";
    public const string Orange = "AF6300";

    public Panel? Self { get; set; }

    public void Init(Panel component) => Self = component;

    public void SetIcon(string url) => Self?.Child<ImageLoader>("icon")?.Url = url;

    /// <summary>Banded on even row indexes, from 0.</summary>
    public void SetBg(int index) => Self?.Child("bg")?.Visible = index % 2 == 0;

    /// <summary>Banded on odd row numbers, from 1: the same banding as <see cref="SetBg"/>.</summary>
    public void SetSpecialBg(int number) => Self?.Child("bg")?.Visible = number % 2 == 1;

    public void SetAttName(string text) => Self?.Child("attName")?.Text = text;

    public void SetAttValue(string text) => Self?.Child("attValue")?.Text = text;

    public void SetNextAttValue(string text) => Self?.Child("nextAttValue")?.Text = text;

    /// <summary>Hides the next value's column, for a list of values that have no next.</summary>
    public void ShowNextAttValue(bool shown) => Self?.Child("nextAttValue")?.Visible = shown;

    public void ShowArrowImage(bool shown) => Self?.Child("arrow")?.Visible = shown;

    public void ShowUpArrowImage(bool shown) => Self?.Child("uparrow")?.Visible = shown;

    /// <summary>
    /// Fills a list with one row per pair: the icon, the name and the value (0 without a current value), and the next
    /// value in green, or with <paramref name="top"/> that text in red and no up arrow.
    /// </summary>
    public static void Fill(
        ListView list,
        List<List<int>> pairs,
        Func<int, List<int>?> current,
        Func<int, List<int>?> next,
        string? top,
        bool byNumber = false
    )
    {
        var row = new ProItem();
        list.Count = pairs.Count;
        for (var i = 0; i < pairs.Count && i < list.Children.Count; i++)
        {
            if (pairs[i] is not [var key, ..])
                continue;

            row.Init((Panel)list.Children[i]);
            row.SetIcon(GUIHelper.GetCommonAttIconUrl(key));
            if (byNumber)
                row.SetSpecialBg(i + 1);
            else
                row.SetBg(i);
            row.SetAttName(GameHelper.UseTextColor(Brown, $"{AttrHelper.GetAttName(key)}:"));
            row.SetAttValue(GameHelper.UseTextColor(Brown, ValueText(key, current(i))));
            row.ShowArrowImage(true);
            if (top is not null)
            {
                row.SetNextAttValue(GameHelper.UseTextColor(Red, top));
                row.ShowUpArrowImage(false);
            }
            else
            {
                row.SetNextAttValue(GameHelper.UseTextColor(Green, ValueText(key, next(i))));
                row.ShowUpArrowImage(true);
            }
        }
    }

    public static string ValueText(int key, List<int>? pair) =>
        pair is [_, var value, ..] ? AttrHelper.GetAttStrByKey(key, value) : "0";
}
