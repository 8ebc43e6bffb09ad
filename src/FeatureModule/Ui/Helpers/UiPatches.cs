namespace QKHF;

/// <summary>Gives the eighth quality pictures of its own.</summary>
public static class HotFix_GUIConst
{
    private const int DeepRedQuality = 8;

    [Patch(41, typeof(GUIConst), nameof(GUIConst.GetTipBgUrl))]
    public static string GetTipBgUrl(object? self, int quality) =>
        GUIHelper.GetCommonUrl(quality == DeepRedQuality ? "弹窗-深红" : GUIConst.TipBackground(quality));

    [Patch(44, typeof(GUIBagItem), nameof(GUIBagItem.GetItemQualEffUrl))]
    public static string GetItemQualEffUrl(object? self, int quality) =>
        quality switch
        {
            5 => GUIHelper.GetCommonUrl("OrangeQualEff"),
            6 => GUIHelper.GetCommonUrl("RedQualEff"),
            7 or DeepRedQuality => GUIHelper.GetCommonUrl("PinkQualEff"),
            _ => "",
        };
}

public static class HotFix_GUIHelper
{
    private const int FirstPositionOfSecondRound = 911;

    public static string GetMainTipUrl(string imgName) => GUIHelper.GetPackageUrl(GUIConst.PadName_MainTipPad, imgName);

    /// <summary>Lets the levels of holy equipment, which go with the tens of its position, run on past 9.</summary>
    [Patch(76, typeof(EquipConst), nameof(EquipConst.GetHolyEquipZzLevelByPos), Guarded = false)]
    public static int GetHolyEquipZzLevelByPos(object? self, int pos)
    {
        var level = $"{pos - 11}"[1] - '0' + 2;
        return pos switch
        {
            >= 801 and <= 808 => level % 10,
            >= FirstPositionOfSecondRound => level + 10,
            _ => level,
        };
    }
}

public static class HotFix_UIUtility
{
    [Patch(21, typeof(UIUtility), nameof(UIUtility.GetOwnItemStr))]
    public static string GetOwnItemStr(object? selfObj, int tpid, int needCnt, string symbol) =>
        UIUtility.CostText(tpid, needCnt, symbol);
}

/// <summary>Sets the models further apart, so that a wide one stays out of its neighbour's picture.</summary>
public static class HotFix_RenderImage
{
    private const float CameraSpacing = 10;

    [Patch(30, typeof(RenderImage), nameof(RenderImage.SetRenderImageChildPos))]
    public static void SetRenderImageChildPos(RenderImage self, SceneObject father) =>
        RenderImage.SpaceCameras(father, CameraSpacing);
}
