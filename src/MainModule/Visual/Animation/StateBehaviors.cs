// TODO(Visual): report the states to the animator component.
/// <summary>Hears when an animation state begins and ends.</summary>
public partial class AnimatorStateBehavior : StateBehaviour
{
    public bool IsWeaponReady;
}
