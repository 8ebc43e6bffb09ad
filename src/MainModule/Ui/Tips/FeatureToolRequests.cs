namespace QK;

/// <summary>An offer to use some of a stack.</summary>
public sealed partial class UseItemInfo
{
    public string? Title;
    public string? SureTxt;
    public string? CancelTxt;
    public int MaxNumberValue;
    public int ItemId;
    public int ItemNum;
    public BagItem? BagItemInfo;
    public Action<int>? SureAction;
    public Action<int, int>? SureSelectAction;
}

/// <summary>A bid to be confirmed.</summary>
public sealed partial class AuctionTipInfo
{
    public string? Title;
    public string? SureTxt;
    public string? CancelTxt;
    public int Price;
    public int ItemId;
    public int ItemNum;
    public BagItem? BagItemInfo;
    public Action? SureAction;
}

/// <summary>Another player's call for items.</summary>
public sealed partial class HelpOtherPlayerInfo
{
    public string Playid = "";
    public int ItemId;
    public int ItemNum;
    public int Rewardid;
    public int Index;
    public string PlayerName = "";
}

/// <summary>The items, or else the ingots, that entering a copy map costs.</summary>
public sealed partial class EnterCopyUseItemInfo
{
    public string? Title;
    public string? SureTxt;
    public string? CancelTxt;
    public int ItemId;
    public int NeedNum;
    public int NeedYb;
    public int HaveNum;
    public Action? SureAction;
}

/// <summary>The question how many times to sweep a copy map.</summary>
public sealed partial class SweepInfo
{
    public string? title;
    public string? content;
    public string? insTxt;
    public int num;
    public int max;
    public Action<int>? sureEvent;
    public Action? cancelEvent;
    public string? sureTxt;
    public string? cancelTxt;
}

/// <summary>The items that a sweep costs.</summary>
public sealed partial class ToolCopySweepInfo
{
    public string? title;
    public string? tip;
    public BagItem? bagItem;
    public BagItem? bagItem2;
    public int buyOneNeedMoney;
    public Action<int, int>? SureCallBack2;
}
