namespace QKHF;

/// <summary>
/// The banner of a transfer task that asks for dream bosses: the task and how many have fallen. It slides in, stays two
/// seconds, and slides out; a tap closes it and opens the transfer window.
/// </summary>
public sealed class TransferCareerKillDreamBossTip : UIComponentBase
{
    private const float intervalTime = 2;

    private readonly MainTipPadViews.TransferCareerKillDreamBossTip view;
    private bool isShowTip;
    private float cacheTime;

    public TransferCareerKillDreamBossTip(Panel self)
        : base(self)
    {
        view = new MainTipPadViews.TransferCareerKillDreamBossTip(self);
        Init();
    }

    /// <summary>A slide runs or the banner is on screen.</summary>
    public bool IsPlaying { get; private set; }

    protected override void InitLanguage() =>
        view.Title1.Text = GameHelper.GetLanText("MainTipPad", "TransferCareerKillDreamBossTip_title");

    protected override void InitEvent() =>
        view.Collider.Clicked.Set(() =>
        {
            CloseComponent();
            GameHelper.ExecuteUrl("<a href='openui_TransferMainPad'></a>");
        });

    public void SetInfo(string title, string title1, int val, int max)
    {
        view.Title.Text = title;
        view.Title2.Text = title1;
        view.ProgressBar.Max = max;
        view.ProgressBar.Value = val;
    }

    public void Play()
    {
        IsPlaying = true;
        view.SlowIn.Play(() =>
        {
            cacheTime = Clock.RealTime;
            isShowTip = true;
        });
    }

    /// <summary>Once a second: after the hold, it slides out and closes.</summary>
    public void UpdateLF()
    {
        if (!isShowTip || Clock.RealTime - cacheTime <= intervalTime)
            return;
        isShowTip = false;
        IsPlaying = true;
        view.SlowOut.Play(CloseComponent);
    }

    public override void CloseComponent()
    {
        ResetData();
        view.SlowIn.Stop();
        view.SlowOut.Stop();
        base.CloseComponent();
    }

    public void ResetData() => (cacheTime, isShowTip, IsPlaying) = (0, false, false);
}

// The career transfer's banner on the main tip pad.
public sealed partial class MainTipPad
{
    private TransferCareerKillDreamBossTip TransferCareerKillDreamBossTip =>
        field ??= new(view.TransferCareerKillDreamBossTip);

    public void SetTransferCareerKillDreamBossTip(string title, string title1, int value, int max)
    {
        TransferCareerKillDreamBossTip.ShowComponent();
        TransferCareerKillDreamBossTip.SetInfo(title, title1, value, max);
        TransferCareerKillDreamBossTip.Play();
    }

    /// <summary>While the banner plays it gives way, and comes back once the other has gone.</summary>
    private Action? GiveWayToTransferTip()
    {
        var tip = TransferCareerKillDreamBossTip;
        if (!tip.Self.Visible || !tip.IsPlaying)
            return null;
        tip.CloseComponent();
        return () =>
        {
            tip.ShowComponent();
            tip.Play();
        };
    }

    private void UpdateTransferTipsLF() => TransferCareerKillDreamBossTip.UpdateLF();

    private void CloseTransferTips() => TransferCareerKillDreamBossTip.CloseComponent();
}

[Event(EventNames.MainTipPad_SetTransferCareerKillDreamBossTip)]
public sealed class MainTipPad_SetTransferCareerKillDreamBossTip : AEvent<string, string, int, int>
{
    public override void Run(string title, string text, int value, int max) =>
        MainTipPad.Active?.SetTransferCareerKillDreamBossTip(title, text, value, max);
}
