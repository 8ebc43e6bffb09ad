/*
 * Models how a fighter looks under a buff. The container's GetBuffShow looks up BUFFID in the
 * index and returns null when no row has it, so callers have to cope with a buff that has no look
 * of its own. A repeated BUFFID leaves the later row in the index.
 */
namespace com.game.data.bean;

/// <summary>How one buff shows on a fighter.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(BUFFID))]
public sealed partial class Config_buff_show : Bean<Config_buff_show>
{
    public partial int BUFFID { get; }
    public partial int BUFFTYPE { get; }
    public partial int BUFFEFFECTTYPE { get; }
    public partial string EFFECTPARTICLE1 { get; }
    public partial string EFFECTPARTICLE2 { get; }
    public partial int GROUNDSHOWID { get; }
    /// <summary>
    /// A whole number and not a bool, like ISCUSTOMCLIENT and ISSUPERPOSED, so a reader has to
    /// compare it with a value.
    /// </summary>
    public partial int ISTRANSFORM { get; }
    public partial int LEFTWEAPON { get; }
    public partial int CLOTH { get; }
    public partial int WING { get; }
    public partial int RIDE { get; }
    public partial int MAKEUP { get; }
    public partial string ENTERSTATENAME { get; }
    public partial int RIGHTWEAPON { get; }
    public partial int HAIR { get; }
    public partial string MAKEUPPARTICLENAME { get; }
    public partial int ISCUSTOMCLIENT { get; }
    public partial int ISSUPERPOSED { get; }
    public partial int ClientBuffAddSpeed { get; }
    public partial int PushDialogID { get; }
}
