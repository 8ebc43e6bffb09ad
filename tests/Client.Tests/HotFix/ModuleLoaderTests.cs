/*
 * Runs HFManager's load on real module images and tells from the log which one started. A test
 * usually writes a sealed or forged file to the download path, starts the loader and steps the
 * engine until the "ver " line appears. The shipped image logs SelfTest and the altered one
 * NextSelfTest, so these two lines show whether the packaged, downloaded or last good module ran.
 * The log is filled by a handler on EngineLog.Written, which is added in the constructor and
 * removed in Dispose.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;
using System.Security.Cryptography;
using System.Text;
using Lanternfall.Tables;
using Lanternfall.Weaver;

namespace Lanternfall.Client.Tests;

/// <summary>Loads real images of the feature module, from the packaged file and from downloaded ones.</summary>
public sealed class ModuleLoaderTests : IDisposable
{
    /// <summary>
    /// Both texts must have the same length, 12 characters, because NextImage writes one over the
    /// other inside the compiled image.
    /// </summary>
    private const string SelfTest = "TestILH succ";
    private const string NextSelfTest = "TestILH next";

    private readonly TestEngine engine = TestEngine.WithClient();
    private readonly List<string> log = [];

    public ModuleLoaderTests() => EngineLog.Written += Record;

    /// <summary>
    /// The first text selects a case in Forge, and the second is the error that the loader must log
    /// for it. "no package" has no case of its own there and takes the default.
    /// </summary>
    public static TheoryData<string, string> Forgeries =>
        new()
        {
            { "altered", "ilh data error" },
            { "unsigned", "ilh data error" },
            { "signed by a stranger", "ilh data error" },
            { "enciphered with another key", "error" },
            { "no package", "ilh file error" },
        };

    private static string CryptKey => ClientSettings.Current.CryptKey;

    private static string PublisherKey =>
        File.ReadAllText(Path.Combine(PackedContent.Folder, "../keys/development.pem"));

    public void Dispose()
    {
        EngineLog.Written -= Record;
        engine.Dispose();
    }

    [Fact]
    public void The_packaged_module_starts_and_its_classes_cross_over()
    {
        var loader = Load();

        Assert.Contains(SelfTest, log);
        // The loader brings in a copy of its own, so its types differ from those this project
        // references, even under the same names. The handler checks therefore compare against
        // loader.Asm.
        Assert.NotSame(typeof(QKHF.Game).Assembly, loader.Asm);
        var handler = MessageHandler.Handler([], (int)MessageEnum.Types.MessageID.SUserReconnection);
        Assert.Same(loader.Asm, handler!.GetType().Assembly);
        Assert.NotNull(loader.CreateInstance<IMessageHandler>(handler.GetType().FullName!));
        Assert.Null(loader.CreateInstance<IMessageHandler>("QKHF.NoSuchClass"));
        Assert.All(
            MessageHandler.HandlersAmong(loader.Asm!.GetTypes()),
            entry => Assert.Same(entry.Value, MessageHandler.Handler([], entry.Key)?.GetType())
        );
    }

    [Fact]
    public void A_downloaded_module_changes_what_a_main_module_method_does()
    {
        Download(ModuleSeal.Seal(NextImage(), PublisherKey, CryptKey));

        Load();

        Assert.Contains(NextSelfTest, log);
        Assert.DoesNotContain(SelfTest, log);
    }

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_forged_download_never_runs_and_the_packaged_module_starts_in_its_place(string forgery, string error)
    {
        Download(Forge(forgery));

        var loader = Load();

        engine.Errors.Expect(error);
        Assert.True(loader.FellBack);
        Assert.Contains(SelfTest, log);
        // The refused file is deleted, so it is not there for a later start to try again.
        Assert.False(File.Exists(Downloaded));
    }

    [Fact]
    public void A_downloaded_module_that_loads_is_kept_as_the_last_good_one()
    {
        var sealedNext = ModuleSeal.Seal(NextImage(), PublisherKey, CryptKey);
        Download(sealedNext);

        Assert.False(Load().FellBack);

        // What is kept is the sealed file, byte for byte, and not the opened image, so a later
        // fallback can open it in the same way as a download.
        Assert.Equal(sealedNext, File.ReadAllBytes(HFManager.LastGoodPath));
    }

    [Fact]
    public void A_bad_download_falls_back_to_the_last_good_module()
    {
        // These bytes already fail at deciphering, before any signature could be compared, hence
        // the CryptBytes error.
        Download(new byte[5000]);
        File.WriteAllBytes(HFManager.LastGoodPath, ModuleSeal.Seal(NextImage(), PublisherKey, CryptKey));

        var loader = Load();

        engine.Errors.Expect("CryptBytes error");
        Assert.True(loader.FellBack);
        Assert.Contains(NextSelfTest, log);
        Assert.Contains("ILH Load From Last Good", log);
        // After the fallback the module's entry in the local file list holds only zeros.
        Assert.Contains("/texture/hf.pak3d,0,0,0", File.ReadAllText(FileList.LocalPath));
    }

    [Fact]
    public void A_download_replaced_while_the_load_waits_to_begin_is_the_one_that_starts()
    {
        Download(ModuleSeal.Seal(Image(), PublisherKey, CryptKey));
        var modulesBefore = ModulesLoaded();
        var loader = Start();
        // No frame is stepped during this wait. It ends when one more copy of the module is in
        // memory, so the replacement below comes after the first file was read, and the loader has
        // to drop that copy.
        Assert.True(SpinWait.SpinUntil(() => ModulesLoaded() > modulesBefore, TimeSpan.FromSeconds(20)));
        engine.RunFor(0.5f);
        Download(ModuleSeal.Seal(NextImage(), PublisherKey, CryptKey));

        engine.RunUntil(() => log.Any(line => line.StartsWith("ver ")));

        Assert.False(loader.FellBack);
        Assert.Contains(NextSelfTest, log);
        Assert.DoesNotContain(SelfTest, log);
    }

    [Fact]
    public void A_module_whose_start_fails_is_logged_and_the_client_goes_on_to_the_preload_without_its_update()
    {
        HFManager.LinkedModule = ModuleWhoseStartThrows();

        var loader = Load();
        // The extra half second gives the loader frames in which it could call Update; its
        // exception text would then show up in the log.
        engine.RunFor(0.5f);

        engine.Errors.Expect("the module's start failed");
        engine.Errors.Expect("No ILH");
        Assert.Contains("ver ", log);
        // The module's one type, QKHF.Game, stays listed although its start failed.
        Assert.Single(loader.GetHotfixTypes());
        Assert.DoesNotContain(log, line => line.Contains("the module's update ran"));
    }

    [Fact]
    public void A_downloaded_module_whose_start_fails_is_set_aside_and_not_kept_as_the_last_good_one()
    {
        // The download path needs a file image, and a persisted builder can be saved to a stream,
        // unlike the run-only one used for the linked module.
        var module = new PersistedAssemblyBuilder(new("BrokenModule"), typeof(object).Assembly);
        DefineStartThatThrows(module.DefineDynamicModule("BrokenModule"));
        using var image = new MemoryStream();
        module.Save(image);
        Download(ModuleSeal.Seal(image.ToArray(), PublisherKey, CryptKey));

        Load();

        engine.Errors.Expect("the module's start failed");
        engine.Errors.Expect("No ILH");
        Assert.False(File.Exists(Downloaded));
        Assert.False(File.Exists(HFManager.LastGoodPath));
    }

    /// <summary>A module whose entry throws at its start.</summary>
    private static Assembly ModuleWhoseStartThrows()
    {
        var module = AssemblyBuilder.DefineDynamicAssembly(new("BrokenModule"), AssemblyBuilderAccess.Run);
        DefineStartThatThrows(module.DefineDynamicModule("BrokenModule"));
        return module;
    }

    /// <summary>
    /// Builds a static QKHF.Game, which in IL is an abstract sealed class, with Init and Update as
    /// entries. Each throws its own text, so the log shows which of them was called. CreateType
    /// must come last, as it completes the type.
    /// </summary>
    private static void DefineStartThatThrows(ModuleBuilder module)
    {
        var game = module.DefineType(
            "QKHF.Game",
            TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed
        );
        var code = game.DefineMethod("Init", MethodAttributes.Public | MethodAttributes.Static).GetILGenerator();
        code.Emit(OpCodes.Ldstr, "the module's start failed");
        code.Emit(OpCodes.Newobj, typeof(InvalidOperationException).GetConstructor([typeof(string)])!);
        code.Emit(OpCodes.Throw);
        var update = game.DefineMethod("Update", MethodAttributes.Public | MethodAttributes.Static).GetILGenerator();
        update.Emit(OpCodes.Ldstr, "the module's update ran");
        update.Emit(OpCodes.Newobj, typeof(InvalidOperationException).GetConstructor([typeof(string)])!);
        update.Emit(OpCodes.Throw);
        game.CreateType();
    }

    /// <summary>The module's copies loaded so far, read ahead or not.</summary>
    private static int ModulesLoaded() =>
        AssemblyLoadContext.All.Count(context => context.Name == "FeatureModule" && context.Assemblies.Any());

    private static byte[] Forge(string forgery)
    {
        using var publisher = ECDsa.Create();
        publisher.ImportFromPem(PublisherKey);
        using var stranger = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        // Each case breaks one thing. "altered" puts a genuine signature of the shipped image
        // before the changed one; "unsigned" has no signature; the stranger's is valid but made
        // with another key; the fourth is properly signed but enciphered with the wrong key. The
        // default uses the right cipher key on three bytes that form no package.
        return forgery switch
        {
            "altered" => ModuleSeal.Wrap(
                [.. publisher.SignData(Image(), HashAlgorithmName.SHA256), .. NextImage()],
                CryptKey
            ),
            "unsigned" => ModuleSeal.Wrap(NextImage(), CryptKey),
            "signed by a stranger" => ModuleSeal.Seal(NextImage(), stranger.ExportPkcs8PrivateKeyPem(), CryptKey),
            "enciphered with another key" => ModuleSeal.Seal(NextImage(), PublisherKey, "otherkey"),
            _ => HFManager.CryptBytes([1, 2, 3], CryptKey, true)!,
        };
    }

    private static byte[] Image() => File.ReadAllBytes(typeof(QKHF.Game).Assembly.Location);

    /// <summary>A later release of the module, whose patch of the self-test logs another line.</summary>
    private static byte[] NextImage()
    {
        var image = Image();
        // String literals are stored as UTF-16 in a .NET image, hence Encoding.Unicode.
        // Overwriting 24 bytes with 24 others moves no offset, so the image still loads. If the
        // text were not found, IndexOf would give -1 and CopyTo would throw.
        Encoding
            .Unicode.GetBytes(NextSelfTest)
            .CopyTo(image, image.AsSpan().IndexOf(Encoding.Unicode.GetBytes(SelfTest)));
        return image;
    }

    private static string Downloaded => AssetbundlePath.PersistABDirPath_IO + "texture/hf.pak3d";

    private static void Download(byte[] file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Downloaded)!);
        File.WriteAllBytes(Downloaded, file);
    }

    /// <summary>
    /// Returns once the loader has logged its version line, which it also does after a failed start
    /// or a fallback. Tests that must act during the load call Start instead.
    /// </summary>
    private HFManager Load()
    {
        var loader = Start();
        engine.RunUntil(() => log.Any(line => line.StartsWith("ver ")));
        return loader;
    }

    private HFManager Start()
    {
        // Holds each frame's end until no web request is in flight, so engine time cannot run
        // ahead of real file reads. It has to be hooked up before Load begins.
        engine.FrameEnded += () => SpinWait.SpinUntil(() => WebRequest.InFlight == 0);
        var loader = new SceneObject("Loader").Add<HFManager>();
        loader.Load();
        return loader;
    }

    private void Record(LogEntry entry) => log.Add(entry.Message);
}
