/*
 * Holds an attribute panel, which both this strengthen page and the recolour page create in pairs,
 * and the strengthen page itself. A click on a filled slot looks up the position's level, takes
 * the cost and rate of the next level, and fills the left panel with the present attributes and
 * the right one with the next. The strengthen button goes through HolyFurnishCost, which works
 * with the position and costs remembered from that click. When the answer comes, RefreshPad
 * repeats the display for the same position.
 */
namespace QKHF;

/// <summary>The level, title and attribute rows of one strengthen level of a holy position.</summary>
public sealed class HolyFunrnishStrongAtt(Panel self) : UIComponentBase(self)
{
    private const string NextColour = "42910E";
    private const string NowColour = "795350";

    private Widget? level;
    private Widget? title;
    private ListView? attList;
    private readonly List<NormalBaseAtt> atts = [];

    protected override void Init_BindingComponent()
    {
        level = Self.Child("level");
        title = Self.Child("title");
        attList = Self.Child<ListView>("attList");
        // The rows are those the list has at this moment; none are created later, so their number
        // caps how many attributes can be shown.
        foreach (var row in attList?.Children.OfType<Panel>() ?? [])
        {
            var att = new NormalBaseAtt(row);
            att.Init();
            atts.Add(att);
        }
    }

    /// <summary>
    /// The flag picks only the colour; the caller supplies the right attribute set for the level.
    /// </summary>
    public void SetLevel(int lvl, Dictionary<int, float> set, bool next)
    {
        level?.Text = $"+{lvl}";
        Show(set, next ? NextColour : NowColour);
    }

    /// <summary>
    /// A recolour has no level, so the text is emptied, and both of that page's panels get the same
    /// colour.
    /// </summary>
    public void SetHuanCai(Dictionary<int, float> set)
    {
        level?.Text = "";
        Show(set, NextColour);
    }

    public void SetTitle(string text) => title?.Text = text;

    private void Show(Dictionary<int, float> set, string colour)
    {
        var pairs = set.ToList();
        for (var i = 0; i < atts.Count; i++)
        {
            // Rows beyond the set are hidden and not filled: with five rows and three attributes,
            // rows 0 to 2 show and 3 and 4 disappear. With six attributes the sixth is not shown.
            atts[i].Self.Visible = i < pairs.Count;
            if (i < pairs.Count)
                atts[i].SetAttColor(pairs[i].Key, pairs[i].Value, colour);
        }

        attList?.ScrollToIndex(0);
    }
}

/// <summary>
/// The strengthen page of the holy-furnishing tab: the chosen position's piece, its level's attributes now and next,
/// the cost and the chance of the next step, and the request. An empty position tells where its pieces come from.
/// </summary>
public sealed class HolyFunrnishStrong(Panel self, TabPad_HolyFunrnishBag bagfather) : UIComponentBase(self, bagfather)
{
    private const int NextPage = 0;
    private const int TopPage = 1;
    private const int EmptyPage = 2;
    /// <summary>
    /// HolyFurnishPad binds this same red id to the dot of StrongBtn, so the two numbers must stay
    /// equal.
    /// </summary>
    private const int StrengthenRed = 16101;
    private const int SourceLinkBase = 1000;

    private GUIBagItem showItem = null!;
    private HolyFunrnishStrongAtt left = null!;
    private HolyFunrnishStrongAtt right = null!;
    private Button questionBtn = null!;
    private Widget rateTextField = null!;
    private ListView costitemlist = null!;
    private Button strongBtn = null!;
    private Controller state = null!;
    private Widget getText = null!;
    private Button getBtn = null!;
    private Widget nextCombat = null!;
    private Button chainBtn = null!;
    private HolyFunrnish_ChainTip holyFunrnish_ChainTip = null!;
    private Widget? itemName;
    private Widget? tip;
    private string helpTipStr = "";
    private List<BagItem> costItems = [];
    private int rate;
    private int urlId;
    private readonly HolyBagReds reds = new(bagfather, StrengthenRed);

    /// <summary>The position of the chosen slot; 0 for none.</summary>
    public int lastSelectPos { get; private set; }

    public int State => state.Index;

    private static HolyFunrnishData Data => PadDataManager.HolyFunrnishData;

    private static string Text(string key) => GameHelper.GetLanText("TabPad_HolyFunrnishStrong", key);

    protected override void Init_BindingComponent()
    {
        showItem = new GUIBagItem(Self.Child("item")!);
        left = new HolyFunrnishStrongAtt(Self.Child<Panel>("left")!);
        left.Init();
        right = new HolyFunrnishStrongAtt(Self.Child<Panel>("right")!);
        right.Init();
        questionBtn = Self.Child<Button>("questionBtn")!;
        rateTextField = Self.Child("rate")!;
        costitemlist = Self.Child<ListView>("itemList")!;
        strongBtn = Self.Child<Button>("strongBtn")!;
        state = Self.Controller("state")!;
        getText = Self.Child("getText")!;
        getBtn = Self.Child<Button>("getBtn")!;
        nextCombat = Self.Child("nextCombat")!;
        chainBtn = Self.Child<Button>("chain")!;
        // The chain tip is built on a panel of the parent tab, so hiding this page does not by
        // itself close it; SubHide closes it separately. It starts closed and opens from the chain
        // button.
        holyFunrnish_ChainTip = new HolyFunrnish_ChainTip(bagfather.ChainTipPanel, bagfather);
        holyFunrnish_ChainTip.Init();
        holyFunrnish_ChainTip.CloseComponent();
        itemName = Self.Child("itemName");
        tip = Self.Child("tip");
    }

    protected override void InitEvent()
    {
        // helpTipStr is read at the click, so it does not matter that InitLanguage fills it in a
        // different step.
        questionBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(questionBtn, helpTipStr));
        strongBtn.Clicked.Set(OnClickStrongBtn);
        getBtn.Clicked.Set(() => GameHelper.ExecuteUrlById(urlId));
        chainBtn.Clicked.Set(OnClickChainBtn);
    }

    public HolyFunrnish_ChainTip ChainTip => holyFunrnish_ChainTip;

    private void OnClickChainBtn()
    {
        holyFunrnish_ChainTip.ShowComponent();
        holyFunrnish_ChainTip.SetData();
    }

    /// <summary>After a chain grade's answer: the open tip shows the chain as it now stands.</summary>
    public void RefreshChainTip()
    {
        // A closed tip needs no refresh, because OnClickChainBtn fills it each time it opens.
        if (holyFunrnish_ChainTip.Self.Visible)
            holyFunrnish_ChainTip.SetData();
    }

    protected override void InitLanguage()
    {
        helpTipStr = Text("HelpTip");
        strongBtn.Title = Text("Strongbtn");
        chainBtn.Title = Text("chainBtn");
        getText.Text = Text("NoEquip");
        getBtn.Title = Text("GetHolyEquipBtn");
        left.SetTitle(Text("NowLevel"));
        right.SetTitle(Text("NextLevel"));
    }

    public void SubShow()
    {
        ShowComponent();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        bagfather.ClickSlot(lastSelectPos);
    }

    /// <summary>
    /// The position returns to 0, so the next SubShow asks for slot 0 and not the last one used.
    /// The quick-buy callback set in SubShow is cleared here and must be kept paired with it.
    /// </summary>
    public void SubHide()
    {
        holyFunrnish_ChainTip.CloseComponent();
        CloseComponent();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
        lastSelectPos = 0;
        bagfather.SetCombat(Data.GetAllEqpScore());
    }

    public void OnClickClose() => SubHide();

    /// <summary>The tab's rank changed: its slots are filled anew and the first is chosen.</summary>
    public void OnClickLefTog(UiEvent? context)
    {
        // Null means a call from code and passes; a real event must carry a Button as its data.
        if (context is not null && context.Data is not Button)
            return;

        bagfather.SetEquipList();
        lastSelectPos = 0;
        bagfather.ClickSlot(lastSelectPos);
        reds.MarkSlots();
    }

    public void OnClickPosEquip(UiEvent click)
    {
        // Filled slots carry the piece's id as a long. If that id is not among the worn pieces,
        // the page stays as it was.
        if (
            click.Sender is not Button button
            || button.Data is not long id
            || Data.GetItemInfoFromBody(id) is not { } piece
        )
            return;

        var record = Data.GetPosInfoByPos(piece.ItemIndex);
        // The cost is that of the level to be reached: a position at level 7 asks for level 8. The
        // same call sets rate, so it must run before the rate text is written.
        costItems = Data.GetStrongCostList(piece.ItemConfig?.SUB_TYPE ?? 0, record.StrongLevel + 1, out rate);
        // This is the position that the strengthen request will send.
        lastSelectPos = int.TryParse(button.Name, out var pos) ? pos : piece.ItemIndex;
        bagfather.MarkSelected(button);
        SetHolyEqpData(piece, record.StrongLevel);
        RefreshCost();
        // The rate is shown as a tenth of its stored number, so 500 gives 50.
        rateTextField.Text = string.Format(Text("Target"), rate * 0.1f);
    }

    public void OnClickEmptyEquip(UiEvent click)
    {
        if (click.Sender?.Data is not long pos || pos < 1)
            return;

        bagfather.MarkSelected(click.Sender);
        // Position 12 leads to link 1012.
        urlId = (int)pos + SourceLinkBase;
        state.Index = EmptyPage;
        // With 0 here HolyFurnishCost.Strengthen sends nothing, since it wants a position of at
        // least 1.
        lastSelectPos = 0;
        HolyFurnishCom.ShowEmptyPosition(showItem, pos);
        itemName?.Text = "";
    }

    private void SetHolyEqpData(BagItem piece, int level)
    {
        showItem.SetValue(piece);
        showItem.SetSpecialIconVisible(false);
        // The cell's count text carries the strengthen level instead of an amount.
        showItem.SetCount($"+{level}");
        itemName?.Text = piece.ItemName;
        nextCombat.Text = "";
        var current = Data.GetStrongProList(piece.ItemIndex, level, out var next);
        // When the present level gives no attributes, the left panel lists those of the next level
        // at 0, so that the two sides can be compared row by row.
        left.SetLevel(level, current.Count > 0 ? current : next.ToDictionary(pair => pair.Key, _ => 0f), false);
        if (Data.IsMaxStrongLvl(piece.ItemIndex, piece.ItemConfig?.QUALITY ?? 0, level))
        {
            state.Index = TopPage;
            // The keys go with the arguments 5, 6 and 7 passed to GetPosMaxStrongLevel, in this
            // order, giving three lines of text. Moving a key changes which limit it reports.
            string[] keys = ["newtips", "newtips1", "newtips2"];
            tip?.Text = string.Join(
                "\n",
                keys.Select(
                    (key, i) =>
                        string.Format(Text(key), piece.ItemName, Data.GetPosMaxStrongLevel(piece.ItemIndex, 5 + i))
                )
            );
            // At the top level there is no next step to show, so the right panel and the gain are
            // left out.
            return;
        }

        state.Index = NextPage;
        right.SetLevel(level + 1, next, true);
        // Measured against the real present attributes, not the zero-filled copy. A gain below 1
        // leaves the text blank, as it was cleared above.
        var gain = AttrHelper.GetCombat(next) - AttrHelper.GetCombat(current);
        if (gain >= 1)
            nextCombat.Text = string.Format(GameHelper.GetLanText("common", "upcombat"), gain);
    }

    /// <summary>
    /// Also the quick-buy callback: it redraws the costs of the last chosen piece with the amounts
    /// now owned, without working out the costs again.
    /// </summary>
    public void RefreshCost() => HolyFurnishCost.Show(costitemlist, costItems);

    private void OnClickStrongBtn() => HolyFurnishCost.Strengthen(lastSelectPos, costItems, costitemlist);

    /// <summary>After a strengthen answer: the chosen position shows its piece afresh.</summary>
    public void RefreshPad() => bagfather.ShowAgain(lastSelectPos);

    public void SetRed(Dictionary<int, List<long>>? data) => reds.Set(data);
}
