/// <summary>The parts of a look. A rule that names several gives them all one style.</summary>
[Flags]
internal enum LookPart
{
    None = 0,
    Cloth = 1 << 0,
    LeftWeapon = 1 << 1,
    RightWeapon = 1 << 2,
    Wings = 1 << 3,
    Hair = 1 << 4,
    Face = 1 << 5,
    Tail = 1 << 6,
    RealTail = 1 << 7,
    Glove = 1 << 8,
    Boot = 1 << 9,
    Balloon = 1 << 10,
    Mount = 1 << 11,
    Elf = 1 << 12,
    Animator = 1 << 13,
    Chain = 1 << 14,
    FootPrint = 1 << 15,
    WarSoul = 1 << 16,

    /// <summary>In a rule: the right weapon, unless that is a fishing rod.</summary>
    RightWeaponUnlessRod = 1 << 17,

    /// <summary>In a rule: the cloth, with the boots and gloves that its model-show row brings along.</summary>
    Outfit = 1 << 18,
}

/// <summary>A style for each <see cref="LookPart"/>: the form in which looks are worked out and compared.</summary>
internal sealed class Look
{
    private const int PartCount = 17;

    private readonly int[] styles = new int[PartCount];

    public Look() { }

    public Look(in ModelEquipInfo info) =>
        styles = [
            info.ClothStyle,
            info.LeftWeaponStyle,
            info.RightWeaponStyle,
            info.WingsStyle,
            info.ToufaStyle,
            info.FaceStyle,
            info.TailStyle,
            info.RealTailStyle,
            info.HandStyle,
            info.BootStyle,
            info.BalloonStyle,
            info.MountStyle,
            info.ElfStyle,
            info.AnimatorStyle,
            info.StrongChainLvl,
            info.FootPrintStyle,
            0,
        ];

    /// <summary>Reads one part; sets every part named.</summary>
    public int this[LookPart parts]
    {
        get => styles[BitOperations.TrailingZeroCount((int)parts)];
        set
        {
            for (var index = 0; index < PartCount; index++)
            {
                styles[index] = parts.HasFlag((LookPart)(1 << index)) ? value : styles[index];
            }
        }
    }

    public static bool IsFishingRod(int style) => Game.GameConst?.FishRodID.Contains(style) == true;

    /// <summary>This look with another record's race, career and sex.</summary>
    public ModelEquipInfo Onto(ModelEquipInfo who) =>
        who with
        {
            ClothStyle = this[LookPart.Cloth],
            LeftWeaponStyle = this[LookPart.LeftWeapon],
            RightWeaponStyle = this[LookPart.RightWeapon],
            WingsStyle = this[LookPart.Wings],
            ToufaStyle = this[LookPart.Hair],
            FaceStyle = this[LookPart.Face],
            TailStyle = this[LookPart.Tail],
            RealTailStyle = this[LookPart.RealTail],
            HandStyle = this[LookPart.Glove],
            BootStyle = this[LookPart.Boot],
            BalloonStyle = this[LookPart.Balloon],
            MountStyle = this[LookPart.Mount],
            ElfStyle = this[LookPart.Elf],
            AnimatorStyle = this[LookPart.Animator],
            StrongChainLvl = this[LookPart.Chain],
            FootPrintStyle = this[LookPart.FootPrint],
        };

    public void Take(Look other, LookPart parts)
    {
        for (var index = 0; index < PartCount; index++)
        {
            styles[index] = parts.HasFlag((LookPart)(1 << index)) ? other.styles[index] : styles[index];
        }
    }

    /// <summary>Puts a style where a rule says.</summary>
    public void Wear(LookPart rule, int style)
    {
        this[rule] = style;
        if (rule == LookPart.RightWeaponUnlessRod && !IsFishingRod(this[LookPart.RightWeapon]))
        {
            this[LookPart.RightWeapon] = style;
        }
        else if (rule == LookPart.Outfit)
        {
            var row = LoadConfigHelper.GetModelShowConfig(style);
            this[LookPart.Cloth] = style;
            Override(LookPart.Boot, row?.FASIONBOOTMODELID ?? 0);
            Override(LookPart.Glove, row?.FASIONGLOVEMODELID ?? 0);
        }
    }

    /// <summary>Wears a style unless it is 0.</summary>
    public void Override(LookPart rule, int style)
    {
        if (style != 0)
        {
            Wear(rule, style);
        }
    }

    public void Wear(Config_item? item, Dictionary<int, LookPart> rules) =>
        Wear(rules.GetValueOrDefault(item?.SUB_TYPE ?? 0), item?.STYLE ?? 0);

    public void Wear(Config_fashion? fashion, Dictionary<int, LookPart> rules) =>
        Wear(rules.GetValueOrDefault(fashion?.TYPE ?? 0), fashion?.STYLE ?? 0);

    public void WearItems(IEnumerable<int> itemIds, Dictionary<int, LookPart> rules)
    {
        foreach (var id in itemIds)
        {
            Wear(LoadConfigManager.ItemContainer.dict.GetValueOrDefault(id), rules);
        }
    }

    public void WearFashions(IEnumerable<int> fashionIds, Dictionary<int, LookPart> rules)
    {
        foreach (var id in fashionIds)
        {
            Wear(LoadConfigManager.FashionContainer.dict.GetValueOrDefault(id), rules);
        }
    }
}
