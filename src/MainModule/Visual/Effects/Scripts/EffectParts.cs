/// <summary>What the scripts on an effect's parts have in common.</summary>
internal static class EffectParts
{
    /// <summary>Switches those of the objects that still exist.</summary>
    public static void SetAllActive(this IReadOnlyList<SceneObject?> objects, bool active)
    {
        for (var index = 0; index < objects.Count; index++)
            objects[index].OrNull()?.Active = active;
    }

    /// <summary>The settings on or below the nearest ancestor that has any.</summary>
    public static EffectSettings? GetEffectSettingsComponent(this SceneObject part) =>
        part.Parent is { } parent
            ? parent.GetInChildren<EffectSettings>() ?? parent.GetEffectSettingsComponent()
            : null;

    /// <summary>Looks straight down through a part, from so high above it, for the effects' own colliders.</summary>
    public static CollisionInfo? ProbeDownwards(this SceneObject part, float height, float length) =>
        Rays.Cast(
            new Ray(part.Position + Vector3.UnitY * height, -Vector3.UnitY),
            out var hit,
            length,
            1 << (int)SceneLayer.TranparentFX
        )
            ? new CollisionInfo { Hit = hit }
            : null;
}
