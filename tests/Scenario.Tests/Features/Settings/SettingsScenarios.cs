/*
 * Plays the settings window, SystemSetPad, together with the shortcuts, Escape handling and power
 * saving around it, and compares widgets, client data and the server's player. Pages are picked by
 * TogList index: 0 general, 1 auto battle, 2 combat, 3 keys, 4 reminders. Whether a choice lasts
 * is tested by signing in again, by restarting the client, or by reading the bindings back with
 * Store.InitData. Requests and windows take frames to come through, so the game is run with
 * RunUntil, RunFor or Step between an action and its check.
 */
using System.Diagnostics;
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public class SettingsScenarios
{
    private const int Cleave = 10101;
    /// <summary>
    /// The kind of pet to give; afterwards the pet is addressed by its own Id, not by this number.
    /// </summary>
    private const int Owl = 7003;

    /// <summary>
    /// Looked up at each use, so that a test which signs in again or restarts reads the current
    /// settings and not an object held from before.
    /// </summary>
    private static SystemSetData Store => GameDataManager.systemSetData;

    /// <summary>Opens the keys page with the first key of the settings' shortcut waiting for a key.</summary>
    private static UiDriver AwaitSettingsKey(TestGame game)
    {
        // The row number on the page equals the index in SetKeyDatas. The row is found by its key
        // O, so this must be called before O is rebound: FindIndex gives -1 when no shortcut has
        // the key.
        var row = $"SetKeyItemList/{Store.SetKeyDatas.FindIndex(shortcut => shortcut.Has(Key.O))}";
        return game.Open("SystemSetPad").Click("TogList/3").Click($"{row}/PutKeyBtn");
    }

    [Fact]
    public void Settings_take_effect_and_survive_signing_out()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("SystemSetPad").Click("TogList/0");

        // The grip is dragged far enough left to reach the end of the slider, since the volume
        // checked below is exactly 0.
        pad.Click("quality/0").Click("viewState/0").Click("hideVip").Drag("sceneMusic/grip", new Vector2(-600, 0));
        game.Screenshot("settings-general");
        Assert.Equal(
            (0, 30, 0f),
            (Game.SystemSetting.GraphicLevel, Clock.TargetFrameRate, Game.AudioManager.MusicVolume)
        );
        Assert.Equal((10, 1f), (Store.ShowPlayerNum, Store.GameView));

        // Raising the quality to 3 brings up a question; cancelled, it must leave level 0 in
        // force.
        pad.Click("quality/3");
        game.Pad("ToolPad").Click("ToolDialogTip/cancelBtn");
        Assert.Equal(0, Game.SystemSetting.GraphicLevel);

        pad.Click("TogList/1").Click("range/2").Click("autoPickGreenEqp");
        game.Screenshot("settings-auto-battle");
        pad.Click("TogList/2").Click("targets/1");
        game.Screenshot("settings-combat");
        pad.Click("TogList/0").Click("changeLogin");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.SignIn();
        game.Play();

        // These are read after signing out and in again, so they show what was saved. Besides the
        // options picked, hideVip was clicked on, while autoPickGreenEqp starts on and was clicked
        // off.
        Assert.True(
            Store
                is {
                    IsView2_5D: true,
                    IsCurrentMapOnHook: true,
                    AutoPickGreenEqp: false,
                    IsSelectMester: true,
                    HideVip: true
                }
        );
        // The stored choice must also be applied again after signing in, so the graphics level and
        // the music volume actually in use are checked too.
        Assert.Equal((0, 0f), (Game.SystemSetting.GraphicLevel, Game.AudioManager.MusicVolume));
    }

    /// <summary>
    /// After a restart the camera enters the world as the character's options say: at the sign-in box no character is
    /// known yet, and the options read there are not the character's.
    /// </summary>
    [Fact]
    public void The_fixed_camera_holds_from_the_first_moment_in_the_world_after_a_restart()
    {
        using var game = TestGame.EnterWorld();
        // The free tilt is measured first to prove that the option moves the camera at all;
        // without that, equal tilts after the restart would show nothing.
        var freeTilt = FreeLookCam._instance!.GetM_PivotLoaclRotationX();
        game.Open("SystemSetPad").Click("TogList/0").Click("viewState/0");
        // Gives the camera time to settle, as this tilt is the exact value expected after the
        // restart.
        game.RunFor(2);
        var fixedTilt = FreeLookCam._instance.GetM_PivotLoaclRotationX();
        Assert.NotEqual(freeTilt, fixedTilt);

        game.Launch();
        game.RunUntil(() => game.IsShowing("LoginPad"));
        game.SignIn();
        game.Play();
        // Read right after Play with no further wait, so a camera that reached its tilt only later
        // would fail here.
        Assert.Equal(fixedTilt, FreeLookCam._instance!.GetM_PivotLoaclRotationX());
        Assert.True(Store.IsView2_5D);
    }

    [Fact]
    public void Offline_time_is_added_with_an_hourglass_bought_on_the_spot_until_it_holds_no_more()
    {
        const int hourglass = 145011;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 40;
                // 3600 seconds show as 1h0m. One hourglass adds five hours, which makes 6 * 3600 =
                // 21600 seconds, shown as 6h0m.
                me.OfflineSecondsLeft = 3600;
            }
        );
        var pad = game.Open("SystemSetPad").Click("TogList/1");
        pad.WaitFor("1h0m");

        // With no hourglass in the bag the button offers one; bought, the next press adds its five hours.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("vaildOfflineTimeBtn");
        game.Pad("ToolPad").WaitFor("Vigil Hourglass").Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(hourglass) == 1);
        // The client's item count is awaited first, as it shows that the purchase went through;
        // then the server's balance must be 30 bound diamonds lower.
        Assert.Equal(bound - 30, game.Me.Balance(Currency.BoundDiamond));
        pad.Click("vaildOfflineTimeBtn");
        game.Pad("MainTipPad").WaitFor("Offline hunting time: 6 h");
        Assert.Equal(6 * 3600, game.Me.OfflineSecondsLeft);
        Assert.Equal(0, ItemHelper.GetItemCount(hourglass));
        pad.WaitFor("6h0m");
        game.ScreenshotBothSizes("settings-offline-time");

        // Full, the button says so and sends nothing; the server turns away an hourglass used all the same.
        game.Server.Items.Give(game.Me, hourglass, 1);
        // 72000 seconds are 20 hours, a full allowance. The value is set on the server here and on
        // the client's copy next, because the button goes by the client's figure and the server by
        // its own.
        game.Me.OfflineSecondsLeft = 72000;
        Game.CharacterInfo.OfflineTime = 72000;
        game.RunUntil(() => ItemHelper.GetItemCount(hourglass) == 1);
        // The earlier hourglass is already among the requests, so the count before the press is
        // kept and compared with the one after it.
        var uses = game.Sandbox.Requests.OfType<C_USE_BACKPACK_ITEM>().Count();
        pad.Click("vaildOfflineTimeBtn");
        game.Pad("MainTipPad").WaitFor("You have as much time as you can hold.");
        Assert.Equal(uses, game.Sandbox.Requests.OfType<C_USE_BACKPACK_ITEM>().Count());
        // Sends the use past the button, to show that the server checks the limit itself. The item
        // is named by its backpack id, not by its item id, and must still be in the bag after the
        // refusal.
        CServicesBackPack.SendUseBackPackItem(PadDataManager.bagPacks.GetItemBySubType(5010)[0].PlayerBackpackID, 1);
        game.Pad("MainTipPad").WaitFor("You have as much offline time as you can hold.");
        Assert.Equal(1, ItemHelper.GetItemCount(hourglass));
    }

    [Fact]
    public void Selling_equipment_while_offline_is_the_servers_choice_and_shows_as_it_after_each_sign_in()
    {
        using var game = TestGame.EnterWorld((_, me) => me.OfflineSellsEquipment = true);
        // Opens the page again on each call, so that the tick is read as the page shows it at that
        // moment.
        bool IsTicked() => game.Open("SystemSetPad").Click("TogList/1").Find<Button>("offlineAutoSellEqp").Selected;
        void SignInAgain()
        {
            game.Open("SystemSetPad").Click("TogList/0").Click("changeLogin");
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
            game.SignIn();
            game.Play();
        }

        Assert.True(IsTicked(), "the server sells for this character");
        // The answer to the choice carries the offline time left as the server has it.
        game.Me.OfflineSecondsLeft = 7200;
        game.Pad("SystemSetPad").Click("offlineAutoSellEqp");
        // The tick starts on, so one click asks for off. The server's flag has to change before
        // the test sets it back by hand, or the late request would undo that.
        game.RunUntil(() => !game.Me.OfflineSellsEquipment);
        game.RunUntil(() => PadDataManager.characterInfo.OfflineTime == 7200);

        // Switched on again elsewhere, the choice that this client last made gives way to the server's.
        game.Me.OfflineSellsEquipment = true;
        SignInAgain();
        Assert.True(IsTicked(), "the server's choice after signing in again");
    }

    [Fact]
    public void Changing_character_reconnects_in_the_builder_where_one_can_be_deleted()
    {
        using var game = TestGame.EnterWorld();
        var second = game.AddCharacter(TestGame.AccountName, "Fern", career: 3);
        game.Open("SystemSetPad").Click("TogList/0").Click("changeRoleBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");

        var builder = game.Pad("CharacterBuilderPad").WaitFor("Fern");
        game.WaitForLoading();
        // Index 0 is Rowan, the character just played. Once he is gone from the list, Play enters
        // the world with Fern.
        builder.Click("characterList/0").Click("deleteBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => !builder.Shows("Rowan"));
        game.Play();

        // Compares references: the character in play must be the very object that AddCharacter
        // returned.
        Assert.Same(second, game.Me);
    }

    /// <summary>
    /// The builder sends nothing while the player makes up his mind, so its connection outlives the time a new one has
    /// to sign in. The server's limit is shortened here to a second of real time.
    /// </summary>
    [Fact]
    public void A_player_who_lingers_over_his_characters_after_changing_keeps_his_connection()
    {
        using var game = TestGame.EnterWorld(configure: options =>
            options with
            {
                Limits = options.Limits with { SignInWithinSeconds = 1 },
            }
        );
        game.Open("SystemSetPad").Click("TogList/0").Click("changeRoleBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        var builder = game.Pad("CharacterBuilderPad").WaitFor("Rowan");
        game.WaitForLoading();
        // The time is to be measured on the new connection once it has signed in, so that is
        // awaited before the stopwatch starts.
        game.RunUntil(() => SystemManager.instance.IsLogined);

        // The server's limit runs in real time, hence a stopwatch and not RunFor. 2.5 seconds lie
        // well past the limit of 1, and stepping meanwhile lets a dropped connection come to
        // light.
        for (var lingering = Stopwatch.StartNew(); lingering.Elapsed < TimeSpan.FromSeconds(2.5); )
            game.Step();
        Assert.Equal(eNetworkState.Connectted, NetworkManager.Instance!.CurNetworkState);
        // One peer means that the connection from before the change is gone and the lingering one
        // is still there.
        Assert.Single(game.Server.Gateway.Peers);

        builder.Click("characterList/0");
        game.Play();
        Assert.Equal("Rowan", game.Me.Name);
    }

    /// <summary>A character stuck in the world asks to be put back on the map's safe spot; during a change of map it waits.</summary>
    [Fact]
    public void A_stuck_character_is_moved_to_the_safe_spot_of_its_map()
    {
        using var game = TestGame.EnterWorld();
        // The spot where the character enters the world serves as the map's safe spot.
        var safe = game.Me.Position;
        game.WalkTo(game.HeroPoint + new Vector2(8, 0));
        // The walk aims 8 units east, but being more than 6 away is enough. That is clearly
        // outside the 3 units allowed at the end, so a character who was not moved cannot pass.
        game.RunUntil(() => Vector2.Distance(game.Me.Position, safe) > 6);

        game.Open("SystemSetPad").Click("TogList/0").Click("leaveDelayBtn");
        game.Pad("ToolPad").WaitFor("Move your character to a safe place on this map?").Click("ToolDialogTip/sureBtn");
        // The map is waited for before positions are compared; then the client's hero and the
        // server's player must both be near the safe spot.
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => Vector2.Distance(game.HeroPoint, safe) < 3 && Vector2.Distance(game.Me.Position, safe) < 3);
    }

    [Fact]
    public void A_damaged_stored_setting_falls_back_to_its_default()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                // Written during setup, so the damage is in place when the character's options are
                // read. These names carry the player's id in front, while ShowLevel below has
                // none. Two kinds of damage are tried: "junk" is no number at all, and "9" is a
                // number that stands for no view.
                foreach (var name in (string[])["musicValue", "ViewState", "IsGoBack", "GameView"])
                    Preferences.SetString($"{player.Id}{name}", name == "ViewState" ? "9" : "junk");
                Preferences.SetString("ShowLevel", "junk");
            }
        );

        Assert.True(Store is { MusicValue: 50, IsView3D: true, IsGoBack: true, GameView: 1 });
        // The graphics level has no fixed default: a damaged one falls back to the level chosen
        // for the device.
        Assert.Equal(Game.SystemSetting.PhoneLevel, Game.SystemSetting.GraphicLevel);
    }

    [Fact]
    public void A_rebound_key_counts_once_it_is_saved()
    {
        using var game = TestGame.EnterWorld();
        var pad = AwaitSettingsKey(game);

        game.PressKey(Key.F9);
        game.Screenshot("settings-keys");
        // A pressed key changes the page at first, not the stored bindings. In spite of its name,
        // ClearBtn is the button that saves them, as the checks after it show.
        Assert.DoesNotContain(Store.SetKeyDatas, shortcut => shortcut.Has(Key.F9));
        pad.Click("ClearBtn").Click("OnClosePad");
        // Reads the bindings back from storage, so the keys pressed next test what was saved and
        // not what was left in memory.
        Store.InitData();

        game.PressKey(Key.O);
        // Three frames give the old key a chance to open the window; checked at once, its absence
        // would prove little.
        game.Step(3);
        Assert.False(game.IsShowing("SystemSetPad"));
        game.PressKey(Key.F9);
        game.Pad("SystemSetPad");
    }

    [Fact]
    public void A_key_taken_from_another_shortcut_leaves_that_one_unbound_after_the_next_sign_in()
    {
        using var game = TestGame.EnterWorld();
        // The shortcut's type is kept because the shortcut can no longer be found by B once the
        // key is taken from it.
        var bag = Store.SetKeyDatas.Find(shortcut => shortcut.Has(Key.B))!.Type;
        AwaitSettingsKey(game);
        game.PressKey(Key.B);
        // B belongs to the bag, so the page asks before moving it; the yes gives it to the
        // settings.
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.Pad("SystemSetPad").Click("ClearBtn").Click("OnClosePad");

        // The bag's shortcut gave its only key away; the table's default must not come back and share it.
        Store.InitData();
        var shortcut = Store.SetKeyDatas.Find(row => row.Type == bag)!;
        Assert.Equal((Key.None, Key.None), (shortcut.DefaultsKey, shortcut.DefaultsKey1));
        Assert.Single(Store.SetKeyDatas, row => row.Has(Key.B));
        game.PressKey(Key.B);
        game.Pad("SystemSetPad");
        // The settings having opened by B, the bag must not have opened along with them.
        Assert.False(game.IsShowing("BagPad"));
    }

    [Fact]
    public void Each_character_keeps_its_own_key_bindings()
    {
        using var game = TestGame.EnterWorld();
        game.AddCharacter(TestGame.AccountName, "Fern", career: 3);
        AwaitSettingsKey(game);
        game.PressKey(Key.F9);
        game.Pad("SystemSetPad").Click("ClearBtn").Click("OnClosePad");

        // Index 1 is Fern, who has saved no bindings and so must get the defaults, with the
        // settings on O and nothing on F9.
        game.PlayCharacter(1);
        Assert.Contains(Store.SetKeyDatas, shortcut => shortcut.Has(Key.O));
        Assert.DoesNotContain(Store.SetKeyDatas, shortcut => shortcut.Has(Key.F9));

        // Back with Rowan, the saved F9 must return, which shows that loading Fern's bindings did
        // not overwrite his.
        game.PlayCharacter(0);
        Assert.Contains(Store.SetKeyDatas, shortcut => shortcut.Has(Key.F9));
    }

    [Fact]
    public void A_skill_bound_to_a_key_in_the_settings_is_cast_by_that_key_and_the_attack_while_its_key_is_held()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        game.RunUntil(() => GameDataManager.mainUseSkillData.GetSkillContainerBySkillPos(1)?.SkillId == Cleave);
        // With this much health the boar outlives the test, so there is a target for the skill and
        // for the attacks later on.
        game.SpawnMonster(Boar, east: 2).Hp = int.MaxValue;
        game.DrawWeapon();

        // Type 1 is the shortcut of the first skill slot. Its row is found by type, so the path
        // stays valid when the key changes.
        var row = $"SetKeyItemList/{Store.SetKeyDatas.FindIndex(shortcut => shortcut.Type == 1)}";
        var pad = game.Open("SystemSetPad").Click("TogList/3");
        Assert.Equal(("Skill 1", "1"), (pad.Text($"{row}/KeyName"), pad.Text($"{row}/PutKeyBtn")));
        pad.Click($"{row}/PutKeyBtn");
        game.PressKey(Key.F2);
        Assert.Equal("F2", pad.Text($"{row}/PutKeyBtn"));
        game.ScreenshotBothSizes("settings-keys-skills");
        pad.Click("ClearBtn").Click("OnClosePad");
        game.Step(3);

        // The old key casts nothing now, and the new one casts the skill of the first slot.
        int Casts(int skill) => game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count(cast => cast.SkillID == skill);
        game.PressKey(Key.Digit1);
        game.RunFor(0.3f);
        // The 0.3 seconds before this check leave time for a wrong cast to be sent; zero straight
        // after the press would prove nothing.
        Assert.Equal(0, Casts(Cleave));
        game.PressKey(Key.F2);
        game.RunUntil(() => Casts(Cleave) > 0);
        Assert.True(game.Pad("MainPad").IsShown("skill_1/cd"));

        // Bindings are the character's: after signing in again the skill is still on F2.
        Store.InitData();
        Assert.Equal(Key.F2, Store.SetKeyDatas.Find(shortcut => shortcut.Type == 1)!.DefaultsKey);

        // The attack repeats while Space is held and stops when it is let go.
        InputFeed.SetKey(Key.Space, down: true);
        game.FlushInput();
        game.RunFor(2.5f);
        // The plain attack goes out under the skill ids 100, 101 and 102, so the three counts are
        // added up. Two or more in 2.5 seconds prove that it repeats, without tying the test to an
        // exact pace.
        var held = Casts(100) + Casts(101) + Casts(102);
        Assert.True(held >= 2, $"{held} attacks while held");
        InputFeed.SetKey(Key.Space, down: false);
        game.FlushInput();
        game.RunFor(0.2f);
        // Counted 0.2 seconds after the release, so an attack already under way at that moment
        // does not count against it. The two seconds that follow must add none.
        var released = Casts(100) + Casts(101) + Casts(102);
        game.RunFor(2);
        Assert.Equal(released, Casts(100) + Casts(101) + Casts(102));
    }

    [Fact]
    public void The_pet_skill_key_has_the_fighting_pet_use_its_skill_and_the_target_key_takes_the_next_foe()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Area<PetArea>().Give(me, Owl);
                // To fight, the pet is given an opened position, a place in the array and the role
                // of fighting pet. The last two take the Id of the pet just given.
                me.OpenPetPositions.Add(2);
                me.PetArray[2] = me.Pets[0].Id;
                me.FightingPet = me.Pets[0].Id;
            }
        );
        var pad = game.Pad("MainPad");
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.Follower?.Pet is not null, seconds: 10);
        // Finds the first of the pet's slots that holds a skill, or null while they are empty, so
        // it can be waited on until the data has arrived.
        SkillBtnContainer? PetSkill() =>
            GameDataManager.mainUseSkillData.FighterPetSkillBtnContainersList.Find(slot => slot.SkillId > 0);
        game.RunUntil(() => PetSkill() is not null, seconds: 10);
        var skill = PetSkill()!;
        var boar = game.SpawnMonster(Boar, east: 3);
        boar.Hp = int.MaxValue;
        game.DrawWeapon();
        game.RunUntil(() => pad.IsShown($"petSkill_{skill.SkillPos}"), seconds: 10);

        // Casts sent so far are counted first, so that one made before the key was pressed cannot
        // end the wait below.
        var before = game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count(cast => cast.SkillID == skill.SkillId);
        game.PressKey(Key.Digit5);
        game.RunUntil(() =>
            game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count(cast => cast.SkillID == skill.SkillId) > before
        );

        // With no other player about, the next target is the monster.
        Assert.Null(Game.Scene.MainPlayerEntity!.Skillmgrtarget);
        // There was no target before this press, so the boar becomes the target through Tab; it is
        // recognised by its fighter id.
        game.PressKey(Key.Tab);
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.Skillmgrtarget?.FighterID == boar.FighterId);
    }

    [Fact]
    public void The_main_screen_windows_open_by_their_keys_and_the_keys_page_lists_them()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        (Key Key, string Pad)[] shortcuts =
        [
            (Key.B, "BagPad"),
            (Key.K, "SkillPad"),
            (Key.Q, "TaskPad"),
            (Key.M, "MiniMapPad"),
            (Key.P, "Pet2Pad"),
            (Key.G, GameDataManager.newClanData.HasClan ? "ClanPad" : "ClanCreatPad"),
            (Key.F, "SocialPad"),
            (Key.R, "RankPad"),
            (Key.H, "ShoppingMallPad"),
            (Key.N, "MountPad"),
        ];
        // Every window is closed before the next key is pressed, because a window's key does
        // nothing while another window stands over the world. G leads to ClanPad for a clan member
        // and to ClanCreatPad for others, so that row is settled when the list is built.
        foreach (var (key, pad) in shortcuts)
        {
            game.PressKey(key);
            game.Pad(pad);
            GUIManager.Instance.ClosePad(pad);
            game.RunUntil(() => !game.IsShowing(pad));
        }

        var keys = game.Open("SystemSetPad").Click("TogList/3");
        keys.WaitFor("Mounts");
        game.Screenshot("settings-shortcuts");
        Assert.Contains("Bag", keys.In("SetKeyItemList").Texts());
    }

    [Fact]
    public void A_window_s_key_waits_while_a_window_or_the_chat_stands_over_the_world()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        (string Window, Action Open)[] windows =
        [
            ("MiniMapPad", () => game.PressKey(Key.M)),
            ("TalkingPad", () => game.Pad("MainPad").Click("chatStrip")),
        ];
        foreach (var (window, open) in windows)
        {
            open();
            game.Pad(window);
            game.PressKey(Key.B);
            // A full second, in which a bag that wrongly opened would show itself.
            game.RunFor(1);
            Assert.False(game.IsShowing("BagPad"), $"the bag opened under {window}");
            GUIManager.Instance.ClosePad(window);
            game.RunUntil(() => !game.IsShowing(window));
        }

        // With both windows closed the same key opens the bag, which proves that the windows held
        // it back and that the key itself works.
        game.PressKey(Key.B);
        game.Pad("BagPad");
    }

    [Fact]
    public void Escape_closes_the_window_on_top_once_a_text_box_has_let_it_go_and_not_while_a_question_waits()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 45);
        game.PressKey(Key.B);
        game.Pad("BagPad");
        game.Open("SystemSetPad").Click("TogList/0").Click("changeLogin");
        game.Pad("ToolPad");
        // Bag, settings and question now lie one over the other. While the question waits, Escape
        // must close neither it nor the settings beneath.
        game.PressKey(Key.Escape);
        game.Step(3);
        Assert.True(game.IsShowing("ToolPad") && game.IsShowing("SystemSetPad"));

        game.Pad("ToolPad").Click("ToolDialogTip/cancelBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("SystemSetPad"));
        // One press closes one window: the settings on top are gone, and the bag beneath needs a
        // press of its own.
        Assert.True(game.IsShowing("BagPad"));
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("BagPad"));

        game.Pad("MainPad").Click("chatStrip");
        // Typing leaves the focus in the text box. The first Escape takes that focus away and
        // keeps the chat open; the second closes the chat.
        game.Pad("TalkingPad").Click("LeftTogList/1").Type("InputText", "half a line");
        game.PressKey(Key.Escape);
        game.Step(3);
        Assert.Null(Stage.Current.Focus);
        Assert.True(game.IsShowing("TalkingPad"));
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("TalkingPad"));
        // The main screen is not a window to be closed, so it must still be there after the last
        // Escape.
        Assert.True(game.IsShowing("MainPad"));
    }

    [Fact]
    public void No_shortcut_takes_Escape_not_even_while_a_question_about_another_key_waits()
    {
        using var game = TestGame.EnterWorld();
        var pad = AwaitSettingsKey(game);
        // B is taken by the bag, so a question comes up. Escape is pressed at that point to see
        // whether it is taken for the new key.
        game.PressKey(Key.B);
        game.Pad("ToolPad");
        game.PressKey(Key.Escape);
        game.Step(3);
        // The question can still be cancelled here, so Escape has not answered it. ClearBtn then
        // saves, which would make a wrongly taken Escape show up in the stored bindings.
        game.Pad("ToolPad").Click("ToolDialogTip/cancelBtn");
        pad.Click("ClearBtn");

        Assert.DoesNotContain(Store.SetKeyDatas, shortcut => shortcut.Has(Key.Escape));
        Assert.Contains(Store.SetKeyDatas, shortcut => shortcut.Has(Key.O));
    }

    [Fact]
    public void Escape_closes_a_window_by_its_own_close_button_whatever_the_button_is_called()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12, greeting: true);
        var greeting = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        game.WaitForLoading();

        // As with a click, the group's page gives way to the day's login gift where there is one, which the next closes.
        game.PressKey(Key.Escape);
        // Escape has two good outcomes: the window closes, or the same window goes on to the login
        // gift. Waiting for the window alone to close would hang in the second case.
        game.RunUntil(() => !game.IsShowing("PhotographPad") || !greeting.Shows("Join the Lantern Circle"));
        if (game.IsShowing("PhotographPad"))
            game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("PhotographPad"));
    }

    [Fact]
    public void Idleness_saves_power_until_a_key_restores_the_chosen_level()
    {
        using var game = TestGame.EnterWorld();
        // Level 2 is chosen so that the restored level differs from the 0 used while saving power.
        Store.ChangeShowLevel(2);
        Game.CharacterInfo.cur_mission_id = 0;

        // 620 seconds is the longest wait allowed, not the idle time itself: the wait ends as soon
        // as power saving begins.
        game.RunUntil(Game.PowerSavingManager.IsSavingPowerMode, seconds: 620);
        // Level 0 chosen by hand runs at 30 frames a second, while power saving lowers it to 15,
        // so both numbers are needed to tell the two apart.
        Assert.Equal((0, 15), (Game.SystemSetting.GraphicLevel, Clock.TargetFrameRate));
        Assert.True(game.Pad("MainPad").IsShown("powerSaveCom"));
        game.Screenshot("settings-power-saving");

        game.PressKey(Key.F12);
        Assert.Equal((2, 60), (Game.SystemSetting.GraphicLevel, Clock.TargetFrameRate));
        Assert.False(game.Pad("MainPad").IsShown("powerSaveCom"));
    }

    /// <summary>While power is saved the windows left open are drawn clear; the tap that wakes the screen is not theirs.</summary>
    [Fact]
    public void The_tap_that_ends_power_saving_presses_nothing_of_the_hidden_windows()
    {
        using var game = TestGame.EnterWorld();
        Game.CharacterInfo.cur_mission_id = 0;
        var pad = game.Open("SystemSetPad").Click("TogList/0");
        var hideTitle = pad.Find<Button>("hideTitle");
        Assert.False(hideTitle.Selected);

        game.RunUntil(Game.PowerSavingManager.IsSavingPowerMode, seconds: 620);
        // The tap is aimed at the point where the button lies and is made of a press, a short hold
        // and a release, since neither half may reach the hidden button.
        game.PressAt(hideTitle.StageBounds.Center);
        game.RunFor(0.1f);
        game.Release();
        game.RunFor(0.5f);

        Assert.False(Game.PowerSavingManager.IsSavingPowerMode());
        Assert.True(game.IsShowing("SystemSetPad"));
        Assert.False(hideTitle.Selected);
        // The stored option is checked as well as the button, so a tap that changed the setting
        // without redrawing the tick would be caught.
        Assert.False(Store.HideTitle);

        // Awake, the window takes its taps again.
        pad.Click("hideTitle");
        Assert.True(Store.HideTitle);
    }

    [Fact]
    public void The_timed_activities_are_reminded_of_at_their_hours_and_a_reminder_can_be_switched_off()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Open("SystemSetPad");
        Assert.True(pad.IsShown("TogList/4"));

        pad.Click("TogList/4").WaitFor("Nightfall Raid");
        // The row is looked up by title because its place in the list is not fixed here; the same
        // index then serves for the page's row.
        var raid = PushMesManager.arr_pushMesInfor.FindIndex(notice => notice.title == "Nightfall Raid");
        // The time is shown without padding, so eight in the evening reads 20:0:0.
        Assert.Equal(("Every Mon,Wed,Fri", "20:0:0"), (pad.Text($"list/{raid}/date"), pad.Text($"list/{raid}/time")));
        Assert.Equal("Every day", pad.Text("list/0/date"));
        game.ScreenshotBothSizes("settings-reminders");

        pad.Click($"list/{raid}/notificationBtn").Click("TogList/0");
        Assert.False(PushMesManager.arr_pushMesInfor[raid].IsOn);
        // Another reminder must stay on, which shows that the button switched off its own row and
        // not the whole list.
        Assert.True(PushMesManager.arr_pushMesInfor[0].IsOn);
    }
}
