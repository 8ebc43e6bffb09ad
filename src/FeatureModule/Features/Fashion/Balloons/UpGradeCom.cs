/*
 * Draws the upgrade tab for a single ball and the stage tab for the whole balloon, and sends their
 * requests to the server. In both, InitData reads the current and next table rows from BalloonData
 * and stores them; the costs, attribute lines, checks and click handler then work from those
 * stored rows, so InitData must run first. A null current row means level zero, and a null next
 * row means the top is reached. BalloonProRows holds the shared drawing of attribute lines and the
 * building of cost lists. Costs and the function button are handed on through events.
 */
namespace QKHF;

/// <summary>The attribute rows that the upgrade and stage tabs share: a name, the value now and the value next.</summary>
internal static class BalloonProRows
{
    public const string brownColor = "795350";
    public const string greenColor = "4B9647";

    /// <summary>One drawn row; a null next text hides the arrow and shows the top text instead.</summary>
    public sealed record Line(int Id, string Current, string Next, bool Top);

    /// <summary>
    /// Replaces the list's renderer with one bound to these lines, so each call shows its own set.
    /// The Top flag alone decides whether the arrow is hidden; the next text is written either way.
    /// </summary>
    public static void Show(ListView list, List<Line> lines, bool hideBgOnOdd)
    {
        list.Renderer = (index, cell) =>
        {
            // A cell whose index lies past the lines is left untouched.
            if (lines.ElementAtOrDefault(index) is not { } line || cell is not Panel row)
                return;

            row.Child<RichText>("attName")?.Text = GameHelper.UseTextColor(
                brownColor,
                AttrHelper.GetAttName(line.Id) + ":"
            );
            row.Child<RichText>("attValue")?.Text = line.Current;
            row.Child<RichText>("nextAttValue")?.Text = line.Next;
            // Equality means the arrow is in the wrong state, as it should be visible exactly when
            // Top is false. Only then is it flipped.
            if (row.Child("uparrow") is { } arrow && arrow.Visible == line.Top)
                arrow.Visible = !line.Top;
            // Reads as (index is even) == hideBgOnOdd. With true, rows 0, 2 and 4 have a
            // background; with false, rows 1, 3 and 5 do.
            if (row.Child("bg") is { } bg && bg.Visible != (index % 2 == 0 == hideBgOnOdd))
                bg.Visible = index % 2 == 0 == hideBgOnOdd;
        };
        list.Count = lines.Count;
        // The number of rows can stay the same while their values change, so the redraw is asked
        // for explicitly.
        list.Refresh();
    }

    public static string Brown(int id, int value) =>
        GameHelper.UseTextColor(brownColor, AttrHelper.GetAttStrByKey(id, value));

    public static string Green(int id, int value) =>
        GameHelper.UseTextColor(greenColor, AttrHelper.GetAttStrByKey(id, value));

    /// <summary>The costs of a row: its items, then the counter it spends as its item.</summary>
    public static List<BagItem> Costs(List<List<int>>? items, int counterItem, int counter)
    {
        var costs = new List<BagItem>();
        // Entries are [id, count]; shorter ones are skipped, and a missing list gives no item
        // costs.
        foreach (var pair in items ?? [])
            if (pair is [var id, var count, ..])
                costs.Add(BagItem.Of(id, count));
        // The counter is shown as one more item, and only when both its id and its amount are
        // above 0. Items [[101, 5]] with counter item 7 and amount 20 give two costs: 5 of 101 and
        // 20 of 7.
        if (counterItem > 0 && counter > 0)
            costs.Add(BagItem.Of(counterItem, counter));
        return costs;
    }
}

/// <summary>The upgrade tab: the chosen ball's next level, its attributes and power gain, its cost and its block.</summary>
public sealed class UpGradeCom : UIComponentBase
{
    private readonly BalloonPadViews.UpGradeCom view;

    public UpGradeCom(Panel self, GUIPadBase pad)
        : base(self, pad) => view = new BalloonPadViews.UpGradeCom(self);

    /// <summary>
    /// Null while the ball is at level zero.
    /// </summary>
    public Config_wing_ball? _curSelectBallTbwb { get; private set; }

    /// <summary>
    /// Null when the ball has no further level. The checks and the click handler rely on the value
    /// of the last InitData.
    /// </summary>
    public Config_wing_ball? _nextSelectBallTbwb { get; private set; }

    private static BalloonData Data => GameDataManager.BalloonData;

    private static string Text(string key) => GameHelper.GetLanText(BalloonPad.Sheet, key);

    public void InitData()
    {
        var ball = Data.CurSelectBallId;
        // Both rows are loaded first, because the limit check, the title, the costs and the
        // attributes all read them.
        _curSelectBallTbwb = Data.GetCurBallGradeDataById(ball);
        _nextSelectBallTbwb = Data.GetNextBalloonDataAboutLevelById(ball);
        if (_nextSelectBallTbwb is { } next)
        {
            if (CheckNextBallLevelIsLessThanLimitLevel())
                ShowSelectBallTip(false);
            else
            {
                // The block shows the balloon's stage against the one needed: at stage 2 with a
                // limit of 3 it reads 2/3.
                SetSelectBallTipText(
                    string.Format(Text("upgradeselectballiscanup"), $"{Data.CurBalloonLevel}/{next.LIMIT_LEVEL}")
                );
                ShowSelectBallTip(true);
            }
        }

        // A ball without a current row is titled as level 0.
        SetTitleText(string.Format(Text($"upgradeball{ball}"), _curSelectBallTbwb?.LEVEL ?? 0));
        if (_nextSelectBallTbwb is not null)
        {
            ShowTipText(false);
            MainGame.EventSystem.Run(EventNames.BalloonPad_ShowFunctionBtn, true);
            ShowCostList(true);
            SetCostList();
        }
        else
        {
            SetTipText(Text("upGradeBallTopLevel"));
            ShowTipText(true);
            ShowCostList(false);
            // At the top level there is nothing to send, so the function button is hidden along
            // with the costs.
            MainGame.EventSystem.Run(EventNames.BalloonPad_ShowFunctionBtn, false);
        }

        SetAttributes();
    }

    private void SetAttributes()
    {
        var lines = new List<BalloonProRows.Line>();
        var gain = 0;
        // Level zero: the values now are shown as 0, and the whole power of the first level counts
        // as gain.
        if (_curSelectBallTbwb is null && _nextSelectBallTbwb is { } first)
        {
            foreach (var pair in first.PRO ?? [])
                if (pair is [var id, var value, ..])
                {
                    lines.Add(new(id, BalloonProRows.Brown(id, 0), BalloonProRows.Green(id, value), false));
                    gain += AttrHelper.GetOneAttCombat(id, value);
                }
        }
        else if (_curSelectBallTbwb is { } current && _nextSelectBallTbwb is { } next)
        {
            var rows = current.PRO ?? [];
            for (var i = 0; i < rows.Count; i++)
                if (rows[i] is [var id, var value, ..])
                {
                    // The two rows are matched by position and not by id, so both levels must list
                    // their attributes in the same order. If the next row has no entry at this
                    // place the value is repeated and adds no gain.
                    var after = next.PRO?.ElementAtOrDefault(i) is [_, var nextValue, ..] ? nextValue : value;
                    lines.Add(new(id, BalloonProRows.Brown(id, value), BalloonProRows.Green(id, after), false));
                    // Power is compared attribute by attribute: one worth 120 now and 150 at the
                    // next level adds 30.
                    gain += AttrHelper.GetOneAttCombat(id, after) - AttrHelper.GetOneAttCombat(id, value);
                }
        }
        else if (_curSelectBallTbwb is { } top)
        {
            foreach (var pair in top.PRO ?? [])
                if (pair is [var id, var value, ..])
                    lines.Add(new(id, BalloonProRows.Brown(id, value), Text("upGradeProIsTop"), true));
            // The top level draws its rows with the opposite shading and leaves early, as there is
            // no gain to announce.
            BalloonProRows.Show(view.ProUiList, lines, hideBgOnOdd: false);
            view.NextCombat.Text = "";
            return;
        }

        BalloonProRows.Show(view.ProUiList, lines, hideBgOnOdd: true);
        // A gain below 1 is not announced. With neither row present the lines are empty too, which
        // clears the list.
        view.NextCombat.Text = gain < 1 ? "" : string.Format(GameHelper.GetLanText("common", "upcombat"), gain);
    }

    public void SetCostList()
    {
        if (_nextSelectBallTbwb is not { } next)
            return;

        // Essence is a plain number in the row; passing its item id lets it appear among the item
        // costs. The event's receiver fills the list widget it is given.
        var costs = BalloonProRows.Costs(next.COST_ITEM, MainGame.GameConst.BalloonEssenceItemId, next.COST_ENERGY);
        MainGame.EventSystem.Run(EventNames.BalloonPad_RefreshCostItemList, view.CostList, costs);
    }

    public void OnClickUpGradeBtn()
    {
        // The limit is tested again at the click, using the balloon's level at that moment. The
        // cost is not compared with the bag here.
        if (CheckNextBallLevelIsLessThanLimitLevel())
            CServicesBalloon.SendBalloonBallUpgrade(Data.CurSelectBallId);
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                Text($"balllvllimit{_nextSelectBallTbwb?.LIMIT_LEVEL ?? 0}")
            );
    }

    /// <summary>
    /// True when a next level exists and the balloon's stage has reached its limit, so equality
    /// passes: limit 3 is met at stage 3. At the top level it is false.
    /// </summary>
    public bool CheckNextBallLevelIsLessThanLimitLevel() =>
        _nextSelectBallTbwb is { } next && Data.CurBalloonLevel >= next.LIMIT_LEVEL;

    public bool CheckCurBallIsTopLevel() => _nextSelectBallTbwb is null;

    public bool CheckCurBallLevelIsZero() => _curSelectBallTbwb is null;

    public void SetTitleText(string text) => view.Title.Text = text;

    public void SetTipText(string text) => view.Tip.Text = text;

    public void SetSelectBallTipText(string text) => view.SelectBallTip.Text = text;

    public void ShowTipText(bool show) => Show(view.Tip, show);

    public void ShowCostList(bool show) => Show(view.CostList, show);

    public void ShowSelectBallTip(bool show) => Show(view.SelectBallTip, show);

    /// <summary>
    /// Writes Visible only on a change. The stage tab uses it as well.
    /// </summary>
    internal static void Show(Widget widget, bool show)
    {
        if (widget.Visible != show)
            widget.Visible = show;
    }
}

/// <summary>The stage tab: the next stage, what it asks of the balls, the attributes it brings and its cost.</summary>
public sealed class UpSpriteCom : UIComponentBase
{
    private readonly BalloonPadViews.UpSpriteCom view;

    public UpSpriteCom(Panel self, GUIPadBase pad)
        : base(self, pad) => view = new BalloonPadViews.UpSpriteCom(self);

    public Config_wing? _curSelectBalloonTbw { get; private set; }

    public Config_wing? _nextSelectBalloonTbw { get; private set; }

    /// <summary>
    /// Average and sum of the ball levels asked for by the next stage. Both are set by
    /// SetNextBalloonlvlRequirementData and are only as fresh as its last call.
    /// </summary>
    public int nextAverageBallLevel { get; private set; }

    public int nextAllBallSumLevel { get; private set; }

    private static BalloonData Data => GameDataManager.BalloonData;

    private static string Text(string key) => GameHelper.GetLanText(BalloonPad.Sheet, key);

    public void InitData()
    {
        var level = Data.CurBalloonLevel;
        _curSelectBalloonTbw = Data.GetCurBalloonDataAboutUpSprite();
        _nextSelectBalloonTbw = Data.GetNextBalloonDataAboutUpSprite();
        if (_nextSelectBalloonTbw is not null)
        {
            view.CurLevel.Text = Text($"jie{level}");
            view.NextLevel.Text = Text($"jie{level + 1}");
            UpGradeCom.Show(view.CostList, true);
            UpGradeCom.Show(view.TopLvlTitle, false);
            UpGradeCom.Show(view.UpTitleGroup, true);
            // Must come before the check below, which compares the balls with the two numbers
            // stored here.
            SetNextBalloonlvlRequirementData();
            MainGame.EventSystem.Run(EventNames.BalloonPad_ShowFunctionBtn, true);
            // The same three numbers are shown either way; only the wording key differs between a
            // met and an unmet requirement.
            var key = CheckBalloonIsCanUpSprite() ? "uplvlcondgreen" : "uplvlcondred";
            view.SubTitle.Text = GameHelper.UseTextColor(
                BalloonProRows.brownColor,
                string.Format(Text(key), nextAverageBallLevel, nextAllBallSumLevel, Data.CalculationCurAllBallLevel())
            );
            UpGradeCom.Show(view.SubTitle, true);
            SetCostList();
        }
        else
        {
            view.TopLvlTitle.Text = Text("upSpriteTopLvlTitle");
            UpGradeCom.Show(view.Tip, true);
            UpGradeCom.Show(view.CostList, false);
            UpGradeCom.Show(view.TopLvlTitle, true);
            UpGradeCom.Show(view.UpTitleGroup, false);
            MainGame.EventSystem.Run(EventNames.BalloonPad_ShowFunctionBtn, false);
            view.Tip.Text = Text("upSpriteTopLevel");
            UpGradeCom.Show(view.SubTitle, false);
        }

        // The tip belongs to the top stage alone, so it is hidden again whenever a next stage
        // exists.
        if (_nextSelectBalloonTbw is not null)
            UpGradeCom.Show(view.Tip, false);
        SetAttributes();
    }

    private void SetAttributes()
    {
        var lines = new List<BalloonProRows.Line>();
        var hideOnOdd = false;
        // Before the first stage the current value is a fixed text from the language sheet and not
        // a formatted 0 as on the upgrade tab.
        if (_curSelectBalloonTbw is null && _nextSelectBalloonTbw is { } first)
        {
            foreach (var pair in first.PRO ?? [])
                if (pair is [var id, var value, ..])
                    lines.Add(
                        new(
                            id,
                            GameHelper.UseTextColor(BalloonProRows.brownColor, Text("zero")),
                            BalloonProRows.Green(id, value),
                            false
                        )
                    );
        }
        else if (_curSelectBalloonTbw is { } current && _nextSelectBalloonTbw is { } next)
        {
            // Only the comparison of two stages shades the even rows; the first and top stages
            // shade the odd ones.
            hideOnOdd = true;
            var rows = current.PRO ?? [];
            for (var i = 0; i < rows.Count; i++)
                if (rows[i] is [var id, var value, ..])
                {
                    // Matched by position, as on the upgrade tab; a missing partner repeats the
                    // current value.
                    var after = next.PRO?.ElementAtOrDefault(i) is [_, var nextValue, ..] ? nextValue : value;
                    lines.Add(new(id, BalloonProRows.Brown(id, value), BalloonProRows.Green(id, after), false));
                }
        }
        else if (_curSelectBalloonTbw is { } top)
        {
            foreach (var pair in top.PRO ?? [])
                if (pair is [var id, var value, ..])
                    lines.Add(new(id, BalloonProRows.Brown(id, value), Text("upSpriteProIsTop"), true));
        }

        BalloonProRows.Show(view.ProUiList, lines, hideOnOdd);
    }

    public void SetCostList()
    {
        if (_nextSelectBalloonTbw is not { } next)
            return;

        // Stages spend the energy item, where ball upgrades spend essence.
        var costs = BalloonProRows.Costs(next.COST_ITEM, MainGame.GameConst.BalloonEnergyItemId, next.COST_ENERGY);
        MainGame.EventSystem.Run(EventNames.BalloonPad_RefreshCostItemList, view.CostList, costs);
    }

    public void SetNextBalloonlvlRequirementData() =>
        (nextAverageBallLevel, nextAllBallSumLevel) = BalloonData.ParseLimit(_nextSelectBalloonTbw?.LIMIT_LEVEL);

    public bool CheckBalloonIsCanUpSprite() =>
        Data.CheckAllBallLevelIsCanUpSprite(nextAverageBallLevel, nextAllBallSumLevel);

    public void OnClickUpSpriteBtn()
    {
        // Leaves before the requirement is parsed, since without a next row there is none to test.
        if (_nextSelectBalloonTbw is null)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("upSpriteTopLevel"));
            return;
        }

        // Parsed again so that the check does not depend on numbers left from an earlier refresh.
        SetNextBalloonlvlRequirementData();
        if (CheckBalloonIsCanUpSprite())
        {
            CServicesBalloon.SendBalloonUplevelData();
            // Runs together with the request whatever the bag holds, as this method does not
            // compare the costs itself.
            MainGame.EventSystem.Run(EventNames.BalloonPad_ShowItemSource);
        }
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                string.Format(Text("curAllBallSumLevel"), Data.CalculationCurAllBallLevel())
            );
    }

    public bool CheckCurBalloonIsTopLvl() => _nextSelectBalloonTbw is null;

    public bool CheckCurBalloonLevelIsZero() => _curSelectBalloonTbw is null;
}
