namespace ComponentSystem;

// TODO(Entities): run them.
/// <summary>The monsters' scripted reactions.</summary>
public partial class MonsterAIManager : BaseComponent;
