namespace QKHF;

/// <summary>
/// A line of text that may count down, and hides itself when the count ends. It belongs to the main screen: while a
/// window or full pad covers that, the line waits hidden (still counting) and comes back when it closes.
/// </summary>
public sealed class TextTip(MainTipPadViews.TextTip view) : HiddenTip(view.Root)
{
    /// <summary>Counts to a server second, as a time.</summary>
    private const int UntilAsTime = 1;

    /// <summary>Lasts some ticks without showing them. Any type that is not named here shows them.</summary>
    private const int SilentTicks = 2;

    /// <summary>Counts to a server second, as a number.</summary>
    private const int UntilAsSeconds = 3;

    private string _tipsMsg = "";
    private int _backTime = -1;

    // A count of ticks runs on real time: the updates that show it come once a second at most, and more rarely when
    // frames are slow, so taking one off at each of them would make the count lag behind the clock.
    private double _ticksEndAt;
    private int _type;
    private bool isCounting;
    private bool shown;
    private bool covered;

    private bool CountsTicks => _type is not (UntilAsTime or UntilAsSeconds);

    private int Left =>
        CountsTicks
            ? (int)Math.Ceiling(_ticksEndAt - Clock.PreciseRealTime)
            : _backTime - APP.Instance.timer.GetServerSeconds();

    /// <param name="str">A format for the count; without a time, a text that stays.</param>
    public void Show(bool isShow, string str, int time, int type)
    {
        // A format given no time has nothing to count (a next blessing the server does not name, say): rather than
        // show its bare placeholder, the tip goes.
        if (time <= 0 && str.Contains("{0", StringComparison.Ordinal))
        {
            Default();
            return;
        }

        shown = isShow;
        Self.Visible = shown && !covered;
        (_tipsMsg, _backTime, _type) = (str, time, type);
        _ticksEndAt = Clock.PreciseRealTime + time;
        isCounting |= time > 0;
        // A count to a time reads as it will once it runs, not in another form for its first second.
        view.TipsText.Text = time > 0 ? Format(Left.TimeFormatTwo()) : str;
    }

    /// <summary>Runs once a second.</summary>
    public void OnUpdate()
    {
        if (!isCounting)
            return;

        if (Left <= 0)
        {
            Default();
            return;
        }

        view.TipsText.Text = Format(Left.TimeFormatTwo());
    }

    public void SetCovered(bool isCovered)
    {
        covered = isCovered;
        Self.Visible = shown && !covered;
    }

    public override void Default()
    {
        base.Default();
        shown = false;
        _backTime = -1;
        isCounting = false;
    }

    private string Format(string leftAsTime) =>
        _type switch
        {
            SilentTicks => _tipsMsg,
            UntilAsTime => string.Format(_tipsMsg, leftAsTime),
            _ => string.Format(_tipsMsg, Math.Max(0, Left)),
        };
}
