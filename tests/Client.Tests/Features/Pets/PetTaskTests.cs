using com.game.data.bean;
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Pets;

/// <summary>The errands' order and refresh price, which the client works out on its own clock.</summary>
public sealed class PetTaskTests : IDisposable
{
    /// <summary>When the running errands were accepted, in milliseconds: the first takes 30 minutes, the second 60.</summary>
    private const long Accepted = 1_000_000_000_000L;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public PetTaskTests() =>
        LoadConfigManager.PetTaskContainer = TableWriter.Build<Config_pet_entrustContainer>(
            "Id QUALITY COST_TIME",
            "1 3 30",
            "2 1 60"
        );

    public void Dispose() => engine.Dispose();

    private static PetData Pets => PadDataManager.PadPetData;

    private static PetEntrustMsg Task(int id, int entrust, int state, long acceptTime = 0) =>
        new()
        {
            Id = id,
            EntrustId = entrust,
            State = state,
            AcceptTime = acceptTime,
        };

    /// <summary>
    /// Finished errands come first, then offered, then running ones; in each the higher quality, then the higher number.
    /// A running errand whose time is up on the client's clock counts as finished from that second on.
    /// </summary>
    [Theory]
    [InlineData(1_000_001_799L, new[] { 5, 2, 1, 3, 4, 6 }, 1)]
    [InlineData(1_000_001_800L, new[] { 3, 5, 2, 1, 4, 6 }, 2)]
    public void Errands_sort_finished_then_offered_then_running(long nowSeconds, int[] order, int runningState)
    {
        APP.Instance.timer.SetServerTime(nowSeconds * 1000);
        var running = Task(3, 1, 1, Accepted);
        Pets.PetTaskList =
        [
            Task(1, 1, 0),
            Task(2, 1, 0),
            running,
            Task(4, 2, 1, Accepted),
            Task(5, 2, 2),
            Task(6, 99, 2),
        ];

        Pets.SortPetTask();

        Assert.Equal(order, Pets.PetTaskList.Select(task => task.Id));
        Assert.Equal(runningState, running.State);
    }

    /// <summary>With fewer than two errands on offer the refresh is free; otherwise it takes the refresh item or more.</summary>
    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 0, 1, 2 }, 0)]
    [InlineData(new[] { 0, 0 }, 2)]
    public void A_refresh_is_free_while_fewer_than_two_errands_are_offered(int[] states, int refresh)
    {
        Pets.PetTaskList = [.. states.Select((state, i) => Task(i + 1, 1, state))];

        Assert.Equal(refresh, Pets.GetPeTaskRefreshState(out var owned));
        Assert.Equal(0, owned);
    }

    /// <summary>Each required value takes the weakest free pet that meets it and is not taken yet; a pet goes once.</summary>
    [Theory]
    [InlineData(2, new long[] { 2, 1 })]
    [InlineData(1, new long[] { 1 })]
    public void One_key_sends_a_different_pet_for_each_of_two_like_conditions(int free, long[] chosen)
    {
        foreach (var (id, star) in new[] { (1L, 3), (2L, 2), (3L, 5) }.Take(free).Append((3L, 5)))
            Pets.PetInfos.Add(
                new PetInfo(7001)
                {
                    Id = id,
                    StarLevel = star,
                    InTask = id == 3,
                }
            );
        var conditions = new Dictionary<int, List<int>> { [(int)PetData.PetTaskCondition.StarKey] = [2, 2] };

        Assert.Equal(chosen, Pets.GetOneKeyPutTaskPet(conditions));
    }
}
