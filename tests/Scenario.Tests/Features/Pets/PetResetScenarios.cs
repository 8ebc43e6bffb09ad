using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The pet requests that only the server's own tools send: a reset, the active skill and the draw count.</summary>
public sealed class PetResetScenarios
{
    private static PetData Pets => PadDataManager.PadPetData;

    [Fact]
    public void A_reset_pet_is_back_at_its_first_level_with_its_experience_in_the_pool_and_others_are_refused()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30, veteran: true);
        game.RunUntil(() => Pets.PetInfos.Count == 3);
        var pool = game.Me.PetExpPool;
        var pet = game.Me.Pets[0];
        NetSocket.Requests.Send(new C_PET_LEVEL_UP_EX { PetId = pet.Id, Type = 1 });
        game.RunUntil(() => Pets.GetPetInfo(pet.Id)!.Level > 1);
        Assert.True(game.Me.PetExpPool < pool);

        NetSocket.Requests.Send(new C_PET_RESET { Id = pet.Id });
        game.RunUntil(() => Pets.GetPetInfo(pet.Id)!.Level == 1);
        Assert.Equal((pool, pool), (game.Me.PetExpPool, Pets.ExpPool));
        Assert.Equal(1, Pets.PetInfos.Find(info => info.Id == pet.Id)!.ArryPos);

        NetSocket.Requests.Send(new C_PET_RESET { Id = 424242 });
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == PetRefusals.NoSuchPet)
        );
    }

    [Fact]
    public void The_active_skill_follows_the_star_and_the_draw_count_is_told_again()
    {
        using var game = TestGame.EnterWorld((_, me) => me.PetDrawCount = 17, veteran: true);
        game.RunUntil(() => Pets.PetInfos.Count == 3);
        var pet = game.Me.Pets[0];
        NetSocket.Requests.Send(new C_PET_ZDSKILL_UP { Id = pet.Id, PetZDSkillPos = 1 });
        NetSocket.Requests.Send(new C_PET_GET_SUM_DRAW_REWARD { ItemId = 0 });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PET_GET_SUM_DRAW_REWARD>().Any());

        var skill = game.Sandbox.Sent.OfType<S_PET_ZDSKILL_UP>().Single();
        // A kind's active skill is its kind's number and ten at the first star; each star above gives its next level.
        Assert.Equal((pet.Id, $"{pet.Kind + 10}"), (skill.Id, skill.CurZDSkillList));
        Assert.Equal([pet.Kind + 10], Pets.GetPetInfo(pet.Id)!.ZdSkills);
        Assert.Equal(17, Pets.DrawCount);

        NetSocket.Requests.Send(new C_PET_STAR_UP_EX { PetId = pet.Id });
        game.RunUntil(() => Pets.GetPetInfo(pet.Id)!.StarLevel == 1);
        var secondLevel = (pet.Kind + 10) * 10 + 2;
        Assert.Equal([secondLevel], Pets.GetPetInfo(pet.Id)!.ZdSkills);
        NetSocket.Requests.Send(new C_PET_ZDSKILL_UP { Id = pet.Id, PetZDSkillPos = 1 });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PET_ZDSKILL_UP>().Count() == 2);
        Assert.Equal($"{secondLevel}", game.Sandbox.Sent.OfType<S_PET_ZDSKILL_UP>().Last().CurZDSkillList);
    }

    [Fact]
    public void Each_new_day_played_counts_one_more_day_together_for_every_pet()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => Pets.PetInfos.Count == 3);
        var days = game.Me.Pets.Select(pet => pet.LoginDays).ToList();

        game.Me.LastDay--;
        var sent = game.Sandbox.Sent.OfType<S_PET_LOVE_SYNC>().Count();
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PET_LOVE_SYNC>().Count() > sent);
        game.RunUntil(() => game.Me.Pets.TrueForAll(pet => Pets.GetPetInfo(pet.Id)!.PetLoginDays == pet.LoginDays));
        foreach (var (pet, before) in game.Me.Pets.Zip(days))
        {
            Assert.Equal(before + 1, pet.LoginDays);
            Assert.Equal(pet.LoginDays, QKHF.HotFixGameData.AddData.GetPetExtraLoveValueByType(pet.Id, 1));
        }
    }

    [Theory]
    [InlineData(10)]
    [InlineData(150)]
    public void A_drake_fights_with_two_attack_more_for_each_day_together_up_to_a_hundred_days(int days)
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Pets.Find(pet => pet.Kind == 7004)!.LoginDays = days,
            veteran: true
        );
        game.RunUntil(() => Pets.PetInfos.Count == 3);
        var area = game.Server.Area<PetArea>();
        var drake = game.Me.Pets.Find(pet => pet.Kind == 7004)!;
        var plain = game.Me.Pets.Find(pet => pet.Kind == 7001)!;
        // The login's new day has added one.
        Assert.Equal(days + 1, drake.LoginDays);
        var bonus = 2 * Math.Min(100, drake.LoginDays);

        // The star's love rule: two attack for each day together, counted up to a hundred; lesser kinds have none.
        Assert.Equal(bonus, area.FightAttributes(drake)[3] - Attack(game, drake));
        Assert.Equal(Attack(game, plain), area.FightAttributes(plain)[3]);
        // The client adds the same bonus to the attributes it is told.
        Assert.Equal(bonus, Pets.GetPetInfo(drake.Id)!.GetRedPetAddFightPro()![3]);
    }

    /// <summary>The attack of the fight set that the pet's level page shows, before the love bonus.</summary>
    private static long Attack(TestGame game, OwnedPet pet) =>
        Pets.GetPetInfo(pet.Id) is { } info
            ? (long)(info.SecondAtt.GetValueOrDefault(3) + (info.GetPetLevelFightPro()?.GetValueOrDefault(3) ?? 0))
            : 0;
}
