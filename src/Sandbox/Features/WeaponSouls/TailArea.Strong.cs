using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The tail steps activated for strengthening, each with its strengthen level (0 once activated).</summary>
    public Dictionary<int, int> TailStrong { get; set; } = [];
}

/// <summary>
/// Strengthening the tail's highest steps: a step the tail has reached is activated once the step it names has its
/// strengthen level, then strengthened level by level; each costs its items and its price in gold, bound diamonds
/// (diamonds making up the rest) or diamonds, and the step's level gives its attributes.
/// </summary>
public sealed partial class TailArea
{
    private const int StrongKey = 316;
    private const int Activate = 3;
    private const int Strengthen = 4;
    private const int ActivationRow = 1;
    private const int StrongRow = 2;
    private const string GoldKind = "1";
    private const string BoundKind = "14";
    private const string DiamondKind = "15";

    private Config_tail_strong? StrongRowOf(int step, int level, int type) =>
        Server
            .Tables.tail_strong.dict.GetValueOrDefault(step)
            ?.Find(row => row.TYPE == type && row.STRONG_LEVEL == level);

    private static string StrongText(Player player) =>
        string.Join(';', player.TailStrong.Select(pair => $"{pair.Key},{pair.Value}"));

    /// <summary>The row that activates a step the tail has reached, once the step it names has its level.</summary>
    private Config_tail_strong Activation(Player player, int step)
    {
        var row = StrongRowOf(step, 0, ActivationRow) ?? throw new Refusal(TailRefusals.StepNotReached);
        Refusal.Unless((Row(player.TailLevel)?.TAIL_STEPS ?? 0) >= step, TailRefusals.StepNotReached);
        Refusal.Unless(!player.TailStrong.ContainsKey(step), TailRefusals.StepActive);
        Refusal.Unless(
            row.NEED_TAIL_STEP < 1
                || player.TailStrong.GetValueOrDefault(row.NEED_TAIL_STEP, -1) >= row.NEED_STRONG_LEVEL,
            TailRefusals.StepClosed
        );
        return row;
    }

    private void ActivateStep(Player player, int step)
    {
        var row = Activation(player, step);
        Pay(player, row);
        player.TailStrong[step] = 0;
        Strengthened(
            player,
            new S_TAIL_UPGRADE
            {
                PlayerID = player.Id,
                Type = Activate,
                Level = step,
            }
        );
    }

    private void StrengthenStep(Player player, int step)
    {
        Refusal.Unless(player.TailStrong.TryGetValue(step, out var level), TailRefusals.StepInactive);
        var next = StrongRowOf(step, level + 1, StrongRow) ?? throw new Refusal(TailRefusals.StrongFull);
        Pay(player, next);
        player.TailStrong[step] = next.STRONG_LEVEL;
        Strengthened(
            player,
            new S_TAIL_UPGRADE
            {
                PlayerID = player.Id,
                Type = Strengthen,
                Level = next.ID,
            }
        );
    }

    /// <summary>The row's items and its price, all checked before anything is taken.</summary>
    private void Pay(Player player, Config_tail_strong row)
    {
        var items = InventoryArea.Pairs(InventoryArea.Numbers(row.COST_ITEM));
        Server.Items.Require(player, items);
        var (kind, amount) = Price(row);
        switch (kind)
        {
            case GoldKind:
                player.Require(Currency.Gold, amount);
                Server.Items.Take(player, items);
                player.Take(Currency.Gold, amount);
                break;
            case BoundKind:
                var bound = (int)Math.Min(amount, player.Balance(Currency.BoundDiamond));
                player.Require(Currency.Diamond, amount - bound);
                Server.Items.Take(player, items);
                PayDiamonds(player, amount);
                break;
            case DiamondKind:
                player.Require(Currency.Diamond, amount);
                Server.Items.Take(player, items);
                player.Take(Currency.Diamond, amount);
                break;
            default:
                Server.Items.Take(player, items);
                break;
        }
    }

    /// <summary>"kind,amount": the kind of money (1 gold, 14 bound diamonds, 15 diamonds) and how much of it.</summary>
    private static (string Kind, int Amount) Price(Config_tail_strong row) =>
        row.NEED_COST.Split(',') is [var kind, var text] && int.TryParse(text, out var amount)
            ? (kind, amount)
            : ("", 0);

    private void Strengthened(Player player, S_TAIL_UPGRADE answer)
    {
        player.SendProperty(StrongKey, 0, StrongText(player));
        player.Send(answer);
        Area<CharacterArea>().Refresh(player);
    }

    private void AddStrongAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var (step, level) in player.TailStrong)
        foreach (var pair in InventoryArea.Numbers(StrongRowOf(step, level, StrongRow)?.PRO ?? ""))
            if (pair is [var key and not 0, var value])
                sheet.Add(key, value);
    }
}
