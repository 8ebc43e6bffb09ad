/*
 * Checks the copy map widgets by laying each view over the game's main screen, feeding its
 * component prepared data and reading texts, visibility and counts back through a screen driver.
 * Every test but the one on challenges left enters a world first and then goes through Place,
 * whose name argument is the one the driver looks the panel up by. The auto challenge and time
 * rank components take their data from shared objects, so their tests clear the boss and reward
 * lists before filling them, then call SetInfo, OnShow or Refresh to have them drawn. The drop and
 * buff rows are handed their values directly.
 */
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The panels that the trial and boss tabs place on themselves, shown here over the main screen: auto challenge, the
/// team copies' time rank and the rows of damage ranks and drop logs.
/// </summary>
public sealed class CopyMapPanelTests
{
    /// <summary>
    /// Each id serves as both SCENE_MONSTER_ID and MONSTER_ID in the tables built below, so one
    /// constant can key a boss's row, its time of death and its watch state.
    /// </summary>
    private const int Sentinel = 31011;
    private const int AshenKing = 31014;

    /// <summary>Puts a panel over everything, where clicks reach it.</summary>
    private static T Place<T>(T panel, string name)
        where T : Widget
    {
        (panel.Name, panel.SortingOrder) = (name, int.MaxValue);
        Stage.Current.AddChild(panel);
        // Half of the space left over on each axis goes before the panel, which centres it. The
        // sum uses the size at this moment, so a caller that resizes the panel afterwards, as the
        // drop list does, has to position it again.
        panel.Position = (Stage.Current.Size - panel.Size) / 2;
        return panel;
    }

    /// <summary>
    /// The row figures follow from the data set up here: bosses appear in the order they are added,
    /// so ItemList/0 is the Sentinel and ItemList/1 the Ashen King.
    /// </summary>
    [Fact]
    public void Auto_challenge_offers_the_challenges_left_and_watches_a_boss()
    {
        using var game = TestGame.EnterWorld();
        var now = APP.Instance.timer.GetServerSeconds();
        var monsters = TableWriter.Build<Config_scene_monsterContainer>(
            "SCENE_MONSTER_ID MONSTER_ID WORLD_LEVEL RELIVE_TIME",
            $"{Sentinel} {Sentinel} 40 300000",
            $"{AshenKing} {AshenKing} 60 900000"
        );
        var activity = TableWriter
            .Build<Config_daily_activityContainer>("ACTIVITY_ID TYPE TIMES LEVEL", "9001 300 3 2")
            .list[0];
        var trials = GameDataManager.flyUpTestData;
        trials.SceneMonFairylandAll.Clear();
        // One challenge bought and two used, against the activity's TIMES of 3, leave 3 + 1 - 2 =
        // 2, the number the panel opens with.
        foreach (var row in monsters.list)
            trials.SceneMonFairylandAll.Add(new FairylandBossData { SceneMonCof = row, ActivityCof = activity });
        (trials.FlyUpBuyCount, trials.FlyUpChallengeCount) = (1, 2);
        // Equal to the activity's LEVEL of 2, which is enough for the rows to show their times
        // instead of a demand for a higher ascension.
        PadDataManager.AscensionData.FeishengLevel = 2;
        // RELIVE_TIME is in milliseconds and the time of death in seconds: 300000 ms is 300 s, of
        // which 225 have passed, so 75 s remain and the row reads 01:15. The Ashen King is given
        // no time of death and reads Alive.
        GameDataManager.bossData.monsterDieTime[Sentinel] = now - 225;

        var panel = new QKHF.AutoChallengeComponent(
            Place(CopyMapPadViews.AutoChallengeComponent.Create().Root, "auto")
        );
        panel.Init();
        panel.SetInfo(activity);
        var screen = game.Screen.In("auto");
        Assert.Equal("2", screen.Text("addNumCom/title"));
        Assert.Equal("01:15", screen.Text("ItemList/0/Time"));
        Assert.Equal("Alive", screen.Text("ItemList/1/Time"));
        Assert.Equal("Lv.60", screen.Text("ItemList/1/Level"));
        game.Screenshot("auto-challenge");

        // The count already stands at the two challenges left, so adding one more changes nothing.
        screen.Click("AddBtn");
        Assert.Equal("2", screen.Text("addNumCom/title"));
        // Three steps down from 2 would give -1; the count stops at 0.
        screen.Click("MinusBtn").Click("MinusBtn").Click("MinusBtn");
        Assert.Equal(0, panel.Count);

        // The row's button is a toggle: the first click stores 1 for this boss and turns the
        // caption to Unwatch, the second stores 0 and keeps the key in the dictionary.
        screen.Click("ItemList/1/watchfulBtn");
        game.Pad("MainTipPad").WaitFor("You are watching this boss now.");
        Assert.Equal(1, GameDataManager.crossCopyMapData.WatchBossState[AshenKing]);
        Assert.Equal("Unwatch", screen.Text("ItemList/1/watchfulBtn"));
        screen.Click("ItemList/1/watchfulBtn");
        Assert.Equal(0, GameDataManager.crossCopyMapData.WatchBossState[AshenKing]);

        // The panel's own button shares its name with the ones in the rows, but this path has no
        // row in it, and the click sets the state of the automatic challenge instead of a boss's
        // watch state.
        screen.Click("watchfulBtn");
        Assert.Equal(1, trials.autoChallengeBossState);
    }

    [Fact]
    public void Auto_challenge_tells_each_boss_by_the_ascension_of_its_own_activity()
    {
        using var game = TestGame.EnterWorld();
        var monsters = TableWriter.Build<Config_scene_monsterContainer>(
            "SCENE_MONSTER_ID MONSTER_ID WORLD_LEVEL",
            $"{Sentinel} {Sentinel} 40",
            $"{AshenKing} {AshenKing} 60"
        );
        // Both activities have the same TYPE and differ only in LEVEL, 2 and 4, so a row that took
        // its demand from the opening activity would show the wrong one.
        var activities = TableWriter.Build<Config_daily_activityContainer>(
            "ACTIVITY_ID TYPE TIMES LEVEL",
            "9001 300 3 2",
            "9002 300 3 4"
        );
        var trials = GameDataManager.flyUpTestData;
        trials.SceneMonFairylandAll.Clear();
        for (var i = 0; i < 2; i++)
            trials.SceneMonFairylandAll.Add(
                new FairylandBossData { SceneMonCof = monsters.list[i], ActivityCof = activities.list[i] }
            );
        // Level 3 lies between the two demands: 3 >= 2 opens the first boss, 3 < 4 keeps the
        // second closed.
        PadDataManager.AscensionData.FeishengLevel = 3;

        var panel = new QKHF.AutoChallengeComponent(
            Place(CopyMapPadViews.AutoChallengeComponent.Create().Root, "auto")
        );
        panel.Init();
        var screen = game.Screen.In("auto");
        // Opened from either boss, the one within reach is open and the other asks for its own ascension.
        foreach (var opener in activities.list)
        {
            panel.SetInfo(opener);
            // The loop runs no game frames between SetInfo and the checks, so the layout is
            // brought up to date by hand.
            Stage.Current.UpdateLayout();
            Assert.False(screen.IsShown("ItemList/0/NeedLv"));
            Assert.True(screen.IsShown("ItemList/0/Time"));
            Assert.True(screen.IsShown("ItemList/1/NeedLv"));
            Assert.Equal("Needs ascension level 4", screen.Text("ItemList/1/NeedLv"));
            Assert.False(screen.IsShown("ItemList/1/Time"));
        }
    }

    /// <summary>
    /// Each kind counts with its own pair of figures, as TIMES + bought - used: 300 takes the FlyUp
    /// pair, 5 + 1 - 3 = 3, and 301 the Lingyun pair, 5 + 2 - 3 = 4. Type 302 has no pair and
    /// yields 0 in spite of its TIMES of 5.
    /// </summary>
    [Theory]
    [InlineData(300, 3)]
    [InlineData(301, 4)]
    [InlineData(302, 0)]
    public void The_challenges_left_depend_on_the_activity_s_kind(int type, int left)
    {
        var trials = new FlyUpTestData
        {
            FlyUpBuyCount = 1,
            FlyUpChallengeCount = 3,
            LingyunBuyCount = 2,
            LingyunChallengeCount = 3,
        };
        var row = TableWriter.Build<Config_daily_activityContainer>("ACTIVITY_ID TYPE TIMES", $"1 {type} 5").list[0];
        Assert.Equal(left, trials.ChallengeCountByActivity(row));
    }

    [Fact]
    public void The_time_rank_shows_each_pair_with_its_band_s_rewards_and_the_player_s_own_place()
    {
        using var game = TestGame.EnterWorld();
        var link = QKHF.HotFixGameData.HotFixFriendData;
        link.LinkRankRewardDatas.Clear();
        // The bands include both ends: rank 1 alone earns two rewards, ranks 2 to 5 earn one, and
        // any rank from 6 on lies outside them.
        link.LinkRankRewardDatas.Add(
            new QKHF.LinkRankRewardData
            {
                MinRank = 1,
                MaxRank = 1,
                Rewards =
                [
                    [1, 120012, 3],
                    [1, 112104, 10],
                ],
            }
        );
        link.LinkRankRewardDatas.Add(
            new QKHF.LinkRankRewardData
            {
                MinRank = 2,
                MaxRank = 5,
                Rewards =
                [
                    [1, 112103, 5],
                ],
            }
        );
        var panel = new QKHF.TimeRankComponent(Place(CopyMapPadViews.TimeRankComponent.Create().Root, "timeRank"));
        // Shown before any rank has been added, so the panel has to cope with an empty list and no
        // place of the player's own.
        panel.OnShow();
        var screen = game.Screen.In("timeRank");
        Assert.True(screen.IsShown("noRankDes"));
        Assert.Equal("Not ranked", screen.Text("myRank"));
        Assert.Equal("", screen.Text("time"));
        game.Screenshot("time-rank-unranked");

        link.LinkFriendRankData.RankList.AddRange([
            new BaseRankMsg
            {
                Rank = 1,
                PlayerName = "Bryn & Ada",
                GuildName = "Lamplighters",
                Value = 754_250,
            },
            new BaseRankMsg
            {
                Rank = 2,
                PlayerName = "Cole & Dara",
                GuildName = "Night Watch",
                Value = 812_000,
            },
            new BaseRankMsg
            {
                Rank = 7,
                PlayerName = "[b]Eli[/b] & Fen",
                Value = 1_204_500,
            },
        ]);
        link.LinkFriendRankData.SelfRank = new BaseRankMsg
        {
            Rank = 2,
            PlayerName = "Cole & Dara",
            GuildName = "Night Watch",
            Value = 812_000,
        };
        // The rank data was changed directly in the shared object, so the panel has to be told to
        // draw it again.
        panel.Refresh();
        Assert.False(screen.IsShown("noRankDes"));
        Assert.Equal("My rank: 2", screen.Text("myRank"));
        // This list belongs to the player's own place: rank 2 falls in the band from 2 to 5, which
        // has a single reward. The two checks after it look at rows of the ranking, rank 1 with
        // two rewards and rank 7 with none.
        Assert.Equal(1, screen.Find<ListView>("rewardList").Count);
        Assert.Equal(2, screen.Find<ListView>("rankList/0/rewardList").Count);
        Assert.Equal(0, screen.Find<ListView>("rankList/2/rewardList").Count);
        // A player's name is shown letter for letter, so brackets in it do not act as text markup.
        Assert.Equal("[b]Eli[/b] & Fen", screen.Text("rankList/2/playerName"));
        game.Screenshot("time-rank");

        // A row drawn again for a rank outside every band drops the rewards the first place had shown in it.
        link.LinkFriendRankData.RankList.Clear();
        link.LinkFriendRankData.RankList.Add(
            new BaseRankMsg
            {
                Rank = 9,
                PlayerName = "Gil & Hale",
                Value = 1_500_000,
            }
        );
        panel.Refresh();
        Assert.Equal("Gil & Hale", screen.Text("rankList/0/playerName"));
        Assert.Equal(0, screen.Find<ListView>("rankList/0/rewardList").Count);

        screen.Click("closeBtn");
        Assert.False(game.Screen.IsShown("timeRank"));
    }

    [Fact]
    public void Drop_lines_mark_the_best_drops_and_alternate_their_background()
    {
        using var game = TestGame.EnterWorld();
        var list = Place(new ListView(), "drops");
        (list.Size, list.Position) = (new(900, 150), new(190, 280));
        list.Set("skin", "card");
        var drops = new List<DropItemData>
        {
            new()
            {
                playerName = "[b]Bryn[/b]",
                time = 1_798_000_000,
                quality = 6,
                thingID = 120012,
                monsterID = AshenKing,
                mapID = 3101,
                monsterLevel = 12,
            },
            new()
            {
                playerName = "Ada",
                time = 1_797_990_000,
                quality = 5,
                thingID = 120011,
                monsterID = AshenKing,
                mapID = 3101,
                monsterLevel = 12,
            },
            new()
            {
                playerName = "Cole",
                time = 1_797_980_000,
                quality = 5,
                isTop = true,
                thingID = 120011,
                monsterID = AshenKing,
                mapID = 3101,
                monsterLevel = 12,
            },
        };
        // A single row object serves all the cells: Init binds it to the cell being drawn, and
        // only then may SetData fill that cell. Swapping the two calls would write into the cell
        // bound before.
        var row = new QKHF.DropInfoItem();
        list.CellTemplate = "ui://CopyMapPad/DropInfoItem";
        list.Show(
            drops,
            (drop, cell) =>
            {
                row.Init(cell);
                row.SetData(drop, list.IndexOfCell(cell));
            }
        );
        var screen = game.Screen.In("drops");
        // The first drop leaves isTop unset and still counts as a best drop with its quality of 6.
        // The second, of quality 5, does not, while the third has the same quality but was marked
        // beforehand and keeps its mark.
        Assert.Equal([true, false, true], drops.Select(drop => drop.isTop));
        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(i => screen.IsShown($"{i}/top")));
        // The backgrounds go by the row index handed to SetData, with the even rows carrying one.
        // That this gives the same pattern as the best drops comes from the sample data, not from
        // a link between them.
        Assert.Equal(
            [true, false, true],
            Enumerable.Range(0, 3).Select(i => screen.Find<ImageLoader>($"{i}/bg").Url != "")
        );
        game.Screenshot("drop-log");
        Assert.Equal(
            "[b]Bryn[/b] took Star Shard from The Ashen King (level 12) in The Sunken Crypt",
            screen.Text("0/Info")
        );
    }

    [Fact]
    public void A_skill_buff_row_shows_its_cool_down_and_carries_its_offer()
    {
        using var game = TestGame.EnterWorld();
        var row = new QKHF.BuffSkillIcon();
        row.Init(Place(MainPadViews.BuffSkillIcon.Create().Root, "buff"));
        var bought = new List<object?>();
        row.SetTitle("Ember Ward");
        row.SetPrice("20");
        row.SetPriceIcon("crystal");
        row.SetButtonData(7);
        // The handler reads the offer from the clicked button's Data, where SetButtonData put the
        // 7, so one handler can serve rows with different offers.
        row.OnClickBuyBtn(click => bought.Add(click.Sender.Data));
        var screen = game.Screen.In("buff");
        Assert.False(screen.IsShown("cdGroup"));

        row.SetShowCd(true);
        // The first number is the time left and the second the whole cool-down: the text shows 3
        // and the fill is 3 / 12 = 0.25, which a float holds exactly, so the check needs no
        // tolerance.
        row.SetCdTime(3, 12);
        Assert.Equal("3", screen.Text("cdTime"));
        Assert.Equal(0.25f, screen.Find<ImageWidget>("cdProgress").FillAmount);
        screen.Click("buyBtn");
        Assert.Equal([7], bought);
    }
}
