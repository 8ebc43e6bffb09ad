/*
 * Passes the boss assistance event on to the tip on the main screen, and does nothing when no main
 * pad is active or its slot is empty.
 */
namespace QKHF;

// The tip of boss assistance among the main screen's common operations.
public sealed partial class CommonOperateComponent
{
    /// <summary>
    /// Built on the first read and then kept, so its buttons are wired once.
    /// </summary>
    public HelpInBossTip HelpTip => field ??= new(view.HelpInBossTipView);

    public void SetHelpInBossTip(BasePlayerMsg? player, int monsterId) => HelpTip.SetInfo(player, monsterId);
}

[Event(EventNames.MainCommonOperate_SetHelpInBossTip)]
public sealed class Main_SetHelpInBossTip : AEvent<BasePlayerMsg?, int>
{
    public override void Run(BasePlayerMsg? player, int monsterId) =>
        MainPad
            .Active?.Slot<CommonOperateComponent>(eMainPadType.CommonOperateComponent)
            ?.SetHelpInBossTip(player, monsterId);
}
