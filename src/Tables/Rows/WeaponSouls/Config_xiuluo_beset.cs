/*
 * Holds socket levels and declares no index, so finding one means searching the rows.
 */
namespace com.game.data.bean;

/// <summary>One socket level.</summary>
[Table(Field = "AsuraBesetContainer")]
public sealed partial class Config_xiuluo_beset : Bean<Config_xiuluo_beset>
{
    public partial int BESET_ID { get; }
    public partial int TYPE { get; }
    public partial int BESET_LEVEL { get; }
    /// <summary>
    /// A single number, not a list.
    /// </summary>
    public partial int PRO { get; }
}
