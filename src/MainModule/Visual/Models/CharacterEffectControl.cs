/// <summary>Plays a hit flash from a curve on a model that no <see cref="CharacterGene"/> assembles.</summary>
public class CharacterEffectControl : Behaviour
{
    /// <summary>Filled from the model when it is left empty.</summary>
    public Renderer[] _renderers = [];

    /// <summary>The flash's strength over seconds.</summary>
    public Curve _hitCurve = Curve.Straight(1, 0, 0.2f);

    private Routine? flash;

    /// <summary>Starts the flash, or starts it again.</summary>
    public void HitEff()
    {
        StopRoutine(flash);
        flash = StartRoutine(Flash());
    }

    public void ResetMat() => SetIntensity(0);

    protected override void OnCreated() => FindRenderers();

    protected override void OnEnabled() => FindRenderers();

    protected override void OnDisabled()
    {
        StopRoutine(flash);
        ResetMat();
    }

    private void FindRenderers()
    {
        if (_renderers.Length == 0)
        {
            _renderers = [.. Object.GetAllInChildren<Renderer>()];
        }
    }

    private IEnumerator Flash()
    {
        for (var time = 0f; time < _hitCurve.Duration; time += Clock.Delta)
        {
            SetIntensity(_hitCurve.ValueAt(time));
            yield return null;
        }

        // The last frame falls short of the curve's end, and would leave a trace of the flash for good.
        SetIntensity(_hitCurve.ValueAt(_hitCurve.Duration));
    }

    private void SetIntensity(float value)
    {
        foreach (var renderer in _renderers)
        {
            renderer.OrNull()?.OwnMaterial().Set(ShaderProperty.HitIntensity, value);
        }
    }
}
