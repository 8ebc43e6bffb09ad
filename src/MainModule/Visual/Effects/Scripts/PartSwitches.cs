/// <summary>Shows one part for each stack of a buff.</summary>
public class AutoPlayParticleSuperposed : Behaviour
{
    public SceneObject? StartGameObject;
    public List<SceneObject?> allParticleSuperposeds = [];

    public void PlayParticleSuperposed(int stacks)
    {
        for (var index = 0; index < allParticleSuperposeds.Count; index++)
            allParticleSuperposeds[index].OrNull()?.Active = index < stacks;
    }

    public void InitData()
    {
        PlayParticleSuperposed(0);
        StartGameObject.OrNull()?.Active = true;
    }

    protected override void OnDisabled() => InitData();
}

/// <summary>Switches parts back on when the effect is put away, ready for its next use.</summary>
public class ParticleShowOnDisable : Behaviour
{
    public List<SceneObject?> allEnableObj = [];

    protected override void OnDisabled() => allEnableObj.SetAllActive(true);
}
