namespace QKHF;

// Taking, showing and saving the picture.
public sealed partial class TakePhotoPad
{
    /// <summary>The last picture as a PNG file.</summary>
    private byte[]? byt;

    private static string Album =>
        ClientSettings.Current.PhotoFolder is [_, ..] chosen ? chosen
        : Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory) is [_, ..] desktop ? desktop
        : Folders.User;

    private void OnClickScreenCapture()
    {
        if (!IsDefult)
            Requests.Send(new C_TAKE_PHOTO());

        view.BeforePicturesDecorate.Visible = view.SystemSet.Visible = false;
        view.PicturesDecorate.Visible = true;
        Joystick.SetJoystickShow(false);
        MainGame.EventSystem.Run(EventNames.GuideEffectPad_HidePadByAlpha, true);
        GUIManager.Instance.StartRoutine(Capture());
    }

    private IEnumerator Capture()
    {
        // A whole frame must be drawn with the controls gone.
        yield return null;
        yield return Wait.FrameEnd;
        MainGame.EventSystem.Run(EventNames.GuideEffectPad_HidePadByAlpha, false);
        if (!IsShowing)
            yield break;

        var picture = Graphics.Screenshot();
        (byt, view.Photo.Texture) = (picture.ToPng(), picture);
        view.BeforePicturesDecorate.Visible = view.PhotoItem.Visible = true;
        view.PicturesDecorate.Visible = false;
    }

    private void LeavePreview(bool showOptions)
    {
        view.PhotoItem.Visible = view.PicturesDecorate.Visible = false;
        view.BeforePicturesDecorate.Visible = true;
        view.Photo.Texture = null;
        ShowOptions(showOptions);
        Joystick.SetJoystickShow(true);
    }

    private void SavePhontSetBtn()
    {
        var path = Path.Combine(Album, $"ExportScreenShot_{Clock.Now:yyyyMMddHHmmss}.png");
        try
        {
            Directory.CreateDirectory(Album);
            File.WriteAllBytes(path, byt!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            LoggerHelper.Warning($"The photo could not be written to {path}: {error.Message}");
            GameHelper.ShowTip_OperationTips("Photo", "NotSaved");
            return;
        }

        LoggerHelper.Info($"The photo was written to {path}");
        GameHelper.ShowTip_OperationTipsText(
            string.Format(GameHelper.GetLanText("Pvp", "PvpMultipdes"), Markup.Escape(path))
        );
        byt = null;
        LeavePreview(showOptions: true);
    }
}
