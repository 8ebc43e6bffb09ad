namespace ComponentSystem;

// TODO(Combat): its passes and the time-scale curves.
/// <summary>Slows and restores game time for skill effects.</summary>
public partial class TimeScaleControllerComponent : BaseComponent
{
    // TODO(Combat): stop a skill's slow motion.
    public void StopSimulateTimeScaleCur() { }
}
