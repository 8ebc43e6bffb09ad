using System.Collections;
using System.Numerics;

namespace QKHF;

/// <summary>
/// One page of the elf pad: its component, the help button and instructions, the title, hint, trust and start button,
/// and what every game shares: the report of its outcome, the start countdown and the click effect.
/// </summary>
public class MiniGame
{
    /// <summary>Where the countdown starts: its images are 3, 2, 1 and then the start sign.</summary>
    protected const int CountdownFrom = 3;

    private const int TrustMost = 100;

    private Panel? self;
    protected Widget? questionBtn;
    protected Widget? instructionsBgOnClose;
    protected Widget? instructionsBg;
    protected Widget? Title;
    protected Widget? Tip;
    protected Widget? Start;
    protected Widget? trustText;
    protected Widget? trustValue;
    protected Controller? gameController;
    protected string _instructions_title = "";
    protected string _instructions_cont = "";

    public int Chance { get; set; }

    /// <summary>The player pressed the game's start button.</summary>
    public bool IsGameing { get; set; }

    public virtual Panel Self => self ?? throw new InvalidOperationException("The game has not been set up.");

    protected static ElfPredictData Data => GameDataManager.ElfPredictData;

    /// <summary>Keeps the page and binds its help button and instructions.</summary>
    public virtual void Init(Panel page)
    {
        self = page;
        questionBtn = Find("QuestionBtn");
        instructionsBgOnClose = Find("instructionsBgOnClose");
        instructionsBg = Find("instructionsBg");
    }

    /// <summary>The title, hint, start button and trust; the start button starts the game.</summary>
    public virtual void InitExtra()
    {
        Title = Find("title");
        Tip = Find("tip");
        Start = Find("Start");
        trustText = Find("TrustText");
        trustValue = Find("TrustValue");
        gameController = Self.Controller("isGaming");
        if (gameController is not null)
            gameController.Index = 0;
        Start?.Clicked.Set(BeginGame);
        InitLanguage();
    }

    /// <summary>The game's title, hint, start button and help text.</summary>
    protected void ShowTexts(string title, string tip, string start, string help)
    {
        Title!.Text = GUIHelper.GetElfText(title);
        Tip!.Text = GUIHelper.GetElfText(tip);
        Start!.Text = GUIHelper.GetElfText(start);
        _instructions_cont = GUIHelper.GetElfText(help);
    }

    protected void BeginGame()
    {
        if (gameController is not null)
            gameController.Index = 1;
        IsGameing = true;
    }

    protected virtual void InitLanguage()
    {
        if (trustText is not null)
            trustText.Text = GUIHelper.GetElfText("currTrust");
        ShowTrust();
    }

    /// <summary>"37/100": the trust left of a day's hundred.</summary>
    protected void ShowTrust()
    {
        if (trustValue is not null)
            trustValue.Text = TrustText();
    }

    public static string TrustText() => string.Format(GUIHelper.GetElfText("trust"), $"{Data.TrustValue}/{TrustMost}");

    public virtual void InitEvent()
    {
        questionBtn?.Clicked.Set(ShowTip);
        instructionsBgOnClose?.Clicked.Set(closeRankInstructions);
    }

    public virtual void ShowTip(UiEvent click) { }

    protected void ShowHelp(UiEvent click) =>
        GameHelper.ShowTip_HelpTips(click.Sender, _instructions_cont, _instructions_title, TextAlignment.Left);

    public virtual void closeRankInstructions(UiEvent click)
    {
        click.Sender.Visible = false;
        if (instructionsBg is not null)
            instructionsBg.Visible = false;
    }

    public virtual void UpdateValue() { }

    public virtual void FinishGame() { }

    protected Widget? Find(string name) => Self.Part<Widget>(name);

    protected T Bind<T>(string name)
        where T : Widget => Self.Part<T>(name);

    /// <summary>Tells the server how the game ended, once; the pad then shows the result.</summary>
    protected static void Report(bool success)
    {
        Data.TaskResult = success;
        CServicesTask.SendSubmitDailyTask(Data.TaskID, success ? 1 : 0);
        Data.ElfState = ElfPredictData.State.Ending;
    }

    /// <summary>
    /// The start countdown, a step a second: the images 3, 2 and 1, then the start sign, then play. Back on the trust
    /// page it shows nothing and ends.
    /// </summary>
    protected IEnumerator Countdown(
        Func<int> time,
        Action<int> setTime,
        ImageLoader countDown,
        Widget bigStart,
        Action play
    )
    {
        while (true)
        {
            var left = time();
            var shown = Data.CurrentIndex != ElfPredictPad.TrustPage;
            if (left > 0)
            {
                if (shown)
                {
                    countDown.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, $"Countdown-{left}");
                    countDown.Visible = true;
                }

                setTime(left - 1);
            }
            else if (left == 0)
            {
                if (shown)
                    (countDown.Visible, bigStart.Visible) = (false, true);
                setTime(-1);
            }
            else
            {
                if (shown)
                {
                    bigStart.Visible = false;
                    play();
                }

                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// A click anywhere on the screen plays the game's effect where it landed, while its page is the one shown.
    /// </summary>
    protected sealed class ClickEffect(int page, ImageWidget clip, Widget frame)
    {
        public void Register()
        {
            Stage.Current.Clicked.Remove(OnClick);
            Stage.Current.Clicked.Add(OnClick);
        }

        public void Remove() => Stage.Current.Clicked.Remove(OnClick);

        private void OnClick(UiEvent click)
        {
            if (Data.CurrentIndex != page || clip.IsDisposed || clip.Parent is not { } parent)
                return;

            var point = frame.StageToLocal(click.Position);
            clip.Position = parent.StageToLocal(frame.LocalToStage(point)) - clip.Size / 2;
            clip.Visible = true;
            clip.Frame = 0;
            clip.Play(() => clip.Visible = false);
        }
    }

    /// <summary>A timed routine of the game, hosted by the pad manager so that it outlives no pad.</summary>
    protected static Routine Run(IEnumerator steps) => GUIManager.Instance.StartRoutine(steps);

    protected static void Stop(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }
}

/// <summary>A rectangle on a picture: the centre and the half sizes, both ends included.</summary>
public sealed class ClickArea(int x, int y, int halfWidth, int halfHeight)
{
    public Vector2 Pos { get; } = new(x, y);
    public Vector2 Radius { get; } = new(halfWidth, halfHeight);
    public bool HaveClick { get; set; }

    public bool InArea(Vector3 point) => InArea(new Vector2(point.X, point.Y));

    public bool InArea(Vector2 point) =>
        point.X >= Pos.X - Radius.X
        && point.X <= Pos.X + Radius.X
        && point.Y >= Pos.Y - Radius.Y
        && point.Y <= Pos.Y + Radius.Y;
}
