/*
 * Spawns a figure dressed in one fashion straight into a bare image, with no pad opened, then
 * waits for the model that fashion brings.
 */
namespace Lanternfall.Scenario.Tests;

public sealed class PreviewFigureScenarios
{
    private const int PetalSteps = 601;
    private const int PetalStepsModel = 9701;

    [Fact]
    public void A_previewed_fashion_puts_the_footprints_under_the_player_s_figure()
    {
        using var game = TestGame.EnterWorld();
        var image = new RenderImage(new ShapeWidget { Width = 300, Height = 300 });
        var generator = new ModelGenerator { Image = image };

        QKHF.DressedFigure.Spawn(image, generator, [PetalSteps], 5, 45);
        // This wait is the test's only check.
        game.WaitForModel(PetalStepsModel);
    }
}
