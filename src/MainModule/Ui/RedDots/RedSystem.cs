/*
 * Red values reach GameDataManager.Red by two routes. A server result is grouped by pad in
 * UpdateRedData and merged by UpdatePadRedData, which announces a change so that the pad is
 * redrawn through RefreshPad. Bag and property changes only mark menus; UpdateRedCalc later hands
 * the marks to the listeners of Red_CalcPadRedData, and features return values through
 * UpdatePadRedData.
 */
namespace QK;

/// <summary>Moves red values from the server and the features into <see cref="RedData"/>, and tells the screens.</summary>
public static class RedSystem
{
    private const int ComputedByClient = 1;
    private const string CheckRise = EventNames.MainSystem_CheckRise;

    private static RedData Red => GameDataManager.Red;

    /// <summary>Merges a server result. Menus that it does not name keep their values.</summary>
    public static void UpdateRedData(IEnumerable<IntIntStringMsg> entries)
    {
        Dictionary<string, PadRedData> updates = [];
        foreach (var entry in entries)
        {
            // The pads come from the menu's configuration, so an entry without a row has nowhere
            // to go and is skipped.
            if (!LoadConfigManager.systemOpenContainer.dict.TryGetValue(entry.Key, out var menu))
                continue;

            foreach (var padName in menu.PANEL_NAME_PATH)
            {
                if (!updates.TryGetValue(padName, out var update))
                    updates[padName] = update = new PadRedData();
                // A menu on two pads is written to both. If a menu id repeats, its last entry
                // wins.
                update.Data[entry.Key] = GameHelper.StrToLongList(entry.StrValue);
            }
        }

        foreach (var (padName, update) in updates)
            UpdatePadRedData(padName, update);
        Game.EventSystem.Run(CheckRise);
    }

    public static void UpdatePadRedData(string padName, PadRedData newData)
    {
        // The first data for a pad is stored as the very object passed in, so the caller should
        // not reuse it. Data already contained raises no event.
        if (Red.GetPadRedData(padName) is not { } stored)
            Red.PadRedDatas[padName] = newData;
        else if (stored.ContainsData(newData))
            return;
        else
            stored.MergeData(newData);

        Game.EventSystem.Run(EventNames.Red_OnPadRedDataChanged, padName);
        Game.EventSystem.Run(CheckRise);
    }

    public static void OnBagChanged() => MarkMenus(menu => menu.ITEM_SUBTYPE.Count > 0);

    public static void OnPropertyChanged(int type) => MarkMenus(menu => menu.WEALTH.Contains(type));

    public static void AddNeedCalcPadRedMenuDatas(PadRedDataNeedCalc data)
    {
        foreach (var (padName, menuIds) in data.Datas)
            Red.NeedCalcPadRedMenuDatas.AddMenuListData(padName, menuIds);
    }

    public static void OnUpdate() => UpdateRedCalc();

    /// <summary>Hands the marked menus to the features that compute them, when the next pass is due.</summary>
    public static void UpdateRedCalc()
    {
        // The due time moves on even when nothing is marked, so a mark made just after an empty
        // pass waits a whole interval.
        if (Red.CalcRedValidTime > Clock.Time)
            return;

        Red.CalcRedValidTime = Clock.Time + RedData.CalcRedInterval;
        var marked = Red.NeedCalcPadRedMenuDatas;
        if (!marked.HasData)
            return;

        Game.EventSystem.Run(EventNames.Red_CalcPadRedData, marked);
        // Listeners receive this same collection, so it is emptied only after the event.
        marked.ClearData();
    }

    /// <summary>Has a pad switch its dots, if it is showing.</summary>
    public static void RefreshPad(string padName)
    {
        if (GUIHelper.GetPadByName(padName) is { IsShowing: true } pad)
            EngineLog.Guard(pad.SetAllServiceRed);
    }

    private static void MarkMenus(Predicate<Config_systemopen> dependsOnChange)
    {
        foreach (var menu in LoadConfigManager.systemOpenContainer.list)
        {
            if (menu.FOR_CLIENT != ComputedByClient || !dependsOnChange(menu))
                continue;

            foreach (var padName in menu.PANEL_NAME_PATH)
                Red.NeedCalcPadRedMenuDatas.AddMenuData(padName, menu.MENU_ID);
        }
    }
}
