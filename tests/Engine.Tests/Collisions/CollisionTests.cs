/*
 * Checks ray casts against each kind of collider and the notices that triggers send. The tests
 * place scene objects, cast rays through Rays.Cast and compare the hit with distances worked out
 * by hand. The trigger test instead moves an object between calls to Step, because entries and
 * exits are found while the engine steps, and reads what the Listener on each object recorded.
 */
using System.Numerics;

namespace Lanternfall.Engine.Tests;

public sealed class CollisionTests : EngineTest
{
    /// <summary>
    /// At scale 2 each shape is 1 thick from its centre line, so a level hit lies at 10 - 1 = 9. At
    /// height 0.6 the sphere's surface is sqrt(1 - 0.36) = 0.8 before its centre, hence 9.2. The
    /// capsule's cap is centred at height 1, so 1.6 gives 9.2 too, and 2.1 passes over its top at
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(typeof(BoxCollider), 0.7f, 9)]
    [InlineData(typeof(BoxCollider), 1.1f, null)]
    [InlineData(typeof(SphereCollider), 0.6f, 9.2f)]
    [InlineData(typeof(CapsuleCollider), 0.9f, 9)]
    [InlineData(typeof(CapsuleCollider), 1.6f, 9.2f)]
    [InlineData(typeof(CapsuleCollider), 2.1f, null)]
    public void A_ray_meets_a_turned_and_scaled_shape_at_its_surface(Type shape, float height, object? distance)
    {
        new SceneObject
        {
            Position = new(0, 0, 10),
            EulerAngles = new(0, 90, 0),
            LocalScale = new(2),
        }.Add(shape);

        Assert.Equal(distance is not null, Rays.Cast(new Ray(new(0, height, 0), Vector3.UnitZ), out var hit));
        // A null distance converts to 0, so a miss must also leave the hit's distance at 0.
        Assert.Equal(Convert.ToSingle(distance), hit.Distance, 3);
        Assert.True(distance is null || hit.Normal.Z < -0.7f);
        // A ray that starts inside a shape does not hit that shape.
        Assert.False(Rays.Cast(new Ray(new(0, 0, 10), Vector3.UnitZ), out _));
    }

    [Fact]
    public void The_nearest_running_collider_within_reach_and_mask_wins()
    {
        // The list must be built once here, as a lazy query would create new objects at each
        // enumeration.
        var boxes = Enumerable
            .Range(1, 3)
            .Select(z => new SceneObject { Position = new(0, 0, 2 * z), Layer = z })
            .ToList();
        boxes.ForEach(box => box.Add<BoxCollider>());
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        boxes[0].Active = false;

        Assert.True(Rays.Cast(ray, out var hit) && hit.Object == boxes[1]);
        Assert.True(Rays.Cast(ray, out hit, layerMask: 1 << 3) && hit.Object == boxes[2]);
        // The nearest active box is centred at 4 and its face is at 3.5, just out of reach.
        Assert.False(Rays.Cast(ray, out _, maxDistance: 3));
    }

    [Fact]
    public void No_ray_slips_through_the_ground_not_even_along_an_edge()
    {
        const int Side = 20;
        var points = Enumerable.Range(0, Side * Side).Select(i => new Vector3(i % Side, i % Side * 0.5f, i / Side));
        // Each grid square gives two triangles that share the diagonal from i + 1 to i + Side; the
        // last column and row start no square.
        var indices = Enumerable
            .Range(0, Side * (Side - 1))
            .Where(i => i % Side < Side - 1)
            .SelectMany(i => new[] { i, i + Side, i + 1, i + 1, i + Side, i + Side + 1 });
        new SceneObject { Position = Vector3.UnitY }.Add(new MeshCollider { Triangles = new([.. points], indices) });

        // These points satisfy x + z = 19, so each ray falls exactly on a shared diagonal or a
        // corner, where rounding could open a gap.
        for (var x = 0f; x <= Side - 1; x += 0.25f)
        {
            Assert.True(Rays.Cast(new Ray(new(x, 50, Side - 1 - x), -Vector3.UnitY), out var hit));
            Assert.Equal(1 + x / 2, hit.Point.Y, 3);
            Assert.True(hit.Normal.Y > 0);
        }
    }

    [Fact]
    public void A_trigger_reports_each_entry_and_exit_once_to_both_objects()
    {
        var zone = new SceneObject("zone") { EulerAngles = new(0, 45, 0) };
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(4) });
        // The walker is 3.11 from the centre along the diagonal, beyond the turned face at 2 plus
        // its own radius 0.5, though within the zone's upright bounds. At 1.6 the distance is
        // 2.26, so they touch.
        var walker = new SceneObject("walker") { Position = new(2.2f, 0, 2.2f) };
        walker.Add<CapsuleCollider>();
        var (zoneHeard, walkerHeard) = (zone.Add<Listener>().Heard, walker.Add<Listener>().Heard);

        Step();
        Assert.Empty(zoneHeard);
        walker.Position = new(1.6f, 0, 1.6f);
        Step(3);
        walker.DestroyNow();
        Step(3);

        Assert.Equal(["+walker", "-walker"], zoneHeard);
        // The walker was destroyed inside the zone, so only the zone hears of the exit.
        Assert.Equal(["+zone"], walkerHeard);
    }

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        protected override void OnTriggerEntered(Collider other) => Heard.Add($"+{other.Object.Name}");

        protected override void OnTriggerLeft(Collider other) => Heard.Add($"-{other.Object.Name}");
    }
}
