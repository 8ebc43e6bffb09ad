namespace QKHF;

/// <summary>The rules of the artifact that comes before the tail.</summary>
public static partial class ArtifactSystem
{
    // TODO(WeaponSouls): take the artifact's state from the owned type-10 fashions, and wear the unsealed one.
    public static void ArtifactActive(IEnumerable<PlayerFashionMsg> fashions) { }
}
