using System.Text.RegularExpressions;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The mount pad: stars raised by clicks, a mount tamed with its whistle, and the mount in use switched.</summary>
public sealed class MountPadScenarios
{
    private const int StableKeeper = 1011;
    private const int Horse = 1;
    private const int Wolf = 3;
    private const int WolfWhistle = 181003;
    private const int SaddleCharm = 181101;

    private static NewMountData Mounts => PadDataManager.MountData;

    /// <summary>Asks the stable keeper to see the mounts, and waits for the pad on the horse.</summary>
    private static UiDriver OpenStable(TestGame game)
    {
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", StableKeeper);
        game.Pad("NpcDialoguePad").WaitFor("See your mounts").ClickText("See your mounts");
        return game.Pad("MountPad").WaitFor("Chestnut Horse");
    }

    [Fact]
    public void A_mount_gains_stars_by_clicks_for_its_gold_and_charms_and_learns_its_skill()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                MountShots.Rides(me, Horse);
                me.Give(Currency.Gold, 5000);
                server.Items.Give(me, SaddleCharm, 2);
            }
        );
        var pad = OpenStable(game);
        pad.WaitFor("Steady Trot");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "mount-pad-stars");

        // Star 1 costs 2,000 gold and a charm, and teaches the first skill.
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("Page_UpStar/UpStarBtn");
        game.RunUntil(() => Mounts.GetMountInfo(Horse) is { StarLevel: 1 });
        Assert.Equal(gold - 2000, game.Me.Balance(Currency.Gold));
        Assert.Equal(1, game.Server.Items.Count(game.Me, SaddleCharm));
        Assert.NotNull(Mounts.GetLearnSkill(8011, 1, Mounts.GetMountInfo(Horse)));
        game.Screen.WaitFor("Your mount gained a star!");

        // Star 2 needs two charms: the pad points at the charm and nothing is sent.
        var asked = game.Sandbox.Requests.OfType<C_MOUNT_UPGRADE_STAR>().Count();
        pad.Click("Page_UpStar/UpStarBtn");
        game.Screen.WaitFor("You need more Saddle Charm for that.");
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_MOUNT_UPGRADE_STAR>().Count());
        Assert.Equal(1, game.Me.Mounts[0].Star);
    }

    [Fact]
    public void Drake_scales_stand_in_for_the_saddle_charms_that_the_sky_drakes_first_stars_lack()
    {
        const int Drake = 4;
        const int DrakeScale = 181102;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                MountShots.Rides(me, Drake);
                me.Give(Currency.Gold, 10_000);
                server.Items.Give(me, SaddleCharm);
                server.Items.Give(me, DrakeScale, 3);
            }
        );
        var pad = game.Open("MountPad");
        pad.WaitFor("Sky Drake");
        game.RunUntil(() => pad.IsShown("Page_UpStar/item1"));
        game.RunFor(1);
        MountShots.AtBothSizes(game, "mount-pad-stand-in");

        // Star 1 needs two charms: the one held and a scale for the other.
        var gold = game.Me.Balance(Currency.Gold);
        pad.Click("Page_UpStar/UpStarBtn");
        game.RunUntil(() => Mounts.GetMountInfo(Drake) is { StarLevel: 1 });
        Assert.Equal(
            (0L, 2L, gold - 4000),
            (
                game.Server.Items.Count(game.Me, SaddleCharm),
                game.Server.Items.Count(game.Me, DrakeScale),
                game.Me.Balance(Currency.Gold)
            )
        );

        // Star 2 needs four, and two scales are not enough: the page says so, and so does the server.
        pad.Click("Page_UpStar/UpStarBtn");
        game.Screen.WaitFor("You need more Saddle Charm for that.");
        CServicesMount.SendUpStarMountMsg(Drake);
        game.Screen.WaitFor("You do not have enough of the items needed.");
        Assert.Equal((1, 2L), (game.Me.Mounts[0].Star, game.Server.Items.Count(game.Me, DrakeScale)));
    }

    [Fact]
    public void At_its_highest_star_a_mount_is_strengthened_for_gold_from_the_level_that_offers_it()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                var horse = new OwnedMount { Id = 1, MountId = Horse };
                (me.Level, horse.Star, me.MountInUse, me.MountState) = (9, 5, Horse, 1);
                me.Mounts.Add(horse);
                me.Give(Currency.Gold, 100_000);
            }
        );
        var pad = OpenStable(game);
        game.RunFor(1);

        // Below level 10 the page offers no strengthening, and the server turns down a request for it.
        Assert.False(pad.IsShown("Page_UpStar/StrongBtn"));
        var gold = game.Me.Balance(Currency.Gold);
        QKHF.CServicesMount2.SendMountEquipFun(new QKHF.MountEquipMsg { Type = 3, MountId = Horse });
        game.Screen.WaitFor("You need a higher level to strengthen a mount.");
        Assert.Equal((0, gold), (game.Me.Mounts[0].Strengthened, game.Me.Balance(Currency.Gold)));

        // At level 10 the page, opened again, shows the button, and each press costs 30,000 gold.
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 1_000_000);
        game.RunUntil(() => Game.CharacterInfo.level >= 10);
        GUIManager.Instance.ClosePad("MountPad");
        pad = OpenStable(game);
        game.RunUntil(() => pad.IsShown("Page_UpStar/StrongBtn"));
        gold = game.Me.Balance(Currency.Gold);
        pad.Click("Page_UpStar/StrongBtn");
        game.RunUntil(() => QKHF.HotFixGameData.AddData.MountExtraDatas[Horse].UseNum == 1);
        Assert.Equal((1, gold - 30_000), (game.Me.Mounts[0].Strengthened, game.Me.Balance(Currency.Gold)));
        game.RunFor(3);
        MountShots.AtBothSizes(game, "mount-pad-strengthened");
    }

    [Fact]
    public void Dots_mark_a_mount_whose_whistle_is_held_and_a_star_paid_for_until_each_is_taken()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                MountShots.Rides(me, Horse);
                me.Give(Currency.Gold, 5000);
                server.Items.Give(me, SaddleCharm);
                server.Items.Give(me, WolfWhistle);
            }
        );
        var pad = OpenStable(game);
        string Cell(int mountId) =>
            $"leftUiList/{Mounts.GetShowData()!.FindIndex(mount => mount.GetMountId() == mountId)}";
        game.RunUntil(() =>
            pad.IsShown($"{Cell(Horse)}/red")
            && pad.IsShown($"{Cell(Wolf)}/red")
            && pad.IsShown("upTogList/TogBtn_0/red")
        );
        Assert.False(pad.IsShown("upTogList/TogBtn_1/red"));
        // The ridden horse's dot leaves its "Riding" tag readable.
        Assert.True(pad.IsShown($"{Cell(Horse)}/eqp"));
        var tag = pad.Find($"{Cell(Horse)}/eqpTitle").StageBounds;
        Assert.False(pad.Find($"{Cell(Horse)}/red").StageBounds.Overlaps(tag), "the dot covers the tag's words");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "mount-pad-dots");

        // The star taken, the next one needs two charms: the horse's dots go out.
        pad.Click("Page_UpStar/UpStarBtn");
        game.RunUntil(() => Mounts.GetMountInfo(Horse) is { StarLevel: 1 });
        game.RunUntil(() => !pad.IsShown("upTogList/TogBtn_0/red") && !pad.IsShown($"{Cell(Horse)}/red"));

        // The whistle put in the storehouse, the wolf's dot goes out until it is taken back.
        var whistle = game.Me.ItemsIn(Pack.Bag).First(stack => stack.ItemID == WolfWhistle);
        Requests.Send(new C_MOVE_ITEM_BAG_TO_STORAGE { PlayerBackpackID = whistle.PlayerBackpackID });
        game.RunUntil(() => !pad.IsShown($"{Cell(Wolf)}/red"));
        Requests.Send(new C_MOVE_ITEM_STORAGE_TO_BAG { PlayerBackpackID = whistle.PlayerBackpackID });
        game.RunUntil(() => pad.IsShown($"{Cell(Wolf)}/red"));

        // The wolf's dot is on its activate button too, and goes out once it is tamed.
        pad.Click(Cell(Wolf)).WaitFor("Dusk Wolf");
        Assert.True(pad.IsShown("Page_BaseAtt/ActiveBtn/red"));
        pad.Click("Page_BaseAtt/ActiveBtn");
        game.RunUntil(() => Mounts.CheckMountIsActiveByMountId(Wolf));
        game.RunUntil(() => !pad.IsShown($"{Cell(Wolf)}/red"));
    }

    /// <summary>A new character's free starters are marked on the menu's mounts app and in the stable until one is taken.</summary>
    [Fact]
    public void The_starters_are_dotted_until_one_is_taken_for_nothing()
    {
        const int Stag = 2;
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunUntil(() => main.IsShown("RightDownMenuComponent/1/redPoint"));

        var pad = OpenStable(game);
        string Cell(int mountId) =>
            $"leftUiList/{Mounts.GetShowData()!.FindIndex(mount => mount.GetMountId() == mountId)}";
        game.RunUntil(() => pad.IsShown($"{Cell(Horse)}/red") && pad.IsShown($"{Cell(Stag)}/red"));
        pad.Click(Cell(Stag)).WaitFor("Moonlit Stag");
        Assert.True(pad.IsShown("Page_BaseAtt/ActiveBtn/red"));

        pad.Click("Page_BaseAtt/ActiveBtn");
        game.RunUntil(() => Mounts.CheckMountIsActiveByMountId(Stag));
        game.RunUntil(() => !pad.IsShown($"{Cell(Stag)}/red"));
        Assert.DoesNotContain(Mounts.GetShowData()!, mount => mount.GetMountId() == Horse);
        pad.Click("FullMainFrame/return");
        game.RunUntil(() => !main.IsShown("RightDownMenuComponent/1/redPoint"));
    }

    /// <summary>The starter not chosen stays out of the stable once more mounts are owned, at the next sign-in too.</summary>
    [Fact]
    public void The_other_starter_is_not_offered_beside_a_third_mount()
    {
        const int Stag = 2;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                MountShots.Rides(me, Horse);
                me.Mounts.Add(new OwnedMount { Id = 2, MountId = Wolf });
            }
        );
        var pad = OpenStable(game);
        Assert.Equal([Horse, Wolf, 4], Mounts.GetShowData()!.Select(mount => mount.GetMountId()));
        Assert.Equal(3, pad.Find<ListView>("leftUiList").Count);
        Assert.DoesNotContain(Mounts.GetShowData()!, entry => entry.GetMountId() == Stag);
    }

    /// <summary>The charm is held, the gold is what comes and goes: a reward of gold lights the star's dot, a payment puts it out.</summary>
    [Fact]
    public void The_star_dot_follows_the_gold_alone()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                MountShots.Rides(me, Horse);
                me.Wallet[Currency.Gold] = 0;
                server.Items.Give(me, SaddleCharm);
            }
        );
        var pad = OpenStable(game);
        game.RunFor(1);
        Assert.False(pad.IsShown("upTogList/TogBtn_0/red"));

        game.Me.Give(Currency.Gold, 5000);
        game.RunUntil(() => pad.IsShown("upTogList/TogBtn_0/red"));
        game.Me.Take(Currency.Gold, 5000);
        game.RunUntil(() => !pad.IsShown("upTogList/TogBtn_0/red"));
    }

    [Theory]
    [InlineData("openui_MountPad_3", "Page_UpStar", "Dusk Wolf")]
    [InlineData("openui_MountPad_999", "Page_Wash", "Chestnut Horse")]
    [InlineData("openui_MountPad_998", "Page_UpLevel", "Chestnut Horse")]
    public void A_link_opens_the_pad_on_its_mount_or_on_the_wash_or_level_page(string link, string page, string mount)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                MountShots.Rides(me, Horse);
                me.Mounts.Add(new OwnedMount { Id = 2, MountId = Wolf });
            }
        );
        GameHelper.ExecuteUrl(link);
        var pad = game.Pad("MountPad").WaitFor("Combat");
        game.RunFor(1);
        Assert.Equal(mount, pad.Text("mountNameTitle"));
        Assert.True(pad.IsShown(page));
    }

    [Fact]
    public void A_mount_is_tamed_with_its_whistle_and_put_in_use_by_the_ride_button()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                MountShots.Rides(me, Horse);
            }
        );
        var pad = game.Open("MountPad");
        pad.WaitFor("Chestnut Horse");
        var wolfCell = $"leftUiList/{Mounts.GetShowData()!.FindIndex(mount => mount.GetMountId() == Wolf)}";
        pad.Click(wolfCell).WaitFor("Dusk Wolf");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "mount-pad-untamed");

        // Without its whistle the wolf is not tamed, and nothing is asked of the server.
        pad.Click("Page_BaseAtt/ActiveBtn");
        game.Screen.WaitFor("You need Dusk Wolf Whistle.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_MOUNT_ACTIVATE>());
        game.Pad("ItemTipsPad");
        GUIManager.Instance.ClosePad("ItemTipsPad");

        game.Server.Items.Give(game.Me, WolfWhistle);
        game.RunUntil(() => ItemHelper.GetItemCount(WolfWhistle) == 1);
        var (power, share) = (Game.CharacterInfo.combpt, Game.CharacterInfo.MountBattleValue);
        Assert.True(share > 0);
        pad.Click("Page_BaseAtt/ActiveBtn");
        game.RunUntil(() => Mounts.CheckMountIsActiveByMountId(Wolf));
        Assert.Equal(0, game.Server.Items.Count(game.Me, WolfWhistle));

        // The tamed wolf adds to the character's power, and to the mounts' share of it, the combat that its pad shows.
        var wolf = Mounts.GetNowMountInfo(Wolf)!;
        var shown = wolf.GetCombpt() + QKHF.HotFixGameData.AddData.GetExtraCombat(Wolf);
        game.RunUntil(() => Game.CharacterInfo.combpt > power);
        Assert.Equal(power + shown, Game.CharacterInfo.combpt);
        Assert.Equal(share + shown, Game.CharacterInfo.MountBattleValue);
        pad.WaitFor("Ride");

        // Riding the wolf puts the horse away and the rider on the wolf.
        pad.Click("rideBtn");
        game.RunUntil(() => Game.CharacterInfo.UseMountId == Wolf);
        var riding = Game.Scene.MainPlayerEntity!.GetComponent<MountComponent>()!;
        game.RunUntil(() => riding.MountEntityInst?.characterInfo?.Style == 8003, seconds: 20);
        pad.WaitFor("Put away");
        pad.Click("rideBtn");
        game.RunUntil(() => Game.CharacterInfo.UseMountId == 0);
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.MountState == eMountState.NoMount);
    }
}

/// <summary>The teamwork of the horse, the wolf and the drake, opened from the mount pad's assist button.</summary>
public sealed class MountTeamworkScenarios
{
    [Fact]
    public void The_assist_button_of_a_teamwork_mount_opens_its_group_with_the_tiers_its_members_have_reached()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                MountShots.Rides(me, 1);
                me.Mounts[0].Star = 3;
                me.Mounts.Add(new OwnedMount { Id = 2, MountId = 3 });
                me.Mounts.Add(
                    new OwnedMount
                    {
                        Id = 3,
                        MountId = 4,
                        Star = 3,
                    }
                );
            }
        );
        var pad = game.Open("MountPad");
        pad.WaitFor("Chestnut Horse").WaitFor("Teamwork");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "mount-assist-button");
        pad.Click("XieZuoBtn");
        var tip = game.Pad("ToolTeamWorkTipPad").WaitFor("Teamwork").WaitFor("3 members qualify: active");
        tip.WaitFor("Dusk Wolf").WaitFor("Sky Drake");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "mount-teamwork");

        // The wolf has no third star yet, so the tier of stars waits for it.
        tip.ClickText("By stars").WaitFor("All members must reach star 3");
    }
}

/// <summary>The horse's looks: one unlocked with its dye and worn in the world, one that waits for its star.</summary>
public sealed class MountLookScenarios
{
    private const int Horse = 1;
    private const int DuskCoat = 101;
    private const int DuskModel = 8011;
    private const int DuskDye = 181201;
    private const int EmberCoat = 102;
    private const int SaddleCharm = 181101;

    [Fact]
    public void A_look_is_unlocked_with_its_dye_and_worn_and_the_one_for_a_star_is_refused_before_it()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                MountShots.Rides(me, Horse);
                server.Items.Give(me, DuskDye);
            }
        );
        using var bryn = game.Join("Bryn");
        var pad = game.Open("MountPad");
        // One looks button at a time: the star page's, with its dot, and beneath the model on the other pages.
        pad.WaitFor("Chestnut Horse").WaitFor("Raise Star");
        Assert.Equal(1, pad.Texts().Count(text => text == "Looks"));
        Assert.False(pad.IsShown("mountTitleInfoGroup/transformBtn"));
        pad.Click("upTogList/1");
        game.RunUntil(() => pad.IsShown("mountTitleInfoGroup/transformBtn"));
        Assert.Equal(1, pad.Texts().Count(text => text == "Looks"));
        pad.Click("mountTitleInfoGroup/transformBtn");
        pad.WaitFor("Dusk Coat").WaitFor("Ember Coat").WaitFor("stars (0/5)");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "mount-looks");

        // The coat gives the character what its panel says it gives.
        var (health, attack) = (game.Me.MaxHp, game.Me.Attributes[Stat.Attack]);
        pad.Click("Page_Transform/t1/activeBtn");
        game.RunUntil(() => game.Me.Mounts[0].Looks.Contains(DuskCoat));
        Assert.Equal(0, game.Server.Items.Count(game.Me, DuskDye));
        Assert.Equal((health + 300, attack + 30), (game.Me.MaxHp, game.Me.Attributes[Stat.Attack]));
        // Owned, the coat offers to be worn and shows no cost; the ember coat still shows the star it waits for.
        game.RunUntil(() => !pad.In("Page_Transform/t1").Texts().Contains("Activate"));
        Assert.DoesNotContain("Costs", pad.In("Page_Transform/t1").Texts());
        Assert.Contains("stars (0/5)", pad.In("Page_Transform/t2").Texts());

        // Worn, the dusk coat is what the rider sits on, and what another player sees.
        game.RunFor(1.3f);
        pad.Click("Page_Transform/t1/activeBtn");
        var riding = Game.Scene.MainPlayerEntity!.GetComponent<MountComponent>()!;
        game.RunUntil(() => riding.MountEntityInst?.characterInfo?.Style == DuskModel, seconds: 20);
        Assert.Contains(bryn.Received<S_MOUNT_TRANSFORMATION>(), worn => worn is { Type: 2, ChangeID: DuskCoat });
        pad.WaitFor("Take off");

        // The ember coat comes at the fifth star: asked for before, the server says no.
        pad.Click("Page_Transform/t2/activeBtn");
        game.Screen.WaitFor("Your mount needs more stars for that look.");
        Assert.DoesNotContain(102, game.Me.Mounts[0].Looks);

        // A skill's detail opens over the pad.
        pad.Click("Page_Transform/OnClosePad");
        pad.Click("skillList/0");
        pad.WaitFor("Your mount keeps an even pace");
        MountShots.AtBothSizes(game, "mount-skill");
    }

    [Fact]
    public void The_look_that_comes_with_the_fifth_star_counts_in_the_pad_s_combat_at_once()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                MountShots.Rides(me, Horse);
                me.Mounts[0].Star = 4;
                me.Give(Currency.Gold, 10000);
                server.Items.Give(me, SaddleCharm, 5);
            }
        );
        static long Number(string text) => long.Parse(Regex.Match(text, @"\d[\d,]*").Value.Replace(",", ""));
        var pad = game.Open("MountPad");
        pad.WaitFor("Chestnut Horse").WaitFor("Raise Star");

        // The last star's row promises the mount's health with it; at the highest star the page shows that health.
        var promised = pad.Text("Page_UpStar/AttList/0/nextAtt");
        Assert.Equal("1800", promised);

        // The ember coat comes by itself with the fifth star; its growth of the base attributes shows at once, as it
        // does when the pad is opened after signing in again.
        pad.Click("Page_UpStar/UpStarBtn");
        game.RunUntil(() => pad.IsShown("Page_UpStar/StrongBtn") || pad.IsShown("Page_UpStar/maxLab"));
        Assert.Equal(promised, pad.Text("Page_UpStar/AttList/0/curAtt"));
        game.RunUntil(() => game.Me.Mounts[0].Looks.Contains(EmberCoat));
        game.RunUntil(() => PadDataManager.MountData.GetMountInfo(Horse)?.MountChangeId.Count == 1);
        game.RunFor(1);
        var shown = Number(pad.Text("combatLab/title"));

        game.SignInAgain();
        var again = game.Open("MountPad");
        again.WaitFor("Chestnut Horse").WaitFor("Looks");
        game.RunFor(1);
        Assert.Equal(Number(again.Text("combatLab/title")), shown);
    }
}

/// <summary>A mount's level: oats fill its bar, and a full bar before a new step asks for the step up.</summary>
public sealed class MountLevelScenarios
{
    private const int Horse = 1;
    private const int Oats = 181301;
    private const int SaddleCharm = 181101;

    /// <summary>Sets the mount's level and experience on the server and tells the client as a level answer does.</summary>
    private static void SetLevel(TestGame game, OwnedMount mount, int level, int exp)
    {
        (mount.Level, mount.Exp) = (level, exp);
        game.Sandbox.Push(
            new S_MOUNT_EQUIP_FUN
            {
                Type = 1,
                MountID = Horse,
                Level = level,
                Exp = exp,
            }
        );
    }

    [Fact]
    public void Oats_raise_a_mount_level_by_clicks_and_a_full_bar_steps_up_for_charms_and_bound_diamonds()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                MountShots.Rides(me, Horse);
                server.Items.Give(me, Oats, 10);
            }
        );
        var pad = game.Open("MountPad");
        pad.WaitFor("Chestnut Horse").Click("upTogList/TogBtn_2").WaitFor("Level 0");

        // Level 0 needs 100 experience: four bundles of 30, which leave 20 into level 1.
        pad.Click("Page_UpLevel/upLevelBtn");
        pad.WaitFor("Level 1");
        Assert.Equal((1, 20), (game.Me.Mounts[0].Level, game.Me.Mounts[0].Exp));
        Assert.Equal(6, game.Server.Items.Count(game.Me, Oats));
        pad.WaitFor("Level 1");
        game.RunFor(1);
        MountShots.AtBothSizes(game, "mount-level");

        // At level 4 with a full bar the next level needs step 1: the charms are lacking, then given.
        var mount = game.Me.Mounts[0];
        SetLevel(game, mount, 4, 340);
        pad.WaitFor("Level 4");

        // The pad offers only the step up now; oats sent all the same are refused and stay in the bag.
        var refused = game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count();
        QKHF.CServicesMount2.SendMountEquipFun(
            new QKHF.MountEquipMsg
            {
                Type = 1,
                MountId = Horse,
                useItemMap = [Oats, 2],
            }
        );
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() > refused);
        Assert.Equal(MountRefusals.StepFirst, game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Last().Code);
        Assert.Equal((4, 340, 6), (mount.Level, mount.Exp, game.Server.Items.Count(game.Me, Oats)));

        // The refusal's tip passes after its two seconds, and leaves the step-up question below clear.
        game.Screen.WaitFor("Your mount must step up before it can eat more oats.");
        game.RunFor(2.5f);
        Assert.False(game.Screen.Shows("eat more oats"));

        pad.Click("Page_UpLevel/breakBtn");
        game.Pad("ItemTipsPad");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_MOUNT_EQUIP_FUN>(), sent => sent.Type == 2);
        GUIManager.Instance.ClosePad("ItemTipsPad");

        game.Server.Items.Give(game.Me, SaddleCharm, 2);
        game.RunUntil(() => ItemHelper.GetItemCount(SaddleCharm) == 2);
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("upTogList/TogBtn_0").Click("upTogList/TogBtn_2").WaitFor("Level 4");
        pad.Click("Page_UpLevel/breakBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        pad.WaitFor("Level 5");
        Assert.Equal((5, 1), (mount.Level, mount.Step));
        Assert.Equal(bound - 50, game.Me.Balance(Currency.BoundDiamond));

        // At level 9 step 2 costs 100 bound diamonds: with 50 left, the confirmation says diamonds pay the rest.
        game.Server.Items.Give(game.Me, SaddleCharm, 4);
        game.Me.Give(Currency.Diamond, 60);
        game.RunUntil(() => ItemHelper.GetItemCount(SaddleCharm) == 4 && PadDataManager.characterInfo.yb == 60);
        SetLevel(game, mount, 9, 640);
        pad.WaitFor("Level 9").Click("Page_UpLevel/breakBtn");
        var ask = game.Pad("ToolPad").WaitFor("step up for 50 bound diamonds and 50 diamonds");
        MountShots.AtBothSizes(game, "mount-step-diamonds");
        ask.Click("ToolDialogTip/sureBtn");
        pad.WaitFor("Level 10");
        Assert.Equal((10, 2), (mount.Level, mount.Step));
        Assert.Equal((0L, 10L), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
    }
}
