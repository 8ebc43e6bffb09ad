namespace QK;

/// <summary>The PK modes' icons and colours, and the fixed rows of the main screen's list of modes.</summary>
public static class PkModeSystem
{
    public const int ListRows = 7;

    /// <summary>The mode shown in each row of the list; rows 2, 3 and 5 are hidden.</summary>
    private static readonly int[] RowModes = [0, 6, 0, 0, 1, 5, 4];

    public static readonly int[] HiddenRows = [2, 3, 5];

    public static string GetIconBtnBg(int mode) =>
        mode switch
        {
            0 => "和平按钮",
            1 => "全体按钮",
            4 => "军团按钮",
            5 => "仇人按钮",
            6 => "组队按钮",
            _ => "",
        };

    /// <summary>The colour of a mode's title. Mode 5 has none that is valid, so it gets none.</summary>
    public static string GetTitleNameColor(int mode) =>
        mode switch
        {
            0 => "[color=#288d2d]",
            1 => "[color=#bb6500]",
            4 => "[color=#bb3900]",
            6 => "[color=#2d5788]",
            _ => "",
        };

    public static int GetPkMode(int row) => row is >= 1 and < ListRows ? RowModes[row] : 0;

    public static int InPkModeGetIndex(int mode) =>
        mode switch
        {
            1 => 4,
            4 => 6,
            5 => 5,
            6 => 1,
            _ => 0,
        };
}

/// <summary>One row of the list of PK modes.</summary>
public sealed class PkItem
{
    public Panel Self { get; set; } = null!;
    public ImageLoader PkIconBg { get; set; } = null!;
    public TextWidget PkDescribe { get; set; } = null!;

    public void Init(Panel row)
    {
        Self = row;
        PkIconBg = row.Child<ImageLoader>("iconBg")!;
        PkDescribe = row.Child<TextWidget>("describe")!;
    }

    public void SetData(string icon, string title, string describe)
    {
        PkIconBg.Url = GUIHelper.GetMainPadIconUrl(icon);
        ((Label)Self).Title = title;
        PkDescribe.Text = describe;
    }
}
