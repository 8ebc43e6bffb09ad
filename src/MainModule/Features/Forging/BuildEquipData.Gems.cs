using System.Globalization;

namespace QK;

// What other features read of a slot's jewelry and gem extraction.
public partial class BuildEquipData
{
    /// <summary>The kind of a record's value that counts the gem extraction level.</summary>
    private const int GemRefiningValue = 4;

    /// <summary>The succinct-add kind of the gem extraction.</summary>
    private const int GemRefiningRates = 3;

    /// <summary>A slot's gems after an inlay, removal, upgrade or polish; only the inlay says whether the core hole is open.</summary>
    public void UpdataEquipGemData(int tempPos, string tempBeset, int besetFlag, bool isFlag)
    {
        if (EquipPosData.TryGetValue(tempPos, out var record))
        {
            record.Beset = tempBeset;
            if (isFlag)
                record.BesetFlag = besetFlag;
            return;
        }

        var created = new playerPosInfoMsg
        {
            Pos = tempPos,
            Beset = tempBeset,
            BesetFlag = besetFlag,
        };
        EquipPosData[tempPos] = created;
        UpdateJewelryData(created);
    }

    public void UpdataEquipGemHoleData(int tempPos, int holeNum) => GetPosInfo(tempPos).HoleNum = holeNum;

    /// <summary>A succinct-add level of a slot: kinds 1 and 2 under their own keys, the gem extraction (3) under 4 and 5.</summary>
    public void SetEquipGemData(int tempPos, int type, int level, int exp)
    {
        var extras = GetPosInfo(tempPos).ExtralDataMap;
        if (type == GemRefiningRates)
        {
            Put(extras, GemRefiningValue, level);
            Put(extras, GemRefiningValue + 1, exp);
        }
        else if (type is 1 or 2)
        {
            Put(extras, type, level);
        }
    }

    /// <summary>Writes a value under its key, in place when the record holds the key, else as a new entry.</summary>
    public static void Put(IList<ExtralDataMapMsg> extras, int key, int value)
    {
        if (extras.FirstOrDefault(extra => extra.Key == key) is { } held)
            held.Value = value;
        else
            extras.Add(new ExtralDataMapMsg { Key = key, Value = value });
    }

    /// <summary>
    /// What the gems inlaid at one of the character's own positions give: the extraction's share is kept in fractions
    /// until the whole sum is cut to a whole number, so that small gems add up to what the slot really gives.
    /// </summary>
    public Dictionary<int, int> GetCurrnPosEqpStoneAllPro(int pos) =>
        GemTotals(EquipPosData.GetValueOrDefault(pos), cutEveryTerm: false);

    /// <summary>
    /// The gems of a record as another player's card reckons them: each gem's attributes, raised by its hole's
    /// polishing and by the slot's extraction, each term cut to a whole number.
    /// </summary>
    public static Dictionary<int, int> StoneAllPro(playerPosInfoMsg? record) => GemTotals(record, cutEveryTerm: true);

    /// <summary>Holes of two numbers or fewer hold no gem; the polishing's share is always cut to a whole number.</summary>
    private static Dictionary<int, int> GemTotals(playerPosInfoMsg? record, bool cutEveryTerm)
    {
        var sums = new Dictionary<int, float>();
        if (record is null)
            return [];

        var forging = GameDataManager.BuildEquip;
        var refiningLevel = forging.GetValueByPosInfoAndType(record, GemRefiningValue);
        var refiningRate = refiningLevel > 0 ? forging.GetSuccinctRateAdd(GemRefiningRates, refiningLevel) : 0;
        foreach (var piece in (record.Beset ?? "").Split(';'))
        {
            var parts = piece.Split(',');
            if (parts.Length <= 2)
                continue;

            if (LoadConfigHelper.GetItemConfig(parts[0].ToInt())?.PRO?.FirstOrDefault() is not { Count: > 0 } pairs)
                continue;

            var polish = LoadConfigManager.StoneCuiQuContainer?.dict.GetValueOrDefault(parts[1].ToInt());
            foreach (var pair in pairs)
            {
                if (pair.Count < 2)
                    continue;

                var (attribute, value) = (pair[0], pair[1]);
                var total = sums.GetValueOrDefault(attribute);
                foreach (var factor in polish?.PRO ?? [])
                {
                    if (factor.Count >= 2 && factor[0] == attribute)
                        total += (int)(value * factor[1] / 1000f);
                }

                if (refiningLevel > 0)
                {
                    var raise = value * 0.001f * refiningRate;
                    total += cutEveryTerm ? (int)(value * refiningRate * 0.001f) : raise;
                }

                sums[attribute] = total + value;
            }
        }

        return sums.ToDictionary(entry => entry.Key, entry => (int)MathF.Floor(entry.Value));
    }

    /// <summary>The polishing degree of a level as a percent with two decimals; "0%" for a level without a row.</summary>
    public string GetHolePolishRate(int level) =>
        LoadConfigManager.StoneCuiQuContainer?.dict.GetValueOrDefault(level) is { } row
            ? Percent(row.POLISHING_DEGREE * 0.001f)
            : "0%";

    /// <summary>A share written as a percent with two decimals.</summary>
    public static string Percent(float share) => string.Format(CultureInfo.InvariantCulture, "{0:0.00}%", share * 100);

    public List<List<int>> GetPolishCost(int level) =>
        LoadConfigManager.StoneCuiQuContainer?.dict.GetValueOrDefault(level)?.COST_ITEM is { } cost ? cost : [];

    /// <summary>The gems of the holes of a record that hold one, each with its base attributes.</summary>
    private static IEnumerable<List<List<int>>> InlaidGems(playerPosInfoMsg? record)
    {
        foreach (var hole in GameHelper.StrToIntList2d(record?.Beset))
        {
            if (hole.Count > 2 && LoadConfigHelper.GetItemConfig(hole[0])?.PRO is [{ Count: > 0 } pairs, ..])
                yield return pairs;
        }
    }

    /// <summary>The base attributes of a record's gems, summed.</summary>
    public Dictionary<int, int> GetCurrnPosEqpStonePro(playerPosInfoMsg? record)
    {
        var result = new Dictionary<int, int>();
        foreach (var pairs in InlaidGems(record))
        {
            foreach (var pair in pairs)
            {
                if (pair.Count >= 2)
                    result[pair[0]] = result.GetValueOrDefault(pair[0]) + pair[1];
            }
        }

        return result;
    }

    public int GetCurrnPosEqpStoneCombat(int eqppos) => AttrHelper.GetEqpCombat(GetCurrnPosEqpStoneAllPro(eqppos));

    private IEnumerable<int> WornPositions =>
        Worn.ToList().Select(item => EquipmentConst.GetEquipSvrPosBySubType(item.ItemConfig?.SUB_TYPE ?? 0));

    /// <summary>The base attributes of the gems on all the worn pieces.</summary>
    public Dictionary<int, int> GetAllBodyEqpStonePro()
    {
        var result = new Dictionary<int, int>();
        foreach (var pos in WornPositions)
        {
            foreach (var (attribute, value) in GetCurrnPosEqpStonePro(GetPosInfo(pos)))
                result[attribute] = result.GetValueOrDefault(attribute) + value;
        }

        return result;
    }

    public int GetAllBodyEqpStoneCombat() => WornPositions.Sum(GetCurrnPosEqpStoneCombat);

    /// <summary>The power of a record's gems at an extraction level, without polishing.</summary>
    public int GetEqpStoneCuiquCombatByPosInfoAndLvl(playerPosInfoMsg? record, int curLevel)
    {
        var rate = curLevel > 0 ? GetSuccinctRateAdd(GemRefiningRates, curLevel) : 0;
        var sums = new Dictionary<int, int>();
        foreach (var pairs in InlaidGems(record))
        {
            foreach (var pair in pairs)
            {
                if (pair.Count < 2)
                    continue;

                var raise = curLevel > 0 ? (int)(pair[1] * rate * 0.001) : 0;
                sums[pair[0]] = sums.GetValueOrDefault(pair[0]) + raise + pair[1];
            }
        }

        return AttrHelper.GetEqpCombat(sums);
    }

    /// <summary>What an awakened jewelry slot of that level adds; none without a row.</summary>
    public Dictionary<int, float>? GetLocalJewelryProBylvlAndPos(int posLvl, int pos) =>
        LoadConfigManager.JewelryContainer?.dic.GetValueOrDefault(pos)?.Find(row => row.LEVEL == posLvl) is { } row
            ? AttrHelper.GetAtt(row.PRO)
            : null;

    /// <summary>
    /// The jewelry rows of a slot that open a special property, up to a level, then the first that opens one above it
    /// (its level in <paramref name="awakeLvl"/>, else -1).
    /// </summary>
    public List<Config_jewelry> GetJewelrySpecailProByPosAndLvl(int pos, int lvl, out int awakeLvl)
    {
        awakeLvl = -1;
        var found = new List<Config_jewelry>(10);
        foreach (var row in LoadConfigManager.JewelryContainer?.dic.GetValueOrDefault(pos) ?? [])
        {
            if (!GameHelper.ContainsLanText("buildJewelry", $"{row.POS}_{row.LEVEL}"))
                continue;

            found.Add(row);
            if (row.LEVEL > lvl)
            {
                awakeLvl = row.LEVEL;
                break;
            }
        }

        return found;
    }

    /// <summary>A jewelry slot's strengthen attributes at a level, raised by its awaken level, halves to even.</summary>
    public Dictionary<int, float> GetCurJewelryUpLvlPro(int pos, int lvl, int awakeLvl)
    {
        var result = new Dictionary<int, float>();
        if (
            LoadConfigManager.JewelryLvlUpContainer?.dic.GetValueOrDefault(pos)?.Find(row => row.LEVEL == lvl)
            is not { } row
        )
            return result;

        var raise = GameHelper
            .StrToIntList2d(row.JEWELRY_AWAKE)
            .FirstOrDefault(group => group.Count >= 2 && group[0] == awakeLvl);
        var m = 1 + (raise?[1] ?? 0) * 0.0001f;
        foreach (var group in GameHelper.StrToIntList2d(row.PRO).Concat(GameHelper.StrToIntList2d(row.SPECIAL_PRO)))
        {
            if (group.Count >= 2)
                result[group[0]] =
                    result.GetValueOrDefault(group[0]) + MathF.Round(m * group[1], MidpointRounding.ToEven);
        }

        return result;
    }

    /// <summary>A record's last extra value of a kind: 1 and 2 the succinct-add levels, 4 and 5 the gem extraction.</summary>
    public int GetValueByPosInfoAndType(playerPosInfoMsg? record, int type) => GetExtraValue(record, type);

    /// <summary>The per-mille rate of a succinct-add level; levels above the table keep the top rate.</summary>
    public int GetSuccinctRateAdd(int type, int level)
    {
        var rows = LoadConfigManager.SuccinctAddContainer?.list.FindAll(row => row.TYPE == type) ?? [];
        if (rows.Count == 0)
            return 0;

        if (rows.Find(row => row.LEVEL == level) is { } found)
            return found.RATE;

        var top = rows[^1];
        return top.LEVEL < level ? top.RATE : 0;
    }
}
