/*
 * Lists the attribute skills in boxes and shows the chosen one with its bonuses, combat power and
 * the cost of its next level. SetSkillPro gives each box its skill; a click on a box calls
 * SetSkillDec, which loads the level and fills the detail side through ShowHead, ShowNext and
 * ShowCost. ShowCost also records whether the items suffice and which one is missing, and
 * OnClickUpSkill acts on that record. The boxes must therefore be filled before the default click,
 * and the cost shown before a raise can be sent.
 */
namespace QKHF;

/// <summary>The attribute skills: raised with essences, each level adds attributes and so combat power.</summary>
public sealed class TabPad_SkillPro : GUIPadBase
{
    /// <summary>
    /// The boxes are children named 1 to 12; a number without a child is skipped.
    /// </summary>
    private const int BoxCount = 12;
    private const int RaiseIt = 1;

    private readonly List<SkillProBox> _skillRroBoxs = [];
    private readonly List<GUIBagItem> costCells = [];
    /// <summary>
    /// The bonus rows, each a level and the attributes it brings. AttItemRenderer reads it by
    /// index, so it has to be replaced before the list's count is set.
    /// </summary>
    private List<KeyValuePair<int, Dictionary<int, float>>> AddPro = [];
    private Panel self = null!;
    /// <summary>
    /// Level of the shown skill; -1 stands for one not learnt yet.
    /// </summary>
    private int skillLevel;
    /// <summary>
    /// Reset whenever a skill is chosen and set again only by ShowCost, so it stays false for a
    /// skill that has no next level.
    /// </summary>
    private bool isEnoughItem;

    /// <summary>
    /// 0 while no skill is chosen, which also blocks the raise button.
    /// </summary>
    public int skillBaseId { get; private set; }

    public BagItem? MissBagItem { get; private set; }

    public Widget? MissBagItemObj { get; private set; }

    public IReadOnlyList<SkillProBox> Boxes => _skillRroBoxs;

    private Panel Detail => (Panel)self.Child("proDetail")!;

    private static HotFixAddData Levels => HotFixGameData.AddData;

    public override void Awake()
    {
        base.Awake();
        if (GUIManager.Instance.GetActivePad<SkillPad>() is { } pad)
            pad.SkillPro = this;

        self = Content;
        for (var k = 1; k <= BoxCount; k++)
        {
            if ((self.Child("leftList") as Panel)?.Child($"{k}") is Panel box)
                _skillRroBoxs.Add(new SkillProBox(box, this));
        }

        if (Detail.Child("costList") is ListView costs)
        {
            foreach (var cell in costs.Children)
                costCells.Add(new GUIBagItem(cell));
        }

        Detail.Child("attTitle")?.Text = GameHelper.GetLanText("Pet2", "FightAtt");
        Detail.Child("upBtn")?.Text = GameHelper.GetLanText("SkillPanel", "UpSkill");
        Detail.Child("upBtn")?.Clicked.Set(OnClickUpSkill);
        if (Detail.Child("attList") is ListView rows)
            rows.Renderer = AttItemRenderer;
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        SetTitle();
        // Comes before the default click because OnClickBox ignores a box whose base id is still
        // 0.
        SetSkillPro();
        ClickDefaultPro();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshItem);
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        // Takes the callback back so that a purchase made elsewhere does not refresh this hidden
        // page.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }

    public void SetTitle() => TabPad_SkillUp.SetCareerTitle(self);

    /// <summary>Each box shows the first attribute skill whose first level names its position.</summary>
    public void SetSkillPro()
    {
        var skills = LoadConfigManagerHF.FakerSkillProContainer?.dict;
        foreach (var (k, box) in _skillRroBoxs.Index())
        {
            // When nothing matches, FirstOrDefault gives a default pair whose key is 0, and a
            // missing table gives 0 as well; both lead to an empty box.
            var found = skills?.FirstOrDefault(pair => pair.Value.FirstOrDefault()?.POS == k + 1).Key ?? 0;
            if (found > 0)
                box.SetFakerSkillBox(found);
            else
                box.SetEmptyBox();
        }
    }

    /// <summary>
    /// Goes through the box's own click, so the detail and the selection marks change together as
    /// they do for a tap.
    /// </summary>
    public void ClickDefaultPro() => _skillRroBoxs.FirstOrDefault()?.Self.Click();

    /// <summary>
    /// Shows a skill's present state and its next level. Three cases: a table row for the current
    /// level, a skill not learnt but with a first level, and neither, which leaves the bonus list
    /// empty.
    /// </summary>
    public void SetSkillDec(int baseId)
    {
        AddPro = [];
        // Kept to tell a newly chosen skill from a refresh of the same one; only a new choice
        // scrolls the bonuses back to the top.
        var previous = skillBaseId;
        (isEnoughItem, skillBaseId) = (false, 0);
        if (baseId > 0)
            (skillBaseId, skillLevel) = (baseId, Levels.GetFakerSkillProLevel(baseId));

        var level = skillLevel;
        var first = HotFix_LoadConfigHelper.GetFakerSkillRroConfig(baseId, 1);
        if (HotFix_LoadConfigHelper.GetFakerSkillRroConfig(baseId, level) is { } row)
        {
            ShowHead(row.ICON, level, baseId);
            Text("combat", HotFix_GameHelper.GetCombatNum(Levels.GetFakerSkillProCombat(baseId, level)));
            AddPro = [.. Levels.GetFakerSkillProAtt(baseId, level)];
            ShowNext(baseId, level + 1);
        }
        else if (level == -1 && first is not null)
        {
            // A skill not learnt yet borrows the icon of its first level and is shown as level 0.
            ShowHead(first.ICON, 0, baseId);
            // ShowHead makes the combat figure visible, so hiding it has to come afterwards.
            Text("combat", "", visible: false);
            AddPro = [.. Levels.GetFakerSkillProAtt(baseId, level)];
            ShowNext(baseId, 1);
        }

        if (Detail.Child("attList") is ListView rows)
        {
            rows.Count = AddPro.Count;
            if (baseId != previous && AddPro.Count > 0)
                rows.ScrollToIndex(0, false, true);
        }
    }

    public void CloseOtherSelect(int baseId)
    {
        foreach (var box in _skillRroBoxs)
            box.SetSelect(box.SkBaseId == baseId);
    }

    /// <summary>
    /// Passing the id already shown makes SetSkillDec treat this as a refresh, and the bonus list
    /// keeps its scroll position.
    /// </summary>
    public void RefreshSubPad()
    {
        SetSkillPro();
        SetSkillDec(skillBaseId);
    }

    public void RefreshItem()
    {
        // The Max turns -1 into 0, so a skill not learnt asks for the cost of level 1; one at
        // level 3 asks for level 4. After the last level there is no row and nothing changes.
        if (HotFix_LoadConfigHelper.GetFakerSkillRroConfig(skillBaseId, Math.Max(skillLevel, 0) + 1) is { } next)
            ShowCost(next);
    }

    public void OnClickUpSkill()
    {
        // Trusts the record of the last ShowCost instead of counting the items again.
        if (skillBaseId > 0 && isEnoughItem)
        {
            CServicesPlayer2.SendFakerSkillPro(RaiseIt, skillBaseId);
            return;
        }

        if (skillBaseId > 0 && MissBagItem is not null && MissBagItemObj is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
        GameHelper.ShowTip_OperationTips("common", "NoEngoughItem");
    }

    public void SetRed(Dictionary<int, List<int>> lists)
    {
        // Without an entry for this menu the dots of all the boxes go out.
        var lit = lists.GetValueOrDefault(SkillPad.SkillProMenu);
        foreach (var box in _skillRroBoxs)
            box.SetRed(lit is not null && lit.Contains(box.SkBaseId));
    }

    private void AttItemRenderer(int index, Widget widget)
    {
        if (index >= AddPro.Count || widget is not Panel row)
            return;

        // A bonus counts as active from its own level on: one that needs level 10 is greyed at 9
        // and lit at 10.
        var (level, bonuses) = AddPro[index];
        var state = GameHelper.GetLanText("Common", skillLevel >= level ? "SuitActive" : "SuitNotActive");
        row.Child("title")?.Text = $"{string.Format(GameHelper.GetLanText("SkillPro", "ProNum"), level)}   {state}";
        row.Child("attNum")?.Text = string.Join(
            "  ",
            bonuses.Select(pair =>
                $"{AttrHelper.GetAttName(pair.Key)} +{AttrHelper.GetAttStrByKey(pair.Key, pair.Value)}"
            )
        );
        row.Greyed = skillLevel < level;
    }

    private void ShowHead(string icon, int level, int baseId)
    {
        Detail.Child("icon")?.Icon = GUIHelper.GetAllSkillIcon(icon);
        Text("skillLevel", string.Format(GameHelper.GetLanText("common", "itemLv"), level), visible: true);
        Text("skillName", GameHelper.GetLanText("SkillProName", baseId));
        Detail.Child("combat")?.Set("visible", "true");
    }

    /// <summary>
    /// No row for the given level means the skill is at its maximum. ShowCost is then not reached,
    /// so isEnoughItem keeps the false set by SetSkillDec and no raise can be sent.
    /// </summary>
    private void ShowNext(int baseId, int level)
    {
        if (HotFix_LoadConfigHelper.GetFakerSkillRroConfig(baseId, level) is not { } next)
        {
            Detail.Controller("maxC")?.Index = 1;
            Text("nextCombat", "");
            return;
        }

        Detail.Controller("maxC")!.Index = 0;
        var gain = HotFix_GameHelper.GetCombatNum(Levels.GetFakerSkillProOneCombat(baseId, level));
        Text("nextCombat", string.Format(GameHelper.GetLanText("common", "upcombat"), gain), visible: true);
        ShowCost(next);
    }

    /// <summary>
    /// Shows the items of the given level, which is the next one, and renews the three values that
    /// OnClickUpSkill reads. The old missing item is cleared first, so it does not outlive a
    /// purchase.
    /// </summary>
    private void ShowCost(Config_skill_pro row)
    {
        var items = ItemHelper.GetListItemByStr(row.COST_ITEM) ?? [];
        UIUtility.SetItemByItems(items, costCells, true);
        (MissBagItem, MissBagItemObj) = (null, null);
        if (UIUtility.IsMissItemByItems(items, out var index))
            (MissBagItem, MissBagItemObj) = (items[index], costCells.ElementAtOrDefault(index)?.Self);
        isEnoughItem = ItemHelper.CheckGetEnoutgItem(items, 1);
    }

    /// <summary>
    /// Visible unless told otherwise, so any later call without the last argument brings back a
    /// widget that was hidden.
    /// </summary>
    private void Text(string name, string text, bool visible = true)
    {
        if (Detail.Child(name) is not { } widget)
            return;

        widget.Text = text;
        widget.Visible = visible;
    }
}

/// <summary>One attribute skill among the twelve boxes.</summary>
public sealed class SkillProBox : UIComponentBase
{
    private readonly TabPad_SkillPro _father;

    public SkillProBox(Panel self, TabPad_SkillPro father)
        : base(self)
    {
        _father = father;
        Init();
        // Dark until the first red data arrives through the page's SetRed.
        SetRed(false);
    }

    /// <summary>
    /// 0 marks an empty box, which ignores clicks.
    /// </summary>
    public int SkBaseId { get; private set; }

    public void SetFakerSkillBox(int baseId)
    {
        SkBaseId = baseId;
        var level = HotFixGameData.AddData.GetFakerSkillProLevel(baseId);
        var first = HotFix_LoadConfigHelper.GetFakerSkillRroConfig(baseId, 1);
        // Only a skill not learnt writes the opening rank below, so the text of an earlier state
        // is removed first.
        Self.Child("openLevel")?.Text = "";
        // Takes in both 0 and the -1 of a skill not learnt.
        if (level < 1)
        {
            // The three type states are 0 for learnt, 1 for an empty box and 2 for a skill still
            // to be learnt; the last two share lock state 0.
            Page("typeState", 2);
            Page("lockState", 0);
            Self.Child("icon")?.Icon = GUIHelper.GetAllSkillIcon(first?.ICON ?? "");
            if (first is { NEED_ZZLEVEL: > 0 } && Self.Child("openLevel") is { } opens)
            {
                // The rank it opens at; once the character has it, only a reminder, no longer a warning.
                opens.Text = string.Format(GameHelper.GetLanText("textmsg", "text41"), first.NEED_ZZLEVEL);
                opens.Set("color", Game.CharacterInfo.ZzLevel >= first.NEED_ZZLEVEL ? "muted" : "red");
            }
        }
        else
        {
            Page("typeState", 0);
            Page("lockState", 1);
            Self.Child("icon")?.Icon = GUIHelper.GetAllSkillIcon(
                HotFix_LoadConfigHelper.GetFakerSkillRroConfig(baseId, level)?.ICON ?? ""
            );
            Self.Child("level")?.Text = string.Format(GameHelper.GetLanText("common", "itemLv"), level);
        }

        Self.Child("skillName")?.Text = GameHelper.GetLanText("SkillProName", baseId);
        // Undoes the block that SetEmptyBox puts on a box.
        Self.Touchable = true;
    }

    public void SetEmptyBox()
    {
        SkBaseId = 0;
        Page("typeState", 1);
        Page("lockState", 0);
        Self.Touchable = false;
    }

    public void OnClickBox()
    {
        if (SkBaseId == 0)
            return;

        // The page takes over the skill first; CloseOtherSelect then clears the marks on the other
        // boxes by comparing base ids.
        _father.SetSkillDec(SkBaseId);
        SetSelect(true);
        _father.CloseOtherSelect(SkBaseId);
    }

    public void SetSelect(bool selected) => Page("selectC", selected ? 1 : 0);

    public void SetRed(bool show) => Self.Child("red")?.Set("visible", show ? "true" : "false");

    protected override void InitEvent() => Self.Clicked.Set(OnClickBox);

    private void Page(string name, int index) => Self.Controller(name)?.Index = index;
}
