/*
 * Checks the model view of a pad at the login screen, where no world or hero is needed. Models
 * reach it either by a row of the show table, which sets PlacedModel, or by a callback that spawns
 * them under the view's model root. The scenarios switch between the two ways and drag the result,
 * each on a fresh panel from Host.
 */
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class ModelViewTests
{
    private const int Fox = 7001;
    private const int Drake = 7004;
    private const int Wolf = 5004;
    private const int Sage = 6017;

    [Fact]
    public void A_placed_model_yields_to_a_newer_one_and_shows_again_after_a_generated_one()
    {
        using var game = TestGame.AtLogin();
        // The table is replaced before the view asks for a model. Fox and Drake get rows and Wolf
        // gets none, which is why Wolf comes with a callback below.
        LoadConfigManager.UIModelShowContainer = TableWriter.Build<Config_ui_modelshowContainer>(
            "ID UISCALE BOSS_ROT BOSS_X BOSS_Y",
            $"{Fox} 100 180 0 0",
            $"{Drake} 200 150 20 -10"
        );
        using var view = new UIModelComponent(Host());

        view.SetModelByConfig(Fox, null);
        // No frame runs between the two requests, so the Fox is overtaken at once; the Drake must
        // end up as the root's single child, at its row's scale of 200.
        view.SetModelByConfig(Drake, null);
        game.RunFor(1);
        var drake = view.PlacedModel!;
        game.Screenshot("model-placed");
        Assert.Equal(new Vector3(200), drake.LocalScale);
        Assert.Same(drake, Assert.Single(drake.Parent!.Children));

        view.SetModelByConfig(Wolf, (image, generator) => generator.SpawnNuiModel(image.modelRoot, Wolf, 1, 180));
        game.RunFor(1);
        Assert.Null(view.PlacedModel);
        game.Screen.Drag("dragBtn", new Vector2(Stage.Current.Size.X / 8, 0));
        game.Screenshot("model-generated");
        // Dragging right by an eighth of the stage's width turns the root by an eighth of a
        // circle, 45 degrees, in the negative sense.
        Assert.Equal(-45, Maths.AngleDifference(0, view._renderImage!.modelRoot.LocalRotation.ToEuler().Y), 0.5f);

        view.SetModelByConfig(Drake, null);
        game.RunUntil(() => view.PlacedModel.Exists());
    }

    [Fact]
    public void A_model_placed_by_its_show_row_faces_the_viewer()
    {
        using var game = TestGame.AtLogin();
        using var view = new UIModelComponent(Host());
        var row = LoadConfigHelper.GetModelShowConfig(Sage)!;
        view.SetModel((image, generator) => generator.SpawnNuiModel(image.modelRoot, row, 1), canDrag: false);
        game.RunUntil(() => view._renderImage!.modelRoot.Children.Count == 1);

        // The pad places the root; the model in it turns its face to the pad's camera, not its row's turn.
        var model = view._renderImage!.modelRoot.Children[0];
        Assert.Equal(0, Maths.AngleDifference(180, model.LocalRotation.ToEuler().Y), 0.5f);
    }

    private static Panel Host()
    {
        var host = (Panel)Layouts.Create("ui://Common/UIModel")!;
        // The highest sorting order keeps the panel above the login screen, so drags land on it
        // and screenshots show it.
        host.SortingOrder = int.MaxValue;
        Stage.Current.AddChild(host);
        return host;
    }
}
