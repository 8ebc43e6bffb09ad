/*
 * Drives a TimelinePlayer by hand with Probe clips, which log "+name" when started and "-name"
 * when stopped, and may call the player back from their start. The joined log then shows the exact
 * order of events.
 */
namespace Lanternfall.Engine.Tests;

public sealed class TimelinePlayerTests
{
    private readonly TimelinePlayer player = new();
    private readonly List<string> log = [];

    [Fact]
    public void A_clip_that_pauses_holds_the_playhead_even_in_a_long_frame()
    {
        player.Tracks["one"] = [new Probe("long", log) { Length = 3 }, new Probe("late", log) { At = 2 }];
        player.Tracks["two"] = [new Probe("pause", log, player.Pause) { At = 1 }];
        player.Finished += () => log.Add("finished");

        player.Play();
        player.Advance(10);
        // Although 10 seconds were given, the playhead stands at 1, where the pausing clip starts.
        Assert.Equal((1, PlaybackState.Paused), (player.Time, player.State));
        player.Resume();
        player.Advance(10);

        // Pausing stops the running clips and resuming starts "long" again, so it appears twice,
        // but "pause" does not.
        Assert.Equal("+long +pause -long -pause +long +late -long -late finished", string.Join(' ', log));
    }

    [Fact]
    public void A_clip_that_stops_the_player_is_the_last_to_start_and_a_replay_begins_afresh()
    {
        player.Tracks["one"] = [new Probe("stop", log, player.Stop), new Probe("never", log)];

        for (var round = 0; round < 2; round++)
        {
            player.Play();
            player.Advance(1);
        }

        Assert.Equal("+stop -stop +stop -stop", string.Join(' ', log));
    }

    private sealed class Probe(string name, List<string> log, Action? once = null) : TimelineClip
    {
        protected override void OnClipStarted()
        {
            log.Add($"+{name}");
            once?.Invoke();
            // The callback acts on the first start only; later starts just log.
            once = null;
        }

        protected override void OnClipStopped() => log.Add($"-{name}");
    }
}
