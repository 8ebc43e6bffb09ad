using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The mount wash: a wash rolled and kept by clicks, a lock that holds its slot for bound diamonds, a slot opened with
/// its key, experience filled with crystals, kinds deleted from the rolls and one given back, and the break-through.
/// </summary>
public sealed class MountWashScenarios
{
    private const int Horse = 1;
    private const int Crystal = 181401;
    private const int SlotKey = 181403;
    private const int Eraser = 181404;
    private const int Pearl = 181405;
    private const string WashTab = "upTogList/TogBtn_1";

    private static NewMountData Mounts => PadDataManager.MountData;

    private static TestGame Veteran(int washLevel, Action<SandboxServer, Player>? more = null) =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 30;
                me.Mounts.Add(
                    new OwnedMount
                    {
                        Id = 1,
                        MountId = Horse,
                        WashLevel = washLevel,
                    }
                );
                (me.MountInUse, me.MountState) = (Horse, 1);
                me.Give(Currency.BoundDiamond, 500);
                server.Items.Give(me, Crystal, 30);
                more?.Invoke(server, me);
            }
        );

    private static OwnedMount Horse_(TestGame game) => game.Me.Mounts.Single(mount => mount.MountId == Horse);

    private static UiDriver OpenWash(TestGame game)
    {
        var pad = game.Open("MountPad").WaitFor("Chestnut Horse");
        pad.Click(WashTab);
        return pad.WaitFor("Wash level");
    }

    [Fact]
    public void A_wash_is_rolled_kept_and_rolled_again_around_a_locked_slot()
    {
        using var game = Veteran(washLevel: 1);
        var pad = OpenWash(game).WaitFor("Not washed yet");
        MountShots.AtBothSizes(game, "mount-wash-empty");

        // The first wash rolls both open slots and waits to be kept; a crystal goes, and wash experience comes.
        pad.Click("Page_Wash/washBtn");
        game.RunUntil(() => Horse_(game).Pending.Count == 2);
        Assert.Equal(29, game.Server.Items.Count(game.Me, Crystal));
        Assert.Equal(20, Horse_(game).WashExp);
        game.RunUntil(() => Mounts.GetMountInfo(Horse)?.RecProCopy is { Count: 2 });
        Assert.Empty(Horse_(game).Washed);

        // Keeping it: the result is stronger than nothing, so it is kept at once.
        pad.Click("Page_Wash/saveBtn");
        game.RunUntil(() => Horse_(game).Washed.Count == 2);
        Assert.Empty(Horse_(game).Pending);
        game.RunUntil(() => Mounts.GetMountInfo(Horse)?.RecPro is { Count: 2 });
        MountShots.AtBothSizes(game, "mount-wash-kept");

        // Locking the first slot holds it through the next wash, for the bound diamonds of one lock.
        var kept = Horse_(game).Washed[0];
        pad.Click("Page_Wash/curAttList/0/lockBtn");
        game.Screen.WaitFor("Attribute locked.");
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("Page_Wash/washBtn");
        game.RunUntil(() => Horse_(game).Pending.Count == 2);
        Assert.Equal((kept.Id, kept.Value), (Horse_(game).Pending[0].Id, Horse_(game).Pending[0].Value));
        Assert.Equal(bound - 20, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal([0], Mounts.GetLockInfo(Horse));
        var locked = game.Sandbox.Requests.OfType<C_MOUNT_RECOMBINE>().Last(request => request.Type == 1);
        Assert.Equal([(1, kept.Value)], locked.LockIdx.Select(entry => (entry.Id, entry.Value)));

        // Wash level 1 allows one lock: the second is refused before anything is sent.
        pad.Click("Page_Wash/curAttList/1/lockBtn");
        game.Screen.WaitFor("No more attributes can be locked at this wash level.");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "mount-wash-locked");
    }

    [Fact]
    public void The_server_refuses_a_wash_with_every_slot_locked_and_a_keep_without_a_result()
    {
        using var game = Veteran(
            washLevel: 2,
            (_, me) => me.Mounts[0].Washed = [new WashLine { Id = 1, Value = 300 }, new WashLine { Id = 3, Value = 40 }]
        );
        OpenWash(game);
        game.Screen.WaitFor("Health");

        // A client that locks both open slots, or keeps a result that is not there, is refused and charged nothing.
        var crystals = game.Server.Items.Count(game.Me, Crystal);
        var request = new C_MOUNT_RECOMBINE { Type = 1, ID = Horse };
        request.LockIdx.Add(new recProValue { Id = 1, Value = 300 });
        request.LockIdx.Add(new recProValue { Id = 2, Value = 40 });
        Requests.Send(request);
        game.Screen.WaitFor("Unlock at least one attribute to wash.");
        Requests.Send(new C_MOUNT_RECOMBINE { Type = 2, ID = Horse });
        game.Screen.WaitFor("There is no wash result to keep.");
        Assert.Equal(crystals, game.Server.Items.Count(game.Me, Crystal));
        Assert.Empty(Horse_(game).Pending);

        // A wash with no kinds to roll from is refused before its crystal is taken.
        game.Server.Tables.mount_recombine_colour.list.Clear();
        Requests.Send(new C_MOUNT_RECOMBINE { Type = 1, ID = Horse });
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == MountRefusals.NotTrained));
        Assert.Equal(crystals, game.Server.Items.Count(game.Me, Crystal));
        Assert.Empty(Horse_(game).Pending);
    }

    [Fact]
    public void A_slot_opens_with_its_key_and_crystals_fill_the_wash_level()
    {
        using var game = Veteran(washLevel: 1, (server, me) => server.Items.Give(me, SlotKey, 1));
        var pad = OpenWash(game);

        // The key held, the wash tab carries a dot, though no break-through is due; it goes once the slot is open.
        game.RunUntil(() => pad.IsShown(WashTab + "/red"));
        Assert.False(pad.IsShown("Page_Wash/tupoBtn/red"));
        MountShots.AtBothSizes(game, "mount-wash-slot-key");

        // Open slots and the one that the key opens point to the result; those that a later wash level opens do not.
        Assert.Equal(
            [true, true, true, false, false],
            Enumerable.Range(0, 5).Select(slot => pad.IsShown($"Page_Wash/curAttList/{slot}/arrow"))
        );

        // Slot three opens at wash level 1 for a key, after the question.
        pad.Click("Page_Wash/curAttList/2/activeBtn");
        game.Pad("ToolPad").WaitFor("Open this slot for the key shown?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Horse_(game).WashSlotsOpened == 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, SlotKey));
        game.RunUntil(() => Mounts.GetMountInfo(Horse)?.RecNum == 1);
        game.RunUntil(() => !pad.IsShown(WashTab + "/red"));

        // Level 1 needs 100 experience: five crystals of 20 fill it, and the level rises.
        pad.Click("Page_Wash/addExpBtn");
        game.Pad("ToolPad")
            .WaitFor("Put in the crystals shown to fill this wash level?")
            .Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Horse_(game).WashLevel == 2);
        Assert.Equal(25, game.Server.Items.Count(game.Me, Crystal));
        Assert.Equal(0, Horse_(game).WashExp);
        game.RunUntil(() => Mounts.GetMountInfo(Horse)?.RecLevel == 2);

        // The horse's cell in the list shows its new wash level too.
        var shown = string.Format(GameHelper.GetLanText("Common", "level"), 2);
        game.RunUntil(() => pad.Text("leftUiList/0/level") == shown);
    }

    [Fact]
    public void The_sign_in_tells_of_a_mount_that_keeps_deleted_kinds_as_it_stands_and_not_as_news()
    {
        List<string> tips = [];
        using var game = Veteran(
            washLevel: 6,
            (_, me) =>
            {
                me.Mounts.Single(mount => mount.MountId == Horse).Deleted.AddRange([1, 3]);
                tips = EventSpy.On<string>("MainTipPad_OperationTips");
            }
        );
        game.RunUntil(() => Mounts.IsDeletedId(Horse, 3));
        Assert.Equal(["A mount of yours keeps its deleted kinds out of its washes."], tips);
    }

    [Fact]
    public void Kinds_are_deleted_from_the_rolls_up_to_the_most_and_one_is_given_back()
    {
        using var game = Veteran(washLevel: 6, (server, me) => server.Items.Give(me, Eraser, 10));
        var pad = OpenWash(game);

        // Below wash level 6 the panel would not open; here it lists the deletable kinds.
        pad.Click("Page_Wash/ForbidBtn");
        var panel = pad.In("ForbidCom").WaitFor("Deletions left: 3");
        panel.Click("list/0/btn").WaitFor("Deletions left: 2");
        // A kind's name chooses it as its box does.
        game.ClickAt(panel.Find("list/1/title").StageCentre);
        panel.WaitFor("Deletions left: 1");
        MountShots.AtBothSizes(game, "mount-wash-delete");

        // Two deletions cost the first and second prices: one scroll and two.
        panel.Click("funBtn");
        game.RunUntil(() => Horse_(game).Deleted.Count == 2);
        Assert.Equal([1, 3], Horse_(game).Deleted);
        Assert.Equal(7, game.Server.Items.Count(game.Me, Eraser));
        game.RunUntil(() => Mounts.IsDeletedId(Horse, 3));

        // One more may be chosen; a second more is refused at once.
        panel.Click("list/2/btn").Click("list/3/btn");
        game.Screen.WaitFor("No more kinds can be deleted from this mount.");
        panel.Click("list/2/btn");

        // A deleted kind is given back for one scroll, and the rolls may bring it again.
        panel.Click("list/0/unLockBtn");
        game.Pad("ToolPad").WaitFor("Give this kind back to the wash?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Horse_(game).Deleted.Count == 1);
        Assert.Equal([3], Horse_(game).Deleted);
        Assert.Equal(6, game.Server.Items.Count(game.Me, Eraser));

        // Washing no longer rolls attack (3).
        for (var i = 0; i < 6; i++)
        {
            var before = game.Server.Items.Count(game.Me, Crystal);
            Requests.Send(new C_MOUNT_RECOMBINE { Type = 1, ID = Horse });
            game.RunUntil(() => game.Server.Items.Count(game.Me, Crystal) < before);
            Assert.DoesNotContain(Horse_(game).Pending, line => line.Id == 3);
        }
    }

    [Fact]
    public void The_wash_breaks_through_from_wash_level_7_and_its_values_show_raised()
    {
        using var game = Veteran(
            washLevel: 7,
            (server, me) =>
            {
                me.Mounts[0].Washed = [new WashLine { Id = 1, Value = 1000 }];
                server.Items.Give(me, Pearl, 1);
            }
        );
        var pad = OpenWash(game);
        pad.WaitFor("1000");

        // The break-through paid for, the wash tab and its button carry dots, which go out once it is taken.
        game.RunUntil(() => pad.IsShown("Page_Wash/tupoBtn/red") && pad.IsShown(WashTab + "/red"));
        pad.Click("Page_Wash/tupoBtn");
        var panel = pad.In("tupoCom").WaitFor("After the break-through: +3%");
        MountShots.AtBothSizes(game, "mount-wash-breakthrough");
        panel.Click("levelBtn");
        game.RunUntil(() => Horse_(game).BreakThrough == 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Pearl));
        Assert.Equal(28, game.Server.Items.Count(game.Me, Crystal));
        game.RunUntil(() => Mounts.MountTuPoRate.GetValueOrDefault(Horse) == 1);
        game.RunUntil(() => !pad.IsShown("Page_Wash/tupoBtn/red"));

        // Level 1 adds 3%: the kept 1,000 health shows as 1,030.
        panel.WaitFor("Washed attributes now: +3%");
        panel.Click("closeBtn");
        pad.WaitFor("1030");
    }
}
