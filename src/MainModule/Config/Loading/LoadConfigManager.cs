/// <summary>Receives the whole file of a queued table.</summary>
public delegate void OnConfigLoadComplate(byte[] bytes, DownLoadFile file);

/// <summary>
/// Loads the configuration tables at start-up and holds them for the rest of the run. The queue and the fields that hold
/// the tables are generated from the row classes (<c>[Table]</c>).
/// </summary>
public sealed partial class LoadConfigManager : Behaviour
{
    private const string TableFolder = "res/";
    private const string TableSuffix = ".res";
    private const string SetAsideEnding = ".damaged";

    public static LoadConfigManager Instance { get; private set; } = null!;

    /// <summary>How many tables the current load has queued.</summary>
    public static int max_step = -1;

    /// <summary>How many of them are in.</summary>
    public int step;

    /// <summary>Raised when a missing or damaged table stops the load, with a message that names the file.</summary>
    public event Action<string>? Failed;

    /// <summary>Why the current load has stopped; null while all is well.</summary>
    public string? Failure { get; private set; }

    public static void LoadClientConfig() => LoggerHelper.Info("LoadClientConfig");

    public void LoadFromLocal()
    {
        DLManager.Instance.StopDownLoad();
        (max_step, step, Failure) = (0, 0, null);
        QueueTables();
        LoadExtra();
        DLManager.Instance.StartDownLoad();
    }

    /// <summary>The feature module patches this to queue its own tables.</summary>
    public void LoadExtra() { }

    public bool isLoadComplate()
    {
        if (step != max_step)
        {
            return false;
        }

        DLManager.Instance.StopDownLoad();
        return true;
    }

    /// <summary>Queues a table whose callback only has to build and store its container.</summary>
    public static void Queue(string table, Action<ByteArray> store) =>
        DownLoadConifgRes(TableFolder, $"config_{table}", (bytes, file) => Receive(bytes, file, store));

    /// <summary>Queues a file: its variant for the current language if it has one, the downloaded copy if there is one.</summary>
    public static void DownLoadConifgRes(string path, string name, OnConfigLoadComplate callback)
    {
        var baseName = name.Replace(TableSuffix, "");
        var languageName = SystemManager.GetCurrentLanguageFileName(baseName);
        var folder = languageName == baseName ? path : $"{path}mutilanguage/{SystemManager.database?.LanguageName}/";
        var relativePath = (folder + languageName + TableSuffix).ToLowerInvariant();
        var place = $"svrconfig/{relativePath}";
        DLManager.Instance.Add(
            new DownLoadFile
            {
                isConfig = true,
                configName = relativePath,
                doAction = callback,
                url = File.Exists(AssetbundlePath.PersistABDirPath_IO + place)
                    ? AssetbundlePath.PersistABDirPath + place
                    : AssetbundlePath.GetStreammingAssetsAssetBundlePath("", place),
            }
        );
        max_step++;
    }

    /// <summary>Hands a file to <paramref name="store"/> and counts it, or stops the load if that throws.</summary>
    public static void Receive(byte[] bytes, DownLoadFile file, Action<ByteArray> store)
    {
        try
        {
            store(new ByteArray(bytes));
            Instance.step++;
        }
        catch (Exception error)
        {
            EngineLog.Error(error);
            Instance.Stop(file);
        }
    }

    public void LoadConfigCommonConstantComplete(byte[] bytes, DownLoadFile file) =>
        Receive(
            bytes,
            file,
            table =>
            {
                CommonConstantContainer = new(table);
                Game.GameConst.InitialCommonConstant();
            }
        );

    public void LoadConfigCommonConstantExtComplete(byte[] bytes, DownLoadFile file) =>
        Receive(
            bytes,
            file,
            table =>
            {
                CommonConstantExtContainer = new(table);
                Game.GameConst.InitialCommonConstantExt();
            }
        );

    protected override void OnCreated()
    {
        Instance = this;
        TableLog.Writer = EngineLog.Info;
    }

    /// <summary>
    /// The game cannot run without any of its tables, so there is no use in reading the others. A downloaded copy that
    /// fails is set aside first, and the table read again from the game's own copy: no update writes a file it has not
    /// checked, so the damage came later, and the player would otherwise meet it again at every start.
    /// </summary>
    internal void Stop(DownLoadFile culprit)
    {
        if (FallBackToPackaged(culprit))
            return;

        DLManager.Instance.StopDownLoad();
        Failure = $"The game data file {culprit.configName} is missing or damaged.";
        EngineLog.Error(Failure);
        Failed?.Invoke(Failure);
    }

    /// <summary>Sets a failed downloaded table aside, tells the local list it is no longer installed, and queues the game's own copy.</summary>
    private static bool FallBackToPackaged(DownLoadFile culprit)
    {
        var place = $"svrconfig/{culprit.configName}";
        var downloaded = AssetbundlePath.PersistABDirPath_IO + place;
        if (culprit.url != AssetbundlePath.PersistABDirPath + place || !File.Exists(downloaded))
            return false;

        try
        {
            File.Move(downloaded, downloaded + SetAsideEnding, overwrite: true);
        }
        catch (Exception error) when (AssetFolder.IsFileFailure(error))
        {
            LoggerHelper.Except(error);
            return false;
        }

        EngineLog.Warning(
            $"The downloaded {culprit.configName} failed; it is set aside, and the game's own copy is read."
        );
        // Without a local list the next update starts from the packaged one, which already differs from the server's.
        if (File.Exists(FileList.LocalPath))
            FileList.Forget("/" + place);
        DLManager.Instance.Add(
            new DownLoadFile
            {
                isConfig = true,
                configName = culprit.configName,
                doAction = culprit.doAction,
                url = AssetbundlePath.GetStreammingAssetsAssetBundlePath("", place),
            }
        );
        return true;
    }

    private static void LoadConfigFighterPropertyComplete(byte[] bytes, DownLoadFile file) =>
        Receive(
            bytes,
            file,
            table =>
            {
                FighterPropertyContainer = new(table);
                Game.GameConst.InitialFightProperty();
            }
        );

    // A mistake among the general constants is logged, but does not hold up the start.
    private static void LoadConfigGeneralComplete(byte[] bytes, DownLoadFile file) =>
        Receive(
            bytes,
            file,
            table =>
            {
                generalContainer = new(table);
                EngineLog.Guard(ApplyGeneralConstants);
            }
        );

    private static void ApplyGeneralConstants()
    {
        Game.GameConst.InitialGeneralGameConst();
        Game.PowerSavingManager?.Init();
    }
}
