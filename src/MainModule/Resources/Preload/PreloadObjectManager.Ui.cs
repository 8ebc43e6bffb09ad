// Fonts, the UI's language and the pads that are built ahead of their use.
public sealed partial class PreloadObjectManager
{
    private static readonly Dictionary<string, Widget> AllLoadedPads = [];

    /// <summary>A pad's main widget, if it was built ahead. It is the same one every time.</summary>
    public static Widget? GetLoadedPad(string padName) => AllLoadedPads.GetValueOrDefault(padName);

    /// <summary>Forgets the pads that were built ahead, and every UI package.</summary>
    public static void DestroyAllPreloadUI(bool isDispose)
    {
        foreach (var (name, pad) in isDispose ? AllLoadedPads : [])
        {
            EngineLog.Info($"DestroyAllPreloadUI {name}");
            pad.Dispose();
        }

        AllLoadedPads.Clear();
        Layouts.Clear();
    }

    /// <summary>Requests every font of the data object. They are registered as they arrive.</summary>
    public void LoadAllDynamicFont()
    {
        foreach (var font in database?.DynamicFontConfigDatas ?? [])
        {
            Game.Entity.SpawnUI(
                new DynamicUIData
                {
                    DynamicUIName = font.FontName,
                    DynamicUIType = eDynamicUIType.TTFFont,
                    LoadAssetSuccessCallBack = (_, asset, name) => RegisterFont(font, asset, name),
                }
            );
        }
    }

    private static void RegisterFont(DynamicFontConfig font, object asset, string name)
    {
        if (
            asset is not RawAsset file
            || !ExtraFonts.TryAdd(font.AliasName, file.Bytes, isDefault: font.DefaultFont != 0)
        )
            EngineLog.Error($"LoadAllDynamicFont error {name}, {asset}");
    }

    private static IEnumerator LoadUILanguageData()
    {
        yield return GUIManager.Instance!.LoadGameLanguage();
        EngineLog.Info("LoadUILanguageData succ");
    }

    private IEnumerator PreloadUI()
    {
        var start = Clock.RealTime;
        var pads = database!.PadConfigDic.Values.Where(pad => pad.NeedPreload).ToList();
        foreach (var pad in pads)
            yield return PreloadPad(pad);
        EngineLog.Info($"PreloadUI All {pads.Count} end {Clock.RealTime:F4}, {Clock.RealTime - start:F4}");
    }

    private static IEnumerator PreloadPad(PadConfig pad)
    {
        yield return GUIManager.Instance!.AddPackageAsync(pad.PadName, null);
        if (pad.PreloadPackageOnly)
        {
            if (Layouts.Get(pad.PadName) is null)
                EngineLog.Error($"PreloadUI pkg {pad.PadName} failed");
            yield break;
        }

        if (pad.PreloadObjects && Layouts.Create($"ui://{pad.PadName}/Main") is { } main)
            AllLoadedPads[pad.PadName] = main;
        else if (pad.PreloadObjects)
            EngineLog.Error($"PreloadUI Pad {pad.PadName} failed");
        yield return null;
    }
}
