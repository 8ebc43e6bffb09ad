using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The clear-time band of the ranked copy map last rewarded, by its row id; 0 before any.</summary>
    public int ClearTimeBand { get; set; }
}

/// <summary>
/// The rewards of the rank pad's reward tab: each band of finishing times of the copy map that the pad ranks pays its
/// reward, by mail, to a character whose win falls within it, once, and only when the band is better than any paid to
/// him before: the faster his best clear, the better his reward.
/// </summary>
public sealed class ClearTimeRewardArea : SandboxArea, IWinsCopyMaps
{
    public void OnWon(Player player, Config_instance row, BattleResultMsg result)
    {
        if (row.INSTANCE_ID != Area<CopyMapArea>().RankedInstance(CopyMapArea.FastestTimes))
            return;
        var bands = Server.Tables.pirateboat_awd.list;
        var seconds = result.CostTime;
        if (bands.Find(band => Seconds(band.MIN) <= seconds && seconds <= Seconds(band.MAX)) is not { } band)
            return;
        if (bands.Find(paid => paid.ID == player.ClearTimeBand) is { } paid && Seconds(paid.MAX) <= Seconds(band.MAX))
            return;

        player.ClearTimeBand = band.ID;
        Area<MailArea>()
            .Send(
                player,
                "Clear time reward",
                $"You cleared the crypt in {seconds / 60}:{seconds % 60:00}, a better time than any rewarded before. "
                    + "Here is the reward of its band.",
                MailArea.Attachment(Server.Items.Rewards(player, band.ITEM_AWD))
            );
    }

    private static int Seconds(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
}
