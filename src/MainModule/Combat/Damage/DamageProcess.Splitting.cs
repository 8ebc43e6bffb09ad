namespace ComponentSystem;

// Spreading one result over several groups of numbers. Each carries the final health, and the shares need not add up.
public sealed partial class DamageProcess
{
    /// <summary>The values of SKDAMAGESHOWTYPE.</summary>
    private enum Split
    {
        None,
        Once,
        Repeated,
        Separate,
        RandomParts,
    }

    public static bool IsDelayDamages(int baseSkillId) =>
        LoadConfigManager.DelayDamageShowContainer.GetDamageShow(baseSkillId) is { SKDAMAGESHOWTYPE: > 0 };

    /// <summary>
    /// Appends a number for each part of the effect that has a look of its own. Each carries the effect's parts as well,
    /// or applying it would take the shield that the blow left for gone.
    /// </summary>
    public static void AddExtraDelayDamageInfo(DelayDamageInfos group, SkillEffectMsg effect)
    {
        var (target, attacker) = (effect.TargetFighterID, effect.AttackFighterID);
        // By index: the message's list hands out a new enumerator to each foreach, and this runs for every blow.
        var parts = effect.SkillDmgEffect;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] is { AtkType: not 0, Dmg: not 0 } part)
                group.delayDamageInfos.Add(
                    DelayDamageInfo.Allocate(
                        0,
                        target,
                        attacker,
                        part.Dmg,
                        effect.Hp,
                        effect.HpMax,
                        part.AtkType,
                        extend: DelayDamageInfo.PartsOf(effect)
                    )
                );
        }
    }

    public void InitialSkillDelayDamages(string attackerId, int baseSkillId, SkillResultMsg result)
    {
        if (LoadConfigManager.DelayDamageShowContainer.GetDamageShow(baseSkillId) is not { } row)
            return;

        var split = (Split)row.SKDAMAGESHOWTYPE;
        foreach (var (delay, factor) in MomentsOf(row))
        {
            var group = DelayDamageInfos.Allocate(baseSkillId, attackerId, []);
            for (var i = 0; i < result.SkillEffect.Count; i++)
            {
                var effect = result.SkillEffect[i];
                var share = split == Split.RandomParts ? RandomShare(effect.Dmg, row) : Share(effect.Dmg, factor);
                group.delayDamageInfos.Add(DelayDamageInfo.Allocate(effect, share, baseSkillId, row.SKILLID));
                AddExtraDelayDamageInfo(group, effect);
            }

            DelayActList.Add(
                DelayActPerformInfo.Allocate(
                    split is Split.Once or Split.RandomParts ? attackerId : null,
                    Clock.Time + delay,
                    eDelayActionType.SkillDamageActionInfo,
                    eDelayActTriggerType.Time,
                    group,
                    result.SkillID
                )
            );
        }
    }

    /// <summary>The delay in seconds and the share of the damage of each group.</summary>
    private static IEnumerable<(float Delay, float Factor)> MomentsOf(Config_delaydamageshow row)
    {
        (float Delay, float Factor)[] blows =
        [
            (row.DAMAGE1DELAY, row.DAMAGE1PERECENT),
            (row.DAMAGE2DELAY, row.DAMAGE2PERECENT),
            (row.DAMAGE3DELAY, row.DAMAGE3PERECENT),
            (row.DAMAGE4DELAY, row.DAMAGE4PERECENT),
        ];
        switch ((Split)row.SKDAMAGESHOWTYPE)
        {
            case Split.None:
                return [];
            case Split.Once:
                return [blows[0]];
            case Split.Repeated:
                var repeats = Enumerable.Range(1, Math.Max(0, (int)Math.Ceiling((decimal)row.LOOPDAMAGECOUNT)));
                return [blows[0], .. repeats.Select(n => (blows[0].Delay + blows[1].Delay * n, blows[1].Factor))];
            case Split.Separate:
                return blows.Where(blow => blow.Delay > 0);
            case Split.RandomParts:
                return Enumerable.Repeat(((float)row.DELAY_TIME, 0f), Math.Max(0, row.DELAY_NUMBER));
            default:
                EngineLog.Error($"no this type damageshow type == {row.SKDAMAGESHOWTYPE}");
                return [];
        }
    }

    // Decimals keep a tenth exact, and a damage of any size whole.
    private static long Share(long damage, float factor) => long.CreateSaturating(damage * (decimal)factor);

    private static long RandomShare(long damage, Config_delaydamageshow row)
    {
        var percent = Dice.Range(row.DELAY_MIN, row.DELAY_MAX);
        return long.CreateSaturating(Math.Ceiling((decimal)damage * percent / (100 * row.DELAY_NUMBER)));
    }
}
