namespace QKHF;

/// <summary>How the recharge windows stand a character's figure in a model view: moving as the player's own career.</summary>
public static class RechargeFigures
{
    /// <summary>The usual camera of a standing figure.</summary>
    public const float StandingCamera = 1.41f;

    public static void ShowCharacter(
        RenderImage image,
        ModelGenerator generator,
        ModelEquipInfo look,
        float? cameraSize = StandingCamera
    )
    {
        var me = Game.CharacterInfo;
        generator.SpawnGuiCharModel(look, image.modelRoot, 1);
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        if (cameraSize is { } size)
            image.RenderCamera.OrthographicSize = size;
        image.SetCameraPos(5, 0);
    }
}
