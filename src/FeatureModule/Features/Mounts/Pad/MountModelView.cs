namespace QKHF;

/// <summary>Shows a mount's figure in a model view, placed by its model-show row.</summary>
public static class MountModelView
{
    /// <summary>Nothing is shown for a model without a row; with <paramref name="playIdle"/> it plays its idle action.</summary>
    public static void Show(UIModelComponent model, int modelId, bool playIdle) =>
        model.SetModel(
            (image, generator) => Place(image, generator, modelId, playIdle),
            canDrag: true,
            autoRotate: false
        );

    private static void Place(RenderImage image, ModelGenerator generator, int modelId, bool playIdle)
    {
        if (LoadConfigHelper.GetModelShowConfig(modelId) is not { } row)
            return;

        generator.SpawnNuiModel(
            image.modelRoot,
            row.ID,
            1,
            row.BOSS_ROT,
            playIdle ? () => generator.PlayFunidleByAcction(row.BOSS_ANIMATION) : null
        );
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }
}
