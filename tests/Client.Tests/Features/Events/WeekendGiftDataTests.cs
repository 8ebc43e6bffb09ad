using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Events;

/// <summary>The weekend bosses' days and hours, and the weekend instance chosen for the character's level.</summary>
public sealed class WeekendGiftDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly TimerManager timer = APP.Instance.timer;

    public WeekendGiftDataTests()
    {
        LoadConfigManager.SceneMonsterContainer = Build<Config_scene_monsterContainer>(
            "SCENE_MONSTER_ID MONSTER_ID SCENE_ID",
            "901 1 102",
            "902 1 102"
        );
        LoadConfigManager.ActivityWeekContainer = Build<Config_activity_weekContainer>(
            "ID TYPE WEEK_DAY BEGIN_HOUR BEGIN_MIN END_HOUR END_MIN",
            "1 1 6 12 0 13 0",
            "2 1 6 20 0 21 0",
            "3 2 6 14 0 15 0",
            "4 1 7 12 0 13 0"
        );
        LoadConfigManager.InstanceContainer = Build<Config_instanceContainer>(
            "INSTANCE_ID MIN_LEVEL",
            "11 10",
            "12 30",
            "13 50"
        );
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>(
            "KEY VALUE",
            "413 901,999",
            "414 902",
            "415 ",
            "416 0,11;6,11,12,13,404"
        );
    }

    public void Dispose()
    {
        GameDataManager.WeekendGiftData = new WeekendGiftData();
        engine.Dispose();
    }

    /// <summary>The data at a moment of March 2026 (the 7th is a Saturday), built as after entering the game.</summary>
    private WeekendGiftData At(int day, int hour, int minute = 0)
    {
        timer.SetServerTime(timer.createByYMDHMS(2026, 3, day, hour, minute) * 1000L);
        var data = new WeekendGiftData();
        data.IniWeekendData();
        return data;
    }

    [Theory]
    [InlineData(7, 11, 30, 12)] // Saturday before the first hour: the first, not begun
    [InlineData(7, 13, 0, 12)] // its end second still counts
    [InlineData(7, 14, 0, 20)] // between the hours: the next; the other table type is not a boss hour
    [InlineData(7, 21, 1, -1)] // after the last
    [InlineData(8, 12, 30, 12)] // Sunday's slots are under 7
    [InlineData(9, 12, 30, -1)] // Monday has none in the table
    [InlineData(11, 12, 30, -1)] // Wednesday is no weekend day
    public void The_boss_hour_is_today_s_first_that_has_not_ended(int day, int hour, int minute, int startHour)
    {
        var slot = At(day, hour, minute).WeekendBossTime;
        Assert.Equal(startHour, slot is null ? -1 : timer.ConvertIntDateTime(slot.StartSeconds).Hour);
    }

    [Fact]
    public void Bosses_are_the_day_s_rows_once_each_and_every_id_is_kept()
    {
        var saturday = At(7, 12);
        saturday.IniWeekendData();
        Assert.Equal([901], saturday.WeekendBossCof.Select(row => row.SCENE_MONSTER_ID));
        Assert.Equal([901, 999, 902], saturday.AllWeekendBossId);
        Assert.Equal([902], At(8, 12).WeekendBossCof.Select(row => row.SCENE_MONSTER_ID));
        Assert.Empty(At(10, 12).WeekendBossCof);
    }

    [Theory]
    [InlineData(7, 5, 11)] // below every instance: the day's first
    [InlineData(7, 35, 12)] // the last that the level reaches
    [InlineData(7, 90, 13)] // above all: the last; an id without a row is left out
    [InlineData(8, 90, 11)] // Sunday is weekday 0 for the instances
    [InlineData(9, 90, 0)] // Monday has none
    public void The_weekend_instance_follows_the_weekday_and_the_level(int day, uint level, int instance)
    {
        Game.CharacterInfo.level = level;
        Assert.Equal(instance, At(day, 12).WeekendInstanceCof?.INSTANCE_ID ?? 0);
    }
}
