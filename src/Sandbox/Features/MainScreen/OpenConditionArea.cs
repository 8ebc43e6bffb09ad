using System.Globalization;

namespace Lanternfall.Sandbox;

/// <summary>
/// The main screen opens a pad by itself once a row of mainpad_open_condition first holds, and keeps the rows done in
/// the client's notes. The rows that count wins of a kind of copy map count only the kinds that the client's note of
/// wins already names: the server names each such kind there, at 0, until the client counts it.
/// </summary>
internal sealed class OpenConditionArea : SandboxArea
{
    private const int WinsNote = 23;
    private const int CopyWinsAbove = 7;
    private const int NeverPaidAndCopyWinsAbove = 8;

    protected internal override void OnEntered(Player player)
    {
        var counted = Counts(player.ClientNotes.GetValueOrDefault(WinsNote, ""));
        var kinds = Server
            .Tables.mainpad_open_condition.list.Where(row => row.TYPE is CopyWinsAbove or NeverPaidAndCopyWinsAbove)
            .Select(row => row.PARAM2)
            .Where(kind => !counted.ContainsKey(kind))
            .Distinct()
            .ToList();
        if (kinds.Count == 0)
            return;

        foreach (var kind in kinds)
            counted[kind] = 0;
        player.ClientNotes[WinsNote] = string.Concat(counted.Select(entry => $"{entry.Key},{entry.Value};"));
    }

    /// <summary>The note's pieces of a kind and a count, as the client writes them.</summary>
    private static Dictionary<int, int> Counts(string note)
    {
        var counts = new Dictionary<int, int>();
        foreach (var piece in note.Split(';', StringSplitOptions.RemoveEmptyEntries))
            if (
                piece.Split(',') is [var kind, var count]
                && int.TryParse(kind, CultureInfo.InvariantCulture, out var type)
                && int.TryParse(count, CultureInfo.InvariantCulture, out var wins)
            )
                counts[type] = wins;
        return counts;
    }
}
