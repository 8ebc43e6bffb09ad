namespace QKHF;

/// <summary>
/// The banner of a transfer task that asks for dream bosses: the task and how many have fallen. It slides in, stays two
/// seconds, and slides out; a tap closes it and opens the transfer window.
/// </summary>
public sealed class TransferCareerKillDreamBossTip : UIComponentBase
{
    private readonly MainTipPadViews.TransferCareerKillDreamBossTip view;
    private readonly BannerSlide slide;

    public TransferCareerKillDreamBossTip(Panel self)
        : base(self)
    {
        view = new MainTipPadViews.TransferCareerKillDreamBossTip(self);
        slide = new BannerSlide(view.SlowIn, view.SlowOut);
        Init();
    }

    /// <summary>A slide runs or the banner is on screen.</summary>
    public bool IsPlaying => slide.IsPlaying;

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

    public void Play() => slide.Play();

    /// <summary>Once a second: after the hold, it slides out and closes.</summary>
    public void UpdateLF() => slide.UpdateLF(CloseComponent);

    public override void CloseComponent()
    {
        slide.Stop();
        base.CloseComponent();
    }

    public void ResetData() => slide.ResetData();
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
