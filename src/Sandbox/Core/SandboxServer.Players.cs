namespace Lanternfall.Sandbox;

public sealed partial class SandboxServer
{
    private readonly List<Player> players = [];

    /// <summary>The characters that are in the game now, simulated ones included.</summary>
    public IReadOnlyList<Player> Players => players;

    /// <summary>The character with this id, online or not.</summary>
    public Player? FindPlayer(long id) => players.Concat(Accounts.Characters).FirstOrDefault(player => player.Id == id);

    /// <summary>Lets every area give a new character what it starts with.</summary>
    public void Equip(Player player)
    {
        foreach (var area in areas)
            area.OnCreated(player);
    }

    /// <summary>Lets every area drop what it keeps of a deleted character.</summary>
    public void Forget(Player player)
    {
        foreach (var area in areas)
            area.OnDeleted(player);
    }

    /// <summary>Brings a character into the game: with a session for a client's, without for a simulated one.</summary>
    public void Enter(Player player, Session? session)
    {
        if (session?.Player is { } previous)
            Leave(previous);
        Leave(player);

        player.IsOnline = true;
        players.Add(player);
        if (session is not null)
        {
            (session.Player, player.Session) = (player, session);
            SendLoginData(player);
            player.BalanceChanged = currency =>
            {
                foreach (var watcher in AreasThatAre<IWatchesWallet>())
                    watcher.OnBalanceChanged(player, currency);
            };
            player.Earned = (currency, amount) =>
            {
                foreach (var watcher in AreasThatAre<IWatchesWallet>())
                    watcher.OnEarned(player, currency, amount);
            };
        }

        foreach (var area in areas)
            area.OnEntered(player);
    }

    /// <summary>Takes a character out of the game, if it is in it.</summary>
    public void Leave(Player player)
    {
        if (!players.Remove(player))
            return;

        player.Session?.Player = null;
        player.Session = null;
        player.BalanceChanged = null;
        player.Earned = null;
        player.IsOnline = false;
        for (var i = areas.Length - 1; i >= 0; i--)
            areas[i].OnLeft(player);
    }

    private void SendLoginData(Player player)
    {
        // The client reads all seven records without testing for them.
        var data = new LoginDataMsg
        {
            FighterProperty = new(),
            PlayerPropertyMsg = new(),
            PlayerExt = new(),
            VipMsg = new(),
            OtherDataMsg = new(),
            DailyDataMsg = new(),
            PlayerWealthExtMsg = new(),
        };
        foreach (var area in areas)
            area.FillLoginData(player, data);
        player.Send(new S_USER_REQUEST_DATA_NEW { LoginData = data });
    }
}
