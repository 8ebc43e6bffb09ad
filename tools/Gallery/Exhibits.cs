/*
 * Resolves requested names into pictures whose work is put off: an exhibit carries a file name and
 * an action that builds its widgets when it is handed a stage. Named tries a name as the theme,
 * then as a package, then as a single item. Screens go through OfItem, which sets the item on a
 * backdrop and dresses it; images, skins and text roles become small XML samples that Sheets
 * splits into pages and Sheet lays out as a package built in memory.
 */
using System.Xml.Linq;
using Lanternfall.Widgets;

namespace Lanternfall.Gallery;

/// <summary>One picture to take: its file's name, and how to put it on the stage.</summary>
internal sealed record Exhibit(string FileName, Action<Stage> Show);

/// <summary>Turns the names on the command line into exhibits.</summary>
internal static class Exhibits
{
    private const string ThemeName = "Theme";
    private const string TabPagePrefix = "TabPad_";
    /// <summary>
    /// Seven full rows of the twelve-column grid in Sheet. A hundred samples make two sheets, of 84
    /// and 16, and the second one's file name ends in 2.
    /// </summary>
    private const int SamplesPerSheet = 84;

    /// <summary>
    /// An iterator, so nothing is looked up until the caller asks for the next exhibit. A complaint
    /// about an unknown name therefore comes after the exhibits of the names before it, and the
    /// names after it are still tried.
    /// </summary>
    public static IEnumerable<Exhibit> Named(string[] names, Dressing dressing, Action<string> complain)
    {
        foreach (
            string name in names.Length > 0 ? names : [ThemeName, .. Layouts.Packages.Select(package => package.Name)]
        )
        {
            // The order settles clashes: the theme's name wins over a package's, and a package's
            // over an item's. Null means that the name is unknown, whereas a package with no pads
            // or images gives an empty sequence and no complaint.
            IEnumerable<Exhibit>? exhibits =
                name == ThemeName ? OfTheme()
                : Layouts.Get(name) is { } package ? OfPackage(package, dressing)
                : Layouts.FindItem(name) is { } item ? [OfItem(item, dressing)]
                : null;
            if (exhibits is null)
                complain($"There is no package or item '{name}'.");
            foreach (Exhibit exhibit in exhibits ?? [])
                yield return exhibit;
        }
    }

    private static IEnumerable<Exhibit> OfPackage(LayoutPackage package, Dressing dressing)
    {
        IEnumerable<Exhibit> screens = package
            .Items.Where(item => item.Node.Element == "pad" || (item.IsPanel && item.Name.StartsWith(TabPagePrefix)))
            .Select(item => OfItem(item, dressing));
        IEnumerable<(string, XElement)> images = package
            .Items.Where(item => item.Node.Element is "image" or "clip")
            .Select(item =>
                (item.Name, new XElement("image", new XAttribute("src", item.Address), new XAttribute("size", "64")))
            );
        return screens.Concat(Sheets($"{package.Name}.images", images));
    }

    private static IEnumerable<Exhibit> OfTheme()
    {
        IEnumerable<(string, XElement)> skins = Theme.SkinNames.Select(name =>
            (name, XElement.Parse($"<text skin='{name}' text='=Aa' align='center' padding='0' size='84,62' />"))
        );
        IEnumerable<(string, XElement)> roles = Theme.TextRoleNames.Select(name =>
            (name, XElement.Parse($"<text role='{name}' text='=Ag 12' align='center' wrap='false' size='96,62' />"))
        );
        return Sheets("Theme.skins", skins).Concat(Sheets("Theme.roles", roles));
    }

    /// <summary>
    /// The item is created inside the action, so a layout mistake in it surfaces while it is being
    /// photographed, where Studio catches it, and not while the exhibits are listed.
    /// </summary>
    private static Exhibit OfItem(LayoutItem item, Dressing dressing) =>
        new(
            $"{item.Package.Name}.{item.Name}",
            stage =>
            {
                bool isTabPage = item.Name.StartsWith(TabPagePrefix);
                stage.AddChild(Layouts.Create(isTabPage ? "Common/FullMainFrame" : "Common/backdropDusk")!).Size =
                    stage.Size;
                Widget shown = stage.AddChild(item.Create());
                // A tab page is stretched over the frame behind it; a pad keeps the size it was
                // created with.
                if (isTabPage)
                    shown.Size = stage.Size;
                dressing.Dress(shown);
                // Centred last, after dressing has given lists their cells and texts their words.
                shown.Centre();
            }
        );

    /// <summary>Captioned samples in a grid on parchment, on as many sheets as they need.</summary>
    private static IEnumerable<Exhibit> Sheets(string name, IEnumerable<(string Caption, XElement Sample)> samples) =>
        samples
            .Chunk(SamplesPerSheet)
            .Select(
                (chunk, index) =>
                    new Exhibit(index == 0 ? name : $"{name}{index + 1}", stage => stage.AddChild(Sheet(chunk)))
            );

    private static Widget Sheet(IEnumerable<(string Caption, XElement Sample)> samples)
    {
        XElement package = XElement.Parse(
            "<package name='Sheet'><template name='Main' size='fill' skin='panel' flow='grid' columns='12' gap='4,8' /></package>"
        );
        foreach ((string caption, XElement sample) in samples)
        {
            XElement label = XElement.Parse("<text role='tiny' align='center' wrap='false' width='98' />");
            // Set through the XML tree, so that a quote or ampersand in the caption is encoded
            // when the package is written out as text below.
            label.SetAttributeValue("text", $"={Markup.Escape(caption)}");
            package.Element("template")!.Add(new XElement("column", new XAttribute("gap", "xs"), sample, label));
        }

        // The finished tree is written out and read back as a layout file, so samples are built by
        // the same classes as real layouts. The name sought must match the template's name above.
        return new LayoutPackage(new LayoutFile("sheet", package.ToString())).Find("Main")!.Create();
    }
}
