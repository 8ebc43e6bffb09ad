/*
 * Draws the ring page of the marriage pad from the player's ring level and experience, and starts
 * an upgrade. OnShow and Refresh both run SetInfo, which looks up the config rows for the current
 * level and the next and hands them to the Set methods; having no next row is what marks the top
 * level. SetCostItem also records an item the player is short of, and OnClickAuto later reads that
 * record to choose between showing where to get the item and asking for the level up. The cost
 * must therefore be redrawn when the bag changes, which RefreshCost does without touching the
 * rest.
 */
namespace QKHF;

/// <summary>The ring: its stage and hearts, this level's attributes beside the next's, the cost and the experience.</summary>
public sealed class MarryRing(Panel self, MarryPad pad) : UIComponentBase(self, pad)
{
    private readonly MarryPadViews.RingPage view = new(self);
    private readonly List<GUIBagItem> costCells = [];
    private readonly List<NormalBaseAtt> NormalBaseAtt = [];
    private readonly List<Controller> hearts = [];

    /// <summary>
    /// Set by SetCostItem together with its cell, and null when the player holds enough of each
    /// cost; OnClickAuto depends on it being current.
    /// </summary>
    public BagItem? MissBagItem { get; private set; }

    public GUIBagItem? MissBagItemObj { get; private set; }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    protected override void InitComponentPath()
    {
        foreach (var cell in view.ItemList.Children)
            costCells.Add(new GUIBagItem(cell));
        foreach (var row in view.AttList.Children.OfType<Panel>())
        {
            var att = new NormalBaseAtt(row);
            att.Init();
            NormalBaseAtt.Add(att);
        }

        var index = 0;
        foreach (var heart in view.AllN)
        {
            // Hearts are named by their place, from "0", and each must have a "state" controller,
            // whose page SetHeart switches.
            heart.Name = $"{index++}";
            hearts.Add(heart.Controller("state")!);
        }

        view.GreyAutoBtn.Text = GameHelper.GetLanText("Pet", "IsMax");
        view.Title.Text = GameHelper.GetLanText(MarryPad.Sheet, "RingTitle");
        view.Title2.Text = GameHelper.GetLanText(MarryPad.Sheet, "RingTitle2");
        view.AutoBtn.Text = GameHelper.GetLanText(MarryPad.Sheet, "AutoUp");
        view.Exp.Text = GameHelper.GetLanText("common", "exp");
        view.AutoBtn.Clicked.Add(OnClickAuto);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetInfo();
    }

    public override void Refresh() => SetInfo();

    public void RefreshCost()
    {
        if (LoadConfigHelper.GetMarryUp(Me.MarryUpLevel) is { } cur)
            SetCostItem(LoadConfigHelper.GetMarryCostItem(cur.ID));
    }

    public void SetInfo()
    {
        var level = Me.MarryUpLevel;
        // Without a config row for the level the page keeps what it last showed.
        if (LoadConfigHelper.GetMarryUp(level) is not { } cur)
            return;

        var next = LoadConfigHelper.GetMarryUp(level + 1);
        // SetHeart runs first because the number it lights is also the heart number in the grade
        // text.
        SetLeftLockSp(level, SetHeart(level));
        var pro = LoadConfigHelper.GetMarryPro(cur.ID);
        SetCombat(pro);
        SetCostItem(LoadConfigHelper.GetMarryCostItem(cur.ID));
        SetSlider(Me.MarryUpExp, cur.NEED_EXP);
        if (next is not null)
        {
            SetAddPro(LoadConfigHelper.GetMarryAddPro(cur.ID), LoadConfigHelper.GetMarryAddPro(next.ID));
            var nextPro = LoadConfigHelper.GetMarryPro(next.ID);
            // An empty dictionary is passed when the next level has no attributes, since null
            // tells SetPro that the ring is at its top level.
            SetPro(pro, nextPro ?? []);
            view.NextCombat.Text = string.Format(
                GameHelper.GetLanText("common", "upcombat"),
                AttrHelper.GetCombat(nextPro) - AttrHelper.GetCombat(pro)
            );
        }
        else
        {
            SetAddPro(LoadConfigHelper.GetMarryAddPro(cur.ID), null);
            SetPro(pro, null);
            view.NextCombat.Text = "";
        }

        SetMax(next is null);
    }

    /// <summary>Level 0 has none lit; a multiple of ten has all ten.</summary>
    public int SetHeart(int level)
    {
        // Level 7 lights 7, level 10 lights 10 instead of 0, and level 11 starts again at 1.
        var lit = level >= 1 && level % 10 == 0 ? 10 : level % 10;
        for (var i = 0; i < hearts.Count; i++)
            hearts[i].Index = i < lit ? 1 : 0;
        return lit;
    }

    /// <summary>
    /// Taking one off before dividing keeps a full ten in its own stage: level 10 gives 9 / 10 + 1
    /// = stage 1 with 10 hearts, level 11 gives stage 2 with 1.
    /// </summary>
    public void SetLeftLockSp(int level, int showStarCnt) =>
        view.Grade.Text =
            level < 1
                ? GameHelper.GetLanText(MarryPad.Sheet, "NotOpen")
                : GameHelper.GetLanText("MarryStage", $"{(level - 1) / 10 + 1}")
                    + " "
                    + string.Format(
                        GameHelper.GetLanText("common", "lvllimit"),
                        GameHelper.GetLanText("common", $"Number{showStarCnt}")
                    );

    public void SetCombat(Dictionary<int, float>? pro)
    {
        view.Combat.Text = "" + AttrHelper.GetCombat(pro);
        view.CombatPowerView.Title.Text = $"{AttrHelper.GetCombat(pro)}";
    }

    public void SetCostItem(List<List<int>>? costItems)
    {
        (MissBagItem, MissBagItemObj) = (null, null);
        // An entry is an item id and the amount needed; those with id 0 or fewer than two numbers
        // are dropped, so the cells fill without gaps.
        var entries = (costItems ?? []).Where(pair => pair is [not 0, _, ..]).ToList();
        for (var i = 0; i < costCells.Count; i++)
        {
            var cell = costCells[i];
            cell.Self.Visible = i < entries.Count;
            if (i >= entries.Count)
                continue;

            var (itemId, need) = (entries[i][0], entries[i][1]);
            var item = ItemHelper.CreatSpecialItemBi(itemId, need);
            cell.SetValue(item);
            var held = ItemHelper.GetItemCount(item.ItemId);
            cell.SetCount($"{held}");
            // When several items are short, the last one in the list is kept.
            if (held < need)
                (MissBagItem, MissBagItemObj) = (item, cell);
        }
    }

    public void SetSlider(int cur, int max)
    {
        // The bar's maximum is held at 1 or more, while its title shows the configured number,
        // even 0.
        view.ExpSlider.Show(cur, Math.Max(1, max));
        view.ExpSlider.Title = $"{cur}/{max}";
    }

    public void SetAddPro(Dictionary<int, float>? addPro, Dictionary<int, float>? nextAddPro)
    {
        var lines = (addPro ?? []).ToList();
        var rows = view.LeftAttList.Children.ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Visible = i < lines.Count;
            if (i < lines.Count && new MarryPadViews.BonusLine(rows[i]) is var line)
                line.Title.Text =
                    AttrHelper.GetAttName(lines[i].Key)
                    + " +"
                    + AttrHelper.GetAttStrByKey(lines[i].Key, lines[i].Value);
        }

        view.LeftAttList.Scroller?.ScrollToStart();
    }

    public void SetPro(Dictionary<int, float>? pro, Dictionary<int, float>? nextPro)
    {
        var lines = (pro ?? []).ToList();
        for (var k = 0; k < NormalBaseAtt.Count; k++)
        {
            var row = NormalBaseAtt[k];
            row.Self.Visible = k < lines.Count;
            if (k >= lines.Count)
                continue;

            var (key, value) = lines[k];
            // With a next level, an attribute it lacks is compared against 0; at the top level the
            // row shows the current value alone.
            if (nextPro is null)
                row.SetCurretAtt(key, value);
            else
                row.SetAtt(key, value, nextPro.GetValueOrDefault(key));
            row.SetBg(k % 2 == 0);
        }

        view.AttList.Scroller?.ScrollToStart();
    }

    public void SetMax(bool isMax) => view.MaxState.Index = isMax ? 1 : 0;

    private void OnClickAuto()
    {
        if (MissBagItem is { } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, (Widget?)MissBagItemObj?.Self, true);
        else
            MainGame.EventSystem.Run(EventNames.MarrySystem_RingLevelUp);
    }
}
