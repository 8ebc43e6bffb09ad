/*
 * Sends one love sync message through PetSystem.UpdatePetLoveSync and checks where each value
 * lands: on the pet itself, or in the extra love counts of HotFixGameData.AddData. Both are
 * reached through statics, so InitData runs before the test and Dispose empties the pet list after
 * it.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.Pets;

public sealed class PetLoveSyncTests : IDisposable
{
    private const int Fox = 7001;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public PetLoveSyncTests() => HotFixGameData.InitData();

    public void Dispose()
    {
        PadDataManager.PadPetData.PetInfos.Clear();
        engine.Dispose();
    }

    [Fact]
    public void Each_love_count_goes_to_its_own_kind_and_a_stranger_s_pet_is_skipped()
    {
        var pet = new PetInfo(Fox)
        {
            Id = 41,
            PetLoginDays = 3,
            ArenaCount = 5,
        };
        PadDataManager.PadPetData.PetInfos.Add(pet);

        PetSystem.UpdatePetLoveSync(
            new S_PET_LOVE_SYNC
            {
                Props =
                {
                    new PetLoveSync
                    {
                        // The list holds a single pet, with Id 41, so this entry matches nothing
                        // and must leave no count behind.
                        PetId = 99,
                        LoveType = 2,
                        LoveValue = 50,
                    },
                    new PetLoveSync
                    {
                        PetId = 41,
                        LoveType = 2,
                        LoveValue = 0,
                    },
                    new PetLoveSync
                    {
                        PetId = 41,
                        LoveType = 4,
                        LoveValue = 7,
                    },
                    new PetLoveSync
                    {
                        PetId = 41,
                        LoveType = 1,
                        LoveValue = 9,
                    },
                },
            }
        );

        // Type 1 turns the 3 login days into 9 and type 2 turns the 5 arena counts into 0, so a
        // zero is stored like other values and not passed over.
        Assert.Equal((9, 0), (pet.PetLoginDays, pet.ArenaCount));
        var counts = HotFixGameData.AddData;
        Assert.Equal(
            (9, 0, 7),
            (
                counts.GetPetExtraLoveValueByType(41, 1),
                counts.GetPetExtraLoveValueByType(41, 2),
                counts.GetPetExtraLoveValueByType(41, 4)
            )
        );
        Assert.Equal(0, counts.GetPetExtraLoveValueByType(99, 2));
    }
}
