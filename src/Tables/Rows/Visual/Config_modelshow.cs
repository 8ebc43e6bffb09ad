/*
 * Models the display parameters of one model per row, found through `dict` by ID, which must not
 * repeat. Resource names are text, while sizes, rotations and speeds are whole numbers.
 */
namespace com.game.data.bean;

/// <summary>The display parameters of one model.</summary>
[Table(Field = "ModelShowContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_modelshow : Bean<Config_modelshow>
{
    public partial int ID { get; }
    public partial string RESNAME { get; }
    public partial string UIRESNAME { get; }
    public partial string BINDPOINT1 { get; }
    public partial string BINDPOINT2 { get; }
    /// <summary>
    /// An int, so a fractional scale cannot be stored directly; the same limit holds for
    /// CAMERA_SIZE and ROTATION_X.
    /// </summary>
    public partial int UISCALE { get; }
    public partial int BOSS_HEIGHT { get; }
    public partial int BOSS_ROT { get; }
    public partial int BOSS_WITDH { get; }
    public partial string AUDIONAME { get; }
    public partial int FUNNYIDLE { get; }
    public partial int MountOffUp { get; }
    public partial int WEAPONEFFECTID { get; }
    /// <summary>
    /// Text, although its name speaks of an ID; WEAPONEFFECTID, by contrast, is an int and can be
    /// used as a number directly.
    /// </summary>
    public partial string RelaEquipParticleID { get; }
    public partial int MOUNTSPEED { get; }
    public partial int CAMERA_SIZE { get; }
    public partial int FASIONGLOVEMODELID { get; }
    public partial int FASIONBOOTMODELID { get; }
    public partial int ROTATION_X { get; }
    public partial int BOSS_ANIMATION { get; }
}
