using System.Text.RegularExpressions;
using Xunit.Abstractions;
using Link = QKHF.Link;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// Runs every pad link of the link tables, of the tasks' go-to buttons and of the modules' own buttons, as a veteran in
/// a guild: each opens the window it names, on the tab that its numbers name, or says in a tip why not.
/// </summary>
public sealed partial class LinkTourTests(ITestOutputHelper output)
{
    private const float AnswerSeconds = 3;

    /// <summary>Whole links that the modules raise from their own buttons and item uses.</summary>
    private static readonly string[] OwnLinks =
    [
        "openui_mount",
        "openui_BagPad_3",
        "openui_BossPad_5",
        "openui_ClanPad_3_8",
        "openui_MarryPad_0",
        "openui_MonopolyPad_0",
        "openui_Pet2Pad_2",
        "openui_PetEggPad",
        "openui_RechargeGiftPad_7",
        "openui_ShoppingMallPad_3_1",
        "openui_TransferSkillPad",
        "openui_TaskLuckyDialPad",
        "openui_GlovePad",
    ];

    /// <summary>
    /// Windows that answer their link and go again at once when there is nothing to show: the stage-up splash of the
    /// arenas closes when no stage was reached.
    /// </summary>
    private static readonly string[] Fleeting = ["PvpLevelUpPad"];

    /// <summary>Links that open a part of the main screen rather than a window: the guide to where experience is had.</summary>
    private static readonly Dictionary<string, string> MainScreenParts = new() { ["FreePoint"] = "FreePointComponent" };

    [Fact]
    public void Every_pad_link_opens_what_it_names()
    {
        using var game = TestGame.EnterWorld(veteran: true, prepare: (_, me) => me.TreasureChapters = [1, 2]);
        game.JoinTheWardens();
        game.CloseLoginOffers();
        game.RunFor(1);
        var tips = game.Pad("MainTipPad");
        var resident = Showing().Select(pad => pad.PadName).ToHashSet();
        var shown = EventSpy.On<GUIPadBase>("GUI_OnMainPadShow");

        var answers = new List<string>();
        var wrong = new List<string>();
        foreach (var command in Commands())
        {
            var tipsBefore = tips.Texts();
            var (expectedPad, tab) = Expected(new Link(command));
            shown.Clear();
            GameHelper.ExecuteUrl(command);
            if (MainScreenParts.TryGetValue(expectedPad, out var part))
            {
                var main = game.Pad("MainPad");
                game.RunFor(0.3f);
                answers.Add($"{command} -> MainPad {part}");
                if (!main.IsShown(part))
                    wrong.Add($"{command} -> nothing, where the main screen's {part} was expected");
                main.Click($"{part}/closeBtn");
                continue;
            }

            (string Pad, string? Tab)? opened = null;
            string? tip = null;
            for (var waited = 0f; opened is null && tip is null && waited < AnswerSeconds; waited += 0.1f)
            {
                game.RunFor(0.1f);
                if (shown.Any(pad => !resident.Contains(pad.PadName)))
                {
                    // A window may open another in its place: the one the link names counts, once it has come.
                    game.RunFor(0.3f);
                    var pad =
                        shown.FirstOrDefault(pad => pad.PadName == expectedPad)
                        ?? shown.First(pad => !resident.Contains(pad.PadName));
                    opened = (pad.PadName, ShownTab(pad));
                }
                else
                    tip = NewTip(tipsBefore, tips.Texts());
            }

            var answer =
                opened is { } o ? $"{o.Pad} {o.Tab}"
                : tip is null ? "nothing"
                : $"\"{tip}\"";
            answers.Add($"{command} -> {answer}");
            if (opened?.Pad != expectedPad && tip is null || opened is { } seen && tab is not null && seen.Tab != tab)
                wrong.Add($"{command} -> {answer}, where {expectedPad} {tab} was expected");
            else if (opened is { } stays && !Fleeting.Contains(stays.Pad) && !game.IsShowing(stays.Pad))
                wrong.Add($"{command} -> {answer}, which closed again");
            game.Errors.AssertNone();
            GalleryTests.CloseAllBut(game, resident);
        }

        output.WriteLine(string.Join('\n', answers));
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
        Assert.InRange(answers.Count, 60, 200);
    }

    [Fact]
    public void A_link_that_names_the_pet_tower_page_alone_opens_it_in_the_copy_maps()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        // The name holds an underscore, which the link escapes.
        GameHelper.ExecuteUrl(@"openui_TabPad\_PetTower");
        game.RunUntil(() =>
            GUIManager.Instance.GetShowingPad<QKHF.CopyMapPad>() is { } pad && ShownTab(pad) == "TabPad_PetTower"
        );
        game.Errors.AssertNone();
    }

    /// <summary>
    /// The link tables' commands that act rather than open a window: each sends the player on his way, starts the
    /// auto-battle, or asks the server what it names (the copy maps last, since each takes the player away).
    /// </summary>
    [Fact]
    public void Every_action_link_of_the_content_does_what_it_names()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        var hero = Game.Scene.MainPlayerEntity!;
        var commands = LinkCommands()
            .Where(command => new Link(command).Text(0) != "openui")
            .OrderBy(command => command.StartsWith("enterinstance", StringComparison.Ordinal))
            .ToList();
        Assert.Contains("MoveToNpc_1007", commands);

        foreach (var command in commands)
        {
            var link = new Link(command);
            var asked = game.Sandbox.Requests.Count;
            GameHelper.ExecuteUrl(command);
            Func<bool> done = link.Text(0) switch
            {
                "MoveToNpc" => () => hero.AIMgr?.curAct is AIActCrossMapMove,
                "AutoGame" => () => Game.Scene.IsAutoGame,
                "SubmitEscort" => () => Asked<C_FINISH_YABIAO>(game, asked).Any(ask => ask.NpcID == link.Int(1)),
                "enterinstance" => () => Asked<C_ENTER_INSTANCE>(game, asked).Any(ask => ask.InstanceID == link.Int(1)),
                _ => throw new TestFailure($"{command}: no check for this command"),
            };
            game.RunUntil(done, description: command);
            Game.EventSystem.Run("AutoGame_Stop");
            game.RunFor(0.5f);
        }
    }

    private static IEnumerable<T> Asked<T>(TestGame game, int from) => game.Sandbox.Requests.Skip(from).OfType<T>();

    /// <summary>The window and the tab that a link names; a null tab where the window chooses its own.</summary>
    private static (string Pad, string? Tab) Expected(Link link)
    {
        var name = link.Text(1).Split('|')[0];
        int? t2 = link.Has(2) ? link.Int(2) : null;
        // The guild activities' ancient trial opens a window of its own in the guild pad's place.
        if (name == "ClanPad" && t2 == 3 && link.Has(3) && link.Int(3) == 3)
            return ("TrialPad", null);
        var tab = name switch
        {
            "BagPad" => Tab(t2 ?? 1, "Storehouse", "Bag", "Role", "Title", "Reputation"),
            "BossPad" => Tab(
                t2,
                "SingleBoss",
                "WorldBoss",
                "DreamBoss",
                "SacredVesselCopy",
                "HolySealCopy",
                "BeiLiCopy"
            ),
            "CopyMapPad" => Tab(t2, "CopyMapTest", "Tower", "PetTower", "TeamCopyMap", "TransTower", "Onhook"),
            "FlyUpTestPad" => Tab(t2, "Fairyland", "YuanShenTest", "FlyUpJct", "LingYu"),
            "ShoppingMallPad" => Tab(t2, "DiamondMall", "BindingOfDiamondMall", "Market", "RechargePad", "Auction"),
            "ClanPad" => Tab(t2 ?? 0, "Player", "Manage", "Welfare", "ClanActivity"),
            "SinglePvpPad" => Tab(t2, "SinglePvpAll", "TeamPvpAll", "ClanPvpAll"),
            "BuildEquipPad" => Tab(
                t2 ?? 0,
                "IntensityPad",
                "EquipCompose",
                "StonePad",
                "SuitEquip",
                "Refinery",
                "Jewelry",
                "Ghua"
            ),
            "Pet2Pad" => Tab(t2 ?? 0, "PetBase2", "PetTeam2", "PetBoxs"),
            "AscensionPad" => Tab(t2 ?? 0, "Feisheng", "Fasheng", "Area"),
            _ => null,
        };
        // The bag's mount feed leads to the mounts.
        return (name == "mount" ? "MountPad" : name, tab);
    }

    private static string? Tab(int? index, params string[] names) =>
        index is { } i && i >= 0 && i < names.Length ? "TabPad_" + names[i] : null;

    private static string? ShownTab(GUIPadBase pad) =>
        pad.SubPads.FirstOrDefault(sub => sub.PadName.StartsWith("TabPad_") && sub.IsShowing)?.PadName;

    /// <summary>The distinct "openui" commands of the link table's rows, the tasks' go-to buttons and the modules.</summary>
    private static IEnumerable<string> Commands() =>
        LinkCommands()
            .Concat(LoadConfigManager.TaskFuntypeContainer.dict.Values.Select(row => Command(row.TRACK_URL)))
            .Where(command => new Link(command).Text(0) == "openui")
            .Concat(OwnLinks)
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>The distinct commands of the link table's rows, out of their markup; rows without one are left out.</summary>
    private static IEnumerable<string> LinkCommands() =>
        LoadConfigManager
            .LinkContainer.Dic.Values.Select(row => Anchor().Match(row.LINK))
            .Where(anchor => anchor.Success)
            .Select(anchor => anchor.Groups[1].Value)
            .Distinct();

    /// <summary>A go-to link runs bare or inside its markup.</summary>
    private static string Command(string markup) =>
        Anchor().Match(markup) is { Success: true } anchor ? anchor.Groups[1].Value : markup;

    private static IEnumerable<GUIPadBase> Showing() => GUIManager.Instance.GetCurrentActiveVisible();

    private static string? NewTip(List<string> before, List<string> after)
    {
        var left = before.ToList();
        return after.FirstOrDefault(text => !left.Remove(text));
    }

    [GeneratedRegex("href= ?'([^']*)'")]
    private static partial Regex Anchor();
}
