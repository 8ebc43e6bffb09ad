/*
 * Carries the read-only figures of a monster and is indexed by MONSTER_ID under the unique rule,
 * so a new row needs an id that no other row uses.
 */
namespace com.game.data.bean;

/// <summary>One monster kind.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(MONSTER_ID))]
public sealed partial class Config_monster : Bean<Config_monster>
{
    public partial int MONSTER_ID { get; }
    public partial int LEVEL { get; }
    /// <summary>
    /// Limited to the int range, so a value above 2,147,483,647 does not fit.
    /// </summary>
    public partial int HP { get; }
    public partial int ANI_SPEED { get; }
    public partial int MOVER { get; }
    public partial int JJ_ATK { get; }
    public partial int BODY_RADIUS { get; }
    public partial int GATHER_CNT { get; }
    public partial int WIND { get; }
    public partial int RAIN { get; }
    public partial int THUNDER { get; }
    public partial int LIGHTNING { get; }
    public partial int ICE { get; }
}
