// TODO(World): the other states.
public enum FSMCameraState
{
    FSM_CAMERASTAYFOLLOW = 3,
    FSM_CAMERASMOOTHFOLLOW = 4,
}
