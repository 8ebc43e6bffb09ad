/*
 * Plays the local map, the world map, the main screen's small map, the line list and photo mode as
 * a player would, and checks both what the pads show and which requests reached the sandbox
 * server. A scenario enters a world, opens a pad through OpenMap or a link, clicks widgets by
 * name, and lets game time pass with RunUntil or RunFor before it asserts, since walks, changes of
 * map and answers take time. Pads, config tables and display size are reached through static
 * members, so the order of opening, closing and resizing within a test matters.
 */
using Lanternfall.Tables;
using MapLeftComponent = QKHF.MapLeftComponent;
using MiniMapPad = QKHF.MiniMapPad;

namespace Lanternfall.Scenario.Tests;

public sealed class MapPadTests
{
    [Fact]
    public void A_click_on_the_map_or_on_a_name_walks_the_player_there()
    {
        // With the village's challenges won, its people are the first list, and open.
        using var game = TestGame.EnterWorld((_, player) => player.Challenges.UnionWith([101, 102]));
        // The spy has to listen before the first click. Its list grows through the whole test, so
        // the second talk is awaited as a count above 1 and the last check sees both people in
        // order.
        var spokenTo = EventSpy.On<int>("NpcDialoguePad_OpenNPCFunOne");
        // The name of the map just entered, which holds the names behind it hidden and so takes a tap, has gone.
        game.RunUntil(() => !game.Pad("MainTipPad").IsShown("SceneMapNameTip"));
        var pad = OpenMap(game);
        Assert.Equal("Lanternfall Village", pad.Text("mapName"));

        // A world point becomes a pixel of the picture, then a fraction of it, then a place in the
        // widget: a pixel halfway across the picture falls halfway across the widget, at whatever
        // size that is drawn. LocalToStage then gives the stage point to click.
        var (goal, picture) = (new Vector2(54, 95), pad.Find<Widget>("mapLoader"));
        game.ClickAt(
            picture.LocalToStage(MapPicture.Of(TestGame.Village)!.PixelOf(goal) / MapPicture.Size * picture.Size)
        );
        // One second is short enough that he is still under way, so the goal's marker and the
        // first piece of the path line must both be up. The marker going out is then taken as the
        // arrival.
        game.RunFor(1);
        Assert.True(pad.IsShown("target") && pad.IsShown("line0"));
        game.Screenshot("map-village");
        game.RunUntil(() => !pad.IsShown("target"));
        Assert.InRange(Vector2.Distance(goal, game.HeroPoint), 0, 0.5f);

        // Entries in the list of people are named by the person's number, which is also what the
        // talk event carries.
        pad.Click("1004");
        game.RunUntil(() => spokenTo.Count > 0, seconds: 30);
        Assert.Equal([1004], spokenTo);

        // The talk does not open over the map.
        Assert.False(game.IsShowing("MiniMapPad"));

        // Nor when the person is chosen by his sign on the picture.
        GUIManager.Instance.ClosePad("NpcDialoguePad");
        OpenMap(game).Click("healer");
        game.RunUntil(() => spokenTo.Count > 1, seconds: 30);
        Assert.Equal([1004, 1006], spokenTo);
        Assert.False(game.IsShowing("MiniMapPad"));
    }

    [Fact]
    public void A_tap_where_no_one_can_stand_takes_the_player_as_near_as_he_can_get_and_ends_the_walk()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => !game.Pad("MainTipPad").IsShown("SceneMapNameTip"));
        var pad = OpenMap(game);

        // The middle of the village's fountain.
        var (fountain, picture) = (new Vector2(70, 70), pad.Find<Widget>("mapLoader"));
        game.ClickAt(
            picture.LocalToStage(MapPicture.Of(TestGame.Village)!.PixelOf(fountain) / MapPicture.Size * picture.Size)
        );
        game.RunUntil(() => !pad.IsShown("target"), seconds: 60);
        // The marker going out does not prove that he has stopped. The AI must say so too, or he
        // could still be pushing towards a point he can't reach when the distance is measured.
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.AIMgr!.IsStop);
        // The lower bound shows that he was kept out of the fountain, the upper one that he still
        // came up to it.
        Assert.InRange(Vector2.Distance(fountain, game.HeroPoint), 1, 6);
    }

    [Fact]
    public void A_person_chosen_on_another_land_from_the_world_map_is_spoken_to_with_no_map_left_open()
    {
        using var game = TestGame.EnterWorld();
        var spokenTo = EventSpy.On<int>("NpcDialoguePad_OpenNPCFunOne");
        OpenMap(game).Click("worldBtn");
        game.Pad("WorldMapPad").Click("t2");
        game.Pad("MiniMapPad").WaitFor("Amberwild");

        // The player is still in the village, so this one click has to carry him to the other land
        // and then walk him to the person, hence the long wait for the talk.
        game.Pad("MiniMapPad").Click("1022");
        game.WaitForMap(TestGame.Wilderness);
        game.RunUntil(() => spokenTo.Count > 0, seconds: 60);
        Assert.Equal([1022], spokenTo);
        Assert.False(game.IsShowing("MiniMapPad"));
        Assert.False(game.IsShowing("WorldMapPad"));
    }

    [Fact]
    public void A_map_left_open_turns_with_the_player_to_the_land_he_comes_to()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenMap(game);
        game.TravelTo(TestGame.Wilderness);
        pad.WaitFor("Amberwild");
        Assert.Equal(TestGame.Wilderness, GUIManager.Instance.GetShowingPad<MiniMapPad>()!.CurrentSelectMapID);
        // The arrows mark the player, so they show only while the land on the pad is the one he
        // stands on. Below, the village viewed from the wilderness has none until he travels
        // there.
        Assert.True(pad.IsShown("arrows"));

        // A land looked at from another shows the player once he has come to it.
        pad.Click("worldBtn");
        game.Pad("WorldMapPad").Click("t1");
        pad = game.Pad("MiniMapPad").WaitFor("Lanternfall Village");
        Assert.False(pad.IsShown("arrows"));
        game.TravelTo(TestGame.Village);
        Assert.Equal("Lanternfall Village", pad.Text("mapName"));
        Assert.True(pad.IsShown("arrows"));
    }

    [Fact]
    public void Every_sign_of_a_land_lies_inside_the_map_s_view_as_the_map_opens()
    {
        using var game = TestGame.EnterWorld();
        game.TravelTo(TestGame.Wilderness);
        foreach (var (width, height) in new[] { (1280, 720), (1024, 600) })
        {
            // The size is set before the map opens, because the view as it opens is what is
            // tested. Closing the pad at the end of the round makes the next size open it afresh.
            Display.Resize(width, height);
            var pad = OpenMap(game).WaitFor("Amberwild");
            game.RunFor(0.5f);
            game.Screenshot($"map-signs-{width}");
            var view = pad.Find("viewport").StageBounds;
            var signs = pad.Find<Panel>("iconParent").Children.OfType<Button>().ToList();
            // Assert.All passes on an empty list, so a map that drew no signs would otherwise go
            // unnoticed.
            Assert.NotEmpty(signs);
            // Joining a sign's bounds to the view leaves the view unchanged only if the sign
            // sticks out on no side: a view from 0 to 20 joined with a sign from 10 to 30 becomes
            // 0 to 30 and fails. The name stands on both sides so that a failure tells which sign
            // it was.
            Assert.All(signs, sign => Assert.Equal((sign.Name, view), (sign.Name, view.Union(sign.StageBounds))));
            GUIManager.Instance.ClosePad("MiniMapPad");
            game.RunFor(0.5f);
        }

        // The size would otherwise stay at the last round's 1024 by 600 after this test ends.
        Display.Resize(1280, 720);
    }

    [Fact]
    public void The_map_shows_its_picture_again_when_it_is_opened_a_second_time()
    {
        using var game = TestGame.EnterWorld();
        var first = OpenMap(game).Find<ImageLoader>("mapLoader").Url;
        GUIManager.Instance.ClosePad("MiniMapPad");
        game.RunFor(0.5f);

        var again = OpenMap(game).Find<ImageLoader>("mapLoader");
        Assert.Equal(first, again.Url);
        // The same address alone does not show that anything is drawn; the loader must hold a
        // loaded picture as well.
        Assert.NotNull(again.Picture);
    }

    [Fact]
    public void The_world_map_opens_the_lands_that_the_level_allows_and_a_guided_one_sends_the_player_off()
    {
        using var game = TestGame.EnterWorld();
        OpenMap(game).Click("worldBtn");
        var world = game.Pad("WorldMapPad");
        game.RunFor(1);
        game.ScreenshotBothSizes("map-world");
        // Two different refusals: n3 answers that the level is too low, t4 that there is no such
        // function yet. Both texts come from the language table, so a change of wording does not
        // break the test.
        world.Click("n3");
        game.Screen.WaitFor(GameHelper.GetLanText("common", "levelenough"));
        world.Click("t4");
        game.Screen.WaitFor(GameHelper.GetLanText("common", "noFunction"));

        world.Click("t2");
        var local = game.Pad("MiniMapPad").WaitFor("Amberwild");
        Assert.False(local.IsShown("arrows"));
        game.RunFor(3);
        game.Screenshot("map-wilderness");
        local.Click("OnClosePad");
        world.Click("OnClosePad");

        // The link's last part names the land the player is guided to. Opened this way, the world
        // map hides mapSelect, and a click on n2 sends him there instead of opening a local map.
        GameHelper.ExecuteUrl($"<a href='openui_WorldMapPad_0_{TestGame.Wilderness}'></a>");
        world = game.Pad("WorldMapPad");
        game.RunFor(2);
        Assert.False(world.IsShown("mapSelect"));
        game.ScreenshotBothSizes("map-guided");
        world.Click("n2");
        game.WaitForMap(TestGame.Wilderness);

        // Once the player has been there, the world map's change of map is no free flight back to it.
        game.TravelTo(TestGame.Village);
        GameHelper.ExecuteUrl($"<a href='openui_WorldMapPad_0_{TestGame.Wilderness}'></a>");
        game.RunFor(2);
        game.Pad("WorldMapPad").Click("n2");
        game.Screen.WaitFor("There is no way to that place.");
        // Leaves time for a wrongly granted journey to take place. Client and server each keep the
        // player's map, so both are asked.
        game.RunFor(1);
        Assert.Equal(TestGame.Village, Game.CurrentMapInfo.CurrentMapID);
        Assert.Equal(TestGame.Village, game.Me.MapId);
    }

    [Fact]
    public void The_reward_of_a_map_is_offered_once_all_its_challenges_are_won()
    {
        using var game = TestGame.EnterWorld();
        LoadConfigManager.InstanceContainer = TableWriter.Build<Config_instanceContainer>("INSTANCE_ID", "7");
        // Row 1 is the fight, with a person and an instance; row 2 has neither and carries the
        // reward. So a win is recorded as ID 1, while the click on the reward must ask for ID 2.
        LoadConfigManager.ChallengeContainer = TableWriter.Build<Config_challengeContainer>(
            "ID TYPE NPC_ID MAP_ID INSTANCE_ID REWARD_INFO",
            "1 1 1012 101 7 0",
            "2 2 0 101 0 1,140001,5"
        );
        var pad = OpenMap(game).WaitFor("Challenges").Click("itemLoader");
        game.Screenshot("map-challenge");
        game.Screen.WaitFor("Win all");

        game.Sandbox.Push(new S_GET_CHALLENGE_AWD { ChallengeID = 1, Value = 1 });
        game.RunUntil(() => GameDataManager.mapData.IsContainChallengeID(1));
        // The win is waited for in mapData first, since the pad is opened again on the same land
        // to show what is stored there.
        MiniMapPad.Open(TestGame.Village);
        Assert.True(pad.IsShown("redPoint"));
        pad.Click("itemLoader");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_CHALLENGE_AWD>().Any(request => request.Id == 2));

        game.Sandbox.Push(new S_GET_CHALLENGE_AWD { ChallengeID = 2, Value = 1 });
        game.RunUntil(() => pad.IsShown("findGroup"));
    }

    [Fact]
    public void The_small_map_on_the_main_screen_shows_the_land_under_the_player()
    {
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad");
        AssertCentredOn(TestGame.Village);
        game.WalkTo(game.HeroPoint + new Vector2(6, -4));
        game.Step();
        AssertCentredOn(TestGame.Village);
        game.Screenshot("map-small-village");

        game.TravelTo(TestGame.Wilderness);
        // The village's picture still has an address just after the journey, so the wait inside
        // AssertCentredOn would be met by the old picture. Waiting for the new one by name
        // prevents that.
        game.RunUntil(() => main.Find<ImageLoader>("miniMapPicture").Url?.Contains("wilderness_map") == true);
        AssertCentredOn(TestGame.Wilderness);
        Assert.False(main.IsShown("compass"));

        main.Click("mapnameBtn");
        game.Pad("MiniMapPad").WaitFor("Amberwild");

        void AssertCentredOn(int mapId)
        {
            var (round, picture) = (main.Find<Widget>("miniMap"), main.Find<Widget>("miniMapPicture"));
            game.RunUntil(() => !string.IsNullOrEmpty(((ImageLoader)picture).Url));
            // The hero's point on the picture must lie within two units of the round frame's
            // centre: the picture slides beneath the frame as he walks.
            var shown = MapPicture.Of(mapId)!.PixelOf(game.HeroPoint) / MapPicture.Size * picture.Size;
            Assert.InRange(Vector2.Distance(picture.LocalToStage(shown), round.StageCentre), 0, 2);
            Assert.True(main.IsShown("miniMapArrow"));
        }
    }

    [Fact]
    public void A_line_is_chosen_from_the_list_and_changed_after_the_countdown()
    {
        using var game = TestGame.EnterWorld();
        var countdowns = EventSpy.On<bool, Action?>(CServicesMap.CountdownEvent);
        CServicesMap.SendMapLineInfc(TestGame.Village);
        game.RunUntil(GameDataManager.mapData.IsCurrentMapLine);
        // The card of the starter bag stands where the list drops down under the map's caption: it waits under the
        // list, and comes back when the list is closed.
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("ItemuseTip"));
        var pad = game.Pad("MainPad").Click("mapPos");
        game.RunFor(0.2f);
        Assert.False(tips.IsShown("ItemuseTip"));
        game.ScreenshotBothSizes("map-lines");
        pad.Click("mapRouteComponent/closeBtn");
        game.RunFor(0.2f);
        Assert.True(tips.IsShown("ItemuseTip"));

        pad.Click("mapPos");
        pad.ClickText("Line 2 (quiet)");
        Assert.Equal(1, game.Me.Line);
        Assert.True(countdowns.Single().Item1);
        game.RunUntil(() => Game.CurrentMapInfo.Line == 2);
        game.Screen.WaitFor("You are now on line 2.");
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_CHANGE_LINE>().Single().Line);

        // The line one is on is no change: no countdown, nothing sent, and those around stay.
        CServicesMap.SendMapLineInfc(TestGame.Village);
        game.RunUntil(GameDataManager.mapData.IsCurrentMapLine);
        // The main screen settles after the arrival before it takes the click.
        game.RunFor(1);
        pad.Click("mapPos");
        pad.ClickText("Line 2 (quiet)");
        game.RunFor(0.5f);
        Assert.Single(countdowns);
        Assert.Single(game.Sandbox.Requests.OfType<C_CHANGE_LINE>());
        Assert.False(pad.IsShown("mapRouteComponent"));
    }

    /// <summary>
    /// The offsets are added to (100, 100), so the case 0, 50 runs from (100, 100) to (100, 150)
    /// and expects 90. Despite the method's name, the opposite way gives -90 and not 270, and two
    /// equal points give 0.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0)]
    [InlineData(-50, 0, 180)]
    [InlineData(0, 50, 90)]
    [InlineData(0, -50, -90)]
    [InlineData(0, 0, 0)]
    public void A_path_line_points_the_way_its_segment_runs(float dx, float dy, float degrees) =>
        Assert.Equal(degrees, MapLeftComponent.angle_360(new(100, 100), new(100 + dx, 100 + dy)), 0.01f);

    [Fact]
    public void Photo_mode_hides_what_is_switched_off_and_saves_its_picture()
    {
        using var game = TestGame.EnterWorld();
        var album = ClientSettings.Current.PhotoFolder = Path.Combine(Folders.User, "photos");
        // Read once and checked after each switch: the assertions expect this very collection to
        // change.
        var hidden = GameDataManager.headTextData.HiddenObjectTypes;
        // The server's name, as the server list gave it, is shown as it was written.
        Preferences.SetString("currSerName", "[color=#ff0000]Vale[/color]");
        GameHelper.ExecuteUrl("<a href='openui_TakePhotoPad'></a>");
        var pad = game.Pad("TakePhotoPad");
        Assert.Contains(eObjectType.MajorCharacter, hidden);
        Assert.Equal("Server: [color=#ff0000]Vale[/color]", pad.Find<TextWidget>("ServerName").PlainText);

        for (var press = 0; press < 11; press++)
            pad.Click("PlusSign");
        Assert.Equal(7.3f, FreeLookCam._instance!.CurCameraDist, 0.01f);
        pad.Click("SystemBtn").Click("Btn5");
        Assert.Contains(eObjectType.Monster, hidden);
        // Switching the monsters off must take them out of the camera's mask as well as hide their
        // names.
        Assert.False(Layers.Includes(FreeLookCam._instance.m_MainCam.CullingMask, (int)SceneLayer.Monster));
        game.ScreenshotBothSizes("photo-options");

        pad.Click("TakePhoto").WaitFor("Take Another");
        pad.Click("SavePhont");
        var saved = Assert.Single(Directory.GetFiles(album));
        Assert.Equal(Display.Width, Texture.Decode(File.ReadAllBytes(saved))!.Width);
        game.Screen.WaitFor($"saved as {saved}");

        pad.Click("TakePhotoReturnButton");
        Assert.Empty(hidden);
        // Taking and saving the picture stays on the client; the server is never told.
        Assert.Empty(game.Sandbox.Requests.OfType<C_TAKE_PHOTO>());
    }

    /// <summary>
    /// A kind leaves the hidden set only when its switches under Figures and under Labels are both
    /// on. Btn8 turns on the others' names, which frees the townsfolk, whose figures are on, but
    /// players stay hidden until Btn2 turns on their figures.
    /// </summary>
    [Fact]
    public void A_name_in_a_photo_shows_only_while_both_its_figure_and_its_names_are_switched_on()
    {
        using var game = TestGame.EnterWorld();
        var hidden = GameDataManager.headTextData.HiddenObjectTypes;
        GameHelper.ExecuteUrl("<a href='openui_TakePhotoPad'></a>");
        var pad = game.Pad("TakePhotoPad").Click("SystemBtn");

        // The townsfolk hidden and shown again: their names stay off with the other names.
        pad.Click("Btn3").Click("Btn3");
        Assert.Contains(eObjectType.Npc, hidden);

        // The other names on: those of the townsfolk show, not those of the players and pets left out of the picture.
        pad.ClickText("Labels").Click("Btn8");
        Assert.DoesNotContain(eObjectType.Npc, hidden);
        Assert.Contains(eObjectType.RemoteCharacter, hidden);
        Assert.Contains(eObjectType.Elf, hidden);
        pad.ClickText("Figures").Click("Btn2");
        Assert.DoesNotContain(eObjectType.RemoteCharacter, hidden);

        // The player's own name waits for the player himself.
        pad.Click("Btn1").ClickText("Labels").Click("Btn7");
        Assert.Contains(eObjectType.MajorCharacter, hidden);
        pad.ClickText("Figures").Click("Btn1");
        Assert.DoesNotContain(eObjectType.MajorCharacter, hidden);
    }

    /// <summary>Opens the map pad on the current land and waits for its picture.</summary>
    internal static UiDriver OpenMap(TestGame game)
    {
        GameHelper.ExecuteUrl("<a href='openui_MiniMapPad'></a>");
        var pad = game.Pad("MiniMapPad");
        // The pattern matches only an address of at least one character, so null and empty both
        // keep the wait going.
        game.RunUntil(() => pad.Find<ImageLoader>("mapLoader").Url is [_, ..]);
        return pad;
    }
}
