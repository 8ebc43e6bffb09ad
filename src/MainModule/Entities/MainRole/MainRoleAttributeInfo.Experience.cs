using System.Globalization;

// Experience, level and the bonuses on experience.
public partial class MainRoleAttributeInfo
{
    private const int WorldLevelBonusConstant = 123;

    /// <summary>Experience set aside.</summary>
    public long exp_pool;
    public long SealExp_pool;
    public uint worldlvl;

    /// <summary>The world level by which a character that lags behind earns more, and the bonus that it gives.</summary>
    public int worldLvlExp;
    public int WorldLevelExpAdd;

    /// <summary>The experience within the current level.</summary>
    public long Exp { get; set; }

    /// <summary>The experience that completes the current level.</summary>
    public long Max_exp { get; set; }
    public long Extra_Exp => exp_pool + Exp;

    /// <summary>The experience bonus of each item buff that gives one.</summary>
    public Dictionary<int, int> ItemExpDic =>
        field ??= ParseCounts(LoadConfigManager.GetGeneralConfig("itemExp")?.VALUE ?? "");

    private long LevelsBehindWorld => worldLvlExp - level;

    public void SetMaxExp()
    {
        if (LoadConfigManager.PlayerContainer.dict.TryGetValue((CAREER, (int)level), out var row))
            Max_exp = row.EXP.ToLong();
        else
            LoggerHelper.Error($"Player配置表有问题level:{level},carr:{CAREER}");
    }

    /// <summary>The experience that completes a level of the character's career; 0 for a level the table lacks.</summary>
    private long ExpOfLevel(uint someLevel) =>
        LoadConfigManager.PlayerContainer.dict.GetValueOrDefault((CAREER, (int)someLevel))?.EXP.ToLong() ?? 0;

    public void SetPlayerLevel(int newLevel)
    {
        level = (uint)newLevel;
        SetMaxExp();
        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerLevelUp, level);
        Game.EventSystem.Run(EventNames.MainSystem_ClearAll);
        Game.EventSystem.Run(EventNames.MainSystem_CheckRise);
        CamerasManager.Instance?.ShowUpGradeEffect();
    }

    /// <summary>The level and the experience as they stand, to count a gain that raises the level from.</summary>
    public ExpMark ExpNow => new(level, Exp, Max_exp);

    /// <summary>Takes the new total and shows the gain. A lower total follows a level-up, and shows nothing.</summary>
    public void OnExpChange(long num, bool fromMonsger)
    {
        var gain = (num != 0 ? num : Max_exp) - Exp;
        Exp = num;
        ShowExpGain(gain, fromMonsger);
    }

    /// <summary>
    /// Takes the new total of a level reached since <paramref name="before"/>, and shows the whole gain: the rest of
    /// the old level, each level passed over and the new total. Counted from the old level's total, as a gain within
    /// one level is, it would read as a fall, or as a gain of some other size.
    /// </summary>
    public void OnExpChangeAfterLevelUp(long num, bool fromMonster, ExpMark before)
    {
        var gain = before.MaxExp - before.Exp + num;
        for (var passed = before.Level + 1; passed < level; passed++)
            gain += ExpOfLevel(passed);
        Exp = num;
        ShowExpGain(gain, fromMonster);
    }

    public void OnExpChange(int num) => Exp += num;

    public void SetCurWorldExpAdd()
    {
        var bands = Game.GameConst.WorldLevelExpAddList;
        if (bands.Count > 0 && LevelsBehindWorld >= 1)
            WorldLevelExpAdd = bands.FindLast(HoldsLevelGap)?[2] ?? 0;
    }

    /// <summary>The world level's bonus, in percent.</summary>
    public int ExpAddNumber() =>
        GameHelper
            .StrToIntList2d(LoadConfigManager.GetCommonConstantExt(WorldLevelBonusConstant))
            .Find(HoldsLevelGap)
            ?[2] / 10
        ?? 0;

    public int ExpAddItemEquip() =>
        Game.GameConst.ExpItemEquip.Count(item => PadDataManager.bagPacks.GetItemPackBackIdInEquip(item) != 0)
        * Game.GameConst.ItemEquipExpAdd;

    public int GetItemBuffExpAdd() =>
        Game.Scene.MainPlayerEntity is { } hero
            ? ItemExpDic.FirstOrDefault(bonus => hero.ContainsBuff(bonus.Key)).Value
            : 0;

    /// <summary>A gain of a whole level or more is not told.</summary>
    private void ShowExpGain(long gain, bool fromMonster)
    {
        if (gain > 0 && gain < Max_exp)
            ShowExpTip(gain, fromMonster && ExpBonusPercent(true) is { } percent ? $"(+{percent}%)" : "");
    }

    internal static void ShowExpTip(long gain, string bonusText) =>
        Game.EventSystem.Run(
            EventNames.MainExpTipsPad_ExpTip,
            EventData_MainExpTipsPad_ExpTip.MainRoleData.SetData($"+{gain}", (int)TipType.TYPE_EXP, bonusText)
        );

    /// <summary>The bonus as text with one decimal; none when there is no bonus. Double experience is for kills only.</summary>
    internal string? ExpBonusPercent(bool fromMonster)
    {
        var activities = PadDataManager.BackStageAppData;
        var percent =
            Math.Max(ExpAdd, 0) * 0.01 + (fromMonster && activities.DoubleExpIsOpen ? activities.DoubleAdd : 0);
        return percent > 0 ? percent.ToString("0.0", CultureInfo.InvariantCulture) : null;
    }

    private bool HoldsLevelGap(List<int> band) =>
        band is [var low, var high, _, ..] && low <= LevelsBehindWorld && LevelsBehindWorld <= high;
}

/// <summary>Where a character's experience stood: its level, its total within the level and the total that completes it.</summary>
public readonly record struct ExpMark(uint Level, long Exp, long MaxExp);
