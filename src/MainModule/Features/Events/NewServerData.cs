namespace QK;

// TODO(Events): the feature's state and rules.
/// <summary>Holds new-server events and ranks.</summary>
public partial class NewServerData
{
    /// <summary>Level to the server second at which the character first reached it.</summary>
    public Dictionary<int, int> LevelTime { get; } = [];

    public long GetLevelTime(int level) => LevelTime.GetValueOrDefault(level);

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

    /// <summary>Records when a level was first reached; a time already recorded is kept.</summary>
    public void SetLevelTime(int level, int time) => LevelTime.TryAdd(level, time);
}
