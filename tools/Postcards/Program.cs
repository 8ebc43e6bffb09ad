using System.Diagnostics;
using System.Numerics;
using Lanternfall.Desktop;
using Lanternfall.Engine;
using Lanternfall.Tables;

namespace Lanternfall.Postcards;

/// <summary>Takes pictures of a packed land, and of effects in it, and says how long a frame of each view takes.</summary>
internal static class Program
{
    private const string Usage = """
        Usage: Postcards FOLDER LAND VIEW...
          A view is SPOT[,YAW[,PITCH[,DISTANCE]]], with +EFFECT for each effect to show there, such as spawn,90+portal.
        """;

    private const float FrameSeconds = 1 / 30f;
    private const int SettlingFrames = 45;

    /// <summary>A quarter of a second, when most effects are at their height.</summary>
    private const int EffectFrames = 7;

    private const float EffectSpacing = 6;
    private const int EffectsInRow = 4;

    private static int Main(string[] args)
    {
        try
        {
            if (args is not [var folder, var land, _, ..])
                throw new ArgumentException(Usage);

            EngineLog.Written += entry => Console.Error.WriteLine(entry);
            EngineHost.Start(
                new EngineSettings
                {
                    PackagedFolder = PackedContent.Folder,
                    UserFolder = folder,
                    ManualClockStart = DateTime.UnixEpoch,
                }
            );
            using var window = GameWindow.Open();
            // A land and its effects name behaviours of the main module, which must be loaded for them to be found.
            _ = typeof(EffectControl).Assembly;
            Open($"scene/{land}.pak3d");
            Scenes.Load(land);
            var grid = Scenes.FindAll<GroundCollider>().Single().Grid!;
            var camera = new SceneObject("Camera").Add<Camera>();
            camera.FieldOfView = 45;
            foreach (var (index, view) in args[2..].Index())
                Take(window, camera, grid, view, Path.Combine(folder, $"{land}-{index + 1}.png"));
            return 0;
        }
        catch (Exception error)
            when (error is ArgumentException or FormatException or KeyNotFoundException or PlatformNotSupportedException
            )
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void Take(GameWindow window, Camera camera, NavGrid grid, string view, string path)
    {
        var (place, effects) = (view.Split('+')[0].Split(','), view.Split('+')[1..]);
        var spot = grid.Spots[place[0]];
        (camera.Subject ??= new SceneObject("Subject")).Position = spot;
        camera.Object.EulerAngles = new Vector3(Number(2, 28), Number(1, 0), 0);
        camera.Object.Position = spot + Vector3.UnitY * 1.5f - camera.Object.Forward * Number(3, 13);

        var frames = Step(window, SettlingFrames);
        var shown = effects
            .Select(
                (name, index) =>
                    Show(name, grid.OnGround(new Vector2(spot.X, spot.Z) + OffsetOf(index, effects.Length)))
            )
            .ToList();
        Step(window, EffectFrames);
        window.SaveScreenshot(path);
        shown.ForEach(effect => effect.DestroyNow());

        var triangles = Graphics.BuildFrame()[0].Items.ToArray().Sum(item => item.Mesh?.Indices.Length / 3);
        Console.WriteLine($"{path}: {triangles} triangles, {frames.Order().ElementAt(frames.Count / 2):F1} ms a frame");

        float Number(int index, float otherwise) => index < place.Length ? float.Parse(place[index]) : otherwise;
    }

    private static Vector2 OffsetOf(int index, int count) =>
        new Vector2(
            index % EffectsInRow - (Math.Min(count, EffectsInRow) - 1) / 2f,
            index / EffectsInRow - (count - 1) / EffectsInRow / 2f
        ) * EffectSpacing;

    private static SceneObject Show(string name, Vector3 position)
    {
        var effect = Open($"particle/{name}.prefab.pak3d").Load<SceneObject>(name)!.Clone();
        effect.Position = position;
        return effect;
    }

    /// <summary>Runs some frames and gives the milliseconds of each.</summary>
    private static List<double> Step(GameWindow window, int frames)
    {
        List<double> times = [];
        while (times.Count < frames)
        {
            var start = Stopwatch.GetTimestamp();
            window.StepFrame(FrameSeconds);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times;
    }

    private static AssetPackage Open(string name) =>
        AssetPackage.Open($"{Folders.Packaged}/assetbundles_android/{name}")
        ?? throw new ArgumentException($"There is no package {name}.");
}
