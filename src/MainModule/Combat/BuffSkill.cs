// TODO(Combat): derive it from BuffState.
/// <summary>A buff that a skill has given.</summary>
public partial class BuffSkill
{
    public int BuffId;
}
