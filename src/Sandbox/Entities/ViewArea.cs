using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>Decides who sees whom, and passes on what the seen do.</summary>
public sealed class ViewArea : SandboxArea, IWatchesMaps
{
    /// <summary>Things come into view at this distance in the open world. A copy map is seen whole.</summary>
    public const float Range = 40;

    /// <summary>They leave it a little farther off, so that nothing flickers at the edge.</summary>
    public const float LeavingRange = 46;

    private const float LookSeconds = 0.25f;
    private const int RestMilliseconds = 500;

    /// <summary>A move longer than this cannot have been walked.</summary>
    private const float JumpDistance = 15;

    private float sinceLook;

    /// <summary>A client says where a pet or summon stands. Whoever keeps it checks the owner, and tells the others.</summary>
    public event Action<Player, string, Vector2>? PartnerMoved;

    /// <summary>Sends a message about a fighter to the players who see it.</summary>
    public void Tell(MapInstance map, string fighterId, IMessage message)
    {
        foreach (var viewer in map.Players.Where(player => player.Sees(fighterId)))
            viewer.Send(message);
    }

    /// <summary>Has a fighter walk to a goal before those who see it.</summary>
    public void TellPath(MapInstance map, string fighterId, Vector2 goal) =>
        Tell(map, fighterId, PathTo(fighterId, goal));

    private static S_SYN_PATH PathTo(string fighterId, Vector2 goal) =>
        new() { FighterID = fighterId, Path = { Wire.ToWire(goal.X), Wire.ToWire(goal.Y) } };

    /// <summary>Shows something at once, with a message of its own, to the players in range and those who see it already.</summary>
    public void Introduce(MapInstance map, ISight sight, IMessage message)
    {
        foreach (var viewer in map.Players.Where(player => IsInView(player, map, sight)))
            viewer.Seen?.Add(sight.FighterId);
        Tell(map, sight.FighterId, message);
    }

    /// <summary>Counts a fighter as out of everybody's view without telling them.</summary>
    public void Forget(MapInstance map, string fighterId)
    {
        foreach (var viewer in map.Players)
            viewer.Seen?.Remove(fighterId);
    }

    /// <summary>Shows a player afresh to those who see it, after a change of its looks, guild or title.</summary>
    public void Refresh(Player player)
    {
        if (player.Map is { } map)
            Tell(map, player.FighterId, new S_SOME_BODY_ENTER_VIEW { PlayerMsg = Describe(player) });
    }

    /// <summary>A player as others see it.</summary>
    public PlayerDataMsg Describe(Player player)
    {
        var data = new PlayerDataMsg
        {
            FighterID = player.FighterId,
            PlayerID = player.Id,
            Name = player.Name,
            Level = player.Level,
            Career = player.Career,
            Gender = player.Gender,
            Race = player.Race,
            Hp = player.Hp,
            MaxHp = player.MaxHp,
            MoveSpeed = (int)player.Attributes[Stat.Speed],
            PosX = Wire.ToWire(player.PosX),
            PosY = Wire.ToWire(player.PosZ),
            Direction = player.Direction,
            MoveEndPosX = Wire.ToWire(player.Destination.X),
            MoveEndPosY = Wire.ToWire(player.Destination.Y),
            PlayerFacadeMsg = new PlayerFacadeMsg
            {
                Hair = player.Hair,
                Face = player.Face,
                Race = player.Race,
            },
        };
        foreach (var area in Server.AreasThatAre<IDescribesPlayer>())
            area.Describe(player, data);
        return data;
    }

    public void OnArrived(Player player, MapInstance map) => player.LastStep = player.Position;

    public void OnDeparted(Player player, MapInstance map)
    {
        player.Seen = null;
        Tell(map, player.FighterId, new S_SOME_BODY_LEAVE_VIEM { FighterID = player.FighterId });
        Forget(map, player.FighterId);
    }

    public void OnMoved(Player player, MapInstance map)
    {
        if (Vector2.Distance(player.LastStep, player.Position) > JumpDistance)
            Refresh(player);
        (player.LastStep, player.LastStepAt) = (player.Position, Now);
    }

    /// <summary>A report is passed on as a walk, whatever kind of move it names: the client always sends a walk.</summary>
    public void OnPathSent(Player player, MapInstance map, Vector2 point) => TellPath(map, player.FighterId, point);

    protected internal override void Start()
    {
        On<C_REQ_AROUND_DATA>((player, _) => ShowSurroundings(player));
        // A client that has seen no monster on its map asks again; it is shown all it should see, as on arrival.
        On<C_MAPOBJECT_INFO>(
            (player, request) =>
            {
                if (request.MapID == player.MapId)
                    ShowSurroundings(player);
            }
        );
        On<C_SYN_PARTNER_PATH>(
            (player, report) => ReportPartner(player, report.MapID, report.FighterID, [.. report.Path])
        );
        On<C_SYN_SUMMON_MONSTER_PATH>(
            (player, report) => ReportPartner(player, report.MapID, report.FighterID, [.. report.Path])
        );
    }

    protected internal override void Tick(float seconds)
    {
        sinceLook += seconds;
        if (sinceLook < LookSeconds)
            return;

        sinceLook = 0;
        foreach (var player in Server.Players)
        {
            ShowWhereStopped(player);
            Look(player, repeatKnown: false);
        }
    }

    private static bool IsInView(Player viewer, MapInstance map, ISight sight) =>
        !map.IsOpenWorld
        || Vector2.Distance(viewer.Position, sight.Position) <= (viewer.Sees(sight.FighterId) ? LeavingRange : Range);

    /// <summary>A client that stops does not always send a last path, so the others would leave it short of its place.</summary>
    private void ShowWhereStopped(Player player)
    {
        if (player.Map is not { } map || player.LastStepAt is not { } moved || Now - moved < RestMilliseconds)
            return;

        player.LastStepAt = null;
        if (player.Destination != player.Position)
            TellPath(map, player.FighterId, player.Destination = player.Position);
    }

    /// <summary>
    /// Like its owner, a follower walks only where the ground can be walked, and at its owner's side: a report that
    /// puts it out of his sight, or one from the map just left, does not move it.
    /// </summary>
    private void ReportPartner(Player player, int mapId, string fighterId, int[] path)
    {
        if (
            path is [var x, var y, ..]
            && player.Map is { } map
            && mapId == map.MapId
            && map.CanStand(Wire.ToWorld(x, y))
            && Vector2.Distance(Wire.ToWorld(x, y), player.Position) <= Range
        )
            PartnerMoved?.Invoke(player, fighterId, Wire.ToWorld(x, y));
    }

    /// <summary>The client may have dropped what it was sent while it loaded the map, so it is sent everything.</summary>
    private void ShowSurroundings(Player player)
    {
        player.Seen ??= [];
        Look(player, repeatKnown: true);
    }

    private void Look(Player viewer, bool repeatKnown)
    {
        if (viewer is not { Seen: { } before, Map: { } map })
            return;

        var sights = SightsOn(map)
            .Where(sight => sight.FighterId != viewer.FighterId && IsInView(viewer, map, sight))
            .ToList();
        HashSet<string> seen = [.. sights.Select(sight => sight.FighterId)];
        viewer.Seen = seen;
        // A loop against the new set, which a query would copy into a set of its own at every look.
        List<string>? gone = null;
        foreach (var fighterId in before)
        {
            if (!seen.Contains(fighterId))
                (gone ??= []).Add(fighterId);
        }

        if (gone is not null)
            viewer.Send(new S_REMOVE_AROUND_DATA { FighterID = { gone } });

        sights.RemoveAll(sight => !repeatKnown && before.Contains(sight.FighterId));
        if (sights.Count == 0)
            return;

        var batch = new S_SYN_AROUND_DATA { MapID = map.MapId };
        sights.ForEach(sight => sight.AddTo(batch));
        viewer.Send(batch);
        foreach (var sight in sights)
        {
            if (sight.Heading is { } goal)
                viewer.Send(PathTo(sight.FighterId, goal));
        }
    }

    private IEnumerable<ISight> SightsOn(MapInstance map) =>
        map
            .Players.Select(ISight (player) => new PlayerSight(player, this))
            .Concat(Server.AreasThatAre<ISuppliesSights>().SelectMany(area => area.SightsOn(map)));

    private sealed class PlayerSight(Player player, ViewArea view) : ISight
    {
        public string FighterId => player.FighterId;

        public Vector2 Position => player.Position;

        public void AddTo(S_SYN_AROUND_DATA batch) => batch.PlayerList.Add(view.Describe(player));
    }
}
