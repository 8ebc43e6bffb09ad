/*
 * Checks how layout XML becomes widgets: reading attributes, templates, fragments, controllers and
 * mistakes, then the packed form in which layouts and pictures ship. PackageTests mostly builds
 * small layouts through TestScreen, while its fragment test fills the static Layouts registry by
 * hand. PackedPackageTests goes through Titled, Zipped and Read to make a package in memory, or
 * writes the same bytes to a temporary folder. Several tests build or read the same thing twice,
 * because what is kept between builds and reads must be neither lost nor handed to the wrong user.
 */
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Widgets.Tests;

public class PackageTests
{
    [Fact]
    public void An_attribute_keeps_what_each_reader_made_of_it()
    {
        var spacing = new LayoutAttribute("margin", "m", null);
        var pair = new LayoutAttribute("padding", "1, 2", null);
        var wrong = new LayoutAttribute("width", "wide", null);

        // Read twice and in turn by readers that give other kinds of value, as widgets built again do.
        for (int round = 0; round < 2; round++)
        {
            Assert.Equal(16, spacing.AsFloat());
            Assert.Equal(new Length(16), spacing.AsLength());
            Assert.Equal(new Edges(16, 16, 16, 16), spacing.AsEdges());
            Assert.Equal(new Vector2(16), spacing.AsVector());
            // A short list of values repeats: item 3 of two values gives the second, and the four
            // edges come out as 1, 2, 1, 2.
            Assert.Equal((1, 2, 2), (pair.Item(0).AsFloat(), pair.Item(1).AsFloat(), pair.Item(3).AsFloat()));
            Assert.Equal(new Edges(1, 2, 1, 2), pair.AsEdges());
            Assert.Equal(new Vector2(1, 2), pair.AsVector());
            // Failing in the second round too shows that a failed reading is not kept as if it
            // were a value.
            Assert.Throws<LayoutException>(() => wrong.AsLength());
        }
    }

    [Fact]
    public void A_template_s_arrangement_takes_each_instance_s_own_flow_in_every_build()
    {
        // The template's gap is one attribute, applied after each instance's flow, once a build.
        for (int build = 0; build < 2; build++)
        {
            var screen = new TestScreen(
                "<use name='across' of='Spaced' flow='row'/><use name='down' of='Spaced' flow='column'/>",
                "<template name='Spaced' gap='4' align='center'><space size='10'/><space size='10'/></template>"
            );
            // Both instances share the template's gap and alignment but not its flow, so an
            // arrangement kept from one instance would show up here as the wrong flow on the
            // other.
            foreach (var (name, flow) in new[] { ("across", Flow.Row), ("down", Flow.Column) })
            {
                var arrangement = screen.Get<Container>(name).Arrangement;
                Assert.Equal(
                    (flow, new Vector2(4), Alignment.Center),
                    (arrangement.Flow, arrangement.Gap, arrangement.Align)
                );
            }
        }
    }

    [Fact]
    public void An_instance_overrides_its_template_and_reaches_into_its_parts()
    {
        // Height comes from the instance, width from Wide and the rest from Base, so the nearest
        // setting wins. The dashed attribute walks from the part inner to its title, and the
        // leading '=' does not appear in the resulting text. The page has to be set to b, since a
        // controller starts on its first page, where inner is hidden.
        var screen = new TestScreen(
            "<use name='a' of='Wide' height='30' inner-title-text='=deep' page='look:b'><space name='extra'/></use>",
            """
            <template name='Base' size='50'>
              <controller name='look' pages='a,b'/><label name='inner' when='look:b'/>
            </template>
            <template name='Wide' of='Base' width='90'/>
            """
        );
        Assert.Equal(("Wide", 90, 30), (screen["a"].TemplateName, screen["a"].Width, screen["a"].Height));
        Assert.Equal("deep", screen["a/inner"].Text);
        Assert.True(screen["a/inner"].IsShown);
        Assert.NotNull(screen["a/extra"]);
    }

    [Fact]
    public void A_fragment_becomes_part_of_its_user_and_each_text_keeps_its_own_sheet()
    {
        Layouts.Clear();
        // Joining sheet and key makes visible which sheet each text was looked up in. TestScreen
        // puts its own translation back whenever it is built.
        Layouts.Translate = (sheet, key) => $"{sheet}.{key}";
        Layouts.AddFile(
            "Frames.xml",
            """
            <package name='Frames'><fragment name='Card' title='' help=''>
              <column><text name='title' text='{title}'/><space name='help' if='{help}'/><slot/>
                <text name='own' text='Close'/><slot name='footer'/></column>
            </fragment></package>
            """
        );
        // The help argument stays empty, so the space that depends on it is left out. Children
        // without a slot name go to the plain slot, and the one meant for the footer lands there
        // although it is written first. The repeat counts from 1 and so gives row1 and row2.
        Layouts.AddFile(
            "Shop.xml",
            """
            <package name='Shop' sheet='shop'><pad name='Main' kind='popup' config='dontresume=1'>
              <include of='Frames/Card' title='Sale' width='300'>
                <space name='last' slot='footer'/><repeat count='2' from='1'><space name='row{i}'/></repeat>
              </include>
            </pad></package>
            """
        );

        Panel pad = Layouts.Create<Panel>("ui://Shop/Main");

        Assert.Equal(["title", "row1", "row2", "own", "last", "config"], pad.Children.Select(child => child.Name));
        // The title is passed in by Shop and uses that package's sheet, while the fragment's own
        // text uses Frames, which names no sheet and falls back to its package name.
        Assert.Equal(("shop.Sale", "Frames.Close"), (pad.Child("title")!.Text, pad.Child("own")!.Text));
        // The width given on the include reaches the pad itself, from which the window takes its
        // size.
        Assert.Equal(300, new Window(pad).Width);
        Assert.Equal("padtype=1\nshowmode=0\nwindowtype=1\ndontresume=1", pad.Child("config")!.Data);
    }

    [Theory]
    [InlineData("<spaec/>", "unknown element")]
    [InlineData("<space widht='1'/>", "no such attribute")]
    [InlineData("<space width='wide'/>", "expected a number")]
    [InlineData("<space skin='nope'/>", "unknown skin")]
    [InlineData("<button role='nope'/>", "unknown role")]
    [InlineData("<button caption-text='A'/>", "no part 'caption'")]
    [InlineData("<use of='Nope'/>", "unknown template")]
    [InlineData("<list of='Other/Nope'/>", "unknown template")]
    [InlineData("<space when='tab:1'/>", "no controller 'tab'")]
    [InlineData("<controller name='tab' pages='2'/><space when='tab:2'/>", "no page '2'")]
    [InlineData("<controller name='tab' pages='2'/><space alpha.tab='1|x'/>", "expected a number")]
    [InlineData("<space name='a'/><row><space name='a'/></row>", "used twice")]
    [InlineData("<use of='Loop'/>", "holds itself")]
    [InlineData("<row>", "does not match")]
    public void A_mistake_is_reported_with_its_file_and_line(string layout, string problem)
    {
        var error = Assert.Throws<LayoutException>(() =>
            new TestScreen($"\n{layout}", "<template name='Loop'><use of='Loop'/></template>")
        );
        Assert.Contains(problem, error.Problem);
        Assert.Equal(("Test.xml", 2), (error.Path, error.Line));
    }

    [Fact]
    public void Controllers_drive_visibility_and_attributes_apart_from_the_code()
    {
        var screen = new TestScreen(
            """
            <controller name='c' pages='a,b,c'/>
            <space name='only' when='c:b'/><space name='but' when='c:!b'/>
            <panel name='inner'><text name='text' text.c='A|B' x.c='1|2|3'/></panel>
            """
        );
        Controller controller = screen.Pad.Controller("c")!;
        // The controller starts on page a, where the condition for b fails and its negation holds.
        Assert.Equal((false, true, "A"), (screen["only"].IsShown, screen["but"].IsShown, screen["inner/text"].Text));

        // Hiding by code and hiding by a controller are separate conditions. On page c the rule
        // for this widget holds again, yet it must stay hidden because the code said so.
        screen["but"].Visible = false;
        controller.Page = "b";
        Assert.True(screen["only"].IsShown);

        controller.Index = 2;
        // Index 2 is past the two texts, so the last one, B, stays in force, while x has a third
        // value to take.
        Assert.Equal((false, "B", 3), (screen["but"].IsShown, screen["inner/text"].Text, screen["inner/text"].X));
    }

    [Fact]
    public void A_layout_built_again_and_in_other_hosts_follows_each_host_s_own_controller()
    {
        // One template under two controllers of one name whose pages come in another order, built twice: what a
        // blueprint keeps of its attributes between builds must not carry one host's pages over to the other.
        var screen = new TestScreen(
            """
            <panel name='one'><controller name='c' pages='a,b'/><use name='u' of='Cell'/></panel>
            <panel name='two'><controller name='c' pages='b,a'/><use name='u' of='Cell'/></panel>
            """,
            """
            <template name='Cell'>
              <space name='shown' when='c:b' size='10,20' margin='2' anchor='right'/>
              <text name='text' text.c='A|B' x.c='1|2'/>
            </template>
            """
        );
        // Creates the pad again without clearing the layouts, so this build runs from the already
        // loaded file that served the screen.
        var again = Layouts.Create<Panel>("Test/Main");

        foreach (Panel pad in new[] { screen.Pad, again })
        {
            (Widget shownOne, Widget shownTwo) = (pad.Find("one/u/shown")!, pad.Find("two/u/shown")!);
            // Both hosts start on their first page, which is a in one and b in the other, so only
            // the second satisfies the condition.
            Assert.Equal((false, true), (shownOne.IsShown, shownTwo.IsShown));
            // Values separated by bars go by the position of the page and not by its name, so both
            // hosts start with A.
            Assert.Equal(("A", "A"), (pad.Find("one/u/text")!.Text, pad.Find("two/u/text")!.Text));
            Assert.Equal(shownOne.Placement, shownTwo.Placement);
            Assert.Equal(
                (new Length(10), new Length(20), new Edges(2, 2, 2, 2), Alignment.End),
                (
                    shownOne.Placement.Width,
                    shownOne.Placement.Height,
                    shownOne.Placement.Margin,
                    shownOne.Placement.Horizontal
                )
            );

            ((Panel)pad.Find("one")!).Controller("c")!.Page = "b";
            ((Panel)pad.Find("two")!).Controller("c")!.Page = "a";
            // Each host has now moved to its second page. Visibility follows the names b and a and
            // therefore swaps, while text and x take their second values in both.
            Assert.Equal((true, false), (shownOne.IsShown, shownTwo.IsShown));
            Assert.Equal(("B", 2f), (pad.Find("one/u/text")!.Text, pad.Find("two/u/text")!.X));
        }
    }

    [Fact]
    public void A_listener_can_turn_a_locked_tab_back()
    {
        var screen = new TestScreen(
            """
            <controller name='tab' pages='3'/>
            <list name='tabs' flow='row' bind='tab' height='50'><repeat count='3'><button name='t{i}' mode='radio'/></repeat></list>
            """
        );
        Controller tab = screen.Pad.Controller("tab")!;
        List<int> seen = [];
        // Clicking t2 records 2. The listener then sets 1, which raises the event again and
        // records 1; setting 1 once more changes nothing, and that ends the recursion.
        tab.Changed.Add(() =>
        {
            seen.Add(tab.Index);
            tab.Index = Math.Min(1, tab.Index);
        });

        screen.Click("tabs/t2");
        // The tab is already at 1, so this click adds nothing to the record and must leave the
        // button selected.
        screen.Click("tabs/t1");
        Assert.Equal([false, true, false], screen.Get<Panel>("tabs").Children.Select(cell => ((Button)cell).Selected));

        // A silent change skips the listener, so the record stays at 2 and 1, yet the bound list
        // still has to follow to 0.
        tab.SetSilently(0);
        Assert.Equal([2, 1], seen);
        Assert.Equal(0, screen.Get<ListView>("tabs").SelectedIndex);
    }
}

public class PackedPackageTests
{
    /// <summary>
    /// Takes the in-memory route: the layouts are zipped, opened as an asset package and parsed
    /// from there.
    /// </summary>
    private static LayoutPackage Read(PackedLayouts layouts) =>
        PackedLayouts.Read(AssetPackage.FromMemory(Zipped(layouts))!, null)!;

    /// <summary>
    /// Wraps the layouts as the one entry of a zip. The inner block ends before ToArray because a
    /// zip writes its directory only when the archive is disposed; ToArray still works on the
    /// closed memory stream.
    /// </summary>
    private static byte[] Zipped(PackedLayouts layouts)
    {
        using var bytes = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(bytes, System.IO.Compression.ZipArchiveMode.Create))
        {
            using var entry = zip.CreateEntry(PackedLayouts.Entry).Open();
            entry.Write(layouts.ToBytes());
        }

        return bytes.ToArray();
    }

    /// <summary>
    /// The package and pad names are the same for every text, so two results differ only in content
    /// and compete for the same place in whatever is kept.
    /// </summary>
    private static PackedLayouts Titled(string text) =>
        new(
            new()
            {
                ["Reread.xml"] =
                    $"<package name='Reread'><pad name='Main'><text name='title' text='={text}'/></pad></package>",
            },
            []
        );

    [Fact]
    public void Reading_the_same_package_again_gives_its_items_back_and_a_changed_one_is_read_anew()
    {
        var first = Read(Titled("Lanterns"));
        var again = Read(Titled("Lanterns"));
        var changed = Read(Titled("Moths"));

        // The parsed item is shared between equal reads, but creating from it must give new
        // widgets each time.
        Assert.Same(first.Find("Main"), again.Find("Main"));
        Assert.NotSame(first.Find("Main")!.Create(), again.Find("Main")!.Create());
        Assert.Equal("Moths", ((Panel)changed.Find("Main")!.Create()).Child("title")!.Text);
    }

    [Fact]
    public void Package_files_read_again_unchanged_are_not_opened_and_files_written_anew_are_read_anew()
    {
        var folder = Directory.CreateTempSubdirectory("packed").FullName;
        try
        {
            var (descriptor, resources) = (Path.Combine(folder, "reread.desc"), Path.Combine(folder, "reread.res"));
            // The resource file holds no layouts, so the title read back can come only from the
            // descriptor.
            File.WriteAllBytes(resources, Zipped(new PackedLayouts([], [])));
            List<string> opened = [];
            string? TitleRead()
            {
                var package = PackedLayouts.ReadFiles(
                    descriptor,
                    resources,
                    path =>
                    {
                        // Noted before opening, so that the attempt is recorded even when the file
                        // does not exist.
                        opened.Add(Path.GetFileName(path));
                        return AssetPackage.Open(path);
                    }
                );
                return ((Panel?)package?.Find("Main")?.Create())?.Child("title")?.Text;
            }

            // Written anew with the same length, as an update of one word may be: only the time of writing tells.
            var written = DateTime.UtcNow.AddMinutes(-10);
            // An empty title means that nothing is written before the read. The expected list of
            // opened files is then empty too, while the title must still be the earlier one.
            List<(string Title, string? Read, string[] Opened)> cases =
            [
                ("Lanterns", "Lanterns", ["reread.desc", "reread.res"]),
                ("", "Lanterns", []),
                ("Lampions", "Lampions", ["reread.desc", "reread.res"]),
                ("", "Lampions", []),
            ];
            foreach (var (title, read, files) in cases)
            {
                if (title != "")
                {
                    File.WriteAllBytes(descriptor, Zipped(Titled(title)));
                    // The time is set by hand, one minute further per write, so the two versions
                    // differ however coarse the file system's clock is.
                    File.SetLastWriteTimeUtc(descriptor, written = written.AddMinutes(1));
                }

                opened.Clear();
                Assert.Equal(read, TitleRead());
                Assert.Equal(files, opened);
            }

            // A vanished file counts as a change, so both files are tried again. The title
            // survives because it lives in the descriptor.
            File.Delete(resources);
            opened.Clear();
            Assert.Equal("Lampions", TitleRead());
            Assert.Equal(["reread.desc", "reread.res"], opened);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_shipped_picture_shows_its_file_and_an_image_like_it_takes_the_file_with_its_own_size()
    {
        var red = new Rgba(255, 0, 0);
        var lamp = new Texture(2, 2);
        for (var pixel = 0; pixel < 4; pixel++)
            lamp[pixel % 2, pixel / 2] = red;
        var file = "<package name='Shipped'><image name='Dim' like='Lamp' size='8,8'/></package>";
        // Only Dim is declared in the XML; Lamp is found because its file is packed under that
        // name. Dim borrows the pixels but reports its own size of 8, where Lamp reports the 2 of
        // its texture.
        Layouts.Add(Read(new PackedLayouts(new() { ["Shipped.xml"] = file }, new() { ["Lamp"] = lamp.ToPng() })));
        try
        {
            foreach (var (name, size) in new[] { ("Lamp", 2), ("Dim", 8) })
            {
                var picture = Pictures.TryFind($"ui://Shipped/{name}")!;
                Assert.Equal(new Vector2(size), picture.Size);
                Assert.Equal(red, picture.ToTexture(4, 4)[2, 2]);
            }
        }
        finally
        {
            // The registry is static, so the package would otherwise outlive this test.
            Layouts.Remove("Shipped");
        }
    }
}
