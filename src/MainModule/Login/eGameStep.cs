/// <summary>
/// The client's current step, which decides how a lost connection is handled.
/// </summary>
public enum eGameStep
{
    UpdateStep,
    LoginStep,
    CharBuilder,
    Map,
}
