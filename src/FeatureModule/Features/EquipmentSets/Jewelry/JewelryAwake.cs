/*
 * Draws the awaken and break-through pages of a jewelry slot and sends their requests. The two
 * pages derive from JewelryStepPage, which holds the slot, the item and the cost that the button
 * later reads. InitExtra must have collected the cost boxes before SetData runs, because SetData
 * hides them and then shows those the cost needs. SetData works out the level to show, sets the
 * button and the tips, and hands the rows of this level and the next to DrawLevels. A click then
 * checks the stored cost against what the player holds and sends either the request or a shortage
 * notice.
 */
namespace QKHF;

/// <summary>What the awaken and the break-through pages share: the jewel's head, the cost boxes and the button.</summary>
public abstract class JewelryStepPage(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    protected const string MaxValue = "[color=#f09800]{0}[/color]";

    /// <summary>
    /// Sent as the slot of the request, so SetEquipInfo must run before the button is used.
    /// </summary>
    public int _curEquipPos;
    public BagItem? _equipMent;
    public readonly List<EmptyGemCom> ComposeStoneBoxs = [];
    /// <summary>
    /// Null until a first non-empty cost has been read, and the click does nothing while it is.
    /// SetCost keeps only entries of two or more numbers, item id first and then count, which is
    /// why the readers index [0] and [1] unchecked.
    /// </summary>
    public List<List<int>>? awakenCostItem;
    public BagItem? MissBagItem;
    public Widget? MissBagItemObj;

    protected static BuildEquipData Store => GameDataManager.BuildEquip;

    protected static string T(string key) => GameHelper.GetLanText("buildJewelry", key);

    /// <summary>The request's type: 1 awaken, 3 break through.</summary>
    protected abstract int RequestType { get; }

    protected Button Button => Self.Child<Button>("AwakeBtn")!;

    protected override void InitExtra()
    {
        // A box the layout lacks is skipped, so a position in ComposeStoneBoxs counts the boxes
        // found, not the number in the name: without Item2, Item3 would sit at position 1.
        for (var i = 1; i <= 4; i++)
        {
            if (Self.Child($"Item{i}") is Panel box)
            {
                var com = new EmptyGemCom(box, PadBase);
                com.Init();
                ComposeStoneBoxs.Add(com);
            }
        }

        Button.Clicked.Set(OnClickButton);
    }

    public void SetEquipInfo(int pos, BagItem? item) => (_curEquipPos, _equipMent) = (pos, item);

    /// <summary>
    /// SetCost only ever turns boxes on, so this has to run first. Otherwise a jewel with one cost
    /// would still show the second box of a jewel with two.
    /// </summary>
    protected void ResetBoxes()
    {
        foreach (var box in ComposeStoneBoxs)
        {
            box.SetBox1(false, 0, 0);
            box.Self.Visible = false;
        }
    }

    protected void SetCost(string? cost)
    {
        if (string.IsNullOrEmpty(cost))
            return;

        // Entries too short to hold an id and a count are dropped: [[101, 5], [102]] leaves only 5
        // of item 101. Entries beyond the number of boxes are not drawn, but they stay in the list
        // and the click still checks them.
        awakenCostItem = [.. GameHelper.StrToIntList2d(cost).Where(pair => pair.Count >= 2)];
        for (var i = 0; i < ComposeStoneBoxs.Count && i < awakenCostItem.Count; i++)
        {
            ComposeStoneBoxs[i].Self.Visible = true;
            ComposeStoneBoxs[i].SetBox1(true, awakenCostItem[i][0], awakenCostItem[i][1]);
        }
    }

    /// <summary>
    /// Below level 1 the name stands alone. From 1 on the level picks a number word by key, so
    /// level 3 reads Number3 and puts it before the item name in the format's arguments.
    /// </summary>
    protected void SetName(BagItem item, int level) =>
        Self.Child("jewelryName")?.Text =
            level < 1
                ? item.ItemName
                : string.Format(
                    T("AwakeJewelryName"),
                    GameHelper.GetLanText("Common", $"Number{level}"),
                    item.ItemName
                );

    protected void SetTip(BagItem item, bool better) =>
        Self.Child("jewelryTip")?.Text = better
            ? T("backpacketHaveHighQualityJewelry")
            : string.Format(T("JewelryTip"), item.ItemName);

    /// <summary>
    /// The posType is reset on the clone, so the item the page keeps is not written to just to draw
    /// its picture.
    /// </summary>
    protected void ShowJewel(BagItem item)
    {
        var shown = item.CloneBagItem();
        shown.posType = default;
        new GUIBagItem(Self.Child("Equipment")!).SetValue(shown);
    }

    /// <summary>
    /// Grey look and touch are switched together, so a greyed button cannot be pressed.
    /// </summary>
    protected void SetButton(bool touchable)
    {
        Button.Greyed = !touchable;
        Button.Touchable = touchable;
    }

    /// <summary>A property line of a level: icon, name, the value now and next.</summary>
    protected static BuildEquipPadViews.AwakeProLine Line(Widget cell, int index, int id)
    {
        var line = new BuildEquipPadViews.AwakeProLine(cell);
        line.Icon.Url = GUIHelper.GetCommonAttIconUrl(id);
        line.Attname.Text = AttrHelper.GetAttName(id) + ":";
        line.Bg.Visible = index % 2 == 0;
        (line.Arrow.Visible, line.Marker.Visible) = (true, true);
        return line;
    }

    /// <summary>
    /// Only a gain is shown: 1200 now and 1350 next gives 150, while an equal or lower next value
    /// clears the text. A last level leaves nextPower at 0 and so normally shows nothing.
    /// </summary>
    protected void SetNextCombat(int power, int nextPower) =>
        Self.Child("nextCombat")?.Text =
            nextPower > power ? string.Format(GameHelper.GetLanText("common", "upcombat"), nextPower - power) : "";

    /// <summary>
    /// The properties of a level and of the next, each with what the jewel adds of its own: both levels side by side,
    /// the last level with the max text, or the first level to come with what the jewel alone gives now.
    /// </summary>
    protected void DrawLevels(
        ListView list,
        int count,
        string? now,
        string? next,
        Func<int, int> own,
        Func<int, bool> showOwn
    )
    {
        // The lines below read [0] as the property id and [1] as its value, so shorter entries are
        // removed first.
        var current = GameHelper.StrToIntList2d(now).Where(pair => pair.Count >= 2).ToList();
        var then = GameHelper.StrToIntList2d(next).Where(pair => pair.Count >= 2).ToList();
        if (count == 0)
        {
            list.Count = 0;
            Self.Child("nextCombat")?.Text = "";
            return;
        }

        var (power, nextPower) = (0, 0);
        var maxText = string.Format(MaxValue, T("Max"));
        // The test is for null, not for empty text: a level row that exists counts as current even
        // when it lists no property.
        var hasCurrent = now is not null;
        // This list decides which properties get a line. With a current level, a property found
        // only in the next one is not drawn.
        var lines = hasCurrent ? current : then;
        // The two sums grow inside the callback and are read right after Show, so a line counts
        // towards the gain only if its callback has run by then.
        list.Show(
            lines,
            (pair, cell) =>
            {
                // The pairs are lists and are compared by reference, so two entries with the same
                // numbers still get their own index.
                var (id, index) = (pair[0], lines.IndexOf(pair));
                var line = Line(cell, index, id);
                var b = own(id);
                if (count == 2 && hasCurrent)
                {
                    // The next value is taken by position, not by id, so both rows have to list
                    // their properties in the same order. A next row that is shorter gives 0. With
                    // 100 now, 150 next and 20 from the jewel, the line shows 120 and 170.
                    var w = then.ElementAtOrDefault(index) is [_, var v2, ..] ? v2 : 0;
                    line.Attvalue.Text = AttrHelper.GetAttStrByKey(id, pair[1] + b);
                    line.Attprevalue.Text = AttrHelper.GetAttStrByKey(id, w + b);
                    power += AttrHelper.GetOneAttCombat(id, pair[1] + b);
                    nextPower += AttrHelper.GetOneAttCombat(id, w + b);
                }
                else if (hasCurrent)
                {
                    // A last level has no next value, so only power grows here and the max text
                    // fills the right side.
                    line.Attvalue.Text = AttrHelper.GetAttStrByKey(id, pair[1] + b);
                    (line.Attprevalue.Text, line.Marker.Visible) = (maxText, false);
                    power += AttrHelper.GetOneAttCombat(id, pair[1] + b);
                }
                else
                {
                    // No level is reached yet, so the left side holds only what the jewel gives.
                    // showOwn lets a page leave it blank where the jewel lacks the property,
                    // instead of showing a zero.
                    line.Attvalue.Text = showOwn(id) ? AttrHelper.GetAttStrByKey(id, b) : "";
                    line.Attprevalue.Text = AttrHelper.GetAttStrByKey(id, pair[1] + b);
                    // The jewel's own values stand on both sides, so the gain is the first level's alone.
                    power += AttrHelper.GetOneAttCombat(id, b);
                    nextPower += AttrHelper.GetOneAttCombat(id, pair[1] + b);
                }
            }
        );
        SetNextCombat(power, nextPower);
    }

    private void OnClickButton()
    {
        if (awakenCostItem is null)
            return;

        // The first item that falls short ends the click: its tip and its source are shown and no
        // request goes out. Holding 3 of a needed 5 stops here, holding exactly 5 goes on.
        for (var i = 0; i < awakenCostItem.Count; i++)
        {
            var (id, count) = (awakenCostItem[i][0], awakenCostItem[i][1]);
            if (ItemHelper.GetItemCount(id, 0) >= count)
                continue;

            MissBagItem = BagItem.Create(0, id);
            // The cost may have more entries than there are boxes, in which case there is no box
            // to point at and this is null.
            MissBagItemObj = ComposeStoneBoxs.ElementAtOrDefault(i)?.Self;
            GameHelper.ShowTip_OperationTips("BuildEquip", "NoEnoughItem");
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
            return;
        }

        CServicesBlackSmith.SendActiveForgeChain(RequestType, _curEquipPos);
    }
}

/// <summary>
/// The jewelry tab's awaken page: each awaken level adds properties to the slot and may open a special one, as far
/// as the worn jewel is listed for the level.
/// </summary>
public sealed class JewelryAwake(Panel self, GUIPadBase? pad = null) : JewelryStepPage(self, pad)
{
    /// <summary>
    /// An item at this location is drawn as it is, while the others go through ShowJewel with their
    /// posType reset.
    /// </summary>
    private const int WornHolyLocation = 8;

    private BuildEquipPadViews.JewelryAwake view = null!;
    /// <summary>
    /// Property id to summed value, both as text. SetData rebuilds it for each jewel, and Own and
    /// HasOwn read it while the lines are drawn, so it must be filled before DrawBase.
    /// </summary>
    private readonly Dictionary<string, string> _curEquipProDic = [];

    protected override int RequestType => 1;

    /// <summary>
    /// InitExtra writes to view, so the binding has to come first.
    /// </summary>
    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.JewelryAwake(Self);

    protected override void InitExtra()
    {
        base.InitExtra();
        view.AwakeBtn.Text = T("AwakeBtnTxt");
        view.TitleBase.Text = T("BaseProTex");
        view.EmptyTip.Text = T("emptyTip");
        view.TitleSpecial.Text = T("SpecialProTex");
    }

    public void SetData(int pos, playerPosInfoMsg record, BagItem item, bool holy)
    {
        SetEquipInfo(pos, item);
        _curEquipProDic.Clear();
        // Only the first property list of the config is used, and a repeated id is added up: [7,
        // 10] and [7, 5] store "15" under "7". A missing config or an empty list leaves the
        // dictionary empty.
        if (item.ItemConfig?.PRO is [{ } own, ..])
        {
            foreach (var pair in own.Where(pair => pair.Count >= 2))
                _curEquipProDic[$"{pair[0]}"] =
                    $"{_curEquipProDic.GetValueOrDefault($"{pair[0]}", "0").ToInt() + pair[1]}";
        }

        var level = record.AwakenLevel;
        var can = Store.CheckJewelryCanAwaken(
            pos,
            item.ItemId,
            item.ItemConfig?.QUALITY ?? 0,
            level,
            out var isMax,
            out var hasNext
        );
        var stop = !can;
        view.AwakeBtn.Visible = !stop;
        view.MaxTip.Visible = stop;
        // Index 0 is left for a jewel that cannot be awakened and is not at its maximum either.
        // One that can be, or that has reached its maximum, gets index 1.
        view.AwakeCtrl.Index = stop && !isMax ? 0 : 1;
        // A jewel at its maximum while the slot still has a next level gets the text about the
        // equipment's limit; the other stops get the general one.
        if (stop)
            view.MaxTip.Text = T(isMax && hasNext ? "EquipMaxAwakeLvl" : "MaxAwakeLvl");
        SetButton(hasNext && !isMax);
        if ((int)item.Location == WornHolyLocation)
            new GUIBagItem(view.Equipment).SetValue(item);
        else
            ShowJewel(item);

        // The boxes are hidden before the row is looked up, so leaving early for want of a row
        // does not show the cost of the jewel seen before.
        ResetBoxes();
        if (Store.GetLocalJewelryDataByItemIdAndPos(record.Pos, item.ItemId, level) is not { } row)
            return;

        SetCost(row.COST_ITEM);
        SetName(item, level);
        SetTip(item, PadDataManager.bagPacks.IshaveHighQualityJewelry(item));
        DrawBase(pos, level);
        // The row found may lie above or below the slot's level, so the lower of the two counts as
        // active: row 3 at awaken level 2 gives 2, row 1 at awaken level 3 gives 1. The uncapped
        // level goes along to choose the lock text.
        DrawSpecial(pos, Math.Min(row.LEVEL, level), level, holy);
    }

    private int Own(int id) => _curEquipProDic.TryGetValue($"{id}", out var value) ? value.ToInt() : 0;

    private bool HasOwn(int id) => _curEquipProDic.ContainsKey($"{id}");

    private void DrawBase(int pos, int level)
    {
        // A missing current row becomes null, which DrawLevels takes as no level reached yet.
        var count = Store.GetLocalJewelryDataBylvlAndPos(pos, level, out var current, out var next);
        DrawLevels(view.BaseProUilist, count, current?.PRO, next?.PRO, Own, id => HasOwn(id));
    }

    private void DrawSpecial(int pos, int level, int awaken, bool holy)
    {
        var rows = Store.GetJewelrySpecailProByPosAndLvl(pos, level, out var next);
        if (rows.Count == 0)
            return;

        var texts = new List<(int Active, int Tip, string Text)>();
        // Rows up to the level are listed as active. The first row above it adds a tip and its own
        // text, and then the loop ends, so the rows must come in rising level order. At level 2,
        // rows 1, 3 and 5 give row 1 active, the tip, and row 3 locked; row 5 is left out.
        foreach (var row in rows)
        {
            var text = GameHelper.GetLanText("buildJewelry", $"{row.POS}_{row.LEVEL}");
            if (row.LEVEL <= level)
            {
                texts.Add((1, 0, (holy ? "[img]ui://Common/dian[/img]" : "") + text));
                continue;
            }

            // If the slot's awaken level is already past next, the jewel is what holds the
            // property back, and the text says so: awaken 4, capped level 2 and next 3 give
            // UselessPro. With awaken 2 and next 3 it is Lock2 filled with 3, and a next of 1 uses
            // Lock.
            var tip = next < awaken ? T("UselessPro") : string.Format(T(next > 1 ? "Lock2" : "Lock"), next);
            texts.Add((0, 1, tip));
            texts.Add((0, 0, (holy ? "[img]ui://HolyFurnishPad/greyPoint[/img]" : "") + text));
            break;
        }

        view.SpecialProUiList.Show(
            texts,
            (entry, cell) =>
            {
                var line = new BuildEquipPadViews.SpecialLine(cell);
                line.IsActive.Index = entry.Active;
                line.IsTip.Index = entry.Tip;
                line.Cont.Text = entry.Text;
            }
        );
        // The locked property stands last, so scrolling to the end brings the next goal into view.
        view.SpecialProUiList.Scroller?.ScrollToEnd();
    }
}

/// <summary>
/// The jewelry tab's break-through page: from quality 5, each level of a slot replaces its base properties by those of
/// the break-through row, as the character's level allows.
/// </summary>
public sealed class JewelryBreak(Panel self, GUIPadBase? pad = null) : JewelryStepPage(self, pad)
{
    /// <summary>
    /// Jewels below this quality get page index 0 and neither the maximum mark nor a level hint.
    /// </summary>
    private const int LowestQualityToBreak = 5;

    private BuildEquipPadViews.JewelryBreak view = null!;

    protected override int RequestType => 3;

    private static HotFixAddData Breaks => HotFixGameData.AddData;

    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.JewelryBreak(Self);

    protected override void InitExtra()
    {
        base.InitExtra();
        view.AwakeBtn.Text = T("BreakBtnTxt");
        view.TitleBase.Text = T("BaseProTex2");
        view.EmptyTip.Text = T("BreakemptyTip");
    }

    public void SetData(int pos, playerPosInfoMsg record, BagItem item, bool holy)
    {
        SetEquipInfo(pos, item);
        var playerLevel = (int)Game.CharacterInfo.level;
        var stored = Breaks.GetJewelryBreakLevel(record);
        var most = Breaks.GetShowJewelryMaxBeakLevel(pos, item, playerLevel);
        // The slot may have been raised further than this jewel can show. With 6 stored and at
        // most 4 for the jewel, the page works with level 4 throughout and the hint below becomes
        // ReplaceTip.
        var level = Math.Min(most, stored);
        var can = Breaks.CheckJewelryCanBreak(pos, item, playerLevel, level, out var needLevel, out var isMax);
        var quality = item.ItemConfig?.QUALITY ?? 0;
        // A needLevel above 0 also serves as the sign that a next level exists; hasNext below is
        // read from the same value.
        if (needLevel > 0 && quality >= LowestQualityToBreak)
        {
            // The order matters: a jewel that holds back stored levels is reported before a
            // character level that is too low, and with neither the text is empty.
            view.NextBreakNeedPlayerLevel.Text =
                most < stored ? T("ReplaceTip")
                : playerLevel < needLevel ? string.Format(T("NextJewelryBreakNeedLevel"), needLevel)
                : "";
            view.MaxObj.Visible = false;
        }
        else
        {
            view.NextBreakNeedPlayerLevel.Text = "";
            view.MaxObj.Visible = true;
        }

        // This must follow the block above, which turns MaxObj on for a low quality too; here it
        // is turned off again.
        if (quality < LowestQualityToBreak)
        {
            view.AwakeCtrl.Index = 0;
            view.MaxObj.Visible = false;
        }
        else
        {
            var stop = !can;
            var hasNext = needLevel > 0;
            view.MaxTip.Text = "";
            view.AwakeBtn.Visible = !stop;
            view.MaxTip.Visible = stop;
            // Index 0 remains only when the jewel cannot be broken through, has no next level and
            // stands at level 0.
            view.AwakeCtrl.Index = !stop || hasNext || level > 0 ? 1 : 0;
            if (stop)
                view.MaxTip.Text = T(isMax || !hasNext ? "MaxBreakLvl" : "EquipMaxBreakLvl");
        }

        ShowJewel(item);
        ResetBoxes();
        SetButton(needLevel > 0 && !isMax);
        // At the maximum the tip names the level reached, otherwise the one to come: level 3 fills
        // in 4.
        view.BreakTip.Text = isMax ? string.Format(T("BreakTip2"), level) : string.Format(T("BreakTip"), level + 1);
        SetName(item, level);
        SetTip(item, Breaks.IsHaveHighQualityJewelry(item));
        DrawBase(pos, level);
        // The cost is that of the level above the capped one. Without such a row the boxes stay
        // hidden, as ResetBoxes left them.
        if (Breaks.GetLocalJewelryBreakDataByPos(pos, level + 1) is { } next)
            SetCost(next.COST_ITEM);
    }

    private void DrawBase(int pos, int level)
    {
        var count = Breaks.GetLocalJewelryBreakDataBylvlAndPos(pos, level, out var current, out var next);
        // The jewel's own properties are replaced here, not added to, so its share is 0. It is
        // still shown, so before the first level the left side reads as a zero value and not as a
        // blank.
        DrawLevels(view.BaseProUilist, count, current?.PRO, next?.PRO, _ => 0, _ => true);
    }
}
