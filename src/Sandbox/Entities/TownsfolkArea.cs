using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Sandbox;

public sealed partial record SandboxOptions
{
    public const int DefaultSimulatedPlayers = 6;

    /// <summary>How many players without a client stroll about the village.</summary>
    public int SimulatedPlayers { get; init; } = DefaultSimulatedPlayers;
}

/// <summary>The simulated players, who keep the village from being empty and give the social features somebody to meet.</summary>
public sealed class TownsfolkArea : SandboxArea
{
    /// <summary>Their ids are the same at every start, so that saved friend lists still find them.</summary>
    private const long FirstId = 900_001;

    private const float SpotRadius = 4;
    private const int ShortestPause = 3000;
    private const int LongestPause = 14000;

    private static readonly string[] Names =
    [
        "Brannoc",
        "Isolde",
        "Corwin",
        "Maren",
        "Tobias",
        "Elowen",
        "Fenwick",
        "Sable",
    ];
    private static readonly string[] Haunts =
    [
        "plaza",
        "plaza",
        "spawn",
        "merchant",
        "grocer",
        "smith",
        "innkeeper",
        "elder",
        "stable",
    ];

    private readonly List<Stroller> strollers = [];

    public IEnumerable<Player> Players => strollers.Select(stroller => stroller.Player);

    /// <summary>The id of the simulated player of that place in the village's order, whether he has come in yet or not.</summary>
    public static long IdOf(int index) => FirstId + index;

    /// <summary>Whether the character is one of the simulated players, whom the server plays.</summary>
    public bool Plays(Player player) => strollers.Exists(stroller => stroller.Player == player);

    /// <summary>Brings one more simulated player into the village.</summary>
    public Player Add()
    {
        var index = strollers.Count;
        var gender = index % 2;
        var player = new Player
        {
            Id = FirstId + index,
            Name = Names[index % Names.Length] + (index < Names.Length ? "" : $" {index / Names.Length + 1}"),
            Gender = gender,
            Career = (index + index / 4) % 4 + 1,
            Race = index % 3 == 2 ? 2 : 1,
            Level = 12 + index * 7 % 40,
            PetTowerStage = 4 + index * 7 % 19,
            CreateTime = (int)(Now / 1000),
        };
        Server.Equip(player);
        player.Position = NextHaunt(Area<MapArea>().Shared(MapArea.StartMapId));
        Server.Enter(player, null);
        strollers.Add(new Stroller(player) { PausesUntil = Now + Dice.Next(LongestPause) });
        return player;
    }

    /// <summary>They come in on the first tick, when every area has started.</summary>
    protected internal override void Tick(float seconds)
    {
        while (strollers.Count < Server.Options.SimulatedPlayers)
            Add();

        foreach (var stroller in strollers)
        {
            if (stroller.Player is { Hp: > 0, Team: null, Map: { MapId: MapArea.StartMapId } village })
                Stroll(stroller, village, seconds);
        }
    }

    private Vector2 NextHaunt(MapInstance village) =>
        village.Settle(Walk.PointNear(village.Spot(Haunts[Dice.Next(Haunts.Length)]), SpotRadius, Dice));

    private void Stroll(Stroller stroller, MapInstance village, float seconds)
    {
        var (player, walk) = (stroller.Player, stroller.Walk);
        if (walk.Position != player.Position)
            walk.Place(player.Position);

        if (walk.IsUnderWay)
        {
            walk.Advance((int)player.Attributes[Stat.Speed] / Wire.Scale * seconds);
            var step = walk.Position - player.Position;
            Area<MapArea>().Walk(player, walk.Position, (int)Rotations.YawOf(new Vector3(step.X, 0, step.Y)));
            if (!walk.IsUnderWay)
                stroller.PausesUntil = Now + Dice.Next(ShortestPause, LongestPause);
        }
        else if (Now >= stroller.PausesUntil && NextHaunt(village) is var goal && walk.Start(village.Grid, goal))
        {
            player.Destination = goal;
            Area<ViewArea>().TellPath(village, player.FighterId, goal);
        }
    }

    private sealed record Stroller(Player Player)
    {
        public Walk Walk { get; } = new();

        public long PausesUntil { get; set; }
    }
}
