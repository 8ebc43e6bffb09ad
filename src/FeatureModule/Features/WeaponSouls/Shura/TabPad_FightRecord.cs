/*
 * Drives two halves that share one tab: passive skills raised with points, and a soul fed with
 * materials. Awake builds the skill buttons and material cells once, and OnSubShow refills them
 * and selects the first skill. SelectSkill stores the current and next level rows that the add
 * button later relies on, while FreshCostItems stores the held counts that both feeding buttons
 * check. Those buttons only send requests; the figures change when RefreshFightRecord is called
 * with the half to redraw. ShuraPad passes in the red data, which is kept so that it can be drawn
 * again on the next showing.
 */
namespace QKHF;

/// <summary>
/// The fight record tab: its passive skills in three rows at the left, learned and raised with skill points and reset
/// all together; the chosen skill's effects between; at the right the record's own soul (type 999), fed with its
/// materials as far as the stars of the worn shura tools allow.
/// </summary>
public sealed class TabPad_FightRecord : GUIPadBase
{
    private const string Sheet = "TabPad_FightRecord";
    /// <summary>
    /// Key of the common constant whose text lists the material item ids, in the order of the
    /// cells.
    /// </summary>
    private const int MaterialsConstant = 169;
    /// <summary>
    /// Key of the common constant that holds the cost of a reset.
    /// </summary>
    private const int ResetConstant = 171;
    private const int ResetType = 8;
    /// <summary>
    /// Key in the red data: a non-empty list under it lights both feeding buttons. ShuraPad binds
    /// this id and SkillRed to the tab's own dot.
    /// </summary>
    public const int LevelRed = 16631;
    /// <summary>
    /// Key in the red data whose list holds the base ids of the skills to mark.
    /// </summary>
    public const int SkillRed = 16632;
    private const string Short = "[color=#E62E1B]{0}[/color]";
    private const string Enough = "[color=#4B9647]{0}[/color]";
    /// <summary>
    /// Each page with its first button position and its number of buttons. Page 2 starts at 4 and
    /// takes 2, so it owns skill4 and skill5; together the pages cover positions 0 to 9.
    /// </summary>
    private static readonly (int Page, int First, int Count)[] Pages = [(1, 0, 4), (2, 4, 2), (3, 6, 4)];

    private ShuraPadViews.TabPadFightRecord view = null!;
    private readonly Dictionary<int, List<FightRecord_SkillItem>> fightRecord_SkillItems = [];
    private readonly List<FightRecord_ProEffectCom> fightRecord_ProEffectComs = [];
    private readonly List<GUIBagItem> gUIBagItems = [];
    /// <summary>
    /// Material id and held count, index for index with gUIBagItems; anything that adds to one list
    /// must add to the other.
    /// </summary>
    private readonly List<KeyValuePair<int, int>> itemDic = [];
    private readonly Dictionary<int, int> CurSkillProDic = [];
    private readonly Dictionary<int, int> NextSkillProDic = [];
    private readonly Dictionary<int, int> MaxSkillProDic = [];
    private readonly Dictionary<int, int> nowLevelProData = [];
    private readonly Dictionary<int, int> nextLevelProData = [];
    /// <summary>
    /// Null while the player has no soul of this type; it then counts as level 0 with no
    /// experience.
    /// </summary>
    private ShuraData.ShuraSoulData? shuraSoul;
    private Dictionary<int, Config_xiuluo_qihun>? levelConfig;
    /// <summary>
    /// The rows of the selected skill at its current and next level. SelectSkill refreshes them,
    /// and nextCfg is null at the top level.
    /// </summary>
    private Config_bd_skill? curCfg;
    private Config_bd_skill? nextCfg;
    /// <summary>
    /// The last data given to SetClientRed, drawn again when the tab is shown.
    /// </summary>
    private Dictionary<int, List<long>>? redData;
    private string numTxt = "";
    private bool bMaxLevel;

    /// <summary>
    /// The key of this tab's soul in both the config table and the player's soul data, and the type
    /// sent when feeding it.
    /// </summary>
    public const int nowShuraSoulType = 999;

    public ShuraPad? father { get; private set; }

    public int nowSelectBaseSkillId { get; private set; }

    /// <summary>
    /// 0 means that no material has been chosen yet, which OnClickUp refuses.
    /// </summary>
    public int nowSelectCostItemId { get; private set; }

    private static ShuraData Data => GameDataManager.ShuraData;

    public override void Awake()
    {
        base.Awake();
        father = GUIManager.Instance.GetActivePad<ShuraPad>();
        // Registers the tab with the pad, which routes refreshes, red data and the quick-buy
        // callback through this property.
        father?.TabPad_FightRecord = this;
        view = new ShuraPadViews.TabPadFightRecord(Content);
        view.ResetBtn.Clicked.Set(OnClickReset);
        view.AddPointBtn.Clicked.Set(OnClickAddPoint);
        view.QuickUpBtn.Clicked.Set(OnClickQuickUp);
        view.UpBtn.Clicked.Set(OnClickUp);
        numTxt = GameHelper.GetLanText(Sheet, "numTxt");
        view.PointTxt.Text = GameHelper.GetLanText(Sheet, "pointTxt");
        view.SkilllvlTxt.Text = GameHelper.GetLanText(Sheet, "skilllvlTxt");
        view.UplevelTip.Text = GameHelper.GetLanText(Sheet, "uplevelTip");
        view.NoProTip.Text = GameHelper.GetLanText(Sheet, "noPro");
        view.ResetBtn.Text = GameHelper.GetLanText(Sheet, "resetBtn");
        view.QuickUpBtn.Text = GameHelper.GetLanText(Sheet, "quickUpBtn");
        view.UpBtn.Text = GameHelper.GetLanText(Sheet, "upBtn");
        view.AddPointBtn.Text = GameHelper.GetLanText(Sheet, "addPointBtn");
        BuildSkills();
        // The order matters: SelectSkill addresses entry 0 as now against next and entry 1 as the
        // top level.
        fightRecord_ProEffectComs.Add(new FightRecord_ProEffectCom(view.CurSkillEffectCom));
        fightRecord_ProEffectComs[0].SetTitle(GameHelper.GetLanText(Sheet, "protitle1"));
        fightRecord_ProEffectComs.Add(new FightRecord_ProEffectCom(view.MaxSkillEffectCom));
        fightRecord_ProEffectComs[1].SetTitle(GameHelper.GetLanText(Sheet, "protitle2"));
        BuildMaterials();
    }

    private void BuildSkills()
    {
        fightRecord_SkillItems.Clear();
        foreach (var (page, first, count) in Pages)
        {
            // A page without data gets no items, and its buttons are hidden by the loop at the
            // end.
            if (Data.AbilityPageData.GetValueOrDefault(page) is not { } skills)
                continue;
            var items = new List<FightRecord_SkillItem>();
            // The shorter of the two counts wins: page 2 with a single skill fills skill4 and
            // leaves skill5 to be hidden.
            for (var i = 0; i < count && i < skills.Count; i++)
            {
                var position = first + i;
                var item = new FightRecord_SkillItem((Button)Content.Find("skill" + position)!);
                item.SetData(skills[i]);
                // Position and item are declared inside the loop, so each handler keeps its own
                // pair.
                item.SetOnClickEvent(() =>
                {
                    view.SkillCtrl.Index = position;
                    SelectSkill(item.BaseSkillId);
                });
                items.Add(item);
            }

            fightRecord_SkillItems[page] = items;
        }

        // Goes over all ten positions and shows only the buttons that were given a skill above.
        for (var position = 0; position < 10; position++)
        {
            if (Content.Find("skill" + position) is Button button)
                button.Visible = AllItems.Any(item => item.Self == button);
        }
    }

    /// <summary>
    /// Evaluated anew on each use, so it follows the dictionary as BuildSkills fills it.
    /// </summary>
    private IEnumerable<FightRecord_SkillItem> AllItems => fightRecord_SkillItems.Values.SelectMany(items => items);

    private void BuildMaterials()
    {
        gUIBagItems.Clear();
        itemDic.Clear();
        var ids = GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(MaterialsConstant));
        view.UpLevelCostUiList.Count = ids.Count;
        for (var i = 0; i < ids.Count; i++)
        {
            var cell = new GUIBagItem(view.UpLevelCostUiList.Children[i]);
            cell.SetValue(ids[i], 1);
            cell.Self.Data = ids[i];
            cell.ActionOnClick = SelectMaterial;
            gUIBagItems.Add(cell);
            // The count starts at 0 as a placeholder; FreshCostItems writes the real one before
            // the buttons are used.
            itemDic.Add(new KeyValuePair<int, int>(ids[i], 0));
        }
    }

    /// <summary>
    /// Levels, points and the soul are read again on each showing, since they may have changed
    /// while the tab was hidden. The stored dots are drawn at once, then the pad is asked for the
    /// current ones.
    /// </summary>
    public override void OnSubShow()
    {
        base.OnSubShow();
        foreach (var item in AllItems)
            item.SetLevel();
        view.PointNum.Text = $"{Data.SkillPoint}";
        SetRight();
        DefaultClick();
        SetClientRed(redData);
        father?.RefreshRedPoint();
    }

    /// <summary>
    /// Selects the first skill of the first page that has any, through the same handler as a real
    /// click. With no skills built, nothing is selected.
    /// </summary>
    private void DefaultClick()
    {
        if (fightRecord_SkillItems.Values.FirstOrDefault(items => items.Count > 0) is not { } first)
            return;
        first[0].SimulationClick();
        view.SkillCtrl.Index = 0;
    }

    private void SelectSkill(int baseId)
    {
        nowSelectBaseSkillId = baseId;
        foreach (var item in AllItems)
            item.Self.Selected = item.BaseSkillId == baseId;
        // Without a release row the icon, name and level texts keep their last content; the
        // effects below are still refilled.
        if (LoadConfigManager.SkillReleaseContainer?.Dict.GetValueOrDefault(baseId) is { } release)
        {
            view.SkilItemView.Icon.Url = GUIHelper.GetAllSkillIcon(release.ICON);
            view.SkillName.Text = GameHelper.GetLanText_SkillName(baseId);
            view.SkillLevel.Text = $"{Data.GetCurSkillLvl(baseId)}/{Data.GetMaxSkillLvl(baseId)}";
        }

        // The three dictionaries are reused, so they must be emptied before the new skill's
        // effects are added.
        CurSkillProDic.Clear();
        NextSkillProDic.Clear();
        MaxSkillProDic.Clear();
        curCfg = Data.GetCurSkillData(baseId);
        nextCfg = Data.GetNextSkillData(baseId);
        var top = Data.GetMaxSkillData(baseId);
        // A skill not learnt yet gives nothing now: its first level is only what comes next.
        if (Data.GetCurSkillLvl(baseId) >= 1)
            ShuraData.AddProInfoToDic(CurSkillProDic, curCfg?.SKILL_EFFECT3);
        // At the top level there is no next row, so the top row stands in and the next column
        // shows the top values.
        if (nextCfg is not null)
            ShuraData.AddProInfoToDic(NextSkillProDic, nextCfg.SKILL_EFFECT3);
        else
            ShuraData.AddProInfoToDic(NextSkillProDic, top?.SKILL_EFFECT3);
        ShuraData.AddProInfoToDic(MaxSkillProDic, top?.SKILL_EFFECT3);
        // Passing a second dictionary gives two columns, now and next; the null below gives a
        // single one.
        fightRecord_ProEffectComs[0].SetEffectUiList(CurSkillProDic, NextSkillProDic);
        fightRecord_ProEffectComs[1].SetEffectUiList(MaxSkillProDic, null);
        SetSkillState(baseId);
    }

    /// <summary>
    /// Decides whether the selected skill may be raised and, if not, says why: top level reached,
    /// no prerequisite row found, or a prerequisite still too low.
    /// </summary>
    private void SetSkillState(int baseId)
    {
        curCfg = Data.GetCurSkillData(baseId);
        if (curCfg is null || !Data.SkillData.TryGetValue(baseId, out var learned))
            return;
        // For an unlearnt skill the current row is its first level, still to be gained, so that
        // row decides; otherwise the next one does. Null here therefore means the skill is learnt
        // and has no level left.
        var deciding = learned == 0 ? curCfg : nextCfg;
        if (deciding is null)
        {
            view.BefFREffect.Text = GameHelper.GetLanText(Sheet, "IsMaxLevel");
            view.AddCtrl.Index = 0;
            return;
        }

        // The out value is the key of the prerequisite's row, which carries both the base skill
        // and the level it must reach.
        var ok = Data.CheckBeforeSkill(baseId, out var before);
        view.AddCtrl.Index = ok ? 1 : 0;
        if (ok)
        {
            view.BefFREffect.Text = "";
            return;
        }

        if (LoadConfigManager.BdSkillContainer?.dict.GetValueOrDefault(before) is not { } prerequisite)
        {
            view.BefFREffect.Text = GameHelper.GetLanText(Sheet, "NoPreSkill");
            return;
        }

        // With a required level of 3, having 2 gives red text and having 3 gives green. The inner
        // format fills in both levels before the colour wraps the whole.
        var have = Data.GetCurSkillLvl(prerequisite.BASE_SKILL_ID);
        var name = GameHelper.GetLanText("skillname", prerequisite.BASE_SKILL_ID);
        view.BefFREffect.Text =
            GameHelper.GetLanText(Sheet, "PreSkillTxt")
            + string.Format(
                have < prerequisite.SKILL_LEVEL ? Short : Enough,
                name + string.Format(numTxt, have, prerequisite.SKILL_LEVEL)
            );
    }

    /// <summary>
    /// Redraws the soul's half: power, attributes, materials, level and progress. The attribute
    /// data is gathered before SetAttributes draws it.
    /// </summary>
    private void SetRight()
    {
        shuraSoul = null;
        levelConfig = null;
        nowLevelProData.Clear();
        nextLevelProData.Clear();
        // Without a table for this soul the level and bar are set to zero, and the rest is left
        // undrawn.
        if (LoadConfigManager.ShuraSoulContainer?.dic.GetValueOrDefault(nowShuraSoulType) is not { } rows)
        {
            view.LvlTxt.Text = "Lv.0";
            view.LvlExpProgress.Max = 0;
            view.LvlExpProgress.Value = 0;
            return;
        }

        levelConfig = rows;
        shuraSoul = Data.AllShuraSoulData.GetValueOrDefault(nowShuraSoulType);
        // A missing soul is shown as level 0, so the next row looked up is level 1.
        var level = shuraSoul?.SoulLevel ?? 0;
        var exp = shuraSoul?.SoulExp ?? 0;
        ShuraData.AddProInfoToDic(nowLevelProData, rows.GetValueOrDefault(level)?.PRO);
        // Rows are keyed by level: at level 4 the gain comes from row 5, and the absence of that
        // row is what marks the top level.
        if (rows.GetValueOrDefault(level + 1) is { } next)
            ShuraData.AddProInfoToDic(nextLevelProData, next.PRO);
        else
            bMaxLevel = true;

        view.Combat.Text = $"{Data.GetAllShuraSkillFightNum()}";
        SetAttributes();
        FreshCostItems();
        view.LvlTxt.Text = "Lv." + level;
        view.MaxCtrl.Index = 0;
        // The next row holds the experience needed to reach it: 30 gathered towards 100 shows
        // 30/100.
        if (rows.GetValueOrDefault(level + 1) is { } up)
        {
            view.LvlExpProgress.Max = up.QIHUN_EXP;
            view.LvlExpProgress.Value = exp;
            view.LvlExpProgressView.Title.Text = $"{exp}/{up.QIHUN_EXP}";
        }
        else
        {
            // With nothing left to reach, 1 of 1 draws the bar full and a text takes the place of
            // the figures.
            view.LvlExpProgress.Max = 1;
            view.LvlExpProgress.Value = 1;
            view.LvlExpProgressView.Title.Text = GameHelper.GetLanText(Sheet, "ShuraSoulMaxLevel");
            view.MaxCtrl.Index = 1;
        }
    }

    /// <summary>
    /// At the top level the rows show current values alone. Below it the next level's attributes
    /// decide the rows, each with the current value beside it, and the gain in power is worked out.
    /// </summary>
    private void SetAttributes()
    {
        var list = view.FRProUilist;
        view.NextCombat.Text = "";
        if (bMaxLevel)
        {
            var now = nowLevelProData.ToList();
            list.Count = now.Count;
            for (var i = 0; i < now.Count; i++)
                DrawRow(new ShuraPadViews.FightRecordPro((Panel)list.Children[i]), i, now[i].Key, now[i].Value, null);
            view.NoProTip.Visible = now.Count == 0;
            return;
        }

        view.NoProTip.Visible = false;
        var next = nextLevelProData.ToList();
        list.Count = next.Count;
        if (next.Count == 0)
            return;
        // Both levels are turned into power and subtracted: 500 next against 420 now gives a gain
        // of 80. A gain below 1 leaves the text empty.
        var gain =
            next.Sum(pair => AttrHelper.GetOneAttCombat(pair.Key, pair.Value))
            - nowLevelProData.Sum(pair => AttrHelper.GetOneAttCombat(pair.Key, pair.Value));
        if (gain >= 1)
            view.NextCombat.Text = string.Format(GameHelper.GetLanText("common", "upcombat"), gain);
        for (var i = 0; i < next.Count; i++)
        {
            // An attribute that the current level lacks reads as 0 now, so a newly gained one
            // still gets a full row.
            var (attribute, value) = next[i];
            DrawRow(
                new ShuraPadViews.FightRecordPro((Panel)list.Children[i]),
                i,
                attribute,
                nowLevelProData.GetValueOrDefault(attribute),
                value > 0 ? value : null
            );
        }
    }

    /// <summary>
    /// Draws one row of the soul's attributes. A null next value leaves the second column empty,
    /// and the Arr widget follows that text.
    /// </summary>
    private static void DrawRow(ShuraPadViews.FightRecordPro row, int index, int attribute, int value, int? next)
    {
        // Only even rows show the background, which gives the list alternating bands.
        row.Bg.Visible = index % 2 == 0;
        row.Icon.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(attribute));
        row.Key.Text = AttrHelper.GetAttName(attribute);
        row.Val.Text = AttrHelper.GetAttStrByKey(attribute, value);
        row.Val1.Text = next is { } up ? AttrHelper.GetAttStrByKey(attribute, up) : "";
        row.Arr.Visible = row.Val1.Text != "";
        // FightRecord_ProEffectCom uses the Arrow widget on the same kind of row; this list uses
        // Arr, so the other is hidden.
        row.Arrow.Visible = false;
    }

    /// <summary>Counts the materials held; a material that is out shows its 0 in red.</summary>
    public void FreshCostItems()
    {
        for (var i = 0; i < gUIBagItems.Count && i < itemDic.Count; i++)
        {
            var itemId = itemDic[i].Key;
            var held = ItemHelper.GetItemCount(itemId, 0);
            gUIBagItems[i].SetSpecialNum(held < 1 ? string.Format(Short, held) : $"{held}", showStr: true);
            // The count is kept for the click handlers, which judge by it without asking the bag
            // again. It is only as fresh as the last call, so call this after the bag changes.
            itemDic[i] = new KeyValuePair<int, int>(itemId, held);
        }
    }

    private void SelectMaterial(GUIBagItem clicked)
    {
        if (clicked.Self.Data is not int itemId)
            return;
        // Clears the mark on each cell before setting the clicked one, so one material at most is
        // marked.
        foreach (var cell in gUIBagItems)
            ((Button)cell.Self).Selected = false;
        nowSelectCostItemId = itemId;
        ((Button)clicked.Self).Selected = true;
        MainGame.EventSystem.Run<BagItem, Widget>(
            EventNames.ItemTipsPad_ShowTips,
            BagItem.Create(0, itemId),
            clicked.Self
        );
    }

    /// <summary>
    /// The stars the worn shura tools must reach before the soul may rise: the last limit whose level is at most the
    /// next level. Without a soul nothing is asked.
    /// </summary>
    public bool PassesStarLimit()
    {
        // Refuses with a tip of its own, so a caller only has to stop when the result is false.
        if (shuraSoul is null)
            return true;
        // The level to be reached is what counts: a soul at level 9 is held to the limit for level
        // 10.
        var limit = StarLimit(shuraSoul.SoulLevel + 1, HotFixGameConst.ShuraUpSkillLimit);
        // Adds up the stars of all shura types in the table, and gives 0 if the table is not
        // loaded.
        var total = LoadConfigManager.ShuraContainer?.dic1.Keys.Sum(Data.GetShuraEquipTotalStar) ?? 0;
        if (total >= limit)
            return true;
        GameHelper.ShowTip_OperationTipsText(
            string.Format(GameHelper.GetLanText(ShuraPad.Name, "StepUplevelLimit2"), limit)
        );
        return false;
    }

    /// <summary>
    /// The last match wins, so the limits must come in rising level order. With 10 asking 5 stars
    /// and 20 asking 12, next level 15 needs 5, next level 20 needs 12, and next level 8 needs
    /// none.
    /// </summary>
    public static int StarLimit(int nextLevel, IEnumerable<KeyValuePair<int, int>> limits)
    {
        var stars = 0;
        foreach (var (level, needed) in limits)
        {
            if (level <= nextLevel)
                stars = needed;
        }

        return stars;
    }

    /// <summary>
    /// Feeds the chosen material. The checks run from selection to held count to star limit, and
    /// each refusal shows its own tip, so nothing is sent until all have passed.
    /// </summary>
    private void OnClickUp()
    {
        if (nowSelectCostItemId == 0)
        {
            GameHelper.ShowTip_OperationTips(ShuraPad.Name, "Noselect");
            return;
        }

        var index = itemDic.FindIndex(pair => pair.Key == nowSelectCostItemId);
        if (index < 0)
            return;
        // Uses the count stored by FreshCostItems; when it is 0, the tip about where to find the
        // item opens beside that material's cell.
        if (itemDic[index].Value < 1)
        {
            GameHelper.ShowTip_OperationTips(ShuraPad.Name, "NoEngoughItem");
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTipsSource,
                BagItem.Create(0, nowSelectCostItemId),
                (object?)gUIBagItems[index].Self,
                true
            );
            return;
        }

        if (PassesStarLimit())
            CServicesShura.SendXiuluoQiHun(1, nowShuraSoulType, nowSelectCostItemId, 1);
    }

    /// <summary>
    /// Feeds the materials without regard to the selected one: each kind with at least one held is
    /// sent with its full count.
    /// </summary>
    private void OnClickQuickUp()
    {
        var materials = itemDic.Where(pair => pair.Value >= 1).ToList();
        if (materials.Count == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "NoSoulItem");
            // The source tip needs a first material to point at; with an empty list, indexing it
            // would throw.
            if (itemDic.Count > 0)
            {
                MainGame.EventSystem.Run(
                    EventNames.ItemTipsPad_ShowTipsSource,
                    BagItem.Create(0, itemDic[0].Key),
                    (object?)gUIBagItems[0].Self,
                    true
                );
            }

            return;
        }

        // The first argument tells the two requests apart: 2 here with a list of materials, 1 in
        // OnClickUp with a single one.
        if (PassesStarLimit())
            CServicesShura.SendXiuluoQiHun(2, nowShuraSoulType, materials);
    }

    private void OnClickAddPoint()
    {
        // Both rows come from the last selection. At the top level there is no next row, so the
        // click does nothing.
        if (curCfg is null || nextCfg is null)
            return;
        // The price is that of the level being bought: with 2 points and a cost of 3 the request
        // is not sent.
        if (Data.SkillPoint < nextCfg.SKILL_POINT)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "NoShuraSkillPoint");
            return;
        }

        CServicesSkill.SendBdSkillUpgrade(nextCfg.SKILL_ID);
    }

    /// <summary>
    /// A cost that cannot be read becomes an empty list, so the dialog still opens.
    /// </summary>
    private void OnClickReset() =>
        ShuraPad.AskWithCost(
            Sheet,
            "dialog_title",
            "dialog_contont",
            ItemHelper.GetListItemByStr(LoadConfigManager.GetCommonConstantExt(ResetConstant)) ?? [],
            () => CServicesSkill.SendSkillReset(ResetType)
        );

    /// <summary>
    /// Called by the pad with its current red data and by OnSubShow with the stored copy. Null
    /// means there is none, and it puts out the dots on both buttons and all skills.
    /// </summary>
    public void SetClientRed(Dictionary<int, List<long>>? red)
    {
        redData = red;
        var levelRed = red?.GetValueOrDefault(LevelRed) is { Count: > 0 };
        view.QuickUpBtn.Child("red")?.Visible = levelRed;
        view.UpBtn.Child("red")?.Visible = levelRed;
        if (red is null)
        {
            foreach (var item in AllItems)
                item.SetRed(false);
            return;
        }

        if (red.GetValueOrDefault(SkillRed) is not { } skills)
            return;
        // Sets each skill both ways, so one that has left the list loses its dot.
        foreach (var item in AllItems)
            item.SetRed(skills.Contains(item.BaseSkillId));
    }

    /// <summary>
    /// True redraws the soul's half and false the skills; ShuraPad passes false only for sub-type
    /// 1. The points are shown in either case.
    /// </summary>
    public void RefreshFightRecord(bool refinery)
    {
        view.PointNum.Text = $"{Data.SkillPoint}";
        if (refinery)
        {
            SetRight();
            return;
        }

        foreach (var item in AllItems)
            item.SetLevel();
        FollowOn();
    }

    /// <summary>After a skill answer: a skill at its top level hands the selection to the next button.</summary>
    private void FollowOn()
    {
        // No next row means the top level is reached. The bound of 9 is the last of the ten
        // positions, so the index cannot run past it.
        if (Data.GetNextSkillData(nowSelectBaseSkillId) is null && view.SkillCtrl.Index < 9)
        {
            view.SkillCtrl.Index++;
            // Flattened in the order of Pages, so the entry number is the button position while
            // the pages are full. A skill finished at position 3 hands over to entry 4, the first
            // of page 2.
            var items = Pages
                .Select(page => fightRecord_SkillItems.GetValueOrDefault(page.Page) ?? [])
                .SelectMany(list => list)
                .ToList();
            if (view.SkillCtrl.Index < items.Count)
                items[view.SkillCtrl.Index].SimulationClick();
            return;
        }

        // Selecting the same skill again rereads its rows, so the effects and the price match the
        // level just gained.
        SelectSkill(nowSelectBaseSkillId);
    }
}

/// <summary>One fight-record skill button: its icon, its level once learned, its dot.</summary>
public sealed class FightRecord_SkillItem
{
    private readonly ImageLoader? icon;
    private readonly Widget? red;
    private readonly TextWidget? level;
    private Action? click;

    public FightRecord_SkillItem(Button self)
    {
        Self = self;
        icon = self.Child<ImageLoader>("icon");
        red = self.Child("red");
        level = self.Child<TextWidget>("level");
        // The button calls whatever handler is stored at that moment, so SetOnClickEvent may come
        // later, and a click before it does nothing.
        self.Clicked.Set(() => click?.Invoke());
    }

    public Button Self { get; }

    public int BaseSkillId { get; private set; }

    public void SetData(int baseId)
    {
        BaseSkillId = baseId;
        Self.Data = baseId;
        if (LoadConfigManager.SkillReleaseContainer?.Dict.GetValueOrDefault(baseId) is { } release)
            icon?.Url = GUIHelper.GetPackageUrl("AllSkillIcon", release.ICON);
    }

    public void SetLevel()
    {
        var current = GameDataManager.ShuraData.GetCurSkillLvl(BaseSkillId);
        // Level 0 is left blank, so an unlearnt skill shows only its icon.
        level?.Text = current < 1 ? "" : "Lv." + current;
    }

    public void SetRed(bool show) => red?.Visible = show;

    public void SetOnClickEvent(Action handler) => click = handler;

    /// <summary>
    /// Runs the stored handler directly, without going through the button, so code can select a
    /// skill as a click would.
    /// </summary>
    public void SimulationClick() => click?.Invoke();
}

/// <summary>A titled list of attributes: values alone, or the values now beside the next ones past an arrow.</summary>
public sealed class FightRecord_ProEffectCom
{
    private readonly TextWidget? title;
    private readonly ListView? list;

    public FightRecord_ProEffectCom(Panel self)
    {
        title = self.Child<TextWidget>("title");
        list = self.Child<ListView>("effectUiList");
    }

    public void SetTitle(string text) => title?.Text = text;

    /// <summary>
    /// The second dictionary decides the rows when it is given, else the first does. Rows follow
    /// its order, and a missing list widget means nothing is drawn.
    /// </summary>
    public void SetEffectUiList(Dictionary<int, int> values, Dictionary<int, int>? others)
    {
        if (list is null)
            return;
        var rows = (others ?? values).ToList();
        list.Count = rows.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            var (attribute, value) = rows[i];
            var row = new ShuraPadViews.FightRecordPro((Panel)list.Children[i]);
            row.Bg.Visible = i % 2 == 0;
            row.Icon.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(attribute));
            row.Key.Text = AttrHelper.GetAttName(attribute);
            row.Arr.Visible = false;
            if (others is not null)
            {
                // An attribute missing from the current values reads as 0: for an unlearnt skill
                // whose first level gives 50, the row shows 0 beside 50.
                row.Val.Text = AttrHelper.GetAttStrByKey(attribute, values.GetValueOrDefault(attribute));
                row.Val1.Text = AttrHelper.GetAttStrByKey(attribute, value);
                row.Arrow.Visible = true;
            }
            else
            {
                row.Val.Text = AttrHelper.GetAttStrByKey(attribute, value);
                row.Val1.Text = "";
                row.Arrow.Visible = false;
            }
        }
    }
}
