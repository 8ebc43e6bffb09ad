namespace QK;

/// <summary>Holds what another player's card shows: his worn items and their positions, and the battle details.</summary>
public partial class PlayerInfoCardData
{
    private const int CardIconsConstant = 346;

    public Dictionary<int, playerPosInfoMsg> _equipPosData = new(20);
    public Dictionary<long, BagItem> EquipmentPackIndexs = new(20);

    /// <summary>The card now shown; null while none is open.</summary>
    public S_SHOW_PLAYER_INFO? _cacheMsg;

    /// <summary>Battle-detail id to its attributes, for the player looked at and for the main character.</summary>
    public Dictionary<int, Dictionary<int, float>?> OtherPlayerBattle = [];
    public Dictionary<int, Dictionary<int, float>?> SelfPlayerBattle = [];
    public List<List<int>>? IconList;
    public List<int> FunMenuIds = [];
    public List<string> FunMenuIcons = [];

    /// <summary>
    /// The portrait that was tapped, for the quick tool that the answer opens beside it. It is kept here and not on the
    /// tool pad, which the first tap of a session finds still to be loaded.
    /// </summary>
    public Widget? NextToolAnchor;

    public void SetEquipPosData(IEnumerable<playerPosInfoMsg> positions)
    {
        foreach (var position in positions)
            _equipPosData[position.Pos] = position;
    }

    public void SetEquipmentPackIndexs(IEnumerable<PlayerBackpackMsg> worn)
    {
        EquipmentPackIndexs.Clear();
        foreach (var record in worn)
        {
            if (ItemHelper.GetBagItemByMsg(record) is { } item)
                EquipmentPackIndexs[record.PlayerBackpackID] = item;
        }
    }

    public Dictionary<long, BagItem> GetEquipmentPackIndexs() => EquipmentPackIndexs;

    public void ClearEquipPosData() => _equipPosData.Clear();

    /// <summary>The record of a position, made empty the first time it is asked for.</summary>
    public playerPosInfoMsg GetPosInfo(int pos)
    {
        if (!_equipPosData.TryGetValue(pos, out var record))
            _equipPosData[pos] = record = new playerPosInfoMsg { Pos = pos };
        return record;
    }

    public int GetActiveSuitNum(int subType) => 0;

    /// <summary>The refining lines of a position, by attribute.</summary>
    public Dictionary<int, float> GetPosRelfineryPro(int pos)
    {
        var lines = new Dictionary<int, float>();
        if (_equipPosData.TryGetValue(pos, out var record))
        {
            foreach (var line in record.SuccinctPro)
                lines[line.Pro] = lines.GetValueOrDefault(line.Pro) + line.Value;
        }

        return lines;
    }

    public List<List<int>> GetIconList()
    {
        if (IconList is not null)
            return IconList;

        IconList = [];
        if (LoadConfigManager.GetCommonConstantExt(CardIconsConstant) is { Length: > 0 } value)
        {
            foreach (var piece in value.Split(';'))
            {
                var numbers = piece.Split(',');
                if (numbers.Length >= 2)
                    IconList.Add([numbers[0].ToInt(), numbers[1].ToInt()]);
            }
        }

        IconList.TrimExcess();
        return IconList;
    }

    /// <summary>The comparison types that have a menu icon, with their icons.</summary>
    public void InitFunIconArr()
    {
        FunMenuIds = [];
        FunMenuIcons = [];
        var groups = LoadConfigManager.CombatCompareContainer?.list.GroupBy(row => row.TYPE) ?? [];
        foreach (var group in groups)
        {
            var first = group.First();
            if (
                LoadConfigManager.MenuAuthorityContainer?.list.Find(menu => menu.MENU_AUTHORITY_ID == first.MuneId)
                is not { } menu
            )
                continue;

            FunMenuIds.Add(first.TYPE);
            FunMenuIcons.Add(menu.ICON);
        }
    }
}
