using System.Text.RegularExpressions;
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
            );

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

    private static string Command(string markup) =>
        Anchor().Match(markup) is { Success: true } anchor ? anchor.Groups[1].Value : markup;

    [GeneratedRegex("href= ?'([^']*)'")]
    private static partial Regex Anchor();
}
