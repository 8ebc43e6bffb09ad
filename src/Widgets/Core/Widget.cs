namespace Lanternfall.Widgets;

/// <summary>Anything that can stand on the stage: it has a place, a look and events.</summary>
[WidgetKind("space")]
public partial class Widget
{
    private bool visible = true;
    private int hidingControllers;
    private int sortingOrder;

    public Widget() => Held.Add(this);

    /// <summary>The widgets still held by anything, on the stage or off it, disposed or not.</summary>
    public static HeldCount Held { get; } = new();

    /// <summary>The name by which its parent finds it. Typed views keep working after a rename.</summary>
    public string Name { get; set; } = "";

    /// <summary>A slot for the owner's use.</summary>
    public object? Data { get; set; }

    /// <summary>The template it was made from, or null.</summary>
    public LayoutItem? Template { get; internal set; }

    /// <summary>The name of the template it was made from, or empty.</summary>
    public string TemplateName => Template?.Name ?? "";

    /// <summary>The element it was made from, which knows its file and line.</summary>
    public LayoutNode? Source { get; internal set; }

    /// <summary>The box or panel that places it.</summary>
    public Container? Host { get; internal set; }

    /// <summary>The nearest panel above it; boxes in between do not count.</summary>
    public Panel? Parent => Host as Panel ?? Host?.Parent;

    /// <summary>The stage it stands on, or null.</summary>
    public Stage? Stage { get; internal set; }

    public bool IsOnStage => Stage is not null;

    public bool IsDisposed { get; private set; }

    /// <summary>The switch that code owns. A controller can still hide a visible widget: see <see cref="IsShown"/>.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible != value)
            {
                visible = value;
                Host?.InvalidateLayout();
            }
        }
    }

    /// <summary>Visible, and on the current page of every controller it depends on.</summary>
    public bool IsShown => visible && hidingControllers == 0;

    /// <summary>Shown, as is everything above it up to the stage.</summary>
    public bool IsShownOnStage => IsShown && (Host?.IsShownOnStage ?? this is Stage);

    /// <summary>False freezes the attributes that the layout varies by page.</summary>
    public bool FollowsPages { get; set; } = true;

    public float Alpha { get; set; } = 1;

    /// <summary>False lets the pointer pass through it and everything in it.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Drawn without colour, with everything in it.</summary>
    public bool Greyed { get; set; }

    /// <summary>A disabled widget is greyed and untouchable.</summary>
    public bool Enabled
    {
        get => Touchable && !Greyed;
        set => (Touchable, Greyed) = (value, !value);
    }

    /// <summary>Among siblings, a higher order is always drawn above a lower one.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder != value)
            {
                sortingOrder = value;
                Host?.MoveMember(this, int.MaxValue);
            }
        }
    }

    /// <summary>The text of a text widget, or the title of a button or label. Empty for other kinds.</summary>
    public virtual string Text
    {
        get => "";
        set { }
    }

    /// <summary>The picture address of an image or loader, or the icon of a button or label. Empty for other kinds.</summary>
    public virtual string Icon
    {
        get => "";
        set { }
    }

    /// <summary>True for the widget itself and for everything inside it.</summary>
    public bool Holds(Widget? other)
    {
        while (other is not null && other != this)
        {
            other = other.Host;
        }

        return other is not null;
    }

    public void RemoveFromParent() => Host?.RemoveMember(this);

    /// <summary>Takes it off its parent for good and drops its listeners.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        RemoveFromParent();
        OnDisposed();
        signals = null;
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";

    protected virtual void OnDisposed() { }

    /// <summary>Runs before <see cref="EnteredStage"/>; the place to subscribe to <see cref="Stage.Ticked"/>.</summary>
    protected virtual void OnEnteredStage(Stage stage) { }

    protected virtual void OnLeftStage(Stage stage) { }

    internal void CountHidingController(bool hides)
    {
        hidingControllers += hides ? 1 : -1;
        Host?.InvalidateLayout();
    }

    /// <summary>Brings <see cref="Stage"/> in line with the host's. Listeners may move widgets meanwhile.</summary>
    internal virtual void FollowHostStage()
    {
        if (Stage is { } left && left != Host?.Stage)
        {
            Stage = null;
            left.Forget(this);
            OnLeftStage(left);
            Raise(EventKind.LeftStage);
        }

        if (Stage is null && Host?.Stage is { } entered)
        {
            Stage = entered;
            OnEnteredStage(entered);
            Raise(EventKind.EnteredStage);
        }
    }
}
