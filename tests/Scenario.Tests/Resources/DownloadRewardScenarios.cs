/*
 * Claims the reward for a finished background download and checks it on both sides: the server's
 * balances and items, and the client's own flag. Nothing is downloaded here: the first test marks
 * the download as complete by hand, and the other two open the pad on one that has not begun.
 * Together they show when the pad offers the claim, and that a second claim is refused.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The reward for a complete background download, claimed on its pad.</summary>
public sealed class DownloadRewardScenarios
{
    /// <summary>
    /// The item of which the reward holds ten, beside 50000 gold and 100 bound diamonds.
    /// </summary>
    private const int Potion = 112102;

    private static BackGroundDownLoadResData Data => GameDataManager._backGroundDownLoadResData;

    [Fact]
    public void The_download_reward_is_given_once_and_stays_taken_at_the_next_sign_in()
    {
        using var game = TestGame.EnterWorld();
        // Read before the claim, so that the checks compare differences and do not depend on what
        // a new character owns.
        var (gold, diamonds) = (game.Me.Balance(Currency.Gold), game.Me.Balance(Currency.BoundDiamond));
        var potions = game.Server.Items.Count(game.Me, Potion);
        Data.NoteAllDownloaded();

        var pad = game.Open(BackGroundDownLoadResData.PadName).WaitFor("Every file has been downloaded");
        Assert.True(pad.IsShown("ReceiveBtn/red"));
        pad.Click("ReceiveBtn");
        game.RunUntil(() => !game.IsShowing(BackGroundDownLoadResData.PadName));
        Assert.True(game.Me.DownloadRewardTaken && Data.HasReceived);
        Assert.Equal(gold + 50000, game.Me.Balance(Currency.Gold));
        Assert.Equal(diamonds + 100, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(potions + 10, game.Server.Items.Count(game.Me, Potion));

        // Sent past the pad, which has closed, so that the refusal is the server's own and not
        // just a missing button.
        CServicesWelfareHall.SendReceiveFreeReward(BackGroundDownLoadResData.RewardType);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareHallRefusals.RewardTaken);
        Assert.Equal(gold + 50000, game.Me.Balance(Currency.Gold));

        // The client learns it again from the character's flags, so the pad offers nothing to claim.
        game.SignInAgain();
        Assert.True(Data.HasReceived);
        pad = game.Open(BackGroundDownLoadResData.PadName);
        // There is no text to wait for, so the pad gets a moment to settle before its button is
        // read.
        game.RunFor(0.3f);
        Assert.False(pad.Find<Button>("ReceiveBtn").Enabled);
        Assert.False(pad.IsShown("ReceiveBtn/red"));
    }

    [Fact]
    public void The_reward_cannot_be_claimed_before_every_file_has_arrived()
    {
        using var game = TestGame.EnterWorld();
        var gold = game.Me.Balance(Currency.Gold);
        var pad = game.Open(BackGroundDownLoadResData.PadName).WaitFor("The download is paused.");

        Assert.False(pad.IsShown("ReceiveBtn/red"));
        // The driver throws when the button cannot be clicked. The half second after it would let
        // a claim that went out all the same reach the server and show in the balance.
        Assert.ThrowsAny<Exception>(() => pad.Click("ReceiveBtn"));
        game.RunFor(0.5f);
        Assert.False(game.Me.DownloadRewardTaken || Data.HasReceived);
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void A_download_paused_before_its_first_file_shows_no_empty_counts()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open(BackGroundDownLoadResData.PadName).WaitFor("The download is paused.");

        Assert.False(pad.IsShown("TotalProgress") || pad.IsShown("ResDownLoadNumProgress"));
        // A text that ends in a colon would be a label whose number is missing.
        Assert.DoesNotContain(pad.Texts(), text => text.TrimEnd().EndsWith(':'));
    }
}
