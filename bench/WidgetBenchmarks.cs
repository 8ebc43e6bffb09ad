/*
 * Measures what a frame costs on a stage of widgets, once with nothing changing and once with a
 * list scrolling. Each setup registers a layout package and puts its pad on the stage; each
 * benchmark then draws into a quad list that is kept between calls and cleared before drawing. The
 * scrolling one runs with 100 and 100,000 rows, so a cost that grows with the list's length shows
 * up between the two.
 */
using BenchmarkDotNet.Attributes;
using Lanternfall.Engine;
using Lanternfall.Widgets;

namespace Lanternfall.Bench;

/// <summary>A frame of an unchanged screen of over a thousand widgets.</summary>
[MemoryDiagnoser]
public class StillScreenBenchmarks
{
    /// <summary>
    /// Each of the 200 cells is a button with four parts, which makes 1,000 widgets before the pad,
    /// its title and the list.
    /// </summary>
    private const string Layout = """
        <package name="Still">
          <pad name="Main" skin="window" flow="column">
            <text role="title" text="=Storehouse" />
            <list flow="grid" of="Cell" count="200" gap="4" />
          </pad>
          <template name="Cell" is="button" skin="card" padding="2" size="58,54">
            <image src="Glyph/Sword" size="30" anchor="top" color="brown" />
            <text role="count" text="=99" anchor="top-right" />
            <space skin="track" height="8" anchor="fill-bottom" />
            <space skin="dot" size="10" anchor="top-left" />
          </template>
        </package>
        """;

    private readonly QuadList quads = new();
    private readonly Stage stage = new();

    [GlobalSetup]
    public void Build()
    {
        Layouts.Add(new LayoutPackage(new LayoutFile("Still.xml", Layout)));
        stage.AddChild(Layouts.Create<Panel>("Still/Main"));
        // The quads can be counted only after a frame has been drawn.
        Frame();
        Console.WriteLine($"// {quads.Count} quads in {quads.Batches.Length} draw calls");
    }

    [Benchmark]
    public void Frame()
    {
        // Moving the pointer to where it already is includes the pointer's handling in the frame
        // without changing the screen.
        stage.MovePointer(stage.PointerPosition);
        stage.Advance(1 / 30f);
        quads.Clear();
        stage.Draw(quads);
    }
}

/// <summary>A frame in which a virtual list scrolls by a row, at two very different lengths.</summary>
[MemoryDiagnoser]
public class VirtualListBenchmarks
{
    private const string Layout = """
        <package name="Long">
          <pad name="Main"><list name="rows" of="Row" virtual="true" /></pad>
          <template name="Row" is="button" skin="stripe" height="40"><text name="title" /></template>
        </package>
        """;

    private static readonly string[] Names = ["Lantern", "Moth", "Ember", "Willow", "Dusk"];

    private readonly QuadList quads = new();
    private readonly Stage stage = new();
    private ListView list = null!;
    private int direction = 1;

    [Params(100, 100_000)]
    public int Rows { get; set; }

    [GlobalSetup]
    public void Build()
    {
        Layouts.Add(new LayoutPackage(new LayoutFile("Long.xml", Layout)));
        list = stage.AddChild(Layouts.Create<Panel>("Long/Main")).Part<ListView>("rows");
        // Names repeat every five rows: index 7 shows Ember.
        list.Renderer = (index, cell) => cell.Text = Names[index % Names.Length];
        list.Count = Rows;
    }

    [Benchmark]
    public void ScrollOneRow()
    {
        // Turns back at either end and otherwise keeps its direction, so any number of calls keeps
        // the list moving.
        direction =
            list.Scroller.IsAtEnd ? -1
            : list.Scroller.Position.Y == 0 ? 1
            : direction;
        list.Scroller.ScrollBy(direction);
        quads.Clear();
        stage.Draw(quads);
    }
}
