/*
 * Previews the holy suits: a tree of suits grouped by type and, for the chosen suit, its pieces,
 * its fight soul and its bonus steps. SetData rebuilds the tree and ends in DefaultClick; each
 * choice runs OnClickTreeItem, which asks the shared data for the soul's state and the worn count
 * and hands them to SetTip and SetRightSuitPro. The latter wraps each row of the step list in a
 * new AllProItem, which writes the step's title and attributes in the colour style passed to it.
 */
namespace QKHF;

/// <summary>One piece-count step of a suit's bonus: its title and its attribute rows.</summary>
public sealed class AllProItem : UIComponentBase
{
    private Widget? title;
    private ListView? proUiList;
    private string activeNum = "";
    private string noActiveNum = "";
    private string add = "";

    public AllProItem(Panel self)
        : base(self) => Init();

    protected override void Init_BindingComponent()
    {
        title = Self.Child("Title");
        proUiList = Self.Child<ListView>("ProList");
    }

    protected override void BindLanguage()
    {
        activeNum = GameHelper.GetLanText(HolyFurnishSubPad.Name, "ActiveNum");
        noActiveNum = GameHelper.GetLanText(HolyFurnishSubPad.Name, "NoActiveNum");
        add = GameHelper.GetLanText("TabPad_HolyFunrnishBag", "add");
    }

    /// <summary>
    /// A step of one piece has a text of its own without a number; for other steps the count is
    /// formatted in, so a reached step of 4 puts 4 into activeNum.
    /// </summary>
    public void SetTitle(int count, bool reached) =>
        title?.Text =
            count == 1
                ? GameHelper.GetLanText(HolyFurnishSubPad.Name, reached ? "ActiveNumOne" : "NoActiveNumOne")
                : string.Format(reached ? activeNum : noActiveNum, count);

    /// <summary>Each entry is a piece count, an attribute, a value and its kind (1 for tenths of a percent).</summary>
    public void SetProUilist(List<ConfigStringDataBase> entries, string style)
    {
        if (proUiList is null)
            return;

        // The list is sized to its entries before it is filled: 3 entries give a height of 87.
        proUiList.Height = 29 * entries.Count;
        proUiList.Show(
            entries,
            (entry, row) =>
            {
                // Index 0 is left out, because the piece count is already in the title. A missing
                // element reads as 0, so an entry without a kind is shown as a plain value.
                var (id, value, kind) = (
                    entry.data.ElementAtOrDefault(1),
                    entry.data.ElementAtOrDefault(2),
                    entry.data.ElementAtOrDefault(3)
                );
                var name = AttrHelper.GetAttName(id);
                // Kind 1 wraps the name in the add text and turns the value into a percentage, so
                // 125 is shown as 12.5%. The style comes last and colours the finished text.
                row.Child("attkey")?.Text = string.Format(style, kind == 1 ? string.Format(add, name) : name);
                row.Child("attval")?.Text = string.Format(
                    style,
                    kind == 1 ? PropertyItem.Percent(value) : AttrHelper.GetAttStrByKey(id, value)
                );
            }
        );
    }
}

/// <summary>
/// The holy suits' preview: the suits by type at the left, the worn holy pieces in the middle, and for the chosen
/// suit its bonus steps, reached or not, and its fight soul, which a complete suit activates.
/// </summary>
public sealed class HolyFurnishSuitPreviewCom : UIComponentBase
{
    /// <summary>
    /// The piece count named in the tree titles and the soul's tip. The bonus steps do not use it;
    /// they compare the worn count with their own key.
    /// </summary>
    private const int Complete = 10;
    /// <summary>
    /// A format string whose {0} takes the text; SetTip uses it for the soul's title as well as the
    /// bonus steps do.
    /// </summary>
    private const string Reached = "[color=#4B9647]{0}[/color]";
    private const string NotReached = "[color=#b4b9b8]{0}[/color]";

    private TreeView lefttreelist = null!;
    private GUIBagItem awarditem = null!;
    private Widget tip = null!;
    private Button fightsoulprebtn = null!;
    private ListView proglist = null!;
    private string fightSoulTip = "";
    private TreeNode? defaultNode;
    /// <summary>
    /// Read by the activation handler when it is clicked, not when it is set; a suit without a soul
    /// leaves the former value here.
    /// </summary>
    private int fashionId;

    public HolyFurnishSuitPreviewCom(Panel self, GUIPadBase pad)
        : base(self, pad) => Init();

    public HolyFurnishCom holyFurnishCom { get; private set; } = null!;

    /// <summary>The suit last chosen.</summary>
    public int SuitId { get; private set; }

    private static HolyFunrnishData Data => PadDataManager.HolyFunrnishData;

    private static string Text(string key) => GameHelper.GetLanText(HolyFurnishSubPad.Name, key);

    protected override void Init_BindingComponent()
    {
        lefttreelist = Self.Child<TreeView>("leftTreeList")!;
        holyFurnishCom = new HolyFurnishCom(Self.Child<Panel>("HolyFurnishCom"), PadBase);
        awarditem = new GUIBagItem(Self.Child("AwardItem")!);
        tip = Self.Child("Tip")!;
        fightsoulprebtn = Self.Child<Button>("FightSoulPreBtn")!;
        proglist = Self.Child<ListView>("ProUiList")!;
        Self.Child("title")!.Text = Text("SuitProAddition");
        fightsoulprebtn.Title = Text("PreviewFightSoul");
        fightsoulprebtn.Clicked.Set(() => GameHelper.ShowTip_OperationTips("common", "noFunction"));
        fightSoulTip = Text("FightSoulTip");
        // The handlers are set while binding, before SetData adds the first node, so that
        // RenderNode draws the tree from the start.
        lefttreelist.NodeRenderer = RenderNode;
        lefttreelist.Expanding = OnExpand;
        lefttreelist.ItemClicked.Add(OnClickTreeItem);
    }

    public void SetData()
    {
        ShowComponent();
        RemoveAllItem();
        CreateSuitTree();
        holyFurnishCom.ShowHero();
        holyFurnishCom.SetHolyEquipment(0);
        // Has to come last: it switches holyFurnishCom to the chosen suit's pieces, after the call
        // above has set the general view.
        DefaultClick();
    }

    private void RemoveAllItem()
    {
        // Dropped together with the nodes, since CreateSuitTree takes a new default leaf only
        // while this is null.
        defaultNode = null;
        lefttreelist.Root.Clear();
    }

    /// <summary>The holy suits by type; a suit is holy when its pieces are holy furnishings.</summary>
    private void CreateSuitTree()
    {
        var first = true;
        foreach (var (type, suits) in LoadConfigManager.SuitContainer.dictType)
        {
            // A type without a holy suit gets no folder, so the folder that starts open is the
            // first one added, not necessarily the first type.
            var holy = suits.Where(IsHolySuit).ToList();
            if (holy.Count == 0)
                continue;

            var folder = new TreeNode(isFolder: true) { Data = type, Expanded = first };
            foreach (var suit in holy)
            {
                var leaf = new TreeNode { Data = suit };
                folder.Add(leaf);
                defaultNode ??= leaf;
            }

            lefttreelist.Root.Add(folder);
            first = false;
        }
    }

    /// <summary>
    /// One piece of the holy type is enough. A suit without a list of pieces is not holy, and an id
    /// missing from the item table simply does not match.
    /// </summary>
    private static bool IsHolySuit(Config_suit suit) =>
        LoadConfigManager.SuitContainer.GetSuitAllEqpId(suit.SUIT_ID) is { } ids
        && ids.Exists(id =>
            LoadConfigManager.ItemContainer.dict.GetValueOrDefault(id)?.TYPE == ItemType.HolyFurnishing
        );

    private void RenderNode(TreeNode node, Panel cell)
    {
        // The type of Data tells the nodes apart: an int is a folder's suit type, a Config_suit is
        // a leaf.
        switch (node.Data)
        {
            case int type:
                cell.Child("title")?.Text = Text($"Suit_{type}");
                break;
            case Config_suit suit:
                cell.Data = suit;
                cell.Name = $"suit_{suit.SUIT_ID}";
                (cell.Child("icon") as ImageLoader)?.Url = SoulIcon(suit);
                // Only the worn count is needed here, so the returned flag is dropped; with 4
                // pieces worn, the num_max text receives 4 and 10.
                Data.SuitIsActive(suit.SUIT_ID, out var worn);
                cell.Child("title")?.Text =
                    Text($"holySuitId_{suit.SUIT_ID}") + string.Format(Text("num_max"), worn, Complete);
                break;
        }
    }

    /// <summary>
    /// The icon follows the quality of the item that the suit's fashion shows. A suit without a
    /// fashion, an id missing from either table or a quality other than 4, 5 or 6 gives an empty
    /// url.
    /// </summary>
    private static string SoulIcon(Config_suit suit)
    {
        if (
            suit.SHENG_HUN == 0
            || LoadConfigManager.FashionContainer.dict.GetValueOrDefault(suit.SHENG_HUN) is not { } fashion
        )
            return "";

        return LoadConfigManager.ItemContainer.dict.GetValueOrDefault(fashion.ITEM_SHOW)?.QUALITY switch
        {
            4 => GUIHelper.GetPackageUrl(HolyFurnishSubPad.Name, "魂（紫色）"),
            5 => GUIHelper.GetPackageUrl(HolyFurnishSubPad.Name, "魂（黄色）"),
            6 => GUIHelper.GetPackageUrl(HolyFurnishSubPad.Name, "魂（红色）"),
            _ => "",
        };
    }

    /// <summary>
    /// Keeps at most one folder open by folding the others when one opens. The early return also
    /// ends any call that this folding brings about.
    /// </summary>
    private void OnExpand(TreeNode node, bool opens)
    {
        if (!opens)
            return;

        foreach (var folder in lefttreelist.Root.Children)
            if (folder != node)
                folder.Expanded = false;
    }

    private void OnClickTreeItem()
    {
        // A folder or an empty selection is ignored, so the suit chosen before stays on show.
        if (lefttreelist.SelectedNode is not { Data: Config_suit suit })
            return;

        holyFurnishCom.Model = 1;
        holyFurnishCom.SetTypeHolyEquipment(suit.SUIT_ID);
        SuitId = suit.SUIT_ID;
        // One call gives both the soul's state and the worn count, so the tip and the bonus steps
        // rest on the same reading.
        var state = Data.GetSoulState(suit.SUIT_ID, suit.SHENG_HUN, out var worn);
        SetTip(suit.SHENG_HUN, state);
        SetRightSuitPro(suit.SUIT_ID, worn);
    }

    /// <summary>
    /// The handler hangs on ItemClicked, so it is called directly here instead of relying on a
    /// selection made by code to raise it.
    /// </summary>
    public void DefaultClick()
    {
        if (defaultNode is not null)
            lefttreelist.SelectedNode = defaultNode;
        OnClickTreeItem();
    }

    private void SetTip(int fashion, int state)
    {
        // A suit whose fashion is 0 has no fight soul: the item, the tip and the preview button
        // are hidden together and nothing else is set.
        var shown = fashion != 0;
        awarditem.Self.Visible = tip.Visible = fightsoulprebtn.Visible = shown;
        if (!shown)
            return;

        fashionId = fashion;
        if (LoadConfigManager.FashionContainer.dict.GetValueOrDefault(fashion) is not { } row)
            return;

        awarditem.SetValue(row.ITEM_SHOW, 1);
        // State 3 has a colour of its own and, below, an empty tip. States 2 and lower share a
        // colour and differ in text and in what a click does.
        var (text, colour) = state switch
        {
            3 => ("Active", "[color=#E62E1B]{0}[/color]"),
            2 => ("Lock", Reached),
            _ => ("NoLock", Reached),
        };
        awarditem.SetExtraTitle(string.Format(colour, Text(text)));
        // Set at each call, because the one award item serves all suits and would otherwise keep
        // the former suit's handler. In state 2 a click sends the activation; in other states it
        // opens the item's tips.
        awarditem.ActionOnClick =
            state == 2
                ? _ => CServicesFashion.SendFashionActivate(fashionId)
                : cell =>
                    Game.EventSystem.Run<BagItem, Widget?>(
                        EventNames.ItemTipsPad_ShowTips,
                        cell.BagItem!,
                        awarditem.Self
                    );
        tip.Text = state == 3 ? "" : string.Format(fightSoulTip, Complete);
    }

    private void SetRightSuitPro(int suitId, int worn)
    {
        var steps = LoadConfigManager.SuitContainer.GetSuitAllPro(suitId);
        // A suit without steps becomes an empty list, so the former suit's rows are still
        // replaced.
        var list = steps?.ToList() ?? [];
        proglist.Show(
            list,
            (step, row) =>
            {
                var item = new AllProItem(row);
                // A step counts as reached from its own piece count on: with 4 worn, steps 2 and 4
                // are reached and step 6 is not.
                item.SetTitle(step.Key, worn >= step.Key);
                item.SetProUilist(step.Value, worn >= step.Key ? Reached : NotReached);
            }
        );
        // There is no row 0 to scroll to in an empty list.
        if (list.Count > 0)
            proglist.ScrollToIndex(0);
    }
}
