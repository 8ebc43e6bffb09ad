/*
 * Covers the files that the client's updater reads, writes and downloads: the file list, package
 * names, size texts, the installed archive and the packages set aside for later. Most tests pass
 * text or numbers straight to one method and compare the result. Those that touch the disk start a
 * TestEngine first, because the list and the unpacked files live in folders it provides. The
 * archive test also drives an update step frame by frame and learns of its progress from the log.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Lanternfall.Client.Tests;

public sealed class UpdateFileTests
{
    /// <summary>
    /// In the second row the blank line and the two-field "/c,z" are dropped, while the unreadable
    /// size "big" becomes 0. In the third, "/a" appears twice and comes out once, with the values
    /// of its later line.
    /// </summary>
    [Theory]
    [InlineData("h,h,h,h\r\n", "")]
    [InlineData("h,h,h,h\n/a,x,1,0\r\n\n/b,y,big,2\n/c,z", "/a,x,1,0\n/b,y,0,2\n")]
    [InlineData("h,h,h,h\n/a,x,1,0\n/b,y,2,0\n/a,new,3,1", "/a,new,3,1\n/b,y,2,0\n")]
    public void A_file_list_skips_its_header_and_leftovers_and_a_later_line_wins(string text, string lines) =>
        Assert.Equal(
            lines,
            string.Concat(FileList.Read(Encoding.UTF8.GetBytes(text), 0).Select(entry => entry.ToLine()))
        );

    /// <summary>A downloaded client package is kept in its own folder, under a name that cannot lead out of it.</summary>
    [Theory]
    [InlineData("https://example.org/dl/Lanternfall-2.zip", "Lanternfall-2.zip")]
    [InlineData("https://example.org/dl/", "dl")]
    [InlineData("https://example.org/", "client-package")]
    [InlineData("https://example.org/dl/%2E%2E", "client-package")]
    [InlineData("https://example.org/dl/..%2F..%2Fgame.exe", "_.._game.exe")]
    [InlineData("https://example.org/a%20b%5Cc.zip?x=1", "a_b_c.zip")]
    public void A_client_package_is_kept_under_a_plain_name_of_its_address(string address, string name) =>
        Assert.Equal(name, UpdateStep_LoadPlatform.PackageName(new Uri(address)));

    /// <summary>
    /// The rows run from no file at all, through a header cut short, to a last line with or without
    /// all its fields. "/b,y," is incomplete and is lost, while "/b,y,2,0" lacks only its line
    /// break and is kept. As the reader skips the first line, "/c" can come back from a missing or
    /// empty file only if a header was put before it.
    /// </summary>
    [Theory]
    [InlineData(null, "/c,z,3,0\n")]
    [InlineData("", "/c,z,3,0\n")]
    [InlineData("filena", "/c,z,3,0\n")]
    [InlineData("h,h,h,h", "/c,z,3,0\n")]
    [InlineData("h,h,h,h\r\n/a,x,1,0\n/b,y,", "/a,x,1,0\n/c,z,3,0\n")]
    [InlineData("h,h,h,h\r\n/a,x,1,0\n/b,y,2,0", "/a,x,1,0\n/b,y,2,0\n/c,z,3,0\n")]
    public void A_line_added_to_the_local_list_never_runs_on_from_one_that_a_full_disk_or_a_stop_cut_short(
        string? before,
        string lines
    )
    {
        using var engine = TestEngine.WithClient();
        if (before is not null)
            AtomicFile.WriteText(FileList.LocalPath, before);

        Assert.True(
            FileList.TryAppend(
                new GameFileVersionConfig
                {
                    filename = "/c",
                    md5text = "z",
                    fileSize = 3,
                }
            )
        );

        var list = File.ReadAllBytes(FileList.LocalPath);
        // The list is read back with the game's own reader instead of being compared byte by byte,
        // so remains of a cut line may stay in the file as long as they are skipped.
        Assert.Equal(lines, string.Concat(FileList.Read(list, 0).Select(entry => entry.ToLine())));
    }

    /// <summary>
    /// Two dots inside a name are allowed; what is refused is ".." as a whole step of the path,
    /// with either kind of slash, a drive letter, or a name with nothing after the slash.
    /// </summary>
    [Theory]
    [InlineData("/audio/a b..c.pak3d", true)]
    [InlineData("/audio/../../a", false)]
    [InlineData("..\\a", false)]
    [InlineData("C:/a", false)]
    [InlineData("/", false)]
    public void Only_names_that_stay_in_their_folder_are_safe(string name, bool safe) =>
        Assert.Equal(safe, AssetFolder.IsSafeName(name));

    /// <summary>
    /// 600 * 1024 bytes is 600 / 1024 = 0.5859 of a megabyte, shown with three decimals, whereas
    /// 300 KB is still shown in kilobytes.
    /// </summary>
    [Theory]
    [InlineData(300 * 1024, "300KB")]
    [InlineData(600 * 1024, "0.586M")]
    public void Sizes_are_shown_in_their_shortest_form(float bytes, string text) =>
        Assert.Equal(text, DownloadFilesManager.disposeFileSizeShow(bytes));

    [Fact]
    public void A_download_may_be_larger_than_two_gigabytes()
    {
        string? announced = null;
        var manager = new DownloadFilesManager { Event_StartUpdate = size => announced = size };
        // Three files of 1 << 30 bytes make 3,221,225,472, more than an int can hold, and the
        // total is announced as 3072.00 megabytes. The event is raised before StartDownload
        // returns, as no frame is run before the check.
        manager.StartDownload(
            [.. Enumerable.Range(0, 3).Select(_ => new GameFileVersionConfig { fileSize = 1 << 30 })],
            ""
        );
        Assert.Equal("3072.00", announced);
    }

    /// <summary>
    /// The rows change one thing at a time: whether the archive is used, its phrase, and its entry
    /// names. The last puts a good entry before a bad one, so a file already written has to be
    /// removed again.
    /// </summary>
    [Theory]
    [InlineData("assetbundles_android/x.pak3d", "phrase", true, true)]
    [InlineData("assetbundles_android/x.pak3d", "phrase", false, false)]
    [InlineData("assetbundles_android/x.pak3d", "wrong", true, false)]
    [InlineData("../x.pak3d", "phrase", true, false)]
    [InlineData("assetbundles_android/a.pak3d ../x.pak3d", "phrase", true, false)]
    public void The_installed_archive_is_unpacked_only_when_used_with_its_password_and_into_its_folder(
        string entries,
        string phrase,
        bool used,
        bool unpacks
    )
    {
        using var engine = TestEngine.WithClient();
        engine.Errors.Ignore("[ZipUtility.UnzipFile]");
        var archive = $"{engine.UserFolder}/assets.zip";
        // The archive is locked with the password derived from the phrase, while the setting below
        // holds the phrase itself. With no name transform, an entry such as "../x.pak3d" is stored
        // exactly as given. The stream must be closed before the step runs, since a zip's
        // directory is written at its end.
        using (
            var zip = new ZipOutputStream(File.Create(archive))
            {
                Password = UpdateStep_Decompression.PasswordOf("phrase"),
                NameTransform = null,
            }
        )
        {
            foreach (var entry in entries.Split(' '))
            {
                zip.PutNextEntry(new ZipEntry(entry));
                zip.Write("content"u8);
            }
        }

        ClientSettings.Current.UsingAssetPackage = used;
        ClientSettings.Current.AssetPackageName = Path.GetRelativePath(Folders.Packaged, archive);
        ClientSettings.Current.AssetPackagePassword = phrase;
        var manager = new SceneObject().Add(new UpdateManager { Enabled = false });
        var (started, ended, steps) = (false, false, 0);
        LoggerHelper.Logged += NoteEnd;
        new UpdateStep_Decompression(manager).Operation();
        // Operation returns before the unpacking is over, so the condition itself steps the engine
        // on each try, for at most 30 seconds.
        SpinWait.SpinUntil(StepAndCheck, TimeSpan.FromSeconds(30));
        LoggerHelper.Logged -= NoteEnd;

        // An archive that the build does not use is not even read.
        Assert.Equal(used, started);
        Assert.Equal(unpacks, Preferences.Has(UpdateStep_Decompression.COPYASSETSUCCESS));
        // An archive that fails half-way leaves none of what it had written.
        Assert.All(
            entries.Split(' '),
            entry => Assert.Equal(unpacks, File.Exists(Path.Combine(engine.UserFolder, entry)))
        );

        // The log is the only signal of the step's progress used here, so these texts must match
        // its messages letter for letter, spelling included.
        void NoteEnd(LogLevel level, string line)
        {
            started |= line.Contains("Start CopyUnZipAssetPackage");
            ended |= line.Contains("UnZip compelte");
        }

        // Without the archive in use, a few frames are more than the step would take to start unpacking.
        bool StepAndCheck()
        {
            engine.Step();
            // && binds before ||, so frames are counted only when the archive is not in use;
            // otherwise only the end message stops the wait.
            return ended || !used && ++steps >= 10;
        }
    }

    [Fact]
    public void Set_aside_files_leave_a_package_for_every_priority_up_to_the_highest_of_the_background()
    {
        var section = new SectionUpdateManager();
        foreach (var priority in new[] { 5, 2, 1000 })
            section.AddUnLoadedResource(
                new GameFileVersionConfig { filename = $"/p{priority}.pak3d", priority = priority }
            );
        // Closes the collecting, after which the packages can be read.
        section.AddUnloadResourceOver("http://assets/");

        // The file of priority 1000 does not raise the maximum, which stays at 5. Packages 5 and
        // 2, which hold files, come first, followed by the empty 1, 3 and 4 that fill the gaps.
        Assert.Equal(5, section.maxPriority);
        Assert.Equal([5, 2, 1, 3, 4], section.GetPrioritizedPackages(999).Select(package => package.Priority));
        Assert.Equal(["p2.pak3d"], section.GetPackage(2).UnloadedResourceList.Select(file => file.BundleName));
        Assert.Empty(section.GetPackage(3).UnloadedResourceList);
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(30, 1)]
    [InlineData(45, 2)]
    public void A_level_needs_the_highest_package_it_has_reached(int level, int priority)
    {
        // Each entry is a priority and the level from which it is needed: level 30 has passed 20
        // but not 40, so it needs package 1. The malformed "x,1" and "9" do not disturb the
        // others. The table is static, so it is set before the manager is asked.
        SectionUpdateManager.InitPackageResourceLevelConfigs("1,20;2,40;x,1;9");
        Assert.Equal(priority, new SectionUpdateManager().GetNecessaryPackagePriority(level));
    }
}
