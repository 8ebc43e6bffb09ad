/// <summary>Start parameters that the update chain takes from the server's game configuration.</summary>
public static class GameData
{
    /// <summary>Set once the version check has started.</summary>
    public static bool fromUpdate { get; set; }

    public static bool Enable_UpdateResources { get; set; }

    /// <summary>The chosen asset server's address.</summary>
    public static string? AssetIp { get; set; }

    public static int AssetVersion { get; set; }

    /// <summary>The address of the game configuration being fetched.</summary>
    public static string ServerGameConfigUrl { get; set; } = "";

    public static string? CheckServerIP { get; set; }

    public static string? CheckServerPort { get; set; }

    public static List<string> CheckUserName { get; set; } = [];

    public static string? SnAddress { get; set; }

    /// <summary>The text shown when a newer client is required.</summary>
    public static string? HintContent { get; set; }

    public static string SdkPayBackUrl { get; set; } = "";

    /// <summary>The value 2 hides the update's progress.</summary>
    public static int CheckType { get; set; } = 1;

    public static List<string> CheckUserIp { get; set; } = [];
}
