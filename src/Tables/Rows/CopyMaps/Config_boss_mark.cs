namespace com.game.data.bean;

/// <summary>The grade and kill-mark type of one boss (scene monster).</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(SCENE_MONSTER_ID))]
public sealed partial class Config_boss_mark : Bean<Config_boss_mark>
{
    public partial int SCENE_MONSTER_ID { get; }
    public partial int GRADE { get; }
    public partial int KILL_MARK_TYPE { get; }
}
