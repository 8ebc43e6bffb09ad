/*
 * Turns general notice events into calls on the main tip pad. The Event attribute ties a handler
 * to one event name, and its Run passes the arguments on, so the order of the type arguments must
 * match what the raiser sends. The handlers keep no changing state and queue nothing: a request
 * raised while there is no pad to take it is dropped. Two of them also look at other pads first
 * and drop the notice while one of those shows.
 */
namespace QKHF;

// The requests for the main tip pad's general notices.

[Event(EventNames.MainTipPad_OperationTips)]
public sealed class MainTipPad_OperationTips : AEvent<string>
{
    public override void Run(string text) => MainTipPad.Active?.SetOperationTips(text);
}

[Event(EventNames.MainTipsPad_SetItemSmallTips)]
public sealed class MainTipsPad_SetItemSmallTips : AEvent<int, int>
{
    /// <summary>A line would give away what these pads are about to reveal.</summary>
    private static readonly string[] DrawPads = ["LotteryPad", "ServerLotteryPad", "MonopolyPad", "GoldShovelPad"];

    public override void Run(int itemId, int count)
    {
        // A pad that is not found fails the pattern, so it holds nothing back, while a single
        // showing one is enough: with only GoldShovelPad up, the line is dropped, not shown later.
        if (!Array.Exists(DrawPads, name => GUIHelper.GetPadByName(name) is { IsShowing: true }))
            MainTipPad.Active?.SetItemSmallTips(itemId, count);
    }
}

[Event(EventNames.MainTipsPad_SetItemBigTipsData)]
public sealed class MainTipsPad_SetItemBigTips : AEvent<GetRewardItemData>
{
    /// <summary>
    /// The only one of the three big-tip requests that carries a callback. The data is read only
    /// when a pad is active, since the null check skips the arguments too.
    /// </summary>
    public override void Run(GetRewardItemData data) =>
        MainTipPad.Active?.SetItemBigTips(data.items, data.rewardType, data.parm0, data.parm1, data.callBack);
}

[Event(EventNames.MainTipsPad_SetItemBigTips)]
public sealed class MainTipsPad_SetItemBigTipsCallBack : AEvent<List<BagItem>?, int, int, int>
{
    /// <summary>
    /// Despite the class name, no callback is passed on.
    /// </summary>
    public override void Run(List<BagItem>? items, int rewardType, int parm0, int parm1) =>
        MainTipPad.Active?.SetItemBigTips(items, rewardType, parm0, parm1, null);
}

[Event(EventNames.MainTipsPad_SetItemBigTips_Simple)]
public sealed class MainTipsPad_SetItemBigTips_Simple : AEvent<List<BagItem>?, int>
{
    /// <summary>
    /// Same as the longer request with both parameters 0.
    /// </summary>
    public override void Run(List<BagItem>? items, int rewardType) =>
        MainTipPad.Active?.SetItemBigTips(items, rewardType, 0, 0, null);
}

[Event(EventNames.MainTipsPad_SetCommonSuccItemTip)]
public sealed class MainTipsPad_SetCommonSuccItemTip : AEvent<List<BagItem>?, int>
{
    public override void Run(List<BagItem>? items, int type) => MainTipPad.Active?.SetCommonSuccItemTip(items, type);
}

[Event(EventNames.MainTipPad_ActiveOpenTipTip)]
public sealed class MainTipPad_ActiveOpenTipTip : AEvent<MainTipActiveOpenTipInfo?>
{
    public override void Run(MainTipActiveOpenTipInfo? info) => MainTipPad.Active?.ShowActiveOpenTipTip(info);
}

[Event(EventNames.MainTipPad_EnemyWarningTip)]
public sealed class MainTipPad_EnemyWarningTip : AEvent
{
    public override void Run() => MainTipPad.Active?.SetOpenEnemyWarning();
}

[Event(EventNames.ToolPad_RollTipSet)]
public sealed class MainTipPad_RollTip : AEvent<string, int>
{
    public override void Run(string text, int times)
    {
        // A missing photo pad also satisfies this test, so the text is dropped only while that pad
        // is showing.
        if (GUIHelper.GetPadByName("TakePhotoPad") is not { IsShowing: true })
            MainTipPad.Active?.SetRollTip(text, times);
    }
}

[Event(EventNames.MainTipPad_RollTipSetHideOrShow)]
public sealed class MainTipPad_RollTipHideOrShow : AEvent<bool>
{
    public override void Run(bool visible) => MainTipPad.Active?.SetRollTipHideOrShow(visible);
}

[Event(EventNames.MainTipPad_ShowExpUpTip)]
public sealed class MainTipPad_ShowExpUpTip : AEvent<int>
{
    /// <summary>
    /// Asks for the pad among those showing, not for Active, which can be set while the pad is not
    /// showing.
    /// </summary>
    public override void Run(int type) => GUIManager.Instance.GetShowingPad<MainTipPad>()?.ShowExpUpTip(type);
}

[Event(EventNames.MainTipPad_SetTextTip)]
public sealed class MainTipPad_SetTextTip : AEvent<bool, string, int, int>
{
    public override void Run(bool show, string text, int time, int type) =>
        MainTipPad.Active?.SetTextTip(show, text, time, type);
}

[Event(EventNames.MainTipPad_SetTextTipTwo)]
public sealed class MainTipPad_SetTextTipTwo : AEvent<bool, string, int, int>
{
    public override void Run(bool show, string text, int time, int type) =>
        MainTipPad.Active?.SetTextTipTwo(show, text, time, type);
}

[Event(EventNames.MainTipPad_OnBuildTip)]
public sealed class MainTipPad_OnBuildTip : AEvent<bool, string, bool>
{
    /// <summary>
    /// Both flags are bools, so swapping them would still compile.
    /// </summary>
    public override void Run(bool success, string text, bool right) =>
        MainTipPad.Active?.OpenBuildTip(success, text, right);
}

[Event(EventNames.MainTipPad_SuccEffTip)]
public sealed class MainTipPad_SuccEffTip : AEvent<string>
{
    public override void Run(string picture) => MainTipPad.Active?.SetSuccEffTip(picture);
}
