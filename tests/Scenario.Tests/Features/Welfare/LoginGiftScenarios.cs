using System.Globalization;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class LoginGiftScenarios
{
    [Fact]
    public void The_first_login_gift_comes_up_on_coming_in_is_taken_once_and_tomorrows_counts_down()
    {
        using var game = TestGame.EnterWorld((_, me) => me.LoginRewardsTaken.Clear());
        game.RunUntil(() => game.IsShowing("LoginGiftPad"));
        var pad = game.Pad("LoginGiftPad").WaitFor("Welcome Gift").WaitFor("Collect");
        Assert.True(GameDataManager.loginGiftData.IsShowAppRed());
        MountShots.AtBothSizes(game, "login-gifts");
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("getBtn");
        game.RunUntil(() => !GameDataManager.loginGiftData.IsShowAppRed());
        Assert.Contains(3701, game.Me.LoginRewardsTaken);
        Assert.Equal(gold + 20000, game.Me.Balance(Currency.Gold));

        // The next gift is tomorrow's: its button counts down to the day's refresh and sends nothing.
        Assert.Equal(3702, GameDataManager.loginGiftData.AppSelected);
        // The main screen's app points at it, by its name and its day.
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.Text("122/title") == "Second Day Gift");
        Assert.Equal("Day 2", main.Text("122/describe"));
        Assert.False(pad.Find<Button>("getBtn").Enabled);
        Assert.Matches("^[0-9]", pad.Find<Button>("getBtn").Title);

        // Tomorrow's is the pet gift: the board of its egg shows the fox it hatches.
        Assert.True(pad.IsShown("NoticeBoard"));
        game.RunFor(1);
        game.ShootBoth("login-gifts-pet");
        pad.Click("NoticeBoard/item");
        var pet = game.Pad("ToolPetShowTipPad").WaitFor("Ember Fox");
        Assert.Matches("^Power: [0-9]+$", pet.Text("petScore"));
        pet.Click("OnClosePad");
        game.RunUntil(() => !game.IsShowing("ToolPetShowTipPad"));

        // The mount's gift shows its look; one for later says when.
        pad.Click("MianGiftList/2");
        pad.WaitFor("Log in on day 3");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "login-gifts-mount");
        CServicesLoginReward.SendReceiveLoginReward(3703);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.NotReached);
        CServicesLoginReward.SendReceiveLoginReward(3701);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);
    }

    [Fact]
    public void In_the_night_before_the_refresh_tomorrows_gift_counts_down_to_this_mornings_refresh()
    {
        using var game = TestGame.EnterWorld((_, me) => me.LoginRewardsTaken = [3701]);
        // The clock starts at noon: fourteen hours on it is two in the night, three hours before the refresh at five,
        // and still the same login day.
        game.Server.Advance(14 * 3600f);
        game.SkipGreetingToday(game.Me.Id);
        game.SignInAgain();
        WelfareHallScenarios.CloseGreetings(game);
        var pad = game.Open("LoginGiftPad");
        game.RunFor(1);

        Assert.Equal(3702, GameDataManager.loginGiftData.AppSelected);
        var left = TimeSpan.Parse(pad.Find<Button>("getBtn").Title, CultureInfo.InvariantCulture);
        Assert.InRange(left, TimeSpan.FromHours(2.9), TimeSpan.FromHours(3));
        game.ScreenshotBothSizes("login-gift-night");
    }

    [Fact]
    public void A_gift_that_needs_an_earlier_one_waits_for_it()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.LoginRewardsTaken.Clear();
                me.Level = 20;
                me.LoginDays = 4;
            }
        );
        game.RunUntil(() => game.IsShowing("LoginGiftPad"));
        var pad = game.Pad("LoginGiftPad").WaitFor("Welcome Gift");

        // Coming in made it the fifth day: its mount needs the level-15 chest first, on the client and the server.
        Assert.Equal(5, game.Me.LoginDays);
        pad.Click("MianGiftList/4").Click("getBtn");
        game.Pad("MainTipPad").WaitFor("Collect the Wayfarer's Chest first.");
        CServicesLoginReward.SendReceiveLoginReward(3705);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.NeedsEarlierGift);
        pad.Click("MianGiftList/3");
        game.AtBothSizes(() => BannerClearsItems(pad));
        pad.Click("getBtn");
        game.RunUntil(() => game.Me.LoginRewardsTaken.Contains(3704));
        CServicesLoginReward.SendReceiveLoginReward(3705);
        game.RunUntil(() => game.Me.LoginRewardsTaken.Contains(3705));

        // The mount gifts give what brings the horse to the looks they show: the dye of its dusk coat, and the
        // saddle charms of the five stars its ember coat waits for.
        Assert.Equal(15, game.Server.Items.Count(game.Me, SaddleCharm));
        pad.Click("MianGiftList/2").Click("getBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, DuskDye) == 1);
    }

    private const int DuskDye = 181201;
    private const int SaddleCharm = 181101;

    /// <summary>
    /// A login gift's answer carries no offer: taken from its own pad after a level gift was taken in the hall, it leaves
    /// that level gift's extra on sale, its hours counting from when it was taken.
    /// </summary>
    [Fact]
    public void A_login_gift_taken_after_a_level_gift_leaves_the_level_gift_s_offer_as_it_was()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.LoginRewardsTaken.Clear();
                me.Level = 12;
            }
        );
        WelfareHallScenarios.DismissLoginGifts(game);
        var hall = game.Open("WelfarePad").WaitFor("Welfare Hall");
        hall.Click("WellFare_Tog_2").WaitFor("Level 10 Gift");
        hall.Click("Pad_LevelAward/LevelAwardList/1/GetBtn");
        game.RunUntil(() => game.Me.LoginRewardsTaken.Contains(3202));
        var offers = GameDataManager.WelfareData;
        game.RunUntil(() => offers.LevelAndLoginAwdBuyTimeList?.GetValueOrDefault(3202) > 0);
        var start = offers.LevelAndLoginAwdBuyTimeList![3202];
        GUIManager.Instance.ClosePad("WelfarePad");
        game.RunUntil(() => !game.IsShowing("WelfarePad"));

        game.Open("LoginGiftPad").WaitFor("Welcome Gift").WaitFor("Collect").Click("getBtn");
        game.RunUntil(() => game.Me.LoginRewardsTaken.Contains(3701));
        game.RunUntil(() => !GameDataManager.loginGiftData.IsShowAppRed());
        Assert.Equal(start, GameDataManager.WelfareData.LevelAndLoginAwdBuyTimeList![3202]);
    }

    [Fact]
    public void A_gift_for_another_sex_or_career_is_not_given_whatever_the_client_sends()
    {
        using var game = TestGame.EnterWorld((_, me) => me.LoginRewardsTaken.Clear());
        var gifts = game.Server.Tables.login_reward.list;
        var first = gifts.FindIndex(row => row.COMMON_REWARD_ID == 3701);
        var gold = game.Me.Balance(Currency.Gold);
        (int Sex, int Career)[] others = [(1 - game.Me.Gender, 0), (2, game.Me.Career % 3 + 1)];
        foreach (var (sex, career) in others)
        {
            gifts[first] = Lanternfall
                .Tables.TableWriter.Build<Config_login_rewardContainer>(
                    "REWARD_ID COMMON_REWARD_ID CAREER SEX",
                    $"1 3701 {career} {sex}"
                )
                .list[0];
            CServicesLoginReward.SendReceiveLoginReward(3701);
            PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.NoSuchReward);
            Assert.DoesNotContain(3701, game.Me.LoginRewardsTaken);
            Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        }

        gifts[first] = Lanternfall
            .Tables.TableWriter.Build<Config_login_rewardContainer>(
                "REWARD_ID COMMON_REWARD_ID CAREER SEX",
                $"1 3701 {game.Me.Career} {game.Me.Gender}"
            )
            .list[0];
        CServicesLoginReward.SendReceiveLoginReward(3701);
        game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 20000);
    }

    /// <summary>The chest's six items, in two rows, stand clear of its banner.</summary>
    private static void BannerClearsItems(UiDriver pad)
    {
        var (banner, items) = (pad.Find("artistic").StageBounds, pad.Find("giftList").StageBounds);
        Assert.Equal(6, pad.Find<ListView>("giftList").Count);
        Assert.False(banner.Overlaps(items), $"the banner {banner} covers the items {items}");
    }
}
