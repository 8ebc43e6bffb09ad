/// <summary>Closes a face's eyes now and then, by shifting the picture of a shared material.</summary>
public class Blink : Behaviour
{
    private const float ClosedSeconds = 0.1f;

    public Material? mat;

    /// <summary>The least seconds between two blinks.</summary>
    public float tick = 1;
    public Vector2 openoffset;
    public Vector2 closeoffset = new(0.25f, 0);

    private float timer;
    private bool eyeopenstate = true;

    protected override void OnEnabled()
    {
        timer = Clock.Time + tick + Dice.Value;
        ShowEyes(open: true);
    }

    protected override void OnFrame()
    {
        if (timer >= Clock.Time)
            return;

        timer = Clock.Time + tick + 2 * Dice.Value;
        if (!eyeopenstate)
            return;

        ShowEyes(open: false);
        CallAfter(ClosedSeconds, OpenEye);
    }

    protected override void OnDisabled() => CancelCalls();

    private void OpenEye() => ShowEyes(open: true);

    private void ShowEyes(bool open)
    {
        eyeopenstate = open;
        mat?.Set("_MainTex_Offset", new Vector4(open ? openoffset : closeoffset, 0, 0));
    }
}

[Authored]
public class colorChange
{
    public Renderer? targetRender;
    public string valueName = "_Color";
    public Colour targetcolor;
}

/// <summary>Paints its object's mesh in one colour.</summary>
public class ChangeColor : Behaviour
{
    public colorChange render = new();

    public void ChangeMeshColor()
    {
        if (Object.Get<MeshRenderer>() is not { Mesh: { } shared } renderer)
            return;

        var own = Mesh.Join([shared]);
        own.Colours = [.. Enumerable.Repeat((Rgba)render.targetcolor, own.Positions.Length)];
        renderer.Mesh = own;
    }

    public void ChangeShaderColor()
    {
        foreach (var material in render.targetRender.OrNull()?.Materials ?? [])
            material.Set(render.valueName, render.targetcolor);
    }

    protected override void OnStarted() => ChangeMeshColor();
}

/// <summary>Fixes the order in which see-through renderers are drawn.</summary>
public class MeshSortlayerChanger : Behaviour
{
    public Renderer?[] allRenderers = [];
    public int sortLayer = 888;

    /// <summary>Whether each is drawn after the one before it.</summary>
    public bool increasing;

    protected override void OnStarted()
    {
        foreach (var renderer in allRenderers)
        {
            if (renderer.Exists())
                renderer.SortingOrder = increasing ? sortLayer++ : sortLayer;
        }
    }
}

/// <summary>The material that a scene's skin gives to one of its objects.</summary>
public record MaterialData(string GameobjectName, Material? Material);
