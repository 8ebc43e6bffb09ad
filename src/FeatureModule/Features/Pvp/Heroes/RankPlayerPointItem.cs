using System.Globalization;

namespace QKHF;

/// <summary>A place of a ranking by points: the place (a badge for the first three), the name, the points.</summary>
public sealed class RankPlayerPointItem
{
    public Panel Self { get; private set; } = null!;

    public void Init(Panel row) => Self = row;

    /// <summary>The first three carry the common badges; the others their number, "9999+" from 9999 on.</summary>
    public void SetRank(int rank)
    {
        var badge = Self.Child<ImageLoader>("rankIndexImg");
        var number = Self.Child<TextWidget>("rankIndex");
        var marked = rank <= 3;
        badge?.Visible = marked;
        number?.Visible = !marked;
        if (marked)
            badge?.Url = GUIHelper.GetCommonUrl("Rank" + (rank - 1).ToString(CultureInfo.InvariantCulture));
        else
            number?.Text = RankNumber(rank);
    }

    public static string RankNumber(int rank) => rank >= 9999 ? "9999+" : rank.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stripes on even rows.</summary>
    public void SetBg(int index) =>
        Self.Child<ImageLoader>("bg")?.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : null;

    public void SetPlayerName(string name) => Self.Child<TextWidget>("PlayerName")?.Text = name;

    public void SetScore(string score) => Self.Child<TextWidget>("PointNum")?.Text = score;
}
