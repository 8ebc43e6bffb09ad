namespace QK;

/// <summary>The update pad's dialog. A new question takes the place of the one that is showing.</summary>
public sealed class UpdateTipDialog(Panel self)
{
    private readonly UpdatePadViews.TipDialog view = new(self);

    /// <summary>One button, which closes the dialog before it acts, because the action may ask the next question.</summary>
    public void ShowConfirm(string title, string content, string confirmText, Action confirmed)
    {
        Show(
            title,
            content,
            confirmText,
            () =>
            {
                ShowDialogVisible(false);
                confirmed();
            }
        );
        view.CancelBtn.Visible = false;
    }

    /// <summary>Two buttons. The dialog stays until an action hides it.</summary>
    public void ShowConfirmAndCancel(
        string title,
        string content,
        string confirmText,
        Action confirmed,
        string cancelText,
        Action cancelled
    )
    {
        Show(title, content, confirmText, confirmed);
        view.CancelBtn.Visible = true;
        view.CancelBtn.Title = cancelText;
        view.CancelBtn.Clicked.Set(cancelled);
    }

    public void ShowDialogVisible(bool visible) => self.Visible = visible;

    private void Show(string title, string content, string confirmText, Action clicked)
    {
        view.Title.Text = title;
        view.Content.Text = content;
        view.SureBtn.Title = confirmText;
        view.SureBtn.Clicked.Set(clicked);
        ShowDialogVisible(true);
    }
}
