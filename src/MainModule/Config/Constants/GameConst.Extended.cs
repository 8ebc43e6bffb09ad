using static LoadConfigHelper;
using static QK.ConstantText;

// The fill from the extended common-constant table, and those of its constants that have a shape of their own.
public sealed partial class GameConst
{
    private const int MonopolyKind = 17;
    private const int SecondMonopolyKind = 18;

    private static readonly (int Career, int SkillPagesId, int HeartPageId)[] SkillPageConstants =
    [
        (1, 182, 183),
        (2, 186, 187),
        (3, 188, 189),
        (4, 190, 191),
    ];

    public int[] ForbidEnteTaskId { get; private set; } = [];
    public Dictionary<int, string> DailyRechargeModelShow { get; } = [];
    public Dictionary<int, string> DailyRechargeModelShow2 { get; } = [];
    public Dictionary<int, BaseItemInfo> MountDeleteCost { get; } = [];
    public Dictionary<(int Career, int ZzCareer), SkillPageModel> UpSkillCarrPageModel { get; } = [];
    public Dictionary<int, Dictionary<int, int>> UpSkillXinPageModel { get; } = [];
    public List<PetTowerLockLevel> PetTowerLockLevels { get; } = [];
    public List<int> PetDailyFastSearchTimes { get; } = [];
    public List<int> PetDailyFastSearchPrice { get; } = [];
    public List<int> PetEndowmentToScore { get; } = [];
    public Dictionary<int, BaseItemInfo> LockStone { get; } = [];
    public int MountOneId { get; private set; }
    public int MountTwoId { get; private set; }
    public int[] NeedHideSkillLearnTipBaseSkId { get; private set; } = [];
    public int[] NeedAutoPutSkillBaseSkId { get; private set; } = [];
    public int[] NeedAutoPutSkillPos2BaseSkId { get; private set; } = [];
    public int[] NeedAutoPutSkillPos3BaseSkId { get; private set; } = [];
    public int[] NeedAutoPutSkillPos4BaseSkId { get; private set; } = [];
    public int[] NeedAutoPutSkillTaskId { get; private set; } = [];
    public List<int> GloveRuneOpenPageCostList { get; } = [];
    public List<int> SoulStoneBossIds { get; } = [];
    public int SoulStoneBuyCallBossCount { get; private set; }
    public Dictionary<int, int> MonopolyDailyBndYbBuyCnt { get; } = [];
    public Dictionary<int, int> MonopolyBndYbCost { get; } = [];
    public Dictionary<int, int> MonopolyDailyYbBuyCnt { get; } = [];
    public Dictionary<int, int> MonopolyYbCost { get; } = [];
    public Dictionary<int, string> FeishengAreaIconDic { get; } = [];

    public void InitialCommonConstantExt()
    {
        ForbidEnteTaskId = [131];
        InitExtNumbers();
        InitExtLists();
        InitExtRows();
        InitExtMaps();
        InitDailyRechaegeModel();
        InitUpSkillComponent();
        InitPetTowerLock();
        InitWashCost();
        InitMount();
        InitSkillData();
        InitGloveRuneOpenPageCost();
        InitSoulStoneBossIds();
        InitBackStageData();
        InitFeiShengData();
    }

    private static BaseItemInfo Cost(int itemId, int count) => new() { tpid = (uint)itemId, cnt = (uint)count };

    /// <summary>The values by their position, counted from 1.</summary>
    private static Dictionary<int, int> ByPosition(IEnumerable<int> values) =>
        values.Index().ToDictionary(entry => entry.Index + 1, entry => entry.Item);

    private void InitDailyRechaegeModel()
    {
        ReadExtTexts(455, DailyRechargeModelShow);
        ReadExtTexts(458, DailyRechargeModelShow2);
        MountDeleteCost.Clear();
        foreach (var numbers in Groups(GetCommonConstantExtValue(457)).Select(Numbers))
        {
            MountDeleteCost[numbers[0]] = numbers is [_, var itemId, var count, ..] ? Cost(itemId, count) : new();
        }
    }

    private void InitUpSkillComponent()
    {
        UpSkillCarrPageModel.Clear();
        UpSkillXinPageModel.Clear();
        foreach (var (career, skillPagesId, heartPageId) in SkillPageConstants)
        {
            foreach (var numbers in Groups(GetCommonConstantExtValue(skillPagesId)).Select(Numbers))
            {
                var zzCareer = numbers[0];
                UpSkillCarrPageModel[(career, zzCareer)] = new SkillPageModel(
                    career,
                    zzCareer,
                    ByPosition(numbers[1..])
                );
            }

            if (ExtList(heartPageId) is [_, ..] skills)
            {
                UpSkillXinPageModel[career] = ByPosition(skills);
            }
        }
    }

    private void InitPetTowerLock()
    {
        Refill(
            PetTowerLockLevels,
            ExtRows(321).Where(row => row.Count >= 3).Select(row => new PetTowerLockLevel(row[1], row[2]))
        );
        var searches = ExtRows(322).FindAll(row => row.Count >= 2);
        Refill(PetDailyFastSearchTimes, searches.Select(row => row[0]));
        Refill(PetDailyFastSearchPrice, searches.Select(row => row[1]));
        Refill(PetEndowmentToScore, ExtRows(326).Where(row => row.Count >= 2).Select(row => row[1]));
    }

    private void InitWashCost()
    {
        LockStone.Clear();
        foreach (var (index, row) in ExtRows(66).Index())
        {
            LockStone[index + 1] = row is [var itemId, var count] ? Cost(itemId, count) : new();
        }
    }

    private void InitMount()
    {
        var mounts = ExtList(323);
        MountOneId = mounts.ElementAtOrDefault(0);
        MountTwoId = mounts.ElementAtOrDefault(1);
    }

    private void InitSkillData()
    {
        NeedHideSkillLearnTipBaseSkId = StrToIntArray(GetCommonConstantExtValue(335));
        NeedAutoPutSkillBaseSkId = StrToIntArray(GetCommonConstantExtValue(352));
        NeedAutoPutSkillPos2BaseSkId = StrToIntArray(GetCommonConstantExtValue(349));
        NeedAutoPutSkillTaskId = [0, 0];
        (NeedAutoPutSkillPos3BaseSkId, NeedAutoPutSkillTaskId[0]) = ReadSkillsAndTask(350);
        (NeedAutoPutSkillPos4BaseSkId, NeedAutoPutSkillTaskId[1]) = ReadSkillsAndTask(351);
    }

    /// <summary>Reads "skill,skill;task".</summary>
    private (int[] Skills, int TaskId) ReadSkillsAndTask(int id)
    {
        var parts = GetCommonConstantExtValue(id).Split(';');
        return (StrToIntArray(parts[0]), parts.Length > 1 ? parts[1].ToInt() : 0);
    }

    private void InitGloveRuneOpenPageCost() => Refill(GloveRuneOpenPageCostList, ExtRows(7).SelectMany(row => row));

    private void InitSoulStoneBossIds()
    {
        var rows = ExtRows(143);
        Refill(SoulStoneBossIds, rows.SelectMany(row => row));
        SoulStoneBuyCallBossCount = rows.FirstOrDefault()?.Count ?? SoulStoneBuyCallBossCount;
    }

    private void InitBackStageData()
    {
        ReadMonopolyPrices(409, MonopolyDailyBndYbBuyCnt, MonopolyBndYbCost);
        ReadMonopolyPrices(410, MonopolyDailyYbBuyCnt, MonopolyYbCost);
    }

    private static void ReadMonopolyPrices(int id, Dictionary<int, int> counts, Dictionary<int, int> costs)
    {
        foreach (var row in ExtRows(id))
        {
            if (row is [var kind, var count, var cost])
            {
                var key = kind == SecondMonopolyKind ? SecondMonopolyKind : MonopolyKind;
                (counts[key], costs[key]) = (count, cost);
            }
        }
    }

    private void InitFeiShengData()
    {
        FeishengAreaIconDic.Clear();
        foreach (var parts in Groups(GetCommonConstantExtValue(430)))
        {
            if (parts is [var area, var icon, ..])
            {
                FeishengAreaIconDic[area.ToInt()] = icon;
            }
        }

        InitAscensionLists();
    }
}
