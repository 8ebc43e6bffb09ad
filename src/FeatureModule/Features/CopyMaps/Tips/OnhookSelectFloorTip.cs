/*
 * Lets the player pick a lower on-hook floor and leave the present map for it. Show works out how
 * many rows there are and preselects the first, RenderFloor fills each row from the floor table,
 * and a click on a row changes the selection and its description. The go button stores the choice
 * in the shared on-hook data and asks the server to quit the map. _curnSelectFloor holds the
 * selection between these steps, with 0 for none.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// On the on-hook floors: a lower floor to move to, ten floors apart, described by how far it lies below the highest
/// floor reached.
/// </summary>
public sealed class OnhookSelectFloorTip
{
    public const int ShowMaxCount = 30;
    public const int CrossFloorNum = 10;

    private readonly Widget closeBtn;
    private readonly Widget gotoBtn;
    private readonly Widget title;
    private readonly Widget topDes;
    private readonly Widget downDes;
    private readonly ListView floorList;
    private int _curnSelectFloor;

    public OnhookSelectFloorTip(Widget component)
    {
        Self = component;
        var panel = (Panel)component;
        closeBtn = panel.Child("closeBtn")!;
        gotoBtn = panel.Child("gotoBtn")!;
        title = panel.Child("title")!;
        topDes = panel.Child("topDes")!;
        downDes = panel.Child("downDes")!;
        floorList = (ListView)panel.Child("floorList")!;
        floorList.Renderer = RenderFloor;
        floorList.ItemClicked.Add(OnClickFloor);
        closeBtn.Clicked.Set(OnClickClose);
        gotoBtn.Clicked.Set(OnClickGoto);
        Init();
        Self.Visible = false;
    }

    public Widget Self { get; }

    private static HotFixCrossMapData Onhook => HotFixGameData.HotFixCrossMapData;

    private static List<Config_maplevel_reward> Floors => LoadConfigManagerHF.MapLevelRewardContainer.list;

    /// <summary>1 when the player stands on its highest floor, which is then not offered.</summary>
    private static int OnTop => Onhook.OnhookCurnEnterFloorNum == Onhook.OnhookFloorNum ? 1 : 0;

    private void Init()
    {
        gotoBtn.Text = Text("gotoBtn");
        title.Text = Text("title");
        topDes.Text = Text("topDes");
    }

    public void Show()
    {
        Self.Visible = true;
        // With a highest floor of 57 and the player on 43, this gives 5 rows. With both at 50,
        // OnTop takes one off and 4 remain.
        var tenths = Onhook.OnhookFloorNum / CrossFloorNum - OnTop;
        var rows = Math.Min(tenths, ShowMaxCount);
        // On the top floor with a highest floor below 10, the sum is -1, so the count is held at
        // 0.
        floorList.Count = Math.Max(rows, 0);
        if (rows > 0)
        {
            // This is the entry that RenderFloor puts in row 0, so the two index formulas must
            // change together.
            if (tenths * CrossFloorNum - 1 < Floors.Count)
                _curnSelectFloor = Floors[tenths * CrossFloorNum - 1].FLOOR;
            floorList.SelectedIndex = 0;
        }

        ShowFloorDes(_curnSelectFloor);
    }

    public void OnClickClose() => Self.Visible = false;

    private void RenderFloor(int index, Panel cell)
    {
        // The table counts from 0, so the tenth entry has index 9. For a highest floor of 57 with
        // the player lower down, row 0 reads index 49, row 1 reads 39 and row 4 reads 9.
        var k = (Onhook.OnhookFloorNum / CrossFloorNum - index - OnTop) * CrossFloorNum - 1;
        if (k < 0 || k >= Floors.Count)
            return;
        var floor = Floors[k].FLOOR;
        var text = floor.ToString();
        cell.Child("title")!.Text = floor == Onhook.OnhookCurnEnterFloorNum ? $"[color=#67fc53]{text}[/color]" : text;
        // OnClickFloor takes the floor from here and ignores a cell whose Data is not an int.
        cell.Data = floor;
    }

    private void OnClickFloor()
    {
        if (floorList.CellAt(floorList.ClickedIndex)?.Data is not int floor)
            return;
        _curnSelectFloor = floor;
        ShowFloorDes(floor);
    }

    private void ShowFloorDes(int floor) => downDes.Text = Text(FloorDesKey(Onhook.OnhookFloorNum, floor));

    /// <summary>The text that says how far below the highest floor reached a floor lies.</summary>
    public static string FloorDesKey(int highest, int floor)
    {
        if (floor < 1)
            return "topDes7";
        var below = highest - floor;
        // Each band includes its upper limit: 10 floors below gives topDes0, 11 gives topDes1, 60
        // gives topDes5, and 61 falls through to topDes6.
        for (var band = 0; band < 6; band++)
            if (below <= (band + 1) * CrossFloorNum)
                return $"topDes{band}";
        return "topDes6";
    }

    private void OnClickGoto()
    {
        if (_curnSelectFloor <= 0)
            return;
        if (_curnSelectFloor == Onhook.OnhookCurnEnterFloorNum)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("curnInThisFloor"));
            return;
        }

        Onhook.OnhookFloorGotoState = 0;
        // The choice is stored before the quit request goes out, because this method only asks to
        // leave and does not enter the floor itself.
        Onhook.SelectOnhookFloorNum = _curnSelectFloor;
        CServicesMap.SendQuitMap(2);
        OnClickClose();
    }

    private static string Text(string key) => GameHelper.GetLanText("OnhookSelectFloorTip", key);
}
