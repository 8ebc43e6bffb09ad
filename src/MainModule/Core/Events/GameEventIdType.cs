/// <summary>Ids of string-keyed events. These are the application-wide moments; areas add theirs in partial files.</summary>
public static partial class GameEventIdType
{
    /// <summary>Every configuration table has loaded.</summary>
    public const string Common_OnLoadConfigFinished = EventNames.Common_OnLoadConfigFinished;

    /// <summary>Carries true on pause and false on resume.</summary>
    public const string Common_OnApplicationPause = EventNames.Common_OnApplicationPause;

    public const string Common_OnLoginToCharBuilder = EventNames.Common_OnLoginToCharBuilder;

    /// <summary>The first map after choosing a character is ready.</summary>
    public const string Common_OnCharBuilderToMap = EventNames.Common_OnCharBuilderToMap;

    /// <summary>The old map is about to be cleared. Carries whether the map id changes.</summary>
    public const string Common_OnMapChangeBegin = EventNames.Common_OnMapChangeBegin;

    public const string Common_OnMapChangeFinished = EventNames.Common_OnMapChangeFinished;

    public const string Common_OnQuitMapSceneEnd = EventNames.Common_OnQuitMapSceneEnd;

    /// <summary>Carries the server's <c>S_QUIT_MAP</c>.</summary>
    public const string Common_OnQuitMap = EventNames.Common_OnQuitMap;
}
