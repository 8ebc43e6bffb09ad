/*
 * Hosts the fly-up trials' window and drives its tabs by hand. OnShow fetches the four sub-pads,
 * closes the auto-challenge panel and binds the tab buttons' dots. While the window is up, Update
 * moves the boss models on and, about once a second, the auto-challenge panel, while UpdateLF
 * keeps the clocks of the two cross-boss tabs running. The event classes at the end reach the
 * window through Active, so an event that finds no active window does nothing. Hiding the window,
 * destroying it and leaving a map scene all release the models through Dispose.
 */
namespace QKHF;

/// <summary>The fly-up trials' window: its four tabs, their dots, and the auto-challenge panel over the fairyland tab.</summary>
public sealed class FlyUpTestPad : GUIPadBase
{
    /// <summary>
    /// The order must match the tab buttons: BlindAllRed pairs entry i with the frame's dot i, so
    /// menu 16511 lands on the first button.
    /// </summary>
    private static readonly int[] TabMenus =
    [
        FlyUpTestSystem.FairylandMenu,
        FlyUpTestSystem.YuanShenMenu,
        FlyUpTestSystem.TowerMenu,
        FlyUpTestSystem.LingYuMenu,
    ];

    private FlyUpTestPadView view = null!;
    /// <summary>
    /// Set once the dots are bound, so that showing the window again does not bind them a second
    /// time.
    /// </summary>
    private bool boundRed;
    private float timer;

    public TabPad_Fairyland? tabPad__Fairyland { get; private set; }

    public TabPad_FlyUpJct? tabPad_FlyUpJct { get; private set; }

    public TabPad_LingYu? tabPad_LingYu { get; private set; }

    public TabPad_YuanShenTest? tabPad_YuanShenTest { get; private set; }

    public AutoChallengeComponent autoChallengeComponent { get; private set; } = null!;

    public static FlyUpTestPad? Active => GUIManager.Instance?.GetActivePad(FlyUpTestSystem.PadName) as FlyUpTestPad;

    public override void Awake()
    {
        base.Awake();
        view = new FlyUpTestPadView(Content);
        autoChallengeComponent = new AutoChallengeComponent(view.AutoChallengeComponent);
        autoChallengeComponent.Init();
        view.AutoChallengeComponentView.CloseBtn.Clicked.Add(() => AutoChallengeState(false, null));
        view.AutoShade.Clicked.Add(() => AutoChallengeState(false, null));
    }

    public override void OnShow()
    {
        base.OnShow();
        Init();
        BlindAllRed();
        SetAllServiceRed();
    }

    private void Init()
    {
        tabPad__Fairyland = GetSubPad<TabPad_Fairyland>();
        tabPad_FlyUpJct = GetSubPad<TabPad_FlyUpJct>();
        tabPad_LingYu = GetSubPad<TabPad_LingYu>();
        tabPad_YuanShenTest = GetSubPad<TabPad_YuanShenTest>();
        AutoChallengeState(false, null);
    }

    /// <summary>The tab buttons' dots carry the menus of the fairyland, YuanShen, tower and LingYu tabs.</summary>
    private void BlindAllRed()
    {
        // Without a frame the flag stays false, so a later OnShow tries again. A frame with fewer
        // dots than menus leaves the remaining menus unbound.
        if (boundRed || Frame is not { } frame)
            return;
        boundRed = true;
        for (var i = 0; i < TabMenus.Length; i++)
            if (frame.RedList.ElementAtOrDefault(i) is { } red)
                BindRed(TabMenus[i], red);
    }

    public override void Update()
    {
        base.Update();
        tabPad__Fairyland?.UpdateModel();
        tabPad_LingYu?.UpdateModel();
        tabPad_YuanShenTest?.UpdateModel();
        // The stamp moves on even while the panel is hidden, so a panel just opened may wait less
        // than a second for its first update.
        if (Clock.RealTime - timer <= 1)
            return;
        timer = Clock.RealTime;
        if (autoChallengeComponent.IsShow())
            autoChallengeComponent.OnUpdate();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        // UpdateTab redraws countdowns, which a tab that is not showing can skip: it sets itself
        // up again in OnSubShow.
        if (tabPad__Fairyland is { IsShowing: true } fairyland)
            fairyland.UpdateTab();
        if (tabPad_LingYu is { IsShowing: true } lingYu)
            lingYu.UpdateTab();
    }

    public void Refresh()
    {
        if (tabPad__Fairyland is { IsShowing: true } fairyland)
            fairyland.Refresh();
        if (tabPad_LingYu is { IsShowing: true } lingYu)
            lingYu.Refresh();
        if (tabPad_YuanShenTest is { IsShowing: true } yuanShen)
            yuanShen.RefreshInfo();
        if (tabPad_FlyUpJct is { IsShowing: true } tower)
            tower.Refresh();
    }

    public void AutoChallengeState(bool isOpen, Config_daily_activity? row)
    {
        view.AutoShade.Visible = isOpen;
        if (isOpen && row is not null)
        {
            autoChallengeComponent.ShowComponent();
            autoChallengeComponent.SetInfo(row);
        }
        else
            autoChallengeComponent.CloseComponent();
    }

    public void Dispose()
    {
        // The cross-boss tabs set their model to null here and SetModel builds a new one when
        // needed, so a second call finds nothing left to release.
        tabPad__Fairyland?.Dispose();
        tabPad_LingYu?.Dispose();
        tabPad_YuanShenTest?.Dispose();
    }

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }
}

[Event(EventNames.OnFlyUpTestPRefresh)]
public sealed class OnFlyUpTestRefresh : AEvent
{
    public override void Run() => FlyUpTestPad.Active?.Refresh();
}

[Event(EventNames.OnFlyUpTestAutoChallengeState)]
public sealed class OnFlyUpTestAutoChallengeState : AEvent<bool, Config_daily_activity?>
{
    public override void Run(bool isOpen, Config_daily_activity? row) =>
        FlyUpTestPad.Active?.AutoChallengeState(isOpen, row);
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class FlyUpTestPad_Dispose : AEvent
{
    public override void Run() => FlyUpTestPad.Active?.Dispose();
}
