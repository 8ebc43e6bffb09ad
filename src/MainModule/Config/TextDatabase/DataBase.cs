/// <summary>
/// The client's data that is not in the configuration tables: its texts, a few comma-separated lists, and authored
/// curves and skill effects. It indexes them once at start-up and is then reached as <c>SystemManager.database</c>.
/// </summary>
public sealed partial class DataBase : Behaviour
{
    /// <summary>
    /// Stands for a text that was not supplied. Importing it logs an error and gives no rows,
    /// except for the shield words, where it gives a single empty word that DoShield drops.
    /// </summary>
    private static readonly RawAsset NoAsset = new("", []);

    // The comma-separated texts, which come with the packed object
    public RawAsset RechargeAsset = NoAsset;
    public RawAsset LanguageIntGroupAsset = NoAsset;
    public RawAsset LanguagePackAsset = NoAsset;
    public RawAsset SystemSettingConfigAsset = NoAsset;
    public RawAsset ShieldStringAsset = NoAsset;
    public RawAsset SurnameAsset = NoAsset;
    public RawAsset ErrorCodeAsset = NoAsset;
    public RawAsset AnimatorContrControllerAsset = NoAsset;
    public RawAsset PhoneTypeAsset = NoAsset;
    public RawAsset PhoneGPUTypeAsset = NoAsset;
    public RawAsset PadConfigAsset = NoAsset;
    public RawAsset SceneResConfigAsset = NoAsset;
    public RawAsset DynamicFontConfigAsset = NoAsset;

    /// <summary>Skips the texts above, for an object that was saved with the rows below.</summary>
    public bool disableCsvImporter;

    // Their rows
    public Rechargeinfo[] RechargesAll = [];
    /// <summary>
    /// Emptied at the end of Initial, as are LanguagePacks, ShieldStrings, SurnameInfor and
    /// PadConfigDatas; the other row arrays stay readable.
    /// </summary>
    public LanguageIntGroupConfig[] LanguageIntGroupDatas = [];
    public LanguagePackConfig[] LanguagePacks = [];
    public SystemSettingConfig[] SystemSettingConfigs = [];
    public string[] ShieldStrings = [];
    public SurnameLibrary[] SurnameInfor = [];
    public SystemErrorCode[] ErrorCodeStrings = [];
    public AnimatorConData[] AnimatorConDatas = [];
    public PhoneType[] PhoneTypeDatas = [];
    public PhoneType[] PhoneGPUTypeDatas = [];
    public PadConfig[] PadConfigDatas = [];
    public SceneResConfig[] SceneResConfigDatas = [];
    public DynamicFontConfig[] DynamicFontConfigDatas = [];

    /// <summary>
    /// Turns true before the loading steps run, so it tells that Initial was entered, not that the
    /// indexes are ready.
    /// </summary>
    public bool isInitialed { get; private set; }

    public static byte[] GetDataBaseBytes(RawAsset asset) => asset.Bytes;

    public static string GetDataBaseText(RawAsset asset) => asset.Text;

    /// <summary>Builds the indexes and drops their sources, so a second call has nothing to add and does nothing.</summary>
    public void Initial()
    {
        LoggerHelper.Warning("Database Initial");
        if (isInitialed)
        {
            return;
        }

        // Set first, so that a call made from within one of the steps returns at once and does not
        // start the loading again.
        isInitialed = true;
        // The rows must exist before the steps below index them. With the importer disabled this
        // does nothing, and the rows saved with the object are used.
        ParserTextAsset();
        DoLoadSkillEffect();
        DoloadCAmeraCurveData();
        DoLoadShakeParam();
        // Has to precede DoLanguagePack, which asks this set which kind of key each sheet has.
        DoLanguageIntGroup();
        DoLanguagePack();
        DoLanguageName();
        DoShield();
        DoLoadName();
        LoadConfigManager.LoadClientConfig();
        DoLoadHeadWordsCurve();
        DoLoadPadConfig();
        DoLoadSceneResConfig();
        // Must stay last, since the steps above read what it drops.
        ReleaseSources();
    }

    public void ParserTextAssetHook() => ParserTextAsset();

    /// <summary>
    /// Replaces the row arrays but not the indexes built from them, apart from the language file
    /// names. After Initial the language pack asset is gone, so another call leaves LanguagePacks
    /// empty.
    /// </summary>
    public void ParserTextAsset()
    {
        if (disableCsvImporter)
        {
            return;
        }

        LoggerHelper.Debug("ParserTextAsset ");
        RechargesAll = Import<Rechargeinfo>(RechargeAsset);
        // Runs on each product after its mapped columns have been filled.
        Array.ForEach(RechargesAll, product => product.SetKey());
        LanguageIntGroupDatas = Import<LanguageIntGroupConfig>(LanguageIntGroupAsset);
        LanguagePacks = Import<LanguagePackConfig>(LanguagePackAsset);
        SystemSettingConfigs = Import<SystemSettingConfig>(SystemSettingConfigAsset);
        // This text has no header and no rows: all of it is one comma-separated list, so it
        // bypasses the column mappings.
        ShieldStrings = CsvImporter.ParserShieldStrings(GetDataBaseBytes(ShieldStringAsset));
        SurnameInfor = Import<SurnameLibrary>(SurnameAsset);
        ErrorCodeStrings = Import<SystemErrorCode>(ErrorCodeAsset);
        AnimatorConDatas = Import<AnimatorConData>(AnimatorContrControllerAsset);
        PhoneTypeDatas = Import<PhoneType>(PhoneTypeAsset);
        PhoneGPUTypeDatas = Import<PhoneType>(PhoneGPUTypeAsset);
        PadConfigDatas = Import<PadConfig>(PadConfigAsset);
        SceneResConfigDatas = Import<SceneResConfig>(SceneResConfigAsset);
        DynamicFontConfigDatas = Import<DynamicFontConfig>(DynamicFontConfigAsset);
        // Works on the rows just imported, so it must follow them. Rows saved with the object skip
        // it and are taken as they stand.
        CorrectLanguagePacks();
        DoLanguageName();
    }

    private static T[] Import<T>(RawAsset asset)
        where T : class, new() => CsvImporter.Parser<T>(GetDataBaseBytes(asset));

    /// <summary>
    /// Drops only what the indexes have already taken over. RechargesAll, ErrorCodeStrings and
    /// AnimatorConDatas must not join this list, because product lookups and the indexes built on
    /// first use read them after start-up.
    /// </summary>
    private void ReleaseSources()
    {
        skilldata = new();
        cameraCurveData = null;
        camShakeData = new();
        CurveDataConfig = new();
        LanguageAsset = null;
        LanguagePackAsset = NoAsset;
        LanguagePacks = [];
        LanguageIntGroupDatas = [];
        ShieldStrings = [];
        SurnameInfor = [];
        PadConfigDatas = [];
    }
}
