namespace Lanternfall.Widgets;

/// <summary>An image whose address is set by code. It can also show a template, as a picture that takes no input.</summary>
[WidgetKind("loader")]
public sealed class ImageLoader : ImageWidget
{
    /// <summary>The instance shown when the address is a template's.</summary>
    public Widget? Content { get; private set; }

    protected override Picture? Load(string address)
    {
        Content?.Dispose();
        Content = Pictures.Exists(address) ? null : Layouts.FindItem(address)?.Create();
        return Content is null ? base.Load(address) : null;
    }

    protected override Vector2 MeasureContent(float maxWidth) => Content?.DesignSize ?? base.MeasureContent(maxWidth);

    protected override void DrawContent(Painter painter)
    {
        base.DrawContent(painter);
        if (Content is null)
            return;

        Vector2 size = Content.Size;
        Vector2 ratio = ContentArea.Size / Vector2.Max(size, Vector2.One);
        painter.Transform =
            Matrix3x2.CreateTranslation(-size / 2)
            * Matrix3x2.CreateScale(Math.Min(ratio.X, ratio.Y))
            * Matrix3x2.CreateTranslation(ContentArea.Center)
            * painter.Transform;
        Content.Draw(painter);
    }

    protected override void OnDisposed() => Content?.Dispose();
}
