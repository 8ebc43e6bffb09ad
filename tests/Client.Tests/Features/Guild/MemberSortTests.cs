namespace Lanternfall.Client.Tests.Features.Guild;

/// <summary>The orders of the members' tab: the player first, then the others by the chosen column.</summary>
public sealed class MemberSortTests : IDisposable
{
    private const long Me = 1;

    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly NewClanData clan = new();

    public MemberSortTests()
    {
        PadDataManager.characterInfo.playerid = Me;
        // Rowan is the player; Edric and Briony are online, Aldous and Delphine were last seen at 500 and 900.
        clan.MyGuildData.guildPlayerList.AddRange([
            Member(2, "Aldous", level: 20, position: 1, contribution: 300, realm: 2, active: 5, seen: 500),
            Member(Me, "Rowan", level: 50, position: 12, contribution: 100, realm: 1, active: 1, seen: 0),
            Member(3, "Edric", level: 44, position: 12, contribution: 50, realm: 4, active: 9, seen: 0),
            Member(4, "Delphine", level: 38, position: 3, contribution: 900, realm: 3, active: 7, seen: 900),
            Member(5, "Briony", level: 26, position: 6, contribution: 10, realm: 0, active: 3, seen: 0),
        ]);
    }

    public void Dispose() => engine.Dispose();

    private static GuildPlayerMsg Member(
        long id,
        string name,
        int level,
        int position,
        int contribution,
        int realm,
        int active,
        long seen
    ) =>
        new()
        {
            PlayerID = id,
            PlayerName = name,
            PlayerLevel = level,
            Position = position,
            TotalContribution = contribution,
            RelamID = realm,
            DayActive = active,
            OnlineTime = seen,
        };

    [Theory]
    [InlineData(0, false, "Rowan Edric Delphine Briony Aldous")]
    [InlineData(0, true, "Rowan Aldous Briony Delphine Edric")]
    [InlineData(1, false, "Rowan Aldous Delphine Briony Edric")]
    [InlineData(1, true, "Rowan Edric Briony Delphine Aldous")]
    [InlineData(2, true, "Rowan Delphine Aldous Edric Briony")]
    [InlineData(2, false, "Rowan Briony Edric Aldous Delphine")]
    [InlineData(4, true, "Rowan Edric Delphine Aldous Briony")]
    [InlineData(5, true, "Rowan Briony Aldous Delphine Edric")]
    [InlineData(5, false, "Rowan Edric Delphine Aldous Briony")]
    // The online state: without the flag the others online in the server's order, then the latest seen first; with
    // it the longest away first, then those online.
    [InlineData(3, false, "Rowan Edric Briony Delphine Aldous")]
    [InlineData(3, true, "Rowan Aldous Delphine Edric Briony")]
    // Any other column is the server's order.
    [InlineData(9, false, "Aldous Rowan Edric Delphine Briony")]
    public void Each_column_orders_the_others_after_the_player(int sortType, bool isDown, string names) =>
        Assert.Equal(
            names,
            string.Join(' ', clan.SrotPlayerList(sortType, isDown).Select(member => member.PlayerName))
        );

    [Fact]
    public void An_unknown_column_hands_back_the_server_s_list_itself() =>
        Assert.Same(clan.MyGuildData.guildPlayerList, clan.SrotPlayerList(9, true));
}
