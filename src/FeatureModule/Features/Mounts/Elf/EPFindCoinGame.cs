/*
 * Runs one round of the cup game. Init draws the winning cup and its shuffle, the start button
 * runs the countdown, and the countdown ends in Play. The cups stay hidden and untouchable until
 * the shuffle reaches its hook, and Pick then compares the chosen cup with the drawn one and
 * reports the result.
 */
namespace QKHF;

/// <summary>Find the coin: the elf hides it under one of three cups, shuffles them, and the player picks one.</summary>
public sealed class EPFindCoinGame : MiniGame
{
    private const int CupCount = 3;

    private Transition? cartoon;
    private ListView Cups = null!;
    private int time;
    private ImageLoader countDown = null!;
    private Widget BigStart = null!;
    private int n;
    private bool result;
    private readonly List<Transition?> trans = [];
    private Routine? countdownRoutine;
    /// <summary>
    /// True while a cup is held down; Pick ignores a click until the touch has ended.
    /// </summary>
    private bool isToughed;

    public override void Init(Panel page)
    {
        base.Init(page);
        Start = Find("Start");
        Cups = Bind<ListView>("cups");
        countDown = Bind<ImageLoader>("countDown");
        BigStart = Bind<Widget>("BigStart");
        trans.Clear();
        for (var pick = 1; pick <= CupCount; pick++)
            trans.Add(Self.Transition($"Pick{pick}"));
        Cups.Renderer = (index, cell) =>
        {
            cell.TouchBegan.Set(() => isToughed = true);
            cell.TouchEnded.Set(() => isToughed = false);
            cell.Clicked.Set(() => Pick(index));
        };
        Cups.Count = CupCount;
        // One number ties the round together: with n = 1 the second transition plays, its hook is
        // cup1, and the cup at index 1 wins.
        n = Dice.Range(0, CupCount);
        time = CountdownFrom;
        cartoon = Self.Transitions.ElementAtOrDefault(n);
        Cups.Touchable = false;
        Cups.Visible = false;
        (countDown.Visible, BigStart.Visible) = (false, false);
        InitExtra();
        Start?.Clicked.Set(() =>
        {
            BeginGame();
            // An earlier countdown is stopped first, as two running at once would both lower the
            // same time field.
            ClearCor();
            countdownRoutine = Run(Countdown(() => time, value => time = value, countDown, BigStart, Play));
        });
        ShowTexts("findCoinTitle", "findCoinTip", "findCoinBtn", "findCoinTip");
        InitEvent();
    }

    public override void ShowTip(UiEvent click) => ShowHelp(click);

    /// <summary>The shuffle, after which the cups can be picked.</summary>
    private void Play()
    {
        if (cartoon is null)
            return;

        // The hook is set before playing, so that it is in place when the shuffle reaches it.
        cartoon.SetHook($"cup{n}", () => (Cups.Visible, Cups.Touchable) = (true, true));
        cartoon.Play();
    }

    private void Pick(int cup)
    {
        if (!Cups.Touchable || isToughed)
            return;

        result = cup == n;
        (Cups.Touchable, Cups.Visible) = (false, false);
        // The result waits for the cup's lift to finish; without that transition it is reported at
        // once.
        if (trans.ElementAtOrDefault(cup) is { } lift)
            lift.Play(() => Report(result));
        else
            Report(result);
    }

    /// <summary>Stops the start countdown, when the pad is hidden or the game starts again.</summary>
    public void ClearCor() => Stop(ref countdownRoutine);
}
