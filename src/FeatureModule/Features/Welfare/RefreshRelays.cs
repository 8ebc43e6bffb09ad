namespace QKHF;

/// <summary>A level gained, or the daily refresh's empty change: the opening apps may close, and their dots change.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class SystemPadSystem_LevelAutoChangePet : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key is not (NewServerSystem.LevelProperty or 0))
            return;
        NewServerSystem.CheckNewServerAppClose();
        NewServerSystem.CheckZeroYuanPurchaseAppClose();
        NewServerSystem.SendCheckNewServerRed();
    }
}

/// <summary>The continuity free gift was taken: the open recharge gift window redraws it.</summary>
[Event(EventNames.ContinuityFreeGet)]
public sealed class RefreshContinuityFreeGet : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<RechargeGiftPad>()?.RefreshFreeGift();
}

/// <summary>The rookie's free gift was taken or the day turned: the open opening window's rookie tab redraws it.</summary>
[Event(EventNames.RefreshNewServerRookieFreeGiftRed)]
public sealed class RefreshNewServerRookieFreeGiftRed : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetActivePad<NewServerPad>()?.GetSubPad<TabPad_RookiePad>()?.RefreshFreeGift();
}
