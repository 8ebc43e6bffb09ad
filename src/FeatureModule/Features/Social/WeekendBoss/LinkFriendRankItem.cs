namespace QKHF;

/// <summary>One row of the friend-link ranking: rank, the pair's names, the guild, the time and the band's rewards.</summary>
public sealed class LinkFriendRankItem
{
    private CopyMapPadViews.LinkFriendRankItem view = null!;
    private List<List<int>> rewards = [];

    public void Init(Widget cell)
    {
        view = new CopyMapPadViews.LinkFriendRankItem(cell);
        view.RewardList.Renderer = DrawReward;
    }

    public void SetRank(int rank) => view.Rank.Text = $"{rank}";

    public void SetPlayerName(string name) => view.PlayerName.Text = name;

    public void SetPlayerName1(string guild) => view.PlayerName1.Text = guild;

    public void SetTime(string time) => view.Time.Text = time;

    /// <summary>The band's rewards; a row whose rank lies in no band shows none.</summary>
    public void SetRewardItem(List<List<int>>? items)
    {
        rewards = items ?? [];
        view.RewardList.Count = rewards.Count;
    }

    private void DrawReward(int index, Panel cell)
    {
        if (index < rewards.Count && ItemParsing.GetBagItemByList(rewards[index]) is { } item)
            new GUIBagItem(cell).SetBagItemValue(item);
    }
}
