/*
 * Tests whether a point lies in a skill's area of damage and describes that same area in a warning
 * message. Form picks the shape from the release row, and Breadth and Reach read the row's
 * parameters according to it. Contains and ToMessage both build on these, so the ground shown and
 * the ground hit agree.
 */
using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>The ground that a monster's warned skill will hit, in the shape of its skill_release row.</summary>
/// <param name="Facing">A unit vector.</param>
internal sealed record DangerZone(Config_skill_release Release, Vector2 Origin, Vector2 Facing)
{
    /// <summary>The unit of the table's distances and angles.</summary>
    public const float Tenth = 0.1f;

    private const int RectangleDamage = 2;
    private const int SectorDamage = 3;

    /// <summary>
    /// The order matters: ToMessage sends the member's number as the message's Type.
    /// </summary>
    private enum Shape
    {
        Sector,
        Rectangle,
        Circle,
    }

    private Shape Form =>
        Release.DAMAGETYPE switch
        {
            RectangleDamage => Shape.Rectangle,
            SectorDamage => Shape.Sector,
            _ => Shape.Circle,
        };

    /// <summary>A rectangle's width in metres, or a sector's opening in degrees.</summary>
    private float Breadth => Release.DAMAGEPARAM1 * Tenth;

    /// <summary>
    /// A circle has its radius in the first parameter, where the other shapes keep their breadth.
    /// </summary>
    private float Reach => (Form == Shape.Circle ? Release.DAMAGEPARAM1 : Release.DAMAGEPARAM2) * Tenth;

    private Vector2 Side => new(Facing.Y, -Facing.X);

    public bool Contains(Vector2 point)
    {
        // Facing must have length 1, or ahead would not be in metres. The sector test multiplies
        // by the distance instead of dividing, so the origin itself counts as inside. With an
        // opening of 90 degrees, a point 10 m away must lie at least 7.07 m ahead.
        var offset = point - Origin;
        var (ahead, distance) = (Vector2.Dot(offset, Facing), offset.Length());
        return Form switch
        {
            Shape.Rectangle => ahead >= 0 && ahead <= Reach && MathF.Abs(Vector2.Dot(offset, Side)) <= Breadth / 2,
            Shape.Sector => distance <= Reach && ahead >= distance * MathF.Cos(float.DegreesToRadians(Breadth / 2)),
            _ => distance <= Reach,
        };
    }

    public SkillWarningMsg ToMessage()
    {
        var (far, half) = (Origin + Facing * Reach, Side * Breadth / 2);
        var message = new SkillWarningMsg
        {
            Type = (int)Form,
            SrcPoint = Point(Origin),
            DstPoint = Point(far),
            R = Wire.ToWire(Reach),
            Angle = Form == Shape.Sector ? (int)MathF.Round(Breadth) : 0,
        };
        // The corners run round the rectangle in order: two at the origin's end, then two at the
        // far end.
        if (Form == Shape.Rectangle)
        {
            (message.ChangePoint, message.RectWH) = (new PointMsg(), Point(new Vector2(Breadth, Reach)));
            (message.V1, message.V2) = (Point(Origin - half), Point(Origin + half));
            (message.V3, message.V4) = (Point(far + half), Point(far - half));
        }

        return message;
    }

    private static PointMsg Point(Vector2 point) => new() { PosX = Wire.ToWire(point.X), PosY = Wire.ToWire(point.Y) };
}
