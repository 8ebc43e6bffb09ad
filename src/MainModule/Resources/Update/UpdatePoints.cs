/// <summary>The analytics points of the update chain. The first argument of each chooses the service that records it.</summary>
internal static class UpdatePoints
{
    /// <summary>A point of the update step, sent as its number.</summary>
    public static void Step(PlatformSdkManager.GamePoint point, int value = -1) =>
        Send(1, nameof(eGameStepState.Update), $"{(int)point}", $"{value}");

    public static void DeviceInformation(string address) => Send(2, address);

    /// <summary>
    /// Reports one moment under several kinds, each with its own number and layout of values. Names
    /// for kind 9 carry the prefix "af_", and kind 10 gets two points here.
    /// </summary>
    public static void Started()
    {
        Send(5, "START", "START_APP");
        Send(7, "1", "custom_loss", "launchgame_new_firsttime", "1");
        Send(9, "af_launchgame_new_firsttime", "1");
        Send(10, "fb_mobile_activate_app", "1", "1");
        Send(10, "launchgame_new_firsttime", "1", "0");
        Send(11, "AppsFlyer", "af_open", "0");
    }

    /// <summary>
    /// Unlike the start and the success, this moment has no point of kind 11.
    /// </summary>
    public static void VersionChecked()
    {
        Send(5, "START", "CHECK_ASSETS_VERSION");
        Send(7, "1", "custom_loss", "verification_Resources", "1");
        Send(9, "af_verification_resources", "1");
        Send(10, "verification_resources", "1", "2");
    }

    public static void DownloadConfirmed()
    {
        // The value is left at its default, so the last string sent is "-1".
        Step(PlatformSdkManager.GamePoint.StartDownLoading);
        Send(5, "START", "ASSETS_UPDATE_ALERT_WINDOW_SUBMIT_BTN");
    }

    public static void Succeeded()
    {
        Send(5, "START", "DOWNLOAD_ASSETS_SUCCESS");
        Send(7, "1", "custom_loss", "load_source_url_success", "1");
        Send(9, "af_load_source_url_success", "1");
        Send(10, "load_source_url_success", "1", "2");
        Send(11, "AppsFlyer", "af_patch_complete", "0");
    }

    /// <summary>
    /// Kinds 9 and 10 get both a load and an unzip failure from the same call, so their points
    /// don't tell which step failed. Kind 7 gets the load failure only.
    /// </summary>
    public static void Failed()
    {
        Send(5, "START", "DOWNLOAD_ASSETS_FAIL");
        Send(7, "1", "custom_loss", "load_source_url_fail", "1");
        Send(9, "af_load_source_url_fail", "1");
        Send(9, "af_unzip_source_url_fail", "1");
        Send(10, "load_source_url_fail", "1", "2");
        Send(10, "unzip_source_url_fail", "1", "2");
    }

    /// <summary>
    /// Raises one event per point. The values travel as a string array whose meaning lies in its
    /// order, so don't reorder the arguments of a call.
    /// </summary>
    private static void Send(int kind, params string[] values) =>
        Game.EventSystem.Run(EventNames.PlatformSdk_SendPointInfo, kind, values);
}
