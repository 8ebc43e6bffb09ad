namespace QKHF;

// The events that reach the menus. Each does nothing without a main pad whose slot holds the menus.
internal static class MenuOf
{
    public static MainAppMenuComponent? Menus =>
        MainPad.Active?.Slot<MainAppMenuComponent>(eMainPadType.MainAppMenuComponent);

    /// <summary>
    /// Whether the main screen's rising gains must wait: under a window or full pad, or under a question or tool of the
    /// tool pad in the middle of the screen, whose count and buttons they would cross. The menu folded out beside the
    /// bag does not hold them: a player may leave it open for good, and a gain told minutes late tells nothing. They
    /// rise over its first columns and fade in moments, and presses pass through them.
    /// </summary>
    public static bool GainsWait() =>
        GUIManager.Instance.IsMainScreenCovered()
        || GUIManager.Instance.GetActivePad(GUIConst.PadName_ToolPad) is { IsShowing: true };
}

/// <summary>The new app's fly-in runs even when the menus are missing.</summary>
[Event(EventNames.MainPad_RefrehAllAppButton)]
public sealed class MainPad_RefrehAllAppButton : AEvent
{
    public override void Run()
    {
        MenuOf.Menus?.RefreshAllApp(1);
        MainPad.Active?.UpgradeTips_NewAppFly();
    }
}

[Event(EventNames.MainPanelAppIcon_RefreshRed)]
public sealed class MainPanelAppIcon_RefreshRed : AEvent<Dictionary<string, bool>>
{
    public override void Run(Dictionary<string, bool> dots) => MenuOf.Menus?.SetRedPoint(dots);
}

[Event(EventNames.OnCloseMenuAuthority)]
public sealed class MainPad_OnCloseMenuAuthority : AEvent<int>
{
    public override void Run(int eventID) => MenuOf.Menus?.RemoveAppBtn(eventID);
}

[Event(EventNames.AppIconRefreshTitle)]
public sealed class MainAppIcon_RefreshTitle : AEvent<int, string>
{
    public override void Run(int eventID, string title) => MenuOf.Menus?.RefreshAppTitle(eventID, title);
}

[Event(EventNames.OnMain_AppIconRefreshScale)]
public sealed class OnMain_AppIconRefreshScale : AEvent<bool>
{
    public override void Run(bool show) => MenuOf.Menus?.RefreshScaleBtnState(show);
}

[Event(EventNames.OnMain_AppIconRefreshChange)]
public sealed class OnMain_AppIconRefreshChange : AEvent<bool>
{
    public override void Run(bool show) => MenuOf.Menus?.RefreshChangeBtnState(show);
}

[Event(EventNames.PackupApp)]
public sealed class MainAppIcon_PackupApp : AEvent<bool>
{
    public override void Run(bool isPackup) => MenuOf.Menus?.PackupApp(isPackup);
}

[Event(EventNames.PackupLeftTopApp)]
public sealed class MainAppIcon_PackupLeftTopApp : AEvent<bool>
{
    public override void Run(bool isPackup) => MenuOf.Menus?.PackupLeftTopApp(isPackup);
}

/// <summary>Leaving a map drops the lists drawn up for the character and unfolds the screen.</summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class MainApp_PackupApp : AEvent
{
    public override void Run()
    {
        LoadConfigManager.DisposeData();
        MenuOf.Menus?.UnfoldAtOnce();
    }
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class MainAppMenuComponent_Dispose : AEvent
{
    public override void Run() => MenuOf.Menus?.DisposeModelOnQuitMap();
}

[Event(EventNames.OnMianPad_RecoverMiniScale)]
public sealed class MianPad_RecoverMiniScale : AEvent
{
    public override void Run() => MenuOf.Menus?.RecoverMiniScale();
}

[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class MainAppMenu_ChangeMapCloseApp : AEvent
{
    public override void Run()
    {
        if (MenuOf.Menus is { IsMenuOpen: true } menus)
            menus.OnClickMenuBtn();
    }
}

[Event(EventNames.OnMainPad_JoystickMoveStart)]
public sealed class MainAppMenu_JoystickMoveStart : AEvent
{
    public override void Run() => MenuOf.Menus?.CloseTwoAppMenuHandler();
}

[Event(EventNames.Task_OnClickMainPadTaskBroadcast)]
public sealed class MainAppMenu_OnClickTaskCloseTowApp : AEvent
{
    public override void Run() => MenuOf.Menus?.CloseTwoAppMenuHandler();
}

/// <summary>A guide that ends for a grown player puts the weapon away and folds the menu.</summary>
[Event(EventNames.MainPad_LevelBattleSetMenu)]
public sealed class MainPad_LevelBattleSetMenu : AEvent
{
    public override void Run()
    {
        MainGame.Scene?.MainPlayerEntity?.LeaveBattleState();
        MenuOf.Menus?.CloseTwoAppMenuHandler();
    }
}

[Event(EventNames.OnMainPad_UpdateLoginGiftModelShow)]
public sealed class OnMainPad_UpdateLoginGiftModelShow : AEvent
{
    public override void Run() => MenuOf.Menus?.UpdateLoginGiftModelShow();
}
