/*
 * Holds the four skill tabs, ties their red dots to the red data, and passes the skill system's
 * events on to the tabs. OnShow binds the dots and listens for tab changes; a change asks the
 * system to fill the new tab and then gives that tab its list of dotted ids. The event classes
 * below hold no state: nearly all of them look up a tab through SkillPadTabs.Tab and call it, and
 * do nothing when it is not found.
 */
namespace QKHF;

/// <summary>The player's skills in four tabs: raising them, the loadout of the wheel, the talents and the attribute skills.</summary>
public sealed class SkillPad : GUIPadBase
{
    /// <summary>
    /// The tab numbers are places in TabNames, and CurrentTab compares by them, so the two must
    /// change together.
    /// </summary>
    public const int SkillUpTab = 0;
    public const int EquipTab = 1;
    public const int TalentTab = 2;
    public const int SkillProTab = 3;

    /// <summary>
    /// The menu numbers are keys: BindRed ties a dot to one, and RedLists returns its lists under
    /// the same numbers.
    /// </summary>
    public const int CareerMenu = 12511;
    public const int FlyMenu = 12514;
    public const int HeartMenu = 12531;
    public const int ChainMenu = 12513;
    public const int LinkMenu = 10513;
    public const int TalentMenu = 12521;
    public const int SkillProMenu = 12516;

    private static readonly string[] TabNames =
    [
        "TabPad_SkillUp",
        "TabPad_EquipSkill",
        "TabPad_Talent",
        "TabPad_SkillPro",
    ];

    /// <summary>
    /// Set once the dots are tied, so that showing the pad again does not bind them twice.
    /// </summary>
    private bool areDotsBound;

    public TabPad_SkillUp? SkillUp { get; set; }

    public TabPad_EquipSkill? EquipSkil { get; set; }

    public TabPad_Talent? Talent { get; set; }

    public TabPad_SkillPro? SkillPro { get; set; }

    /// <summary>
    /// Gives -1 when there is no frame or no tab is open yet. That equals none of the tab numbers,
    /// so SetEquipRed and OnTogChange then pass over every tab.
    /// </summary>
    private int CurrentTab => Array.IndexOf(TabNames, Frame?.GetCurTabPad() ?? "");

    public override void OnShow()
    {
        base.OnShow();
        // Comes before SetAllServiceRed, so that the dots are tied by the time they are refreshed.
        BlindAllRed();
        if (Frame is { } frame)
        {
            // The listeners are added before the default tab is chosen, so they are in place for
            // that first choice.
            frame.TabCtrl.Changed.Add(OnTogChange);
            frame.AddTokenClick(OnClickCloseEquipDetailPage);
            // A tab that is already open is kept; the default is chosen only when there is none.
            if (frame.GetCurTabPad() is null)
                frame.DefaultClickTabs();
        }

        SetAllServiceRed();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        SetEquipRed();
    }

    public void SetDefaultTog() => Frame?.DefaultClickTabs();

    /// <summary>Hands the lists of base ids that the dots name to the tab that shows them.</summary>
    public void SetEquipRed()
    {
        // Only the skill-up and attribute tabs take lists, and only the one on show gets them. A
        // tab opened later gets its own through OnTogChange.
        var lists = RedLists();
        if (CurrentTab == SkillProTab)
            SkillPro?.SetRed(lists);
        else if (CurrentTab == SkillUpTab)
            SkillUp?.SetEquipRed(lists);
    }

    /// <summary>
    /// Copies the pad's red data into new lists by menu number, with each value cast to int.
    /// Without red data the result is empty, not null, so a caller must allow for a menu that has
    /// no entry.
    /// </summary>
    public static Dictionary<int, List<int>> RedLists()
    {
        Dictionary<int, List<int>> lists = [];
        if (GameDataManager.Red.GetPadRedData(SkillSystem.PadName) is not { } red)
            return lists;

        foreach (var (menu, values) in red.Data)
            lists[menu] = values.ConvertAll(value => (int)value);
        return lists;
    }

    /// <summary>
    /// Asks the system to fill the skill-up or loadout tab, starting at 0; the other two get no
    /// request here. The dots come last, after the request to fill the tab.
    /// </summary>
    private void OnTogChange()
    {
        if (CurrentTab == SkillUpTab)
            MainGame.EventSystem.Run(EventNames.SkillSystem_SetSkillUplist, 0);
        else if (CurrentTab == EquipTab)
            MainGame.EventSystem.Run(EventNames.SkillSystem_RefreshAllEquip, 0);
        SetEquipRed();
    }

    /// <summary>
    /// A click on the frame asks for the skill detail page to close. The casts give the two nulls
    /// their types, which the generic Run needs to know.
    /// </summary>
    private static void OnClickCloseEquipDetailPage() =>
        MainGame.EventSystem.Run(EventNames.SkillSystem_ShowSkillDetailPage, false, (skillsInfo?)null, (Widget?)null);

    private void BlindAllRed()
    {
        // Without a frame it returns before setting the flag, so a later OnShow can still bind the
        // dots.
        if (areDotsBound || Frame is not { } frame)
            return;

        areDotsBound = true;
        // Looks the dot up by path, such as "TabPad_Talent/red", and gives null where the layout
        // has none.
        Widget? Tab(int index) => frame.Tabs.Find($"{TabNames[index]}/red");
        var first = Tab(SkillUpTab);
        if (first is not null)
        {
            // Five menus share the dot of the first tab.
            BindRed(CareerMenu, first);
            BindRed(FlyMenu, first);
            BindRed(HeartMenu, first);
            BindRed(ChainMenu, first);
            BindRed(LinkMenu, first);
        }

        if (Tab(TalentTab) is { } talents)
            BindRed(TalentMenu, talents);
        if (Tab(SkillProTab) is { } attributes)
            BindRed(SkillProMenu, attributes);
        SkillUp?.BindDots(this);
    }
}

// The events by which the skill system refreshes the tabs. Each finds the open skill pad and the tab that it names.

internal static class SkillPadTabs
{
    /// <summary>
    /// Finds a sub-pad of the active SkillPad, or null when there is no such pad. With mustShow the
    /// pad must also be valid and showing; events that ask for it leave a hidden pad alone.
    /// </summary>
    public static T? Tab<T>(bool mustShow = false)
        where T : GUIPadBase =>
        GUIManager.Instance.GetActivePad<SkillPad>() is { } pad
        && (!mustShow || pad is { IsValid: true, IsShowing: true })
            ? pad.GetSubPad<T>()
            : null;
}

[Event(EventNames.SkillPad_OpenAmbitSk)]
public sealed class SkillPad_OpenAmbitSk : AEvent<AllSkillInfo>
{
    public override void Run(AllSkillInfo entry) => SkillPadTabs.Tab<TabPad_SkillUp>()?.SetAmbitSk(entry);
}

[Event(EventNames.SkillPad_AmbitSkUpSuccess)]
public sealed class SkillPad_AmbitSkUpSuccess : AEvent
{
    public override void Run() => SkillPadTabs.Tab<TabPad_SkillUp>()?.AmbitSkUpGradeSuccess();
}

/// <summary>
/// Runs only while the pad is showing. The chain page is handled first, then the chain label of the
/// tab behind it.
/// </summary>
[Event(EventNames.SkillPad_RefreshSkillChain)]
public sealed class SkillPad_RefreshSkillChain : AEvent
{
    public override void Run()
    {
        if (SkillPadTabs.Tab<TabPad_SkillUp>(mustShow: true) is not { } tab)
            return;

        tab.OnClickChain();
        tab.SetChainLab();
    }
}

/// <summary>
/// Also needs the pad on show; the chain label is set again after the skills are reset.
/// </summary>
[Event(EventNames.OnSkillPad_ResetALLSkill)]
public sealed class OnSkillPad_ResetALLSkill : AEvent
{
    public override void Run()
    {
        if (SkillPadTabs.Tab<TabPad_SkillUp>(mustShow: true) is not { } tab)
            return;

        tab.ResetALLSkill();
        tab.SetChainLab();
    }
}

[Event(EventNames.OnSkillPad_SetSkillUplist)]
public sealed class OnSkillPad_SetSkillUplist : AEvent<int>
{
    public override void Run(int page) => SkillPadTabs.Tab<TabPad_SkillUp>()?.SetSkillList(page);
}

[Event(EventNames.OnSkillPad_SetSkillUpInfo)]
public sealed class OnSkillPad_SetSkillUpInfo : AEvent<AllSkillInfo?>
{
    public override void Run(AllSkillInfo? entry) => SkillPadTabs.Tab<TabPad_SkillUp>()?.ShowDetailSkInfo(entry);
}

/// <summary>
/// Refreshes the raised skill and then the chain label, since the chain counts skill levels. It
/// does not need the pad to be showing.
/// </summary>
[Event(EventNames.OnSkillPad_SkillUpGradeRes)]
public sealed class OnSkillPad_SkillUpGradeRes : AEvent<AllSkillInfo>
{
    public override void Run(AllSkillInfo entry)
    {
        if (SkillPadTabs.Tab<TabPad_SkillUp>() is not { } tab)
            return;

        tab.RefreshSkill(entry);
        tab.SetChainLab();
    }
}

[Event(EventNames.SkillPad_RefreshSkillPro)]
public sealed class SkillPad_RefreshSkillPro : AEvent
{
    public override void Run() => SkillPadTabs.Tab<TabPad_SkillPro>(mustShow: true)?.RefreshSubPad();
}

[Event(EventNames.OnSkillPad_RefreshAllEquip)]
public sealed class OnSkillPad_RefreshAllEquip : AEvent<int>
{
    public override void Run(int modelId) => SkillPadTabs.Tab<TabPad_EquipSkill>()?.ShowPlan(modelId);
}

/// <summary>
/// When the tab is null, the "?." skips the rest of the chain, so RightCtrl is not touched. The
/// events below that reach into a part of a tab rely on the same rule.
/// </summary>
[Event(EventNames.OnSkillPad_RefreshSkillEquipSelf)]
public sealed class OnSkillPad_RefreshSkillEquipSelf : AEvent
{
    public override void Run() => SkillPadTabs.Tab<TabPad_EquipSkill>()?.RightCtrl.RefreshSelf();
}

[Event(EventNames.OnSkillPad_CloseAllRightLightPos)]
public sealed class OnSkillPad_CloseAllRightLightPos : AEvent
{
    public override void Run() => SkillPadTabs.Tab<TabPad_EquipSkill>()?.RightCtrl.CloseAllRightLightPos();
}

[Event(EventNames.OnSkillPad_SkillEquipShowCanPutPos)]
public sealed class OnSkillPad_SkillEquipShowCanPutPos : AEvent<skillsInfo>
{
    public override void Run(skillsInfo skill) => SkillPadTabs.Tab<TabPad_EquipSkill>()?.RightCtrl.ShowCanPutPos(skill);
}

[Event(EventNames.OnSkillPad_OpenRenamePage)]
public sealed class OnSkillPad_OpenRenamePage : AEvent<int>
{
    public override void Run(int modelId) => SkillPadTabs.Tab<TabPad_EquipSkill>()?.ReNamePage.Show(modelId);
}

[Event(EventNames.OnSkillPad_SetSkillEquipByType)]
public sealed class OnSkillPad_SetSkillEquipByType : AEvent<int>
{
    public override void Run(int equipType) => SkillPadTabs.Tab<TabPad_EquipSkill>()?.SetSkillList(equipType);
}

[Event(EventNames.OnSkillPad_RefreshSkillEquipByType)]
public sealed class OnSkillPad_RefreshSkillEquipByType : AEvent
{
    public override void Run() => SkillPadTabs.Tab<TabPad_EquipSkill>()?.RefreshSelf();
}

/// <summary>
/// The skill and the button are passed on as they come, null included, so the tab must accept
/// nulls.
/// </summary>
[Event(EventNames.OnSkillPad_ShowDetailSkillInfo)]
public sealed class OnSkillPad_ShowDetailSkillInfo : AEvent<bool, skillsInfo?, Widget?>
{
    public override void Run(bool show, skillsInfo? skill, Widget? button) =>
        SkillPadTabs.Tab<TabPad_EquipSkill>()?.ShowSkillDetailPage(show, skill, button);
}

[Event(EventNames.OnSkillPad_SetTalentMiddle)]
public sealed class OnSkillPad_SetTalentMiddle : AEvent<int>
{
    public override void Run(int group) => SkillPadTabs.Tab<TabPad_Talent>()?.Middle.SetTalents(group);
}

[Event(EventNames.OnSkillPad_SetTalentRight)]
public sealed class OnSkillPad_SetTalentRight : AEvent<int, List<skillsInfo>>
{
    public override void Run(int baseId, List<skillsInfo> levels) =>
        SkillPadTabs.Tab<TabPad_Talent>()?.Right.SetSkill(baseId, levels);
}

/// <summary>
/// Sets the tab's dots, then hands the raised talent to the middle part to refresh the selection.
/// </summary>
[Event(EventNames.OnSkillPad_UpTalentRes)]
public sealed class OnSkillPad_UpTalentRes : AEvent<skillsInfo>
{
    public override void Run(skillsInfo talent)
    {
        if (SkillPadTabs.Tab<TabPad_Talent>() is not { } tab)
            return;

        tab.SetRed();
        tab.Middle.RefreshSelectInfo(talent);
    }
}

/// <summary>
/// Takes the same order as a raised talent, dots first, but resets the whole middle part.
/// </summary>
[Event(EventNames.OnSkillPad_ResetMiddle)]
public sealed class OnSkillPad_ResetMiddle : AEvent
{
    public override void Run()
    {
        if (SkillPadTabs.Tab<TabPad_Talent>() is not { } tab)
            return;

        tab.SetRed();
        tab.Middle.ResetPanel();
    }
}

[Event(EventNames.OnSkillPad_ResetTalentSkillRes)]
public sealed class OnSkillPad_ResetTalentSkillRes : AEvent
{
    public override void Run() => SkillPadTabs.Tab<TabPad_Talent>()?.SetDefaultTog();
}

/// <summary>
/// Unlike the events above, it needs no open pad: the check runs on the skill data itself.
/// </summary>
[Event(EventNames.OnSkillPad_CheckRed)]
public sealed class OnSkillPad_CheckRed : AEvent
{
    public override void Run() => PadDataManager.SkillData.CheckAllRedPoint();
}
