namespace QKHF;

/// <summary>The bless value of a ball with the rate share taken in single precision before it meets the upgrade value.</summary>
public static class HotFix_BalloonData
{
    private const float PerMille = 0.001f;

    private static readonly Self s = new();

    /// <summary>An exception inside is logged with its stack and gives 0, as the slot guards it.</summary>
    [Patch(66, typeof(BalloonData), nameof(BalloonData.GetBlessBallFightValue))]
    public static int GetBlessBallFightValue(object selfObj, int id)
    {
        s.selfObj = selfObj as BalloonData;
        return s.GetBlessBallFightValue(id);
    }

    private sealed class Self
    {
        public BalloonData? selfObj;

        public int GetBlessBallFightValue(int id) =>
            selfObj?.BlessValue(id, (upgrade, rate) => (int)(rate * PerMille * upgrade)) ?? 0;
    }
}
