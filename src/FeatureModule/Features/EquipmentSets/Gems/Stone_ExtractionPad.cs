/*
 * Shows and raises the extraction level of one equipment slot. SelectItem is the way in: it stores
 * the slot's record, Fill reads level and experience and draws the page, SetCostList rebuilds the
 * items that can be fed, and then one of them is chosen. A click that sends a request sets
 * isRefresh and isClickUplevel; a later SelectItem uses them to keep the chosen item and to
 * animate the bar instead of redrawing it at once. The animation is a pair of routines, Animate
 * waiting on Leg, which share legRoutine, tempValue and the last shown values.
 */
using System.Collections;

namespace QKHF;

/// <summary>
/// The gem tab's extraction page: a slot's extraction level raises every property of its gems by a rate. Items feed it
/// experience, one chosen at a time or all that are held; the bar animates what a reply brought.
/// </summary>
public sealed class Stone_ExtractionPad(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// Used both to find rows of the level table and as the kind sent with a request, so the two
    /// must stay in step.
    /// </summary>
    private const int ExtractionKind = 3;
    /// <summary>
    /// LevelValue and ExpValue tell GetValueByPosInfoAndType which number of the slot record to
    /// return.
    /// </summary>
    private const int LevelValue = 4;
    private const int ExpValue = 5;
    /// <summary>
    /// Fill compares with a strict greater-than: a gem level of 14 does not open the page by
    /// itself, 15 does.
    /// </summary>
    private const int GemLevelsToExtract = 14;
    private const float LegSeconds = 2f;

    private BuildEquipPadViews.StoneExtractionPad view = null!;
    private BagItem? curEquip;
    private playerPosInfoMsg? curPosInfo;
    private int curLevel;
    private int maxLevel;
    private int curExp;
    private Config_succinct_add? _curCof;
    private Config_succinct_add? _nextCof;
    private readonly Dictionary<int, int> costItemDic = [];
    private readonly List<GUIBagItem> costItemList = [];
    /// <summary>
    /// The first cost item of which fewer are held than its entry asks, kept with its cell so that
    /// OnClickUpLevel can show its source; null when nothing is short.
    /// </summary>
    private BagItem? missBagItem;
    private Widget? missBagItemObj;
    public int curChooseItemid;
    private int curChooseItemnum;
    private string itemname = "";
    /// <summary>
    /// Set when a request is sent and cleared once SelectItem has kept the chosen item, so that a
    /// reply does not jump back to the default one.
    /// </summary>
    private bool isRefresh;
    /// <summary>
    /// Set by a click on either button and used up when UpdateBar starts an animation; a refresh
    /// without it draws the bar at once.
    /// </summary>
    private bool isClickUplevel;
    /// <summary>
    /// The value and total the bar last came to rest on. They change only when an animation ends,
    /// so Animate can still fill up to the old total after a level gain.
    /// </summary>
    private float _curShowValue;
    private float _curShowEndValue;
    /// <summary>
    /// Whole-number position of the moving bar, set back to 0 when a leg ends. StopAnimation leaves
    /// it alone, so a new animation can go on from the place where the old one was cut off.
    /// </summary>
    public int tempValue;
    private Routine? mainRoutine;
    private Routine? legRoutine;
    private readonly Dictionary<string, string> texts = [];

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    /// <summary>
    /// Each text is looked up once and then kept for the life of this page.
    /// </summary>
    private string T(string key) =>
        texts.TryGetValue(key, out var text) ? text : texts[key] = GameHelper.GetLanText("buildinlay", key);

    public int CurLevel => curLevel;

    protected override void Init_BindingComponent() => view = new BuildEquipPadViews.StoneExtractionPad(Self);

    protected override void InitExtra()
    {
        view.AutoUpLevelBtn.Text = T("StoneExtractionAutoUpLevelBtn");
        view.UpLevelBtn.Text = T("StoneExtractionUpLevelBtn");
        view.NoGemTip.Text = T("noInlyGemTip");
        view.Subtitle1.Text = T("gemExtraction_subtitle1");
        view.Subtitle2.Text = T("gemExtraction_subtitle2");
        view.CantExtractionTip.Text = T("gemExtraction_cantExtractionTip");
        view.ExtractionProgressView.Max.Text = T("max");
        view.UpLevelBtn.Clicked.Set(OnClickUpLevel);
        view.AutoUpLevelBtn.Clicked.Set(OnClickAutoUpLevel);
    }

    /// <summary>
    /// With no item chosen, the next SelectItem goes to ChooseDefault.
    /// </summary>
    public void Clear() => (curChooseItemid, curChooseItemnum, itemname) = (0, 0, "");

    public void SelectItem(BagItem? equipment, playerPosInfoMsg? record, bool isClick)
    {
        // A click or another piece drops the animation and its position. A refresh of the same
        // piece leaves both, so that UpdateBar can carry on from them.
        if (isClick || equipment != curEquip)
        {
            StopAnimation();
            tempValue = 0;
        }

        (curEquip, curPosInfo) = (equipment, record);
        if (equipment is null || record is null)
            return;

        // Must run before the choice: it rebuilds costItemDic and costItemList, which both
        // branches below read.
        Fill();
        // After a request the same item stays chosen while at least one is held, with its count
        // read anew.
        if (isRefresh && curChooseItemid != 0 && costItemDic.GetValueOrDefault(curChooseItemid) >= 1)
        {
            curChooseItemnum = costItemDic[curChooseItemid];
            MarkChosen();
            isRefresh = false;
        }
        else
            ChooseDefault();
    }

    /// <summary>
    /// Null means the table has no such level for the slot; if several rows match, the last one
    /// wins.
    /// </summary>
    private Config_succinct_add? Row(int pos, int level) =>
        LoadConfigManager.SuccinctAddContainer?.list.LastOrDefault(row =>
            row.TYPE == ExtractionKind && row.POS == pos && row.LEVEL == level
        );

    private void Fill()
    {
        var record = curPosInfo!;
        curLevel = Store.GetValueByPosInfoAndType(record, LevelValue);
        maxLevel = Store.StoneExtractionMaxLvl;
        _curCof = Row(record.Pos, curLevel);
        _nextCof = Row(record.Pos, curLevel + 1);
        // RATE is in thousandths, so a rate of 50 is passed on as 0.05.
        view.CurData.Text = string.Format(
            T("CurStoneExtractionAddPro"),
            _curCof is null ? "0%" : BuildEquipData.Percent(_curCof.RATE * 0.001f)
        );

        var properties = Store.GetCurrnPosEqpStonePro(record);
        view.IsHaveGem.Index = properties.Count > 0 ? 1 : 0;
        view.BaseProList.Show(
            properties.ToList(),
            (entry, cell) =>
            {
                var row = new BuildEquipPadViews.ExtractBaseRow(cell);
                row.Name.Text = GameHelper.UseTextColor(
                    "C5712E",
                    AttrHelper.GetAttName(entry.Key) + ": " + AttrHelper.GetAttStrByKey(entry.Key, entry.Value)
                );
                row.Arr.Visible = false;
            }
        );
        // Rate 0 stands for "no next level" here and makes the list show the max text instead of a
        // raised value.
        var nextRate = _nextCof?.RATE ?? 0;
        view.ExtractionList.Show(
            properties.ToList(),
            (entry, cell) =>
            {
                var row = new BuildEquipPadViews.ExtractRow(cell);
                row.Name.Text = GameHelper.UseTextColor(UIConst.Font_Brown, AttrHelper.GetAttName(entry.Key) + ":");
                row.Base.Text = GameHelper.UseTextColor(
                    UIConst.Font_Brown,
                    Raised(entry.Key, entry.Value, _curCof?.RATE ?? 0)
                );
                row.Add.Text = GameHelper.UseTextColor(
                    UIConst.Font_Greed,
                    nextRate == 0 ? T("max") : Raised(entry.Key, entry.Value, nextRate)
                );
            }
        );
        view.Level.Text = string.Format(T("StoneExtractionLevel"), curLevel);

        var bar = view.ExtractionProgressView;
        bar.Title.Visible = true;
        bar.Max.Visible = false;
        curExp = 0;
        if (curLevel >= maxLevel)
        {
            view.ExtractionProgress.Show(100, 100);
            (bar.Max.Visible, bar.Title.Visible) = (true, false);
            view.Tip.Visible = false;
        }
        else
        {
            view.Tip.Visible = true;
            // Without a next row there is no total to measure against, so the bar keeps what it
            // showed.
            if (_nextCof is not null)
            {
                curExp = Store.GetValueByPosInfoAndType(record, ExpValue);
                UpdateBar(curExp, _nextCof.EXP);
            }
        }

        SetCostList();
        // One of the three conditions is enough. Experience or a level already gained keeps the
        // page open even if the gem level later falls to 14 or less.
        view.IsExtraction.Index =
            Store.GetCurrnPosEqpGemLevel(record.Pos) > GemLevelsToExtract || curExp > 0 || curLevel >= 1 ? 1 : 0;
        // The gain is the combat value at the next level less that at the current one; it is blank
        // without gems or at the cap.
        view.NextCombat.Text =
            properties.Count > 0 && curLevel < maxLevel
                ? string.Format(
                    GameHelper.GetLanText("common", "upcombat"),
                    Store.GetEqpStoneCuiquCombatByPosInfoAndLvl(record, curLevel + 1)
                        - Store.GetEqpStoneCuiquCombatByPosInfoAndLvl(record, curLevel)
                )
                : "";
    }

    /// <summary>A value raised by a rate in thousandths, its decimals cut, its percent sign kept.</summary>
    public static string Raised(int attribute, int value, int rate)
    {
        // Rate 50 on value 200 gives 1.05 * 200, about 210. The cut works on the formatted text:
        // "12.5%" becomes "12" and gets its sign back as "12%", so nothing is rounded up.
        var text = AttrHelper.GetAttStrByKey(attribute, (rate * 0.001f + 1) * value);
        if (!text.Contains('.'))
            return text;

        var whole = text[..text.IndexOf('.')];
        return text.Contains('%') ? whole + "%" : whole;
    }

    /// <summary>
    /// Reads entries such as "101,1;102,5" as item id and number, one cell each. The row is the
    /// next level's or, at the cap, the current one's; with neither, the list is empty.
    /// </summary>
    public void SetCostList()
    {
        var row = _nextCof ?? (curLevel >= maxLevel ? _curCof : null);
        (missBagItem, missBagItemObj) = (null, null);
        costItemDic.Clear();
        costItemList.Clear();
        var entries = (row?.ADD_EXP_ITEM ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries);
        view.CostList.Count = entries.Length;
        for (var i = 0; i < entries.Length; i++)
        {
            if (view.CostList.CellAt(i) is not { } cell)
                continue;

            var parts = entries[i].Split(',');
            // An entry without a number keeps its cell, hidden, but joins neither collection, so
            // it can't be chosen or sent.
            if (parts.Length < 2)
            {
                cell.Visible = false;
                continue;
            }

            cell.Visible = true;
            var (id, number) = (parts[0].ToInt(), parts[1].ToInt());
            var held = ItemHelper.GetItemCount(id, 0);
            if (missBagItem is null && held < number)
                (missBagItem, missBagItemObj) = (BagItem.Create(0, id), cell);
            // MarkChosen and ChooseDefault recognise a cell by this id.
            cell.Data = id;
            var item = new GUIBagItem(cell);
            item.SetValue(id, 1);
            item.SetCount($"{held}");
            item.SetOnClickAction(() => Choose(id, item, openTips: true));
            costItemList.Add(item);
            costItemDic[id] = held;
        }
    }

    /// <summary>
    /// Sets id, held count and name together, so the buttons work on matching values. Only a
    /// player's click on a cell asks for the tips.
    /// </summary>
    private void Choose(int id, GUIBagItem cell, bool openTips)
    {
        curChooseItemid = id;
        curChooseItemnum = costItemDic.GetValueOrDefault(id);
        itemname = GameHelper.GetLanText_ItemName(id);
        MarkChosen();
        view.Tip.Text = string.Format(T("UseItem"), itemname);
        if (openTips && cell.BagItem is { } item)
            MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, cell.Self);
    }

    private void MarkChosen()
    {
        foreach (var cell in costItemList)
            cell.SetSelect(cell.Self.Data is int id && id == curChooseItemid);
        view.Tip.Text = string.Format(T("UseItem"), GameHelper.GetLanText_ItemName(curChooseItemid));
    }

    /// <summary>
    /// Takes the first item of which any is held, else the first cell, so that OnClickUpLevel has
    /// an item to name when nothing is held. An empty list leaves the choice as it was.
    /// </summary>
    private void ChooseDefault()
    {
        foreach (var (id, held) in costItemDic)
        {
            if (held > 0)
            {
                // First finds a cell because SetCostList adds each id to the list and the
                // dictionary in the same step.
                Choose(id, costItemList.First(cell => cell.Self.Data is int each && each == id), openTips: false);
                return;
            }
        }

        if (costItemList.FirstOrDefault() is { } first && first.Self.Data is int firstId)
            Choose(firstId, first, openTips: false);
    }

    /// <summary>
    /// Not a silent test: at the cap it also shows the tip, so call it only in answer to a click.
    /// </summary>
    private bool AtCap()
    {
        if (curLevel < maxLevel)
            return false;

        var slot = GameHelper.GetLanText("common", $"pos_{curPosInfo?.Pos ?? 0}");
        GameHelper.ShowTip_OperationTipsText(string.Format(T("curExtractionFullLevel"), slot));
        return true;
    }

    private void OnClickUpLevel()
    {
        if (curChooseItemid == 0)
            return;

        // Checked before the cap, so a player without the item is shown the source of the missing
        // one and nothing is sent.
        if (curChooseItemnum == 0)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, missBagItem, missBagItemObj, true);
            GameHelper.ShowTip_OperationTipsText(string.Format(T("NoItem"), itemname));
            return;
        }

        if (AtCap() || curPosInfo is null)
            return;

        CServicesBuildEquip.SendSuccinctAdd(
            curPosInfo.Pos,
            ExtractionKind,
            [new IntIntMapMsg { Key = curChooseItemid, Value = 1 }]
        );
        isRefresh = true;
        MarkClick();
    }

    /// <summary>
    /// Offers the whole held count of every listed item in one request, whichever item is chosen;
    /// items held at 0 go along with value 0.
    /// </summary>
    private void OnClickAutoUpLevel()
    {
        if (costItemDic.Count > 0)
        {
            if (AtCap() || curPosInfo is null)
                return;

            CServicesBuildEquip.SendSuccinctAdd(
                curPosInfo.Pos,
                ExtractionKind,
                costItemDic.Select(entry => new IntIntMapMsg { Key = entry.Key, Value = entry.Value })
            );
            isRefresh = true;
        }

        MarkClick();
    }

    private void MarkClick()
    {
        isClickUplevel = true;
        // A leg still under way is halted, and tempValue keeps its place for the next animation.
        if (tempValue != 0)
            StopAnimation();
    }

    private void UpdateBar(int exp, int need)
    {
        // Animates only after a click and when the experience fits the total; otherwise the bar is
        // set directly and the shown values are stored at once.
        if (exp <= need && isClickUplevel)
        {
            StopAnimation();
            // Read after the stop, which keeps tempValue: a bar halted at 45 goes on from 45, one
            // at rest starts from its last shown value.
            var start = tempValue != 0 ? tempValue : _curShowValue;
            mainRoutine = Routine.Start(Animate(start, exp, need));
            isClickUplevel = false;
            return;
        }

        // A full bar is drawn as 100 of 100; the test on need keeps 0 of 0 from counting as full.
        if (exp == need && need != 0)
            view.ExtractionProgress.Show(100, 100);
        else
            view.ExtractionProgress.Show(exp, need);
        (_curShowValue, _curShowEndValue) = (exp, need);
    }

    /// <summary>
    /// The leg runs as a routine of its own, so stopping the main one alone would leave the bar
    /// moving.
    /// </summary>
    private void StopAnimation()
    {
        mainRoutine?.Stop();
        legRoutine?.Stop();
        (mainRoutine, legRoutine) = (null, null);
    }

    private IEnumerator Animate(float start, float end, float total)
    {
        // A smaller end value means a level was gained. From 80 of 100 to 30 of 200, the bar first
        // runs 80 to 100 on the old total, then 0 to 30 on the new one.
        if (end < start)
        {
            legRoutine = Routine.Start(Leg(start, _curShowEndValue, _curShowEndValue));
            // Leg sets legRoutine to null as its last act, which is the signal to go on.
            while (legRoutine is not null)
                yield return null;

            legRoutine = Routine.Start(Leg(0, end, total));
            while (legRoutine is not null)
                yield return null;
        }
        else
        {
            legRoutine = Routine.Start(Leg(start, end, total));
            while (legRoutine is not null)
                yield return null;
        }

        (_curShowValue, _curShowEndValue) = (end, total);
        if (curLevel >= maxLevel)
            view.ExtractionProgress.Show(100, 100);
        mainRoutine = null;
    }

    /// <summary>One stretch of the bar, about two seconds long; an empty stretch shows its value and ends.</summary>
    private IEnumerator Leg(float from, float to, float total)
    {
        // The step is fixed from the first frame's time: at 0.02 s there are 2 / 0.02 = 100 steps,
        // so 80 to 100 moves 0.2 a frame. The floor of 0.001 avoids dividing by zero.
        var step = (to - from) / (LegSeconds / Math.Max(Clock.Delta, 0.001f));
        while (step > 0 && from <= to)
        {
            from += step;
            tempValue = (int)from;
            // The last step can overshoot, so the shown value is held at the end of the stretch.
            view.ExtractionProgress.Show(Math.Min(from, to), total);
            yield return null;
        }

        view.ExtractionProgress.Show(to, total);
        tempValue = 0;
        legRoutine = null;
    }
}
