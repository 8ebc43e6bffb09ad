namespace Lanternfall.Sandbox;

/// <summary>
/// Spending is told by no call, so an area that follows it looks at each online character's spending every tick. The
/// watch names the characters whose measure has changed since it last looked; its first look at a character only notes
/// the measure, as the client asks for what it needs when it comes in.
/// </summary>
public sealed class SpendingWatch(Func<Player, long> measure)
{
    private readonly Dictionary<long, long> seen = [];

    public List<Player> Changed(IEnumerable<Player> players)
    {
        var changed = new List<Player>();
        foreach (var player in players)
        {
            if (player.Session is null)
                continue;
            var now = measure(player);
            var known = seen.TryGetValue(player.Id, out var before);
            seen[player.Id] = now;
            if (known && before != now)
                changed.Add(player);
        }
        return changed;
    }

    public void Forget(Player player) => seen.Remove(player.Id);
}
