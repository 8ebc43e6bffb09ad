using Lanternfall.Sandbox;
using Lanternfall.Tables;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>A new player's first pets: hatched from the bag, raised, placed in the star array, fighting and switched.</summary>
public sealed class PetPadScenarios
{
    private const int OwlEgg = 170003;
    private const int FoxEgg = 170001;
    private const int OwlFragment = 171003;
    private const int Owl = 7003;
    private const int Fox = 7001;
    private const int Drake = 7004;
    private const int Pup = 7002;

    private static PetData Pets => PadDataManager.PadPetData;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void A_new_player_hatches_raises_and_places_a_pet_that_fights_beside_them_and_switches_it_from_the_skill_bar()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Items.Give(me, FoxEgg, 1);
                server.Items.Give(me, OwlFragment, 2);
                me.OpenPetPositions.Add(2);
            }
        );
        Hatch(game, OwlEgg, Owl);
        Hatch(game, FoxEgg, Fox);

        var pad = game.Open("Pet2Pad");
        game.RunFor(0.3f);
        var owl = Pets.GetPetInfoByPetId(Owl)!;
        ChooseInList(pad, owl);
        game.Screenshot("pet-base");

        // A treat from the bag fills the pool, which pays for a level; the owl's fragments pay for a star.
        pad.Click("upTogList/1").Click("addExpBtn").Click("expItemList/0/item");
        game.RunUntil(() => Pets.ExpPool == 2000);
        pad.Click("upLevelOneBtn");
        game.RunUntil(() => owl.Level == 2);
        Assert.Equal(2000 - 75, game.Me.PetExpPool);
        game.Screenshot("pet-level");
        pad.Click("upTogList/2");
        // The fragments that the star costs are marked as fragments.
        Assert.True(pad.IsShown("costList/0/chip"));
        pad.Click("starUpBtn");
        game.RunUntil(() => owl.StarLevel == 1);
        Assert.Equal(0, ItemHelper.GetItemCount(OwlFragment));
        game.Screenshot("pet-stars");
        // One star lit under its name and on the star page, two for the star to come.
        game.RunFor(0.3f);
        Assert.Equal((true, false), (pad.IsShown("starList/0"), pad.IsShown("starList/1")));
        Assert.Equal((true, false), (pad.IsShown("curStars/0"), pad.IsShown("curStars/1")));
        Assert.Equal((true, false), (pad.IsShown("nextStars/1"), pad.IsShown("nextStars/2")));
        // Beside the stars, the skill that the star reached gives and the one that the next star gives: each star
        // raises the skill a level, so star 1 has level 2 and star 2 offers level 3.
        game.RunFor(0.3f);
        Assert.True(pad.IsShown("curSkill") && pad.IsShown("nextSkill"));
        Assert.Equal(("2", "3"), (pad.Text("curSkill/title"), pad.Text("nextSkill/title")));

        // Without fragments the star button shows where they come from and asks for nothing.
        var asked = game.Sandbox.Requests.OfType<C_PET_STAR_UP_EX>().Count();
        pad.Click("starUpBtn");
        game.RunFor(0.3f);
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_PET_STAR_UP_EX>().Count());
        CloseTips();

        var team = pad.Tab("TabPad_PetTeam2");
        game.RunFor(0.3f);
        ChooseInList(team, owl);
        team.Click("arrayList/0").Click("arrayList/0/oneBtn");
        game.RunUntil(() => owl.ArryPos == 1 && Hero.Follower?.Pet is not null, seconds: 10);
        var fox = Pets.GetPetInfoByPetId(Fox)!;
        ChooseInList(team, fox);
        team.Click("arrayList/1").Click("arrayList/1/oneBtn");
        game.RunUntil(() => fox.ArryPos == 2);
        game.Screenshot("pet-array");
        Assert.Equal(owl.Id, Hero.Follower!.Pet!.partnerID);

        // A pet that is in the star array is not sent there twice.
        var placed = game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>().Count();
        ChooseInList(team, owl);
        team.Click("arrayList/0");
        Assert.False(team.IsShown("arrayList/0/oneBtn") && team.Text("arrayList/0/oneBtn") == "Put in");
        Assert.Equal(placed, game.Sandbox.Requests.OfType<C_PET_PUTON_DOWN_STAR_ARRAY>().Count());
        pad.Click("return");

        // The fighting pet walks beside its player, and a second player sees it.
        using var bryn = game.Join("Bryn");
        game.RunUntil(() =>
            bryn.Received<S_SYN_AROUND_DATA>().Exists(batch => batch.PartnerList.Any(pet => pet.ObjectID == Owl))
        );

        // It fights the player's foe: its blows are its own, and count as the player's.
        game.SpawnMonster(Goblin, east: 4);
        game.Pad("MainPad").Click("onHook");
        game.RunUntil(
            () => game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Any(release => release.AttackID == $"pet{owl.Id}"),
            seconds: 20
        );
        game.Screenshot("pet-fights");

        // The skill bar offers the fox, and switching starts the cooldown.
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("petList/0"), seconds: 10);
        main.Click("petList/0");
        game.RunUntil(() => Hero.Follower?.Pet?.partnerID == fox.Id, seconds: 10);
        Assert.Equal(fox.Id, game.Me.FightingPet);
        game.Screenshot("pet-switched");
        game.RunUntil(() =>
            bryn.Received<S_SYN_AROUND_DATA>().Exists(batch => batch.PartnerList.Any(pet => pet.ObjectID == Fox))
        );

        // A fighting pet that falls empties its bar, and its skill waits out the revival of thirty seconds.
        var skills = QKHF.SkillArea.Find()!;
        game.Sandbox.Push(new S_PARTNER_DEAD { FigherID = Hero.Follower!.Pet!.FighterID });
        game.RunFor(0.5f);
        Assert.True(skills.petSkillCDCoroutineDic.ContainsKey(fox.ArryPos));
        Assert.InRange(skills.petSkillCdTimeDic[fox.ArryPos] - (int)APP.Instance.timer.GetServerSeconds(), 29, 30);

        // Auto-battle that finds the pet's skill cooling down switches in the first team pet that is ready, once the
        // switch itself has cooled down.
        game.RunFor(Game.GameConst.PetChangeCD + 0.5f);
        Game.EventSystem.Run("OnMain_AutoAttackCheckPetCD");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PET_FIGHTER_CHG>().LastOrDefault()?.PetId == owl.Id);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_PET_FIGHTER_CHG>().Count());
    }

    /// <summary>Uses an egg from the bag through its tip.</summary>
    private static void Hatch(TestGame game, int egg, int kind)
    {
        var bag = game.Open("BagPad");
        var shown = PadDataManager.bagPacks.GetBagListByIndex(BagPacks.AllTab).ToList();
        var index = shown.FindIndex(item => item.ItemId == egg);
        Assert.True(index >= 0, $"{egg} is not in the bag");
        bag.Find<ListView>("bagList").ScrollToIndex(index, false, true);
        bag.Click($"bagList/{index}");
        game.RunFor(0.3f);
        game.Pad("ItemTipsPad").ClickText("Use");
        game.RunUntil(() => Pets.HasSamePet(kind));

        // A hatched pet is shown in the result list until the player confirms it.
        game.Pad("PetShowPad").Click("toolGetPet/sureBtn");
        game.RunUntil(() => !game.IsShowing("PetShowPad"));
        CloseTips();
        GUIManager.Instance.ClosePad("BagPad");
    }

    [Fact]
    public void Experience_runs_through_the_level_bar_picked_pets_are_checked_and_replaced_or_chosen_pets_are_shown()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var (pad, fox) = OpenLevelPage(game, Fox);
        var bar = pad.Find<ProgressBar>("expBar");
        var level = fox.Level;

        // Two levels from the pool: the bar fills on its way and stops at the experience left over.
        NetSocket.Requests.Send(new C_PET_LEV_UP { Id = fox.Id, LevUpNum = 2 });
        game.RunUntil(() => fox.Level == level + 2);
        Assert.True(pad.IsShown("expClip"));
        var highest = 0.0;
        game.RunUntil(() =>
        {
            highest = Math.Max(highest, bar.Value / bar.Max);
            return !Tween.AnyOf(bar);
        });
        Assert.True(highest > 0.9, $"The bar rose only to {highest:P0}.");
        Assert.Equal(fox.Exp, bar.Value);
        // Under the bar, the experience still missing to the next level.
        pad.WaitFor($"{(int)bar.Max - fox.Exp} experience to the next level");

        // The owl and the drake are picked to go with the fox: they are checked in the list, the fox itself is not.
        var owl = Pets.GetPetInfoByPetId(Owl)!;
        var drake = Pets.GetPetInfoByPetId(Drake)!;
        Game.EventSystem.Run(EventNames.PetSystem_CheckOther, new List<long> { owl.Id, drake.Id, fox.Id }, fox.Id);
        game.RunFor(0.3f);
        Assert.Equal((true, true, false), (owl.IsSelect, drake.IsSelect, fox.IsSelect));
        var list = pad.Find<ListView>("item");
        var checkedIds = Enumerable
            .Range(0, list.Count)
            .Select(list.CellAt)
            .OfType<Panel>()
            .Where(cell => cell.Controller("selectModelC")?.Index == 1)
            .Select(cell => (long)cell.Data!);
        Assert.Equal([owl.Id, drake.Id], checkedIds.Order());
        game.ScreenshotBothSizes("pet-checked");

        // A record the server replaces takes the old one's place in the list and in the chosen pet's tab.
        var ownedFox = game.Me.Pets.First(pet => pet.Id == fox.Id);
        ownedFox.Level = 9;
        game.Me.Send(new S_PET_RESET { PetMsg = game.Server.Area<PetArea>().Describe(game.Me, ownedFox) });
        game.RunUntil(() => Pets.GetPetInfo(fox.Id) is { Level: 9 });
        pad.WaitFor("Level 9");

        // A pet chosen from elsewhere is chosen in the list.
        Game.EventSystem.Run(EventNames.PetSystem_SelectPet, owl);
        pad.WaitFor("Moon Owl");
        Assert.False(owl.IsSelect);
    }

    [Fact]
    public void A_reborn_pet_shows_its_bonus_on_the_level_page_and_its_button_lists_the_bonus_of_every_rebirth()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Pets.First(pet => pet.Kind == Fox).Level = 30,
            veteran: true
        );
        // At level 30 the fox is offered its first rebirth, which brings its first bonus.
        var (pad, fox) = OpenLevelPage(game, Fox);
        Assert.False(pad.IsShown("exAddBtn"));
        // The page names the bonus reached once, and none before the first rebirth.
        pad.WaitFor("Rebirth bonus: None");
        Assert.DoesNotContain("Rebirth bonus", pad.Texts());
        // The page lists what the rebirth costs, where there is no set of attributes to switch to.
        Assert.Equal("What the rebirth costs", pad.Text("attTitle"));
        Assert.False(pad.IsShown("changeBtn"));
        game.ScreenshotBothSizes("pet-rebirth-costs");
        // The fragment is sold nowhere, so only the lantern offers a quick purchase.
        Assert.Equal(
            (0f, false),
            (pad.Find("transformList/0/buyBtn").Alpha, pad.Find("transformList/0/buyBtn").Touchable)
        );
        // Each cost's cell opens the tip of its own item.
        pad.Click("transformList/0/item");
        game.Pad("ItemTipsPad").WaitFor(GameHelper.GetLanText_ItemName(171001));
        Assert.DoesNotContain(GameHelper.GetLanText_ItemName(172002), game.Pad("ItemTipsPad").Texts());
        GUIManager.Instance.ClosePad("ItemTipsPad");
        pad.Click("transformList/1/buyBtn");
        game.Pad("ToolPad").WaitFor(GameHelper.GetLanText_ItemName(172002)).Click("ToolQuicklyBuyTip/cancelBtn");
        pad.Click("transformBtn");
        game.RunUntil(() => fox.ZhuanshengLvl == 1);
        Assert.True(pad.IsShown("changeBtn"));
        Assert.Equal(1, game.Me.Pets.First(pet => pet.Kind == Fox).Rebirth);
        pad.WaitFor("Each rebirth adds a bonus.");
        // The bonus reads as a phrase: the attribute and its value, then where it counts.
        pad.WaitFor("Attack 300 (Every fight)");
        game.ScreenshotBothSizes("pet-rebirth-bonus");
        // And the fox fights with it: 300 attack above the fight set its level page shows.
        var told = (long)(fox.SecondAtt.GetValueOrDefault(3) + fox.GetPetLevelFightPro()!.GetValueOrDefault(3));
        var owned = game.Me.Pets.First(pet => pet.Kind == Fox);
        Assert.Equal(300, game.Server.Area<PetArea>().FightAttributes(owned)[3] - told);

        pad.Click("exAddBtn");
        var tip = game.Pad("ToolPad").WaitFor("Rank 1").WaitFor("Rank 2");
        var lines = tip.Texts()
            .Single(text => text.Contains("Rank 1"))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^Rank \d  \S", line));
        game.ScreenshotBothSizes("pet-rebirth-bonus-list");
        CloseTips();

        // The owl has not been reborn: its level page shows no bonus, no help and no button.
        var owl = Pets.GetPetInfoByPetId(Owl)!;
        ChooseInList(pad, owl);
        game.RunFor(0.3f);
        Assert.False(pad.IsShown("exAddBtn"));
        Assert.False(pad.Shows("Each rebirth adds a bonus."));
    }

    [Fact]
    public void Levels_from_the_pool_stop_where_the_next_rebirth_waits_and_go_on_after_it()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Level, me.PetExpPool) = (50, 1_000_000);
                me.Pets.First(pet => pet.Kind == Fox).Level = 28;
            },
            veteran: true
        );
        var (pad, fox) = OpenLevelPage(game, Fox);
        var owned = game.Me.Pets.First(pet => pet.Kind == Fox);

        // The pool pays for many levels, but the fox waits at level 30 for its first rebirth, which its page offers.
        pad.Click("oneKeyUpBtn");
        game.RunUntil(() => fox.Level == 30);
        game.RunFor(0.5f);
        Assert.Equal(30, owned.Level);
        Assert.True(pad.IsShown("transformBtn"));

        // Asked for more all the same, the server refuses and keeps the pool.
        var pool = game.Me.PetExpPool;
        CServicesPet.SendPetLevelUpEx(fox.Id, 1);
        game.Screen.WaitFor("The pet cannot rise higher now.");
        Assert.Equal((30, pool), (owned.Level, game.Me.PetExpPool));

        // Reborn, it rises again, up to the level of its second rebirth.
        pad.Click("transformBtn");
        game.RunUntil(() => fox.ZhuanshengLvl == 1);
        game.RunFor(0.3f);
        pad.Click("oneKeyUpBtn");
        game.RunUntil(() => fox.Level == 50);
        game.RunFor(0.5f);
        Assert.Equal(50, owned.Level);
    }

    /// <summary>
    /// The server lets a kind take levels by its quality, as the level page opens by it, whatever its step; the sample's
    /// kinds never differ in the two, so the fox is given other values on the server's side for the while.
    /// </summary>
    [Theory]
    [InlineData(4, 3, true)]
    [InlineData(5, 4, true)]
    [InlineData(3, 4, false)]
    [InlineData(3, 3, false)]
    public void Only_a_kind_above_quality_three_takes_levels_from_the_pool(int quality, int step, bool levels)
    {
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.PetExpPool) = (50, 1_000_000), veteran: true);
        game.RunUntil(() => Pets.PetInfos.Count == 3);
        var owned = game.Me.Pets.First(pet => pet.Kind == Fox);
        var kinds = game.Server.Tables.pet.Dic;
        var fox = kinds[Fox];
        kinds[Fox] = TableWriter
            .Build<Config_pet_Container>(
                "PET_ID PET_TYPE PET_QUEALITY_TYPE PET_INIT_LEV PET_INIT_STEP LEV_GROUP_ID PET_INIT_SECOND_PRO",
                $"{Fox} {fox.PET_TYPE} {quality} {fox.PET_INIT_LEV} {step} {fox.LEV_GROUP_ID} {fox.PET_INIT_SECOND_PRO}"
            )
            .list[0];
        try
        {
            var (level, pool) = (owned.Level, game.Me.PetExpPool);
            CServicesPet.SendPetLevelUpEx(owned.Id, 0);
            if (levels)
            {
                game.RunUntil(() => owned.Level == level + 1);
                Assert.True(game.Me.PetExpPool < pool);
            }
            else
            {
                game.RunUntil(() =>
                    game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == PetRefusals.LevelCapped)
                );
                Assert.Equal((level, pool), (owned.Level, game.Me.PetExpPool));
            }
        }
        finally
        {
            kinds[Fox] = fox;
        }
    }

    [Fact]
    public void A_pool_too_small_for_the_next_level_fills_the_bar_without_a_level_up()
    {
        using var game = TestGame.EnterWorld((_, me) => me.PetExpPool = 10, veteran: true);
        var (pad, fox) = OpenLevelPage(game, Fox);
        var (level, exp) = (fox.Level, fox.Exp);
        var tips = EventSpy.On<bool, string, bool>("MainTipPad_OnBuildTip");

        // The ten points go into the bar; the fox stays at its level and nothing says it rose.
        pad.Click("oneKeyUpBtn");
        game.RunUntil(() => fox.Exp == exp + 10);
        game.RunFor(0.5f);
        Assert.Equal(level, fox.Level);
        Assert.DoesNotContain(tips, tip => tip.Item2 == "Level up!");

        // With a pool that pays for a level, the same button says so.
        game.Me.PetExpPool = 1_000_000;
        game.Me.Send(new S_SYS_PET_EXP_POOL { PlayerID = game.Me.Id, CurExpPool = game.Me.PetExpPool });
        game.RunUntil(() => Pets.ExpPool == 1_000_000);
        pad.Click("oneKeyUpBtn");
        game.RunUntil(() => fox.Level > level);
        Assert.Contains(tips, tip => tip.Item2 == "Level up!");
    }

    [Fact]
    public void The_treats_shown_on_the_level_page_leave_its_buttons_inside_the_card()
    {
        // A reborn pet's page is the fullest: its bonus, the help under it, then the treats.
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                var fox = me.Pets.First(pet => pet.Kind == Fox);
                (fox.Level, fox.Rebirth) = (32, 1);
            },
            veteran: true
        );
        var (pad, _) = OpenLevelPage(game, Fox);
        pad.WaitFor("Each rebirth adds a bonus.");
        pad.Click("addExpBtn");
        game.RunUntil(() => pad.IsShown("expItemList"));
        game.AtBothSizes(() =>
        {
            game.Screenshot($"pet-treats-{Display.Width}");
            var button = pad.Find("oneKeyUpBtn");
            var card = button.Host!.Host!;
            Assert.True(
                button.StageBounds.Bottom <= card.StageBounds.Bottom,
                $"The buttons reach {button.StageBounds.Bottom}, below the card's {card.StageBounds.Bottom}"
            );
        });
    }

    /// <summary>The base page's tip follows the pairs of attributes shown, with no empty band for the pairs missing.</summary>
    [Fact]
    public void The_base_page_s_tip_sits_under_the_last_attribute_pair_shown()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenOn(game, Fox).WaitFor("Rebirth adds a bonus to this pet.");
        game.AtBothSizes(() =>
        {
            var last = pad.Find<ListView>("baseAttList").Children.Last(row => row.Visible);
            var gap = pad.Find("baseTip").StageBounds.Top - last.StageBounds.Bottom;
            Assert.InRange(gap, 0, 16);
        });
    }

    [Fact]
    public void A_second_rebirth_waits_for_the_characters_level_on_both_sides()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                var owned = me.Pets.First(pet => pet.Kind == Fox);
                (owned.Level, owned.Rebirth) = (50, 1);
            },
            veteran: true
        );
        // The veteran, at level 50, holds the items; the second rebirth asks for level 55.
        var (pad, fox) = OpenLevelPage(game, Fox);
        pad.Click("transformBtn");
        game.Pad("MainTipPad").WaitFor("Reach level 55 first.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_PET_ZHUANSHENG>());

        // Asked all the same, the server turns it down and takes nothing.
        var fragments = game.Server.Items.Count(game.Me, 171001);
        CServicesPet.SendPetTransform(fox.Id);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PET_ZHUANSHENG>().Any());
        game.RunFor(0.5f);
        Assert.Equal(1, game.Me.Pets.First(pet => pet.Kind == Fox).Rebirth);
        Assert.Equal(fragments, game.Server.Items.Count(game.Me, 171001));
        Assert.Equal(1, fox.ZhuanshengLvl);
    }

    [Fact]
    public void A_pet_of_a_teamwork_group_opens_its_group_from_the_pet_window_and_a_pet_of_none_has_no_button()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenOn(game, Owl);
        pad.WaitFor("Moon Owl");
        Assert.False(pad.IsShown("xieZuoBtn"));

        // The fox is one of the group of the two fox forms; the pet window's button opens that group.
        ChooseInList(pad, Pets.GetPetInfoByPetId(Fox)!);
        pad.WaitFor("Ember Fox");
        game.ScreenshotBothSizes("pet-teamwork-button");
        pad.Click("xieZuoBtn");
        var tip = game.Pad("ToolTeamWorkTipPad").WaitFor("Teamwork").WaitFor("Ember Fox");
        tip.WaitFor("3 members must qualify");
        GUIManager.Instance.ClosePad("ToolTeamWorkTipPad");
    }

    [Fact]
    public void The_star_rebirth_and_room_level_dots_light_what_the_bag_pays_for_and_go_out_once_it_is_spent()
    {
        const int FoxShard = 171001;
        const int Lantern = 172002;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Pets.First(pet => pet.Kind == Fox).Level = 30;
                // Six shards pay for the fox's next star (2) or its first rebirth (5 and 2 lanterns); three lanterns
                // for the rebirth and then one room level.
                server.Items.Take(me, [new Goods(FoxShard, 34), new Goods(Lantern, 17)]);
            },
            veteran: true
        );
        var (pad, fox) = OpenLevelPage(game, Fox);
        game.RunUntil(() => Dots(RebirthDot).Contains(fox.Id) && Dots(StarDot).Contains(fox.Id));
        // The star toggle and the level toggle (its rebirth waits) of the chosen fox light, and the base tab's.
        game.RunUntil(() => pad.IsShown("upTogList/2/red") && pad.IsShown("upTogList/1/red"));
        game.ScreenshotBothSizes("pet-dots-star-rebirth");

        pad.Click("transformBtn");
        game.RunUntil(() => fox.ZhuanshengLvl == 1);
        // One shard is left: the next star is not paid for, and the next rebirth waits for level 50.
        game.RunUntil(() => !Dots(StarDot).Contains(fox.Id) && !Dots(RebirthDot).Contains(fox.Id));
        game.RunUntil(() => !pad.IsShown("upTogList/2/red"));

        // The one lantern left pays for the next level of each open room, and the level button of the chosen lights.
        var rooms = pad.Tab("TabPad_PetBoxs");
        game.RunFor(0.3f);
        Assert.Equal([1, 2, 3], Dots(RoomLevelDot));
        rooms.Click("boxList/0");
        game.RunUntil(() => rooms.IsShown("btn/red"));
        game.ScreenshotBothSizes("pet-dots-room-level");
        rooms.Click("btn");
        var page = pad.In("roomLevelPage").WaitFor("Room 1");
        page.Click("levelBtn");
        game.RunUntil(() => Pets.PetRoomLevelDic.GetValueOrDefault(1) == 1);
        game.RunUntil(() => Dots(RoomLevelDot).Count == 0);
        page.Click("closeBtn");
        game.RunUntil(() => !rooms.IsShown("btn/red"));
    }

    private const int RebirthDot = 10114;
    private const int StarDot = 10115;
    private const int RoomLevelDot = 10121;

    private static List<long> Dots(int menu) =>
        GameDataManager.Red.GetPadRedData("Pet2Pad")?.Data.GetValueOrDefault(menu) ?? [];

    /// <summary>The pet window with a pet of this kind chosen and its level page showing.</summary>
    [Fact]
    public void A_pet_of_low_quality_has_no_level_page_and_asking_for_it_leaves_the_page_shown()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var (pad, _) = OpenLevelPage(game, Fox);
        var pages = GUIManager.Instance.GetActivePad<QKHF.Pet2Pad>()!.PetBase!.Content.Controller("upTogC")!;
        Assert.Equal(1, pages.Index);

        // The pup, not owned and of quality 3, is listed; choosing it leaves the level page for the base page.
        var pup = Pets.GetAllPetList(0, false).FindIndex(pet => pet.PetId == Pup);
        pad.Click($"item/{pup}");
        game.RunFor(0.3f);
        Assert.Equal(0, pages.Index);
        // The list marks the pet chosen, and only that one.
        Assert.Equal([pup], pad.Find<ListView>("item").SelectedIndices);
        Assert.True(pad.Find<Button>($"item/{pup}").Selected);

        // From its stars, the level toggle says why and stays on the stars.
        pad.Click("upTogList/2");
        game.RunFor(0.3f);
        pad.Click("upTogList/1");
        game.Pad("MainTipPad").WaitFor("Pets of this quality do not level up.");
        Assert.Equal(2, pages.Index);
        Assert.True(pad.IsShown("starUpBtn"));
    }

    [Fact]
    public void The_level_page_counts_a_pet_s_level_once_in_its_fight_set_and_leaves_it_out_of_its_growth_set()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Pets.First(pet => pet.Kind == Fox).Level = 20,
            veteran: true
        );
        var (pad, fox) = OpenLevelPage(game, Fox);
        // The fox's own 900 health, its star's 300 and its level's 1800, each counted once.
        Assert.Equal("Bonuses", pad.Text("attTitle"));
        pad.WaitFor("3000");
        Assert.DoesNotContain("4800", pad.Texts());
        Assert.Equal(3000, game.Server.Area<PetArea>().FightAttributes(game.Me.Pets.First(pet => pet.Kind == Fox))[1]);
        pad.Click("changeBtn");
        pad.WaitFor("Growth attributes").WaitFor("1200");
        // The shown power counts the growth set with the first attributes.
        Assert.Equal(AttrHelper.GetCombatInt(fox.FirstAtt) + AttrHelper.GetCombat(fox.SecondAtt), fox.GetCombat());
        Assert.Equal(1200, fox.SecondAtt[1]);
    }

    [Fact]
    public void A_pet_s_rates_read_as_percentages_on_its_base_and_level_pages()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = OpenOn(game, Drake);
        // The drake's critical chance of 20 is counted in hundredths of a percent, as its star array's share is.
        pad.WaitFor("Critical Chance").WaitFor("0.2%");
        Assert.DoesNotContain("20", pad.Texts());
        pad.Click("upTogList/1");
        pad.WaitFor("Bonuses").WaitFor("Critical Chance");
        Assert.Contains(pad.Texts(), text => text.EndsWith('%'));
        game.ScreenshotBothSizes("pet-level-rates");
    }

    [Fact]
    public void A_pet_tip_shown_for_another_pet_reads_its_bonus_from_the_top()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Game.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, Pets.GetPetInfoByPetId(Fox)!, false);
        var tip = game.Pad("ToolPetShowTipPad").WaitFor("Ember Fox");
        // The sample's bonus texts fit their well; a tall block stands in for one that does not.
        var well = tip.Find<Panel>("dropLab");
        well.AddChild(new Panel { Height = 1000 });
        game.RunFor(0.1f);
        well.Scroller!.ScrollToEnd();
        game.RunFor(0.1f);
        Assert.True(well.Scroller.Position.Y > 0);

        Game.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, Pets.GetPetInfoByPetId(Owl)!, false);
        game.RunFor(0.1f);
        Assert.True(well.Scroller.ContentSize.Y > well.Scroller.ViewSize.Y);
        Assert.Equal(0, well.Scroller.Position.Y);
    }

    [Theory]
    [InlineData(0, "What its last rebirth gives|Attack 800")]
    [InlineData(1, "What its rebirth gives now|Attack 300|What its last rebirth gives|Attack 800")]
    public void A_pet_tip_heads_only_the_rebirth_bonuses_the_pet_has(int rebirths, string shown)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var fox = new PetInfo(Fox) { ZhuanshengLvl = rebirths };
        Game.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPadWithoutParam, fox, false);
        var tip = game.Pad("ToolPetShowTipPad").WaitFor("Ember Fox");
        // Each bonus line goes on to say where it applies.
        var lines = tip.Text("dropLab/title").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(shown, string.Join('|', lines.Select(line => line.Split(" (")[0])));
    }

    /// <summary>The pet window with an owned pet of that kind chosen in its list.</summary>
    private static UiDriver OpenOn(TestGame game, int kind)
    {
        var pad = game.Open("Pet2Pad");
        game.RunFor(0.3f);
        ChooseInList(pad, Pets.GetPetInfoByPetId(kind)!);
        return pad;
    }

    private static (UiDriver Pad, PetInfo Pet) OpenLevelPage(TestGame game, int kind)
    {
        var pad = OpenOn(game, kind);
        var pet = Pets.GetPetInfoByPetId(kind)!;
        pad.Click("upTogList/1");
        game.RunFor(0.3f);
        return (pad, pet);
    }

    private static void ChooseInList(UiDriver pad, PetInfo pet)
    {
        var list = pad.Find<ListView>("item");
        for (var i = 0; i < list.Count; i++)
        {
            if (list.CellAt(i)?.Data is long id && id == pet.Id)
            {
                pad.Click($"item/{i}");
                return;
            }
        }

        Assert.Fail($"{pet.PetId} is not listed");
    }

    private static void CloseTips()
    {
        foreach (var tip in new[] { "ItemTipsPad", "ToolPad" })
            GUIManager.Instance.ClosePad(tip);
    }
}
