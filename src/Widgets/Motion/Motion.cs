namespace Lanternfall.Widgets;

/// <summary>Something that <see cref="Motion"/> moves on every frame.</summary>
internal interface IMoving
{
    bool IsMoving { get; }

    void Advance(float seconds);
}

/// <summary>Drives tweens, timers, transitions and clips, whether or not their widgets can be seen.</summary>
public static class Motion
{
    private static readonly List<IMoving> Moving = [];

    /// <summary>The seconds advanced so far.</summary>
    public static double Time { get; private set; }

    /// <summary>How many tweens, timers, transitions and clips are under way.</summary>
    public static int RunningCount => Moving.Count(moving => moving.IsMoving);

    /// <summary>Called once a frame. What starts meanwhile takes its first step in the next frame.</summary>
    public static void Advance(float seconds)
    {
        Time += seconds;
        int count = Moving.Count;
        for (int i = 0; i < count && i < Moving.Count; i++)
        {
            if (Moving[i].IsMoving)
                Moving[i].Advance(seconds);
        }

        Moving.RemoveAll(static moving => !moving.IsMoving);
        Atlas.Trim();
    }

    /// <summary>Drops everything that is under way, without callbacks.</summary>
    public static void Reset() => Moving.Clear();

    internal static void Start(IMoving moving)
    {
        if (!Moving.Contains(moving))
            Moving.Add(moving);
    }

    internal static T[] Running<T>() => [.. Moving.Where(moving => moving.IsMoving).OfType<T>()];
}
