/*
 * Tests the widgets and helpers that fill a pad: star rows, attribute rows, head icons, rendered
 * models and labels that follow a target. The constructor opens the garden pad, whose layout holds
 * the named places these parts are bound to. Tests hand a part data, then read back what the
 * widgets show. Pictures and models may arrive late, so several tests change a place while a
 * request for it is still open.
 */
using QKHF;

namespace Lanternfall.Client.Tests;

public sealed class PadPartTests : PadBench
{
    private readonly UiDriver garden;

    public PadPartTests() => garden = Engine.Open("SampleGarden");

    /// <summary>
    /// A full tier keeps its five stars: level 5 shows five of star0. Level 7 is two into the next
    /// tier and shows two of star1, and 11 shows one of star2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(5, 5, "star0")]
    [InlineData(7, 2, "star1")]
    [InlineData(11, 1, "star2")]
    public void Stars_count_in_tiers_of_five(int level, int shown, string picture)
    {
        ImageLoader[] stars = [.. Enumerable.Range(0, 5).Select(i => garden.Find<ImageLoader>($"star{i}/icon"))];
        UIUtility.SetStar(stars, level);
        // At level 0 the expected list repeats nothing, so the empty picture name is not compared.
        Assert.Equal(
            Enumerable.Repeat(GUIHelper.Pet2PadUrl(picture), shown),
            stars.Where(star => star.IsShownOnStage).Select(star => star.Url)
        );
    }

    [Fact]
    public void Attribute_rows_compare_current_and_next_values()
    {
        List<NormalBaseAtt> rows =
        [
            .. Enumerable.Range(0, 3).Select(i => new NormalBaseAtt(garden.Find<Panel>($"att{i}"))),
        ];
        rows.ForEach(row => row.Init());
        // With next values given, the current 10.9 reads 10 while the next 12.5 keeps its
        // fraction. Attribute 2 has no current value and reads 0.
        UIUtilityHF.SetAttControls(rows, new() { [1] = 10.9f }, new() { [1] = 12.5f, [2] = 3 });
        Assert.Equal(
            ["10", "12.5", "0", "3"],
            [
                garden.Text("att0/curAtt"),
                garden.Text("att0/nextAtt"),
                garden.Text("att1/curAtt"),
                garden.Text("att1/nextAtt"),
            ]
        );
        // Two attributes fill two of the three rows, so the last row has to be hidden.
        Assert.False(garden.IsShown("att2") || garden.IsShown("att1/bg"));

        // Without next values the same 10.9 keeps its fraction and the next column is hidden.
        UIUtilityHF.SetAttControls(rows, new() { [1] = 10.9f });
        Assert.Equal("10.9", garden.Text("att0/curAtt"));
        Assert.False(garden.IsShown("att0/nextAtt"));
    }

    [Fact]
    public void Every_career_sex_and_race_has_a_portrait()
    {
        // Sixteen places cover four careers, two sexes and two races. Place 7 gets career 7/4+1=2,
        // sex 7%2=1, race 3%2+1=2 and level 17, which the checks below look for.
        for (var i = 0; i < 16; i++)
            Head(i).SetPlayer(i, 0, career: i / 4 + 1, sex: i % 2, race: i / 2 % 2 + 1, frameId: 0, level: 10 + i);

        Engine.Screenshot("frame");
        Assert.Equal("ui://HeadIcon/PlayerIcon_2_1_2", garden.Find("heads/7/icon/icon").Icon);
        Assert.Equal("17", garden.Text("heads/7"));
    }

    [Fact]
    public void An_empty_place_keeps_neither_the_frame_nor_the_click_of_the_player_it_showed()
    {
        const int GoldFrame = 2003;
        var head = Head(0);
        var frame = garden.Find<ImageLoader>("heads/0/headFrame");
        BasePlayerMsg Player(long id, int frameId = GoldFrame) => new() { PlayerID = id, WearHeadShowFramID = frameId };
        head.BasePlayerMsg_SetData(Player(76, frameId: 0));
        // The frame for id 0, kept as the picture an emptied place has to return to.
        var plain = frame.Url;
        // The ways a place can be told it is empty: a player id of 0, or null for each kind of
        // message.
        List<Action> emptyings =
        [
            () => head.BasePlayerMsg_SetData(Player(0, frameId: 0)),
            () => head.BasePlayerMsg_SetData(null),
            () => head.PvpTeamPlayerMsg_SetData(null),
            () => head.PvpTeamplayerAppInbMsg_SetData(null),
            () => head.Teammate_SetData(null),
        ];
        var place = garden.Find<Panel>("heads/0");

        foreach (var empty in emptyings)
        {
            // The place is filled anew before each emptying, so each one starts from a gold frame
            // and a set player. The isNullIcon controller stands at 0 for a player and at 1 for an
            // empty place.
            head.Teammate_SetData(new team_teammate { cid = 77, headframe = GoldFrame });
            Assert.Equal(("ui://HeadIcon/frame_gold", 0), (frame.Url, place.Controller("isNullIcon")!.Index));
            empty();
            Assert.Equal((plain, 1), (frame.Url, place.Controller("isNullIcon")!.Index));
            // Data left behind would keep the empty place tied to the player who was there.
            Assert.Null(place.Data);
        }
    }

    [Fact]
    public void The_main_screens_portrait_returns_to_an_earlier_picture()
    {
        var head = Head(0);
        // The picture is stored beforehand, so the custom head can be shown without a download.
        GameDataManager.headData.AddHead(HeadIconItem.FirstCustomHeadId, Texture.White.ToPng());
        var picture = garden.Find<ImageLoader>("heads/0/icon/icon");

        head.SetIconOnMainPad(0, 1, 0, 1);
        head.SetIconOnMainPad(HeadIconItem.FirstCustomHeadId, 1, 0, 1);
        Assert.NotNull(picture.Texture);
        // Repeats the first call. It must set the picture again, although its arguments were seen
        // before, because a custom texture has come between.
        head.SetIconOnMainPad(0, 1, 0, 1);
        Assert.Equal("ui://HeadIcon/PlayerIcon_1_0_1", picture.Url);
    }

    [Fact]
    public void A_late_download_is_kept_but_does_not_paint_over_another_player()
    {
        var (waiting, reused) = (Head(0), Head(1));
        foreach (var head in (HeadIconItem[])[waiting, reused])
            head.SetDIYHead(HeadIconItem.FirstCustomHeadId);
        // Head(1) binds a second item to the same place, so the item still waiting for the
        // download is not told through its own calls that the place has changed hands.
        Head(1).SetIcon(0, 3, 1, 1);

        foreach (var head in (HeadIconItem[])[waiting, reused])
            head.OnDownloaded(HeadIconItem.FirstCustomHeadId, Texture.White.ToPng());
        Assert.NotNull(garden.Find<ImageLoader>("heads/0/icon/icon").Texture);
        Assert.Null(garden.Find<ImageLoader>("heads/1/icon/icon").Texture);
        // The download is stored even though one of the places no longer wants it.
        Assert.NotNull(GameDataManager.headData.GetHeadData(HeadIconItem.FirstCustomHeadId));
    }

    [Fact]
    public void A_model_image_turns_by_dragging_and_rests_off_the_stage()
    {
        var holder = garden.Find<ShapeWidget>("model");
        var image = new RenderImage(holder);
        var model = new SceneObject("Model");
        image.LoadModel(model);

        // Fifty units to the left turn the model by 30 degrees, which is 0.6 for each unit and
        // opposite in sign to the drag.
        garden.Drag("model", new Vector2(-50, 0));
        Assert.Equal(30, image.modelRoot.LocalEulerAngles.Y, 0.1);
        Assert.Equal(RenderImage.HIDDEN_LAYER, model.Layer);
        // The texture is rendered at twice the width of its holder.
        Assert.Equal((int)(holder.Width * 2), holder.Texture!.Width);

        garden.Click("return");
        // Closing the pad only switches the model off; Dispose is what destroys it, as seen after
        // the next step.
        Assert.False(model.ActiveInHierarchy);
        image.Dispose();
        Engine.Step();
        Assert.False(model.Exists());
    }

    [Fact]
    public void A_display_model_replaces_the_one_that_was_still_loading()
    {
        const int Wolf = 5004;
        const int Warrior = 8;
        var holder = garden.Find<ShapeWidget>("model");
        var display = new SkeletalAnimation2D();
        display.SpawnAnimation(Wolf, holder);
        // Asked for before the first model has loaded, so two loads are under way for one holder.
        display.SpawnAnimation(Warrior, holder);

        var stands = Scenes.Find("RenderImageFather")!;
        Engine.RunUntil(() => stands.GetInChildren<Animator>() is not null);
        // The extra second gives the replaced model time to arrive, so a late one would show up as
        // a second animator.
        Engine.RunFor(1);
        Engine.Screenshot("model");
        Assert.Contains("warrior", Assert.Single(stands.GetAllInChildren<Animator>()).Object.Name);

        display.OnDestroy();
        Engine.Step();
        Assert.Empty(stands.Children);
        Assert.Null(holder.Texture);
    }

    [Fact]
    public void A_follower_leaves_the_view_with_its_target_and_comes_back()
    {
        var camera = new SceneObject("Camera").Add<Camera>();
        var target = new SceneObject("Target") { Position = new Vector3(0, 0, 10) };
        var label = Stage.Current.AddChild(new TextWidget());
        target
            .Add(
                new UIFollowTarget
                {
                    widget = label,
                    target = target,
                    gameCamera = camera,
                }
            )
            .Inital();
        Assert.Equal(new Vector2(595, 360), label.LocalToStage(Vector2.Zero));

        // The camera stands at the origin, so depth -10 is behind it and the label has to move
        // past the right edge. Depth 10 brings it back.
        foreach (var depth in (float[])[-10, 10])
        {
            target.Position = new Vector3(0, 0, depth);
            Engine.Step(2);
            Assert.Equal(depth > 0, label.StageBounds.X < Stage.Current.Width);
        }
    }

    /// <summary>
    /// Each call wraps the place in a new item, so calls with the same index give separate items
    /// sharing one set of widgets.
    /// </summary>
    private HeadIconItem Head(int index)
    {
        var head = new HeadIconItem();
        head.Init(garden.Find($"heads/{index}"));
        return head;
    }
}
