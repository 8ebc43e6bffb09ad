using QKHF;

namespace Lanternfall.Client.Tests.Features.Recharge;

/// <summary>The first-charge window's dots: the day buttons and the first-charge tab.</summary>
public sealed class FirstChargeDotTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public FirstChargeDotTests() => GameDataManager.FirstCharge = new FirstChargeData();

    public void Dispose()
    {
        PadDataManager.characterInfo.ExtFlagList = [];
        PadDataManager.characterInfo.totalPayDiamond = 0;
        GameDataManager.FirstCharge = new FirstChargeData();
        engine.Dispose();
    }

    private static List<long>? Dot(int menu)
    {
        var dots = EventSpy.On<string, PadRedData>(EventNames.Red_UpdatePadRedData);
        FirstChargeSystem.CheckFirstChargeRed(menu);
        var (pad, red) = Assert.Single(dots);
        Assert.Equal(FirstChargeSystem.PadName, pad);
        return red.Data.GetValueOrDefault(menu);
    }

    // The day index comes from the extension flag's bits 2 to 4; a paying player who has not claimed since this entry
    // into the world sees the dot of the day due, and the first-charge tab's dot never lights, even with all three
    // day gifts taken (day index 3, whose "day button" would be 11811 + 30 = 11841).
    [Theory]
    [InlineData(0b00000, 11811, true)]
    [InlineData(0b00100, 11821, true)]
    [InlineData(0b00100, 11811, false)]
    [InlineData(0b01100, 11831, true)]
    [InlineData(0b11100, 11831, false)]
    [InlineData(0b11100, 11841, false)]
    [InlineData(0b01100, 11841, false)]
    public void A_day_button_s_dot_lights_for_the_day_due_and_the_first_charge_tab_s_never(int flag, int menu, bool lit)
    {
        PadDataManager.characterInfo.ExtFlagList = flag.ToBinaryList();
        PadDataManager.characterInfo.totalPayDiamond = 60;

        Assert.Equal(lit, Dot(menu) is { Count: > 0 });
    }
}
