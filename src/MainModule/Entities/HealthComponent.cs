namespace ComponentSystem;

/// <summary>An actor's health bar.</summary>
public partial class HealthComponent : BaseComponent
{
    // TODO(Entities): follow the record.
    public long currentHp { get; set; }
    public long maxHp { get; set; }
}
