/// <summary>
/// Scene objects by name. Unlike the other name tables its operations can be patched, and as they call one another
/// through these overrides, a patched look-up also decides what adding and removing see.
/// </summary>
public sealed class GameObjectDictionary : ILH.NamedObjects<SceneObject>
{
    public GameObjectDictionary() { }

    public GameObjectDictionary(string key, SceneObject? value) => Add(key, value);

    public override SceneObject? this[string key]
    {
        get => base[key];
        set => base[key] = value;
    }

    public override int IndexOf(string key) => base.IndexOf(key);

    public override bool ContainsKey(string key) => base.ContainsKey(key);

    public override void Add(string key, SceneObject? value) => base.Add(key, value);

    public override void AddWhithoutException(string key, SceneObject? value) => base.AddWhithoutException(key, value);

    public override void Remove(string key) => base.Remove(key);
}
