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

    public void SetPlayerLevel(int newLevel)
    {
        level = (uint)newLevel;
        SetMaxExp();
        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerLevelUp, level);
        Game.EventSystem.Run(EventNames.MainSystem_ClearAll);
        Game.EventSystem.Run(EventNames.MainSystem_CheckRise);
        CamerasManager.Instance?.ShowUpGradeEffect();
    }

    /// <summary>Takes the new total and shows the gain. A lower total follows a level-up, and shows nothing.</summary>
    public void OnExpChange(long num, bool fromMonsger)
    {
        var gain = (num != 0 ? num : Max_exp) - Exp;
        Exp = num;
        if (gain > 0 && gain < Max_exp)
            ShowExpTip(gain, fromMonsger && ExpBonusPercent(true) is { } percent ? $"(+{percent}%)" : "");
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
