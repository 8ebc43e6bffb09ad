namespace Lanternfall.Sandbox;

/// <summary>What a new character wears and carries, which the general constants name as reward entries.</summary>
public sealed class StarterKitArea : SandboxArea
{
    /// <summary>Room for what the other areas add.</summary>
    private const int VeteranBagCells = 240;

    protected internal override int Order => CharacterArea.Early + 1;

    protected internal override void OnCreated(Player player)
    {
        var kit = player.IsVeteran ? "veteran" : "starter";
        foreach (var piece in Server.Items.Give(player, Entries($"{kit}_outfit")))
            Area<EquipmentArea>().PutOn(player, piece);
        Server.Items.Give(player, Entries($"{kit}_bag"));
        if (player.IsVeteran)
            player.BagCells = VeteranBagCells;
    }

    private string Entries(string key) => Server.Tables.general.dict[key].VALUE;
}
