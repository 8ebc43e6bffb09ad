using System.Collections;

namespace QKHF;

/// <summary>
/// Holds back what would open over a full pad the player has up (the bag, the skill book, a letter) until he closes
/// it, so that it comes on the main screen instead of over what he is doing.
/// </summary>
public static class FullPadWait
{
    /// <summary>Between looks at whether the full pads have closed, in seconds.</summary>
    private const float WaitGap = 0.2f;

    /// <summary>
    /// Runs an act at once when no full pad is up, else once the last closes; one no longer wanted by then, or a
    /// world left meanwhile, is dropped. Gives the routine that waits, none when the act ran at once.
    /// </summary>
    public static Routine? Run(Action act, Func<bool> stillWanted)
    {
        if (!GUIManager.Instance.IsFullPadUp())
        {
            act();
            return null;
        }

        return GameManager.Instance.StartRoutine(RunOnceClosed(act, stillWanted));
    }

    private static IEnumerator RunOnceClosed(Action act, Func<bool> stillWanted)
    {
        do
        {
            yield return Wait.RealSeconds(WaitGap);
            if (MainGame.GameStepManager is not { IsInMap: true, IsLeavingMap: false } || !stillWanted())
                yield break;
        } while (GUIManager.Instance.IsFullPadUp());

        act();
    }
}
