// TODO(Bosses): the feature's state and rules.
/// <summary>Holds boss first-kill rewards.</summary>
public partial class BossKillData
{
    // TODO(Bosses): light the icon.
    public bool IsAppIconRed { get; set; }
}
