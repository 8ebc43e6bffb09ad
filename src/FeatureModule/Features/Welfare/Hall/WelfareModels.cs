using System.Numerics;

namespace QKHF;

/// <summary>
/// The look of a welfare reward: either one model-show row, or fashion items (";" between items) worn by the
/// player's own figure.
/// </summary>
public static class WelfareModels
{
    private static readonly Vector3 StandTilt = new(-10, 0, 0);

    /// <summary>Shows a look in a model view, made anew over the host; none for an empty look.</summary>
    public static UIModelComponent? Show(UIModelComponent? old, Panel host, string? look)
    {
        old?.Dispose();
        if (string.IsNullOrEmpty(look))
            return null;
        var model = new UIModelComponent(host);
        model.SetModel((image, generator) => Build(look, image, generator), canDrag: true, autoRotate: false);
        return model;
    }

    public static void Build(string? model, RenderImage image, ModelGenerator generator)
    {
        if (string.IsNullOrEmpty(model))
            return;
        if (model.Contains(','))
        {
            BuildFashion(model, image, generator);
            return;
        }

        if (LoadConfigHelper.GetModelShowConfig(model.ToInt()) is not { } row)
            return;
        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.EulerAngles = Vector3.Zero;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 80f, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }

    private static void BuildFashion(string model, RenderImage image, ModelGenerator generator)
    {
        if (MainGame.Scene?.MainPlayerEntity is not { } hero || hero.characterInfo is not { } me)
            return;
        var fashions = model
            .Split(';')
            .Select(part => ItemParsing.GetBagItem(part.Split(','))?.ItemConfig?.STYLE ?? 0)
            .ToList();
        var look = GetModelInfo(hero.GetRightModelStyle(), fashions);
        // The footprints of the look stand under the figure, so they wait for it to be loaded.
        generator.SpawnGuiCharModel(look, image.modelRoot, 1, () => generator.SpawnGuiEffect(look, image.modelRoot));
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.EulerAngles = Vector3.Zero;
        image.modelRoot.Parent?.EulerAngles = StandTilt;
        image.RenderCamera.OrthographicSize = 1.41f;
        image.SetCameraPos(5, 0);
    }

    /// <summary>The player's figure, hair and face, dressed in these fashions only; later ones overwrite earlier.</summary>
    public static ModelEquipInfo GetModelInfo(ModelEquipInfo own, IEnumerable<int> fashionIds)
    {
        var look = new ModelEquipInfo
        {
            Race = own.Race,
            Job = own.Job,
            Sex = own.Sex,
            ToufaStyle = own.ToufaStyle,
            FaceStyle = own.FaceStyle,
        };
        foreach (var id in fashionIds)
        {
            if (LoadConfigHelper.GetFashion(id) is not { } row)
                continue;
            var style = row.STYLE;
            if (row.TYPE != 2)
            {
                look.WearFashionPart(row.TYPE, style);
                continue;
            }

            look.ClothStyle = style;
            if (LoadConfigHelper.GetModelShowConfig(style) is { } show)
            {
                if (show.FASIONGLOVEMODELID != 0)
                    look.HandStyle = show.FASIONGLOVEMODELID;
                if (show.FASIONBOOTMODELID != 0)
                    look.BootStyle = show.FASIONBOOTMODELID;
            }
        }

        return look;
    }
}
