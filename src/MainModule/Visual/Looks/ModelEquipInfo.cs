/// <summary>One whole look. Every style is a model-show id, and 0 means none.</summary>
public record struct ModelEquipInfo
{
    public int Race;
    public int Job;
    public int ZzLevel;
    public int Sex;
    public int ClothStyle;
    public int LeftWeaponStyle;
    public int RightWeaponStyle;
    public int WingsStyle;

    /// <summary>The hair.</summary>
    public int ToufaStyle;
    public int FaceStyle;
    public int TailStyle;
    public int RealTailStyle;

    /// <summary>The gloves.</summary>
    public int HandStyle;
    public int BootStyle;
    public int BalloonStyle;
    public int MountStyle;
    public int ElfStyle;
    public int AnimatorStyle;

    /// <summary>The forge-chain level, which is no model id.</summary>
    public int StrongChainLvl;
    public int FootPrintStyle;

    public readonly bool IsValid => Race != 0 && Job != 0;

    /// <summary>The main character bare but for its own hair and face.</summary>
    public static ModelEquipInfo OfMainCharacter()
    {
        var me = Game.CharacterInfo;
        return new ModelEquipInfo
        {
            Race = me.race,
            Job = me.CAREER,
            Sex = me.sex,
            ToufaStyle = me.hairModelID,
            FaceStyle = me.faceModelID,
        };
    }

    /// <summary>Puts a fashion's style in the slot of its type. Outfits (2) and types without a slot change nothing.</summary>
    public void WearFashionPart(int type, int style)
    {
        switch (type)
        {
            case 1 or 10:
                RightWeaponStyle = style;
                break;
            case 3:
                ToufaStyle = style;
                break;
            case 4:
                WingsStyle = style;
                break;
            case 7:
                LeftWeaponStyle = style;
                break;
            case 8 or 15:
                HandStyle = style;
                break;
            case 9:
                RealTailStyle = style;
                break;
            case 12:
                FaceStyle = style;
                break;
            case 13:
                BootStyle = style;
                break;
            case 14:
                TailStyle = style;
                break;
            case 16:
                FootPrintStyle = style;
                break;
        }
    }

    /// <summary>Lays items and then fashions over this look.</summary>
    public void CheckEqpFashion(IEnumerable<int> modelCache, IEnumerable<int> fashionCache)
    {
        var look = new Look(this);
        look.WearItems(modelCache, LookRules.CacheItems);
        look.WearFashions(fashionCache, LookRules.CacheFashions);
        this = look.Onto(this);
    }
}
