namespace Lanternfall.Scenario.Tests;

public sealed class HeadTextScenarios
{
    /// <summary>
    /// The village square's NPCs stand close together, some with a title over the name, and some near the main
    /// screen's buttons at the top right. The elder, whom a newcomer is sent to, stays in sight at both window sizes,
    /// and the names under the map's name while it shows on arrival are hidden, not drawn under it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Names_in_the_village_square_keep_clear_of_one_another_and_of_the_main_screen(int width, int height)
    {
        // The treasure chapters are taken, so that no chapter app stands by the bag over the names at the right.
        using var game = TestGame.EnterWorld((_, me) => me.TreasureChapters = [1, 2]);
        Display.Resize(width, height);
        game.RunFor(1);
        var tips = game.Pad("MainTipPad");
        var pad = game.Pad("HeadTextPad");
        Assert.True(tips.IsShown("SceneMapNameTip"));
        Assert.True(pad.Shows("Elder Maudlin"));
        var banner = tips.Find("SceneMapNameTip").StageBounds;
        Assert.DoesNotContain(ShownNames(), name => name.Overlaps(banner));
        // Nor does it lie over the titles of the main screen's rows of apps.
        Assert.DoesNotContain(game.Pad("MainPad").TextBounds(), text => text.Bounds.Overlaps(banner));
        game.Screenshot($"village-arrival-{width}");

        game.RunUntil(() => !tips.IsShown("SceneMapNameTip"));
        game.RunFor(0.5f);
        game.Screenshot($"village-names-{width}");
        Assert.True(pad.Shows("Elder Maudlin") && pad.Shows("Odo Pennywhistle") && pad.Shows("Merchant"));
        var shown = ShownNames();
        // Those off the screen, to the sides, are hidden as well.
        Assert.InRange(shown.Count, 4, 52);
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
                Assert.False(shown[i].Overlaps(shown[j]), $"{shown[i]} covers {shown[j]}");
            Assert.Null(FirstWidgetUnder(shown[i]));
        }
    }

    /// <summary>
    /// A real newcomer's login gifts and offers bring his row of activities to more apps than it shows side by side,
    /// reaching towards the fountain: the elder behind it, to whom his first task sends him, stays clear of them and in
    /// sight.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_newcomer_with_his_login_gifts_waiting_sees_the_elder_beside_his_activities(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, me) => me.LoginRewardsTaken.Clear(), giftOffers: true);
        Display.Resize(width, height);
        game.RunUntil(() => game.IsShowing("LoginGiftPad"));
        GUIManager.Instance.ClosePad("LoginGiftPad");
        game.RunUntil(() => !game.Pad("MainTipPad").IsShown("SceneMapNameTip"));
        game.RunFor(0.5f);
        var main = game.Pad("MainPad");
        var row = main.Find<ListView>("AppIcon_03");
        // Past four the others, as the survey, are folded away behind the tab at the row's end.
        var inView = Enumerable
            .Range(0, row.Count)
            .Select(i => row.CellAt(i)!)
            .Where(cell => cell.IsShownOnStage && row.StageBounds.Contains(cell.StageBounds.Center));
        Assert.Equal(4, inView.Count());
        Assert.True(main.IsShown("moreActivityBtn"));
        // The apps that have just come in fly to their places first.
        game.RunUntil(() => game.Pad("HeadTextPad").Shows("Elder Maudlin"), seconds: 5, "the elder's name shown");
    }

    /// <summary>
    /// Turning round in the square brings names to every edge of the screen, the left one among them, and under every
    /// part of the main screen.
    /// </summary>
    [Fact]
    public void Names_that_the_screen_edge_would_cut_are_hidden_whichever_way_the_camera_looks()
    {
        using var game = TestGame.EnterWorld();
        var screen = new Rect(Vector2.Zero, Stage.Current.Size);
        for (var yaw = 0; yaw < 360; yaw += 20)
        {
            FreeLookCam._instance!.ChangeCamYAngle(yaw);
            game.RunFor(0.5f);
            foreach (var lines in ShownNames())
            {
                var isWhole =
                    lines.Left >= 0 && lines.Top >= 0 && lines.Right <= screen.Right && lines.Bottom <= screen.Bottom;
                Assert.False(lines.Overlaps(screen) && !isWhole, $"a name at {lines} is cut, looking at {yaw}");

                // Nor does one lie under the main screen: the task panel's tabs, the portrait, the menus.
                Assert.Null(FirstWidgetUnder(lines));
            }
        }
    }

    /// <summary>The chat covers the left of the screen: the names at the right stay, those under it go.</summary>
    [Fact]
    public void The_chat_hides_the_names_under_it_and_leaves_the_others()
    {
        // The treasure chapters are taken, so that no chapter app stands by the bag over the names at the right.
        using var game = TestGame.EnterWorld((_, me) => me.TreasureChapters = [1, 2]);
        game.RunUntil(() => !game.Pad("MainTipPad").IsShown("SceneMapNameTip"));
        game.RunFor(0.5f);
        var before = ShownNames();

        game.Pad("MainPad").Click("chatStrip");
        game.RunUntil(() => game.IsShowing("TalkingPad"));
        game.RunFor(0.5f);
        game.Screenshot("names-beside-the-chat");

        var window = game.Pad("TalkingPad").Find("FitGroup").StageBounds;
        var beside = ShownNames();
        Assert.NotEmpty(beside);
        Assert.All(beside, lines => Assert.False(lines.Overlaps(window), $"a name at {lines} shows under the chat"));
        Assert.Equal(before.Count(lines => !lines.Overlaps(window)), beside.Count);
        Assert.True(before.Exists(lines => lines.Overlaps(window)));

        // The hero stands in the middle, at the chat's edge: the bar goes with the name rather than show in part.
        var heroBar = HudTextPad.Active!.HudTextDic[Game.Scene.MainPlayerEntity!.FighterID];
        Assert.True(heroBar.OwnerHpBar.StageBounds.Overlaps(window));
        Assert.Equal(0, heroBar.Owner.Alpha);

        game.Pad("TalkingPad").Click("config");
        game.RunUntil(() => !game.IsShowing("TalkingPad"));
        game.RunFor(0.5f);
        Assert.Equal(before.Count, ShownNames().Count);
        Assert.Equal(1, heroBar.Owner.Alpha);
    }

    /// <summary>A blow's number that flies over the task panel is hidden; one over the world shows.</summary>
    [Fact]
    public void Combat_numbers_over_the_main_screen_are_hidden()
    {
        using var game = TestGame.EnterWorld();
        game.RunFor(1);
        var (camera, hud, screen) = (Camera.Main!, HudTextPad.Active!, Stage.Current.Size);
        var tasks = game.Pad("MainPad").Find("MainGuide/LeftGuidePanel").StageCentre / screen;
        hud.AddHudText(HudText.CommonTemplate, "123", 0, camera.ViewportToWorld(new(tasks, 10)));
        hud.AddHudText(HudText.CommonTemplate, "456", 0, camera.ViewportToWorld(new(0.62f, 0.62f, 10)));
        game.RunFor(0.1f);

        var words = new HudTextPadView(hud.Content).HudTextPanel.Children.OfType<Label>().Where(word => word.IsShown);
        Assert.Equal(0, words.Single(word => word.Text == "123").Alpha);
        Assert.True(words.Single(word => word.Text == "456").Alpha > 0);
    }

    /// <summary>Where the name lines of the items that show stand on the stage.</summary>
    /// <summary>
    /// Bryn stands beside the hero, whose title is a wide picture: his name, which would touch its corner, steps aside
    /// and stays over his own head, rather than rise over the hero's title to float over a neighbour's.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_name_that_would_touch_a_neighbours_title_steps_aside_and_stays_over_its_owner(int width, int height)
    {
        const int AshenSlayer = 2002;
        const int WildsWanderer = 1002;
        using var game = TestGame.EnterWorld(
            (_, me) => me.Titles.Add(new Sandbox.OwnedTitle { TitleId = AshenSlayer, Slot = 1 })
        );
        using var bryn = game.Join(
            "Bryn",
            player => player.Titles.Add(new Sandbox.OwnedTitle { TitleId = WildsWanderer, Slot = 1 })
        );
        var beside = game.Me.Position + new Vector2(-2.5f, 0.5f);
        game.Server.Area<Sandbox.MapArea>().Move(bryn.Player, game.Me.Map!, beside);
        Display.Resize(width, height);
        var pad = game.Pad("HeadTextPad");
        game.RunUntil(() => pad.Shows("Wilds Wanderer") && pad.Shows("Bryn"), seconds: 5);
        game.RunFor(0.5f);
        game.Screenshot($"names-side-by-side-{width}");

        var heads = QKHF.HeadTextPad.Active!;
        var hero = heads.FindHeadText(game.Me.FighterId)!.LinesBounds;
        var his = heads.FindHeadText(bryn.Player.FighterId)!.LinesBounds;
        Assert.False(hero.Grown(2).Overlaps(his), $"{his} covers {hero}");
        var anchor = game.Actor(bryn.Player.FighterId).NameTrans!.Position;
        var overHead = new Vector2(Camera.Main!.WorldToViewport(anchor).X, Camera.Main.WorldToViewport(anchor).Y);
        overHead *= Stage.Current.Size;
        Assert.InRange(his.Bottom - overHead.Y, -6, 6);
        Assert.InRange(his.Center.X - overHead.X, -his.Width / 4 - 1, his.Width / 4 + 1);
    }

    /// <summary>
    /// Six titled players crowd behind the titled hero, one behind another. The nearest names rise over the hero's and
    /// each other's, each no higher than one neighbour's name and title over its own head; those that would pile higher,
    /// to float over strangers, are hidden, and no two that show cover one another. With the treasure note beside them,
    /// the nearest name, under the note, is hidden, and those behind do not rise over where it would be.
    /// </summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void In_a_crowd_behind_a_titled_hero_no_name_floats_far_above_its_owner(bool treasureNote)
    {
        const int AshenSlayer = 2002;
        const int WildsWanderer = 1002;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                if (!treasureNote)
                    me.TreasureChapters = [1, 2];
                me.Titles.Add(new Sandbox.OwnedTitle { TitleId = AshenSlayer, Slot = 1 });
            }
        );
        var (camera, hero) = (Camera.Main!, Game.Scene.MainPlayerEntity!);
        var ways = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ };
        var here = camera.WorldToViewport(hero.Position);
        var back = ways.MinBy(way => camera.WorldToViewport(hero.Position + way).Y - here.Y);
        var right = ways.MaxBy(way => camera.WorldToViewport(hero.Position + way).X - here.X);
        (float Aside, float Behind)[] places = [(0.5f, 2), (-1, 3), (1.5f, 3.5f), (0, 4.5f), (-1.5f, 5), (1, 6)];
        var crowd = places
            .Select(
                (place, i) =>
                {
                    var peer = game.Join(
                        $"Crowd{i}",
                        player => player.Titles.Add(new Sandbox.OwnedTitle { TitleId = WildsWanderer, Slot = 1 })
                    );
                    var way = right * place.Aside + back * place.Behind;
                    var spot = game.Me.Position + new Vector2(way.X, way.Z);
                    game.Server.Area<Sandbox.MapArea>().Move(peer.Player, game.Me.Map!, spot);
                    return peer;
                }
            )
            .ToList();
        var pad = game.Pad("HeadTextPad");
        // The map's name on arrival hides the names under it till it goes.
        game.RunUntil(() => !game.Pad("MainTipPad").IsShown("SceneMapNameTip"));
        game.RunUntil(() => pad.Shows(treasureNote ? "Crowd1" : "Crowd0"), seconds: 5);
        var heads = QKHF.HeadTextPad.Active!;

        game.AtBothSizes(() =>
        {
            game.Screenshot($"crowd-behind-the-hero-{Display.Width}");
            var shown = crowd
                .Select(peer => (peer.Player.Name, Item: heads.FindHeadText(peer.Player.FighterId)))
                .Where(name => name.Item is { IsNameShown: true })
                .ToList();
            if (!treasureNote)
                Assert.Contains(shown, name => name.Name == "Crowd0");
            Assert.True(shown.Count < crowd.Count, "every name of the crowd shows, piled over the hero");
            foreach (var (name, item) in shown)
            {
                var owner = game.Actor(crowd.Single(peer => peer.Player.Name == name).Player.FighterId);
                var anchor = camera.WorldToViewport(owner.NameTrans!.Position);
                var overHead = new Vector2(anchor.X, anchor.Y) * Stage.Current.Size;
                // Crowd1 rises only over the nearest, and not over where a name hidden under the note would be.
                var highest = name == "Crowd1" && shown.All(other => other.Name != "Crowd0") ? 6 : 70;
                Assert.InRange(overHead.Y - item!.LinesBounds.Bottom, -6, highest);
            }

            var lines = shown
                .Select(name => name.Item!.LinesBounds)
                .Append(heads.FindHeadText(game.Me.FighterId)!.LinesBounds)
                .ToList();
            for (var i = 0; i < lines.Count; i++)
            {
                for (var j = i + 1; j < lines.Count; j++)
                    Assert.False(lines[i].Overlaps(lines[j]), $"{lines[i]} covers {lines[j]}");
            }
        });

        // One far behind, whose name would rise too high, speaks: the bubble shows over its own head, and its name stays
        // hidden. (Under the note a name goes with all over it, its bubble too.)
        if (!treasureNote)
        {
            var quiet = crowd.Last(peer => heads.FindHeadText(peer.Player.FighterId) is { IsNameShown: false });
            var speaking = game.Actor(quiet.Player.FighterId);
            Game.EventSystem.Run(
                "HeadText_ShowDialogueSimple",
                quiet.Player.FighterId,
                "Make way!",
                speaking.NameTrans!
            );
            game.AtBothSizes(() =>
            {
                var speaker = heads.FindHeadText(quiet.Player.FighterId)!;
                game.Screenshot($"crowd-speaker-{Display.Width}");
                Assert.False(speaker.IsNameShown);
                var bubble = Assert.NotNull(speaker.BubbleBounds);
                var anchor = camera.WorldToViewport(speaking.NameTrans!.Position);
                var overHead = new Vector2(anchor.X, anchor.Y) * Stage.Current.Size;
                Assert.InRange(bubble.Center.X - overHead.X, -bubble.Width, bubble.Width);
                Assert.InRange(overHead.Y - bubble.Bottom, -6, 120);
            });
        }

        foreach (var peer in crowd)
            peer.Dispose();
    }

    /// <summary>
    /// The hero's pet stands by a slime that he has hurt: its name, like every other but the hero's, keeps clear of the
    /// health bars of the others, the slime's among them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Names_keep_clear_of_the_health_bars_of_those_beside(int width, int height)
    {
        const int MeadowSlime = 10201;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 30, veteran: true);
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.Follower?.Pet is not null, seconds: 15);
        Display.Resize(width, height);
        game.RunFor(2);
        var slime = game.Actor(game.SpawnMonster(MeadowSlime, east: 3).FighterId);
        slime.SendMsg(HeadDisplayComponentMsg.UpdateMonsterHeadInfo);
        Fighters.SetHp(slime, slime.GetAttributeInfo<BaseLiveAttributeInfo>()!.Max_HP / 3);
        Game.EventSystem.Run("OnSetHpShowState", slime.FighterID, true);
        game.RunFor(1);
        game.Screenshot($"names-beside-bars-{width}");

        var bars = HudTextPad
            .Active!.HudTextDic.Where(pair => pair.Value.HpEnable)
            .Select(pair => (Id: pair.Key, Bar: pair.Value.OwnerHpBar.StageBounds))
            .ToList();
        Assert.Contains(bars, bar => bar.Id == slime.FighterID);
        var heads = QKHF.HeadTextPad.Active!;
        foreach (var actor in Game.Scene.PlayerManager!.Recipients.Values)
        {
            if (actor.ObType == eObjectType.MajorCharacter || heads.FindHeadText(actor.FighterID) is not { } item)
                continue;
            if (!item.IsNameShown)
                continue;
            foreach (var (id, bar) in bars.Where(bar => bar.Id != actor.FighterID))
                Assert.False(
                    item.LinesBounds.Overlaps(bar),
                    $"{actor.Name}'s name at {item.LinesBounds} covers {id}'s bar"
                );
        }
    }

    /// <summary>
    /// The hero's name stands a fixed height over his health bar in every frame of a walk: both follow the camera of the
    /// frame that is drawn, not the one before, so neither jumps against the other as the camera catches up.
    /// </summary>
    [Fact]
    public void While_the_hero_walks_his_name_keeps_its_height_over_his_health_bar()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        game.DrawWeapon();
        game.RunFor(1);
        var hero = Game.Scene.MainPlayerEntity!;
        var (heads, bars) = (QKHF.HeadTextPad.Active!, HudTextPad.Active!);
        Assert.True(bars.HudTextDic.ContainsKey(hero.FighterID), "the hero shows no health bar");
        var gaps = new List<float>();
        hero.SendMsg<Vector2, Action>(
            LocomotorComponentMsg.MoveToTarget,
            game.HeroPoint + new Vector2(12, 6),
            () => { }
        );
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            var (name, bar) = (
                heads.FindHeadText(hero.FighterID)!.LinesBounds,
                bars.HudTextDic[hero.FighterID].OwnerHpBar.StageBounds
            );
            gaps.Add(bar.Top - name.Bottom);
        }

        Assert.True(gaps.Max() - gaps.Min() < 1, $"the gap between name and bar runs {string.Join(", ", gaps)}");
    }

    /// <summary>
    /// The fighting pet a few steps behind the hero and to his right, where its name meets his: a step aside from his
    /// name would leave it on his health bar, and a step aside from the bar would take it under the pet's buttons. It
    /// rises over his name and bar instead, and stays in sight, at both sizes.
    /// </summary>
    [Fact]
    public void A_pet_s_name_behind_the_hero_keeps_off_his_name_and_bar_and_out_from_under_its_buttons()
    {
        const int MossbackFairyland = 5201;
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        game.RunUntil(() => Game.Scene.MainPlayerEntity?.Follower?.Pet is not null, seconds: 15);
        game.TravelTo(MossbackFairyland);
        game.DrawWeapon();
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("petList/1"), seconds: 5);
        var (hero, pet) = (Game.Scene.MainPlayerEntity!, Game.Scene.MainPlayerEntity!.Follower!.Pet!);
        var heads = QKHF.HeadTextPad.Active!;
        game.AtBothSizes(() =>
        {
            var camera = Camera.Main!;
            var ways = new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ };
            var here = camera.WorldToViewport(hero.Position);
            var right = ways.MaxBy(way => camera.WorldToViewport(hero.Position + way).X - here.X);
            var back = ways.MinBy(way => camera.WorldToViewport(hero.Position + way).Y - here.Y);
            foreach (var (aside, behind) in new[] { (2f, 2.5f), (2.5f, 3f) })
            {
                pet.Root!.Position = hero.Position + right * aside + back * behind;
                game.RunFor(0.3f);
                var (his, bar) = (
                    heads.FindHeadText(hero.FighterID)!.LinesBounds,
                    HudTextPad.Active!.HudTextDic[hero.FighterID].OwnerHpBar.StageBounds
                );
                var name = heads.FindHeadText(pet.FighterID)!;
                var place =
                    $"at {Display.Width}, {aside} m aside and {behind} m behind: the pet's name {name.LinesBounds}";
                Assert.True(name.IsNameShown, $"{place} is hidden (its buttons {main.Find("petGroup").StageBounds})");
                Assert.False(name.LinesBounds.Overlaps(his), $"{place} covers the hero's {his}");
                Assert.False(name.LinesBounds.Overlaps(bar), $"{place} lies on the hero's bar {bar}");
                var ring = main.Find("lifebar").StageBounds;
                Assert.False(name.LinesBounds.Overlaps(ring), $"{place} runs under the pet's health ring {ring}");
            }

            game.Screenshot($"pet-behind-the-hero-{Display.Width}");
        });
    }

    /// <summary>
    /// The note "A treasure awaits!" beside the chapter's app stands over the world: a name that would show under it is
    /// hidden, one beside it stays, and a tap on the note opens the treasure as its app does.
    /// </summary>
    [Fact]
    public void A_name_under_the_treasure_note_is_hidden_and_the_note_opens_the_treasure()
    {
        using var game = TestGame.EnterWorld();
        game.RunFor(2);
        var main = game.Pad("MainPad");
        var note = main.Find("LoginGiftModelApp/qipaoBG").StageBounds;
        Label("Under the note", new Vector2(note.Center.X, note.Bottom + 8));
        Label("Beside the note", new Vector2(note.Center.X, note.Bottom + 80));
        game.RunFor(0.5f);
        var pad = game.Pad("HeadTextPad");
        Assert.True(pad.Shows("Beside the note"));
        Assert.False(pad.Shows("Under the note"));

        main.Click("LoginGiftModelApp/qipaoBG");
        game.RunUntil(() => game.IsShowing("TreasurePad"));

        // A name standing on a point of the stage, as a portal's does.
        static void Label(string name, Vector2 at)
        {
            var point = Camera.Main!.ScreenToWorld(new Vector3(at * Stage.Current.PixelScale, 12));
            var anchor = new SceneObject(name) { Position = point };
            var data = new HeadTextItemData
            {
                ID = name,
                Name = new(name, Colour.White),
                NameTrans = anchor,
            };
            Game.EventSystem.Run("HeadText_AddOrUpdate", data);
        }
    }

    private static List<Rect> ShownNames() => [.. NameItems().Where(item => item.IsShownOnStage).Select(LinesOf)];

    private static IEnumerable<Panel> NameItems() =>
        QKHF.HeadTextPad.Active!.Content.Children.OfType<Panel>().Where(item => item.TemplateName == "HeadText");

    private static Rect LinesOf(Panel item) => new HeadTextPadViews.HeadText(item).LineList.StageBounds;

    /// <summary>What a press somewhere on the rectangle would land on, looked at every few pixels.</summary>
    private static Widget? FirstWidgetUnder(Rect area)
    {
        const float Step = 4;
        for (var y = area.Top; y < area.Bottom; y += Step)
        for (var x = area.Left; x < area.Right; x += Step)
        {
            if (Stage.Current.WidgetAt(new(x, y)) is { } widget)
                return widget;
        }

        return null;
    }
}
