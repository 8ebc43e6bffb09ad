/*
 * Checks what the help handler does with the kept assistance calls once help starts. It looks for
 * the helped player's call, stores that player and the call's boss as the target, and raises the
 * pad refresh event only when a boss is named. The calls sit in static data, so the list is
 * emptied before and after each case.
 */
namespace Lanternfall.Client.Tests.Features.Team;

public sealed class XiezhuSystemTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose()
    {
        GameDataManager.xieZhuData.AllBossXiezhu.Clear();
        engine.Dispose();
    }

    [Theory]
    [InlineData(0, false)] // the kept call names no boss
    [InlineData(-1, false)] // no call is kept from the helped player
    [InlineData(7, true)] // a boss that is not in the monster table still refreshes the pad
    public void Help_that_starts_refreshes_the_assistance_pad_only_for_a_call_with_a_boss(int boss, bool refreshed)
    {
        var help = GameDataManager.xieZhuData;
        help.AllBossXiezhu.Clear();
        // A negative boss adds no call, so the handler finds nothing kept for player 42.
        if (boss >= 0)
            help.AllBossXiezhu.Add(
                new HelpInfoMsg
                {
                    MonsterID = boss,
                    BasePlayerMsg = new BasePlayerMsg { PlayerID = 42 },
                }
            );
        var heard = 0;
        Game.EventSystem.RegisterEvent(EventNames.XiezhuPad_Refresh, new EventProxy(_ => heard++));

        QKHF.XiezhuSystem.HelpPlayerHandler(
            new S_HELP_PLAYER
            {
                TargetPlayerID = 42,
                State = 1,
                BasePlayerMsg = new BasePlayerMsg { PlayerID = 42, Name = "Bryn" },
            }
        );

        Assert.Equal(refreshed ? 1 : 0, heard);
        Assert.Equal(42, help.targetPlayerInfo?.PlayerID);
        // With no call (-1) or a call without a boss (0), the target boss reads 0.
        Assert.Equal(Math.Max(boss, 0), help.targetBossId);
    }
}
