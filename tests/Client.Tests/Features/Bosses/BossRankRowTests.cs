namespace Lanternfall.Client.Tests.Features.Bosses;

/// <summary>Which rows of a boss's damage rank are the player's own, shown in green and offering no attack.</summary>
public sealed class BossRankRowTests
{
    private const long Me = 1001;

    [Theory]
    [InlineData(Me, 0, 0, true)] // without a team, the player's own row
    [InlineData(2002, 0, 0, false)] // another player, though he may bear the same name
    [InlineData(Me, 0, 7, true)] // the own row while the rank has not yet heard of his team
    [InlineData(2002, 7, 7, true)] // a team-mate
    [InlineData(2002, 8, 7, false)] // another team
    [InlineData(2002, 0, 7, false)] // a player without a team, beside a player with one
    public void A_row_is_the_players_own_by_his_id_or_by_his_team(long rowPlayer, int rowTeam, int myTeam, bool own) =>
        Assert.Equal(
            own,
            QKHF.BossRankGuide.IsOwnRow(
                new BossDmgRankMsg
                {
                    DmgPlayerID = rowPlayer,
                    TeamID = rowTeam,
                    PlayerName = "Same Name",
                },
                Me,
                myTeam
            )
        );
}
