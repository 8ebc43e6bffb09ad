namespace QKHF;

/// <summary>A prompt with rewards, such as the invitation to an activity. It may confirm itself after a countdown.</summary>
public sealed class ActiveOpenTip : RewardPanel
{
    private readonly MainTipPadViews.ActiveOpenTip view;
    private MainTipActiveOpenTipInfo request = new();
    private bool isStarTime;
    private bool isOpen;

    /// <summary>When the countdown confirms, in server seconds.</summary>
    private int endsAt;

    /// <summary>The seconds the countdown had left when the prompt went under a question; none while it shows.</summary>
    private int? heldLeft;

    public ActiveOpenTip(MainTipPadViews.ActiveOpenTip view)
        : base(view.Root)
    {
        this.view = view;
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.OkBtn.Clicked.Set(Confirm);
        view.SureBtnSingle.Clicked.Set(Confirm);
        view.NoBtn.Clicked.Set(() => Answer(request.CancelCallBack0, closes: true));
    }

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private int SecondsLeft => Math.Max(0, endsAt - Now);

    public void Show(MainTipActiveOpenTipInfo? info)
    {
        if (info is null)
            return;

        request = info;
        (endsAt, heldLeft) = (info.backTime, null);
        isStarTime = info.backTime >= 1;
        isOpen = Self.Visible = true;
        view.Type.Index = info.isShowCancelBtn ? 0 : 1;
        view.Title.Text = info.title ?? Text("ActiveTiptitle");
        view.Des.Text = info.content ?? "";
        view.NoBtn.Text = info.cancelBtnTitle ?? Text("ActiveTipNoBtn");
        view.SureBtnSingle.Text = info.sureBtnSingleTitle ?? view.SureBtnSingle.Text;
        ShowConfirmText();
        view.ItemList.Visible = info.rewards is [_, ..];
        view.ItemList.Show(info.rewards ?? [], (reward, cell) => ShowItem(reward, cell).ShowGrade(info.isShowGrade));
    }

    /// <summary>Runs once a second.</summary>
    public void Update()
    {
        // A call that waited under a window past its activity's end would invite to what is already over.
        if (isOpen && request.IsOver?.Invoke() == true)
        {
            OnClickClose();
            return;
        }
        if (!isStarTime || heldLeft is not null)
            return;

        isStarTime = SecondsLeft >= 1;
        ShowConfirmText();
        if (!isStarTime)
            Confirm();
    }

    public void OnClickClose()
    {
        isStarTime = false;
        Default();
    }

    public override void Default()
    {
        isOpen = false;
        base.Default();
    }

    /// <summary>
    /// Runs every frame: while the tool layer asks something, such as the server's farewell, this waits, and so does its
    /// countdown, which confirms only a prompt the player can see.
    /// </summary>
    public void WaitUnder(bool isToolLayerAsking)
    {
        var shown = isOpen && !isToolLayerAsking;
        if (isStarTime && !shown)
            heldLeft ??= SecondsLeft;
        else if (shown && heldLeft is { } left)
            (endsAt, heldLeft) = (Now + left, null);
        Self.Visible = shown;
    }

    private static string Text(string key) => GameHelper.GetLanText("MainTip", key);

    private void ShowConfirmText()
    {
        var text = request.sureBtnTitle ?? Text("ActiveTipOkBtn");
        view.OkBtn.Text = isStarTime ? $"{text}({SecondsLeft})" : text;
    }

    private void Confirm() => Answer(request.SureCallBack0, request.CanCloseTip);

    // It closes first, because the action may show the next prompt.
    private void Answer(Action? action, bool closes)
    {
        isStarTime = false;
        ShowConfirmText();
        if (closes)
            OnClickClose();
        action?.Invoke();
    }
}
