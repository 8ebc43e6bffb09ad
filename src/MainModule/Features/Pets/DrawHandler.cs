/// <summary>
/// Sits on the draw scene's animated model and receives its animation events; both receivers are left for patches.
/// </summary>
public class DrawHandler : Behaviour
{
    public void OnChangePetModel() { }

    public void OnAnimationEnd() { }
}
