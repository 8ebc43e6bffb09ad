/// <summary>Copy-map types and instance ids that the rules name.</summary>
public static class CopyMapConst
{
    public const int TEST_INSTANCE_TYPE = 20;
    public const int CopyMap_SINGLE_TYPE_29 = 29;
    public const int CopyMap_SINGLE_TYPE_16 = 16;
    public const int CopyMap_SINGLE_TYPE_3 = 3;
    public const int CopyMap_SINGLE_TYPE_200 = 200;
    public const int CopyMap_SINGLE_TYPE_205 = 205;
    public const int CopyMap_SINGLE_TYPE_305 = 305;
    public const int CopyMap_SINGLE_TYPE_306 = 306;
    public const int CopyMap_TEAM_TYPE_310 = 310;
    /// <summary>
    /// NewCopyMapData.GetBoxNum counts GatherMonsterData for this type, but only entries whose
    /// value reaches a configured threshold; a lost run that shows rewards also gets its own end
    /// layout, LoseType2.
    /// </summary>
    public const int CopyMap_TEAM_TYPE_360 = 360;
    public const int CopyMap_SINGLE_TYPE_77 = 77;
    public const int CopyMap_SINGLE_TYPE_18 = 18;
    /// <summary>
    /// For this type GetBoxNum is simply the length of GatherMonsterList, with no threshold.
    /// </summary>
    public const int CopyMap_SINGLE_TYPE_28 = 28;
    public const int CopyMap_SINGLE_TYPE_45 = 45;
    public const int CopyMap_SINGLE_TYPE_46 = 46;
    public const int CopyMap_SINGLE_TYPE_17 = 17;
    /// <summary>
    /// NewCopyMapData.InitData loads the rows of this type, under mini type 0, as the floors of the
    /// transfiguration tower.
    /// </summary>
    public const int CopyMap_SINGLE_TYPE_50 = 50;
    /// <summary>
    /// The week card adds one daily entry to this type alone.
    /// </summary>
    public const int CopyMap_SINGLE_TYPE_19 = 19;
    public const int CopyMap_WORLDBOSS_INS_ID = 40046;
    public const int CopyMap_BUYEXPBB_INS_ID = 1001;
    public const int SingleCopyMaxType = 300;
    public const int TeamSlCopyMapMinType = 380;
    public const int TeamSlCopyMapMaxType = 399;
    public const int MAP_INSTANCE_TYPE_ID = 350;
    public const int MAP_HOLYSEAL_TYPE_ID = 12;
    public const int MAP_SACREDVESSEL_TYPE_ID = 13;
    public const int BossEnergy = 6;
    public const int BossNuqi = 60;
    public const int CopyMap_SINGLE_TYPE_209 = 209;
    public const int CopyMap_SOULSTONE_INS_ID = 14001;

    /// <summary>
    /// A row id in the common constants, not an instance id; the instance id is that row's value.
    /// </summary>
    private const int TransferInstanceConstant = 1510;
    /// <summary>
    /// Used when the constants table is not loaded or has no row 1510.
    /// </summary>
    private const int DefaultTransferInstance = 20010;

    /// <summary>The career-transfer trial; a present row with 0 gives 0.</summary>
    public static int TransferInstanceID =>
        LoadConfigManager.CommonConstantContainer?.dict.ContainsKey(TransferInstanceConstant) == true
            ? LoadConfigManager.GetCommonConstant(TransferInstanceConstant)
            : DefaultTransferInstance;
}
