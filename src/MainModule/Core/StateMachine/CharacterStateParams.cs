/// <summary>
/// The base of a character state's parameter. The caller takes a record with <c>Allocate</c>, and the state gives it
/// back with <c>Release</c> when it is left.
/// </summary>
public class CommonStatesParams : IStateParam;

/// <summary>The parameter of a change that needs no values.</summary>
public sealed class EmptyCommonStateParams : CommonStatesParams
{
    private static readonly ObjectPool<EmptyCommonStateParams> pools = new(initialSize: 20, growthStep: 10);

    public static EmptyCommonStateParams Allocate() => pools.Allocate();

    public static void Release(EmptyCommonStateParams record) => pools.Release(record);
}

/// <summary>The effect played at a birth; 0 for none.</summary>
public sealed class BornStateParams : CommonStatesParams
{
    private static readonly ObjectPool<BornStateParams> pools = new(initialSize: 20, growthStep: 10);

    public int BornEffResId { get; set; }

    public static BornStateParams Allocate(int effectId)
    {
        var record = pools.Allocate();
        record.BornEffResId = effectId;
        return record;
    }

    public static void Release(BornStateParams record)
    {
        record.BornEffResId = 0;
        pools.Release(record);
    }
}

/// <summary>The kind of a death.</summary>
public sealed class DeathStateParams : CommonStatesParams
{
    private static readonly ObjectPool<DeathStateParams> pools = new(initialSize: 20, growthStep: 10);

    public int DeathType { get; set; }

    public static DeathStateParams Allocate(int deathType)
    {
        var record = pools.Allocate();
        record.DeathType = deathType;
        return record;
    }

    public static void Release(DeathStateParams record)
    {
        record.DeathType = 0;
        pools.Release(record);
    }
}

/// <summary>
/// The fields both attack records carry, and their filling and reset. Each record keeps its own pool; the list of tags
/// is shared, not copied.
/// </summary>
public abstract class AttackStateParamBase : CommonStatesParams
{
    public int ActionId { get; set; }
    public List<string>? AddTags { get; set; }
    public Vector2 TargetPos { get; set; }
    public Vector2 TargetMovePos { get; set; }
    public int IntParam1 { get; set; }
    public int IntParam2 { get; set; }

    protected void Fill(
        int actionId,
        List<string>? tags,
        Vector2 targetPos,
        Vector2 targetMovePos,
        int intParam1,
        int intParam2
    )
    {
        ActionId = actionId;
        AddTags = tags;
        TargetPos = targetPos;
        TargetMovePos = targetMovePos;
        IntParam1 = intParam1;
        IntParam2 = intParam2;
    }

    protected void Clear() => Fill(0, null, Vector2.Zero, Vector2.Zero, 0, 0);
}

/// <summary>The animation and target of an attack.</summary>
public sealed class AttackStateParam : AttackStateParamBase
{
    private static readonly ObjectPool<AttackStateParam> pools = new(initialSize: 20, growthStep: 10);

    public bool IsMoveSkill { get; set; }

    public static AttackStateParam Allocate(
        int actionId,
        List<string>? tags,
        Vector2 targetPos,
        int intParam1,
        int intParam2,
        bool isMoveSkill,
        Vector2 targetMovePos
    )
    {
        var record = pools.Allocate();
        record.Fill(actionId, tags, targetPos, targetMovePos, intParam1, intParam2);
        record.IsMoveSkill = isMoveSkill;
        return record;
    }

    public static void Release(AttackStateParam record)
    {
        record.Clear();
        record.IsMoveSkill = false;
        pools.Release(record);
    }
}

/// <summary>The animation and target of an attack that moves the attacker.</summary>
public sealed class AttackDisplacementStateParam : AttackStateParamBase
{
    private static readonly ObjectPool<AttackDisplacementStateParam> pools = new(initialSize: 20, growthStep: 10);

    public static AttackDisplacementStateParam Allocate(
        int actionId,
        List<string>? tags,
        int intParam1,
        int intParam2,
        Vector2 targetMovePos,
        Vector2 targetPos
    )
    {
        var record = pools.Allocate();
        record.Fill(actionId, tags, targetPos, targetMovePos, intParam1, intParam2);
        return record;
    }

    public static void Release(AttackDisplacementStateParam record)
    {
        record.Clear();
        pools.Release(record);
    }
}

/// <summary>Where a frightened character returns to.</summary>
public sealed class FearStateParam : CommonStatesParams
{
    private static readonly ObjectPool<FearStateParam> pools = new(initialSize: 20, growthStep: 10);

    public Vector2 ReturnPos { get; set; }

    /// <summary>The map on which <see cref="ReturnPos"/> lies; a point of another map is no way back.</summary>
    public int ReturnMapId { get; set; }

    public static FearStateParam Allocate(Vector2 returnPos)
    {
        var record = pools.Allocate();
        record.ReturnPos = returnPos;
        return record;
    }

    public static void Release(FearStateParam record)
    {
        (record.ReturnPos, record.ReturnMapId) = (Vector2.Zero, 0);
        pools.Release(record);
    }
}

/// <summary>The stages of fishing.</summary>
public enum eFishStep
{
    None,
    Fishing01,
    Fishing02,
    Fishing03,
    Fishing04,
}

/// <summary>The stage at which fishing starts.</summary>
public sealed class FishStateParams : CommonStatesParams
{
    private static readonly ObjectPool<FishStateParams> pools = new(initialSize: 20, growthStep: 10);

    public eFishStep FishStep { get; set; }

    public static FishStateParams Allocate(eFishStep step)
    {
        var record = pools.Allocate();
        record.FishStep = step;
        return record;
    }

    public static void Release(FishStateParams record)
    {
        record.FishStep = eFishStep.None;
        pools.Release(record);
    }
}

/// <summary>The animation of a monster that prepares a skill.</summary>
public sealed class SkillWarnningStateParams : CommonStatesParams
{
    private static readonly ObjectPool<SkillWarnningStateParams> pools = new(initialSize: 10, growthStep: 5);

    public int ActioID { get; set; }

    public static SkillWarnningStateParams Allocate(int actionId)
    {
        var record = pools.Allocate();
        record.ActioID = actionId;
        return record;
    }

    public static void Release(SkillWarnningStateParams record)
    {
        record.ActioID = 0;
        pools.Release(record);
    }
}

/// <summary>The animation and the bed of a sleeper.</summary>
public sealed class SleepStateParams : CommonStatesParams
{
    private static readonly ObjectPool<SleepStateParams> pools = new(initialSize: 20, growthStep: 10);

    public int ActioID { get; set; }
    public int bedmodelID { get; set; }

    public static SleepStateParams Allocate(int actionId, int bedModelId = 0)
    {
        var record = pools.Allocate();
        record.ActioID = actionId;
        record.bedmodelID = bedModelId;
        return record;
    }

    public static void Release(SleepStateParams record)
    {
        record.ActioID = 0;
        record.bedmodelID = 0;
        pools.Release(record);
    }
}

/// <summary>The animation of a drawn fight.</summary>
public sealed class BattleDeucedParam : CommonStatesParams
{
    private static readonly ObjectPool<BattleDeucedParam> pools = new(initialSize: 5, growthStep: 2);

    public int ActionId { get; set; }

    public static BattleDeucedParam Allocate(int actionId)
    {
        var record = pools.Allocate();
        record.ActionId = actionId;
        return record;
    }

    public static void Release(BattleDeucedParam record)
    {
        record.ActionId = 0;
        pools.Release(record);
    }
}
