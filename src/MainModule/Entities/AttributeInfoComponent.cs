namespace ComponentSystem;

// TODO(Entities): its typed views, relations and messages.
/// <summary>Holds an actor's attribute record and its kind.</summary>
public partial class AttributeInfoComponent : BaseComponent
{
    public BaseAttributeInfo? mBaseAttrib { get; set; }
    public eObjectType ObType { get; set; }
}
