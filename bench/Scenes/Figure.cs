/*
 * Holds a measurement with the bound it must meet, judges it and prints it as one aligned report
 * line. AtMost chooses whether Target is a ceiling or a floor.
 */
using System.Globalization;

namespace Lanternfall.Bench.Scenes;

/// <summary>One measured figure beside its target. A figure that could not be measured is short.</summary>
internal sealed record Figure(string Name, double? Value, string Unit, double Target, bool AtMost, string Note = "")
{
    /// <summary>
    /// A null Value fails in either direction, and a value equal to the target passes.
    /// </summary>
    public bool IsOk => Value is { } value && (AtMost ? value <= Target : value >= Target);

    public static Figure NotMeasured(string name, string unit, double target, bool atMost, string why) =>
        new(name, null, unit, target, atMost, why);

    public override string ToString()
    {
        var value = Value is { } measured ? Format(measured) : "-";
        var target = (AtMost ? "<= " : ">= ") + Format(Target);
        var line = $"{Name, -44} {value, 10} {Unit, -4} target {target, 8} {Unit, -4} {(IsOk ? "ok" : "short")}";
        return Note.Length == 0 ? line : $"{line}  ({Note})";
    }

    /// <summary>
    /// Large values lose their decimals: 123.4 prints as 123, 12.345 keeps two places.
    /// </summary>
    private static string Format(double value) =>
        value.ToString(Math.Abs(value) >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture);
}
