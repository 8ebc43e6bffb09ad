/*
 * Runs the seal tab and its five pages. Awake registers the tab with its pad, binds the pages to
 * their child components and fills the button column; the "type" controller then holds the current
 * page. Showing the tab or changing page raises events, which the seal pad's event classes bring
 * back to the page objects as refresh calls. Update and OnDestroy are passed by hand to the three
 * pages that show a model. HolySealPropertyCom stands apart: it only prints the worn seals'
 * attribute totals from the shared seal data.
 */
using System.Text;

namespace QKHF;

/// <summary>A page of the seal tab, bound to one child component of the tab.</summary>
public abstract class FuyinBase
{
    /// <summary>
    /// Null until Init stores the component, despite its type, so a page cannot be used before the
    /// tab's InitComponent has run.
    /// </summary>
    public virtual Panel Self { get; protected set; } = null!;

    public virtual void Init(Panel component) => Self = component;
}

/// <summary>
/// The seal tab of the holy-furnishing pad: five pages switched by a column of buttons, one dot each, and the tip that
/// takes a seal's mark apart.
/// </summary>
public sealed class TabPad_SealPad : GUIPadBase
{
    public const string Name = "TabPad_SealPad";
    public const int BagPage = 0;
    public const int StrongPage = 1;
    public const int SuitPage = 2;
    public const int ShenghunPage = 3;
    public const int MarkPage = 4;
    /// <summary>
    /// Bounds the button column, OpenChildPad and the dot loop. A further page needs this raised, a
    /// case in OnPageChanged and, if it has a dot, one in SetListRed.
    /// </summary>
    private const int PageCount = 5;
    private const int TidyWait = 10;

    private readonly FuyinBag _fuyinBag = new();
    private readonly FuyinStrong _fuyinStrong = new();
    private readonly FuyinSuit _fuyinSuit = new();
    private readonly FuyinKeyin _fuyinKeyin = new();
    private readonly FuyinShenghun _fuyinShenghun = new();
    private ListView _leftIconList = null!;
    private HolyFurnishPad? _father;
    private DisassembleTip? disassembleTip;
    private Controller type = null!;

    /// <summary>Page index to the dot of its button.</summary>
    public Dictionary<int, Widget> RedBtnDic { get; } = [];

    public FuyinBag Bag => _fuyinBag;

    public FuyinStrong Strong => _fuyinStrong;

    public FuyinSuit Suit => _fuyinSuit;

    public FuyinShenghun Shenghun => _fuyinShenghun;

    public FuyinKeyin Keyin => _fuyinKeyin;

    public int Page => type.Index;

    private static FuyinData Data => GameDataManager.FuyinData;

    public override void Awake()
    {
        base.Awake();
        // The refresh events find this tab through the pad's Fuyin property. If neither the owner
        // nor an active pad is found, the tab is not registered and those events cannot reach it.
        _father = Owner as HolyFurnishPad ?? HolyFurnishPad.Active();
        _father?.Fuyin = this;
        InitComponent();
        disassembleTip = new DisassembleTip(Content.Child<Panel>("DisassembleTip"));
        // Has to follow InitComponent, which assigns the controller.
        type.Changed.Add(OnPageChanged);
        InitIcon();
    }

    private void InitComponent()
    {
        _leftIconList = Content.Child<ListView>("leftIconList")!;
        _fuyinBag.Init(Content.Child<Panel>("FuyinBag")!);
        _fuyinStrong.Init(Content.Child<Panel>("FuyinStrong")!);
        _fuyinSuit.Init(Content.Child<Panel>("FuyinSuit")!);
        _fuyinKeyin.Init(Content.Child<Panel>("FuyinKeyin")!);
        _fuyinShenghun.Init(Content.Child<Panel>("FuyinShenghun")!);
        type = Content.Controller("type")!;
    }

    private void InitIcon()
    {
        _leftIconList.Count = PageCount;
        for (var i = 0; i < PageCount; i++)
        {
            if (_leftIconList.CellAt(i) is not Panel button)
                continue;
            // The loop variable is shared by all passes, so a click handler capturing i itself
            // would see 5 after the loop, which OpenChildPad rejects; the copy keeps each button's
            // own page.
            var page = i;
            (button.Name, button.Text) = ($"{i}", "");
            button.Controller("type")?.Index = i;
            button.Child("iconText")?.Text = GameHelper.GetLanText("fuyinpad", $"type_{i}");
            button.Clicked.Set(() => OpenChildPad(page));
            if (button.Child("red") is { } red)
                RedBtnDic[i] = red;
        }

        SelectButton(type.Index);
    }

    private void SelectButton(int page)
    {
        for (var i = 0; i < PageCount; i++)
            _leftIconList.Select(i, i == page);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        OpenChildPad(BagPage);
        var furnish = PadDataManager.HolyFunrnishData;
        // The wait is stored in the holy-furnishing data, not in the tab. At 0 a tidy request goes
        // out and the value becomes 10; showing the tab again while it stands at 4 sends nothing.
        if (furnish.refreshTime < 1)
        {
            CServicesBackPack.SendTidyBackPack((int)BagConst.BagLocation.LOCATION_FUYIN_BAG);
            furnish.refreshTime = TidyWait;
        }

        // Raised outright, so the refresh does not depend on the controller reporting a change
        // when the bag page was already selected. The suit and shenghun lists are left to
        // OnPageChanged.
        Raise(EventNames.SealPad_RefreshFuyinItem);
        Raise(EventNames.SealPad_RefreshWearFuyinItem);
        Raise(EventNames.UpdateFuyinStrongList);
        Raise(EventNames.UpdateFuyinKeyinList);
        _fuyinBag.SetSelectedIndex();
        _fuyinBag.ShowHero();
        _fuyinSuit.ShowHero();
        _fuyinKeyin.ShowHero();
    }

    public override void Update()
    {
        _fuyinBag.UpdateModel();
        _fuyinSuit.UpdateModel();
        _fuyinKeyin.UpdateModel();
    }

    /// <summary>
    /// FuyinBase has no destroy hook, so the pages' models are released from here.
    /// </summary>
    public override void OnDestroy()
    {
        base.OnDestroy();
        _fuyinBag.DisposeModel();
        _fuyinSuit.DisposeModel();
        _fuyinKeyin.DisposeModel();
    }

    public void OpenChildPad(int index)
    {
        if (index is < 0 or >= PageCount)
            return;
        type.Index = index;
        // Also called from OnPageChanged; calling it here keeps the button selected when the index
        // was already this page.
        SelectButton(index);
    }

    private void OnPageChanged()
    {
        SelectButton(type.Index);
        switch (type.Index)
        {
            // The bag page needs two refreshes, one for the bag's contents and one for the worn
            // seals.
            case BagPage:
                Raise(EventNames.SealPad_RefreshFuyinItem);
                Raise(EventNames.SealPad_RefreshWearFuyinItem);
                break;
            case StrongPage:
                Raise(EventNames.UpdateFuyinStrongList);
                break;
            case SuitPage:
                Raise(EventNames.UpdateFuyinSuitList);
                break;
            case ShenghunPage:
                Raise(EventNames.UpdateFuyinShenghunList);
                break;
            case MarkPage:
                Raise(EventNames.UpdateFuyinKeyinList);
                break;
        }
    }

    private static void Raise(string id) => MainGame.EventSystem.Run(id);

    public void FuyinDisassembleTipComponent(BagItem bagItem)
    {
        if (disassembleTip is null)
            return;
        // The item is set before the tip is shown, so the tip does not open on the previous one.
        disassembleTip.SetBagItem(bagItem);
        disassembleTip.ShowComponent();
    }

    /// <summary>The five page dots; the suits page has none. The pages add what they mark to the seal data's count.</summary>
    public void SetListRed()
    {
        foreach (var dot in RedBtnDic.Values)
            dot.Visible = false;
        // Must come before the pages run, because they add to this count: with 3 marks, a second
        // call without the reset would leave 6.
        Data.redCount = 0;
        for (var page = 0; page < PageCount; page++)
        {
            // Worked out before the dot is looked up, so a page whose button has no dot still adds
            // its marks to the count.
            var lit = page switch
            {
                BagPage => _fuyinBag.SetRed(),
                StrongPage => _fuyinStrong.SetEquipRed(),
                ShenghunPage => Data.shenghunRed != 0,
                MarkPage => _fuyinKeyin.SetRed(),
                _ => false,
            };
            if (RedBtnDic.TryGetValue(page, out var dot))
                dot.Visible = lit;
        }
    }
}

/// <summary>The five-element attributes of the worn seals, as the holy-seal copy shows them.</summary>
public sealed class HolySealPropertyCom : UIComponentBase
{
    private readonly Widget? closeBg;
    private readonly Widget? title;
    private readonly Widget? proName;
    private readonly Widget? proNum;

    public HolySealPropertyCom(Panel component)
        : base(component)
    {
        closeBg = component.Child("closeBg");
        title = component.Child("title");
        proName = component.Child("proName");
        proNum = component.Child("proNum");
        closeBg?.Clicked.Set(OnHide);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetAttr();
    }

    public void SetInfo() => SetAttr();

    /// <summary>
    /// Adds one line to each builder per attribute, so the nth name stands beside the nth value in
    /// the two text fields. Any line added to one must be added to the other. With no attributes
    /// both texts are empty.
    /// </summary>
    private void SetAttr()
    {
        var names = new StringBuilder();
        var values = new StringBuilder();
        foreach (var (id, value) in GameDataManager.FuyinData.GetAllEqpFiveAtt())
        {
            names.Append(GameHelper.GetLanText("AttNameOppse", id)).Append('\n');
            values.Append(value).Append('\n');
        }

        title?.Text = GameHelper.GetLanText("HolySealCopy", "arrTitle");
        proName?.Text = names.ToString();
        proNum?.Text = values.ToString();
    }
}
