using System.Text.Json.Nodes;

public sealed partial class GameManager
{
    /// <summary>The stored preference that holds the player's choice of language.</summary>
    public const string LanguagePreference = "PlayerLocalLanguege";

    /// <summary>The language code in use, such as "en". It is chosen once for each start-up.</summary>
    public string CurrentLanguege { get; set; } = "";

    /// <summary>The language that the player chose; empty when there is no choice.</summary>
    public string PlayerLocalLanguege { get; set; } = "";

    /// <summary>The update screen's texts by key; null until the tips file has loaded.</summary>
    public Dictionary<string, string>? TipsLanguegeDic { get; private set; }

    /// <summary>The keys of the tips file, in its order.</summary>
    public List<string> DirKeys { get; private set; } = [];

    /// <summary>The distinct tip lines, once <see cref="InitIOSTips"/> has run.</summary>
    public List<string> IOSTipsList { get; private set; } = [];

    public IEnumerator InitIOSTips() => DownloadPackaged("IOSTips", OnDownload_IOSTipsSuccess);

    private static IEnumerator DownloadPackaged(string name, Action<string> use) =>
        UtilityTools.DownloadText(
            $"{AssetbundlePath.StreamingAssetsPath}/{name}.txt",
            use,
            OnDownload_TipsLanguegeFail
        );

    private static void OnDownload_TipsLanguegeFail(string error) =>
        LoggerHelper.Error($"GameManager OnDownload_TipsLanguegeFail ==> error : {error}");

    private IEnumerator InitTipsLanguege() => DownloadPackaged(CurrentLanguege, OnDownload_TipsLanguegeSuccess);

    private void OnDownload_TipsLanguegeSuccess(string text)
    {
        if (text is "" || JsonNode.Parse(text)?.AsObject() is not { } tips)
            return;

        DirKeys = [.. tips.Select(tip => tip.Key)];
        TipsLanguegeDic = tips.ToDictionary(tip => tip.Key, tip => $"{tip.Value}");
    }

    private void OnDownload_IOSTipsSuccess(string text) =>
        IOSTipsList = text is "" ? [] : [.. text.Split(';').Select(line => line.Replace("\r\n", "")).Distinct()];

    private void SetCurrentLanguege()
    {
        PlayerLocalLanguege = Preferences.GetString(LanguagePreference);
        CurrentLanguege = PlayerLocalLanguege is "" ? PlatformSdkManager.GetCurrentLanguege() : PlayerLocalLanguege;
    }
}
