/*
 * Plays auto battle through the main pad as a player would and checks the result on both client
 * and server. The scenarios start from TestGame.EnterWorld, place monsters near the hero, press
 * onHook and then advance frames until the AI reaches the expected state. Hero and AutoPlay read
 * the client's static scene, so they mean something only once a game has entered the world.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class AutoBattleScenarios
{
    /// <summary>
    /// Item the camp drops; the first scenario expects one for each of its three monsters.
    /// </summary>
    private const int Pelt = 120002;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;
    private static AIMgrComponent AutoPlay => Hero.AIMgr!;

    /// <summary>
    /// Judged by what the client shows: a fighter that is missing and one that is no longer valid
    /// both count as down.
    /// </summary>
    private static bool IsDown(Monster monster) =>
        Game.Scene.PlayerManager!.GetRecipient(monster.FighterId) is not { IsValid: true };

    [Fact]
    public void The_on_hook_button_clears_a_camp_picks_up_its_drops_and_switches_off_again()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var gold = game.Me.Balance(Currency.Gold);
        var camp = new[]
        {
            game.SpawnMonster(Slime, east: 4),
            game.SpawnMonster(Slime, east: 5, north: 2),
            game.SpawnMonster(Elite, east: 6, north: -2),
        };
        var pad = game.Pad("MainPad");

        pad.Click("onHook");
        Assert.True(Hero.IsHandAutoGame);
        Assert.True(pad.Find<Button>("onHook").Selected);
        game.RunUntil(() => AutoPlay.curAct is AIActAutoGame, seconds: 2);
        game.Screenshot("auto-battle");

        // The camp's monsters come back after a while: each has to have fallen once.
        var fallen = new HashSet<string>();
        // The condition also collects: it runs again and again, and the set keeps a monster
        // counted after it has come back. Asking for all three to be down at once could miss.
        game.RunUntil(
            () =>
            {
                fallen.UnionWith(camp.Where(IsDown).Select(monster => monster.FighterId));
                return fallen.Count == camp.Length;
            },
            seconds: 60
        );
        // Pelts and gold are counted only after the ground is empty, since drops are still being
        // picked up when the last monster falls.
        game.RunUntil(() => Game.Scene.DropItemMgr!.DropItems.Count == 0, seconds: 20);
        Assert.Equal(3, ItemHelper.GetItemCount(Pelt));
        Assert.InRange(game.Me.Balance(Currency.Gold), gold + 600, long.MaxValue);
        Assert.True(AutoPlay.running);

        pad.Click("onHook");
        Assert.False(Game.Scene.IsAutoGame);
        Assert.True(AutoPlay.IsStop);
        Assert.False(pad.Find<Button>("onHook").Selected);
    }

    [Fact]
    public void Touching_the_stick_takes_over_and_auto_battle_resumes_two_seconds_after_release()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        game.SpawnMonster(Slime, east: 12);
        var pad = game.Pad("MainPad");
        pad.Click("onHook");
        game.RunUntil(() => AutoPlay.curAct is AIActAutoGame, seconds: 2);

        // The pointer has to rest on the stick before the press, and the press needs a frame of
        // its own before the drag, so that the pull to the left starts on the stick.
        var stick = pad.Find<Widget>("joystick_center").StageCentre;
        InputFeed.MovePointer(stick);
        game.Step(2);
        InputFeed.SetButton(PointerButton.Primary, true);
        game.Step();
        InputFeed.MovePointer(stick + new Vector2(-50, 0));
        game.RunFor(0.5f);
        Assert.True(AutoPlay.IsPausing);
        Assert.True(AutoPlay.IsManualPause);
        // The stick only pauses auto battle; it stays switched on, which is why it can resume
        // without another click.
        Assert.True(Game.Scene.IsAutoGame);
        InputFeed.SetButton(PointerButton.Primary, false);
        game.Step(2);

        // The two checks bracket the two seconds: still paused after about 1.5, running again
        // after about 2.5.
        game.RunFor(1.5f);
        Assert.True(AutoPlay.IsPausing);
        game.RunFor(1);
        Assert.False(AutoPlay.IsManualPause);
        Assert.True(AutoPlay.running);
        Assert.IsType<AIActAutoGame>(AutoPlay.curAct);
    }

    [Fact]
    public void A_rider_who_switches_auto_battle_on_gets_off_his_mount_to_walk_about_the_fight()
    {
        const int stag = 2;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 30;
                me.Mounts.Add(new OwnedMount { Id = 2, MountId = stag });
                (me.MountInUse, me.MountState) = (stag, 1);
            }
        );
        game.RunUntil(() => Hero.MountState == eMountState.Mount, seconds: 20);
        // Bryn joins once the hero is mounted and before auto battle starts, so she is there to
        // receive what is announced during the fight.
        using var bryn = game.Join("Bryn");
        var from = Hero.Position;
        game.SpawnMonster(Slime, east: 10);

        game.Pad("MainPad").Click("onHook");
        var (rodeFor, walkedFor) = (0f, 0f);
        // Tracks the farthest distance from the start, overall and while mounted. Over 3 in all
        // with under 1 mounted means that he covered ground on foot; without the first figure, a
        // hero who never moved would pass.
        for (var frame = 0; frame < 20 * 30; frame++)
        {
            game.Step();
            var away = Vector3.Distance(from, Hero.Position);
            walkedFor = MathF.Max(walkedFor, away);
            if (Hero.MountState == eMountState.Mount)
                rodeFor = MathF.Max(rodeFor, away);
        }

        Assert.True(walkedFor > 3, "he stood still");
        Assert.True(rodeFor < 1, $"he rode {rodeFor:0.0} units about the fight");
        Assert.Equal(eMountState.HideMount, Hero.MountState);
        // Those around are never told that he rides while he walks about the fight.
        Assert.DoesNotContain(1, bryn.Received<S_MOUNT_OPERATION>().Select(operation => operation.MountState));
        // The client hides the mount while the server holds state 0, no longer the 1 set at the
        // start.
        Assert.Equal(0, game.Me.MountState);
    }
}
