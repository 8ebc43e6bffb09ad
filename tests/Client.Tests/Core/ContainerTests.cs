/*
 * Checks the client's containers and state machine, one test to each kind. The ordered map is run
 * through random scripts beside plain lists that predict its answers; the others follow fixed
 * sequences that end in a comparison of contents, identity or trace.
 */
using CsCheck;

namespace Lanternfall.Client.Tests.Core;

public sealed class ContainerTests
{
    [Fact]
    public void A_walk_of_an_ordered_map_meets_each_surviving_entry_once_whatever_happens_during_it()
    {
        // A positive number adds its key, a negative one removes it, and zero takes one step of the walk.
        Gen.Int[-12, 12]
            .Array[0, 400]
            .Sample(
                script =>
                {
                    // The model of the map's key order. Keys start at 1, which leaves 0 free to
                    // mean that the walk has ended.
                    var order = Enumerable.Range(1, 12).ToList();
                    var map = new OrderedMap<int, int>(order.Select(key => KeyValuePair.Create(key, key)));
                    // What the walk still has to meet. Keys added during the walk are not put
                    // here, so even one that is removed and added back must not turn up.
                    var unvisited = order.ToList();
                    var walk = map.GetEnumerator();
                    foreach (var step in script)
                    {
                        if (step > 0 && map.TryAdd(step, step))
                            order.Add(step);
                        else if (step < 0)
                            Assert.Equal(order.Remove(-step), map.Remove(-step));
                        else if (step == 0)
                            Assert.Equal(unvisited.Shift(), walk.MoveNext() ? walk.Current.Key : 0);
                        // Matters only for a removal: for other steps the negated number is no key
                        // in the list.
                        unvisited.Remove(-step);
                    }

                    Assert.Equal(order, map.Keys);
                    Assert.All(order, key => Assert.Equal(key, map[key]));
                },
                iter: 500
            );
    }

    [Fact]
    public void A_pool_grows_in_steps_and_never_hands_one_record_out_twice()
    {
        var pool = new ObjectPool<object>(initialSize: 5, growthStep: 2);
        // The sixth record exceeds the initial five, so the pool grows by one step of two, to 7.
        var records = Enumerable.Range(0, 6).Select(_ => pool.Allocate()).ToArray();
        Assert.Equal((6, 7), (records.Distinct().Count(), pool.Size));

        pool.Release(records[0]);
        // The second release must be ignored, or the next two allocations would both return this
        // record.
        pool.Release(records[0]);
        Assert.Same(records[0], pool.Allocate());
        Assert.DoesNotContain(pool.Allocate(), records);

        PoolRegistry.ResetAll();
        // The record was handed out before the reset, and the pool does not give it out again
        // afterwards.
        pool.Release(records[1]);
        Assert.DoesNotContain(pool.Allocate(), records);
    }

    [Fact]
    public void Locked_containers_lose_nothing_between_threads_and_survive_a_failure()
    {
        var queue = new TQueue<int>();
        var drained = new TList<int>();
        Parallel.For(
            0,
            10_000,
            number =>
            {
                queue.Enqueue(number);
                // Each round drains after its own enqueue, so nothing can remain in the queue once
                // all rounds are done, whichever thread took a number.
                drained.AddRange(queue.DequeueAll());
            }
        );

        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        // Adding from inside ForEach asks for a lock that the thread already holds. The lines
        // after it work only if both failures released their locks.
        Assert.Throws<LockRecursionException>(() => drained.ForEach(drained.Add));
        foreach (var number in drained.Take(1))
            queue.Enqueue(number);
        // Sorted first, because the threads drain in no fixed order.
        Assert.Equal(Enumerable.Range(0, 10_000), drained.Order());
        Assert.Single(queue);
    }

    [Fact]
    public void A_multi_map_drops_a_key_with_its_last_value_and_reuses_the_list()
    {
        var map = new UnOrderMultiMap<string, int>();
        map.Add("a", 1);
        // Equal values are kept twice, so the key survives the first removal and goes with the
        // second.
        map.Add("a", 1);
        var list = map["a"];
        Assert.True(map.Remove("a", 1) && map.ContainsKey("a"));
        Assert.True(map.Remove("a", 1) && !map.ContainsKey("a"));

        map.Add("b", 2);
        // The emptied list now serves another key, so a list held on to after its key is gone may
        // fill with foreign values.
        Assert.Same(list, map["b"]);
        Assert.Equal([2], map.GetAll("b"));
    }

    [Fact]
    public void A_state_may_ask_for_the_next_while_it_is_entered()
    {
        var trace = new List<string>();
        var machine = new IStateMachine<List<string>, int>(trace);
        machine.AddState(1, new State());
        // The request comes in the middle of entering 2; the trace shows 2 left properly before 3
        // is entered.
        machine.AddState(2, new State(() => machine.ChangeState(3)));
        machine.AddState(3, new State());
        machine.AddState(3, new State(() => Assert.Fail("The first registration stays.")));
        machine.SetCurrState(machine.GetState(1));

        machine.Start();
        // No state 9 is registered, so the request changes nothing and leaves no trace.
        machine.ChangeState(9);
        machine.ChangeState(2);
        machine.Step();
        machine.Clear();

        Assert.Equal("+1 -1 +2 -2 +3 3 -3", string.Join(' ', trace));
        // Clear leaves state 3 and sets the current id to 0, but the previous id stays at 2.
        Assert.Equal((0, 2), (machine.GetCurrStateID(), machine.GetPrevStateID()));
    }

    private sealed class State(Action? onEnter = null) : IState<List<string>, int>
    {
        public override bool CheckTransition() => true;

        public override void Enter()
        {
            // Written before the callback, so that +2 stands ahead of the change it triggers.
            Owner.Add($"+{Fsm}");
            onEnter?.Invoke();
        }

        public override void Execute() => Owner.Add($"{Fsm}");

        public override void Exit() => Owner.Add($"-{Fsm}");
    }
}
