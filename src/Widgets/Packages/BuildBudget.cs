using System.Diagnostics;

namespace Lanternfall.Widgets;

/// <summary>How long one step of building a layout may take before it pauses until the next frame.</summary>
public sealed class BuildBudget(TimeSpan perStep)
{
    private long stepStart = Stopwatch.GetTimestamp();

    public bool IsSpent => Stopwatch.GetElapsedTime(stepStart) >= perStep;

    /// <summary>Starts the next step's time.</summary>
    public void Restart() => stepStart = Stopwatch.GetTimestamp();
}
