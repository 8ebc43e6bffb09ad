/*
 * Holds the level range, opening span, price, luck and points of a server lottery as get-only
 * columns. No index is declared here, so nothing in this declaration requires TYPE and SUB_TYPE to
 * be unique. NEED_ITEM and DISCOUNT are text, the others ints.
 */
namespace com.game.data.bean;

/// <summary>The settings of one server lottery, by <c>TYPE</c> and <c>SUB_TYPE</c>.</summary>
[Table(Field = "ServerLuckDrawInfoContainer")]
public sealed partial class Config_s_luck_draw_info : Bean<Config_s_luck_draw_info>
{
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int LEVEL_MIN { get; }
    public partial int LEVEL_MAX { get; }
    public partial int OPEN_TYPE { get; }
    public partial int START { get; }
    public partial int END { get; }
    public partial int NEED_BIND_DIAMOND { get; }
    public partial int NEED_DIAMOND { get; }
    public partial string NEED_ITEM { get; }
    public partial int ADD_LUCK { get; }
    public partial int ADD_INTEGRAL { get; }
    public partial int MAX_LUCK { get; }
    public partial string DISCOUNT { get; }
}
