/// <summary>The base of a data object that a pad shows.</summary>
public class PadData_base(string padName, string padMenu)
{
    public string PadName { get; set; } = padName;

    public string PadMemu { get; set; } = padMenu;

    /// <summary>Whether the pad's notification dot is lit.</summary>
    public virtual bool CheckSingleRed() => false;
}
