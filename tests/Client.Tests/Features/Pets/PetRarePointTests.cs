/*
 * Creates two pets for one character through PetSystem.GetPetRes and counts the platform points an
 * event spy catches. The mark under pet_have_ plus the character's id is kept in Preferences, so
 * it is removed before the test and again after it.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.Pets;

public sealed class PetRarePointTests : IDisposable
{
    private const int RareFox = 7001;
    private const long Hero = 880_041;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public PetRarePointTests()
    {
        HotFixGameData.InitData();
        PadDataManager.characterInfo.cid = PadDataManager.characterInfo.playerid = Hero;
        Preferences.Remove($"pet_have_{Hero}");
    }

    public void Dispose()
    {
        PadDataManager.PadPetData.PetInfos.Clear();
        Preferences.Remove($"pet_have_{Hero}");
        engine.Dispose();
    }

    [Fact]
    public void Only_a_character_s_first_rare_pet_tells_the_platform_it_is_had()
    {
        // The spy has to listen before the first pet arrives, or that pet's point would be missed.
        var points = EventSpy.On<int, string[]>(EventNames.PlatformSdk_SendPointInfo);
        PetSystem.GetPetRes(
            new S_PET_CREATE
            {
                PetMsg = new PetMsg
                {
                    Id = 1,
                    PetID = RareFox,
                    PlayerID = Hero,
                },
            }
        );
        Assert.Equal([(7, "pet_have")], points.Select(point => (point.Item1, point.Item2[2])));

        PetSystem.GetPetRes(
            new S_PET_CREATE
            {
                PetMsg = new PetMsg
                {
                    Id = 2,
                    PetID = RareFox,
                    PlayerID = Hero,
                },
            }
        );
        // The second pet has a new Id but the same kind and owner, so the count stays at one.
        Assert.Single(points);
    }
}
