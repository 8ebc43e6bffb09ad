/*
 * Plays the download of new lands during play against a sandbox server. The constructor publishes
 * thirty land packages and one landmark package that the installed client lacks, then launches to
 * the login. From there a test either starts the download queue by hand or enters the world
 * through PlayVeteran, where the map change starts it. The tests then steer the download from its
 * pad, or through the server's web replies, and read the result from the queue and the shared
 * download data. The landmark serves the tests of packages fetched on demand, which ask for it
 * through RequestTwice.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>A client that has left some new lands to be downloaded during play.</summary>
public sealed class BackgroundDownloadScenarios : IDisposable
{
    /// <summary>
    /// The lands alone. The landmark is one more file, so a full download counts Lands + 1 = 31 on
    /// the pad.
    /// </summary>
    private const int Lands = 30;

    /// <summary>
    /// Owned by the test instance and closed in Dispose, since the constructor has already launched
    /// it.
    /// </summary>
    private readonly TestGame game = TestGame.Installed();

    public BackgroundDownloadScenarios()
    {
        // Two digits keep the names in numeric order, newland00 to newland29, so the last land is
        // also the last by name. Tests ask for that one when they want to see it overtake the
        // others.
        for (var land = 0; land < Lands; land++)
            TestPackage.Write($"{game.PublishedFolder}scene/newland{land:D2}.pak3d", ($"newland{land:D2}.scene", "{}"));
        // Not a land, so an intercept that looks for "/scene/newland" lets it through, though it
        // still counts among the files to download.
        TestPackage.Write($"{game.PublishedFolder}scene/zlandmark.prefab.pak3d", ("zlandmark.object", "{}"));
        // Set before the launch, so that the client finds the setting in place from its first
        // step.
        ClientSettings.Current.EnableDynamicDownloadResFile = true;
        game.Launch();
        game.Pad("LoginPad");
        game.WaitForLoading();
    }

    /// <summary>
    /// Looked up at each use, so a test reads whatever object the game holds at that moment.
    /// </summary>
    private static BackGroundDownLoadResData Data => GameDataManager._backGroundDownLoadResData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_missing_land_jumps_the_queue_and_the_rest_can_be_paused_resumed_and_rewarded()
    {
        GameManager.SectionUpdate.backgroundStartDownloading();
        // The land is not here yet, so the call gives no scene. What it does is move the land to
        // the front of the queue.
        Assert.Null(AssetBundleManager.Instance.CreatScene("newland29", true, true, false));
        game.RunUntil(() => Data.ShowTipGoScene);
        Assert.True(SectionUpdateManager.IsContainsAllRes("newland29"));
        // The land before it in name order is still missing, which shows that newland29 came by
        // request and not because the whole queue was done.
        Assert.False(SectionUpdateManager.IsContainsAllRes("newland28"));

        game.Pad("ToolPad").WaitFor("is ready").ClickText("Cancel");
        var pad = game.Open(BackGroundDownLoadResData.PadName).WaitFor($"/{Lands + 1}");
        Assert.True(pad.IsShown("RewardList/2") && !pad.IsShown("RewardList/3"));
        game.Screenshot("background-download");
        pad.Click("PauseDownLoad").WaitFor("paused");
        // Counted only once the pad says "paused". The check for more than zero matters, because
        // an emptied queue would stand still for two seconds as well.
        var left = BackGroundDownLoad.Instance.Queue.Count;
        game.RunFor(2);
        Assert.True(left > 0 && left == BackGroundDownLoad.Instance.Queue.Count);
        game.Screenshot("background-paused");

        pad.Click("StartDownLoad");
        // The pad closes by itself when the last file is in, so it has to be opened again to show
        // the finished state.
        game.RunUntil(() => !game.IsShowing(BackGroundDownLoadResData.PadName));
        pad = game.Open(BackGroundDownLoadResData.PadName).WaitFor("Every file has been downloaded");
        Assert.True(pad.IsShown("ReceiveBtn/red"));
        game.Screenshot("background-done");
        Assert.Equal(1, Preferences.GetInt("ClientLoadedResourcePriority"));

        // No character is signed in here, so the server's answer to a claim is handed straight to
        // the client's data. The claim itself is played in the world by the next test.
        Data.SetFlag(new S_RECEIVE_FREE_REWARD { Type = 2, Flag = 1 });
        game.RunUntil(() => !game.IsShowing(BackGroundDownLoadResData.PadName));
        Assert.True(Data.HasReceived);
    }

    [Fact]
    public void In_the_world_the_download_has_an_app_that_tells_its_progress_and_opens_its_pad_for_the_reward()
    {
        PlayVeteran();
        // Read after the entry, so that nothing the entry itself changes is taken for part of the
        // reward.
        var gold = game.Me.Balance(Currency.Gold);

        // The map change starts the download, whose app tells how far it has come.
        var main = game.Pad("MainPad").WaitFor("%");
        game.RunUntil(() => BackGroundDownLoad.Instance.UpdateCompleted() && Data.ALLResourceDownLoadOver);
        // "117" is the name of the app's button on the main pad. It carries the progress text,
        // opens the download pad when clicked, and goes away once the reward is taken.
        Assert.Contains("100.0%", main.Text("117"));
        game.ScreenshotBothSizes("background-app");

        main.Click("117");
        game.Pad(BackGroundDownLoadResData.PadName).WaitFor("Every file has been downloaded").Click("ReceiveBtn");
        game.RunUntil(() => !game.IsShowing(BackGroundDownLoadResData.PadName) && !main.IsShown("117"));
        Assert.True(game.Me.DownloadRewardTaken);
        // The balance is the server's own, so this shows that the reward was booked and not only
        // displayed.
        Assert.Equal(gold + 50000, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void Back_in_the_world_the_pad_counts_the_files_of_what_is_left_from_the_first()
    {
        // Three lands arrive, then the server fails the others and the download stops, here and after a new entry.
        var (answered, held) = (0, new TaskCompletionSource());
        // The path is tested first, so only requests for lands are counted. The first three get
        // null and are served as usual; from the fourth on the answer is 503.
        game.Server.Web.Intercept = call =>
            call.Path.Contains("/scene/newland") && ++answered > 3 ? new WebReply([], Status: 503) : null;
        game.Errors.Ignore("Update Fail : /scene/newland");
        game.Errors.Ignore("===>filename:/scene/newland");
        PlayVeteran();
        // Three lands served and four requests refused make seven, after which the download stops.
        // The counter runs on over the new sign-in, where four more refusals bring it to eleven.
        game.RunUntil(() => answered == 3 + 4);
        game.SignInAgain();
        game.RunUntil(() => answered == 3 + 4 + 4);

        // The server is back, and slow: each land is held on its way until the end.
        game.Server.Web.Intercept = call =>
            call.Path.Contains("/scene/newland")
                ? new WebReply(
                    File.ReadAllBytes(game.PublishedFolder + call.Path["/assetbundles_android/".Length..]),
                    CutAfter: 10,
                    ResumeAfterCut: held.Task
                )
                : null;
        try
        {
            game.Pad("MainPad").Click("117");
            var pad = game.Pad(BackGroundDownLoadResData.PadName);
            // Of 30 lands and the landmark three files have arrived, so 31 - 3 = 28 are left,
            // which is Lands - 2.
            pad.Click("PauseDownLoad").WaitFor("paused").Click("StartDownLoad").WaitFor($"/{Lands - 2}");
            game.ScreenshotBothSizes("background-again");
            // The file on its way counts as the first, and the three that came earlier are left
            // out of both numbers. The overall figure fits: 1 / 28 is 3.57 percent, shown as 3.6.
            Assert.Equal("Files: 1/28", pad.Text("ResDownLoadNumProgress"));
            Assert.Equal("Overall progress: 3.6%", pad.Text("TotalProgress"));
        }
        finally
        {
            // Each held reply stopped after ten bytes and waits for this. It stands in the finally
            // block so that a failed assertion does not leave replies waiting while the game is
            // closed.
            held.SetResult();
        }
    }

    [Fact]
    public void A_land_asked_for_while_the_download_is_paused_goes_first_but_waits_for_the_player()
    {
        GameManager.SectionUpdate.backgroundStartDownloading();
        game.Open(BackGroundDownLoadResData.PadName).WaitFor($"/{Lands + 1}").Click("PauseDownLoad").WaitFor("paused");
        // Closed first, so that the pad seen further down must have been opened by the request for
        // the land.
        GUIManager.Instance.ClosePad(BackGroundDownLoadResData.PadName);
        game.RunUntil(() => !game.IsShowing(BackGroundDownLoadResData.PadName));
        var left = BackGroundDownLoad.Instance.Queue.Count;

        // False means that the land cannot be entered yet. The request puts it first in the queue
        // but leaves the pause as it is.
        Assert.False(SectionUpdateManager.ResourcePanelControl("newland29"));
        Assert.Equal("scene/newland29.pak3d", BackGroundDownLoad.Instance.Queue[0].BundleName);
        Assert.Equal(BGDLRStates.pause, Data._State);
        game.Pad(BackGroundDownLoadResData.PadName).WaitFor("paused");
        game.RunFor(2);
        // The land was moved and not added a second time, and nothing was fetched during the two
        // seconds, so the count is unchanged.
        Assert.Equal(left, BackGroundDownLoad.Instance.Queue.Count);

        // An installed map may be entered; map 0 and a map without a row may not, and move nothing.
        Assert.True(SectionUpdateManager.isContainsMapRes(101));
        Assert.False(SectionUpdateManager.isContainsMapRes(0));
        Assert.False(SectionUpdateManager.isContainsMapRes(int.MaxValue));
        Assert.Equal("scene/newland29.pak3d", BackGroundDownLoad.Instance.Queue[0].BundleName);
    }

    [Fact]
    public void A_package_fetched_on_demand_fails_its_requests_until_it_arrives_and_is_then_remembered()
    {
        game.Server.Web.Intercept = _ => new WebReply([], Status: 503);
        Assert.All(RequestTwice(), handle => Assert.True(handle.IsFailed));
        // One error for two failed requests: both waited on the same download.
        Assert.Equal(1, game.Errors.Expect("SecondDownLoad fail filename URL"));

        game.Server.Web.Intercept = null;
        // The earlier failure is not held against the package, so the same client gets it as soon
        // as the server answers.
        Assert.All(RequestTwice(), handle => Assert.NotNull(handle.AssetOjbect?.TargetObject));

        // A new launch has to find the package among what was saved. The land that was never
        // fetched is the counter-check that not everything passes for local.
        game.Launch();
        game.Pad("LoginPad");
        Assert.True(SectionUpdateManager.IsResInLocal("scene/zlandmark.prefab.pak3d"));
        Assert.False(SectionUpdateManager.IsResInLocal("scene/newland00.pak3d"));
    }

    [Fact]
    public void A_package_fetched_on_demand_that_cannot_be_saved_fails_its_requests()
    {
        var target = AssetbundlePath.PersistABDirPath_IO + "scene/zlandmark.prefab.pak3d";
        // A directory under the file's own name makes saving fail, while the download itself
        // succeeds.
        Directory.CreateDirectory(target);
        game.Errors.Ignore("存储资源异常");
        Assert.All(RequestTwice(), handle => Assert.True(handle.IsFailed));
        Assert.False(SectionUpdateManager.IsResInLocal("scene/zlandmark.prefab.pak3d"));

        Directory.Delete(target);
        // With the directory gone the same requests succeed without a restart.
        Assert.All(RequestTwice(), handle => Assert.NotNull(handle.AssetOjbect?.TargetObject));
    }

    [Fact]
    public void A_package_fetched_on_demand_that_differs_from_its_listed_hash_is_refused_until_a_true_copy_comes()
    {
        // The false copy is all zeros but has the listed length, so its size gives nothing away
        // and only the hash can refuse it.
        var (asked, listed) = (0, File.ReadAllBytes(game.PublishedFolder + "scene/zlandmark.prefab.pak3d"));
        game.Server.Web.Intercept = call =>
            call.Path.EndsWith("zlandmark.prefab.pak3d") && asked++ == 0 ? new WebReply(new byte[listed.Length]) : null;

        Assert.All(RequestTwice(), handle => Assert.True(handle.IsFailed));
        Assert.Equal(1, game.Errors.Expect("SecondDownLoad fail filename URL"));
        Assert.False(SectionUpdateManager.IsResInLocal("scene/zlandmark.prefab.pak3d"));

        Assert.All(RequestTwice(), handle => Assert.NotNull(handle.AssetOjbect?.TargetObject));
        // Two pairs of requests made two downloads, one refused and one kept.
        Assert.Equal(2, asked);
        Assert.Equal(listed, File.ReadAllBytes(AssetbundlePath.PersistABDirPath_IO + "scene/zlandmark.prefab.pak3d"));
    }

    /// <summary>Enters the world as a character of the level that downloads in the background.</summary>
    private void PlayVeteran()
    {
        var player = game.AddCharacter(TestGame.AccountName, "Rowan", veteran: true);
        // Gifts and offers are settled on the server before the sign-in; the greeting is skipped
        // between the sign-in and the entry.
        TestGame.TakeLoginGifts(game.Server, player);
        TestGame.BuyGiftOffers(game.Server, player);
        game.SignIn();
        game.SkipGreetingToday(player.Id);
        game.Play();
    }

    private ABLoadInfo[] RequestTwice()
    {
        // Both requests are made before a frame runs, so the second meets the first while it is
        // still under way. The wait ends when both are done, whether they succeeded or failed; the
        // caller checks which.
        ABLoadInfo[] handles = [Request(), Request()];
        game.RunUntil(() => handles.All(handle => handle.IsDone));
        return handles;

        // Asked for as "ZLandmark", although the package is published under a name in small
        // letters.
        static ABLoadInfo Request() => AssetBundleManager.Instance.CreatScenePrefabs("ZLandmark", false, true)!;
    }
}
