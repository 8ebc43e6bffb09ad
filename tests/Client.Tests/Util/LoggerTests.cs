/*
 * Runs the logger against a real log file in the engine's user folder and checks which lines get
 * there, in what order and in what form. The tests drive the static LoggerHelper, so its levels,
 * filter and writer carry over from one call to the next, and the order of the calls decides what
 * is written. Errors also reach the engine's error list, where a test has to claim those it
 * provokes.
 */
namespace Lanternfall.Client.Tests.Helpers;

public sealed class LoggerTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Lines_of_the_open_levels_reach_the_days_file_in_order()
    {
        LoggerHelper.Info("first");
        EngineLog.Warning("from the engine");
        // With a filter set, a debug line passes if it is given the same filter word; the one
        // without it is dropped.
        LoggerHelper.DebugFilterStr = "net";
        LoggerHelper.Debug("silenced", false);
        LoggerHelper.Debug("net", "filtered", false);
        LoggerHelper.CurrentLogLevels = LogLevel.EXCEPT;
        LoggerHelper.Warning("silenced");
        LoggerHelper.Except(new IOException("outer", new IOException("inner")), "context");
        // From here until Newm_logWriter there is no writer, so "dropped" is lost even though all
        // levels are open again.
        LoggerHelper.ReleaseEmpty();
        LoggerHelper.CurrentLogLevels = LoggerHelper.AllLevels;
        LoggerHelper.Info("dropped");
        LoggerHelper.Newm_logWriter();
        LoggerHelper.Info("last", false);
        // The writer has to be released before the file is read below.
        LoggerHelper.Release();

        var stamp = $"{Clock.Now:yyyy-MM-dd HH:mm:ss,fff}";
        // The caller's name is put before the text unless the last argument is false, as for
        // "filtered" and "last". The engine's warning is followed by an empty line, and of the
        // nested exceptions only the outer message is written.
        string[] expected =
        [
            $"{stamp} [INFO]: LoggerTests.{nameof(Lines_of_the_open_levels_reach_the_days_file_in_order)}(): first",
            $"{stamp} [SYS_WARNING]: from the engine",
            "",
            $"{stamp} [DEBUG]: filtered",
            $"{stamp} [EXCEPT]: context",
            "outer",
            $"{stamp} [INFO]: last",
        ];
        Assert.Equal(expected, File.ReadAllLines($"{engine.UserFolder}/log/log_{Clock.Now:yyyyMMdd}.txt"));
        engine.Errors.Expect("context");
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_is_reported_once_and_the_game_goes_on()
    {
        // A file under the folder's name makes creating the folder fail. It has to be there before
        // the client starts.
        File.WriteAllText($"{engine.UserFolder}/log", "a file in the folder's place");
        FirstScene.StartClient();
        LoggerHelper.Info("one");
        LoggerHelper.Info("two");
        LoggerHelper.Flush();
        engine.Step();
        // Expect returns how many errors matched: two lines and a flush must yield one report, not
        // three.
        Assert.Equal(1, engine.Errors.Expect(engine.UserFolder));
    }

    [Fact]
    public void An_unexpected_error_fails_a_test()
    {
        LoggerHelper.Error("surprise");
        Assert.Contains("surprise", Assert.Throws<TestFailure>(engine.Errors.AssertNone).Message);
    }
}
