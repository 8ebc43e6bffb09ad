namespace com.game.data.bean;

/// <summary>
/// The two bind points of one weapon model: <c>SOURCEBINDNAME</c> is where the weapon is held when the right hand is
/// used, <c>TAGERBINGDNAME</c> the other place.
/// </summary>
[Table(Field = "WeaponTransitionContainer")]
[Index("alldatad", KeyRule.Unique, nameof(MODEL_ID), Hidden = true)]
public sealed partial class Config_transition : Bean<Config_transition>
{
    public partial int MODEL_ID { get; }
    public partial string SOURCEBINDNAME { get; }
    public partial string TAGERBINGDNAME { get; }
}
