/*
 * Exercises the loading of all config tables by LoadConfigManager, from downloaded files, language
 * variants and the game's own copies. A test first prepares the ground, by writing files with
 * Download, naming language variants or registering the feature module, and then calls LoadTables,
 * which reads what it finds. Results are read from the static containers, the loader's step count
 * and failure text, and the logged errors.
 */
using Lanternfall.Tables;
using HotFixDelegate = QKHF.HotFixDelegate;

namespace Lanternfall.Client.Tests;

public sealed class LoadQueueTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithClient();

    private static LoadConfigManager Loader => LoadConfigManager.Instance;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_table_loads_and_a_second_load_starts_afresh()
    {
        engine.LoadTables();

        Assert.Equal((300, 300), (Loader.step, LoadConfigManager.max_step));
        // Reflection covers containers added later as well: a public static one that no load step
        // fills stays null and fails here.
        Assert.All(
            typeof(LoadConfigManager).GetFields().Where(field => field.IsStatic),
            field => Assert.NotNull(field.GetValue(null))
        );
        Assert.True(Game.GameConst.AutoPickDistance > 0);

        Loader.LoadFromLocal();
        Assert.False(Loader.isLoadComplate());
        // One frame is enough to fill the download queue to its limit, which leaves attempts in
        // flight for the restart below.
        engine.Step();
        Assert.Equal(DLManager.CountMax, DLManager.Instance.QueueCount);

        // Starting again abandons the five attempts in flight, whose slots must come free.
        engine.LoadTables();
        Assert.True(Loader.isLoadComplate());
    }

    [Fact]
    public void The_feature_module_adds_its_tables_constants_and_idea_of_a_big_map()
    {
        Download(
            "res/config_common_constant.res",
            Table("common_constant", "KEY VALUE", "2490 11", "2492 13", "2726 4")
        );
        Download(
            "res/config_common_constant_ext.res",
            Table("common_constant_ext", "KEY VALUE", "494 x|a,b,c,d;e,f;g,h,i,j")
        );
        Download("res/config_general.res", Table("general", "KEY VALUE", "Fishing_Reward a;b||c", "GatherTime 1,5"));
        Download("res/config_map.res", Table("map", "MAP_ID TYPE CROSS_SERVER", "9 1 1"));
        // Registration has to come before the load, since the module's tables add to the number of
        // steps: 317 here against 300 without it.
        HotFixDelegate.RegDelegate();

        engine.LoadTables();

        Assert.Equal((317, 317), (Loader.step, LoadConfigManager.max_step));
        Assert.Equal(4, Game.GameConst.RefreshAddHour);
        // Key 2491 is absent between 2490 and 2492. The main module's list closes the gap, while
        // the feature module's keeps six places and shows 0 there.
        Assert.Equal([11, 13], Game.GameConst.FashengModelIds);
        Assert.Equal([11, 0, 13, 0, 0, 0], QKHF.HotFixGameConst.FashengModelIds);
        // The entries after the bar are numbered before they are checked: e,f has two parts
        // instead of four and is dropped, which leaves keys 0 and 2.
        Assert.Equal([0, 2], QKHF.HotFixGameConst.OnClickSpecialExtraApp.Keys);
        Assert.Equal(5, QKHF.HotFixGameConst.GatherTime[1]);
        Assert.Equal(
            [
                ["a", "b"],
                ["c"],
            ],
            Game.GameConst.FishingRewardItems
        );
        // The row is there, so the refusal on the next line is the feature module's judgement and
        // not a missing map.
        Assert.NotNull(LoadConfigHelper.GetMapConfig(9));
        Assert.False(LoadConfigHelper.IsBigMapId(9));
    }

    [Fact]
    public void A_table_with_a_language_variant_is_read_from_the_language_folder()
    {
        engine.LoadTexts(database => database.LanguageAsset!.nameValue.Add("config_item"));
        Download("res/mutilanguage/en/en_config_item.res", Table("item", "ITEM_ID", "77"));

        engine.LoadTables();

        // The variant holds just item 77, so a single key proves that the packed table was not
        // read.
        Assert.Equal([77], LoadConfigManager.ItemContainer.dict.Keys);
    }

    [Fact]
    public void A_damaged_downloaded_table_is_set_aside_and_the_game_s_own_copy_read()
    {
        // Cutting three bytes off the end leaves the last row incomplete, which makes the file
        // unreadable.
        Download("res/config_item.res", Table("item", "ITEM_ID", "1")[..^3]);
        // The record marks the file as present, so the zeros expected in the list at the end must
        // come from the load.
        FileList.TryAppend(
            new GameFileVersionConfig
            {
                filename = "/svrconfig/res/config_item.res",
                md5text = "0123456789abcdef0123456789abcdef",
                useLocal = 1,
            }
        );
        List<string> messages = [];
        Loader.Failed += messages.Add;

        engine.LoadTables();

        Assert.Empty(messages);
        Assert.True(Loader.isLoadComplate());
        // The downloaded table held only item 1, so this item can come only from the game's own
        // copy.
        Assert.Contains(125001, LoadConfigManager.ItemContainer.dict.Keys);
        var downloaded = $"{AssetbundlePath.PersistABDirPath_IO}svrconfig/res/config_item.res";
        Assert.False(File.Exists(downloaded));
        Assert.True(File.Exists(downloaded + ".damaged"));
        // The next update finds it missing and fetches it again.
        Assert.EndsWith("/svrconfig/res/config_item.res,0,0,0", File.ReadAllText(FileList.LocalPath).TrimEnd());
        Assert.Equal(1, engine.Errors.Expect("config_item"));
    }

    [Fact]
    public void A_missing_table_is_tried_four_times_and_then_named()
    {
        // Naming config_buff makes the loader ask for an en_ file that does not exist, and it does
        // not turn to the plain table instead.
        engine.LoadTexts(database => database.LanguageAsset!.nameValue.Add("config_buff"));

        engine.LoadTables();

        Assert.Equal(4, engine.Errors.Expect("file下载失败res/mutilanguage/en/en_config_buff.res"));
        Assert.Equal(1, engine.Errors.Expect("下载配置表失败："));
        Assert.Contains("en_config_buff.res", Loader.Failure);
        engine.Errors.Expect(Loader.Failure!);
    }

    [Fact]
    public void A_damaged_downloaded_table_without_a_copy_of_the_game_s_own_is_named_once_set_aside()
    {
        engine.LoadTexts(database => database.LanguageAsset!.nameValue.Add("config_buff"));
        const string table = "res/mutilanguage/en/en_config_buff.res";
        Download(table, Table("buff", "BUFF_ID", "1")[..^3]);
        List<string> messages = [];
        Loader.Failed += messages.Add;

        engine.LoadTables();

        // The game's own copy is tried as any table is, and its failure is the one named: nothing is set aside twice.
        Assert.Contains(table, Assert.Single(messages));
        Assert.True(File.Exists($"{AssetbundlePath.PersistABDirPath_IO}svrconfig/{table}.damaged"));
        // The load has ended without completing: nothing is still being downloaded.
        Assert.False(Loader.isLoadComplate() || DLManager.Instance.isStart);
        // The four failed tries belong to the game's own copy; the damaged file was found at once
        // and accounts for the single "cannot be read".
        Assert.Equal(4, engine.Errors.Expect("file下载失败" + table));
        Assert.Equal(1, engine.Errors.Expect("下载配置表失败："));
        engine.Errors.Expect(Loader.Failure!);
        Assert.Equal(1, engine.Errors.Expect("Table config_buff cannot be read"));
    }

    /// <summary>
    /// Rows are split at spaces, so a cell cannot contain one, and a name without a schema throws.
    /// </summary>
    private static byte[] Table(string name, string header, params string[] rows)
    {
        var writer = new TableWriter(TableSchema.All.First(schema => schema.Name == name), header.Split(' '));
        return TableWriter.JoinRows([.. rows.Select(row => writer.EncodeRow(row.Split(' ')))]);
    }

    private static void Download(string path, byte[] bytes)
    {
        // Language variants lie in deeper folders, which must exist before the file can be
        // written.
        var file = new FileInfo($"{AssetbundlePath.PersistABDirPath_IO}svrconfig/{path}");
        file.Directory!.Create();
        File.WriteAllBytes(file.FullName, bytes);
    }
}
