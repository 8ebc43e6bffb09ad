namespace QK;

/// <summary>A question with a sure button and, usually, a cancel button. An empty caption shows the stock one.</summary>
public sealed class ToolDialogInfo
{
    /// <summary>0 for the ordinary background, 1 for the warning one.</summary>
    public int bg;

    public string? Title;
    public string? Content;
    public string? SureTxt;
    public string? CancelTxt;
    public string? TickDes;

    /// <summary>The server second at which the sure button presses itself; 0 for never.</summary>
    public int SureEndTime;

    /// <summary>Whether the sure button also closes the dialog.</summary>
    public bool CanCloseFather = true;

    public bool isShowCancelBtn = true;

    /// <summary>Whether the items show how many the player has beside how many are needed.</summary>
    public bool isShowCost = true;

    public List<BagItem>? ShowItem;
    public TextAlignment alignType;
    public VerticalAlignment VertType = VerticalAlignment.Middle;

    // Of each pair, the one without an argument wins.
    public Action? SureCallBack0;
    public Action? CancelCallBack0;
    public Action<UiEvent>? SureCallBack;
    public Action<UiEvent>? CancelCallBack;
    public bool ShowRightCloseBtn;

    /// <summary>The tick box shows only if it has an action.</summary>
    public Action? TickBoxCallBack0;

    public Action<UiEvent>? TickBoxCallBack;

    /// <summary>1 for a box that starts ticked.</summary>
    public int TickState;
}

/// <summary>A question with three answers, or two without a right text. Only the left one closes the dialog by itself.</summary>
public sealed class ToolDialogInfo3
{
    public string? Title;
    public string? Content;
    public string? LeftTxt;
    public string? MiddleTxt;
    public string? RightTxt;
    public bool ShowRightCloseBtn;
    public Action? LeftBack0;
    public Action? MiddleBack0;
    public Action? RightBack0;
}

/// <summary>The limits and callbacks of either number keyboard.</summary>
public sealed class NumKeyBoard
{
    /// <summary>As a minimum or a maximum: there is none.</summary>
    public const int NoLimit = -99999;

    public int MinNum;
    public int MaxNum;

    /// <summary>The most digits that the digit keyboard takes.</summary>
    public int MaxIndex;

    /// <summary>Gets the digit keyboard's digits after every key.</summary>
    public Action<string>? OnChangeBack;

    /// <summary>Runs once the number keyboard has closed and its value is within the limits.</summary>
    public Action? OnChange;

    /// <summary>Runs as the number keyboard begins to close.</summary>
    public Action? OnClose;

    /// <summary>Runs after each digit of the number keyboard.</summary>
    public Action? InputAction;
}

/// <summary>What a step will consume, and the action that takes it.</summary>
public sealed class ToolCostInfo
{
    /// <summary>0 for a single step; any other form stays open after its action.</summary>
    public int type;

    public string? Title;
    public string? Content;
    public string? BtnLabel;
    public bool CanCloseFather = true;
    public TextAlignment alignType;
    public VerticalAlignment VertAlignType = VerticalAlignment.Top;

    /// <summary>Each with the needed count as its number.</summary>
    public List<BagItem>? ShowItem;

    public Action? SureCallBack0;
}

/// <summary>A challenge picked on the map, to be confirmed before the player sets out.</summary>
public sealed class SecondaryFrame
{
    public string? Describe;

    /// <summary>The recommended combat power.</summary>
    public string? LeftValuel;

    /// <summary>The required level.</summary>
    public string? RightValue;

    public List<string>? RewardList;
    public MapDistributionTargetInfo? data;

    /// <summary>Handed back to the action with the target.</summary>
    public string content = "";

    public Action<MapDistributionTargetInfo?, string>? SureSelectAction;
}

/// <summary>A prompt of the main tip pad, such as the news that an activity has opened.</summary>
public sealed class MainTipActiveOpenTipInfo
{
    public string? title;
    public string? content;
    public string? sureBtnTitle;
    public string? sureBtnSingleTitle;
    public string? cancelBtnTitle;

    /// <summary>The server second at which it confirms itself; 0 for never.</summary>
    public int backTime;

    public bool isShowCancelBtn;
    public bool isShowGrade;

    /// <summary>Whether confirming also closes it; it does unless the caller keeps it open.</summary>
    public bool CanCloseTip = true;

    public List<List<int>>? rewards;
    public Action? SureCallBack0;
    public Action? CancelCallBack0;

    /// <summary>Whether what it calls to is over: then it is put away, seen or waiting, since its Join leads nowhere.</summary>
    public Func<bool>? IsOver;
}
