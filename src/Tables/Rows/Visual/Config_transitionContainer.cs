/// <summary>The bind points of weapon models.</summary>
public sealed partial class Config_transitionContainer
{
    public Config_transition? GetTransitionByID(int transitionid) => alldatad.GetValueOrDefault(transitionid);
}
