/*
 * Lets the player choose a worn seal's position and ask the server to strengthen it. InitItemList
 * ties the list cells to positions, SetEquipList fills those with a worn seal, and SetDefaultClick
 * then picks the first visible one. OnClickPosEquip is the centre: it reads the position's entry
 * from the shared FuyinData, sets cost and _lastSelectPos, and paints both sides and the bar. The
 * two buttons only send requests from that state; the level moves once the answer is in FuyinData
 * and UpdataRight paints the position again. SealLevelAtt writes one side's level and attributes.
 */
namespace QKHF;

/// <summary>
/// The seal tab's strengthen page: the worn seals by position, the chosen position's level now and next with what each
/// gives, the experience toward the next level and the seal essence it still needs, six experience a point.
/// </summary>
public sealed class FuyinStrong : FuyinBase
{
    /// <summary>
    /// These three are the page numbers of the haveEquip controller, which State passes on, so they
    /// must match its pages.
    /// </summary>
    public const int NoSeal = 0;
    public const int Chosen = 1;
    public const int TopLevel = 2;
    /// <summary>
    /// FuyinSystem.BlacksmithStrong takes only answers carrying the same type number, so the two
    /// constants have to stay equal.
    /// </summary>
    private const int SealStrengthType = 1;
    private const int Once = 1;
    private const int AllPoints = 0;

    /// <summary>
    /// Keyed by seal position and filled during Init; later refreshes reuse the rows and only hide
    /// or fill them.
    /// </summary>
    private readonly Dictionary<int, IntensifyItem> equipItems = [];
    private ListView intensifyItemList = null!;
    private GUIBagItem? currEquip;
    private GUIBagItem? nextEquip;
    private SealLevelAtt? left;
    private SealLevelAtt? right;
    private Widget? num;
    private ProgressBar? experience;
    private Controller haveEquip = null!;
    private Widget? costIcon;
    private Widget? _nextCombat;
    /// <summary>
    /// Replaced whenever a position is chosen. Index 1 is the whole experience the next level
    /// takes; the bar's maximum and the missing essence come from it.
    /// </summary>
    private int[] cost = [0, 0];
    /// <summary>
    /// 0 means that no position is chosen; any other value is the position both strengthen requests
    /// send.
    /// </summary>
    private int _lastSelectPos;
    private string insTitle = "";
    private string insContent = "";

    private static FuyinData Data => GameDataManager.FuyinData;

    public int SelectedPos => _lastSelectPos;

    public int State => haveEquip.Index;

    public override void Init(Panel component)
    {
        base.Init(component);
        intensifyItemList = component.Child<ListView>("intensifyItemList")!;
        currEquip = component.Child("currEquip") is { } current ? new GUIBagItem(current) : null;
        nextEquip = component.Child("nextEquip") is { } next ? new GUIBagItem(next) : null;
        left = component.Child<Panel>("left") is { } l ? new SealLevelAtt(l) : null;
        right = component.Child<Panel>("right") is { } r ? new SealLevelAtt(r) : null;
        num = component.Child("num");
        experience = component.Child<ProgressBar>("experienceBar");
        haveEquip = component.Controller("haveEquip")!;
        costIcon = component.Child("costIcon");
        _nextCombat = component.Child("_nextCombat");
        SetTexts();
        component.Child("strongBtn")?.Clicked.Set(OnClickStrong);
        component.Child("strongAllBtn")?.Clicked.Set(OnClickStrongAll);
        InitExtra();
        SetEquipList();
        SetDefaultClick();
    }

    private static string Text(string key) => GameHelper.GetLanText("fuyinstrong", key);

    private void SetTexts()
    {
        Self.Child("regionText")?.Text = Text("region");
        Self.Child("currLevelTitle")?.Text = Text("currLevelTitle");
        Self.Child("nextLevelTitle")?.Text = Text("nextLevelTitle");
        Self.Child("strongBtn")?.Text = Text("strongBtn");
        Self.Child("strongAllBtn")?.Text = Text("strongAllBtn");
        (insContent, insTitle) = (Text("source"), Text("sourcetitle"));
    }

    private void InitExtra()
    {
        // The rows are built ahead of the early return, so a panel without costIcon still gets its
        // list.
        InitItemList();
        if (costIcon is null)
            return;
        var points = new GUIBagItem(costIcon);
        points.SetValue(BagConst.FUYIN_SHENGYUAN, 1);
        points.SetOnClickAction(() => GameHelper.ShowTip_AutomaticallyHeightHelpTip(costIcon, insContent, insTitle));
    }

    private void InitItemList()
    {
        var positions = Data.EquipPosInt;
        foreach (var (index, cell) in intensifyItemList.Children.OfType<Panel>().Index())
        {
            // Cells beyond the known positions are hidden: with eleven positions and twelve cells,
            // the cell at index 11 goes. A position without a cell gets no row, and SetEquipList
            // passes over its seal.
            if (index >= positions.Count)
            {
                cell.Visible = false;
                continue;
            }

            var row = new IntensifyItem(cell);
            row.Init();
            row.SetPos(positions[index]);
            equipItems[positions[index]] = row;
        }
    }

    public void SetEquipList()
    {
        foreach (var row in equipItems.Values)
            row.OnHide();
        foreach (var seal in Data.GetShowFuyinEquip())
        {
            if (!equipItems.TryGetValue(seal.ItemIndex, out var row))
                continue;
            // The name is the position in digits. OnClickPosEquip parses it back and UpdataRight
            // compares it with the chosen position, so its format must stay a plain number.
            row.SetName($"{seal.ItemIndex}");
            row.ShowComponent();
            row.SetShowItem(seal, IntensifyItem.SealStrengthenMode);
            row.SetData(seal.PlayerBackpackID);
            row.Button.Clicked.Set(() => OnClickPosEquip(row));
        }
    }

    private void SetDefaultClick()
    {
        intensifyItemList.Scroller.ScrollToStart();
        if (equipItems.Count > 0 && Data.FuyinEquipmentPackIndexs.Count > 0)
        {
            if (equipItems.Values.FirstOrDefault(row => row.Self.Visible) is { } first)
            {
                OnClickPosEquip(first);
                return;
            }
        }

        _lastSelectPos = 0;
        haveEquip.Index = NoSeal;
    }

    /// <summary>
    /// Falls back to the first worn seal, unlike UpdataRight, which keeps the chosen position.
    /// </summary>
    public void RefreshPad()
    {
        SetEquipList();
        SetDefaultClick();
    }

    private void OnClickPosEquip(IntensifyItem row)
    {
        foreach (var other in equipItems.Values)
            other.Button.Selected = other == row;
        // The row's data is the seal's backpack id. If it no longer leads to a worn seal with a
        // config, only the selection mark has moved; cost, position and both sides stay as they
        // were.
        if (row.Self.Data is not long id || Data.GetFuyinItemInfoFromBody(id) is not { ItemConfig: { } config } seal)
            return;
        var entry = Data.GetFuyinPosInfoByPos(seal.ItemIndex);
        // The cost is that of the level aimed at: an entry at level 4 asks for level 5. It must be
        // set before SetCostUiList reads it.
        cost = Data.GetFuyinStrongCost(config.SUB_TYPE, entry.StrongLevel + 1, out _);
        _lastSelectPos = int.TryParse(row.Self.Name, out var pos) ? pos : 0;
        SetHolyEqpData(seal, entry.StrongLevel);
        SetCostUiList(entry.StrongExp);
        // The top level wins over the other two pages; below it, a name that did not parse has
        // left position 0 and so shows NoSeal.
        haveEquip.Index =
            Data.IsMaxStrongLvl(seal.ItemIndex, entry.StrongLevel) ? TopLevel
            : _lastSelectPos != 0 ? Chosen
            : NoSeal;
    }

    private void SetHolyEqpData(BagItem seal, int level)
    {
        currEquip?.SetValue(seal);
        currEquip?.SetCount($"+{level}");
        var current = Data.GetFuyinStrongProList(seal.ItemIndex, level, out var next);
        var gain = AttrHelper.GetCombat(next) - AttrHelper.GetCombat(current);
        // A level that gives nothing yet borrows the next level's attributes at 0, so both sides
        // list the same rows. The gain is already worked out from the real values by then.
        if (current.Count == 0)
            current = next.ToDictionary(pair => pair.Key, _ => 0f);
        left?.SetLevel(level, current, false);
        _nextCombat?.Text = gain < 1 ? "" : string.Format(GameHelper.GetLanText("common", "upcombat"), gain);
        var top = Data.IsMaxStrongLvl(seal.ItemIndex, level);
        if (top)
            haveEquip.Index = TopLevel;
        // Below the top, level 4 shows +4 on the left and +5 on the right. At the top both sides
        // show the same level and attributes, without the highlight colour.
        var shown = top ? level : level + 1;
        nextEquip?.SetValue(seal);
        nextEquip?.SetCount($"+{shown}");
        right?.SetLevel(shown, top ? current : next, !top);
    }

    private void SetCostUiList(int exp)
    {
        // Experience still lacking is turned into essence: 100 needed with 40 gathered leaves 60,
        // which is 10 points.
        var need = (cost[1] - exp) / FuyinData.ExpPerPoint;
        // The colour depends only on the essence held being nonzero: 3 of 10 gets 42910E, 0 of 10
        // gets E62E1B.
        var colour = Data.shengyuanNum != 0 ? "42910E" : "E62E1B";
        num?.Text = GameHelper.UseTextColor(colour, $"{Data.shengyuanNum}/{need}");
        experience?.Show(exp, cost[1]);
    }

    private void OnClickStrong()
    {
        // The gathered experience is taken from the bar, which SetCostUiList filled, or as 0
        // without a bar. If 10 points are missing, 9 held ends in the tip and 10 sends the
        // request.
        var missing = (cost[1] - (experience?.Value ?? 0)) / FuyinData.ExpPerPoint;
        if (missing > Data.shengyuanNum)
        {
            GameHelper.ShowTip_OperationTips("fuyinstrong", "dontenough");
            return;
        }

        CServicesBlackSmith.SendBlacksmithStrong(_lastSelectPos, SealStrengthType, Once);
    }

    private void OnClickStrongAll()
    {
        if (Data.shengyuanNum == 0)
        {
            GameHelper.ShowTip_OperationTips("fuyinstrong", "dontenough");
            return;
        }

        // Nothing is sent until the dialog calls back, and _lastSelectPos is read at that moment,
        // not at the tap.
        GameHelper.ShowTip_Dialog(
            "",
            Text("surestrong"),
            () => CServicesBlackSmith.SendBlacksmithStrong(_lastSelectPos, SealStrengthType, AllPoints)
        );
    }

    /// <summary>After a strengthen answer the chosen position is chosen again.</summary>
    public void UpdataRight()
    {
        currEquip?.ClearAllData();
        nextEquip?.ClearAllData();
        if (equipItems.Count == 0)
        {
            _lastSelectPos = 0;
            haveEquip.Index = NoSeal;
            return;
        }

        // Choosing the row again rereads its level, experience and cost from FuyinData. Visibility
        // is tested too, so a hidden row is not chosen by its name alone.
        foreach (var row in equipItems.Values.Where(row => row.Self.Visible && row.Self.Name == $"{_lastSelectPos}"))
            OnClickPosEquip(row);
        SetEquipList();
    }

    /// <summary>A dot on each worn position below its top whose next level the essence pays for.</summary>
    public bool SetEquipRed()
    {
        var count = 0;
        foreach (var row in equipItems.Values)
        {
            var lit = false;
            if (row.Self.Visible && row.CurBagItem is { ItemConfig: { } config } seal)
            {
                var entry = Data.GetFuyinPosInfoByPos(seal.ItemIndex);
                if (!Data.IsMaxStrongLvl(seal.ItemIndex, entry.StrongLevel))
                {
                    var next = Data.GetFuyinStrongCost(config.SUB_TYPE, entry.StrongLevel + 1, out _);
                    lit = Data.shengyuanNum >= (next[1] - entry.StrongExp) / FuyinData.ExpPerPoint;
                }
            }

            row.SetRed(lit);
            if (lit)
                count++;
        }

        // The count is added to redCount, not written over it, so a second call without a reset
        // counts the same rows twice.
        Data.redCount += count;
        return count > 0;
    }
}

/// <summary>A level of a seal position and the attributes it gives, one row each.</summary>
public sealed class SealLevelAtt(Panel self)
{
    /// <summary>
    /// The panel's children are numbered from att1 to att4: a fifth attribute is not shown, and
    /// with two attributes att3 and att4 are hidden.
    /// </summary>
    private const int Rows = 4;

    public void SetLevel(int level, Dictionary<int, float> attributes, bool next)
    {
        self.Child("level")?.Text = string.Format(GameHelper.GetLanText("fuyinstrong", "level"), level);
        var colour = next ? "42910E" : "795350";
        var lines = attributes.ToList();
        for (var i = 1; i <= Rows; i++)
        {
            var visible = i <= lines.Count;
            self.Child($"att{i}")?.Visible = visible;
            if (!visible)
                continue;
            var (id, value) = lines[i - 1];
            self.Child($"name{i}")?.Text = AttrHelper.GetAttName(id);
            self.Child($"value{i}")?.Text = GameHelper.UseTextColor(colour, AttrHelper.GetAttStrByKey(id, value));
        }
    }
}
