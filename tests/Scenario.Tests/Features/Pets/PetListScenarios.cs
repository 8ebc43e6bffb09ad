using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The pets that the server keeps for a character, as the client learns them at login and after a cut.</summary>
public sealed class PetListScenarios
{
    private static PetData Pets => PadDataManager.PadPetData;

    [Fact]
    public void A_reconnection_leaves_the_pet_list_as_it_was()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => Pets.PetInfos.Count == 3);
        var before = Pets.PetInfos.Select(pet => (pet.Id, pet.PetId, pet.ArryPos)).OrderBy(pet => pet.Id).ToList();
        Assert.Equal([7001, 7003, 7004], before.Select(pet => pet.PetId).Order());
        Assert.Equal([1, 2, 3], before.Select(pet => pet.ArryPos).Order());

        game.Sandbox.ClientPeer!.Cut();
        game.Pad("ReconnectionPad");
        game.RunUntil(() =>
            game.Sandbox.Requests.OfType<C_USER_RECONNECTION>().Any() && !game.IsShowing("ReconnectionPad")
        );
        game.Errors.Expect("Error//");

        // A list request replayed after the cut is answered again, on the same pet data.
        game.Sandbox.Push(game.Server.Area<PetArea>().List(game.Me));
        game.RunFor(0.5f);

        var after = Pets.PetInfos.Select(pet => (pet.Id, pet.PetId, pet.ArryPos)).OrderBy(pet => pet.Id).ToList();
        Assert.Equal(before, after);
        Assert.Equal(3, Pets.ArrayDic.Values.Count(id => id != 0));
    }
}
