/*
 * Checks the text of a wedding notice, whose number after && picks a row of the schedule table
 * built in the constructor.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Social;

public sealed class WorldNoticeTextTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public WorldNoticeTextTests() =>
        LoadConfigManager.MarryScheduleTimeContainer = TableWriter.Build<Config_marry_schedule_timeContainer>(
            "SCHEDULE_TIME_ID START_HOUR START_MIN END_HOUR END_MIN",
            "3 19 5 19 35"
        );

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Slot 3 starts at 19 and 5, padded to 19:05. Slot 4 has no row, so the whole notice is empty.
    /// Colour marks are rewritten even without a parameter.
    /// </summary>
    [Theory]
    [InlineData("The wedding begins at {0}.&&3", "The wedding begins at 19:05.")]
    [InlineData("The wedding begins at {0}.&&4", "")]
    [InlineData("The wedding begins <#FF0000soon/>.", "The wedding begins [FF0000]soon[-].")]
    public void A_wedding_notice_tells_the_start_of_its_time_slot(string text, string shown)
    {
        var notice = new SWorldNoticeInfoHandler { _msgId = 750, strMsg = text };
        Assert.Equal(shown, notice.GetContext());
    }
}
