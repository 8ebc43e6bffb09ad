using System.Globalization;

namespace QKHF;

/// <summary>How the pages of the matched modes write a stage's points. The last stage has no top (a top of 0).</summary>
internal static class StagePoints
{
    /// <summary>The player's points on the bar of his stage: towards its top, or the bar full under the points alone on
    /// the last stage.</summary>
    public static void ShowBar(ProgressBar bar, Config_pvp stage, int points)
    {
        var endless = stage.MAX_POINT == 0;
        bar.Format = endless ? BarFormat.Value : BarFormat.Fraction;
        bar.Show(points, endless ? Math.Max(points, 1) : stage.MAX_POINT);
    }

    /// <summary>The points a stage covers: "200-399", or "1500+" for the last stage.</summary>
    public static string Range(Config_pvp stage) =>
        stage.MAX_POINT == 0
            ? string.Create(CultureInfo.InvariantCulture, $"{stage.MIN_POINT}+")
            : string.Create(CultureInfo.InvariantCulture, $"{stage.MIN_POINT}-{stage.MAX_POINT}");
}
