/*
 * Writes a tiny repository into a temporary folder, packs it, and checks the tables, the reported
 * problems and which jobs run again. The constructor lays down sources that pack without a
 * problem; a test adds files with Write and then calls Pack, which runs the table and text steps.
 * The test of repeated runs uses CopyingStep instead, which records the files whose jobs were
 * really carried out.
 */
using Lanternfall.Packer;
using Lanternfall.Tables;

namespace Lanternfall.Content.Tests;

/// <summary>Runs the packer over a small repository of its own. In the sources below, '|' stands for a tab.</summary>
public sealed class PackerTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("packer-").FullName;

    public PackerTests()
    {
        Write("content/A/tables/item.tsv", "ITEM_ID|ICON\n# a comment\n1|sword");
        Write("content/A/texts/en.tsv", "sheet|key|text\ncommon|Yes|Yes");
        Write("content/Config/database/LanguageIntGroup.tsv", "id\nItemName");
    }

    private string Output => Path.Combine(root, "packed");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void The_areas_rows_are_joined_and_other_tables_are_empty()
    {
        // The columns stand in another order than in area A, so cells must be matched by header
        // name. Columns an area leaves out take defaults: item 2 has an empty ICON, and item 1 a
        // LEVEL of 0.
        Write("content/B/tables/item.tsv", "LEVEL|ITEM_ID\n7|2");

        Assert.Empty(Pack());

        var tables = new GameTables(Output);
        Assert.Equal([(1, "sword", 0), (2, "", 7)], tables.item.list.Select(row => (row.ITEM_ID, row.ICON, row.LEVEL)));
        // No source is written for this table, yet it can be read and has no rows.
        Assert.Empty(tables.mount_step.list);
    }

    [Theory]
    [InlineData("content/B/tables/itme.tsv", "ID", 1, "no table 'itme'")]
    [InlineData("content/B/tables/item.tsv", "# note\nITEM_ID|level", 2, "column 'level'")]
    [InlineData("content/B/tables/item.tsv", "ITEM_ID\n2\n\nx", 4, "'x' does not suit ITEM_ID")]
    [InlineData("content/B/tables/item.tsv", "ITEM_ID|PRO\n2|1,,2", 2, "does not suit PRO")]
    [InlineData("content/B/tables/item.tsv", "ITEM_ID\n2|3", 2, "2 cells")]
    [InlineData("content/B/tables/item.tsv", "ITEM_ID\n1", 2, "item.tsv(3)")]
    [InlineData("content/B/tables/compose.tsv", "TARGET_ITEM\n5", 2, "TARGET_ITEM needs")]
    [InlineData("content/B/tables/fighter_property.tsv", "TYPE|BATTLE_RATE\n1|0.5\n2|NaN", 3, "does not suit BATTLE")]
    [InlineData("content/B/tables/fighter_property.tsv", "TYPE|BATTLE_RATE\n1|1e39", 2, "does not suit BATTLE")]
    [InlineData("content/B/texts/en.tsv", "Common|Yes|Other sheet\ncommon|Yes|Again", 2, "already given")]
    [InlineData("content/B/texts/en.tsv", "ItemName|sword|Sword", 1, "are numbers")]
    [InlineData("content/B/texts/en.tsv", "common|No", 1, "needs a sheet")]
    [InlineData("content/B/database/Nothing.tsv", "id", 1, "no list")]
    [InlineData("content/Config/database/ErrorCode.tsv", "key|val\n-1|One\n-2|Two\n-1|Again", 4, "has a text already")]
    [InlineData("content/B/database/skilldata.json", "{\n  oops", 2, "invalid")]
    [InlineData("src/A.cs", "// GetLanText(\"a\", \"b\")\nGetLanText(\n\"Common\", \"Yes\");", 3, "'Common/Yes'")]
    [InlineData(
        "src/A.cs",
        "GetLanText(\"common\", ok ? \"Yes\" : \"No\");\nGetLanText(\"a\", \"b\" + n);",
        1,
        "'common/No'"
    )]
    [InlineData(
        "src/A.cs",
        "const string Sheet = \"common\";\nstring Say(string key) => GameHelper.GetLanText(Sheet, key);\nSay(\"No\");",
        3,
        "'common/No'"
    )]
    public void A_mistake_is_reported_at_its_line_until_it_is_mended(string path, string text, int line, string message)
    {
        Write(path, text);

        var problem = Assert.Single(Pack());

        Assert.Equal(new SourceLine(Path.GetFullPath(path, root), line), problem.At);
        Assert.Contains(message, problem.Message);
        // The second run has to report the same problem again: a failed job must not be remembered
        // as done.
        Assert.Equal([problem], Pack());
        // The mistaken file is never one the constructor wrote, so deleting it brings back sources
        // that pack cleanly.
        File.Delete(problem.At.Path);
        Assert.Empty(Pack());
    }

    [Fact]
    public void Only_jobs_whose_input_changed_or_whose_output_is_gone_run_again()
    {
        var step = new CopyingStep();
        foreach (var name in new[] { "changed", "lost", "same", "removed" })
        {
            Write($"content/A/art/{name}.txt", name);
        }

        PackRun.Execute(root, Output, [step]);
        // The first run copies all four files; clearing the record leaves just what the second run
        // does.
        step.Copied.Clear();
        Write("content/A/art/changed.txt", "new");
        File.Delete(Path.Combine(Output, "lost"));
        File.Delete(Path.Combine(root, "content/A/art/removed.txt"));
        PackRun.Execute(root, Output, [step]);

        Assert.Equal(["changed", "lost"], step.Copied.Order());
        // The output of the removed source must be gone as well, while the lost one is back and
        // "same" has stayed without being copied again.
        Assert.Equal(["changed", "lost", "same"], Directory.GetFiles(Output).Select(Path.GetFileName).Order());
        Assert.Equal("new", File.ReadAllText(Path.Combine(Output, "changed")));
    }

    private IReadOnlyList<Problem> Pack() =>
        PackRun.Execute(root, Output, [new TableStep(), new TextDatabaseStep(), new TextUseStep()]);

    /// <summary>
    /// Tabs are put in for every '|', so a source text here cannot contain that character itself.
    /// </summary>
    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(root, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text.Replace('|', '\t'));
    }

    private sealed class CopyingStep : IPackStep
    {
        /// <summary>
        /// A concurrent bag takes additions from several threads, should jobs run side by side. It
        /// promises no order, so the test sorts the names.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentBag<string> Copied { get; } = [];

        public void Run(PackContext context)
        {
            foreach (var file in context.Sources.Find("art"))
            {
                // The job is given its source file as input, and the recording sits inside its
                // body, so a skipped job leaves no name in Copied.
                context.Job(
                    file.Name,
                    [file],
                    job =>
                    {
                        Copied.Add(file.Name);
                        job.Write(file.Name, file.ReadBytes());
                    }
                );
            }
        }
    }
}
