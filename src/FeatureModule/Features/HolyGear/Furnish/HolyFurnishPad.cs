namespace QKHF;

/// <summary>
/// The holy-furnishing pad: the tabs of holy furnishings, soul stones and seals in the full frame. It binds the frame's
/// dots, sends the red-dot refresh to the open tab, and its events refresh the holy-furnishing tab and its pages. Each
/// tab attaches itself when it is made.
/// </summary>
public sealed partial class HolyFurnishPad : GUIPadBase
{
    public const string Name = "HolyFurnishPad";
    public const int FurnishTab = 0;
    public const int SoulStoneTab = 1;
    public const int SealTab = 2;
    public const string SoulStonePage = "TabPad_SoulStonePad";
    public const string SealPage = "TabPad_SealPad";

    /// <summary>The red ids of the soul-stone tab's dot: collection, inlay and upgrade.</summary>
    public static readonly int[] SoulStoneRedIds = [15104, 15103, 15105];

    /// <summary>The red ids of the seal tab's dot.</summary>
    public static readonly int[] SealRedIds = [15102, 15311, 15321, 15331, 15341];

    private Controller? _mainTab;
    private FullMainFrame? _fullMainFrame;

    public TabPad_HolyFunrnishBag? TabPadHolyFunrnishBag { get; set; }

    public TabPad_SoulStonePad? TabPadSoulStonePad { get; set; }

    /// <summary>The open main tab, by its page: 0 holy furnishings, 1 soul stones, 2 seals.</summary>
    public int MainTab =>
        (_fullMainFrame ?? Frame)?.GetCurTabPad() switch
        {
            TabPad_HolyFunrnishBag.Name => FurnishTab,
            SoulStonePage => SoulStoneTab,
            SealPage => SealTab,
            _ => _mainTab?.Index ?? FurnishTab,
        };

    public override void Awake()
    {
        base.Awake();
        _mainTab = Content.Controller("maintab");
    }

    public override void OnShow()
    {
        base.OnShow();
        BlindAllRed();
        SetAllServiceRed();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        CheckRed();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        if (MainTab == FurnishTab)
            TabPadHolyFunrnishBag?.UpdateLF();
    }

    public override void OnHide()
    {
        base.OnHide();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
    }

    /// <summary>Once a pad: the frame's tab dots and the holy-furnishing tab's button dots light for their red ids.</summary>
    public void BlindAllRed()
    {
        if (_fullMainFrame is not null && HelpCompoent?.RedBindDic is not null)
            return;

        _fullMainFrame = Frame;
        if (_fullMainFrame is null)
            return;

        _fullMainFrame.TabCtrl.Changed.Add(CheckRed);
        var reds = _fullMainFrame.RedList;
        if (reds.Count == 0)
            return;

        // A tab's dot is the frame's dot of that tab's button; a tab the pad lacks has none.
        string[] pages = [TabPad_HolyFunrnishBag.Name, SoulStonePage, SealPage];
        var buttons = _fullMainFrame.Tabs.Children.Select(tab => tab.Name).ToList();
        Widget[] Dots(int tab, string? button = null) =>
            [
                .. new[]
                {
                    reds.ElementAtOrDefault(buttons.IndexOf(pages[tab]) is >= 0 and var at ? at : int.MaxValue),
                    button is null ? null : TabPadHolyFunrnishBag?.ButtonDot(button),
                }.OfType<Widget>(),
            ];

        BindRed(15101, Dots(FurnishTab));
        BindRed(16101, Dots(FurnishTab, "StrongBtn"));
        BindRed(16711, Dots(FurnishTab, "RefineryBtn"));
        BindRed(16713, Dots(FurnishTab, "RefineryBtn"));
        BindRed(16712, Dots(FurnishTab, "JewelryBtn"));
        foreach (var id in SoulStoneRedIds)
            BindRed(id, Dots(SoulStoneTab));
        foreach (var id in SealRedIds)
            BindRed(id, Dots(SealTab));
        BindRed(16714, Dots(FurnishTab, "HuancaiBtn"));
    }

    /// <summary>The pad's red data: red id to the ids lit under it.</summary>
    public Dictionary<int, List<long>>? RedData() => HelpCompoent?.RedDataDic?.Data;

    public void CheckRed()
    {
        var data = RedData();
        switch (MainTab)
        {
            case FurnishTab:
                TabPadHolyFunrnishBag?.SetRed(data);
                break;
            case SoulStoneTab:
                TabPadSoulStonePad?.SetRed(data);
                break;
            case SealTab:
                CheckSealRed();
                break;
        }
    }

    /// <summary>The seal tab's own dots; the seal tab supplies it.</summary>
    partial void CheckSealRed();

    public void RefreshStrong() => TabPadHolyFunrnishBag?.RefreshPages();

    public void OpenStrong() => TabPadHolyFunrnishBag?.OnClickStrong();

    /// <summary>The open pad, whether it shows or not.</summary>
    public static HolyFurnishPad? Active() => GUIManager.Instance.GetActivePad<HolyFurnishPad>();

    /// <summary>The holy-furnishing tab of the open pad, when the pad shows.</summary>
    public static TabPad_HolyFunrnishBag? ShowingTab() =>
        Active() is { IsShowing: true } pad ? pad.TabPadHolyFunrnishBag : null;

    /// <summary>The holy-furnishing tab found among the open pad's pages, whether the pad shows or not.</summary>
    public static TabPad_HolyFunrnishBag? TabOfOpenPad() =>
        Active()?.GetSubPad(TabPad_HolyFunrnishBag.Name) as TabPad_HolyFunrnishBag;
}

// The pad's events. Those that refresh the bag, the worn set and the strengthening reach the tab only while the pad
// shows; the refinery, gain, lock and jewelry ones whenever the pad is open.

[Event(EventNames.HolyFurnishPad_OpenStrong)]
public sealed class HolyFurnishPad_OpenStrong : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingTab()?.OnClickStrong();
}

[Event(EventNames.HolyFurnishPad_RefreshHolyFurnishItem)]
public sealed class HolyFurnishPad_RefreshHolyFurnishItem : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingTab()?.RefreshAllItem(false);
}

[Event(EventNames.HolyFurnishPad_RefreshWearHolyFurnishItem)]
public sealed class HolyFurnishPad_RefreshWearHolyFurnishItem : AEvent
{
    public override void Run()
    {
        if (HolyFurnishPad.ShowingTab() is { IsShowing: true } tab)
            tab.SetHolyFurnishItem();
    }
}

[Event(EventNames.HolyFurnishPad_RefreshPad)]
public sealed class HolyFurnishPad_RefreshPad : AEvent
{
    public override void Run()
    {
        if (HolyFurnishPad.Active() is { IsShowing: true } pad)
            pad.RefreshStrong();

        // The sub pad strengthens too: its chosen piece shows its new level.
        if (GUIManager.Instance.GetShowingPad<HolyFurnishSubPad>() is { Page: HolyFurnishSubPad.StrongPage } sub)
            sub.HolyFurnishStrongCom.RefreshPad();
    }
}

[Event(EventNames.HolyFurnishPad_RefreshJewelryAwakePad)]
public sealed class HolyFurnishPad_RefreshJewelryAwakePad : AEvent
{
    public override void Run() => HolyFurnishPad.TabOfOpenPad()?.RefreshJewelryPad();
}

[Event(EventNames.HolyFurnishPad_RefreshRelfineryCom)]
public sealed class HolyFurnishPad_RefreshRelfineryCom : AEvent
{
    public override void Run() => HolyFurnishPad.TabOfOpenPad()?.RefreshRefinery();
}

[Event(EventNames.HolyFurnishPad_SetRelfineryAddPro)]
public sealed class HolyFurnishPad_SetRelfineryAddPro : AEvent<int, int>
{
    public override void Run(int key, int value) => HolyFurnishPad.TabOfOpenPad()?.RefreshRefinery(key, value);
}

[Event(EventNames.OnBuildEquipPad_RefreshRelfineryLockBtn)]
public sealed class HolyFurnishPad_RefreshRelfineryLockBtn : AEvent<int>
{
    /// <summary>The lock answers of holy positions; 1 is ordinary equipment's.</summary>
    private const int HolyLock = 2;

    public override void Run(int type)
    {
        if (type == HolyLock)
            HolyFurnishPad.TabOfOpenPad()?.RunPendingLock();
    }
}

[Event(EventNames.OnPutOnHolyEquipment)]
public sealed class HolyFurnishPad_OnPutOnHolyEquipment : AEvent<BagItem, int>
{
    public override void Run(BagItem piece, int pos) => HolyFurnishPad.ShowingTab()?.OnPutOnEquipment(piece, pos);
}

[Event(EventNames.OnPutOffHolyEquipment)]
public sealed class HolyFurnishPad_OnPutOffHolyEquipment : AEvent<long>
{
    public override void Run(long backpackId) => HolyFurnishPad.ShowingTab()?.OnRemoveEquipment(backpackId);
}
