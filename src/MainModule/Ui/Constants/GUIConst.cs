namespace QK;

/// <summary>The vocabulary that all pads share: names, markup formats, row ids and a few picture look-ups.</summary>
public static partial class GUIConst
{
    public const string PkgItem_FullMainFrame = "FullMainFrame";
    public const string PkgItem_TabPad_Prefix = "TabPad_";
    public const string Controller_MainTab = "maintab";
    public const int MaxFrameTabs = 8;
    public const int HeadDiameter = 66;

    private const int GoldMoneyType = 1;
    private const int BoundDiamondMoneyType = 14;
    private const int DiamondMoneyType = 15;

    public static readonly string URL_PetStar1Name = GUIHelper.GetCommonUrl(PKG_Star1);
    public static readonly string URL_PetStar2Name = GUIHelper.GetCommonUrl(PKG_Star2);
    public static readonly string URL_PetStar3Name = GUIHelper.GetCommonUrl(PKG_Star3);

    /// <summary>How far components move sideways on a screen with a notch.</summary>
    public static int FitOffValue => LoadConfigManager.GetCommonConstant(Key_2612);

    public static string GetMoneyIconUrl(int type) =>
        type switch
        {
            GoldMoneyType => GUIHelper.GetCommonUrl(PKG_CryStaMoney),
            BoundDiamondMoneyType => GUIHelper.GetCommonUrl(PKG_CryStaBndDiamond),
            DiamondMoneyType => GUIHelper.GetCommonUrl(PKG_CryStaDiamond),
            _ => "",
        };

    /// <summary>A currency's icon as markup.</summary>
    public static string GetMoneyIconTxtUrl(int type) =>
        type switch
        {
            GoldMoneyType => PKG_GLOD,
            BoundDiamondMoneyType => PKG_BINDDIAMOND,
            DiamondMoneyType => PKG_DIAMOND,
            _ => "",
        };

    public static string GetTipBgUrl(int quality) => GUIHelper.GetCommonUrl(TipBackground(quality));

    /// <summary>The name of the picture behind the tip of an item of a quality.</summary>
    public static string TipBackground(int quality) =>
        quality switch
        {
            2 => "弹窗-绿",
            3 => "弹窗-蓝",
            4 => "弹窗-紫",
            5 => "弹窗-橙",
            6 => "弹窗-红",
            7 => "弹窗-粉",
            8 => "弹框-棕",
            _ => "弹窗-灰",
        };
}
