/*
 * Runs the activities tab of the guild pad: a list of entries, and the escort, goddess, task and
 * tower views that open in its place. ChangeActivityType is the common way in; it either turns the
 * page and shows a component, or opens something outside the tab and leaves the page alone. The
 * current page is kept in the view's controller and read through Page, which decides what Refresh,
 * UpdateTab and SetClanTowerPadData do. Awake builds the view and its components, so it must come
 * first. The event classes at the end forward game events to the tab that Active finds, if there
 * is one.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The activities tab: the guild's activity entries, and the views that open inside it (the escort, the goddess
/// defence) or the pads and maps behind the others.
/// </summary>
public sealed class TabPad_ClanActivity : GUIPadBase
{
    /// <summary>
    /// The values double as page indexes of the view's controller and as LINK values in the guild
    /// list table, so renumbering one breaks both uses.
    /// </summary>
    public enum ActivityType
    {
        Main = 0,
        Task = 1,
        Weizhi1 = 2,
        YGBoss = 3,
        Escort = 4,
        Goddess = 5,
        Banquet = 6,
        ClanBoss = 7,
        ClanTower = 8,
    }

    /// <summary>
    /// The REDMENUID by which SetTransfromIconRed finds the escort's entry; the carts' menu below
    /// is a separate record that can light the same dot.
    /// </summary>
    private const int EscortDot = 10742;
    public const int EscortCartsMenu = 10743;

    private ClanPadViews.TabPadClanActivity view = null!;
    private readonly welfareItemComponent activityItem = new();
    private EscortComponent escortComponent = null!;
    private GoddessComponent goddessComponent = null!;
    private ClanTaskComponent taskComponent = null!;
    private ClanTowerComponent towerComponent = null!;
    private List<Config_guildlist> _guildCofs = [];
    /// <summary>
    /// Runs parallel to _guildCofs: the flag at index i belongs to the entry at index i. Until it
    /// is filled, the renderer reads a missing flag as false.
    /// </summary>
    private readonly List<bool> welfareIconReds = [];

    /// <summary>
    /// Entries that open a pad or a map do not change the page, so this still names the view that
    /// showed before them.
    /// </summary>
    public ActivityType Page => (ActivityType)view.ActivityType.Index;

    public override void Awake()
    {
        base.Awake();
        view = new ClanPadViews.TabPadClanActivity(Content);
        escortComponent = new EscortComponent(view.EscortComponentView, this);
        goddessComponent = new GoddessComponent(view.GoddessComponentView, this);
        taskComponent = new ClanTaskComponent(view.ClanTaskComponentView, this);
        escortComponent.Init();
        goddessComponent.Init();
        taskComponent.Init();
        towerComponent = new ClanTowerComponent(view.ClanTowerComponentView, this);
        towerComponent.Init();
        view.ActiveList.Renderer = ActiveItemRenderer;
        // Read once. Cells, dots and clicks refer to these rows by position, so reordering the
        // list means working out the dots again.
        _guildCofs = GameDataManager.newClanData.GetGuildListCofByType(2);
    }

    /// <summary>A view that a link asked for before the tab showed; the tab opens on it.</summary>
    private static (int Type, int Tog)? requested;

    /// <summary>
    /// Static, so a link can leave its request before the tab exists. A second request replaces the
    /// first.
    /// </summary>
    public static void Request(int type, int tog) => requested = (type, tog);

    /// <summary>Opens the view asked for while the tab showed already, when its show did not take it.</summary>
    public void TakeRequest()
    {
        // If OnSubShow has already taken the request, nothing is left here and the view is not
        // opened twice.
        if (requested is not { } asked)
            return;

        requested = null;
        ChangeActivityType(asked.Type, asked.Tog);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // After Request(1, 2) the tab opens on the task view with toggle 2; the request is then
        // spent, and the next show falls back to the main list.
        var (type, tog) = requested ?? ((int)ActivityType.Main, 0);
        requested = null;
        ChangeActivityType(type, tog);
        // Has to follow the change of page, because Refresh picks its work by Page.
        Refresh();
        SetTransfromIconRed();
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        // A request not taken by now is dropped, or it would decide the page of a later show.
        requested = null;
        Dispose();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        // Hiding, destroying and leaving a map each lead to Dispose, so the components'
        // DisposeRenderModel must bear being called repeatedly.
        Dispose();
    }

    /// <summary>
    /// The event argument is 0 for the main list and 1 for the views inside the tab. Only the task
    /// view uses togIndex. Weizhi1 and unknown numbers match no case and leave the tab unchanged.
    /// </summary>
    public void ChangeActivityType(int type, int togIndex)
    {
        switch ((ActivityType)type)
        {
            case ActivityType.Main:
                view.ActivityType.Index = type;
                MainGame.EventSystem.Run(EventNames.OnClanPad_SetFullMainFrameOpen, 0);
                break;
            case ActivityType.Escort:
                view.ActivityType.Index = type;
                MainGame.EventSystem.Run(EventNames.OnClanPad_SetFullMainFrameOpen, 1);
                escortComponent.OnShow();
                break;
            case ActivityType.Goddess:
                view.ActivityType.Index = type;
                MainGame.EventSystem.Run(EventNames.OnClanPad_SetFullMainFrameOpen, 1);
                goddessComponent.OnShow();
                break;
            case ActivityType.Task:
                view.ActivityType.Index = type;
                MainGame.EventSystem.Run(EventNames.OnClanPad_SetFullMainFrameOpen, 1);
                taskComponent.OnShow();
                taskComponent.SetCurnSelectTog(togIndex);
                break;
            case ActivityType.YGBoss:
                GUIManager.Instance.ShowPad("TrialPad");
                break;
            case ActivityType.ClanBoss:
                MainGame.EventSystem.Run<string, object?>(EventNames.URLTrigger_Execute, "openui_ClanBossPad", null);
                break;
            case ActivityType.Banquet:
                EnterFief();
                break;
            case ActivityType.ClanTower:
                view.ActivityType.Index = type;
                MainGame.EventSystem.Run(EventNames.OnClanPad_SetFullMainFrameOpen, 1);
                towerComponent.OnShow();
                break;
        }
    }

    private void EnterFief()
    {
        // Without a banquet row in the table there is no activity id to check, so the click ends
        // without a tip.
        if (_guildCofs.Find(row => row.LINK == (int)ActivityType.Banquet) is not { } row)
            return;
        // Open for this character now: his level, the weekday, the server's day and the hours of the day.
        if (GameDataManager.activitiesData.ActiveIsOpen(row.ACTIVITY_ID))
            CServicesGuild.SendEnterGuildFief();
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText("guildActivity", "ActiveNoOpen")
            );
    }

    public void Refresh()
    {
        // The goddess and the tower have no case here: the first updates its countdown in
        // OnUpdate, the second is redrawn by SetClanTowerPadData.
        switch (Page)
        {
            case ActivityType.Main:
                view.ActiveList.Count = _guildCofs.Count;
                break;
            case ActivityType.Escort:
                escortComponent.Refresh();
                break;
            case ActivityType.Task:
                taskComponent.Refresh();
                break;
        }
    }

    /// <summary>The task view afresh, whether it shows or not: a task taken, advanced or handed in.</summary>
    public void TaskRefresh() => taskComponent.Refresh();

    public void RefreshEscortRobState() => escortComponent.RefreshRobState();

    /// <summary>The tower's floors as the server told them, while the tower shows.</summary>
    public void SetClanTowerPadData(int floor)
    {
        if (Page != ActivityType.ClanTower)
            return;
        // The floors were drawn from the stored data when the page opened: a climb since then moves their marks.
        towerComponent.RefreshFloors();
        towerComponent.SetBossData(floor);
        towerComponent.ScrollToView(floor);
    }

    /// <summary>
    /// Needs regular calls while the tab shows, since the goddess's countdown advances only through
    /// it.
    /// </summary>
    public void UpdateTab()
    {
        if (Page == ActivityType.Goddess)
            goddessComponent.OnUpdate();
        if (Page == ActivityType.Task)
            taskComponent.OnUpdate();
    }

    /// <summary>Releases the views' models; they are built again when the views show.</summary>
    public void Dispose()
    {
        escortComponent.DisposeRenderModel();
        goddessComponent.DisposeRenderModel();
        towerComponent.DisposeRenderModel();
    }

    public void SetSubAllServiceRed() => SetTransfromIconRed();

    /// <summary>The entries' dots; the escort's is also lit by a cart to be won (menu 10743).</summary>
    public void SetTransfromIconRed()
    {
        // On false the method ends before the list's count is set, so the entries are not drawn
        // again.
        if (!welfareItemComponent.TryReds(_guildCofs, ClanSystem.ActivityMenu, welfareIconReds))
            return;
        var escort = _guildCofs.FindIndex(row => row.REDMENUID == EscortDot);
        // The carts count only if the escort has an entry in the table, the pad has dot data and
        // that data holds the carts' menu; otherwise the escort keeps the flag from TryReds.
        if (
            escort >= 0
            && GameDataManager.Red.GetPadRedData(ClanSystem.PadName)?.Data.GetValueOrDefault(EscortCartsMenu)
                is { } carts
        )
        {
            escortComponent.SetRed(carts);
            // Can light the dot but not put it out: a flag already true stays true with 0 carts.
            // The index is valid only while the flags cover each entry.
            welfareIconReds[escort] |= carts.Count > 0;
        }

        // The number of entries is the same; setting it again has the rows drawn with the new
        // dots.
        view.ActiveList.Count = _guildCofs.Count;
    }

    private void ActiveItemRenderer(int index, Widget cell)
    {
        if (_guildCofs.ElementAtOrDefault(index) is not { } row)
            return;
        // The one binder is pointed at this cell before it is filled, as it still refers to the
        // row drawn before.
        activityItem.Init(cell);
        activityItem.Fill(row, index, welfareIconReds.ElementAtOrDefault(index), OnClickActiveBtn);
    }

    /// <summary>
    /// Open turns the index into a link and hands it back; the link is used as an ActivityType,
    /// with the first toggle.
    /// </summary>
    private void OnClickActiveBtn(int index) =>
        welfareItemComponent.Open(_guildCofs, index, link => ChangeActivityType(link, 0));

    /// <summary>
    /// The tab is looked up by its class name, so renaming the class also changes the key. The
    /// result is null when no such tab is found, which callers must allow for.
    /// </summary>
    public static TabPad_ClanActivity? Active =>
        GUIHelper.GetSubPad(ClanSystem.PadName, nameof(TabPad_ClanActivity)) as TabPad_ClanActivity;
}

[Event(EventNames.OnClanTabPad_Activity_Refresh)]
public sealed class OnClanTabPad_Activity_Refresh : AEvent
{
    public override void Run() => TabPad_ClanActivity.Active?.Refresh();
}

[Event(EventNames.OnClanTabPad_Activity_RefreshRobState)]
public sealed class OnClanTabPad_Activity_RefreshRobState : AEvent
{
    public override void Run() => TabPad_ClanActivity.Active?.RefreshEscortRobState();
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class TabPad_ClanActivity_DeleteRender : AEvent
{
    public override void Run() => TabPad_ClanActivity.Active?.Dispose();
}

/// <summary>
/// Calls TaskRefresh, not Refresh, so the task view is brought up to date even while another page
/// shows. The event's flag is not used.
/// </summary>
[Event(EventNames.Task_OnCommonTaskDataChanged)]
public sealed class TabPad_ClanActivity_RefreshTask : AEvent<bool>
{
    public override void Run(bool _) => TabPad_ClanActivity.Active?.TaskRefresh();
}

[Event(EventNames.SetClanTowerPadData)]
public sealed class OnClanTabPad_Activity_SetClanTowerPadData : AEvent<int>
{
    public override void Run(int floor) => TabPad_ClanActivity.Active?.SetClanTowerPadData(floor);
}
