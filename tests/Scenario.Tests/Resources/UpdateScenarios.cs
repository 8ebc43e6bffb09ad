/*
 * Runs the client's start-up update against a sandbox asset server. A test publishes newer files,
 * launches an installed client, agrees to its dialogs with ConfirmUntil, and then looks at the
 * downloaded files and at the names the client asked for. Each web request passes through one
 * intercept, which notes the file's name and lets the test's sabotage replace the answer. The
 * client asks for the game configuration first, then the version, then the file list, and only
 * after the player agrees for the files themselves. Other tests cover retries, damaged files,
 * outdated clients and repair.
 */
using System.Text;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// xUnit makes a new instance for each case, so the installation, the list of requests and the
/// sabotage start afresh every time.
/// </summary>
public sealed class UpdateScenarios : IDisposable
{
    /// <summary>
    /// The constant whose value PublishUpdate changes from 10 to 77. Reading 77 in the game shows
    /// that the downloaded table is in use.
    /// </summary>
    private const string ChangedConstant = "OpenQueueDownloadResByLv";

    // How long the update lets a file's request go before it looks at it again.
    private const float UpdateWatchdogSeconds = 300;

    private readonly TestGame game = TestGame.Installed();
    /// <summary>
    /// File names without their folders, in the order asked, repeats included, so a count of two
    /// means that a file was fetched twice. It runs on over launches unless a test clears it.
    /// </summary>
    private readonly List<string> requested = [];
    /// <summary>
    /// Gets a file's name and gives the reply to send instead of the server's, or null to let the
    /// server answer. It is looked up at each request, so a test can change it while the client
    /// runs.
    /// </summary>
    private Func<string, WebReply?> sabotage = _ => null;

    public UpdateScenarios() =>
        game.Server.Web.Intercept = call =>
        {
            // Noted before the sabotage is asked, so a sabotage that counts the requests already
            // finds the present one among them.
            requested.Add(Path.GetFileName(call.Path));
            return sabotage(requested[^1]);
        };

    /// <summary>
    /// Ends in a separator: the tests append relative names to it directly.
    /// </summary>
    private static string Downloads => AssetbundlePath.PersistABDirPath_IO;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fresh_installation_starts_without_an_update_when_nothing_new_is_published()
    {
        // With linkModule false the game loads its feature module from a package. That is why the
        // assembly compared below must differ from the one these tests are built with.
        game.Launch(linkModule: false);
        game.Pad("LoginPad");
        Assert.Contains("vqall.pak3d", requested);
        // The module was neither asked for nor saved among the downloads, so the one that runs
        // came with the installation.
        Assert.DoesNotContain("hf.pak3d", requested);
        Assert.False(File.Exists(Downloads + "texture/hf.pak3d"));
        Assert.NotSame(typeof(QKHF.Game).Assembly, HFManager.Instance!.Asm);
    }

    [Fact]
    public void An_update_brings_a_changed_table_and_a_new_feature_module_and_is_downloaded_once()
    {
        PublishUpdate();
        var install = InstalledWithAnOlderModule();
        var pad = game.Launch(install, linkModule: false).WaitFor("Download size");
        Assert.Contains("Res v7", pad.Text("ver"));
        // The size is known from the list alone; no file is fetched before the player agrees.
        Assert.DoesNotContain("a.bin", requested);
        game.Screenshot("update-confirm");

        // Four files are due: a.bin, b.bin, the changed table, and the module that is newer than
        // the installed one.
        pad.Click("SureBtn").WaitFor("(2/4)");
        Assert.True(pad.IsShown("ProgressBar"));
        game.Screenshot("update-progress");
        game.Pad("LoginPad");

        Assert.Equal("77", LoadConfigHelper.GetGeneralValue(ChangedConstant));
        Assert.NotSame(typeof(QKHF.Game).Assembly, HFManager.Instance!.Asm);
        Assert.True(File.Exists(Downloads + "texture/hf.pak3d"));
        Assert.Equal("7", File.ReadAllText(Downloads + "version.txt"));

        // Cleared so that the checks below see the second launch only. It still asks for the
        // configuration, the version and the list, but for no file it already has.
        requested.Clear();
        game.Launch(install);
        game.Pad("LoginPad");
        Assert.Equal(["GameConfig.txt", "version.txt", "vqall.pak3d"], requested.Take(3));
        Assert.DoesNotContain(requested, name => name is "a.bin" or "hf.pak3d");
    }

    [Fact]
    public void The_asset_server_may_be_named_once_the_first_scene_is_built_as_the_launcher_names_the_sandbox()
    {
        PublishUpdate();
        var address = ClientSettings.Current.Server;
        // The address is taken away for the launch and given back by the callback. A client that
        // looked for it before its first scene was built would have nobody to ask.
        ClientSettings.Current.Server = "";

        game.Launch(firstSceneBuilt: () => ClientSettings.Current.Server = address).WaitFor("Download size");
        Assert.Contains("GameConfig.txt", requested);
    }

    [Theory]
    [InlineData("other bytes")]
    [InlineData("too short")]
    [InlineData("too long")]
    public void A_download_that_differs_from_its_listed_size_or_hash_is_refused_and_fetched_again(string damage)
    {
        PublishUpdate();
        IgnoreDownloadErrors();
        var size = (int)new FileInfo(game.PublishedFolder + "a.bin").Length;
        // Each body fails in its own way. The first has the right length but sevens for zeros, so
        // only the hash tells; the others are 5000 bytes and 1,600,000 bytes where 1,500,000 are
        // listed.
        var body = damage switch
        {
            "other bytes" => Enumerable.Repeat((byte)7, size).ToArray(),
            "too short" => new byte[5000],
            _ => new byte[size + 100_000],
        };
        var damaged = 0;
        // Only the first request for a.bin gets the damaged body, so the second brings the true
        // file.
        sabotage = name => name == "a.bin" && damaged++ == 0 ? new WebReply(body) : null;

        ConfirmUntil(game.Launch(), () => game.IsShowing("LoginPad"));

        Assert.Equal(2, requested.Count(name => name == "a.bin"));
        Assert.Equal(File.ReadAllBytes(game.PublishedFolder + "a.bin"), File.ReadAllBytes(Downloads + "a.bin"));
    }

    [Fact]
    public void A_damaged_feature_module_download_leaves_the_earlier_module_playing_and_says_so()
    {
        PublishUpdate();
        // The file arrives, but five thousand zero bytes cannot be opened as a module, so the
        // failure comes at loading and not at the download.
        File.WriteAllBytes(game.PublishedFolder + "texture/hf.pak3d", new byte[5000]);
        game.Errors.Ignore("CryptBytes error");

        var pad = game.Launch(linkModule: false).WaitFor("Download size").Click("SureBtn");
        pad.WaitFor("could not be loaded");
        game.ScreenshotBothSizes("update-module-fell-back");
        pad.Click("SureBtn");
        game.AddCharacter(TestGame.AccountName, "Rowan");
        game.SignIn();
        game.Play();

        // Without the update the next start has only what is on disk, and it must still find a
        // module that loads.
        ClientSettings.Current.EnableUpdateResource = false;
        game.Launch(linkModule: false);
        game.Pad("LoginPad");
        Assert.NotNull(HFManager.Instance!.Asm);
    }

    /// <summary>
    /// With half the file in when the time-out comes, the first request is left to finish and stays
    /// the only one. With nothing in, the file is asked for a second time.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 2)]
    public void The_time_out_starts_a_stalled_file_again_but_leaves_one_whose_bytes_keep_coming(
        int quartersSent,
        int requests
    )
    {
        PublishUpdate();
        var body = File.ReadAllBytes(game.PublishedFolder + "a.bin");
        var rest = new TaskCompletionSource();
        // Two quarters of 1,500,000 bytes are 750,000 before the reply stops; zero quarters send
        // no byte at all. The rest follows when the test releases it.
        var slow = new WebReply(body, CutAfter: body.Length * quartersSent / 4, ResumeAfterCut: rest.Task);
        game.Errors.Ignore("超过300s未下载完成");
        game.Errors.Ignore("下载超时");
        // The present request is already in the list, so a count of one means the first. A second
        // request gets the server's ordinary answer.
        sabotage = name => name == "a.bin" && requested.Count(asked => asked == "a.bin") == 1 ? slow : null;
        var pad = game.Launch(linkModule: false).WaitFor("Download size");

        // Long frames that wait for no request, so that the update's time-out comes well before the line's own stall
        // timer would.
        var (frame, frames) = (game.StepFrame, (int)((UpdateWatchdogSeconds + 10) / Clock.LongestFrame));
        (game.Sandbox.AwaitsDownloads, game.StepFrame) = (false, _ => frame(Clock.LongestFrame));
        pad.Click("SureBtn");
        game.RunUntil(() => requested.Contains("a.bin"));
        // Runs 310 seconds of game time, ten more than the watchdog's 300, while the reply is
        // still held.
        game.Step(frames);
        (game.Sandbox.AwaitsDownloads, game.StepFrame) = (true, frame);
        // Released only after the normal frames are back, so that the rest of the update runs at
        // its usual pace.
        rest.SetResult();

        ConfirmUntil(pad, () => game.IsShowing("LoginPad"));
        Assert.Equal(requests, requested.Count(asked => asked == "a.bin"));
        Assert.Equal(body, File.ReadAllBytes(Downloads + "a.bin"));
    }

    [Theory]
    [InlineData("GameConfig.txt", "error")]
    [InlineData("GameConfig.txt", "<html>")]
    [InlineData("GameConfig.txt", "{}")]
    [InlineData("GameConfig.txt", """{ "releaseVersion": 1 }""")]
    [InlineData("version.txt", "error")]
    [InlineData("version.txt", "seven")]
    [InlineData("vqall.pak3d", "not a package")]
    [InlineData("config_general.res", "error")]
    [InlineData("config_general.res", "cut")]
    public void A_failure_offers_a_retry_which_completes_the_update(string file, string answer)
    {
        PublishUpdate();
        IgnoreDownloadErrors();
        // "error" is a refusal by status, "cut" a body of 1000 bytes that breaks off after ten,
        // and anything else is sent as the file's text with an ordinary answer.
        var reply = answer switch
        {
            "error" => new WebReply([], Status: 500),
            "cut" => new WebReply(new byte[1000], CutAfter: 10),
            _ => WebReply.Text(answer),
        };
        // Holds for each request of this file, so the client's own repeats fail too, until it has
        // to offer a retry.
        sabotage = name => name == file ? reply : null;

        var pad = game.Launch();
        ConfirmUntil(pad, () => pad.Shows("Retry"));
        // Whichever file failed, no table was left in place that the next start could take for a
        // finished one.
        Assert.False(File.Exists(Downloads + "svrconfig/res/config_general.res"));
        game.Screenshot("update-failure");

        // The server is well again, and the retry starts from the same pad without a new launch.
        sabotage = _ => null;
        ConfirmUntil(pad, () => game.IsShowing("LoginPad"));
        Assert.Equal("77", LoadConfigHelper.GetGeneralValue(ChangedConstant));
    }

    [Theory]
    [InlineData("vqall.pak3d")]
    [InlineData("b.bin")]
    [InlineData("config_general.res")]
    [InlineData("hf.pak3d")]
    public void A_client_stopped_at_any_file_still_starts_and_goes_on_where_it_stopped(string file)
    {
        PublishUpdate();
        var install = InstalledWithAnOlderModule();
        // Ends as soon as the file is asked for. The launch that follows then replaces the client
        // in the middle of its update.
        ConfirmUntil(game.Launch(install), () => requested.Contains(file));

        // Without the update the client must start from the mixture of old and new files that the
        // stop left behind.
        ClientSettings.Current.EnableUpdateResource = false;
        game.Launch(install);
        game.Pad("LoginPad");

        ClientSettings.Current.EnableUpdateResource = true;
        ConfirmUntil(game.Launch(install), () => game.IsShowing("LoginPad"));
        Assert.Equal("77", LoadConfigHelper.GetGeneralValue(ChangedConstant));
        // The list was not cleared between the three launches, so a single entry means that a.bin,
        // once it had arrived, was kept.
        Assert.Single(requested, "a.bin");
    }

    [Fact]
    public void A_list_with_a_name_that_leaves_the_asset_folder_is_refused_as_damaged()
    {
        IgnoreDownloadErrors();
        // The name climbs one folder up from the downloads, which would put the file into the user
        // folder. The last check looks there.
        TestPackage.Write(game.PublishedFolder + "list", ("files.txt", FileList.Header + "/../planted.txt,1,1,0\n"));
        // The planted file would be served if asked for, so its absence comes from the client's
        // refusal and not from a missing file.
        sabotage = name =>
            name switch
            {
                "vqall.pak3d" => new WebReply(File.ReadAllBytes(game.PublishedFolder + "list")),
                "planted.txt" => WebReply.Text("x"),
                _ => null,
            };

        game.Launch().WaitFor("came damaged");

        Assert.DoesNotContain("planted.txt", requested);
        Assert.False(File.Exists(game.UserFolder + "/planted.txt"));
    }

    [Theory]
    [InlineData("cut short", "came damaged")]
    [InlineData("not a package", "came damaged")]
    [InlineData("error", "could not be reached")]
    public void A_damaged_list_and_an_unreachable_server_are_told_apart(string answer, string message)
    {
        IgnoreDownloadErrors();
        // A list in the right format, so that its first half begins like a real one and is found
        // damaged only for what is missing.
        var list = FileLists.Pack(game.PublishedFolder, [game.PublishedFolder + "texture/hf.pak3d"]);
        var reply = answer switch
        {
            "cut short" => new WebReply(list[..(list.Length / 2)]),
            "error" => new WebReply([], Status: 503),
            _ => WebReply.Text(answer),
        };
        sabotage = name => name == "vqall.pak3d" ? reply : null;

        var pad = game.Launch().WaitFor(message);

        sabotage = _ => null;
        // Both kinds of failure are passing ones: with true answers the same pad leads on to the
        // login.
        ConfirmUntil(pad, () => game.IsShowing("LoginPad"));
    }

    [Fact]
    public void A_local_list_that_cannot_be_written_offers_a_retry_instead_of_trying_again_for_ever()
    {
        PublishUpdate();
        IgnoreDownloadErrors();
        game.Errors.Ignore("存储资源异常");
        // Marks the downloads as belonging to this client's version. With no such mark the start
        // could clear the folder, and the obstacle placed next would go with it.
        AtomicFile.WriteText(Downloads + "ReleaseVersion.txt", "1");
        // A directory under the list's name makes each attempt to write the file fail.
        Directory.CreateDirectory(Downloads + FileList.LocalName);

        var pad = game.Launch().WaitFor("could not be saved");
        Assert.False(File.Exists(Downloads + FileList.LocalName));

        Directory.Delete(Downloads + FileList.LocalName);
        ConfirmUntil(pad, () => game.IsShowing("LoginPad"));
        Assert.Equal("77", LoadConfigHelper.GetGeneralValue(ChangedConstant));
    }

    [Fact]
    public void A_damaged_version_file_or_a_newer_client_clears_the_old_downloads()
    {
        // Neither file holds a readable number, so the client cannot tell which version the
        // downloads belong to.
        AtomicFile.WriteText(Downloads + "version.txt", "\0\0");
        AtomicFile.WriteText(Downloads + "ReleaseVersion.txt", "");
        // A leftover the game could not start with, so reaching the login already shows that it
        // was not used.
        AtomicFile.WriteText(Downloads + "texture/database.pak3d", "left by an older client");

        ConfirmUntil(game.Launch(), () => game.IsShowing("LoginPad"));

        Assert.False(File.Exists(Downloads + "texture/database.pak3d"));
        Assert.Equal("1", File.ReadAllText(Downloads + "ReleaseVersion.txt"));
    }

    [Fact]
    public void Retries_go_round_the_packaged_addresses_and_a_redirection_cannot_go_on_for_ever()
    {
        IgnoreDownloadErrors();
        var (install, address) = (
            TestGame.CopyOfContent(game.UserFolder + "/install/content"),
            game.AssetServer.Address
        );
        // Both names lead to the same server but read differently in a URL, which shows which
        // address the client took.
        var local = address.Replace("127.0.0.1", "localhost");
        AtomicFile.WriteText(
            game.UserFolder + "/install/Channels/normal/GameConfig.txt",
            $$"""{ "assetIp": "{{address}}", "assetIp2": "{{local}}", "assetIp3": "{{address}}" }"""
        );
        // The configuration is answered and the version is not, so the attempt fails after the
        // address has been used, and the retry moves on to the next one.
        sabotage = name => name == "version.txt" ? WebReply.NotFound : null;
        var pad = game.Launch(install).WaitFor("Retry");
        Assert.Contains(address, GameData.ServerGameConfigUrl);

        pad.Click("SureBtn").WaitFor("Retry");
        Assert.Contains(local, GameData.ServerGameConfigUrl);

        (game.AssetServer.GameConfig["liveAssetIp"], game.AssetServer.GameConfig["skipVersion"]) = (local, "9");
        // The configuration now sends the client on to another address each time it is read.
        // Counted from here, six requests and then the offer to retry show that the chain has an
        // end.
        requested.Clear();
        pad.Click("SureBtn").WaitFor("Retry");
        Assert.Equal(6, requested.Count(name => name == "GameConfig.txt"));
    }

    [Fact]
    public void A_game_configuration_that_failed_is_asked_for_again_at_the_same_built_in_address()
    {
        IgnoreDownloadErrors();
        var address = game.AssetServer.Address;
        var local = address.Replace("127.0.0.1", "localhost");
        ClientSettings.Current.AssetServers = $"{address},{local}";
        var failures = 1;
        // Only a request for the configuration uses up the one failure: the first finds 1 and
        // fails, the second finds 0 and is served.
        sabotage = name => name == "GameConfig.txt" && failures-- > 0 ? WebReply.NotFound : null;

        var pad = game.Launch().WaitFor("Retry");
        Assert.Contains(address, GameData.ServerGameConfigUrl);

        pad.Click("SureBtn");
        game.RunUntil(() => requested.Contains("version.txt"));
        // Unlike a missing version, a failed configuration does not move the client on to the next
        // address.
        Assert.Contains(address, GameData.ServerGameConfigUrl);
        Assert.Equal(["GameConfig.txt", "GameConfig.txt", "version.txt"], requested.Take(3));
    }

    [Theory]
    [InlineData("1", "https://example.org/store", true, null)]
    [InlineData("1", "file:///bin/sh", false, null)]
    [InlineData("2", "", false, "无法下载客户端")]
    [InlineData("2", "file:///bin/sh", false, "无法下载客户端")]
    [InlineData("3", "", false, "Unable to update")]
    public void An_outdated_client_is_sent_for_the_new_one(string type, string url, bool opens, string? thenShows)
    {
        game.Errors.Ignore("upGameType");
        game.Errors.Ignore("apkUrl");
        // Release 2 is newer than the installed client's 1. The type decides what agreeing does,
        // and the address is what it is done with.
        var config = game.AssetServer.GameConfig;
        (config["releaseVersion"], config["upGameType"], config["skipUrl"]) = ("2", type, url);
        List<Uri> opened = [];
        // The event is static and would outlive the test, so the handler is taken off again below.
        // A second opened.Add equals the first, because delegates compare by target and method.
        Device.AddressOpened += opened.Add;

        var pad = game.Launch().WaitFor("A newer version").Click("SureBtn");
        game.Step(2);
        Device.AddressOpened -= opened.Add;

        Assert.Equal(opens, opened.Count == 1);
        // Without a text to expect the game must quit, even where the address was not opened.
        // Otherwise the pad stays and shows the reason.
        Assert.True(thenShows is null ? EngineHost.QuitRequested : pad.Shows(thenShows));
    }

    /// <summary>
    /// A client told to fetch the new version itself downloads it, showing how much has come, keeps it in the user
    /// folder and asks the player to install it; a download that fails is offered again from the start.
    /// </summary>
    [Fact]
    public void An_outdated_client_downloads_the_new_version_and_asks_for_it_to_be_installed()
    {
        game.Errors.Ignore("客户端");
        var package = Encoding.UTF8.GetBytes(new string('p', 300_000));
        File.WriteAllBytes(game.PublishedFolder + "Lanternfall-2.zip", package);
        var config = game.AssetServer.GameConfig;
        var address = $"http://{game.AssetServer.Address}/assetbundles_android/";
        (config["releaseVersion"], config["upGameType"], config["skipUrl"]) = ("2", "2", address + "missing.zip");
        List<Uri> opened = [];
        Device.AddressOpened += opened.Add;

        var pad = game.Launch().WaitFor("A newer version").Click("SureBtn");
        // Nothing is published as missing.zip, so the first download fails.
        pad.WaitFor("The update failed. Please try again.");
        // Changed before the retry, which starts over: it reads the configuration again and so
        // asks its question again, now with the good address.
        config["skipUrl"] = address + "Lanternfall-2.zip";
        pad.Click("SureBtn").WaitFor("A newer version").Click("SureBtn");
        pad.WaitFor("has been downloaded to");
        game.Step(2);
        Device.AddressOpened -= opened.Add;

        var kept = UpdateStep_LoadPlatform.PackageFolder + "/Lanternfall-2.zip";
        Assert.Equal(package, File.ReadAllBytes(kept));
        // The package is the only file in the folder, so the failed attempt left nothing behind.
        Assert.Equal([kept], Directory.GetFiles(UpdateStep_LoadPlatform.PackageFolder));
        Assert.True(pad.Shows(kept));
        Assert.True(pad.Shows("Download complete"));
        Assert.False(pad.Shows("Downloading the new version"));
        var bar = pad.Find<ProgressBar>("ProgressBar");
        Assert.Equal(bar.Max, bar.Value, 2);
        // This type of update fetches the package itself and sends the player to no address.
        Assert.Empty(opened);
        game.ScreenshotBothSizes("update-package-downloaded");
        pad.Click("SureBtn");
        Assert.True(EngineHost.QuitRequested);
    }

    [Fact]
    public void A_closed_game_says_so_and_quits()
    {
        (game.AssetServer.GameConfig["svrClosed"], game.AssetServer.GameConfig["svrClosedTips"]) = (
            "1",
            "Back at noon"
        );
        game.Launch().WaitFor("Back at noon").Click("SureBtn");
        // Checked without running a frame, so the click itself must have asked the game to quit.
        Assert.True(EngineHost.QuitRequested);
    }

    [Theory]
    [InlineData("texture/database.pak3d")]
    [InlineData("assetbundles_androidui")]
    public void A_damaged_file_that_the_game_cannot_start_without_is_named(string file)
    {
        game.Errors.Ignore("");
        // With the update on, the damaged file could be replaced before the game comes to read it.
        ClientSettings.Current.EnableUpdateResource = false;
        AtomicFile.WriteText(Downloads + file, "damaged");

        // The dialog names the file without folder or extension, for example "database".
        game.Launch().WaitFor(Path.GetFileNameWithoutExtension(file)).Click("SureBtn");

        Assert.True(EngineHost.QuitRequested);
    }

    [Fact]
    public void A_damaged_downloaded_table_is_set_aside_and_the_start_goes_on_with_the_game_s_own()
    {
        game.Errors.Ignore("config_general");
        ClientSettings.Current.EnableUpdateResource = false;
        const string table = "svrconfig/res/config_general.res";
        AtomicFile.WriteText(Downloads + table, "damaged");

        game.Launch();
        game.RunUntil(() => game.IsShowing("LoginPad"), seconds: 60);

        Assert.False(File.Exists(Downloads + table));
        // Moved out of the way under a new name, so the next start does not meet it again, while
        // its content is still there to look at.
        Assert.True(File.Exists(Downloads + table + ".damaged"));
    }

    [Fact]
    public void A_repair_runs_the_update_again_and_replaces_a_damaged_download()
    {
        PublishUpdate();
        ConfirmUntil(game.Launch(), () => game.IsShowing("LoginPad"));
        game.WaitForLoading();
        // Damaged after a finished update and with no newer version published since, so it is the
        // repair that brings the file again.
        File.WriteAllText(Downloads + "a.bin", "damaged");

        var login = game.Pad("LoginPad").Click("RepairBtn");
        game.Screenshot("update-repair");
        login.Click("Confirm");
        ConfirmUntil(game.Pad("UpdatePad"), () => game.IsShowing("LoginPad"));

        Assert.Equal(File.ReadAllBytes(game.PublishedFolder + "a.bin"), File.ReadAllBytes(Downloads + "a.bin"));
        game.SignIn();
    }

    /// <summary>Two new files and a changed table.</summary>
    private void PublishUpdate()
    {
        // The number shown as "Res v7" and written to version.txt once the update is complete.
        game.AssetServer.ResourceVersion = 7;
        File.WriteAllBytes(game.PublishedFolder + "a.bin", new byte[1_500_000]);
        File.WriteAllBytes(game.PublishedFolder + "b.bin", new byte[300_000]);

        var path = $"{game.Server.Options.ContentFolder}/{TableSchema.PackedPathOf("general")}";
        var table = File.ReadAllBytes(path);
        // Finds the constant's name in the packed bytes and overwrites the first "10" after it.
        // "77" is just as long, so nothing behind it moves and the table stays readable. If the
        // name were missing, the index of -1 would make AsSpan throw.
        var row = table.AsSpan(table.AsSpan().IndexOf(Encoding.UTF8.GetBytes(ChangedConstant)));
        "77"u8.CopyTo(row[row.IndexOf("10"u8)..]);
        File.WriteAllBytes(path, table);
    }

    /// <summary>A copy of the installation whose feature module, and the list it is installed with, are older than
    /// the published ones, so that an update brings the module too.</summary>
    private string InstalledWithAnOlderModule()
    {
        var install = TestGame.CopyOfContent(game.UserFolder + "/older/content");
        var assets = install + AssetbundlePath.AssetBundleDir;
        // The module exists in two texture folders, and both copies are made old, whichever one
        // the client uses.
        string[] modules = [assets + "texture/hf.pak3d", assets + "texture_low/hf.pak3d"];
        foreach (var module in modules)
            File.WriteAllBytes(module, new byte[5000]);
        var list = assets + FileLists.PackagedList;
        // Done after the modules are replaced, so that the packaged list describes the files as
        // they now are. The installation then agrees with itself and differs only from what is
        // published.
        File.WriteAllBytes(list, FileLists.Relist(File.ReadAllBytes(list), assets, modules));
        return install;
    }

    private void IgnoreDownloadErrors()
    {
        // Called by tests that make requests fail on purpose, before the launch, so that the
        // client's reports of them are let pass.
        foreach (var text in new[] { "GetServerAssetIp", "ReUpdate", "Update Fail", "update fail" })
            game.Errors.Ignore(text);
    }

    /// <summary>Agrees to every dialog until something is so.</summary>
    private void ConfirmUntil(UiDriver pad, Func<bool> done)
    {
        // Asked before each click, so nothing more is pressed once the goal is reached.
        while (!done())
        {
            // The button may not be up yet at the first round; then this round only waits.
            if (pad.IsShown("SureBtn"))
                pad.Click("SureBtn");
            // Ends at the goal or at the next dialog, so each round agrees to one dialog at most.
            game.RunUntil(() => done() || pad.IsShown("SureBtn"));
        }
    }
}
