using System.Xml.Linq;

namespace Lanternfall.Widgets;

/// <summary>The states that a skin can be drawn in.</summary>
public enum SkinState
{
    Normal,
    Hover,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>A themed backdrop, painted for whatever size and screen it is drawn at.</summary>
public sealed class Skin
{
    private const float HoverLight = 0.12f;
    private const float PressedLight = -0.12f;
    private const float DisabledLight = -0.16f;

    private readonly SkinLook[] looks;

    internal Skin(XElement element, Dictionary<string, string> attributes)
    {
        Name = attributes["name"];
        Tint = ColourRule.Parse(attributes.GetValueOrDefault("tint", "white")).Resolve(Rgba.White);
        Edges padding = new LayoutAttribute("padding", attributes.GetValueOrDefault("padding", "0"), null).AsEdges();
        Padding = new Vector4(padding.Left, padding.Top, padding.Right, padding.Bottom);

        var normal = new SkinLook(attributes);
        bool reacts = attributes.ContainsKey("reacts");
        looks =
        [
            normal,
            Variant("hover") ?? (reacts ? new SkinLook(attributes, HoverLight) : normal),
            Variant("pressed") ?? (reacts ? new SkinLook(attributes, PressedLight) : Variant("hover") ?? normal),
            Variant("selected") ?? normal,
            reacts ? new SkinLook(attributes, DisabledLight) : normal,
        ];

        SkinLook? Variant(string state)
        {
            if (element.Element(state) is not { } changes)
                return null;

            var changed = new Dictionary<string, string>(attributes);
            foreach (XAttribute change in changes.Attributes())
                changed[change.Name.LocalName] = change.Value;
            return new SkinLook(changed);
        }
    }

    public string Name { get; }

    /// <summary>The room it wants round its content: left, top, right, bottom.</summary>
    public Vector4 Padding { get; }

    internal Rgba Tint { get; }

    internal SkinLook LookIn(SkinState state) => looks[(int)state];

    /// <summary>Whether texts over it should be light; null for a skin that lets its ground show.</summary>
    public bool? IsDark(SkinState state) => looks[(int)state].IsDark;

    public void Draw(Painter painter, Rect area, SkinState state = SkinState.Normal, Colour? tint = null)
    {
        SkinLook look = looks[(int)state];
        if (!look.IsBlank && !area.IsEmpty)
            look.ToSprite(area.Size, painter.PaintingScale(), tint is { } given ? given : Tint)
                .Draw(painter, area, Colour.White);
    }
}
