using System.Globalization;

namespace QK;

/// <summary>
/// The career transfer as the client sees it: the stage's transfer tasks and their rewards, the star rows of every
/// stage and the stars the server reports lit, the trial copy map's skills, the talk lines, the branch quiz and the
/// branch it recommends, and the success pad's lines.
/// </summary>
public partial class TransferCareerData
{
    private const int TransferInstanceType = 29;
    private const int LastTaskFunType = 98;
    private const int TrialSkillsConstant = 179;
    private const int SucceedLinesConstant = 303;
    private const int StarsPerGroup = 5;

    private int hisZzcareer = -1;
    private int hisZzLevel = -1;
    private List<TransferCareer_TaskData> transferTaskDataDic = [];
    private Dictionary<(int, int), List<Config_transfer_pro>>? transferProDic;
    private Dictionary<(int, int), List<Config_transfer_star>>? allDict;
    private Dictionary<int, TransferExperienceSkill>? transferExperienceSkillDic;
    private Dictionary<int, Dictionary<int, TransferSucceedData>>? allTransferSucceedPadData;
    private int transferCareerTwoItemId = -1;
    private int transferCareerThreeItemId = -1;
    private int transferCareerFiveItemId = -1;
    private int currentZZCareer;
    private bool isfrist = true;

    /// <summary>(A, B) scores per question and answer: question q, answer b at (b + q × 4) × 2.</summary>
    private static readonly int[] _newprobability =
    [
        35,
        1,
        1,
        35,
        35,
        1,
        1,
        35,
        30,
        2,
        2,
        30,
        30,
        2,
        2,
        30,
        20,
        3,
        3,
        20,
        20,
        3,
        3,
        20,
        15,
        4,
        4,
        15,
        15,
        4,
        4,
        15,
    ];

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>The stars the server reports lit, by (transfer level, step).</summary>
    public Dictionary<(int Level, int Step), List<int>> ServerTransferStarData { get; } = [];

    /// <summary>The trial copy map the player is in.</summary>
    public int TranscriptID { get; set; }

    /// <summary>The skill bar from before the trial, by bar position.</summary>
    public Dictionary<int, skillsInfo> OriginalSkillsInfoDic { get; set; } = [];

    public List<int> mySkillData { get; } = [];

    private readonly Dictionary<int, skillsInfo> skillsInfoDict = [];

    /// <summary>The lines of the transfer dialogue, built by <see cref="GetTalkData"/>.</summary>
    public List<TransferTalkData> TransferTalkDic { get; } = [];

    /// <summary>The quiz question shown, from 0.</summary>
    public int Index { get; set; }

    public IReadOnlyList<int> GetNewProbability => _newprobability;

    public int CareerAScore { get; set; }
    public int CareerBScore { get; set; }

    /// <summary>The NPC whose career decision waits to be shown; -1 for none.</summary>
    public int TempZZNPCId { get; set; } = -1;

    /// <summary>The transfer career chosen in the decision pad.</summary>
    public int ZZcareer { get; set; }

    /// <summary>The stored-preference key of the branch choice.</summary>
    public string selectedCareer { get; private set; } = "";

    public BagItem?[] RewardBagItems { get; private set; } = [];

    public bool IsShowTransferCareerKillDreamBossTip { get; set; }

    /// <summary>The player's own transfer career, taken once: later and zero writes are ignored.</summary>
    public int CurrentZZCareer
    {
        get => currentZZCareer;
        set
        {
            if (value == 0 || !isfrist)
                return;
            currentZZCareer = value;
            isfrist = false;
        }
    }

    public void InitData()
    {
        selectedCareer = Me.playerid.ToString(CultureInfo.InvariantCulture) + "zZCareer";

        // Leaving a trial copy map gives the character back this career; without it the career would be lost there.
        CurrentZZCareer = Me.ZzCAREER;
    }

    // The stage's tasks and their rewards.

    public static bool IsTransferCareer => Me.ZzCAREER != 0 && Me.ZzLevel > 0;

    /// <summary>The current stage's tasks in table order; before the first transfer, those of branch 1.</summary>
    public List<TransferCareer_TaskData> TransferTaskDataDic
    {
        get
        {
            var career = IsTransferCareer ? Me.ZzCAREER : Me.CAREER * 10 + 1;
            if (career == hisZzcareer && Me.ZzLevel == hisZzLevel)
                return transferTaskDataDic;
            (hisZzcareer, hisZzLevel) = (career, Me.ZzLevel);
            InitTransferTaskData(career, transferTaskDataDic);
            return transferTaskDataDic;
        }
    }

    public Dictionary<(int, int), List<Config_transfer_pro>> TransferProDic =>
        transferProDic ??= (LoadConfigManager.TransferProContainer?.list ?? [])
            .GroupBy(row => (row.CAREER, row.ZZ_CAREER))
            .ToDictionary(group => group.Key, group => group.ToList());

    public Config_transfer_pro? GetDataTransfer(int zzCareer) =>
        TransferProDic.GetValueOrDefault((Me.CAREER, zzCareer))?.FirstOrDefault(row => row.ZZ_LEVEL == Me.ZzLevel + 1);

    public void InitTransferTaskData(int zzCareer, List<TransferCareer_TaskData> into)
    {
        into.Clear();
        if (GetDataTransfer(zzCareer) is not { } row)
            return;
        foreach (var entry in row.TRANSFER_TASK_AWARD)
        {
            if (entry is not [var taskId, var propId, var count, var bind, var award, ..])
                continue;
            if (into.Exists(task => task.TaskID == taskId))
                continue;
            into.Add(
                new TransferCareer_TaskData
                {
                    TaskID = taskId,
                    PropID = propId,
                    Nums = count,
                    IsBind = bind == 1,
                    AwardItems = ItemParsing.GetItemByID(award) ?? [],
                    ZzLevel = Me.ZzLevel + 1,
                    ZzCareer = zzCareer,
                }
            );
        }
    }

    public static PlayerTaskData? CurrentTransferTask => GameDataManager.taskData.GetTransferTask();

    public int CurTransferCarrerTaskid => CurrentTransferTask?.TaskID ?? 0;

    /// <summary>Whether the task at that place of the stage is done: the chain has gone past it.</summary>
    public bool IsFinalSomeTask(int index) =>
        CurrentTransferTask is { } current
        && index < TransferTaskDataDic.Count
        && TransferTaskDataDic[index].TaskID < current.TaskID;

    public bool IsFinalFristTask => IsFinalSomeTask(0);
    public bool IsFinalSecendTask => IsFinalSomeTask(1);
    public bool IsFinalThirdTask => IsFinalSomeTask(2);

    public int GetWitchTask()
    {
        var current = CurTransferCarrerTaskid;
        return TransferTaskDataDic.Count(task => task.TaskID < current);
    }

    /// <summary>
    /// The title of the stage's main-screen entry: its tasks done, of all. The menu asks for it as soon as it is built,
    /// which can be before the character's data is set up.
    /// </summary>
    public string GetTransferTaskNum() =>
        string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText("maingui", "transfercareer"),
            GetWitchTask(),
            TransferTaskDataDic.Count
        );

    /// <summary>The stage's second task, when it is the current one and ready to hand in.</summary>
    public bool CanSubmitTask(out int taskId)
    {
        taskId = 0;
        if (
            CurrentTransferTask is not { } current
            || TransferTaskDataDic.Count <= 1
            || TransferTaskDataDic[1].TaskID != current.TaskID
            || current.SubmitState != TaskConst.SUBMIT_STATE_YES
        )
            return false;
        taskId = current.TaskID;
        return true;
    }

    /// <summary>Whether the held transfer task ends at a talk with this NPC, one of the two branch NPCs.</summary>
    public bool IsLastTransferCareerTask(int npcId) =>
        CurrentTransferTask is { } current
        && LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault(current.TaskID)
            is { FUN_TYPE: LastTaskFunType } row
        && GameHelper.StrToIntList(row.TARGET_INFO).Contains(npcId);

    public bool IsGetTaskReward(int index) => index < TransferTaskDataDic.Count && TransferTaskDataDic[index].Stat == 1;

    public int GetRewardTaskID() => TransferTaskDataDic.FirstOrDefault(task => task.Stat == 0)?.TaskID ?? 0;

    public int GetReceivedRewardTaskID() =>
        TransferTaskDataDic.Where(task => task.Stat == 1).Select(task => task.TaskID).DefaultIfEmpty().Max();

    public void InitRewardItems()
    {
        var taskId = GetRewardTaskID();
        if (taskId == 0)
            taskId = TransferTaskDataDic.Select(task => task.TaskID).DefaultIfEmpty().Max();
        SetRewardItems(taskId);
    }

    public void SetRewardItems(int taskId)
    {
        if (TransferTaskDataDic.Find(task => task.TaskID == taskId) is { } task)
            RewardBagItems = task.AwardItems;
    }

    /// <summary>The awards taken, as "task,state" pairs joined by ";".</summary>
    public void SetRewardState(string text)
    {
        foreach (var pair in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(',');
            if (parts.Length < 2)
                continue;
            if (TransferTaskDataDic.Find(task => task.TaskID == parts[0].ToInt()) is { } task)
                task.Stat = parts[1].ToInt();
        }
    }

    // The star rows and the stars lit.

    public Dictionary<(int, int), List<Config_transfer_star>> AllDict =>
        allDict ??= (LoadConfigManager.TransferStarContainer?.list ?? [])
            .GroupBy(row => (row.ZZ_LEVEL, row.ZZ_CAREER))
            .ToDictionary(group => group.Key, group => group.ToList());

    public List<Config_transfer_star>? GetConfigTransferStarListByZzCareerAndZzLevel(int zzLevel, int zzCareer) =>
        AllDict.GetValueOrDefault((zzLevel, zzCareer));

    public List<Config_transfer_star>? TransferTwoDataList =>
        GetConfigTransferStarListByZzCareerAndZzLevel(1, Me.ZzCAREER);
    public List<Config_transfer_star>? TransferThreeDataList =>
        GetConfigTransferStarListByZzCareerAndZzLevel(2, Me.ZzCAREER);
    public List<Config_transfer_star>? TransferFourDataList =>
        GetConfigTransferStarListByZzCareerAndZzLevel(3, Me.ZzCAREER);
    public List<Config_transfer_star>? TransferFiveDataList =>
        GetConfigTransferStarListByZzCareerAndZzLevel(Me.ZzLevel, Me.ZzCAREER);

    public static Config_transfer_star? GetZzCareerTransferDataByIdx(
        List<Config_transfer_star>? list,
        int level,
        int idx
    ) => list?.FirstOrDefault(row => row.STAR_LEVEL == idx);

    public Config_transfer_star? GetZzCareerTransferTwoDataByIdx(int idx) =>
        GetZzCareerTransferDataByIdx(TransferTwoDataList, 1, idx);

    public Config_transfer_star? GetZzCareerTransferThreeDataByIdx(int idx) =>
        GetZzCareerTransferDataByIdx(TransferThreeDataList, 2, idx);

    public Config_transfer_star? GetZzCareerTransferFourDataByIdx(int idx) =>
        GetZzCareerTransferDataByIdx(TransferFourDataList, 3, idx);

    public Config_transfer_star? GetZzCareerTransferFiveDataByIdx(int idx) =>
        GetZzCareerTransferDataByIdx(TransferFiveDataList, Me.ZzLevel, idx);

    /// <summary>The attributes that the stars of the stages passed give, summed per attribute; none without rows.</summary>
    public Dictionary<int, int>? GetAllProZzCareerTransferData()
    {
        var level = Me.ZzLevel;
        if (level <= 0)
            return [];
        var list = level switch
        {
            1 => TransferTwoDataList,
            2 => TransferThreeDataList,
            3 => TransferFourDataList,
            4 => TransferFiveDataList,
            _ => GetConfigTransferStarListByZzCareerAndZzLevel(level, Me.ZzCAREER),
        };
        if (list is null)
            return null;
        var sums = new Dictionary<int, int>();
        foreach (var row in list)
            AddPairs(sums, row.PRO);
        return sums;
    }

    private static void AddPairs(Dictionary<int, int> sums, string? pro)
    {
        foreach (var pair in (pro ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (pair.Split(',') is [var id, var value, ..])
                sums[id.ToInt()] = sums.GetValueOrDefault(id.ToInt()) + value.ToInt();
    }

    /// <summary>Reads the lit stars: groups "K;s,s,…" joined by "|", where K is the transfer level × 10 + the step.</summary>
    public void InitServerTransferStarData(string text)
    {
        ServerTransferStarData.Clear();
        foreach (var group in (text ?? "").Split('|'))
        {
            var parts = group.Split(';');
            if (parts.Length < 2)
                continue;
            var key = parts[0].ToInt();
            var stars = ServerTransferStarData.TryGetValue((key / 10, key % 10), out var list)
                ? list
                : ServerTransferStarData[(key / 10, key % 10)] = [];
            stars.AddRange(GameHelper.StrToIntList(parts[1]));
        }
    }

    public List<int>? GetServerStarData(int level, int step) => ServerTransferStarData.GetValueOrDefault((level, step));

    public int GetServerStarCount(int level, int step) => GetServerStarData(level, step)?.Count ?? 0;

    public void SetServerTransferStarData(int level, int step, int star)
    {
        if (!ServerTransferStarData.TryGetValue((level, step), out var stars))
            ServerTransferStarData[(level, step)] = stars = [];
        if (!stars.Contains(star))
            stars.Add(star);
    }

    /// <summary>The lit stars of a group of five of stage four.</summary>
    public int GetkCurTypeActiveProNum(int group) =>
        GetServerStarData(3, 1)
            ?.Count(star => star > group * StarsPerGroup && star <= group * StarsPerGroup + StarsPerGroup)
        ?? 0;

    /// <summary>Whether all five stars of a group of stage four are lit, with their attributes and the next star's row.</summary>
    public bool CheckCurTypeAllProActive(
        int group,
        out int num,
        out Dictionary<int, int>? proDic,
        out Config_transfer_star? next
    )
    {
        var lit = GetServerStarData(3, 1) ?? [];
        var (low, high) = (group * StarsPerGroup + 1, group * StarsPerGroup + StarsPerGroup);
        var mine = lit.Where(star => star >= low && star <= high).ToList();
        num = mine.Count;
        proDic = null;
        if (num > 0)
        {
            proDic = [];
            foreach (var star in mine)
                AddPairs(proDic, GetZzCareerTransferFourDataByIdx(star)?.PRO);
        }

        next = null;
        for (var star = low; star <= high; star++)
            if (!mine.Contains(star))
            {
                next = GetZzCareerTransferFourDataByIdx(star);
                break;
            }

        return num > 4;
    }

    public int TransferCareerTwoItemId => CachedConstant(ref transferCareerTwoItemId, 2588);
    public int TransferCareerThreeItemId => CachedConstant(ref transferCareerThreeItemId, 2657);
    public int TransferCareerFiveItemId => CachedConstant(ref transferCareerFiveItemId, 2663);

    private static int CachedConstant(ref int cache, int id)
    {
        if (cache == -1)
            cache = LoadConfigManager.GetCommonConstant(id);
        return cache;
    }

    // The trial copy map's skills.

    /// <summary>The trial skills by transfer career: rows "copy map,career,skill,skill,…" joined by ";".</summary>
    public Dictionary<int, TransferExperienceSkill> TransferExperienceSkillDic
    {
        get
        {
            if (transferExperienceSkillDic is not null)
                return transferExperienceSkillDic;
            transferExperienceSkillDic = [];
            foreach (var text in LoadConfigManager.GetCommonConstantExt(TrialSkillsConstant).Split(';'))
            {
                var numbers = GameHelper.StrToIntList(text);
                if (numbers.Count < 2 || transferExperienceSkillDic.ContainsKey(numbers[1]))
                    continue;
                var entry = new TransferExperienceSkill { transcriptID = numbers[0], Zzcareer = numbers[1] };
                entry.transferSkillInfos =
                [
                    .. numbers
                        .Skip(2)
                        .Select((skill, i) => new TransferSkillInfo { baseSkillID = skill, SkillPos = i + 1 }),
                ];
                if (entry.transferSkillInfos.ElementAtOrDefault(2) is { } third)
                    (entry.baseSkillID_1, entry.SkillPos_1) = (third.baseSkillID, third.SkillPos);
                if (entry.transferSkillInfos.ElementAtOrDefault(3) is { } fourth)
                    (entry.baseSkillID_2, entry.SkillPos_2) = (fourth.baseSkillID, fourth.SkillPos);
                transferExperienceSkillDic[numbers[1]] = entry;
            }

            return transferExperienceSkillDic;
        }
    }

    public TransferExperienceSkill? GetCurnEnterZzCarrInsSkill() =>
        TransferExperienceSkillDic
            .Where(entry => entry.Value.transcriptID == TranscriptID)
            .Where(entry => entry.Key == Me.CAREER * 10 + 1 || entry.Key == Me.CAREER * 10 + 2)
            .Select(entry => entry.Value)
            .FirstOrDefault();

    /// <summary>The skill bar inside the trial: its own skills, and the bar from before for the places left.</summary>
    public Dictionary<int, skillsInfo> GetTransferSkillInfo()
    {
        skillsInfoDict.Clear();
        if (GetCurnEnterZzCarrInsSkill() is not { } entry)
            return skillsInfoDict;
        foreach (var info in entry.transferSkillInfos)
            if (
                !skillsInfoDict.ContainsKey(info.SkillPos)
                && PadDataManager.SkillData.AllBaseSkillList.GetValueOrDefault(info.baseSkillID) is [var first, ..]
            )
                skillsInfoDict[info.SkillPos] = first;
        if (skillsInfoDict.Count > 3)
            return skillsInfoDict;
        foreach (var (pos, skill) in OriginalSkillsInfoDic)
            skillsInfoDict.TryAdd(pos, skill);
        return skillsInfoDict;
    }

    /// <summary>The skills that a transfer career's next stage shows as its preview.</summary>
    public void GetTransferSkill(int zzCareer)
    {
        mySkillData.Clear();
        if (GetDataTransfer(zzCareer)?.PREVIEW_ICON.Split(';') is not [_, var skills, ..])
            return;
        foreach (var id in GameHelper.StrToIntList(skills))
            if (
                LoadConfigManager.ZdSkillContainer.dict.GetValueOrDefault(id) is { } row
                && LoadConfigManager.SkillReleaseContainer.Dict.ContainsKey(row.BASE_SKILL_ID)
            )
                mySkillData.Add(row.BASE_SKILL_ID);
    }

    /// <summary>The dialogue's lines in table order: each row's player line, then its NPC line, where they are not 0.</summary>
    public List<TransferTalkData> GetTalkData()
    {
        TransferTalkDic.Clear();
        foreach (var row in LoadConfigManager.DialogueContainer?.list ?? [])
        {
            if (row.PLAYERSPEAK != 0)
                TransferTalkDic.Add(new TransferTalkData { who = row.PLAYERSPEAK, iconName = row.NPCICON });
            if (row.NPCSPEAK != 0)
                TransferTalkDic.Add(new TransferTalkData { who = row.NPCSPEAK, iconName = row.NPCICON });
        }

        return TransferTalkDic;
    }

    // The branch quiz and the branch chosen.

    public void ResetQuestion() => (CareerAScore, CareerBScore, Index) = (0, 0, 0);

    /// <summary>Scores an answer (0 to 3) of the current question for both branches, and moves to the next question.</summary>
    public void SetNextQuestion(int whichBtn)
    {
        var i = (whichBtn + Index * 4) * 2;
        CareerAScore += i >= 0 && i < _newprobability.Length ? _newprobability[i] : 0;
        CareerBScore += i + 1 >= 0 && i + 1 < _newprobability.Length ? _newprobability[i + 1] : 0;
        Index++;
    }

    /// <summary>Stores the branch the quiz recommends: true for branch 1.</summary>
    public void SetBool(string key, bool value) => Preferences.SetString(selectedCareer, value.ToString());

    /// <summary>The stored branch: true for branch 1; false when nothing is stored.</summary>
    public bool GetBool() =>
        Preferences.GetString(selectedCareer) is { Length: > 0 } text && bool.TryParse(text, out var value) && value;

    // The success pad.

    /// <summary>The success pad's lines by transfer career and level: "career,level,type,item,…" joined by ";".</summary>
    public Dictionary<int, Dictionary<int, TransferSucceedData>> AllTransferSucceedPadData
    {
        get
        {
            if (allTransferSucceedPadData is not null)
                return allTransferSucceedPadData;
            allTransferSucceedPadData = [];
            foreach (var entry in LoadConfigManager.GetCommonConstantExt(SucceedLinesConstant).Split(';'))
            {
                var fields = entry.Split(',');
                if (fields.Length < 3)
                    continue;
                var (career, level, type) = (fields[0].ToInt(), fields[1].ToInt(), fields[2].ToInt());
                var byLevel = allTransferSucceedPadData.TryGetValue(career, out var known)
                    ? known
                    : allTransferSucceedPadData[career] = [];
                if (byLevel.ContainsKey(level))
                    continue;
                var data = new TransferSucceedData { Type = type };
                if (type == 1)
                    data.ProList =
                    [
                        .. fields
                            .Skip(3)
                            .Select(item => item.Split('|'))
                            .Select(pair => new[] { pair[0].ToInt(), pair.ElementAtOrDefault(1).ToInt() }),
                    ];
                else if (type == 0)
                    data.SkillList = [.. fields.Skip(3)];
                byLevel[level] = data;
            }

            return allTransferSucceedPadData;
        }
    }

    public TransferSucceedData GetTransferSucceedPadData1() =>
        AllTransferSucceedPadData.GetValueOrDefault(Me.ZzCAREER)?.GetValueOrDefault(Me.ZzLevel)
        ?? new TransferSucceedData();

    /// <summary>Whether the copy map the player is in is a career-transfer trial.</summary>
    public bool GetInstanceType() =>
        LoadConfigHelper.GetInstanceConfig(GameDataManager.copyMapData.CurrentInstanceID)?.TYPE == TransferInstanceType;
}

/// <summary>One transfer task of the stage: its award and whether it was taken.</summary>
public sealed class TransferCareer_TaskData
{
    public int TaskID;

    /// <summary>0 while the award waits, 1 once taken.</summary>
    public int Stat;

    /// <summary>The transfer level that the stage leads to.</summary>
    public int ZzLevel;
    public int ZzCareer;
    public int PropID;
    public int Nums;
    public bool IsBind;
    public BagItem?[] AwardItems = [];
}

/// <summary>The skills of one transfer career in its trial copy map.</summary>
public sealed class TransferExperienceSkill
{
    public int transcriptID;
    public int Zzcareer;
    public int baseSkillID_1;
    public int SkillPos_1;
    public int baseSkillID_2;
    public int SkillPos_2;
    public TransferSkillInfo[] transferSkillInfos = [];
}

public sealed class TransferSkillInfo
{
    public int baseSkillID;

    /// <summary>The bar position, from 1.</summary>
    public int SkillPos;
}

/// <summary>One line of the transfer dialogue: its text number (20000 and above an NPC's) and the NPC's head.</summary>
public sealed class TransferTalkData
{
    public int who;
    public string msg = "";
    public string iconName = "";
    public string frameIcon = "";
    public int level;
}

/// <summary>What the success pad lists for a transfer: new skills (type 0) or attribute gains (type 1).</summary>
public sealed class TransferSucceedData
{
    public int Type;
    public List<string> SkillList = [];
    public List<int[]> ProList = [];
}
