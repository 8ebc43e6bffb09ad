namespace QKHF;

/// <summary>
/// Drives one part of a pad: a header, a page, a tip box. Its owner makes it, calls <see cref="Init"/>, and passes on
/// showing, hiding and ticks as it sees fit.
/// </summary>
public abstract class UIComponentBase(Panel self, GUIPadBase? padBase = null)
{
    public Panel Self { get; protected set; } = self;

    /// <summary>The pad that it is part of, if it was told.</summary>
    public GUIPadBase? PadBase { get; protected set; } = padBase;

    public virtual void Init()
    {
        InitComponentPath();
        BindLanguage();
        Init_BindingComponent();
        InitEvent();
        InitExtra();
        InitLanguage();
    }

    /// <summary>Moves it clear of a screen's notch.</summary>
    public virtual void SetFitPos() { }

    public virtual void OnShow() => Self.Visible = true;

    public virtual void OnUpdate() { }

    public virtual void Refresh() { }

    public virtual void OnHide() => Self.Visible = false;

    public virtual void ShowComponent() => Self.Visible = true;

    public virtual void CloseComponent() => Self.Visible = false;

    /// <summary>False also while anything above it is hidden.</summary>
    public virtual bool IsShow() => Self.IsShownOnStage;

    public virtual void QuitMapSceneEnd() { }

    public Widget? GetChild(string name) => Self.Child(name);

    protected virtual void InitComponentPath() { }

    protected virtual void BindLanguage() { }

    /// <summary>Binds its children. One that makes a typed view in a field initialiser needs no override.</summary>
    protected virtual void Init_BindingComponent() { }

    protected virtual void InitEvent() { }

    protected virtual void InitExtra() { }

    protected virtual void InitLanguage() { }
}
