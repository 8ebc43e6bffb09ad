namespace QKHF;

/// <summary>The flowers pad's button with the chosen friend: head, name, flower level and closeness.</summary>
public sealed class SelectFriendBtn
{
    public Button Self = null!;
    public HeadIconItem HeadIcon = new();

    public void Init(Button self)
    {
        Self = self;
        HeadIcon.Init(self.Find("HeadIconItem"));
        HeadIcon.ClearClick();
        Text("emo")?.Text = GameHelper.GetLanText("FlowersPad", "Emo");
    }

    private TextWidget? Text(string name) => Self.Find(name) as TextWidget;

    public void SetHeadData(msg_buddy buddy) => HeadIcon.MsgBuddy_SetData(buddy);

    public void SetPlayerName(string name) => Text("PlayerName")?.Text = name;

    public void SetFlowersNum(string level) => Text("FlowersNum")?.Text = level;

    public void SetQmNum(string closeness) => Text("qmNum")?.Text = closeness;

    /// <summary>Makes <paramref name="clicked"/> the button's only click handler.</summary>
    public void OnClick(Action clicked) => Self.Clicked.Set(clicked);

    /// <summary>0 while no friend is chosen, 1 once one is shown.</summary>
    public void SetSelectController(int page) => Self.Controller("isSelectItem")?.Index = page;
}

/// <summary>One row of the flowers pad's friend list; the pad binds one to each row as it is drawn.</summary>
public sealed class SelectFriendItem
{
    public Panel Self = null!;
    public HeadIconItem HeadIcon = new();

    public void Init(Panel self)
    {
        Self = self;
        HeadIcon.Init(self.Find("HeadIconItem"));
        HeadIcon.ClearClick();
    }

    private TextWidget? Text(string name) => Self.Find(name) as TextWidget;

    public void SetHeadData(msg_buddy buddy) => HeadIcon.MsgBuddy_SetData(buddy);

    public void SetPlayerName(string name) => Text("PlayerName")?.Text = name;

    public void SetFlowersNum(string level) => Text("FlowersNum")?.Text = level;

    public void SetQmNum(string closeness) => Text("qmNum")?.Text = closeness;

    /// <summary>The row's only click handler; the owner keeps the relation entry in the row's data.</summary>
    public void OnClick(Action<UiEvent> clicked) => Self.Clicked.Set(clicked);
}

/// <summary>An amount from 1 to 999: typed, stepped, or the most the player holds.</summary>
public sealed class InputNumbersComponent
{
    public Panel Self = null!;
    private TextInput _input = null!;
    private int _num = 1;
    private readonly int _MaxNum = 999;
    private int _crunMaxNum = 1;
    private Action? _putChangeCallback;

    public void Init(Panel self)
    {
        Self = self;
        _input = (TextInput)self.Find("InputNum")!;
        _num = 1;
        (self.Find("AddBtn") as Button)?.Clicked.Add(OnAdd);
        (self.Find("ReductionBtn") as Button)?.Clicked.Add(OnReduce);
        (self.Find("MaxBtn") as Button)?.Clicked.Add(OnMax);
    }

    /// <summary>The owner's handler of every change; call it right after <see cref="Init"/>.</summary>
    public void OnInputChanged(Action changed)
    {
        _putChangeCallback = changed;
        _input.Changed.Add(OnFieldChanged);
    }

    /// <summary>The amount the owner sends: the field as a number.</summary>
    public int InputNum => _input.Text.ToInt();

    public void SetHaveNum(int held) => _crunMaxNum = held;

    public void ResetNum()
    {
        _num = _crunMaxNum = 1;
        Write(1);
        _putChangeCallback?.Invoke();
    }

    /// <summary>Steps past what the player holds; the server decides whether he has enough.</summary>
    private void OnAdd()
    {
        if (_num >= _MaxNum)
            return;

        Write(++_num);
        _putChangeCallback?.Invoke();
    }

    private void OnReduce()
    {
        if (_num <= 1)
            return;

        Write(--_num);
        _putChangeCallback?.Invoke();
    }

    private void OnMax()
    {
        _num = Math.Max(1, Math.Min(_MaxNum, _crunMaxNum));
        Write(_num);
        _putChangeCallback?.Invoke();
    }

    /// <summary>Anything typed ends up between 1 and 999; text that is no number counts as 0, and so as 1.</summary>
    private void OnFieldChanged()
    {
        var typed = _input.Text.ToInt();
        if (typed > _MaxNum)
            Write(_MaxNum);
        else if (typed < 1)
            Write(1);
        _num = InputNum;
        _putChangeCallback?.Invoke();
    }

    /// <summary>Writing the field raises no change of its own.</summary>
    private void Write(int amount) => _input.Text = $"{amount}";
}

/// <summary>One action button of the quick player tool, with the action it stands for.</summary>
public sealed class BtnItems
{
    public Widget Self { get; set; } = null!;
    public int index;

    public void Init(Widget button) => Self = button;

    public void SetData(int index, string title)
    {
        this.index = index;
        Self.Text = title;
    }
}
