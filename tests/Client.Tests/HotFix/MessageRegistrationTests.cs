namespace Lanternfall.Client.Tests;

public sealed class MessageRegistrationTests
{
    /// <summary>
    /// An id that both modules handle reaches only the main module's handler, whose table is asked first, unless the
    /// feature module removes it: it does so for the monster's death alone.
    /// </summary>
    [Fact]
    public void The_feature_module_takes_over_no_main_handler_but_the_monster_death()
    {
        var main = MessageHandler.HandlersAmong(typeof(MessageHandler).Assembly.GetTypes());
        var feature = MessageHandler.HandlersAmong(typeof(HotFixMessage).Assembly.GetTypes());

        Assert.Equal([3006], main.Keys.Intersect(feature.Keys));
        Assert.Equal("SMonsterDead2Handler", feature[3006].Name);
    }

    /// <summary>The welfare answers of the offline hunt and of the free rewards are the feature module's to handle.</summary>
    [Theory]
    [InlineData(2055, "SWellfareOfflineResHandler")]
    [InlineData(33613, "SReceiveFreeRewardHandler")]
    public void A_welfare_answer_is_served_by_the_feature_module(int id, string handler)
    {
        var main = MessageHandler.HandlersAmong(typeof(MessageHandler).Assembly.GetTypes());
        var feature = MessageHandler.HandlersAmong(typeof(HotFixMessage).Assembly.GetTypes());

        Assert.DoesNotContain(id, main.Keys);
        Assert.Equal(handler, feature[id].Name);
    }
}
