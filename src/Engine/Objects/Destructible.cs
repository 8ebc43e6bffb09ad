using System.Diagnostics.CodeAnalysis;

namespace Lanternfall.Engine;

/// <summary>
/// Something that can be destroyed while references to it remain. Test such a reference with
/// <see cref="Existence.Exists"/>, which takes null and destroyed alike as missing.
/// </summary>
public abstract class Destructible
{
    private static readonly PriorityQueue<Destructible, (double Time, long Order)> Pending = new();
    private static long requests;
    private static int lastId;

    /// <summary>A number that no other object or behaviour of this process has.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the first frame after some game seconds.</summary>
    public void Destroy(float afterSeconds = 0) =>
        Pending.Enqueue(this, (Clock.PreciseTime + afterSeconds, requests++));

    /// <summary>Destroys this before the call returns.</summary>
    public abstract void DestroyNow();

    internal static void DestroyDue()
    {
        while (Pending.TryPeek(out _, out var due) && Clock.HasReached(due.Time))
        {
            Pending.Dequeue().DestroyNow();
        }
    }

    internal static void ForgetPending() => Pending.Clear();
}

/// <summary>Tests for references that may be null or destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Destructible? thing) => thing is { IsDestroyed: false };

    /// <summary>Null in place of something destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : Destructible => thing.Exists() ? thing : null;
}
