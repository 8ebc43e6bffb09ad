using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>The joints of one figure, and the mixing of clips onto them.</summary>
internal sealed class AnimatorPose
{
    private readonly SceneObject?[] joints;
    private readonly JointPose[] rest;
    private readonly JointPose[] shown;

    // A cross-fade starts from a still of whatever was on show, so it can itself be interrupted without a jump.
    private readonly JointPose[] fadeStart;

    public AnimatorPose(SceneObject root, IReadOnlyDictionary<string, int> slots)
    {
        joints = new SceneObject?[slots.Count];
        rest = new JointPose[slots.Count];
        FindJoints(root, slots);
        shown = [.. rest];
        fadeStart = [.. rest];
    }

    public void BeginFade() => shown.CopyTo(fadeStart, 0);

    /// <summary>Poses the joints. <paramref name="arrival"/> is how far the cross-fade has come, 1 when it is over.</summary>
    public void Show(List<WeightedClip> clips, float progress, float arrival)
    {
        var mix = CollectionsMarshal.AsSpan(clips);
        for (var slot = 0; slot < joints.Length; slot++)
        {
            if (joints[slot] is null)
            {
                continue;
            }

            var pose = Mix(mix, slot, progress);
            Write(slot, arrival < 1 ? JointPose.Lerp(fadeStart[slot], pose, arrival) : pose);
        }
    }

    public void ShowRest()
    {
        for (var slot = 0; slot < joints.Length; slot++)
        {
            if (joints[slot].Exists())
            {
                Write(slot, rest[slot]);
            }
        }
    }

    private JointPose Mix(ReadOnlySpan<WeightedClip> clips, int slot, float progress)
    {
        var pose = clips[0].Motion.Sample(slot, progress, rest[slot]);
        var total = clips[0].Weight;
        foreach (var (motion, weight) in clips[1..])
        {
            total += weight;
            pose = JointPose.Lerp(pose, motion.Sample(slot, progress, rest[slot]), weight / total);
        }

        return pose;
    }

    private void Write(int slot, in JointPose pose)
    {
        var joint = joints[slot]!;
        ref var before = ref shown[slot];
        if (pose.Position != before.Position)
        {
            joint.LocalPosition = pose.Position;
        }

        if (pose.Rotation != before.Rotation)
        {
            joint.LocalRotation = pose.Rotation;
        }

        if (pose.Scale != before.Scale)
        {
            joint.LocalScale = pose.Scale;
        }

        before = pose;
    }

    private void FindJoints(SceneObject parent, IReadOnlyDictionary<string, int> slots)
    {
        foreach (var child in parent.Children)
        {
            // A rider on a mount, or wings on a back, have joints of their own that may bear the same names.
            if (child.Get<Animator>() is not null)
            {
                continue;
            }

            if (slots.TryGetValue(child.Name, out var slot) && joints[slot] is null)
            {
                joints[slot] = child;
                rest[slot] = new JointPose(child.LocalPosition, child.LocalRotation, child.LocalScale);
            }

            FindJoints(child, slots);
        }
    }
}
