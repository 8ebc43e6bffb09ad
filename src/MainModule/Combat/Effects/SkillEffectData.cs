/// <summary>Asks for one effect of a skill, and says what it aims at.</summary>
public class SkillEffectData : EffectDate
{
    public SceneObject? TargetGameObject;
    public Vector3 TargetPosition;
    public List<SceneObject>? TargetsGanmeobject;
    public List<Vector3>? TargetsPosition;
    public int SkillID;

    /// <summary>The fighter id of the one aimed at.</summary>
    public string? TargetID;
}
