/*
 * Draws three parts of the dice board's pad and turns their clicks into events, leaving the rules
 * to MonopolySystem. A cell has its content parsed by MonopolySystem.ReadCell and shows an item,
 * event or empty page. The die's buttons only raise events, and the end of its animation raises
 * the one that starts the walk. The treasure row is redrawn from a level's record plus the current
 * round and position in PadDataManager.MonopolyData, the state shared with MonopolySystem. In each
 * class Init_BindingComponent builds the view the other methods use, so it has to run first.
 */
namespace QKHF;

/// <summary>One cell of the dice board: an item, an event (steps on or back, extra rolls, the end) or nothing.</summary>
public sealed class MonopolyBox(Panel self) : UIComponentBase(self)
{
    private const int ItemPage = 0;
    private const int EventPage = 1;
    private const int EmptyPage = 2;
    private const string Package = "MonopolyPad";

    private MonopolyPadViews.MonopolyBox view = null!;
    /// <summary>
    /// Set by an item cell and cleared by an event cell. An empty cell leaves it as it was, which
    /// is why OnClick looks at the page before using it.
    /// </summary>
    private BagItem? item;
    private string tip = "";

    protected override void Init_BindingComponent() => view = new MonopolyPadViews.MonopolyBox(Self);

    protected override void InitEvent() => Self.Clicked.Set(OnClick);

    /// <summary>Lays the cell out from its content: kind 1 is an event and its parameter, any other an item and its count.</summary>
    public void SetPos(string clientParam)
    {
        // Cleared before the content is read, so a cell that turns into an event, an empty one or
        // an item without a config row shows no count from its last use.
        view.Count.Text = "";
        // Null or empty content fails this pattern and gets the empty page. For content "1;2,3" it
        // yields kind 1, event 2 and parameter 3.
        if (MonopolySystem.ReadCell(clientParam) is not var (kind, first, second))
        {
            view.C1.Index = EmptyPage;
            return;
        }

        if (kind != 1)
        {
            view.C1.Index = ItemPage;
            item = ItemHelper.CreatSpecialItemBi(first, second);
            if (item.ItemConfig is not { } row)
                return;
            view.Qual.Url = GUIHelper.GetCommonUrl(ItemHelper.GetItemQualColorName(row.QUALITY));
            view.Icon.Url = GUIHelper.GetAllIconUrl(row.ICON);
            view.Count.Text = second.ToString();
            return;
        }

        view.C1.Index = EventPage;
        view.MiddleIcon.Rotation = 0;
        view.Title.Text = "";
        view.Bg.Url = GUIHelper.GetPackageUrl(Package, "full");
        // Events 2 to 5 share two images: the half turn tells 3 from 4 and 5 from 2. The last
        // value marks the events whose title shows a count of steps; 6 and 8 go without one, and
        // an unlisted event takes the image named after its number.
        var (icon, rotation, steps) = first switch
        {
            2 => ("type2", 0, true),
            3 => ("type4", 180, true),
            4 => ("type4", 0, true),
            5 => ("type2", 180, true),
            6 => ("type6", 0, false),
            8 => ("type8", 0, false),
            _ => ("type" + first, 0, false),
        };
        // A parameter of 1 takes the singular text, so "1;2,1" uses "StepOne" and "1;2,3" uses
        // "Step" filled with 3.
        if (steps)
            view.Title.Text = string.Format(Text(second == 1 ? "StepOne" : "Step"), second);
        else if (first == 8)
            view.Title.Text = Text("End");
        view.MiddleIcon.Url = GUIHelper.GetPackageUrl(Package, icon);
        view.MiddleIcon.Rotation = rotation;
        // Prepared here and only shown on a click. Events 2 to 6 have texts with a count to fill
        // in, so they go through EventTip; the others use a plain "Tip" key with the event number.
        tip =
            "[color=#ffe0ab]" + (first is >= 2 and <= 6 ? MonopolySystem.EventTip(first, second) : Text("Tip" + first));
        item = null;
    }

    private static string Text(string key) => GameHelper.GetLanText(MonopolySystem.Sheet, key);

    private void OnClick()
    {
        // The page decides what a click does, because item and tip can still hold values from an
        // earlier content of the same cell. The empty page matches no case and ignores the click.
        switch (view.C1.Index)
        {
            case EventPage:
                GameHelper.ShowTip_HelpTips(Self, tip);
                break;
            case ItemPage when item is not null:
                MainGame.EventSystem.Run<BagItem, Widget?>(EventNames.ItemTipsPad_ShowTips, item, Self);
                break;
        }
    }
}

/// <summary>The die: its face, the roll and add buttons, and the rolls left.</summary>
public sealed class MonopolyPlayCraps(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private MonopolyPadView.PlayCrapsParts view = null!;

    private static MonopolyData Data => PadDataManager.MonopolyData;

    protected override void Init_BindingComponent()
    {
        view = new MonopolyPadView.PlayCrapsParts(Self);
        view.PlayBtn.Title = GameHelper.GetLanText(MonopolySystem.Sheet, "Play");
        // The dot on the add button belongs to the server's board only; an activity's board keeps
        // it hidden even while TipRed is set.
        view.AddBtnView.Red.Visible = Data.MonopolyType == MonopolyData.ServerType && Data.TipRed;
    }

    protected override void InitEvent()
    {
        // The button does not turn the die itself. MonopolySystem first checks the rolls left, the
        // final end and a walk in progress, and raises MonopolyPad_Play only when a roll is
        // allowed.
        view.PlayBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.MonopolySystem_PlayCraps));
        view.AddBtn.Clicked.Set(OnClickAdd);
    }

    private void OnClickAdd()
    {
        // Opening the purchase counts as having seen the dot, so it goes out here whether or not
        // anything is bought.
        if (Data.MonopolyType == MonopolyData.ServerType && Data.TipRed)
        {
            Data.SetTipRed(false);
            view.AddBtnView.Red.Visible = false;
        }

        MainGame.EventSystem.Run(EventNames.MonopolySystem_BuyCraps);
    }

    public void ShowFace(int number) => view.Result.Url = GUIHelper.GetPackageUrl("MonopolyPad", "res_" + number);

    /// <summary>
    /// Shows the sum of counted and daily free rolls, the same sum that MonopolySystem.HasLeftTime
    /// tests before a roll.
    /// </summary>
    public void SetPlayerState() =>
        view.LeftTimes.Text = string.Format(
            GameHelper.GetLanText(MonopolySystem.Sheet, "LeftCnt"),
            Data.GetCurMonopolyLeftCnt() + Data.GetCurMonopolyDailyFreeCnt()
        );

    public void HideEffect() => view.Eff.Visible = false;

    /// <summary>Turns the die; when it stops, the figure starts to walk.</summary>
    public void Play()
    {
        view.Eff.Visible = true;
        // The walk waits for the end of the animation, so MoveCraps must be raised inside this
        // callback; raised after Play returned, it would start the figure while the die still
        // turns.
        view.T0.Play(() =>
        {
            view.Eff.Visible = false;
            MainGame.EventSystem.Run(EventNames.MonopolyPad_MoveCraps);
        });
    }
}

/// <summary>The four round boxes of the level and its progress bar.</summary>
public sealed class MonopolyTreasure(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// Slider values for the start of rounds 1 to 4, indexed by round less one. The full 100 is
    /// kept apart because it stands for the end of the last round, not for a round's start.
    /// </summary>
    private static readonly int[] Progress = [0, 17, 44, 66];
    private const int Full = 100;

    private MonopolyPadView.UpComParts view = null!;
    private readonly MonopolyPadViews.RoundBox[] boxes = new MonopolyPadViews.RoundBox[MonopolyData.LastRound];

    protected override void Init_BindingComponent()
    {
        view = new MonopolyPadView.UpComParts(Self);
        view.Start.Text = GameHelper.GetLanText(MonopolySystem.Sheet, "Start");
        for (var i = 0; i < boxes.Length; i++)
        {
            // Declared inside the loop so that each click handler captures its own round;
            // capturing i would hand every handler the value left after the loop.
            var round = i + 1;
            var cell = view.ListView.AllN[i];
            boxes[i] = new MonopolyPadViews.RoundBox(cell);
            boxes[i].Icon.Url = GUIHelper.GetPackageUrl("MonopolyPad", "t" + round);
            boxes[i].Title.Text = string.Format(GameHelper.GetLanText(MonopolySystem.Sheet, "Round"), round);
            cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.MonopolySystem_GetTreasureAwd, round));
        }
    }

    /// <summary>Boxes of rounds reached are lit until taken; taken ones are greyed and ticked.</summary>
    public void Refresh(PlayerRichManMsg? record)
    {
        // Everything is reset first, because the loop below skips the tick and the grey for rounds
        // without a flag, and a null record returns before reaching it.
        foreach (var box in boxes)
        {
            box.Tog.Visible = box.Red.Visible = false;
            box.Icon.Greyed = false;
        }

        if (record is null)
        {
            view.Slider.Value = Progress[0];
            return;
        }

        var data = PadDataManager.MonopolyData;
        var (round, pos) = (data.GetCurRound(), data.GetCurPos());
        var atEnd = round == MonopolyData.LastRound && MonopolyData.IsEndPos(pos);
        // With the player in round 3 and a single flag of value 1, box 1 is greyed and ticked, box
        // 2 is lit, and boxes 3 and 4 stay plain.
        for (var k = 1; k <= boxes.Length; k++)
        {
            var box = boxes[k - 1];
            // A first answer from the round alone: earlier rounds are done, and at the final end
            // the last one is too. If the record has a flag at this place in its list, the flag's
            // value overrides it below.
            box.Red.Visible = k < round || atEnd;
            if (record.RoundsAwdFlagMap.ElementAtOrDefault(k - 1) is not { } flag)
                continue;
            var taken = flag.Value > 0;
            box.Icon.Greyed = taken;
            box.Tog.Visible = taken;
            box.Red.Visible = flag.Value < 1;
        }

        // Round 1 shows 0, round 2 shows 17 and round 4 shows 66 until its end is reached, which
        // gives 100. The clamp keeps a round outside the table from indexing past it.
        view.Slider.Value =
            round == 1 ? 0
            : atEnd ? Full
            : Progress[Math.Clamp(round - 1, 0, Progress.Length - 1)];
    }
}
