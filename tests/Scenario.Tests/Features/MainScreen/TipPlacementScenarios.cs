/*
 * Opens tips on a 1024×600 display and fails if ScreenFaults finds anything wrong with the window
 * that holds them. The theory puts a 64×64 panel at places from Places, has Show open one kind of
 * tip beside it, then checks and closes the pad before the next place. The pet scenario reaches
 * its tip by a click in Pet2Pad instead, and checks it once.
 */
namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The tips that open beside what was tapped stay whole on the small screen, wherever the tapped thing stands and
/// however long their words run.
/// </summary>
public sealed class TipPlacementScenarios
{
    private const int EpicSword = 6011204;
    private const int Charge = 10201;

    /// <summary>
    /// Twelve numbered sentences joined by spaces, so the help tip has a long text to fit.
    /// </summary>
    private static readonly string LongHelp = string.Join(
        " ",
        Enumerable.Range(1, 12).Select(number => $"{number}. A rule of the game, told at some length.")
    );

    /// <summary>Where the tapped thing stands: each corner of the screen and the middle of each edge.</summary>
    private static IEnumerable<(string Where, Vector2 Corner)> Places(Vector2 screen, Vector2 size)
    {
        // The furthest top-left position that keeps the target wholly on the screen: a 1024×600
        // stage and a 64×64 target give (960, 536).
        var far = screen - size;
        return
        [
            ("top left", Vector2.Zero),
            ("top right", new(far.X, 0)),
            ("bottom left", new(0, far.Y)),
            ("bottom right", far),
            ("bottom middle", new(far.X / 2, far.Y)),
            ("right middle", new(far.X, far.Y / 2)),
        ];
    }

    /// <summary>
    /// Each pad name must be the one that Show opens for that kind, since the wait, the check and
    /// the closing all look it up by this name.
    /// </summary>
    [Theory]
    [InlineData("help", "ToolPad")]
    [InlineData("item", "ItemTipsPad")]
    [InlineData("skill", "ToolPad")]
    public void A_tip_beside_a_target_at_the_screen_s_edge_stays_whole_on_the_small_screen(string kind, string padName)
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, EpicSword));
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        var stage = Stage.Current;
        var target = new Panel { Name = "target", Size = new(64, 64) };
        stage.AddChild(target);

        foreach (var (where, corner) in Places(stage.Size, target.Size))
        {
            target.Position = corner;
            Show(kind, target);
            game.RunUntil(() => game.IsShowing(padName));
            game.RunFor(0.3f);
            // The place becomes part of the picture's name: "bottom right" for the help tip gives
            // "tip-help-bottom-right".
            game.Screenshot($"tip-{kind}-{where.Replace(' ', '-')}");

            var faults = ScreenFaults.Of(GUIManager.Instance.AllPads[padName].MainWnd!);
            Assert.True(
                faults.Count == 0,
                $"the {kind} tip beside a target at the {where}:\n{string.Join('\n', faults)}"
            );
            // Left open, the pad would satisfy the next place's wait at once, before that tip had
            // shown.
            GUIManager.Instance.ClosePad(padName);
            game.RunFor(0.2f);
        }

        target.RemoveFromParent();
    }

    [Fact]
    public void A_pet_s_star_skill_tip_placed_by_its_head_stays_whole_on_the_small_screen()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        Display.Resize(1024, 600);
        game.RunFor(0.5f);

        // Below step 4 the tip is placed by its part above the stars, and the rest hangs beneath.
        game.Open("Pet2Pad").Click("skill");
        game.RunUntil(() => game.IsShowing("ToolPad"));
        game.RunFor(0.3f);
        game.Screenshot("tip-pet-star-skill");
        var faults = ScreenFaults.Of(GUIManager.Instance.AllPads["ToolPad"].MainWnd!);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// An unknown kind opens nothing, so a new InlineData kind needs its own case here.
    /// </summary>
    private static void Show(string kind, Widget target)
    {
        switch (kind)
        {
            case "help":
                GameHelper.ShowTip_HelpTips(target, LongHelp, "Glove talents");
                break;
            case "item":
                Game.EventSystem.Run<BagItem, Widget?>("ItemTipsPad_ShowTips", BagItem.Of(EpicSword), target);
                break;
            case "skill":
                GameHelper.ShowTip_SkillTip(target, PadDataManager.SkillData.GetSkill(Charge)!);
                break;
        }
    }
}
