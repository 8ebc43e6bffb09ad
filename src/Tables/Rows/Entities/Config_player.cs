namespace com.game.data.bean;

/// <summary>The experience of one level of one career.</summary>
[Table(KeepsList = false)]
[Index("dict", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_player : Bean<Config_player>
{
    public partial int LEVEL { get; }
    public partial int CAREER { get; }
    public partial string EXP { get; }

    internal (int, int) Key => (CAREER, LEVEL);
}
