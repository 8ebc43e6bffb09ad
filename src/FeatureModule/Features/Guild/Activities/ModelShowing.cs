using System.Numerics;

namespace QKHF;

/// <summary>Shows a model of the model table in a model view, placed and framed by its row, as the guild's views do.</summary>
public static class ModelShowing
{
    public static void Show(UIModelComponent? model, int modelId, bool canDrag = true)
    {
        if (model is null || LoadConfigHelper.GetModelShowConfig(modelId) is not { } row)
            return;
        model.SetModel(
            (image, generator) =>
            {
                generator.SpawnNuiModel(image.modelRoot, row, 1);
                image.modelRoot.LocalPosition = Vector3.Zero;
                image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
                image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
                image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
            },
            canDrag: canDrag,
            autoRotate: false
        );
    }
}
