namespace com.game.data.bean;

/// <summary>
/// One equipment position: its id, the equipment sub-type that goes there, its number in the server's scheme
/// (<c>POS</c>), the pack that holds what is worn there (<c>LOCATION</c>), the forging marks and the rules by which
/// attributes of a piece there act on the others (<c>EQUIP_PRO_ADD</c>).
/// </summary>
[Table]
public sealed partial class Config_pos : Bean<Config_pos>
{
    public partial int POS_ID { get; }
    public partial int SUB_TYPE { get; }
    public partial int POS { get; }
    public partial int LOCATION { get; }
    public partial int IS_SHOW { get; }
    public partial int FORGE_POS { get; }
    public partial int IS_AWAKEN { get; }
    public partial int IS_GHUA { get; }
    public partial int IS_SUCCINCT { get; }
    public partial int EQUIP_TYPE { get; }
    public partial List<List<int>> EQUIP_PRO_ADD { get; }
}
