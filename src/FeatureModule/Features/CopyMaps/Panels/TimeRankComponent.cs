namespace QKHF;

/// <summary>
/// The clear-time ranking of the team copies played with a linked friend: every linked pair's time with the rewards of
/// its rank band, and the player's own place, time and rewards.
/// </summary>
/// <remarks>
/// The team copies' tab of the copy-map window shows it from its rank button. The ranking (rank list 340) arrives
/// through the player-versus-player rank answer, which fills <see cref="HotFixFriendData.LinkFriendRankData"/>.
/// </remarks>
public sealed class TimeRankComponent : UIComponentBase
{
    private const string Sheet = "TimeRankComponent";

    private readonly CopyMapPadViews.TimeRankComponent view;
    private readonly LinkFriendRankItem rankItem = new();
    private readonly List<List<int>> myRewards = [];
    private readonly GUIBagItem rewardCell = new();
    private string _myRankDes = "";
    private string _notRanked = "";
    private PvpRankData linkFriendRank = new();

    public TimeRankComponent(Panel self)
        : base(self)
    {
        view = new CopyMapPadViews.TimeRankComponent(self);
        Init();
    }

    private static HotFixFriendData Link => HotFixGameData.HotFixFriendData;

    protected override void InitLanguage()
    {
        view.CurnRankTog.Text = Text("LogTog1");
        view.CurnRankTogView.Titleup.Text = Text("LogTog1");
        view.LastWeekRankTog.Text = Text("LogTog2");
        view.LastWeekRankTogView.Titleup.Text = Text("LogTog2");
        _myRankDes = Text("myRankDes");
        _notRanked = Text("notRanked");
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(CloseComponent);
        view.RankList.Renderer = DrawRank;
        view.RewardList.Renderer = DrawReward;
    }

    public override void OnShow()
    {
        base.OnShow();
        RefresInfo();
        Refresh();
    }

    public override void Refresh() => RefresInfo();

    public void FirstOpenTog() => RefresInfo();

    private void RefresInfo()
    {
        linkFriendRank = Link.LinkFriendRankData;
        view.NoRankDes.Visible = linkFriendRank.RankList.Count == 0;
        view.RankList.Count = linkFriendRank.RankList.Count;
        view.RankList.Scroller.ScrollToStart();

        var own = linkFriendRank.SelfRank ?? new BaseRankMsg();
        // Rank 0 is a player whose pair has no time on the list: he has neither a place nor a time to show.
        var ranked = own.Rank >= 1;
        view.MyRank.Text = ranked ? string.Format(_myRankDes, own.Rank) : _notRanked;
        view.PlayerName.Text = Markup.Escape(own.PlayerName);
        view.PlayerName1.Text = Markup.Escape(own.GuildName);
        view.Time.Text = ranked ? HotFix_GameHelper.FormatTotalSecondsTow(own.Value) : "";

        myRewards.Clear();
        view.RewardList.Count = 0;
        if (Link.RewardsOf(own.Rank) is { } rewards)
            myRewards.AddRange(rewards);
        view.RewardList.Count = myRewards.Count;
    }

    private void DrawReward(int index, Panel cell)
    {
        if (index >= myRewards.Count || ItemParsing.GetBagItemByList(myRewards[index]) is not { } item)
            return;

        rewardCell.Init(cell);
        rewardCell.SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget)cell));
    }

    private void DrawRank(int index, Panel cell)
    {
        if (index >= linkFriendRank.RankList.Count)
            return;

        var entry = linkFriendRank.RankList[index];
        rankItem.Init(cell);
        rankItem.SetRank(entry.Rank);
        rankItem.SetPlayerName(Markup.Escape(entry.PlayerName));
        rankItem.SetPlayerName1(Markup.Escape(entry.GuildName));
        rankItem.SetTime(HotFix_GameHelper.FormatTotalSecondsTow(entry.Value));
        rankItem.SetRewardItem(Link.RewardsOf(entry.Rank));
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}
