/*
 * Checks assorted tools: encrypted XML saves, file writing and downloading, picture compression,
 * deep cloning, access to private members, and geometry and scene tree helpers. The tests share
 * one engine field, which gives them a user folder, a scene and the list of logged errors.
 * Downloads run as a routine that the engine steps until it is done, while the other tools answer
 * at once. The small classes at the end exist for the cloning and reflection tests.
 */
using System.Security.Cryptography;

namespace Lanternfall.Client.Tests.Helpers;

public sealed class ToolTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Saved_xml_keeps_its_format_and_needs_its_key()
    {
        var saver = new XmlSaver();
        var (folder, file) = ($"{engine.UserFolder}/chat", $"{engine.UserFolder}/chat/friend");
        // A chat line holds whatever another player's client sent, control characters included.
        string[] lines = ["你好", "two\r\nlines", "a bell\u0007, a nul\0 and \uFFFF"];
        // Carriage returns and control characters do not survive plain XML, so the serializer has
        // to carry them in some other way for the lines to compare equal below.
        saver.CreateXML(folder, file, saver.SerializeObject(lines, typeof(string[])));

        // The byte order mark put in front must not disturb the reading.
        Assert.Equal(lines, saver.DeserializeObject("\uFEFF" + saver.LoadXML(file), typeof(string[])));
        // Pins the exact cipher text. A change in how the text is encrypted would leave files
        // saved earlier unreadable.
        Assert.Equal("f5SDXGdyDF4HWKSQQrn+Gw==", saver.Encrypt("hello"));
        ClientSettings.Current.SavedXmlKey = new string('k', 32);
        Assert.ThrowsAny<CryptographicException>(() => saver.LoadXML(file));
    }

    [Fact]
    public void Written_files_are_downloaded_and_failures_reach_their_callback()
    {
        var path = $"{engine.UserFolder}/new/folder/note.txt";
        var results = new List<string>();
        // The two folders above the file do not exist yet and are made on the way.
        Assert.True(UtilityTools.WriteFileToDisk(path, "hello"u8.ToArray()));
        // The path runs through a file as if it were a folder, so the write must fail with false
        // and a logged error, not an exception.
        Assert.False(UtilityTools.WriteFileToDisk($"{path}/below", []));
        engine.Errors.Expect("note.txt/below");

        IEnumerator Download()
        {
            yield return UtilityTools.DownloadText($"file://{path}", results.Add);
            // The "x" makes a path with no file, so the failure callback is called in place of the
            // first one.
            yield return UtilityTools.DownloadText($"file://{path}x", results.Add, _ => results.Add("failed"));
            // The file exists but holds text and no picture, so the last callback gets the
            // message.
            yield return UtilityTools.DownloadTexture($"file://{path}", null, results.Add);
            yield return UtilityTools.DownloadAssetbundle($"file://{path}x", null, results.Add);
        }

        var routine = Routine.Start(Download());
        engine.RunUntil(() => routine.IsDone);
        Assert.Equal(["hello", "failed", "texture is null", "ab is null"], results);
    }

    [Fact]
    public void A_picture_is_compressed_to_fit_or_as_far_as_it_goes()
    {
        // Random pixels compress badly, so the size of the JPEG depends strongly on its quality
        // and there is something to search for.
        var noise = new Texture(
            128,
            128,
            [.. Enumerable.Range(0, 128 * 128 * 4).Select(_ => (byte)Dice.Range(0, 256))]
        );
        // The limit is in kilobytes. At 100 the picture fits at quality 75 and is left there.
        Assert.Equal(noise.ToJpeg(75), GameHelper.CompressTexture2D(noise, 100));
        // The lower bound makes sure that the quality is not cut further than the limit asks.
        Assert.InRange(GameHelper.CompressTexture2D(noise, 5).Length, 4 * 1024, 5 * 1024);
        // No picture fits into 0 kilobytes, so the search ends at quality 1 and returns that
        // result.
        Assert.Equal(noise.ToJpeg(1), GameHelper.CompressTexture2D(noise, 0));
    }

    [Fact]
    public void A_clone_keeps_cycles_and_keys_and_shares_nothing()
    {
        var node = new Node();
        // The node is a key in its own dictionary, which makes both a cycle and a key that has to
        // be cloned.
        node.Links[node] =
        [
            [1, 2],
        ];
        var copy = node.Clone();
        // Finding the copy under itself works only if the cloned dictionary was filled by the
        // copy's own hash, not the original's.
        copy.Links[copy][0].Add(3);

        Assert.NotSame(node, copy);
        Assert.Equal([1, 2], node.Links[node][0]);
        Assert.Equal([1, 2, 3], copy.Links[copy][0]);
    }

    [Fact]
    public void Hidden_members_are_reached_as_deep_as_asked()
    {
        var target = new Fourth();
        // Reflection does not show a base class's private members on the derived type. The field
        // lies three classes up, so the shallow lookup misses it and the deep one has to climb.
        Assert.Throws<MissingFieldException>(() => ClassPrivateTool.GetPrivateField(target, "secret"));
        ClassPrivateTool.SetPrivateFieldDeep(target, "secret", 5);
        Assert.Equal(6, ClassPrivateTool.CallPrivateMethodDeep(target, "Next"));
        // Both overloads take one argument, so the type of the argument has to decide.
        Assert.Equal("text", ClassPrivateTool.CallPrivateMethodExact(target, "Pick", "a"));
        Assert.Throws<MissingMethodException>(() => ClassPrivateTool.CallPrivateMethodExact(target, "None"));
        engine.Errors.Expect("CallPrivateMethodExact cannot find method");
    }

    [Theory]
    [InlineData(0, 0, true, false)]
    [InlineData(1, 2, true, true)]
    [InlineData(2, 1, false, true)]
    [InlineData(0, 5.1f, false, false)]
    public void Points_are_tested_against_shapes_on_the_ground(float x, float z, bool inSector, bool inRectangle)
    {
        // The sector has a radius of 5 and opens 45 degrees to either side of +Z. The point (1, 2)
        // lies about 27 degrees off and is inside, (2, 1) about 63 and is not. The height of 100
        // must not count.
        Assert.Equal(inSector, Util.IsPointInSector(Vector3.Zero, Vector3.UnitZ, 5, 90, new(x, 100, z)));
        // The corner (0, 0) does not count as inside the rectangle.
        Assert.Equal(inRectangle, Util.IsPointInRectangle(new(x, z), new(0, 0), new(3, 0), new(3, 3), new(0, 3)));
    }

    [Fact]
    public void The_ground_is_found_on_its_own_layer_only()
    {
        var slab = new SceneObject("Slab") { Position = new(0, 3, 0) };
        slab.Add(new BoxCollider { Size = new(10, 2, 10) });
        // The slab is not on the ground layer yet, so nothing is hit and the position comes back
        // unchanged.
        Assert.Equal(new Vector3(1, 50, 1), Util.RaycastGroundPos(new Vector3(1, 50, 1)));
        Util.SetLayer(slab, 22);
        // The slab is centred at height 3 and is 2 high, so its top lies at 4.
        Assert.Equal(4, Util.RaycastGroundPos(new Vector2(1, 1)).Y, 0.01);
        Assert.Equal(270, UtilityTools.CalAngle(-Vector3.UnitZ, Vector3.Zero));
    }

    [Fact]
    public void Trees_are_searched_layered_and_moved_out_of_view()
    {
        var root = new SceneObject("Root") { LocalPosition = Vector3.One };
        var arm = new SceneObject("Bone", root) { Tag = "Glow" };
        var hand = new SceneObject("Bone", arm);
        _ = new SceneObject("Bone", hand);
        // The third "Bone", a level below the hand, is not found.
        Assert.Equal([arm, hand], root.FindChildrenByName("Bone"));

        Util.SetObjectLayerWithTagFilter(eObjectType.Monster, root, "Glow", 20);
        // The hand has no tag of its own: it gets layer 20 because it hangs below the tagged arm,
        // while the root gets the monster's layer.
        Assert.Equal((10, 20), (root.Layer, hand.Layer));

        UtilityTools.MoveOut(root);
        // The second call must not take the place out of view for the one to come back to.
        UtilityTools.MoveOut(root);
        Assert.True(UtilityTools.isMoveOutOrInActive(root));
        UtilityTools.MoveBack(root);
        Assert.Equal(Vector3.One, root.LocalPosition);
    }

    private sealed class Node
    {
        /// <summary>
        /// Node defines no equality, so its keys are compared by reference.
        /// </summary>
        public Dictionary<Node, List<int>[]> Links { get; } = [];
    }

    private class First
    {
        private int secret;

        private int Next() => ++secret;
    }

    private class Second : First;

    private class Third : Second;

    private sealed class Fourth : Third
    {
        private string Pick(int _) => "number";

        private string Pick(string _) => "text";
    }
}
