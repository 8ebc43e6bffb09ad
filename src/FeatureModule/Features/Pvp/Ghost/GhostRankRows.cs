using System.Globalization;

namespace QKHF;

/// <summary>
/// A row of a ghost tower ranking, bound in turn to each of the nine rows: the place on both sides (a badge for the
/// first three), and side 1's fighter on the left, the other side's on the right, or an empty name and 0.
/// </summary>
public class GhostRankItem
{
    public const int ShowMaxCount = 9;

    public Panel Self { get; private set; } = null!;

    public void Init(Panel row) => Self = row;

    /// <summary>Side 1's camp and the other: the player's own camp when he is of side 1, else the other way round.</summary>
    public static (List<BasePlayerMsg1> Left, List<BasePlayerMsg1> Right) Camps()
    {
        var data = GameDataManager.manyPeoplePvpData;
        return PadDataManager.characterInfo.opt == 1
            ? (data.PlayerInfo, data.EnemyPlayerInfo)
            : (data.EnemyPlayerInfo, data.PlayerInfo);
    }

    public void Draw(int index, string background)
    {
        SetBackground(index % 2 == 0 ? GUIHelper.GetCommonUrl(background) : "");
        var (left, right) = Camps();
        SetSide("player", "playerName", "pointNum", index, left.ElementAtOrDefault(index));
        SetSide("enemy", "enemyName", "enemyPointNum", index, right.ElementAtOrDefault(index));
    }

    protected virtual void SetBackground(string url) => Self.Child<ImageLoader>("bg")?.Url = url;

    private void SetSide(string prefix, string name, string points, int index, BasePlayerMsg1? fighter)
    {
        var rank = index + 1;
        var badge = Self.Child<ImageLoader>(prefix + "RankImg");
        var number = Self.Child<TextWidget>(prefix + "Rank");
        badge?.Visible = rank <= 3;
        if (rank <= 3)
        {
            badge?.Url = HotFix_GUIHelper.GetMainTipUrl("rank" + rank.ToString(CultureInfo.InvariantCulture));
            number?.Text = "";
        }
        else
            number?.Text = rank.ToString(CultureInfo.InvariantCulture);
        Self.Child<TextWidget>(name)?.Text = fighter is null ? "" : Markup.Escape(fighter.Name);
        Self.Child<TextWidget>(points)?.Text = (fighter?.Duanwei ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>A row of the end section's ranking, whose two backgrounds go together.</summary>
public sealed class GhostRankEndItem : GhostRankItem
{
    protected override void SetBackground(string url)
    {
        base.SetBackground(url);
        Self.Child<ImageLoader>("bg1")?.Url = url;
    }
}

/// <summary>The ghost tower's tip over the game: the camps' totals and the nine places of both camps.</summary>
public sealed class GhostSenceInfoTip
{
    private const string Background = "贡献排名成员名称底";

    private readonly MainTipPadViews.GhostSenceInfoTip view;
    private readonly GhostRankItem tempRank = new();

    public GhostSenceInfoTip(Panel component)
    {
        Self = component;
        view = new MainTipPadViews.GhostSenceInfoTip(component);
        TopGhostPoint = new TopGhostPointComponent((Panel)view.TopGhostPoint);
        TopGhostPoint.Init();
        view.CloseBtn.Clicked.Set(() => Self.Visible = false);
        view.GotoBtn.Clicked.Set(() => Self.Visible = false);
        view.RankList.Renderer = RankItemRenderer;
        view.GotoBtn.Title = GameHelper.GetLanText("GhostSenceInfoTip", "gotoBtn");
        view.Title.Text = GameHelper.GetLanText("GhostSenceInfoTip", "title");
    }

    public Panel Self { get; }

    public TopGhostPointComponent TopGhostPoint { get; }

    public void Show()
    {
        Self.Visible = true;
        TopGhostPoint.OnShow();
        view.RankList.Count = GhostRankItem.ShowMaxCount;
    }

    public void Refresh() => TopGhostPoint.Refresh();

    private void RankItemRenderer(int index, Widget cell)
    {
        if (cell is not Panel row)
            return;
        tempRank.Init(row);
        tempRank.Draw(index, Background);
    }
}
