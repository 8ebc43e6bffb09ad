using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class MailScenarios
{
    private const int Potion = 112101;

    private static MailData Mail => GameDataManager.mailData;

    [Fact]
    public void A_letters_items_are_taken_once_and_the_emptied_letter_is_deleted()
    {
        using var game = TestGame.EnterWorld();
        var potions = game.Me.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Potion).Sum(stack => stack.Num);
        var gold = game.Me.Balance(Currency.Gold);

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var pad = game.Pad("SocialPad").WaitFor("Welcome to Lanternfall");
        game.RunUntil(() => game.Me.Mails.All(mail => mail.State != 0 || mail.FromType == MailArea.OfficialFromType));
        game.ScreenshotBothSizes("mail");

        pad.Click("Receive");
        game.RunUntil(() => Mail.MailList[0].BaseData.State == MailItemData.State_Received);
        Assert.Equal(
            potions + 5,
            game.Me.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Potion).Sum(stack => stack.Num)
        );
        Assert.Equal(gold + 300, game.Me.Balance(Currency.Gold));
        Assert.False(pad.Find<Button>("Receive").Enabled);
        // The button that can be pressed now, Delete, has its title outlined; the other not.
        Assert.Equal(
            (0f, 2f),
            (pad.Find<TextWidget>("Receive/title").Stroke, pad.Find<TextWidget>("Delete/title").Stroke)
        );

        // A second request, as from a second client, gives nothing more.
        CServicesMail.SendReceiveAttachemntByIds(Mail.MailList[0].BaseData.MailInboxID);
        game.RunFor(1);
        Assert.Equal(gold + 300, game.Me.Balance(Currency.Gold));

        pad.Click("Delete");
        game.RunUntil(() => Mail.MailList.Count == 0);
        pad.WaitFor("Your mailbox is empty");
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_2'></a>");
        pad.WaitFor("The autumn festival");
    }

    [Fact]
    public void Taking_all_empties_every_full_letter_and_reads_the_rest_and_deleting_the_read_clears_the_box()
    {
        using var game = TestGame.EnterWorld();
        var mails = game.Server.Area<MailArea>();
        mails.Send(game.Me, "A parcel", "From the smith.", "6,112101,2");
        mails.Send(game.Me, "A note", "See you at dusk.", "");
        var potions = game.Me.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Potion).Sum(stack => stack.Num);
        var gold = game.Me.Balance(Currency.Gold);

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var pad = game.Pad("SocialPad").WaitFor("A parcel").WaitFor("A note");
        game.RunUntil(() => Mail.MailList.Count == 3);
        // The newest letter, on show, is read by showing it: "Delete read" takes it alone, and leaves the parcel, unread,
        // and the welcome, full.
        pad.Click("DeleteAll");
        game.RunUntil(() => Mail.MailList.Count == 2);
        Assert.Equal(["A parcel", "Welcome to Lanternfall"], Mail.MailList.Select(mail => mail.BaseData.Theme));

        pad.Click("ReceiveAll");
        game.RunUntil(() => game.Me.Mails.All(mail => mail.State != 0 || mail.FromType == MailArea.OfficialFromType));
        Assert.Equal(
            potions + 2 + 5,
            game.Me.ItemsIn(Pack.Bag).Where(stack => stack.ItemID == Potion).Sum(stack => stack.Num)
        );
        Assert.Equal(gold + 300, game.Me.Balance(Currency.Gold));
        game.RunUntil(() => Mail.MailList.All(mail => mail.IsRead && !mail.HasAttachment));

        pad.Click("DeleteAll");
        game.RunUntil(() => Mail.MailList.Count == 0);
        pad.WaitFor("Your mailbox is empty");
        // The official box keeps its own letters.
        Assert.Single(game.Me.Mails, mail => mail.FromType == MailArea.OfficialFromType);
    }

    [Fact]
    public void An_unread_or_full_letter_is_not_deleted_and_a_new_one_is_fetched_when_it_comes()
    {
        using var game = TestGame.EnterWorld();
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        game.RunUntil(() => Mail.MailList.Count == 1);

        QKHF.MailSystem.DeleteMail(Mail.MailList[0].BaseData.MailInboxID);
        Assert.Equal("Read the mail and take its items first", tips[^1]);

        game.Server.Area<MailArea>().Send(game.Me, "A parcel", "From the smith.", "6,112101,1");
        game.RunUntil(() => Mail.MailList.Count == 2);
        Assert.Equal("A parcel", Mail.MailList[0].BaseData.Theme);
    }

    [Fact]
    public void Letters_stay_unread_while_the_friends_tab_shows_and_are_read_on_the_mail_tab()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Mail.MailList.Count == 1);

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_1'></a>");
        var pad = game.Pad("SocialPad");
        game.Server.Area<MailArea>().Send(game.Me, "A parcel", "From the smith.", "");
        game.RunUntil(() => Mail.MailList.Count == 2);
        game.RunFor(1);
        Assert.All(Mail.MailList, mail => Assert.False(mail.IsRead));
        Assert.All(game.Me.Mails, mail => Assert.Equal(0, mail.State));

        pad.Click("TogList/1");
        pad.WaitFor("A parcel");
        game.RunUntil(() => game.Me.Mails.Find(mail => mail.Theme == "A parcel")!.State == 1);
        Assert.Equal(0, game.Me.Mails.Find(mail => mail.Theme == "Welcome to Lanternfall")!.State);
    }

    /// <summary>
    /// A letter that comes while the player reads one he chose goes to the top of the box, new: the one he reads stays
    /// chosen and on show, and so it does when a letter above it is deleted. Deleting the last letter shows none.
    /// </summary>
    [Fact]
    public void A_letter_that_comes_while_a_chosen_one_is_read_stays_new_and_the_chosen_one_stays_on_show()
    {
        using var game = TestGame.EnterWorld();
        var mails = game.Server.Area<MailArea>();
        var note = mails.Send(game.Me, "A note", "See you at dusk.", "");
        game.RunUntil(() => Mail.MailList.Count == 2);
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var pad = game.Pad("SocialPad").WaitFor("A note");
        pad.Click("MailList/1").WaitFor("The lanterns are lit for you");

        mails.Send(game.Me, "A parcel", "From the smith.", "6,112101,1");
        game.RunUntil(() => Mail.MailList.Count == 3);
        game.RunFor(1);
        Assert.Equal(2, pad.Find<ListView>("MailList").SelectedIndex);
        pad.WaitFor("The lanterns are lit for you");
        Assert.Equal(0, game.Me.Mails.Find(mail => mail.Theme == "A parcel")!.State);
        Assert.False(Mail.MailList[0].IsRead);

        // The note, read when the box opened on it, goes; the welcome is still the letter on show.
        QKHF.MailSystem.DeleteMail(note.MailInboxID);
        game.RunUntil(() => Mail.MailList.Count == 2);
        game.RunFor(1);
        Assert.Equal(1, pad.Find<ListView>("MailList").SelectedIndex);
        pad.WaitFor("The lanterns are lit for you");
        Assert.Equal(0, game.Me.Mails.Find(mail => mail.Theme == "A parcel")!.State);

        // The welcome, emptied and deleted, was the last letter: none is on show then, and the parcel is still new.
        pad.Click("Receive");
        game.RunUntil(() => Mail.MailList[1].BaseData.State == MailItemData.State_Received);
        pad.Click("Delete");
        game.RunUntil(() => Mail.MailList.Count == 1);
        game.RunFor(1);
        Assert.Equal(-1, pad.Find<ListView>("MailList").SelectedIndex);
        Assert.False(pad.Shows("From the smith."));
        Assert.Equal(0, game.Me.Mails.Find(mail => mail.Theme == "A parcel")!.State);
    }

    [Fact]
    public void A_letters_items_end_at_a_closing_separator_and_leave_no_empty_cell()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                var mails = server.Area<MailArea>();
                mails.Send(me, "Three things", "From the smith.", "6,112101,1;6,112101,2;6,112101,3", announce: false);
                mails.Send(me, "One thing", "From the smith.", "6,112101,4;", announce: false);
            }
        );

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var pad = game.Pad("SocialPad").WaitFor("One thing");
        var cells = pad.Find<ListView>("ItemList");
        game.RunUntil(() => cells.Count > 0);
        Assert.Equal(1, cells.Count);
        pad.ClickText("Three things");
        game.RunUntil(() => cells.Count == 3);
        pad.ClickText("One thing");
        game.RunUntil(() => cells.Count == 1);
    }

    [Fact]
    public void A_box_holds_a_hundred_letters_and_the_older_ones_come_forward_as_letters_are_deleted()
    {
        const int Notices = 103;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                for (var i = 1; i <= Notices; i++)
                    server.Area<MailArea>().Send(me, $"Notice {i}", "The square is lit tonight.", "", announce: false);
            }
        );

        // The newest hundred: the welcome letter and the first notices wait behind them.
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var pad = game.Pad("SocialPad").WaitFor($"Notice {Notices}");
        pad.WaitFor("100 of 100 letters");
        Assert.Equal(100, Mail.MailList.Count);
        Assert.Equal("Notice 4", Mail.MailList[^1].BaseData.Theme);
        game.ScreenshotBothSizes("mail-full-box");

        // The newest, read as it is shown, is deleted; the next older letter takes its place on the page.
        game.RunUntil(() => game.Me.Mails[0].State == 1);
        pad.Click("Delete");
        game.RunUntil(() => Mail.MailList.Count == 100 && Mail.MailList[^1].BaseData.Theme == "Notice 3");
        Assert.Equal($"Notice {Notices - 1}", Mail.MailList[0].BaseData.Theme);
        Assert.Equal(Notices + 1, game.Me.Mails.Count);
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_news_of_a_letter_on_the_bar_opens_its_box_and_goes(int width, int height)
    {
        // The first letters are read, so each piece of news is the new letter's own.
        using var game = TestGame.EnterWorld((_, me) => me.Mails.ForEach(mail => mail.State = MailItemData.State_Read));
        Display.Resize(width, height);
        var main = game.Pad("MainPad");
        var mails = game.Server.Area<MailArea>();

        // Each piece of news shows its own hint and the mail button's dot; a click on it opens its box and clears both.
        void Read(string hint, string other, string theme, int tab, List<MailItemData> box)
        {
            game.RunUntil(() => main.IsShown(hint) && box.Count == 2);
            Assert.False(main.IsShown(other));
            Assert.True(main.IsShown("mail/red"));
            game.Screenshot($"{hint}-{width}");
            main.Click(hint);
            game.Pad("SocialPad").WaitFor(theme);
            Assert.Equal(tab, QKHF.SocialPad.LastTogIndex);
            Assert.False(main.IsShown(hint));
            Assert.False(main.IsShown("mail/red"));
            GUIManager.Instance.ClosePad("SocialPad");
            game.RunUntil(() => !game.IsShowing("SocialPad"));
        }

        mails.Send(game.Me, "A parcel", "From the smith.", "6,112101,1");
        Read("mailTipBtn", "officialMailTipBtn", "A parcel", QKHF.SocialPad.MailTab, GameDataManager.mailData.MailList);
        mails.Send(game.Me, "The lantern parade", "Tonight, by the well.", "", MailArea.OfficialFromType);
        Read(
            "officialMailTipBtn",
            "mailTipBtn",
            "The lantern parade",
            QKHF.SocialPad.OfficialMailTab,
            GameDataManager.mailData.OfficialMailList
        );
    }
}
