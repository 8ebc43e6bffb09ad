/*
 * Checks the generated Protobuf classes against fixed bytes, in both directions. Samples pairs a
 * message with its hex, and one theory writes and reads each pair by name. The remaining tests
 * only parse, covering cut-off input, mixed list encodings and fields that don't fit the message.
 */
using Com.Message;
using Google.Protobuf;

namespace Lanternfall.Protocol.Tests.Messages;

/// <summary>Holds messages to bytes that were worked out by hand.</summary>
public class WireFormatTests
{
    /// <summary>
    /// A tag is the field number times 8 plus the wire type: field 16 as a varint is 128, hence 80
    /// 01. A negative int32 is sign-extended to 64 bits and takes ten bytes. Defaults are not
    /// written, but a sub-message that is set is, even when empty.
    /// </summary>
    private static readonly Dictionary<string, (IMessage Message, string Hex)> Samples = new()
    {
        ["defaults"] = (new C_SYN_PATH(), ""),
        ["negative int32"] = (new IntIntMapMsg { Key = -1 }, "08 FF FF FF FF FF FF FF FF FF 01"),
        ["int64"] = (new LongIntMapMsg { Key = 1L << 32, Value = 1 }, "08 80 80 80 80 10 10 01"),
        ["bool"] = (new C_OFFLINE_INFO { Type = 2, SellEqp = true }, "08 02 10 01"),
        ["text in UTF-8"] = (new StringIntMapMsg { Key = "灯a" }, "0A 04 E7 81 AF 61"),
        ["two-byte tag"] = (new PlayerDataMsg { TeamID = 1 }, "80 01 01"),
        ["packed list"] = (new C_SYN_PATH { Path = { 1, 300 } }, "12 03 01 AC 02"),
        ["nested"] = (
            new S_ACTIVE_REWARDBOX
            {
                RewardState = new() { Key = 7, Value = 2 },
            },
            "0A 04 08 07 10 02"
        ),
        ["empty sub-message"] = (new S_ACTIVE_REWARDBOX { RewardState = new() }, "0A 00"),
        ["list of messages"] = (
            new S_SYN_AROUND_DATA
            {
                PlayerList =
                {
                    new PlayerDataMsg { TeamID = 1 },
                    new PlayerDataMsg(),
                },
                MapID = 5,
            },
            "12 03 80 01 01 12 00 30 05"
        ),
    };

    public static TheoryData<string> SampleNames => [.. Samples.Keys];

    [Theory]
    [MemberData(nameof(SampleNames))]
    public void A_message_is_written_as_and_read_from_its_bytes(string sample)
    {
        var (message, hex) = Samples[sample];

        Assert.Equal(Bytes(hex), message.ToByteArray());
        // The sample is known only as IMessage, so the parser comes from its descriptor; generated
        // messages compare by value.
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(Bytes(hex)));
    }

    [Theory]
    [InlineData("18")] // A tag without its value.
    [InlineData("18 FF FF")] // Inside a number.
    [InlineData("0A 04 61")] // Inside a text.
    [InlineData("12 03 01 AC")] // Inside a packed list.
    public void Truncated_bytes_are_a_parse_error(string hex) =>
        Assert.Throws<InvalidProtocolBufferException>(() => C_SYN_PATH.Parser.ParseFrom(Bytes(hex)));

    /// <summary>
    /// The inner field 08 07 is complete in itself; only the announced length of 4, with 2 bytes
    /// present, gives the cut away.
    /// </summary>
    [Fact]
    public void A_truncated_sub_message_is_a_parse_error() =>
        Assert.Throws<InvalidProtocolBufferException>(() => S_ACTIVE_REWARDBOX.Parser.ParseFrom(Bytes("0A 04 08 07")));

    /// <summary>
    /// Tag 12 opens a packed run of field 2 and tag 10 a single value of it; both append to the
    /// same list in order of arrival.
    /// </summary>
    [Fact]
    public void A_list_may_arrive_packed_and_unpacked_in_one_body() =>
        Assert.Equal([1, 2, 3], C_SYN_PATH.Parser.ParseFrom(Bytes("12 02 01 02 10 03")).Path);

    [Fact]
    public void Unknown_and_mistyped_fields_are_dropped()
    {
        // Field 9 does not exist and field 1 is not a text.
        var body = Bytes("48 01 0A 01 61 10 05");

        var pair = IntIntMapMsg.Parser.WithDiscardUnknownFields(true).ParseFrom(body);

        // Writing the message again shows what was kept: an unknown field held back by the parser
        // would reappear in the bytes.
        Assert.Equal(Bytes("10 05"), pair.ToByteArray());
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
