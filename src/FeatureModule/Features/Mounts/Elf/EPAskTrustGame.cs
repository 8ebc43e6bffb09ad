using System.Collections;

namespace QKHF;

/// <summary>
/// The trust question: a marker runs along the bar, fastest through the middle, and stopping it decides the trust
/// that the prediction costs. Then the elf's task is awaited and its game's page comes up.
/// </summary>
public sealed class EPAskTrustGame : MiniGame
{
    public enum State
    {
        Ready = 0,
        Asking = 1,
        End = 2,
    }

    public const float BadSpeed = 1.0f;
    public const float GoodSpeed = 2.0f;
    public const float BetterSpeed = 4.0f;

    private const float EdgeSpeed = 0.5f;
    private const float SpeedScale = 40;
    private const int TaskTypeTrust = 3;
    private const int FirstElfTaskId = 359999;
    private const int TaskChecks = 7;

    private State _state;
    private int _direction = 1;
    private float _speed;
    private float[] _percent = [];
    private bool _isShowed;
    private Widget viewText = null!;
    private Slider trustSlider = null!;
    private Widget? grip;
    private Widget startAskBtn = null!;

    public override void Init(Panel page)
    {
        base.Init(page);
        viewText = Bind<Widget>("ViewText");
        trustSlider = Bind<Slider>("TrustSlider");
        grip = trustSlider.Find("grip");
        startAskBtn = Bind<Widget>("StartAsk");
        trustValue = Find("TrustValue");
        trustText = Find("TrustText");
        InitParameter();
        InitLanguage();
        InitEvent();
    }

    private void InitParameter()
    {
        _isShowed = false;
        startAskBtn.Touchable = true;
        trustSlider.Value = 50;
        trustSlider.Touchable = false;
        if (grip is not null)
            grip.Touchable = false;
        _percent = ElfPredictData.InitTrustData();
        Data.TotalTask = ElfPredictData.PredictionsOfDay();
        if (_state != State.Ready)
            return;

        var least = GameHelper.StrToInt(GUIHelper.GetElfText("listValue"));
        var asking = Data.ElfState == ElfPredictData.State.AskTrust;
        if (Data.FinishedTask >= Data.TotalTask && asking)
            Refuse("finished");
        else if (Data.TrustValue <= least && asking)
            Refuse("cantopen");
    }

    private void Refuse(string key)
    {
        _isShowed = true;
        GameHelper.ShowTip_Dialog(
            "",
            GameHelper.GetLanText("elf", key),
            () =>
            {
                startAskBtn.Greyed = true;
                startAskBtn.Touchable = false;
            },
            isShowCancel: false
        );
    }

    protected override void InitLanguage()
    {
        viewText.Text = GUIHelper.GetElfText("startcont");
        startAskBtn.Text = GUIHelper.GetElfText("asktrust");
        if (trustText is not null)
            trustText.Text = GUIHelper.GetElfText("currTrust");
        ShowTrust();
        _instructions_cont = GUIHelper.GetElfText("tip_ask");
    }

    public override void InitEvent()
    {
        base.InitEvent();
        startAskBtn.Clicked.Set(OnClickBtn);
    }

    public override void ShowTip(UiEvent click) => ShowHelp(click);

    /// <summary>Whether a dialog about the day's end or the lacking trust was shown at the last set-up.</summary>
    public bool Refused => _isShowed;

    /// <summary>
    /// Whether the day's predictions ran out after the page was set up, with no question under way: the one-key
    /// completion answers while the page is up, and the page must then say so and lock its button.
    /// </summary>
    public bool DayEndedSinceSetUp =>
        !_isShowed
        && _state == State.Ready
        && Data.ElfState == ElfPredictData.State.AskTrust
        && Data.FinishedTask >= Data.TotalTask;

    private void OnClickBtn()
    {
        switch (_state)
        {
            case State.Ready:
                trustSlider.Value = 0;
                _state = State.Asking;
                startAskBtn.Text = GUIHelper.GetElfText("endask");
                break;
            case State.Asking:
                EndAsk();
                break;
        }
    }

    public override void UpdateValue()
    {
        // The trust charged on screen gives way to the server's when the server sends it, as after a refused question.
        if (trustValue?.Text != TrustText())
            ShowTrust();
        if (_state != State.Asking)
            return;

        var value = (float)trustSlider.Value;
        (_direction, _speed) = value switch
        {
            <= 0 => (1, EdgeSpeed),
            >= 100 => (-1, EdgeSpeed),
            _ => (_direction, SpeedAt(value)),
        };
        trustSlider.Value = value + (float)Clock.RealDelta * _speed * _direction * SpeedScale;
    }

    public static float SpeedAt(float value) =>
        GetArea(value) switch
        {
            2 => BetterSpeed,
            1 => GoodSpeed,
            _ => BadSpeed,
        };

    /// <summary>The zone of the bar: 2 the middle, 1 beside it, 0 the ends (and anything outside the bar).</summary>
    public static int GetArea(float value) =>
        value switch
        {
            >= 39 and <= 59 => 2,
            (>= 20 and < 39) or (> 59 and <= 79) => 1,
            _ => 0,
        };

    /// <summary>The trust that stopping in a zone costs: the base times the zone's share, cut to a whole number.</summary>
    public static int? CostOf(int zone, float[] percent, float based) =>
        zone >= 0 && zone < percent.Length ? (int)(based * percent[zone]) : null;

    private void EndAsk()
    {
        startAskBtn.Touchable = false;
        _state = State.End;
        var based = ElfPredictData.GeneralFloat("elfpercentbase");
        if (CostOf(GetArea((float)trustSlider.Value), _percent, based) is not { } cost)
            return;

        _state = State.Ready;
        Data.TrustValue -= cost;
        ShowTrust();
        CServicesTask.SendAcceptDailyTask(0, cost, TaskTypeTrust);
        Run(UpdataTaskID());
        Data.ElfState = ElfPredictData.State.DoTask;
    }

    /// <summary>Waits up to four seconds for the elf's task, then shows the page of the game that it names.</summary>
    private static IEnumerator UpdataTaskID()
    {
        yield return Wait.Seconds(1);
        for (var check = 1; check <= TaskChecks; check++)
        {
            if (Data.TaskID > FirstElfTaskId || check == TaskChecks)
            {
                if (ElfPredictPad.PageOf(Data.TaskName) is var page and >= 0)
                    Data.CurrentIndex = page;
                yield break;
            }

            yield return Wait.Seconds(0.5f);
        }
    }
}
