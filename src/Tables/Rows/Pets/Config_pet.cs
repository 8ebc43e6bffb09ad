/*
 * Typed, read-only row of the pet table. Dic finds a pet by PET_ID under the last-wins rule, so a
 * repeated id leaves the later row as the one a lookup gives.
 */
namespace com.game.data.bean;

/// <summary>One pet.</summary>
[Table(Container = "Config_pet_Container")]
[Index("Dic", KeyRule.LastWins, nameof(PET_ID))]
public sealed partial class Config_pet : Bean<Config_pet>
{
    public partial int PET_ID { get; }
    public partial string PET_NAME { get; }
    public partial string PET_ICON { get; }
    public partial int PET_MODEL_ID { get; }
    public partial int PET_TYPE { get; }
    public partial int PET_QUEALITY_TYPE { get; }
    public partial int POS { get; }
    public partial int PET_INIT_LEV { get; }
    public partial int PET_INIT_STEP { get; }
    public partial int PET_INIT_STAR { get; }
    /// <summary>
    /// Pairs with a level to select the experience cost in Config_pet_levup, so pets with the same
    /// group share one cost curve.
    /// </summary>
    public partial int LEV_GROUP_ID { get; }
    public partial string PET_INIT_SECOND_PRO { get; }
    public partial string PET_ZDSKILL_LIST { get; }
    public partial string PET_AUTO_RELEASE_SKILL_LIST { get; }
    public partial int PET_SPEED { get; }
    public partial int REVIVE_TIME { get; }
    public partial int MODEL_SHOW { get; }
    public partial int PIECE_ITEM_COUNT { get; }
    public partial int PIECE_ITEM_ID { get; }
}
