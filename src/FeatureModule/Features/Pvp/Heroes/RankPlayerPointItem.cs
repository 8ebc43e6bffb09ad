using System.Globalization;

namespace QKHF;

/// <summary>A row of a ranking by points, bound in turn to each row: the place (a badge for the first three), the name
/// and the points.</summary>
public sealed class RankPlayerPointItem
{
    public Panel Self { get; private set; } = null!;

    public void Init(Panel row) => Self = row;

    public void SetRank(int rank)
    {
        var badge = Self.Child<ImageLoader>("rankIndexImg");
        var number = Self.Child<TextWidget>("rankIndex");
        badge?.Visible = rank is >= 1 and <= 3;
        number?.Visible = rank > 3;
        if (rank is >= 1 and <= 3)
            badge?.Url = GUIHelper.GetSinglePvpPadUrl("rank_" + rank.ToString(CultureInfo.InvariantCulture));
        else
            number?.Text = rank.ToString(CultureInfo.InvariantCulture);
    }

    public void SetName(string name) => Self.Child<TextWidget>("playerName")?.Text = name;

    public void SetScore(string score) => Self.Child<TextWidget>("pointNum")?.Text = score;
}
