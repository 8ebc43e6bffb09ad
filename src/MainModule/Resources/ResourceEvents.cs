/// <summary>The ids of the events through which the downloads talk to their pads.</summary>
public static class ResourceEvents
{
    /// <summary>(int release version, int resource version, string script version)</summary>
    public const string Version = EventNames.OnUpdateVersion;

    /// <summary>(float from 0 to 1; a negative value hides the bar)</summary>
    public const string Progress = EventNames.OnUpdateInitProgress;

    /// <summary>(string text)</summary>
    public const string ProgressLabel = EventNames.OnUpdateCurProgressContent;

    /// <summary>(string title, string content, string button, Action confirmed)</summary>
    public const string Confirm = EventNames.OnUpdateShowConfirm;

    /// <summary>(float the file's progress, string sizes, int the file's number)</summary>
    public const string BackgroundProgress = EventNames.OnUpdateBGDLRPadData;

    public const string RewardReceived = EventNames.OnUpdateReceiveReward;
}
