namespace ComponentSystem;

// TODO(Settings): its passes and the stored settings.
/// <summary>Applies the graphics and sound settings.</summary>
public partial class SystemSettingComponent : BaseComponent
{
    // TODO(Settings): measure the device's memory.
    public bool IsLargeMemorySize => false;
}
