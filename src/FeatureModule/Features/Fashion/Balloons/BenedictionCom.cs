/*
 * Drives the tab from two config rows, one for the selected ball's present bless level and one for
 * the next, which InitData loads and the other methods read. InitData therefore has to run after
 * the selection in BalloonData changes and before the rest is used. The buttons change num and the
 * stored protection choice, and both feed the displayed rate and the request. A blessing only
 * sends that request: the new level comes back through BalloonSystem, which stores it in
 * BalloonData and raises the refresh event.
 */
namespace QKHF;

/// <summary>
/// The blessing tab: the chosen ball's bless attributes now and next, the cost of the next blessing, rate items added
/// one by one, and a protection that the player's choice keeps from one game to the next. The server decides whether
/// it takes.
/// </summary>
public sealed class BenedictionCom : UIComponentBase
{
    public const int ShowItemBtn1Level = 20;
    public const int bagItem1Id = 227301;
    public const int ProtectItemId = 227302;
    private const int RatePerItem = 15;
    private const int FullRate = 100;
    private const int HighestAddableRate = 99;
    private const string brownColor = BalloonProRows.brownColor;
    private const string greenColor = BalloonProRows.greenColor;

    private readonly BalloonPadViews.BenedictionCom view;
    private readonly GUIBagItem _item;
    private readonly GUIBagItem _item1;

    public BenedictionCom(Panel self, GUIPadBase pad)
        : base(self, pad)
    {
        view = new BalloonPadViews.BenedictionCom(self);
        _item = new GUIBagItem(view.Item);
        _item1 = new GUIBagItem(view.Item1);
        titleText = Text($"ball{Data.CurSelectBallId}");
        blesspro = Text("blesspro");
        view.AddBtn.Clicked.Set(OnClickAddBtn);
        view.ReductionBtn.Clicked.Set(OnClickReductionBtn);
        view.CheckBox.Clicked.Set(OnClickCheckBoxBtn);
        view.CheckTip.Clicked.Set(OnClickLink);
    }

    /// <summary>
    /// Null once the ball has no further level, and also before InitData has run.
    /// </summary>
    public Config_wing_ball_bless? _nextSelectBallTbwbb { get; private set; }

    public Config_wing_ball_bless? _curSelectBallTbwbb { get; private set; }

    /// <summary>The rate items chosen for the next blessing.</summary>
    public int num { get; private set; }

    /// <summary>
    /// Set together with MissBagItem when a cost is short, and cleared together by SetCostList;
    /// null means no shortage was recorded.
    /// </summary>
    public GUIBagItem? MissBagItemObj { get; private set; }

    public BagItem? MissBagItem { get; private set; }

    public string titleText { get; }

    public string blesspro { get; }

    private static BalloonData Data => GameDataManager.BalloonData;

    private static string Text(string key) => GameHelper.GetLanText(BalloonPad.Sheet, key);

    /// <summary>
    /// The player id is part of the key, so characters sharing one device keep separate choices.
    /// With no character loaded the id falls back to 0.
    /// </summary>
    private static string ProtectKey => $"{PadDataManager.characterInfo?.playerid ?? 0}_balloon_bless";

    /// <summary>The stored protection choice; anything but "True" reads as false.</summary>
    public static bool StoredProtect
    {
        // TryParse ignores letter case, and a missing or unreadable entry gives false instead of
        // throwing.
        get => bool.TryParse(Preferences.GetString(ProtectKey), out var value) && value;
        set => Preferences.SetString(ProtectKey, value.ToString());
    }

    public void InitData()
    {
        var level = Data.GetCurSelectBallBlessLevel();
        // The comparison is strict: a ball at level 20 still gets state 0, and 21 is the first to
        // get state 1.
        view.MaterialsState.Index = level > ShowItemBtn1Level ? 1 : 0;
        _nextSelectBallTbwbb = Data.GetNextBalloonDataAboutBlessById(Data.CurSelectBallId);
        _curSelectBallTbwbb = Data.GetCurBalloonDataAboutBlessById(Data.CurSelectBallId);
        SetTitleText(Text($"ball{Data.CurSelectBallId}") + Text("blesspro"));
        // Has to come before the checkbox is set from StoredProtect: building the tip counts the
        // protection items and clears the stored choice when there are none, so the next line
        // reads the corrected value.
        SetCheckTip();
        SetCheckSelected(StoredProtect);
        // Raised for each selection and reversed below for a ball at its top level, so that moving
        // from such a ball to another brings the function button back.
        MainGame.EventSystem.Run(EventNames.BalloonPad_ShowFunctionBtn, true);
        SetAttributes();
        if (_nextSelectBallTbwbb is not null)
        {
            ShowBelowGroup(true);
            ShowTip(false);
            SetCostList();
            SetRateTexts();
        }
        else
        {
            SetTip(Text("blesslvlTopTip"));
            ShowTip(true);
            ShowBelowGroup(false);
            MainGame.EventSystem.Run(EventNames.BalloonPad_ShowFunctionBtn, false);
        }

        SetSelectBallTip();
        num = 0;
        SetNumberTextValue("0");
    }

    /// <summary>
    /// Not only a text update: through ProtectItemNum it also unticks the box and clears the stored
    /// choice when no protection item is left.
    /// </summary>
    public void SetCheckTip() =>
        SetCheckTipText(
            GameHelper.UseTextColor(
                brownColor,
                string.Format(Text("blessprotect"), GameHelper.GetLanText_ItemName(ProtectItemId), ProtectItemNum())
            )
        );

    /// <summary>The protection items owned; without any, the choice is cleared.</summary>
    public int ProtectItemNum()
    {
        var owned = ItemHelper.GetItemCount(ProtectItemId);
        if (owned == 0)
        {
            SetCheckSelected(false);
            StoredProtect = false;
        }

        return owned;
    }

    /// <summary>
    /// Percentage points added by the chosen items, so 3 items give 45.
    /// </summary>
    public int EachIncreasedRate() => num * RatePerItem;

    private void SetRateTexts()
    {
        if (_nextSelectBallTbwbb is not { } next)
            return;

        // RATE is held in tenths of a percent: a RATE of 500 with 2 items shows 50 + 30 = 80. The
        // cap matters because the last item added may carry the sum past 100.
        var rate = Math.Min(EachIncreasedRate() + next.RATE / 10, FullRate);
        // Counts the items directly instead of through ProtectItemNum, so drawing the rate never
        // alters the stored choice.
        if (StoredProtect && ItemHelper.GetItemCount(ProtectItemId) >= 1)
        {
            SetSuccessRateText(string.Format(Text("blessrate1"), rate));
            SetSuccessRateDesText(Text("blessratedes1"));
        }
        else
        {
            SetSuccessRateText(string.Format(Text("blessrate"), rate));
            // Integer division rounds the present level down to a multiple of ten, so level 27
            // puts 20 in the text; a ball without a current row gives 0.
            SetSuccessRateDesText(string.Format(Text("blessratedes"), (_curSelectBallTbwbb?.LEVEL ?? 0) / 10 * 10));
        }
    }

    /// <summary>
    /// Flattens both rows into one list, current level first and next level after it. A row that is
    /// missing, or has no PRO, adds nothing.
    /// </summary>
    private void SetAttributes()
    {
        var lines = new List<(string Level, int Id, int Value)>();
        void Add(Config_wing_ball_bless row, string key)
        {
            var label = string.Format(Text(key), row.LEVEL);
            // Entries with fewer than two numbers are skipped, and numbers past the second are
            // ignored.
            foreach (var pair in row.PRO ?? [])
                if (pair is [var id, var value, ..])
                    lines.Add((label, id, value));
        }

        if (_curSelectBallTbwbb is { } current)
            Add(current, "blesscur");
        if (_nextSelectBallTbwbb is { } next)
            Add(next, "blessnext");

        // The renderer captures this call's own list, so later redraws keep showing these values
        // until SetAttributes runs again and replaces it.
        view.ProUiList.Renderer = (index, cell) =>
        {
            if (index >= lines.Count || cell is not Panel row)
                return;

            var (level, id, value) = lines[index];
            var label = row.Child<RichText>("currentLevel");
            label?.Text = GameHelper.UseTextColor(brownColor, level);
            // The level label shows only on even rows, which relies on two attributes per level:
            // rows 0 and 1 are the current level, 2 and 3 the next. With three per level, the next
            // level's first line would be row 3 and lose its label.
            label?.Visible = index % 2 == 0;
            row.Child<RichText>("attName")?.Text = GameHelper.UseTextColor(brownColor, AttrHelper.GetAttName(id) + ":");
            row.Child<RichText>("attValue")?.Text = GameHelper.UseTextColor(
                greenColor,
                AttrHelper.GetAttStrByKey(id, value)
            );
        };
        view.ProUiList.Count = lines.Count;
        view.ProUiList.Refresh();
    }

    /// <summary>The first pair of the next level's cost, and the rate item, which needs no count.</summary>
    public void SetCostList()
    {
        // Cleared first because SetCost only ever records a shortage and never removes one.
        MissBagItemObj = null;
        MissBagItem = null;
        if (_nextSelectBallTbwbb is not { } next)
            return;

        if (next.COST_ITEM?.FirstOrDefault() is [var id, var count, ..])
            SetCost(_item, BagItem.Of(id, count));
        SetCost(_item1, BagItem.Of(bagItem1Id, 0));
    }

    /// <summary>
    /// Fills one cell and records it as missing when too few are owned: holding 3 of a needed 5
    /// turns the count red and sets both Miss properties. The rate item shows only the number
    /// owned.
    /// </summary>
    private void SetCost(GUIBagItem cell, BagItem item)
    {
        cell.SetBagItemValue(item);
        var owned = ItemHelper.GetItemCount(item.ItemId);
        var text = item.ItemId == bagItem1Id ? $"{owned}" : $"{ItemHelper.GetSuitBagItemNum(owned)}/{item.Num}";
        if (owned < item.Num)
        {
            text = GameHelper.UseTextColor(UIConst.Font_Red, text);
            (MissBagItemObj, MissBagItem) = (cell, item);
        }

        cell.SetCount(text);
    }

    /// <summary>
    /// Uses the row loaded by the last InitData, so it suits a change in the bag but not a change
    /// of ball or level.
    /// </summary>
    public void RefreshCost()
    {
        SetCostList();
        SetCheckTip();
    }

    /// <summary>
    /// Reflects the last SetCostList, not the bag at this moment. It is also true at the top level,
    /// where there is no cost to check, so that case needs CheckCurSelectBallIsTop.
    /// </summary>
    public bool CheckBlessItemIsAdequate() => MissBagItemObj is null;

    /// <summary>
    /// Does nothing when no shortage is recorded or the missing item has no ITEM_SOURCE configured.
    /// </summary>
    public void ShowBlessItemSource()
    {
        if (
            MissBagItem is { } item
            && MissBagItemObj is { } cell
            && !string.IsNullOrEmpty(item.ItemConfig?.ITEM_SOURCE)
        )
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, (Widget?)cell.Self, true);
    }

    public void OnClickAddBtn()
    {
        var owned = ItemHelper.GetItemCount(bagItem1Id);
        if (num == owned)
            Tip("blessAddRate");
        else if (owned < 1)
            Tip("blessReductionRate");
        else
        {
            // The test looks at the rate before the new item is added. From a base of 50 the total
            // goes 65, 80, 95 and, since 95 is within 99, 110, which is displayed as 100; a fifth
            // item is then refused and num stays at 4.
            if (_nextSelectBallTbwbb is not { } next || EachIncreasedRate() + next.RATE / 10 <= HighestAddableRate)
                num++;
            SetNumberTextValue($"{num}");
            SetRateTexts();
        }
    }

    public void OnClickReductionBtn()
    {
        if (num < 1 || ItemHelper.GetItemCount(bagItem1Id) < 1)
        {
            Tip("blessReductionRate");
            return;
        }

        num--;
        SetNumberTextValue($"{num}");
        SetRateTexts();
    }

    public void OnClickCheckBoxBtn()
    {
        // The count must come before the box is stored, because at zero it has already cleared the
        // saved choice and only the untick and the tip remain.
        if (ProtectItemNum() == 0)
        {
            SetCheckSelected(false);
            Tip("blessCheckBoxTip");
            return;
        }

        StoredProtect = view.CheckBox.Selected;
        // Follows the store because the rate texts pick their wording from StoredProtect.
        SetRateTexts();
    }

    public void OnClickLink() =>
        MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, view.CheckTip.Text, view.CheckTip);

    /// <summary>A ball after the first may be blessed while it is behind the ball before it.</summary>
    public void SetSelectBallTip()
    {
        var ball = Data.CurSelectBallId;
        // A ball with no recorded level counts as 0.
        var level = Data._currentBallIDAndBlessLvls.GetValueOrDefault(ball);
        if (ball <= 1 || level < Data._currentBallIDAndBlessLvls.GetValueOrDefault(ball - 1))
        {
            ShowSelectBallTip(false);
            return;
        }

        // Reached when the ball has caught up with the one before it: with balls 2 and 3 both at
        // level 5, ball 3 shows the text keyed to ball 2 with level 6. At level 4 ball 3 is still
        // behind and the tip stays hidden.
        SetSelectBallTipText(string.Format(Text($"selectballiscanup{ball - 1}"), level + 1));
        ShowSelectBallTip(true);
    }

    /// <summary>Without a protection item the player is asked first; the stored choice goes with the request.</summary>
    public void OnClickBlessLevelBtn()
    {
        // Read before ProtectItemNum, which clears the stored choice when no item is owned, so the
        // request carries the choice as it stood at the click.
        var protect = StoredProtect;
        var ball = Data.CurSelectBallId;
        if (ProtectItemNum() < 1)
        {
            GameHelper.ShowTip_Dialog(
                Text("tip_title"),
                Text("luckruneiszero"),
                () =>
                {
                    // The ball and the choice were fixed at the click, but num is a field and is
                    // read only when this callback runs.
                    CServicesBalloon.SendBalloonBallBless(ball, num, protect);
                    num = 0;
                }
            );
            return;
        }

        CServicesBalloon.SendBalloonBallBless(ball, num, protect);
        num = 0;
    }

    private static void Tip(string key) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text(key));

    public void SetTitleText(string text) => view.Title.Text = text;

    public void SetCheckTipText(string text) => view.CheckTip.Text = text;

    public void SetSelectBallTipText(string text) => view.SelectBallTip.Text = text;

    public void SetTip(string text) => view.Tip.Text = text;

    public void SetNumberTextValue(string text) => view.NumberTextValue.Text = text;

    public void SetSuccessRateText(string text) => view.SuccessRate.Text = text;

    public void SetSuccessRateDesText(string text) => view.SuccessRateDes.Text = text;

    public void ShowSelectBallTip(bool show) => UpGradeCom.Show(view.SelectBallTip, show);

    public void ShowTip(bool show) => UpGradeCom.Show(view.Tip, show);

    public void ShowBelowGroup(bool show) => UpGradeCom.Show(view.BelowGroup, show);

    public void SetCheckSelected(bool selected) => view.CheckBox.Selected = selected;

    /// <summary>
    /// Null means BalloonData returned no bless row for the ball's present level; before InitData
    /// this is true as well.
    /// </summary>
    public bool CheckCurSelectBallIsZero() => _curSelectBallTbwbb is null;

    public bool CheckCurSelectBallIsTop() => _nextSelectBallTbwbb is null;
}
