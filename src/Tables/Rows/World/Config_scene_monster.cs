/*
 * Describes one placement of a monster in a scene: what it is, where it stands, how it looks and
 * what it gives. The placement has its own id, which is the only key, so finding the monsters of a
 * scene or a wave means searching the rows.
 */
namespace com.game.data.bean;

/// <summary>One monster placed in a scene.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(SCENE_MONSTER_ID))]
public sealed partial class Config_scene_monster : Bean<Config_scene_monster>
{
    public partial int SCENE_MONSTER_ID { get; }
    /// <summary>
    /// Not a key: several placements may name the same monster.
    /// </summary>
    public partial int MONSTER_ID { get; }
    public partial string MUTATION_MONSTER { get; }
    public partial int SCENE_TYPE { get; }
    public partial int SCENE_ID { get; }
    public partial int WORLD_LEVEL { get; }
    public partial int CAMP { get; }
    /// <summary>
    /// One of four separate type columns, beside SCENE_TYPE, MONSTER_TYPE and BOSS_SHOW_TYPE.
    /// </summary>
    public partial int TYPE { get; }
    public partial int MONS_SEQ { get; }
    public partial int POINT { get; }
    public partial int STYLE { get; }
    public partial string SHOW_EXT { get; }
    public partial int RELIVE_TIME { get; }
    public partial int MONSTER_TYPE { get; }
    public partial string BASE_REWARD_INFO { get; }
    /// <summary>
    /// This and POS are plain text, so the reader has to parse them.
    /// </summary>
    public partial string POS_ARR { get; }
    public partial string POS { get; }
    public partial string SKILL_DATA { get; }
    public partial int HPBAR { get; }
    public partial string BOSS_HEAD { get; }
    public partial string BOSS_INSTT { get; }
    public partial int BOSS_SHOW_TYPE { get; }
    /// <summary>
    /// The only column here that comes as nested number lists.
    /// </summary>
    public partial List<List<int>> REFRESH_TIME { get; }
    public partial string BOSS_STORY { get; }
    public partial string SHOW_NAME { get; }
    public partial string MONSTER_AICONFIG { get; }
    public partial int BORNANGLE { get; }
    public partial int HUDUN { get; }
    public partial int DEATHBUFFID { get; }
    public partial int IS_HAS_SELECT_PARTICLE { get; }
    public partial int DEATH_WAY { get; }
    public partial int HIDEMODEL_TASKID { get; }
    public partial string SHOW_DROP_INFO { get; }
}
