/*
 * Packs small layout sources with UiStep and checks the problems reported or the packages
 * produced. Pack writes a one-package source and its English texts into the scratch folder and
 * runs the packer there, so a test that needs more files must write them before calling it. The
 * last test also starts the engine on the packed output and builds a panel from it.
 */
using Lanternfall.Engine;
using Lanternfall.Packer;
using Lanternfall.Widgets;

namespace Lanternfall.Content.Tests;

public sealed class UiStepTests : UiContentTest
{
    /// <summary>
    /// Lies within the scratch folder, so the base class deletes it along with the sources.
    /// </summary>
    private string Output => Path.Combine(Scratch, "out");

    /// <summary>
    /// Creates the folders on the way, so the caller can write to the path at once.
    /// </summary>
    private string PathFor(string source)
    {
        string path = Path.Combine(Scratch, "content", source);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>Packs a file whose third line is <paramref name="line"/>, inside <paramref name="element"/> if given.</summary>
    private IReadOnlyList<Problem> Pack(string line, string? element = "pad")
    {
        (string open, string close) = element is null ? ("", "") : ($"<{element} name=\"Main\">", $"</{element}>");
        // The package tag and the opening element take one line each. Without an element the
        // second line stays blank, so the tested line is still the third.
        File.WriteAllText(
            PathFor("Herbs/ui/HerbPad.xml"),
            $"<package name=\"HerbPad\">\n{open}\n{line}\n{close}</package>"
        );
        // Grow is the only text defined, which is why a layout asking for Water is a mistake.
        File.WriteAllText(PathFor("Herbs/texts/en.tsv"), "HerbPad\tGrow\tGrow it\n");
        return PackRun.Execute(Scratch, Output, [new UiStep()]);
    }

    [Theory]
    [InlineData("""<text text="Grow" & />""", "pad", "")]
    [InlineData("""<text text="Water" />""", "pad", "no text 'Water'")]
    [InlineData("""<use of="Common/Missing" />""", "template", "unknown template")]
    [InlineData("""<image src="missing" />""", "pad", "no such image")]
    [InlineData("""<button icon="Glyph/NoSuchGlyph" />""", "pad", "no such image")]
    [InlineData("""<text role="huge" />""", "pad", "unknown role")]
    [InlineData("""<transition name="t0" target="nobody" preset="pop" />""", "pad", "no such child")]
    [InlineData("""<row><space width="900" /><space width="400" /></row>""", "pad", "overflows its pad by 20")]
    [InlineData("""<pad name="Big" kind="popup" size="400,800" />""", null, "larger than the screen")]
    [InlineData("""<image name="x" glyph="SwordOfDoom" />""", null, "similar: Sword")]
    [InlineData("""<image name="x" glyph="Sword" colour="red" />""", null, "colour")]
    [InlineData("""<image name="x" like="x" />""", null, "circle")]
    [InlineData("""<progress><text name="count" anchor="center" /></progress>""", "pad", "never shows its value")]
    public void A_mistake_is_reported_with_its_file_and_line(string line, string? element, string message)
    {
        // One mistake must give exactly one problem, with no follow-up reports.
        Problem problem = Assert.Single(Pack(line, element));

        Assert.Equal(new SourceLine(PathFor("Herbs/ui/HerbPad.xml"), 3), problem.At);
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void A_package_from_several_areas_loads_in_both_packed_forms_with_a_png_in_place_of_its_recipe()
    {
        // A second area adds to the same package name, with a leaf drawn from a glyph.
        File.WriteAllText(
            PathFor("Seeds/ui/More.xml"),
            """<package name="HerbPad"><image name="leaf" glyph="Leaf" /></package>"""
        );
        // The folder is named after the package and the file after the image, which makes this PNG
        // replace the glyph recipe. Its height of 9 is what the test looks for at the end.
        File.WriteAllBytes(PathFor("Seeds/ui/HerbPad/leaf.png"), new Texture(5, 9).ToPng());
        // The column scrolls, so a text 900 high is no overflow.
        Assert.Empty(
            Pack(
                """<column scroll="vertical"><image name="picture" src="leaf" /><text text="Grow" height="900" /></column>"""
            )
        );
        // Must follow the packing, since the engine reads the packed folder.
        StartEngine(Output);

        // The same package is read once from the built-in resources and once from its pair of
        // asset bundles.
        LayoutPackage?[] forms =
        [
            PackedLayouts.ReadBuiltIn("UI/Packages/herbpad"),
            PackedLayouts.Read(Open("desc"), Open("res")),
        ];
        Assert.All(
            forms,
            package =>
            {
                Layouts.Add(package!);
                Assert.Equal(9, Layouts.Create<Panel>("HerbPad/Main").Child("picture")!.Height);
            }
        );

        AssetPackage Open(string part) =>
            AssetPackage.Open(Path.Combine(Output, $"assetbundles_android/texture/herbpad.{part}.pak3d"))!;
    }
}
