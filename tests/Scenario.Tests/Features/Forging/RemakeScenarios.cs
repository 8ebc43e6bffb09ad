using com.game.data.bean;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class RemakeScenarios
{
    private const int Weapon = 1;
    private const int RemakeScroll = 160004;

    /// <summary>A character of level 60 who wears the bag's level-60 weapon, of the best quality.</summary>
    private static void WearTheBestWeapon(SandboxServer server, Player me)
    {
        me.Level = 60;
        var weapon = me.ItemsIn(Pack.Bag)
            .First(stack => server.Items.Row(stack.ItemID) is { SUB_TYPE: ItemSubType.RightWeapon, LEVEL: 60 });
        server.Area<EquipmentArea>().PutOn(me, weapon);
        server.Items.Give(me, RemakeScroll, 12);
    }

    private static PlayerBackpackMsg WornWeapon(TestGame game) =>
        game.Me.ItemsIn(Pack.Worn).First(piece => piece.ItemIndex == Weapon);

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_remakes_the_weapon_until_it_takes_and_its_G_properties_raise_the_power(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(WearTheBestWeapon, veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Ghua");
        pad.WaitFor("None yet: a remake rolls three.");
        pad.WaitFor("80%");
        game.Screenshot($"forge-remake-{width}");
        var power = game.Me.Attributes[Stat.CombatPower];

        for (var tries = 0; tries < 12 && WornWeapon(game).GHuaProMsg.Count == 0; tries++)
        {
            var scrolls = game.Server.Items.Count(game.Me, RemakeScroll);
            pad.Click("tizhenBtn");
            // Below a certain chance the forge offers assist items first; the player remakes at once.
            game.Pad("ToolPad").WaitFor("The remake succeeds 80 times in a hundred.").Click("ToolDialogTip/cancelBtn");
            game.RunUntil(() => game.Server.Items.Count(game.Me, RemakeScroll) == scrolls - 1);
            game.RunFor(0.5f);
        }

        Assert.Equal(3, WornWeapon(game).GHuaProMsg.Count);
        game.RunUntil(() =>
            PadDataManager.bagPacks.GetItemInfoFromBody(WornWeapon(game).PlayerBackpackID)?.gHuaProMsg.Count == 3
        );
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        pad.WaitFor("Remake");
        Assert.DoesNotContain("None yet: a remake rolls three.", pad.Texts());

        // The remade weapon can take its slot's colour.
        pad.Click("TogBtn_1");
        pad.WaitFor("The colour's attributes");
        game.Screenshot($"forge-recolour-{width}");
    }

    [Fact]
    public void A_piece_below_level_60_cannot_be_remade()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_Ghua");
        game.Screen.WaitFor("Only a piece of the best qualities from level 60 can be remade.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_EQUIPMENT_G>());
        Assert.False(pad.IsShown("tizhenBtn"));
    }
}
