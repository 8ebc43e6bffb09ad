namespace Lanternfall.Sandbox;

/// <summary>
/// An area that works out some of the dots that the server sends: each menu with the slots, grades or stars it marks.
/// </summary>
public interface IShowsForgeDots
{
    IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player);

    /// <summary>The dots that mark pieces by their backpack id, which does not fit the others' numbers.</summary>
    IEnumerable<(int Menu, IEnumerable<long> Marked)> PieceDots(Player player) => [];
}

/// <summary>
/// The dots that the server works out (the forge pad's, the transfer window's boards, the relics window's, the suit
/// collection's and the marriage pad's), sent together on entering, on a level up, when items come in or leave, when a
/// balance such as the gold changes, when a piece is put on or taken off, and after a forge, star or relic answer; a
/// menu that marks nothing is sent empty, so that its dot goes out.
/// </summary>
public sealed class ForgeDotsArea : SandboxArea, IWatchesItems, IWatchesLevels, IWatchesWallet
{
    protected internal override void OnEntered(Player player) => Refresh(player);

    public void OnGained(Player player, int itemId, int count) => Refresh(player);

    public void OnLost(Player player, int itemId, int count) => Refresh(player);

    public void OnMoved(Player player, PlayerBackpackMsg stack) => Refresh(player);

    public void OnOutfitChanged(Player player, PlayerBackpackMsg piece) => Refresh(player);

    public void OnLevelUp(Player player, int previousLevel) => Refresh(player);

    public void OnBalanceChanged(Player player, Currency currency) => Refresh(player);

    public void Refresh(Player player)
    {
        if (player.Session is null)
            return;

        var answer = new S_RED_DOT_RESULT();
        var areas = Server.AreasThatAre<IShowsForgeDots>().ToList();
        foreach (var (menu, marked) in areas.SelectMany(area => area.Dots(player)))
            answer.RedDotResultMap.Add(new IntIntStringMsg { Key = menu, StrValue = string.Join(',', marked) });
        foreach (var (menu, marked) in areas.SelectMany(area => area.PieceDots(player)))
            answer.RedDotResultMap.Add(new IntIntStringMsg { Key = menu, StrValue = string.Join(',', marked) });
        player.Send(answer);
    }
}
