namespace QK;

// TODO(Trials): fill it.
/// <summary>The state of the magic floor.</summary>
public partial class MagicFloorData
{
    public int BuffType;
    public int BuffId;
}
