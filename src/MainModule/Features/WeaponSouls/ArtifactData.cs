namespace QK;

/// <summary>
/// The artifact before the tail: today's unsealing attempts (free and bought), the perfect value that they raise to
/// 100, and the three values at which the unsealing slider can stop.
/// </summary>
public partial class ArtifactData() : PadData_base("", "")
{
    private const int FreeAttemptsConstant = 1803;
    private const int MaxValueConstant = 1808;
    private const int MiddleValueConstant = 1809;
    private const int MinValueConstant = 1810;
    private const string ModelFashionKey = "RankSQ_ModelID_fashionid";

    // Declared with the artifact's attributes; nothing reads or writes them.
    public int _health;
    public int _atk;
    public int _elude;
    public int _xfatk;
    public int _xfeludel;

    /// <summary>The gain that the latest unsealing attempt asked for.</summary>
    public int _randomSliderValue { get; set; }

    /// <summary>The fashion whose model shows the artifact; 0 until read.</summary>
    public int FashionID { get; set; }

    public List<string> proValue { get; } = [];

    /// <summary>Attempts left today.</summary>
    public int ArtifactNum { get; set; }

    public int _artifacyNum_server;
    public int _buyartifacyNum_server;

    /// <summary>The perfect value, 0 to 100.</summary>
    public int Perfet { get; set; }

    public bool IsWeaponTakeout { get; set; }

    /// <summary>Today's attempts, free and bought.</summary>
    public int totalDegree;

    public int max = -1;
    public int middle = -1;
    public int min = -1;

    public bool SetDailyUnsealingCnt(int count) => Store(ref _artifacyNum_server, count);

    public bool SetBuyDailyUnsealingCnt(int count) => Store(ref _buyartifacyNum_server, count);

    public bool SetPerfet_Val(int value)
    {
        if (Perfet == value)
            return false;
        Perfet = value;
        return true;
    }

    private static bool Store(ref int field, int value)
    {
        if (field == value)
            return false;
        field = value;
        return true;
    }

    public int Day_SurfaceDeblockingNumber()
    {
        totalDegree = LoadConfigManager.GetCommonConstant(FreeAttemptsConstant) + _buyartifacyNum_server;
        ArtifactNum = totalDegree - _artifacyNum_server;
        return ArtifactNum;
    }

    public int GetFashionID()
    {
        if (FashionID >= 1)
            return FashionID;
        FashionID = LoadConfigHelper.GetGeneralValue(ModelFashionKey).ToInt();
        return FashionID;
    }

    public Config_modelshow? GetModelShow() =>
        GetFashionID() < 1 ? null : LoadConfigHelper.GetModelShowConfig(GetFashionID());

    public int GetMinValue() => Cached(ref min, MinValueConstant);

    public int GetMiddleValue() => Cached(ref middle, MiddleValueConstant);

    public int GetMaxValue() => Cached(ref max, MaxValueConstant);

    private static int Cached(ref int cache, int constant)
    {
        if (cache != -1)
            return cache;
        if (LoadConfigManager.CommonConstantContainer?.dict.GetValueOrDefault(constant) is { } row)
            cache = row.VALUE;
        return cache;
    }

    /// <summary>0, 1 or 2 for the smallest, middle or largest value, tested in that order; -1 for any other.</summary>
    public int CheckValueLvl()
    {
        if (_randomSliderValue == GetMinValue())
            return 0;
        if (_randomSliderValue == GetMiddleValue())
            return 1;
        return _randomSliderValue == GetMaxValue() ? 2 : -1;
    }
}
