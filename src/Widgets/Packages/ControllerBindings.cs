namespace Lanternfall.Widgets;

/// <summary>Reads what a layout says about controllers: their pages, <c>when</c>, and attributes with a value per page.</summary>
internal static class ControllerBindings
{
    public static void Declare(Widget widget, LayoutNode node)
    {
        if (widget is not Panel panel || node.Name == "" || panel.Controller(node.Name) is not null)
        {
            throw node.Error("needs a name of its own, and belongs directly in a pad, a template or a panel");
        }

        string pages = node["pages"] ?? "";
        Controller controller = panel.AddController(
            node.Name,
            int.TryParse(pages, out int count) ? Enumerable.Range(0, count).Select(i => $"{i}") : Split(pages, ',')
        );
        if (node.Attribute("page") is { } first)
        {
            controller.SetSilently(PageIndex(controller, first.Value, first));
        }
    }

    /// <summary>False when the attribute has nothing to do with controllers.</summary>
    public static bool Bind(Widget widget, LayoutAttribute attribute)
    {
        if (attribute.Name == "when")
        {
            Array.ForEach(Split(attribute.Value, ' '), condition => ShowWhen(widget, condition, attribute));
        }
        else if (attribute.Name == "page" && widget is Panel panel)
        {
            Array.ForEach(Split(attribute.Value, ' '), choice => ChoosePage(panel, choice, attribute));
        }
        else if (attribute.Name.Split('.') is [var name, var controller])
        {
            VaryByPage(widget, attribute.WithName(name), controller);
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>The controller that an attribute names: the nearest one around the place where it was written.</summary>
    public static Controller Find(Widget widget, string name, LayoutAttribute attribute)
    {
        Controller? own = (widget as Panel)?.Controller(name);
        if (own is not null && attribute.Node?.Element is "template" or "pad")
        {
            return own;
        }

        for (Panel? panel = widget.Parent; panel is not null; panel = panel.Parent)
        {
            if (panel.Controller(name) is { } outer)
            {
                return outer;
            }
        }

        return own ?? throw attribute.Error($"there is no controller '{name}'");
    }

    /// <summary>A page given by name or by index.</summary>
    public static int PageIndex(Controller controller, string page, LayoutAttribute attribute) =>
        controller.IndexOf(page) is >= 0 and var named ? named
        : int.TryParse(page, out int index) && (index < controller.Pages.Count || controller.Pages.Count == 0) ? index
        : throw attribute.Error($"controller '{controller.Name}' has no page '{page}'");

    public static (string Controller, string Pages) SplitChoice(string choice, LayoutAttribute attribute) =>
        choice.Split(':') is [var controller, var pages]
            ? (controller, pages)
            : throw attribute.Error("expected controller:page");

    private static void ShowWhen(Widget widget, string condition, LayoutAttribute attribute)
    {
        (string name, string pages) = SplitChoice(condition, attribute);
        Controller controller = Find(widget, name, attribute);
        bool isNegated = pages.StartsWith('!');
        int[] listed = [.. Split(pages.TrimStart('!'), ',').Select(page => PageIndex(controller, page, attribute))];
        bool hides = false;
        controller.Follow(() =>
        {
            if (hides != (Array.IndexOf(listed, controller.Index) >= 0 == isNegated))
            {
                hides = !hides;
                widget.CountHidingController(hides);
            }
        });
    }

    private static void ChoosePage(Panel panel, string choice, LayoutAttribute attribute)
    {
        (string name, string page) = SplitChoice(choice, attribute);
        Controller controller = panel.Controller(name) ?? throw attribute.Error($"it has no controller '{name}'");
        controller.Index = PageIndex(controller, page, attribute);
    }

    private static void VaryByPage(Widget widget, LayoutAttribute attribute, string name)
    {
        Controller controller =
            name == Button.SelectedController && widget is Button button
                ? button.Controller(name)!
                : Find(widget, name, attribute);
        LayoutAttribute[] values = [.. attribute.Value.Split('|').Select(attribute.WithValue)];

        // Trying every value now shows a mistake when the layout is built, not when its page comes up.
        Array.ForEach(values, widget.Apply);
        controller.Follow(() =>
        {
            if (widget.FollowsPages)
            {
                widget.Apply(values[Math.Clamp(controller.Index, 0, values.Length - 1)]);
            }
        });
    }

    private static string[] Split(string list, char separator) =>
        list.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
