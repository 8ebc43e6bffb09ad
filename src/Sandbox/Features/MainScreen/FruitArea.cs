using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The attribute fruits eaten, by fruit id.</summary>
    public Dictionary<int, int> FruitsEaten { get; set; } = [];
}

/// <summary>Attribute fruits: each one eaten adds its attributes for good, and the client hears the counts.</summary>
internal sealed class FruitArea : SandboxArea, IGivesAttributes
{
    public const int FruitSubType = 9505;
    public const int CountsProperty = 423;

    protected internal override void Start() => Area<ItemUseArea>().OnUse(FruitSubType, Eat);

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(CountsProperty, 0, Counts(player), atLogin: true);

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var (id, count) in player.FruitsEaten)
        {
            if (Fruit(id) is { PRO: not "" } fruit)
                sheet.Add(fruit.PRO, count);
        }
    }

    private Config_pro_fruit? Fruit(int id) => Server.Tables.pro_fruit.list.Find(row => row.ID == id);

    private void Eat(ItemUse use)
    {
        var fruit = Server.Tables.pro_fruit.list.Find(row => row.COST_ITEM.Split(',')[0] == $"{use.Row.ITEM_ID}");
        Refusal.Unless(fruit is not null, ItemRefusals.CannotUse);
        var player = use.Player;
        player.FruitsEaten[fruit.ID] = player.FruitsEaten.GetValueOrDefault(fruit.ID) + use.Count;
        // The counts go first: the character sheet redraws its fruit page when the attributes arrive.
        player.SendProperty(CountsProperty, 0, Counts(player));
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Pairs of fruit and count, joined by ";".</summary>
    private static string Counts(Player player) =>
        string.Join(';', player.FruitsEaten.Select(entry => FormattableString.Invariant($"{entry.Key},{entry.Value}")));
}
