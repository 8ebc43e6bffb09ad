using System.Globalization;

namespace QK;

public enum eMonsterAIConditionType
{
    None,
    Random,
    AttackedWhenFullBlood,
    BloodPercent,
    KillCarrPlayer,
    KillPlayerNum,
    Death,
    ReleaseSkill,
}

/// <summary>One kind of occasion on which a monster reacts.</summary>
public interface IMonsterAICondition
{
    bool CheckCondition(Config_mosterAICondition row, MonsterEntity monster, MonsterAIConditionParam param);
}

/// <summary>Always passes, and puts the next try off by PARAM1 seconds.</summary>
public sealed class MonsterRandomCondition : IMonsterAICondition
{
    public bool CheckCondition(Config_mosterAICondition row, MonsterEntity monster, MonsterAIConditionParam param)
    {
        monster.SendMsg(MonsterAIComponentMsg.UpdateMonsterLastRandomTime, Clock.Time + row.PARAM1.ToInt());
        return true;
    }
}

/// <summary>The first hit from full health.</summary>
public sealed class MonsterWhenFullHpCondition : IMonsterAICondition
{
    public bool CheckCondition(Config_mosterAICondition row, MonsterEntity monster, MonsterAIConditionParam param) =>
        param is HpMonsterAIConditionParam hp && hp.PreHpValue == hp.MaxHpValue && hp.NewHpValue < hp.PreHpValue;
}

/// <summary>Health falls to PARAM1 per cent or below.</summary>
public sealed class MonsterBloodPercentCondition : IMonsterAICondition
{
    public bool CheckCondition(Config_mosterAICondition row, MonsterEntity monster, MonsterAIConditionParam param)
    {
        if (param is not HpMonsterAIConditionParam hp)
            return false;

        var threshold = float.Parse(row.PARAM1, CultureInfo.InvariantCulture) * hp.MaxHpValue * 0.01f;
        return threshold < hp.PreHpValue && hp.NewHpValue <= threshold;
    }
}

/// <summary>It has killed a player of career PARAM1.</summary>
public sealed class MonsterKillCarrPlayerCondition : IMonsterAICondition
{
    public bool CheckCondition(Config_mosterAICondition row, MonsterEntity monster, MonsterAIConditionParam param) =>
        param is MonsterAIKillInfoParam { Type: MonsterAIKillInfoParam.CareerType } kill
        && kill.Param == int.Parse(row.PARAM1);
}

/// <summary>Its count of killed players reaches PARAM1.</summary>
public sealed class MonsterKillPlayerNumCondition : IMonsterAICondition
{
    public bool CheckCondition(Config_mosterAICondition row, MonsterEntity monster, MonsterAIConditionParam param)
    {
        if (param is not MonsterAIKillInfoParam { Type: MonsterAIKillInfoParam.CountType } kill)
            return false;

        var count = int.Parse(row.PARAM1);
        return count > monster.GetComponent<MonsterAIComponent>()?.MonsterKillPlayerNum && kill.Param >= count;
    }
}

public sealed class MonsterDeathCondition : IMonsterAICondition
{
    public bool CheckCondition(Config_mosterAICondition row, MonsterEntity monster, MonsterAIConditionParam param) =>
        monster.IsDead;
}

/// <summary>It releases skill PARAM1, with a chance of PARAM2 per cent.</summary>
public sealed class MonsterReleaseSkillCondition : IMonsterAICondition
{
    public bool CheckCondition(Config_mosterAICondition row, MonsterEntity monster, MonsterAIConditionParam param) =>
        param is MonsterReleaseSkillInfoParam skill
        && skill.SkillID == row.PARAM1.ToInt()
        && row.PARAM2.ToInt() >= Dice.Range(0, 101);
}
