namespace QK;

public sealed partial class GUIBagItem
{
    private const string CommonPackage = "Common";
    private const string IconPackage = "AllIcon";

    /// <summary>The address of the glow round an item of this quality; empty for none.</summary>
    public static string GetItemQualEffUrl(int quality) =>
        quality switch
        {
            5 => GUIHelper.GetCommonUrl("OrangeQualEff"),
            6 => GUIHelper.GetCommonUrl("RedQualEff"),
            7 => GUIHelper.GetCommonUrl("PinkQualEff"),
            _ => "",
        };

    public void SetBg(string image) => SetBg(CommonPackage, image);

    public void SetBg(string package, string image) => SetLoader(Bg, package, image);

    public void SetQual(string image) => SetQual(CommonPackage, image);

    public void SetQual(string package, string image) => SetLoader(Qual, package, image);

    public string GetIcon() => Icon?.Url ?? "";

    public void SetIcon(string image) => SetLoader(Icon, IconPackage, image);

    public void SetEquipIcon(string image, string package) => SetLoader(Icon, package, image);

    public void SetSpecialIcon(string image, string package) => SetLoader(SpeicalIcon, package, image);

    public void SetSpecialIconVisible(bool visible) => SpeicalIcon?.Visible = visible;

    public void SetScoreArrow(string image) => SetLoader(ScoreArrow, CommonPackage, image);

    public void SetArrowPos(int page) => ArrowCtrl?.Index = page;

    public void SetItemEff()
    {
        var glow = GetItemQualEffUrl(BagItem?.ItemConfig?.QUALITY ?? 0);
        eff?.Url = glow;
        SetEffect(glow != "");
    }

    public void SetItemEff(bool show)
    {
        if (!show)
            ClearEff();
    }

    public void ClearEff() => eff?.Url = "";

    public void SetEffect(bool show) => eff?.Visible = show;

    public void SetChip() => SetLoader(Chip, CommonPackage, BagItem?.ItemConfig?.ICON_MARK == 1 ? "碎片图标" : "");

    /// <summary>Cuts the cell to its shape "Mask". Where there is none, it adds an ellipse for the next call to use.</summary>
    public void SetSpecailMask()
    {
        var mask = Self.Child("Mask");
        if (mask is ShapeWidget)
            Self.Mask = mask;
        else if (mask is null)
            Self.AddChild(
                new ShapeWidget
                {
                    Name = "Mask",
                    Kind = ShapeKind.Ellipse,
                    Colour = Colour.White,
                    Size = Self.Size,
                }
            );
    }

    public void RemoveRelations()
    {
        Icon?.FollowsPages = false;
        Qual?.FollowsPages = false;
    }

    /// <summary>Whether the cell shows a ring while it is selected.</summary>
    public void SetSelectModel(bool on) => selectC?.Index = on ? 1 : 0;

    public void SetSelect(bool selected) => (Self as Button)?.Selected = selected;

    /// <summary>Where a selected cell shows a tick: 0 nowhere, 1 top right, 2 bottom right, 3 in the middle.</summary>
    public void SetSelectPos(int page) => selectPos?.Index = page;

    public void SetIsChooseBG(bool show) => isChooseBG?.Visible = show;

    public void SetIconGrey(bool grey) => Icon?.Greyed = grey;

    public void SetQualGrey(bool grey) => Qual?.Greyed = grey;

    public void SetGray(bool grey)
    {
        SetIconGrey(grey);
        SetQualGrey(grey);
    }

    public void SetForbid(bool show) => _forbid?.Visible = show;

    public void SetErrorImg(bool show)
    {
        if (errorImg is null)
            return;

        errorImg.Visible = show;
        SetScoreArrow("");
    }

    public void SetBnd(bool show) => Bnd?.Visible = show;

    public void ClearCd() => CdC?.Index = 0;

    /// <summary>Marks equipment that the character cannot wear, or not yet.</summary>
    public void SetItemGrey()
    {
        if (BagItem is not { } item)
            return;

        if (ItemHelper.IsOtherCarrerEquip(item))
        {
            SetErrorImg(true);
        }
        else if (!ItemHelper.IsSuitEquip(item))
        {
            SetErrorImg(true);
            SetForbid(true);
        }
        else if (
            ItemHelper.IsSuitEquipButLevelNotEnough(item)
            || ItemHelper.IsSuitHolyEquip(item)
            || ItemHelper.IsSuitFeishengEquipButLevelCant(item)
        )
        {
            SetForbid(true);
        }
    }

    /// <summary>Marks ascension equipment that is too high, or not of the kind being chosen.</summary>
    public void SetItemFashengGrey(int selectType)
    {
        if (selectType != 0 && BagItem?.ItemConfig is { TYPE: ItemType.Feisheng } row)
            SetForbid(ItemHelper.IsSuitFeishengEquipButLevelCant(BagItem) || selectType != row.EFFECT_VALUE2.ToInt());
    }

    /// <summary>Shows whether a piece in one of the bags is better or worse than what is worn.</summary>
    public void UpdateScoreArrow() =>
        SetScoreArrow(
            WornComparison.Gain(BagItem) switch
            {
                > 0 => "PromoteArrow",
                < 0 => "ReduceArrow",
                _ => "",
            }
        );

    private static void SetLoader(ImageLoader? loader, string package, string image)
    {
        if (loader is not { IsDisposed: false })
            return;

        loader.Visible = !string.IsNullOrEmpty(image);
        if (loader.Visible)
            loader.Url = GUIHelper.GetPackageUrl(package, image);
    }
}
