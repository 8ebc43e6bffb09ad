namespace QK;

/// <summary>A chapter of the secret treasure: its first task row, its reward and looks, and how much of it is taken.</summary>
public sealed class TreaLeftItemData
{
    public Config_secret_treasure Cfg = null!;

    /// <summary>1 once the chapter's reward is taken.</summary>
    public int state;
    public int needPar;
    public int curPar;

    /// <summary>The first page that still holds a task not taken.</summary>
    public int idx = 1;
    public string reward = "";
    public int model;
    public int appModel;
}

/// <summary>A task of the secret treasure: its row, whether its reward is taken, and its progress.</summary>
public sealed class TreaRightItemData
{
    public Config_secret_treasure Cfg = null!;
    public int state;
    public int curPar;
}

/// <summary>
/// The secret treasure: chapters of tasks grouped in pages, each task with a reward and each chapter with one more;
/// taking a chapter's reward opens the next.
/// </summary>
public partial class TreasureData
{
    private const int DefaultRows = 5;

    /// <summary>Chapter → page → task rows, in table order.</summary>
    public Dictionary<int, Dictionary<int, List<Config_secret_treasure>>> allData => field ??= BuildPages();

    public Dictionary<int, TreaRightItemData> allTask = [];

    public Dictionary<int, TreaLeftItemData> allLeft => field ??= BuildChapters();

    public List<int> allLeftKeys => field ??= [.. allLeft.Keys];

    private static IEnumerable<Config_secret_treasure> Rows =>
        LoadConfigManager.TreasureContainer?.list ?? Enumerable.Empty<Config_secret_treasure>();

    public void Init()
    {
        allTask.Clear();
        foreach (var row in Rows)
            allTask[row.ID] = new TreaRightItemData { Cfg = row };
        InitAllLeftPar();
        RefreshFashionInfo();
    }

    private static Dictionary<int, Dictionary<int, List<Config_secret_treasure>>> BuildPages()
    {
        var pages = new Dictionary<int, Dictionary<int, List<Config_secret_treasure>>>();
        foreach (var row in Rows)
        {
            if (!pages.TryGetValue(row.TYPE, out var chapter))
                pages[row.TYPE] = chapter = [];
            if (!chapter.TryGetValue(row.IDX, out var page))
                chapter[row.IDX] = page = [];
            page.Add(row);
        }

        return pages;
    }

    private Dictionary<int, TreaLeftItemData> BuildChapters()
    {
        var chapters = new Dictionary<int, TreaLeftItemData>();
        for (var type = 1; type <= allData.Count; type++)
        {
            if (allData.GetValueOrDefault(type)?.Values.FirstOrDefault()?.FirstOrDefault() is { } first)
                chapters[type] = new TreaLeftItemData { Cfg = first };
        }

        return chapters;
    }

    /// <summary>Each chapter's count of tasks, over all its pages.</summary>
    public void InitAllLeftPar()
    {
        foreach (var (type, chapter) in allLeft)
            chapter.needPar = allData.GetValueOrDefault(type)?.Values.Sum(page => page.Count) ?? 0;
    }

    public bool IsAllGet() => allLeft.Count > 0 && allLeft.Values.All(chapter => chapter.state == 1);

    /// <summary>The chapter after the last one taken; the last chapter stays current once it is taken.</summary>
    public int GetCurChapterType()
    {
        var current = 1;
        foreach (var type in allLeftKeys)
        {
            if (allLeft.GetValueOrDefault(type - 1) is { state: 1 })
                current = type;
        }

        return current;
    }

    public List<Config_secret_treasure> GetTasksByTypeAndIdx(int type, int idx) =>
        [.. allData.GetValueOrDefault(type)?.GetValueOrDefault(idx) ?? []];

    public TreaLeftItemData? GetLeftItemData(int type) => allLeft.GetValueOrDefault(type);

    public int GetRightCount(int type, int idx) =>
        allData.GetValueOrDefault(type)?.GetValueOrDefault(idx)?.Count ?? DefaultRows;

    public TreaRightItemData? GetRightItemDataByTypeID(int type, int idx, int place) =>
        GetTasksByTypeAndIdx(type, idx).Find(row => row.MAP_IDX == place) is { } row ? GetRightItemData(row.ID) : null;

    public TreaRightItemData? GetRightItemData(int id) => allTask.GetValueOrDefault(id);

    public TreaRightItemData? GetTreaRightItemData(int id) => GetRightItemData(id);

    /// <summary>Each chapter's model, icon model and reward for the main character's career, sex and race.</summary>
    public void RefreshFashionInfo()
    {
        var me = Game.CharacterInfo;
        foreach (var (type, chapter) in allLeft)
        {
            foreach (var style in LoadConfigManager.treasureStyleContainer?.Dic.GetValueOrDefault(type) ?? [])
            {
                if (Pick(style, me) is not { } at)
                    continue;
                chapter.model = Element(style.STYLE, at);
                chapter.appModel = Element(style.APP_MODEL, at);
                chapter.reward = style.ICON_REWARD;
                break;
            }
        }
    }

    /// <summary>Which element of a style row's lists fits the character: the first, or the one of its race; null when the row fits not.</summary>
    private static int? Pick(Config_treasure_style style, MainRoleAttributeInfo me)
    {
        if (!style.Fits(me.CAREER, me.ZzCAREER, me.sex))
            return null;
        return style is { SEX: Config_treasure_style.AnySex, CAREER: 0 } || style.ZZCAREER != 0
            ? 0
            : Math.Max(me.race - 1, 0);
    }

    private static int Element(string list, int at) => list.Split(',').ElementAtOrDefault(at).ToInt();

    /// <summary>The full state: taken chapters, each counter's value and the tasks taken, recounting each chapter.</summary>
    public void SetAllTask(S_GET_PLAYER_SECRET_TREASURE msg)
    {
        foreach (var chapter in allLeft.Values)
            chapter.curPar = 0;
        foreach (var entry in msg.PlayerSecretTreasure)
            if (entry.SecretTreasureAll == 1 && allLeft.TryGetValue(entry.SecretTreasureType, out var chapter))
                chapter.state = 1;
        foreach (var counter in msg.PlayerSecretTreasureInfo)
        {
            SetAllTaskState(counter.SecretTreasureType, counter.SecretTreasurePar);
            foreach (var id in counter.SecretTreasureFlag.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                if (allTask.TryGetValue(id.ToInt(), out var task))
                {
                    task.state = 1;
                    if (allLeft.TryGetValue(task.Cfg.TYPE, out var chapter))
                        chapter.curPar++;
                }
            }
        }
    }

    /// <summary>Every task fed by a counter gets its value.</summary>
    public void SetAllTaskState(int counter, int value)
    {
        foreach (var task in allTask.Values)
            if (task.Cfg.PAR_TYPE == counter)
                task.curPar = value;
    }

    /// <summary>Each chapter's page becomes the first that holds a task not taken.</summary>
    public void SetAllTypeState()
    {
        foreach (var (type, chapter) in allLeft)
        {
            foreach (var (page, rows) in allData.GetValueOrDefault(type) ?? [])
            {
                if (rows.Exists(row => allTask.GetValueOrDefault(row.ID)?.state == 0))
                {
                    chapter.idx = page;
                    break;
                }
            }
        }
    }

    public void SetTypeState(int type, int flag)
    {
        if (allLeft.TryGetValue(type, out var chapter))
            chapter.state = flag;
    }

    /// <summary>A task's reward answer: its state, and one more taken in its chapter.</summary>
    public void SetAllLeftState(int id, int flag)
    {
        if (!allTask.TryGetValue(id, out var task))
            return;
        task.state = flag;
        if (allLeft.TryGetValue(task.Cfg.TYPE, out var chapter))
            chapter.curPar++;
    }

    public static bool IsClaimable(TreaRightItemData task) => task.curPar >= task.Cfg.NEED_PAR && task.state == 0;

    public static bool IsClaimable(TreaLeftItemData chapter) => chapter.curPar >= chapter.needPar && chapter.state == 0;
}
