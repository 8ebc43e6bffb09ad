namespace ObjectCaches;

/// <summary>The groups of the permanent cache.</summary>
public static class CacheType
{
    public const string ResName_Particle = "particle";
    public const string ResName_Model = "model";
    public const string ResName_audio = "audio";
    public const string ResName_UI = "ui";
}

/// <summary>What a cache entry holds.</summary>
public enum eCacheObjectType
{
    /// <summary>A <see cref="LoadedAssetOjbect"/>.</summary>
    AssetObject,

    /// <summary>A <see cref="SceneObject"/>.</summary>
    GameObject,
}

public static class ObjectCacheConst
{
    /// <summary>Seconds that the dynamic cache keeps an unused object, before the device's memory is allowed for.</summary>
    public const float Dynametimetoabandon = 30;
}

/// <summary>The flags of a garbage collection.</summary>
public static class GCType
{
    public const int MemGC = 1;
    public const int ResGC = 2;
}

/// <summary>An object in a cache, found by its name or its model id.</summary>
public class CacheBase
{
    public string Name { get; init; } = "";
    public int modelId { get; init; }
    public eCacheObjectType ObjectType { get; init; }

    /// <summary>In the permanent cache: the object is in use.</summary>
    public bool isspawned { get; set; }

    /// <summary>In the permanent cache: the entry survives a map change.</summary>
    public bool persist { get; init; }

    /// <summary>The game time at which it entered the dynamic cache.</summary>
    public float LastUseTime { get; set; }

    public static CacheBase Create(
        eCacheObjectType type,
        int modelId,
        string name,
        object obj,
        bool despawn,
        bool persist
    ) =>
        type == eCacheObjectType.GameObject
            ? new GameObjectCache(modelId, name, (SceneObject)obj, despawn, persist)
            : new AssetObjectCache(modelId, name, (LoadedAssetOjbect)obj, despawn, persist);

    public virtual object? GetObejct() => null;

    public bool Equal(object? obj) => obj is not null && ReferenceEquals(obj, GetObejct());

    /// <summary>Parks the object under a node, inactive.</summary>
    public virtual void UnSpawn(SceneObject? parent) { }

    /// <summary>Destroys the object.</summary>
    public virtual void Release() { }

    internal string Describe(int index) => $"    {index}, {Name}, {modelId}, {ObjectType}, {persist}\n";

    protected static void Park(SceneObject? parked, SceneObject? parent)
    {
        parked?.Active = false;
        parked?.SetParent(parent);
    }
}

/// <summary>A cached scene object.</summary>
public sealed class GameObjectCache : CacheBase
{
    private SceneObject? obj;

    public GameObjectCache(int modelId, string name, SceneObject obj, bool despawn, bool persist)
    {
        (this.modelId, Name, this.obj, this.persist) = (modelId, name, obj, persist);
        ObjectType = eCacheObjectType.GameObject;
        obj.Active = isspawned = !despawn;
    }

    public override object? GetObejct() => obj;

    public override void UnSpawn(SceneObject? parent) => Park(obj, parent);

    public override void Release()
    {
        obj?.DestroyNow();
        obj = null;
    }
}

/// <summary>A cached asset record.</summary>
public sealed class AssetObjectCache : CacheBase
{
    public AssetObjectCache(int modelId, string name, LoadedAssetOjbect record, bool despawn, bool persist)
    {
        (this.modelId, Name, obj, this.persist) = (modelId, name, record, persist);
        isspawned = !despawn;
    }

    public LoadedAssetOjbect? obj { get; set; }

    public override object? GetObejct() => obj;

    public override void UnSpawn(SceneObject? parent)
    {
        if (obj is { eAssetObjectSpawnType: eAssetObjectSpawnType.Instantiate })
            Park(obj.TargetObject, parent);
    }

    public override void Release()
    {
        obj?.Release();
        obj = null;
    }
}
