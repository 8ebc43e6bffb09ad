namespace QKHF;

/// <summary>A tip of the tip pad about the copy map's waves: shown with a text for some seconds, then hidden.</summary>
public sealed class CopyMapSeqTip
{
    private readonly Widget self;
    private readonly Widget tipsText;
    private int seconds;

    // The seconds run on real time: the updates come once a second at most, and more rarely when frames are slow.
    private double startedAt;
    private string text = "";
    private bool isCounting;

    public CopyMapSeqTip(Widget component)
    {
        self = component;
        tipsText = ((Panel)component).Child("tipsText")!;
        Default();
    }

    public bool IsShown => self.Visible;

    public void Default()
    {
        self.Visible = false;
        (seconds, isCounting) = (-1, false);
    }

    /// <summary>Counting starts with 1 second or more; with less a running count-down goes on.</summary>
    public void Show(bool visible, string message, int time)
    {
        self.Visible = visible;
        (seconds, text, startedAt) = (time, message, Clock.PreciseRealTime);
        if (time >= 1)
            isCounting = true;
        tipsText.Text = text;
    }

    /// <summary>Once a second.</summary>
    public void OnUpdate()
    {
        if (!isCounting)
            return;
        if (seconds - (Clock.PreciseRealTime - startedAt) <= 0)
        {
            Default();
            return;
        }

        tipsText.Text = text;
    }
}

[Event(EventNames.MainTipPad_SetCopyMapSeqTip)]
public sealed class MainTipPad_SetCopyMapSeqTip : AEvent<bool, string, int>
{
    public override void Run(bool visible, string text, int seconds) =>
        MainTipPad.Active?.SetCopyMapSeqTip(visible, text, seconds);
}
