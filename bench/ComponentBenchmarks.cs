/*
 * Measures the component system's update, event and message paths against a standing population.
 * Setup hands this assembly's types to the event system, then creates one Manager and 2,500 Body
 * entities, each with a Walker. The benchmarks reuse that population, and the private classes at
 * the end do next to no work, so the time is mostly dispatch.
 */
using BenchmarkDotNet.Attributes;

namespace Lanternfall.Bench;

/// <summary>The core's steady traffic, none of which may allocate.</summary>
[MemoryDiagnoser]
public class ComponentBenchmarks
{
    private const int Entities = 2_500;

    /// <summary>
    /// Holds the last Walker created, since each turn of the setup loop overwrites it.
    /// </summary>
    private Walker sender = null!;

    [GlobalSetup]
    public void CreateFiveThousandComponents()
    {
        Game.EventSystem.CollectMsgAndEvent(typeof(ComponentBenchmarks).Assembly.GetTypes());
        ComponentFactory.Create<Manager>();
        // Body and Walker both ask for OnUpdate, so 2,500 pairs give 5,000 updated components.
        for (var i = 0; i < Entities; i++)
            sender = ComponentFactory.Create<Body>().AddComponent<Walker>();
    }

    [Benchmark]
    public void FrameOverFiveThousandComponents()
    {
        Game.Update();
        Game.LateUpdate();
    }

    [Benchmark]
    public void RaiseEvent() => Game.EventSystem.Run("Moved", 7, Vector3.One);

    [Benchmark]
    public void SendInsideEntity() => sender.SendMsg(LocomotorComponentMsg.ForceMoveTo, Vector3.One, 0.5f);

    [Benchmark]
    public void SendGlobally() => MsgCenter.SendToMsg(PublicGobalMsg.LeaveHide, 7);

    [ComponentEvent(ComponentEventType.OnUpdate)]
    private sealed class Body : GameEntity
    {
        private int frames;

        public override void OnUpdate() => frames++;
    }

    [ComponentEvent(ComponentEventType.OnUpdate)]
    [ComponentMsg(false, typeof(LocomotorComponentMsg))]
    private sealed class Walker : BaseComponent
    {
        private (Vector3 Target, float Seconds) move;

        public override void OnUpdate() => move.Seconds++;

        /// <summary>
        /// The types read must match the arguments that SendInsideEntity passes, a Vector3 and a
        /// float.
        /// </summary>
        public override void ProcessEvent(MsgBase msg) => move = msg.Read<Vector3, float>();
    }

    [ComponentMsg(true, PublicGobalMsg.LeaveHide)]
    private sealed class Manager : BaseComponent
    {
        private int total;

        public override void ProcessEvent(MsgBase msg) => total += msg.Read<int>();
    }

    [Event("Moved")]
    private sealed class Listener : AEvent<int, Vector3>
    {
        private Vector3 total;

        /// <summary>
        /// Its parameter types match the 7 and Vector3.One that RaiseEvent passes, so each run adds
        /// 7 to every axis.
        /// </summary>
        public override void Run(int a, Vector3 b) => total += a * b;
    }
}
