/*
 * Times one engine frame for 200 animated heroes. Setup clones them from a single loaded template
 * and gathers their bones. Each run then sets every animator's action, steps the frame loop and
 * reads every bone's world matrix.
 */
using BenchmarkDotNet.Attributes;
using Lanternfall.Tables;

namespace Lanternfall.Bench;

/// <summary>A crowd of heroes who run, blend and strike, each with every joint brought into the world.</summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private const int Characters = 200;
    private const int FramesBetweenBlows = 40;

    private readonly List<Animator> animators = [];
    private readonly List<SceneObject> joints = [];
    private int frame;

    [GlobalSetup]
    public void Populate()
    {
        var path = Path.Combine(PackedContent.Folder, "assetbundles_android/character/warrior_man.prefab.pak3d");
        _ = new PartBindTransform();
        var template = AssetPackage.Open(path)!.Load<SceneObject>("warrior_man")!;
        for (var i = 0; i < Characters; i++)
        {
            var hero = template.Clone();
            animators.Add(hero.Get<Animator>()!);
            // Speeds spread evenly from 0 to 0.995, so the heroes do not all share one blend.
            animators[i].SetFloat(AnimatorDefines.ParamHash_Speed, (float)i / Characters);
            joints.AddRange(hero.GetInChildren<SkinnedRenderer>()!.Bones!);
        }
    }

    [Benchmark]
    public float TwoHundredCharacters()
    {
        frame++;
        for (var i = 0; i < animators.Count; i++)
        {
            // The offset by i staggers the blows: in frame 1 heroes 39, 79, 119, 159 and 199 get
            // 1, so five strike each frame.
            animators[i].SetInt(AnimatorDefines.ParamHash_Action, (frame + i) % FramesBetweenBlows == 0 ? 1 : -1);
        }

        FrameLoop.Step(1 / 60f);
        var heights = 0f;
        foreach (var joint in joints)
        {
            heights += joint.WorldMatrix.M42;
        }

        // Returning the sum keeps the matrix reads from being optimised away.
        return heights;
    }
}
