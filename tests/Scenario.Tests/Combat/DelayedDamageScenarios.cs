/*
 * Feeds skill results straight to the client's message handler and checks which damage numbers
 * appear, when they appear and what they leave on the hero. Hit swaps in a delay table of a single
 * row, delivers the blow and returns its time; the running game then shows the shares, which
 * Numbers collects. Watching therefore has to begin before the blow. The last scenario goes
 * through a real cast instead.
 */
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class DelayedDamageScenarios
{
    private const int Bite = 9002;

    /// <summary>
    /// Hit puts the skill's ID in front, so a row in the test data holds the twelve values from
    /// SKDAMAGESHOWTYPE on, in this order.
    /// </summary>
    private const string Columns =
        "SKILLID SKDAMAGESHOWTYPE DAMAGE1DELAY DAMAGE1PERECENT LOOPDAMAGECOUNT DAMAGE2DELAY DAMAGE2PERECENT "
        + "DAMAGE3DELAY DAMAGE3PERECENT DELAY_NUMBER DELAY_MIN DELAY_MAX DELAY_TIME";

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    /// <summary>
    /// Delays and shares count in tenths: 3 and 7 show 700 of 1000 after 0.3 s. Type 2 shows 400 at
    /// 0.2 s, then 200 every 0.5 s. Type 3 takes its second share from the DAMAGE3 columns, so the
    /// 9 under DAMAGE2PERECENT has no effect. Type 4 divides 40,000,000,000 by its count of 2 and
    /// shows 50 percent of each half, an amount beyond 32 bits.
    /// </summary>
    [Theory]
    [InlineData("1 3 7 0 0 0 0 0 0 0 0 0", 1000, new long[] { 700 }, new[] { 0.3f })]
    [InlineData("2 2 4 25 5 2 0 0 0 0 0 0", 1000, new long[] { 400, 200, 200, 200 }, new[] { 0.2f, 0.7f, 1.2f, 1.7f })]
    [InlineData("3 2 4 0 0 9 6 3 0 0 0 0", 1000, new long[] { 400, 300 }, new[] { 0.2f, 0.6f })]
    [InlineData(
        "4 0 0 0 0 0 0 0 2 50 50 1",
        40_000_000_000,
        new[] { 10_000_000_000, 10_000_000_000 },
        new[] { 1f, 1f }
    )]
    public void A_result_is_split_as_its_row_says(string row, long damage, long[] shares, float[] delays)
    {
        using var game = TestGame.EnterWorld();
        var numbers = Numbers.Watch();
        var start = Hit(row, damage);

        game.RunFor(2);
        Assert.Equal(shares, numbers.Select(number => number.Damage));
        Assert.All(numbers.Zip(delays), pair => Assert.Equal(pair.Second, pair.First.Time - start, 0.06f));
        // The health is the Hp that the message carries, not a sum worked out from the damage.
        Assert.Equal(9, Hero.CurrentHp);
    }

    /// <summary>
    /// The parts of a blow tell what is left of the hero's shield and armour. Every number the blow is shown in, its
    /// shares and the extra number of a part with a look of its own, leaves them as the blow left them.
    /// </summary>
    [Theory]
    [InlineData("0 0 0 0 0 0 0 0 0 0 0 0")]
    [InlineData("1 3 7 0 0 0 0 0 0 0 0 0")]
    [InlineData("2 2 4 25 5 2 0 0 0 0 0 0")]
    [InlineData("3 2 4 0 0 9 6 3 0 0 0 0")]
    [InlineData("4 0 0 0 0 0 0 0 2 50 50 1")]
    public void Each_number_of_a_blow_leaves_the_shield_and_armour_that_its_parts_tell(string row)
    {
        using var game = TestGame.EnterWorld();
        var role = Game.CharacterInfo;
        var numbers = Numbers.Watch();
        Hit(
            row,
            1000,
            new SkillEffectDmgMsg
            {
                Type = (int)eSkillEffectDmgType.SHIELD,
                Dmg = 200,
                Value = 300,
            },
            new SkillEffectDmgMsg
            {
                Type = (int)eSkillEffectDmgType.ARMOR,
                Dmg = 40,
                Value = 80,
            },
            new SkillEffectDmgMsg { AtkType = 5, Dmg = 50 }
        );

        game.RunFor(2);
        Assert.Contains(numbers, number => number.Damage == 50);
        // These are the Value fields of the parts; their Dmg fields, 200 and 40, are not taken off
        // again.
        Assert.Equal((300, 80), (role.HpShield, role.Armor));
    }

    [Fact]
    public void A_bullet_brings_its_number_forward_and_clearing_drops_numbers_but_not_knock_backs()
    {
        const string Slow = "1 15 10 0 0 0 0 0 0 0 0 0";
        using var game = TestGame.EnterWorld();
        var numbers = Numbers.Watch();
        var landing = game.HeroPoint + new Vector2(2, 0);
        Hit(Slow, 1);
        Hit(Slow, 2);
        MsgCenter.SendToMsg(DamageProcessGobalMsg.InitialHitMoveDelayAct, "wolf", Hero.FighterID, 2, landing);

        // Both blows wait 1.5 s. The trigger releases only the first, and the clearing then drops
        // the second; in the other order no number would be left to bring forward.
        MsgCenter.SendToMsg(DamageProcessGobalMsg.TriggerBulletDelayDamage, "wolf", Bite);
        MsgCenter.SendToMsg(DamageProcessGobalMsg.ClearAllDelayAction);
        game.RunFor(2);
        Assert.Equal(1, Assert.Single(numbers).Damage);
        Assert.True(Vector2.Distance(game.HeroPoint, landing) < 0.3f);
    }

    [Fact]
    public void The_sword_combos_last_stroke_shows_its_blow_as_a_cut_and_a_thrust()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 15);
        game.DrawWeapon();
        var dummy = game.SpawnMonster(SampleIds.Boar, east: 2);
        dummy.Hp = int.MaxValue;
        var numbers = Numbers.Watch();
        game.Cast(100, 0.7f);
        game.Cast(100, 0.7f);
        // The first two strokes lead up to skill 102; the counts taken here keep their numbers and
        // messages out of the check.
        var (before, heard) = (numbers.Count, game.Sandbox.Sent.Count);

        game.Cast(100, 0.7f);
        var blow = game
            .Sandbox.Sent.Skip(heard)
            .OfType<S_RELEASE_SKILL>()
            .Single(release => release.SkillResult.SkillID == 102)
            .SkillResult.SkillEffect.Single(effect => effect.TargetFighterID == dummy.FighterId);
        var shown = numbers.Skip(before).Where(number => number.Target == dummy.FighterId).ToList();
        // Integer division cuts each share: a blow of 57 would show 22 and 34.
        Assert.Equal([blow.Dmg * 4 / 10, blow.Dmg * 6 / 10], shown.Select(number => number.Damage));
        Assert.Equal(0.1f, shown[1].Time - shown[0].Time, 0.04f);
    }

    /// <summary>Lets a result arrive for a skill with this row, and gives the game time of its arrival.</summary>
    private static float Hit(string row, long damage, params SkillEffectDmgMsg[] parts)
    {
        // The table is static and replaced on each call, so it has to be in place before the
        // result is handled below.
        LoadConfigManager.DelayDamageShowContainer = TableWriter.Build<Config_delaydamageshowContainer>(
            Columns,
            $"{Bite} {row}"
        );
        var effect = new SkillEffectMsg
        {
            TargetFighterID = Hero.FighterID,
            Dmg = damage,
            Hp = 9,
            SkillDmgEffect = { parts },
        };
        var result = new SkillResultMsg
        {
            AtkFighterID = "wolf",
            SkillID = Bite,
            SkillEffect = { effect },
        };
        new SReleaseSkill { Msg = new S_RELEASE_SKILL { SkillResult = result } }.action();
        return Clock.Time;
    }
}
