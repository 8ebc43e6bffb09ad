/// <summary>Grows objects from nothing each time it is shown.</summary>
public class ScaleGameobject : Behaviour
{
    public SceneObject?[] TargetTransform = [];
    public float TotalTime = 2;

    private float timer;

    public void Init()
    {
        timer = 0;
        Scale(0);
    }

    protected override void OnEnabled() => Init();

    protected override void OnFrame()
    {
        if (timer >= TotalTime)
            return;

        timer += Clock.Delta;
        Scale(timer / TotalTime);
    }

    protected override void OnDisabled() => Scale(0);

    private void Scale(float size)
    {
        foreach (var target in TargetTransform)
            target.OrNull()?.LocalScale = new Vector3(size);
    }
}

/// <summary>Faces another way each time it is shown.</summary>
public class RandomYAngle : Behaviour
{
    protected override void OnEnabled() =>
        Object.LocalEulerAngles = Object.LocalEulerAngles with { Y = Dice.Range(-180f, 180f) };
}

/// <summary>Takes a random turn within limits, in degrees, each time it is shown.</summary>
public class RotateAroundInRange : Behaviour
{
    public float Xmin;
    public float Xmax = 360;
    public float Ymin;
    public float Ymax = 360;
    public float Zmin;
    public float Zmax = 360;

    protected override void OnEnabled() =>
        Object.LocalEulerAngles = new Vector3(Dice.Range(Xmin, Xmax), Dice.Range(Ymin, Ymax), Dice.Range(Zmin, Zmax));
}
