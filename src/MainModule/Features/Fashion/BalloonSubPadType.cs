/// <summary>The balloon pad's tabs, and the centre, as the refresh event names them.</summary>
public enum BalloonSubPadType
{
    UpGradeCom = 0,
    BenedictionCom = 1,
    UpSpriteCom = 2,
    CenterCom = 3,
}
