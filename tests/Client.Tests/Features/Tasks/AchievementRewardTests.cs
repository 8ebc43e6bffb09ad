using QKHF;

namespace Lanternfall.Client.Tests.Features.Tasks;

public sealed class AchievementRewardTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_reward_cell_tells_its_item_and_one_drawn_again_for_no_item_answers_no_tap()
    {
        var tips = EventSpy.On<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips);
        var cell = new Widget();
        var gold = BagItem.Of(GameHelper.GetCurrencyItemId(MoneyType.Gold), 500);

        AchievementPad.SetRewardTip(cell, gold);
        cell.Click();
        Assert.Equal([(gold, cell)], tips);

        // The list reuses its cells: one drawn for an entry that builds no item keeps no earlier tap.
        AchievementPad.SetRewardTip(cell, null);
        cell.Click();
        Assert.Single(tips);
        Assert.False(cell.Clicked.HasListeners);
    }
}
