/*
 * Describes an NPC's place, look and speech, and indexes it both by its own id and by its map. The
 * map index is hidden; GetCurrentMapNPC in the container reads it and gives null for a map without
 * NPCs.
 */
namespace com.game.data.bean;

/// <summary>One NPC placed in a map.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(NPC_ID))]
[Index("npcDic", KeyRule.Grouped, nameof(MAP_ID), Hidden = true)]
public sealed partial class Config_npc : Bean<Config_npc>
{
    /// <summary>
    /// If an id repeats, even on another map, dict keeps the later row.
    /// </summary>
    public partial int NPC_ID { get; }
    public partial int TYPE { get; }
    public partial int STYLE { get; }
    public partial int MAP_ID { get; }
    public partial int POS_X { get; }
    public partial int POS_Y { get; }
    public partial int TRANSFERPOSX { get; }
    public partial int TRANSFERPOSY { get; }
    public partial int ANGLE { get; }
    public partial int STYLE_EXT { get; }
    public partial string LINK { get; }
    public partial string CHAT { get; }
    public partial string SOUND_ID { get; }
    public partial int CHATTYPE { get; }
    public partial int MAKE_MODELID { get; }
    public partial string SPEAK_ID { get; }
    public partial int SHOW_TASK_ID { get; }
    public partial int HIDE_TASK_ID { get; }
    public partial string MAP_SIGN { get; }
}
