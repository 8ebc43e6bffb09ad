namespace Lanternfall.Client.Tests.Features.Social;

/// <summary>The guild chat's line at a guild boss's end names the three guilds that dealt it the most.</summary>
public sealed class GuildBossEndLineTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithClient();

    public GuildBossEndLineTests() => engine.LoadTexts();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("Ember,Ash,Coal", "Ember|Ash|Coal")]
    [InlineData("Ember", "Ember|nobody|nobody")]
    [InlineData("", "nobody|nobody|nobody")]
    [InlineData("Ember,,Coal", "Ember|nobody|Coal")]
    public void A_place_without_a_guild_reads_as_nobodys(string content, string places) =>
        Assert.Equal(places, string.Join('|', QKHF.TalkSystem.UpdateRankClan(content)));
}
