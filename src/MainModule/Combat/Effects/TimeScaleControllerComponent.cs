/*
 * Owns four effect instances, advances them on each update and shuts them down on destruction.
 * Time curves go to one of two slots by their SimulateSkill flag, so one of each kind can run at
 * once; hit flashes and frozen effects take a fighter and run apart from both.
 */
namespace ComponentSystem;

/// <summary>Gives blows their weight: it runs the time curves of skills, and flashes whoever is struck.</summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
public class TimeScaleControllerComponent : BaseComponent
{
    private readonly TimeScaleCurveInstance timescaleInstance = new();
    private readonly SkillScaleCurveInstance skillScaleInstance = new();
    private readonly HitIntensityCurveInstance hitIntensityCurveInstance = new();
    private readonly FrozenInstance _frozenInstance = new();

    public override void OnUpdate()
    {
        timescaleInstance.Update();
        skillScaleInstance.Update();
        hitIntensityCurveInstance.Update();
        _frozenInstance.Update();
    }

    public override void OnDestroy()
    {
        // Stopping also resets the pace to 1 in both slots, so a curve cut short does not leave
        // the game or the skill slowed.
        StopAllTimeScaleCur();
        hitIntensityCurveInstance.Clear();
        _frozenInstance.Clear();
    }

    public void DelayStartTimeCurve(TimeScaleCurve curve, int skillId)
    {
        if (!curve.SimulateSkill)
        {
            timescaleInstance.DelayStartTimeCurve(curve);
            return;
        }

        // Set before the start, because a curve with a delay below 1 starts within the next call,
        // and its updates are sent with this id.
        skillScaleInstance.LastSkillId = skillId;
        skillScaleInstance.DelayStartTimeCurve(curve);
    }

    public void SatartHitIntensity(GeneralControllerEntity fighter) => hitIntensityCurveInstance.Start(fighter);

    public void StartFrozenEffect(GeneralControllerEntity fighter) => _frozenInstance.Start(fighter);

    public void StopTimeScaleCur() => timescaleInstance.StopTimeScaleCur();

    public void StopSimulateTimeScaleCur() => skillScaleInstance.StopTimeScaleCur();

    public void StopAllTimeScaleCur()
    {
        StopTimeScaleCur();
        StopSimulateTimeScaleCur();
    }
}
