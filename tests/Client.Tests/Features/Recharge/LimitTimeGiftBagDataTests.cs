using QKHF;

namespace Lanternfall.Client.Tests.Features.Recharge;

/// <summary>The open limited-time gift bags as role property 289 announces them, their slots and the current bag.</summary>
public sealed class LimitTimeGiftBagDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly long now;

    public LimitTimeGiftBagDataTests()
    {
        var timer = APP.Instance.timer;
        now = timer.createByYMDHMS(2026, 3, 4, 9, 5);
        timer.SetServerTime(now * 1000L);
    }

    public void Dispose() => engine.Dispose();

    private static LimitTimeGiftBagData Data => GameDataManager.LimitTimeGiftBagData;

    private string Text(params int[] ids) => string.Join(';', ids.Select(id => $"{id},{now + 3600},5"));

    private static int[] Open() => [.. Data.Property.Select(bag => bag.Key)];

    [Fact]
    public void A_text_opens_only_the_bags_it_adds_and_the_last_added_is_the_current_one()
    {
        Assert.True(Data.SetLimitGiftData(Text(7, 9)));
        Assert.Equal([7, 9], Open());
        Assert.Equal(9, Data.Opentype);
        Assert.Equal(now + 3600, Data.GetEndTime(LimitTimeGiftBagData.CurrentBag));

        // The same text again changes nothing; an extra bag is added alone; a row without two numbers, ended or
        // with no end, is passed over.
        Assert.False(Data.SetLimitGiftData(Text(7, 9)));
        Assert.False(Data.SetLimitGiftData($"{Text(7, 9)};11,0;12,{now - 1};13"));
        Assert.Equal([7, 9], Open());
        Assert.True(Data.SetLimitGiftData(Text(7, 9, 8)));
        Assert.Equal([7, 9, 8], Open());
        Assert.Equal(8, Data.Opentype);

        // A text that leaves a bag out does not close it; an empty one closes them all.
        Assert.False(Data.SetLimitGiftData(Text(7)));
        Assert.Equal([7, 9, 8], Open());
        Assert.False(Data.SetLimitGiftData(""));
        Assert.Empty(Open());
        Assert.False(Data.IsHaveProperty());
        Assert.Equal(0, Data.Opentype);
    }

    [Fact]
    public void A_bag_added_after_a_purchase_takes_the_bought_bag_s_slot_and_the_bag_on_show_stays()
    {
        Data.SetLimitGiftData(Text(7, 8, 9));
        LimitTimeGiftBagSystem.HandlerBuyTimeReward(new S_BUY_TIME_REWARD { TimeRewardID = 8 });
        Assert.Equal([7, 9], Open());
        Assert.Equal(9, Data.Opentype);

        Data.SetOpenGiftBag();
        Assert.True(Data.SetLimitGiftData(Text(7, 9, 10)));
        Assert.Equal([7, 10, 9], Open());
        Assert.Equal(9, Data.Opentype);
        Assert.True(Data.IsOpenGiftBag());
    }

    [Fact]
    public void Ended_bags_leave_one_a_check_from_the_last_and_the_last_bag_bought_closes_the_offer()
    {
        Data.SetLimitGiftData($"5,{now - 10};7,{now + 60};8,{now + 60}");
        Data.Property.Add(5, now - 10);
        Data.Property.Add(6, now - 5);
        Assert.Equal([7, 8, 5, 6], Open());

        Assert.True(LimitTimeGiftBagSystem.IsUpdateData());
        Assert.Equal([7, 8, 5], Open());
        Assert.True(LimitTimeGiftBagSystem.IsUpdateData());
        Assert.False(LimitTimeGiftBagSystem.IsUpdateData());
        Assert.Equal([7, 8], Open());

        Data.RefreshData(7, remove: true, out var left);
        Assert.Equal(1, left);
        Data.RefreshData(8, remove: true, out left);
        Assert.Equal(2, left);
        Assert.Equal(0, Data.Opentype);
    }
}

/// <summary>The once-a-second check of the ended bags, across games of one process.</summary>
public sealed class LimitTimeGiftBagCheckTests
{
    [Fact]
    public void A_game_started_again_in_the_same_process_drops_an_ended_bag_within_its_first_second()
    {
        // A long first game leaves the check's last time far ahead of the next game's clock.
        using (var first = TestEngine.WithConfig())
        {
            first.RunFor(30);
            LimitTimeGiftBagSystem.OnUpdate();
        }

        using var again = TestEngine.WithConfig();
        var now = APP.Instance.timer.createByYMDHMS(2026, 3, 4, 9, 5);
        APP.Instance.timer.SetServerTime(now * 1000L);
        GameDataManager.LimitTimeGiftBagData.Property.Add(5, now - 10);
        again.RunFor(1.5f);
        LimitTimeGiftBagSystem.OnUpdate();
        Assert.Equal(0, GameDataManager.LimitTimeGiftBagData.Property.Count);
    }
}
