/*
 * Fills seven weekday columns from the calendar's weekDataDic, whose keys run from 0 for Sunday to
 * 6 for Saturday. Init binds the widgets, then InitBg marks today's column and ResetList sets the
 * row counts, with RenderCell drawing each row. The rows read isHighLighting, which InitBg sets,
 * so InitBg comes before ResetList. The hall's calendar button runs both again after InitRiLi,
 * then OnShow; OnClose only hides the root, so the widgets and their state stay for the next
 * opening.
 */
namespace QKHF;

/// <summary>
/// The weekly preview of the activity hall: seven columns, Sunday first, of the timed activities of each weekday with
/// their start times; today's column is marked and its activities open now are drawn highlighted.
/// </summary>
public sealed class ActivityPreviewComponent
{
    private const string Highlight = "[color=#FFFFFF]{0}[/color]";
    private const string Plain = "[color=#795350]{0}[/color]";

    private ActivityPadViews.Preview view = null!;
    private readonly List<ListView> lists = [];
    private readonly List<ImageLoader> loaders = [];
    private readonly List<Widget> weekLables = [];
    private readonly List<Widget> weekLableDowns = [];
    /// <summary>
    /// Today's column, 0 to 6, or -1 until InitBg has run; an entry's flag of the same name
    /// concerns the activity, not the day.
    /// </summary>
    private int isHighLighting = -1;

    public Widget Self => view.Root;

    private static ActivitiesData Data => GameDataManager.activitiesData;

    public void Init(Widget self)
    {
        view = new ActivityPadViews.Preview(self);
        view.Close.Clicked.Add(OnClose);
        InitValue();
    }

    public void InitValue()
    {
        InitLanBase();
        InitList();
        InitBg();
        ResetList();
    }

    public void InitLanBase()
    {
        view.PageTitle.Text = ActivityPad.Text("m_page_title");
        for (var i = 0; i < 7; i++)
        {
            // Text keys count from 1 and widgets from 0: week1 names weekLab0, the Sunday column.
            var name = GameHelper.GetLanText("active", $"week{i + 1}");
            view.Root.Find($"weekLab{i}")!.Text = name;
            view.Root.Find($"weekLabDown{i}")!.Text = name;
        }
    }

    public void InitList()
    {
        // The four lists are filled in step, so one index means the same day in each; clearing
        // them keeps a second call from doubling the columns.
        lists.Clear();
        loaders.Clear();
        weekLables.Clear();
        weekLableDowns.Clear();
        string[] days = ["sunday", "monday", "tuesday", "wednesday", "thursday", "friday", "saturday"];
        for (var d = 0; d < days.Length; d++)
        {
            var list = (ListView)view.Root.Find($"{days[d]}List")!;
            // The renderer needs its own copy: a for variable is shared by its lambdas, and every
            // column would later ask for day 7.
            var day = d;
            list.Renderer = (index, cell) => RenderCell(day, index, cell);
            lists.Add(list);
            loaders.Add((ImageLoader)view.Root.Find($"{days[d]}Loader")!);
            weekLables.Add(view.Root.Find($"weekLab{d}")!);
            weekLableDowns.Add(view.Root.Find($"weekLabDown{d}")!);
        }
    }

    /// <summary>Today's column gets the green head and its lower label; the others the yellow head.</summary>
    public void InitBg()
    {
        var today = (int)APP.Instance.timer.GetServerTime().DayOfWeek;
        for (var i = 0; i < loaders.Count; i++)
        {
            if (i == today)
                isHighLighting = i;
            loaders[i].Url = GUIHelper.GetPackageUrl(ActivityPad.Sheet, i == today ? "绿色" : "黄色");
            weekLables[i].Visible = i != today;
            weekLableDowns[i].Visible = i == today;
        }
    }

    public void ResetList()
    {
        // A day without an entry list counts as 0 rows, which empties its column.
        for (var d = 0; d < lists.Count; d++)
            lists[d].Count = Data.weekDataDic.GetValueOrDefault(d)?.Count ?? 0;
    }

    public void ResetState()
    {
        InitBg();
        ResetList();
    }

    private void RenderCell(int day, int index, Widget cell)
    {
        if (Data.weekDataDic.GetValueOrDefault(day)?.ElementAtOrDefault(index) is not { } entry)
            return;
        var item = new ActivityPadViews.PreviewCell(cell);
        // Both conditions are needed: a flagged entry in another day's column stays plain. SetBg
        // repeats this test, so the two must change together.
        var lit = isHighLighting == day && entry.isHighLighting;
        var format = lit ? Highlight : Plain;
        item.ActivityName.Text = string.Format(format, GameHelper.GetLanText("ActivityName", entry.cfg.ACTIVITY_ID));
        item.StartTime.Text = string.Format(format, SetTime(entry));
        item.Bg.Url = SetBg(day, entry, index);
        // The highlight's blue ground is dark: the white of its texts is kept, not deepened into ink.
        cell.OnDark = lit ? true : null;
        cell.Data = entry.cfg.ACTIVITY_ID;
        cell.Clicked.Set(() =>
            MainGame.EventSystem.Run(EventNames.ActivitiesPad_ShowActivityTips, entry.cfg.ACTIVITY_ID, cell)
        );
    }

    /// <summary>
    /// The highlight comes before the striping: otherwise row 0 takes 活动底板01, row 1 takes 活动底板02,
    /// row 2 the first again.
    /// </summary>
    public string SetBg(int day, ActivityItemData entry, int row) =>
        GUIHelper.GetPackageUrl(
            ActivityPad.Sheet,
            day == isHighLighting && entry.isHighLighting ? "蓝色"
                : row % 2 == 1 ? "活动底板02"
                : "活动底板01"
        );

    public static string SetTime(ActivityItemData entry) =>
        ActivityPad.TimeOfDay(entry.cfg.START_HOUR, entry.cfg.START_MIN);

    public void OnShow()
    {
        view.Root.Visible = true;
        foreach (var list in lists)
            list.Scroller.ScrollToStart();
    }

    public void OnClose() => view.Root.Visible = false;
}
