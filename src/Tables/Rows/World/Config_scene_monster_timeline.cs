/*
 * Ties a cut-scene, its dialogs and a terrain object to a wave of an instance.
 */
namespace com.game.data.bean;

/// <summary>One cut-scene tied to a monster wave of an instance.</summary>
[Table]
public sealed partial class Config_scene_monster_timeline : Bean<Config_scene_monster_timeline>
{
    public partial int ID { get; }
    public partial int INSTANCEID { get; }
    /// <summary>
    /// No index is declared, so a row is found by searching on this and INSTANCEID.
    /// </summary>
    public partial int CURNSEQ { get; }
    public partial int TIMELINEID { get; }
    public partial string TERRAINOBJECTNAME { get; }
    public partial int PushDialogID { get; }
    public partial int PUSHDIALOGIDID_END { get; }
    public partial int POPUPID { get; }
}
