using QKHF;

namespace Lanternfall.Client.Tests.Features.Pets;

public sealed class PetTaskRefreshTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose()
    {
        PadDataManager.PadPetData.PetTaskRefreshTimes = 0;
        engine.Dispose();
    }

    /// <summary>
    /// The renewal's question names the day's next price; past the priced renewals it names the plain price, which is
    /// what the check before sending asks for, rather than no number at all.
    /// </summary>
    [Theory]
    [InlineData(0, "10")]
    [InlineData(4, "80")]
    [InlineData(5, "10")]
    [InlineData(9, "10")]
    public void A_paid_renewal_names_the_day_s_price_and_the_plain_one_past_the_priced_renewals(int paid, string price)
    {
        PadDataManager.PadPetData.PetTaskRefreshTimes = paid;

        Assert.Equal(price, PetTaskSystem.RefreshPrice());
    }
}
