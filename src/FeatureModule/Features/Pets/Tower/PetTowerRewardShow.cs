/*
 * Draws two boxes of the tower tab: the search box with its clock and yields, and the first-finish
 * rewards sorted into map tabs. For the search box, SetTimer sets the start of the clock,
 * SetEfficiency fills the yields, and UpdateLF then moves the clock on by itself up to the cap.
 * For the rewards, SetGreatShow must come before SetDefaultTog, since the latter looks up its tab
 * among the maps stored by the former. A tab carries its map id as its name, and SelectedMap reads
 * the id back to choose the rows.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The search box of the tower tab: how long the running search has gone on, up to its cap, what the highest cleared
/// floor yields and what the next would. Its clock asks the server for the box's contents every minute it shows.
/// </summary>
public sealed class PetTowerRewardShow(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Upper limit of yield cells for each of the two lists; a layout with fewer children gives
    /// fewer.
    /// </summary>
    private const int Cells = 8;

    private CopyMapPadViews.PetTowerRewardShow view = null!;
    private string _titleStr = "";
    private string _dropStr = "";
    private string _maxTimeStr = "";
    private string _timerStr = "";
    private readonly List<TowerEfficiency> _efficiencies = [];
    private readonly List<TowerEfficiency> _nextEfficiencies = [];
    /// <summary>
    /// Seconds the search has run, kept locally between calls of SetTimer.
    /// </summary>
    private float _doingTime;
    /// <summary>
    /// The cap in seconds, turned from configured minutes: 10 minutes would give 600.
    /// </summary>
    private float _max;

    private static string T(string key) => GameHelper.GetLanText("PetTower", key);

    protected override void BindLanguage()
    {
        _titleStr = T("CurTowerAward");
        _dropStr = T("NextTowerAward");
        _maxTimeStr = T("MaxSearchTime");
        _timerStr = T("TowerTime");
    }

    protected override void Init_BindingComponent()
    {
        view = new CopyMapPadViews.PetTowerRewardShow(Self);
        foreach (var (list, cells) in new[] { (view.RewardList, _efficiencies), (view.RewardList2, _nextEfficiencies) })
        {
            for (var i = 0; i < Cells && i < list.Children.Count; i++)
                cells.Add(new TowerEfficiency((Panel)list.Children[i]));
        }
    }

    protected override void InitEvent() => view.CloseBtn.Clicked.Add(OnHide);

    protected override void InitExtra() => _max = Game.GameConst.SingleSearchMaxMin * 60f;

    protected override void InitLanguage()
    {
        view.FirstTitle.Text = _titleStr;
        view.SecondTitle.Text = _dropStr;
        view.Question.Title = T("TowerHelpTip");
    }

    public float DoingTime => _doingTime;

    public string TimeText => view.Time.Text;

    /// <summary>
    /// Takes the start in server seconds. With a start of 400 and a server time of 1000 the clock
    /// begins at 599, one second behind, and UpdateLF carries it on from there.
    /// </summary>
    public void SetTimer(long lastCollection)
    {
        _doingTime = APP.Instance.timer.GetServerSeconds() - lastCollection - 1;
        view.Time.Text = _timerStr + ":" + GameHelper.FormatTotalDayNoLanbase((int)_doingTime);
    }

    /// <summary>
    /// A null current list leaves the first cells as they were. A null or empty next list means
    /// there is no further yield to show: the controller goes to 1 and the second cells are left
    /// untouched.
    /// </summary>
    public void SetEfficiency(List<List<string>>? current, List<List<string>>? next)
    {
        if (current is not null)
            Fill(_efficiencies, current);
        if (next is null or [])
        {
            view.MaxC.Index = 1;
            return;
        }

        view.MaxC.Index = 0;
        Fill(_nextEfficiencies, next);
    }

    /// <summary>
    /// Cells without a pair are hidden, so a shorter list leaves nothing old on show; pairs beyond
    /// the cells are dropped.
    /// </summary>
    private static void Fill(List<TowerEfficiency> cells, List<List<string>> pairs)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].Self.Visible = i < pairs.Count;
            if (i < pairs.Count)
                cells[i].SetEfficiencyBlack(pairs[i]);
        }
    }

    /// <summary>Once a second: the clock stops at the cap; at each whole minute the box's contents are asked for.</summary>
    public void UpdateLF()
    {
        // Tested before the request below, so a search at its cap no longer asks the server.
        // SetTimer may put the clock past the cap, and it is pulled back here.
        if (_doingTime >= _max)
        {
            _doingTime = _max;
            view.Time.Text = _timerStr + ":" + GameHelper.FormatTotalDayNoLanbase((int)_max) + _maxTimeStr;
            return;
        }

        // True at 0, 60, 120 and so on. The clock moves in whole seconds, so each minute matches
        // once per run of the clock. Before the first floor is cleared the stage id is not above
        // zero, and nothing is asked.
        if ((int)_doingTime % 60 == 0 && PadDataManager.PadPetData.PetTowerStageId > 0)
            CServicesPet.GetPetTowerAward();
        view.Time.Text = _timerStr + ":" + GameHelper.FormatTotalDayNoLanbase((int)_doingTime);
        _doingTime += 1;
    }
}

/// <summary>One yield of the search box: an item's icon and how much of it comes a minute or an hour.</summary>
public sealed class TowerEfficiency(Panel self) : UIComponentBase(self)
{
    private CopyMapPadViews.TowerEfficiency view = null!;

    protected override void Init_BindingComponent() => view = new CopyMapPadViews.TowerEfficiency(Self);

    public void SetEfficiencyBlack(List<string> pair)
    {
        // The search box creates these cells without calling Init on them, so the view is made
        // here on first use if it is still missing.
        view ??= new CopyMapPadViews.TowerEfficiency(Self);
        // The pair is icon address, then text; a missing part becomes blank instead of failing.
        view.Icon.Url = pair.ElementAtOrDefault(0) ?? "";
        view.Title.Text = pair.ElementAtOrDefault(1) ?? "";
    }
}

/// <summary>The first-finish rewards of every floor, a tab for each map shown.</summary>
public sealed class PetGreatTowerShow(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private CopyMapPadViews.PetGreatTowerShow view = null!;
    private Dictionary<int, List<Config_pet_stage>> _maps = [];
    private List<Config_pet_stage> _rows = [];

    private static PetData Data => PadDataManager.PadPetData;

    protected override void Init_BindingComponent()
    {
        view = new CopyMapPadViews.PetGreatTowerShow(Self);
        view.Title.Text = GameHelper.GetLanText("PetTower", "GreatShow");
        view.List.Renderer = RenderRow;
    }

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Add(() =>
        {
            // Brings the tab's hidden contents back before this box closes; without it they would
            // stay hidden behind the closed box.
            MainGame.EventSystem.Run(EventNames.PetTower_HideAll, false);
            OnHide();
        });
        view.Page.Changed.Add(ApplyTab);
    }

    private Widget? Tab(int i) => view.TogList.Children.ElementAtOrDefault(i);

    /// <summary>
    /// Gives the tabs to the maps in the dictionary's key order. Tabs beyond the maps are hidden,
    /// and maps beyond the tabs get none.
    /// </summary>
    public void SetGreatShow(Dictionary<int, List<Config_pet_stage>> maps)
    {
        _maps = maps;
        var ids = maps.Keys.ToList();
        for (var i = 0; i < view.TogList.Children.Count; i++)
        {
            var tab = view.TogList.Children[i];
            tab.Visible = i < ids.Count;
            if (i >= ids.Count)
                continue;
            var name = GameHelper.GetLanText("PetTower", $"Mapid_{ids[i]}");
            // SelectedMap parses this name, so it holds the bare map id and not the title shown.
            tab.Name = ids[i].ToString(CultureInfo.InvariantCulture);
            ((Panel)tab).Child("titleup")?.Text = name;
        }
    }

    /// <summary>
    /// Opens on the map of the next floor to climb. If that map is not in the dictionary, IndexOf
    /// gives -1 and Max turns it into the first tab.
    /// </summary>
    public void SetDefaultTog()
    {
        var next = Data.TowerInfo?.NextData.MAP_ID ?? 0;
        var index = _maps.Keys.ToList().IndexOf(next);
        view.Page.SetSilently(Math.Max(0, index));
        // Called directly because the page was set silently; the rows must be filled even when the
        // index has not changed.
        ApplyTab();
    }

    /// <summary>
    /// Zero when there is no such tab or its name is not a number; ApplyTab then finds no rows for
    /// it unless a map has id 0.
    /// </summary>
    public int SelectedMap =>
        int.TryParse(Tab(view.Page.Index)?.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    private void ApplyTab()
    {
        var map = SelectedMap;
        _rows = _maps.GetValueOrDefault(map) ?? [];
        view.List.Count = _rows.Count;
        var index = _rows.FindIndex(row => row.STAGE_ID == Data.PetTowerStageId);
        // Scrolls to the highest cleared floor when it lies on the same map as the next one. If
        // the next floor opens a new map, the cleared floor is not among these rows, so the list
        // starts at the top.
        if (map == Data.TowerInfo?.NextData.MAP_ID && index >= 0)
            view.List.ScrollToIndex(index, false, true);
        else
            view.List.Scroller.ScrollToStart();
    }

    private void RenderRow(int index, Widget cell)
    {
        if (_rows.ElementAtOrDefault(index) is not { } row)
            return;
        cell.Name = index.ToString(CultureInfo.InvariantCulture);
        new PetTowerFloorRewar((Panel)cell).SetFloor(row);
    }
}

/// <summary>One floor's first-finish reward, marked when the floor has been reached.</summary>
public sealed class PetTowerFloorRewar(Panel self)
{
    private readonly CopyMapPadViews.PetTowerFloorRewar view = new(self);

    public void SetFloor(Config_pet_stage row)
    {
        var rewards = PadDataManager.PadPetData.GetFloorFirstFinishReward(row) ?? [];
        GUIBagItem.ShowAll(view.List, rewards);
        view.Floor.Text =
            GameHelper.GetLanText("PetTower", $"Mapid_{row.MAP_ID}")
            + " "
            + string.Format(GameHelper.GetLanText("PetTower", "Floor"), row.MAP_SUB_ID);
        // State 0 covers the highest cleared floor itself and those below it: with 20 cleared,
        // floor 20 gets 0 and floor 21 gets 1.
        view.State.Index = PadDataManager.PadPetData.PetTowerStageId < row.STAGE_ID ? 1 : 0;
    }
}
