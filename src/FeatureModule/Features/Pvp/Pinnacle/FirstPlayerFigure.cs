using System.Numerics;

namespace QKHF;

/// <summary>
/// The figure of a cross-server battle's first player, or of the city's holder, from the look the server reported:
/// draggable, not turning by itself, slightly from above. Its gloves follow the player's own setting for himself, the
/// setting for others else, unless the page says otherwise.
/// </summary>
public static class FirstPlayerFigure
{
    private const float CameraSize = 1.2f;
    private const float Tilt = -10;
    private const int CameraY = 26;

    /// <summary>(Re)builds the figure; a first player without a look gets none.</summary>
    public static void Show(UIModelComponent? mode, FirstPlayerData first) =>
        mode?.SetModel((image, generator) => Build(image, generator, first), canDrag: true, autoRotate: false);

    private static void Build(RenderImage image, ModelGenerator generator, FirstPlayerData first) =>
        Build(
            image,
            generator,
            first,
            GameDataManager.GloveData.IsShowGlove(first.ReqPlayerID == PadDataManager.characterInfo.playerid)
        );

    /// <summary>
    /// The tilt is the holder's, not the figure's: a drag turns the figure about its own upright, so that it goes on
    /// leaning towards the viewer whichever way it faces.
    /// </summary>
    public static void Build(RenderImage image, ModelGenerator generator, FirstPlayerData? first, bool showGloves)
    {
        if (first?.FacadeInfo is not { } facade)
            return;
        var look = EquipMgrComponent.GetModelEquipInfoByPlayerFacade(
            facade,
            first.Sex,
            first.Carr,
            first.ZzCareer,
            showGloves
        );
        generator.UpdateAnimator(first.ZzCareer, first.Carr, first.Sex);
        generator.SpawnGuiCharModel(look, image.modelRoot);
        image.RenderCamera.OrthographicSize = CameraSize;
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(Tilt, 0, 0);
        image.SetCameraPos(0, CameraY);
    }
}
