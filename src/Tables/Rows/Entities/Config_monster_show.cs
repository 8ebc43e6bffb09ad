/*
 * Keeps the bosses, skills and icons of a copy map as raw text, which SaveData in the container
 * splits into MonsterShowData records.
 */
namespace com.game.data.bean;

/// <summary>The bosses that one copy map presents.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(INSTANCE_ID))]
public sealed partial class Config_monster_show : Bean<Config_monster_show>
{
    public partial int INSTANCE_ID { get; }
    public partial string BOSS_ID { get; }
    public partial string SKILL_ID { get; }
    public partial string ICON { get; }
}
