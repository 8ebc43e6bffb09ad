// TODO(World): the other kinds.
public enum eShiftSpeedType
{
    Smooth = 1,
    Jump = 3,
}
