using System.Globalization;

/// <summary>
/// The player's ascension: the fly-up level and its experience, the body equipment of six groups of ten positions and
/// its bag, the field with its level, transformation forms and area equipment, and the secret-book skills.
/// </summary>
public partial class AscensionData
{
    public const int BodyBag = (int)BagConst.BagLocation.LOCATION_FEISHENG;
    public const int BodyWorn = (int)BagConst.BagLocation.LOCATION_FEISHENG_EQUIP;
    public const int FieldBag = (int)BagConst.BagLocation.LOCATION_FIELD;
    public const int FieldWorn = (int)BagConst.BagLocation.LOCATION_FIELD_EQUIP;

    /// <summary>The min type that stands for the field itself rather than one of its forms.</summary>
    public const int BaseField = 999;

    private const int GroupSize = 10;
    private const int FieldLevelRows = 1;
    private const int FormLevelRows = 2;
    private const int FormStarRows = 3;
    private const int SecretBookSkill = 7;

    public AscensionData()
    {
        FirstCheckBetterFashgengEquip = true;
        FirstCheckBetterFieldEquip = true;
        BagMaxCount = 200;
    }

    /// <summary>The page (0 to 2) that the area tab opens on next; the tab puts it back to 0 once used.</summary>
    public int AreaTogIndex { get; set; }

    public Dictionary<long, BagItem> FieldBagItemPackIndexs { get; } = [];
    public Dictionary<long, BagItem> FieldEquipmentPackIndexs { get; } = [];
    public Dictionary<long, BagItem> FeishengBagItemPackIndexs { get; } = [];

    /// <summary>The body pieces that automatic decomposition has sent and the bag still holds: their answer is on its way.</summary>
    public HashSet<long> AutoDecomposeOffered { get; } = [];
    public Dictionary<long, BagItem> FeishengEquipmentPackIndexs { get; } = [];

    /// <summary>Body-equipment group (from 1) to its ten positions; null until first asked for.</summary>
    public Dictionary<int, int[]>? FashengEquipPos { get; private set; }

    /// <summary>The answer of the group queries, by position; refilled by each query.</summary>
    public Dictionary<int, BagItem> CurTypeEquips { get; } = [];

    private Dictionary<int, playerPosInfoMsg> _equipPosData = new(20);

    public long SelectBackId { get; set; }
    public int SelectEquipPos { get; set; }
    public int FashengSelectType { get; set; }

    /// <summary>True until the body-equipment page is first opened: the better-piece dot is worked out only till then.</summary>
    public bool FirstCheckBetterFashgengEquip { get; set; }

    /// <summary>True until the area-equipment page is first opened.</summary>
    public bool FirstCheckBetterFieldEquip { get; set; }

    public int FeishengLevel { get; set; }
    public int FeishengExp { get; set; }

    /// <summary>Fly-up exchange-shop id to the times bought today.</summary>
    public Dictionary<int, int> FeishengShop { get; set; } = [];

    /// <summary>The cells that the body-equipment bag shows.</summary>
    public int BagMaxCount { get; set; }

    public int PurpleJade { get; set; }
    public int RedCrystal { get; set; }
    public int LingyuLvl { get; set; }
    public int LingyuExp { get; set; }

    /// <summary>The form on show: a min type, <see cref="BaseField"/> for the field itself, 0 before any choice.</summary>
    public int CurnPutonField { get; set; }

    public Dictionary<int, int> ItemUseNum { get; } = [];
    public Dictionary<int, int> HuanhuaLvl { get; } = [];
    public Dictionary<int, int> HuanhuaExp { get; } = [];
    public Dictionary<int, int> HuanhuaStar { get; } = [];
    public List<int> MinTypeList { get; } = [];

    /// <summary>Secret-book base skill id to the skill id learnt now.</summary>
    public Dictionary<int, int> SkillData { get; } = [];

    private readonly List<int> tempskilllist = [];

    /// <summary>Worn area equipment counted per tier, as last filled by <see cref="GetEquipLevelNum"/>.</summary>
    public Dictionary<int, int> EquipLevelNum { get; } = [];

    /// <summary>Whether the body bag decomposes its surplus by itself: on unless the player turned it off.</summary>
    public bool AutoDecompose => Preferences.GetInt(AutoDecomposeKey) == 0;

    public static string AutoDecomposeKey =>
        PadDataManager.characterInfo.playerid.ToString(CultureInfo.InvariantCulture) + "As_autoDeCom";

    private static GameConst Constants => Game.GameConst;

    // The synchronised properties of the character.

    public void SetFeishengInfo(int subType, int type, long value, string text)
    {
        var number = (int)value;
        switch (subType)
        {
            case 1:
                FeishengLevel = number;
                Dots(16411);
                Raise("AscensionPad_RefreshFeishengInfo");
                break;
            case 2:
                GainTip(0, FeishengExp, number, type);
                FeishengExp = number;
                Dots(16412);
                Raise("AscensionPad_RefreshFeishengInfo");
                break;
            case 3:
                GainTip(1, PurpleJade, number, type);
                PurpleJade = number;
                Raise("AscensionPad_RefreshFeishengInfo");
                Dots(16422);
                break;
            case 4:
                GainTip(2, RedCrystal, number, type);
                RedCrystal = number;
                Raise("AscensionPad_RefreshFeishengInfo");
                Dots(16421);
                break;
            case 5:
                LingyuLvl = number;
                Raise("AscensionPad_UpdateLingyuData");
                break;
            case 6:
                LingyuExp = number;
                if (type != 1)
                    Game.EventSystem.Run(
                        EventNames.MainTipPad_OnBuildTip,
                        true,
                        GameHelper.GetLanText("lingyu", "expsuc"),
                        false
                    );
                Raise("AscensionPad_UpdateLingyuData");
                break;
            case 7:
                ReadPairs(ItemUseNum, text);
                Raise("AscensionPad_UpdateLingyuData");
                break;
            case 8:
                ReadPairs(HuanhuaLvl, text);
                Raise("AscensionPad_UpdateLingyuData");
                break;
            case 9:
                CurnPutonField = number;
                Raise("AscensionPad_UpdateLingyuData");
                break;
            case 10:
                if (type != 1)
                    GameHelper.ShowTip_OperationTips("field", "expsuc");
                ReadPairs(HuanhuaExp, text);
                Raise("AscensionPad_UpdateLingyuData");
                break;
            case 11:
                ReadPairs(HuanhuaStar, text);
                Raise("AscensionPad_UpdateLingyuData");
                break;
        }
    }

    private static void Raise(string id) => Game.EventSystem.Run(id);

    /// <summary>Asks for the ascension window's dots to be worked out again.</summary>
    private static void Dots(params int[] menus) =>
        Game.EventSystem.Run(EventNames.AscensionSystem_InitClientPedRed, new List<int>(menus));

    /// <summary>The small gain tip of one of the three ascension currencies, never at login and only for a gain.</summary>
    private static void GainTip(int index, int before, int now, int type)
    {
        if (type == 1 || now <= before)
            return;
        Game.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, Constants.FeishengItemId[index], now - before);
    }

    /// <summary>Reads "key,value;key,value" into the map, which is emptied first; a piece without a comma is skipped.</summary>
    public static void ReadPairs(Dictionary<int, int> map, string? text)
    {
        map.Clear();
        foreach (var piece in (text ?? "").Split(';'))
        {
            var parts = piece.Split(',');
            if (parts.Length >= 2)
                map[parts[0].ToInt()] = parts[1].ToInt();
        }
    }

    // The body equipment.

    public static bool IsFeishengEquip(int subType) => EquipmentConst.GetLocationBySubType(subType) == BodyWorn;

    public static bool IsFieldEquip(int subType) => EquipmentConst.GetLocationBySubType(subType) == FieldWorn;

    /// <summary>Groups the body positions of the slot table by ten, in table order; a short last group is left out.</summary>
    public void InitFashengEquipPos()
    {
        if (FashengEquipPos is not null)
            return;
        FashengEquipPos = new Dictionary<int, int[]>(3);
        var group = new List<int>(GroupSize);
        foreach (var row in LoadConfigManager.PosContainer.list)
        {
            if (row.LOCATION != BodyWorn)
                continue;
            group.Add(row.POS);
            if (group.Count < GroupSize)
                continue;
            FashengEquipPos[FashengEquipPos.Count + 1] = [.. group];
            group.Clear();
        }
    }

    /// <summary>The positions of a body group, or none.</summary>
    public int[] GroupPositions(int type)
    {
        InitFashengEquipPos();
        return FashengEquipPos!.GetValueOrDefault(type) ?? [];
    }

    /// <summary>The body group of a position, 0 for none.</summary>
    public int GroupOf(int pos)
    {
        InitFashengEquipPos();
        foreach (var (type, positions) in FashengEquipPos!)
            if (positions.Contains(pos))
                return type;
        return 0;
    }

    public Dictionary<int, BagItem> GetFashengEquipByType(int type) => GetFashengEquipByTypeAndQual(type, int.MinValue);

    public Dictionary<int, BagItem> GetFashengEquipByTypeAndQual(int type, int qual)
    {
        CurTypeEquips.Clear();
        var positions = GroupPositions(type);
        foreach (var item in FeishengEquipmentPackIndexs.Values)
            if (positions.Contains(item.ItemIndex) && (item.ItemConfig?.QUALITY ?? int.MinValue) >= qual)
                CurTypeEquips[item.ItemIndex] = item;
        return CurTypeEquips;
    }

    public BagItem? GetItemInfoFromBody(long backpackId) => FeishengEquipmentPackIndexs.GetValueOrDefault(backpackId);

    public int GetEquipScore(int itemId) =>
        LoadConfigManager.FashenfractionContainer?.list.FirstOrDefault(row => row.ITEM_ID == itemId)?.FRACTION ?? 0;

    public int GetTotalScoreByType(int type)
    {
        if (GroupPositions(type) is not { Length: > 0 } positions)
            return 0;
        return FeishengEquipmentPackIndexs
            .Values.Where(item => positions.Contains(item.ItemIndex))
            .Sum(item => GetEquipScore(item.ItemId));
    }

    public Config_feisheng_skill? GetFeishengSkill(int type)
    {
        var score = GetTotalScoreByType(type);
        return LoadConfigManager.FeishengSkillContainer?.list.FirstOrDefault(row =>
            row.TYPE == type && row.MIN_BATTLE_VALUE <= score && score <= row.MAX_BATTLE_VALUE
        );
    }

    public int GetFashenSkillLvl(int type) => GetFeishengSkill(type)?.LEVEL ?? 0;

    /// <summary>The score of the worn piece that this one would replace, by sub-type; 0 when none is worn.</summary>
    public int GetFeishengEquipScore(BagItem? item)
    {
        if (item?.ItemConfig is not { } row)
            return 0;
        var worn = FeishengEquipmentPackIndexs.Values.FirstOrDefault(piece =>
            piece.ItemConfig?.SUB_TYPE == row.SUB_TYPE
        );
        return worn is null ? 0 : GetEquipScore(worn.ItemId);
    }

    /// <summary>The combat power of the worn pieces of one body, their base scores and their positions' strengthening.</summary>
    public int GetCurnBodyEqpAllCombpt(int type)
    {
        var total = 0;
        foreach (var item in FeishengEquipmentPackIndexs.Values)
        {
            if (item.ItemConfig is not { } row || row.EFFECT_VALUE2.ToInt() != type)
                continue;
            total += item.GetBaseEquipScore() + StrengthCombat(item.ItemIndex);
        }

        return total;
    }

    public int GetPosInfoCombat(int type)
    {
        if (type < 0 || GroupPositions(type) is not { Length: > 0 } positions)
            return 0;
        return positions.Sum(StrengthCombat);
    }

    /// <summary>The combat power of a position's strengthening level; a position without rows is a table fault.</summary>
    private int StrengthCombat(int pos)
    {
        var level = GetStrongLvlByPos(pos);
        var row = LoadConfigManager.StrongCostContainer.dict[pos].FirstOrDefault(row => row.STRONG_LEVEL == level);
        return row is null ? 0 : CalculateFightValue(row.PRO);
    }

    public playerPosInfoMsg GetPosInfoByPos(int pos)
    {
        if (!_equipPosData.TryGetValue(pos, out var record))
            _equipPosData[pos] = record = new playerPosInfoMsg { Pos = pos, StrongLevel = 0 };
        return record;
    }

    public int GetStrongLvlByPos(int pos) => GetPosInfoByPos(pos).StrongLevel;

    public void SetAllHolyFurnishPosData(IEnumerable<playerPosInfoMsg> records)
    {
        _equipPosData = new Dictionary<int, playerPosInfoMsg>(20);
        foreach (var record in records)
            if (IsAscensionPos(record.Pos))
                _equipPosData[record.Pos] = record;
    }

    public static bool IsAscensionPos(int pos) =>
        LoadConfigManager.PosContainer.list.Exists(row => row.POS == pos && row.LOCATION is BodyWorn or FieldWorn);

    public void RemoveFromEquip(long backpackId, bool isFeisheng) =>
        (isFeisheng ? FeishengEquipmentPackIndexs : FieldEquipmentPackIndexs).Remove(backpackId);

    // The area equipment.

    public BagItem? GetItemInfoFromFieldEquiipBody(long backpackId) =>
        FieldEquipmentPackIndexs.GetValueOrDefault(backpackId);

    public BagItem? GetFieldEquipFromBodyByBackId(long backpackId) => GetItemInfoFromFieldEquiipBody(backpackId);

    public BagItem? GetFieldEquipFromBody(int pos) =>
        FieldEquipmentPackIndexs.Values.FirstOrDefault(item => item.ItemIndex == pos);

    /// <summary>The lowest base score among the worn area pieces of a sub-type; 0 when none is worn.</summary>
    public int GetFieldEquipTotalScoreBySubType(int subType) =>
        FieldEquipmentPackIndexs
            .Values.Where(item => item.ItemConfig?.SUB_TYPE == subType)
            .Select(item => item.GetBaseEquipScore())
            .DefaultIfEmpty()
            .Min();

    public int GetFieldStrongLvlByPos(int pos) => GameDataManager.BuildEquip.GetPosInfo(pos).StrongLevel;

    public Dictionary<int, int> GetEquipLevelNum()
    {
        EquipLevelNum.Clear();
        foreach (var item in FieldEquipmentPackIndexs.Values)
            if (item.ItemConfig is { } row)
                EquipLevelNum[row.EFFECT_VALUE] = EquipLevelNum.GetValueOrDefault(row.EFFECT_VALUE) + 1;
        return EquipLevelNum;
    }

    /// <summary>The worn area pieces of that tier or above, as last counted.</summary>
    public int GetEquipNum(int jie) => EquipLevelNum.Where(entry => entry.Key >= jie).Sum(entry => entry.Value);

    /// <summary>The highest set skill that the worn area pieces reach: enough pieces of at least the row's tier.</summary>
    public Config_feisheng_skill? GetCurEquipSkill(int type)
    {
        GetEquipLevelNum();
        Config_feisheng_skill? best = null;
        foreach (var row in LoadConfigManager.FeishengSkillContainer?.list ?? [])
            if (
                row.TYPE == type
                && GetEquipNum(row.MAX_BATTLE_VALUE) >= row.MIN_BATTLE_VALUE
                && row.LEVEL >= (best?.LEVEL ?? int.MinValue)
            )
                best = row;
        return best;
    }

    public Config_feisheng_skill? GetEquipSkill(int type, int level) =>
        LoadConfigManager.FeishengSkillContainer?.list.FirstOrDefault(row => row.TYPE == type && row.LEVEL == level);

    // The fly-up line, the field and its forms.

    public Config_feisheng? GetCurFeishengData() => FeishengRow(FeishengLevel);

    public Config_feisheng? GetNextFeishengData() => FeishengRow(FeishengLevel + 1);

    private static Config_feisheng? FeishengRow(int level) =>
        LoadConfigManager.FeishengContainer?.dict.GetValueOrDefault(level);

    public static int CalculateFightValue(string? pro) => AttrHelper.GetCombat(AttrHelper.GetAtt(pro));

    public int CalculateFeishengFightValue() => GetCurFeishengData() is { } row ? CalculateFightValue(row.PRO) : 0;

    private static IEnumerable<Config_field> FieldRows => LoadConfigManager.FieldContainer?.list ?? [];

    public Config_field? GetCurLingyuData() => FieldRow(FieldLevelRows, null, LingyuLvl);

    public Config_field? GetNextLingyuData() => FieldRow(FieldLevelRows, null, LingyuLvl + 1);

    private static Config_field? FieldRow(int improveType, int? minType, int level) =>
        FieldRows.FirstOrDefault(row =>
            row.IMPROVE_TYPE == improveType && (minType is null || row.MIN_TYPE == minType) && row.FIELD_LEVEL == level
        );

    public int CalculateLingyuFightValue()
    {
        var total = GetCurLingyuData() is { } row ? CalculateFightValue(row.PRO) : 0;
        foreach (var itemId in Constants.FieldCostItemId)
        {
            var used = GetItemUseNum(itemId);
            if (used > 0 && LoadConfigManager.ItemContainer.dict.GetValueOrDefault(itemId) is { } item)
                total += used * AttrHelper.GetCombat(AttrHelper.GetAttByList3D(item.PRO));
        }

        return total;
    }

    public int GetItemUseNum(int itemId) => ItemUseNum.GetValueOrDefault(itemId);

    public int GetHuanhuaLvl(int minType) => HuanhuaLvl.GetValueOrDefault(minType);

    public int GetHuanhuaExp(int minType) => HuanhuaExp.GetValueOrDefault(minType);

    public int GetHuanhuaStar(int minType) => HuanhuaStar.GetValueOrDefault(minType);

    public bool IsActive(int minType) => HuanhuaLvl.ContainsKey(minType);

    public List<int> GetMinTypeList()
    {
        if (MinTypeList.Count == 0)
            MinTypeList.AddRange(
                FieldRows.Where(row => row.IMPROVE_TYPE == FormLevelRows).Select(row => row.MIN_TYPE).Distinct()
            );
        return MinTypeList;
    }

    /// <summary>How many transformation forms the tables have.</summary>
    public int MinTypeCount => GetMinTypeList().Count;

    public Config_field? GetCurLvlFieldByMinType(int minType) =>
        FieldRow(FormLevelRows, minType, GetHuanhuaLvl(minType));

    public Config_field? GetNextLvlFieldByMinType(int minType) =>
        FieldRow(FormLevelRows, minType, GetHuanhuaLvl(minType) + 1);

    public Config_field? GetCurStarFieldByMinType(int minType) =>
        FieldRow(FormStarRows, minType, GetHuanhuaStar(minType));

    public Config_field? GetNextStarFieldByMinType(int minType) =>
        FieldRow(FormStarRows, minType, GetHuanhuaStar(minType) + 1);

    public int CalculateHuanhuaFightValue(int minType) =>
        (GetCurLvlFieldByMinType(minType) is { } level ? CalculateFightValue(level.PRO) : 0)
        + (GetCurStarFieldByMinType(minType) is { } star ? CalculateFightValue(star.PRO) : 0);

    /// <summary>The skills of a form: those of its first level row, any improve type.</summary>
    public List<int> GetBaseSkillInfo(int minType)
    {
        tempskilllist.Clear();
        if (FieldRows.FirstOrDefault(row => row.MIN_TYPE == minType && row.FIELD_LEVEL == 1) is { } row)
            tempskilllist.AddRange(row.SKILL_ID.Split(',').Select(id => id.ToInt()));
        return tempskilllist;
    }

    public int GetBaseSkillInfo(int minType, int index)
    {
        var skills = GetBaseSkillInfo(minType);
        return index >= 0 && index < skills.Count ? skills[index] : 0;
    }

    public Config_bd_skill? GetCurSkill(int baseId) =>
        SkillData.TryGetValue(baseId, out var id)
            ? LoadConfigManager.BdSkillContainer.dict.GetValueOrDefault(id)
            : null;

    public Config_bd_skill? GetNextSkill(int baseId) =>
        SkillData.TryGetValue(baseId, out var id)
        && LoadConfigManager.BdSkillContainer.dict.GetValueOrDefault(id + 1) is { } next
        && next.BASE_SKILL_ID == baseId
            ? next
            : null;

    /// <summary>Whether a skill row is a secret-book skill.</summary>
    public static bool IsSecretBook(Config_bd_skill? row) => row?.NEW_TYPE == SecretBookSkill;

    public int GetFeishengBuyTimes(int shopId) => FeishengShop.GetValueOrDefault(shopId);
}

/// <summary>What the transformation page asks of the ascension system.</summary>
public sealed class FieldUpMsg
{
    /// <summary>0 the next level at its cost, 1 a level with one chosen item, 2 with every item held, 3 a star.</summary>
    public int SubType;

    public int Type;
    public int ItemId;
    public int ImproveType;
    public int minType;
}
