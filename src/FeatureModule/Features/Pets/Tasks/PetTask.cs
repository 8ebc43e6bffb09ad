namespace QKHF;

/// <summary>One row of the entrust tasks: its rarity, name, duration or countdown, its reward, and whether it is done.</summary>
public sealed class PetTask
{
    private const int NoCountdown = -99;

    // The rarities' colours, dark enough to read on the light rows.
    private static readonly string[] QualityColours = ["8C7B6B", "3E8E3A", "2F7FC1", "C77A12", "D0342C"];

    private readonly PetTaskPadViews.PetTask view;
    private readonly GUIBagItem _award;
    private readonly PetTaskPad _pad;
    private int _max;
    private long _end;
    private float _lastTick = -1;

    public PetTask(Widget root, PetTaskPad pad)
    {
        view = new PetTaskPadViews.PetTask(root);
        _award = new GUIBagItem(view.AwardItem);
        _pad = pad;
        view.SliderView.Icon.Visible = false;
    }

    public Widget Root => view.Root;

    public int TaskId { get; private set; }

    /// <summary>Seconds left of a running task; below 0 when it is not running.</summary>
    public int Countdown { get; private set; } = NoCountdown;

    public void SetTask(PetEntrustMsg task, bool showDot)
    {
        if (LoadConfigHelper.GetPetTaskData(task.EntrustId) is not { } row)
            return;

        TaskId = task.Id;
        Countdown = NoCountdown;
        view.Title.Text = GameHelper.GetLanText("PetTask", "TaskName" + row.Id);
        var quality = GameHelper.GetLanText("Pet", "Color" + row.QUALITY);
        view.IconTitle.Text = row.QUALITY is >= 1 and <= 5
            ? GameHelper.UseTextColor(QualityColours[row.QUALITY - 1], quality)
            : quality;
        var state = RowState(task, row);
        view.DoneIcon.Visible = state == 2;
        view.DoneIcon.Url = state == 2 ? GUIHelper.GetPackageUrl("PetTaskPad", "canGet") : "";
        if (ItemHelper.GetRechargeInfo(row.REWARD) is [var first, ..])
        {
            _award.SetBagItemValue(first);
            _award.SetCount(first.Num);
        }

        view.PosC.Index = state == 2 ? 1 : 0;
        if (state == 0)
        {
            view.TaskTime.Text = GameHelper.GetLanText("PetTask", "TaskTime");
            view.TaskTime2.Text = row.COST_TIME + GameHelper.GetLanText("PetTask", "Minute");
            view.State.Index = 0;
        }

        view.Red.Visible = (showDot && state == 1) || state == 2;
    }

    private int RowState(PetEntrustMsg task, Config_pet_entrust row)
    {
        if (task.AcceptTime < 1)
        {
            view.State.Index = 0;
            return 0;
        }

        view.State.Index = 1;
        _max = row.COST_TIME * 60;
        _end = _max + task.AcceptTime / 1000;
        if (SecondsLeft() >= 0)
        {
            Countdown = SecondsLeft();
            ShowCountdown();
            return 1;
        }

        ShowDone();
        return 2;
    }

    /// <summary>The whole seconds that a running errand has left by the server's clock, as the pad counts them.</summary>
    private int SecondsLeft() => (int)(_end - APP.Instance.timer.GetServerSeconds() - 1);

    /// <summary>Steps the countdown once a second of real time; at 0 the row and, if it is selected, the pad turn done.</summary>
    public void OnUpdate()
    {
        if (Countdown < 0)
            return;

        if (Countdown > 0)
        {
            var now = Clock.RealTime;
            if (_lastTick >= 0 && now - _lastTick < 1)
                return;

            _lastTick = now;
            // Only the rows in view are ticked: one that comes into view takes up the time its errand has left, not
            // the count where it stopped.
            Countdown = Math.Max(0, SecondsLeft());
            if (Countdown > 0)
            {
                ShowCountdown();
                if (_pad.IsSelected(TaskId))
                    _pad.UpdateRight(Countdown);
                Countdown--;
                return;
            }
        }

        ShowDone();
        view.DoneIcon.Url = GUIHelper.GetPackageUrl("PetTaskPad", "canGet");
        view.DoneIcon.Visible = true;
        Countdown = NoCountdown;
        if (_pad.IsSelected(TaskId))
            _pad.SetRightState(2);
    }

    private void ShowCountdown()
    {
        var text = GameHelper.FormatTotalDayNoLanbase(Countdown);
        view.Slider.Show(_max - Countdown, _max);
        view.SliderView.Title.Text = text;
    }

    private void ShowDone()
    {
        view.Slider.Show(1, 1);
        view.SliderView.Title.Text = GameHelper.GetLanText("PetTask", "Done");
        Countdown = NoCountdown;
    }
}
