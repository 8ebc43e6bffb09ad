// The two data objects, which are read straight from their files because the manifests are not loaded yet.
public sealed partial class PreloadObjectManager
{
    /// <summary>
    /// Set by TakeDatabase together with DataObj, as a component of that clone. LoadAllDynamicFont
    /// treats null as no fonts, but PreloadUI and PreloadScene need it set, which Preload ensures
    /// by stopping when DataObj is null.
    /// </summary>
    private DataBase? database;

    /// <summary>The name of the object, and of its package, that carries the scene models' festival data.</summary>
    public string AllSceneModelDataName { get; set; } = "";

    public FestivalData? festivaAlllData { get; private set; }

    /// <summary>The object that carries the texts and the authored data; none until it has loaded.</summary>
    public SceneObject? DataObj { get; private set; }

    /// <summary>
    /// The language's enum name becomes a prefix only when dynamic languages are on and the
    /// language is not sc. Otherwise, and also when there is no UpdateManager, the plain name
    /// "database" is used.
    /// </summary>
    private static string DatabaseName =>
        UpdateManager.Instance
            is { EnableDynamicMutilanguage: true, curLanguageType: not LanguageType.sc and var language }
            ? $"{language}_database"
            : "database";

    private IEnumerator PreLoadSceneModel()
    {
        // Only this routine ends here. Preload does not look at the result and goes on to the
        // database, with festivaAlllData left null.
        if (AllSceneModelDataName == "")
        {
            EngineLog.Error("Dont Load AllSceneModelDataName");
            yield break;
        }

        yield return UtilityTools.DownloadAssetbundle(
            AssetbundlePath.GetDynamicDataABPath_Web(
                AssetbundlePath.GetSceneModelAssetbundlePath(AllSceneModelDataName).ToLowerInvariant()
            ),
            TakeSceneModels,
            error =>
                EngineLog.Error(
                    $"can not download SceneModel  {AllSceneModelDataName} asset is not exist！  errpr：{error}"
                )
        );
    }

    private void TakeSceneModels(AssetPackage package)
    {
        var models = package.Load<SceneObject>(AllSceneModelDataName)?.Clone(Object);
        package.Close();
        festivaAlllData = models?.Get<FestivalData>();
        // Two failures meet here: the object was not in the package, or it was there without
        // FestivalData. Only the second can log a name.
        if (festivaAlllData is null)
            EngineLog.Error(models is null ? "SceneModel 加载失败" : "SceneModel 加载失败 " + models.Name);
    }

    private IEnumerator DownLoadDatabase()
    {
        var fileName = DatabaseName + AssetbundleConst.ABSuffix;
        var url = AssetbundlePath.GetDynamicDataABPath_Web(AssetbundleConst.DirTexture + fileName);
        LoggerHelper.Info("-----------> DownLoadDatabase :" + url);
        yield return UtilityTools.DownloadAssetbundle(
            url,
            TakeDatabase,
            error => EngineLog.Error($"can not download database {fileName} asset is not exist！  errpr：{error}")
        );
        // DataObj is still null both after a failed download and after a package without a usable
        // database, so this one test covers both. The failure shown here is fatal, unlike that of
        // the scene models.
        if (DataObj is null)
            ShowFailure(fileName);
    }

    private void TakeDatabase(AssetPackage package)
    {
        // When the package has no object under the expected name, its first entry is tried
        // instead.
        var template =
            package.Load<SceneObject>(DatabaseName) ?? package.Load<SceneObject>(package.Entries.FirstOrDefault(""));
        package.Close();
        // The template is tested before it is cloned, so a bad package leaves DataObj null, which
        // is what DownLoadDatabase and Preload test for.
        if (template?.Get<DataBase>() is null)
        {
            EngineLog.Error("data base is load failed...");
            return;
        }

        DataObj = template.Clone(Object);
        DataObj.Name = DatabaseName;
        database = DataObj.Get<DataBase>()!;
        database.disableCsvImporter = true;
        // Comes last, when both DataObj and database are set.
        SystemManager.instance.BindDB();
    }
}
