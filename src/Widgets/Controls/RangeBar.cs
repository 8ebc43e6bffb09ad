namespace Lanternfall.Widgets;

/// <summary>What a bar writes into its child "title".</summary>
public enum BarFormat
{
    Fraction,
    Percent,
    Value,

    /// <summary>The title is left to the code.</summary>
    None,
}

/// <summary>A picture that can show a part of itself, which a bar then uses instead of shortening it.</summary>
public interface IFillable
{
    bool HasFill { get; }
    float FillAmount { get; set; }
}

/// <summary>Shows a value within a range by the length of its child "bar" and the place of its child "grip".</summary>
public abstract partial class RangeBar : Label
{
    private double value;
    private double min;
    private double max = 100;

    public double Value
    {
        get => value;
        set
        {
            glide?.Kill();
            Change(ref this.value, value);
        }
    }

    public double Min
    {
        get => min;
        set => Change(ref min, value);
    }

    /// <summary>The bar is empty while this is not above <see cref="Min"/>.</summary>
    public double Max
    {
        get => max;
        set => Change(ref max, value);
    }

    /// <summary>From 0 to 1.</summary>
    public float Fraction => max > min ? ((float)Math.Clamp((value - min) / (max - min), 0, 1)).Or(0) : 0;

    public BarFormat Format { get; set; }

    /// <summary>Fills from the bottom up instead of from the left.</summary>
    public bool IsVertical { get; set; }

    /// <summary>Sets the maximum and the value together.</summary>
    public void Show(double current, double maximum)
    {
        Max = maximum;
        Value = current;
    }

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        switch (attribute.Name)
        {
            case "value":
                Value = attribute.AsFloat();
                return true;
            case "min":
                min = attribute.AsFloat();
                return true;
            case "max":
                max = attribute.AsFloat();
                return true;
            case "format":
                Format = attribute.AsEnum<BarFormat>();
                Text = Format == BarFormat.None ? "" : Text;
                return true;
            case "vertical":
                IsVertical = attribute.AsBool();
                return true;
            default:
                return base.ReadAttribute(attribute);
        }
    }

    protected internal override void OnBuilt() => Refresh();

    protected override void ArrangeContent()
    {
        Widget? bar = Child("bar");
        if (bar is not null and not IFillable { HasFill: true })
        {
            bar.Portion = IsVertical ? new Vector2(1, Fraction) : new Vector2(Fraction, 1);
            bar.Host!.InvalidateArrangement();
        }

        base.ArrangeContent();
        if (Child("grip") is { } grip)
        {
            Vector2 travel = (ContentArea.Size - grip.PlacedSize) * Fraction;
            grip.Shift = IsVertical ? new Vector2(0, -travel.Y) : new Vector2(travel.X, 0);
        }

        if (bar is { Portion.Y: < 1 })
        {
            bar.Shift = new Vector2(0, ContentArea.Height * (1 - Fraction));
        }
        else if (IsVertical)
        {
            bar?.Shift = Vector2.Zero;
        }
    }

    private void Change(ref double part, double replacement)
    {
        if (part != replacement)
        {
            part = replacement;
            Refresh();
        }
    }

    private void Refresh()
    {
        InvalidateArrangement();
        if (Child("bar") is IFillable { HasFill: true } picture)
        {
            picture.FillAmount = Fraction;
        }

        if (Format != BarFormat.None && Child("title") is { } title)
        {
            title.Text = Format switch
            {
                BarFormat.Percent => $"{Math.Floor(Fraction * 100 + 0.001)}%",
                BarFormat.Value => $"{value:0}",
                _ => $"{value:0}/{max:0}",
            };
        }
    }
}

/// <summary>A bar that the player only reads.</summary>
[WidgetKind("progress")]
public sealed class ProgressBar : RangeBar;
