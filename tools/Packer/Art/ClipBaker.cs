/*
 * Bakes clips from text recipes. ReadKeys turns a recipe's lines into timed poses, expanding
 * named, mirrored and paired settings through ReadPose, NamedPose and Setting. Bake then takes,
 * joint by joint, the curve of one channel through those poses and samples it at even steps with
 * ValueAt. Key times are fractions of the clip, from 0 to 1, and the recipe's length sets how many
 * samples are taken.
 */
using System.Numerics;
using Lanternfall.Engine;
using Pose = System.Collections.Generic.Dictionary<(string Joint, char Channel), System.Numerics.Vector3>;

namespace Lanternfall.Packer;

/// <summary>Turns a rig's key poses into evenly keyed clips, easing through the poses without overshooting them.</summary>
internal sealed class ClipBaker(RigRecipe rig, Skeleton skeleton)
{
    /// <summary>
    /// These characters do two jobs: they split a token into joint and numbers, and they stand as
    /// the channel in a pose's key.
    /// </summary>
    private const char Turn = '=';
    private const char Shift = '@';
    private const char Stretch = '*';
    private const char Mirrored = '~';

    public MotionClip Bake(string name)
    {
        var recipe = RecipeBook.Find(rig.Clips, "clip", name);
        var keys = ReadKeys(recipe);
        var steps = (int)MathF.Round(recipe.Length * GltfClips.KeyRate);
        // Shifts are written relative to the joint's resting offset and in units of the skeleton's
        // scale, so a shift of zero leaves the joint in place.
        var tracks = skeleton.Joints.Select(joint => new JointTrack(
            joint.Name,
            Channel(joint, Shift, shift => joint.Offset + shift * skeleton.Scale),
            Channel(joint, Turn, Rotations.FromEuler),
            Channel(joint, Stretch, stretch => stretch)
        ));
        return new MotionClip(name, recipe.Length, [.. tracks])
        {
            Events = recipe.Strike is { } strike ? [new MotionEvent(strike, "strike")] : [],
        };

        T[] Channel<T>(Joint joint, char channel, Func<Vector3, T> convert)
        {
            // A key that does not mention this joint and channel counts as rest, not as
            // "unchanged", so the joint eases back there.
            var rest = channel == Stretch ? Vector3.One : Vector3.Zero;
            var curve = keys.ConvertAll(key =>
                (key.At, Value: key.Pose.GetValueOrDefault((joint.Name, channel), rest))
            );
            // A channel that never leaves rest gets an empty track. Otherwise both ends are
            // sampled: 15 steps give 16 values, at 0, 1/15 and so on up to 1.
            return curve.TrueForAll(key => key.Value == rest)
                ? []
                : [.. Enumerable.Range(0, steps + 1).Select(step => convert(ValueAt(curve, (float)step / steps)))];
        }
    }

    private List<(float At, Pose Pose)> ReadKeys(ClipRecipe recipe)
    {
        List<(float At, Pose Pose)> keys = [];
        foreach (var line in recipe.Keys.Select(text => new RecipeLine(text)))
        {
            var at = line.Parse(line.Word(0))[0];
            // Times must rise strictly, since ValueAt searches forward for the next key and
            // SlopeAt divides by the time between neighbours.
            if (keys.Count > 0 && at <= keys[^1].At)
            {
                throw line.Mistake("The keys are out of order");
            }

            keys.Add((at, ReadPose(line, line.Text.Split(' ').Skip(1))));
        }

        // Copies before and after make the curve flow through the seam of a loop.
        int[] passes = recipe.Loops ? [-1, 0, 1] : [0];
        // Keys at 0 and 0.5 in a loop become -1, -0.5, 0, 0.5, 1 and 1.5, so a sample at 0.75
        // eases towards the first pose again.
        return [.. passes.SelectMany(pass => keys.Select(key => (key.At + pass, key.Pose)))];
    }

    /// <summary>
    /// Tokens apply from left to right and later ones overwrite the same joint and channel, so a
    /// line can name a pose and then adjust parts of it.
    /// </summary>
    private Pose ReadPose(RecipeLine line, IEnumerable<string> tokens)
    {
        Pose pose = [];
        foreach (var token in tokens)
        {
            var split = token.IndexOfAny([Turn, Shift, Stretch]);
            var changes =
                split < 0 ? NamedPose(token) : Setting(line, token[..split], token[split], token[(split + 1)..]);
            foreach (var (target, value) in changes)
            {
                pose[target] = value;
            }
        }

        return pose;
    }

    /// <summary>
    /// The pose's text is read by ReadPose again, so a pose may itself be made of other named
    /// poses. The mirror sign is stripped for the lookup and applied to the finished result.
    /// </summary>
    private Pose NamedPose(string name)
    {
        var text = RecipeBook.Find(rig.Poses, "pose", name.TrimStart(Mirrored));
        var pose = ReadPose(new RecipeLine(text), text.Split(' '));
        return name[0] == Mirrored ? Mirror(pose) : pose;
    }

    private Pose Setting(RecipeLine line, string joint, char channel, string numbers)
    {
        // A turn given as one number is about the X axis alone: 30 becomes (30, 0, 0).
        var value =
            channel == Turn && line.Parse(numbers) is [var pitch] ? new Vector3(pitch, 0, 0) : line.ToVector(numbers);
        if (!skeleton.IsPair(joint))
        {
            return new Pose
            {
                [(skeleton.Find(joint)?.Name ?? throw line.Mistake("The root cannot move"), channel)] = value,
            };
        }

        // For a pair the numbers describe the right side, and the left gets their mirror image.
        var right = new Pose { [(joint + 'R', channel)] = value };
        return new Pose(right.Concat(Mirror(right)));
    }

    /// <summary>
    /// Swaps the sides of the joints and reflects the values: a turn of (10, 20, 30) becomes (10,
    /// -20, -30), while a stretch is the same on both sides.
    /// </summary>
    private static Pose Mirror(Pose pose) =>
        pose.ToDictionary(
            entry => (Skeleton.Opposite(entry.Key.Joint), entry.Key.Channel),
            entry =>
                entry.Key.Channel switch
                {
                    Turn => entry.Value * new Vector3(1, -1, -1),
                    Shift => GltfSpace.Mirror(entry.Value),
                    _ => entry.Value,
                }
        );

    private static Vector3 ValueAt(List<(float At, Vector3 Value)> curve, float at)
    {
        var next = curve.FindIndex(key => key.At > at);
        // No later key (-1) holds the last value; a first key that is still ahead (0) gives the
        // first value.
        if (next <= 0)
        {
            return curve[next < 0 ? ^1 : 0].Value;
        }

        var (from, to) = (curve[next - 1], curve[next]);
        var span = to.At - from.At;
        var t = (at - from.At) / span;
        // With the smoothstep blend below, this makes a cubic Hermite curve. The bend is zero at
        // both keys, so it alters the slope there but not the value. With flat slopes, going from
        // 0 to 10 gives 1.5625 a quarter of the way.
        var bend = (SlopeAt(curve, next - 1) * (1 - t) - SlopeAt(curve, next) * t) * (span * t * (1 - t));
        return Vector3.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    }

    /// <summary>The harmonic mean of the slopes on either side: flat wherever the movement turns round.</summary>
    private static Vector3 SlopeAt(List<(float At, Vector3 Value)> curve, int index)
    {
        // An end has a neighbour on one side only, so the movement starts and stops at rest.
        if (index == 0 || index == curve.Count - 1)
        {
            return Vector3.Zero;
        }

        var (before, after) = (Slope(index - 1), Slope(index));
        return new Vector3(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));

        Vector3 Slope(int from) => (curve[from + 1].Value - curve[from].Value) / (curve[from + 1].At - curve[from].At);
        // Slopes of 2 and 6 give 3, nearer the gentler one, which keeps the curve from
        // overshooting; 2 and -6 give 0. The test also keeps a + b from being zero.
        static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
    }
}
