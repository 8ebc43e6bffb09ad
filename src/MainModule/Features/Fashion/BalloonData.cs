namespace QK;

// TODO(Fashion): the feature's state and rules.
/// <summary>Holds balloons.</summary>
public partial class BalloonData
{
    // TODO(Fashion): take the balloon's properties.
    public int CurEquipBalloon { get; set; }
    public int CurBalloonLevel { get; set; }

    public void UpdateBallLevel(string text) { }

    // TODO(Fashion): the model of a balloon.
    public int GetBalloonModeId(int balloonId) => 0;

    public void UpdateBallBless(string text) { }
}
