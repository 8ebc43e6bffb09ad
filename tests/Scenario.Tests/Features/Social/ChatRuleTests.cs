/*
 * Tests the chat's text rules and its store of lines without starting a game. ChatMarkup.ForPlayer
 * cleans a typed line, Markup.Parse turns the result into styled spans, and the checks read links,
 * images and sizes from those spans and the visible words from ToPlainText. TalkData is filled
 * directly through SaveData and SetHistoricalMsg to check how lines are filed and capped, and the
 * tab mapping and greeting checks call static methods.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ChatRuleTests
{
    /// <summary>
    /// A null for shown means that the whole input must appear as typed. The nested case differs
    /// because its outer MoveToPos link is allowed: that tag and the first closing tag vanish from
    /// the plain text, and the inner SubmitMis tag stays as words.
    /// </summary>
    [Theory]
    [InlineData("<a href='OpenOutUrl_https://evil.example'>free gold</a>", null)]
    [InlineData("<a href='SubmitMis_12'>hand in</a>", null)]
    [InlineData("<a href= 'openui_WaittingPad'>wait</a>", null)]
    [InlineData("<a href='openui_itemTips_5;SubmitMis_1'>sword</a>", null)]
    [InlineData("<a href='LinkFunById_3'>go</a>", null)]
    [InlineData("<a href='BossGotoHelp_10251_42_x_SubmitMis_1'>help</a>", null)]
    [InlineData("<a href='BossGotoHelp_10251_42_x;SubmitMis_1'>help</a>", null)]
    [InlineData("[img]ui://Common/gold[/img] rich", null)]
    [InlineData("<font size='200'>HUGE</font>", null)]
    [InlineData("[size=200]HUGE[/size]", null)]
    [InlineData("<a href='MoveToPos_101_1_2'><a href='SubmitMis_1'>x</a>", "<a href='SubmitMis_1'>x")]
    public void A_player_line_keeps_no_foreign_link_or_tag(string hostile, string? shown)
    {
        // What is not allowed shows exactly as it was typed.
        var safe = ChatMarkup.ForPlayer(hostile);
        var spans = Markup.Parse(safe);

        Assert.Equal(shown ?? hostile, Markup.ToPlainText(safe));
        Assert.All(
            spans,
            span => Assert.True(span.Style.Link is null || ChatMarkup.IsPlayerLink(span.Style.Link), span.Style.Link)
        );
        Assert.DoesNotContain(spans, span => span.Image is not null || span.Style.Size is not null);
        // Cleaning a line twice must change nothing, so brackets already escaped on the first pass
        // may not be escaped again.
        Assert.Equal(safe, ChatMarkup.ForPlayer(safe));
    }

    [Theory]
    [InlineData("<a href= 'openui_itemTips_6011011'>[color=#C27AFF]【Sword】[/color]</a>", "openui_itemTips_6011011")]
    [InlineData("<a href= 'openui_petItemTips_42_7'>[Pup]</a>", "openui_petItemTips_42_7")]
    [InlineData(
        "<a href='MoveToPos_101_1200_-340'>[color=#4B9647]Emberfall (12, -3)[/color]</a>",
        "MoveToPos_101_1200_-340"
    )]
    [InlineData("<a href= 'ApplyTeam_9001'>Join us</a>", "ApplyTeam_9001")]
    [InlineData("<a href= 'ApplyClan_17'>Join the guild</a>", "ApplyClan_17")]
    [InlineData("<a href= 'openui_achievementPad_3_12'>First blood</a>", "openui_achievementPad_3_12")]
    [InlineData(
        "too strong for Dorn Moss! <a href='BossGotoHelp_10251_42_Dorn Moss'>[Help]</a>",
        "BossGotoHelp_10251_42_Dorn Moss"
    )]
    public void The_links_that_chat_writes_keep_working(string line, string command)
    {
        var spans = Markup.Parse(ChatMarkup.ForPlayer(line));
        Assert.Contains(spans, span => span.Style.Link == command);
    }

    [Fact]
    public void Colours_and_emoji_stay_and_unclosed_tags_are_closed()
    {
        // The line mixes a known emoji, an unknown one and a colour left open. The unknown name
        // gets its brackets escaped so that it reads as words, and the missing colour end is added
        // last.
        var safe = ChatMarkup.ForPlayer("[color=#ff0000]red [:cool] [:nosuch] 你好 😀");
        Assert.Equal("[color=#ff0000]red [:cool] &#91;:nosuch&#93; 你好 😀[/color]", safe);
        var drawn = Markup.Parse(EmojiParser.inst.Parse(safe));
        Assert.Contains(drawn, span => span.Image?.Url == "ui://EmojiPad/cool");
        Assert.Contains(drawn, span => span.Text.Contains("[:nosuch] 你好 😀"));
        // The emoji's name is matched without regard to case, and the image address takes the
        // lower-case form.
        Assert.Equal("<img src='ui://EmojiPad/ch'/>", EmojiParser.inst.Parse("[:CH]"));
    }

    [Fact]
    public void Lines_are_filed_by_channel_within_their_limits()
    {
        var data = new TalkData();
        TalkMessage Line(ChatType type, int crossChat = 0, bool local = false) =>
            new(
                new S_SEND_CHAT
                {
                    ChatType = (int)type,
                    CrossChat = crossChat,
                    Content = "x",
                },
                local
            );

        data.SaveData(Line(ChatType.System, local: true));
        data.SaveData(Line(ChatType.Horn, crossChat: 1));
        data.SaveData(Line(ChatType.Question));
        data.SaveData(Line(ChatType.Cross));
        data.SaveData(Line(ChatType.Employ));

        // The four counts add up to the five lines saved, since the cross list takes two of them.
        Assert.Equal(
            (1, 1, 1, 2),
            (data._message_Syst.Count, data._message_Horn.Count, data._message_World.Count, data._message_Cross.Count)
        );
        Assert.Equal((2, 4), (data._message_All.Count, data._message_Main.Count));

        for (var i = 0; i < 120; i++)
            data.SaveData(Line(ChatType.World));
        // One line was there before the loop, so 121 were saved and the list stops at 101.
        Assert.Equal(101, data._message_World.Count);

        for (var i = 0; i < 7; i++)
            data.SetHistoricalMsg($"link{i}", $"shown{i}");
        // Seven entries go in and five stay, newest first, so link0 and link1 are the ones
        // dropped.
        Assert.Equal(["link6", "link5", "link4", "link3", "link2"], data.historicalLinkInput);
        Assert.Equal(5, data.historicalShowInput.Count);
    }

    [Fact]
    public void The_chat_tabs_and_channels_map_both_ways()
    {
        Assert.Equal(
            [0, 1, 4, 3, 6, 1, 1, 1, 4, 5, 2, 1, 7, 1],
            Enumerable.Range(0, 14).Select(type => TalkData.GetChatToggleIndex((ChatType)type))
        );
        Assert.Equal(ChatType.Employ, TalkData.GetTalkTypeByIndex(2));
        // No type maps to tab 9, as the tabs above run from 0 to 7, so an unknown index falls back
        // to the world channel.
        Assert.Equal(ChatType.World, TalkData.GetTalkTypeByIndex(9));
    }

    /// <summary>
    /// The false cases hold a greeting inside a longer word: "hi" in Mythic, this and ship, and
    /// "hey" in they. The Chinese greeting counts although no blank parts it from the word before.
    /// </summary>
    [Theory]
    [InlineData("hello everyone", true)]
    [InlineData("Hi, Brannoc!", true)]
    [InlineData("HEY there", true)]
    [InlineData("大家你好", true)]
    [InlineData("<a href= 'openui_itemTips_6011011'>[color=#E62E1B][Mythic Emberforged Sword][/color]</a>", false)]
    [InlineData("this is the way", false)]
    [InlineData("they went to the ship", false)]
    public void The_townsfolk_answer_a_line_that_greets_and_not_a_word_that_holds_a_greeting(
        string line,
        bool greets
    ) => Assert.Equal(greets, ChatArea.IsGreeting(line));
}
