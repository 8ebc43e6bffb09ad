/// <summary>A cut-scene clip that sets the limits of the camera's tilt and distance.</summary>
public class GameCameraLookPlayerDicBehaviour : UnskippableBehaviour
{
    public int RotationMaxX;
    public int rotationMinx;
    public int OriginalDicMax;
    public int OriginalDicMin;

    protected override void Act() =>
        Game.EventSystem.Run(EventNames.ChangeDic, RotationMaxX, rotationMinx, OriginalDicMax, OriginalDicMin);
}
