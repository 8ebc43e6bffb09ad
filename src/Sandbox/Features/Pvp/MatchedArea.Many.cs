using System.Globalization;
using System.Numerics;

namespace Lanternfall.Sandbox;

// The matched battles of many: the ghost tower, nine against nine over the other camp's three towers (constant-ext
// 510), where three of the nine foes stand guard and the round is won by felling the towers or by points when the
// clock ends it; and the hero duel, the player against three heroes of other lands. A felled fighter gives 20 points
// and a tower 50, and the hero duel's champion, who steps in two minutes before its end, 100; the clock gives the
// round to the camp with more points. The round's points are the fighter's battle score and add to his season's. A hero duel gives the
// end reward of a win or of a loss.
public sealed partial class MatchedArea
{
    public const int TransThrees = 260;
    public const int Ghosts = 330;
    public const int HeroPk = 331;
    public const int GhostActivity = 328;
    public const int HeroActivity = 329;
    public const int GhostBattle = 39;
    public const int HeroBattle = 40;
    public const int GhostBoxes = 1401;
    public const int HeroBoxes = 1404;
    public const int GhostRoundPlaces = 1403;
    public const int KillPoints = 20;
    public const int TowerPoints = 50;

    private const int TowersConstant = 510;

    /// <summary>How far apart the other camp's towers stand, north to south.</summary>
    private const float TowerSpacing = 8;

    private const int GhostGuards = 3;
    private const int TowerFallenState = 1;
    private const int ChampionSeconds = 120;
    private const int ChampionPoints = 100;
    private const double ChampionStrength = 0.6;
    private const int HeroWinReward = 1410068;
    private const int HeroLossReward = 1410069;

    private static bool IsScored(int type) => type is Ghosts or HeroPk;

    /// <summary>The robot team-mates and foes of a lone player, and the foes' share of his strength.</summary>
    private static (int Mates, int Foes, double Strength) Sizes(int type) =>
        type switch
        {
            OneOnOne => (0, 1, 0.7),
            Ghosts => (8, 9, 0.3),
            HeroPk => (0, 3, 0.35),
            _ => (2, 3, 0.7),
        };

    private static int BattleOf(int type) =>
        type switch
        {
            OneOnOne => OneOnOneBattle,
            Ghosts => GhostBattle,
            HeroPk => HeroBattle,
            TransThrees => TransThreesBattle,
            _ => ThreesBattle,
        };

    /// <summary>The ghost tower's ring opens with the three towers of the other camp standing.</summary>
    private void OpenRing(Match match)
    {
        if (match.Type != Ghosts || match.Ring is not { } ring)
            return;
        var ids = InventoryArea.Numbers(Server.Tables.ConstantExt(TowersConstant)).FirstOrDefault() ?? [];
        var east = ring.Spot("east");
        for (var i = 0; i < ids.Count; i++)
        {
            var place = east + new Vector2(6, (i - 1) * TowerSpacing);
            var tower = Area<MonsterArea>().Spawn(ring, ids[i], place);
            tower.Revives = false;
            tower.DeathState = TowerFallenState;
            match.Towers.Add(tower);
        }
    }

    /// <summary>Only the guards of the ghost tower step into its ring; all of the hero duel's foes do.</summary>
    private static IEnumerable<RobotFighter> Stepping(Match match, List<RobotFighter> robots) =>
        match.Type == Ghosts ? robots.Take(GhostGuards) : robots;

    /// <summary>
    /// Where the robot steps into the ring from its side's spot: the ghost tower's guards each from before his own
    /// tower, and the hero duel's three heroes as far apart, so that they do not close in on their foe in one another;
    /// the others in a file behind the spot.
    /// </summary>
    private static Vector2 SteppingPlace(Match match, int index) =>
        match.Type switch
        {
            Ghosts => new Vector2(0, (index - 1) * TowerSpacing),
            HeroPk when match.Ring is { } ring => AroundTheWest(ring, index),
            _ => new Vector2(0, index * 2f),
        };

    /// <summary>
    /// The hero duel's heroes come at the player from three sides a sixth of a turn apart, so that they close in
    /// around him rather than side by side, their names one above another: the offset from the east spot.
    /// </summary>
    private static Vector2 AroundTheWest(MapInstance ring, int index)
    {
        var (west, east) = (ring.Spot("west"), ring.Spot("east"));
        var angle = (index - 1) * MathF.PI / 3;
        return west + Vector2.Distance(west, east) * new Vector2(MathF.Cos(angle), MathF.Sin(angle)) - east;
    }

    /// <summary>
    /// The clock ends a round: in the modes of many the robots' points are counted first, so that it goes to the side
    /// that scored more, robots and players alike.
    /// </summary>
    private void EndByClock(Match match)
    {
        ScoreRobots(match);
        End(match, winnerSide: ByClock(match));
    }

    /// <summary>
    /// The side the clock gives a round to: in the modes of many the one with more points, else the one with more
    /// health left.
    /// </summary>
    private static int ByClock(Match match)
    {
        if (!IsScored(match.Type))
            return match.HealthShare(1) >= match.HealthShare(2) ? 1 : 2;
        int Total(int side) =>
            match.Sides.GetValueOrDefault(side, []).Sum(player => match.ScoreOf(player.Id))
            + match.Robots.GetValueOrDefault(side, []).Sum(robot => match.ScoreOf(robot.Id));
        return Total(1) >= Total(2) ? 1 : 2;
    }

    /// <summary>Two minutes before a hero duel's end the field's champion steps in, worth many points.</summary>
    private void CallChampion(Match match)
    {
        if (match.Type != HeroPk || match.Champion is not null || Seconds < match.EndsAt - ChampionSeconds)
            return;
        if (match.Ring is not { } ring || match.Sides[1].FirstOrDefault() is not { } player)
            return;
        var champion = Robot(player, HeroPk, ChampionStrength);
        match.Champion = champion;
        match.Robots[2].Add(champion);
        StandFor(champion, ring, ring.Spawn);
        MonsterFightArea.Provoke(champion.StandIn!, player);
    }

    private Match? TowerMatch(Monster monster) =>
        matches.Find(match => !match.IsOver && match.Towers.Contains(monster));

    private static void TowerStruck(Match match, Monster tower)
    {
        var health = new S_SYN_PVP_FIGHTER_HP
        {
            PlayerID = tower.Placement.SCENE_MONSTER_ID,
            Hp = Math.Max(0, tower.Hp),
            Type = 2,
        };
        foreach (var player in match.AllPlayers())
            player.Send(health);
    }

    /// <summary>A fallen tower gives its feller points; the last one wins the round for his camp.</summary>
    private void TowerFallen(Match match, Kill kill)
    {
        TowerStruck(match, kill.Monster);
        Score(match, kill.Killer, TowerPoints);
        if (match.Towers.All(tower => !tower.IsAlive))
            End(match, winnerSide: match.SideOf(kill.Killer));
    }

    /// <summary>The points of felling a fighter of the match: the champion's are many.</summary>
    private static int KillPointsOf(Match match, Monster felled) =>
        match.Champion?.StandIn == felled ? ChampionPoints : KillPoints;

    private static void Score(Match match, Player scorer, int points)
    {
        if (!IsScored(match.Type) || !match.Players.Contains(scorer))
            return;
        match.Scores[scorer.Id] = match.ScoreOf(scorer.Id) + points;
        var sync = new S_SYN_PVP_FIGHTER_HP
        {
            PlayerID = scorer.Id,
            Hp = match.Scores[scorer.Id],
            Type = 1,
        };
        foreach (var player in match.AllPlayers())
            player.Send(sync);
    }

    /// <summary>
    /// The robots' points of a round of many, counted once at its end: a felled one's share of the fighting, the
    /// others' by chance.
    /// </summary>
    private void ScoreRobots(Match match)
    {
        if (!IsScored(match.Type) || match.RobotsScored)
            return;
        match.RobotsScored = true;
        foreach (var robot in match.AllRobots())
        {
            match.Scores[robot.Id] = robot.StandIn is { IsAlive: false }
                ? Dice.Next(0, KillPoints)
                : Dice.Next(0, 3 * KillPoints);
            var sync = new S_SYN_PVP_FIGHTER_HP
            {
                PlayerID = robot.Id,
                Hp = match.Scores[robot.Id],
                Type = 1,
            };
            foreach (var player in match.AllPlayers())
                player.Send(sync);
        }
    }

    private void GiveHeroReward(Player player, bool won)
    {
        if (RewardRow(won ? HeroWinReward : HeroLossReward) is { } row)
            Items.Give(player, row.REWARD);
    }

    /// <summary>
    /// The ghost tower's places of the round: the player's place in his camp by the round's points, as the end pad
    /// shows it, gives the reward row of that place.
    /// </summary>
    private void GiveRoundPlaceReward(Match match, Player player)
    {
        var side = match.SideOf(player);
        var score = match.ScoreOf(player.Id);
        var place =
            1
            + match.Sides[side].Count(mate => match.ScoreOf(mate.Id) > score)
            + match.Robots.GetValueOrDefault(side, []).Count(robot => match.ScoreOf(robot.Id) > score);
        var rows = Server.Tables.common_reward.list.Where(row => row.REWARD_TYPE == GhostRoundPlaces).ToList();
        if (place <= rows.Count)
            Items.Give(player, rows[place - 1].REWARD);
    }

    /// <summary>The hero of the field: the character with the most hero duel points.</summary>
    private S_GET_YXJD_OWNER HeroOwner()
    {
        var hero = Server
            .Accounts.Characters.Where(c => c.PvpPoints.GetValueOrDefault(HeroPk) > 0)
            .OrderByDescending(c => c.PvpPoints[HeroPk])
            .ThenBy(c => c.Id)
            .FirstOrDefault();
        if (hero is null)
            return new S_GET_YXJD_OWNER();
        return new S_GET_YXJD_OWNER
        {
            PlayerID = hero.Id,
            Name = hero.Name,
            Sex = hero.Gender,
            Carr = hero.Career,
            ZzCarr = hero.TransferCareer,
            Level = hero.Level,
            FacadeInfo = Area<ViewArea>().Describe(hero).PlayerFacadeMsg ?? new PlayerFacadeMsg(),
        };
    }
}
