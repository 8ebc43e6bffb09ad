using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Bosses;

/// <summary>The seconds until a fallen boss rises: a fixed time after its fall, or the next hour of its day's schedule.</summary>
public sealed class BossReviveTimeTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    private static Config_scene_monster Boss(string type, string showType, string relive, string refresh) =>
        Build<Config_scene_monsterContainer>(
            "SCENE_MONSTER_ID TYPE BOSS_SHOW_TYPE RELIVE_TIME REFRESH_TIME",
            $"1 {type} {showType} {relive} {refresh}"
        ).dict[1];

    [Theory]
    // A boss of the schedule 12:00 and 20:00 that fell an hour ago rises at the next of its hours.
    [InlineData("0", "1", "12,0;20,0", 11, 3600, 3600)]
    [InlineData("0", "1", "12,0;20,0", 21, 3600, 54000)]
    [InlineData("0", "1", "12,0;20,0", 12, 3600, 0)]
    // Fallen more than a day ago, it stands once the day's first hour has come; a day exactly does not count.
    [InlineData("0", "1", "12,0;20,0", 11, 86401, 3600)]
    [InlineData("0", "1", "12,0;20,0", 13, 86401, 0)]
    [InlineData("0", "1", "12,0;20,0", 13, 86400, 25200)]
    // A schedule without hours, and a boss of TYPE 4, are always standing.
    [InlineData("0", "99", "", 11, 3600, 0)]
    [InlineData("4", "1", "12,0;20,0", 11, 3600, 0)]
    // Any other kind rises RELIVE_TIME after its fall.
    [InlineData("0", "4", "", 11, 100, 200)]
    [InlineData("0", "4", "", 11, 400, 0)]
    public void A_fallen_boss_rises_by_its_kind(
        string type,
        string showType,
        string refresh,
        int hour,
        int fellAgo,
        int expected
    )
    {
        var timer = APP.Instance.timer;
        var now = timer.createByYMDHMS(2027, 1, 4, 0) + hour * 3600;
        timer.SetServerTime(now * 1000L);
        var boss = Boss(type, showType, "300000", refresh);

        Assert.Equal(expected, new BossData().GetBossReviveTime(boss, (int)now - fellAgo));
    }
}
