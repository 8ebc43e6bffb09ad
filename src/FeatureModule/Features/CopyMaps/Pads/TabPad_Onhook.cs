/*
 * Shows a strip of floors from the map-level reward table, with the current floor's rewards and
 * the button to enter it. The player's floor number serves as a zero-based index into that table.
 * Awake makes one FloorItemCom for each cell of the view and loads the texts; OnSubShow fills the
 * strip and then calls Refresh, which picks the row used by the reward list and the enter button.
 * Refresh alone does not move the strip.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The ladder of on-hook floors around the player's floor, its rewards, its money and the way in.</summary>
public sealed class TabPad_Onhook : GUIPadBase
{
    /// <summary>
    /// StripStart counts on this many cells while SetFloorItem loops over those the view has, so
    /// the two must agree for the strip to end on the last floor.
    /// </summary>
    private const int Cells = 9;
    private const int StartBefore = 3;
    private const int FirstShift = 7;

    private CopyMapPadViews.TabPadOnhook view = null!;
    private readonly List<FloorItemCom> floorItemComs = [];
    private Config_maplevel_reward? _curnSelectCof;
    private List<List<int>> _rewardItems = [];
    private string _helpTipDes = "";
    private string _copyDes = "";
    private readonly GUIBagItem tempItem = new();

    private static HotFixCrossMapData Onhook => HotFixGameData.HotFixCrossMapData;

    private static List<Config_maplevel_reward> Floors => LoadConfigManagerHF.MapLevelRewardContainer?.list ?? [];

    private static string T(string key) => GameHelper.GetLanText("CopyMapPad", key);

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapPadViews.TabPadOnhook(Content);
        foreach (var cell in view.AllFloorItemCom)
        {
            var floor = new FloorItemCom();
            floor.Init(cell);
            floorItemComs.Add(floor);
        }

        // The lambda reads _helpTipDes at the click, so the text may be assigned further down.
        view.HelpBtn.Clicked.Add(() => GameHelper.ShowTip_HelpTips(view.HelpBtn, _helpTipDes, ""));
        view.EnterBtn.Clicked.Add(OnClickEnterBtn);
        view.RewardItemList.Renderer = RewardRenderer;
        view.EnterBtn.Title = T("enterBtnLan");
        view.MapDes.Text = T("OnhookMapDes");
        view.MapName.Text = T("OnhookName");
        _copyDes = T("OnhookCopyDes");
        _helpTipDes = T("OnhookHelpTipDes");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        SetFloorItem();
        Refresh();
    }

    /// <summary>The first row of the strip: from the start, then three below the floor, at last the top nine.</summary>
    public static int StripStart(int floors, int floor) =>
        floor >= floors - Cells ? floors - Cells
        : floor < FirstShift ? 0
        : floor - StartBefore;

    private void SetFloorItem()
    {
        var (floors, floor) = (Floors.Count, Onhook.OnhookFloorNum);
        // With 50 floors, floor 6 starts the strip at 0, floor 7 at 4 and floor 41 at 41. A table
        // of 5 floors gives -4, which is raised to 0 here.
        var start = Math.Max(0, StripStart(floors, floor));
        for (var i = 0; i < floorItemComs.Count; i++)
        {
            var index = start + i;
            var cell = floorItemComs[i];
            // Cells past the end of the table have no row to draw, so they are hidden and skipped.
            view.AllFloorItemCom[i].Visible = index < floors;
            if (index >= floors)
                continue;
            var row = Floors[index];
            cell.SetFloor(row.FLOOR.ToString(CultureInfo.InvariantCulture));
            // Exactly one of the three states holds for a row: below the player's floor, on it or
            // above it.
            cell.SetGetCtl(index < floor);
            cell.SetSelect(index == floor);
            cell.SetLock(index > floor);
            cell.SetBagItem(GameHelper.StrToIntList(row.REWARD));
        }
    }

    public void Refresh()
    {
        var (floors, floor) = (Floors.Count, Onhook.OnhookFloorNum);
        // Once the floor number reaches the table's length, the last row stands in; an empty table
        // gives null, and the enter button then sends nothing.
        _curnSelectCof = floor < floors ? Floors[floor] : Floors.LastOrDefault();
        // The index is shown counted from one and capped: with 50 floors, index 49 and index 50
        // both read 50.
        view.FloorsNum.Text = Math.Min(floor + 1, floors).ToString(CultureInfo.InvariantCulture);
        view.CopyDes.Text = string.Format(
            _copyDes,
            ItemHelper.GetSuitBagItemNum(Onhook.OnhookDropNum.GetValueOrDefault(0))
        );
        // The list is replaced before the count is set, because RewardRenderer indexes into it.
        _rewardItems = GameHelper.StrToIntList2d(_curnSelectCof?.SHOW_REWAD);
        view.RewardItemList.Count = _rewardItems.Count;
    }

    private void RewardRenderer(int index, Widget cell)
    {
        if (ItemParsing.GetBagItemByList(_rewardItems[index]) is { } item)
            tempItem.ShowInCell(item, cell);
    }

    private void OnClickEnterBtn()
    {
        // Entering needs an equipped transformation; an id below 1 counts as none.
        if (GameDataManager.transfigurationData.CurEquipTransformID < 1)
            GameHelper.ShowTip_OperationTipsText(T("NoEqpTransTip"));
        else if (_curnSelectCof is { } row)
            MainGame.EventSystem.Run(EventNames.OnCopyMap_SendEnterOnhook, row);
    }
}
