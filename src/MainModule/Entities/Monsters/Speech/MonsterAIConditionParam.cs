/*
 * Carries the details of an event from its sender to the conditions, with one class for each shape
 * of data. A condition tests the class it is given and fails on one it does not expect, so the
 * sender has to pair the check type with the matching class. Each class has its own pool, and a
 * released object may be handed out again, so nobody may hold on to one after its check.
 */
namespace QK;

/// <summary>What has happened to a monster.</summary>
public enum eMonsterAICheckParamType
{
    None,
    Hp,
    KillNum,
    KillCarr,
    Death,
    /// <summary>
    /// Raised by the monster's own component when its poll finds the waiting time over.
    /// </summary>
    RandomTime,
    ReleaseSkill,
}

/// <summary>The details of what has happened. The sender allocates one, has it checked, and releases it at once.</summary>
public class MonsterAIConditionParam;

/// <summary>
/// Serves the random and death checks, whose conditions do not read the details.
/// </summary>
public sealed class EmptyMonsterAIConditionParam : MonsterAIConditionParam
{
    private static readonly ObjectPool<EmptyMonsterAIConditionParam> pool = new(initialSize: 20, growthStep: 10);

    public static EmptyMonsterAIConditionParam Allocate() => pool.Allocate();

    public static void Release(EmptyMonsterAIConditionParam param) => pool.Release(param);
}

public sealed class HpMonsterAIConditionParam : MonsterAIConditionParam
{
    private static readonly ObjectPool<HpMonsterAIConditionParam> pool = new(initialSize: 20, growthStep: 10);

    /// <summary>
    /// Both old and new health are needed to see a threshold being crossed. With a maximum of 1000
    /// and a limit of 30 per cent, a fall from 350 to 280 passes, but one from 280 to 200 does not.
    /// </summary>
    public long PreHpValue;
    public long NewHpValue;
    public long MaxHpValue;

    public static HpMonsterAIConditionParam Allocate(long preHp, long newHp, long maxHp)
    {
        var param = pool.Allocate();
        (param.PreHpValue, param.NewHpValue, param.MaxHpValue) = (preHp, newHp, maxHp);
        return param;
    }

    public static void Release(HpMonsterAIConditionParam param)
    {
        param.PreHpValue = param.NewHpValue = param.MaxHpValue = 0;
        pool.Release(param);
    }
}

/// <summary>
/// One class serves two checks: Type tells how Param is to be read, and each kill condition tests
/// Type first.
/// </summary>
public sealed class MonsterAIKillInfoParam : MonsterAIConditionParam
{
    /// <summary><see cref="Param"/> is how many players the monster has killed.</summary>
    public const int CountType = 0;

    /// <summary><see cref="Param"/> is the career of the player that it killed.</summary>
    public const int CareerType = 1;

    private static readonly ObjectPool<MonsterAIKillInfoParam> pool = new(initialSize: 10, growthStep: 5);

    public string MonsterFighterID = "";
    public int Type;
    public int Param;

    public static MonsterAIKillInfoParam Allocate(string fighterId, int type, int value)
    {
        var param = pool.Allocate();
        (param.MonsterFighterID, param.Type, param.Param) = (fighterId, type, value);
        return param;
    }

    /// <summary>
    /// The -1 is neither CountType nor CareerType, so a cleared object matches no kill condition.
    /// </summary>
    public static void Release(MonsterAIKillInfoParam param)
    {
        (param.MonsterFighterID, param.Type, param.Param) = ("", -1, -1);
        pool.Release(param);
    }
}

public sealed class MonsterReleaseSkillInfoParam : MonsterAIConditionParam
{
    private static readonly ObjectPool<MonsterReleaseSkillInfoParam> pool = new(initialSize: 20, growthStep: 5);

    /// <summary>
    /// Compared with PARAM1 of the condition's row.
    /// </summary>
    public int SkillID;

    public static MonsterReleaseSkillInfoParam Allocate(int skillId)
    {
        var param = pool.Allocate();
        param.SkillID = skillId;
        return param;
    }

    public static void Release(MonsterReleaseSkillInfoParam param)
    {
        param.SkillID = 0;
        pool.Release(param);
    }
}
