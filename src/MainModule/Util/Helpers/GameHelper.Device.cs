using System.Runtime.InteropServices;

namespace QK;

/// <summary>The kinds of line in the engine's log.</summary>
public enum EDebugType
{
    Log,
    Warning,
    Error,
}

// The device, its stored preferences, pictures for uploads and diagnostics.
public static partial class GameHelper
{
    private const int LeastMemoryMegabytes = 1501;
    private const int FirstJpegQuality = 75;
    private const int LowestJpegQuality = 1;
    private const int AncestorsInPath = 3;

    /// <summary>One line of device facts for the feedback form. A figure that the device does not tell is 0.</summary>
    public static string GetDeviceInfos()
    {
        var graphics = Graphics.Device is null ? "None" : "OpenGL";
        return $"key:{Device.Id},d1:{Device.Model},d2:{Device.OperatingSystem},d3:{Device.MemoryMegabytes}"
            + $",d4:{RuntimeInformation.ProcessArchitecture},d5:{Device.ProcessorCount},d6:0"
            + $",d7:{Graphics.Device?.GetType().Name},d8:{graphics},d9:0,d10:0";
    }

    public static bool IsUnsupportedDevice() => Device.MemoryMegabytes < LeastMemoryMegabytes;

    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static string GetString(string key) => Preferences.GetString(key);

    /// <summary>1 the first time that a key is asked for on this device, and 0 ever after.</summary>
    public static int GetPrefabValue(string key)
    {
        if (Preferences.Has(key))
            return 0;

        Preferences.SetInt(key, 1);
        return 1;
    }

    /// <summary>The best JPEG within some KiB; the one of the lowest quality when none is that small.</summary>
    public static byte[] CompressTexture2D(Texture source, int size)
    {
        var copy = duplicateTexture(source);
        for (var quality = FirstJpegQuality; ; quality--)
        {
            var jpeg = copy.ToJpeg(quality);
            if (jpeg.Length <= size * 1024L || quality == LowestJpegQuality)
                return jpeg;
        }
    }

    /// <summary>A copy whose pixels can be read, even of a texture that only the graphics device holds.</summary>
    public static Texture duplicateTexture(Texture source) =>
        source is RenderTexture drawn
            ? Graphics.ReadBack(drawn)
            : new Texture(source.Width, source.Height, [.. source.Pixels]);

    public static void DebugLog(string content, EDebugType eDebugType = EDebugType.Log)
    {
        if (eDebugType == EDebugType.Log)
            EngineLog.Info(content);
        else if (eDebugType == EDebugType.Warning)
            EngineLog.Warning(content);
        else if (eDebugType == EDebugType.Error)
            EngineLog.Error(content);
    }

    /// <summary>A hook for development tools; the game writes nothing.</summary>
    public static void DebugLogInEditor(string content, EDebugType eDebugType = EDebugType.Log) { }

    /// <summary>A widget's name after those of its nearest three ancestors.</summary>
    public static string GetObjGrandPaPath(Widget? obj)
    {
        var names = new Stack<string>();
        for (var widget = obj; widget is not null && names.Count <= AncestorsInPath; widget = widget.Parent)
            names.Push(widget.Name);
        return string.Join('/', names);
    }
}
