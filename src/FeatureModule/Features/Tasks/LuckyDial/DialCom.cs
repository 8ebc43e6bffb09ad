using System.Globalization;

namespace QKHF;

/// <summary>The dial itself: a light steps round the nine slots, slows down, and stops on the slot of the drawn reward.</summary>
public sealed class DialCom(Panel self, TaskLuckyDialPad pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "TaskLuckyDialPad";
    private const int Slots = 9;
    private const int RunOn = 26;
    private const int SlowFrom = 20;
    private const float speed = 0.1f;
    private const float SlowStep = 0.15f;
    private const float CloseSeconds = 5;
    private const int WeekCardLink = 2006;

    private TaskLuckyDialPadViews.Dial view = null!;
    private readonly Widget[] lights = new Widget[Slots];
    private readonly DiaItem[] items = new DiaItem[Slots];
    private Widget? lastLight;
    private string _dayCardTimeTxt = "";
    private string _noOpenDayCard = "";
    private string closeHint = "";
    private long EndTime;
    public bool isBegin;
    private bool isOver;
    private int pos = -1;
    private int index;
    private float timer;
    private float hz = 1;
    private int num = 1;
    private int target = 3;
    private float closeTime = CloseSeconds;
    private bool closes;

    private static float Now => Clock.RealTime;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void InitComponentPath() { }

    protected override void Init_BindingComponent()
    {
        view = new TaskLuckyDialPadViews.Dial(Self);
        for (var slot = 0; slot < Slots; slot++)
        {
            var name = slot.ToString(CultureInfo.InvariantCulture);
            lights[slot] = Self.Find("light" + name)!;
            items[slot] = new DiaItem((Panel)Self.Find("item" + name)!);
        }
    }

    protected override void InitLanguage()
    {
        view.TextDes.Text = Text("Title");
        closeHint = Text("close");
        view.GetDayCardBtn.Title = Text("dayCardBtn");
        _dayCardTimeTxt = Text("dayCardTimeTxt");
        _noOpenDayCard = Text("noOpenDayCard");
    }

    protected override void InitEvent()
    {
        view.Btn.Clicked.Add(OnClickBegin);
        view.GetDayCardBtn.Clicked.Add(OnClickDayCardBtn);
    }

    /// <summary>The week card's button leads to the card, through its configured link.</summary>
    private static void OnClickDayCardBtn() =>
        MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, WeekCardLink, (object?)null);

    public void SetData()
    {
        var rows = LoadConfigManager.TaskLuckyRewardContainer.list;
        for (var slot = 0; slot < Slots && slot < rows.Count; slot++)
            items[slot].SetValue(rows[slot].REWARD_INFO.Split(','));

        EndTime = GameDataManager.AcceptPrizeData.WeekCardEndTime;
        ShowWeekCard(force: true);
        view.Btn.Title = Text("beginBtn");
    }

    private void ShowWeekCard(bool force)
    {
        var left = EndTime - APP.Instance.timer.GetServerSeconds();
        if (left > 0)
            view.TimeDes.Text = string.Format(
                CultureInfo.InvariantCulture,
                _dayCardTimeTxt,
                GameHelper.FormatTotalSeconds((int)left)
            );
        else if (force)
            view.TimeDes.Text = _noOpenDayCard;
    }

    /// <summary>
    /// Asks for a spin; once one has started, the button closes the pad. With the spin taken already (its hand-in lost
    /// to a full bag or a sign-out within the wait), it hands the task in as the spin would have, and closes the pad:
    /// otherwise the task could never be handed in.
    /// </summary>
    private void OnClickBegin()
    {
        if (closes)
        {
            PadBase?.Close();
            return;
        }

        if (isBegin)
            return;
        if (GameDataManager.TaskLuckyDialData.luckyRewardCount < 1)
        {
            CServicesTask.SendGetTaskLuckyReward();
            return;
        }

        if (GameDataManager.TaskLuckyDialData.CurrentTaskID != 0)
            TaskLuckyDialSystem.ScheduleSubmit();
        PadBase?.Close();
    }

    public void Begin()
    {
        (isBegin, pos, index, hz, num, timer) = (true, -1, 0, speed, 1, 0);
        target = GameDataManager.TaskLuckyDialData.TaskRewardID;
        view.Btn.Visible = false;
        closes = true;
        view.Btn.Title = string.Format(CultureInfo.InvariantCulture, closeHint, (int)closeTime);
    }

    public override void OnUpdate()
    {
        if (isBegin && Now - timer > hz)
        {
            SetLight();
            index = (index + 1) % Slots;
            SetHZ();
            timer = Now;
        }

        // The dial's own button leads to the week card's page, where the card may be bought while the dial waits.
        EndTime = GameDataManager.AcceptPrizeData.WeekCardEndTime;
        ShowWeekCard(force: false);
        if (!isOver || Now - timer <= 1)
            return;

        view.Btn.Title = string.Format(CultureInfo.InvariantCulture, closeHint, (int)closeTime);
        closeTime -= 1;
        if (closeTime <= 0)
        {
            isOver = false;
            PadBase?.Close();
        }

        timer = Now;
    }

    private void SetLight()
    {
        pos++;
        lastLight?.Visible = false;
        lights[index].Visible = true;
        lastLight = lights[index];
    }

    /// <summary>Steps 0.1 s apart until 20 past the target, then slower by 0.15 s each, and stops 26 past it.</summary>
    private void SetHZ()
    {
        if (pos == target + RunOn)
        {
            (isBegin, isOver, closeTime) = (false, true, CloseSeconds);
            view.Btn.Visible = true;
            CServicesTask.SendTaskLuckyReward(GameDataManager.TaskLuckyDialData.TaskRewardID);
        }
        else if (pos > target + SlowFrom)
        {
            hz = speed + num * SlowStep;
            num++;
        }
        else
        {
            hz = speed;
        }
    }

    /// <summary>The slot the light stands on, for the tests and the tips.</summary>
    public int LitSlot => Array.IndexOf(lights, lastLight);

    public override void Refresh()
    {
        (isOver, closeTime, closes) = (true, CloseSeconds, true);
        view.Btn.Visible = true;
        view.Btn.Title = string.Format(CultureInfo.InvariantCulture, closeHint, (int)CloseSeconds);
    }
}

/// <summary>One reward slot of the dial.</summary>
public sealed class DiaItem
{
    private readonly TaskLuckyDialPadViews.Slot view;
    private BagItem? data;

    public DiaItem(Panel self)
    {
        view = new TaskLuckyDialPadViews.Slot(self);
        self.Clicked.Add(OnClickBagItem);
    }

    public void SetValue(string[] reward)
    {
        data = ItemParsing.GetBagItem(reward);
        if (data?.ItemConfig is not { } template)
            return;

        view.Num.Text = data.Num.ToString(CultureInfo.InvariantCulture);
        view.Icon.Url = GUIHelper.GetPackageUrl("AllIcon", template.ICON);
        view.Qual.Url = GUIHelper.GetPackageUrl("Common", ItemHelper.GetItemQualColorName(template.QUALITY));
        view.MovieClip.Url = template.QUALITY switch
        {
            5 => GUIHelper.GetPackageUrl("Common", "OrangeQualEff"),
            6 => GUIHelper.GetPackageUrl("Common", "RedQualEff"),
            7 => GUIHelper.GetPackageUrl("Common", "PinkQualEff"),
            _ => null,
        };
    }

    public void SetMovieClip(bool shown) => view.MovieClip.Visible = shown;

    private void OnClickBagItem(UiEvent click)
    {
        if (data is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, data, click.Sender);
    }
}
