namespace Lanternfall.Widgets;

/// <summary>A panel whose text goes to its child "title" and whose icon goes to its child "icon".</summary>
[WidgetKind("label")]
public class Label : Panel
{
    private string text = "";
    private string icon = "";

    public override string Text
    {
        get => Child("title")?.Text ?? text;
        set
        {
            text = value ?? "";
            Child("title")?.Text = text;
            FoldEmptyStockParts();
        }
    }

    public override string Icon
    {
        get => Child("icon")?.Icon ?? icon;
        set
        {
            icon = value ?? "";
            Child("icon")?.Icon = icon;
            FoldEmptyStockParts();
        }
    }

    /// <summary>The same as <see cref="Text"/>.</summary>
    public string Title
    {
        get => Text;
        set => Text = value;
    }

    /// <summary>Shows or hides its notification dot, the child "red".</summary>
    public bool ShowsDot
    {
        get => Child("red")?.Visible ?? false;
        set => Child("red")?.Visible = value;
    }

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "text":
                Text = attribute.AsText();
                return true;
            case "icon":
                Icon = attribute.AsAddress();
                return true;
            default:
                return base.ReadAttribute(attribute);
        }
    }

    protected internal override void OnBuilt() => FoldEmptyStockParts();

    /// <summary>A stock icon or title on its own is centred, which an empty partner would spoil.</summary>
    private void FoldEmptyStockParts()
    {
        if (Source is { IsStock: true } && Child("icon") is { } picture)
        {
            picture.Visible = icon != "" || picture.Icon != "";
            Child("title")?.Visible = Text != "" || !picture.Visible;
        }
    }
}
