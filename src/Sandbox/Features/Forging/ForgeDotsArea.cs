namespace Lanternfall.Sandbox;

/// <summary>An area that works out some of the forge pad's dots: each menu with the slots (or grades) it marks.</summary>
public interface IShowsForgeDots
{
    IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player);
}

/// <summary>
/// The forge pad's dots that the server works out, sent together on entering, on a level up, when items come in and
/// after a forge answer; a menu that marks nothing is sent empty, so that its dot goes out.
/// </summary>
public sealed class ForgeDotsArea : SandboxArea, IWatchesItems, IWatchesLevels
{
    protected internal override void OnEntered(Player player) => Refresh(player);

    public void OnGained(Player player, int itemId, int count) => Refresh(player);

    public void OnLevelUp(Player player, int previousLevel) => Refresh(player);

    public void Refresh(Player player)
    {
        if (player.Session is null)
            return;

        var answer = new S_RED_DOT_RESULT();
        foreach (var (menu, marked) in Server.AreasThatAre<IShowsForgeDots>().SelectMany(area => area.Dots(player)))
            answer.RedDotResultMap.Add(new IntIntStringMsg { Key = menu, StrValue = string.Join(',', marked) });
        player.Send(answer);
    }
}
