/*
 * Pins down the conventions of the maths helpers: which way angles turn, how curves blend and
 * which limits ranges include. Most tests compare with values worked out by hand; the rotation
 * test draws random angles and checks that converting there and back changes nothing that matters.
 */
using System.Numerics;
using CsCheck;

namespace Lanternfall.Engine.Tests;

public sealed class MathsTests : EngineTest
{
    [Theory]
    [InlineData(-30, -40, 50, 20, 30, 40)] // past the left and top edges
    [InlineData(90, 100, 40, 20, -30, -20)] // past the right and bottom edges
    [InlineData(20, 20, 40, 20, 0, 0)] // inside already
    [InlineData(50, 10, 200, 20, -50, 0)] // wider than the area: its left edge goes to the area's
    public void A_rectangle_moves_the_least_that_brings_it_inside_an_area(
        float x,
        float y,
        float width,
        float height,
        float movedX,
        float movedY
    )
    {
        var area = new Rect(0, 0, 100, 100);
        // The result is the offset to apply, not the moved rectangle: a right edge at 90 + 40 =
        // 130 gives -30.
        var moved = new Rect(x, y, width, height).OffsetInto(area);
        Assert.Equal(new Vector2(movedX, movedY), moved);
    }

    [Fact]
    public void Positive_yaw_turns_right_and_positive_pitch_looks_down()
    {
        AssertNear(Vector3.UnitX, Rotations.FromYaw(90).Rotate(Vector3.UnitZ));
        AssertNear(-Vector3.UnitY, Rotations.FromEuler(90, 0, 0).Rotate(Vector3.UnitZ));
        // Left and up comes out as yaw 270 and pitch 315, so ToEuler gives angles from 0 up
        // instead of -90 and -45.
        AssertNear(new(315, 270, 0), Rotations.Facing(new(-1, 1, 0)).ToEuler());
        Assert.Equal(-90, Maths.SignedAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 3);
    }

    [Fact]
    public void Angles_and_facings_give_back_the_rotation_they_came_from()
    {
        // Steps of 15 degrees make a pitch of exactly 90 common, where yaw and roll turn about the
        // same axis and are hardest to recover.
        var angle = Gen.Int[-24, 24].Select(step => step * 15f);
        Gen.Select(angle, angle, angle, Rotations.FromEuler)
            .Sample(
                rotation =>
                {
                    // Different angles can describe the same rotation, so the rotations are
                    // compared and not the angles.
                    Assert.InRange(Rotations.Angle(rotation, Rotations.FromEuler(rotation.ToEuler())), 0, 0.2f);
                    var forward = rotation.Rotate(Vector3.UnitZ);
                    // A facing knows nothing of roll, so only the forward direction must return.
                    AssertNear(forward, Rotations.Facing(forward).Rotate(Vector3.UnitZ));
                    // Opposite directions have a zero cross product, so Between must find an axis
                    // some other way.
                    AssertNear(-forward, Rotations.Between(forward, -forward).Rotate(forward));
                },
                iter: 2000
            );
    }

    [Fact]
    public void The_zero_vector_never_makes_a_nan()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        Assert.Equal(Quaternion.Identity, Rotations.Facing(Vector3.Zero));
        Assert.Equal(0, Maths.Angle(Vector3.Zero, -Vector3.One));
    }

    /// <summary>
    /// The keys are given out of order and must be sorted. From 0 to 1 the blend is straight: 2 + 4
    /// * 0.25 = 3. From 1 to 3 both slopes are zero, so at a quarter of the way it is 6 * (1 - 3/16
    /// + 2/64) = 5.0625.
    /// </summary>
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.25f, 3)]
    [InlineData(1.5f, 5.0625f)]
    [InlineData(9, 0)]
    public void A_curve_blends_between_its_keys_and_holds_its_ends(float time, float value) =>
        Assert.Equal(value, new Curve(new(3, 0, InSlope: 0), new(0, 2), new(1, 6, OutSlope: 0)).ValueAt(time), 4);

    [Fact]
    public void Whole_number_ranges_leave_out_their_second_limit_in_either_direction()
    {
        Assert.Equal([1, 2], Enumerable.Range(0, 50).Select(_ => Dice.Range(1, 3)).Distinct().Order());
        // The first limit is the one included, so going down from 3 to 1 gives 3 and 2.
        Assert.Equal([2, 3], Enumerable.Range(0, 50).Select(_ => Dice.Range(3, 1)).Distinct().Order());
        Assert.Equal(4, Dice.Range(4, 4));
    }
}
