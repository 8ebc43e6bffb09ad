namespace QKHF;

/// <summary>
/// The weapon tools: the weapon-tool tab, and over it the child panels that open from it one at a time (the shura
/// bag and the decomposition). It routes the shura system's refreshes and binds the shura dots to its tab.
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
            if ((Frame?.TabCtrl.Index ?? 0) == 0 && SubPad == StrongChild)
                WeaponTool_StrongCom.RefreshStrongCom();
        });
    }

    public override void OnHide()
    {
        base.OnHide();
        _subPadCtrl.Index = NoChild;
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
        if (_fullMainFrame?.RedList.ElementAtOrDefault(0) is { } red)
        {
            foreach (var menu in (int[])[ShuraSystem.BetterEquipMenu, ShuraSystem.GemMenu, ShuraSystem.StrongMenu])
                BindRed(menu, red);
        }
    }

    public void RefreshRedPoint()
    {
        var data = GameDataManager.Red.GetPadRedData(Name)?.Data;
        if ((Frame?.TabCtrl.Index ?? 0) != 0)
            return;
        TabPad_WeaponTool?.SetClientRed(data);
        WeaponTool_StrongCom.SetClientRed(data);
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

    public void WeaponTool_OpenDecomposeCom(int type)
    {
        _subPadCtrl.Index = DecomposeChild;
        WeaponTool_DecomposeCom.SelectDecomposeEquipInfo(type);
    }

    public void WeaponTool_Close()
    {
        _subPadCtrl.Index = NoChild;
        WeaponTool_DecomposeCom.ClearData();
        WeaponTool_StrongCom.ClearData();
        WeaponTool_BagCom.ClearData();
    }

    public void RefreshBagCom() => WeaponTool_BagCom.RefreshBagCom();

    public void RefreshDecomposeCom() => WeaponTool_DecomposeCom.RefreshDecomposeCom();

    public void RefreshStrongCom() => WeaponTool_StrongCom.RefreshStrongCom();

    public void RefreshWeaponTool() => TabPad_WeaponTool?.RefreshWeaponTool();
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
