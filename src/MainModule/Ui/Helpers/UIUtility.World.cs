namespace QK;

// Widgets that stand over points of the world.
public static partial class UIUtility
{
    private const float FarthestShown = 60;
    private const float ExpOrbLift = 30;
    private const float ExpOrbSeconds = 1;

    /// <summary>Puts a widget over an object, and hides it while that is out of sight or of a hidden type.</summary>
    public static void UpdateUIPosByTransform(SceneObject? OwnerTrans, float yOffset, Widget? comp, int ObType)
    {
        if (Camera.Main is not { } camera || comp is null)
            return;

        if (!OwnerTrans.Exists())
        {
            comp.Visible = false;
            return;
        }

        var point = OwnerTrans.Position + new Vector3(0, yOffset, 0);
        var screen = camera.WorldToScreen(point);
        comp.Position = ToStage(screen);
        comp.Visible =
            screen.Z >= 0
            && Vector3.Distance(camera.Object.Position, point) <= FarthestShown
            && !GameDataManager.headTextData.HiddenObjectTypes.Contains((eObjectType)ObType);
    }

    /// <summary>Flies an orb from the main player to a target. False while it is still flying, or without a player.</summary>
    /// <param name="updateCallback">Moves the orb to the tween's point.</param>
    public static bool PlayExpEffect(
        Widget animation2DGraph,
        Widget? effMoveToPos,
        Action<Tween> updateCallback,
        Action<Tween> completeCallback
    )
    {
        if (
            Tween.AnyOf(animation2DGraph)
            || Game.Scene?.MainPlayerEntity is not { } player
            || Camera.Main is not { } camera
        )
            return false;

        var start = ToStage(camera.WorldToScreen(player.Position)) - new Vector2(0, ExpOrbLift);
        animation2DGraph.Visible = true;
        animation2DGraph.Position = start;
        Tween
            .To(start, effMoveToPos?.LocalToStage(Vector2.Zero) ?? Vector2.Zero, ExpOrbSeconds)
            .Eased(Easing.InOutQuart)
            .For(animation2DGraph)
            .OnUpdate(updateCallback)
            .OnComplete(completeCallback);
        return true;
    }

    private static Vector2 ToStage(Vector3 screen) => new Vector2(screen.X, screen.Y) / Stage.Current.PixelScale;
}
