/*
 * Hosts the engine, a window and a stage for as long as the gallery runs, and turns exhibits into
 * PNG files. The constructor starts the engine before it opens the window and installs the stage,
 * then loads the layouts from the repository found above the program's own folder. Photograph
 * shows an exhibit, steps the frames by hand, saves the picture and clears the stage for the next.
 * Layout mistakes, in loading or in showing, end up in Complain, whose flag the caller reads for
 * its exit code.
 */
using Lanternfall.Desktop;
using Lanternfall.Engine;
using Lanternfall.Packer;
using Lanternfall.Widgets;

namespace Lanternfall.Gallery;

/// <summary>A window with the repository's layouts loaded, in which one exhibit after another is photographed.</summary>
internal sealed class Studio : IDisposable
{
    private const float StepSeconds = 0.3f;
    /// <summary>
    /// Three steps of 0.3 seconds move an exhibit on by 0.9 seconds before its picture is taken.
    /// </summary>
    private const int SettlingSteps = 3;

    private readonly DirectoryInfo output;
    private readonly DirectoryInfo userFolder = Directory.CreateTempSubdirectory("lanternfall-gallery");
    private readonly GameWindow window;
    private readonly Stage stage;

    public Studio(DirectoryInfo output, int width, int height)
    {
        this.output = output;
        output.Create();
        // The clock starts at a fixed moment, so pictures do not depend on when the gallery is
        // run.
        EngineHost.Start(
            new EngineSettings { UserFolder = userFolder.FullName, ManualClockStart = DateTime.UnixEpoch }
        );
        window = GameWindow.Open("Lanternfall gallery", width, height);
        stage = Stage.Install();
        stage.Touchable = false; // or whatever lies under the idle pointer would show as hovered

        var sources = new SourceTree(FindRepository());
        UiSources.Install(sources, UiSources.FindPackages(sources, Report), Report);

        void Report(LayoutException problem) => Complain(problem.Message);
    }

    public bool HasComplaints { get; private set; }

    public void Complain(string message)
    {
        HasComplaints = true;
        Console.Error.WriteLine(message);
    }

    public void Photograph(Exhibit exhibit)
    {
        try
        {
            exhibit.Show(stage);
            for (int step = 0; step < SettlingSteps; step++)
                window.StepFrame(StepSeconds);

            string path = Path.Combine(output.FullName, $"{exhibit.FileName}.png");
            window.SaveScreenshot(path);
            Console.WriteLine(path);
        }
        catch (LayoutException problem)
        {
            Complain(problem.Message);
        }

        // Runs after a failed exhibit too, or its half-built widgets would stand in the next
        // picture. The array is a copy, as disposing of a widget may change the members being
        // walked.
        foreach (Widget shown in stage.Members.ToArray())
            shown.Dispose();
    }

    /// <summary>
    /// The temporary folder goes last, once the engine that was given it has stopped.
    /// </summary>
    public void Dispose()
    {
        EngineHost.Stop();
        window.Dispose();
        userFolder.Delete(recursive: true);
    }

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the program's folder until the solution file is found; above the root of the
        // drive there is no parent, and the search ends in the exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Lanternfall.slnx")))
            folder =
                folder.Parent ?? throw new DirectoryNotFoundException("The gallery runs only inside the repository.");
        return folder.FullName;
    }
}
