public enum eDynamicUIType
{
    /// <summary>A UI object template.</summary>
    None,
    Panel,
    TTFFont,
    Texture,
}

/// <summary>Asks for a UI panel, font, texture or object template.</summary>
public sealed class DynamicUIData : AssetEntityData<object>
{
    public string DynamicUIName { get; set; } = "";

    /// <summary>The asset inside a panel's package; empty for the one named like the panel.</summary>
    public string DynamicAssetName { get; set; } = "";

    public eDynamicUIType DynamicUIType { get; set; }

    internal override string Name => DynamicUIName;

    internal override ABLoadInfo? Request(AssetBundleManager packages) =>
        DynamicUIType switch
        {
            eDynamicUIType.Panel => packages.CreatePanel(Name, DynamicAssetName, false, true),
            eDynamicUIType.Texture => packages.CreatTexture(Name, true, true),
            eDynamicUIType.TTFFont => packages.CreateTTFFont(Name, true, true),
            _ => packages.CreatAtlasFontAB(Name, true, true),
        };
}

/// <summary>A UI resource in use.</summary>
public sealed class DynamicUIEntity(int guid) : AssetEntity<object>(guid);

/// <summary>The group of UI panels, fonts and templates.</summary>
public sealed class DynamicUIEntityManager : EntityGroupBase
{
    public override int SpwanEntityInternal(int guid, EntityDataBase data) =>
        new DynamicUIEntity(guid).Spawn(this, data);

    public override void Clear() => DestroyAllEntity();
}

/// <summary>Hears when the client leaves for the update step.</summary>
public static class DynamicUIManager
{
    /// <summary>Has nothing to do, since clearing the group destroys its entities. It is a point to patch.</summary>
    public static void UnLoadAllDynamicUI() { }
}
