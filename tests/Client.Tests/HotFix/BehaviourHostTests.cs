/*
 * Checks how a GeneralOrmoBehaviour host creates the script class named for it, and how behaviours
 * are cloned, searched, destroyed and timed. The tests build small object trees and move time on
 * through a TestEngine that is new for each test. The later ones call a behaviour or a name
 * dictionary directly and claim the logged errors with engine.Errors.Expect.
 */
namespace Lanternfall.Client.Tests;

public sealed class BehaviourHostTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_clone_hosts_a_behaviour_of_its_own_whose_names_point_into_the_clone()
    {
        var original = new SceneObject("Lantern");
        var behaviour = original.AddGeneralComponent<GeneralScriptBehaviourFixed>()!;
        // The entry points at a child of the original, so cloning has to redirect it. Copied as it
        // stands, "flame" would still lead to the original's child.
        behaviour.Parent!.kestuObjects.Add("flame", new SceneObject("Flame", original));

        var copy = GeneralScriptBehaviourFixed.InstantiateGeneral(behaviour)!;

        Assert.NotSame(behaviour, copy);
        Assert.Same(copy.Object!.Find("Flame"), copy.FindUObj(typeof(SceneObject), "flame"));
        Assert.Same(copy.Parent, copy.FindUObj(typeof(GeneralOrmoBehaviour), "."));
    }

    [Fact]
    public void A_behaviour_clones_and_destroys_objects_without_a_host()
    {
        var stall = new SceneObject("Stall");
        var lamp = new SceneObject("Lamp", stall);
        lamp.Add(new GeneralOrmoBehaviour { scriptName = typeof(GeneralScriptBehaviour).FullName! });
        // With two hosts on the lamp, cloning the second must return its counterpart; the first
        // host found would hold the wrong class.
        var second = lamp.Add(new GeneralOrmoBehaviour { scriptName = typeof(GeneralScriptBehaviourFixed).FullName! });

        var copy = GeneralScriptBehaviour.Instantiate(second, stall);
        var plain = GeneralScriptBehaviour.Instantiate(lamp);

        Assert.NotSame(second, copy);
        Assert.Same(stall, copy.Object.Parent);
        Assert.IsType<GeneralScriptBehaviourFixed>(copy.Beh);
        Assert.Null(plain.Parent);
        GeneralScriptBehaviour.Destroy(copy.Object);
        // The three calls take effect at different times: DestroyImmediate at once, Destroy
        // without a delay by the next step, and a delay of 1 only once RunFor has passed it.
        GeneralScriptBehaviour.Destroy(plain, 1);
        GeneralScriptBehaviour.DestroyImmediate(lamp);
        Assert.True(lamp.IsDestroyed);
        engine.Step(1);
        Assert.True(copy.Object.IsDestroyed);
        Assert.False(plain.IsDestroyed);
        engine.RunFor(1.1f);
        Assert.True(plain.IsDestroyed);
    }

    [Fact]
    public void A_host_of_an_unknown_class_complains_once_and_stays_inert()
    {
        new SceneObject().Add(new GeneralOrmoBehaviour { scriptName = "NoSuchClass" });
        // Several steps are run because a host that retried its failed creation would raise the
        // error count above 1.
        engine.Step(3);

        Assert.Equal(1, engine.Errors.Expect("create beh NoSuchClass error"));
    }

    [Fact]
    public void A_host_makes_the_class_that_it_or_its_object_names_and_finds_it_by_full_or_short_name()
    {
        // No scriptName is set here, so the class comes from the object's own name.
        var named = new SceneObject("GeneralScriptBehaviourFixed").Add<GeneralOrmoBehaviour>();
        var parent = new SceneObject("Stall");
        var added = parent.AddGeneralComponent<GeneralScriptBehaviourFixed>()!;
        var child = new SceneObject("Lamp", parent);

        Assert.IsType<GeneralScriptBehaviourFixed>(named.Beh);
        Assert.Same(named, named.Beh.Parent);
        Assert.Equal("Stall", parent.Name);
        Assert.Same(added, parent.GetGeneralComponent<GeneralScriptBehaviourFixed>());
        Assert.Equal([added], parent.GetGeneralComponentsInChildren(typeof(GeneralScriptBehaviourFixed)));
        // The short name, which is the full one for a class without a namespace.
        Assert.Same(added, child.GetGeneralComponentInParent<GeneralScriptBehaviourFixed>());
    }

    [Fact]
    public void Ui_events_reach_the_public_method_of_that_name_with_as_many_objects_as_it_takes()
    {
        var behaviour = new Counter();

        // The method's parameter count decides what is passed: Pair gets "a" and "b" and "c" is
        // dropped, while None gets nothing.
        behaviour.OnUIEvent(nameof(Counter.Pair), "a", "b", "c");
        behaviour.OnUIEvent(nameof(Counter.None), "a", "b", "c");
        behaviour.OnUIEvent("Missing", null, null, null);

        Assert.Equal(["a b", "none"], behaviour.Calls);
        engine.Errors.Expect("OnUIEvent no function Missing");
    }

    [Fact]
    public void A_behaviour_keeps_at_most_201_timers_and_cancels_only_those_it_kept()
    {
        var behaviour = new SceneObject("Stall").AddGeneralComponent<GeneralScriptBehaviourFixed>()!;
        // The first 201 timers are kept. The 202nd logs the error but is still scheduled, so
        // CancelInvokeAll passes it over and it has to be cancelled by its own handle.
        var timers = Enumerable.Range(0, 202).Select(_ => behaviour.Invoke(() => { }, 60)).ToList();
        engine.Errors.Expect("Invoke method too much");

        behaviour.CancelInvokeAll();

        Assert.Equal([.. timers.SkipLast(1)], timers.Where(timer => !TimerHeap.IsPending(timer)));
        Assert.True(TimerHeap.IsPending(timers[^1]));
        behaviour.CancelInvoke(timers[^1]);
    }

    [Fact]
    public void Named_objects_keep_their_order_and_refuse_a_second_name_or_a_missing_one()
    {
        var objects = new KestuObjectDictionary("lamp", 1);
        objects.Add("rope", 2);
        // A taken name keeps its old value, so lamp stays 1 here.
        objects.AddWhithoutException("lamp", 3);
        objects.Add("oil", 4);
        objects.Remove("rope");

        Assert.Equal(["lamp", "oil"], objects.keys);
        Assert.Equal([1, 4], objects.values);
        Assert.Null(objects["wick"]);
        Assert.Throws<ArgumentException>(() => objects.Add("oil", 5));
        engine.Errors.Expect("oil Already Exist");
        // Reading a missing name gives null, but assigning to one through the indexer throws.
        Assert.Throws<KeyNotFoundException>(() => objects["wick"] = 6);
        Assert.Null(new GameObjectDictionary()["wick"]);
    }

    [Fact]
    public void A_patched_look_up_of_the_scene_object_names_decides_what_adding_and_removing_see()
    {
        var objects = new GameObjectDictionary("lamp", new SceneObject("Lamp"));
        var (method, patch) = (
            ((Func<object?, string, bool>)EveryNameIsTaken).Method,
            new PatchAttribute(0, typeof(GameObjectDictionary), nameof(GameObjectDictionary.ContainsKey))
        );
        QKHF.HotFixDelegate.Bind(method, patch);

        // The patch calls "rope" and "oil" taken, so the quiet add does nothing and Add throws.
        // The lamp went in before the patch was bound.
        objects.AddWhithoutException("rope", new SceneObject("Rope"));
        Assert.Throws<ArgumentException>(() => objects.Add("oil", null));
        engine.Errors.Expect("oil Already Exist");

        Assert.Equal(["lamp"], objects.keys);
        Assert.True(objects.ContainsKey("wick"));
    }

    /// <summary>
    /// A patch takes the instance first, then the parameters of the method it replaces.
    /// </summary>
    private static bool EveryNameIsTaken(object? self, string key) => true;

    private sealed class Counter : GeneralScriptBehaviourFixed
    {
        public List<string> Calls { get; } = [];

        public void Pair(object first, object second) => Calls.Add($"{first} {second}");

        public void None() => Calls.Add("none");
    }
}
