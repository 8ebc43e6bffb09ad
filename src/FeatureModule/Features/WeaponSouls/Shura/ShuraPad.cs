namespace QKHF;

/// <summary>
/// The shura pad: the weapon-tool tab with the child panels that open over it one at a time (strengthening, the
/// shura bag, the inlay and the decomposition), the weapon soul tab and the fight record tab. It routes the shura
/// system's refreshes and hands its dots to the shown tab.
/// </summary>
public sealed class ShuraPad : GUIPadBase
{
    public const string Name = "ShuraPad";
    public const int NoChild = 0;
    public const int StrongChild = 1;
    public const int BagChild = 2;
    public const int InlayChild = 3;
    public const int DecomposeChild = 4;

    private Controller _subPadCtrl = null!;
    private FullMainFrame? _fullMainFrame;

    public TabPad_WeaponTool? TabPad_WeaponTool { get; set; }

    public TabPad_WeaponSoul? TabPad_WeaponSoul { get; set; }

    public TabPad_FightRecord? TabPad_FightRecord { get; set; }

    public WeaponTool_InlayCom WeaponTool_InlayCom { get; private set; } = null!;

    public WeaponTool_BagCom WeaponTool_BagCom { get; private set; } = null!;

    public WeaponTool_DecomposeCom WeaponTool_DecomposeCom { get; private set; } = null!;

    public WeaponTool_StrongCom WeaponTool_StrongCom { get; private set; } = null!;

    public int SubPad => _subPadCtrl.Index;

    public override void Awake()
    {
        base.Awake();
        var view = new ShuraPadView(Content);
        _subPadCtrl = view.SubPadCtrl;
        Frame?.TabCtrl.Changed.Add(RefreshRedPoint);
        WeaponTool_DecomposeCom = new WeaponTool_DecomposeCom(view.WeaponToolDecomposeCom);
        WeaponTool_StrongCom = new WeaponTool_StrongCom(view.WeaponToolStrongCom);
        WeaponTool_BagCom = new WeaponTool_BagCom(view.WeaponToolBagCom);
        WeaponTool_InlayCom = new WeaponTool_InlayCom(view.WeaponToolInlayCom);
        WeaponTool_InlayCom.SetOnCLickCloseEvent(WeaponTool_Close);
        WeaponTool_InlayCom.SetTitle(GameHelper.GetLanText(Name, "WeaponTool_InlayCom"));
        WeaponTool_StrongCom.SetOnCLickCloseEvent(WeaponTool_Close);
        WeaponTool_StrongCom.SetTitle(GameHelper.GetLanText(Name, "WeaponTool_StrongCom"));
        WeaponTool_DecomposeCom.SetOnCLickCloseEvent(WeaponTool_Close);
        WeaponTool_DecomposeCom.SetTitle(GameHelper.GetLanText(Name, "WeaponTool_DecomposeCom"));
        WeaponTool_BagCom.SetOnCLickCloseEvent(WeaponTool_Close);
        WeaponTool_BagCom.SetTitle(GameHelper.GetLanText(Name, "WeaponTool_BagCom"));
    }

    public override void OnShow()
    {
        base.OnShow();
        BlindAllRed();
        SetAllServiceRed();
        PadDataManager.bagPacks?.SetNormalQuickBuyCallBack(() =>
        {
            switch (MainPage)
            {
                case 0 when SubPad == StrongChild:
                    WeaponTool_StrongCom.RefreshStrongCom();
                    break;
                case 1:
                    TabPad_WeaponSoul?.RefreshCostItems();
                    break;
                case 2:
                    TabPad_FightRecord?.FreshCostItems();
                    break;
            }
        });
    }

    /// <summary>The shown tab: 0 the weapon tools, 1 the weapon soul, 2 the fight record.</summary>
    public int MainPage => Frame?.TabCtrl.Index ?? 0;

    public override void OnHide()
    {
        base.OnHide();
        TabPad_WeaponSoul?.Dispose();
        // The children close with the pad, as by their own close button: a bag left open must not keep its type for
        // the arrows of the next opening.
        WeaponTool_Close();
        GameDataManager.ShuraData.CurSelectShuraType = -1;
        PadDataManager.bagPacks?.ClearNormalQuickBuyCallBack();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        RefreshRedPoint();
    }

    private void BlindAllRed()
    {
        if (HelpCompoent is { RedBindDic: not null } && _fullMainFrame is not null)
            return;
        _fullMainFrame = Frame;
        int[][] tabs =
        [
            [ShuraSystem.BetterEquipMenu, ShuraSystem.GemMenu, ShuraSystem.StrongMenu],
            [TabPad_WeaponSoul.RefineryRed, TabPad_WeaponSoul.UpStepRed],
            [TabPad_FightRecord.LevelRed, TabPad_FightRecord.SkillRed],
        ];
        for (var tab = 0; tab < tabs.Length; tab++)
        {
            if (_fullMainFrame?.RedList.ElementAtOrDefault(tab) is not { } red)
                continue;
            foreach (var menu in tabs[tab])
                BindRed(menu, red);
        }
    }

    public override void OnDestroy()
    {
        TabPad_WeaponSoul?.Dispose();
        base.OnDestroy();
    }

    public void RefreshRedPoint()
    {
        var data = GameDataManager.Red.GetPadRedData(Name)?.Data;
        switch (MainPage)
        {
            case 0:
                TabPad_WeaponTool?.SetClientRed(data);
                WeaponTool_InlayCom.SetClientRed(data);
                WeaponTool_StrongCom.SetClientRed(data);
                break;
            case 1:
                TabPad_WeaponSoul?.SetClientRed(data);
                break;
            case 2:
                TabPad_FightRecord?.SetClientRed(data);
                break;
        }
    }

    public void WeaponTool_OpenBagCom(int type)
    {
        _subPadCtrl.Index = BagChild;
        WeaponTool_BagCom.SetSelectShuraType(type);
    }

    public void WeaponTool_OpenStrongCom(int type)
    {
        _subPadCtrl.Index = StrongChild;
        WeaponTool_StrongCom.SetLeftEquip(type);
    }

    public void WeaponTool_OpenStrongCom_SelectWeapon(int itemId) => WeaponTool_StrongCom.SelectWeapon(itemId);

    public void WeaponTool_OpenInlayCom(int type)
    {
        _subPadCtrl.Index = InlayChild;
        WeaponTool_InlayCom.SelectShuraWeaponItem(type);
    }

    public void WeaponTool_OpenDecomposeCom(int type)
    {
        _subPadCtrl.Index = DecomposeChild;
        WeaponTool_DecomposeCom.SelectDecomposeEquipInfo(type);
    }

    public void WeaponTool_Close()
    {
        _subPadCtrl.Index = NoChild;
        WeaponTool_InlayCom.ClearData();
        WeaponTool_DecomposeCom.ClearData();
        WeaponTool_StrongCom.ClearData();
        WeaponTool_BagCom.ClearData();
    }

    public void RefreshBagCom() => WeaponTool_BagCom.RefreshBagCom();

    public void RefreshDecomposeCom() => WeaponTool_DecomposeCom.RefreshDecomposeCom();

    public void RefreshStrongCom() => WeaponTool_StrongCom.RefreshStrongCom();

    public void RefreshWeaponTool() => TabPad_WeaponTool?.RefreshWeaponTool();

    public void RefreshInlayCom() => WeaponTool_InlayCom.RefreshInlayCom();

    /// <summary>Says an item is short and shows where it is found, beside the widget that asked.</summary>
    public static void ShowShortItem(int itemId, object? near)
    {
        GameHelper.ShowTip_OperationTips("common", "NoEngoughItem");
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, BagItem.Create(0, itemId), near, true);
    }

    /// <summary>Asks with the cost shown; the confirmation sends only when every cost item is held.</summary>
    public static void AskWithCost(string sheet, string titleKey, string contentKey, List<BagItem> cost, Action send) =>
        GameHelper.ShowTip_Dialog_ItemShowNew(
            GameHelper.GetLanText(sheet, titleKey),
            GameHelper.GetLanText(sheet, contentKey),
            cost,
            VerticalAlignment.Top,
            click =>
            {
                if (ItemHelper.HasEngouchItem(cost, out var missing))
                    send();
                else
                    ShowShortItem(missing, click.Sender);
            },
            null,
            true,
            true
        );

    /// <summary>
    /// Fills a list with a cell for each shura type, in the table's order, each selecting its type when clicked.
    /// </summary>
    public static Dictionary<int, ShuraWeaponItem> FillTypeList(ListView list, Action<int> select)
    {
        var cells = new Dictionary<int, ShuraWeaponItem>();
        var types = LoadConfigManager.ShuraContainer?.dic1.Keys.ToList() ?? [];
        list.Count = types.Count;
        for (var i = 0; i < types.Count; i++)
        {
            var item = new ShuraWeaponItem((Button)list.Children[i]);
            item.Self.Name = $"{i}";
            item.SetData(types[i]);
            item.AddOnClick(select);
            cells[types[i]] = item;
        }

        return cells;
    }

    /// <summary>
    /// Marks an open type as the chosen one; a closed one is refused with what opens it, and the mark stays on the
    /// type chosen before.
    /// </summary>
    public static bool SelectType(int type, Dictionary<int, ShuraWeaponItem> cells, int selected)
    {
        if (!GameDataManager.ShuraData.CheckCanShuraTypeOpen(type))
        {
            TellTypeClosed(type, cells, selected);
            return false;
        }

        GameDataManager.ShuraData.CurSelectShuraType = type;
        foreach (var item in cells.Values)
            item.Self.Selected = item.Type == type;
        return true;
    }

    /// <summary>Offers the bosses that drop shura tools and gems when the bag has none for a slot.</summary>
    public static void OfferBosses(string sheet, string contentKey, string sureKey, string cancelKey) =>
        GameHelper.ShowTip_Dialog_NoParam(
            "",
            GameHelper.GetLanText(sheet, contentKey),
            () => GameHelper.ExecuteUrl("openui_BossPad_5"),
            null,
            GameHelper.GetLanText(sheet, sureKey),
            GameHelper.GetLanText(sheet, cancelKey)
        );

    private static void TellTypeClosed(int type, Dictionary<int, ShuraWeaponItem> cells, int selected)
    {
        GameHelper.ShowTip_OperationTipsText(
            string.Format(
                GameHelper.GetLanText(Name, "ShuraTypeNotOpen"),
                GameHelper.GetLanText(Name, "ShuraTypeName_" + (type - 1)),
                GameDataManager.ShuraData.GetTypeOpenLimit().GetValueOrDefault(type)
            )
        );
        foreach (var item in cells.Values)
            item.Self.Selected = item.Type == selected;
    }

    /// <summary>
    /// The shura type that the player has in sight on the open pad: the bag's own while the bag is open over the tab,
    /// where its tools' tips are read, else the tab's; −1 with the pad closed.
    /// </summary>
    public static int TypeInSight()
    {
        var data = GameDataManager.ShuraData;
        if (GUIManager.Instance.GetActivePad<ShuraPad>() is not { } pad)
            return -1;
        return pad.SubPad == BagChild && data.CurBagSelectShuraType > 0
            ? data.CurBagSelectShuraType
            : data.CurSelectShuraType;
    }

    /// <summary>A skill answer (sub-type 1) redraws the skills; anything else the record's soul.</summary>
    public void RefreshFightRecord(int subType) => TabPad_FightRecord?.RefreshFightRecord(subType != 1);
}

[Event(EventNames.ShuraSystem_RefreshWeaponToolPadorChildrenCom)]
public sealed class ShuraPad_RefreshWeaponToolPadorChildrenCom : AEvent<int>
{
    public override void Run(int kind)
    {
        if (GUIManager.Instance.GetActivePad<ShuraPad>() is not { } pad)
            return;
        switch (kind)
        {
            case ShuraSystem.Unlocked or ShuraSystem.BagChanged or ShuraSystem.Worn or ShuraSystem.Decomposed:
                pad.RefreshWeaponTool();
                pad.RefreshInlayCom();
                pad.RefreshBagCom();
                pad.RefreshDecomposeCom();
                break;
            case ShuraSystem.Strengthened:
                pad.RefreshWeaponTool();
                pad.RefreshStrongCom();
                break;
        }
    }
}

[Event(EventNames.ShuraPad_OpenWeaponTool_InlayChildCom)]
public sealed class ShuraPad_OpenWeaponTool_InlayChildCom : AEvent<int, int, bool>
{
    public override void Run(int page, int slot, bool showReplace) =>
        GUIManager.Instance.GetActivePad<ShuraPad>()?.WeaponTool_InlayCom.OpenInlayChildCom(page, slot, showReplace);
}

[Event(EventNames.ShuraSystem_RefreshWeaponSoulorFightRecord)]
public sealed class ShuraPad_RefreshWeaponSoulorFightRecord : AEvent<int, int>
{
    public override void Run(int kind, int subType)
    {
        if (GUIManager.Instance.GetActivePad<ShuraPad>() is not { } pad)
            return;
        if (kind == 0)
        {
            pad.TabPad_WeaponSoul?.RefreshWeaponSoul();
            pad.TabPad_FightRecord?.RefreshFightRecord(true);
        }
        else if (kind == 2)
        {
            pad.RefreshFightRecord(subType);
        }
    }
}

[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class ShuraPad_OnQuitMapSceneEnd : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<ShuraPad>()?.TabPad_WeaponSoul?.Dispose();
}

[Event(EventNames.Red_OnPadRedDataChanged)]
public sealed class ShuraPad_Red_OnPadRedDataChanged : AEvent<string>
{
    public override void Run(string padName)
    {
        if (padName == ShuraPad.Name)
            GUIManager.Instance.GetActivePad<ShuraPad>()?.RefreshRedPoint();
    }
}

/// <summary>The base of the weapon tool's child panels: a title and a close button.</summary>
public abstract class WeaponTool_ChildCom
{
    protected WeaponTool_ChildCom(Panel self)
    {
        Self = self;
        onClosePad = self.Find("OnClosePad") as Button;
        title = self.Find("title") as TextWidget;
    }

    public Panel Self { get; }

    protected Button? onClosePad;
    protected TextWidget? title;

    public virtual void SetClientRed(Dictionary<int, List<long>>? red) { }

    public virtual void ClearData() { }

    public void SetTitle(string text) => title?.Text = text;

    public void SetOnCLickCloseEvent(Action close) => onClosePad?.Clicked.Set(close);
}

/// <summary>One shura type in a list: its badge, name and stars; grey while it is not open.</summary>
public sealed class ShuraWeaponItem
{
    private readonly Button self;
    private readonly ImageLoader? _icon;
    private readonly TextWidget? _level;
    private readonly Widget? _red;
    private readonly TextWidget? _starTxt;
    private readonly string noActiveStr;
    private int type;
    private bool isOpen;

    public ShuraWeaponItem(Button cell)
    {
        self = cell;
        _icon = cell.Child<ImageLoader>("icon");
        _level = cell.Child<TextWidget>("level");
        _red = cell.Child("red");
        _starTxt = cell.Find("starGroup/star") as TextWidget ?? cell.Find("star") as TextWidget;
        noActiveStr = GameHelper.GetLanText("TabPad_WeaponTool", "noActiveStr");
    }

    public Button Self => self;

    public int Type => type;

    private static ShuraData Data => GameDataManager.ShuraData;

    public void SetData(int shuraType)
    {
        type = shuraType;
        self.Data = shuraType;
        SetIcon();
        SetStar();
        SetLevel();
        SetActiveState();
    }

    public void SetIcon() => _icon?.Url = GUIHelper.GetPackageUrl(ShuraPad.Name, "ShuraType_" + type);

    public void SetStar() =>
        _starTxt?.Text = Data.GetShuraEquipTotalStar(type).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetLevel()
    {
        _level?.Alignment = TextAlignment.Right;
        _level?.Text = GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + type);
    }

    public void SetActiveState()
    {
        isOpen = Data.CheckCanShuraTypeOpen(type);
        // A closed type cannot be chosen: its click only tells what opens it, and the list keeps the open one chosen.
        self.SelectsOnClick = isOpen;
        SetGray(!isOpen);
        if (isOpen)
            return;
        _level?.Alignment = TextAlignment.Center;
        _level?.Text = noActiveStr;
    }

    public void SetGray(bool gray) => self.Greyed = gray;

    public void SetRed(bool visible) => _red?.Visible = visible && isOpen;

    public void AddOnClick(Action<int> click) => self.Clicked.Set(() => click(type));

    public void SimulationClick() => self.Click();
}
