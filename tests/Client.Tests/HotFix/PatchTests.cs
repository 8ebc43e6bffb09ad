using System.Reflection;

namespace Lanternfall.Client.Tests;

public sealed class PatchTests : IDisposable
{
    private static readonly List<string> Calls = [];

    private readonly TestEngine engine = TestEngine.WithClient();

    public PatchTests() => Calls.Clear();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_patch_of_the_feature_module_finds_its_slot_and_has_a_place_of_its_own()
    {
        HotFixDelegate.RegDelegate();

        Assert.Distinct(HotFixDelegate.Patches.Select(entry => entry.Patch.Order));
    }

    [Fact]
    public void Combined_patches_run_in_order_instead_of_the_body_and_the_last_result_counts()
    {
        Bind(nameof(First));
        Bind(nameof(Second));

        Assert.Equal(2, ClientHandler.GetMsgId("no such message"));
        Assert.Equal(["first: no instance, no such message", "second"], Calls);
    }

    [Fact]
    public void A_guarded_patch_that_throws_is_logged_and_gives_the_default()
    {
        Bind(nameof(Throwing));

        Assert.Null(new ClientHandler().Site);
        engine.Errors.Expect("#1: outer");
    }

    [Fact]
    public void A_patch_that_matches_no_slot_is_an_error() =>
        Assert.Throws<MissingFieldException>(() => Bind(nameof(WithOtherParameters)));

    [Fact]
    public void The_feature_module_events_work_after_a_restart()
    {
        HFManager.LinkedModule = typeof(PatchTests).Assembly;
        var loader = new SceneObject("Loader").Add<HFManager>();
        loader.Load();
        engine.RunFor(2);
        engine.Errors.Expect("No ILH");
        QKHF.Game.Event.Init();
        QKHF.Game.OnRestart();
        Game.EventSystem.Run<object?, int>("PatchTests_Probe", null, 3);

        Game.Close();
        Game.Init();
        QKHF.Game.OnRestart();
        Game.EventSystem.Run("PatchTests_Probe", 7, eGameStep.LoginStep);

        Assert.Equal(["0 Map", "7 LoginStep"], Calls);
    }

    private static void Bind(string name)
    {
        var method = typeof(PatchTests).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!;
        HotFixDelegate.Bind(method, method.GetCustomAttribute<PatchAttribute>()!);
    }

    [Patch(0, typeof(ClientHandler), nameof(ClientHandler.GetMsgId))]
    private static int First(object? self, string name)
    {
        Calls.Add($"first: {self ?? "no instance"}, {name}");
        return 1;
    }

    [Patch(0, typeof(ClientHandler), nameof(ClientHandler.GetMsgId), Combine = true)]
    private static int Second(object? self, string name)
    {
        Calls.Add("second");
        return 2;
    }

    [Patch(0, typeof(ClientHandler), "get_" + nameof(ClientHandler.Site))]
    private static string Throwing(ClientHandler self) => throw new InvalidOperationException("outer" + self.Port);

    [Patch(0, typeof(ClientHandler), nameof(ClientHandler.GetMsgId))]
    private static int WithOtherParameters(object? self, int name) => name;

    [Event("PatchTests_Probe")]
    public sealed class Probe : QKHF.AEvent<int, eGameStep>
    {
        public override void Run(int number, eGameStep step) => Calls.Add($"{number} {step}");
    }
}
