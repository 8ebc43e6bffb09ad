/*
 * Turns each animation of a binary glTF file into a clip whose joint tracks are sampled at evenly
 * spaced times. ReadClip works out the times once and hands them to ReadTrack for each joint,
 * which resamples translation, rotation and scale separately. Positions, rotations and travel are
 * mirrored into the engine's space, as GltfModel does for the objects they move.
 */
using System.Numerics;
using SharpGLTF.Schema2;

namespace Lanternfall.Engine;

/// <summary>
/// Reads the animations of a glTF file as clips. An animation's extras may hold "travel" (three numbers) and "events"
/// (progress by name).
/// </summary>
public static class GltfClips
{
    /// <summary>Keys in each second of a clip.</summary>
    public const int KeyRate = 30;

    public static List<MotionClip> Read(byte[] glb) => [.. GltfModel.Parse(glb).LogicalAnimations.Select(ReadClip)];

    private static MotionClip ReadClip(Animation animation)
    {
        var length = animation.Duration;
        // At least one step, so the division below is never by zero and even an empty clip has two
        // times. A length of 0.5 gives 15 steps and 16 times, the last exactly at the end.
        var steps = Math.Max(1, (int)MathF.Round(length * KeyRate));
        float[] times = [.. Enumerable.Range(0, steps + 1).Select(step => length * step / steps)];
        // Channels are joined into tracks by the name of their node, which is also the track's
        // key.
        var tracks = animation
            .Channels.GroupBy(channel => channel.TargetNode.Name)
            .Select(joint => ReadTrack(joint, times));
        var travel = animation.Extras?["travel"]?.AsArray().Select(part => (float)part!).ToArray();
        var events = animation
            .Extras?["events"]?.AsObject()
            .Select(entry => new MotionEvent((float)entry.Value!, entry.Key));

        return new MotionClip(animation.Name, length, [.. tracks])
        {
            Travel = travel is null ? Vector3.Zero : GltfSpace.Mirror(Vector3.Create(travel)),
            Events = [.. events ?? []],
        };
    }

    private static JointTrack ReadTrack(IGrouping<string, AnimationChannel> joint, float[] times)
    {
        return new JointTrack(
            joint.Key,
            Array.ConvertAll(
                Resample(Channel(PropertyPath.translation)?.GetTranslationSampler(), times),
                GltfSpace.Mirror
            ),
            Array.ConvertAll(Resample(Channel(PropertyPath.rotation)?.GetRotationSampler(), times), GltfSpace.Mirror),
            Resample(Channel(PropertyPath.scale)?.GetScaleSampler(), times)
        );

        AnimationChannel? Channel(PropertyPath path) => joint.FirstOrDefault(channel => channel.TargetNodePath == path);
    }

    private static T[] Resample<T>(IAnimationSampler<T>? sampler, float[] times)
    {
        // An empty array tells that the joint has no channel of this sort.
        if (sampler is null)
        {
            return [];
        }

        var curve = sampler.CreateCurveSampler(isolateMemory: true);
        var keys = Array.ConvertAll(times, curve.GetPoint);
        // A channel that never changes shrinks to one key; two differing values are enough to keep
        // them all.
        return keys.Distinct().Skip(1).Any() ? keys : [keys[0]];
    }
}
