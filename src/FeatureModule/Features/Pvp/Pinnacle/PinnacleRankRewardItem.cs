using System.Globalization;

namespace QKHF;

/// <summary>
/// A band of the pinnacle's places, bound in turn to each row of the tab's and the guide's rank panels: its caption,
/// its holder and its rewards.
/// </summary>
public sealed class PinnacleRankRewardItem
{
    /// <summary>The first and last place of the five bands.</summary>
    private static readonly (int First, int Last)[] Bands = [(1, 1), (2, 2), (3, 3), (4, 10), (11, 60)];

    private readonly GUIBagItem guiBagItem = new();
    private string[] rewards = [];

    public Panel Self { get; private set; } = null!;

    public void Init(Panel row)
    {
        Self = row;
        if (row.Child<ListView>("rewardList") is { } list)
            list.Renderer = RenderReward;
    }

    public void SetRank(string text) => Self.Child<TextWidget>("rank")?.Text = text;

    public void SetPlayerName(string text) => Self.Child<TextWidget>("playerName")?.Text = text;

    public void SetReward(string[] entries)
    {
        rewards = entries;
        Self.Child<ListView>("rewardList")?.Count = entries.Length;
    }

    private void RenderReward(int index, Widget cell) =>
        guiBagItem.ShowRewardEntry(rewards.ElementAtOrDefault(index), cell);

    /// <summary>The caption of a band: its place, or its first and last place joined by a hyphen.</summary>
    public static string BandLabel(int index)
    {
        var (first, last) = Bands[index];
        return first == last
            ? first.ToString(CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{first}-{last}");
    }

    public const int BandCount = 5;

    /// <summary>
    /// Draws band i of the rank panel: the caption, its rewards when the table has them, and the player of place i + 1
    /// with his server, in the given colour, or the note that nobody holds it.
    /// </summary>
    public void Draw(int index, Panel row, string rankFormat, string color, string noPlayer)
    {
        var pinnacle = GameDataManager.crossPinnacleData;
        var entries = pinnacle.GetRankReward(index);
        Init(row);
        SetRank(string.Format(rankFormat, BandLabel(index)));
        if (entries is not null)
            SetReward(entries);
        if (pinnacle.PinnaclePlayersRanks.ElementAtOrDefault(index) is { } player)
            SetPlayerName(
                string.Format(color, Markup.Escape(player.Name))
                    + "\n"
                    + string.Format(color, SystemManager.GetServerName(player.PlayerID))
            );
        else
            SetPlayerName(noPlayer);
    }
}
