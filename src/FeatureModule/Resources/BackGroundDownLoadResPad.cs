/*
 * Presents the state of the background download, which lives in Data and BackGroundDownLoad rather
 * than in the pad. Progress reports arrive through an event, update the counts in Data and are
 * then drawn by ShowCounts, while ShowState is polled from UpdateLF to keep buttons and pages
 * current. The claim button sends a request, and a second event closes the pad when the reward has
 * been received.
 */
namespace QKHF;

/// <summary>Shows the background download, pauses and resumes it, and hands out the reward for completing it.</summary>
public sealed class BackGroundDownLoadResPad : GUIPadBase
{
    private BackGroundDownLoadResPadView view = null!;

    /// <summary>
    /// Null while the pad is not active; the two event classes below do nothing then.
    /// </summary>
    internal static BackGroundDownLoadResPad? Open => GUIManager.Instance?.GetActivePad<BackGroundDownLoadResPad>();

    private static BackGroundDownLoadResData Data => GameDataManager._backGroundDownLoadResData;

    public override void Awake()
    {
        base.Awake();
        view = new BackGroundDownLoadResPadView(Content);
        view.HidePad.Clicked.Add(Close);
        view.CloseBtn.Clicked.Add(Close);
        view.StartDownLoad.Clicked.Add(StartDownLoadRes);
        view.PauseDownLoad.Clicked.Add(PauseDownLoadRes);
        view.ReceiveBtn.Clicked.Add(ReveiveReward);
        // Rewards are separated by semicolons. Dropping empty entries keeps a trailing semicolon
        // from adding a blank cell.
        var rewards = LoadConfigHelper
            .GetGeneralValue("DownloadRewardInfo")
            .Split(';', StringSplitOptions.RemoveEmptyEntries);
        view.RewardList.Show(rewards, ShowReward);
    }

    public override void OnShow()
    {
        base.OnShow();
        ShowCounts();
        ShowState();
    }

    public override void Update()
    {
        base.Update();
        Data.OpenScene();
    }

    /// <summary>
    /// Polling means a state changed outside the pad appears without an event of its own.
    /// </summary>
    public override void UpdateLF() => ShowState();

    /// <param name="progress">Of the current file: from 0 to 1 while it comes, and more once it is here.</param>
    public void RefreshBGDLRPadData(float progress, string sizeText, int fileNumber)
    {
        // File 3 of 12 reads "3/12". The texts are stored in Data, not in the view, so that OnShow
        // can draw them again when the pad is reopened.
        Data._DLNumCount = $"{fileNumber}/{Data._AllCount}";
        Data._DLProgress = Data.Percentage(fileNumber);
        BackGroundDownLoadResData.SetMenuTitle(Data._DLProgress);
        ShowCounts();
        // The slider counts in hundredths: a progress of 0.25 sets it to 25.
        view.ResDownLoadProgressSilder.Value = progress * 100;
        view.ResDownLoadProgressSilderView.Progress.Text = sizeText;
    }

    private static string Text(string key) => GameHelper.GetLanText(BackGroundDownLoadResData.PadName, key);

    private static void ShowReward(string reward, Widget cell)
    {
        var item = new GUIBagItem();
        item.Init(cell);
        item.SetValue(reward);
    }

    /// <summary>The reward is for a complete download: it is claimed only once the last file has arrived.</summary>
    private static bool CanClaim => !Data.HasReceived && Data.ALLResourceDownLoadOver;

    private static void ReveiveReward()
    {
        // Tested again at the click, although ShowState already disables the button by the same
        // rule. The pad stays open until the RewardReceived event comes.
        if (CanClaim)
            CServicesWelfareHall.SendReceiveFreeReward(BackGroundDownLoadResData.RewardType);
    }

    private void StartDownLoadRes()
    {
        // A download already running is not started a second time.
        if (Data._State == BGDLRStates.start)
            return;

        BackGroundDownLoad.Instance.StartDownload();
        // Forgets the counts of an earlier run. ShowCounts hides a line whose text is empty, so a
        // pad reopened before the first report shows neither line.
        Data._DLNumCount = Data._DLProgress = "";
        ShowState();
    }

    private void PauseDownLoadRes()
    {
        // Pausing makes sense only for a running download; in another state the call would
        // overwrite that state with pause.
        if (Data._State != BGDLRStates.start)
            return;

        BackGroundDownLoad.Instance.DownLoadPaused();
        Data._State = BGDLRStates.pause;
        ShowState();
    }

    private void ShowCounts()
    {
        view.ResDownLoadNumProgress.Text = Text("ResDownLoadNumProgress") + Data._DLNumCount;
        view.TotalProgress.Text = Text("TotalProgress") + Data._DLProgress;

        // Until a file of this run has come there is no count to tell, and a caption alone reads as a fault.
        view.ResDownLoadNumProgress.Visible = Data._DLNumCount != "";
        view.TotalProgress.Visible = Data._DLProgress != "";
        // Whatever is neither local nor mobile, a missing connection included, gets the third
        // text.
        view.NetworkStatus.Text = Device.Network switch
        {
            NetworkReach.Local => Text("NetworkStatus1"),
            NetworkReach.Mobile => Text("NetworkStatus2"),
            _ => Text("NetworkStatus3"),
        };
    }

    private void ShowState()
    {
        // The data's flag is set after each package, also while later ones are still queued.
        var isDone = Data.ALLResourceDownLoadOver && BackGroundDownLoad.Instance.UpdateCompleted();
        // Covers every state but start, so a download that was never begun also offers the start
        // button.
        var isPaused = Data._State != BGDLRStates.start;
        view.State.Index = isDone ? 1 : 0;
        // Tips and slider exclude each other, and both vanish once the download is done.
        view.PauseTips.Visible = isPaused && !isDone;
        view.ResDownLoadProgressSilder.Visible = !isPaused && !isDone;
        view.StartDownLoad.Visible = isPaused;
        view.PauseDownLoad.Visible = !isPaused;
        // One value drives both the button's enabling and its dot, so the dot never marks a reward
        // that can't be claimed.
        view.ReceiveBtn.Enabled = view.ReceiveBtn.ShowsDot = CanClaim;
    }
}

[Event(ResourceEvents.BackgroundProgress)]
public sealed class BackGroundDownLoadResPad_OnUpdateBGDLRPadData : AEvent<float, string, int>
{
    /// <summary>
    /// Without an open pad the report is ignored here, and the counts in Data are not written by
    /// this class.
    /// </summary>
    public override void Run(float progress, string sizeText, int fileNumber) =>
        BackGroundDownLoadResPad.Open?.RefreshBGDLRPadData(progress, sizeText, fileNumber);
}

[Event(ResourceEvents.RewardReceived)]
public sealed class BackGroundDownLoadResPad_OnUpdateReceiveReward : AEvent
{
    public override void Run()
    {
        if (BackGroundDownLoadResPad.Open is not { } pad)
            return;

        pad.Close();
        BackGroundDownLoadResData.CloseMenuEntry();
    }
}
