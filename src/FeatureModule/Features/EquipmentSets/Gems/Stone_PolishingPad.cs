/*
 * Shows one hole at a time, as the gem tab sets it: the tab calls Clear, sets the hole, its gem
 * and, where there is one, its polish level, and only then calls SelectItem. SelectItem blanks
 * both columns, looks up the table rows for the present level and the one above, and hands them to
 * SetCurrent and SetNext, which share FillProperties; SetNext also fills the costs. A press of the
 * button leaves the hole and gem in the shared store before the request goes out, so that the tab
 * can return to that hole.
 */
namespace QKHF;

/// <summary>
/// The gem tab's polishing page: each polish level of a normal hole adds to its gem a share of the gem's own
/// properties. It shows the hole's polish now and next, what the next level costs, and sends the polish; the server
/// decides whether it is paid.
/// </summary>
public sealed class Stone_PolishingPad(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const string RedCount = "[color=#E62E1B]{0}[/color]";

    private BuildEquipPadViews.StonePolishingPad view = null!;
    /// <summary>
    /// The hole: 0 is the core hole, which cannot be polished, 1 and up are normal holes, -1 means
    /// none chosen. The gem id below has two blank values, -1 for not set and 0 for a hole without
    /// a gem, and only 0 brings up the special tips.
    /// </summary>
    public int stoneIndex = -1;
    public int stoneItemId = -1;
    public int cuquLevel = -1;
    private BagItem? equipMent;
    private int eqppos;
    private BagItem? MissBagItem;
    private Widget? MissBagItemObj;
    private readonly Dictionary<string, string> texts = [];

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private string T(string key) =>
        texts.TryGetValue(key, out var text) ? text : texts[key] = GameHelper.GetLanText("buildinlay", key);

    public BagItem? Missing => MissBagItem;

    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.StonePolishingPad(Self);

    protected override void InitExtra()
    {
        view.PolishBtn.Text = T("StonePolishBtn");
        view.FullLevelTip.Text = T("Fulllevel");
        view.PolishBtn.Clicked.Set(OnClickPolish);
    }

    /// <summary>
    /// Needed before a new hole is set: the tab gives cuquLevel only to holes that have a polish
    /// entry, so without the reset the others would show the level of the hole before.
    /// </summary>
    public void Clear() => (stoneIndex, stoneItemId, cuquLevel, eqppos) = (-1, -1, -1, 0);

    public void SelectStone(int index) => stoneIndex = index;

    public void SelectStoneItemId(int id) => stoneItemId = id;

    public void SetCuiQuLevel(int level) => cuquLevel = level;

    private static Config_stone_cuiqu? Row(int level) =>
        LoadConfigManager.StoneCuiQuContainer?.dict.GetValueOrDefault(level);

    public void SelectItem(BagItem? equipment, playerPosInfoMsg? record)
    {
        equipMent = equipment;
        view.MaxC.Index = 0;
        // Both columns are blanked first, because the returns below, and FillProperties for a gem
        // without properties, leave them as they stand.
        SetCurrent(null);
        SetNext(null);
        if (record is null)
            return;

        eqppos = record.Pos;
        if (cuquLevel == -1)
            return;

        if (Row(cuquLevel) is { } now)
            SetCurrent(now);
        // The top level is the one with no row above it: if the table ended at 10, level 10 would
        // find no row 11 and MaxC would go to 1. The core hole ends there too, whatever its level.
        if (stoneIndex != 0 && Row(cuquLevel + 1) is { } next)
            SetNext(next);
        else
            view.MaxC.Index = 1;
    }

    private void SetCurrent(Config_stone_cuiqu? row)
    {
        view.CurData.Text = string.Format(
            T("CurStonePolish"),
            row is null ? "0%" : BuildEquipData.Percent(row.POLISHING_DEGREE * 0.001f)
        );
        FillProperties(row, view.CurList);
        view.Tip1.Text = stoneItemId == 0 ? T("PolishingPad_spTip") : T("PolishingPad_tip1");
        // Read after FillProperties, since the tip stands in for an empty list.
        view.Tip1.Visible = view.CurList.Count == 0;
    }

    private void SetNext(Config_stone_cuiqu? row)
    {
        view.NextData.Text = string.Format(
            T("nextStonePolish"),
            row is null ? "0" : BuildEquipData.Percent(row.POLISHING_DEGREE * 0.001f)
        );
        FillProperties(row, view.NextList);
        view.Tip2.Visible = view.NextList.Count == 0;
        view.Tip2.Text = stoneItemId == 0 ? T("PolishingPad_spTip") : T("PolishingPad_tip2");
        SetCost(row);
    }

    private void FillProperties(Config_stone_cuiqu? row, ListView list)
    {
        if (row is null)
        {
            list.Count = 0;
            return;
        }

        if (LoadConfigHelper.GetItemConfig(stoneItemId) is not { PRO: [{ } pairs, ..] })
            return;

        list.Show(
            pairs.Where(pair => pair.Count >= 2).ToList(),
            (pair, cell) =>
            {
                var line = new BuildEquipPadViews.PolishAttRow(cell);
                // Factors are matched by attribute id, not by position. A factor of 50 on a
                // property of 1200 adds 50 * 1200 / 1000 = 60; a property without a factor keeps
                // its cell, with both texts blank.
                if (row.PRO.Find(factor => factor.Count >= 2 && factor[0] == pair[0]) is { } factor)
                {
                    line.AttName.Text = AttrHelper.GetAttName(pair[0]);
                    // The factor is in thousandths: what the hole adds, as the gem sums count it.
                    line.AttValue.Text = string.Format(
                        T("Add"),
                        AttrHelper.GetAttStrByKey(pair[0], factor[1] * pair[1] / 1000)
                    );
                }
                else
                {
                    (line.AttName.Text, line.AttValue.Text) = ("", "");
                }
            }
        );
    }

    private void SetCost(Config_stone_cuiqu? row)
    {
        view.CostList.Count = 0;
        if (row is null)
            return;

        var cost = Store.GetPolishCost(row.LEVEL).Where(pair => pair.Count >= 2).ToList();
        // Forgotten before the cells are filled, because the callback sets it only while it is
        // null: the first material that falls short is the one kept.
        MissBagItem = null;
        MissBagItemObj = null;
        view.CostList.Show(
            cost,
            (pair, cell) =>
            {
                var entry = new BuildEquipPadViews.PolishCost(cell);
                var item = new GUIBagItem(entry.Item);
                item.SetValue(pair[0], 1);
                var held = ItemHelper.GetItemCount(pair[0], 0);
                var text = $"{held}/{pair[1]}";
                entry.Num.Text = held < pair[1] ? string.Format(RedCount, text) : text;
                if (held < pair[1] && MissBagItem is null)
                    (MissBagItem, MissBagItemObj) = (BagItem.Create(0, pair[0]), entry.Item);
            }
        );
    }

    private void OnClickPolish()
    {
        if (stoneIndex == -1)
            return;

        if (stoneIndex == 0)
        {
            GameHelper.ShowTip_OperationTips("buildinlay", "CantPolish");
            return;
        }

        // Kept as hole, then gem; the tab's SelectDefault takes the pair once and sets it back to
        // -1.
        Store.PolishingStone = [stoneIndex, stoneItemId];
        CServicesBuildEquip.SendStoneCuiQu(eqppos, stoneIndex);
    }
}
