/*
 * Links two events to the buff shop of the active main tip pad; without an active pad they do
 * nothing.
 */
namespace QKHF;

// The clan fight's buff shop on the main tip pad.
public sealed partial class MainTipPad
{
    /// <summary>
    /// Built on first use, even by a refresh or a close. Its constructor hides it, so neither of
    /// those makes it appear.
    /// </summary>
    private ClanPvpBuyBuffTip ClanPvpBuyBuffTip => field ??= new((Panel)view.ClanPvpBuyBuffTip);

    public void SetClanPvpBuyBuffTip() => ClanPvpBuyBuffTip.OnShow();

    public void RefreshClanPvpBuyBuffTip() => ClanPvpBuyBuffTip.Refresh();

    private void CloseClanPvpTips() => ClanPvpBuyBuffTip.Close();
}

[Event(EventNames.MainTipPad_SetClanPvpBuyBuffTip)]
public sealed class MainTipPad_SetClanPvpBuyBuffTip : AEvent
{
    public override void Run() => MainTipPad.Active?.SetClanPvpBuyBuffTip();
}

[Event(EventNames.OnRefreshClanPvpSkill)]
public sealed class MainTipPad_OnRefreshClanPvpSkill : AEvent
{
    public override void Run() => MainTipPad.Active?.RefreshClanPvpBuyBuffTip();
}
