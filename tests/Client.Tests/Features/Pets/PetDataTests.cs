using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Pets;

/// <summary>The pet data's rules that read as mistakes and are not: shown levels, room shares, the early full mark.</summary>
public sealed class PetDataTests : IDisposable
{
    private const int Fox = 7001;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    private static PetData Pets => PadDataManager.PadPetData;

    /// <summary>An owned pet standing at a star-array position (0 for none).</summary>
    private static PetInfo Owned(long id, int level, int position = 0)
    {
        var pet = new PetInfo(Fox)
        {
            Id = id,
            Level = level,
            ArryPos = position,
        };
        Pets.PetInfos.Add(pet);
        if (position > 0)
            Pets.ArrayDic[position] = id;
        return pet;
    }

    /// <summary>A support pet shows at least the level of the weakest main pet; with no main pet, its own.</summary>
    [Theory]
    [InlineData(30, true, 45)]
    [InlineData(60, true, 60)]
    [InlineData(30, false, 30)]
    public void A_support_pet_shows_the_weakest_main_pet_s_level_when_that_is_higher(
        int level,
        bool mainPets,
        int shown
    )
    {
        if (mainPets)
        {
            Owned(1, 50, position: 1);
            Owned(2, 45, position: 2);
        }

        var support = Owned(3, level, position: 4);

        Assert.Equal(shown, support.GetShowLevel());
        // A main pet is shown at its own level, even when another main pet is weaker.
        if (mainPets)
            Assert.Equal(50, Pets.GetPetInfo(1)!.GetShowLevel());
    }

    [Fact]
    public void A_room_lends_its_share_of_the_tenant_s_shown_attributes_rounded_down()
    {
        LoadConfigManager.PetRoomLevelContainer = TableWriter.Build<Config_pet_room_levelContainer>(
            "ID LEVEL PROPS EXTEND_VALUE",
            "1 0 1,3 2500"
        );
        var tenant = Owned(9, 1);
        // 12347 × 25% is 3086.75, lent as 3086. Attribute 3 is lent but this pet has none; 2 is not lent.
        tenant.SetSecondAtt("1,12347;2,999");
        Pets.PetRoomDic[1] = 9;

        Assert.Equal(new Dictionary<int, float> { [1] = 3086 }, Pets.GetRoomAddDic(1));
        Assert.Equal(Pets.GetRoomAddDic(1), Pets.GetAllRoomAddDic());
        // A room of a level without a row lends nothing.
        Pets.PetRoomLevelDic[1] = 1;
        Assert.Empty(Pets.GetRoomAddDic(1));
    }

    [Fact]
    public void The_collection_counts_as_full_one_pet_before_the_cap()
    {
        var cap = Game.GameConst.OwnPetMaxNum;
        for (var id = 1; id < cap - 1; id++)
            Owned(id, 1);
        Assert.False(Pets.IsPetMax());

        Owned(cap - 1, 1);
        Assert.True(Pets.IsPetMax());
    }

    /// <summary>The team buffer is not cleared: an entry nothing fills keeps what the call before wrote.</summary>
    [Fact]
    public void The_team_pets_skip_the_fighting_pet_and_keep_a_stale_second_entry()
    {
        Owned(1, 10, position: 1);
        Owned(2, 10, position: 2);
        Owned(3, 10, position: 3);
        Pets.CurrentFighterPetId = 2;
        Assert.Equal([1L, 3L], Pets.GetMainTeamPet());

        Pets.ArrayDic.Remove(3);
        Assert.Equal([1L, 3L], Pets.GetMainTeamPet());
    }

    /// <summary>
    /// The level page adds a level's attributes to the shown ones. An attribute that a kind has but that is not shown
    /// would appear there with the level's part alone (a magic defence of 5 beside a base of 50).
    /// </summary>
    [Fact]
    public void Every_attribute_of_a_pet_kind_and_of_its_levels_is_one_that_its_pages_show()
    {
        var shown = Game.GameConst.PetShowFirstAtt;
        foreach (var row in LoadConfigManager.PetContainer!.list)
        {
            var pet = new PetInfo(row.PET_ID);
            Assert.All(pet.SecondAtt.Keys, id => Assert.Contains(id, shown));
            Assert.NotNull(pet.GetPetLevelFightPro());
            Assert.All(pet.GetPetLevelFightPro()!.Keys, id => Assert.Contains(id, shown));
            Assert.Equal(pet.SecondAtt.Keys.Order(), pet.GetPetShowFirstAtt().Keys.Order());
        }
    }

    [Fact]
    public void A_pet_keeps_at_most_eight_second_and_five_first_attributes()
    {
        var pet = Owned(1, 1);
        pet.SetSecondAtt(string.Join(";", Enumerable.Range(1, 10).Select(id => $"{id},{id * 10}")));
        pet.SetFirstAtt("1,2,3,4,5,6,7");

        Assert.Equal(Enumerable.Range(1, 8), pet.SecondAtt.Keys.Order());
        Assert.Same(pet.SecondAtt, pet.FinBaseAtt);
        Assert.Equal([1, 2, 3, 4, 5], pet.FirstAtt.Keys.Order());
    }
}
