namespace QKHF;

/// <summary>The copy-map window: a frame of tabs, which it shows and passes refreshes to.</summary>
public sealed class CopyMapPad : GUIPadBase
{
    public TabPad_CopyMapTest? tabPad_Test => GetSubPad<TabPad_CopyMapTest>();

    public TabPad_Onhook? tabPad_Onhook => GetSubPad<TabPad_Onhook>();

    public static CopyMapPad? Active => GUIManager.Instance?.GetActivePad("CopyMapPad") as CopyMapPad;

    public override void OnShow()
    {
        base.OnShow();
        SetAllServiceRed();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        if (tabPad_Test is { IsShowing: true } test)
            test.SetSubAllServiceRed();
    }
}

/// <summary>One copy map's card: its picture, name, level asked for, lock and dot.</summary>
public sealed class MapTestItem
{
    public Panel Self { get; private set; } = null!;

    private Widget? lockImg => Self.Child("lock");

    private Widget? copyMapName => Self.Child("copyName");

    private Widget? copyMapLevel => Self.Child("copyLevel");

    private ImageLoader? copyIcon => Self.Child<ImageLoader>("copyIcon");

    private Widget? Red => Self.Child("red");

    public void Init(Widget cell) => Self = (Panel)cell;

    public void SetName(string text) => copyMapName?.Text = text;

    public void SetLevel(string text) => copyMapLevel?.Text = text;

    public void SetIcon(string url) => copyIcon?.Url = url;

    public void SetLock(bool locked)
    {
        lockImg?.Visible = locked;
        copyMapLevel?.Visible = locked;
        Self.Greyed = locked;
    }

    public void SetRed(bool shown) => Red?.Visible = shown;
}

[Event("OnCopyMapRefresh")]
public sealed class CopyMapPad_OnCopyMapRefresh : AEvent
{
    public override void Run()
    {
        CopyMapPad.Active?.tabPad_Test?.Refresh();
        CopyMapPad.Active?.tabPad_Onhook?.Refresh();
    }
}

[Event("OnCopyMapExpInsRefresh")]
public sealed class CopyMapPad_OnCopyMapExpInsRefresh : AEvent
{
    public override void Run() => CopyMapPad.Active?.tabPad_Test?.ExpInsRefresh();
}
