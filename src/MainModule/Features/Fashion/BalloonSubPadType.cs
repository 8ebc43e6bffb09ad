// TODO(Fashion): the other parts of the pad.
public enum BalloonSubPadType
{
    CenterCom = 3,
}
