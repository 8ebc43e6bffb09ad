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
        float? cameraSize = StandingCamera,
        bool footprints = false
    )
    {
        var me = Game.CharacterInfo;
        // The footprints are laid once the figure stands, under its feet.
        generator.SpawnGuiCharModel(
            look,
            image.modelRoot,
            1,
            footprints ? () => generator.SpawnGuiEffect(look, image.modelRoot) : null
        );
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        if (cameraSize is { } size)
            image.RenderCamera.OrthographicSize = size;
        image.SetCameraPos(5, 0);
    }

    /// <summary>A model of the model table, framed by its row as the activity windows frame their prizes.</summary>
    public static void ShowModelRow(RenderImage image, ModelGenerator generator, int id)
    {
        if (LoadConfigHelper.GetModelShowConfig(id) is not { } row)
            return;
        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 80f, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }
}
