/// <summary>Asks for the template of a scene model.</summary>
public sealed class SceneModelData : AssetEntityData<SceneObject>
{
    public string ModelName { get; set; } = "";

    internal override string Name => ModelName;

    internal override ABLoadInfo? Request(AssetBundleManager packages) => packages.CreatsceneModel(Name);
}

/// <summary>A scene model in use.</summary>
public sealed class SceneModelEntity(int guid) : AssetEntity<SceneObject>(guid);

/// <summary>The group of scene models.</summary>
public sealed class SceneModelEntityManager : EntityGroupBase
{
    public override int SpwanEntityInternal(int guid, EntityDataBase data) =>
        new SceneModelEntity(guid).Spawn(this, data);
}
