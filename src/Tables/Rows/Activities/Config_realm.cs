/*
 * Models reputation levels. The table declares no index, so a level is not reachable through a
 * declared key, and code that wants one REALM_ID has to compare that column itself.
 */
namespace com.game.data.bean;

/// <summary>One reputation level.</summary>
[Table]
public sealed partial class Config_realm : Bean<Config_realm>
{
    public partial int REALM_ID { get; }
    public partial int EXP { get; }
    public partial string PRO { get; }
    public partial int DAILY_REWARD_ID { get; }
    public partial int STAGE_REWARD_ID { get; }
    public partial string REQUIREMENT { get; }
    public partial string ICON { get; }
    public partial int NOTICE { get; }
    public partial string REQ_ITEM { get; }
}
