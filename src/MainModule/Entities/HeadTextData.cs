namespace QK;

// TODO(Entities): the feature's state and rules.
/// <summary>Holds head-text object types that are hidden.</summary>
public partial class HeadTextData
{
    public List<eObjectType> HiddenObjectTypes { get; } = [];
}
