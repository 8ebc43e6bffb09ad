using Lanternfall.Engine;
using Lanternfall.Widgets;

namespace Lanternfall.Packer;

/// <summary>Finds a package item's mistakes by building it, as the game would.</summary>
public static class LayoutLint
{
    private const float Tolerance = 2;

    public static List<LayoutException> Check(LayoutItem item)
    {
        List<LayoutException> problems = [];
        Action<LayoutException> formerReport = Layouts.ReportProblem;
        Layouts.ReportProblem = problem => problems.Add(problem.Line > 0 ? problem : Locate(problem, item.Node));
        try
        {
            Build(item, problems);
        }
        catch (LayoutException problem)
        {
            problems.Add(problem);
        }
        finally
        {
            Layouts.ReportProblem = formerReport;
        }

        return problems;
    }

    /// <summary>A missing image is reported by its address alone; this finds the element that names it.</summary>
    private static LayoutException Locate(LayoutException missing, LayoutNode item)
    {
        return (AllOf(item).FirstOrDefault(node => node.Attributes.Exists(NamesIt)) ?? item).Error(
            $"{missing.Path}: {missing.Problem}"
        );

        bool NamesIt(LayoutAttribute attribute) =>
            attribute.Value.Split('|').Any(value => attribute.WithValue(value).AsAddress() == missing.Path);

        static IEnumerable<LayoutNode> AllOf(LayoutNode node) => node.Children.SelectMany(AllOf).Prepend(node);
    }

    private static void Build(LayoutItem item, List<LayoutException> problems)
    {
        if (item.Node.Element is "image" or "clip")
        {
            Pictures.Find(item.Address);
        }
        else if (item.IsPanel)
        {
            Widget root = new Stage().AddChild(item.Create());
            if (item.Node.Element == "pad")
                CheckFit(item, root, problems);
            root.Dispose();
        }
        else if (item.Node.Element != "fragment")
        {
            throw item.Node.Error("a package holds pads, templates, fragments, images and clips");
        }
    }

    private static void CheckFit(LayoutItem pad, Widget root, List<LayoutException> problems)
    {
        if (root.Width > Stage.DesignResolution.X + Tolerance || root.Height > Stage.DesignResolution.Y + Tolerance)
            problems.Add(pad.Node.Error($"at {root.Width:0} by {root.Height:0} it is larger than the screen"));
        else
            problems.AddRange(FindOverflows(root, root.StageBounds.Grown(Tolerance)));
    }

    /// <summary>What clips or scrolls may hold more, and what is placed by hand may stick out on purpose.</summary>
    private static IEnumerable<LayoutException> FindOverflows(Widget widget, Rect pad)
    {
        if (widget is not Container { Clips: false, Scroller: null, Mask: null } host)
            yield break;

        foreach (Widget member in host.Members.Where(member => member.IsShown && !IsPlacedByHand(member)))
        {
            Rect bounds = member.StageBounds;
            float excess = new[]
            {
                pad.Left - bounds.Left,
                pad.Top - bounds.Top,
                bounds.Right - pad.Right,
                bounds.Bottom - pad.Bottom,
            }.Max();
            IEnumerable<LayoutException> found =
                excess > 0 && member.Source is { } source
                    ? [source.Error($"overflows its pad by {excess + Tolerance:0}")]
                    : FindOverflows(member, pad);
            foreach (LayoutException problem in found)
                yield return problem;
        }
    }

    private static bool IsPlacedByHand(Widget widget) =>
        widget.Placement.Floats
        || !float.IsNaN(widget.Placement.Offset.X)
        || !float.IsNaN(widget.Placement.Offset.Y)
        || widget.Rotation != 0
        || widget.Scale != System.Numerics.Vector2.One
        || widget.Shift != default;
}
