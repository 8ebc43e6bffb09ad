/*
 * Checks when components start, update and are destroyed, how disposed ones are reused, and how an
 * entity owns its parts. The tests call Game.Update and Game.LateUpdate by hand, so the trace
 * between two checks holds just the passes they asked for.
 */
namespace Lanternfall.Client.Tests.Core;

public sealed class ComponentTests : ComponentFixture
{
    [Fact]
    public void Only_declared_passes_run_and_a_newcomer_is_updated_before_it_starts()
    {
        // This probe inherits the update methods but does not declare those passes, so it must
        // leave no trace.
        Make<OtherPart>("idle");
        var parent = Make<Part>("a");
        parent.Also = () =>
        {
            // Cleared first, so that the next update does not make another "b".
            parent.Also = null;
            Make<Part>("b");
        };

        Game.Update();
        AssertTrace("a.start a.update b.update");
        Game.Update();
        Game.LateUpdate();
        AssertTrace("b.start a.update b.update a.late b.late");
    }

    [Fact]
    public void Switching_off_pauses_updates_but_ends_late_updates_for_good()
    {
        var part = Make<Part>("a");
        part.SetActive(false);
        Game.Update();
        Game.LateUpdate();
        part.SetActive(true);
        Game.Update();
        Game.LateUpdate();
        // The late pass that ran while the part was off has dropped it, so switching it on again
        // brings back a.update but no a.late.
        AssertTrace("a.start a.update");
    }

    [Fact]
    public void A_failing_update_is_logged_each_frame_and_stops_nobody()
    {
        Make<Part>("a").Also = () => throw new InvalidOperationException("broken");
        Make<Part>("b");
        Game.Update();
        Game.Update();
        AssertTrace("a.start b.start a.update b.update a.update b.update");
        Assert.Equal(2, Engine.Errors.Expect("broken:"));
    }

    [Fact]
    public void A_disposed_component_is_reused_once_under_a_new_id()
    {
        var part = Make<Body>("body").AddComponent<Part>("a");
        var oldId = part.GUID;
        part.SetActive(false);
        part.Dispose();
        // If the second disposal also returned the part to the pool, both "b" and "c" below would
        // receive the same object.
        part.Dispose();

        Assert.Same(part, Make<Part>("b"));
        Assert.NotSame(part, Make<Part>("c"));
        // Reuse wipes the old state: the part is enabled although it was switched off before
        // disposal, and it has no parent.
        Assert.Equal((oldId + 1, true, null), (part.GUID, part.enable, part.Parent));
        Assert.Null(Game.EventSystem.Get(oldId));
        Game.Update();
        AssertTrace("a.destroy b.start c.start b.update c.update");
    }

    [Fact]
    public void An_entity_holds_one_part_of_each_exact_type_and_is_destroyed_after_them()
    {
        // A fixed id makes the refusal's message predictable.
        var body = ComponentFactory.Create<Body>("body", guid: 1234);
        body.AddComponent<OtherPart>("a").Also = () => throw new InvalidOperationException("broken");
        body.AddComponent<Body>("child").AddComponent<Part>("b");

        var refusal = Assert.Throws<InvalidOperationException>(() => body.AddComponent<OtherPart>("again"));
        Assert.Equal("AddComponent, component already exist, id: 1234, component: OtherPart", refusal.Message);
        // The look-up goes by exact type, so the OtherPart is not found as a Part although it
        // derives from it.
        Assert.Null(body.GetComponent<Part>());

        body.Dispose();
        // Parts go in the order they were added, with a child's own parts before the child and the
        // owner last. The exception thrown by "a" does not break the chain.
        AssertTrace("a.destroy b.destroy child.destroy body.destroy");
        Assert.Empty(body.GetComponents());
        Engine.Errors.Expect("broken");
    }
}
