using System.Numerics;

namespace Lanternfall.Scenario.Tests;

/// <summary>A pad's figure seen from above, in a model view of its own, turned a quarter by a drag.</summary>
public static class LeaningFigures
{
    /// <summary>Shows the figure and drags it: it turns about its own upright, which keeps its lean.</summary>
    public static void AssertTheLeanOutlastsADrag(TestGame game, Action<UIModelComponent> show)
    {
        var host = (Panel)Layouts.Create("ui://Common/UIModel")!;
        host.SortingOrder = int.MaxValue;
        Stage.Current.AddChild(host);
        using var view = new UIModelComponent(host);
        show(view);
        game.RunUntil(() => view._renderImage?.modelRoot.Children.Count > 0);
        var root = view._renderImage!.modelRoot;
        var upright = root.Rotation.Rotate(Vector3.UnitY);
        Assert.True(Math.Abs(upright.Z) > 0.1f, "the figure leans towards the viewer");

        game.Screen.Drag("dragBtn", new Vector2(Stage.Current.Size.X / 4, 0));
        Assert.NotEqual(0, Maths.AngleDifference(0, root.LocalRotation.ToEuler().Y), 1f);
        var turned = root.Rotation.Rotate(Vector3.UnitY);
        Assert.Equal(upright.X, turned.X, 0.01f);
        Assert.Equal(upright.Z, turned.Z, 0.01f);
    }
}
