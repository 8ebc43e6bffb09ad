/*
 * Plays scissors, rock and cloth against a robot, turn by turn. Init prepares the lists and
 * animations and opens the first turn; after that NewTurn, PlayHand and Judge follow one another,
 * and the Go and Finish transitions lead from Judge back to NewTurn. UpdateValue runs the turn's
 * countdown and plays a random hand for a player who lets it run out. _guessState tells which step
 * the turn is in, and the two loss counters decide the end. The last lost chance sets State.End,
 * but the result is reported by the next NewTurn, once the animations have played.
 */
namespace QKHF;

/// <summary>
/// Finger guessing against the elf: each turn the player picks scissors, rock or cloth within three seconds, and the
/// first side to lose all its chances loses the game. Draws cost nothing.
/// </summary>
public sealed class EPFingerGuessGame : MiniGame
{
    /// <summary>
    /// Ready lets the countdown run, Go covers the showing of both hands, and End marks a decided
    /// game whose result the next NewTurn reports.
    /// </summary>
    public enum State
    {
        Ready = 0,
        Go = 1,
        End = 2,
    }

    /// <summary>
    /// These values index HandImages, the cells of both hand lists and the pages of a cell's type
    /// controller, so their order has to stay the same in all of them.
    /// </summary>
    public const int Scissors = 0;
    public const int Rock = 1;
    public const int Cloth = 2;
    private const int Hands = 3;
    /// <summary>
    /// Key under which the configuration holds the number of chances, not that number itself.
    /// </summary>
    private const int ChancesConstant = 2684;
    private const float HighlightSeconds = 0.1f;
    private const int Page = 4;

    private static readonly string[] HandImages = ["shearsOn", "rockOn", "clothOn"];

    private State _guessState;
    /// <summary>
    /// Seconds gathered since the last countdown tick. _totalTime holds the whole seconds left, and
    /// _changeTime gathers in the same way for the robot's moving highlight.
    /// </summary>
    private float _countTime;
    private int _totalTime;
    private float _changeTime;
    private string _urlText = "";
    private int _currIndex;
    private int _lastIndex;
    /// <summary>
    /// 1 when the player has won the game, 0 when the player has lost it.
    /// </summary>
    private int _fingerResult;
    /// <summary>
    /// Chances the player has lost, from 0 up to chances. Until a loss is counted it is also the
    /// index of the next mark to check. _rbCurIndex does the same for the robot.
    /// </summary>
    private int _playerCurIndex;
    private int _rbCurIndex;
    private int chances;
    private ListView rebotChance = null!;
    private ListView playerChance = null!;
    private ListView rebotList = null!;
    private ListView playerList = null!;
    private ImageLoader timeDown = null!;
    private ImageLoader result = null!;
    private ImageLoader rebotChose = null!;
    private ImageLoader playerChose = null!;
    private Transition? go;
    private Transition? finish;
    private Transition? countDown;
    private ClickEffect? clickEffect;

    public override void Init(Panel page)
    {
        base.Init(page);
        var robotName = Bind<Widget>("robotName");
        var playerName = Bind<Widget>("playerName");
        rebotChance = Bind<ListView>("rebotChance");
        playerChance = Bind<ListView>("playerChance");
        rebotList = Bind<ListView>("rebotList");
        playerList = Bind<ListView>("playerList");
        timeDown = Bind<ImageLoader>("timeDown");
        result = Bind<ImageLoader>("result");
        rebotChose = Bind<ImageLoader>("rebotChose");
        playerChose = Bind<ImageLoader>("playerChose");
        clickEffect?.Remove();
        clickEffect = new ClickEffect(Page, Bind<ImageWidget>("clickEffect"), Bind<Widget>("clickBtn"));
        clickEffect.Register();
        InitExtra();
        robotName.Text = GUIHelper.GetElfText("robotName");
        playerName.Text = MainGame.CharacterInfo.name;
        ShowTexts("fingerTitle", "fingerTip", "fingerBtn", "fingerTip");

        chances = LoadConfigManager.GetCommonConstant(ChancesConstant);
        rebotChance.Renderer = playerChance.Renderer = (_, cell) => ((Button)cell).Selected = false;
        // Going through zero fills both lists anew, so marks checked in an earlier game come back
        // unselected.
        rebotChance.Count = playerChance.Count = 0;
        rebotChance.Count = playerChance.Count = chances;
        rebotList.Renderer = (index, cell) => ShowHand(index, cell, clickable: false);
        playerList.Renderer = (index, cell) => ShowHand(index, cell, clickable: true);
        rebotList.Count = playerList.Count = Hands;

        (_guessState, _playerCurIndex, _rbCurIndex) = (State.Ready, 0, 0);
        // Ends just before the number: NewTurn and UpdateValue append the seconds left to get the
        // countdown image, so it must be set before the first turn opens.
        _urlText = GUIHelper.GetPackageUrl(ElfPredictPad.Package, "fingerGuessCountdown-");
        go = Self.Transition("Go");
        finish = Self.Transition("Finish");
        countDown = Self.Transition("CountDown");
        // Chains the end of a turn: Judge plays Go, its hook plays Finish, and the hook of that
        // one opens the next turn.
        go?.SetHook("callback", () => finish?.Play());
        finish?.SetHook("newturn", NewTurn);
        InitEvent();
        NewTurn();
    }

    public override void ShowTip(UiEvent click) => ShowHelp(click);

    private void ShowHand(int index, Widget cell, bool clickable)
    {
        ((Panel)cell).Controller("type")!.Index = index;
        ((Button)cell).Selected = false;
        // The robot's cells use the same renderer code but take no click handler from it.
        if (clickable)
            cell.Clicked.Set(() => PlayHand(index));
    }

    /// <summary>
    /// Reports a finished game or opens the next turn. It is reached from Init, from the Finish
    /// transition, from Judge when there is no Go transition, and from PlayHand when a side is
    /// already out of chances.
    /// </summary>
    private void NewTurn()
    {
        if (_guessState == State.End)
        {
            Report(_fingerResult == 1);
            return;
        }

        // Also catches a configured number of zero chances: both counters equal it at once, and
        // the game ends before a hand is played.
        if (_playerCurIndex == chances || _rbCurIndex == chances)
        {
            IsGameing = false;
            // The player wins when the robot alone is out of chances; if both are, it counts as a
            // loss.
            _fingerResult = _rbCurIndex == chances && _playerCurIndex != chances ? 1 : 0;
            _guessState = State.End;
            Report(_fingerResult == 1);
            return;
        }

        _guessState = State.Ready;
        _totalTime = CountdownFrom;
        timeDown.Url = _urlText + _totalTime;
        countDown?.Play();
        (timeDown.Visible, rebotList.Visible, playerList.Visible, playerList.Touchable) = (true, true, true, true);
        // The hand tapped last turn is a check button still checked: a new turn starts with none chosen.
        foreach (var hand in playerList.Children)
            ((Button)hand).Selected = false;
    }

    public override void UpdateValue()
    {
        // Time stands still while hands are shown and after the game is decided.
        if (_guessState != State.Ready || !IsGameing)
            return;

        _countTime += Clock.Delta;
        _changeTime += Clock.Delta;
        if (_countTime >= 1)
        {
            // With a start of 3 the images 3, 2 and 1 stand for a second each, and the tick that
            // reaches 0 plays the turn.
            _totalTime -= 1;
            if (_totalTime < 1)
            {
                _guessState = State.Go;
                PlayHand(Dice.Range(0, Hands));
                (timeDown.Visible, rebotList.Visible, playerList.Visible, playerList.Touchable) = (
                    false,
                    false,
                    false,
                    false
                );
            }
            else
            {
                timeDown.Url = _urlText + _totalTime;
                countDown?.Play();
            }

            _countTime = 0;
        }

        if (_changeTime >= HighlightSeconds)
        {
            // The old cell is cleared before the new one is lit, because both indexes are 0 at the
            // first step and the cell must end up lit.
            SelectRobotHand(_lastIndex, false);
            SelectRobotHand(_currIndex, true);
            _lastIndex = _currIndex;
            _changeTime = 0;
            // Runs 0, 1, 2 and back to 0. This is display only: PlayHand draws the robot's hand on
            // its own.
            _currIndex = (_currIndex + 1) % Hands;
        }
    }

    private void SelectRobotHand(int index, bool on)
    {
        // A missing cell, or one that is not a button, is passed over.
        if (rebotList.CellAt(index) is Button hand)
            hand.Selected = on;
    }

    /// <summary>
    /// Plays one turn with the player's hand, given by a tap or drawn at random when time runs out,
    /// against a robot hand drawn here.
    /// </summary>
    private void PlayHand(int player)
    {
        if (_playerCurIndex == chances || _rbCurIndex == chances)
        {
            NewTurn();
            return;
        }

        // Leaving Ready stops the countdown, so the same turn cannot also time out while its hands
        // are shown.
        _guessState = State.Go;
        var robot = Dice.Range(0, Hands);
        rebotChose.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, HandImages[robot]);
        playerChose.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, HandImages[player]);
        (timeDown.Visible, rebotList.Visible, playerList.Visible, playerList.Touchable) = (false, false, false, false);
        (rebotChose.Visible, playerChose.Visible) = (true, true);
        Judge(robot, player);
    }

    /// <summary>0 a draw, 1 the player wins the turn, -1 the robot does.</summary>
    public static int Outcome(int robot, int player) =>
        robot == player ? 0
        : (robot, player) is (Cloth, Scissors) or (Rock, Cloth) or (Scissors, Rock) ? 1
        : -1;

    /// <summary>
    /// Shows the turn's outcome and takes a chance from the loser. On the last chance it sets the
    /// final state before the animation starts, so that the NewTurn which follows reports instead
    /// of dealing.
    /// </summary>
    private void Judge(int robot, int player)
    {
        switch (Outcome(robot, player))
        {
            case 0:
                result.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, "draw");
                break;
            case 1:
                result.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, "win");
                MarkLost(rebotChance, _rbCurIndex);
                // Tested before the counter goes up: with 3 chances the marks 0, 1 and 2 are
                // checked in turn, and the loss at index 2 ends the game.
                if (_rbCurIndex == chances - 1)
                    (IsGameing, _guessState, _fingerResult) = (false, State.End, 1);
                _rbCurIndex += 1;
                break;
            default:
                result.Url = GUIHelper.GetPackageUrl(ElfPredictPad.Package, "lose");
                MarkLost(playerChance, _playerCurIndex);
                if (_playerCurIndex == chances - 1)
                    (IsGameing, _guessState, _fingerResult) = (false, State.End, 0);
                _playerCurIndex += 1;
                break;
        }

        result.Visible = true;
        // Without the animation no hook would call NewTurn, so it is called directly.
        if (go is null)
            NewTurn();
        else
            go.Play();
    }

    private static void MarkLost(ListView marks, int index)
    {
        if (marks.CellAt(index) is Button mark)
            mark.Selected = true;
    }

    /// <summary>Takes the game's screen-wide click handler away, when the pad is hidden.</summary>
    public void CloseFinguerGuess() => clickEffect?.Remove();
}
