/*
 * Plays the find-back tab of the activity hall, where things left undone yesterday can be bought
 * back. The server keeps the finds left in FindBack under a number for each kind, and the client
 * lists those with something left in findResDic. PlayedYesterday sets up yesterday's use and turns
 * the day, and OpenFindBack then brings up the tab. From there a test clicks a row or sends the
 * request directly, and checks the purse, the items and the finds left on both sides.
 */
using com.game.data.bean;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>The hall's find-back: what yesterday left behind, found back one at a time or all at once.</summary>
public sealed class FindBackScenarios
{
    /// <summary>
    /// The type number of the crypt, under which the server counts a player's entries; its finds
    /// are kept under number 1.
    /// </summary>
    private const int SunkenCrypt = 21;

    /// <summary>
    /// The client's own copy of the finds, which changes only once the server's answer has arrived.
    /// </summary>
    private static ActivitiesData Data => GameDataManager.activitiesData;

    private static UiDriver OpenFindBack(TestGame game)
    {
        var main = game.Pad("MainPad");
        // The icon is looked up by its title among six places, so the helper does not depend on
        // its position. If none matches, First throws and the test stops here.
        var app = Enumerable
            .Range(0, 6)
            .First(i => main.IsShown($"AppIcon_01/{i}") && main.Text($"AppIcon_01/{i}/title") == "Activities");
        main.Click($"AppIcon_01/{app}");
        // Waits for the hall's usual tab before switching. FindResBtn works as a toggle, so a
        // second click leads back to that tab.
        var hall = game.Pad("ActivityPad").WaitFor("Crypt of Cinders");
        hall.Click("FindResBtn");
        return hall;
    }

    /// <summary>
    /// A character that played yesterday, and entered the crypt once of its three a day; the rest as the arguments say.
    /// </summary>
    private static TestGame PlayedYesterday(
        Action<Player>? prepare = null,
        int escorts = 0,
        int fished = 10,
        int worlds = 5,
        bool inGuild = false
    )
    {
        var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Wallet[Currency.Gold] = 200_000;
                me.Wallet[Currency.Diamond] = 0;
                me.Wallet[Currency.BoundDiamond] = 0;
                // Runs after the purse is set, so a test can override these balances, as the one
                // with 25 diamonds does.
                prepare?.Invoke(me);
            }
        );
        // Joining has to come before the day turns, since the escort is counted only for a member
        // of a guild.
        if (inGuild)
            game.JoinTheWardens();
        game.Me.FindBackDay = game.Server.Area<CalendarArea>().Today - 1;
        // One of three entries used leaves 2 finds. The other counters work alike: by default 10
        // turns fished and 5 world bosses fought leave nothing, so the crypt is the only row
        // unless a test says otherwise.
        game.Me.CopyEntries[SunkenCrypt] = new CopyEntries { Used = 1 };
        game.Me.EscortsToday = escorts;
        game.Me.FishedToday = fished;
        game.Me.WorldBossUsed = worlds;
        game.Me.DreamBossUsed = 3;
        // Turns the day and so must come after the counters are set: the server works out the
        // finds from them on its next pass.
        game.Me.LastDay--;
        // Each kind in the table gets an entry, even with zero finds left, except the escort for a
        // character without a guild. That explains the one less.
        game.RunUntil(() => game.Me.FindBack.Count == game.Server.Tables.find.list.Count - (inGuild ? 0 : 1));
        return game;
    }

    [Fact]
    public void A_missed_day_s_rewards_are_found_back_for_gold_one_at_a_time_then_all_at_once()
    {
        using var game = PlayedYesterday();
        Assert.Equal(2, game.Me.FindBack[1]);
        var hall = OpenFindBack(game);
        hall.WaitFor("Finds left: 2");
        Assert.True(hall.IsShown("FindResBtn/red"));
        // SortIndex counts from 1 and the rows of the list from 0. Kinds with no finds left take
        // no row, which leaves only the crypt.
        Assert.Equal(
            ["The Crypt"],
            Data.findResDic.Values.Select(entry => hall.Text($"backList/{entry.SortIndex - 1}/name"))
        );
        game.Screenshot("activity-hall-find-back");

        // One common find of the crypt: its gold price, 70% of each reward above one.
        hall.Click("backList/0/getBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Data.findResDic[1].FindTimer == 1);
        // The price is 30,000 and the reward 210, which is 70% of 300, leaving 170,210.
        Assert.Equal(200_000 - 30_000 + 210, game.Me.Balance(Currency.Gold));
        Assert.Equal(2, ItemHelper.GetItemCount(120008));

        // The tip shows what came: the experience, the gold and the two bones.
        var found = game.Sandbox.Sent.OfType<S_INS_FOUND_REWARD>().Last().FoundReward;
        Assert.Contains(found, pair => (pair.Key, pair.Value) == (120008, 2));
        Assert.Equal(
            3,
            game.Pad("MainTipPad").WaitFor("Tap anywhere to close").Find<ListView>("ItemBigTips/itemList").Count
        );
        // The reward tip lies over the hall and has to be closed before the next click.
        game.TapRewardsAway();

        // All the rest at once, then nothing is left, and the server says so.
        hall.Click("addRoundKey");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Data.findResDic.Count == 0);
        game.TapRewardsAway();
        Assert.True(hall.IsShown("NoRes"));
        Assert.False(hall.IsShown("FindResBtn/red"));
        // The client drops a kind with nothing left, while the server keeps its entry at zero.
        Assert.Equal(0, game.Me.FindBack[1]);
        game.Refused("There is nothing left to win.", () => CServicesInstance.SendInsFoundReward(0, 2, 0));

        // The button again goes back to the tab shown before.
        hall.Click("FindResBtn");
        hall.WaitFor("Crypt of Cinders");
    }

    [Fact]
    public void An_escort_run_yesterday_leaves_nothing_of_it_to_find_back()
    {
        using var game = PlayedYesterday(escorts: 1, inGuild: true);
        // In a guild the escort has an entry, here at zero as it was run yesterday. Without a
        // guild there is no entry at all, as the next test shows.
        Assert.Equal((2, 0), (game.Me.FindBack[1], game.Me.FindBack[2]));
        var hall = OpenFindBack(game);
        hall.WaitFor("Finds left: 2");
        Assert.Equal([1], Data.findResDic.Keys);
        game.Refused("There is nothing left to win.", () => CServicesInstance.SendInsFoundReward(2, 1, 0));
        Assert.Equal(200_000, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void A_character_without_a_guild_has_no_escort_to_find_back_nor_finds_one_kept_from_before()
    {
        using var game = PlayedYesterday();
        Assert.False(game.Me.FindBack.ContainsKey(2));
        var hall = OpenFindBack(game);
        hall.WaitFor("The Crypt");
        Assert.Equal([1], Data.findResDic.Keys);
        Assert.False(hall.Shows("Guild escort"));

        // Finds gathered while in a guild are not found back once out of it.
        game.Me.FindBack[2] = 1;
        game.Refused("There is nothing left to win.", () => CServicesInstance.SendInsFoundReward(2, 1, 0));
        Assert.Equal((200_000, 1), (game.Me.Balance(Currency.Gold), game.Me.FindBack[2]));
    }

    [Fact]
    public void A_missed_escort_is_found_back_with_the_load_of_the_character_s_level()
    {
        using var game = PlayedYesterday(me => me.Level = 30, inGuild: true);
        var hall = OpenFindBack(game);
        hall.WaitFor("Guild escort");
        // Each entry ends in its amount: the experience comes first, then the gold. These are the
        // full amounts; the common find below pays 70% of them, so 1400 gold becomes 980.
        Assert.Equal(
            [
                [0, 142103, 2100],
                [0, 142101, 1400],
            ],
            Data.findResDic[2].DropInfo
        );

        // The common find: its gold price, and 70% of the level's load.
        hall.Click("backList/1/getBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        // The escort had a single find, so its entry goes away instead of falling to zero.
        game.RunUntil(() => !Data.findResDic.ContainsKey(2));
        Assert.Equal(200_000 - 20_000 + 980, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void A_level_reached_with_the_find_back_open_shows_the_load_of_the_new_level_that_a_find_gives()
    {
        using var game = PlayedYesterday(me => me.Level = 30, inGuild: true);
        var hall = OpenFindBack(game);
        hall.WaitFor("Guild escort");
        var characters = game.Server.Area<CharacterArea>();
        // Gives exactly what is missing to the next level, so the character reaches 31 and goes no
        // further.
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me) - game.Me.Exp);
        game.RunUntil(() => PadDataManager.characterInfo.level == 31);
        var load = game.Server.Tables.guild_yabiao.list.Find(row => row.LEVEL == 31)!;
        // The hall stays open throughout, so the client has to work out the load again when the
        // level changes.
        game.RunUntil(() => Data.findResDic[2].DropInfo?[0][2] == load.EXP);
        Assert.Equal(load.MONEY, Data.findResDic[2].DropInfo![1][2]);
    }

    [Fact]
    public void A_perfect_find_costs_crystals_and_is_refused_without_them()
    {
        using var game = PlayedYesterday(me => me.Wallet[Currency.Diamond] = 25, inGuild: true);
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        var hall = OpenFindBack(game);
        hall.WaitFor("Finds left: 2");
        hall.Click("perfectBtn");
        hall.WaitFor("Find all (bound diamonds)");
        // The button's title stands on one line at both sizes.
        game.AtBothSizes(() => Assert.Single(hall.Find<TextWidget>("addRoundKey/title").StageLines));
        game.ScreenshotBothSizes("activity-hall-find-back-perfect");

        // Bound diamonds pay first, so the question names them.
        hall.Click("backList/1/getBtn");
        game.Pad("ToolPad")
            .WaitFor("Find back for 20 bound diamonds? Diamonds make up any shortfall.")
            .Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => !Data.findResDic.ContainsKey(2));
        // The find costs 20 of 25. The two purses are added up because diamonds make up what the
        // bound ones lack, and here there were no bound ones.
        Assert.Equal(5, game.Me.Balance(Currency.Diamond) + game.Me.Balance(Currency.BoundDiamond));
        game.TapRewardsAway();
        // The last argument picks the perfect find, where 0 is the common one for gold. The 5
        // diamonds left do not cover it, and the refusal must not use up a find of the crypt.
        game.Refused("You do not have enough bound diamonds.", () => CServicesInstance.SendInsFoundReward(1, 1, 1));
        Assert.Equal(2, game.Me.FindBack[1]);
    }

    [Fact]
    public void The_fishing_turns_a_day_left_unfished_are_found_back_each_with_the_first_catch_s_rewards()
    {
        const int Fish = 186011;
        const int Potion = 112102;
        using var game = PlayedYesterday(fished: 4, inGuild: true);
        // Ten turns a day less the 4 fished leave 6.
        Assert.Equal(6, game.Me.FindBack[3]);
        var hall = OpenFindBack(game);
        hall.WaitFor("Finds left: 6");
        var row = Data.findResDic[3].SortIndex - 1;
        Assert.Equal("Fishing", hall.Text($"backList/{row}/name"));
        game.Screenshot("activity-hall-find-back-fishing");
        // Counted beforehand, so the check holds whatever the character already carries.
        var (fish, potions) = (ItemHelper.GetItemCount(Fish), ItemHelper.GetItemCount(Potion));

        hall.Click($"backList/{row}/getBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Data.findResDic[3].FindTimer == 5);
        Assert.Equal(200_000 - 5_000, game.Me.Balance(Currency.Gold));
        // A reward of one is given whole; cutting it to 70% would leave nothing.
        Assert.Equal((fish + 1, potions + 1), (ItemHelper.GetItemCount(Fish), ItemHelper.GetItemCount(Potion)));
        game.TapRewardsAway();
    }

    [Fact]
    public void A_world_boss_challenge_left_is_found_back_with_the_rewards_of_the_strongest_boss_the_level_reaches()
    {
        const int WorldBosses = 4;
        using var game = PlayedYesterday(me => me.Level = 35, worlds: 2);
        // Five challenges less the 2 used leave 3. The entry under 5 is at zero, so the client
        // must not list it.
        Assert.Equal((3, 0), (game.Me.FindBack[WorldBosses], game.Me.FindBack[5]));
        var hall = OpenFindBack(game);
        hall.WaitFor("World bosses");
        var row = Data.findResDic.Keys.ToList().IndexOf(WorldBosses);
        Assert.Equal("Finds left: 3", hall.Text($"backList/{row}/count"));
        Assert.DoesNotContain(5, Data.findResDic.Keys);
        // The gold and the three items checked below.
        Assert.Equal(4, hall.Find<ListView>($"backList/{row}/RewardsList").Count);
        game.ScreenshotBothSizes("activity-hall-find-back-world-bosses");
        var items = (ItemHelper.GetItemCount(120012), ItemHelper.GetItemCount(130008), ItemHelper.GetItemCount(145325));

        // The boss of level 30 of the wilderness: 70% of its gold and of each reward above one.
        hall.Click($"backList/{row}/getBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Data.findResDic[WorldBosses].FindTimer == 2);
        // The gold reward is 1050, which is 70% of 1500, against a price of 30,000.
        Assert.Equal(200_000 - 30_000 + 1050, game.Me.Balance(Currency.Gold));
        Assert.Equal(
            (items.Item1 + 1, items.Item2 + 1, items.Item3 + 1),
            (ItemHelper.GetItemCount(120012), ItemHelper.GetItemCount(130008), ItemHelper.GetItemCount(145325))
        );
        game.TapRewardsAway();
    }

    [Fact]
    public void A_copy_map_without_find_back_rewards_of_its_own_pays_the_base_rewards_and_drops_the_hall_lists()
    {
        // The crypt's first mode, with no find-back rewards of its own.
        var crypt = TableWriter
            .Build<Config_instanceContainer>(
                "INSTANCE_ID TYPE MIN_LEVEL BASE_REWARD_INFO DROP_INFO FOUND_PRICE",
                $"30101 {SunkenCrypt} 1 0,2,800;0,1,300 1,120008,3;1,120010,2;1,120011,1 30000,30"
            )
            .list[0];
        using var game = PlayedYesterday();
        // The server pays from its own tables and the hall shows from the client's, so both are
        // changed, or the two would disagree. The list and the dictionary of each hold the same
        // rows and must change together.
        foreach (var table in new[] { game.Server.Tables.instance, LoadConfigManager.InstanceContainer })
        {
            table.list[table.list.FindIndex(row => row.INSTANCE_ID == crypt.INSTANCE_ID)] = crypt;
            table.dict[crypt.INSTANCE_ID] = crypt;
        }

        var hall = OpenFindBack(game);
        hall.WaitFor("Finds left: 2");
        // With no rewards of its own for finding back, the mode shows its base rewards followed by
        // its drops, in full amounts.
        Assert.Equal(InventoryArea.Numbers($"{crypt.BASE_REWARD_INFO};{crypt.DROP_INFO}"), Data.findResDic[1].DropInfo);
        int[] items = [120008, 120010, 120011];
        var before = items.Select(ItemHelper.GetItemCount).ToList();

        // The common find pays 70% of each of them above one.
        hall.Click("backList/0/getBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Data.findResDic[1].FindTimer == 1);
        Assert.Equal(200_000 - 30_000 + 210, game.Me.Balance(Currency.Gold));
        // The cut is rounded down but never below one: 3 gives 2.1 and so 2, 2 gives 1.4 and so 1,
        // and a single one stays.
        Assert.Equal([2, 1, 1], items.Select((id, i) => ItemHelper.GetItemCount(id) - before[i]));
        game.TapRewardsAway();
    }
}
