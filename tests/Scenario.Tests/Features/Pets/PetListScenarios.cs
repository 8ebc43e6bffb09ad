using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The pets that the server keeps for a character, as the client learns them at login and after a cut, and as the pet
/// window lists them by type.
/// </summary>
public sealed class PetListScenarios
{
    private const int Pup = 7002;
    private const int Slime = 7005;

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

    /// <summary>
    /// The pet page lists every kind of the chosen type, those not owned too; the star array lists the owned pets of
    /// the type, and the rooms only the grown ones. The type stays chosen from tab to tab.
    /// </summary>
    [Fact]
    public void The_type_filter_lists_every_kind_on_the_pet_page_the_owned_on_the_array_and_the_grown_on_the_rooms()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Area<PetArea>().Give(me, Pup), veteran: true);
        game.RunUntil(() => Pets.HasSamePet(Pup));
        var (fox, pup) = (Pets.GetPetInfoByPetId(7001)!, Pets.GetPetInfoByPetId(Pup)!);
        var pad = game.Open("Pet2Pad");
        var list = pad.Find<ListView>("item");
        long[] Listed() => [.. Enumerable.Range(0, list.Count).Select(i => list.CellAt(i)?.Data is long id ? id : -1)];
        void Choose(string type)
        {
            pad.Click("petType");
            game.Screen.ClickText(type);
            game.RunFor(0.3f);
            Assert.Equal(type, pad.Find<ComboBox>("petType").Title);
        }

        game.RunFor(0.3f);
        Assert.Equal(Pets.PetInfos.Count + 1, list.Count);

        // A sprite is not owned: the pet page shows its kind, the star array has none to show.
        Choose("Sprites");
        Assert.Equal([0L], Listed());
        Assert.False(Pets.HasSamePet(Slime));
        pad.Tab("TabPad_PetTeam2");
        game.RunFor(0.3f);
        Assert.Equal(0, list.Count);
        Assert.Equal("No pets of this type", list.EmptyText);
        game.Screenshot("pet-list-empty");

        // The pup has not grown (its step is 3): the array lists it, the rooms do not.
        Choose("Beasts");
        Assert.Equal([fox.Id, pup.Id], Listed().Order());
        pad.Tab("TabPad_PetBoxs");
        game.RunFor(0.3f);
        Assert.Equal([fox.Id], Listed());
        pad.Tab("TabPad_PetBase2");
        game.RunFor(0.3f);
        Assert.Equal("Beasts", pad.Find<ComboBox>("petType").Title);
        Assert.Equal([fox.Id, pup.Id], Listed().Order());
    }
}
