using System.Text.RegularExpressions;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// A mount's equipment by clicks: activated for its kit (refused while the kit is missing), a piece raised a star
/// (refused while the mount's level is short), and gems inlaid, replaced by a better one and taken off.
/// </summary>
public sealed class MountEquipScenarios
{
    private const int Horse = 1;
    private const int Kit = 181501;
    private const int Stud = 181601;
    private const int Crest = 181602;

    private static OwnedMount Horse_(TestGame game) => game.Me.Mounts.Single(mount => mount.MountId == Horse);

    /// <summary>The horse at star 1 and level 2, as its equipment first asks.</summary>
    private static OwnedMount StarredHorse() =>
        new()
        {
            Id = 1,
            MountId = Horse,
            Star = 1,
            Level = 2,
        };

    [Fact]
    public void The_equipment_is_activated_for_its_kit_and_a_piece_gains_a_star()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Mounts.Add(StarredHorse());
                (me.MountInUse, me.MountState) = (Horse, 1);
            }
        );
        var pad = game.Open("MountPad").WaitFor("Chestnut Horse");
        var tab = pad.Tab("TabPad_MountEquip").WaitFor("Activation").WaitFor("Mount level");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "mount-equip-activate");

        // Without the kit the pad offers one from the mall and asks nothing of the server.
        tab.Click("Page_BaseAtt/activeBtn");
        game.Pad("ToolPad").In("ToolQuicklyBuyTip").WaitFor("Saddle Kit");
        GUIManager.Instance.ClosePad("ToolPad");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_MOUNT_EQUIP_FUN>(), request => request.Type == 4);

        // With the kit in the bag, the horse's cell carries a dot.
        Assert.False(tab.IsShown("leftUiList/0/red"));
        game.Server.Items.Give(game.Me, Kit);
        game.RunUntil(() => ItemHelper.GetItemCount(Kit) == 1);
        game.RunUntil(() => tab.IsShown("leftUiList/0/red"));
        tab.Click("leftUiList/0").WaitFor("1/1");
        tab.Click("Page_BaseAtt/activeBtn");
        game.RunUntil(() => Horse_(game).Equipment.Count == 3);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Kit));

        // The saddle's first star needs mount level 2 and star 1, which the horse has; it costs nothing.
        tab.WaitFor("Saddle").Click("Page_UpStar/UpStarBtn");
        game.RunUntil(() => Horse_(game).Equipment[1] == 1);
        tab.WaitFor("Power +");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "mount-equip-star");

        // The second needs mount level 4: refused with the tip, and nothing is sent.
        var sent = game.Sandbox.Requests.OfType<C_MOUNT_EQUIP_FUN>().Count();
        tab.Click("Page_UpStar/UpStarBtn");
        game.Screen.WaitFor("Mount level 4 is needed first.");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_MOUNT_EQUIP_FUN>().Count());
        Assert.Equal(1, Horse_(game).Equipment[1]);
    }

    /// <summary>
    /// The drake's equipment takes three kits, one more than the veteran carries: Activate offers the missing one from
    /// the diamond mall, and the third one bought there activates the equipment.
    /// </summary>
    [Fact]
    public void The_drake_s_third_saddle_kit_is_bought_from_the_mall_and_activates_its_equipment()
    {
        const int Drake = 4;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Mounts.Add(
                    new OwnedMount
                    {
                        Id = 1,
                        MountId = Drake,
                        Star = 3,
                        Level = 6,
                    }
                );
                (me.MountInUse, me.MountState) = (Drake, 1);
                me.Wallet[Currency.Diamond] = 100;
                server.Items.Give(me, Kit, 2);
            }
        );
        var pad = game.Open("MountPad").WaitFor("Sky Drake");
        var tab = pad.Tab("TabPad_MountEquip").WaitFor("Activation").WaitFor("2/3");

        // Short of a kit, Activate offers the one missing from the diamond mall, its only source.
        tab.Click("Page_BaseAtt/activeBtn");
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip").WaitFor("Saddle Kit");
        game.ScreenshotBothSizes("mount-equip-kit-buy");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_MOUNT_EQUIP_FUN>(), request => request.Type == 4);
        buy.Click("sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Kit) == 3);
        Assert.Equal(40, game.Me.Balance(Currency.Diamond));

        tab.WaitFor("3/3").Click("Page_BaseAtt/activeBtn");
        var drake = game.Me.Mounts.Single();
        game.RunUntil(() => drake.Equipment.Count == 3);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Kit));
        tab.WaitFor("Saddle").Click("Page_UpStar/UpStarBtn");
        game.RunUntil(() => drake.Equipment[1] == 1);
    }

    [Fact]
    public void A_piece_s_new_star_adds_to_the_mount_s_combat_the_power_it_promised()
    {
        // The wolf, whose own id is that of the stirrups: its saddle is still counted as a saddle.
        const int Wolf = 3;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Mounts.Add(
                    new OwnedMount
                    {
                        Id = 1,
                        MountId = Wolf,
                        Star = 2,
                        Level = 4,
                        Equipment = new()
                        {
                            [1] = 0,
                            [2] = 0,
                            [3] = 0,
                        },
                    }
                );
                (me.MountInUse, me.MountState) = (Wolf, 1);
            }
        );
        var pad = game.Open("MountPad").WaitFor("Dusk Wolf");
        var tab = pad.Tab("TabPad_MountEquip").WaitFor("Saddle").WaitFor("Power +");
        static int Number(string text) => int.Parse(Regex.Match(text, @"\d[\d,]*").Value.Replace(",", ""));
        var promised = Number(tab.Text("Page_UpStar/nextCombat"));
        var before = Number(tab.Text("combatLab/title"));

        tab.Click("Page_UpStar/UpStarBtn");
        game.RunUntil(() => game.Me.Mounts[0].Equipment[1] == 1);
        game.RunUntil(() => Number(tab.Text("combatLab/title")) == before + promised);
    }

    /// <summary>A piece chosen from the gem page opens its own stars, and keeps them after its star is raised.</summary>
    [Fact]
    public void A_piece_chosen_from_the_gem_page_keeps_its_star_page_after_a_raise()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                var horse = StarredHorse();
                (horse.Level, horse.Equipment[1], horse.Equipment[2], horse.Equipment[3]) = (4, 0, 0, 0);
                me.Mounts.Add(horse);
                (me.MountInUse, me.MountState) = (Horse, 1);
            }
        );
        var pad = game.Open("MountPad").WaitFor("Chestnut Horse");
        var tab = pad.Tab("TabPad_MountEquip").WaitFor("Raise Star");
        tab.Click("upTogList/TogBtn_1");
        tab.In("Page_Inlay").WaitFor("0/3");

        tab.Click("equipList/2");
        game.RunUntil(() => tab.Text("Page_UpStar/pieceName") == "Stirrups");
        Assert.True(tab.Find<Button>("equipList/2").Selected);
        Assert.False(tab.Find<Button>("equipList/0").Selected);
        tab.Click("Page_UpStar/UpStarBtn");
        game.RunUntil(() => Horse_(game).Equipment[3] == 1);
        game.RunFor(0.3f);
        Assert.Equal("Stirrups", tab.Text("Page_UpStar/pieceName"));
        Assert.True(tab.Find<Button>("equipList/2").Selected);
    }

    [Fact]
    public void Gems_are_inlaid_replaced_by_a_better_one_and_taken_off()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                var horse = StarredHorse();
                (horse.Equipment[1], horse.Equipment[2], horse.Equipment[3]) = (1, 0, 0);
                me.Mounts.Add(horse);
                (me.MountInUse, me.MountState) = (Horse, 1);
                server.Items.Give(me, Stud, bound: true);
                server.Items.Give(me, Crest);
            }
        );
        var pad = game.Open("MountPad").WaitFor("Chestnut Horse");
        var tab = pad.Tab("TabPad_MountEquip").WaitFor("Raise Star");
        tab.Click("upTogList/TogBtn_1");
        var inlay = tab.In("Page_Inlay").WaitFor("1/3");

        // The open slot lists the bag's mount gems, the best first; the stud goes in.
        inlay.Click("list/0/inlay");
        var replace = inlay.In("replaceCom").WaitFor("Moonstone Crest").WaitFor("Moonstone Stud");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "mount-equip-gems");
        replace.Click("gemUiList/1/collider");
        game.RunUntil(() => Horse_(game).Gems.GetValueOrDefault(1) == Stud);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Stud));
        inlay.WaitFor("Health +300");

        // A better gem in the bag offers the replacement; the stud comes back, bound as it went in.
        inlay.Click("list/0/inlay");
        replace.WaitFor("Take off").ClickText(GameHelper.GetLanText("TabPad_WeaponTool", "ReplaceCom_btn_1"));
        game.RunUntil(() => Horse_(game).Gems[1] == Crest);
        Assert.Equal(1, game.Me.Items.Single(stack => stack.ItemID == Stud).IsBinding);
        inlay.WaitFor("Health +600");
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "mount-equip-inlaid");

        // Slot 2 opens at equipment level 3; a forged inlay there is refused.
        var stud = game.Me.Items.First(stack => stack.ItemID == Stud);
        Requests.Send(
            new C_MOUNT_EQUIP_FUN
            {
                Type = 6,
                MountID = Horse,
                Idx = 2,
                PlayerBackpackID = stud.PlayerBackpackID,
            }
        );
        game.Screen.WaitFor("That gem slot is not open yet.");
        Assert.False(Horse_(game).Gems.ContainsKey(2));

        // Taking the crest off sends it back to the bag, as unbound as it went in.
        inlay.Click("list/0/inlay");
        replace.ClickText("Take off");
        game.RunUntil(() => !Horse_(game).Gems.ContainsKey(1));
        Assert.Equal(0, game.Me.Items.Single(stack => stack.ItemID == Crest).IsBinding);
        Assert.Empty(Horse_(game).BoundGems);
    }
}
