namespace QK;

// TODO(Bosses): the feature's state and rules.
/// <summary>Holds cross-server boss rooms and refresh times.</summary>
public partial class CrossBossData
{
    // TODO(Bosses): the scene monster that is this floor's door.
    public int GetTransDoorId() => 0;

    // TODO(Bosses): the day's times.
    public void InitActivityTime() { }
}
