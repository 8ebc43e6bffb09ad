/*
 * Pins the byte layout of a frame and checks that a stream of them can be cut up again. The tests
 * encode with Frame.Encode, and the cutting ones feed reads through CutAll into a FrameCutter. Cut
 * bodies are still scrambled, so BodyScramble.Undo has to run before a body is parsed. Message ids
 * are looked up from class names.
 */
using Com.Message;
using CsCheck;
using Lanternfall.Framing;

namespace Lanternfall.Protocol.Tests;

public class FramingTests
{
    [Fact]
    public void A_frame_is_a_big_endian_header_and_a_scrambled_body()
    {
        // The body is 0A 07 "abcdefg": one whole group of five, and one of four that still holds both positions.
        var frame = Frame.Encode(90001, 258, new C_GM_COMMAND { Command = "abcdefg" });

        // The length, 0x15 = 21, leaves out its own four bytes: 4 for the id, 8 for the number 258
        // and 9 of body. In a group the second and fourth bytes change places, and the one moved
        // back is inverted: 07 becomes F8, 65 becomes 9A.
        Assert.Equal(
            "00000015" + "00015F91" + "0000000000000102" + "0A6261F863" + "6467669A",
            Convert.ToHexString(frame)
        );
    }

    [Fact]
    public void Frames_split_at_any_byte_arrive_whole_and_in_order()
    {
        Gen.Select(Gen.Int[0, 9000].Array[1, 300], Gen.Int[1, FrameCutter.ReadSize])
            .Sample(
                (sizes, readSize) =>
                {
                    var texts = sizes.Select((size, i) => new string((char)('a' + i % 26), size)).ToArray();
                    var stream = texts.SelectMany((text, i) => Frame.Encode(1, i, new C_GM_COMMAND { Command = text }));

                    var frames = CutAll(stream.Chunk(readSize));

                    frames.ForEach(frame => BodyScramble.Undo(frame.Body));
                    Assert.Equal(texts, frames.Select(frame => C_GM_COMMAND.Parser.ParseFrom(frame.Body).Command));
                },
                iter: 30
            );
    }

    /// <summary>
    /// Only the four length bytes are fed, so the refusal can't wait for a body. 0x0B = 11 is one
    /// short of the 12 header bytes that follow the length.
    /// </summary>
    [Theory]
    [InlineData("0000000B")]
    [InlineData("FFFFFFFF")]
    [InlineData("00100000")]
    public void An_impossible_length_is_refused_as_soon_as_it_has_arrived(string length) =>
        Assert.Throws<InvalidDataException>(() => CutAll([Convert.FromHexString(length)]));

    [Theory]
    [InlineData(typeof(C_S_DO_LOGIN_REWARD), 33708)]
    [InlineData(typeof(S_MONSTER_DEAD), 3006)]
    [InlineData(typeof(S_MONSTER_DEAD2), 3006)]
    public void A_message_class_finds_its_id_by_name(Type message, int id) => Assert.Equal(id, MessageIds.Of(message));

    private static List<Frame> CutAll(IEnumerable<byte[]> reads)
    {
        var cutter = new FrameCutter();
        List<Frame> frames = [];
        foreach (var read in reads)
        {
            read.CopyTo(cutter.NextRead());
            cutter.Received(read.Length);
            // One read may complete several frames or none, so cut until nothing whole is left.
            while (cutter.TryCut(out var frame))
                frames.Add(frame);
        }

        return frames;
    }
}
