namespace QKHF;

/// <summary>
/// A guild form that sends one text and then waits: its send button counts the wait down in minutes and seconds,
/// and says "Send" again once it is over.
/// </summary>
public abstract class SendFormComponent(Panel root, GUIPadBase pad, Button sendButton) : UIComponentBase(root, pad)
{
    protected const string Sheet = "Clan";

    private int endTime;
    private bool isCounting;
    private float cacheTime;

    protected static int Now => APP.Instance.timer.GetServerSeconds();

    protected static string SendText => GameHelper.GetLanText("common", "send");

    /// <summary>Close, cancel and the shade around hide the form; the send button sends.</summary>
    protected void BindForm(Button close, Button cancel, Button shade, Action send)
    {
        close.Clicked.Set(OnHide);
        cancel.Clicked.Set(OnHide);
        shade.Clicked.Set(OnHide);
        sendButton.Clicked.Set(send);
    }

    /// <summary>The send button: the wait left until <paramref name="nextSendTime"/>, or "Send".</summary>
    protected void ShowSendState(int nextSendTime)
    {
        if (Now >= nextSendTime)
        {
            sendButton.Text = SendText;
            return;
        }

        StartCountdown(nextSendTime);
    }

    protected void StartCountdown(int until)
    {
        (isCounting, endTime) = (true, until);
        sendButton.Text = UtilityTools.ConvertIntToTimeFormat(Math.Max(0, until - Now), 1);
    }

    public override void OnUpdate()
    {
        if (!isCounting || Clock.RealTime - cacheTime <= 1f)
            return;
        cacheTime = Clock.RealTime;
        if (endTime > Now)
            sendButton.Text = UtilityTools.ConvertIntToTimeFormat(endTime - Now, 1);
        else
        {
            sendButton.Text = SendText;
            isCounting = false;
        }
    }
}
