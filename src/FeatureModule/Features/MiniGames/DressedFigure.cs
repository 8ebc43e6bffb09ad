using System.Numerics;

namespace QKHF;

/// <summary>The models of the draws' previews: a model of the model-show table, or the player's own figure dressed.</summary>
public static class DressedFigure
{
    /// <summary>The main player's look, each fashion of the reward put on the part its type dresses.</summary>
    public static ModelEquipInfo GetModelInfo(IEnumerable<int> fashionIds)
    {
        var look = MainGame.Scene?.MainPlayerEntity?.GetRightModelStyle() ?? default;
        foreach (var id in fashionIds)
        {
            if (LoadConfigHelper.GetFashion(id) is not { } fashion)
                continue;
            switch (fashion.TYPE)
            {
                case 1 or 10:
                    look.RightWeaponStyle = fashion.STYLE;
                    break;
                case 2:
                    look.ClothStyle = fashion.STYLE;
                    if (LoadConfigHelper.GetModelShowConfig(fashion.STYLE) is { } clothes)
                    {
                        if (clothes.FASIONGLOVEMODELID != 0)
                            look.HandStyle = clothes.FASIONGLOVEMODELID;
                        if (clothes.FASIONBOOTMODELID != 0)
                            look.BootStyle = clothes.FASIONBOOTMODELID;
                    }
                    break;
                case 3:
                    look.ToufaStyle = fashion.STYLE;
                    break;
                case 4:
                    look.WingsStyle = fashion.STYLE;
                    break;
                case 7:
                    look.LeftWeaponStyle = fashion.STYLE;
                    break;
                case 8 or 15:
                    look.HandStyle = fashion.STYLE;
                    break;
                case 9:
                    look.RealTailStyle = fashion.STYLE;
                    break;
                case 12:
                    look.FaceStyle = fashion.STYLE;
                    break;
                case 13:
                    look.BootStyle = fashion.STYLE;
                    break;
                case 14:
                    look.TailStyle = fashion.STYLE;
                    break;
                case 16:
                    look.FootPrintStyle = fashion.STYLE;
                    break;
            }
        }
        return look;
    }

    /// <summary>
    /// Spawns the dressed figure standing in a model view, the camera at the given place; once it stands, its
    /// footprints are laid under it.
    /// </summary>
    public static void Spawn(RenderImage image, ModelGenerator generator, IEnumerable<int> fashionIds, int x, int y)
    {
        if (MainGame.Scene?.MainPlayerEntity?.characterInfo is not { } me)
            return;
        var look = GetModelInfo(fashionIds);
        generator.SpawnGuiCharModel(look, image.modelRoot, 1, () => generator.SpawnGuiEffect(look, image.modelRoot));
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.RenderCamera.OrthographicSize = 1.41f;
        image.SetCameraPos(x, y);
    }

    /// <summary>
    /// Spawns a model of the model-show table standing in a model view, tilted by its <c>ROTATION_X</c> over the
    /// given divisor and framed by its camera size and place.
    /// </summary>
    public static void SpawnShown(RenderImage image, ModelGenerator generator, Config_modelshow row, float tilt)
    {
        generator.SpawnNuiModel(image.modelRoot, row, 1);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / tilt, 0, 0);
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }

    /// <summary>
    /// Spawns a model of the model-show table at the centre of a model view, turned by its <c>BOSS_ROT</c>, tilted by
    /// its <c>ROTATION_X</c> in hundredths of a degree and framed by its camera size and place.
    /// </summary>
    public static void SpawnCentred(RenderImage image, ModelGenerator generator, Config_modelshow row)
    {
        generator.SpawnNuiModel(image.modelRoot, row.ID, 1, row.BOSS_ROT);
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }
}
