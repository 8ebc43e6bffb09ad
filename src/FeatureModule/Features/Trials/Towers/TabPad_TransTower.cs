/*
 * Draws the transfiguration tower tab and sends the requests to enter the next floor or sweep the
 * best one. OnSubShow copies the next floor, the door floors and the reward entries into fields,
 * then calls Refresh, which draws them. Refresh also runs on the copy-map refresh event while the
 * tab shows: it reads the sweeps left, the player's figures, the tickets and the best floor again,
 * but keeps the copied floor and lists until the next OnSubShow. SweptFloor is shared by the
 * drawing and the sweep button, so the ticket count shown and the one tested come from the same
 * floor.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The transfiguration tower: the next floor (a copy map of type 50) with its level, power and rewards, the doors of
/// the three floors around it, entering it, and sweeping the best floor passed with its tickets.
/// </summary>
public sealed class TabPad_TransTower : GUIPadBase
{
    private const string Sheet = "CopyMapPad";
    private const int SweepShopConstant = 2575;
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#67fc53]{0}[/color]";
    private const string DarkGreen = "[color=#4B9647]{0}[/color]";

    private CopyMapPadViews.TabPadTransTower view = null!;
    /// <summary>
    /// Set in OnSubShow only, and null when there is no next floor, so its users test it first.
    /// </summary>
    private Config_instance? _curnSelectCof;
    private List<Config_instance> _curnFloors = [];
    private List<string> _curnRewards = [];
    private readonly GUIBagItem tempItem = new();

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    private static string Colour(string format, object value) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapPadViews.TabPadTransTower(Content);
        view.DoorList.Renderer = DrawDoor;
        view.RewardItemList.Renderer = DrawReward;
        view.EnterBtn.Clicked.Add(OnClickEnter);
        view.SaoDangBtn.Clicked.Add(OnClickSweep);
        view.CloseReward.Clicked.Add(() => view.IsShowBoxReward.Index = 0);
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, T("transTowerHelpTipDes"), "", TextAlignment.Left)
        );
        view.EnterBtn.Title = T("enterBtnLan");
        view.SaoDangBtn.Title = T("saoDangBtnLan");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // The three fields are filled before Refresh, which sets the list counts and so makes the
        // renderers read them.
        _curnSelectCof = Data.GetNextTransFloorCof();
        _curnFloors = [.. Data.GetShowTransTowerFloorCofs()];
        _curnRewards = [.. (_curnSelectCof?.DROP_INFO ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)];
        view.TowerState.Index = Data.CurrentTransMaxFloor > 2 ? 1 : 0;
        Refresh();
    }

    /// <summary>The sweep is offered while sweeps are left today; the shown floor is drawn again.</summary>
    public void Refresh()
    {
        // Set ahead of the null check, so the button follows the sweeps left even when no floor is
        // shown.
        view.SaoDangBtn.Enabled = Data.GetHaveTransSaoDangTimes();
        if (_curnSelectCof is not { } row)
            return;
        view.MapName.Text = string.Format(T("transFloorName"), row.INSTANCE_SEQ);
        // Only a power below MARK turns the number red; equal power is green. Power is not tested
        // on entering, unlike the level below.
        view.NeedCompt.SetVariable("num", Colour(Me.combpt < row.MARK ? Red : Green, row.MARK));
        view.FloorsNum.Text = row.INSTANCE_SEQ.ToString(CultureInfo.InvariantCulture);
        view.MapDes.Text = T("transFloorDes");
        // The number is coloured first and then placed in the translated sentence, so the colour
        // covers the number alone.
        view.CopyCount.Text = string.Format(
            T("copyNeedLvDes"),
            Colour(Me.level < row.MIN_LEVEL ? Red : DarkGreen, row.MIN_LEVEL)
        );
        var swept = SweptFloor(row);
        // A ticket item id below 1 means the floor names no ticket, and the button, the count and
        // the icon are hidden together.
        var sweeps = swept.MOPPING_ITEM_ID >= 1;
        view.SaoDangBtn.Visible = view.Saodangpiao.Visible = view.SaodangIcon.Visible = sweeps;
        if (sweeps)
        {
            var have = ItemHelper.GetItemCount(swept.MOPPING_ITEM_ID);
            // Holding 2 tickets where 3 are needed shows 2/3 in red; 3/3 is already dark green.
            view.Saodangpiao.SetVariable(
                "popcount",
                Colour(have < swept.MOPPING_ITEM_NUM ? Red : DarkGreen, $"{have}/{swept.MOPPING_ITEM_NUM}")
            );
        }

        view.DoorList.Count = _curnFloors.Count;
        view.RewardItemList.Count = _curnRewards.Count;
    }

    /// <summary>
    /// The floor whose tickets the sweep spends: the best floor passed, which is the one swept, and before any is passed
    /// the floor shown. Floors may ask different numbers of tickets, and the next floor's must not stand for the best's.
    /// </summary>
    private static Config_instance SweptFloor(Config_instance shown) =>
        Data.CurrentTransMaxFloor > 0 && Data.CurrentTransMaxFloorCof is { } best ? best : shown;

    /// <summary>
    /// The index is turned round, so the last floor of the list lands in the first cell: of three
    /// floors, cell 0 shows entry 2. A floor up to the best one passed gets state 1.
    /// </summary>
    private void DrawDoor(int index, Widget cell)
    {
        if (_curnFloors.ElementAtOrDefault(_curnFloors.Count - 1 - index) is not { } row)
            return;
        var door = new CopyMapPadViews.DoorBtn(cell);
        door.Title.Text = row.INSTANCE_SEQ.ToString(CultureInfo.InvariantCulture);
        cell.Data = row.INSTANCE_SEQ;
        door.Btnstate.Index = Data.CurrentTransMaxFloor >= row.INSTANCE_SEQ ? 1 : 0;
    }

    /// <summary>
    /// A single GUIBagItem draws the cells in turn; an index past the list hands it null.
    /// </summary>
    private void DrawReward(int index, Widget cell) =>
        tempItem.ShowRewardEntry(_curnRewards.ElementAtOrDefault(index), cell);

    private void OnClickEnter()
    {
        if (_curnSelectCof is not { } row)
            return;
        // The top floor is tested before the level here, so a player who has finished the tower
        // gets that tip whatever the level. When the map's resources are missing, nothing is sent
        // and no tip is shown by this method.
        if (Data.CurrentTransMaxFloor >= Data.GetTransTowerFloorMaxNum())
            GameHelper.ShowTip_OperationTipsText(T("allFloorOver"));
        else if (Me.level < row.MIN_LEVEL)
            GameHelper.ShowTip_OperationTipsText(string.Format(T("lvllim"), row.MIN_LEVEL));
        else if (SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            CServicesInstance.SendEnterInstance(row.INSTANCE_ID, 0);
    }

    /// <summary>Sweeps the best floor passed: its tickets are offered from the shop when they run short.</summary>
    private void OnClickSweep()
    {
        // Without a passed floor there is nothing to sweep, and this is told before the daily
        // count is looked at.
        if (Data.CurrentTransMaxFloorCof is null || Data.CurrentTransMaxFloor <= 0)
        {
            GameHelper.ShowTip_OperationTipsText(T("noFloor"));
            return;
        }

        // Running out of sweeps ends the click silently, matching the disabled button.
        if (!Data.GetHaveTransSaoDangTimes() || _curnSelectCof is not { } shown)
            return;
        // The first check has made sure of a best floor, so SweptFloor gives that one here and not
        // the floor shown.
        var swept = SweptFloor(shown);
        if (ItemHelper.GetItemCount(swept.MOPPING_ITEM_ID) < swept.MOPPING_ITEM_NUM)
        {
            // The purchase offer and the tip both appear and the click ends there; after buying,
            // the player has to press sweep again.
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(SweepShopConstant), true, false, 1);
            GameHelper.ShowTip_OperationTipsText(T("notSaoDangPop"));
            return;
        }

        GameHelper.ShowTip_Dialog(
            "",
            T("tipTransSaoDangdes"),
            () =>
            {
                // The best floor is read again on confirmation, because the data may have changed
                // while the dialog was open.
                if (Data.CurrentTransMaxFloorCof is { } best)
                    CServicesInstance.SendInstanceSweep(best.INSTANCE_ID, 1, 0);
            }
        );
    }
}

/// <summary>
/// Only a showing tab is redrawn; a hidden one catches up in OnSubShow.
/// </summary>
[Event(EventNames.OnCopyMapRefresh)]
public sealed class OnCopyMapTransTowerRefresh : AEvent
{
    public override void Run()
    {
        if (CopyMapPad.Active?.GetSubPad<TabPad_TransTower>() is { IsShowing: true } tab)
            tab.Refresh();
    }
}
