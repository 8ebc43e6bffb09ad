namespace QKHF;

/// <summary>The bless value of a ball with the rate share taken in single precision before it meets the upgrade value.</summary>
public static class HotFix_BalloonData
{
    private const float PerMille = 0.001f;

    private static Self s = new();

    [Patch(88, typeof(BalloonData), nameof(BalloonData.GetBlessBallFightValue), Guarded = false)]
    public static int GetBlessBallFightValue(object selfObj, int id)
    {
        try
        {
            s.selfObj = selfObj as BalloonData;
            return s.GetBlessBallFightValue(id);
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ExtractAllStackTrace());
            return 0;
        }
    }

    private sealed class Self
    {
        public BalloonData? selfObj;

        public int GetBlessBallFightValue(int id)
        {
            if (
                selfObj is not { } data
                || !data._currentBallIDAndBlessLvls.TryGetValue(id, out var level)
                || LoadConfigHelper.GetBalloonBallBlessData(id, level) is not { PRO: { Count: > 0 } rows }
            )
                return 0;

            var sum = 0;
            for (var i = 0; i < rows.Count; i++)
            {
                if (rows[i] is not [var first, var second, ..])
                    continue;

                if (i == rows[i].Count - 1)
                    sum += BalloonData.EquipmentScore(first, second);
                else
                    sum += (int)(second * PerMille * data.GetUpGradeBallFightValue(id));
            }

            return sum;
        }
    }
}
