namespace QKHF;

/// <summary>
/// What both tabs of the mount pad share: the list of mounts (cells made on the first fill, one a shown mount, and
/// kept), the chosen place and mount, and the chosen mount's dots.
/// </summary>
public abstract class MountListTab : GUIPadBase
{
    private readonly List<MountBox> boxes = [];
    private bool firstFill = true;

    protected readonly Dictionary<int, List<Widget>> RedBindDic = [];

    public MountPad? Father { get; protected set; }

    public int SelectIndex { get; set; } = -1;

    public int SelectMountId { get; protected set; }

    public IReadOnlyList<MountBox> Cells => boxes;

    protected List<MountInfo> Shown { get; private set; } = [];

    protected static NewMountData Mounts => PadDataManager.MountData;

    protected abstract ListView MountList { get; }

    /// <summary>The group of the tab's pages, which the pad's panels hide.</summary>
    protected abstract Widget PageGroup { get; }

    /// <summary>The sub-tab buttons over the pages, and the controller that they choose.</summary>
    protected abstract ListView SubTabList { get; }

    protected abstract Controller SubTab { get; }

    /// <summary>The chosen mount's name, model and combat power above the pages.</summary>
    protected abstract MountTitleArea TitleArea { get; }

    public abstract void SelectMount(MountInfo? mount);

    public void SetSelectIndex(int index) => SelectIndex = index;

    /// <summary>Fills the cells; with <paramref name="refresh"/> the first is marked chosen.</summary>
    public void SetMountList(List<MountInfo> list, bool refresh)
    {
        Shown = list;
        if (firstFill)
        {
            firstFill = false;
            MountList.Count = list.Count;
            for (var i = 0; i < list.Count; i++)
            {
                var cell = (Panel)MountList.CellAt(i)!;
                cell.Name = $"{i}";
                boxes.Add(new MountBox(cell));
            }
        }

        for (var i = 0; i < boxes.Count; i++)
        {
            boxes[i].Self.Visible = i < list.Count;
            if (i < list.Count)
                boxes[i].SetBoxInfo(list[i], this);
        }

        if (refresh && boxes.Count > 0)
            MountList.Select(0);
    }

    /// <summary>Makes the cells if the list has not been filled yet, so that the pad can light them.</summary>
    public void InitRedData()
    {
        if (firstFill && Mounts.GetShowData() is { } list)
            SetMountList(list, refresh: false);
    }

    protected void SelectCell(int index)
    {
        if (boxes.ElementAtOrDefault(index) is not { } box)
            return;

        MountList.Select(index);
        box.OnClickSelect();
    }

    /// <summary>After a mount is tamed: the list again, and the chosen mount chosen again.</summary>
    public void OnActiveMountRes()
    {
        if (Mounts.GetShowData() is not { } list)
            return;

        SetMountList(list, refresh: false);
        if (SelectMountId <= 0)
            return;

        var index = list.FindIndex(mount => mount.GetMountId() == SelectMountId);
        if (index < 0)
            return;

        SelectIndex = index;
        SelectMount(list[index]);
        MountList.ClearSelection();
        MountList.ScrollToIndex(index, false, false);
        MountList.Select(index);
    }

    /// <summary>
    /// Each dot of the tab shows while a list of mounts bound to it holds the chosen one: the wash sub-tab's dot, bound
    /// to a slot that can be opened and to a break-through, shows for either.
    /// </summary>
    public void SetSelectMountRed()
    {
        if (Father?.RedData() is not { } reds || SelectMountId <= 0)
            return;

        var lit = new Dictionary<Widget, bool>();
        foreach (var (id, objects) in RedBindDic)
        {
            var marks = reds.TryGetValue(id, out var mounts) && mounts.Contains(SelectMountId);
            objects.ForEach(dot => lit[dot] = lit.GetValueOrDefault(dot) || marks);
        }

        foreach (var (dot, on) in lit)
            dot.Visible = on;
    }

    public void ResetSelect() => MountList.ClearSelection();

    /// <summary>Chooses a sub-tab, when its button shows.</summary>
    public void SetUpTog(int index)
    {
        if (SubTabList.Children.ElementAtOrDefault(index) is { Visible: true })
            SubTab.Index = index;
    }

    protected Widget RedOf(int subTab) => ((Panel)SubTabList.Children[subTab]).Child("red")!;

    public void HideAllSubPad(bool hide) => PageGroup.Visible = !hide;

    public override void OnSubHide()
    {
        base.OnSubHide();
        MountList.ClearSelection();
        PageGroup.Visible = true;
        Dispose();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    public void UpdateModel() => TitleArea.UpdateModel();

    public void Dispose()
    {
        TitleArea.Dispose();
        PadDataManager.bagPacks?.ClearNormalQuickBuyCallBack();
    }
}
