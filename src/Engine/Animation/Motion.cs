namespace Lanternfall.Engine;

/// <summary>What a state plays. At any moment it comes down to a few weighted clips.</summary>
internal abstract class Motion
{
    public abstract void Collect(float[] parameters, float weight, List<WeightedClip> clips);
}

internal readonly record struct WeightedClip(ClipMotion Motion, float Weight);

/// <summary>A clip whose tracks are laid out in its controller's joint order.</summary>
internal sealed class ClipMotion(MotionClip clip, JointTrack?[] tracks) : Motion
{
    public MotionClip Clip { get; } = clip;

    public override void Collect(float[] parameters, float weight, List<WeightedClip> clips) =>
        clips.Add(new WeightedClip(this, weight));

    public JointPose Sample(int joint, float progress, in JointPose rest) =>
        joint < tracks.Length && tracks[joint] is { } track ? track.Sample(progress, rest) : rest;
}

/// <summary>Motions set along one parameter; the two around its value are mixed.</summary>
internal sealed class BlendMotion(int parameter, float[] points, Motion[] motions) : Motion
{
    public override void Collect(float[] parameters, float weight, List<WeightedClip> clips)
    {
        var value = Math.Clamp(parameters[parameter], points[0], points[^1]);
        var upper = 0;
        while (points[upper] < value)
        {
            upper++;
        }

        if (upper == 0 || points[upper] == value)
        {
            motions[upper].Collect(parameters, weight, clips);
            return;
        }

        var share = (value - points[upper - 1]) / (points[upper] - points[upper - 1]);
        motions[upper - 1].Collect(parameters, weight * (1 - share), clips);
        motions[upper].Collect(parameters, weight * share, clips);
    }
}
