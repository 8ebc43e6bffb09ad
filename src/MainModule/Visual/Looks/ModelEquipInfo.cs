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

    /// <summary>Lays items and then fashions over this look.</summary>
    public void CheckEqpFashion(IEnumerable<int> modelCache, IEnumerable<int> fashionCache)
    {
        var look = new Look(this);
        look.WearItems(modelCache, LookRules.CacheItems);
        look.WearFashions(fashionCache, LookRules.CacheFashions);
        this = look.Onto(this);
    }
}
