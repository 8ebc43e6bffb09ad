/*
 * Holds infusion attributes keyed by POS alone. TYPE is not part of the key, so of two rows with
 * the same POS `dict` keeps the later one.
 */
namespace com.game.data.bean;

/// <summary>The attribute of an infusion position.</summary>
[Table(Field = "ZhuLingProContainer")]
[Index("dict", KeyRule.LastWins, nameof(POS))]
public sealed partial class Config_zhuling_pro : Bean<Config_zhuling_pro>
{
    public partial int POS { get; }
    public partial string NAME { get; }
    public partial int TYPE { get; }
    public partial int LEVEL_PRO { get; }
    public partial string ACTIVATED_PRO { get; }
}
