using System.Collections;
using System.Numerics;

namespace QKHF;

/// <summary>
/// Matching pairs: twelve cards of six pictures show face up for six seconds and turn face down, and the player turns
/// them two at a time until every pair is cleared. The fewest turns are kept as the best.
/// </summary>
public sealed class EPFindSamePicGame : MiniGame
{
    private const int Cards = 12;
    private const int Faces = 6;
    private const int Cleared = 13;
    private const int Page = 6;
    private const float MemoriseSeconds = 6;
    private const float DealGap = 0.2f;
    private const float QuickTurn = 0.2f;
    private const float SlowTurn = 0.8f;

    private Widget clickBtn = null!;
    private ImageWidget clickEffectClip = null!;
    private ImageLoader countDown = null!;
    private Widget bigStart = null!;
    private int time;
    private ListView cardList = null!;
    private readonly List<string> list = [];
    private readonly List<Widget> choosen = [];
    private int completeCard;
    private int choosenCard;
    private Widget currentSteps = null!;
    private Widget bestSteps = null!;
    private int fastSteps;
    private bool isToughed;
    private ClickEffect? clickEffect;
    private Routine? countdownRoutine;
    private Routine? flipAllRoutine;
    private Routine? turnRoutine;
    private Routine? compareRoutine;
    private readonly Dictionary<Widget, Tween> turning = [];

    public override void Init(Panel page)
    {
        base.Init(page);
        StopEmu();
        time = CountdownFrom;
        (completeCard, choosenCard) = (0, 0);
        choosen.Clear();

        // A game left before its deal would leave its names in the pool, and a third of a face could never be paired.
        list.Clear();
        for (var face = 0; face < Faces; face++)
            list.Add($"i{face}");
        fastSteps = Data.Steps;
        Start = Find("Start");
        bestSteps = Bind<Widget>("BestSteps");
        clickBtn = Bind<Widget>("clickBtn");
        clickEffectClip = Bind<ImageWidget>("ClickEffect");
        countDown = Bind<ImageLoader>("countDown");
        currentSteps = Bind<Widget>("CurrentSteps");
        cardList = Bind<ListView>("CardList");
        bigStart = Bind<Widget>("BigStart");
        bestSteps.Text = $"{fastSteps}";
        cardList.Renderer = (_, card) => FaceDown(card);
        cardList.Count = 0;
        cardList.Count = Cards;
        clickEffect?.Remove();
        clickEffect = new ClickEffect(Page, clickEffectClip, clickBtn);
        clickEffect.Register();
        cardList.Touchable = false;
        (countDown.Visible, bigStart.Visible) = (false, false);
        InitExtra();
        Start?.Clicked.Set(() =>
        {
            BeginGame();
            Stop(ref countdownRoutine);
            countdownRoutine = Run(Countdown(() => time, value => time = value, countDown, bigStart, Play));
        });
        ShowTexts("findSameTitle", "findSameTip", "findSameBtn", "findSameTip");
        currentSteps.Text = "";
        InitEvent();
    }

    public override void ShowTip(UiEvent click) => ShowHelp(click);

    private static ImageLoader Front(Widget card) => ((Panel)card).Part<ImageLoader>("CardFront");

    private static Widget Back(Widget card) => ((Panel)card).Part<Widget>("CardBack");

    /// <summary>
    /// A card of a new game lies face down and can be turned: the list reuses its cells, and the cards cleared in the
    /// game before were left untouchable.
    /// </summary>
    private static void FaceDown(Widget card)
    {
        (Front(card).Visible, Back(card).Visible, card.Visible, card.Touchable) = (false, true, true, true);
        card.Scale = Vector2.One;
    }

    private void Play()
    {
        bigStart.Visible = false;
        Deal();
        flipAllRoutine = Run(FlipAll());
    }

    private void Deal()
    {
        foreach (var card in cardList.Children)
        {
            if (list.Count == 0)
                for (var face = 0; face < Faces; face++)
                    list.Add($"i{face}");
            Front(card).Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, TakeFromPool(list));
            (Front(card).Visible, Back(card).Visible) = (true, false);
            card.TouchBegan.Set(() => isToughed = true);
            card.TouchEnded.Set(() => isToughed = false);
            card.Clicked.Set(() => OnClickCard(card));
        }
    }

    /// <summary>A name drawn from the pool and taken out of it.</summary>
    public static string TakeFromPool(List<string> pool)
    {
        var name = pool[Dice.Range(0, pool.Count)];
        pool.Remove(name);
        return name;
    }

    private IEnumerator FlipAll()
    {
        yield return Wait.Seconds(MemoriseSeconds);
        foreach (var card in cardList.Children)
        {
            yield return Wait.Seconds(DealGap);
            if (!turning.ContainsKey(card))
                Turn(card, faceUp: false, QuickTurn);
        }

        foreach (var card in cardList.Children)
        {
            if (!Front(card).Visible)
                continue;
            yield return Wait.Seconds(DealGap);
            Turn(card, faceUp: false, QuickTurn);
        }

        cardList.Touchable = true;
        flipAllRoutine = null;
    }

    /// <summary>
    /// Turns a card over about its upright axis: it narrows to its edge and widens again, showing the other side past
    /// the half.
    /// </summary>
    private void Turn(Widget card, bool faceUp, float seconds)
    {
        if (turning.Remove(card, out var running))
            running.Kill();
        var tween = Tween
            .To(0, 180, seconds)
            .Eased(Easing.OutQuad)
            .For(card)
            .OnUpdate(step =>
            {
                var degrees = step.Value;
                card.Scale = new Vector2(MathF.Max(0.02f, MathF.Abs(MathF.Cos((float)degrees * MathF.PI / 180))), 1);
                if (degrees >= 90)
                    (Front(card).Visible, Back(card).Visible) = (faceUp, !faceUp);
            })
            .OnComplete(() =>
            {
                turning.Remove(card);
                card.Scale = Vector2.One;
                (Front(card).Visible, Back(card).Visible) = (faceUp, !faceUp);
            });
        turning[card] = tween;
    }

    private void OnClickCard(Widget card)
    {
        if (!cardList.Touchable || isToughed || !card.Touchable || Front(card).Visible)
            return;
        turnRoutine = Run(TurnOver(card));
    }

    private IEnumerator TurnOver(Widget card)
    {
        cardList.Touchable = false;
        card.Touchable = false;
        Turn(card, faceUp: true, SlowTurn);
        yield return Wait.Seconds(SlowTurn);
        (Front(card).Visible, Back(card).Visible) = (true, false);
        turnRoutine = null;
        Compare(card);
    }

    private void Compare(Widget card)
    {
        if (Front(card).Visible)
            choosen.Add(card);
        cardList.Touchable = true;
        if (choosen.Count < 2)
            return;

        choosenCard += 1;
        currentSteps.Text = $"{choosenCard}";
        var (first, second) = (choosen[0], choosen[1]);
        if (Front(first).Url == Front(second).Url)
            Matched(first, second);
        else
        {
            cardList.Touchable = false;
            compareRoutine = Run(Mismatch(first, second));
        }
    }

    private void Matched(Widget first, Widget second)
    {
        first.Visible = second.Visible = false;
        foreach (var card in (Widget[])[first, second])
            if (Self.Part<ImageWidget>($"Destroy{cardList.IndexOf(card)}") is { } effect)
            {
                effect.Visible = true;
                effect.Frame = 0;
                effect.Play(() => effect.Visible = false);
            }

        choosen.Clear();
        completeCard += 2;
        if (completeCard < Cards)
            return;

        completeCard = Cleared;
        SaveSteps();
        FinishGame();
    }

    private IEnumerator Mismatch(Widget first, Widget second)
    {
        Turn(first, faceUp: false, SlowTurn);
        Turn(second, faceUp: false, SlowTurn);
        choosen.Clear();
        yield return Wait.Seconds(SlowTurn);
        foreach (var card in (Widget[])[first, second])
            (Front(card).Visible, Back(card).Visible) = (false, true);
        foreach (var card in cardList.Children)
            card.Touchable = true;
        cardList.Touchable = true;
        compareRoutine = null;
    }

    /// <summary>A better number of turns is kept, shown as the best under the result, and told to the server.</summary>
    private void SaveSteps()
    {
        if (!IsBetter(fastSteps, choosenCard))
            return;
        Data.Steps = choosenCard;
        bestSteps.Text = $"{choosenCard}";
        CServicesElfPredict.SendBestSteps(choosenCard);
    }

    public static bool IsBetter(int best, int steps) => best == 0 || steps < best;

    public override void FinishGame()
    {
        IsGameing = false;
        Report(completeCard == Cleared);
        StopEmu();
    }

    /// <summary>Stops the countdown, the turning of all cards, the turn and the comparison.</summary>
    public void StopEmu()
    {
        Stop(ref countdownRoutine);
        Stop(ref flipAllRoutine);
        Stop(ref turnRoutine);
        Stop(ref compareRoutine);
    }

    /// <summary>Takes the screen-wide click handler away and stops the game's routines, when the pad is hidden.</summary>
    public void CloseFindSame()
    {
        clickEffect?.Remove();
        StopEmu();
    }
}
