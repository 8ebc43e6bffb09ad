using System.Globalization;

namespace QKHF;

/// <summary>A row of the ghost tower's season rewards, bound in turn to each row: its place and its rewards.</summary>
public sealed class GhostRankRewardItem
{
    private readonly GUIBagItem tempItem = new();
    private List<List<int>> rewards = [];

    public Panel Self { get; private set; } = null!;

    public void Init(Panel row)
    {
        Self = row;
        if (row.Child<ListView>("itemList") is { } list)
            list.Renderer = (index, cell) => PvpItemCells.Show(tempItem, cell, rewards.ElementAtOrDefault(index));
    }

    /// <summary>Places 1 to 3 as badges, the others as numbers.</summary>
    public void SetRank(int rank)
    {
        var number = Self.Child<TextWidget>("rankIndex");
        var badge = Self.Child<ImageLoader>("rankIndexImg");
        number?.Visible = rank >= 4;
        badge?.Visible = rank < 4;
        if (rank >= 4)
            number?.Text = rank.ToString(CultureInfo.InvariantCulture);
        else
            badge?.Url = GUIHelper.GetSinglePvpPadUrl("rank_" + rank.ToString(CultureInfo.InvariantCulture));
    }

    public void SetBg(int index) =>
        Self.Child<ImageLoader>("bg")?.Url = index % 2 == 1 ? "" : GUIHelper.GetCommonUrl("贡献排名成员名称底");

    /// <summary>The row's rewards; none given keeps the cells it has.</summary>
    public void SetRewardItem(List<List<int>>? entries)
    {
        if (entries is null)
            return;
        rewards = entries;
        Self.Child<ListView>("itemList")?.Count = entries.Count;
    }
}
