/*
 * Asks the player a question on the pad's dialog page, in a two-way form that can carry items, a
 * tick box and a countdown, or in a form with up to three buttons of its own wording. Both forms
 * reuse the same widgets, so each request first resets them, then writes its texts and binds its
 * buttons. While a countdown runs, the pad's updates refresh the confirming button, and at zero
 * press it. Closing buttons go through the pad's CloseAfter, which keeps the pad open if the
 * action asked for another tool.
 */
namespace QKHF;

/// <summary>The client's confirmation dialog, with two or three buttons.</summary>
public sealed class ToolDialogTip
{
    private const int MaxItems = 5;

    private readonly ToolPad _father;
    private readonly ToolPadViews.ToolDialogTip view;
    /// <summary>
    /// The cells are made once, in the constructor, and refilled for each question that shows
    /// items.
    /// </summary>
    private readonly List<GUIBagItem> _costItems = [];
    private string _tempSureBtnText = "";
    private int _endTime;
    private int secondsShown;
    private bool isCounting;

    /// <summary>The text's place alone: a question keeps its height; over rewards, it is as tall as its lines.</summary>
    private readonly Placement textOnly;

    public ToolDialogTip(ToolPad father, ToolPadViews.ToolDialogTip view)
    {
        _father = father;
        this.view = view;
        textOnly = view.Content.Placement;
        view.CloseBtn.Clicked.Set(OnClickClose);
        for (var i = 0; i < MaxItems; i++)
        {
            var cell = new GUIBagItem();
            cell.Init((Panel)view.GList.AddCell());
            _costItems.Add(cell);
        }
    }

    /// <summary>The pages of the controller "showCancel".</summary>
    private enum Buttons
    {
        SureAndCancel,
        SureOnly,
        Three,
        LeftAndMiddle,
    }

    private static string StockSureText => GameHelper.GetLanText("common", "confirm");

    public void SetDialongTip(ToolDialogInfo? info)
    {
        if (info is null)
            return;

        // The order matters: Prepare hides the items and the tick box, ShowTexts restores the
        // text's placement, and only then may ShowItems and ShowTickBox change them for this
        // question.
        Prepare(info.isShowCancelBtn ? Buttons.SureAndCancel : Buttons.SureOnly, info.bg, info.ShowRightCloseBtn);
        ShowTexts(info.Title, info.Content, info.alignType, info.VertType);
        ShowItems(info);
        ShowTickBox(info);

        var sure = Either(info.SureCallBack0, info.SureCallBack);
        Bind(view.SureBtn, sure, info.CanCloseFather);
        Bind(view.SureBtnSingle, sure, info.CanCloseFather);
        Bind(view.CancelBtn, Either(info.CancelCallBack0, info.CancelCallBack), closes: true);
        view.CancelBtn.Text = Or(info.CancelTxt, GameHelper.GetLanText("common", "cancel"));
        _tempSureBtnText = Or(info.SureTxt, StockSureText);
        _endTime = info.SureEndTime;
        // An end time below 1 means no countdown. One that has already passed shows 0 here, and
        // the next update confirms.
        isCounting = _endTime >= 1;
        if (isCounting)
            ShowCountdown(Math.Max(0, SecondsLeft()));
        else
            ShowSureText(_tempSureBtnText);
    }

    public void SetDialongTip3(ToolDialogInfo3? info)
    {
        if (info is null)
            return;

        // Without a right text only the left and middle buttons are wanted. SureBtnSingle serves
        // as the right button in this form.
        Prepare(info.RightTxt.IsNullOrEmpty() ? Buttons.LeftAndMiddle : Buttons.Three, background: 0, closable: true);
        ShowTexts(info.Title, Or(info.Content, StockSureText), TextAlignment.Center, VerticalAlignment.Middle);
        view.SureBtn.Text = info.LeftTxt ?? "";
        view.CancelBtn.Text = info.MiddleTxt ?? "";
        view.SureBtnSingle.Text = info.RightTxt ?? "";
        // Only the left button closes the dialog by itself; the other two just run their actions.
        Bind(view.SureBtn, Either(info.LeftBack0, null), closes: true);
        Bind(view.CancelBtn, Either(info.MiddleBack0, null), closes: false);
        Bind(view.SureBtnSingle, Either(info.RightBack0, null), closes: false);
    }

    public void Update()
    {
        if (!isCounting)
            return;

        var left = SecondsLeft();
        if (left <= 0)
        {
            // Stopped first, because the action may ask a new question with a countdown of its own.
            isCounting = false;
            ShowSureText("0");
            // A timeout counts as a confirmation. SureBtn and SureBtnSingle share one handler in
            // the counting form, so raising this one works whichever of them shows.
            view.SureBtn.Clicked.Raise();
        }
        else if (left != secondsShown)
        {
            ShowCountdown(left);
        }
    }

    public void OnClickClose() => CloseAfter(null);

    private static string Or(string? text, string stock) => text.IsNullOrEmpty() ? stock : text;

    /// <summary>
    /// The plain action wins when both are given. With neither, the result does nothing, so a
    /// button can still be bound.
    /// </summary>
    private static Action<UiEvent> Either(Action? plain, Action<UiEvent>? withEvent) =>
        plain is null && withEvent is not null ? withEvent : _ => plain?.Invoke();

    /// <summary>
    /// Measured against the server's clock: an end time of 1000 at server second 990 leaves 10.
    /// </summary>
    private int SecondsLeft() => _endTime - APP.Instance.timer.GetServerSeconds();

    private void Prepare(Buttons buttons, int background, bool closable)
    {
        // Stops a countdown left by an earlier question, which would otherwise press the new
        // question's button.
        isCounting = false;
        view.ShowCancel.Index = (int)buttons;
        view.Brown.Visible = background == 0;
        view.Red.Visible = background == 1;
        view.CloseBtn.Visible = closable;
        view.GList.Visible = view.TickBox.Visible = view.TickDes.Visible = false;
    }

    private void ShowTexts(string? title, string? content, TextAlignment across, VerticalAlignment down)
    {
        view.Title.Text = Or(title, GameHelper.GetLanText("common", "tiptitle"));
        view.Content.Alignment = across;
        view.Content.VerticalAlignment = down;
        view.Content.Text = content ?? "";
        view.Content.Placement = textOnly;
    }

    private void ShowItems(ToolDialogInfo info)
    {
        if (info.ShowItem is not [_, ..] items)
            return;

        UIUtility.SetItemByItems(items, _costItems, info.isShowCost);
        view.GList.Visible = true;
        // Drops the minimum height on a copy, so textOnly stays intact for the next question.
        view.Content.Placement = textOnly with { MinSize = textOnly.MinSize with { Y = 0 } };
    }

    private void ShowTickBox(ToolDialogInfo info)
    {
        view.TickBox.Selected = info.TickState == 1;
        view.TickBox.Visible = view.TickDes.Visible =
            info.TickBoxCallBack0 is not null || info.TickBoxCallBack is not null;
        view.TickDes.Text = Or(info.TickDes, GameHelper.GetLanText("Common", "tick"));
        Bind(view.TickBox, Either(info.TickBoxCallBack0, info.TickBoxCallBack), closes: false);
    }

    private void ShowCountdown(int seconds)
    {
        // Remembered so that Update rewrites the label only when the second changes. With the text
        // "OK" and 10 seconds left it reads "OK(10)".
        secondsShown = seconds;
        ShowSureText($"{_tempSureBtnText}({seconds})");
    }

    private void ShowSureText(string text) => view.SureBtn.Text = view.SureBtnSingle.Text = text;

    /// <summary>
    /// Set rather than Add, as the buttons are bound anew for each question and must not keep the
    /// handler of the last.
    /// </summary>
    private void Bind(Widget button, Action<UiEvent> action, bool closes) =>
        button.Clicked.Set(closes ? click => CloseAfter(() => action(click)) : action);

    /// <summary>
    /// Cancelling and the close button pass through here too, so the waiting shop action runs after
    /// any closing press, not just after a confirmation.
    /// </summary>
    private void CloseAfter(Action? action)
    {
        _father.CloseAfter(action);

        // The action may have left the map, and taken the shop's data with it.
        if (GameDataManager._shopData is { ToolDiaAct: { } waiting } shop)
        {
            // Cleared before it runs, so it runs once, and an action that it stores in turn is
            // kept.
            shop.ToolDiaAct = null;
            waiting();
        }
    }
}
