using System.Globalization;

namespace QKHF;

/// <summary>
/// A countdown of whole seconds with a shrinking ring that runs its actions at zero: the move to the next pinnacle
/// floor, or a revival on a cross map. A second count while one runs starts it again, and both actions run at its end.
/// </summary>
public sealed class CrossEnterNextTip
{
    private readonly MainTipPadViews.CrossEnterNextTip view;
    private float backTime;
    private float maxTime;
    private string tipsMsg = "";
    private Action? endCallBack;
    private bool isCounting;
    private float tempTime;
    private int tempbackTime;

    public CrossEnterNextTip(Panel component)
    {
        view = new MainTipPadViews.CrossEnterNextTip(component);
        Self = component;
        Default();
    }

    public Panel Self { get; }

    public bool IsCounting => isCounting;

    /// <summary>Hidden and still; the pending actions run, once each, in the order they came.</summary>
    public void Default()
    {
        Reset();
        var pending = endCallBack;
        endCallBack = null;
        pending?.Invoke();
    }

    /// <summary>
    /// Hidden and still, dropping the pending actions: when the tips go with a change of scene, a countdown that has
    /// not ended must not ask for its floor or revival early.
    /// </summary>
    public void Close()
    {
        endCallBack = null;
        Reset();
    }

    private void Reset()
    {
        Self.Visible = false;
        (backTime, tempTime, tempbackTime) = (-1, 0, 0);
        view.Progress.FillAmount = 0;
        view.Time.Text = "0";
        isCounting = false;
    }

    public void Show(bool isShow, string text, int seconds, Action? action)
    {
        Self.Visible = isShow;
        backTime = maxTime = tempbackTime = seconds;
        tempTime = 0;
        tipsMsg = text;
        endCallBack += action;
        if (seconds > 0)
        {
            view.Time.Text = seconds.ToString(CultureInfo.InvariantCulture);
            view.Progress.FillAmount = 1;
            isCounting = true;
        }

        view.TipsText.Text = tipsMsg;
    }

    public void OnUpdate(float deltaTime)
    {
        if (!isCounting)
            return;
        if (backTime <= 0)
        {
            Default();
            return;
        }

        view.Time.Text = tempbackTime.ToString(CultureInfo.InvariantCulture);
        view.Progress.FillAmount = maxTime > 0 ? backTime / maxTime : 0;
        backTime -= deltaTime;
        tempTime += deltaTime;
        if (tempTime >= 1)
        {
            tempTime = 0;
            tempbackTime -= 1;
        }
    }
}
