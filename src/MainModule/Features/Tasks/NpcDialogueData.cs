/*
 * Turns an NPC's configured links and the player's tasks into one list of dialogue buttons.
 * GetTaskLinkData drives the work: UpdateTaskUiList picks the links, the task data supplies the
 * tasks that end at the NPC, and Add wraps each as a button. The map and list it fills are fields
 * reused by every call, so a returned list is valid only until the next one. InitData separately
 * loads the supplied items and the flying NPC ids from configuration.
 */
namespace QK;

/// <summary>Builds the buttons an NPC offers in a talk, and keeps what NPCs supply, who is reached by flying, and the turn of the NPC talked to.</summary>
public partial class NpcDialogueData() : PadData_base("", "")
{
    private const int SuppliedItemsConstant = 342;
    private const int PlainLink = 0;
    private const int TeamTaskLink = 3;
    private const int HuntingPreparation = 6;

    private readonly OrderedMap<int, Config_link> urlDic = new();
    private readonly List<TaskLinkData> taskLinkData = [];
    private readonly Dictionary<int, List<int>> npcHaveThing = [];
    private string[]? _flyNpcIds;

    public Dictionary<int, List<int>> NpcHaveThing => npcHaveThing;

    public string[]? FlyNpcIds => _flyNpcIds;

    public Quaternion OldNpcQua { get; set; }
    public Quaternion StartQua { get; set; }
    public Quaternion TargetQua { get; set; }

    /// <summary>Links that are not offered: entries into instances already challenged.</summary>
    public List<string> AstricLinkList { get; } = [];

    /// <summary>
    /// Entries are split by ";" and their numbers by ",": the first is the NPC id, the rest its
    /// items. "5,11,12;5,13" gives NPC 5 the items 11, 12 and 13.
    /// </summary>
    public void InitData()
    {
        foreach (
            var entry in LoadConfigManager
                .GetCommonConstantExt(SuppliedItemsConstant)
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
        )
        {
            var numbers = entry.Split(',').Select(part => part.ToInt()).ToList();
            // An NPC may have several entries; later ones extend its list instead of replacing it.
            if (!npcHaveThing.TryGetValue(numbers[0], out var items))
                npcHaveThing[numbers[0]] = items = [];
            items.AddRange(numbers.Skip(1));
        }

        // Without this setting the ids stay null, which callers must tell apart from an array. The
        // ids are kept as text.
        if (LoadConfigManager.GetGeneralConfig("flyNpcIds") is { } setting)
            _flyNpcIds = setting.VALUE.Split(',');
    }

    /// <summary>The NPC's links of the group, its ready game tasks, its daily tasks and the leave button, in that order.</summary>
    public List<TaskLinkData> GetTaskLinkData(int npcId, int state)
    {
        urlDic.Clear();
        taskLinkData.Clear();
        UpdateTaskUiList(npcId, urlDic, state);
        List<PlayerTaskData> gameTasks = [],
            dailyTasks = [];
        GameDataManager.taskData.get_first_mis_npc(npcId, gameTasks, dailyTasks);

        foreach (var (id, link) in urlDic)
            Add(npcId, NpcBtnType.URL, GameHelper.GetLanText("LinkName", id), link, null);
        // TaskData can't be null here, because get_first_mis_npc adds only game tasks that have
        // their row.
        foreach (var task in gameTasks)
            Add(npcId, NpcBtnType.GAMETASK, GUIHelper.GetLanText_MissionName(task.TaskData!.NAME), null, task);
        foreach (var task in dailyTasks)
            if (task.DailyTask is { } row && row.TYPE != HuntingPreparation)
                Add(npcId, NpcBtnType.DAILYTASK, GUIHelper.GetLanText_MissionName(row.NAME), null, task);
        Add(npcId, NpcBtnType.Quit, GameHelper.GetLanText("NpcDialoguePad", "levaeNpc"), null, null);
        return taskLinkData;
    }

    private void Add(int npcId, NpcBtnType type, string text, Config_link? link, PlayerTaskData? task) =>
        taskLinkData.Add(
            new TaskLinkData
            {
                NpcID = npcId,
                BtnType = type,
                BtnTxt = text,
                TaskLink = link,
                PlayerTaskData = task,
            }
        );

    /// <summary>
    /// Adds to the caller's map without clearing it, so the caller must pass an empty one for a
    /// fresh talk. The NPC id must exist in the configuration.
    /// </summary>
    public void UpdateTaskUiList(int npcId, OrderedMap<int, Config_link> links, int state)
    {
        AstricLinkList.Clear();
        var npc = LoadConfigManager.NpcContainer.dict[npcId];
        if (string.IsNullOrEmpty(npc.LINK))
            return;

        // Must run before the loop, which drops a link when its text equals one of these anchors
        // exactly.
        CollectCheackInstanceUrls(AstricLinkList);
        var groups = npc.LINK.Split(';');
        // The state is a zero-based group index; one past the end falls back to the first group.
        // With "1,2;3", state 1 gives link 3 and state 2 gives links 1 and 2.
        var group = groups.Length > state ? groups[state] : groups[0];
        foreach (var id in group.Split(',').Select(int.Parse))
        {
            if (!LoadConfigManager.LinkContainer.Dic.TryGetValue(id, out var row) || AstricLinkList.Contains(row.LINK))
                continue;
            // Both link types are subject to the duplicate check, so the first row with a given
            // LINL_ID stays.
            if (row.TYPE is PlainLink or TeamTaskLink && !links.ContainsKey(row.LINL_ID))
                links[row.LINL_ID] = row;
        }
    }

    public void CollectCheackInstanceUrls(List<string> urls)
    {
        foreach (var instanceId in GameDataManager.mapData.ChallengeInstanceIDlist)
        {
            var url = $"<a href='enterinstance_{instanceId}'></a>";
            if (!urls.Contains(url))
                urls.Add(url);
        }
    }
}
