/*
 * Draws the magic tower tab and sends its two requests, entering a floor and claiming a box. Awake
 * wires the renderers and buttons; OnSubShow then copies the next floor, the floors for the doors
 * and the reward entries into fields that renderers and click handlers read. Those fields have to
 * be filled before a list's Count is set, because the renderers look their rows up in them. While
 * the tab is open, OnCopyMapTowerRefresh answers the copy-map refresh event by redrawing the box
 * alone, so the floor shown stays the one taken at the last OnSubShow.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The magic tower: the next floor with its power and rewards, the doors of the three floors around it, the floor
/// boxes with the tip of what they hold, the climbers' rank and the help.
/// </summary>
public sealed class TabPad_Tower : GUIPadBase
{
    private const string Sheet = "CopyMapPad";
    private const int TowerMenu = 10431;
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#67fc53]{0}[/color]";

    private CopyMapPadViews.TabPadTower view = null!;
    /// <summary>
    /// Maps a menu id to its red dots. A dot's position plus one is the index asked of the red
    /// data, so the order within a list matters.
    /// </summary>
    private readonly Dictionary<int, List<Widget>> RedBindDic = [];
    private Config_magic_floor? _curnSelectCof;
    private List<Config_magic_floor> _curnFloors = [];
    private List<string> _curnRewards = [];
    private List<string> _rewardTipItems = [];
    private readonly GUIBagItem tempItem = new();

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    private static MagicFloorData Floors => Data.magicFloorData;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    public Config_magic_floor? ShownFloor => _curnSelectCof;

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapPadViews.TabPadTower(Content);
        // Doors are drawn in reverse: with three floors, cell 0 takes entry 2 and cell 2 takes
        // entry 0.
        view.DoorList.Renderer = (index, cell) => DrawDoor(cell, _curnFloors.Count - 1 - index);
        view.RewardItemList.Renderer = (index, cell) => DrawReward(_curnRewards, index, cell);
        view.BoxRewardList.Renderer = (index, cell) => DrawReward(_rewardTipItems, index, cell);
        view.EnterBtn.Clicked.Add(OnClickEnter);
        view.BoxBtn.Clicked.Add(OnClickBox);
        view.CloseReward.Clicked.Add(() => view.IsShowBoxReward.Index = 0);
        view.RankBtn.Clicked.Add(() =>
            MainGame.EventSystem.Run<string?, object?>(
                EventNames.URLTrigger_Execute,
                string.Format(CultureInfo.InvariantCulture, "<a href='openui_CopyMapRankPad_{0}'></a>", 1),
                null
            )
        );
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, T("towerHelpTipDes"), T("towerHelpTipTitle"), TextAlignment.Left)
        );
        view.EnterBtn.Title = T("enterBtnLan");
        if (view.BoxBtnView.Red is { } red)
            RedBindDic[TowerMenu] = [red];
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // With no next floor the reward list comes out empty and SetInfo stops at its first check.
        _curnSelectCof = Data.GetNextFloorCof();
        _curnFloors = [.. Data.GetShowFloorCofs()];
        _curnRewards = [.. (_curnSelectCof?.SHOW_REWARD ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)];
        SetInfo();
        // The state changes at the third floor passed: 2 gives 0, 3 gives 1.
        view.TowerState.Index = Floors.CurrentMaxFloor > 2 ? 1 : 0;
        Refresh();
        SetSubAllServiceRed();
    }

    private void SetInfo()
    {
        if (_curnSelectCof is not { } row)
            return;
        view.MapName.Text = string.Format(T("floorName"), row.MAGIC_FLOOR_ID);
        view.NeedCompt.SetVariable(
            "num",
            string.Format(
                CultureInfo.InvariantCulture,
                PadDataManager.characterInfo.combpt < row.BATTLE_VALUE ? Red : Green,
                row.BATTLE_VALUE
            )
        );
        view.FloorsNum.Text = row.MAGIC_FLOOR_ID.ToString(CultureInfo.InvariantCulture);
        view.MapDes.Text = T("floorDes");
        view.DoorList.Count = _curnFloors.Count;
        view.RewardItemList.Count = _curnRewards.Count;
    }

    /// <summary>Only the box changes: it shows open once every box has been taken.</summary>
    public void Refresh()
    {
        if (Data.GetMagicCurnBoxReward() is null)
            view.BoxBtnView.IsOpen.Index = 1;
    }

    public void SetSubAllServiceRed()
    {
        if (_curnSelectCof is null || GameDataManager.Red.GetPadRedData("CopyMapPad") is not { } red)
            return;
        // The first dot of a menu asks for index 1, the second for index 2.
        foreach (var (menu, dots) in RedBindDic)
            for (var i = 0; i < dots.Count; i++)
                dots[i].Visible = red.ContainsMenuRedData(menu, i + 1);
    }

    private void DrawDoor(Widget cell, int floorIndex)
    {
        // An index outside the list yields null here, and the cell is left untouched.
        if (_curnFloors.ElementAtOrDefault(floorIndex) is not { } row)
            return;
        var door = new CopyMapPadViews.DoorBtn(cell);
        door.Title.Text = row.MAGIC_FLOOR_ID.ToString(CultureInfo.InvariantCulture);
        cell.Data = row.MAGIC_FLOOR_ID;
        // A floor counts as passed up to and including the best one: with a best of 5, door 5 gets
        // state 1 and door 6 state 0.
        door.Btnstate.Index = Floors.CurrentMaxFloor >= row.MAGIC_FLOOR_ID ? 1 : 0;
    }

    private void DrawReward(List<string> entries, int index, Widget cell) =>
        tempItem.ShowRewardEntry(entries.ElementAtOrDefault(index), cell);

    private void OnClickEnter()
    {
        if (_curnSelectCof is not { } row)
            return;
        // The first failing check decides the tip: level, then whether the top floor is already
        // passed. If the map's resources are not there, no request goes out and this method shows
        // no tip.
        if (PadDataManager.characterInfo.level < row.NEED_LEVEL)
            GameHelper.ShowTip_OperationTipsText(string.Format(T("lvllim"), row.NEED_LEVEL));
        else if (Floors.CurrentMaxFloor >= Data.GetMagicFloorMaxNum())
            GameHelper.ShowTip_OperationTipsText(T("allFloorOver"));
        else if (SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            CServicesJct.SendEnterMagicFloor(row.MAGIC_FLOOR_ID);
    }

    /// <summary>Claims the first box not yet taken once its floor is passed; before that, shows what it holds.</summary>
    private void OnClickBox()
    {
        if (Data.GetMagicCurnBoxReward() is not { } box)
            return;
        // With a REQUIREMENT of 10, a best floor of 10 claims the box and 9 opens the tip.
        // Claiming changes nothing on screen here; the box is redrawn by Refresh.
        if (Floors.CurrentMaxFloor >= box.REQUIREMENT)
        {
            CServicesJct.SendReceiveMagicFloorBox(box.REWARD_ID);
            return;
        }

        view.IsShowBoxReward.Index = 1;
        // The entries are replaced before Count is set, because the renderer reads this field when
        // it draws.
        _rewardTipItems = [.. box.REWARD.Split(';', StringSplitOptions.RemoveEmptyEntries)];
        view.BoxRewardList.Count = _rewardTipItems.Count;
        view.TitleDes.Text = string.Format(T("rewardTipTitle"), box.REQUIREMENT);
    }
}

/// <summary>
/// A hidden tab is skipped, as OnSubShow reads the data anew when it is next opened.
/// </summary>
[Event(EventNames.OnCopyMapRefresh)]
public sealed class OnCopyMapTowerRefresh : AEvent
{
    public override void Run()
    {
        if (CopyMapPad.Active?.GetSubPad<TabPad_Tower>() is { IsShowing: true } tab)
            tab.Refresh();
    }
}
