/*
 * Runs the forge's jewelry tab: a column of slots, three sub-tabs and one page for each. Awake
 * builds the pages and then the slot rows, whose clicks lead to SelectSlot, which hands the slot's
 * record and item to the page in view. Showing the tab, changing the sub-tab and the refresh
 * events redraw the rows and then simulate a click, so the page is always filled by the same path.
 * selectIdx holds the sub-tab in force and curEquipPos the slot, and the two event classes at the
 * end call the refresh from outside.
 */
namespace QKHF;

/// <summary>
/// The forge's jewelry tab: the jewelry slots at the left with the level of the chosen work, and its page: strengthen
/// (0), awaken (1) or break through (2).
/// </summary>
public sealed class TabPad_Jewelry : GUIPadBase
{
    private const string LockMark = "[img]ui://Common/物品框锁[/img]";

    /// <summary>
    /// The position here is also the index of the toggle, of its button and of the cases in LevelOf
    /// and SelectSlot, so the order must not change alone. Menu is the key under which SetEquipRed
    /// finds the red marks.
    /// </summary>
    private static readonly (int Mode, int Menu, string EmptyKey)[] SubTabs =
    [
        (IntensifyItem.JewelryStrengthMode, 10062, "noJewelryTip1"),
        (IntensifyItem.JewelryAwakeMode, 10061, "noJewelryTip0"),
        (IntensifyItem.JewelryBreakMode, 10063, "noJewelryTip3"),
    ];

    private BuildEquipPad? father;
    private BuildEquipPadViews.TabPadJewelry view = null!;
    public JewelryStrength JewelryStrength = null!;
    public JewelryAwake JewelryAwake = null!;
    public JewelryBreak JewelryBreak = null!;
    /// <summary>
    /// Keyed by slot position and filled in the order of the list cells. Reselect uses the place of
    /// a key as the index to scroll to, so the two orders must agree.
    /// </summary>
    private readonly Dictionary<int, IntensifyItem> equipDic = [];
    private readonly List<Button> doubleLeftBtn = [];
    /// <summary>
    /// The marks given last, null before the first call. They are kept because a change of sub-tab
    /// needs another list out of the same set.
    /// </summary>
    private Dictionary<int, List<long>>? red;
    public int curEquipPos;
    /// <summary>
    /// The last sub-tab accepted. The toggle's own index can run ahead of it until OnSubTabChanged
    /// has checked for a lock.
    /// </summary>
    private int selectIdx;
    private string helpTitle = "";
    private string helpCont = "";

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private static string T(string key) => GameHelper.GetLanText("buildJewelry", key);

    public IReadOnlyDictionary<int, IntensifyItem> Rows => equipDic;

    public override void Awake()
    {
        base.Awake();
        father = GUIManager.Instance.GetActivePad<BuildEquipPad>();
        father?.TabPadJewelry = this;
        view = new BuildEquipPadViews.TabPadJewelry(Content);
        view.Tip.Text = T("helpText");
        view.Tip.Clicked.Set(OnClickHelp);
        view.GoComposeBtn.Text = T("GoToComposeBtnTxt");
        view.GoComposeBtn.Clicked.Set(OnClickGoCompose);
        JewelryStrength = new JewelryStrength((Panel)view.JewelryStrength, this);
        JewelryStrength.Init();
        JewelryAwake = new JewelryAwake((Panel)view.JewelryAwake, this);
        JewelryAwake.Init();
        JewelryBreak = new JewelryBreak((Panel)view.JewelryBreak, this);
        JewelryBreak.Init();
        // The buttons are stored before the change handler is added, because the handler reads
        // them to find the lock mark.
        doubleLeftBtn.AddRange(GhuaTog.Fill(view.DoubleLeftList, SubTabs.Length, k => T($"JewelryTog{k}")));
        view.DoubleTogc.Changed.Add(OnSubTabChanged);

        var positions = Store.GetAllJewelryList();
        // The count comes first so that the cells exist when the loop asks for them.
        view.JewelryItemUiList.Count = positions.Count;
        view.HaveJewelry.Index = 1;
        foreach (var (i, pos) in positions.Index())
        {
            if (view.JewelryItemUiList.CellAt(i) is not Panel cell)
                continue;

            var row = new IntensifyItem(cell, this);
            row.Init();
            row.SetPos(pos);
            row.SetJewelryShowItem(null, Mode, 0);
            row.SetOnClickEvent(_ => SelectSlot(pos));
            equipDic[pos] = row;
        }
    }

    /// <summary>
    /// An index outside the table yields an empty tuple, whose mode of 0 is passed on.
    /// </summary>
    private int Mode => SubTabs.ElementAtOrDefault(selectIdx) is { Mode: var mode and > 0 } ? mode : 0;

    public override void OnSubShow()
    {
        base.OnSubShow();
        selectIdx = 0;
        view.DoubleTogc.SetSilently(0);
        view.DoubleLeftList.Select(0, true);
        // DrawRows touches only slots with a worn jewel, so the rows are emptied first. Otherwise
        // a slot whose jewel was taken off would still show it.
        foreach (var row in equipDic.Values)
            row.SetJewelryShowItem(null, IntensifyItem.JewelryStrengthMode, 0);
        DrawRows();
        if (equipDic.Count > 0)
        {
            // The click runs the handler set in Awake, which fills the page for the first slot.
            equipDic.Values.First().SimulationClick();
            view.JewelryItemUiList.Scroller?.ScrollToStart();
        }

        // Registered while the tab is shown and cleared in OnSubHide, so a quick buy made
        // elsewhere does not redraw a hidden tab.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshJewelryPad);
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
    }

    /// <summary>The level a row shows for the chosen work.</summary>
    private int LevelOf(int pos, BagItem jewel)
    {
        var record = Store.GetJewelryData(pos);
        // A slot without a record counts as level 0. A break level is shown only from quality 5
        // on, and a missing config fails that comparison and gives 0 as well.
        return selectIdx switch
        {
            0 => record?.JewelryLevelup ?? 0,
            1 => record?.AwakenLevel ?? 0,
            2 => jewel.ItemConfig?.QUALITY > 4 ? HotFixGameData.AddData.GetJewelryBreakLevel(record) : 0,
            _ => 0,
        };
    }

    private void DrawRows()
    {
        view.Tip.Text = T(selectIdx == 2 ? "helpText2" : "helpText");
        var worn = Store.GetAllJewelryItemList();
        foreach (var jewel in worn)
        {
            if (equipDic.TryGetValue(jewel.ItemIndex, out var row))
                row.SetJewelryShowItem(jewel, Mode, LevelOf(jewel.ItemIndex, jewel));
        }

        if (worn.Count > 0)
            view.JewelryItemUiList.Scroller?.ScrollToStart();
    }

    private void SelectSlot(int pos)
    {
        curEquipPos = pos;
        foreach (var (each, row) in equipDic)
            row.Button.Selected = each == pos;
        var record = Store.GetJewelryData(pos);
        var item = Store.GetEquipByPos(pos);
        // Without a record or a jewel the page is not filled at all: the empty state appears with
        // the text of the sub-tab in force.
        if (record is null || item is null)
        {
            view.HaveJewelry.Index = 1;
            view.Nojewelrytip.Text = T(SubTabs.ElementAtOrDefault(selectIdx).EmptyKey ?? "noJewelryTip1");
            return;
        }

        view.HaveJewelry.Index = 0;
        switch (view.DoubleTogc.Index)
        {
            case 0:
                JewelryStrength.SetData(pos, record, item);
                break;
            case 1:
                JewelryAwake.SetData(pos, record, item, false);
                break;
            case 2:
                JewelryBreak.SetData(pos, record, item, false);
                break;
        }
    }

    /// <summary>After a jewelry reply or a quick buy: the rows again, and the same slot chosen.</summary>
    public void RefreshJewelryPad()
    {
        DrawRows();
        Reselect();
    }

    private void Reselect()
    {
        if (equipDic.Count == 0)
            return;

        var positions = equipDic.Keys.ToList();
        // A slot that is not in the list gives -1, which Max turns into 0, so the first row is
        // chosen.
        var index = Math.Max(0, positions.IndexOf(curEquipPos));
        equipDic[positions[index]].SimulationClick();
        view.JewelryItemUiList.ScrollToIndex(index);
    }

    public void SetEquipRed(Dictionary<int, List<long>> lists)
    {
        red = lists;
        // Only the list of the current sub-tab counts. If it is missing, the marks of all rows go
        // off.
        var slots = lists.GetValueOrDefault(SubTabs.ElementAtOrDefault(selectIdx).Menu);
        foreach (var (pos, row) in equipDic)
            row.SetRed(slots?.Contains(pos) ?? false);
    }

    public Widget? GetDoubleRed(int index) => doubleLeftBtn.ElementAtOrDefault(index)?.Child("red");

    /// <summary>
    /// Looks for a visible row of that slot and falls back to the first row; with no rows nothing
    /// happens.
    /// </summary>
    public void SetPosClick(int pos) =>
        (
            equipDic.Values.FirstOrDefault(row => row.Self.Visible && row.GetPos() == pos)
            ?? equipDic.Values.FirstOrDefault()
        )?.SimulationClick();

    public void SetTogIndex(int index)
    {
        if (index is >= 0 and < 3)
            doubleLeftBtn[index].Click();
    }

    private void OnSubTabChanged()
    {
        var index = view.DoubleTogc.Index;
        // A sub-tab is locked when its button's text carries the lock mark. The previous button is
        // then clicked and the toggle set back, while selectIdx stays unchanged, so rows and page
        // remain as they were.
        if (doubleLeftBtn.ElementAtOrDefault(index)?.Text.Contains(LockMark) ?? false)
        {
            doubleLeftBtn[selectIdx].Click();
            view.DoubleTogc.SetSilently(selectIdx);
            return;
        }

        // Set before the calls below, since SetEquipRed and DrawRows both read it.
        selectIdx = index;
        if (red is not null)
            SetEquipRed(red);
        DrawRows();
        view.JewelryItemUiList.Scroller?.ScrollToStart();
        // Forgets the slot so that Reselect finds no match for it and starts the new sub-tab at
        // the first row.
        curEquipPos = 0;
        Reselect();
    }

    private void OnClickHelp()
    {
        helpTitle = T("helpTitle");
        helpCont = T(selectIdx == 2 ? "helpCont3" : "helpCont");
        GameHelper.ShowTip_HelpTips(view.Tip, GameHelper.UseTextColor(UIConst.Font_C21, helpCont), helpTitle);
    }

    private void OnClickGoCompose()
    {
        // Turns the chosen slot into the page to open: slot 209 opens page 2, and a slot not
        // listed here opens page 0.
        var page = curEquipPos switch
        {
            208 => 3,
            209 => 2,
            210 => 4,
            211 => 1,
            _ => 0,
        };
        MainGame.EventSystem.Run(EventNames.BlacksmithPad_OpenOtherPad, 1, page, 1);
    }
}

/// <summary>
/// Redraws the tab when the event is raised; if the tab is not found, the call does nothing.
/// </summary>
[Event(EventNames.OnBuildEquipPad_RefreshJewelryAwakePad)]
public sealed class OnBuildEquipPad_RefreshJewelryAwakePad : AEvent
{
    public override void Run() => BuildEquipPad.Tab<TabPad_Jewelry>()?.RefreshJewelryPad();
}

[Event(EventNames.OnBuildEquipPad_RefreshJewelryBreakPad)]
public sealed class OnBuildEquipPad_RefreshJewelryBreakPad : AEvent
{
    public override void Run() => BuildEquipPad.Tab<TabPad_Jewelry>()?.RefreshJewelryPad();
}
