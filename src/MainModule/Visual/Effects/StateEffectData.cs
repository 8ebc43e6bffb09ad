/// <summary>A request for the particles of a buff or another lasting state.</summary>
public class StateEffectData : EffectDate
{
    public int StateId;

    /// <summary>The name of the bind point that it hangs on.</summary>
    public string ParentName = "";
}
