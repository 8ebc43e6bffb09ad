/*
 * Checks the skill tip, ToolSkillDetail in ToolPad, by two routes. One scenario clicks through the
 * pet screen and raises the fox by a star first, so that the tip has both reached and unreached
 * stars to show; the other passes a hand-built skill straight to GameHelper.ShowTip_SkillTip. Each
 * enters its own veteran world and waits for a text in the tip before asserting on the rest.
 */
namespace Lanternfall.Scenario.Tests;

/// <summary>The tips that show one skill, opened from the screens that list skills.</summary>
public sealed class SkillTipScenarios
{
    private const int Fox = 7001;

    [Fact]
    public void A_pet_s_skill_tip_lists_each_star_and_dims_the_stars_the_pet_has_not_reached()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("Pet2Pad");
        game.RunFor(0.3f);
        var fox = PadDataManager.PadPetData.GetPetInfoByPetId(Fox)!;
        var list = pad.Find<ListView>("item");
        // Rows carry the pet's own Id, not the pet id 7001, so the row is matched on fox.Id; First
        // throws if the fox is not listed.
        var row = Enumerable.Range(0, list.Count).First(i => list.CellAt(i)?.Data is long id && id == fox.Id);
        pad.Click($"item/{row}").Click("upTogList/2");
        pad.Click("starUpBtn");
        // The dimming asserted below depends on this level: at StarLevel 1, stars 0 and 1 count as
        // reached.
        game.RunUntil(() => fox.StarLevel == 1);
        game.RunUntil(() => pad.IsShown("curSkill"));
        pad.Click("curSkill");

        var tip = game.Pad("ToolPad").In("ToolSkillDetail");
        tip.WaitFor("Strikes one enemy with the pet's attack.");
        Assert.True(tip.IsShown("petAdd"));

        // The fox's list names six stars, 0 to 5, and only those rows are shown; the stars past its first are dimmed.
        var stars = tip.Find<ListView>("Star");
        // Rows 6 to 14 must exist yet be hidden, since a null cell would fail here too.
        for (var i = 0; i < 15; i++)
            Assert.Equal(i < 6, stars.CellAt(i)!.Visible);
        Assert.Equal(("0", "5"), (tip.Text("Star/0/level"), tip.Text("Star/5/level")));
        // Each star gives the next level of the skill, so each row says what its star adds.
        Assert.Contains("with the pet's attack.", stars.CellAt(0)!.Child("content")!.Text);
        Assert.Contains("8% harder", stars.CellAt(1)!.Child("content")!.Text);
        Assert.Contains("40% harder", stars.CellAt(5)!.Child("content")!.Text);
        // Stars 1 and 2 sit on either side of the boundary: the last reached and the first dimmed.
        foreach (var (star, isReached) in new[] { (0, true), (1, true), (2, false), (5, false) })
        {
            Assert.Contains(isReached ? "198f4e" : "B4B9B8", stars.CellAt(star)!.Child("content")!.Text);
            Assert.Equal(!isReached, stars.CellAt(star)!.Greyed);
        }
        game.ScreenshotBothSizes("pet-skill-tip");
    }

    [Fact]
    public void A_skill_shown_as_another_takes_its_name_and_icon_and_keeps_its_own_description()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // ShowSpecialSkill 1105 differs from BaseSkillId 1101, so the asserts can tell which skill
        // supplied each part.
        var cleave = new skillsInfo
        {
            SkId = 110101,
            BaseSkillId = 1101,
            SkLvl = 1,
            Cd = 4000,
            ShowSpecialSkill = 1105,
        };
        GameHelper.ShowTip_SkillTip(game.Pad("MainPad").Find("skill_1"), cleave);

        var tip = game.Pad("ToolPad").In("ToolSkillDetail");
        tip.WaitFor("Lance Wave");
        Assert.Equal("ui://AllSkillIcon/sk_1105", tip.Find("icon").Icon);
        Assert.Equal("A wide, heavy swing that hits up to five enemies in front of you.", tip.Text("content/title"));
    }
}
