/*
 * Runs a timed swapping puzzle through three states. The start button moves Ready to Watch, and
 * UpdateValue counts the watching time down, has RandomPuzzle shuffle the pieces and then counts
 * the solving time. OnClickPiece swaps two neighbouring pieces by changing their order in
 * puzzleList, and that order is the whole state of the board: CheckSuccess reads it back through
 * the pieces' icons. An attempt ends in Succeed or FailAttempt, which both return to Ready. Init
 * must run InitParameter before InitPuzzle, since the picture and the grid size are chosen there.
 */
using System.Numerics;

namespace QKHF;

/// <summary>
/// The picture puzzle: the whole picture shows for a while, then it is cut into n by n shuffled pieces that the player
/// puts back by swapping neighbours before the time runs out. Two attempts.
/// </summary>
public sealed class EPPuzzleGame : MiniGame
{
    /// <summary>
    /// The values double as page indexes of the state controller, so both have to be changed
    /// together.
    /// </summary>
    public enum State
    {
        Ready = 0,
        Watch = 1,
        Puzzle = 2,
    }

    private const int Attempts = 2;
    private const int Pictures = 11;
    private const float PieceArea = 450;
    private const float SelectedScale = 0.9f;
    private const string _oriPuzzlePackage = "Puzzle";
    private const float _animDuration = 0.3f;

    private State _state;
    /// <summary>
    /// Seconds of watching left. Like _puzzleTime it must start above zero, because UpdateValue
    /// acts on either one only while it is positive.
    /// </summary>
    private float _watchTargetTime;
    private float _puzzleTime;
    /// <summary>
    /// Seconds until the board is checked after a second click; each further pair of clicks starts
    /// it afresh.
    /// </summary>
    private float _lockTime;
    private int[]? _targetArray;
    private int[] _random = [];
    private int _puzzleId;
    private int _clickNum;
    private string packageName = "";
    private Widget? tempBtn;
    private Widget puzzleTip = null!;
    private Widget puzzleText = null!;
    private ProgressBar leftTime = null!;
    private Widget startPuzzle = null!;
    private ListView puzzleList = null!;
    private ImageLoader oriPuzzle = null!;
    private Controller state = null!;

    /// <summary>
    /// Pieces along one side of the grid. The 3 holds until InitParameter takes the value from
    /// Data.
    /// </summary>
    public int Order { get; private set; } = 3;

    public override void Init(Panel page)
    {
        base.Init(page);
        puzzleTip = Bind<Widget>("PuzzleTip");
        puzzleText = Bind<Widget>("PuzzleText");
        leftTime = Bind<ProgressBar>("leftTime");
        trustText = Find("TrustText");
        trustValue = Find("TrustValue");
        startPuzzle = Bind<Widget>("StartPuzzle");
        oriPuzzle = Bind<ImageLoader>("OriPuzzle");
        puzzleList = Bind<ListView>("PuzzleList");
        state = Self.Controller("state")!;
        Chance = Attempts;
        (_state, _lockTime, tempBtn, _clickNum) = (State.Ready, 0, null, 0);
        // Draws the picture number and reads Order, from which InitPuzzle builds the package name.
        InitParameter();
        InitPuzzle();
        puzzleTip.Text = GUIHelper.GetElfText("puzzletip");
        trustText!.Text = GUIHelper.GetElfText("currTrust");
        puzzleText.Text = GUIHelper.GetElfText("ordertip");
        ShowTrust();
        startPuzzle.Text = GUIHelper.GetElfText("startpuzzle");
        _instructions_cont = GUIHelper.GetElfText("tip_dotask_72");
        InitEvent();
        startPuzzle.Clicked.Set(OnClickBtn);
        (startPuzzle.Greyed, startPuzzle.Touchable) = (false, true);
    }

    public override void ShowTip(UiEvent click) => ShowHelp(click);

    /// <summary>
    /// Resets times, grid and picture number for an attempt. It also runs before a second attempt,
    /// and brings the whole picture back into view.
    /// </summary>
    private void InitParameter()
    {
        Data.InitPuzzleData();
        (_puzzleTime, _watchTargetTime, Order) = (Data.PuzzleTime, Data.WatchTargetTime, Data.Order);
        leftTime.Value = (int)_puzzleTime;
        // The upper bound is not drawn, so this gives 1 to 10, and 3 and 6 are drawn again.
        do _puzzleId = Dice.Range(1, Pictures);
        while (_puzzleId is 3 or 6);
        state.Index = (int)State.Ready;
        oriPuzzle.Visible = true;
        _targetArray = new int[Order * Order];
        _random = new int[Order * Order];
    }

    private void InitPuzzle()
    {
        // The number is not padded here, while the piece names in ShowPieces are: picture 4 is
        // 拼图_4 as a whole, and with Order 3 its pieces come from Puzzle3_4.
        oriPuzzle.Url = GUIHelper.GetPackageUrl(_oriPuzzlePackage, $"拼图_{_puzzleId}");
        packageName = $"Puzzle{Order}_{_puzzleId}";
        // Drops the package of the picture shown before, unless the same one is needed again.
        if (!string.IsNullOrEmpty(Data.LastPackage) && Data.LastPackage != packageName)
        {
            if (GUIManager.Instance.GetPackage(Data.LastPackage) is not null)
                GUIManager.Instance.RemovePackage(Data.LastPackage);
        }

        // The callback holds on to this local, so it shows the package it asked for even if the
        // field has changed by then.
        var pieces = packageName;
        if (GUIManager.Instance.GetPackage(pieces) is not null)
            ShowPieces(pieces);
        else
            GUIManager.Instance.AddPackage(pieces, _ => ShowPieces(pieces));
    }

    private void ShowPieces(string pieces)
    {
        // Kept in Data so that a later InitPuzzle knows which package to remove.
        Data.LastPackage = pieces;
        // Whole-number division: Order 3 gives 150, Order 4 gives 112 with the rest dropped.
        var side = (int)PieceArea / Order;
        var prefix = _puzzleId < 10 ? $"拼图0{_puzzleId}" : $"拼图{_puzzleId}";
        puzzleList.Renderer = (index, cell) =>
        {
            cell.Size = new Vector2(side);
            // Numbers start at 1, so the first piece of picture 4 is 拼图04-1. IsSolved relies on
            // the icon ending in this number.
            cell.Icon = GUIHelper.GetPackageUrl(pieces, $"{prefix}-{index + 1}");
            (cell.Visible, cell.Scale) = (true, Vector2.One);
            cell.Clicked.Set(() => OnClickPiece(cell));
        };
        // Emptying the list first makes the renderer run again for all cells with the new package.
        puzzleList.Count = 0;
        puzzleList.Count = Order * Order;
    }

    private void OnClickBtn()
    {
        state.Index = (int)State.Watch;
        _state = State.Watch;
        // An attempt is spent when it starts, so in the second one Chance is already 0 and
        // FailAttempt takes that as final.
        Chance -= 1;
        (startPuzzle.Greyed, startPuzzle.Touchable) = (true, false);
    }

    public override void UpdateValue()
    {
        var dt = Clock.RealDelta;
        if (_lockTime > 0)
        {
            // The check waits for the slide to finish. A success sets Ready, which keeps the time
            // block further down from judging the same board again.
            _lockTime -= dt;

            // A swap made just before the time ran out is judged by the time's end; the game is handed in once.
            if (_lockTime <= 0 && _state == State.Puzzle && CheckSuccess())
                Succeed();
        }

        if (_watchTargetTime > 0 && _state == State.Watch)
        {
            _watchTargetTime -= dt;
            if (_watchTargetTime <= 0)
            {
                puzzleText.Text = GUIHelper.GetElfText("puzzleing");
                _state = State.Puzzle;
                state.Index = (int)State.Puzzle;
                // _state is already Puzzle here, so this same frame's time is also taken off the
                // solving time below.
                RandomPuzzle();
            }
            else
                puzzleText.Text = string.Format(GUIHelper.GetElfText("puzzleready"), (int)(_watchTargetTime + 1));
        }

        if (_puzzleTime > 0 && _state == State.Puzzle)
        {
            _puzzleTime -= dt;
            // The bar shows whole seconds cut down, so it reads 0 during the last fraction while
            // play goes on.
            if (_puzzleTime > 0)
                leftTime.Value = (int)_puzzleTime;
            else if (CheckSuccess())
                Succeed();
            else
                FailAttempt();
        }
    }

    /// <summary>Hides the whole picture and deals its pieces into a shuffled order.</summary>
    private void RandomPuzzle()
    {
        oriPuzzle.Visible = false;
        var count = Order * Order;
        _targetArray ??= new int[count];
        for (var i = 0; i < count; i++)
            _targetArray[i] = i + 1;
        // A copy, so that shuffling leaves _targetArray in order.
        _random = [.. _targetArray];
        for (var i = 0; i < count; i++)
        {
            var j = Dice.Range(0, count);
            (_random[i], _random[j]) = (_random[j], _random[i]);
        }

        for (var index = 0; index < count; index++)
        {
            // The list is shorter than the grid if its pieces have not been shown yet.
            if (puzzleList.ChildCount <= index)
                break;
            var piece = puzzleList.Children[index];
            // The numbers run from 1 to count while places run from 0, so the highest is cut to
            // the last place: with nine pieces both 8 and 9 mean place 8. Moving children only
            // reorders them, so no piece is lost or doubled, and swaps of neighbours can undo any
            // order.
            puzzleList.SetChildIndex(piece, Math.Min(_random[index], puzzleList.ChildCount - 1));
        }
    }

    /// <summary>
    /// The first click selects a piece and shrinks it; the second ends the selection whatever
    /// happens, and swaps if the two are neighbours. Clicking the same piece twice just deselects
    /// it.
    /// </summary>
    private void OnClickPiece(Widget piece)
    {
        if (_clickNum == 0 || tempBtn is null)
        {
            tempBtn = piece;
            piece.Scale = new Vector2(SelectedScale);
            _clickNum = 1;
            return;
        }

        var selected = tempBtn;
        selected.Scale = Vector2.One;
        (tempBtn, _clickNum) = (null, 0);
        _lockTime = _animDuration + 0.1f;
        var c = puzzleList.IndexOf(piece);
        var t = puzzleList.IndexOf(selected);
        if (c < 0 || t < 0 || !AreNeighbours(c, t, Order))
            return;

        // Both positions are read before the order changes, because a new index gives a piece a
        // new place.
        var (from, to) = (piece.Position, selected.Position);
        puzzleList.SetChildIndex(piece, t);
        // Two moves make a clean swap: with c 4 and t 1, the first pushes places 1 to 3 one along,
        // and the second closes the gap so that 2 and 3 hold their old pieces again.
        puzzleList.SetChildIndex(selected, c);
        // The piece now stands at the other's old place, so this offset puts it back where it was
        // seen, to glide from there.
        Slide(piece, from - to);
        Slide(selected, to - from);
    }

    /// <summary>A swapped piece glides from where it stood into its new place.</summary>
    private static void Slide(Widget piece, Vector2 offset)
    {
        // An earlier slide of this piece would otherwise keep writing its own Shift over the new
        // one.
        Tween.KillAllOf(piece);
        piece.Shift = offset;
        Tween.To(offset, Vector2.Zero, _animDuration).For(piece).OnUpdate(step => piece.Shift = step.Point);
    }

    /// <summary>Two places of the grid side by side in one row, or one above the other.</summary>
    public static bool AreNeighbours(int c, int t, int order) =>
        (t == c + 1 && t % order != 0) || (t == c - 1 && c % order != 0) || t == c + order || t == c - order;

    /// <summary>Whether every place holds its own piece: the piece's picture ends in the place's number.</summary>
    private bool CheckSuccess()
    {
        if (_targetArray is null)
            return false;

        var icons = new List<string>(puzzleList.ChildCount);
        foreach (var piece in puzzleList.Children)
            icons.Add(piece.Icon);
        return IsSolved(icons);
    }

    /// <summary>
    /// Expects the icons in board order and compares the end of each with its place counted from 1.
    /// An empty list is not solved.
    /// </summary>
    public static bool IsSolved(IReadOnlyList<string> icons)
    {
        for (var i = 0; i < icons.Count; i++)
        {
            var number = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Places 1 to 9 compare one character, later ones two. An icon ending in 11 would pass
            // at place 1, but place 11 then lacks its piece, so the board as a whole still fails.
            // Two digits are enough up to an Order of 9.
            var tail =
                i <= 8 ? icons[i][^1..]
                : icons[i].Length >= 2 ? icons[i][^2..]
                : icons[i];
            if (tail != number)
                return false;
        }

        return icons.Count > 0;
    }

    private void Succeed()
    {
        Report(true);
        _state = State.Ready;
        state.Index = (int)State.Ready;
        puzzleText.Text = "";
        ShowTrust();
        startPuzzle.Text = GUIHelper.GetElfText("startpredict");
        (startPuzzle.Greyed, startPuzzle.Touchable) = (false, true);
    }

    /// <summary>
    /// Ends an attempt whose time ran out: with none left the loss is reported, otherwise times and
    /// selection are reset. InitPuzzle is not run again, so the pieces already in the list serve
    /// the next attempt.
    /// </summary>
    private void FailAttempt()
    {
        if (Chance < 1)
        {
            Report(false);
            ShowTrust();
            puzzleText.Text = "";
            startPuzzle.Text = GUIHelper.GetElfText("startpredict");
        }
        else
        {
            // A piece still selected at the end would otherwise stay shrunk and count as the first
            // click of the next attempt.
            if (tempBtn is not null)
                tempBtn.Scale = Vector2.One;
            (tempBtn, _clickNum) = (null, 0);
            ShowTrust();
            puzzleText.Text = GUIHelper.GetElfText("failandagain");
            startPuzzle.Text = GUIHelper.GetElfText("tryagain");
            InitParameter();
        }

        _state = State.Ready;
        state.Index = (int)State.Ready;
        (startPuzzle.Greyed, startPuzzle.Touchable) = (false, true);
    }
}
