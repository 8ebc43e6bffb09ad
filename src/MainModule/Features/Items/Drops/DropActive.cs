/// <summary>A part of a drop's beam that stays hidden unless it is asked for.</summary>
public sealed class DropActive : Behaviour
{
    public SceneObject? dropGameobject;
    public bool isshowed;

    public void SetActive(bool show)
    {
        isshowed = show;
        dropGameobject?.Active = show;
    }

    protected override void OnStarted() => dropGameobject?.Active = false;

    protected override void OnEnabled()
    {
        if (!isshowed)
            dropGameobject?.Active = false;
    }

    protected override void OnDisabled() => SetActive(false);
}
