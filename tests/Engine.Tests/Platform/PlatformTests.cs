/*
 * Checks where the engine meets the outside world: input, stored files, web requests, the browser
 * and crash reports. The input tests feed events and then step, to see how events that came
 * together are spread over frames. The file tests work in the user folder of the test, and the
 * network tests play the server themselves on a loopback socket, sending raw answers. Requests
 * finish on their own without engine steps, so those tests wait for IsDone.
 */
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text;

namespace Lanternfall.Engine.Tests;

public sealed class PlatformTests : EngineTest
{
    [Fact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release_where_it_happened()
    {
        InputFeed.MovePointer(new(5, 5));
        InputFeed.SetButton(PointerButton.Primary, true);
        InputFeed.SetButton(PointerButton.Primary, false);
        // This move comes after the release, so it must wait for a third frame; otherwise the
        // release would be read at (9, 9) instead of where it happened.
        InputFeed.MovePointer(new(9, 9));

        Step();
        Assert.True(Input.WasPressed(PointerButton.Primary) && Input.IsHeld(PointerButton.Primary));
        Step();
        Assert.True(Input.WasReleased(PointerButton.Primary) && !Input.WasPressed(PointerButton.Primary));
        Assert.Equal(new Vector2(5, 5), Input.PointerPosition);
        Step();
        // The waiting move from (5, 5) to (9, 9) has now arrived.
        Assert.Equal(new Vector2(4, 4), Input.PointerDelta);
    }

    [Fact]
    public void Typing_just_before_a_click_is_read_in_a_frame_of_its_own()
    {
        InputFeed.Type("ver");
        InputFeed.SetKey(Key.N, true);
        InputFeed.Type("n");
        // A press that follows typed text opens a new frame, so whoever had the focus gets "vern"
        // before the click can move it. The "!" comes after the press and so is read with it.
        InputFeed.SetButton(PointerButton.Primary, true);
        InputFeed.Type("!");

        Step();
        Assert.Equal(("vern", false), (Input.TypedText, Input.IsHeld(PointerButton.Primary)));
        Assert.Equal([Key.N], Input.KeyStrokes);
        Step();
        Assert.Equal(("!", true), (Input.TypedText, Input.WasPressed(PointerButton.Primary)));
    }

    [Fact]
    public void A_shortcut_tapped_within_one_frame_is_read_with_its_modifier_held()
    {
        InputFeed.SetKey(Key.Control, true);
        InputFeed.SetKey(Key.A, true);
        InputFeed.SetKey(Key.A, false);
        // Letting go of Control at once would turn the shortcut into a plain A. The release waits
        // for the next frame, and the text behind it waits too, so that the order holds.
        InputFeed.SetKey(Key.Control, false);
        InputFeed.Type("b");

        Step();
        Assert.Equal([Key.Control, Key.A], Input.KeyStrokes);
        Assert.Equal((true, ""), (Input.IsHeld(Key.Control), Input.TypedText));
        Step();
        Assert.Equal((false, "b"), (Input.IsHeld(Key.Control), Input.TypedText));
    }

    [Fact]
    public void Typing_after_a_key_that_typed_nothing_is_read_after_that_key()
    {
        InputFeed.Type("x");
        // Within a frame, text and key strokes are read separately and their order is lost. "x"
        // belongs before Backspace and "v" after it, so "v" is held back to the next frame, even
        // though its key stroke is read in this one.
        InputFeed.SetKey(Key.Backspace, true);
        InputFeed.SetKey(Key.Backspace, false);
        InputFeed.SetKey(Key.V, true);
        InputFeed.Type("v");
        InputFeed.SetKey(Key.E, true);
        InputFeed.Type("e");

        Step();
        Assert.Equal("x", Input.TypedText);
        Assert.Equal([Key.Backspace, Key.V], Input.KeyStrokes);
        Step();
        Assert.Equal("ve", Input.TypedText);
        Assert.Equal([Key.E], Input.KeyStrokes);
    }

    [Fact]
    public void Preferences_outlast_a_crash_and_a_damaged_file_is_set_aside()
    {
        Preferences.SetFloat("volume", 0.25f);
        Step();
        // Starting again without a Stop stands for a crash, so the value must have reached the
        // disk by the end of the step.
        StartEngine();
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));

        // The JSON breaks off in the middle. The engine must start with no preferences and keep
        // the damaged file under another name.
        File.WriteAllText($"{Folders.User}/preferences.json", "{ \"volume\": ");
        StartEngine();
        Assert.False(Preferences.Has("volume"));
        Assert.True(File.Exists($"{Folders.User}/preferences.json.damaged"));
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file()
    {
        var path = $"{Folders.User}/save/slot";
        // WriteText also creates the missing save folder.
        AtomicFile.WriteText(path, "old");
        Assert.Throws<IOException>(() => AtomicFile.Write(path, _ => throw new IOException()));
        // Single shows that the failed attempt left no partial file beside the old one.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles($"{Folders.User}/save"))));
    }

    [Theory]
    [InlineData("file://")]
    [InlineData("file:///")]
    [InlineData("")]
    public void File_addresses_are_read_with_any_number_of_slashes(string prefix)
    {
        // The space and the # would be changed or cut off if the path were parsed as a web
        // address. This encoding also writes a byte order mark, which must not show up in Text.
        File.WriteAllText($"{Folders.User}/a b#1.txt", "灯", Encoding.UTF8);
        Assert.Equal("灯", WebRequest.Get($"{prefix}{Folders.User}/a b#1.txt").Text);
        Assert.NotNull(WebRequest.Get($"{prefix}{Folders.User}/missing").Error);
    }

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 5\r\n\r\nhello", true)]
    [InlineData("200 OK\r\nContent-Length: 50\r\n\r\nhello", false)]
    [InlineData("503 Busy\r\nContent-Length: 5\r\n\r\nhello", false)]
    public async Task A_post_succeeds_only_with_a_whole_good_answer(string answer, bool succeeds)
    {
        // Port 0 lets the system pick a free port, which LocalEndpoint then reports.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var request = WebRequest.Post($"http://{server.LocalEndpoint}/", new WebForm().Add("name", "a&b"));
        using (var client = await server.AcceptSocketAsync())
        {
            var (received, buffer) = ("", new byte[1024]);
            // The head and the form can arrive in separate pieces, so reading goes on until the
            // form's end or until the client closes. The & must arrive as %26, or it would split
            // the field in two.
            while (!received.EndsWith("name=a%26b") && await client.ReceiveAsync(buffer) is > 0 and var count)
            {
                received += Encoding.ASCII.GetString(buffer, 0, count);
            }

            // Leaving the block closes the connection, which is what ends an answer shorter than
            // promised.
            await client.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {answer}"));
        }

        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        Assert.Equal((succeeds, succeeds ? "hello" : ""), (request.Succeeded, request.Text));
    }

    [Theory]
    [InlineData("200 OK\r\nContent-Length: 5\r\n\r\nhello", "hello")]
    [InlineData("200 OK\r\nContent-Length: 50\r\n\r\nhello", "old")]
    [InlineData("200 OK\r\n\r\nhello, world", "old")]
    public async Task A_download_reaches_its_file_only_when_whole_and_in_bounds(string answer, string thenHolds)
    {
        var path = $"{Folders.User}/package.zip";
        File.WriteAllText(path, "old");
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        using var request = WebRequest.Download($"http://{server.LocalEndpoint}/package.zip", path, mostBytes: 8);
        using (var client = await server.AcceptSocketAsync())
        {
            await client.ReceiveAsync(new byte[1024]);
            await client.SendAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {answer}"));
        }

        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        // SaveFailed is for trouble with the file, so a bad answer must not set it.
        Assert.Equal((thenHolds == "hello", false), (request.Succeeded, request.SaveFailed));
        // The content goes to the file only, so Bytes is empty even after a success.
        Assert.Empty(request.Bytes);
        Assert.Equal(thenHolds, File.ReadAllText(path));
        // A leftover partial download would show up here as a second file.
        Assert.Equal([path], Directory.GetFiles(Folders.User));
    }

    /// <summary>A file on disk is held to the same bound as an answer from the network, and reaches its target whole.</summary>
    [Theory]
    [InlineData("hello", "hello")]
    [InlineData("hello, world", "old")]
    public void A_local_file_is_read_and_copied_only_within_its_bound(string source, string thenHolds)
    {
        var (from, path) = ($"{Folders.User}/source.zip", $"{Folders.User}/package.zip");
        File.WriteAllText(from, source);
        File.WriteAllText(path, "old");
        // The target ends up holding the source only when the source fits: 5 bytes do, 12 do not.
        var within = thenHolds == source;

        // Reading a local file is finished when the call returns, so nothing waits for it.
        var read = WebRequest.Get($"file:///{from}", mostBytes: 8);
        Assert.Equal((within, within ? source : ""), (read.Succeeded, read.Text));
        using var request = WebRequest.Download($"file:///{from}", path, mostBytes: 8);
        Assert.Equal((within, false), (request.Succeeded, request.SaveFailed));
        Assert.Equal(thenHolds, File.ReadAllText(path));
        Assert.Equal([path, from], Directory.GetFiles(Folders.User).Order());
    }

    [Fact]
    public async Task A_download_whose_file_cannot_be_written_says_so()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // The folder does not exist and the download does not create it, so a good answer still
        // cannot be saved.
        var path = $"{Folders.User}/missing/package.zip";
        using var request = WebRequest.Download($"http://{server.LocalEndpoint}/package.zip", path, mostBytes: 8);
        using (var client = await server.AcceptSocketAsync())
        {
            await client.ReceiveAsync(new byte[1024]);
            await client.SendAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhello"));
        }

        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(30)));
        Assert.Equal((false, true), (request.Succeeded, request.SaveFailed));
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// The result tells whether the address was accepted; a file address and a bare path are both
    /// turned down.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    public void Only_web_addresses_are_opened(string address, bool opened) =>
        Assert.Equal(opened, Device.OpenInBrowser(address));

    [Fact]
    public void A_failure_that_repeats_is_reported_once()
    {
        CrashReports.Start("test");
        // The collider serves only as a live behaviour that owns the repeating call, which is due
        // in each of the three steps.
        new SceneObject().Add<BoxCollider>().CallEvery(0.02f, () => throw new InvalidOperationException("again"));
        Step(3);
        Assert.Contains("again", File.ReadAllText(Assert.Single(Directory.GetFiles(CrashReports.Folder))));
    }
}
