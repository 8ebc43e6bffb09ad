/*
 * Supplies the classes behind the sample layouts of PadBench. The pad manager calls their hooks,
 * and SamplePad turns each call into a log entry or a count that tests can compare. Pads are told
 * through OnShow and OnHide, pages and sub-pads through OnSubShow and OnSubHide, and both write
 * the same words. SampleFaulty and its page throw from these hooks to test how failures are
 * contained.
 */
using Lanternfall.Client.Tests;

// The pad manager finds a pad's class by its name in this namespace.
namespace QKHF;

/// <summary>Writes its life cycle into <see cref="PadBench.Log"/>.</summary>
public abstract class SamplePad : GUIPadBase
{
    /// <summary>
    /// Tells whether a pad is ticking: a covered one must keep its count.
    /// </summary>
    public int Frames { get; private set; }
    public int Seconds { get; private set; }

    public override void OnShow()
    {
        base.OnShow();
        Note("show");
        // Reaches the override in SampleFaulty during its first show, before that pad has set its
        // own flag.
        SetAllServiceRed();
    }

    public override void OnHide()
    {
        base.OnHide();
        Note("hide");
    }

    public override void OnSubShow() => Note("show");

    public override void OnSubHide() => Note("hide");

    public override void OnDestroy() => Note("destroy");

    public override void Update() => Frames++;

    public override void UpdateLF() => Seconds++;

    private void Note(string what) => PadBench.Log.Add($"{PadName} {what}");
}

public sealed class SampleHome : SamplePad
{
    /// <summary>
    /// Without the flag the home pad is hidden when covered, never destroyed, and can be shown
    /// again as it was.
    /// </summary>
    public override void OnLoadConfig(KVData config) => Flags.Remove(PadFlags.DestroyOnClose);
}

public sealed class SampleGarden : SamplePad;

public sealed class TabPad_SampleHerbs : SamplePad;

public sealed class TabPad_SampleSeeds : SamplePad;

public sealed class SampleNote : SamplePad;

public sealed class SampleShed : SamplePad;

public sealed class SamplePopUp : SamplePad;

public sealed class SampleTool : SamplePad;

/// <summary>Fails in each step it is woken and shown by, as a faulty feature pad would.</summary>
public sealed class SampleFaulty : SamplePad
{
    public override void OnLoadConfig(KVData config) => throw new InvalidOperationException("faulty config");

    public override void Awake()
    {
        // The base runs first, so the pad is set up before it fails.
        base.Awake();
        throw new InvalidOperationException("faulty awake");
    }

    /// <summary>
    /// Set once the base OnShow has returned. The dots call made inside it therefore passes, and
    /// only a later refresh throws.
    /// </summary>
    private bool shown;

    public override void OnShow()
    {
        base.OnShow();
        shown = true;
        throw new InvalidOperationException("faulty show");
    }

    public override void SetAllServiceRed()
    {
        if (shown)
            throw new InvalidOperationException("faulty dots");
    }
}

public sealed class TabPad_SampleFaulty : SamplePad
{
    public override void Awake() => throw new InvalidOperationException("faulty page awake");

    public override void OnSubShow()
    {
        // The base writes the show entry before the failure.
        base.OnSubShow();
        throw new InvalidOperationException("faulty page show");
    }
}
