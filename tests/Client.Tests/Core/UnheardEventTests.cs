/*
 * Compares three sets of event names: those with a listener, those used in the source of the
 * modules, and those in the waiting list. Listeners come from attributes in the loaded assemblies,
 * but uses come from a text search of the .cs files, so the tests need the repository around them.
 * RepositoryRoot finds it, and the other helpers read below that folder. One test keeps the list
 * in step with the code, and the other checks the form of the list itself.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Lanternfall.Client.Tests.Core;

/// <summary>
/// Every event that the modules raise has a listener, or waits in <c>unheard-events.tsv</c> for the area that will
/// hear it. When that area lands, its lines come off the list.
/// </summary>
public sealed partial class UnheardEventTests
{
    private const string ListFile = "tests/Client.Tests/Core/unheard-events.tsv";

    [Fact]
    public void Every_raised_event_is_heard_or_listed_with_the_area_it_waits_for()
    {
        var root = RepositoryRoot();
        var heard = Heard();
        var raised = Raised(root);
        var waiting = Waiting(root);

        // The search yields the identifier after "EventNames.", while the attributes yield the
        // string they were given. The comparison therefore relies on each constant having its own
        // name as its value.
        var unlisted = raised.Where(name => !heard.Contains(name) && !waiting.ContainsKey(name)).Order();
        var nowHeard = waiting.Keys.Where(heard.Contains).Order();
        // A listed name that has gained a listener is left to the check before, so each stale line
        // is reported under one heading only.
        var noLongerRaised = waiting.Keys.Where(name => !raised.Contains(name) && !heard.Contains(name)).Order();

        Assert.True(
            !unlisted.Any(),
            $"Raised with no listener: hear these, or add them to {ListFile} with the area they wait for:\n"
                + string.Join("\n", unlisted)
        );
        Assert.True(!nowHeard.Any(), $"Now heard: take these off {ListFile}:\n" + string.Join("\n", nowHeard));
        Assert.True(
            !noLongerRaised.Any(),
            $"No longer raised: take these off {ListFile}:\n" + string.Join("\n", noLongerRaised)
        );
    }

    [Fact]
    public void Each_waiting_event_names_an_area_of_the_architecture_once()
    {
        var root = RepositoryRoot();
        var areas = File.ReadAllText(Path.Combine(root, "docs/architecture.md"));
        var lines = File.ReadAllLines(Path.Combine(root, ListFile)).Where(IsEntry).Select(line => line.Split('\t'));

        // The cell count is checked first, so a line without its tab fails here with a clear
        // message and not by a bad index below.
        Assert.All(lines, cells => Assert.Equal(2, cells.Length));
        Assert.All(lines, cells => Assert.Contains($"`{cells[0]}`", areas));
        Assert.Empty(lines.GroupBy(cells => cells[1]).Where(group => group.Count() > 1).Select(group => group.Key));
    }

    private static HashSet<string> Heard() =>
        [
            .. new[] { typeof(EventAttribute).Assembly, typeof(QKHF.HotFixDelegate).Assembly }
                .SelectMany(assembly => assembly.GetTypes())
                .SelectMany(type => type.GetCustomAttributes<EventAttribute>(inherit: false))
                .Select(declaration => declaration.Type),
        ];

    /// <summary>The names used anywhere in the modules but in a listener's [Event].</summary>
    private static HashSet<string> Raised(string root) =>
        [
            .. new[] { "src/MainModule", "src/FeatureModule" }
                .SelectMany(folder =>
                    Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
                )
                .SelectMany(File.ReadLines)
                .Select(line => Listener().Replace(line, ""))
                .SelectMany(line => Use().Matches(line))
                .Select(match => match.Groups[1].Value),
        ];

    /// <summary>
    /// Each entry is an area, a tab and an event name, and the map goes from event to area.
    /// ToDictionary throws on a repeated event; the test above names the repeated ones.
    /// </summary>
    private static Dictionary<string, string> Waiting(string root) =>
        File.ReadAllLines(Path.Combine(root, ListFile))
            .Where(IsEntry)
            .Select(line => line.Split('\t'))
            .ToDictionary(cells => cells[1], cells => cells[0]);

    private static bool IsEntry(string line) => line.Length > 0 && !line.StartsWith('#');

    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the solution file, and throws
    /// once there is no parent left.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Lanternfall.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return folder.FullName;
    }

    /// <summary>
    /// Matches only this exact form. It is cut from each line before the search for uses, or every
    /// listener would count as raising its own event.
    /// </summary>
    [GeneratedRegex(@"\[Event\(EventNames\.\w+\)\]")]
    private static partial Regex Listener();

    [GeneratedRegex(@"\bEventNames\.(\w+)")]
    private static partial Regex Use();
}
