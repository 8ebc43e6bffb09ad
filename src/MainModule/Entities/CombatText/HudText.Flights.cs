namespace QK;

// Chooses each new word's flight so that it keeps clear of the words already in the air.
public sealed partial class HudText
{
    /// <summary>The step at which two flights are compared, in seconds.</summary>
    private const float SampleSeconds = 0.05f;

    /// <summary>Words whose starts lie this many stage pixels apart never meet, whatever their curves.</summary>
    private const float FarApart = 400;

    /// <summary>Sideways steps tried, in widths of the new word, once no curve alone keeps it clear.</summary>
    private static readonly float[] Nudges = [0, 1.1f, -1.1f, 2.2f];

    /// <summary>
    /// A curve of the kind and a start for the new word: a curve taken at random among those on which it touches no
    /// word in flight; where each one touches some, the start moves sideways a word's width; where that does not
    /// help either, the flight that touches least. The curves of a kind rise to different heights, so numbers that
    /// start together over one crowd stand apart instead of running into each other.
    /// </summary>
    private (NewHeadWordsCurve Curve, Vector3 Start) ChooseFlight(
        List<NewHeadWordsCurve> curves,
        Vector3 start,
        Vector2 size,
        Camera camera
    )
    {
        var (right, up) = CameraAxes(camera);
        var first = Dice.Range(0, curves.Count);
        var best = (curves[first], start);
        var fewest = int.MaxValue;
        var width = size.X / PixelsPerUnit(camera, start, right);
        foreach (var nudge in Nudges)
        {
            var from = start + nudge * width * right;
            for (var i = 0; i < curves.Count; i++)
            {
                var curve = curves[(first + i) % curves.Count];
                var touches = Touches(curve, from, size, camera, right, up, fewest);
                if (touches == 0)
                    return (curve, from);
                if (touches < fewest)
                    (best, fewest) = ((curve, from), touches);
            }
        }

        return best;
    }

    /// <summary>
    /// In how many moments of its flight a word on this curve would touch a word already flying; the count stops at
    /// <paramref name="enough"/>, where the flight can no longer be the best.
    /// </summary>
    private int Touches(
        NewHeadWordsCurve curve,
        Vector3 start,
        Vector2 size,
        Camera camera,
        Vector3 right,
        Vector3 up,
        int enough
    )
    {
        var touches = 0;
        var startOnStage = StagePoint(camera, start);
        foreach (var word in flying)
        {
            if (Vector2.DistanceSquared(StagePoint(camera, word.startPos), startOnStage) > FarApart * FarApart)
                continue;
            var theirSize = word.label.Size;
            for (var seconds = 0f; seconds <= curve.TotalTime; seconds += SampleSeconds)
            {
                var (age, theirAge) = (seconds / curve.TotalTime, word.Age + seconds / word.Curve.TotalTime);
                if (theirAge >= 1)
                    break;
                var apart =
                    StagePoint(camera, PointAt(curve, start, right, up, age))
                    - StagePoint(camera, word.PointAt(theirAge));
                var room =
                    (size * curve.scaleCurve.ValueAt(age) + theirSize * word.Curve.scaleCurve.ValueAt(theirAge)) / 2;
                if (MathF.Abs(apart.X) < room.X && MathF.Abs(apart.Y) < room.Y && ++touches >= enough)
                    return touches;
            }
        }

        return touches;
    }

    private static float PixelsPerUnit(Camera camera, Vector3 point, Vector3 right) =>
        MathF.Max(1, Vector2.Distance(StagePoint(camera, point), StagePoint(camera, point + right)));
}
