namespace Lanternfall.Widgets;

/// <summary>Reads what a layout says about controllers: their pages, <c>when</c>, and attributes with a value per page.</summary>
/// <remarks>A blueprint keeps what its attributes say of controllers in <see cref="BoundAttribute"/>.</remarks>
internal static class ControllerBindings
{
    public static void Declare(Widget widget, ControllerNode node)
    {
        if (widget is not Panel panel || node.Name == "" || panel.Controller(node.Name) is not null)
        {
            throw node.Node.Error("needs a name of its own, and belongs directly in a pad, a template or a panel");
        }

        Controller controller = panel.AddController(node.Name, node.Pages);
        if (node.FirstPage is { } first)
        {
            controller.SetSilently(PageIndex(controller, first.Value, first));
        }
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

    /// <summary>Turns a panel's controllers to the pages that a <c>page</c> attribute names.</summary>
    public static void ChoosePages(Panel panel, LayoutAttribute attribute)
    {
        foreach (string choice in Split(attribute.Value, ' '))
        {
            (string name, string page) = SplitChoice(choice, attribute);
            Controller controller = panel.Controller(name) ?? throw attribute.Error($"it has no controller '{name}'");
            controller.Index = PageIndex(controller, page, attribute);
        }
    }

    internal static string[] Split(string list, char separator) =>
        list.Split(separator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
