/*
 * Checks how text cells of the config tables become typed values, through GameConst's converters
 * and the look-ups of LoadConfigHelper. A test builds a small table from a header and rows, puts
 * it in a static container of LoadConfigManager, and only then runs the converter or look-up that
 * reads it. Constants are compared as JSON text, so one theory can cover numbers, lists and nested
 * maps.
 */
using System.Text.Json;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests;

public sealed class ConstantTests : IDisposable
{
    /// <summary>
    /// System.Text.Json skips public fields by default, so a value that keeps its data in fields
    /// would otherwise print without them.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private readonly TestEngine engine = new();
    private readonly GameConst constants = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Keys match whatever their case, and an "other 1" row shows the default of an absent key.
    /// Lists keep their places, so "5,x,,7" gives 5,0,0,7. Maps drop unreadable pairs and keep the
    /// first of a repeated key: in "1,10,a,5,2,20,1,30,9" the pair a,5, the second 1 and the lone 9
    /// all go. Groups that are too short are dropped too, as 2,201 is among the base skills.
    /// </summary>
    [Theory]
    [InlineData("other 1", "BigMapTaskID", "-1")]
    [InlineData("bigmaptaskid -", "BigMapTaskID", "-1")]
    [InlineData("other 1", "NpcRemoveDistance", "15")]
    [InlineData("npcremovedistance 0", "NpcRemoveDistance", "0")]
    [InlineData("NpcSpeakIntervalMin 500", "NpcSpeakIntervalMin", "1000")]
    [InlineData("npcdartcarvaliddistance 100", "NpcDartcarValidDistance", "16")]
    [InlineData("autoPick_distance 8", "AutoPickDistancePow", "64")]
    [InlineData("expitem 5,x,,7", "ExpItemEquip", "[5,0,0,7]")]
    [InlineData("timeline_task 1,10,a,5,2,20,1,30,9", "TimelineTask", "{1:10,2:20}")]
    [InlineData("entermap_camdic 1,x,1,8", "EnterMapCamDic", "{1:8}")]
    [InlineData("homeland_house_position 7,1.5,2.5", "HomelandHousePostion", "{7:{X:1.5,Y:0,Z:2.5}}")]
    [InlineData("skilllearnlevel 1,5", "AutoLearnSkillLevel", "[1,5,1,5]")]
    [InlineData("carrtobaseskillid 1,101,102,103,2,201", "CareerSkillidDic", "{1:[101,102,103]}")]
    [InlineData(
        "notautopick_mapids 1001,15,30;x,1,2;1002,5",
        "NotAutoPickMapIDs",
        "[{mapID:1001,minDic:1.5,maxDic:3}]"
    )]
    [InlineData(
        "VisualAngle 5,10,20,90,180;6,1",
        "RoleVisualAngleMapinfos",
        "{5:[{posx:10,posy:20,cameradir:90,roledir:180}],6:[]}"
    )]
    [InlineData("falsemakeupbuff 7;8,1,x", "FalseMakeUpBuff", "{7:[],8:[1,0]}")]
    [InlineData("mountskill 30", "OpenRideSkillStar", "0")]
    [InlineData("Fishing_Reward a;b|c", "FishingRewardItems", "[[a,b],[c]]")]
    public void General_constants_are_converted(string row, string member, string expected)
    {
        LoadConfigManager.generalContainer = Build<Config_generalContainer>("KEY VALUE", row);

        // Converting twice checks what a repeated load leaves: the expected skilllearnlevel list
        // holds its pair twice, the other collections a single copy.
        constants.InitialGeneralGameConst();
        constants.InitialGeneralGameConst();

        Assert.Equal(expected, Describe(member));
    }

    /// <summary>
    /// One cell can feed two members: row 351 gives its part before the semicolon to the skill list
    /// and the part after it, behind a leading 0, to the task list.
    /// </summary>
    [Theory]
    [InlineData("455 1_modelA|2_modelB|3", "DailyRechargeModelShow", "{1:modelA,2:modelB}")]
    [InlineData("187 5,6", "UpSkillXinPageModel", "{2:{1:5,2:6}}")]
    [InlineData("321 0,7,30;1", "PetTowerLockLevels", "[{Id:7,Level:30}]")]
    [InlineData("143 1,2,3;4,5", "SoulStoneBuyCallBossCount", "3")]
    [InlineData("7 1,2;3", "GloveRuneOpenPageCostList", "[1,2,3]")]
    [InlineData("409 18,2,100;5,3,50;1,1", "MonopolyBndYbCost", "{18:100,17:50}")]
    [InlineData("351 301,302;2001", "NeedAutoPutSkillTaskId", "[0,2001]")]
    [InlineData("351 301,302;2001", "NeedAutoPutSkillPos4BaseSkId", "[301,302]")]
    public void Extended_constants_are_converted(string row, string member, string expected)
    {
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>("KEY VALUE", row);

        constants.InitialCommonConstantExt();
        constants.InitialCommonConstantExt();

        Assert.Equal(expected, Describe(member));
    }

    [Fact]
    public void Look_ups_answer_a_table_that_is_not_loaded_as_an_empty_one()
    {
        Assert.Null(LoadConfigHelper.GetItemConfig(1));
        Assert.Equal(10, LoadConfigHelper.GetOpenBoxPrice(1));
        Assert.Equal(Colour.White, LoadConfigHelper.GetTextHintColorData("red"));
        Assert.Empty(LoadConfigHelper.GetSCostDic(1));
    }

    [Fact]
    public void Stars_count_from_one_and_wash_levels_from_zero()
    {
        // Rows of one mount are numbered by their order, so PRO 1,10 is star 1 and 1,20 is star 2;
        // stars 0 and 3 have no row and give null.
        LoadConfigManager.MountStarContainer = Build<Config_mount_starContainer>("MOUNT_ID PRO", "5 1,10", "5 1,20");
        LoadConfigManager.MountRecombineContainer = Build<Config_mount_recombineContainer>(
            "MOUNT_ID COST_ITEM",
            "5 9,1"
        );

        Assert.Equal(
            [null, 10, 20, null],
            Enumerable.Range(0, 4).Select(star => LoadConfigHelper.GetMountStarPro(5, star)?[0][1])
        );
        Assert.Equal(
            [
                [9, 1],
            ],
            LoadConfigHelper.GetMountRecCostItem(5, 0)
        );
    }

    /// <summary>
    /// "3,0,5" and "3,2,5" differ only in the middle number, which picks the forge level: 2 gives
    /// model 22, while 0 falls back to level 1 and model 21. A list of two numbers also gives 21,
    /// and type 4, which has no rows, gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, "3,0,5", 21)]
    [InlineData(2, "3,2,5", 22)]
    [InlineData(2, "2,2", 21)]
    [InlineData(4, "1,1,1", 0)]
    public void A_glove_model_follows_its_type_and_forge_level(int type, string levels, int model)
    {
        LoadConfigManager.GloveForgeContainer = Build<Config_quantao_forgeContainer>(
            "QT_ID LEVEL RIGHT_MODEL",
            "2 1 21",
            "2 2 22"
        );

        Assert.Equal(
            model,
            LoadConfigHelper.GetGloveModelID([new() { Key = 50, Value = type }, new() { Key = 46, StrValue = levels }])
        );
    }

    /// <summary>
    /// Dropping the quotes keeps the expected values readable, but it also makes the text "5" and
    /// the number 5 look alike. A misspelt member name fails with a null reference.
    /// </summary>
    private string Describe(string member) =>
        JsonSerializer
            .Serialize(typeof(GameConst).GetProperty(member)!.GetValue(constants), WithFields)
            .Replace("\"", "");
}
