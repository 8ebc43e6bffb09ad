namespace Lanternfall.Widgets;

/// <summary>
/// An attribute as a blueprint keeps it. What it says about controllers (<c>when</c>, <c>page</c>, a value per page)
/// is worked out at the first build and kept, so that building the same layout again splits no names and reads no
/// values a second time.
/// </summary>
internal sealed class BoundAttribute
{
    private readonly Kind kind;
    private readonly LayoutAttribute? perPage;
    private readonly string? controllerName;
    private Condition[]? conditions;
    private LayoutAttribute[]? values;

    public BoundAttribute(LayoutAttribute attribute)
    {
        Attribute = attribute;
        kind = attribute.Name switch
        {
            "when" => Kind.When,
            "page" => Kind.Page,
            _ => Kind.Plain,
        };
        if (
            kind == Kind.Plain
            && attribute.Name.IndexOf('.') is > 0 and var dot
            && dot == attribute.Name.LastIndexOf('.')
        )
        {
            (kind, perPage, controllerName) = (
                Kind.PerPage,
                attribute.WithName(attribute.Name[..dot]),
                attribute.Name[(dot + 1)..]
            );
        }
    }

    public LayoutAttribute Attribute { get; }

    private enum Kind
    {
        Plain,
        When,
        Page,
        PerPage,
    }

    /// <summary>False when the attribute has nothing to do with controllers.</summary>
    public bool Bind(Widget widget)
    {
        switch (kind)
        {
            case Kind.When:
                conditions ??= Array.ConvertAll(
                    ControllerBindings.Split(Attribute.Value, ' '),
                    Condition.Read(Attribute)
                );
                foreach (Condition condition in conditions)
                {
                    condition.Follow(widget, Attribute);
                }

                return true;
            case Kind.Page when widget is Panel panel:
                ControllerBindings.ChoosePages(panel, Attribute);
                return true;
            case Kind.PerPage:
                VaryByPage(widget, perPage!, controllerName!);
                return true;
            default:
                return false;
        }
    }

    private void VaryByPage(Widget widget, LayoutAttribute attribute, string name)
    {
        Controller controller =
            name == Button.SelectedController && widget is Button button
                ? button.Controller(name)!
                : ControllerBindings.Find(widget, name, attribute);
        LayoutAttribute[] each = values ??= [.. attribute.Value.Split('|').Select(attribute.WithValue)];

        // Trying every value now shows a mistake when the layout is built, not when its page comes up.
        Array.ForEach(each, widget.Apply);
        controller.Follow(new PageValue(widget, controller, each));
    }

    /// <summary>The value of an attribute for the controller's page.</summary>
    private sealed class PageValue(Widget widget, Controller controller, LayoutAttribute[] each) : PageFollower
    {
        public override void PageChanged()
        {
            if (widget.FollowsPages)
            {
                widget.Apply(each[Math.Clamp(controller.Index, 0, each.Length - 1)]);
            }
        }
    }

    /// <summary>Hides a widget while its controller is on none of a <c>when</c>'s pages, or on one of a negated one's.</summary>
    private sealed class Hider(Widget widget, Controller controller, int[] indices, bool isNegated) : PageFollower
    {
        private bool hides;

        public override void PageChanged()
        {
            if (hides != (Array.IndexOf(indices, controller.Index) >= 0 == isNegated))
            {
                hides = !hides;
                widget.CountHidingController(hides);
            }
        }
    }

    /// <summary>One "controller:pages" of a <c>when</c>, with the indices of its pages for the last pages seen.</summary>
    private sealed class Condition(string name, bool isNegated, string[] pages)
    {
        private string[] knownPages = [];
        private int[] listed = [];

        public static Converter<string, Condition> Read(LayoutAttribute attribute) =>
            choice =>
            {
                (string name, string pages) = ControllerBindings.SplitChoice(choice, attribute);
                return new Condition(name, pages.StartsWith('!'), ControllerBindings.Split(pages.TrimStart('!'), ','));
            };

        public void Follow(Widget widget, LayoutAttribute attribute)
        {
            Controller controller = ControllerBindings.Find(widget, name, attribute);
            controller.Follow(new Hider(widget, controller, IndicesIn(controller, attribute), isNegated));
        }

        private int[] IndicesIn(Controller controller, LayoutAttribute attribute)
        {
            if (!controller.Pages.SequenceEqual(knownPages))
            {
                listed = Array.ConvertAll(pages, page => ControllerBindings.PageIndex(controller, page, attribute));
                knownPages = [.. controller.Pages];
            }

            return listed;
        }
    }
}

/// <summary>A <c>controller</c> element as a blueprint keeps it: its name, its pages and the page it starts on.</summary>
internal sealed class ControllerNode
{
    public ControllerNode(LayoutNode node)
    {
        Node = node;
        Name = node.Name;
        string pages = node["pages"] ?? "";
        Pages = int.TryParse(pages, out int count)
            ? [.. Enumerable.Range(0, count).Select(i => $"{i}")]
            : ControllerBindings.Split(pages, ',');
        FirstPage = node.Attribute("page");
    }

    public LayoutNode Node { get; }
    public string Name { get; }
    public string[] Pages { get; }
    public LayoutAttribute? FirstPage { get; }
}
