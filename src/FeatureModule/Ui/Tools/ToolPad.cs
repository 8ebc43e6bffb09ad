namespace QKHF;

/// <summary>Hosts the client's small shared tools, one at a time. A new request replaces the tool that shows.</summary>
public sealed partial class ToolPad : GUIPadBase
{
    private ToolPadView view = null!;
    private ToolDialogTip _toolDialogTip = null!;
    private ToolCostTip _toolCostTip = null!;
    private ToolHelpTip _toolHelpTip = null!;
    private ToolNumKeyBoardTip _toolNumKeyBoardTip = null!;
    private ToolNumKeyBoardTipTwo _toolNumKeyBoardTipTwo = null!;
    private AutomaticallyHeightHelpTip automaticallyHeightHelpTip = null!;
    private ToolSecondaryFrame _toolSecondaryFrame = null!;
    private int requestsServed;

    public ToolPage Page => (ToolPage)view.Select.Index;

    /// <summary>Opens the pad and has it serve a request.</summary>
    /// <param name="backdrop">Whether the screen behind is shaded; null leaves that as it is.</param>
    public static void Request(Action<ToolPad> serve, bool? backdrop = null) =>
        GUIManager.Instance.ShowPad<ToolPad>(pad =>
        {
            if (backdrop is { } shown)
                pad.SetBlackBtn(shown);
            serve(pad);
        });

    /// <summary>Puts a tool next to a widget, or back where its layout has it.</summary>
    public static void Place(Widget tool, Widget? target) => Place(tool, target, tool);

    /// <summary>Places a tip as though only its part <paramref name="measured"/> had to fit beside the target.</summary>
    public static void Place(Widget tool, Widget? target, Widget measured)
    {
        if (target is { IsDisposed: false } && tool.Parent is { } parent)
        {
            var inset = measured.LocalToStage(Vector2.Zero) - tool.LocalToStage(Vector2.Zero);
            tool.Position = parent.StageToLocal(Stage.Current.PopupPosition(measured, target) - inset);
        }
        else
        {
            tool.Unpin();
        }
    }

    public override void Awake()
    {
        base.Awake();
        view = new ToolPadView(Content);
        _toolDialogTip = new(this, view.ToolDialogTipView);
        _toolCostTip = new(this, view.CostItemTipView);
        _toolHelpTip = new(view.HelpTipView);
        _toolNumKeyBoardTip = new(this, view.ToolNumKeyBoardView);
        _toolNumKeyBoardTipTwo = new(this, view.ToolNumKeyBoardView);
        automaticallyHeightHelpTip = new(this, view.AutomaticallyHeightHelpTipView);
        _toolSecondaryFrame = new(this, view.ToolSecondaryFrameView);
        view.OnCloseBtn.Clicked.Add(OnClickClose);
    }

    public override void OnShow()
    {
        SetBlackBtn(false);
        base.OnShow();
    }

    public override void OnHide()
    {
        LowerFromWelcome();
        base.OnHide();
    }

    public override void Update()
    {
        base.Update();
        if (Page == ToolPage.Dialog)
            _toolDialogTip.Update();
        if (Page == ToolPage.ShortHelp)
            automaticallyHeightHelpTip.Update();
        UpdateSkillLearn();
    }

    /// <summary>
    /// The back key dismisses a tool as a press beside it does; the welcome to a guild, whose way out is a tap on it,
    /// by that tap. A question, which no press beside dismisses, waits for its answer.
    /// </summary>
    public override Widget? BackKeyExit => Page == ToolPage.GuildJoined ? view.ToolCreatSuccComponent : view.OnCloseBtn;

    public void SetBlackBtn(bool visible) => view.SpaceBtn.Visible = visible;

    /// <summary>Whether it shows a tool over a shaded screen, as a question that must be answered first.</summary>
    public bool ShadesScreen => IsShowing && view.SpaceBtn.Visible;

    public void SetDialongTip(ToolDialogInfo? info)
    {
        Turn(ToolPage.Dialog);
        _toolDialogTip.SetDialongTip(info);
    }

    public void SetDialongTip3(ToolDialogInfo3? info)
    {
        Turn(ToolPage.Dialog);
        _toolDialogTip.SetDialongTip3(info);
    }

    public void SetDialongBtnData(object? data) => view.ToolDialogTipView.SureBtn.Data = data;

    public void SetHelpTip(Widget? target, string text, string? title, TextAlignment align)
    {
        Turn(ToolPage.Help);
        _toolHelpTip.Show(target, text, title, align);
    }

    public void SetAutomaticallyHeightHelpTip(Widget? target, string text, string? title, TextAlignment align)
    {
        Turn(ToolPage.ShortHelp);
        automaticallyHeightHelpTip.Show(target, text, title, align);
    }

    public void SetisCounting(bool counting) => automaticallyHeightHelpTip.SetisCounting(counting);

    // The keyboards share their keys, so the one that was left open must stop listening.
    public void SetNumKeyBoardTip(Widget? target, Widget field, NumKeyBoard request)
    {
        ShowKeys(target);
        _toolNumKeyBoardTipTwo.Abandon();
        _toolNumKeyBoardTip.Show(field, request);
    }

    public void SetNumKeyBoardTipTwo(Widget? target, NumKeyBoard request)
    {
        ShowKeys(target);
        _toolNumKeyBoardTip.Abandon();
        _toolNumKeyBoardTipTwo.Show(request);
    }

    /// <summary>
    /// Hands a key to the keyboard that shows, as its buttons would take it. Whether one showed: then the key is the
    /// keyboard's alone, and reaches neither the world nor the main screen's shortcuts.
    /// </summary>
    public bool PressKey(Key key)
    {
        if (!IsShowing || Page != ToolPage.Keyboard)
            return false;

        _toolNumKeyBoardTip.PressKey(key);
        _toolNumKeyBoardTipTwo.PressKey(key);
        return true;
    }

    public ToolNumKeyBoardTip GetToolNumKeyBoardTip() => _toolNumKeyBoardTip;

    public ToolNumKeyBoardTipTwo GetToolNumKeyBoardTipTwo() => _toolNumKeyBoardTipTwo;

    public void SetCostTip(ToolCostInfo? info)
    {
        Turn(ToolPage.Cost);
        _toolCostTip.SetCostTip(info);
    }

    public void ShowSendaryFrame(SecondaryFrame? frame)
    {
        Turn(ToolPage.SecondaryFrame);
        _toolSecondaryFrame.SetSecondaryFrame(frame);
    }

    /// <summary>Runs a button's action and closes the pad, unless the action has asked for another tool.</summary>
    public void CloseAfter(Action? action)
    {
        var before = requestsServed;
        action?.Invoke();
        if (requestsServed == before)
            Close();
    }

    /// <summary>A press beside the tool. It confirms what a keyboard has typed.</summary>
    public void OnClickClose() =>
        CloseAfter(() =>
        {
            if (Page != ToolPage.Keyboard)
                return;

            _toolNumKeyBoardTip.Close();
            _toolNumKeyBoardTipTwo.Close();
        });

    private void ShowKeys(Widget? target)
    {
        Turn(ToolPage.Keyboard);
        Place(view.ToolNumKeyBoard, target);
    }

    private void Turn(ToolPage page)
    {
        requestsServed++;
        if (page != ToolPage.GuildJoined)
            LowerFromWelcome();
        view.Select.Index = (int)page;
    }
}
