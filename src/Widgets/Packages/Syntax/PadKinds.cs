namespace Lanternfall.Widgets;

/// <summary>Turns a pad's kind into its size and into the "config" child from which its owner reads how to show it.</summary>
internal static class PadKinds
{
    private const string ConfigChild = "config";

    private static readonly Dictionary<string, string> Configurations = new()
    {
        ["full"] = "padtype=0;showmode=1",
        ["upper"] = "padtype=1;showmode=0",
        ["popup"] = "padtype=1;showmode=0;windowtype=1",
    };

    /// <summary>The sorting order of each layer. Full pads lie at 100, and the others at 200 unless they name one.</summary>
    private static readonly Dictionary<string, int> Layers = new()
    {
        ["world"] = 50,
        ["hud"] = 150,
        ["tool"] = 300,
        ["tips"] = 400,
        ["guide"] = 500,
        ["loading"] = 600,
        ["system"] = 700,
    };

    public static bool FillsScreen(LayoutNode pad) => pad["kind"] != "popup";

    public static void AddConfiguration(LayoutNode pad, LayoutNode root)
    {
        string? text = null;
        if (pad.Attribute("kind") is { } kind && !Configurations.TryGetValue(kind.Value, out text))
        {
            throw kind.Error("expected full, upper or popup");
        }

        if (pad.Attribute("layer") is { } layer)
        {
            text += Layers.TryGetValue(layer.Value, out int order)
                ? $";sortingorder={order}"
                : throw layer.Error($"expected one of: {string.Join(", ", Layers.Keys)}");
        }

        if (text is null && pad[ConfigChild] is null)
        {
            return;
        }

        if (!root.Parts.Any(node => node.Name == ConfigChild))
        {
            var holder = new LayoutNode("space", pad.File, pad.Line);
            holder.Set("name", ConfigChild);
            holder.Set("visible", "false");
            root.Children.Add(holder);
        }

        root.Set($"{ConfigChild}-data", $"{text};{pad[ConfigChild]}".Trim(';').Replace(';', '\n'));
    }
}
