/*
 * Models star levels within transfer stages. ZZ_CAREER and ZZ_LEVEL carry the same names as
 * columns of Config_transfer_pro, and no index is declared, so a star has to be found by comparing
 * columns.
 */
namespace com.game.data.bean;

/// <summary>One star level within one transfer stage.</summary>
[Table]
public sealed partial class Config_transfer_star : Bean<Config_transfer_star>
{
    public partial int TRANSFER_STAR_ID { get; }
    public partial int ZZ_CAREER { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int STAR_LEVEL { get; }
    public partial int STAR_ORDER_LEVEL { get; }
    public partial int NEED_EXP { get; }
    public partial string NEED_ITEM { get; }
    public partial string PRO { get; }
    public partial string LAMP_RATE { get; }
}
