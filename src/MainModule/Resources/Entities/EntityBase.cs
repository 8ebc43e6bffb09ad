public enum eEntityState
{
    None,
    Wait,
    Show,
    Hide,
    Dead,
    Destroyed,
    Error,
}

/// <summary>One loaded resource in use, such as a model, an effect or a sound.</summary>
public interface IEntity
{
    int GUID { get; set; }

    void Init(object? userData);
    void Show();
    void Hide();
    void ShowHideEntity(bool show);
    void Update();
    void Destroy();
    void Dead();
}

/// <summary>The id and the state that every resource entity has.</summary>
public abstract class EntityBase : IEntity
{
    public virtual int GUID { get; set; }

    public eEntityState EntityState { get; set; }

    public virtual void Init(object? userData) => ChangeState(eEntityState.Wait);

    public virtual void Show() => ChangeState(eEntityState.Show);

    public virtual void Hide() => ChangeState(eEntityState.Hide);

    public virtual void Dead() => ChangeState(eEntityState.Dead);

    public virtual void Destroy() => ChangeState(eEntityState.Destroyed);

    public virtual void Update() { }

    public virtual void ChangeState(eEntityState state) => EntityState = state;

    public abstract void ShowHideEntity(bool show);
}

/// <summary>The record that an entity is spawned from.</summary>
public abstract class EntityDataBase
{
    public abstract void Dispose();
}
