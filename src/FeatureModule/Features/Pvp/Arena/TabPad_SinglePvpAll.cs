using System.Globalization;

namespace QKHF;

/// <summary>The tab of single modes: a column of toggles, each showing its page; the first is the arena.</summary>
public sealed class TabPad_SinglePvpAll : GUIPadBase
{
    private const int Toggles = 1;

    private SinglePvpPadViews.TabPadSinglePvpAll view = null!;

    public SinglePvpComponent singlePvpComponent { get; private set; } = null!;

    // TODO(Pvp): the cross pinnacle, cross 1v1 and hero duel pages (toggles 1 to 3).

    public override void Awake()
    {
        base.Awake();
        view = new SinglePvpPadViews.TabPadSinglePvpAll(Content);
        singlePvpComponent = new SinglePvpComponent((Panel)view.SinglePvpComponent, this);
        singlePvpComponent.Init();
        view.LeftTog.Renderer = RenderToggle;
        view.LeftTog.Count = Toggles;
        view.LeftTogCtl.Changed.Set(OnChangeTog);
    }

    private static void RenderToggle(int index, Widget cell)
    {
        cell.Name = index.ToString(CultureInfo.InvariantCulture);
        if (cell is Button button)
            button.Title = GameHelper.GetLanText("TabPad_SinglePvpAll", index.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        var first = Enumerable
            .Range(0, view.LeftTog.Count)
            .FirstOrDefault(i => view.LeftTog.CellAt(i)?.Visible ?? false);
        SetSelectTog(first);
        Refresh();
    }

    public void SetSelectTog(int index)
    {
        view.LeftTog.SelectedIndex = Math.Clamp(index, 0, Toggles - 1);
        view.LeftTogCtl.Index = view.LeftTog.SelectedIndex;
        ShowSelected();
    }

    private void OnChangeTog() => ShowSelected();

    private void ShowSelected()
    {
        if (view.LeftTog.SelectedIndex == 0)
            singlePvpComponent.OnShow();
    }

    public void Refresh()
    {
        if (view.LeftTog.SelectedIndex == 0)
            singlePvpComponent.Refresh(0);
    }

    public void RefreshSinglePvp(int code) => singlePvpComponent.Refresh(code);

    public void RefreshBagInfo() => singlePvpComponent.RefreshPvpCount();

    public void UpdateTab()
    {
        if (IsShowing && view.LeftTog.SelectedIndex == 0)
            singlePvpComponent.UpdateTab();
    }

    public void Dispose() => singlePvpComponent.Dispose();

    public override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }
}
