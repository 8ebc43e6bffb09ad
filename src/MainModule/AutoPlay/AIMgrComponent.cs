namespace ComponentSystem;

/// <summary>Plays for the player.</summary>
public partial class AIMgrComponent : BaseComponent
{
    // TODO(AutoPlay): run the acts and choose targets.
    public bool running => false;
    public bool IsStop => false;
    public bool IsManualPause => false;
    public AIActBase? curAct => null;

    public void stop() { }

    public void SwitchEnemy(int targetType) { }

    public void SwitchEnemy(eObjectType type, string fighterId) { }
}
