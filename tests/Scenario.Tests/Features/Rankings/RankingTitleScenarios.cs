/*
 * Follows the rankings' rewards from the turn of the day to the title on the player, in one long
 * scenario whose steps build on each other. Advancing the server by a day brings the letters,
 * which are told apart by their attachments. One card is then received and used through the
 * client's own windows, and the rankings window is opened last to see which titles it shows beside
 * the first places.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>When the day turns, the rankings' first places and form masters are sent their titles by letter.</summary>
public sealed class RankingTitleScenarios
{
    /// <summary>
    /// In seconds, 86,400, the unit of both the server's clock and a title's times.
    /// </summary>
    private const int Day = 24 * 3600;
    private const int Paragon = 4101;
    private const int Vanguard = 4102;
    private const int Shapeshifter = 4122;
    private const int VanguardCard = 196102;
    private const int ShapeshifterCard = 196122;
    private const int EmberFox = 1;

    /// <summary>
    /// Other letters may lie in the same mailbox, so only those with the rankings' theme are taken.
    /// The list is built anew on each call, which lets a wait notice new mail.
    /// </summary>
    private static List<MailInboxMsg> RankLetters(Player player) =>
        [.. player.Mails.Where(mail => mail.Theme == "Your place in the rankings")];

    [Fact]
    public void The_second_in_level_is_sent_the_vanguard_s_card_wears_the_title_and_sees_the_first_s_beside_the_leader()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 40;
                me.Forms.Add(new OwnedForm { Id = EmberFox });
            },
            veteran: true
        );
        game.CloseLoginOffers();
        // Level 45 puts Bryn ahead of one's own 40, which makes one second in level, while the
        // owned form earns the first place in forms.
        using var bryn = game.Join("Bryn", player => player.Level = 45);
        Assert.Empty(RankLetters(game.Me));

        game.Server.Advance(Day);
        game.RunUntil(() => RankLetters(game.Me).Count > 0);
        var attachments = RankLetters(game.Me).Select(mail => mail.Attachment).ToList();
        Assert.Contains(MailArea.Attachment([new Goods(VanguardCard, 1, Bound: true)]), attachments);
        Assert.Contains(MailArea.Attachment([new Goods(ShapeshifterCard, 1, Bound: true)]), attachments);
        Assert.Contains(
            RankLetters(bryn.Player),
            mail => mail.Attachment == MailArea.Attachment([new Goods(196101, 1, Bound: true)])
        );
        Assert.Contains(RankLetters(game.Me), mail => mail.Content.Contains("place 2 in the level ranking"));

        // The newest letter, the forms', is taken from the mailbox and its card used: the title is the player's for a day.
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var mailbox = game.Pad("SocialPad").WaitFor("You count 4,460 in the forms ranking.");
        game.ScreenshotBothSizes("ranking-title-letter");
        mailbox.Click("Receive");
        game.RunUntil(() => PadDataManager.bagPacks.GetBagItemByItemId(ShapeshifterCard) is not null);
        PadDataManager.bagPacks.UseItem(PadDataManager.bagPacks.GetBagItemByItemId(ShapeshifterCard)!, 1);
        game.RunUntil(() => PadDataManager.RoleInfoData.TitleOwnedList.ContainsKey(Shapeshifter));
        var owned = game.Me.Titles.Single(title => title.TitleId == Shapeshifter);
        // The title runs for 86,400 seconds from the moment the card was used.
        Assert.Equal(Day, owned.EndsAt - owned.CreatedAt);
        GUIManager.Instance.ClosePad("BagPad");
        GUIManager.Instance.ClosePad("SocialPad");

        var pad = game.Open("RankPad");
        pad.Click("leftPanel/tree_left/C_1_1");
        game.RunUntil(() =>
            pad.IsShown("list_right_Up/0/PlayerName") && pad.Text("list_right_Up/0/PlayerName") == "Bryn"
        );
        pad.WaitFor("Realm Paragon").WaitFor("Lantern Vanguard");
        game.ScreenshotBothSizes("ranking-titles-level");
        Assert.Empty(ScreenFaults.Of(pad.Root));

        pad.Click("leftPanel/tree_left/C_1_3");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_RANK>().Last().Type == 3);
        pad.WaitFor("Form power").WaitFor("Shapeshifter");
        game.ScreenshotBothSizes("ranking-titles-forms");
        // The card for the second in level was never used. The level board showed both titles all
        // the same, so it does not draw them from the titles one owns.
        Assert.DoesNotContain(PadDataManager.RoleInfoData.TitleOwnedList.Keys, id => id is Paragon or Vanguard);
    }
}
