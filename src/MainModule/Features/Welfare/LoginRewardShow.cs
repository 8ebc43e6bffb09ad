namespace QK;

/// <summary>One login reward previewed to a new character: the day it is given, the model shown and its page's link.</summary>
public sealed class LoginRewardShow
{
    /// <summary>Reads six values in order: id, day, a flag that is 0 for a wing, link id, model style and level.</summary>
    public LoginRewardShow(IReadOnlyList<int> values)
    {
        Id = values[0];
        Day = values[1];
        IsWing = values[2] == 0;
        LinkID = values[3];
        Style = values[4];
        Level = values[5];
    }

    public int Id { get; }

    public int Day { get; }

    public bool IsWing { get; }

    public int LinkID { get; }

    public int Style { get; }

    public int Level { get; }
}
