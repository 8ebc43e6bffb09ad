/*
 * Shows a tower's floors in a list, highest at the top, and lets the player enter the selected
 * one. Opening the tab asks the server for tower data, loads the floor table, then picks a floor
 * and fills the lists from the data already held; Refresh repeats that drawing. The selected row
 * drives the rewards, the power rows and the enter button, so it is set before they are drawn.
 * Lists are filled through renderer callbacks that read the pad's fields by index, and TowerItem
 * writes the door cells.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The fly-up tower: a column of doors, one a floor, climbed one timed run at a time for up to three stars each; the
/// chosen floor's rewards, the runs left today, and each body's power beside the output it reached there.
/// </summary>
public sealed class TabPad_FlyUpJct : GUIPadBase
{
    private const string Sheet = "FlyUpJct";
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string LightGreen = "[color=#67fc53]{0}[/color]";
    /// <summary>
    /// The last of the seven power rows; indexes 0 to 5 are bodies, and this one takes its power
    /// from a different sum.
    /// </summary>
    private const int LingYuSlot = 6;

    private FlyUpTestPadViews.TabPadFlyUpJct view = null!;
    private Config_jct_fs? _curSelectJct;
    /// <summary>
    /// Read by position: floor n is looked up at index n - 1, so the table has to run in floor
    /// order without gaps.
    /// </summary>
    private List<Config_jct_fs> _towerCofs = [];
    private int _towerMaxCount;
    private List<List<int>> _topReward = [];
    private List<List<int>> _centReward = [];
    /// <summary>
    /// Six bodies plus the row at LingYuSlot; the two constants have to change together.
    /// </summary>
    private readonly int fsMaxNum = 7;
    /// <summary>
    /// List index, not floor number, of the last accepted selection; a refused click is put back to
    /// it.
    /// </summary>
    private int _lastSelect;
    private readonly GUIBagItem tempItem = new();
    /// <summary>
    /// One wrapper serves all the door cells: Init points it at the cell being drawn, so it must
    /// come before the setters.
    /// </summary>
    private readonly TowerItem towerItem = new();

    private static FlyUpTestData Data => GameDataManager.flyUpTestData;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public Config_jct_fs? SelectedFloor => _curSelectJct;

    /// <summary>The floor above the highest reached, while there is one.</summary>
    private int? Next => Data.TowerFloor + 1 <= _towerMaxCount ? Data.TowerFloor + 1 : null;

    /// <summary>The next floor opens early once the highest reached has all three stars.</summary>
    private bool Early => Next is not null && Data.GetTowerDataByFloor(Data.TowerFloor) is { StarNum: > 2 };

    public override void Awake()
    {
        base.Awake();
        view = new FlyUpTestPadViews.TabPadFlyUpJct(Content);
        view.FloorList.Renderer = TowerItemRenderer;
        view.FloorList.ItemClicked.Add(OnClickTowerItem);
        // The lambda reads the field at each draw, so it sees the new list that ShowFloor assigns;
        // handing over the list itself would pin the empty one made at construction.
        view.TopRewardList.Renderer = (index, cell) => RewardRenderer(_topReward, index, cell);
        view.CentRewardList.Renderer = (index, cell) => RewardRenderer(_centReward, index, cell);
        view.FsCombatList.Renderer = FsCombatItemRenderer;
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, T("helpTipDes"), "", TextAlignment.Left)
        );
        view.EnterBtn.Clicked.Add(OnClickGoToBtn);
        view.CentTitle.Text = T("CentTitle");
        view.EnterBtn.Title = T("EnterBtn");
        view.HelpDes.Text = T("HelpDes");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        CServicesJct.SendReqFlyUpJct();
        _towerCofs = LoadConfigManager.FsJctContainer?.list ?? [];
        // Taken with the table, since this count is what turns list positions into table rows.
        _towerMaxCount = _towerCofs.Count;
        SetFirstOpenSelect();
        SetMainInfo();
    }

    /// <summary>
    /// Neither asks the server nor reloads the table. The selection returns to the default floor,
    /// even if the player had picked another.
    /// </summary>
    public void Refresh()
    {
        SetFirstOpenSelect();
        SetMainInfo();
    }

    private void SetMainInfo()
    {
        var left = Data.GetFlyUpJctTimes();
        view.DownCount.Text = string.Format(
            T("downCountDes"),
            string.Format(CultureInfo.InvariantCulture, left > 0 ? LightGreen : Red, left)
        );
        SetAtkNum();
    }

    /// <summary>
    /// The count stays at seven; it is assigned again so that the rows are redrawn for the current
    /// floor.
    /// </summary>
    private void SetAtkNum() => view.FsCombatList.Count = fsMaxNum;

    /// <summary>The highest floor reached, or the next one once it opens early.</summary>
    private void SetFirstOpenSelect()
    {
        if (_towerMaxCount == 0)
            return;
        var floor = Early ? Next!.Value : Data.TowerFloor;
        // A floor outside the table, 0 included, gives null, and the list and selection stay as
        // they were.
        if (_towerCofs.ElementAtOrDefault(floor - 1) is not { } row)
            return;
        // The list runs from the top floor down: with 10 floors, floor 3 is at index 7, and the
        // renderer turns 7 back into row 10 - 1 - 7 = 2.
        var index = _towerMaxCount - floor;
        _curSelectJct = row;
        view.FloorList.Count = _towerMaxCount;
        view.FloorList.ScrollToIndex(index, false, false);
        view.FloorList.SelectedIndex = index;
        _lastSelect = index;
        ShowFloor(row);
        SetAtkNum();
    }

    private void ShowFloor(Config_jct_fs row)
    {
        // Both lists are parsed before the counts are set, because the renderers read them by
        // index.
        _topReward = GameHelper.StrToIntList2d(row.REWARD3);
        _centReward = GameHelper.StrToIntList2d(row.REWARD2);
        view.TopRewardList.Count = _topReward.Count;
        view.CentRewardList.Count = _centReward.Count;
        view.TopTitle.Text = string.Format(T("TopTitle"), row.FLOOR);
    }

    private void TowerItemRenderer(int index, Widget cell)
    {
        var rowIndex = _towerMaxCount - 1 - index;
        if (_towerCofs.ElementAtOrDefault(rowIndex) is not { } row)
            return;
        towerItem.Init(cell);
        towerItem.SetData(rowIndex);
        towerItem.SetFloorNum(row.FLOOR);
        towerItem.SetStepImage(index % 2 == 0 ? 1 : 0);
        towerItem.SetNeedLevel(GUIHelper.GetPackageUrl(FlyUpTestSystem.PadName, "fs_" + Number(row.NEED_LEVEL)));
        towerItem.SetNeedCombat(string.Format(T("needCombatDes"), row.MARK));
        // Floors above the highest reached show no stars and a shut door, except the next one when
        // it opens early.
        if (Data.TowerFloor < row.FLOOR)
        {
            towerItem.SetDoorStateClt(Early && Next == row.FLOOR ? 1 : 0);
            towerItem.SetStarNum(0);
        }
        else
        {
            towerItem.SetDoorStateClt(1);
            towerItem.SetStarNum(Data.GetTowerDataByFloor(row.FLOOR)?.StarNum ?? 0);
        }
    }

    private void OnClickTowerItem()
    {
        if (
            view.FloorList.ClickedIndex < 0
            || _towerCofs.ElementAtOrDefault(_towerMaxCount - 1 - view.FloorList.ClickedIndex) is not { } row
        )
            return;
        // The same test that draws a door open; change both together, or a door could look open
        // and refuse the click.
        if (Data.TowerFloor >= row.FLOOR || (Early && Next == row.FLOOR))
        {
            _lastSelect = view.FloorList.SelectedIndex;
            _curSelectJct = row;
            ShowFloor(row);
        }
        else
            view.FloorList.SelectedIndex = _lastSelect;
        SetAtkNum();
    }

    private void FsCombatItemRenderer(int index, Widget cell)
    {
        if (_curSelectJct is not { } floor)
            return;
        var slot = new FlyUpTestPadViews.FsCombatItem(cell);
        var ascension = PadDataManager.AscensionData;
        long power;
        if (index == LingYuSlot)
        {
            slot.FaShenName.Text = T("LingYuName");
            power = ascension.CalculateLingyuFightValue();
            // Types are numbered from 1, and MinTypeCount itself is included.
            for (var t = 1; t <= ascension.MinTypeCount; t++)
                power += ascension.CalculateHuanhuaFightValue(t);
        }
        else
        {
            // Name keys count from 0 but bodies from 1: index 0 reads HeadName0 and the power of
            // body 1.
            slot.FaShenName.Text = GameHelper.GetLanText("Feisheng", "HeadName" + Number(index));
            power = ascension.GetCurnBodyEqpAllCombpt(index + 1);
        }

        slot.FaShenCombat.Text = HotFix_GameHelper.GetCombatNum(power);
        // A floor without a record, or with no entry for this row, reads "0".
        slot.FaShenAtkNum.Text = Data.GetTowerDataByFloor(floor.FLOOR)?.FashenAtkNum.ElementAtOrDefault(index)
            is { } output
            ? Number(output)
            : "0";
    }

    private void RewardRenderer(List<List<int>> rewards, int index, Widget cell)
    {
        if (ItemParsing.GetBagItemByList(rewards.ElementAtOrDefault(index) ?? []) is not { } item)
            return;
        tempItem.Init(cell);
        tempItem.SetBagItemValue(item);
        cell.Data = item;
        // Set replaces the cell's previous handler, where Add would stack one for each redraw. The
        // handler captures this call's item, so reusing tempItem does not affect it.
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    private void OnClickGoToBtn()
    {
        // Checks run in order: map resources, which stop silently, then level, then runs left.
        // Only when all pass does the dialog open, and the request is sent from its callback.
        if (_curSelectJct is not { } row || !SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            return;
        if (PadDataManager.AscensionData.FeishengLevel < row.NEED_LEVEL)
            GameHelper.ShowTip_OperationTipsText(string.Format(T("needLeveDes"), row.NEED_LEVEL));
        else if (Data.GetFlyUpJctTimes() < 1)
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("common", "notimes"));
        else
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(T("enterJctTip"), row.FLOOR),
                () => CServicesJct.SendEnterFlyUpJct(row.FLOOR)
            );
    }
}

/// <summary>One door of a tower's column: its floor, needs, stars, and whether it is open.</summary>
public sealed class TowerItem
{
    private Panel cell = null!;

    /// <summary>
    /// The cast throws if the list's cell is not a Panel.
    /// </summary>
    public void Init(Widget widget) => cell = (Panel)widget;

    public void SetNeedLevel(string url) => cell.Child<ImageLoader>("NeedLevel")?.Url = url;

    public void SetNeedCombat(string text) => cell.Child("NeedCombat")?.Text = text;

    /// <summary>0 as drawn, 1 mirrored.</summary>
    public void SetStepImage(int type) => cell.Child("StepImage")?.Scale = new Vector2(type == 1 ? -1 : 1, 1);

    public void SetFloorNum(int floor) =>
        (cell.Child("FloorNumBtn") as Button)?.Title = floor.ToString(CultureInfo.InvariantCulture);

    public void SetStarNum(int stars)
    {
        // Stars are named from 0: with 2 stars, Star0 and Star1 show and Star2 is hidden. Hiding
        // matters because a cell may be drawn again for another floor.
        for (var i = 0; i < 3; i++)
            cell.Child("Star" + i.ToString(CultureInfo.InvariantCulture))?.Visible = i < stars;
    }

    public void SetDoorStateClt(int state)
    {
        // State 0 is the shut door, with its floor button greyed; the controller takes the same
        // number as its page.
        cell.Child("FloorNumBtn")?.Greyed = state == 0;
        cell.Controller("DoorStateClt")?.Index = state;
    }

    public void SetSelectState(int state) => cell.Controller("SelectState")?.Index = state;

    public void SetData(int index) => cell.Data = index;
}
