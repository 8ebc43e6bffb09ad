namespace ComponentSystem;

// TODO(Combat): keep the shape until its time is over.
/// <summary>The ground that a monster's announced skill will hit.</summary>
public sealed partial class SkillWarningData
{
    public void OnBeginSector(
        Vector3 startPos,
        Vector3 dstPos,
        float r,
        float angle,
        int effectGuid,
        float existTime
    ) { }

    public void OnBeginRectangle(
        Vector3 v1,
        Vector3 v2,
        Vector3 v3,
        Vector3 v4,
        int effectGuid,
        float existTime,
        Vector3 attackerPos
    ) { }

    public void OnBeginCircle(Vector3 startPos, float r, int effectGuid, float existTime) { }

    public void Update() { }
}
