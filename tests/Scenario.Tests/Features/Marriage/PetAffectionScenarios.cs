using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The affection tip of a pet of the highest quality, opened from its page.</summary>
public sealed class PetAffectionScenarios
{
    private const int Drake = 7004;

    [Fact]
    public void A_drakes_affection_tip_lists_each_star_s_bonus_and_greys_the_stars_it_has_not_reached()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Area<PetArea>().Give(me, Drake));
        var drake = PadDataManager.PadPetData.GetPetInfoByPetId(Drake)!;
        var stars = LoadConfigManager.PetStar2UpContainer.list.Count(row => row.PET_ID == Drake && row.LOVE_PRO != "");

        var pad = game.Open("Pet2Pad");
        game.RunFor(0.3f);
        var list = pad.Find<ListView>("item");
        var cell = Enumerable.Range(0, list.Count).First(i => list.CellAt(i)?.Data is long id && id == drake.Id);
        pad.Click($"item/{cell}").Click("loveBtn");

        var tip = game.Pad("ToolPad").WaitFor("Affection bonuses");
        var rows = tip.Find<Panel>("star2List").Children.OfType<Panel>().Where(row => row.Visible).ToList();
        Assert.Equal(stars, rows.Count);
        Assert.Contains("Each day played together", tip.Text("star2List/0/content"));
        // The drake starts at its first star: the rows of the stars above it are greyed.
        Assert.All(
            rows,
            row => Assert.Equal(drake.StarLevel < int.Parse(row.Child<TextWidget>("level")!.Text), row.Greyed)
        );
        Assert.Contains(rows, row => row.Greyed);
        game.ScreenshotBothSizes("pet-affection-tip");
    }
}
