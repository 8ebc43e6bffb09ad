namespace QK;

/// <summary>The red dots of every pad, and the selection of them that feeds the main screen's rise button.</summary>
public class RedData
{
    /// <summary>Seconds between two calculation passes.</summary>
    public const float CalcRedInterval = 2;

    private readonly Dictionary<string, PadRedData> TempPadRedDatas = [];

    public Dictionary<string, PadRedData> PadRedDatas { get; } = [];

    public PadRedDataNeedCalc NeedCalcPadRedMenuDatas { get; } = new();

    /// <summary>The game time before which no calculation pass starts.</summary>
    public float CalcRedValidTime { get; set; }

    public Dictionary<string, bool> TempPadRedShowDatas { get; } = [];

    /// <summary>True for a menu that counts for the rise button, false once it is dismissed.</summary>
    public Dictionary<int, bool> RiseMenuDatas { get; } = [];

    /// <summary>The red menus that count for the rise button, by pad name.</summary>
    public Dictionary<string, List<int>> RiseRedData { get; } = [];

    /// <summary>An emptied object to fill and to raise "Red_UpdatePadRedData" with. It is reused.</summary>
    public PadRedData GetTempPadRedData(string padName)
    {
        // The first update of an unknown pad becomes its stored data, so that one cannot be reused.
        if (!PadRedDatas.ContainsKey(padName))
            return new PadRedData();

        if (!TempPadRedDatas.TryGetValue(padName, out var scratch))
            TempPadRedDatas[padName] = scratch = new PadRedData();
        scratch.Clear();
        return scratch;
    }

    public PadRedData? GetPadRedData(string padName) => PadRedDatas.GetValueOrDefault(padName);

    public void Clear() => PadRedDatas.Clear();

    public void InitWithConfig()
    {
        Clear();
        foreach (var padName in LoadConfigManager.systemOpenContainer.list.SelectMany(menu => menu.PANEL_NAME_PATH))
            PadRedDatas.TryAdd(padName, new PadRedData());
        ResetRiseMenuData();
    }

    public void ResetRiseMenuData()
    {
        RiseMenuDatas.Clear();
        foreach (var entry in LoadConfigManager.StrengthContainer.list)
            RiseMenuDatas[entry.MENU_ID] = true;
    }

    public void RemoveRiseMenuId(int id)
    {
        if (RiseMenuDatas.ContainsKey(id))
            RiseMenuDatas[id] = false;
    }

    public bool HasRiseMenuData(int menuId) => RiseMenuDatas.GetValueOrDefault(menuId);

    /// <summary>Whether each pad shows a dot. The same table is refilled by every call.</summary>
    public Dictionary<string, bool> CalcPadRedShowData()
    {
        TempPadRedShowDatas.Clear();
        foreach (var (padName, pad) in PadRedDatas)
            TempPadRedShowDatas[padName] = pad.IsShowRed();
        return TempPadRedShowDatas;
    }

    public void CalcRiseRedData()
    {
        RiseRedData.Clear();
        foreach (var (padName, isRed) in CalcPadRedShowData())
        {
            if (!isRed || padName == GUIConst.PadName_FirstChargePad)
                continue;

            var pad = PadRedDatas[padName];
            List<int> menuIds = [.. pad.Data.Keys.Where(menuId => HasRiseMenuData(menuId) && pad.IsMenuRed(menuId))];
            if (menuIds.Count > 0)
                RiseRedData[padName] = menuIds;
        }
    }

    public bool HasRiseRedShow() => RiseRedData.Values.Any(menuIds => menuIds.Count > 0);

    /// <summary>Whether any of the pad's menus is lit: a dot put out with a single zero does not count.</summary>
    public bool IsPadRed(string padName) => GetPadRedData(padName)?.IsShowRed() == true;
}
