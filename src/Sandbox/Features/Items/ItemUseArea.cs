using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>One request to use some of a stack. <paramref name="Choice"/> is the entry chosen from a gift.</summary>
public sealed record ItemUse(Player Player, PlayerBackpackMsg Stack, Config_item Row, int Count, int Choice)
{
    /// <summary>What the use yields; it is given, and shown, once the items have been taken.</summary>
    public List<Goods> Gains { get; } = [];

    /// <summary>
    /// Items that each grant a time add their times up, but one that grants for good (a time of 0) is used alone:
    /// several at once are refused rather than all spent on one grant.
    /// </summary>
    public void RequireOneUnlessTimed(long time) => Refusal.Unless(time > 0 || Count == 1, ItemRefusals.CannotUse);
}

/// <summary>Using items. Each area says what the sub-types of its own items do.</summary>
public sealed class ItemUseArea : SandboxArea
{
    private readonly Dictionary<int, Action<ItemUse>> effects = [];

    /// <summary>Sets the effect of a sub-type. It runs before the items are taken, and may refuse.</summary>
    public void OnUse(int subType, Action<ItemUse> effect) => effects[subType] = effect;

    protected internal override void Start()
    {
        On<C_USE_BACKPACK_ITEM>(Use);
        OnUse(ItemSubType.Package, use => Unpack(use, Contents(use)));
        OnUse(ItemSubType.UsedOnArrival, use => Unpack(use, Contents(use)));
        OnUse(ItemSubType.ChoicePackage, UnpackChoice);
        OnUse(ItemSubType.Potion, Drink);
        OnUse(ItemSubType.AutoPotion, Drink);
        OnUse(ItemSubType.BagExtension, ExtendBag);

        // A VIP level with the power of fly shoes flies without a feather.
        var feather = int.Parse(Server.Tables.general.dict["TransferItemId"].VALUE);
        Area<TravelArea>().Flying += player =>
        {
            if (!Area<VipArea>().HasPower(player, VipArea.FlyShoePower))
                Server.Items.Take(player, feather);
        };
    }

    private void Use(Player player, C_USE_BACKPACK_ITEM request)
    {
        var stack = player.RequireItem(request.PlayerBackpackID);
        var use = new ItemUse(player, stack, Server.Items.Row(stack.ItemID), request.Num, request.Index);
        Refusal.Unless(effects.TryGetValue(use.Row.SUB_TYPE, out var effect), ItemRefusals.CannotUse);
        Refusal.Unless(stack.Location == Server.Items.HomeOf(stack.ItemID), ItemRefusals.CannotUse);
        Refusal.Unless(use.Count > 0 && use.Count <= stack.Num, ItemRefusals.NotEnough);
        player.RequireLevel(use.Row.LEVEL);

        effect(use);
        Server.Items.Remove(player, stack, use.Count);
        Server.Items.Give(player, use.Gains, FromConstant.BACKPACK_USE_BOX);
        player.Send(
            new S_USE_BACKPACK_ITEM
            {
                From = FromConstant.BACKPACK_USE_GOODS,
                ItemID = stack.ItemID,
                Items = InventoryArea.Describe(use.Gains),
            }
        );
        Server.Items.Tell(watcher => watcher.OnUsed(player, stack.ItemID, use.Count));
    }

    private List<List<int>> Contents(ItemUse use) =>
        InventoryArea.Numbers(Server.Tables.item_package.dict[use.Row.EFFECT_VALUE].ITEM_INFO);

    private void Unpack(ItemUse use, List<List<int>> entries)
    {
        use.Gains.AddRange(Server.Items.Rewards(use.Player, entries, use.Count));
        // The last gifts of a stack leave their cell free for what they hold.
        Server.Items.RequireRoom(use.Player, use.Gains, emptied: use.Count == use.Stack.Num ? [use.Stack] : []);
    }

    /// <summary>A gift to choose from asks for its career rank as well as its level.</summary>
    private void UnpackChoice(ItemUse use)
    {
        Refusal.Unless(use.Player.TransferStage >= use.Row.ZZ_LEVEL, ItemRefusals.CannotUse);
        var chosen = Choices(use).ElementAtOrDefault(use.Choice);
        Refusal.Unless(chosen is [_, _, _, ..], ItemRefusals.CannotUse);
        Unpack(use, [chosen]);
    }

    /// <summary>
    /// The entries of a gift as its choosing window counts them: an empty piece keeps its place and offers nothing, and
    /// a number that is none reads as 0.
    /// </summary>
    private List<List<int>> Choices(ItemUse use) =>
        [
            .. Server
                .Tables.item_package.dict[use.Row.EFFECT_VALUE]
                .ITEM_INFO.Split(';')
                .Select(piece =>
                    piece.Length == 0
                        ? []
                        : piece
                            .Split(',')
                            .Select(number =>
                                int.TryParse(number, CultureInfo.InvariantCulture, out var value) ? value : 0
                            )
                            .ToList()
                ),
        ];

    /// <summary>A potion is drunk one at a time, so that each waits for the last one's cooldown.</summary>
    private void Drink(ItemUse use)
    {
        var player = use.Player;
        Refusal.Unless(player.Hp > 0 && use.Count == 1, ItemRefusals.CannotUse);
        Area<PotionCooldownArea>().RequireCooled(player, use.Row.SUB_TYPE);
        Refusal.Unless(player.Hp < player.MaxHp, ItemRefusals.HealthIsFull);
        // Told as a healing, so that the number over the drinker reads as health won, not as a blow.
        Area<CombatArea>().Heal(player, use.Row.EFFECT_VALUE);
    }

    private void ExtendBag(ItemUse use)
    {
        var (bag, cells) = (Area<BagArea>(), use.Row.EFFECT_VALUE * use.Count);
        Refusal.Unless(use.Player.BagCells + cells <= bag.MostBagCells, ItemRefusals.NoMoreCells);
        bag.AddBagCells(use.Player, cells);
    }
}
