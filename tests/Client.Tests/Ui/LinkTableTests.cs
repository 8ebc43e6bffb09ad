using System.Globalization;
using System.Text.RegularExpressions;
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Ui;

public sealed partial class LinkTableTests
{
    /// <summary>
    /// A pad link that no opener answers, or that gives a pad a word where it reads a number, opens nothing or the
    /// wrong tab, silently: so every "openui" row of the link table and every task's go-to link is checked.
    /// </summary>
    [Fact]
    public void Every_pad_link_of_the_tables_names_a_pad_and_gives_it_numbers()
    {
        using var engine = TestEngine.WithConfig();
        var links = LoadConfigManager
            .LinkContainer.Dic.Values.Select(row => ($"link {row.LINL_ID}", Command(row.LINK)))
            .Concat(
                LoadConfigManager.TaskFuntypeContainer.dict.Values.Select(row =>
                    ($"task kind {row.FUN_TYPE}", row.TRACK_URL)
                )
            )
            .Concat(OwnPadLinks().Where(link => !NamedByNoPad.Contains(new Link(link.Item2).Text(1))));

        var wrong = links
            .Select(link => (link.Item1, Link: new Link(link.Item2)))
            .Where(link => link.Link.Text(0) == "openui")
            .Where(link =>
                !URLTrigger.KnowsPad(link.Link.Text(1).Split('|')[0])
                || Enumerable.Range(2, link.Link.Count - 2).Any(i => !int.TryParse(link.Link.Text(i), out _))
            )
            .Select(link =>
                $"{link.Item1}: {string.Join('_', Enumerable.Range(0, link.Link.Count).Select(link.Link.Text))}"
            );
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Link names that the modules raise and no pad answers, as their callers' rules have it: a daily task's first
    /// step ("task") and the fishing spot's talk ("fish").
    /// </summary>
    private static readonly string[] NamedByNoPad = ["task", "fish"];

    /// <summary>The whole "openui" links written in the modules' code, outside comments.</summary>
    private static IEnumerable<(string, string)> OwnPadLinks()
    {
        var root = NamedTextTests.RepositoryRoot();
        return new[] { "src/MainModule", "src/FeatureModule" }
            .SelectMany(folder =>
                Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            )
            .SelectMany(file =>
                File.ReadLines(file)
                    .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                    .SelectMany(line => OwnLink().Matches(line))
                    .Select(match => (Path.GetFileNameWithoutExtension(file), match.Groups[1].Value))
            );
    }

    [GeneratedRegex(@"""(?:<a href='|href=')?(openui_[A-Za-z0-9|]+(?:_[0-9]+)*)['""]")]
    private static partial Regex OwnLink();

    /// <summary>
    /// A button, a source or a push that names a link id no link table holds does nothing when touched, so every id
    /// the modules raise by a whole number or a constant, and every id of the tables that hold link ids, is looked up.
    /// </summary>
    [Fact]
    public void Every_link_id_that_a_button_or_a_table_raises_is_held()
    {
        using var engine = TestEngine.WithConfig();
        var tables = new GameTables(Folders.Packaged);
        var root = NamedTextTests.RepositoryRoot();
        IEnumerable<(string Where, int Id)> raised = new[] { "src/MainModule", "src/FeatureModule" }
            .SelectMany(folder =>
                Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
            )
            .SelectMany(RaisedIn)
            .Concat(
                tables.item.list.SelectMany(row =>
                    row.ITEM_SOURCE.Split(',', StringSplitOptions.RemoveEmptyEntries)
                        .Select(id => ($"item {row.ITEM_ID}'s source", int.Parse(id, CultureInfo.InvariantCulture)))
                )
            )
            .Concat(tables.getexp.list.Select(row => ("a free point's source", row.OPENLINKID)))
            .Concat(tables.fail.list.Select(row => ($"defeat advice {row.TYPE}", row.OPENLINKID)))
            .Concat(tables.mainpad_open_condition.list.Select(row => ("a main-screen push", row.URL_ID)))
            .Concat(tables.sevenday.list.Select(row => ($"seven-day target day {row.OPEN_DAY}", row.LINK_ID)))
            .Concat(Game.GameConst.EquipsItemsLinks.Select(id => ("an empty equipment slot", id)))
            .Concat(
                Enumerable
                    .Range(1, HolyFurnishCom.SlotCount)
                    .Select(slot => ($"empty holy slot {slot}", HolyFurnishCom.SlotSourceLinkBase + slot))
            );

        var missing = raised
            .Where(link => link.Id > 0 && !Unassigned.Contains(link.Id))
            .Where(link => !LoadConfigManager.LinkContainer.Dic.ContainsKey(link.Id))
            .Select(link => $"{link.Id} ({link.Where})")
            .Distinct()
            .Order();
        Assert.True(!missing.Any(), "Raised but in no link table:\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// Link ids raised by a button whose destination nothing in the game says: the holy furnishing bag's sort button
    /// (1881) leads to no page of its own; and the team-task talk (139) is a button that an NPC offers only through a
    /// link row of that id, which no NPC has.
    /// </summary>
    private static readonly int[] Unassigned = [139, 1881];

    /// <summary>The whole-number link ids of a source file: literals, or constants of the same file.</summary>
    private static IEnumerable<(string Where, int Id)> RaisedIn(string file)
    {
        var code = File.ReadAllText(file);
        var constants = Constant()
            .Matches(code)
            .DistinctBy(match => match.Groups[1].Value)
            .ToDictionary(match => match.Groups[1].Value, match => match.Groups[2].Value);
        var name = Path.GetFileNameWithoutExtension(file);
        foreach (Match match in Raise().Matches(code))
        {
            var argument = match.Groups[1].Value;
            if (constants.GetValueOrDefault(argument, argument) is var number && int.TryParse(number, out var id))
                yield return (name, id);
        }
    }

    [GeneratedRegex(
        @"(?:ExecuteUrlById\(|URLTrigger_ExecuteId(?:Action)?,\s*|OnGotoTask\(|LinkFunById_)(\w+)(?=\s*[,)'])"
    )]
    private static partial Regex Raise();

    [GeneratedRegex(@"const int (\w+) = (\d+);")]
    private static partial Regex Constant();

    private static string Command(string markup) =>
        Anchor().Match(markup) is { Success: true } anchor ? anchor.Groups[1].Value : markup;

    [GeneratedRegex("href= ?'([^']*)'")]
    private static partial Regex Anchor();
}
