using System.Net.Http;
using Lanternfall.Sandbox;
using Lanternfall.Tables;
using SkiaSharp;

namespace Lanternfall.Scenario.Tests;

/// <summary>Heads: activating and wearing portraits and frames, and a picture of one's own uploaded and seen by others.</summary>
public sealed class HeadScenarios
{
    private const int PortraitScroll = 227306;
    private const int FrameScroll = 227307;
    private const int LanternChild = 1001;
    private const int FoxOfTheVale = 1002;
    private const int MoonMaiden = 1004;
    private const int GoldenRing = 2003;
    private const int WarriorsFace = 1110;
    private const int MagesFace = 1121;
    private const int MageCareer = 2;
    private const int Woman = 1;
    private const int Sylvan = 2;
    private const int CustomHead = 3000;
    private const int VipThree = 900;
    private const int Seasoned = 45;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    [Fact]
    public void Portraits_and_frames_are_activated_for_their_cost_and_worn_and_a_short_cost_points_to_its_source()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, PortraitScroll, 1));
        var pad = game.Open("HeadEditorPad");

        // What can be activated now is marked: the free child, the fox for the scroll held, and their tabs.
        game.RunUntil(() => pad.IsShown("headUilist/2/red") && pad.IsShown("topTogUiList/0/red"));
        pad.Click("headUilist/2").WaitFor("Lantern Child").WaitFor("Activate");
        Assert.False(pad.IsShown("item"));
        pad.Click("activebtn");
        game.RunUntil(() => GameDataManager.headData.CheckIsActive(LanternChild));
        pad.WaitFor("Wear").Click("activebtn");
        game.RunUntil(() => Me.CurHeadIcon == LanternChild);
        Assert.True(pad.IsShown("n31"));
        Assert.Equal(LanternChild, game.Me.Heads.Portrait);

        // The owned one moved to the front, after the career's own face; the fox costs the one scroll held.
        pad.Click("headUilist/3").WaitFor("Fox of the Vale").WaitFor("1/1").Click("activebtn");
        game.RunUntil(() => GameDataManager.headData.CheckIsActive(FoxOfTheVale));
        Assert.Equal(0, game.Server.Items.Count(game.Me, PortraitScroll));
        game.RunUntil(() => !pad.IsShown("topTogUiList/0/red") && pad.IsShown("topTogUiList/1/red"));
        game.ScreenshotBothSizes("heads-portraits");

        // Three scrolls are wanted and none is held: nothing is sent, and the mall's quick purchase offers them.
        pad.Click("headUilist/5").WaitFor("Moon Maiden").WaitFor("0/3").Click("activebtn");
        game.Pad("ToolPad").WaitFor("Quick Purchase").WaitFor("Sold in the Diamond Mall's materials.");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_ACTIVE_HEADSHOW>(), sent => sent.HeadShowID == MoonMaiden);
        game.Pad("ToolPad").ClickText("Cancel");

        // A portrait is cut round; a frame is shown whole, its crown reaching past the circle.
        Assert.Equal(ShapeKind.Ellipse, pad.Find<ShapeWidget>("headUilist/2/icon/round").Kind);
        pad.Click("topTogUiList/1").WaitFor("Bronze Ring");
        Assert.Equal(ShapeKind.Rectangle, pad.Find<ShapeWidget>("headUilist/2/icon/round").Kind);
        game.Screenshot("heads-frames");
        pad.Click("headUilist/2").WaitFor("Golden Ring");
        Assert.True(pad.IsShown("item"));
    }

    [Fact]
    public void The_character_sheet_shows_the_head_put_on_in_the_editor_it_opened()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        var sheet = game.Open("BagPad").Tab("TabPad_Role");
        var portrait = sheet.Find<ImageLoader>("HeadIconItem/icon/icon");
        Assert.True(sheet.IsShown("HeadIconItem/red"));

        // The free child is activated and worn; once the editor closes the sheet shows it, and nothing is left to
        // activate for free.
        sheet.Click("HeadIconItem/changeBtn");
        var editor = game.Pad("HeadEditorPad");
        editor.Click("headUilist/2").WaitFor("Lantern Child").Click("activebtn");
        game.RunUntil(() => GameDataManager.headData.CheckIsActive(LanternChild));
        editor.WaitFor("Wear").Click("activebtn");
        game.RunUntil(() => Me.CurHeadIcon == LanternChild);
        editor.Click("topTogUiList/1").WaitFor("Bronze Ring").Click("headUilist/0").Click("activebtn");
        game.RunUntil(() => !GameDataManager.Red.GetPadRedData("HeadEditorPad")!.IsMenuRed(16200));
        editor.Click("OnClosePad");
        game.RunUntil(() => !game.IsShowing("HeadEditorPad"));

        game.RunUntil(() => portrait.Url == "ui://HeadIcon/head_lantern", 2, "the sheet shows the child");
        Assert.False(sheet.IsShown("HeadIconItem/red"));
    }

    [Fact]
    public void A_frame_scroll_used_from_the_bag_opens_the_frames_and_more_scrolls_are_bought_there()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, FrameScroll, 1);
                me.Wallet[Currency.Diamond] = 100;
            }
        );
        WorldBossScenarios.UseFromBag(game, FrameScroll);
        var pad = game.Pad("HeadEditorPad").WaitFor("Bronze Ring");
        Assert.False(pad.IsShown("HeadIconItem"));

        // The golden ring wants three scrolls; the two missing are bought from the mall where the cost shows.
        pad.Click("headUilist/2").WaitFor("Golden Ring").WaitFor("1/3").Click("activebtn");
        var buy = game.Pad("ToolPad").WaitFor("Quick Purchase").WaitFor("Frame Scroll");
        game.Screenshot("heads-frame-scroll-buy");
        buy.ClickText("Confirm");
        game.RunUntil(() => ItemHelper.GetItemCount(FrameScroll) > 1);
        Assert.True(game.Me.Balance(Currency.Diamond) < 100);

        // The cost counts the scroll just bought, and one more from elsewhere lets the button activate instead of
        // offering scrolls for sale again.
        pad.WaitFor("2/3");
        game.Server.Items.Give(game.Me, FrameScroll, 1);
        pad.WaitFor("3/3").Click("activebtn");
        game.RunUntil(() => GameDataManager.headData.CheckIsActive(GoldenRing));
    }

    [Fact]
    public void Every_character_owns_its_careers_face_and_wearing_it_again_shows_the_face_of_its_race()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Career, me.Gender, me.Race) = (MageCareer, Woman, Sylvan);
                me.Heads.Owned.Add(LanternChild);
                me.Heads.Portrait = LanternChild;
            }
        );
        var head = game.Pad("MainPad").Find<ImageLoader>("HeadIconItem/icon/icon");
        Assert.Equal("ui://HeadIcon/head_lantern", head.Url);
        Assert.True(GameDataManager.headData.CheckIsActive(MagesFace));

        var pad = game.Open("HeadEditorPad");
        pad.Click("headUilist/1").WaitFor("Mage's Face").WaitFor("Wear");
        Assert.False(pad.IsShown("item"));
        game.ScreenshotBothSizes("heads-own-face");
        pad.Click("activebtn");
        game.RunUntil(() => Me.CurHeadIcon == 0);
        Assert.Equal(0, game.Me.Heads.Portrait);
        game.RunUntil(() => head.Url == "ui://HeadIcon/PlayerIcon_2_1_2");

        // The editor marks the face as worn, and offers no wearing it again.
        game.RunUntil(() => pad.In("headUilist/1").Shows("Worn"));
        Assert.False(pad.In("headUilist/2").Shows("Worn"));
        Assert.False(pad.Find<Button>("activebtn").Enabled);

        // A warrior's face is nobody's but a warrior's.
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_ACTIVE_HEADSHOW { HeadShowID = WarriorsFace });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count >= 1);
        Assert.Equal(FashionRefusals.NoSuchHead, bryn.Received<S_EXCEPTION_MSG>()[0].Code);
    }

    /// <summary>The sample's portraits of a career are its own faces, so the test adds a warrior's portrait.</summary>
    [Fact]
    public void A_portrait_of_a_former_career_comes_off_at_sign_in_and_can_no_longer_be_worn()
    {
        const int WarriorsHelm = 1090;
        var row = TableWriter
            .Build<Config_headshowContainer>(
                "headshow_ID TYPE ICON COST_ITEM CAREER SEX",
                $"{WarriorsHelm} 0 head_knight 227306,1 1 2"
            )
            .list[0];
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Tables.headshow.dict[WarriorsHelm] = row;
                // Bought and worn as a warrior, before the change to a mage.
                me.Career = MageCareer;
                me.Heads.Owned.Add(WarriorsHelm);
                me.Heads.Portrait = WarriorsHelm;
            }
        );
        Assert.Equal((0L, 0L), (Me.CurHeadIcon, game.Me.Heads.Portrait));
        Assert.Contains(WarriorsHelm, game.Me.Heads.Owned);

        CServicesHeadShow.SendUseHeadShow(WarriorsHelm);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(sent => sent.Code == FashionRefusals.NoSuchHead)
        );
        Assert.Equal(0, game.Me.Heads.Portrait);
    }

    [Fact]
    public void The_server_refuses_an_unowned_head_and_an_upload_without_a_proof_of_login()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_USE_HEADSHOW { HeadShowID = GoldenRing });
        bryn.Send(new C_USE_HEADSHOW { HeadShowID = CustomHead });
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count >= 2);
        Assert.Equal(
            [FashionRefusals.HeadNotOwned, FashionRefusals.NoPicture],
            bryn.Received<S_EXCEPTION_MSG>().Select(refusal => refusal.Code).Take(2).ToList()
        );

        // The posted player id decides nothing: without the signed-in account's proof nothing is kept.
        var answer = Post(
            game,
            HeadArea.UploadPath,
            new MultipartFormDataContent
            {
                { new StringContent($"{bryn.Player.Id}"), "iconId" },
                { new ByteArrayContent(Picture()), "image", "head.png" },
            }
        );
        Assert.Equal($"{FashionRefusals.NotSignedIn}", answer);
        Assert.Null(bryn.Player.Heads.Picture);
    }

    [Fact]
    public void A_picture_chosen_on_the_disk_is_uploaded_worn_and_seen_by_another_who_shows_his_own()
    {
        var folder = PictureFolder();
        try
        {
            using var game = TestGame.EnterWorld(
                (_, me) =>
                {
                    me.PaidDiamonds = VipThree;
                    me.Level = Seasoned;
                }
            );
            using var bryn = game.Join(
                "Bryn",
                player =>
                {
                    player.Level = Seasoned;
                    player.PaidDiamonds = VipThree;
                }
            );
            var pad = ChooseOwnPicture(game, folder, shoot: true);
            pad.Click("upload1Btn");
            game.RunUntil(() => Me.CurHeadIcon == game.Me.Id, seconds: 30);
            Assert.True(Me.HaveCustomHead);
            Assert.NotNull(game.Me.Heads.Picture);
            Assert.Contains(game.Sandbox.Requests.OfType<C_USE_HEADSHOW>(), sent => sent.HeadShowID == CustomHead);

            // The other player's chat line carries the picture's id, and the service hands the picture out.
            game.Open("TalkingPad").Click("LeftTogList/1").Type("InputText", "New face").Click("SendMsgBtn");
            game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(line => line.Content == "New face"));
            var line = bryn.Received<S_SEND_CHAT>().Last(line => line.Content == "New face");
            Assert.Equal((game.Me.Id, 1), (line.WearHeadShowID, line.PlayerCustomHeadShow));
            var downloaded = Fetch(game, game.Me.Id);
            Assert.Equal(game.Me.Heads.Picture, downloaded);

            // Bryn uploads his own with his login's proof, and this client draws it beside his line.
            var account = game.Server.Accounts.Find("Bryn")!;
            var time = (uint)(game.Server.Now / 1000);
            var answer = Post(
                game,
                HeadArea.UploadPath,
                new MultipartFormDataContent
                {
                    { new StringContent($"{game.Me.Id}"), "iconId" },
                    { new StringContent(account.Name), "account" },
                    { new StringContent($"{time}"), "time" },
                    { new StringContent(game.Server.Area<AccountService>().SignFor(account, time)), "sign" },
                    { new ByteArrayContent(Picture(SKColors.SeaGreen)), "image", "bryn.png" },
                }
            );
            Assert.Equal(HeadArea.Accepted, answer);
            Assert.Equal(Fetch(game, game.Me.Id), downloaded);
            bryn.Send(new C_USE_HEADSHOW { HeadShowID = CustomHead });
            game.RunUntil(() => bryn.Player.Heads.Portrait == bryn.Player.Id);
            bryn.Send(new C_SEND_CHAT { ChatType = (int)ChatType.World, Content = "Mine too" });
            game.Pad("TalkingPad").WaitFor("Mine too");
            game.RunUntil(() => GameDataManager.headData.GetHeadData(bryn.Player.Id) is not null, seconds: 30);
            game.Screenshot("heads-chat");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_upload_that_the_service_turns_down_leaves_the_picture_unworn_for_another_try()
    {
        var folder = PictureFolder();
        try
        {
            using var game = TestGame.EnterWorld((_, me) => (me.PaidDiamonds, me.Level) = (VipThree, Seasoned));
            var pad = ChooseOwnPicture(game, folder, shoot: false);

            // The service goes by the VIP level it knows, which the client no longer has.
            game.Me.PaidDiamonds = 0;
            pad.Click("upload1Btn");
            game.RunUntil(() => game.Pad("MainTipPad").Shows("The picture could not be uploaded."));
            Assert.False(Me.HaveCustomHead);
            Assert.Null(GameDataManager.headData.GetHeadData(game.Me.Id));
            Assert.DoesNotContain(
                game.Sandbox.Requests.OfType<C_USE_HEADSHOW>(),
                sent => sent.HeadShowID == CustomHead
            );
            Assert.True(pad.IsShown("upload1Btn"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_the_VIP_right_no_picture_is_chosen_or_uploaded()
    {
        using var game = TestGame.EnterWorld();
        var tips = EventSpy.On<string>("MainTipPad_OperationTips");
        var pad = game.Open("HeadEditorPad").WaitFor("Your own picture");
        pad.Click("uploadBtn");
        Assert.Contains("Your VIP level is too low to upload a picture.", tips);
        game.RunUntil(() => game.IsShowing("ToolDialogTip") || game.IsShowing("DialogTipPad") || tips.Count > 0);
        Assert.False(pad.IsShown("entries"));

        // The dialog's confirm leads to the VIP page of the mall, and the editor makes way for it.
        game.Pad("ToolPad").WaitFor("VIP").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing("ShoppingMallPad") && !game.IsShowing("HeadEditorPad"));
    }

    /// <summary>A folder on the disk with one picture and one folder in it.</summary>
    private static DirectoryInfo PictureFolder()
    {
        var folder = Directory.CreateTempSubdirectory("heads-");
        File.WriteAllBytes(Path.Combine(folder.FullName, "lantern.png"), Picture());
        Directory.CreateDirectory(Path.Combine(folder.FullName, "holidays"));
        return folder;
    }

    /// <summary>Opens the editor, whose portrait tab starts with the place of one's own picture, and chooses one.</summary>
    private static UiDriver ChooseOwnPicture(TestGame game, DirectoryInfo folder, bool shoot)
    {
        Preferences.SetString("HeadPictureFolder", folder.FullName);
        var pad = game.Open("HeadEditorPad").WaitFor("Your own picture");
        pad.Click("uploadBtn").WaitFor("lantern.png").WaitFor("holidays");
        if (shoot)
            game.ScreenshotBothSizes("heads-chooser");
        pad.Click("entries/1");
        game.RunUntil(() => pad.IsShown("upload1Btn"));
        if (shoot)
            game.ScreenshotBothSizes("heads-custom-preview");
        return pad;
    }

    /// <summary>A lantern on a coloured ground, with enough in it that its JPEG is more than a kilobyte.</summary>
    private static byte[] Picture(SKColor? ground = null)
    {
        var picture = Texture.Paint(
            640,
            480,
            canvas =>
            {
                canvas.Clear(ground ?? SKColors.DarkSlateBlue);
                using var paint = new SKPaint { IsAntialias = true };
                for (var ring = 0; ring < 12; ring++)
                {
                    paint.Color = new SKColor((byte)(200 + ring * 4), (byte)(60 + ring * 12), 40);
                    canvas.DrawCircle(320 + ring * 7, 240 - ring * 5, 200 - ring * 15, paint);
                }
            }
        );
        return picture.ToPng();
    }

    /// <summary>The sandbox answers on the test's thread, so the game runs while the request is on its way.</summary>
    internal static string Post(TestGame game, string path, HttpContent form)
    {
        using var client = new HttpClient();
        var answer = client.PostAsync(new Uri(new Uri(game.Server.Web.Url), path), form);
        game.RunUntil(() => answer.IsCompleted);
        var text = answer.Result.Content.ReadAsStringAsync();
        game.RunUntil(() => text.IsCompleted);
        return text.Result;
    }

    private static byte[] Fetch(TestGame game, long playerId)
    {
        using var client = new HttpClient();
        using var form = new FormUrlEncodedContent([new("iconId", $"{playerId}")]);
        var answer = client.PostAsync(new Uri(new Uri(game.Server.Web.Url), HeadArea.DownloadPath), form);
        game.RunUntil(() => answer.IsCompleted);
        var bytes = answer.Result.Content.ReadAsByteArrayAsync();
        game.RunUntil(() => bytes.IsCompleted);
        return bytes.Result;
    }
}
