namespace QKHF;

/// <summary>The dialog that forgets which files are installed and runs the update again. Its pad shows and hosts it.</summary>
public sealed class RepairTips
{
    /// <param name="self">An instance of "Common/RepairTips".</param>
    public RepairTips(Panel self)
    {
        Self = self;
        var view = new CommonViews.RepairTips(self);
        view.Close.Clicked.Add(Hide);
        view.Cancel.Clicked.Add(Hide);
        view.Confirm.Clicked.Add(OnClickConfirm);
    }

    public Panel Self { get; }

    public void Show() => Self.Visible = true;

    private void Hide() => Self.Visible = false;

    private void OnClickConfirm()
    {
        Hide();
        if (!File.Exists(FileList.LocalPath) || UpdateManager.Instance is not { } update)
            return;

        if (!update.EnableUpdateResource && !update.EnableDynamicDownloadResFile)
        {
            LoggerHelper.Info(
                "Repair-->OnClickConfirm() 分包状态有误===>EnableUpdateResource:False  ===>EnableDynamicDownloadResFile:False"
            );
            return;
        }

        File.Delete(FileList.LocalPath);
        SectionUpdateManager.isDeleByRepair = true;
        MainGame.GameStepManager.ChangeState(eGameStepState.LoginToUpdate, EmptyGameStepStatParams.Allocate());
    }
}
