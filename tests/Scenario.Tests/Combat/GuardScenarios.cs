using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>Shields and armour that buffs give: they take blows before the health does, and the head shows them.</summary>
public sealed class GuardScenarios
{
    private const int ArcaneWard = 20401;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void Arcane_ward_shields_its_caster_until_the_blows_break_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20, career: 2);
        var role = Game.CharacterInfo;
        game.DrawWeapon();
        while (!Hero.ContainsBuff(BuffIds.ArcaneWard))
            game.Cast(ArcaneWard, 0.3f);
        game.RunUntil(() => role.HpShield > 0);
        var whole = game.Me.MaxHp / 4;
        Assert.Equal((whole, whole), (game.Me.Shield, role.HpShield));

        // A skeleton's blows fall on the ward first: the health stays whole while it holds.
        var skeleton = game.SpawnMonster(Skeleton, east: 2);
        game.RunUntil(() => role.HpShield < whole);
        Assert.Equal(game.Me.Shield, role.HpShield);
        var blows = game
            .Sandbox.Sent.OfType<S_RELEASE_SKILL>()
            .SelectMany(sent => sent.SkillResult.SkillEffect)
            .Where(effect => effect.TargetFighterID == game.Me.FighterId && effect.Hudundmg > 0)
            .ToList();
        Assert.Equal(whole - game.Me.Shield, blows.Sum(effect => effect.Hudundmg));
        if (game.Me.Shield > 0)
        {
            // A blow that the ward took whole does no damage, and floats the ward's word alone.
            Assert.Equal(Hero.MaxHp, Hero.CurrentHp);
            Assert.All(blows, effect => Assert.Equal(0, effect.Dmg));
            game.RunFor(0.2f);
            Assert.DoesNotContain(game.Pad("HudTextPad").Texts(), word => word.StartsWith('-'));
        }
        game.ShootBoth("guard-shield");

        // Broken or run out, the ward goes with its buff, and the bar with it.
        game.RunUntil(() => !game.Me.Buffs.Ids.Contains(BuffIds.ArcaneWard), 15);
        game.RunUntil(() => role.HpShield == 0 && !Hero.ContainsBuff(BuffIds.ArcaneWard));
        Assert.Equal(0, game.Me.Shield);
        game.Beat(skeleton);
    }

    /// <summary>The sword's third stroke is shown in two timed parts, and each part sets the bar again.</summary>
    [Theory]
    [InlineData(110001)]
    [InlineData(102)]
    public void A_blow_that_misses_a_shielded_player_leaves_the_shield_on_his_bar(int skillId)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        using var bryn = WardedAgainstNovice(game);

        // A miss takes nothing from the shield.
        StrikeUntil(game, bryn, skillId, effect => effect.AtkType == 2);
        AssertBarShowsShield(game);
    }

    /// <summary>Each timed number of the sword's third stroke sets the shield as its blow left it, before a later blow.</summary>
    [Fact]
    public void A_blow_shown_in_timed_parts_leaves_on_the_bar_the_shield_that_a_later_blow_left()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        using var bryn = WardedAgainstNovice(game);

        StrikeUntil(game, bryn, 102, effect => effect.Hudundmg > 0);
        StrikeUntil(game, bryn, 110001, effect => effect.Hudundmg > 0);
        AssertBarShowsShield(game);
    }

    /// <summary>Wards the seasoned player, and brings in a novice whose feeble blows often miss him.</summary>
    private static TestPeer WardedAgainstNovice(TestGame game)
    {
        var bryn = game.Join("Bryn", player => player.Level = 1);
        game.Server.Area<BuffArea>().Add(game.Me, BuffIds.ArcaneWard, game.Me);
        game.RunUntil(() => Game.CharacterInfo.HpShield > 0);
        return bryn;
    }

    /// <summary>Has the novice strike with a skill until one of its blows on the player comes out so.</summary>
    private static void StrikeUntil(TestGame game, TestPeer bryn, int skillId, Func<SkillEffectMsg, bool> outcome)
    {
        var combat = game.Server.Area<CombatArea>();
        bool HasLanded() =>
            game
                .Sandbox.Sent.OfType<S_RELEASE_SKILL>()
                .Any(blow => blow.SkillResult.SkillID == skillId && outcome(blow.SkillResult.SkillEffect[0]));
        while (!HasLanded())
            combat.Strike(new Blow(bryn.Player, skillId, 1), [game.Me]);
    }

    private static void AssertBarShowsShield(TestGame game)
    {
        game.RunFor(0.5f);
        Assert.True(game.Me.Shield > 0);
        Assert.Equal(game.Me.Shield, Game.CharacterInfo.HpShield);
    }

    /// <summary>A ghost tower's bar is its protection, which its placement gives it and which wears with its health.</summary>
    [Fact]
    public void A_towers_protection_wears_down_with_its_health_blow_by_blow()
    {
        const int GhostTower = 833001;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        game.DrawWeapon();
        var tower = game.SpawnMonster(GhostTower, east: 2);
        var record = (MonsterAttributeInfo)game.Actor(tower.FighterId)._AttributeInfoComponent!.baseLiveAttrib!;
        Assert.Equal((3000, 3000), (record.Max_fhValue, record.CurrentFhValue));

        for (var presses = 0; tower.Hp == tower.MaxHp; presses++)
        {
            Assert.True(presses < 60, "The tower was never hit.");
            game.Cast(100, 0.3f, tower.Position);
        }

        game.RunUntil(() => record.HP == tower.Hp);
        var left = (int)((3000 * tower.Hp + tower.MaxHp - 1) / tower.MaxHp);
        Assert.InRange(left, 1, 2999);
        Assert.Equal(left, record.CurrentFhValue);
        game.ShootBoth("guard-tower-protection");
    }

    [Fact]
    public void Armour_takes_half_of_each_blow_and_its_end_hides_the_bar()
    {
        const int Bulwark = 37001;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        var role = Game.CharacterInfo;
        game.Server.Area<BuffArea>().Add(game.Me, Bulwark);
        game.RunUntil(() => role.ArmorMax > 0);
        var most = (int)(game.Me.MaxHp * 30 / 100);
        Assert.Equal((most, most), (role.ArmorMax, role.Armor));

        game.Server.Area<CombatArea>().Hurt(game.Me, 40);
        game.RunUntil(() => role.Armor == most - 20);
        Assert.Equal(game.Me.MaxHp - 20, game.Me.Hp);
        game.ShootBoth("guard-armour");

        // A blow that wears it through ends the buff: the bar goes, though the last change was to nothing.
        game.Server.Area<CombatArea>().Hurt(game.Me, 2 * most);
        game.RunUntil(() => role.ArmorMax == 0);
        Assert.DoesNotContain(Bulwark, game.Me.Buffs.Ids);
        Assert.Equal(0, role.Armor);
    }
}
