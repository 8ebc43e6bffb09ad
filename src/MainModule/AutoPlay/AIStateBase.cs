/// <summary>A default state that the component steps before its act on every running frame.</summary>
public class AIStateBase
{
    public virtual void process() { }
}
