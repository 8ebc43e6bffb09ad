using System.Text;
using System.Text.Json.Nodes;

public static partial class UtilityTools
{
    public const string zeroTime = "00:00:00";

    /// <summary>A day count from a day on; below, 01:02:05 or, with a type other than 0, 02:05.</summary>
    public static string ConvertIntToTimeFormat(int timesecond, int type = 0) =>
        timesecond switch
        {
            <= 0 => type == 1 ? "00:00" : zeroTime,
            >= Seconds.PerDay => DayCount(timesecond),
            _ => type == 0 ? timesecond.TimeFormat() : (timesecond % Seconds.PerHour).TimeFormatNoHour(),
        };

    /// <summary>01:02:05, after the day count when there is one.</summary>
    public static string ConvertIntToDayTimeFormat(int timesecond) =>
        (timesecond >= Seconds.PerDay ? DayCount(timesecond) : "") + (timesecond % Seconds.PerDay).TimeFormat();

    /// <summary>The month and day of some server seconds, in the language's format.</summary>
    public static string ConvertIntToDataTimeMMdd(long timesecond)
    {
        var date = FromSeconds(timesecond);
        return string.Format(GameHelper.GetLanText("Common", "mmdd"), date.Month, date.Day);
    }

    public static string ConvertIntToDataTimeOne(long milliseconds) =>
        $"{FromMilliseconds(milliseconds):dd-MM-yyyy  HH:mm}";

    public static string ConvertIntToDataTime(long milliseconds) =>
        FromMilliseconds(milliseconds).ToString("dd-MM-yyyy\nHH:mm:ss");

    public static string ConvertIntToDataTimeSeconds(long timesecond) =>
        $"{FromSeconds(timesecond):dd-MM-yyyy HH:mm:ss}";

    public static string ConvertIntToDataTimeHM(long timesecond) => $"{FromSeconds(timesecond):dd-MM-yyyy HH:mm}";

    public static string ConvertIntToData(int timesecond) => $"{FromSeconds(timesecond):dd/MM/yyyy}";

    /// <summary>A date as the game's logs, mails and season ends write it, year first.</summary>
    public static string ShortDate(DateTime date) => $"{date:yyyy/MM/dd}";

    /// <summary>Masks every occurrence of a word with stars.</summary>
    public static string MyReplace(string? strSource, string strRe) =>
        (strRe is "" ? strSource : strSource?.Replace(strRe, new string('*', strRe.Length))) ?? "";

    /// <summary>The entries of a UTF-8 list that commas or line ends divide.</summary>
    public static string[] BytesToClass(byte[] bytes) =>
        Encoding.UTF8.GetString(bytes).Split([',', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    public static bool JsonDataContainsKey(JsonNode? data, string key) =>
        data is JsonObject json && json.ContainsKey(key);

    private static string DayCount(int seconds) =>
        string.Format(GameHelper.GetLanText("common", "daycount"), seconds / Seconds.PerDay);

    private static DateTime FromSeconds(long seconds) => TimerManager.GetStartTime().AddSeconds(seconds);

    private static DateTime FromMilliseconds(long milliseconds) =>
        TimerManager.GetStartTime().AddMilliseconds(milliseconds);
}
