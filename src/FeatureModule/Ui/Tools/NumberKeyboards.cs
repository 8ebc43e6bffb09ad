namespace QKHF;

/// <summary>Listens to the twelve keys that both keyboards share, while its own keyboard is the one in use.</summary>
public abstract class ToolKeyboard
{
    private const int DeleteKey = 10;
    private const int CloseKey = 11;

    private static readonly int[] KeyCodes = [1, 2, 3, 4, 5, 6, 7, 8, 9, DeleteKey, 0, CloseKey];

    protected ToolKeyboard(ToolPad father, ToolPadViews.ToolNumKeyBoard view)
    {
        Father = father;
        View = view;
        foreach (var (key, code) in view.NumKeyList.Children.Zip(KeyCodes))
        {
            key.Name = $"{code}";
            new ToolPadViews.NumKey(key).NumKeyLoader.Url = GUIHelper.GetCommonUrl($"numkey{code}");
            key.Clicked.Add(() => ButtonsOnClick(code));
        }
    }

    public bool ThisShow { get; protected set; }

    protected ToolPad Father { get; }

    protected ToolPadViews.ToolNumKeyBoard View { get; }

    /// <summary>Confirms what was typed and closes the tool pad.</summary>
    public void Close()
    {
        if (!ThisShow)
            return;

        ThisShow = false;
        Confirm();
    }

    /// <summary>Stops listening without telling its caller.</summary>
    public virtual void Abandon() => ThisShow = false;

    /// <summary>
    /// A key of the keyboard, for a player with one: a digit, Backspace or Delete, and Enter act as the buttons of the
    /// same meaning. Other keys do nothing.
    /// </summary>
    public void PressKey(Key key)
    {
        if (key is >= Key.Digit0 and <= Key.Digit9)
            ButtonsOnClick(key - Key.Digit0);
        else if (key is Key.Backspace or Key.Delete)
            ButtonsOnClick(DeleteKey);
        else if (key == Key.Enter)
            ButtonsOnClick(CloseKey);
    }

    protected static void RefuseMoreThan(int digits) =>
        GameHelper.ShowTip_OperationTipsText(
            string.Format(GameHelper.GetLanText("common", digits == 1 ? "ErrorNumKeyOne" : "ErrorNumKey"), digits)
        );

    protected abstract void TypeDigit(int digit);

    protected abstract void DeleteLast();

    protected abstract void Confirm();

    private void ButtonsOnClick(int code)
    {
        if (!ThisShow)
            return;

        if (code == CloseKey)
            Close();
        else if (code == DeleteKey)
            DeleteLast();
        else
            TypeDigit(code);
    }
}

/// <summary>Edits the whole number in a caller's text, and keeps it within limits.</summary>
public sealed class ToolNumKeyBoardTip(ToolPad father, ToolPadViews.ToolNumKeyBoard view) : ToolKeyboard(father, view)
{
    /// <summary>One more could overflow 32 bits.</summary>
    private const int MaxLength = 9;

    private Widget _targetLab = null!;
    private NumKeyBoard request = new();

    /// <summary>Whether the next digit replaces the number.</summary>
    private bool _first = true;

    private int? Min => request.MinNum == NumKeyBoard.NoLimit ? null : request.MinNum;

    private int? Max => request.MaxNum == NumKeyBoard.NoLimit ? null : request.MaxNum;

    private string Text
    {
        get => _targetLab.Text ?? "";
        set => _targetLab.Text = value;
    }

    private int? Value => int.TryParse(Text, out var value) ? value : null;

    public void Show(Widget field, NumKeyBoard limits)
    {
        _targetLab = field;
        request = limits;
        ThisShow = _first = true;
        ShowBox(false);
    }

    public void ShowBox(bool visible) => View.Box.Visible = visible;

    public IReadOnlyList<Widget> GetNumKeyList() => View.NumKeyList.Children;

    protected override void TypeDigit(int digit)
    {
        _first |= Value is null;
        if (!_first && Value < Max && Text.Length >= $"{Max}".Length)
        {
            RefuseMoreThan(Text.Length);
            return;
        }

        if (Text.Length >= MaxLength)
            return;

        Text = $"{(_first ? digit : Math.Min(Text.ToInt() * 10 + digit, Max ?? int.MaxValue))}";
        _first = false;
        request.InputAction?.Invoke();
    }

    protected override void DeleteLast() => Text = Value is null ? $"{Min ?? 0}" : Text[..^1];

    protected override void Confirm()
    {
        request.OnClose?.Invoke();
        var typed = Value ?? Min ?? 1;
        Father.Close();
        Text = $"{Math.Max(Math.Min(typed, Max ?? int.MaxValue), Min ?? int.MinValue)}";
        request.OnChange?.Invoke();
    }
}

/// <summary>Collects digits as text, such as a password, and reports them after every key.</summary>
public sealed class ToolNumKeyBoardTipTwo(ToolPad father, ToolPadViews.ToolNumKeyBoard view)
    : ToolKeyboard(father, view)
{
    private const string NothingTyped = "?";

    private NumKeyBoard request = new();

    public string InputNums { get; private set; } = "";

    public void Show(NumKeyBoard limits)
    {
        request = limits;
        ThisShow = true;
    }

    public override void Abandon()
    {
        base.Abandon();
        InputNums = "";
    }

    protected override void TypeDigit(int digit)
    {
        if (InputNums.Length < request.MaxIndex)
            InputNums += digit;
        else
            RefuseMoreThan(request.MaxIndex);
        request.OnChangeBack?.Invoke(InputNums);
    }

    protected override void DeleteLast()
    {
        if (InputNums != "")
            InputNums = InputNums[..^1];
        request.OnChangeBack?.Invoke(InputNums == "" ? NothingTyped : InputNums);
    }

    protected override void Confirm()
    {
        var typed = InputNums;
        InputNums = "";
        Father.CloseAfter(typed == "" ? null : () => request.OnChangeBack?.Invoke(typed));
    }
}
