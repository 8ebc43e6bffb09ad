using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The blessings of the magic tower's floors, and the lasting buff chosen for a chapter.</summary>
public sealed class MagicTowerBlessingScenarios
{
    private const int Bulwark = 37001;
    private const int Fury = 37002;
    private const int TowerStone = 37012;

    private static MagicFloorData Floors => GameDataManager.copyMapData.magicFloorData;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    private static void EnterNextFloor(TestGame game, int floor, int map)
    {
        game.Open("CopyMapPad", "TabPad_Tower").WaitFor($"Floor {floor}").Click("enterBtn");
        game.WaitForMap(map);

        // The climber stands and lets the blessing decide between him and the monsters.
        Game.EventSystem.Run("AutoGame_Stop");
        game.RunUntil(() => Floors.BuffAddTime > 0 && game.Me.Map!.Monsters.Count(monster => monster.IsAlive) == 2);
    }

    [Fact]
    public void A_climber_who_slays_half_of_what_the_floor_sent_in_time_is_blessed_with_armour()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30);
        EnterNextFloor(game, 1, 5401);
        Assert.InRange(Floors.BuffAddTime - game.Server.Now / 1000, 10, 20);
        game.Screen.WaitFor("A blessing of the floor is coming.");

        game.Beat(game.Me.Map!.Monsters.First(monster => monster.IsAlive));
        game.RunUntil(() => Floors.BuffId == Bulwark, 25);
        Assert.Equal(2, Floors.BuffType);
        game.RunUntil(() => Game.CharacterInfo.ArmorMax > 0 && Hero.ContainsBuff(Bulwark));
        game.Screen.WaitFor("Blessing: Armour of the tower takes half of each blow");
        game.ShootBoth("magic-tower-blessing");

        // The blessing is the floor's: leaving it takes it off, as the client's quit does.
        LeaveTheFloor(game);
        Assert.DoesNotContain(Bulwark, game.Me.Buffs.Ids);
    }

    private static void LeaveTheFloor(TestGame game)
    {
        Game.EventSystem.Run("Common_SendQuitMap");
        game.RunUntil(() => game.Me.Map is { IsOpenWorld: true } && game.IsInWorld);
    }

    [Fact]
    public void A_slow_climber_sees_the_boss_blessed_and_a_chosen_chapter_buff_is_worn_on_its_floors()
    {
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.MagicFloor) = (30, 1));

        // Only a buff of the chapter, and only of a chapter reached, may be chosen.
        Requests.Send(new C_CHOOSE_BUFF { Chapters = 1, BuffID = Fury });
        game.Screen.WaitFor("That chapter has no such lasting buff.");
        Requests.Send(new C_CHOOSE_BUFF { Chapters = 2, BuffID = TowerStone });
        game.Screen.WaitFor("You have not reached that chapter of the tower.");
        Requests.Send(new C_CHOOSE_BUFF { Chapters = 1, BuffID = TowerStone });
        game.RunUntil(() => Floors.ChaptersBuffIds.GetValueOrDefault(1) == TowerStone);
        Assert.Equal(TowerStone, game.Me.MagicChapterBuffs[1]);

        EnterNextFloor(game, 2, 5402);
        game.RunUntil(() => Hero.ContainsBuff(TowerStone));
        game.RunUntil(() => Floors.BuffType == 8, 25);
        Assert.Equal(Fury, Floors.BuffId);
        Assert.Single(game.Me.Map!.Monsters, monster => monster.Buffs.Ids.Contains(Fury));
        Assert.DoesNotContain(Fury, game.Me.Buffs.Ids);
        game.Screen.WaitFor("The boss is blessed: Attack is raised by 30%.");
        game.ShootBoth("magic-tower-boss-blessed");
        // The topic event's line names the funds a floor has brought in: none, and not a blank.
        var topic = game.Pad("MainPad").In("copyGuide_1");
        Assert.True(topic.IsShown("txtTopicActiveName"));
        Assert.Equal("0", topic.Text("txtTopicActiveValue"));

        // The chapter's buff is worn on its floors only.
        LeaveTheFloor(game);
        Assert.DoesNotContain(TowerStone, game.Me.Buffs.Ids);
    }
}
