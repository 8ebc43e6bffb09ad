/*
 * Fills the level tab and sends the level-up requests. InitData is the entry point: it reads the
 * tail's level, compares the rows for that level and the next, and fills the labels, costs,
 * attribute list and power gain from them. The level is read afresh from the character info on
 * each use, so the tab has to be filled again after it changes. A missing next row means the top
 * level, where the level-up button is disabled and both click handlers return early.
 */
namespace QKHF;

/// <summary>The level tab: each attribute now and at the next level, the gain in power, and the level-up.</summary>
public sealed class Tail_UpLevelPad
{
    private const string Sheet = "tail";
    private const int Gold = 1;
    /// <summary>
    /// Used both in the confirmation text and in the balance check, so the price shown and the
    /// price tested stay equal.
    /// </summary>
    private const int DirectPrice = 1000;

    private readonly TailPadViews.TailUpLevelPad view;
    private readonly string _upCombatDes;

    public Tail_UpLevelPad(Panel self)
    {
        view = new TailPadViews.TailUpLevelPad(self);
        _upCombatDes = GameHelper.GetLanText("common", "upcombat");
        view.BuyBtn.Text = GameHelper.GetLanText(Sheet, "BuyLabel");
        view.UpLevelBtn.Clicked.Set(OnClickUpLevel);
        view.BuyBtn.Clicked.Set(OnClickDirectBuy);
    }

    private static TailData Data => GameDataManager.TailData;

    private static int Level => PadDataManager.characterInfo.TailLevel;

    /// <summary>
    /// Asks about the level being moved to, not the present one: at level 9 it is level 10 that
    /// decides the wording.
    /// </summary>
    public void SetUplevelTxt() =>
        view.UpLevelBtn.Text = GameHelper.GetLanText(
            Sheet,
            Data.IsChangeStep(Level + 1) ? "UpLvlBtnLab" : "UpStarBtnLab"
        );

    public void SetAllServiceRed() { }

    public void InitData()
    {
        view.BuyBtn.Visible = false;
        SetUplevelTxt();
        SetCostList();
        var cur = Data.GetTailData(Level);
        var next = Data.GetTailData(Level + 1);
        List<(List<int>? Cur, List<int>? Next)> rows;
        // Pairs the two rows by position, in the next level's order and length. Level 0 counts as
        // having no current values even if a row exists for it, so it falls to the last case.
        if (cur is not null && Level > 0 && next is not null)
            rows = [.. next.PRO.Select((pair, i) => (cur.PRO.ElementAtOrDefault(i), (List<int>?)pair))];
        else if (cur is not null && Level > 0)
            rows = [.. cur.PRO.Select(pair => ((List<int>?)pair, (List<int>?)null))];
        else
            rows = [.. (next?.PRO ?? []).Select(pair => ((List<int>?)null, (List<int>?)pair))];
        // Set before Count and bound to this call's rows, so the cells made for the new count show
        // the new level.
        view.UpLevelList.Renderer = (index, cell) =>
        {
            var row = (Panel)cell;
            RefreshBg(row, index);
            HideArrow(row, rows[index].Next is not null);
            RefreshUplevelList(row, rows[index].Cur, rows[index].Next);
        };
        view.UpLevelList.Count = rows.Count;
        if (rows.Count > 0)
            view.UpLevelList.ScrollToIndex(0, false, true);
        // At the top level there is no gain to show and nothing to buy; the lines after this block
        // turn both widgets back on for other levels.
        if (next is null)
        {
            view.UpCombat.Visible = false;
            view.UpLevelBtn.Enabled = false;
            return;
        }

        // A missing current row counts as 0 and a loss is shown as 0: 500 now and 650 next gives
        // 150.
        var gain = Math.Max(
            0,
            AttrHelper.GetCombatList(next.PRO) - (cur is null ? 0 : AttrHelper.GetCombatList(cur.PRO))
        );
        view.UpCombat.Visible = true;
        view.UpLevelBtn.Enabled = true;
        view.UpCombat.Text = string.Format(_upCombatDes, gain);
    }

    public static void RefreshBg(Panel row, int index) => row.Child("bg")?.Visible = index % 2 == 0;

    public static void HideArrow(Panel row, bool show)
    {
        row.Child("arr1")?.Visible = show;
        row.Child("arr2")?.Visible = show;
    }

    public static void SetIcon(ImageLoader? loader, int id) => loader?.Url = GUIHelper.GetCommonAttIconUrl(id);

    /// <summary>
    /// Takes the id from the current pair, or from the next one if the current is missing or short.
    /// Only next [3, 50] shows "0" now and the text for 50 after; with neither pair usable the cell
    /// is left as it was.
    /// </summary>
    public static void RefreshUplevelList(Panel row, List<int>? cur, List<int>? next)
    {
        var pair = cur is { Count: >= 2 } ? cur : next;
        if (pair is not { Count: >= 2 })
            return;
        var id = pair[0];
        SetIcon(row.Child<ImageLoader>("Icon"), id);
        row.Child<TextWidget>("Title")?.Text = AttrHelper.GetAttName(id) + ":";
        row.Child<TextWidget>("CurData")?.Text = cur is { Count: >= 2 } ? AttrHelper.GetAttStrByKey(id, cur[1]) : "0";
        row.Child<TextWidget>("PreData")?.Text = next is { Count: >= 2 } ? AttrHelper.GetAttStrByKey(id, next[1]) : "";
    }

    /// <summary>What the next level costs: gold, then its items; nothing at the top level.</summary>
    public void SetCostList()
    {
        List<BagItem> costs = [];
        if (Data.GetTailData(Level + 1) is { } next)
        {
            if (next.MONEY > 0)
                costs.Add(BagItem.Of(GameHelper.GetCurrencyItemId(Gold), next.MONEY));
            if (!string.IsNullOrEmpty(next.ITEM_COST))
                costs.AddRange(
                    GameHelper
                        .StrToIntList2d(next.ITEM_COST)
                        .Where(pair => pair.Count >= 2)
                        .Select(pair => BagItem.Of(pair[0], pair[1]))
                );
        }

        // Raised even when the list is empty, so listeners can drop the costs of an earlier level.
        MainGame.EventSystem.Run(EventNames.TailPad_RefreshCostItemList, costs);
    }

    public void OnClickUpLevel()
    {
        if (Data.GetTailData(Level + 1) is null)
            return;
        MainGame.EventSystem.Run(EventNames.TailPad_ShowItemSource);
        // The first argument is 0 here and 1 for the direct purchase; the other two are the same
        // in both.
        CServicesTail.SendTailUpgrade(0, 1, 0);
    }

    public void OnClickDirectBuy()
    {
        if (Data.GetTailData(Level + 1) is null)
            return;
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(GameHelper.GetLanText(Sheet, "activetip"), DirectPrice),
            () =>
            {
                // The balance is read when the player confirms, not when the dialog opens, so
                // spending in between counts. The two amounts are added: 600 and 400 just reach
                // 1000, while a total of 999 gives the message.
                var me = PadDataManager.characterInfo;
                if (me.bndyb + me.yb < DirectPrice)
                    GameHelper.ShowTip_OperationTips(Sheet, "nodiamond");
                else
                    CServicesTail.SendTailUpgrade(1, 1, 0);
            }
        );
    }
}
