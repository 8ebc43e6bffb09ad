namespace Lanternfall.Widgets;

/// <summary>Calls an action later or again and again. An action has one timer: setting it anew restarts it.</summary>
public static class UiTimers
{
    public static void After(float seconds, Action action) => Every(seconds, action, times: 1);

    /// <summary>Calls at most once a frame, so an interval of 0 means every frame.</summary>
    public static void Every(float seconds, Action action, int times = Tween.Forever)
    {
        Cancel(action);
        Motion.Start(new Timer(action, seconds) { Remaining = times });
    }

    public static bool IsSet(Action action) => Find(action) is not null;

    public static void Cancel(Action action) => Find(action)?.Remaining = 0;

    private static Timer? Find(Action action) =>
        Motion.Running<Timer>().FirstOrDefault(timer => timer.Action == action);

    private sealed class Timer(Action action, float interval) : IMoving
    {
        private double waited;

        public Action Action => action;
        public int Remaining { get; set; }
        public bool IsMoving => Remaining != 0;

        public void Advance(float seconds)
        {
            waited += seconds;
            if (waited < interval)
                return;

            waited = interval > 0 ? waited % interval : 0;
            if (Remaining > 0)
                Remaining--;
            EngineLog.Guard(action);
        }
    }
}
