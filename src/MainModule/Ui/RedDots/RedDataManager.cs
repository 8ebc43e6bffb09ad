/// <summary>An index of the server's last red-dot result by pad name, which marks the application icons.</summary>
public class RedDataManager
{
    /// <summary>The menus of each pad; null until the first result.</summary>
    public Dictionary<string, List<int>>? AllRedCfg { get; private set; }

    /// <summary>True for each pad that has a menu in the last result.</summary>
    public Dictionary<string, bool> AllMainAppTimeRed { get; } = [];

    public List<int> AllMainAppRedList { get; } = [];

    public List<IntIntStringMsg> AllRedList { get; } = [];

    public void InitRedDic()
    {
        var menus = new PadRedDataNeedCalc();
        foreach (var menu in LoadConfigManager.systemOpenContainer.list)
        {
            foreach (var padName in menu.PANEL_NAME_PATH)
                menus.AddMenuData(padName, menu.MENU_ID);
        }

        AllRedCfg = menus.Datas;
    }

    public void GetRedRes(IEnumerable<IntIntStringMsg> list)
    {
        if (AllRedCfg is null)
            InitRedDic();

        AllRedList.Clear();
        AllRedList.AddRange(list);
        AllMainAppRedList.Clear();
        AllMainAppRedList.AddRange(AllRedList.Select(entry => entry.Key));
        SetMainAppIconData();
        Game.EventSystem.Run(EventNames.MainPanelAppIcon_RefreshRed, AllMainAppTimeRed);

        foreach (var padName in AllRedCfg!.Keys.Concat(AllMainAppTimeRed.Keys))
            RedSystem.RefreshPad(padName);
    }

    public void SetMainAppIconData()
    {
        AllMainAppTimeRed.Clear();
        foreach (var (padName, menuIds) in AllRedCfg ?? [])
        {
            if (menuIds.Exists(AllMainAppRedList.Contains))
                AllMainAppTimeRed[padName] = true;
        }
    }

    /// <summary>The first pad that shows a menu's dot, or empty.</summary>
    public string GetPadName(int id) => AllRedCfg?.FirstOrDefault(pad => pad.Value.Contains(id)).Key ?? "";

    public List<IntIntStringMsg> GetRedStringMsgByPadName(string padName) =>
        [.. (AllRedCfg?.GetValueOrDefault(padName) ?? []).SelectMany(id => AllRedList.Where(entry => entry.Key == id))];

    /// <summary>The values of each menu. Of a repeated menu the last entry holds.</summary>
    public Dictionary<int, List<int>> GetDetailRedByList(List<IntIntStringMsg> list)
    {
        Dictionary<int, List<int>> details = [];
        foreach (var entry in list)
            details[entry.Key] = entry.StrValue == "" ? [] : [.. entry.StrValue.Split(',').Select(GUIHelper.StrToInt)];
        return details;
    }

    public Dictionary<int, List<int>>? GetPadRedByPadName(string padName) =>
        GetRedStringMsgByPadName(padName) is [_, ..] entries ? GetDetailRedByList(entries) : null;

    public Config_systemopen? GetSystemOpenData(int id) =>
        LoadConfigManager.systemOpenContainer.dict.GetValueOrDefault(id);
}
