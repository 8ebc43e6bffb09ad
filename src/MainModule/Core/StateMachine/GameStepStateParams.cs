/// <summary>The base of what a game step is handed when it is entered.</summary>
public class GameStepStateParam : IStateParam;

/// <summary>The parameter of a change of step that needs no values.</summary>
public sealed class EmptyGameStepStatParams : GameStepStateParam
{
    private static readonly ObjectPool<EmptyGameStepStatParams> pools = new(initialSize: 20, growthStep: 10);

    public static EmptyGameStepStatParams Allocate() => pools.Allocate();

    public static void Release(EmptyGameStepStatParams record) => pools.Release(record);
}

/// <summary>The map that a change of map leads to.</summary>
public sealed class ChangeMapStateParam : GameStepStateParam
{
    private static readonly ObjectPool<ChangeMapStateParam> pools = new(initialSize: 5, growthStep: 5);

    public int MapID { get; set; }

    public static ChangeMapStateParam Allocate(int mapId)
    {
        var record = pools.Allocate();
        record.MapID = mapId;
        return record;
    }

    public static void Release(ChangeMapStateParam record)
    {
        record.MapID = 0;
        pools.Release(record);
    }
}
