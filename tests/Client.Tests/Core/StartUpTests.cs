/*
 * Checks the life of the client as a whole: start, ticking, pause, shutdown and a second start in
 * the same process. Tests either take a bare TestEngine and start the client through FirstScene,
 * or take one with the client already running. Destroying the entry object ends the game and
 * clears its static references, after which it can be started again. The remaining tests cover the
 * data objects, the language tips and the settings.
 */
using System.Reflection;

namespace Lanternfall.Client.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void The_client_starts_ticks_closes_and_starts_again()
    {
        using var engine = new TestEngine();
        // Taken before the first start and compared after both lives, because closing the client
        // must leave the data objects in place. Only GameDataManager.Dispos replaces them, as a
        // later test checks.
        var tasks = GameDataManager.taskData;
        for (var life = 0; life < 2; life++)
        {
            var entry = FirstScene.StartClient();
            var scene = Game.Scene;
            var fired = 0;
            // A timer with no delay still waits for the heap to begin ticking about a second after
            // the start: it has not fired at 0.9 seconds and has fired once at 1.2.
            TimerHeap.AddTimer(0, 0, () => fired++);
            engine.RunFor(0.9f);
            Assert.Equal(0, fired);
            engine.RunFor(0.3f);
            Assert.Equal(1, fired);
            Assert.Same(scene, Game.EventSystem.Get(scene.GUID));

            entry.Object.DestroyNow();
            Assert.True(scene.IsDisposed);
            Assert.All(new object?[] { GameManager.Instance, Game.Scene, Game.GameConst }, Assert.Null);
        }

        Assert.Same(tasks, GameDataManager.taskData);
    }

    [Fact]
    public void A_second_entry_object_destroys_itself_and_leaves_the_game_running()
    {
        using var engine = TestEngine.WithClient();
        var second = new SceneObject("Second");
        second.Add<GameManager>();
        // The second entry object is looked at only after a frame has run.
        engine.Step();
        Assert.False(second.Exists());
        Assert.False(Game.Scene.IsDisposed);
    }

    [Fact]
    public void Pausing_and_resuming_are_raised_as_events()
    {
        using var engine = TestEngine.WithClient();
        var heard = new List<object?>();
        // Each pause event carries one bool, and AddRange collects the arguments, so the list
        // holds one entry for each event.
        Game.EventSystem.RegisterEvent("Common_OnApplicationPause", new EventProxy(heard.AddRange));
        EngineHost.SetPaused(true);
        EngineHost.SetPaused(false);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void The_tips_of_the_chosen_language_are_loaded_and_a_missing_file_is_logged()
    {
        using var engine = TestEngine.WithClient();
        engine.RunUntil(() => GameManager.Instance.TipsLanguegeDic is not null);
        Assert.NotEmpty(GameManager.Instance.TipsLanguegeDic!["ConnectingServer"]);

        // The running entry must go first, since a second one beside it would destroy itself. The
        // preference is set between the two lives so that the new start picks it up.
        GameManager.Instance.Object.DestroyNow();
        Preferences.SetString(GameManager.LanguagePreference, "xx");
        var entry = FirstScene.StartClient();
        engine.RunUntil(() => WebRequest.InFlight == 0);
        engine.Step(2);
        Assert.Equal("xx", entry.CurrentLanguege);
        Assert.Null(entry.TipsLanguegeDic);
        engine.Errors.Expect("OnDownload_TipsLanguegeFail");
    }

    [Fact]
    public void Leaving_the_map_replaces_every_data_object()
    {
        using var engine = TestEngine.WithClient();
        // Reflection brings a newly added public static field under this check without a change
        // here. A field that is null both before and after fails it.
        var fields = typeof(GameDataManager).GetFields(BindingFlags.Public | BindingFlags.Static);
        var before = fields.ToDictionary(field => field, field => field.GetValue(null));
        GameDataManager.Dispos();
        Assert.All(fields, field => Assert.NotSame(before[field], field.GetValue(null)));
    }

    [Fact]
    public void Settings_are_read_from_texts_and_keep_their_defaults()
    {
        var texts = ClientSettings.Defaults();
        texts["lowMemoryMode"] = "true";
        var settings = ClientSettings.From(texts);
        Assert.Equal((true, 32), (settings.LowMemoryMode, settings.SavedXmlKey.Length));

        texts["lowMemoryMode"] = "perhaps";
        Assert.Throws<FormatException>(() => ClientSettings.From(texts));
    }
}
