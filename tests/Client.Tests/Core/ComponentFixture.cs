/*
 * Provides probe components that write what happens to them into a shared trace, as words such as
 * "a.update". The constructor empties the trace and registers the classes of the test's own
 * namespace with the event system. Derived tests create probes with Make, run the game's passes
 * and compare the order of calls with AssertTrace.
 */
namespace Lanternfall.Client.Tests.Core;

/// <summary>An event system that knows this folder's probe classes, and a trace of what they did.</summary>
public abstract class ComponentFixture : IDisposable
{
    protected ComponentFixture()
    {
        Trace.Clear();
        var (classes, area) = (GetType().Assembly.GetTypes(), GetType().Namespace);
        Game.EventSystem.CollectMsgAndEvent([.. classes.Where(type => type.Namespace == area)]);
    }

    /// <summary>
    /// Static, because the probes hold no reference to the fixture; entries left by an earlier test
    /// are therefore cleared in the constructor.
    /// </summary>
    protected static List<string> Trace { get; } = [];

    /// <summary>
    /// Initialisers run before the constructor's body, so the engine exists when the classes are
    /// collected.
    /// </summary>
    protected TestEngine Engine { get; } = new();

    public void Dispose() => Engine.Dispose();

    protected static void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        // Emptied after each match, so the next check covers only what happened since.
        Trace.Clear();
    }

    protected static T Make<T>(string name)
        where T : BaseComponent, new() => ComponentFactory.Create<T>(name);

    [ComponentEvent(
        ComponentEventType.OnAwake,
        ComponentEventType.OnStart,
        ComponentEventType.OnUpdate,
        ComponentEventType.OnLateUpdate,
        ComponentEventType.OnDestroy
    )]
    [ComponentMsg(false, typeof(HealthComponentMsg), PublicGobalMsg.LeaveHide)]
    protected class Part : BaseComponent
    {
        private string name = "";

        /// <summary>Runs in every update, destruction and delivery.</summary>
        public Action? Also { get; set; }

        /// <summary>
        /// Components are reused, so the action of a previous life has to be cleared here.
        /// </summary>
        public override void OnAwake(object? a) => (name, Also) = ((string)a!, null);

        public override void OnStart() => Trace.Add($"{name}.start");

        public override void OnUpdate() => Note("update");

        public override void OnLateUpdate() => Trace.Add($"{name}.late");

        public override void OnDestroy() => Note("destroy");

        public override void ProcessEvent(MsgBase msg) => Note($"{msg.Read<int>()}");

        private void Note(string what)
        {
            // Noted before the action runs, so a probe whose action throws still leaves its entry.
            Trace.Add($"{name}.{what}");
            Also?.Invoke();
        }
    }

    /// <summary>Inherits the messages of its base, but not the passes.</summary>
    [ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
    protected sealed class OtherPart : Part;

    [ComponentEvent(ComponentEventType.OnAwake)]
    [ComponentMsg(true, PublicGobalMsg.ClearManager)]
    protected sealed class Manager : Part;

    [ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
    [ComponentMsg(false, typeof(HealthComponentMsg))]
    protected sealed class Body : GameEntity
    {
        private string name = "";

        public override void OnAwake(object? a) => name = (string)a!;

        public override void OnDestroy() => Trace.Add($"{name}.destroy");

        public override void ProcessEvent(MsgBase msg) => Trace.Add($"{name}.{msg.Read<int>()}");
    }
}
