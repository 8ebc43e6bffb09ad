using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The Smugglers' Cove: the boats at the pier under attack, the chests to gather, the captain.</summary>
public sealed class PirateBoatScenarios
{
    private const int Cove = 32801;
    internal const int CoveMap = 3280;

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    internal static UiDriver EnterCove(TestGame game)
    {
        var window = game.Open("CopyMapPad", "TabPad_CopyMapTest").WaitFor("The Sunken Crypt");
        window.ClickText("The Smugglers' Cove").WaitFor("Pirates raid the cove's pier.");
        game.RunFor(1);
        game.Screenshot("pirate-boat-card");
        window.Click("enterBtn");
        game.WaitForMap(CoveMap);
        return game.Pad("MainPad").In("copyGuide_2").WaitFor("The Smugglers' Cove");
    }

    /// <summary>Stands by the chest and reports its gather bar run out, as the client does.</summary>
    private static void Gather(TestGame game, Monster chest)
    {
        game.Me.Position = chest.Position;
        NetSocket.Requests.Send(
            new C_START_GATHER_MONSTER
            {
                Type = 2,
                FighterID = chest.FighterId,
                SceneMonsterID = chest.Placement.SCENE_MONSTER_ID,
            }
        );
    }

    [Fact]
    public void The_pirates_hack_at_the_boats_the_chests_are_gathered_and_the_captain_falls()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        var guide = EnterCove(game);
        var run = game.Me.Map!.CopyRun!;
        var boats = game.Server.Area<PirateBoatArea>();

        // The four cutthroats bite the first boat; the guide's bar follows it.
        guide.WaitFor("Defeat Cove Cutthroat (0/4)").WaitFor("drive them off");
        game.RunUntil(() => Data.GetCurntPirateBoatDmgData() is { Idx: 1 });
        Assert.True(guide.IsShown("boxProgressBar"));
        Assert.False(guide.IsShown("IconNumBtn"));
        Assert.True(boats.BoatsOf(run.Map)![0] < PirateBoatArea.BoatHp);
        game.RunFor(1);
        game.ScreenshotBothSizes("pirate-boat-raid");

        game.ClearWave();
        guide.WaitFor("Chests opened: 0");
        Assert.True(guide.IsShown("IconNumBtn"));
        Assert.Equal("x3", guide.Find("IconNumBtn").Text);
        var hp = boats.BoatsOf(run.Map)![0];
        game.RunFor(2);
        Assert.Equal(hp, boats.BoatsOf(run.Map)![0]);

        // Chests are gathered one by one; the middle one is empty.
        var chests = run.Alive.OrderBy(chest => chest.Placement.SCENE_MONSTER_ID).ToList();
        Gather(game, chests[0]);
        guide.WaitFor("Chests opened: 1");
        game.Screen.WaitFor("The chest held a healing draught.");
        Assert.Equal("x2", guide.Find("IconNumBtn").Text);
        guide.Click("IconNumBtn");
        game.RunFor(0.5f);
        game.ScreenshotBothSizes("pirate-boat-chests");
        Gather(game, chests[1]);
        game.Screen.WaitFor("The chest was empty.");
        Gather(game, chests[2]);

        // The captain boards; his crew bites the boats again, and his fall wins the cove.
        guide.WaitFor("Defeat Captain Saltbeard (0/1)");
        Assert.False(guide.IsShown("IconNumBtn"));
        Assert.Equal([32811L, 32812L, 32813L], boats.ChestsOpenedIn(run.Map));
        game.RunUntil(() => boats.BoatsOf(run.Map)![0] < hp);
        game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        Assert.Equal(1, game.Me.CopyLog[Cove]);
    }

    [Fact]
    public void When_the_last_boat_sinks_the_cove_is_lost_and_the_bar_jumps_to_each_next_boat()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        var guide = EnterCove(game);
        var run = game.Me.Map!.CopyRun!;
        var boats = (long[])game.Server.Area<PirateBoatArea>().BoatsOf(run.Map)!;

        // The first boat is all but sunk: the next blows pass to the second, and the bar starts afresh on it.
        boats[0] = 1;
        game.RunUntil(() => Data.GetCurntPirateBoatDmgData() is { Idx: 2 });
        var bar = guide.Find<ProgressBar>("boxProgressBar");
        Assert.Equal(PirateBoatArea.BoatHp, bar.Max);
        Assert.True(bar.Value > PirateBoatArea.BoatHp - 200);

        (boats[1], boats[2]) = (0, 1);
        game.Pad("CopyMapEndPad").WaitFor("Defeat");
        Assert.True(run.IsOver);
        Assert.False(game.Me.CopyLog.ContainsKey(Cove));
    }
}
