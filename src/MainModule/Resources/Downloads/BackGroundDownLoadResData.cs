namespace QK;

/// <summary>Whether the background download is meant to run.</summary>
public enum BGDLRStates
{
    pause,
    start,
}

/// <summary>What the background download's pad shows: the counts, the scene that the player waits for, and the reward.</summary>
public sealed class BackGroundDownLoadResData
{
    public const string PadName = "BackGroundDownLoadResPad";

    /// <summary>The download reward's type among the free rewards.</summary>
    public const int RewardType = 2;

    /// <summary>The download's entry in the main screen's menu.</summary>
    private const int MenuEntry = 117;

    /// <summary>The character's extension flag that records the reward.</summary>
    private const int RewardFlag = 19;

    public BGDLRStates _State { get; set; }

    /// <summary>The files of the current download list.</summary>
    public int _AllCount { get; set; }

    /// <summary>Such as "3/10".</summary>
    public string _DLNumCount { get; set; } = "";

    /// <summary>Such as "30.0%".</summary>
    public string _DLProgress { get; set; } = "";

    /// <summary>The scene that the player waits for.</summary>
    public string currentDownLoadKey { get; set; } = "";

    /// <summary>The packages of that scene.</summary>
    public Dictionary<string, List<string>> resDependences { get; } = [];

    /// <summary>Whether the player has been told that the scene is complete.</summary>
    public bool ShowTipGoScene { get; set; }

    public bool HasReceived { get; set; }

    public bool ALLResourceDownLoadOver { get; set; }

    public static void SetMenuTitle(string title) =>
        Game.EventSystem.Run(EventNames.AppIconRefreshTitle, MenuEntry, title);

    public static void CloseMenuEntry() => Game.EventSystem.Run(EventNames.OnCloseMenuAuthority, MenuEntry);

    /// <summary>How far the list has come at a file's number.</summary>
    public string Percentage(int fileNumber) => $"{MathF.Min(100f * fileNumber / _AllCount, 100):f1}%";

    public void addResDependences(List<string> packages)
    {
        resDependences.Clear();
        if (currentDownLoadKey != "")
            resDependences[currentDownLoadKey] = packages;
    }

    public bool checkResDependences(List<string> packages) => packages.TrueForAll(SectionUpdateManager.IsResInLocal);

    /// <summary>Offers the reward or, once that has been taken, removes the menu entry.</summary>
    public void NoteAllDownloaded()
    {
        if (HasReceived)
            CloseMenuEntry();
        else
            ALLResourceDownLoadOver = true;
    }

    /// <summary>Tells the player, once, when the field map they wait for is complete.</summary>
    public void OpenScene()
    {
        var isAwaited = !ShowTipGoScene && currentDownLoadKey.Contains("land");
        if (
            !isAwaited
            || !resDependences.TryGetValue(currentDownLoadKey, out var packages)
            || !checkResDependences(packages)
        )
            return;

        GUIManager.Instance?.ClosePad(PadName);
        var (title, content) = (
            GameHelper.GetLanText(PadName, "download13"),
            GameHelper.GetLanText(PadName, "download18")
        );
        GameHelper.ShowTip_Dialog(title, content, () => { }, null, true);
        (ShowTipGoScene, currentDownLoadKey) = (true, "");
    }

    /// <summary>Takes the server's answer to a claim of a free reward.</summary>
    public void SetFlag(S_RECEIVE_FREE_REWARD answer)
    {
        if (answer is not { Type: RewardType, Flag: 1 })
            return;

        if (Game.CharacterInfo.ExtFlagList is { Count: > RewardFlag } flags)
            flags[RewardFlag] = 1;
        Game.EventSystem.Run(ResourceEvents.RewardReceived);
        HasReceived = true;
        CloseMenuEntry();
    }
}
