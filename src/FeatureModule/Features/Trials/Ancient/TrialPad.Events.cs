namespace QKHF;

// The ancient trial window's events; each does nothing while the window is not open.

[Event(EventNames.TrialPadUpdateBoss)]
public sealed class TrialPadUpdateBoss : AEvent
{
    public override void Run() => TrialPad.Active?.trialSelect.UpdateBoss();
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class TrialPad_DeleteRender : AEvent
{
    public override void Run() => TrialPad.Active?.Dispose();
}

[Event(EventNames.TrialPadUpdateShop)]
public sealed class TrialPadUpdateShop : AEvent
{
    public override void Run() => TrialPad.Active?.trialShop.UpdateShop();
}

[Event(EventNames.TrialPadUpdateShopLog)]
public sealed class TrialPadUpdateShopLog : AEvent
{
    public override void Run() => TrialPad.Active?.trialShop.UpdateShopLog();
}

/// <summary>The day's challenges, fetched again at the daily reset, are those that the open window counts.</summary>
[Event(EventNames.ReputationSystem_ZeroRefresh)]
public sealed class TrialPad_ZeroRefresh : AEvent
{
    public override void Run() => TrialPad.Active?.trialSelect.ShowChallengeNumber();
}
