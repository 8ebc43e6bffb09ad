namespace QKHF;

// The bosses' notices on the main tip pad: the revival hint, the revival list and the world boss's rewards.
public sealed partial class MainTipPad
{
    private MainHintBossReliveTips BossReliveHint => field ??= new(view.HintBossReliveTip);

    private ReviveBossTip ReviveBossTip => field ??= new(view.ReviveBossTip);

    private WorldBossEndRewardTip WorldBossEndRewardTip => field ??= new(view.WorldBossEndRewardTip);

    public void HintBossReLive(int sceneMonsterId) => BossReliveHint.Hint(sceneMonsterId);

    public void SetOpenBossReliveTip(int type) => ReviveBossTip.Show(type);

    public void ShowWorldBossEndRewardTip() => WorldBossEndRewardTip.Show(GiveWayToTransferTip());

    public void RefreshReliveItemNum() => ReviveBossTip.RefreshItemNum();

    // The revival hint and the rewards stand in the middle of the screen, as the tool pad's questions and tools do.
    // The hint shares its place at the hero's right with a team invitation, whose buttons would stand on its own. It
    // belongs to the main screen, as the item card does: over a window or full pad it would lie on its rows (a title
    // window's slots), so meanwhile it waits unseen, still counting. The combat-power roll crosses its lower half and
    // its button for the few seconds it rolls: the hint, which stays up to a minute, waits unseen for that moment.
    private void UpdateBossTipsCover()
    {
        var screens = GUIManager.Instance;
        var toolShowing = screens.GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true };
        BossReliveHint.SetCovered(
            toolShowing
                || screens.IsMainScreenCovered()
                || IsUnderTeamInvitation(BossReliveHint.Self)
                || PowerChange.Self.Visible
        );
        WorldBossEndRewardTip.SetCovered(toolShowing);
    }

    private void UpdateBossTipsLF()
    {
        BossReliveHint.Update();
        ReviveBossTip.Update();
        WorldBossEndRewardTip.Update();
    }
}

[Event(EventNames.MainTipPad_HintBossReLive)]
public sealed class MainTipPad_HintBossReLive : AEvent<int>
{
    public override void Run(int sceneMonsterId) => MainTipPad.Active?.HintBossReLive(sceneMonsterId);
}

[Event(EventNames.MainTipPad_OpenBossReliveTip)]
public sealed class MainTipPad_OpenBossReliveTip : AEvent<int>
{
    public override void Run(int type) => MainTipPad.Active?.SetOpenBossReliveTip(type);
}

[Event(EventNames.MainTipPad_WorldBossEndRewardTip)]
public sealed class MainTipPad_WorldBossEndRewardTip : AEvent
{
    public override void Run() => MainTipPad.Active?.ShowWorldBossEndRewardTip();
}

[Event(EventNames.Common_OnBagPackChange)]
public sealed class MainTipPad_RefreshReliveItemNum : AEvent
{
    public override void Run() => MainTipPad.Active?.RefreshReliveItemNum();
}
