/// <summary>Asks for a UI texture.</summary>
public sealed class TextureData : AssetEntityData<Texture>
{
    public string TextureName { get; set; } = "";

    internal override string Name => TextureName;

    internal override ABLoadInfo? Request(AssetBundleManager packages) => packages.CreatTexture(Name, true, true);
}

/// <summary>A UI texture in use.</summary>
public sealed class TextureEntity(int guid) : AssetEntity<Texture>(guid);

/// <summary>The group of UI textures.</summary>
public sealed class TextureEntityManager : EntityGroupBase
{
    public override int SpwanEntityInternal(int guid, EntityDataBase data) => new TextureEntity(guid).Spawn(this, data);
}
