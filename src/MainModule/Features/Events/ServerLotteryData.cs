namespace QK;

// TODO(Events): the feature's state and rules.
/// <summary>Holds the server-wide lotteries.</summary>
public partial class ServerLotteryData
{
    // TODO(Events): whether that lottery runs.
    public bool ActIsOpen(int index) => false;
}
