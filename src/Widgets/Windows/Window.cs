namespace Lanternfall.Widgets;

/// <summary>A layer of the stage that holds one panel. It is as large as its content, or the stage for a full pad.</summary>
public class Window : Panel
{
    private static readonly Skin? Shade = Theme.FindSkin("shade");

    public Window(Panel content)
    {
        Content = AddChild(content);
        if (content.Placement.Width.IsFraction)
        {
            Placement = Placement with { Width = Length.Full, Height = Length.Full };
        }
    }

    public Panel Content { get; }

    /// <summary>Dims everything beneath it and keeps the pointer from it.</summary>
    public bool Modal { get; set; }

    public bool IsShowing => Host is not null;

    /// <summary>Puts it on the current stage, above the others of its sorting order.</summary>
    public void Show() => Stage.Current.AddChild(this);

    public void Hide() => RemoveFromParent();

    protected override void DrawContent(Painter painter)
    {
        if (Stage is { } stage && Modal && stage.ModalWindow == this)
        {
            Matrix3x2 own = painter.Transform;
            painter.Transform = Matrix3x2.CreateScale(painter.PixelScale);
            Shade?.Draw(painter, new Rect(Vector2.Zero, stage.PlacedSize), SkinState.Normal, null);
            painter.Transform = own;
        }

        base.DrawContent(painter);
    }
}
