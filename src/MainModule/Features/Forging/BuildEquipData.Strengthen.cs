namespace QK;

// The level ladders of a slot: its strengthen level, its compose level and its soul infusions, and its huancai row.
public partial class BuildEquipData
{
    /// <summary>Sets several slots' strengthen levels at once, without a banner.</summary>
    public void SetAllUpLevelEquipPosData(IEnumerable<IntIntMapMsg> posLevelMsg)
    {
        foreach (var entry in posLevelMsg)
            GetPosInfo(entry.Key).Level = entry.Value;
    }

    /// <summary>A slot's new strengthen level; a rise over a known record shows the banner and plays the pad's effect.</summary>
    public void SetUpLevelEquipPosData(int tempPos, int tempLevel)
    {
        if (EquipPosData.TryGetValue(tempPos, out var record) && record.Level < tempLevel)
        {
            Game.EventSystem.Run(
                EventNames.MainTipPad_OnBuildTip,
                true,
                GameHelper.GetLanText("BuildEquip", "StrengthenSucceedURL"),
                true
            );
            Game.EventSystem.Run(EventNames.OnBuildEquipPad_OnIntenstiySuccess);
        }

        GetPosInfo(tempPos).Level = tempLevel;
    }

    /// <summary>What a slot's strengthen level adds, from the bands' main attributes.</summary>
    public void GetEqpUpLevelProData(int eqppos, int level, Dictionary<int, float> externList) =>
        AddStrengthen(eqppos, level, externList, withSpecial: false, "GetEqpUpLevelProData");

    /// <summary>What a slot's strengthen level adds, with the bands' special attributes too.</summary>
    public void GetEqpUpLevelAllProData(int eqppos, int level, Dictionary<int, float> externList) =>
        AddStrengthen(eqppos, level, externList, withSpecial: true, "GetEqpUpLevelAllProData");

    private static void AddStrengthen(int pos, int level, Dictionary<int, float> into, bool withSpecial, string caller)
    {
        into.Clear();
        if (LoadConfigManager.LevelUpProContainer?.dict.GetValueOrDefault(pos) is not { } bands)
            return;

        foreach (var band in bands)
        {
            if (band.STRONG_LEVEL_MIN > level)
                continue;

            var levels = Math.Min(band.STRONG_LEVEL_MAX, level) - band.STRONG_LEVEL_MIN + 1;
            // A band whose top lies below its bottom is a table fault; it is still counted, as the server counts it.
            if (levels < 0)
                LoggerHelper.Warning($"{caller} 属性计算错误！！！！！！！");
            AddPerLevel(into, band.EXTERN_PRO, levels);
            if (withSpecial)
                AddPerLevel(into, band.SP_PRO, levels);
        }
    }

    private static void AddPerLevel(Dictionary<int, float> into, string text, int levels)
    {
        foreach (var group in GameHelper.StrToIntList2d(text))
        {
            if (group.Count >= 2)
                into[group[0]] = into.GetValueOrDefault(group[0]) + (float)group[1] * levels;
        }
    }

    /// <summary>The special text of the band that starts at a level; empty when none does.</summary>
    public string GetEqpUpLevelSpecailProData(int eqppos, int level) =>
        LoadConfigManager
            .LevelUpProContainer?.dict.GetValueOrDefault(eqppos)
            ?.FirstOrDefault(band => band.STRONG_LEVEL_MIN == level)
            ?.SHOW
        ?? "";

    /// <summary>Whether the strengthen tab offers the automatic strengthen beside the single one.</summary>
    public bool ShowIntensityTwoBtn => Me.level >= Game.GameConst.GetShowIntensityTwoBtnLevel;

    public Config_forge_compose? GetForeComposeData(int pos, int level) =>
        LoadConfigManager.ForgeComposeContainer?.list.Find(row => row.POS == pos && row.LEVEL == level);

    public Dictionary<int, float> GetPosLevelAtt(Config_forge_compose data) => AttrHelper.GetAtt(data.PRO);

    /// <summary>What composing adds at a position of that level; none without a row.</summary>
    public Dictionary<int, float>? GetPosLevelAttByLevelAndPos(int level, int pos) =>
        GetForeComposeData(pos, level) is { } row ? GetPosLevelAtt(row) : null;

    public List<BagItem>? GetUpCost(Config_forge_compose data) =>
        string.IsNullOrEmpty(data.COST_ITEM) ? null : ItemHelper.GetListItemByStr(data.COST_ITEM);

    /// <summary>Whether a slot may go up one compose level, and, when not, why.</summary>
    public bool LevePosCanUp(int pos, int level, List<BagItem>? cost, out int upLevel, out string errtips)
    {
        upLevel = 0;
        errtips = "";
        var result = false;
        if (GetForeComposeData(pos, level + 1) is { } next)
        {
            upLevel = next.NEED_LEVEL;
            result = Me.level >= next.NEED_LEVEL;
            if (!result)
                errtips = string.Format(GameHelper.GetLanText("BuildEquip", "NoEnoughLevel"), $"{upLevel}");
        }

        if (!ItemHelper.CheckGetEnoutgItem(cost, 1))
        {
            errtips = GameHelper.GetLanText("BuildEquip", "NoEnoughItem");
            return false;
        }

        return result;
    }

    /// <summary>The tip that the next compose level opens a new gem hole; empty when it does not.</summary>
    public string GetNextAddTip(Config_forge_compose data)
    {
        var nextHoles = GetForeComposeData(data.POS, data.LEVEL + 1)?.HOLE ?? 0;
        if (data.HOLE >= nextHoles)
            return "";

        // Numeral words join a tens word and a units word; digit numerals would read 10 as "100".
        var n = data.LEVEL + 1;
        var numeral =
            n >= 10 && !GameHelper.NumeralsAreDigits
                ? GameHelper.GetLanText("common", $"Number{n / 10}0")
                    + GameHelper.GetLanText("common", $"Number{n % 10}")
                : GameHelper.FormatNumToTxt(n);
        return string.Format(GameHelper.GetLanText("BuildEquip", "OpenNewFMBox"), numeral);
    }

    /// <summary>The huancai row of a slot whose level range holds the level.</summary>
    public Config_huancai? GetHuanCaisCofByPosLv(int pos, int level) =>
        LoadConfigManager
            .HuanCaiContainer?.dicts.GetValueOrDefault(pos)
            ?.FirstOrDefault(row => row.MIN_LEVEL <= level && level <= row.MAX_LEVEL);

    public int GetPosInfoEnchantLevelByIdx(playerPosInfoMsg? posInfo, int idx) =>
        posInfo?.EnchantMap.FirstOrDefault(entry => entry.Idx == idx)?.Value ?? 0;

    public Config_forge_enchant? GetPosInfoEnchantDataByLevel(List<Config_forge_enchant>? list, int level) =>
        list?.Find(row => row.LEVEL == level);

    /// <summary>The combat power of a slot's soul infusions.</summary>
    public int GetAddSoulCombat(playerPosInfoMsg? posInfo, int pos)
    {
        if (posInfo is null || posInfo.EnchantMap.Count == 0)
            return 0;

        var combat = 0;
        foreach (var entry in posInfo.EnchantMap)
        {
            var rows = LoadConfigManager.ForgeEchantContainer?.list.FindAll(row =>
                row.POS == pos && row.IDX == entry.Idx
            );
            if (rows is not { Count: > 0 })
                continue;

            if (GetPosInfoEnchantDataByLevel(rows, GetPosInfoEnchantLevelByIdx(posInfo, entry.Idx)) is not { } row)
                continue;

            combat +=
                row.BASE_SKILL_ID < 1
                    ? AttrHelper.GetCombat(AttrHelper.GetAtt(row.PRO))
                    : (int)(
                        LoadConfigManager
                            .BdSkillContainer?.list.Find(skill =>
                                skill.BASE_SKILL_ID == row.BASE_SKILL_ID && skill.SKILL_LEVEL == row.LEVEL
                            )
                            ?.ADD_BATTLE
                        ?? 0
                    );
        }

        return combat;
    }

    /// <summary>The soul-infusion combat of a position, of the viewed card's record when <paramref name="isOther"/>.</summary>
    public int GetAddSoulCombat(int pos, bool isOther) =>
        GetAddSoulCombat(
            isOther ? GameDataManager.PlayerInfoCardData?.GetPosInfo(pos) : EquipPosData.GetValueOrDefault(pos),
            pos
        );

    public string GetForgeEnchantColorIndex(int value, int max)
    {
        var ratio = (float)value / max;
        return ratio >= 0.8f ? "EE6F15"
            : ratio <= 0.4f ? "2b9238"
            : "9554A6";
    }
}
