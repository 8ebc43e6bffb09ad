/*
 * Stores the server's first-kill news in the shared BossKillData and derives from it the dots of
 * the three tabs and of the entry icon. Dots are published in two ways: all at once by
 * CheckBossKillAppRed after a server message, or menu by menu when SendCheckKillRed names the
 * menus and the Red_CalcPadRedData event brings them back to CheckClientRed. The event classes at
 * the end connect both ways, and one of them redraws the open pad.
 */
namespace QKHF;

/// <summary>The bosses' first kills: who killed each first, the personal rewards claimed, and their dots.</summary>
public static class BossKillSystem
{
    public const string PadName = "BossKillPad";
    private const int FirstKillApp = 87;
    /// <summary>
    /// This menu belongs to no boss tab; its dot follows Data.IsAppIconRed.
    /// </summary>
    private const int ClickMenu = 16304;
    private static readonly int[] TabMenus = [16301, 16302, 16303];

    private static BossKillData Data => GameDataManager.BossKillData;

    public static void GetFirstBossKillInfo(S_GET_BOSS_FRIST_KILL_INFO msg)
    {
        // Both stores are filled before anything else, because the dots, the pad's redraw and the
        // entry check all read them.
        Data.UpdateKillBossRewardState(msg.KillBossRewardList);
        Data.UpdateKillBossPlayerInfo(msg.BossFirstKillMsg);
        CheckBossKillAppRed();
        MainGame.EventSystem.Run(EventNames.BossKill_RefreshFirstKillInfo);
        CheckAppIsOpen();
    }

    /// <summary>A claim's answer; a boss outside the table is recorded too and simply never listed.</summary>
    public static void RefreshBossKillReward(S_RECEIVE_BOSS_FIRST_KILL_REWARD msg)
    {
        Data.AddKillBossRewardState(msg.BossID);
        CheckBossKillAppRed();
        MainGame.EventSystem.Run(EventNames.BossKill_RefreshFirstKillInfo);
    }

    public static void CheckBossKillAppRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        // The boss type is the tab's index plus one, so menu 16301 is checked against type 1.
        for (var i = 0; i < TabMenus.Length; i++)
            CheckBossRed(TabMenus[i], i + 1, red);
        CheckClickRed(ClickMenu, red);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    public static void CheckBossRed(int menu, int type, PadRedData red)
    {
        // Both branches enter the menu, so it is part of the published data with or without a dot.
        if (IsOpenCheck(menu) && Data.CheckRed(type))
            red.AddMenuRedData(menu, 1);
        else
            red.AddMenu(menu);
    }

    public static void CheckClickRed(int menu, PadRedData red)
    {
        if (IsOpenCheck(menu) && Data.IsAppIconRed)
            red.AddMenuRedData(menu, 1);
        else
            red.AddMenu(menu);
    }

    public static bool IsOpenCheck(int menu) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(menu) is { } row
        && PadDataManager.characterInfo.level >= row.LEVEL;

    /// <summary>Closes the main screen's first-kill entry once no personal reward is left to claim.</summary>
    public static void CheckAppIsOpen()
    {
        var rows = LoadConfigManager.FirstKillContainer?.list ?? [];
        // A row counts as done if it has no personal gift or its reward is claimed. With 5 rows, 2
        // without a gift and 3 claimed, 5 equals 5 and the entry closes; with no rows, 0 equals 0
        // closes it too.
        if (rows.Count(row => row.GIFT == "" || Data.BossState.Contains(row.MONSTER_ID)) == rows.Count)
            MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, FirstKillApp);
    }

    public static void SendCheckKillRed()
    {
        var calc = new PadRedDataNeedCalc();
        calc.Datas[PadName] = [.. TabMenus, ClickMenu];
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    public static void CheckClientRed(PadRedDataNeedCalc calc)
    {
        // The request may concern other pads only; then nothing is done.
        if (!calc.Datas.TryGetValue(PadName, out var menus))
            return;
        foreach (var menu in menus)
        {
            // Menu 16302 is found at index 1 and checked as type 2. The icon's menu is not in the
            // array, gives -1 and goes on as type 4; other ids are ignored.
            var tab = Array.IndexOf(TabMenus, menu);
            if (tab >= 0)
                CheckAppRed(menu, tab + 1);
            else if (menu == ClickMenu)
                CheckAppRed(menu, 4);
        }
    }

    public static void CheckAppRed(int menu, int type)
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        if (type == 4)
            CheckClickRed(menu, red);
        else
            CheckBossRed(menu, type, red);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }
}

[Event(EventNames.BossKill_GetFirstKillInfo)]
public sealed class BossKillSystem_RefreshFirstKillInfo : AEvent<S_GET_BOSS_FRIST_KILL_INFO>
{
    public override void Run(S_GET_BOSS_FRIST_KILL_INFO msg) => BossKillSystem.GetFirstBossKillInfo(msg);
}

[Event(EventNames.BossKill_RefreshFirstKillInfo)]
public sealed class GetFirstKillInfo : AEvent
{
    /// <summary>
    /// Does nothing while the pad is not showing; its next opening draws from the stored data
    /// anyway.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetShowingPad<BossKillPad>()?.RefreshInfo();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class BossKillSystem_OnChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key == 21)
            BossKillSystem.SendCheckKillRed();
    }
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class BossKillSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc calc) => BossKillSystem.CheckClientRed(calc);
}
