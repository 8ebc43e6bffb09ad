namespace QK;

// One button for each tab page of the owner.
public sealed partial class FullMainFrame
{
    /// <summary>The alignment and the gap of the tab row, by the owner's layout type.</summary>
    private static readonly (Justify Justify, float Gap)[] RowLayouts =
    [
        (Justify.End, 2),
        (Justify.Center, 20),
        (Justify.End, 20),
    ];

    public ListView Tabs => view.Tabs;

    /// <summary>Its pages are the names of the tab pages.</summary>
    public Controller TabCtrl => view.Maintab;

    /// <summary>The dots of the tab buttons, in their order, for the owner to light.</summary>
    public List<Widget> RedList { get; } = [];

    private bool HasTabRow => !NoTopAndBottom && !HideBottom;

    private IEnumerable<GUIPadBase> TabPads => Owner?.SubPads.FindAll(pad => GUIHelper.IsTabPadName(pad.PadName)) ?? [];

    public void SetCurTabPad(string padName)
    {
        if (HasTabRow)
            TabCtrl.Page = padName;
    }

    public string? GetCurTabPad() => HasTabRow ? TabCtrl.Page : null;

    public void SetSelectTogIndex(int index)
    {
        TabCtrl.Index = index;
        ShowSelectedPage();
    }

    public int GetLastSubTogIndex() => TabCtrl.Index;

    public void ShowSelectedPage() => Owner?.GetSubPad(TabCtrl.Page ?? "")?.Show();

    public void CloseAllTabPad()
    {
        foreach (var page in TabPads)
            page.Close();
    }

    public void SetShowTabsChild()
    {
        foreach (var tab in Tabs.Children)
            tab.Visible = true;
    }

    public void SetHideTabsChild(int index) => GetTabsChildByIndex(index)?.Visible = false;

    /// <summary>The first visible tab button.</summary>
    public Button? GetTabsChild() => Tabs.Children.OfType<Button>().FirstOrDefault(tab => tab.Visible);

    public Button? GetTabsChildByIndex(int index) => Tabs.CellAt(index) as Button;

    public void DefaultClickTabs() => GetTabsChild()?.Click();

    /// <summary>A tab's picture is optional.</summary>
    private static string? FindTabPicture(string name) =>
        GUIHelper.GetCommonUrl(name) is var url && Pictures.Exists(url) ? url : null;

    private void LoadTabs()
    {
        if (Owner is not { IsValidMainWnd: true })
            return;

        List<string> names = [.. GUIHelper.GetTabPadNames(Owner).Take(GUIConst.MaxFrameTabs)];
        SetTabListStructure();
        SetTabsText(names);
        TabCtrl.SetPages(names);
        if (names.Count > 0)
            TabCtrl.Index = 0;
    }

    private void SetTabListStructure()
    {
        if (_type >= 0 && _type < RowLayouts.Length)
            Tabs.Arrangement = Tabs.Arrangement with
            {
                Justify = RowLayouts[_type].Justify,
                Gap = new Vector2(RowLayouts[_type].Gap),
            };
    }

    private void SetTabsText(List<string> names)
    {
        RedList.Clear();
        foreach (var name in names)
        {
            var tab = new CommonViews.MainBottomTabButton(Tabs.AddCell());
            tab.Root.Name = name;
            tab.Root.Text = GUIHelper.GetMainTabText(name);
            tab.Bg.Url = FindTabPicture(name);
            tab.Fg.Url = FindTabPicture($"{name}_s") ?? tab.Bg.Url;
            tab.Bg.Visible = tab.Fg.Visible = tab.Bg.Url != "";
            RedList.Add(tab.Red);
        }
    }

    private void OnTabChanged()
    {
        if (Owner is not { IsValidMainWnd: true } owner || TabCtrl.Page is not { } selected)
            return;

        // The pages that go are closed before the chosen one shows, since some tabs share a part of the pad that a
        // closing page hides.
        List<GUIPadBase> pages = [.. TabPads];
        foreach (var page in pages.Where(page => page.PadName != selected))
            page.Close();
        foreach (var page in pages.Where(page => page.PadName == selected))
            page.Show();

        owner.GetMainComponent()?.Controller(GUIConst.Controller_MainTab)?.Index = TabCtrl.Index;
    }
}
