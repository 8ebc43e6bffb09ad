/*
 * Draws the seven-day target window from SevenTargetData and the config tables, and sends claims
 * and jumps out as events. OnShow sets the round first, since the day cells, countdown, model,
 * final rewards and dots are worked out from _roundNum; a click on a round tab repeats those steps
 * with the round it picks. SetBottom must run before RefreshBottom, which uses the maps and
 * thresholds it fills. A single SevenTargetCom is bound to one row after another while the list
 * renders, so its click handlers find their target from the clicked widget. The event classes at
 * the end redraw a pad that is showing.
 */
using System.Numerics;

namespace QKHF;

/// <summary>
/// The seven-day targets: round tabs, the round's seven days with a bar of the days gone, the chosen day's targets,
/// the round's score with six final rewards, the time left and a model of the grand prize.
/// </summary>
public sealed class SevenTargetPad : GUIPadBase
{
    public const string Sheet = "SevenTarget";
    private const int Days = 7;
    private const int Rounds = 5;
    private const int Finals = 6;
    private const int ScoreBarMax = 50;

    private SevenTargetPadView view = null!;
    private UIModelComponent _modelCom = null!;
    private readonly List<TargetDay> _sevenDayList = [];
    private readonly List<GUIBagItem> _totalItemsList = [];
    private readonly List<Widget> _totalClipList = [];
    private readonly TextWidget[] _scoreArray = new TextWidget[Finals];
    /// <summary>
    /// Thresholds of the final rewards in slot order, written by SetBottom and read by SetSlider
    /// for the score bar.
    /// </summary>
    private readonly int[] _scoreValueArray = new int[Finals];
    /// <summary>
    /// Keyed by SEVENDAY_REWARD_ID and rebuilt for the chosen round; null until SetBottom has found
    /// rewards, which makes RefreshBottom stop after the score.
    /// </summary>
    private Dictionary<int, GUIBagItem>? _totalItems;
    private Dictionary<int, Widget>? _totalClips;
    private readonly SevenTargetCom _tarCom = new();
    /// <summary>
    /// Seconds left for the round, counted down by RefreshLeftTm; any value below 1 reads as ended.
    /// </summary>
    private int _endTime = -1;
    private string _leftStr = "";
    /// <summary>
    /// The day whose targets are listed, counted across rounds (day 10 is the third day of round
    /// 2), so RefreshMiddle can redraw it without a new choice.
    /// </summary>
    private int _showDay;
    private int _roundNum = 1;

    private static SevenTargetData Data => PadDataManager.SevenTargetData;

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public int RoundNum => _roundNum;

    public int ShowDay => _showDay;

    public override void Awake()
    {
        base.Awake();
        view = new SevenTargetPadView(Content);
        _modelCom = new UIModelComponent((Panel)view.ModelCom);
        var rounds = LoadConfigManager.SevenDayRewardContainer?.Dic.Count ?? 0;
        for (var i = 0; i < Rounds; i++)
        {
            var tab = (Button)view.RightList.CellAt(i)!;
            tab.Title = string.Format(Text("DayCnt"), i + 1);
            tab.Visible = i < rounds;
        }
        view.RightList.ItemClicked.Add(OnClickDayCnt);
        view.TargetList.Renderer = ItemRender;
        _leftStr = Text("LeftTime");
        view.ScoreTitle.Text = Text("Score");
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.QuestionBtn.Clicked.Set(OnClickQuestion);
        for (var i = 0; i < Days; i++)
        {
            var cell = (Panel)view.DayTargetList.CellAt(i)!;
            var day = new TargetDay(cell);
            day.Init();
            // The cell's name is its place in the week, 1 to 7, and stays so in each round;
            // SetSelectDay and OnClickDay convert between it and the day number.
            cell.Name = $"{i + 1}";
            cell.Data = i + 1;
            // A copy for the lambda: a for loop has one shared i, so each click would otherwise
            // see its final value, 7.
            var index = i;
            ((Button)cell).Clicked.Set(() => OnClickDay(index));
            _sevenDayList.Add(day);
        }

        TextWidget[] scores = [view.Score0, view.Score1, view.Score2, view.Score3, view.Score4, view.Score5];
        for (var i = 0; i < Finals; i++)
        {
            _scoreArray[i] = scores[i];
            var cell = view.AllList.CellAt(i)!;
            var item = new GUIBagItem(cell);
            // Copied for the same reason as the day index above; capturing i would send each click
            // to slot 6, past the end of the list.
            var slot = i;
            item.ActionOnClick = _ => OnClickBagItem(slot);
            _totalItemsList.Add(item);
            var clip = view.EffectList.CellAt(i)!;
            clip.Visible = false;
            _totalClipList.Add(clip);
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        // The day is counted again on each show: one kept from before a morning refresh would keep the new day's
        // goals shut.
        SevenTargetSystem.GetCurDay();
        // SetTog fixes _roundNum before anything is drawn from it. SetDay comes last because
        // SetTarget has already chosen a default day, which a day with a red dot may then replace.
        SetTog();
        SetTarget();
        SetAllServiceRed();
        SetDay();
    }

    public override void OnHide()
    {
        base.OnHide();
        // The component is built once in Awake, so the next show hands a model to this same object
        // again through SetLeft.
        _modelCom.Dispose();
    }

    public override void OnDestroy() => _modelCom.Dispose();

    public override void UpdateLF()
    {
        base.UpdateLF();
        RefreshLeftTm();
    }

    /// <summary>The round of the current day; the tabs show only when there are rounds to choose.</summary>
    private void SetTog()
    {
        var day = Data.CurOpenDay;
        _roundNum = 1;
        var table = LoadConfigManager.SevenDayContainer;
        // Fewer than eight configured days cannot fill a second week, so the round stays 1 and the
        // tabs stay as they were.
        if (table is null || table.dict.Count < 8)
            return;
        // Days 1 to 7 give round 1 and days 8 to 14 give round 2; from day 15 the first branch
        // holds it at 2. Day 10, for example, is 9 / 7 + 1 = 2.
        _roundNum = day - 1 >= 14 ? 2 : (day - 1) / 7 + 1;
        for (var i = 0; i < Rounds; i++)
        {
            var tab = (Button)view.RightList.CellAt(i)!;
            tab.Visible = i < _roundNum;
            tab.Selected = i == _roundNum - 1;
        }

        // During the first week, with two or more rounds configured, all the tabs are hidden,
        // overriding the visibility set just above.
        if (day <= 7 && (LoadConfigManager.SevenDayRewardContainer?.Dic.Count ?? 0) >= 2)
        {
            for (var i = 0; i < Rounds; i++)
                view.RightList.CellAt(i)!.Visible = false;
        }
    }

    private void SetTarget()
    {
        SetUpDay();
        SetLeft();
        SetBottom();
        RefreshBottom();
    }

    private void SetUpDay()
    {
        var today = Data.CurOpenDay;
        var round = _roundNum;
        view.ModelTitle.Text = Text($"ModelTitle{round}");
        // The slot goes up by one per configured day and wraps after seven, so a day meets its own
        // slot only if the keys come in order from 1 without gaps. In round 2, day 8 arrives with
        // slot 0 and matches 14 - 6 + 0, while day 1 also has slot 0 but does not match.
        var slot = 0;
        foreach (var day in LoadConfigManager.SevenDayContainer?.dict.Keys.ToList() ?? [])
        {
            if (day == round * 7 - 6 + slot)
                _sevenDayList[slot].SetDay(day, today);
            slot = (slot + 1) % Days;
        }

        view.DaySlider.Max = 6;
        // Places on the bar run from 0 to 6. A first round looked at after its week is shown full;
        // on day 10 in round 2 the value is 9 % 7 = 2.
        view.DaySlider.Value = today > 7 && round <= 1 ? 6 : Math.Max(today - 1, 0) % 7;
        // A round already over opens on its first day, a running one on today. On day 10, round 1
        // selects day 1 and round 2 selects day 10; a day of 0 is raised to 1.
        SetSelectDay(today > round * 7 ? round * 7 - 6 : Math.Max(today, 1));
    }

    public void SetSelectDay(int day)
    {
        // Turns the running day into a cell name: day 10 in round 2 is 10 - 14 + 7 = 3. A day
        // outside the round matches no cell, so every cell is deselected and the target list is
        // left alone.
        var name = $"{day - _roundNum * 7 + 7}";
        foreach (var cell in _sevenDayList)
        {
            var chosen = cell.Self.Name == name;
            cell.SetSelect(chosen ? 1 : 0);
            if (chosen)
                SetMiddle(day);
        }
    }

    private void SetMiddle(int day)
    {
        _showDay = day;
        // Called for its effect on Data.SortData, which the lines below and ItemRender read; it
        // has to come before the refresh.
        Data.GetSortData(day);
        if (Data.SortData is { Count: > 0 } rows)
            view.TargetList.Count = rows.Count;
        view.TargetList.Refresh();
    }

    public void RefreshMiddle()
    {
        // Sorted again for the day already on show, so that changed target states reach the rows
        // while the player's choice of day is kept.
        Data.GetSortData(_showDay);
        view.TargetList.Count = Data.SortData?.Count ?? 0;
        view.TargetList.Refresh();
    }

    private void ItemRender(int index, Widget cell)
    {
        // Rebinding moves Self and view of the one shared component to this cell, so after
        // rendering they point at the last row drawn, not at the one a player clicks.
        _tarCom.BindObj((Panel)cell);
        // An index beyond the sorted rows leaves the cell's contents as they are instead of
        // throwing.
        if (Data.SortData?.ElementAtOrDefault(index) is { } row)
            _tarCom.SetTarget(row);
    }

    private void SetLeft()
    {
        _modelCom.SetModel(SetModel, canDrag: true, autoRotate: false);
        var finals = LoadConfigManager.SevenDayRewardContainer?.Dic.GetValueOrDefault(_roundNum);
        if (finals is not { Count: > 0 })
            return;
        // The last configured reward's threshold stands for the score needed, which relies on the
        // rows being in rising order.
        view.TargetTitle.Text = string.Format(Text("FinRewardScoreTip"), finals[^1].NEED_ACTIVE_VALUE);
        if (Data.CloseTime.TryGetValue(_roundNum, out var close))
        {
            var left = close - APP.Instance.timer.GetServerSeconds();
            // A close time already reached becomes -1, which RefreshLeftTm shows as the ended
            // text.
            _endTime = left > 0 ? left : -1;
            RefreshLeftTm();
        }
    }

    /// <summary>Round 2 shows its prize's model; round 1 the player in the prize's fashion.</summary>
    private void SetModel(RenderImage image, ModelGenerator generator)
    {
        // The round is read when this callback runs, not when SetLeft passes it on. Any round
        // other than 2 takes the player branch below.
        if (_roundNum == 2)
        {
            if (LoadConfigHelper.GetModelShowConfig(Game.GameConst.SevenTargetSecondFinalStyleId) is not { } row)
                return;
            DressedFigure.SpawnCentred(image, generator, row);
            return;
        }

        // Without a scene, a main player or its character info there is nothing to dress, so no
        // model is spawned.
        if (MainGame.Scene?.MainPlayerEntity is not { } hero || hero.characterInfo is not { } me)
            return;
        // Fashions are listed by sex; a sex without an entry gets an empty list rather than null.
        var fashions = Game.GameConst.SevenTargetFinalFashionIds.GetValueOrDefault(me.sex) ?? [];
        generator.SpawnGuiCharModel(WelfareModels.GetModelInfo(hero.GetRightModelStyle(), fashions), image.modelRoot);
        generator.UpdateAnimator(me.ZzCAREER, me.CAREER, me.sex);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.LocalScale = Vector3.One;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-10, 0, 0);
        image.SetCameraPos(0, 0);
        image.RenderCamera.OrthographicSize = 1.3f;
    }

    private void RefreshLeftTm()
    {
        if (_endTime < 1)
        {
            view.LeftTm.Text = Text("ActIsEnd");
            return;
        }

        // Draws first and then takes one off, so 2 is shown, then 1, then the ended text. The pace
        // is that of the UpdateLF calls, and the call from SetLeft uses up one count too.
        view.LeftTm.Text = _leftStr + GameHelper.FormatTotalDay(_endTime);
        _endTime--;
    }

    private void SetBottom()
    {
        if (LoadConfigManager.SevenDayRewardContainer?.Dic.GetValueOrDefault(_roundNum) is not { Count: > 0 } finals)
            return;
        _totalItems = [];
        _totalClips = [];
        // Stops at six, the number of cells and score labels, even if the round has more rewards
        // configured.
        for (var i = 0; i < finals.Count && i < Finals; i++)
        {
            var row = finals[i];
            var cell = _totalItemsList[i];
            // The reward id is kept as the cell's name, where OnClickBagItem reads it back to say
            // which reward was clicked.
            cell.Self.Name = $"{row.SEVENDAY_REWARD_ID}";
            _totalItems[row.SEVENDAY_REWARD_ID] = cell;
            _totalClips[row.SEVENDAY_REWARD_ID] = _totalClipList[i];
            _scoreValueArray[i] = row.NEED_ACTIVE_VALUE;
            _scoreArray[i].Text = $"{row.NEED_ACTIVE_VALUE}";
            if (ItemHelper.GetRechargeInfo(row.REWARD_INFO) is [var first, ..])
                cell.SetBagItemValue(first);
        }
    }

    public void RefreshBottom()
    {
        var score = Data.GetSevenTargetScoreByRoundNum(_roundNum);
        view.Score.Text = $"{score}";
        SetSlider(score);
        if (_totalItems is null)
            return;
        // Marks are cleared on all six cells before the states are applied, because the same cells
        // serve every round and a reward without a state must show none.
        foreach (var cell in _totalItemsList)
        {
            cell.SetSelect(false);
            cell.SetSelectModel(false);
            cell.Self.Child("isChoose")?.Visible = false;
        }

        foreach (var clip in _totalClipList)
            clip.Visible = false;
        foreach (var (id, state) in Data.TotalActRewardState ?? [])
        {
            // The states may hold ids that are not among the chosen round's cells; those are
            // passed over.
            if (!_totalItems.TryGetValue(id, out var cell))
                continue;
            cell.SetSelect(state != SevenTargetData.Claimed);
            cell.SetSelectModel(true);
            if (cell.Self.Child("isChoose") is { } mark)
            {
                mark.Visible = state == SevenTargetData.Claimed;
                mark.Position = new Vector2(16, 24);
            }
        }

        // An effect plays only on a reward whose threshold is reached and which is not yet
        // claimed. The 2 goes with final reward ids, as the 1 in SetState goes with target ids.
        foreach (var row in LoadConfigManager.SevenDayRewardContainer?.Dic.GetValueOrDefault(_roundNum) ?? [])
        {
            if (_totalClips?.GetValueOrDefault(row.SEVENDAY_REWARD_ID) is { } clip)
                clip.Visible =
                    score >= row.NEED_ACTIVE_VALUE
                    && Data.GetFishActAward(2, row.SEVENDAY_REWARD_ID) != SevenTargetData.Claimed;
        }
    }

    /// <summary>The score bar: ten steps between each two thresholds.</summary>
    public static float ScoreBarValue(int score, int[] thresholds)
    {
        // The two early returns guarantee that the loop finds at least one threshold reached, so
        // thresholds[k - 1] exists there. The array must not be empty and must rise, as the loop
        // stops at the first threshold above the score.
        if (score < thresholds[0])
            return 1;
        if (score == thresholds[0])
            return 3;
        var below = 0;
        var part = 0;
        for (var k = 0; k < thresholds.Length; k++)
        {
            if (thresholds[k] <= score)
            {
                below++;
                continue;
            }

            if (part == 0 && k > 0)
                part = (int)
                    MathF.Ceiling((score - thresholds[k - 1]) / (float)(thresholds[k] - thresholds[k - 1]) * 10);
            break;
        }

        // With thresholds 10, 20, 30 a score of 15 has one reached and part 5, giving 10 + 5 - 9 =
        // 6; a score of 20 has two reached and part 0, giving 11.
        return below * 10 + part - 9;
    }

    private void SetSlider(int score)
    {
        view.AllSlider.Max = ScoreBarMax;
        view.AllSlider.Value = ScoreBarValue(score, _scoreValueArray);
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        SetRed();
    }

    private List<int> RedDays() =>
        [
            .. GameDataManager
                .Red.GetPadRedData(PadName)
                ?.Data.GetValueOrDefault(SevenTargetSystem.RedMenu)
                ?.Select(value => (int)value)
                ?? [],
        ];

    private void SetRed()
    {
        // Dots are switched off everywhere first, since the loop below only ever lights them.
        foreach (var day in _sevenDayList)
            day.SetRed(false);
        for (var i = 0; i < Rounds; i++)
            ((Panel)view.RightList.CellAt(i)!).Child("red")?.Visible = false;
        var round = _roundNum;
        foreach (var value in RedDays())
        {
            if (value > 49)
                continue;
            // Day 10 in round 2 falls within 8 to 14 and lights slot 10 - 14 + 6 = 2. The tab's
            // dot is lit whichever round is shown, so the player can see that another round has
            // something waiting.
            if (value >= round * 7 - 6 && value <= round * 7)
                _sevenDayList[value - round * 7 + 6].SetRed(true);
            ((Panel)view.RightList.CellAt(value < 8 ? 0 : 1)!).Child("red")?.Visible = true;
        }
    }

    private void SetDay()
    {
        // Find takes the first match in list order, not the lowest day, and gives 0 if there is
        // none. As a round starts at day 1 or later, 0 fails the range test and the selection
        // stays, as it does for a day of another round.
        var first = RedDays().Find(value => value < 50);
        if (first >= _roundNum * 7 - 6 && first <= _roundNum * 7)
            SetSelectDay(first);
    }

    private void OnClickDayCnt()
    {
        // The list counts from 0 and rounds from 1. It must be set before the calls below, which
        // all read it.
        _roundNum = view.RightList.SelectedIndex + 1;
        SetTarget();
        SetRed();
        SetDay();
    }

    private void OnClickDay(int slot)
    {
        var cell = _sevenDayList[slot];
        // The reverse of the sum in SetSelectDay: cell 3 in round 2 is 3 + 14 - 7 = day 10.
        var day = cell.Self.Name.ToInt() + _roundNum * 7 - 7;
        if (cell.IsOpen)
            SetSelectDay(day);
        else
            GameHelper.ShowTip_OperationTipsText(string.Format(Text("DayNotOpen"), day));
    }

    private void OnClickBagItem(int slot)
    {
        var cell = _totalItemsList[slot];
        MainGame.EventSystem.Run(
            EventNames.SevenTargetSystem_GetTargetInfoTotalReward,
            cell.Self.Name.ToInt(),
            _roundNum,
            cell.BagItem,
            cell.Self
        );
    }

    private void OnClickQuestion() =>
        GameHelper.ShowTip_HelpTips(view.QuestionBtn, Text("HelpTip"), "", TextAlignment.Left);

    private void OnClickClose()
    {
        MainGame.EventSystem.Run(EventNames.SevenTargetSystem_RefreshDay);
        Close();
    }
}

/// <summary>A day of the seven: its number, whether it is today, gone or to come, chosen, and its dot.</summary>
public sealed class TargetDay(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// Null until Init_BindingComponent has run, which is why Awake calls Init before any day is
    /// set.
    /// </summary>
    private SevenTargetPadViews.TargetDay view = null!;

    /// <summary>Whether the day has come.</summary>
    public bool IsOpen { get; private set; }

    protected override void Init_BindingComponent() => view = new SevenTargetPadViews.TargetDay(Self);

    public void SetDay(int day, int current)
    {
        view.Title.Text = $"{day}";
        view.Day.Text = string.Format(SevenTargetPad.Text("Day"), day);
        // With today at 3, day 3 gets index 0, day 2 gets 2 and day 5 gets 1.
        view.State.Index =
            current == day ? 0
            : day < current ? 2
            : 1;
        IsOpen = current >= day;
        Self.Data = IsOpen;
    }

    public void SetSelect(int show) => view.C1.Index = show;

    public void SetRed(bool show) => view.Red.Visible = show;
}

/// <summary>One target: its kind, what it asks, how far it is, its reward and score, and its buttons.</summary>
public sealed class SevenTargetCom() : UIComponentBase(null!)
{
    private const int PetQualityType = 23;
    private const int TailType = 25;

    /// <summary>
    /// Replaced by each BindObj, which must therefore come before SetTarget.
    /// </summary>
    private SevenTargetPadViews.SevenTargetCom view = null!;

    public void BindObj(Panel cell)
    {
        Self = cell;
        view = new SevenTargetPadViews.SevenTargetCom(cell);
        view.GetBtn.Title = SevenTargetPad.Text("Get");
        view.GoBtn.Title = view.GreyBtn.Title = SevenTargetPad.Text("Goto");
        view.GetBtn.Clicked.Set(OnClickGet);
        view.GoBtn.Clicked.Set(OnClickGoTo);
    }

    public void SetTarget(Config_sevenday row)
    {
        // The id is stored as the row's name, from which FindRow recovers it on a click.
        Self.Name = $"{row.SEVENDAY_ID}";
        view.Type.Text = SevenTargetPad.Text($"TargetType{row.TYPE}");
        var q0 = row.REQUIREMENT.ElementAtOrDefault(0);
        view.Title.Text = Describe(row, SevenTargetPad.Text($"TargetDesc{row.TYPE}"));
        view.Score.Text = string.Format(SevenTargetPad.Text("ScoreTitle"), row.ACTIVE_VALUE);
        var max = q0;
        // Progress is capped at the goal, so 12 done out of 10 shows as 10. Without a requirement
        // both numbers are 0, and SetState treats the target as reached.
        var current = Math.Min(PadDataManager.SevenTargetData.GetFishActTimes(row.SEVENDAY_ID), max);
        SetState(row, current, max);
        SetSlider(max, current);
        SetItem(row);
        SetAtt(row);
    }

    /// <summary>
    /// What a target asks, in its type's words: a pet of a quality names the quality, a tail level shows as the step
    /// and star the tail pad shows for it, any other type its one or two counts.
    /// </summary>
    public static string Describe(Config_sevenday row, string format)
    {
        var q0 = row.REQUIREMENT.ElementAtOrDefault(0);
        // The arms are tried from the top, so a pet or tail target is caught by its type before
        // the number of its requirements is looked at.
        return row.TYPE switch
        {
            PetQualityType => string.Format(
                format,
                q0,
                GameHelper.GetLanText("Pet2", $"PetQual{row.REQUIREMENT.ElementAtOrDefault(1)}")
            ),
            TailType => string.Format(
                format,
                GameDataManager.TailData.GetShowTailLevel(q0),
                GameDataManager.TailData.GetShowTailStarLevel(q0)
            ),
            _ when row.REQUIREMENT.Count == 2 => string.Format(format, q0, row.REQUIREMENT[1]),
            _ => string.Format(format, q0),
        };
    }

    private void SetState(Config_sevenday row, int current, int max)
    {
        // Reset first because a list cell may still carry the look of the row it showed before.
        view.GetBtnView.Effect.Visible = false;
        view.GetBtnView.Red.Visible = false;
        // Claimed is tested before progress, since a claimed target has usually reached its goal
        // as well and would otherwise offer its button again.
        if (PadDataManager.SevenTargetData.GetFishActAward(1, row.SEVENDAY_ID) == SevenTargetData.Claimed)
            view.State.Index = 2;
        else if (current < max)
            view.State.Index = 1;
        else
        {
            view.State.Index = 0;
            view.GetBtnView.Red.Visible = true;
        }
    }

    private void SetSlider(int max, int current)
    {
        // The maximum is kept at 1 or more, so a target without a requirement does not give the
        // bar an empty range.
        view.Silder.Max = Math.Max(max, 1);
        view.Silder.Value = current;
    }

    private void SetItem(Config_sevenday row)
    {
        view.Item.Visible = row.REWARD_INFO.Length > 0;
        // Only the first reward is shown, even if REWARD_INFO yields several.
        if (ItemHelper.GetRechargeInfo(row.REWARD_INFO) is [var first, ..])
            new GUIBagItem(view.Item).SetBagItemValue(first);
    }

    private void SetAtt(Config_sevenday row)
    {
        view.Att.Visible = row.PRO.Length > 0;
        if (row.PRO.Length == 0)
            return;
        var attributes = AttrHelper.GetAtt(row.PRO);
        var lines = attributes.Select(pair =>
            $"{AttrHelper.GetAttName(pair.Key)}: +{AttrHelper.GetAttStrByKey(pair.Key, pair.Value)}"
        );
        // One line per attribute, followed by a last line with the combat value worked out from
        // all of them together.
        view.Att.Text = string.Join("\n", lines) + $"\n[img]ui://Common/zz[/img]: +{AttrHelper.GetCombat(attributes)}";
    }

    /// <summary>
    /// Works from the clicked button rather than from Self, which belongs to the last row rendered.
    /// A sender that is no widget, or has no parent, gives 0.
    /// </summary>
    private static int IdOf(UiEvent click) =>
        (click.Sender as Widget)?.Parent is { } parent ? FindRow(parent).ToInt() : 0;

    /// <summary>The row's name is its target's id; the buttons sit a level or two below it.</summary>
    private static string FindRow(Widget widget)
    {
        // Climbs until a widget made from the row's template is met; if none is, the name of the
        // widget it started from is returned.
        for (Widget? at = widget; at is not null; at = at.Parent)
        {
            if (at.TemplateName.EndsWith("SevenTargetCom", StringComparison.Ordinal))
                return at.Name;
        }

        return widget.Name;
    }

    private static void OnClickGet(UiEvent click) =>
        MainGame.EventSystem.Run(EventNames.SevenTargetSystem_GetTargetInfoReward, IdOf(click));

    /// <summary>The target's place is a page of its own, a full pad, which opens beneath windows: the pad makes way.</summary>
    private static void OnClickGoTo(UiEvent click)
    {
        // Read before leaving, as the callback runs as part of closing the pad and should not
        // depend on its rows.
        var id = IdOf(click);
        GUIManager
            .Instance.GetShowingPad<SevenTargetPad>()
            .LeaveFor(() => MainGame.EventSystem.Run(EventNames.SevenTargetSystem_GetTargetInfoGoToUrl, id));
    }
}

[Event(EventNames.SevenTargetPad_RefreshBottom)]
public sealed class SevenTargetPad_RefreshBottom : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<SevenTargetPad>()?.RefreshBottom();
}

[Event(EventNames.SevenTargetPad_RefreshTargetList)]
public sealed class SevenTargetPad_RefreshTargetList : AEvent
{
    public override void Run()
    {
        // Nothing is lost when the pad is not showing, because OnShow draws everything again from
        // the data.
        if (GUIManager.Instance.GetShowingPad<SevenTargetPad>() is not { } pad)
            return;
        pad.RefreshBottom();
        pad.RefreshMiddle();
    }
}
