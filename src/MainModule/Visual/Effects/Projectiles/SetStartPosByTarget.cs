/// <summary>Moves a part of a bullet effect over the effect's target, at its own height, each time it is shown.</summary>
public class SetStartPosByTarget : Behaviour
{
    public EffectSettings? effectSettings;

    /// <summary>Keeps it on the effect's line of fire.</summary>
    public bool IsForward;

    /// <summary>Taken off the local position after placing.</summary>
    public Vector3 offset;

    private Vector3 initialPos;

    protected override void OnCreated()
    {
        if (effectSettings is null)
            EngineLog.Error(" bullet no effectseting");
        effectSettings ??= Object.GetEffectSettingsComponent();
        initialPos = Object.LocalPosition;
    }

    protected override void OnEnabled()
    {
        if (effectSettings.OrNull()?.Target.OrNull() is not { } target)
            return;

        Object.Position = target.Position with { Y = Object.Position.Y };
        var placed = Object.LocalPosition - offset;
        Object.LocalPosition = IsForward ? placed with { X = 0 } : placed;
    }

    protected override void OnDisabled() => Object.LocalPosition = initialPos;
}
