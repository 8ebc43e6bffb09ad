namespace QKHF;

/// <summary>Shows a pet's figure in a model view, placed by its model-show row, turned by dragging across it.</summary>
public static class PetModelView
{
    /// <summary>Leads a combat power.</summary>
    public const string CombatMark = "[img]ui://Common/战力图标[/img]";

    /// <summary>Nothing is shown for a model without a row.</summary>
    public static void Show(UIModelComponent model, int modelId, bool canDrag = true) =>
        model.SetModel((image, generator) => Place(image, generator, modelId), canDrag, autoRotate: false);

    private static void Place(RenderImage image, ModelGenerator generator, int modelId)
    {
        if (LoadConfigHelper.GetModelShowConfig(modelId) is not { } row)
            return;

        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT, generator.PlayFunidle);
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalRotation = Quaternion.Identity;
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }
}

/// <summary>Fills attribute rows with the common attributes' names, as the pet pads show them.</summary>
public static class PetAttRows
{
    public static void Show(NormalBaseAtt row, int key, float value) =>
        row.SetStringMax(key, AttrHelper.GetAttStrByKey(key, value));

    public static void Show(NormalBaseAtt row, int key, float value, float next) =>
        row.SetString(key, AttrHelper.GetAttStrByKey(key, value), AttrHelper.GetAttStrByKey(key, next));
}
