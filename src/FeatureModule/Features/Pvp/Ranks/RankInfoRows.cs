using System.Globalization;

namespace QKHF;

/// <summary>The place of a row: the pictures of the first three from the window's package, the number beyond.</summary>
internal static class RankPlace
{
    public static void Show(Panel row, string package, int rank)
    {
        var picture = row.Child<ImageLoader>("rankIndexImg");
        var number = row.Child("rankIndex");
        if (rank > 3)
        {
            picture?.Visible = false;
            number?.Text = rank.ToString(CultureInfo.InvariantCulture);
            return;
        }

        picture?.Visible = true;
        picture?.Url = GUIHelper.GetPackageUrl(package, "rank_" + rank.ToString(CultureInfo.InvariantCulture));
        number?.Text = "";
    }
}

/// <summary>A row of the one-on-one ranking: place, name, server, career and points.</summary>
public sealed class RankIndexItem : ISeasonRankRow
{
    public Panel Self { get; set; } = null!;

    public void Init(Panel self) => Self = self;

    public void SetRank(int rank) => RankPlace.Show(Self, Pvp1V1RankInfoPad.Name, rank);

    /// <summary>Every other row, from the first, has the band.</summary>
    public void SetBg(int index) =>
        Self.Child<ImageLoader>("bg")?.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : null;

    public void SetName(string text) => Self.Child("playerName")?.Text = text;

    public void SetServices(string text) => Self.Child("serName")?.Text = text;

    void ISeasonRankRow.SetServer(string text) => SetServices(text);

    public void SetCarr(string text) => Self.Child("playerCarr")?.Text = text;

    public void SetPoint(long points) => Self.Child("pointNum")?.Text = points.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The reward cells of a row, drawn through one cell binder; a cell's tap shows its item.</summary>
public abstract class RankRewardRowBase
{
    private readonly GUIBagItem tempItem = new();
    private List<List<int>> rewards = [];

    public Panel Self { get; set; } = null!;

    public virtual void Init(Panel self)
    {
        Self = self;
        if (self.Child<ListView>("rewardList") is { } list)
            list.Renderer = BagItemRenderer;
    }

    public void SetRankDes(string text) => Self.Child("rankDes")?.Text = text;

    public void SetRewardItem(List<List<int>>? entries)
    {
        if (entries is null)
            return;
        rewards = entries;
        if (Self.Child<ListView>("rewardList") is { } list)
            list.Count = entries.Count;
    }

    private void BagItemRenderer(int index, Widget cell) =>
        PvpItemCells.Show(tempItem, cell, rewards.ElementAtOrDefault(index));
}

/// <summary>A row of the rewards by place or stage: its position, with the place pictures of its window, and its rewards.</summary>
public class RankTargetItem(string package) : RankRewardRowBase
{
    public void SetRank(int rank) => RankPlace.Show(Self, package, rank);
}

/// <summary>A row of the merit rewards: what it needs, its rewards, and its state or its take button.</summary>
public class RankRewardItem : RankRewardRowBase
{
    public override void Init(Panel self)
    {
        base.Init(self);
        Self.Child<Button>("getRewardBtn")?.Title = GameHelper.GetLanText("common", "get");
    }

    public void SetStateLoader(int state)
    {
        var button = Self.Child("getRewardBtn");
        var loader = Self.Child<ImageLoader>("stateLoader");
        switch (state)
        {
            case 2:
                button?.Visible = true;
                loader?.Visible = false;
                break;
            case 1 or 0:
                button?.Visible = false;
                loader?.Visible = true;
                loader?.Url = GUIHelper.GetCommonUrl(state == 1 ? "未达成" : "已达成2");
                break;
        }
    }

    public void SetData(int rewardId) => Self.Child("getRewardBtn")?.Data = rewardId;

    public void OnClickGetReward(Action<UiEvent> handler) => Self.Child("getRewardBtn")?.Clicked.Set(handler);
}
