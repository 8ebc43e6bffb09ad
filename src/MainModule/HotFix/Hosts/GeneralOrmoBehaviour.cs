namespace ILH;

/// <summary>Hosts a <see cref="GeneralScriptBehaviour"/> that it finds by name, and forwards the engine's calls to it.</summary>
public sealed class GeneralOrmoBehaviour : Behaviour
{
    /// <summary>The hosted class's full name; when empty, the object's name is taken.</summary>
    public string scriptName = "";

    public KestuObjectDictionary kestuObjects = new();

    private GeneralScriptBehaviour? beh;

    public GeneralScriptBehaviour Beh => beh ?? CreateBeh();

    public void OnClick() => Beh.OnClick();

    public void OnUIEvent(string funcName, object? p1, object? p2, object? p3) => Beh.OnUIEvent(funcName, p1, p2, p3);

    protected override void OnTriggerEntered(Collider other) => Beh.OnTriggerEntered(other);

    protected override void OnTriggerLeft(Collider other) => Beh.OnTriggerLeft(other);

    protected override void OnCreated() => Beh.OnCreated();

    protected override void OnStarted() => Beh.OnStarted();

    protected override void OnEnabled() => Beh.OnEnabled();

    protected override void OnDisabled() => Beh.OnDisabled();

    protected override void OnFrame() => Beh.OnFrame();

    protected override void OnAfterFrame() => Beh.OnAfterFrame();

    protected override void OnFixedStep() => Beh.OnFixedStep();

    protected override void OnDestroyed()
    {
        Beh.OnDestroyed();
        beh = null;
    }

    private GeneralScriptBehaviour CreateBeh()
    {
        var type = Type.GetType(scriptName.Length > 0 ? scriptName : Object.Name);
        if (type is not { IsAbstract: false } || !type.IsAssignableTo(typeof(GeneralScriptBehaviour)))
        {
            EngineLog.Error($"create beh {scriptName} error");
            return beh = new GeneralScriptBehaviour();
        }

        beh = (GeneralScriptBehaviour)Activator.CreateInstance(type)!;
        beh.Parent = this;
        beh.OnInit();
        return beh;
    }
}
