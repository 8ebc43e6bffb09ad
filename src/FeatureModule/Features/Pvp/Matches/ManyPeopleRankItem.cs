/*
 * Writes the values of one ranking row into the named children of a panel. One object can serve
 * many rows: CrossPvpTab calls Init with each cell and then the setters, so Init must come first.
 * A child that the panel lacks is skipped.
 */
using System.Globalization;

namespace QKHF;

/// <summary>A row of a matched battle's ranking: the place (a badge for the first three), the names, stage and score.</summary>
public sealed class ManyPeopleRankItem
{
    private const int Unranked = 9999;

    public Panel Self { get; private set; } = null!;

    /// <summary>
    /// Looked up on each use, since Init may have moved Self to another row.
    /// </summary>
    private TextWidget? RankIndex => Self.Child<TextWidget>("rankIndex");

    private ImageLoader? RankIndexImg => Self.Child<ImageLoader>("rankIndexImg");

    private ImageLoader? Bg => Self.Child<ImageLoader>("bg");

    public void Init(Panel self) => Self = self;

    public void SetTeamName(string text) => Self.Child("teamName")?.Text = text;

    public void SetRankName(string text) => Self.Child("rankName")?.Text = text;

    public void SetStageName(string text) => Self.Child("stageName")?.Text = text;

    public void SetScore(long score) => Self.Child("pointNum")?.Text = score.ToString(CultureInfo.InvariantCulture);

    public void SetShowType(int type) => Self.Controller("showType")?.Index = type;

    public void SetRank(int rank)
    {
        // Both widgets are switched each time because the row may have held another place: 3 shows
        // the image "rank_3", 4 the text "4", 9998 its number and 9999 "9999+".
        var badge = rank <= 3;
        RankIndexImg?.Visible = badge;
        RankIndex?.Visible = !badge;
        if (badge)
            RankIndexImg?.Url = GUIHelper.GetSinglePvpPadUrl("rank_" + rank.ToString(CultureInfo.InvariantCulture));
        else
            RankIndex?.Text = rank >= Unranked ? "9999+" : rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Even rows have the striped background.</summary>
    public void SetBg(int index) => Bg?.Url = index % 2 == 1 ? null : GUIHelper.GetCommonUrl("贡献排名成员名称底");
}
