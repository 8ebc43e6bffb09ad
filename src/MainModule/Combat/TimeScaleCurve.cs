// TODO(Combat): the curve and its timing.
/// <summary>Slows time down during a skill.</summary>
public partial class TimeScaleCurve
{
    public int ID;
}
