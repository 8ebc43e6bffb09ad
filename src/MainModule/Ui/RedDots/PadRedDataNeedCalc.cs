namespace QK;

/// <summary>The menus, by pad name, that wait for their dots to be worked out on the client.</summary>
public class PadRedDataNeedCalc
{
    public Dictionary<string, List<int>> Datas { get; } = [];

    public bool HasData => Datas.Count > 0;

    public void ClearData() => Datas.Clear();

    public void AddMenuData(string padName, int menuId)
    {
        if (!Datas.TryGetValue(padName, out var menuIds))
            Datas[padName] = menuIds = [];
        if (!menuIds.Contains(menuId))
            menuIds.Add(menuId);
    }

    /// <summary>Adds the menus whose level the main character has reached.</summary>
    public void AddMenuListData(string padName, List<int> menuIdList)
    {
        foreach (var menuId in menuIdList)
        {
            var menu = LoadConfigManager.systemOpenContainer.dict.GetValueOrDefault(menuId);
            if (menu is null || Game.CharacterInfo.level >= menu.LEVEL)
                AddMenuData(padName, menuId);
        }
    }
}
