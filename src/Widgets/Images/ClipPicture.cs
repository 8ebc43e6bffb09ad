/*
 * Turns a layout recipe into a fixed row of frames and picks one by the clock. The constructor
 * fills the row from named images or from a painted effect, then takes size and elasticity from
 * the first frame unless the recipe gives a size. Drawn directly, a clip shows the frame for the
 * global time; an ImageWidget instead calls FrameAt with its own start time, so that it can hold
 * or restart.
 */
namespace Lanternfall.Widgets;

/// <summary>A row of frames: other images, or the moments of a painted effect.</summary>
internal sealed class ClipPicture : Picture
{
    private const int DefaultFrames = 16;
    private const float DefaultSeconds = 0.9f;
    private const float DefaultSize = 80;

    private static readonly string[] KnownAttributes =
        "name like size inline effect color frames images duration".Split(' ');

    public ClipPicture(LayoutNode recipe)
    {
        recipe.AllowOnly(KnownAttributes);
        Frames = recipe.Attribute("images") is { } images ? ReadImages(images) : ReadEffect(recipe);
        Size = recipe.Attribute("size")?.AsVector() ?? Frames[0].Size;
        InlineHeight = recipe.Attribute("inline")?.AsFloat();
        Duration = recipe.Attribute("duration")?.AsFloat() ?? DefaultSeconds;
        // FrameAt divides by the duration, so zero has to be refused here.
        if (Duration <= 0)
            throw recipe.Error("a clip's duration must be above 0");
    }

    public Picture[] Frames { get; }

    /// <summary>The seconds that one round takes.</summary>
    public float Duration { get; }

    internal override bool IsElastic => Frames[0].IsElastic;
    internal override Picture Now => Frames[FrameAt(Motion.Time)];

    /// <summary>
    /// The remainder keeps the part of the present round. With 16 frames of 0.9 seconds in all, 1
    /// second is 1.11 rounds, and 0.11 * 16 gives frame 1.
    /// </summary>
    public int FrameAt(double seconds) => (int)(seconds / Duration % 1 * Frames.Length);

    internal override Sprite ToSprite(Vector2 size, float scale, bool sliced = true) =>
        Now.ToSprite(size, scale, sliced);

    private static Picture[] ReadImages(LayoutAttribute images) =>
        [.. images.Value.Split(',', StringSplitOptions.TrimEntries).Select(name => ReadImage(images.WithValue(name)))];

    /// <summary>
    /// An address without a layout item passes the first test and is looked up as a picture.
    /// </summary>
    private static Picture ReadImage(LayoutAttribute name) =>
        Layouts.FindItem(name.AsAddress())?.Node.Element == "clip"
            ? throw name.Error("a frame cannot be a clip")
            : Pictures.TryFind(name.AsAddress()) ?? throw name.Error("unknown image");

    private static Picture[] ReadEffect(LayoutNode recipe)
    {
        ClipEffect effect =
            recipe.Attribute("effect")?.AsEnum<ClipEffect>() ?? throw recipe.Error("needs 'effect' or 'images'");
        Rgba colour = recipe.Attribute("color")?.AsColour() ?? Theme.ParseColour("gold");
        // At least one frame, because Frames[0] is read without a check. Four frames get the times
        // 0, 0.25, 0.5 and 0.75; time 1 is left out since it would repeat the start.
        int count = Math.Max(1, recipe.Attribute("frames")?.AsInt() ?? DefaultFrames);
        return [.. Enumerable.Range(0, count).Select(index => new EffectFrame(effect, colour, index / (float)count))];
    }

    private sealed class EffectFrame : Picture
    {
        // Effects are soft and have many frames, so large ones are painted coarsely.
        private const float MostPixelsAcross = 224;

        private readonly Sprite.Painting<EffectFrame> paint;

        public EffectFrame(ClipEffect effect, Rgba colour, float time)
        {
            Size = new Vector2(DefaultSize);
            IsElastic = effect is ClipEffect.Border or ClipEffect.Shine or ClipEffect.Sparkle or ClipEffect.Pulse;
            paint = (_, canvas, _, box, _) => new EffectPainter(canvas, box, colour.ToSkia(), time).Paint(effect);
        }

        internal override bool IsElastic { get; }

        /// <summary>
        /// The cap holds the square root of the painted area to 224 pixels: a 448 by 448 frame is
        /// painted at scale 0.5 at most.
        /// </summary>
        internal override Sprite ToSprite(Vector2 size, float scale, bool sliced = true) =>
            Sprite.Get(
                this,
                default,
                size,
                size,
                0,
                Math.Min(scale, MostPixelsAcross / MathF.Sqrt(size.X * size.Y)),
                paint
            );
    }
}
