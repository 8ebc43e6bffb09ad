namespace Lanternfall.Engine;

/// <summary>
/// The part of a land that is only looked at. It is unpacked once there is a device to
/// draw it, so that a run without a window changes lands quickly.
/// </summary>
public sealed class LandScenery : Behaviour
{
    private bool isUnpacked;

    /// <summary>A binary glTF file of things that never move.</summary>
    public RawAsset? Model { get; set; }

    /// <summary>An inactive object with the land's smoke, fires and fireflies.</summary>
    public SceneObject? Ambience { get; set; }

    protected override void OnFrame()
    {
        if (Graphics.Device is null || Model is null)
            return;

        if (isUnpacked)
        {
            // Reading and joining the parts left tens of megabytes of garbage, and the device, which has since taken
            // its copies and made its programs, some of its own. This frame waited for all of it anyway.
            Enabled = false;
            SystemMemory.GiveBack();
            return;
        }

        isUnpacked = true;
        var parts = GltfModel.Read(new AssetSource(Model.Name, Model.Bytes)).Clone(Object);
        Object.Add<StaticScenery>().Combine();
        foreach (
            var part in parts.Children.Where(part => part.Get<Renderer>() is { Enabled: false }).Reverse().ToList()
        )
            part.DestroyNow();
        Ambience?.Active = true;
    }
}
