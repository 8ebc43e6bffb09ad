/*
 * Checks how events reach their listeners, both those run by name through Game.EventSystem and the
 * typed ones of GameEvents. Listeners write to Trace, and each test compares the whole trace, so a
 * missing, extra or misplaced call shows. The nested listeners at the end are bound by their
 * [Event] attributes, while proxies and typed listeners are added by the tests.
 */
namespace Lanternfall.Client.Tests.Core;

public sealed class EventTests : ComponentFixture
{
    /// <summary>
    /// Counter takes one int and the proxy takes anything. 1 reaches both, and Tuesday becomes 2
    /// under a name without a proxy. 3L, null and the call with two values each fail in Counter
    /// alone, so only the proxy leaves a trace, and each failure is logged once under its own
    /// exception name.
    /// </summary>
    [Fact]
    public void Arguments_are_converted_and_a_mismatch_only_fails_its_own_listener()
    {
        Game.EventSystem.RegisterEvent("Count", new EventProxy(values => Trace.Add($"proxy{values.Count}")));
        Game.EventSystem.Run("Nobody", 1);
        Game.EventSystem.Run("Count", 1);
        Game.EventSystem.Run("CountToo", DayOfWeek.Tuesday);
        Game.EventSystem.Run("Count", 3L);
        Game.EventSystem.Run<object?>("Count", null);
        Game.EventSystem.Run("Count", 4, "extra");

        AssertTrace("1 proxy1 2 proxy1 proxy1 proxy2");
        foreach (var failure in new[] { "InvalidCast", "NullReference", "NotImplemented" })
            Assert.Equal(1, Engine.Errors.Expect(failure));
    }

    [Fact]
    public void Classes_with_a_fixed_order_run_in_it_whatever_their_order_in_the_module()
    {
        Game.EventSystem.Run("Ordered");
        AssertTrace("map follower");
    }

    [Fact]
    public void Typed_listeners_run_in_order_and_share_one_form()
    {
        const eGameEventTypes LevelUp = eGameEventTypes.MainPlayerLevelUp;
        static void Note(uint level) => Trace.Add($"{level}");

        GameEvents.TriggerCheckEvent(LevelUp, 1u);
        GameEvents.AddGameEvent<uint>(LevelUp, Note);
        // Added twice, Note runs twice for 2u; one removal leaves one call for 3u, and the second
        // leaves no callback at all.
        GameEvents.AddGameEvent<uint>(LevelUp, Note);
        Assert.Throws<InvalidCastException>(() => GameEvents.AddGameEvent(LevelUp, () => { }));
        Assert.Throws<InvalidCastException>(() => GameEvents.TriggerCheckEvent(LevelUp, "two"));
        GameEvents.TriggerCheckEvent(LevelUp, 2u);
        GameEvents.RemoveGameEvent<uint>(LevelUp, Note);
        GameEvents.TriggerCheckEvent(LevelUp, 3u);
        GameEvents.RemoveGameEvent<uint>(LevelUp, Note);

        AssertTrace("2 2 3");
        Assert.False(GameEvents.GetCallBack(LevelUp, out _));
        Engine.Errors.Expect("EventType MainPlayerLevelUp");
    }

    // The patch tests load this assembly as a feature module, so its event classes suit both modules.
    [Event("Count")]
    [Event("CountToo")]
    private sealed class Counter : AEvent<int>, QKHF.IEvent
    {
        public override void Run(int a) => Trace.Add($"{a}");
    }

    /// <summary>
    /// Stands before the map listener, so running in declaration order would give "follower map"
    /// and fail the test.
    /// </summary>
    [Event("Ordered")]
    private sealed class FollowerComponent_Common_OnMapChangeFinished : AEvent, QKHF.IEvent
    {
        public override void Run() => Trace.Add("follower");
    }

    [Event("Ordered")]
    private sealed class MapComponent_Common_OnMapChangeFinished : AEvent, QKHF.IEvent
    {
        public override void Run() => Trace.Add("map");
    }
}
