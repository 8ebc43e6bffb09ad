namespace QKHF;

/// <summary>The bar that fills for a second before a teleport to a map point leaves; moving meanwhile cancels it.</summary>
public sealed class TransferTip
{
    private const float Seconds = 1;
    private const float Full = 100;

    private readonly MainTipPadViews.TranferTip view;
    private Routine? _transferingCor;

    public TransferTip(MainTipPadViews.TranferTip view)
    {
        this.view = view;
        view.Text.Text = GameHelper.GetLanText("ToopTip", "transfering");
        view.TransferProgress.Max = Full;
    }

    public Widget Self => view.Root;

    /// <summary>Starts the bar, whose end runs the action and hides it; or stops and hides it, dropping the action.</summary>
    public void RefreshState(bool show, Action? done)
    {
        _transferingCor?.Stop();
        _transferingCor = null;
        if (!show)
        {
            HideComponent();
            return;
        }

        MainGame.CurrentMapInfo.IsTransfering = true;
        Self.Visible = true;
        view.TransferProgress.Value = 0;
        _transferingCor = Routine.Start(TransferingMethod(done));
    }

    public void HideComponent()
    {
        MainGame.CurrentMapInfo.IsTransfering = false;
        Self.Visible = false;
    }

    private IEnumerator TransferingMethod(Action? done)
    {
        var elapsed = 0f;
        do
        {
            elapsed += Clock.Delta;
            view.TransferProgress.Value = elapsed * Full;
            yield return null;
        } while (elapsed <= Seconds);

        _transferingCor = null;
        done?.Invoke();
        HideComponent();
    }
}
