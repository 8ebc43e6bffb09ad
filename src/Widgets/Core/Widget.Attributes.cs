namespace Lanternfall.Widgets;

public partial class Widget
{
    /// <summary>Sets an attribute as a layout would, as in <c>Set("anchor", "bottom-left")</c>.</summary>
    public void Set(string attribute, string value) => Apply(new LayoutAttribute(attribute, value, Source));

    /// <summary>Reads one attribute; false when this kind has none of that name. Controllers call it again later.</summary>
    protected virtual bool ReadAttribute(LayoutAttribute attribute)
    {
        if (Placement.With(attribute) is { } placement)
        {
            Placement = placement;
            return true;
        }

        return ReadLook(attribute) || ReadBehaviour(attribute);
    }

    /// <summary>Reads an inner element that is not a widget, after the children exist; false when it is unknown.</summary>
    protected internal virtual bool ReadElement(LayoutNode element) => false;

    /// <summary>Runs once its children, attributes and inner elements have been read.</summary>
    protected internal virtual void OnBuilt() { }

    internal void Apply(LayoutAttribute attribute)
    {
        // A role has already been turned into attributes; only some kinds read it as well.
        if (!ReadAttribute(attribute) && attribute.Name != "role")
        {
            throw attribute.Error($"a {GetType().Name} has no such attribute");
        }
    }

    private bool ReadLook(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "skin":
                Skin = attribute.AsSkin();
                return true;
            case "skinTint":
                SkinTint = attribute.Value == "" ? null : attribute.AsColour();
                return true;
            case "onDark":
                OnDark = attribute.AsBool();
                return true;
            case "padding":
                Padding = attribute.AsEdges();
                return true;
            case "alpha":
                Alpha = attribute.AsFloat();
                return true;
            case "scale":
                Scale = attribute.AsVector();
                return true;
            case "rotation":
                Rotation = attribute.AsFloat();
                return true;
            case "pivot":
                Pivot = attribute.AsVector();
                return true;
            case "greyed":
                Greyed = attribute.AsBool();
                return true;
            default:
                return false;
        }
    }

    private bool ReadBehaviour(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "visible":
                Visible = attribute.AsBool();
                return true;
            case "touchable":
                Touchable = attribute.AsBool();
                return true;
            case "enabled":
                Enabled = attribute.AsBool();
                return true;
            case "solid":
                Solid = attribute.AsBool();
                return true;
            case "draggable":
                Draggable = attribute.AsBool();
                return true;
            case "keepOnStage":
                KeepOnStage = attribute.AsBool();
                return true;
            case "pivotIsOrigin":
                PivotIsOrigin = attribute.AsBool();
                return true;
            case "data":
                Data = attribute.Value;
                return true;
            default:
                return false;
        }
    }
}
