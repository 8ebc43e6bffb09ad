using System.Numerics;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>When a player killed on a dream map may rise at the safe point, in server milliseconds; 0 at once.</summary>
    [JsonIgnore]
    internal long SafeRevivalFrom { get; set; }
}

/// <summary>The death and the revival of players.</summary>
public sealed class DeathArea : SandboxArea, IResetsDaily
{
    public const int OnTheSpot = 1;
    public const int AtSafePoint = 2;
    public const int RevivalItem = 145010;
    public const int StillWaiting = 9131;
    public const int NoRisingOnTheSpot = 9132;

    /// <summary>
    /// The battles in which the client offers no rising where one fell: a tip counts down to the safe point (the
    /// cross-server floors and halls, the vessel grounds, the many-player fields), the fight ends with a side's fall
    /// (the magic floors, the one-on-one and three-on-three rings), or the next form takes over.
    /// </summary>
    private static readonly int[] BattlesWithoutRisingOnTheSpot = [3, 21, 22, 23, 30, 31, 37, 39, 40];

    /// <summary>The kinds of copy map in which a fall ends the fight, or puts the character out of the map.</summary>
    private static readonly int[] CopiesWithoutRisingOnTheSpot = [17, 18, 28, 50, 77];

    private const int DeathCountKey = 294;
    private const int DreamMapsKey = 320;
    private const int DreamWaitsKey = 368;

    /// <summary>The client counts the wait in whole server seconds from its own news of the death.</summary>
    private const int WaitLeeway = 1000;

    public void Kill(Player player, IFighter? killer)
    {
        player.Hp = 0;
        player.Destination = player.Position;
        BuffArea.RemoveAll(player);
        // A monster standing in for a player in an arena fight kills under that player's name, not its placement's.
        var standIn = (killer as Monster)?.Stands?.Facade;
        var death = new S_PLAYER_DEAD
        {
            FigherID = player.FighterId,
            KillerFighterID = killer?.FighterId ?? "",
            AtkName = (killer as Player)?.Name ?? standIn?.Name ?? "",
            SceneMonsterID = standIn is null ? (killer as Monster)?.Placement.SCENE_MONSTER_ID ?? 0 : 0,
        };
        CombatArea.Tell(death, player);
        // The count is the dream maps': it lengthens their wait and their guide shows it, so a fall elsewhere (a
        // tower, a ring) leaves it as it was.
        var onDreamMap = IsDreamMap(player.Map);
        if (onDreamMap)
            player.SendProperty(DeathCountKey, ++player.DeathsToday);
        player.SafeRevivalFrom = killer is Player && onDreamMap ? Now + DreamWait(player.DeathsToday) : 0;
        Area<CombatArea>().Watchers.ForEach(watcher => watcher.OnPlayerDied(player, killer));
    }

    /// <summary>Brings a player back to life in full health, at no cost.</summary>
    public void Revive(Player player, Vector2 position, int type = AtSafePoint, bool mustLeaveMap = false)
    {
        player.Hp = player.MaxHp;
        var (x, y) = (Wire.ToWire(position.X), Wire.ToWire(position.Y));
        player.Send(
            new S_PLAYER_REVIVAL
            {
                PosX = x,
                PosY = y,
                RevivalType = type,
                RevivalTimes = player.Daily.RevivalTimes,
                Flag = mustLeaveMap ? 1 : 0,
            }
        );

        if (player.Map is { } map)
        {
            var news = new S_SOMEBODY_REVIVAL
            {
                FigherID = player.FighterId,
                PosX = x,
                PosY = y,
            };
            Area<ViewArea>().Tell(map, player.FighterId, news);
            player.Destination = player.LastStep = position;
            Area<MapArea>().Walk(player, position, player.Direction);
        }

        Area<CombatArea>().Watchers.ForEach(watcher => watcher.OnPlayerRevived(player));
    }

    /// <summary>The day's deaths on dream maps start again from none, and the client's count with them.</summary>
    public void OnNewDay(Player player)
    {
        player.DeathsToday = 0;
        player.SendProperty(DeathCountKey, 0);
    }

    /// <summary>A client that comes in counts on from the day's deaths on dream maps so far.</summary>
    protected internal override void OnEntered(Player player) =>
        player.SendProperty(DeathCountKey, player.DeathsToday, atLogin: true);

    protected internal override void Start() => On<C_PLAYER_REVIVAL>(AnswerRevival);

    private void AnswerRevival(Player player, C_PLAYER_REVIVAL request)
    {
        // The death pad's countdown and its timer may both ask.
        if (player.IsAlive)
            return;

        if (request.RevivalType == OnTheSpot)
        {
            Refusal.Unless(MayRiseOnTheSpot(player), NoRisingOnTheSpot);
            PayForRevival(player);
            Revive(player, player.Position, OnTheSpot);
        }
        else
        {
            // Killed by a player on a dream map, one waits out the growing time before rising at the safe point.
            Refusal.Unless(Now >= player.SafeRevivalFrom - WaitLeeway, StillWaiting);
            Revive(player, player.Map?.Spawn ?? player.Position);
        }
    }

    /// <summary>
    /// Where the death pad offers rising on the spot: not where the fall ends the fight or a tip counts down, as in the
    /// fairyland, whose battle type the Beili copy shares with its death pad.
    /// </summary>
    private bool MayRiseOnTheSpot(Player player) =>
        player.Map is not { } map
        || !(
            BattlesWithoutRisingOnTheSpot.Contains(map.BattleType)
            || CopiesWithoutRisingOnTheSpot.Contains(map.CopyRun?.Row.TYPE ?? 0)
            || TransfigurationArea.IsOnhook(player)
            || Area<FlyUpArea>().IsFairyland(map)
        );

    private bool IsDreamMap(MapInstance? map) =>
        map is not null && Server.Tables.ConstantExt(DreamMapsKey).Split(',').Contains($"{map.MapId}");

    /// <summary>The wait of the day's death of that number, in milliseconds; the last listed holds from there on.</summary>
    private long DreamWait(int death)
    {
        var waits = Server
            .Tables.ConstantExt(DreamWaitsKey)
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split(','))
            .Where(pair => pair.Length >= 2)
            .Select(pair => (Death: int.Parse(pair[0]), Seconds: int.Parse(pair[1])))
            .OrderBy(pair => pair.Death)
            .ToList();
        var wait = waits.LastOrDefault(pair => pair.Death <= death);
        return (wait.Death > 0 ? wait.Seconds : waits.FirstOrDefault().Seconds) * 1000L;
    }

    private void PayForRevival(Player player)
    {
        var free = Server.AreasThatAre<IGrantsRevivals>().Sum(area => area.FreeRevivals(player));
        if (player.Daily.RevivalTimes < free)
            player.Daily.RevivalTimes++;
        else
            Server.Items.Take(player, RevivalItem);
    }
}
