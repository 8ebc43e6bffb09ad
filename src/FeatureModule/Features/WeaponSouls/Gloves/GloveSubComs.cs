/*
 * Runs the panels for upgrading and for forging the worn glove. On each panel InitData must run
 * first: it reads the worn glove's type and level and keeps the current and next config rows,
 * which the buttons use later. A null current row means nothing has been reached yet, and a null
 * next row beside a current one means the top. Both panels parse their cost text with GloveCost,
 * which has the glove pad draw it through an event, and fill their attributes with ProItem.Fill.
 * Forging asks GloveCost.Covered before it sends, while the batch upgrade looks at the held counts
 * itself.
 */
namespace QKHF;

/// <summary>The glove's cost entries: "item,count;item,count" as generic items, each numbered from 1 when asked.</summary>
internal static class GloveCost
{
    /// <summary>
    /// For "101,5;102,3" this gives 5 of item 101 and 3 of item 102, with ItemIndex 1 and 2 when
    /// numbered. Null text gives an empty list.
    /// </summary>
    public static List<BagItem> Items(string? text, bool numbered)
    {
        List<BagItem> items = [];
        foreach (var entry in ConstantText.Groups(text ?? ""))
        {
            // An entry without a count is dropped. The numbering counts the items kept, so it has
            // no gaps.
            if (entry.Length < 2)
                continue;

            var item = BagItem.Of(entry[0].ToInt(), entry[1].ToInt());
            if (numbered)
                item.ItemIndex = items.Count + 1;
            items.Add(item);
        }

        return items;
    }

    /// <summary>
    /// The drawing is left to whoever handles the event.
    /// </summary>
    public static void Draw(ListView list, List<BagItem> items, bool useExtraTitle) =>
        MainGame.EventSystem.Run(EventNames.GlovePad_RefreshCostItemList, list, items, useExtraTitle);

    /// <summary>Asks the open glove pad whether the last cost drawn is covered; without an answer it is not.</summary>
    public static bool Covered(Action? whenShort = null)
    {
        // The result is right only if the handler calls back before Run returns; an answer given
        // later would change the local too late to be returned.
        var covered = false;
        MainGame.EventSystem.Run<Action<bool>>(
            EventNames.GlovePad_ShowItemIsNotAdequateTip,
            answer =>
            {
                covered = answer;
                if (!answer)
                {
                    // The caller's own step runs before the item source is shown.
                    whenShort?.Invoke();
                    MainGame.EventSystem.Run(EventNames.GlovePad_ShowItemSource);
                }
            }
        );
        return covered;
    }

    /// <summary>
    /// Shown only for a real gain; the text is still written at 0 or below, but stays hidden.
    /// </summary>
    public static void SetNextCombat(Widget text, int gain)
    {
        text.Visible = gain > 0;
        text.Text = string.Format(GameHelper.GetLanText("common", "upcombat"), gain);
    }
}

/// <summary>The worn glove's upgrade: the attributes now and next, the glove stones that feed it, and its experience.</summary>
public sealed class GloveSubUpGradeCom : UIComponentBase
{
    private const string Sheet = "glove";
    /// <summary>
    /// Sent in the place of a stone's number to ask for the whole batch; a single stone sends its
    /// own number, counted from 1.
    /// </summary>
    private const int AllItems = 4;

    private readonly GlovePadViews.GloveSubUpGradeCom view;
    private int curEquipTypeId;
    private int curEquipGloveLvl;
    /// <summary>
    /// The row of the level reached and the row above it, as of the last InitData; a change of
    /// glove or level is not seen until it runs again.
    /// </summary>
    private Config_quantao? cur;
    private Config_quantao? next;

    public GloveSubUpGradeCom(Widget self, GUIPadBase pad)
        : base((Panel)self, pad)
    {
        view = new GlovePadViews.GloveSubUpGradeCom(self);
        Init();
        SetDesText(GameHelper.GetLanText(Sheet, "gloveUpGradeDes"));
        SetBatchUseBtnTitle(GameHelper.GetLanText(Sheet, "gloveUpGradeBatchUseBtnTitle"));
        view.BatchUseBtn.Clicked.Set(OnBatchUseBtnEvent);
    }

    private static GloveData Data => GameDataManager.GloveData;

    /// <summary>
    /// Also true before the first InitData, as is IsCurGloveLvlTop, because both rows start as
    /// null.
    /// </summary>
    public bool IsCurGloveLvlZero => cur is null;

    public bool IsCurGloveLvlTop => next is null;

    /// <summary>
    /// Three cases: a current row without a next is the top, a next without a current is level 0,
    /// and both together are the normal form.
    /// </summary>
    public void InitData()
    {
        curEquipTypeId = Data.CurEquipTypeId;
        curEquipGloveLvl = Data.GetGloveLevelByQTID(curEquipTypeId);
        cur = Data.GetCurGloveUpGradeDataByTypeID(curEquipTypeId);
        next = Data.GetNextGloveUpGradeDataByTypeID(curEquipTypeId);
        // At the top each row shows its value and the top text. The cost, the experience bar and
        // the power gain are not touched, since no next row exists to feed them.
        if (cur is not null && next is null)
        {
            ProItem.Fill(
                view.ProUiList,
                cur.PRO,
                i => cur.PRO[i],
                _ => null,
                GameHelper.GetLanText(Sheet, "upGradeProIsTop")
            );
            SetIsFullLevelCtrl(1);
            view.NextCombat.Visible = false;
            return;
        }

        // With neither row there is nothing to draw, and the panel keeps what it showed.
        if (next is null)
            return;

        SetIsFullLevelCtrl(0);
        // At level 0 the rows come from the next level's attributes, and the missing current pair
        // makes ProItem write 0 as the present value.
        if (cur is null)
            ProItem.Fill(view.ProUiList, next.PRO, _ => null, i => next.PRO[i], null);
        else
            ProItem.Fill(view.ProUiList, cur.PRO, i => cur.PRO[i], i => next.PRO.ElementAtOrDefault(i), null);
        SetCostList();
        // The experience gathered so far against what the next row asks for.
        view.ExpProgessBar.Show(Data.GetGloveUpGradeExpByQTID(curEquipTypeId), next.EXP);
        // The gain is the power at the level above less the power at this one: at level 3,
        // value(4) - value(3).
        SetNextCombat(
            Data.GetUpLvlFightValue(curEquipTypeId, curEquipGloveLvl + 1)
                - Data.GetUpLvlFightValue(curEquipTypeId, curEquipGloveLvl)
        );
    }

    /// <summary>
    /// Numbered, because an upgrade request names a stone by its place in this list.
    /// </summary>
    public void SetCostList()
    {
        if (next is not null)
            GloveCost.Draw(view.CostList, GloveCost.Items(next.EXP_ITEM, numbered: true), true);
    }

    public void SetIsFullLevelCtrl(int page)
    {
        if (view.IsFullLevelCtrl.Index != page)
            view.IsFullLevelCtrl.Index = page;
    }

    public void SetNextCombat(int gain) => GloveCost.SetNextCombat(view.NextCombat, gain);

    public void SetDesText(string text) => view.Des.Text = text;

    public void SetBatchUseBtnTitle(string text) => view.BatchUseBtn.Text = text;

    /// <summary>A held stone's cell carries its place in the list, which the request names.</summary>
    public void OnClickCostItemEvent(UiEvent click)
    {
        // The sender's own data is tried first and the event's data second. Anything but a
        // positive number sends nothing.
        if (((click.Sender as Widget)?.Data ?? click.Data) is int index && index > 0)
            CServicesGlove.SendGloveUpGrade(curEquipTypeId, index);
    }

    public void OnBatchUseBtnEvent()
    {
        if (next is null)
            return;

        // One held stone of any listed kind is enough to send. The counts are read at the click,
        // so stones gained since the last drawing count too.
        if (GloveCost.Items(next.EXP_ITEM, numbered: true).Exists(item => ItemHelper.GetItemCount(item.ItemId, 0) != 0))
            CServicesGlove.SendGloveUpGrade(curEquipTypeId, AllItems);
        else
            GameHelper.ShowTip_OperationTips(Sheet, "upgradecom_batchusetip");
    }
}

/// <summary>
/// The worn glove's forge: its name and headline attribute now and next, the other attributes, the luck that each
/// failure adds, the cost, and forging once or over and over.
/// </summary>
public sealed class GloveSubForgingCom : UIComponentBase
{
    private const string Sheet = "glove";
    /// <summary>
    /// The upper end of the luck bar, against which the count of failures is shown.
    /// </summary>
    private const int FullLuck = 1000;
    private const string Orange = ProItem.Orange;

    private readonly GlovePadViews.GloveSubForgingCom view;
    private int curEquipTypeId;
    private int curEquipForgeLvl;
    /// <summary>
    /// The forge rows reached and next, kept from the last InitData for the drawing methods and the
    /// cost.
    /// </summary>
    private Config_quantao_forge? cur;
    private Config_quantao_forge? next;

    public GloveSubForgingCom(Widget self, GUIPadBase pad)
        : base((Panel)self, pad)
    {
        view = new GlovePadViews.GloveSubForgingCom(self);
        Init();
        SetForgeBtnTitle(GameHelper.GetLanText(Sheet, "forgeBtn"));
        SetAutoForgeBtnTitle(GameHelper.GetLanText(Sheet, "autoforgeBtn"));
        view.Des.Text = GameHelper.GetLanText(Sheet, "gloveForgeDes");
        view.ForgeBtn.Clicked.Set(OnForgeBtnEvent);
        view.AutoForgeBtn.Clicked.Set(OnAutoForgeBtnEvent);
    }

    private static GloveData Data => GameDataManager.GloveData;

    public bool IsCurForgeLvlZero => cur is null;

    public bool IsCurForgeLvlTop => next is null;

    /// <summary>
    /// Names and luck text are set before the cases split, so they are right even at the top, where
    /// the method leaves early.
    /// </summary>
    public void InitData()
    {
        curEquipTypeId = Data.CurEquipTypeId;
        curEquipForgeLvl = Data.GetGloveForgeByQTID(curEquipTypeId);
        cur = Data.GetCurForgeDataByTypeID(curEquipTypeId);
        next = Data.GetNextForgeDataByTypeID(curEquipTypeId);
        // The key is built from type and forge level: type 2 at level 3 reads name_2_3, and the
        // next name reads name_2_4.
        SetCurrentGloveName(GameHelper.GetLanText(Sheet, $"name_{curEquipTypeId}_{curEquipForgeLvl}"));
        SetNextGloveName(
            next is null ? "" : GameHelper.GetLanText(Sheet, $"name_{curEquipTypeId}_{curEquipForgeLvl + 1}")
        );
        SetLuckDes(GameHelper.GetLanText(Sheet, "forgeluckdes"));
        // At the top the gain is hidden, and neither the cost nor the luck is drawn, since no
        // further forge exists.
        if (cur is not null && next is null)
        {
            SetCurForgeLvlIsTopData();
            SetIsFullLevelCtrl(1);
            view.NextCombat.Visible = false;
            return;
        }

        if (next is null)
            return;

        SetIsFullLevelCtrl(0);
        SetNormalData();
        if (cur is null)
        {
            SetLuck();
            SetCostList();
        }
        else
        {
            SetCostList();
            SetLuck();
        }

        // The power at the forge level above less the power at the present one; SetNextCombat
        // hides it unless it is positive.
        SetNextCombat(
            Data.GetForgeFightValue(curEquipTypeId, curEquipForgeLvl + 1)
                - Data.GetForgeFightValue(curEquipTypeId, curEquipForgeLvl)
        );
    }

    /// <summary>
    /// The coloured name of the pair's attribute; an empty or null pair gives an empty text.
    /// </summary>
    private static string Headline(List<int>? pair) =>
        pair is [var key, ..] ? GameHelper.UseTextColor(Orange, AttrHelper.GetAttName(key)) : "";

    private static string Coloured(int key, List<int>? pair) =>
        GameHelper.UseTextColor(Orange, ProItem.ValueText(key, pair));

    public void SetCurForgeLvlIsTopData()
    {
        // The first pair is the headline and is shown apart. A row without one leaves the texts
        // and the list as they were.
        if (cur?.PRO is not [[var key, ..] first, ..] pro)
            return;

        SetCurrentGloveUpLevelAtt($"{Headline(first)}+{Coloured(key, first)}");
        SetNextGloveUpLevelAtt(GameHelper.GetLanText(Sheet, "forgeProIsTop"));
        // The headline is skipped, so row 0 of the list is the second pair of the config row.
        var rest = pro.Skip(1).ToList();
        ProItem.Fill(
            view.ProUiList,
            rest,
            i => rest[i],
            _ => null,
            GameHelper.GetLanText(Sheet, "forgeProIsTop"),
            byNumber: true
        );
    }

    /// <summary>The normal form, or the level-0 form from the next row when no forge is done yet.</summary>
    public void SetNormalData()
    {
        // The next row must have a headline pair; otherwise nothing is drawn, whatever the current
        // row holds.
        if (next?.PRO is not [[var key, ..] nextFirst, ..] nextPro)
            return;

        if (cur?.PRO is [[var curKey, ..] curFirst, ..] curPro)
        {
            SetCurrentGloveUpLevelAtt($"{Headline(curFirst)}+{Coloured(curKey, curFirst)}");
            // The next value is shown under the current row's attribute, so both rows must open
            // with the same one.
            SetNextGloveUpLevelAtt($"{Headline(curFirst)}+{Coloured(curKey, nextFirst)}");
            var rest = curPro.Skip(1).ToList();
            var after = nextPro.Skip(1).ToList();
            // The remaining attributes are matched by place; one that the next row lacks is shown
            // with a next value of 0.
            ProItem.Fill(view.ProUiList, rest, i => rest[i], i => after.ElementAtOrDefault(i), null, byNumber: true);
        }
        else
        {
            // Before the first forge the headline starts from 0 and takes its name from the next
            // row.
            SetCurrentGloveUpLevelAtt($"{Headline(nextFirst)}+{GameHelper.UseTextColor(Orange, "0")}");
            SetNextGloveUpLevelAtt($"{Headline(nextFirst)}+{Coloured(key, nextFirst)}");
            var after = nextPro.Skip(1).ToList();
            ProItem.Fill(view.ProUiList, after, _ => null, i => after[i], null, byNumber: true);
        }
    }

    private void SetLuck() => view.LuckValueProgressBar.Show(Data.GetForgeFailNumByQTID(curEquipTypeId), FullLuck);

    /// <summary>
    /// Not numbered: a forge request carries only the glove type and names no item of the cost.
    /// </summary>
    public void SetCostList()
    {
        if (next is not null)
            GloveCost.Draw(view.CostList, GloveCost.Items(next.COST_ITEM, numbered: false), false);
    }

    public void SetIsFullLevelCtrl(int page)
    {
        if (view.IsFullLevelCtrl.Index != page)
            view.IsFullLevelCtrl.Index = page;
    }

    public void SetNextCombat(int gain) => GloveCost.SetNextCombat(view.NextCombat, gain);

    public void OnForgeBtnEvent()
    {
        if (!GloveCost.Covered())
            return;

        // Cleared before the request goes out, so that this forge is not taken as part of an
        // automatic run.
        Data.GloveForgeAuto = false;
        CServicesGlove.SendGloveForge(curEquipTypeId);
    }

    /// <summary>The cost is only looked at now; the glove system asks again after each answer.</summary>
    public void OnAutoForgeBtnEvent()
    {
        if (!GloveCost.Covered())
            return;

        CServicesGlove.SendGloveForge(curEquipTypeId);
        Data.GloveForgeAuto = true;
    }

    public void SetForgeBtnTitle(string text) => view.ForgeBtn.Text = text;

    public void SetAutoForgeBtnTitle(string text) => view.AutoForgeBtn.Text = text;

    public void SetCurrentGloveName(string text) => view.CurrentGloveName.Text = text;

    public void SetNextGloveName(string text) => view.NextGloveName.Text = text;

    public void SetCurrentGloveUpLevelAtt(string text) => view.CurrentGloveUpLevelAtt.Text = text;

    public void SetNextGloveUpLevelAtt(string text) => view.NextGloveUpLevelAtt.Text = text;

    public void SetLuckDes(string text) => view.LuckValueDes.Text = text;

    public static void SetUiText(TextWidget field, string text) => field.Text = text;

    public static void ShowImage(Widget image, bool shown)
    {
        if (image.Visible != shown)
            image.Visible = shown;
    }
}
