// TODO(Visual): the showing and hiding.
/// <summary>Shows an effect again and again.</summary>
public partial class ParticleReShowActive : Behaviour
{
    public float HideTime;
}
