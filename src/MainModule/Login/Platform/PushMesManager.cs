using System.Text.Json;

/// <summary>A reminder that the platform shows while the game is not in front.</summary>
/// <param name="type">1 comes once after a delay, 2 daily, 3 on the given weekdays.</param>
/// <param name="week">Weekday numbers, or "everyday".</param>
public sealed record PushMesInfor(
    int id,
    int type,
    string[] week,
    string title,
    string content,
    int hour,
    int minutes,
    int seconds
)
{
    /// <summary>The player's switch for this reminder.</summary>
    public bool IsOn
    {
        get => Preferences.GetString($"pushcondition{id}", "true") == "true";
        set => Preferences.SetString($"pushcondition{id}", value ? "true" : "false");
    }
}

/// <summary>Hands the reminders that are switched on to the platform when the game goes to the background.</summary>
public sealed class PushMesManager : Behaviour
{
    public static List<PushMesInfor> arr_pushMesInfor { get; private set; } = [];

    protected override void OnCreated()
    {
        var file = BuiltInResources.Load<RawAsset>($"PushNotices/{PlatformSdkManager.GetCurrentLanguege()}");
        arr_pushMesInfor = file is null ? [] : JsonSerializer.Deserialize<List<PushMesInfor>>(file.Text) ?? [];
    }

    protected override void OnPaused(bool paused) =>
        PlatformSdkManager.Instance?.connector.SetReminders(
            paused ? [.. arr_pushMesInfor.Where(notice => notice.IsOn)] : []
        );
}
