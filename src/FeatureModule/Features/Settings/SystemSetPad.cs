/*
 * Shows the settings window one page at a time. Awake builds the pages over the pad's content and
 * initialises them; after that a tab click or a show of the pad goes through ChangeTogIndex, which
 * selects the page, titles the window and calls the page's OnShow. The binding helpers of
 * SettingsPage write a control's new value to the shared SystemSetData store before they refresh
 * the group. Events from elsewhere reach the pad only while it is active, and are dropped
 * otherwise.
 */
namespace QKHF;

/// <summary>The settings window: general, auto-battle, combat, keys, and reminders where there are any.</summary>
public sealed class SystemSetPad : GUIPadBase
{
    /// <summary>
    /// Must keep the order and length of the pages array built in Awake, since ChangeTogIndex uses
    /// one index for both.
    /// </summary>
    private static readonly string[] TitleKeys =
    [
        "titleBase",
        "titleOnHook",
        "titleCombat",
        "titleSetKey",
        "titleNotices",
    ];

    /// <summary>The page shown last; the pad opens on it again.</summary>
    private static int LastTogIndex;

    private SystemSetPadView view = null!;
    private BaseSetComponent baseSetComponent = null!;
    private OnHookComponent onHookComponent = null!;
    private UIComponentBase[] pages = [];

    public SetKeyComponent SetKeyComponent { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        view = new SystemSetPadView(Content);
        pages =
        [
            baseSetComponent = new BaseSetComponent(view.BaseSetComponentView),
            onHookComponent = new OnHookComponent(view.OnHookComponentView),
            new CombatSetComponent(view.CombatSetComponentView),
            SetKeyComponent = new SetKeyComponent(view.SetKeyComponentView),
            new NotificationComponent(view.NotificationComponentView),
        ];
        foreach (var page in pages)
            page.Init();

        // Only the last tab is hidden when there are no reminders; its page is still built, so the
        // indexes of the others stay put. The test is made once, in Awake.
        view.TogList.Children[^1].Visible = PushMesManager.arr_pushMesInfor.Count > 0;
        view.TogList.ItemClicked.Add(() => ChangeTogIndex(view.TogList.SelectedIndex));
    }

    public override void OnShow()
    {
        base.OnShow();
        ChangeTogIndex(LastTogIndex);
    }

    public override void OnHide()
    {
        base.OnHide();
        onHookComponent.OnHide();
    }

    public void ChangeTogIndex(int index)
    {
        // Out-of-range requests go to the nearest page: with five pages, -1 becomes 0 and 7
        // becomes 4. The field is static, so the choice outlives this pad instance.
        LastTogIndex = view.TogController.Index = Math.Clamp(index, 0, pages.Length - 1);
        view.WindowTitle.Text = GameHelper.GetLanText("SystemSetPad", TitleKeys[LastTogIndex]);
        pages[LastTogIndex].OnShow();
    }

    public void RefreshRoleInfo() => baseSetComponent.RefreshRoleInfo();

    public void UpdateOfflineTime() => onHookComponent.UpdateOfflineTime();
}

/// <summary>A page of the settings pad, whose controls write straight into the store.</summary>
public abstract class SettingsPage(Panel self) : UIComponentBase(self)
{
    protected static SystemSetData Store => GameDataManager.systemSetData;

    protected static string Text(string key) => GameHelper.GetLanText("setting", key);

    /// <summary>Each check box stores the option that it is named after.</summary>
    protected static void BindChecks(Action refreshGroup, params Button[] checks)
    {
        foreach (var check in checks)
        {
            check.Changed.Add(() =>
            {
                // Stored before the refresh, so that refreshGroup already reads the new value.
                Store.SetSystemSetData(check.Name, $"{check.Selected}");
                refreshGroup();
            });
        }
    }

    /// <summary>The list stores the index of its chosen cell.</summary>
    protected static void BindChoice(ListView choices, string option, Action refreshGroup) =>
        choices.ItemClicked.Add(() =>
        {
            Store.SetData(option, $"{choices.SelectedIndex}");
            refreshGroup();
        });
}

public static class SystemPadSystem
{
    /// <summary>Switches the pet's automatic change on, once, at the level at which it opens.</summary>
    public static void SetAutoChangePet(int level)
    {
        // An exact match, not "at least", so that later levels don't overwrite what the player has
        // chosen since.
        if (level != Game.GameConst.AutoChangePetLevel)
            return;

        GameDataManager.systemSetData.SetSystemSetData("PetAutoFightChange", "True");
        // Runs after the write, because it parses the combat options again from the store.
        GameDataManager.systemSetData.RefreshCombatSet();
    }
}

[Event(EventNames.TabPad_BaseSetRefreshRoleName)]
public sealed class RefreshRoleName : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<SystemSetPad>()?.RefreshRoleInfo();
}

[Event(EventNames.TabPad_OnHookOffLine)]
public sealed class TabPad_OnHook_Update : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<SystemSetPad>()?.UpdateOfflineTime();
}
