/// <summary>Ids of string-keyed events. These are the application-wide moments; areas add theirs in partial files.</summary>
public static partial class GameEventIdType
{
    /// <summary>Every configuration table has loaded.</summary>
    public const string Common_OnLoadConfigFinished = "Common_OnLoadConfigFinished";

    /// <summary>Carries true on pause and false on resume.</summary>
    public const string Common_OnApplicationPause = "Common_OnApplicationPause";

    public const string Common_OnLoginToCharBuilder = "Common_OnLoginToCharBuilder";

    /// <summary>The first map after choosing a character is ready.</summary>
    public const string Common_OnCharBuilderToMap = "Common_OnCharBuilderToMap";

    /// <summary>The old map is about to be cleared. Carries whether the map id changes.</summary>
    public const string Common_OnMapChangeBegin = "Common_OnMapChangeBegin";

    public const string Common_OnMapChangeFinished = "Common_OnMapChangeFinished";

    public const string Common_OnQuitMapSceneEnd = "Common_OnQuitMapSceneEnd";

    /// <summary>Carries the server's <c>S_QUIT_MAP</c>.</summary>
    public const string Common_OnQuitMap = "Common_OnQuitMap";
}
