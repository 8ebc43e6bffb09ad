using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>Monsters strike a fighting pet that strikes them; it recovers after the fight, falls, and comes back.</summary>
public sealed class PetFightScenarios
{
    private const int Pounce = 7011;
    private const int PounceOfTheSecondStar = 70112;
    private const int BladeWave = 10501;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void A_pet_strikes_only_with_a_skill_of_its_kind_at_the_star_it_has()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30, veteran: true);
        game.RunUntil(() => Hero.Follower?.Pet is not null, 15);
        var petId = Hero.Follower!.Pet!.FighterID;
        var skeleton = game.SpawnMonster(Skeleton, east: 3);
        void Strike(int skillId) =>
            Requests.Send(
                new C_RELEASE_SKILL
                {
                    AttackID = petId,
                    SkillID = skillId,
                    TargetID = { skeleton.FighterId },
                    NoDmg = true,
                }
            );
        bool Struck() =>
            game
                .Sandbox.Sent.OfType<S_RELEASE_SKILL>()
                .Any(sent => sent.SkillResult.SkillEffect.Any(effect => effect.TargetFighterID == skeleton.FighterId));

        // The warrior's Blade Wave is none of the pet's: a release of the pet that names it strikes nothing.
        Strike(BladeWave);
        game.RunFor(0.5f);
        Assert.False(Struck());

        // Nor does the level of its own skill that a star it has not reached gives.
        Strike(PounceOfTheSecondStar);
        game.RunFor(0.5f);
        Assert.False(Struck());

        Strike(Pounce);
        game.RunUntil(Struck);
    }

    [Fact]
    public void A_pet_strikes_again_only_once_its_skill_has_cooled_and_unstunned_and_reports_hits_only_of_a_cast_announced()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30, veteran: true);
        game.RunUntil(() => Hero.Follower?.Pet is not null, 15);
        var petId = Hero.Follower!.Pet!.FighterID;
        var skeleton = game.SpawnMonster(Skeleton, east: 3);
        int Strikes() =>
            game
                .Sandbox.Sent.OfType<S_RELEASE_SKILL>()
                .Count(sent =>
                    sent.SkillResult.SkillEffect.Any(effect => effect.TargetFighterID == skeleton.FighterId)
                );
        void Cast(bool announced = true)
        {
            ((IFighter)skeleton).Hp = ((IFighter)skeleton).MaxHp;
            Requests.Send(
                new C_RELEASE_SKILL
                {
                    AttackID = petId,
                    SkillID = Pounce,
                    TargetID = { skeleton.FighterId },
                    NoDmg = announced,
                }
            );
        }

        // The client announces every cast of its pet: a report of hits that no announcement went before strikes nothing.
        Cast(announced: false);
        game.RunFor(0.5f);
        Assert.Equal(0, Strikes());
        Cast();
        game.RunUntil(() => Strikes() == 1);

        void RefusedThenStruck(float wait)
        {
            var struck = Strikes();
            Cast();
            game.RunFor(0.5f);
            Assert.Equal(struck, Strikes());
            game.RunFor(wait);
            Cast();
            game.RunUntil(() => Strikes() == struck + 1);
        }

        // Pounce cools for 1.8 s: a second one at once strikes nothing, one after the cooldown strikes.
        RefusedThenStruck(1.5f);

        // A stunned pet casts nothing until the stun of two seconds has worn off.
        game.RunFor(2);
        var pet = game.Server.Area<PetArea>().CompanionOf(game.Me, petId)!;
        game.Server.Area<BuffArea>().Add(pet, BuffIds.Stunned, skeleton);
        RefusedThenStruck(1.6f);
    }

    [Fact]
    public void A_pet_that_strikes_a_monster_draws_its_blows_recovers_falls_and_comes_back_whole()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30, veteran: true);
        game.RunUntil(() => Hero.Follower?.Pet is not null, 15);
        var petId = Hero.Follower!.Pet!.FighterID;
        var pet = game.Actor(petId);
        var skeleton = game.SpawnMonster(Skeleton, east: 3);

        // The pet strikes: the skeleton turns its blows on it.
        Requests.Send(
            new C_RELEASE_SKILL
            {
                AttackID = petId,
                SkillID = Pounce,
                TargetID = { skeleton.FighterId },
                NoDmg = true,
            }
        );
        game.RunUntil(() => pet.CurrentHp < pet.MaxHp, 20);
        Assert.Contains(
            game.Sandbox.Sent.OfType<S_RELEASE_SKILL>(),
            sent =>
                sent.SkillResult.AtkFighterID == skeleton.FighterId
                && sent.SkillResult.SkillEffect.Any(effect => effect.TargetFighterID == petId)
        );
        game.ShootBoth("pet-struck");

        // Once the fight is over it recovers, and those who see it are told.
        var struck = pet.CurrentHp;
        game.Beat(skeleton);
        game.RunUntil(() => pet.CurrentHp > struck, 12);
        Assert.Contains(game.Sandbox.Sent.OfType<S_SYN_PARTNERFIGHTER_HP>(), news => news.ParnterFighterID == petId);

        // It falls: it leaves the world, and cannot be called back while it recovers.
        var companion = game.Server.Area<PetArea>().CompanionOf(game.Me, petId)!;
        game.Server.Area<CombatArea>().Hurt(companion, companion.MaxHp * 2);
        game.RunUntil(() => Hero.Follower!.Pet is null);
        Assert.Equal(petId, game.Sandbox.Sent.OfType<S_PARTNER_DEAD>().Single().FigherID);
        Requests.Send(new C_PET_FIGHTER_CHG { PetId = game.Me.FightingPet });
        game.Screen.WaitFor("That pet has fallen and is still recovering.");
        game.ShootBoth("pet-fallen");

        // Its kind's thirty seconds later it is back beside its master, whole.
        game.RunUntil(() => Hero.Follower!.Pet is not null, 40);
        var back = game.Actor(petId);
        Assert.Equal(back.MaxHp, back.CurrentHp);
    }
}
