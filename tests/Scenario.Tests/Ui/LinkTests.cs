/*
 * Runs in-game link strings through GameHelper and checks what follows: a pad opens, a tip
 * explains a refusal, a callback runs, or an address goes to the browser. Tests that depend on
 * tables or player state replace the static config containers and set the character's values
 * before running the link, because the link is judged against them. Those that expect a tip open
 * MainTipPad first and read its texts afterwards. The engine is stepped between the link and the
 * checks on pads and tips.
 */
using Lanternfall.Tables;
using URLTrigger = QKHF.URLTrigger;

namespace Lanternfall.Scenario.Tests;

public sealed class LinkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so every case
    /// starts with its own engine, and Dispose ends it.
    /// </summary>
    private readonly TestEngine game = TestEngine.WithUi();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A bare command and a complete quoted href inside a tag both open the pad. An href without
    /// its closing quote, a capital first letter, an empty link and null open nothing and must not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("openui_MainTipPad", true)]
    [InlineData("Go <a href='openui_MainTipPad'>there</a>", true)]
    [InlineData("<a href= 'openui_MainTipPad'>there</a>", true)]
    [InlineData("LinkFunById_1", true)]
    [InlineData("LinkFunById_2", false)]
    [InlineData("href='openui_MainTipPad", false)]
    [InlineData("Openui_MainTipPad", false)]
    [InlineData("openui_HowToPlayPad", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_link_is_unwrapped_and_matched_exactly(string? link, bool opens)
    {
        // LinkFunById_1 looks up row 1, whose wrapped link opens the pad. Row 2 holds the same
        // command without the href wrapper and opens nothing, though that bare command works when
        // passed directly.
        LoadConfigManager.LinkContainer = TableWriter.Build<Config_linkContainer>(
            "LINL_ID LINK",
            "1 href='openui_MainTipPad'",
            "2 openui_MainTipPad"
        );
        GameHelper.ExecuteUrl(link);
        game.Step(5);
        Assert.Equal(opens, GUIManager.Instance.GetCurrentActiveVisible().Count > 0);
    }

    // The mount pad's link runs its caller's action again once the pad shows, for an action that needs the pad.
    [Theory]
    [InlineData("openui_RankPad|50", 45, 2, "Unlocks at level 50.", 0)]
    [InlineData("openui_RankPad", 39, 0, "Unlocks at level 40.", 0)]
    [InlineData("openui_RankPad", 40, 1, "Unlocks at transfer rank 2.", 0)]
    [InlineData("openui_RankPad", 40, 2, null, 1)]
    [InlineData("openui_MountPad", 39, 2, "Unlocks at level 40.", 0)]
    [InlineData("openui_MountPad", 40, 2, null, 2)]
    public void A_locked_pad_says_why_and_an_open_one_calls_back(
        string link,
        uint level,
        int rank,
        string? tip,
        int callsBack
    )
    {
        var tips = game.Open("MainTipPad");
        // Both pads ask for level 40 and transfer rank 2. A number after the bar in the link takes
        // the place of the level: with "|50", level 45 is refused although it passes the table's
        // 40. At level 39 and rank 0 both conditions fail, and the level is the one told.
        LoadConfigManager.MenuAuthorityContainer = TableWriter.Build<Config_menu_authorityContainer>(
            "MENU_AUTHORITY_ID PAD_NAME IS_APPEAR SHOW_LEVEL ZZ_LEVEL",
            "1 RankPad 2 40 2",
            "2 MountPad 2 40 2"
        );
        (Game.CharacterInfo.level, Game.CharacterInfo.ZzLevel) = (level, rank);
        var calls = 0;
        GameHelper.ExecuteUrlAction(link, () => calls++);
        game.Step(5);

        Assert.Equal(callsBack, calls);
        // Find gives null when no text starts with the word, which is what the rows without a tip
        // expect.
        Assert.Equal(tip, tips.Texts().Find(text => text.StartsWith("Unlocks")));
    }

    // The collection's skills open from the collection's menu level on, and not at all without its menu entry; its
    // other pages open at any level.
    [Theory]
    [InlineData("openui_CollectPad_999", true, 39, "Opens at level 40.", false)]
    [InlineData("openui_CollectPad_999", true, 40, null, true)]
    [InlineData("openui_CollectPad_999", false, 60, null, false)]
    [InlineData("openui_CollectPad_3", true, 39, null, true)]
    public void The_collection_skills_wait_for_the_collection_menu_level(
        string link,
        bool hasMenu,
        uint level,
        string? tip,
        bool opens
    )
    {
        var tips = game.Open("MainTipPad");
        // Without the menu, the table still has a row, but for another pad, so CollectPad has no
        // entry and even level 60 opens nothing and shows no tip.
        LoadConfigManager.MenuAuthorityContainer = TableWriter.Build<Config_menu_authorityContainer>(
            "MENU_AUTHORITY_ID PAD_NAME IS_APPEAR SHOW_LEVEL ZZ_LEVEL",
            hasMenu ? "1 CollectPad 1 40 0" : "1 RankPad 1 40 0"
        );
        Game.CharacterInfo.level = level;
        GameHelper.ExecuteUrl(link);
        game.Step(5);

        Assert.Equal(opens, GUIManager.Instance.GetActivePad("CollectPad") is { IsShowing: true });
        Assert.Equal(tip, tips.Texts().Find(text => text.StartsWith("Opens")));
    }

    // The commands that act refuse with a word where the player's state forbids them, whatever else the link says.
    [Theory]
    [InlineData("MoveToPos_996_10_10", "You cannot travel to the homeland from here.")]
    [InlineData("ApplyTeam_5", "You cannot join a team during an arena match.")]
    [InlineData("BossGotoHelp_7_5_Ann", "You can only do that in the open world.")]
    [InlineData("enterinstance_9_3", "This trial is not for your transfer rank.")]
    public void An_action_link_that_the_players_state_forbids_says_why(string link, string tip)
    {
        var tips = game.Open("MainTipPad");
        // All rows share this state: map 1, rank 2 and a one-on-one match. The instance row
        // matters to the link that names instance 9.
        LoadConfigManager.InstanceContainer = TableWriter.Build<Config_instanceContainer>("INSTANCE_ID TYPE", "9 29");
        (Game.CurrentMapInfo.CurrentMapID, Game.CharacterInfo.ZzLevel) = (1, 2);
        Game.CharacterInfo.PlayerBattleType = BattleType.BATTLE_TYPE_PVP1V1;
        GameHelper.ExecuteUrl(link);
        game.Step(5);

        Assert.Contains(tip, tips.Texts());
    }

    [Fact]
    public void Only_web_addresses_reach_the_browser()
    {
        List<string> opened = [];
        // The event is static and would outlive this test, so the handler is removed once both
        // links have run.
        Device.AddressOpened += Note;
        GameHelper.ExecuteUrl(@"OpenOutUrl_https://example.org/patch\_notes_ignored");
        GameHelper.ExecuteUrl("OpenOutUrl_file:///etc/passwd");
        Device.AddressOpened -= Note;

        // An escaped underscore stays in the address, while a plain one ends it:
        // "patch\_notes_ignored" becomes "patch_notes". The file link adds no second entry.
        Assert.Equal(["https://example.org/patch_notes"], opened);

        void Note(Uri address) => opened.Add(address.ToString());
    }

    [Fact]
    public void A_task_link_is_repeated_once()
    {
        GameHelper.ExecuteUrl("AutoMis_0");
        Assert.Equal("AutoMis_0", URLTrigger.LastAutoUrl);
        Game.EventSystem.Run("URLTrigger_RepeatLastUrl");
        // Running the link stored it, and the repeat event leaves the store empty, so the same
        // link is not there for a second repeat.
        Assert.Equal("", URLTrigger.LastAutoUrl);
    }
}
