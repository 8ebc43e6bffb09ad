namespace QKHF;

/// <summary>The window of holy strengthening (page 0) and of the holy suits' preview (page 1).</summary>
public sealed class HolyFurnishSubPad : GUIPadBase
{
    public const string Name = "HolyFurnishSubPad";
    public const int StrongPage = 0;
    public const int SuitPage = 1;

    private Controller padTypeCtrl = null!;
    private Widget title = null!;
    private string title1 = "";
    private string title2 = "";

    public HolyFurnishStrongCom HolyFurnishStrongCom { get; private set; } = null!;

    public HolyFurnishSuitPreviewCom HolyFurnishSuitPreviewCom { get; private set; } = null!;

    public int Page => padTypeCtrl.Index;

    /// <summary>What a purchase refreshed when this window opened: the page beneath it.</summary>
    private Action? beneath;

    public override void Awake()
    {
        base.Awake();
        padTypeCtrl = Content.Controller("padTypeCtrl")!;
        title = Content.Child("Title")!;
        Content.Child<Button>("CloseBtn")?.Clicked.Set(Close);
        title1 = GameHelper.GetLanText(Name, "HolyFurnishStrong");
        title2 = GameHelper.GetLanText(Name, "HolyFurnishSuitPreview");
        HolyFurnishSuitPreviewCom = new HolyFurnishSuitPreviewCom(
            Content.Child<Panel>("HolyFurnishSuitPreviewCom")!,
            this
        );
        HolyFurnishStrongCom = new HolyFurnishStrongCom(Content.Child<Panel>("HolyFurnishStrongCom")!, this);
    }

    public override void OnShow()
    {
        base.OnShow();
        beneath = PadDataManager.bagPacks.NormalBuyCallBack;
        SetAllServiceRed();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        if (Page == StrongPage)
            HolyFurnishStrongCom.SetAllServiceRed(HelpCompoent?.RedDataDic?.Data);
    }

    public override void OnHide()
    {
        base.OnHide();
        // The page beneath gets back what a purchase refreshes, unless it changed it or went meanwhile.
        var bag = PadDataManager.bagPacks;
        if (bag.NormalBuyCallBack?.Target == HolyFurnishStrongCom)
            bag.SetNormalQuickBuyCallBack(beneath);
        beneath = null;
    }

    public void SetSelect(int idx)
    {
        padTypeCtrl.Index = idx;
        SetTile(idx);
        if (idx != StrongPage)
            HolyFurnishSuitPreviewCom.SetData();
        else
            HolyFurnishStrongCom.SetData();
    }

    public void SetTile(int idx)
    {
        if (idx == StrongPage)
            title.Text = title1;
        else if (idx == SuitPage)
            title.Text = title2;
    }

    public void SetPosClick(int pos)
    {
        if (Page == StrongPage)
            HolyFurnishStrongCom.SetPosClick(pos);
    }

    public void Refresh() { }
}

/// <summary>The sub pad's refresh event: it looks the pad up and has nothing to change.</summary>
[Event(EventNames.HolyFurnishSubPad_RefreshPad)]
public sealed class HolyFurnishSubPad_RefreshPad : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<HolyFurnishSubPad>()?.Refresh();
}
