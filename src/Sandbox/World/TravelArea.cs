using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>Why a journey is turned down.</summary>
public static class TravelRefusals
{
    public const int NoSuchPlace = 1601;
    public const int LevelTooLow = 1602;
    public const int InCopyMap = 1603;
    public const int NoSuchLine = 1604;
    public const int PlayerIsAway = 1605;
    public const int NotPaid = 1607;
    public const int InCrossServer = 1608;
    public const int NotOnYourMap = 1609;
}

public sealed partial class Player
{
    /// <summary>The open-world maps the player has stood on.</summary>
    public HashSet<int> MapsBeenOn { get; set; } = [];
}

/// <summary>Portals, teleports and changes of line.</summary>
public sealed class TravelArea : SandboxArea, IWatchesMaps
{
    /// <summary>How near its portal a player counts as having stepped through it, in metres.</summary>
    private const float PortalReach = 4;

    private const int ByFlyShoes = 1;

    /// <summary>The battle of the clan field, the one cross-server map whose players may still be transferred.</summary>
    private const int ClanFieldBattle = 38;

    private readonly Dictionary<int, Action<Player, C_MAP_TRANSFER>> transfers = [];

    /// <summary>Raised before a flight by fly shoes. A listener takes the fare, or throws a <see cref="Refusal"/>.</summary>
    public event Action<Player>? Flying;

    /// <summary>The NPCs that a feature takes its players to for nothing, such as the start of an escort.</summary>
    private readonly List<Func<Player, int, bool>> freeNpcs = [];

    private enum Transfer
    {
        ToNpc = 0,
        ToMap = 1,
        WithinCopyMap = 5,
        OutOfTrouble = 6,
        ToMonster = 7,
        ToLeader = 11,
        WithinMap = 12,
        ToBossMap = 13,
    }

    private MapArea Maps => Area<MapArea>();

    /// <summary>Answers a further kind of transfer, or replaces the answer to one.</summary>
    public void OnTransfer(int type, Action<Player, C_MAP_TRANSFER> answer) => transfers[type] = answer;

    /// <summary>Lets a player go to an NPC without fly shoes where the feature's rule says so.</summary>
    public void FreeToNpc(Func<Player, int, bool> rule) => freeNpcs.Add(rule);

    /// <summary>Takes a player to an open-world map that its level allows.</summary>
    public void Travel(Player player, int mapId, Vector2? position = null) =>
        Maps.Move(player, Admit(player, mapId), position);

    protected internal override void Start()
    {
        On<C_CHANGE_MAP>(StepThroughPortal);
        On<C_MAP_TRANSFER>(Teleport);
        On<C_CHANGE_LINE>(ChangeLine);
        On<C_GET_MAP_LINE_INFO>(ListLines);
    }

    private MapInstance Admit(Player player, int mapId)
    {
        var row = Maps.OpenWorldRow(mapId);
        Refusal.Unless(row is not null, TravelRefusals.NoSuchPlace);
        Refusal.Unless(player.Level >= row.LEVEL, TravelRefusals.LevelTooLow);
        return Maps.Shared(mapId, mapId == player.MapId ? player.Line : 1);
    }

    public void OnArrived(Player player, MapInstance map)
    {
        if (map.IsOpenWorld)
            player.MapsBeenOn.Add(map.MapId);
    }

    /// <summary>
    /// A change of map goes through a portal of the map the player stands at. Away from one, the world map sends the
    /// player on a guided first journey, so only a map he has never stood on is reached that way: else the change
    /// would be a free flight to any map.
    /// </summary>
    private void StepThroughPortal(Player player, C_CHANGE_MAP request)
    {
        // The client repeats its request for as long as it stands on the portal.
        if (request.MapID == player.MapId)
            return;

        var portal = Server.Tables.map_entry.list.Find(entry =>
            entry.MAP_ID == player.MapId
            && entry.TO_MAP_ID == request.MapID
            && Vector2.Distance(Wire.ToWorld(entry.MAP_POS_X, entry.MAP_POS_Y), player.Position) < PortalReach
        );
        Refusal.Unless(portal is not null || !player.MapsBeenOn.Contains(request.MapID), TravelRefusals.NoSuchPlace);
        Travel(player, request.MapID, portal is null ? null : Wire.ToWorld(portal.TO_MAP_POS_X, portal.TO_MAP_POS_Y));
    }

    private void Teleport(Player player, C_MAP_TRANSFER request)
    {
        Refusal.Unless(player.Map is not null, TravelRefusals.NoSuchPlace);
        Refusal.Unless(
            !player.InCrossServerMap || player.Map.BattleType == ClanFieldBattle,
            TravelRefusals.InCrossServer
        );
        if (transfers.TryGetValue(request.Type, out var answer))
            answer(player, request);
        else if ((Transfer)request.Type is Transfer.WithinCopyMap)
            Maps.Drag(player, InnerPortalExit(player, request));
        else if ((Transfer)request.Type is Transfer.WithinMap)
            Maps.Move(player, player.Map, InnerPortalExit(player, request));
        else if ((Transfer)request.Type is Transfer.OutOfTrouble)
            Maps.Drag(player, player.Position);
        else
            TeleportAcrossWorld(player, request);

        player.Send(
            new S_MAP_TRANSFER
            {
                ObjID = request.ObjID,
                Type = request.Type,
                TransferType = request.TransferType,
            }
        );
    }

    /// <summary>
    /// Where a portal to another point of the same map leads. The point the client names is only taken from a
    /// portal of the map that the player stands at, or any point would be a step away.
    /// </summary>
    private Vector2 InnerPortalExit(Player player, C_MAP_TRANSFER request)
    {
        var portal = Server.Tables.map_entry.list.Find(entry =>
            entry.MAP_ID == player.MapId
            && entry.TO_MAP_ID == player.MapId
            && (entry.TO_MAP_POS_X, entry.TO_MAP_POS_Y) == (request.Posx, request.Posy)
            && Vector2.Distance(Wire.ToWorld(entry.MAP_POS_X, entry.MAP_POS_Y), player.Position) < PortalReach
        );
        Refusal.Unless(portal is not null, TravelRefusals.NoSuchPlace);
        return Wire.ToWorld(portal.TO_MAP_POS_X, portal.TO_MAP_POS_Y);
    }

    private void TeleportAcrossWorld(Player player, C_MAP_TRANSFER request)
    {
        var (mapId, position) = DestinationOf(player, request);
        Refusal.Unless(player.Map!.IsOpenWorld || (Transfer)request.Type == Transfer.ToMap, TravelRefusals.InCopyMap);
        var map = Admit(player, mapId);
        if ((Transfer)request.Type == Transfer.ToLeader)
        {
            map = player.Team!.Leader.Map!;
            // The follower asks at each place of the leader that reaches him before his entry: one who is on the
            // leader's map already has crossed, and entering him again would load the map a second time.
            if (player.Map == map)
                return;
        }
        if (request.TransferType == ByFlyShoes)
            Flying?.Invoke(player);
        else
            Refusal.Unless(IsFree(player, request), TravelRefusals.NotPaid);
        Maps.Move(player, map, position);
    }

    /// <summary>
    /// A map, a boss's map and the team leader are reached for nothing; a jump straight to an NPC or a monster takes
    /// fly shoes, but for the NPCs a feature leads its players to itself.
    /// </summary>
    private bool IsFree(Player player, C_MAP_TRANSFER request) =>
        (Transfer)request.Type switch
        {
            Transfer.ToNpc => freeNpcs.Exists(rule => rule(player, request.ObjID)),
            Transfer.ToMonster => false,
            _ => true,
        };

    /// <summary>A follower goes to where the server has its leader, on the leader's line, and nowhere else.</summary>
    private static Vector2 LeaderPlace(Player player, C_MAP_TRANSFER request)
    {
        var leader = player.Team?.Leader;
        Refusal.Unless(
            leader is { Map.IsOpenWorld: true } && leader != player && leader.MapId == request.ObjID,
            TravelRefusals.PlayerIsAway
        );
        return leader.Position;
    }

    private (int MapId, Vector2? Position) DestinationOf(Player player, C_MAP_TRANSFER request) =>
        (Transfer)request.Type switch
        {
            Transfer.ToMap or Transfer.ToBossMap => (request.ObjID, null),
            Transfer.ToLeader => (request.ObjID, LeaderPlace(player, request)),
            Transfer.ToNpc when Server.Tables.npc.dict.TryGetValue(request.ObjID, out var npc) => (
                npc.MAP_ID,
                npc.TRANSFERPOSX == 0
                    ? Wire.ToWorld(npc.POS_X, npc.POS_Y)
                    : Wire.ToWorld(npc.TRANSFERPOSX, npc.TRANSFERPOSY)
            ),
            Transfer.ToMonster when Server.Tables.scene_monster.dict.TryGetValue(request.ObjID, out var monster) => (
                monster.SCENE_ID,
                monster.POS.Split(',', ';') is [var x, var y, ..] ? Wire.ToWorld(int.Parse(x), int.Parse(y)) : null
            ),
            _ => throw new Refusal(TravelRefusals.NoSuchPlace),
        };

    private void ChangeLine(Player player, C_CHANGE_LINE request)
    {
        Refusal.Unless(player.Map is { IsOpenWorld: true }, TravelRefusals.InCopyMap);
        Refusal.Unless(request.Line is >= 1 and <= MapArea.LinesPerMap, TravelRefusals.NoSuchLine);
        Maps.Move(player, Maps.Shared(player.MapId, request.Line), player.Position);
    }

    private void ListLines(Player player, C_GET_MAP_LINE_INFO request)
    {
        var answer = new S_GET_MAP_LINE_INFO { MapID = request.MapID };
        var lines = Maps.OpenWorldRow(request.MapID) is null ? 1 : MapArea.LinesPerMap;
        foreach (var line in Enumerable.Range(1, lines))
        {
            var crowd = Maps
                .Maps.Where(map => map.MapId == request.MapID && map.Line == line)
                .Sum(map => map.Players.Count);
            answer.LineInfo.Add(new IntIntMapMsg { Key = line, Value = crowd });
        }

        player.Send(answer);
    }
}
