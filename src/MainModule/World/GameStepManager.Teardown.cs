namespace ComponentSystem;

public sealed partial class GameStepManager
{
    // TODO(World): the rest of the map's teardown.
    public IEnumerator BackFromMapStep(Action? done)
    {
        NetworkManager.Instance?.Disconnect();
        yield return null;
        done?.Invoke();
    }
}
