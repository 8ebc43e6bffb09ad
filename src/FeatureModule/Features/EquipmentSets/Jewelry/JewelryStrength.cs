/*
 * Draws the strengthen page of a jewelry slot and sends its request. SetData looks up the level's
 * row, the next row and the cost, turns them into property texts and a bonus rate, and passes
 * these to DrawLines. An empty text for the current or the next level tells DrawLines that this
 * level does not exist. SetCost draws the cost and fills the list that the button checks, so a
 * page has to be set before a click means anything.
 */
namespace QKHF;

/// <summary>
/// The jewelry tab's strengthen page: a jewelry slot at its strengthen level, the properties of this level and the
/// next raised by the slot's awaken bonus, the special properties the levels open or raise, and the next level's cost.
/// </summary>
public sealed class JewelryStrength(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const string RedCount = "[color=#E62E1B]{0}[/color]";
    /// <summary>
    /// Used for a special property that is missing from the current level's list when only one of
    /// the two levels exists.
    /// </summary>
    private const string Brown = "[color=#795350]{0}[/color]";
    private const string LockedGrey = "7A7A7A";

    private BuildEquipPadViews.JewelryStrength view = null!;
    public int curEquipPos;
    private BagItem? equipMent;
    /// <summary>
    /// Filled while the cost cells are drawn and read by OnClickStrength, so it holds the cost of
    /// the slot shown last.
    /// </summary>
    private readonly List<BagItem> costItemList = [];
    private string helpCont = "";
    private string helpTitle = "";

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private static string T(string key) => GameHelper.GetLanText("buildJewelry", key);

    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.JewelryStrength(Self);

    protected override void InitExtra()
    {
        view.TitleBase.Text = T("BaseProTex");
        view.StrengthBtn.Text = T("StrengthBtnTxt");
        view.TitleCost.Text = T("CostTitleTex");
        view.StrengthBtn.Clicked.Set(OnClickStrength);
        view.Questionbtn.Clicked.Set(() =>
        {
            // An empty title means the texts are not loaded yet; the first click reads them and
            // later clicks use them again.
            if (helpTitle == "")
                (helpTitle, helpCont) = (T("JewelryStrengthTitle"), T("JewelryStrengthContent"));
            GameHelper.ShowTip_HelpTips(
                view.Questionbtn,
                GameHelper.UseTextColor(UIConst.Font_C21, helpCont),
                helpTitle
            );
        });
    }

    /// <summary>
    /// Base and special properties become one text, base first. That order matters because Values
    /// keeps the first entry of an id, so a base value wins over a special one with the same id.
    /// </summary>
    private static string WithSpecial(Config_jewelry_levelup row) =>
        string.IsNullOrEmpty(row.SPECIAL_PRO) ? row.PRO : $"{row.PRO};{row.SPECIAL_PRO}";

    public void SetData(int pos, playerPosInfoMsg record, BagItem item)
    {
        (curEquipPos, equipMent) = (pos, item);
        var level = record.JewelryLevelup;
        var awaken = record.AwakenLevel;
        var current = Store.GetLocalJewelryStrengthDataByLvlAndPos(
            pos,
            level,
            out var costText,
            out var isLow,
            out var isHigh,
            out var next
        );
        // A jewel without a config counts as grade 0 here.
        var can = Store.CheckJewelryCanStrength(pos, level, item.ItemConfig?.GRADE ?? 0);
        view.IsMax.Index = can ? 0 : 1;
        // Two limits can stop the slot: isHigh picks the text for the last level, and otherwise
        // the text says that the jewel itself allows no more.
        if (!can)
            view.MaxTip.Text = T(isHigh ? "MaxStrengthLvl" : "EquipMaxStrengthLvl");
        var shown = item.CloneBagItem();
        shown.posType = default;
        new GUIBagItem(view.Equipment).SetValue(shown);
        if (current is null)
            return;

        SetCost(costText);
        // Below the first level only the right side has a text, at the last level only the left.
        // In the other cases next is read without a null check, so the lookup must supply it
        // whenever isHigh is false.
        var (cur, nxt) =
            isLow ? ("", WithSpecial(next!))
            : isHigh ? (WithSpecial(current), "")
            : (WithSpecial(current), WithSpecial(next!));
        // Takes the number paired with the slot's awaken level, in ten-thousandths: with [[1,
        // 500], [2, 1500]] and awaken level 2 the rate is 1500, shown as the percentage of 0.15. A
        // level that is not listed gives 0 and so no bonus.
        var rate =
            GameHelper
                .StrToIntList2d(current.JEWELRY_AWAKE)
                .FirstOrDefault(pair => pair.Count >= 2 && pair[0] == awaken)
                ?[1]
            ?? 0;
        // The row found may be the next level's, which is not reached yet: the name says the level reached.
        var shownAwaken = Math.Min(
            Store.GetLocalJewelryDataByItemIdAndPos(record.Pos, item.ItemId, awaken)?.LEVEL ?? 1,
            awaken
        );
        // The special properties come from the level at which they open. If that lookup gives
        // nothing, those of the row itself are used.
        var special = Store.GetLocalJewelryStrengthProByLvlAndPos(pos, current.ACTIVATE_LEVEL);
        if (special == "")
            special = current.SPECIAL_PRO ?? "";
        // The level named in the unlock text: an ACTIVATE_LEVEL of 10 gives 10, and 0 means the
        // row's own level is the one that opens it.
        var unlock = current.ACTIVATE_LEVEL != 0 ? current.ACTIVATE_LEVEL : current.LEVEL;

        view.JewelryName.Text =
            shownAwaken < 1
                ? item.ItemName
                : string.Format(
                    T("AwakeJewelryName"),
                    GameHelper.GetLanText("Common", $"Number{shownAwaken}"),
                    item.ItemName
                );
        view.JewelryTip.Text = can
            ? string.Format(T("JewelryStrengthTip"), level, level + 1)
            : string.Format(T("JewelryStrengthTip0"), level);
        view.Questionbtn.Text = string.Format(T("questionbtnLabel"), BuildEquipData.Percent(rate / 10000f));
        DrawLines(pos, level, cur, nxt, special, rate, can, unlock);
    }

    private void SetCost(string costText)
    {
        // The draw callback only adds to the list, so without clearing it a second SetData would
        // make the click check both costs.
        costItemList.Clear();
        var entries = GameHelper.StrToIntList2d(costText).Where(pair => pair.Count >= 2).ToList();
        view.CostList.Show(
            entries,
            (pair, cell) =>
            {
                var item = BagItem.Create(0, pair[0]);
                item.Num = pair[1];
                costItemList.Add(item);
                var shown = new GUIBagItem(cell);
                shown.SetValue(pair[0], pair[1]);
                var text =
                    $"{ItemHelper.GetSuitBagItemNum2(ItemHelper.GetItemCount(pair[0], 0))}/{ItemHelper.GetSuitBagItemNum2(pair[1])}";
                // The count reads held/needed and turns red when the player holds too few, for
                // example 3/5.
                shown.SetCount(ItemHelper.HasEngouchItem(pair[0], pair[1]) ? text : string.Format(RedCount, text));
            }
        );
    }

    /// <summary>
    /// Gives each property one line, in one of two groups: both levels exist, or only one does.
    /// Within a group it matters whether the current level has the property (inB) and whether it is
    /// special (inP). The combat sums grow along the way and give the gain at the end.
    /// </summary>
    private void DrawLines(int pos, int level, string cur, string nxt, string special, int rate, bool can, int unlock)
    {
        static Dictionary<int, int> Values(string text)
        {
            var values = new Dictionary<int, int>();
            // TryAdd keeps the first value of a repeated id, where an indexer would let the last
            // one win and Add would throw.
            foreach (var pair in GameHelper.StrToIntList2d(text).Where(pair => pair.Count >= 2))
                values.TryAdd(pair[0], pair[1]);
            return values;
        }

        var (now, then, sp) = (Values(cur), Values(nxt), Values(special));
        // Current properties come first, then those new in the next level, then special ones in
        // neither. With 1 and 2 now, 2 and 3 next and 4 special, the lines are 1, 2, 3, 4.
        var order = now.Keys.Concat(then.Keys).Concat(sp.Keys).Distinct().ToList();
        var (power, nextPower) = (0, 0);
        var maxText = T("Max");
        view.BaseProUilist.Show(
            order,
            (id, cell) =>
            {
                var line = new BuildEquipPadViews.JewelryProLine(cell);
                var index = order.IndexOf(id);
                line.Icon.Url = GUIHelper.GetCommonAttIconUrl(id);
                line.Name.Text = AttrHelper.GetAttName(id);
                // Each line starts from the same plain state, because the branches below set only
                // what differs and a reused cell would keep its old look.
                line.Haswake.Index = 0;
                line.Bg.Visible = index % 2 == 0;
                (line.Content.Text, line.Value.Text, line.Next.Text) = ("", "", "");
                (line.Arrow.Visible, line.Marker.Visible) = (true, true);
                // Text and combat value both go through the same raise by the awaken rate, so the
                // gain agrees with the numbers on the lines.
                string Shown(int value) => AttrHelper.GetAttStrByKey(id, Config_jewelry_levelup.Raised(value, rate));
                int Power(int value) => AttrHelper.GetOneAttCombat(id, Config_jewelry_levelup.Raised(value, rate));
                // now already includes the row's special properties, so both flags together mean a
                // special property that is open at this level.
                var (inB, inP) = (now.ContainsKey(id), sp.ContainsKey(id));

                if (cur != "" && nxt != "")
                {
                    // An open special property shows its value now and the level at which it next
                    // grows, not a next value. It adds to neither sum, so it does not affect the
                    // gain shown.
                    if (inB && inP)
                    {
                        line.Value.Text = Shown(now[id]);
                        var grows = Store.GetProChangeLvl(pos, level, id);
                        if (grows != 0)
                            (line.Haswake.Index, line.Arrow.Visible) = (1, false);
                        // A special property that grows at no later level is at its top, however far the others go.
                        if (can && grows != 0)
                            line.Next.Text = string.Format(T("StrengthAchievelvlEnhance"), grows);
                        else
                            (line.Next.Text, line.Marker.Visible) = (maxText, false);
                    }
                    else if (inP)
                    {
                        (line.Arrow.Visible, line.Haswake.Index) = (false, 1);
                        // The property is not open yet, so there is no value to show: a grey name
                        // and the level that opens it stand in its place.
                        line.Name.Text = GameHelper.UseTextColor(LockedGrey, AttrHelper.GetAttName(id));
                        line.Next.Text = string.Format(T("StrengthAchieveLvlUnlock"), unlock);
                    }
                    else
                    {
                        // An attribute that only one of the two levels has shows as 0 on the other side.
                        line.Value.Text = Shown(now.GetValueOrDefault(id));
                        power += Power(now.GetValueOrDefault(id));
                        // When the jewel allows no further level, the next value gives way to the
                        // max text and nextPower stays as it is, though the slot's table goes on.
                        if (can)
                        {
                            line.Next.Text = Shown(then.GetValueOrDefault(id));
                            nextPower += Power(then.GetValueOrDefault(id));
                        }
                        else
                            (line.Next.Text, line.Marker.Visible) = (maxText, false);
                    }

                    return;
                }

                if (cur == "" && nxt == "")
                    return;

                // From here on only one level exists. A special property outside the current list
                // shows its value if that level is the last one, and the level that opens it if no
                // level is reached yet.
                if (inP && !inB)
                {
                    line.Name.Text = string.Format(Brown, AttrHelper.GetAttName(id));
                    if (cur != "")
                    {
                        line.Value.Text = string.Format(Brown, Shown(sp[id]));
                        (line.Next.Text, line.Marker.Visible) = (maxText, false);
                        power += Power(sp[id]);
                    }
                    else
                    {
                        line.Haswake.Index = 1;
                        line.Next.Text = string.Format(T("StrengthAchieveLvlUnlock"), unlock);
                        line.Arrow.Visible = false;
                    }
                }
                else if (inB && inP)
                {
                    // At the last level the value is read from the special text, not from the
                    // current row, when both have the property.
                    line.Value.Text = Shown(sp[id]);
                    power += Power(sp[id]);
                    (line.Next.Text, line.Marker.Visible) = (maxText, false);
                }
                else if (cur != "")
                {
                    line.Value.Text = Shown(now[id]);
                    power += Power(now[id]);
                    (line.Next.Text, line.Marker.Visible) = (maxText, false);
                }
                else
                {
                    // Before the first level the left side stays blank and only nextPower grows,
                    // so the whole value of the first level appears as the gain.
                    line.Next.Text = Shown(then.GetValueOrDefault(id));
                    nextPower += Power(then.GetValueOrDefault(id));
                }
            }
        );
        view.BaseProUilist.Scroller?.ScrollToStart();
        view.NextCombat.Text =
            nextPower > power ? string.Format(GameHelper.GetLanText("common", "upcombat"), nextPower - power) : "";
    }

    private void OnClickStrength()
    {
        // The shortage stops the request only if the missing item's config names a source, since
        // that is what the tip shows. The order of the conditions matters: missing is looked up
        // only after the first check has failed and set it.
        if (
            !ItemHelper.HasEngouchItem(costItemList, out var missing)
            && LoadConfigHelper.GetItemConfig(missing) is { ITEM_SOURCE: { Length: > 0 } }
        )
        {
            MainGame.EventSystem.Run(
                EventNames.ItemTipsPad_ShowTipsSource,
                BagItem.Create(0, missing),
                (Widget)view.CostList,
                true
            );
            GameHelper.ShowTip_OperationTips("BuildEquip", "NoEnoughItem");
            return;
        }

        // Type 2 is strengthening; the awaken and break-through pages send 1 and 3 through the
        // same call.
        CServicesBlackSmith.SendActiveForgeChain(2, curEquipPos);
    }
}
