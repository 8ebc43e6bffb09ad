using System.Xml;
using System.Xml.Linq;

namespace QK;

// Reading layout packages and their texts.
public sealed partial class GUIManager
{
    private const string LanguageFile = "gamelanguage.xml";

    /// <summary>Pads that show before any download can be trusted, so their packages are always the built-in ones.</summary>
    private static readonly string[] PadABBlackList = [GUIConst.PadName_UpdatePad];

    /// <summary>Texts, by "sheet/key", that the layouts take in place of the text database's.</summary>
    private Dictionary<string, string> packageStrings = [];

    /// <summary>Whether packages come from the files that updates replace, and not from the built-in ones.</summary>
    public bool UseABRes => !SystemManager.instance.disableDynamicLoadAtlas;

    public LayoutPackage? GetPackage(string padName) => Layouts.Get(padName);

    public void RemovePackage(string padName) => Layouts.Remove(padName);

    public void AddPackage(string padName, Action<LayoutPackage>? doneAct = null) =>
        StartRoutine(AddPackageAsync(padName, doneAct));

    /// <summary>Registers a package. The action does not run for one that is registered already.</summary>
    public IEnumerator AddPackageAsync(string padName, Action<LayoutPackage>? doneAct = null)
    {
        if (GetPackage(padName) is not null)
            yield break;

        if (ComesFromBundle(padName) && SectionUpdateManager.EnableDynamicDownloadResFile)
        {
            foreach (var bundle in BundlesOf(padName).Where(bundle => !SectionUpdateManager.IsResInLocal(bundle)))
                yield return SectionUpdateManager.SecondDownLoadingByUI(bundle);
        }

        if (ReadPackage(padName, EngineLog.Error) is not { } package)
        {
            EngineLog.Error($"GUIManager.AddPackage {padName} error");
            yield break;
        }

        Layouts.Add(package);
        doneAct?.Invoke(package);
    }

    /// <summary>Reads the current language's replacements for layout texts. They apply to layouts built afterwards.</summary>
    public IEnumerator LoadGameLanguage()
    {
        var url = AssetbundlePath.GetDynamicDataABPath_Web(LanguageFileName());
        return UtilityTools.DownloadText(
            url,
            text => packageStrings = ParseStrings(text, url) ?? packageStrings,
            _ => EngineLog.Error($"GUIManager.LoadGameLanguage error -- download {url} failed")
        );
    }

    private static string LanguageFileName() =>
        UpdateManager.Instance is { EnableDynamicMutilanguage: true, curLanguageType: not LanguageType.sc } update
            ? $"{update.curLanguageType}_{LanguageFile}".ToLowerInvariant()
            : LanguageFile;

    /// <summary>None for a file that is not XML, which changes nothing, as a missing one does.</summary>
    private static Dictionary<string, string>? ParseStrings(string xml, string url)
    {
        XElement root;
        try
        {
            root = XElement.Parse(xml);
        }
        catch (XmlException error)
        {
            EngineLog.Error($"GUIManager.LoadGameLanguage error -- {url} is not XML: {error.Message}");
            return null;
        }

        Dictionary<string, string> strings = [];
        foreach (var entry in root.Elements("string"))
            strings[(string?)entry.Attribute("name") ?? ""] = entry.Value;
        return strings;
    }

    private string? Translate(string sheet, string key) =>
        packageStrings.GetValueOrDefault($"{sheet}/{key}")
        ?? (GameHelper.GetLanTextEx(sheet, key) is { Length: > 0 } text ? text : null);

    private bool ComesFromBundle(string padName) => UseABRes && !PadABBlackList.Contains(padName);

    private static string FileNameOf(string padName) =>
        SystemManager.GetCurrentLanguageFileName(padName.ToLowerInvariant());

    /// <summary>The descriptor file and, unless the pad has none, the resource file.</summary>
    private static List<string> BundlesOf(string padName)
    {
        var fileName = FileNameOf(padName);
        List<string> bundles = [AssetbundlePath.GetUIPackageDescAssetbundlePath(fileName).ToLowerInvariant()];
        if (Game.GameConst?.NoResABPadNames.Contains(padName) != true)
            bundles.Add(AssetbundlePath.GetUIPackageResAssetbundlePath(fileName).ToLowerInvariant());
        return bundles;
    }

    private LayoutPackage? ReadPackage(string name, Action<string>? complain)
    {
        if (!ComesFromBundle(name))
            return PackedLayouts.ReadBuiltIn(ResPathHelper.ResourceUIPadPath + FileNameOf(name));

        // A pad that opens again takes the package that its unchanged files gave before, without opening them.
        var paths = BundlesOf(name).ConvertAll(AssetbundlePath.GetDynamicABDataPath_IO);
        return PackedLayouts.ReadFiles(paths[0], paths is [_, var resourcePath] ? resourcePath : null, Open);

        AssetPackage? Open(string path)
        {
            var bundle = AssetPackage.Open(path);
            if (bundle is null)
                complain?.Invoke(
                    $"GUIManager.LoadAB {(path == paths[0] ? "desc" : "res")} error -- {name} bundle is null, {path}"
                );
            return bundle;
        }
    }
}
