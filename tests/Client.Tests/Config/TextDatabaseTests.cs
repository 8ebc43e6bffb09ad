/*
 * Checks the text database from the import of its lists to the look-ups made on it. Most tests
 * write a small list as a string, wrap it with Asset and put it in place of a packed one in the
 * callback of LoadTexts. They then ask either the returned database or the static GameHelper
 * methods.
 */
using System.Text;
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests;

public sealed class TextDatabaseTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithClient();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Columns are found by header in any order, and unknown ones are skipped. A \0 acts as the
    /// quote mark: commas and line breaks between two of them are kept, and a doubled one stands
    /// for one. Ordinary quotes are plain text, and spaces around an unquoted cell are trimmed. An
    /// unreadable or missing key becomes 0, a missing text is empty, and a blank line between rows
    /// still makes a row.
    /// </summary>
    [Theory]
    [InlineData("key,val\r\n1, \"a\" \r2,b\n", "1=\"a\"|2=b")]
    [InlineData("\uFEFFextra,val,key\nx,a,7,more", "7=a")]
    [InlineData("key,val\nx,\0 a,\n\0\0b\0\n2,", "0= a,\n\0b|2=")]
    [InlineData("key,val\n1,a\n\n3", "1=a|0=|3=")]
    [InlineData("val,key\na", "0=a")]
    [InlineData("key,val", "")]
    public void Lists_are_imported_by_their_headers(string text, string rows) =>
        Assert.Equal(
            rows,
            string.Join(
                '|',
                CsvImporter.Parser<SystemErrorCode>(Asset(text).Bytes).Select(row => $"{row.key}={row.val}")
            )
        );

    [Fact]
    public void The_packed_lists_have_the_headers_that_their_rows_read()
    {
        var database = engine.LoadTexts();

        // A column whose header was not recognised would leave its number at 0 and fail these
        // bounds.
        Assert.All(
            database.SystemSettingConfigs,
            level => Assert.True(level.FrameRate >= 30 && level.cameraViewDis > 0)
        );
        Assert.Equal([0, 1, 2, 3], database.SystemSettingConfigs.Select(level => level.GraphicLevel));
        Assert.NotEmpty(database.Surname_girlname_List);
        Assert.Contains("goldseller", database.GetShieldWorlds());
        Assert.Equal("mage", database.GetAnimatorCode(2, 1)!.modelname);
        Assert.NotEmpty(GameHelper.GetLanText("common", "ReconnectionSucceedTips"));
    }

    [Fact]
    public void Texts_are_found_by_the_kind_of_their_sheet()
    {
        engine.LoadTexts(database =>
            database.LanguagePackAsset = Asset(
                "id,key,val\nA,5,one%c\\ntwo\nA,5,again\nItemName,007,Sword\nItemTypeDesc,3,A thing"
            )
        );
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>("ITEM_ID TYPE", "7 3");

        // The first text of a repeated key stays and the second is only logged. In the kept text
        // %c has become a comma and the written \n a line break.
        engine.Errors.Expect("lanbase duplicate key -- A,5");
        Assert.Equal("one,\ntwo", GameHelper.GetLanText("A", 5));
        Assert.Equal("", GameHelper.GetLanText("a", 5));
        Assert.Equal("Sword", GameHelper.GetLanText_ItemName(7));
        // The key 007 is stored as a number, so GetLanText with the sheet name and "7" finds
        // nothing, while GetLanTextEx does.
        Assert.Equal(
            ("", "Sword"),
            (GameHelper.GetLanText("ItemName", $"{7}"), GameHelper.GetLanTextEx("ItemName", "7"))
        );
        Assert.Equal(
            (true, false),
            (GameHelper.ContainsLanText("A", "5"), GameHelper.ContainsLanText("ItemName", "7"))
        );
        // Item 7 has no description of its own and takes that of its type, 3; item 8 has no row
        // and gives an empty text.
        Assert.Equal(("A thing", ""), (GameHelper.GetLanText_ItemDesc(7), GameHelper.GetLanText_ItemDesc(8)));
    }

    /// <summary>
    /// Matching ignores case, and the prefix goes before the file name, not before the folder.
    /// Unlisted names come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Config_Item", "en_config_item")]
    [InlineData("/ui/main.pak3d", "/ui/en_main.pak3d")]
    [InlineData("/ui/main.desc.pak3d", "/ui/en_main.desc.pak3d")]
    [InlineData("Other", "Other")]
    public void Files_map_to_their_language_variants(string name, string variant)
    {
        var names = new LanguageConfigName
        {
            CurrentLanguage = "EN",
            nameValue = ["config_item"],
            abNameKey = ["ui/main.pak3d", "ui/main.desc.pak3d", "loose.pak3d"],
        };

        Assert.Equal(
            variant,
            engine.LoadTexts(database => database.LanguageAsset = names).GetCurrentLanguageFileName(name)
        );
    }

    [Fact]
    public void Products_are_tagged_with_the_configured_key_and_found_only_for_this_platform()
    {
        // The key is set before the load, because products are tagged with it.
        ClientSettings.Current.RechargeTagKey = "23";
        var platform = SystemManager.instance.SdkType;

        var database = engine.LoadTexts(database =>
            database.RechargeAsset = Asset($"充值ID,充值价格,SDK类型\n1,1,{platform}\n2,1,another")
        );

        Assert.Equal("202cb962ac59075b964b07152d234b70", database.GetRechargeIndex(1)!.Key);
        Assert.Null(database.GetRechargeIndex(2));
    }

    [Fact]
    public void Error_codes_are_stored_negated()
    {
        // The list writes -1037 but the look-up takes 1037; asking with the negative number gives
        // an empty text.
        var database = engine.LoadTexts(database => database.ErrorCodeAsset = Asset("key,val\n-1037,Bag full"));

        Assert.Equal(("Bag full", ""), (database.GetErrorCode(1037), database.GetErrorCode(-1037)));
    }

    /// <summary>
    /// One use outside the markers is enough to count, and an opening marker that is not closed
    /// protects nothing. "[:fine]" counts although the word is absent, so a true answer does not
    /// prove that the text contains it.
    /// </summary>
    [Theory]
    [InlineData("bad", true)]
    [InlineData("[:bad]", false)]
    [InlineData("[:bad] [:bad]", false)]
    [InlineData("[:bad] bad", true)]
    [InlineData("[:bad", true)]
    [InlineData("[:fine]", true)]
    public void A_shield_word_counts_unless_every_use_is_inside_markers(string text, bool counts) =>
        Assert.Equal(counts, new DataBase().GetIsShield(text, "bad", DataBase.emjStar, DataBase.emjEnd));

    private static RawAsset Asset(string text) => new("list", Encoding.UTF8.GetBytes(text));
}
