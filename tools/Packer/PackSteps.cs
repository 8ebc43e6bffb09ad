namespace Lanternfall.Packer;

/// <summary>Everything the packer does, in order. A step sees the outputs of the steps above it.</summary>
public static class PackSteps
{
    public static IReadOnlyList<IPackStep> All =>
        [
            // Tables and texts
            new TableStep(),
            new TipsStep(),
            new TextDatabaseStep(),
            new TextUseStep(),
            // User interface
            new UiStep(),
            new LayoutStringsStep(),
            // Characters
            new FigureStep(),
            // Lands, effects and sounds
            new LandStep(),
            new EffectStep(),
            new SoundStep(),
            // Scenes, then the manifests and file lists that describe everything above
            new AuthoredPackageStep(),
            new ManifestStep(),
            new FileListStep(),
        ];
}
