namespace QK;

// TODO(Events): the feature's state and rules.
/// <summary>Holds new-server events and ranks.</summary>
public partial class NewServerData
{
    // TODO(Events): the server second at which the level race reached a level.
    public long GetLevelTime(int level) => 0;

    // TODO(Events): whether any activity runs.
    public bool CanOpenAPP() => false;

    // TODO(Events): whether a purchase offer runs.
    public bool CanOpenZeroAndDiscountApp() => false;

    // TODO(Events): whether that activity runs.
    public bool GetActivityIsOpen(int activity) => false;

    public bool IsAppIconRed { get; set; }

    // TODO(Events): the gifts, the king card and the level times.
    public Dictionary<int, int> GiftState { get; set; } = [];

    public void CheckKingCardState() { }

    public void SetLevelTime(int level, int time) { }
}
