/*
 * Gives each pad test a running engine with the sample packages registered, the home pad open and
 * an empty log. xUnit builds a new instance for each test, so the constructor is the set-up and
 * Dispose ends the engine. The sample pads write their life cycle into the static Log, while Pads
 * and Showing read the manager and the stage, and tests compare these views.
 */
namespace Lanternfall.Client.Tests;

/// <summary>A client that knows a handful of sample pads and shows the home one.</summary>
public abstract class PadBench : IDisposable
{
    /// <summary>
    /// Layout bodies by package name; RegisterPackages wraps each in its package element. A name
    /// here has to match a sample pad class, and so does the name of a template used as a page or
    /// sub-pad.
    /// </summary>
    private static readonly Dictionary<string, string> Packages = new()
    {
        ["SampleHome"] =
            """<pad name="Main" kind="full"><button name="corner" anchor="bottom-left" text="=Home" /></pad>""",
        ["SampleShed"] = """<pad name="Main" kind="full"><use of="Common/FullMainFrame" /></pad>""",
        ["SampleFaulty"] = """
            <pad name="Main" kind="full">
              <use of="Common/FullMainFrame" />
              <use of="TabPad_SampleFaulty" />
            </pad>
            <template name="TabPad_SampleFaulty" size="fill"><text text="=Faulty page" /></template>
            """,
        ["SamplePopUp"] =
            """<pad name="Main" kind="popup" skin="dialog" size="300"><button name="OnClosePad" /></pad>""",
        ["SampleTool"] = """<pad name="Main" kind="upper" layer="tool"><button name="OnClosePad" /></pad>""",
        ["SampleGarden"] = """
            <pad name="Main" kind="full">
              <controller name="maintab" pages="2" />
              <use name="frame" of="Common/FullMainFrame" padTitle-text="=Garden" />
              <use name="herbs" of="TabPad_SampleHerbs" />
              <use of="TabPad_SampleSeeds" />
            </pad>
            <template name="TabPad_SampleHerbs" size="fill">
              <include of="Common/Page">
                <include of="Common/ModelView" width="420" />
                <column gap="s" grow="1">
                  <list name="heads" of="Common/HeadIcon" flow="grid" columns="8" count="16" />
                  <repeat count="3"><use name="att{i}" of="Common/AttributeRow" /></repeat>
                  <row><repeat count="5"><use name="star{i}" of="Common/StarCell" /></repeat></row>
                  <button name="grow" text="=Grow" dot="true" />
                </column>
              </include>
            </template>
            <template name="TabPad_SampleSeeds" size="fill"><text text="=Seed page" /></template>
            <template name="SampleNote" skin="dialog" size="200"><text text="=A note" /></template>
            """,
    };

    protected PadBench()
    {
        // The log is static and outlives a test, so entries of an earlier one have to go first.
        Log.Clear();
        Engine = TestEngine.WithConfig();

        // This assembly stands in for the feature module, and has no patch to pass its self-test with.
        Engine.StartFeatureModule(typeof(PadBench).Assembly);
        Engine.Errors.Expect("No ILH");

        // These packages have no file to be read from again once their pad is destroyed.
        Engine.FrameEnded += RegisterPackages;
        RegisterPackages();
        Engine.Open("SampleHome");
        // Opening the home pad writes its own entry, which would otherwise lead the log of each
        // test.
        Log.Clear();
    }

    /// <summary>
    /// Static because the sample pads hold no reference to the bench. Two pad tests running at once
    /// would mix their entries.
    /// </summary>
    public static List<string> Log { get; } = [];

    protected static GUIManager Pads => GUIManager.Instance;

    protected TestEngine Engine { get; }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Names of the windows in stage order, with the one in front last; the layer test relies on
    /// that order.
    /// </summary>
    protected static string[] Showing() => [.. Stage.Current.Members.OfType<Window>().Select(window => window.Name)];

    private static void RegisterPackages()
    {
        // Runs after each frame, so only packages that are absent are added; the others keep their
        // loaded layout.
        foreach (var (name, items) in Packages.Where(package => Layouts.Get(package.Key) is null))
            Layouts.AddFile(name, $"""<package name="{name}">{items}</package>""");
    }
}
