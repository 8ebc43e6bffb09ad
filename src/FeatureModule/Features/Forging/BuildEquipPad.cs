/*
 * Builds its parts in Awake and then ties them to the showing and hiding of the pad. Each OnShow
 * closes the chain tip, refreshes the balance and hands out the red data, while the dots are bound
 * in the first pass that finds a frame. SelectedTab, read from the frame, decides which tab gets
 * the red data and what the chain tip shows, so a tab change sends the data again through
 * OnTogValueChange. OnHide releases the tip's model and clears the bag's quick-buy callback.
 */
namespace QKHF;

/// <summary>
/// The forge: hosts the seven forging tabs in the full frame, binds their dots, keeps the new-currency line and owns
/// the forge-chain tip and the refinement break-through page. Its events route each forging reply to its tab.
/// </summary>
public sealed partial class BuildEquipPad : GUIPadBase
{
    /// <summary>
    /// These indexes are matched with the frame's selected toggle and also pick the dot from its
    /// RedList, so they must follow the order of the frame's tabs.
    /// </summary>
    public const int StrengthenTab = 0;
    public const int ComposeTab = 1;
    public const int GemTab = 2;
    public const int SuitTab = 3;
    public const int RefineryTab = 4;
    public const int JewelryTab = 5;
    public const int GhuaTab = 6;

    public TabPad_IntensityPad? TabPadIntensifyPad;
    public TabPad_EquipCompose? TabPadEquipCompose;
    public TabPad_StonePad? TabPadEquipStonePad;
    public TabPad_SuitEquip? TabPadEquipSuit;
    public TabPad_Jewelry? TabPadJewelry;
    public TabPad_Refinery? TabPadRefinery;
    public TabPad_Ghua? TabPadGhua;

    private BuildEquipPadView view = null!;
    /// <summary>
    /// Stays true through hide and show, since neither OnHide nor Dispose resets it.
    /// </summary>
    private bool dotsBound;

    public BuildEquip_ChainTip buildEquip_ChainTip = null!;
    public Refiney_Break Refiney_BreakCom = null!;

    /// <summary>
    /// Several menus may share a dot: 10001 and 10002 both bind to entry 0 of the frame's RedList.
    /// RefineryBreakMenu is left out because BlindAllRed binds it apart.
    /// </summary>
    private static readonly (int Menu, int Tab)[] TabDots =
    [
        (10001, StrengthenTab),
        (10002, StrengthenTab),
        (10012, ComposeTab),
        (10011, ComposeTab),
        (10013, ComposeTab),
        (10021, GemTab),
        (10022, GemTab),
        (10023, GemTab),
        (10024, GemTab),
        (10031, SuitTab),
        (10061, JewelryTab),
        (10062, JewelryTab),
        (10063, JewelryTab),
        (15501, RefineryTab),
        (15502, RefineryTab),
        (10071, GhuaTab),
        (10072, GhuaTab),
    ];

    private const int RefineryBreakMenu = 10041;
    /// <summary>
    /// 10011 and 10012 stand in TabDots too, so each is bound to the tab's dot and to its own
    /// toggle's.
    /// </summary>
    private const int ComposeToggleMenu = 10011;
    private const int SoulToggleMenu = 10012;

    /// <summary>The menus of the remake tab's two pages: the remake and the recolouring.</summary>
    private const int RemakeToggleMenu = 10071;
    private const int RecolourToggleMenu = 10072;

    /// <summary>The menus of the gem tab's three sub-toggles, in their order.</summary>
    private static readonly int[] GemToggleMenus = [10021, 10022, 10023];

    /// <summary>The menus of the jewelry tab's sub-toggles: strengthen, awaken, break through.</summary>
    private static readonly (int Toggle, int Menu)[] JewelryToggleMenus = [(0, 10062), (1, 10061), (2, 10063)];

    public int SelectedTab => Frame?.GetLastSubTogIndex() ?? 0;

    public override void Awake()
    {
        base.Awake();
        // The parts below take their components from the view, so it has to come first.
        view = new BuildEquipPadView(Content);
        buildEquip_ChainTip = new BuildEquip_ChainTip(view.ChainTip, this);
        buildEquip_ChainTip.Init();
        Refiney_BreakCom = new Refiney_Break(view.TupoCom, this);
        Refiney_BreakCom.Init();
        InitRemakeComponents();
    }

    public override void OnShow()
    {
        base.OnShow();
        BlindAllRed();
        buildEquip_ChainTip.CloseComponent();
        // Also runs OnTogValueChange, so the tab that is open gets its red data without waiting
        // for a tab change.
        SetAllServiceRed();
        RefreshLeftYb();
        if (Frame is { } frame)
            frame.TabCtrl.Changed.Add(OnTogValueChange);
    }

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
        // A BreakThroughPanel sets its cost refresh as this callback and clears it from its close
        // button; hiding the pad does not press that button, so the callback is cleared here.
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips);
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        OnTogValueChange();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        // Both tabs get the tick whichever tab is selected.
        TabPadEquipCompose?.UpdateTm();
        TabPadRefinery?.UpdateLF();
    }

    /// <summary>Binds each menu's dots once: the tab's dot, and the sub-toggle dots the tab offers.</summary>
    private void BlindAllRed()
    {
        // Without a frame it returns before the flag is set, so the next OnShow tries again.
        if (dotsBound || Frame is not { } frame)
            return;

        dotsBound = true;
        foreach (var (menu, tab) in TabDots)
        {
            if (frame.RedList.ElementAtOrDefault(tab) is { } dot)
                BindRed(menu, dot);
        }

        for (var toggle = 0; toggle < GemToggleMenus.Length; toggle++)
        {
            if (TabPadEquipStonePad?.GetThreeTog(toggle) is { } dot)
                BindRed(GemToggleMenus[toggle], dot);
        }

        if (TabPadEquipCompose?.GetDoubleRed(true) is { } composeDot)
            BindRed(ComposeToggleMenu, composeDot);
        if (TabPadEquipCompose?.GetDoubleRed(false) is { } soulDot)
            BindRed(SoulToggleMenu, soulDot);

        foreach (var (toggle, menu) in JewelryToggleMenus)
        {
            if (TabPadJewelry?.GetDoubleRed(toggle) is { } dot)
                BindRed(menu, dot);
        }

        if (TabPadGhua?.GetDoubleRed(true) is { } remakeDot)
            BindRed(RemakeToggleMenu, remakeDot);
        if (TabPadGhua?.GetDoubleRed(false) is { } colourDot)
            BindRed(RecolourToggleMenu, colourDot);

        if (frame.RedList.ElementAtOrDefault(RefineryTab) is { } refinery)
        {
            // This menu has two dots: the refinery tab's, which 15501 and 15502 also use, and the
            // one inside the tab.
            BindRed(RefineryBreakMenu, refinery);
            if (TabPadRefinery?.GetTupoRed() is { } breakDot)
                BindRed(RefineryBreakMenu, breakDot);
        }
    }

    /// <summary>Gives the shown tab the whole red data of the pad, so it can light its own rows.</summary>
    private void OnTogValueChange()
    {
        // Missing red data becomes an empty set, so the tab is still called.
        var red = HelpCompoent?.RedDataDic?.Data ?? [];
        switch (SelectedTab)
        {
            case StrengthenTab:
                TabPadIntensifyPad?.SetEquipRed(red);
                break;
            case ComposeTab:
                TabPadEquipCompose?.SetEquipRed(red);
                break;
            case GemTab:
                TabPadEquipStonePad?.SetEquipRed(red);
                break;
            case SuitTab:
                TabPadEquipSuit?.SetEquipRed(red);
                break;
            case RefineryTab:
                TabPadRefinery?.SetEquipRed(red);
                break;
            case JewelryTab:
                TabPadJewelry?.SetEquipRed(red);
                break;
            case GhuaTab:
                TabPadGhua?.SetEquipRed(red);
                break;
        }
    }

    /// <summary>The new-currency balance in the frame, with a button to buy more.</summary>
    public void RefreshLeftYb()
    {
        if (Frame is { } frame)
            ShoppingMallPad.ShowNewCurrency(frame);
    }

    public void ShowChainTip()
    {
        buildEquip_ChainTip.ShowComponent();
        buildEquip_ChainTip.SetData(SelectedTab);
    }

    public void RefreshChainTip()
    {
        // A closed tip needs no data, since ShowChainTip fills it when it opens.
        if (buildEquip_ChainTip.IsShow())
            buildEquip_ChainTip.SetData(SelectedTab);
    }

    public void SetDefault() => buildEquip_ChainTip.CloseComponent();

    public void RefreshTupo() => Refiney_BreakCom.RefreshTupo();

    public void OpenTupo(int pos) => Refiney_BreakCom.ShowMountTuPo(pos);

    /// <summary>
    /// Runs from OnHide and also when a map scene is left, so each step here must bear being
    /// repeated. A tab that is null is skipped.
    /// </summary>
    public void Dispose()
    {
        buildEquip_ChainTip.ReleaseModel();
        TabPadIntensifyPad?._lastSelectPos = 0;
        TabPadEquipCompose?._lastSelectPos = 0;
    }
}
