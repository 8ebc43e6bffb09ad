/*
 * Checks which triggers ServerTrigger.ReadAll takes out of a package. The test builds a zip in
 * memory through Add, reopens it for reading and compares the triggers found, sorted by
 * TimeLineId.
 */
using System.IO.Compression;
using System.Text;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ServerTriggerTests
{
    [Fact]
    public void A_package_s_triggers_for_the_whole_copy_map_are_read_from_its_scene_and_templates_and_no_other()
    {
        using var stream = new MemoryStream();
        // Disposing the archive writes the zip's directory, so this block must end before the
        // stream is read; leaveOpen keeps the stream usable afterwards.
        using (var archive = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(
                archive,
                "hall.scene",
                """
                {"children":[{"name":"Gate","behaviours":{"TimeLineTrigger":{"TimeLineID":7,"IsOnlyClient":false}}},
                 {"name":"Deep","children":[{"behaviours":{"TimeLineTrigger":{"TimeLineID":8,"IsOnlyClient":false,"ServerTimeLineType":3}}}]},
                 {"name":"Own","behaviours":{"TimeLineTrigger":{"TimeLineID":9}}},
                 {"name":"Told","behaviours":{"TimeLineTrigger":{"TimeLineID":10,"IsOnlyClient":true}}}]}
                """
            );
            Add(
                archive,
                "arch.object",
                """
                // A template's trigger counts as the scene's own.
                { "behaviours": { "TimeLineTrigger": { "TimeLineID": 11, "IsOnlyClient": false, "ServerTimeLineType": -2, "MonSeqCount": 3, }, } }
                """
            );
            Add(archive, "notes.txt", """{"TimeLineTrigger":{"TimeLineID":12,"IsOnlyClient":false}}""");
        }

        stream.Position = 0;
        using var package = new ZipArchive(stream, ZipArchiveMode.Read);
        // Trigger 9 lacks IsOnlyClient and 10 sets it true, so both are dropped, as is 12 in a
        // text file. A missing type (7) and -2 (11) both come out as 1.
        Assert.Equal(
            [new(1, 7), new(3, 8), new(1, 11, 3)],
            ServerTrigger.ReadAll(package).OrderBy(trigger => trigger.TimeLineId)
        );
    }

    private static void Add(ZipArchive archive, string name, string text)
    {
        // Closed on return, because an archive being created allows one open entry at a time.
        using var entry = archive.CreateEntry(name).Open();
        entry.Write(Encoding.UTF8.GetBytes(text));
    }
}
