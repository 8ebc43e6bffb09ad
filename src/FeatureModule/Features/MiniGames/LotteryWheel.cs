using System.Collections;

namespace QKHF;

/// <summary>
/// The selection that runs round a lottery's ring of cells: it speeds along one of the UI speed curves for the spin's
/// time, sends the draw the first time it steps at or after half that time, then walks to every cell the answer named,
/// in order, pausing on each. It runs on the game's persistent object, so it goes on while its pad is hidden. An answer
/// slower than the spin is waited for a while, the selection walking on; a spin that no answer reaches ends without
/// its finish, so that it shows no prizes of an earlier draw.
/// </summary>
public sealed class LotteryWheel(int cellCount, Action<int> moveToPos, Action<bool> setBtnTouch)
{
    private const float StepAt = 2f;
    private const float StepSpeed = 0.3f;
    private const float StepSeconds = 0.1f;

    /// <summary>How long the selection walks on after the spin's time for an answer still on its way.</summary>
    private const float LateAnswerSeconds = 4f;

    public int CurIndex;
    public bool Spinning;

    /// <summary>Runs at the start of a spin, after the buttons are locked.</summary>
    public Action? SpinStarted;

    /// <summary>The pause on a cell that the answer named; 0.8 s by default.</summary>
    public Func<IEnumerator> Hit = () => Hold(0.8f);

    /// <summary>Runs at the end of a spin, before the finish action.</summary>
    public Action? SpinEnded;

    private static IEnumerator Hold(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    public void Spin(float time, List<int> purposes, Action send, Action finish) =>
        GameManager.Instance.StartRoutine(SpinMoreWheel(time, purposes, send, finish));

    /// <summary>Steps the selection one cell on; the cell after the last is the first.</summary>
    public void Step()
    {
        CurIndex += 1;
        MoveToPos(CurIndex);
    }

    public void MoveToPos(int cell)
    {
        if (cell == cellCount)
            CurIndex = cell = 0;
        moveToPos(cell);
    }

    private IEnumerator SpinMoreWheel(float time, List<int> purposes, Action send, Action finish)
    {
        var sendPending = true;
        var timer = 0f;
        var curves = SystemManager.database?.UICurveData.AnimCurves ?? [];
        var curve = curves.Length > 0 ? curves[Dice.Range(0, curves.Length)] : Curve.Constant(StepAt);
        var accumulator = StepAt;
        // Cells of an answer that came after its own spin had ended belong to no spin.
        purposes.Clear();
        Spinning = true;
        setBtnTouch(false);
        SpinStarted?.Invoke();
        MoveToPos(CurIndex);
        while (timer < time)
        {
            accumulator += curve.ValueAt(timer / time) * StepSpeed;
            if (accumulator >= StepAt)
            {
                Step();
                accumulator = 0;
                if (sendPending && timer >= time * 0.5f)
                {
                    sendPending = false;
                    send();
                }
            }
            timer += Clock.Delta;
            yield return null;
        }
        yield return Wait.Seconds(0.2f);

        for (var waited = 0f; purposes.Count == 0 && waited < LateAnswerSeconds; waited += StepSeconds)
        {
            Step();
            yield return Wait.Seconds(StepSeconds);
        }

        var answered = purposes.Count > 0;
        while (purposes.Count > 0)
        {
            var target = purposes[0];
            purposes.RemoveAt(0);
            var steps = target - CurIndex + (CurIndex >= target ? cellCount : 0);
            for (var i = 0; i < steps; i++)
            {
                Step();
                yield return Wait.Seconds(StepSeconds);
            }
            yield return Hit();
        }

        Spinning = false;
        setBtnTouch(true);
        SpinEnded?.Invoke();
        if (answered)
            finish();
    }
}
