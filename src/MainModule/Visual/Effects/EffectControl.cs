// TODO(Visual): play and stop the effect.
/// <summary>Controls a particle object.</summary>
public partial class EffectControl : Behaviour
{
    /// <summary>Set on the copies that the permanent cache owns.</summary>
    public bool isCached { get; set; }
}
