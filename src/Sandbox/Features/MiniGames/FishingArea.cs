using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The catches claimed today; the daily reset empties it.</summary>
    public int FishedToday { get; set; }
}

/// <summary>
/// Fishing at the spots of a map: the rod put on and taken off, a turn to the water, a cast, and the catch once the
/// line has been out for its time. The server acts for the signed-in character only, keeps the time of each cast and
/// refuses a claim that comes early or without a cast; each catch takes one bait and gives the rewards of the kind
/// caught some times over, now and then a rare kind. Those in view see the rod and the cast.
/// </summary>
public sealed class FishingArea : SandboxArea, IResetsDaily
{
    public const int PutOn = -2;
    public const int TakeOff = -3;
    public const int GoToArea = -4;
    public const int Cast = 5001;

    /// <summary>How long the line is out before a catch may be claimed, as the client's bar fills.</summary>
    public const long LineMilliseconds = 5684;

    /// <summary>
    /// How much sooner than <see cref="LineMilliseconds"/> a claim may come by the server's clock, which moves on in
    /// ticks and so may read a tick late at the cast and a tick early at the claim of a bar that the client ran in full.
    /// </summary>
    public const long ClockSlackMilliseconds = 250;

    private const int RewardRequest = 1;
    private const int ActionRequest = 2;
    private const int TurnsConstant = 180;
    private const int FishedProperty = 431;
    private const float TableUnits = 25;

    /// <summary>How far from a spot's centre a character may stand and still fish there, in metres.</summary>
    private const float Reach = 6;

    /// <summary>What each character in the game is doing at the water: the rod out, and the cast waiting for its catch.</summary>
    private readonly Dictionary<long, (bool RodOut, int Trigger, long CastAt)> anglers = [];

    protected internal override void Start() => On<C_DO_FISHING>(Fish);

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(FishedProperty, player.FishedToday, atLogin: true);

    protected internal override void OnLeft(Player player) => anglers.Remove(player.Id);

    public void OnNewDay(Player player)
    {
        player.FishedToday = 0;
        if (player.IsOnline)
            player.SendProperty(FishedProperty, 0);
    }

    private void Fish(Player player, C_DO_FISHING request)
    {
        switch (request.Type)
        {
            case ActionRequest:
                Act(player, request);
                break;
            case RewardRequest:
                Claim(player, request.Id);
                break;
            default:
                throw new Refusal(MiniGameRefusals.BadAction);
        }
    }

    /// <summary>The fishing spot of the character's map with that trigger, if the character stands by it.</summary>
    private Config_fishing_area? SpotNear(Player player, int trigger)
    {
        var spot = Server.Tables.fishing_area.list.Find(row =>
            row.seceneid == player.MapId && row.triggerid == trigger
        );
        if (spot is null)
            return null;
        var centre = new Vector2(spot.xaxis / TableUnits, spot.zaxis / TableUnits);
        return Vector2.Distance(centre, player.Position) <= Reach + Math.Max(spot.length, spot.width) ? spot : null;
    }

    private void Act(Player player, C_DO_FISHING request)
    {
        var state = anglers.GetValueOrDefault(player.Id);
        switch (request.Action)
        {
            case PutOn:
                Refusal.Unless(
                    Server.Tables.fishing_area.list.Exists(row => SpotNear(player, row.triggerid) == row),
                    MiniGameRefusals.NoFishingSpot
                );
                anglers[player.Id] = state with { RodOut = true };
                break;
            case TakeOff:
                anglers.Remove(player.Id);
                break;
            case GoToArea:
                Refusal.Unless(SpotNear(player, request.TriggeID) is not null, MiniGameRefusals.NoFishingSpot);
                anglers[player.Id] = state with { Trigger = request.TriggeID };
                break;
            case Cast:
                Refusal.Unless(state.RodOut, MiniGameRefusals.NoRod);
                Refusal.Unless(SpotNear(player, request.TriggeID) is not null, MiniGameRefusals.NoFishingSpot);
                Refusal.Unless(player.FishedToday < Turns, MiniGameRefusals.NoTurnsLeft);
                Refusal.Unless(state.CastAt == 0, MiniGameRefusals.LineOut);
                anglers[player.Id] = (true, request.TriggeID, Now);
                break;
            default:
                throw new Refusal(MiniGameRefusals.BadAction);
        }

        // Whatever fighter the request names, the server tells of the signed-in character.
        var shown = new S_DO_FISHING
        {
            Type = ActionRequest,
            Action = request.Action,
            FighterID = player.FighterId,
            TriggeID = request.Action is GoToArea or Cast ? request.TriggeID : 0,
        };
        player.Send(shown);
        if (player.Map is { } map)
            Area<ViewArea>().Tell(map, player.FighterId, shown);
    }

    private int Turns => Server.Tables.Constant(TurnsConstant);

    /// <summary>The catch of a cast whose line has been out long enough, for one of the bait at that place of the list.</summary>
    private void Claim(Player player, int baitPlace)
    {
        var state = anglers.GetValueOrDefault(player.Id);
        Refusal.Unless(state.CastAt != 0, MiniGameRefusals.NoCast);
        Refusal.Unless(Now - state.CastAt >= LineMilliseconds - ClockSlackMilliseconds, MiniGameRefusals.TooEarly);
        // The catch comes to the bank it was cast from: a character who walked or travelled off without taking the rod
        // off (the client does that as it leaves the water) has left his line behind.
        var atTheSpot = SpotNear(player, state.Trigger) is not null;
        // The line comes in with the claim, caught or not: a claim refused for its bait or the bag's room leaves the
        // character free to cast again instead of waiting on a line that no later claim will bring in.
        anglers[player.Id] = state with
        {
            CastAt = 0,
        };
        Refusal.Unless(atTheSpot, MiniGameRefusals.NoFishingSpot);
        var row = Server.Tables.fishing.list.Find(candidate => candidate.ID == baitPlace);
        var baits = InventoryArea
            .Numbers(Server.Tables.general.dict["fishingbaititem"].VALUE)
            .SelectMany(ids => ids)
            .ToList();
        Refusal.Unless(row is not null && baitPlace >= 1 && baitPlace <= baits.Count, MiniGameRefusals.NoSuchBait);

        var (caught, multiple) = RollCatch(row!);
        var goods = Server.Items.Rewards(player, caught.AWD_ITEM, multiple);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Take(player, $"{baits[baitPlace - 1]},1");
        Server.Items.Give(player, goods);
        player.FishedToday++;
        player.SendProperty(FishedProperty, player.FishedToday);
        // The answer names the kind caught, whose rewards times the multiple the client shows.
        player.Send(
            new S_DO_FISHING
            {
                Type = RewardRequest,
                Id = caught.ID,
                FighterID = player.FighterId,
                Multiple = multiple,
            }
        );
    }

    /// <summary>
    /// The kind caught with a bait and its multiple, drawn by weight from the "multiple,weight;…" of every kind that the
    /// bait's cost takes: its common catch and its rare ones. The bait's own row with a multiple of 1 without any.
    /// </summary>
    private (Config_fishing Kind, int Multiple) RollCatch(Config_fishing bait)
    {
        var choices = Server
            .Tables.fishing.list.Where(kind => kind.ID == bait.ID || kind.COST_ITEM == bait.COST_ITEM)
            .SelectMany(kind =>
                InventoryArea
                    .Numbers(kind.DOUBLE_TIME_MU)
                    .Where(entry => entry is [_, > 0])
                    .Select(entry => (Kind: kind, Multiple: entry[0], Weight: entry[1]))
            )
            .ToList();
        var point = Dice.Next(Math.Max(1, choices.Sum(choice => choice.Weight)));
        foreach (var choice in choices)
        {
            if (point < choice.Weight)
                return (choice.Kind, choice.Multiple);
            point -= choice.Weight;
        }

        return (bait, 1);
    }
}
