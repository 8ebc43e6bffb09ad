/*
 * Checks that pooled damage records are filled from a message, cleared on release and kept apart
 * from each other. Blow builds the message; the tests then hold on to references across Release to
 * see what it does to the objects themselves.
 */
namespace Lanternfall.Client.Tests.Combat;

public sealed class DamageRecordTests
{
    /// <summary>
    /// Called without parts, it gives a message whose effect list is empty.
    /// </summary>
    private static SkillEffectMsg Blow(params (int Type, long Dmg, long Value)[] parts)
    {
        var effect = new SkillEffectMsg
        {
            TargetFighterID = "t",
            AttackFighterID = "a",
            Hp = 50,
            HpMax = 100,
            Hudundmg = 3,
            Hudun = 7,
        };
        foreach (var (type, dmg, value) in parts)
            effect.SkillDmgEffect.Add(
                new SkillEffectDmgMsg
                {
                    Type = type,
                    Dmg = dmg,
                    Value = value,
                }
            );
        return effect;
    }

    [Fact]
    public void Each_entry_of_a_blow_keeps_its_own_parts_and_a_release_empties_only_its_own()
    {
        // The middle part has Dmg 0 and is expected to be left out, although its Value is 5; hence
        // types 1 and 3 below.
        var blow = Blow((1, 4, 900), (2, 0, 5), (3, 6, 40));
        var first = DelayDamageInfo.Allocate(blow, 10, baseSkillId: 1, skillId: 2);
        var second = DelayDamageInfo.Allocate(blow, 20, baseSkillId: 1, skillId: 2);
        var kept = second.extendInfo;
        Assert.Equal([1, 3], first.extendInfo!.Select(part => part.type));
        Assert.Equal((3, 7, 50L, 100L), (first.HdDmg, first.Hd, first.Hp, first.MaxHp));

        // Release sets the field to null, so the list is held here to show that it is emptied too,
        // while the second entry's list keeps its 2 parts.
        var released = first.extendInfo!;
        DelayDamageInfo.Release(first);
        Assert.Empty(released);
        Assert.Null(first.extendInfo);
        Assert.Equal(("", 0L, 0), (first.TargetFighterID, first.Dmg, first.Hd));
        Assert.Equal(2, kept!.Count);
        DelayDamageInfo.Release(second);

        // No parts at all gives null, but parts that are all left out give an empty list.
        Assert.Null(DelayDamageInfo.PartsOf(Blow()));
        Assert.Empty(DelayDamageInfo.PartsOf(Blow((1, 0, 900)))!);
    }

    [Fact]
    public void A_released_action_is_never_pending_and_a_released_part_is_handed_out_clean()
    {
        var act = DelayActPerformInfo.Allocate(
            "a",
            1.5f,
            eDelayActionType.SkillDamageActionInfo,
            eDelayActTriggerType.Time,
            new object(),
            9
        );
        Assert.False(act.IsSent);
        DelayActPerformInfo.Release(act);
        Assert.Equal((true, null, 0, eDelayActTriggerType.None), (act.IsSent, act.Data, act.skillIID, act.TriggerType));
        DelayActPerformInfo.Release(null);

        var part = DamageInfoExtend.Allocate(1, 4, 900, 2, 3);
        Assert.Equal((1, 4, 900, 2, 3), (part.type, part.dmg, part.value, part.effect1, part.effect2));
        DamageInfoExtend.Release(part);
        DamageInfoExtend.Release(part);
        // Read before the next Allocate, so the zeros come from Release. The second release above
        // must do no harm.
        Assert.Equal((0, 0, 0, 0, 0), (part.type, part.dmg, part.value, part.effect1, part.effect2));
        // Getting the same object back shows reuse; it relies on nothing else taking a part in
        // between.
        Assert.Same(part, DamageInfoExtend.Allocate(0, 0, 0, 0, 0));
    }
}
