namespace QK;

// Finding widgets by path, and dressing them from rows of the pad_extra table.
public static partial class GUIHelper
{
    private const string BtnEffNameEff = "eff";
    private const string BtnEffNameLight = "light";
    private const string BtnEffNameOutLine = "outLine";
    private const string NormalSkillButtons = "skillReleaseUIComponent/SkillUseComponent/SkillNormaleGroupOne/skill_";
    private const int FirstLightType = 1;
    private const float Hundredths = 100;

    /// <summary>The pictures that each clip type of a pad_extra row puts into a button's loaders.</summary>
    private static readonly Dictionary<int, (string Loader, string Picture)[]> ClipShapes = new()
    {
        [3] = [(BtnEffNameEff, "rightAngeLightClip")],
        [4] =
        [
            (BtnEffNameEff, "RoundEffClip"),
            (BtnEffNameLight, "RoundLightClip"),
            (BtnEffNameOutLine, "RoundOutLineClip"),
        ],
        [5] =
        [
            (BtnEffNameEff, "triangleEffClip"),
            (BtnEffNameLight, "triangleLightClip"),
            (BtnEffNameOutLine, "triangleOutlineClip"),
        ],
    };

    public static Widget? GetTarget(Panel? target, string childName) => target?.Child(childName);

    /// <summary>The widget at a path such as "tabs/TabPad_Bag/red". A middle name that is not there is skipped.</summary>
    /// <param name="delTargetBtn">The last button on the way.</param>
    public static Widget? GetTargetByPath(GUIPadBase? mainPad, string? path, out Button? delTargetBtn)
    {
        delTargetBtn = null;
        var current = mainPad?.MainWnd?.Content;
        Widget? child = null;
        foreach (var name in path?.Split('/') ?? [])
        {
            child = GetTarget(current, name);
            if (child is Button button)
                delTargetBtn = button;

            // A box's members are its panel's children, so the walk stays in that panel.
            if (child is not (null or Box))
                current = child as Panel;
        }

        return child;
    }

    public static Widget? GetTargetObjByPath(GUIPadBase? mainPad, string? path) =>
        GetTargetByPath(mainPad, path, out _);

    public static Widget? GetUiObj(string padName, string path) => GetTargetObjByPath(GetPadByName(padName), path);

    public static Widget? GetGuideObj(string padName, string path, out Button? delTargetBtn) =>
        GetTargetByPath(GetPadByName(padName), path, out delTargetBtn);

    public static Widget? GetMainPadFirstNormalSkillBtn(int pos) =>
        GetUiObj(GUIConst.PadName_MainPad, $"{NormalSkillButtons}{pos}");

    public static void SetButtonGray(Button gButton)
    {
        gButton.Mode = ButtonMode.Check;
        gButton.Selected = true;
        gButton.Enabled = false;
        gButton.Scale = Vector2.One;
    }

    public static void ReplacePravoImageClip(Widget? target, Config_pad_extra? data)
    {
        if (data is null || target is not Button button)
            return;

        foreach (var (loader, picture) in ClipShapes.GetValueOrDefault(data.TYPE, []))
            button.Child<ImageLoader>(loader)?.Url = GetCommonUrl(picture);
    }

    /// <summary>Sweeps a light across an image.</summary>
    public static void ReplacePravoImageShader(Widget? target, Config_pad_extra? data)
    {
        if (data is null || target is not ImageWidget image)
            return;

        var light = new Material(
            new Shader(data.TYPE == FirstLightType ? "ImageLight" : "ImageLight2", ShaderKind.Sheen)
        );
        light.Set("_LightSpeed", data.SPEED / Hundredths);
        light.Set("_LightWidth", data.WIDTH / Hundredths);
        light.Set("_LightAngle", data.ANGLE / Hundredths);
        light.Set("_LightColor", GetHexColor(data.COLOR, data.ALPHA));
        if (GameHelper.StrToIntList(data.PARAM) is [var x, var y, var z, var w])
            light.Set("_ImageRect", new Vector4(x, y, z, w));
        image.Effect = light;
    }

    /// <param name="hex">Six digits, without "#".</param>
    /// <param name="alpha">From 0 to 255.</param>
    public static Colour GetHexColor(string hex, int alpha) =>
        UIUtility.HexToColor(hex).WithAlpha(alpha / (float)byte.MaxValue);
}
