/*
 * Checks how table files are decoded, from single cells up to the whole set of schemas. Some tests
 * write the bytes by hand to pin the format, others encode rows through TableWriter and read them
 * back. The rest feed cut, random or hostile files to the readers, which must answer with an
 * InvalidDataException that names the table. A file starts with a four-byte version and a
 * four-byte row count, followed by the rows.
 */
using com.game.data.bean;
using CsCheck;
using Lanternfall.Tables;

namespace Lanternfall.Content.Tests;

public class TableReadingTests
{
    [Fact]
    public void A_file_written_by_hand_is_read_big_endian_and_its_tail_ignored()
    {
        // In order: version 7, one row, key -2, a text with its length of 3 bytes, a text of
        // length 0, and three bytes past the last row that the reader must leave alone.
        var file = Convert.FromHexString(
            "00000007" + "00000001" + "FFFFFFFE" + "00000003E78081" + "00000000" + "AABBCC"
        );

        var table = new Config_common_constant_extContainer(new ByteArray(file));

        Assert.Equal((7, "瀁", ""), (table.version, table.Dic[-2].VALUE, table.Dic[-2].DESC));
    }

    [Fact]
    public void Every_kind_of_column_reads_back()
    {
        // In PRO the bar splits the outer list, the semicolon the middle one and the comma the
        // numbers.
        var item = TableWriter
            .Build<Config_itemContainer>("ITEM_ID IS_BIND PRO ICON GRADE", "-5 true 1,2;3|4 剑 9")
            .dict[-5];
        Assert.Equal((true, false, "剑", 9), (item.IS_BIND, item.SHOW_STAR_EFFECT, item.ICON, item.GRADE));
        Assert.Equal(
            [
                [
                    [1, 2],
                    [3],
                ],
                [
                    [4],
                ],
            ],
            item.PRO
        );
        // A nested list column that was left out reads as null, unlike the plain list WEALTH
        // below, which reads as empty.
        Assert.Null(item.MAX_PRO);

        // The empty part between two commas is kept, so later parts do not change their index.
        var menu = TableWriter.Build<Config_systemopenContainer>("PANEL_NAME_PATH ITEM_SUBTYPE", "a,,b 3,-1").list[0];
        Assert.Equal(["a", "", "b"], menu.PANEL_NAME_PATH);
        Assert.Equal([3, -1], menu.ITEM_SUBTYPE);
        Assert.Empty(menu.WEALTH);

        Assert.Equal(
            [
                [1, 2],
                [],
                [5],
            ],
            TableWriter.Build<Config_levelup_costContainer>("COST_ITEM", "1,2;;5").list[0].COST_ITEM
        );
        Assert.Equal(
            0.35f,
            TableWriter.Build<Config_fighter_propertyContainer>("BATTLE_RATE", "0.35").list[0].BATTLE_RATE
        );
        // The cell holds tenths: 15 reads as 1.5.
        Assert.Equal(
            1.5f,
            TableWriter.Build<Config_delaydamageshowContainer>("DAMAGE1DELAY", "15").list[0].DAMAGE1DELAY,
            0.001
        );
    }

    [Theory]
    [InlineData(" 1.5 ", 1.5f)]
    [InlineData("-2e-1", -0.2f)]
    [InlineData("abc", 0f)]
    [InlineData("", 0f)]
    [InlineData("NaN", 0f)]
    [InlineData("Infinity", 0f)]
    [InlineData("-Infinity", 0f)]
    [InlineData("1e39", 0f)]
    public void A_number_written_as_text_is_0_unless_it_is_a_finite_decimal(string text, float expected)
    {
        var cell = new ByteArray();
        cell.WriteUTF(text);
        // Writing leaves the position at the end, so it must go back before the cell can be read.
        cell.Position = 0;

        Assert.Equal(expected, Config_fighter_property.readFloatByStr(cell), 0.0001f);
    }

    [Theory]
    [InlineData(" 5 ", "5")]
    [InlineData("3,-1, +7", "3|-1|7")]
    [InlineData("1,,2", null)]
    [InlineData("1,2,", null)]
    [InlineData("1, ", null)]
    [InlineData("2147483648", null)]
    [InlineData("1.5", null)]
    public void A_number_list_takes_white_space_around_each_number_and_nothing_else(string text, string? expected)
    {
        if (expected is null)
        {
            // Malformed numbers and numbers too large for an int throw different types, and
            // SystemException is a base of both.
            Assert.ThrowsAny<SystemException>(() => TableRow.readIntListByStr(text));
        }
        else
        {
            Assert.Equal(expected.Split('|').Select(int.Parse), TableRow.readIntListByStr(text));
        }
    }

    [Fact]
    public void Every_table_reads_a_row_and_names_itself_when_cut_short_anywhere()
    {
        // This count has to change whenever a table is added or removed.
        Assert.Equal(317, TableSchema.All.Count);
        foreach (var schema in TableSchema.All)
        {
            var writer = new TableWriter(schema, [.. schema.Columns.Select(column => column.Name)]);
            var file = TableWriter.JoinRows([writer.EncodeRow([.. schema.Columns.Select(SampleCell)])]);
            // The whole file must read without error first, or the cuts below would prove nothing.
            schema.Read(file);

            // The cuts leave nothing, part of the eight-byte header, half the file, and all but
            // the last byte.
            foreach (var length in new[] { 0, 6, file.Length / 2, file.Length - 1 })
            {
                var error = Assert.Throws<InvalidDataException>(() => schema.Read(file[..length]));
                // The space after the name matters: without it, an error naming
                // config_common_constant_ext would also pass for config_common_constant.
                Assert.Contains($"config_{schema.Name} ", error.Message);
            }
        }
    }

    [Fact]
    public void Random_bytes_give_a_table_or_an_error_that_names_it()
    {
        var tables = Gen.Int[0, TableSchema.All.Count - 1].Select(index => TableSchema.All[index]);
        // Bytes of 0 and 1 are mixed in because they make small counts and lengths more likely,
        // which lets a read get further than random bytes would.
        var files = Gen.OneOf(Gen.Byte, Gen.Byte[0, 1]).Array[0, 300];

        Gen.Select(tables, files).Sample(ReadsOrNamesItself, iter: 2000);
    }

    [Theory]
    [InlineData("7FFFFFFF", "ends too early")]
    [InlineData("FFFFFFFF", "non-negative")]
    [InlineData("00000001 00000001 00000002 00989680", "ends inside a text")]
    [InlineData("00000001 00000001 00000002 00989681", "检查下res表结构")]
    [InlineData("00000001 00000001 00000002 FFFFFFFF", "检查下res表结构")]
    [InlineData("00000001 00000001 00000002 00000001 C3", "translate bytes")]
    public void A_count_from_the_file_never_sizes_an_allocation(string afterVersion, string message)
    {
        var bytes = new ByteArray(Convert.FromHexString("00000001" + afterVersion.Replace(" ", "")));
        // The counter belongs to this thread, so tests running beside this one do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<InvalidDataException>(() => new Config_common_constantContainer(bytes));

        Assert.Contains(message, error.Message);
        // The files claim up to two billion rows or ten million bytes of text, so sizing a buffer
        // by such a claim would break this limit.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    [Fact]
    public void The_writers_keep_their_byte_orders()
    {
        var bytes = new ByteArray();
        // Only the low 16 bits are written, so 65537 becomes 0001.
        bytes.WriteShort(65537);
        bytes.WriteLong(-2);
        bytes.WriteFloat(1);
        // Unlike the numbers, the length of this text is written low byte first, as 01000000, and
        // an empty text adds no bytes at all.
        bytes.WriteStringBytes("a");
        bytes.WriteStringBytes("");

        Assert.Equal("0001FFFFFFFFFFFFFFFE3F8000000100000061", Convert.ToHexString(bytes.memoryStream.ToArray()));
        bytes.Position = 0;
        Assert.Equal((1, -2L, 1f), ((int)bytes.ReadShort(), bytes.ReadLong(), bytes.ReadFloat()));
    }

    /// <summary>
    /// Passes when the read succeeds, or when it fails with the one allowed exception type and the
    /// table's name in the message.
    /// </summary>
    private static bool ReadsOrNamesItself(TableSchema schema, byte[] file) =>
        Record.Exception(() => schema.Read(file)) is not { } error
        || (error is InvalidDataException && error.Message.Contains(schema.Name));

    /// <summary>
    /// The text 1,2,3 serves as a plain text and as a list of numbers; the single-value kinds need
    /// a lone 1.
    /// </summary>
    private static string SampleCell(Column column) =>
        column.Kind is ColumnKind.Int or ColumnKind.Bool or ColumnKind.FloatText ? "1" : "1,2,3";
}
