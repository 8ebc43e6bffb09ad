namespace Lanternfall.Sandbox;

/// <summary>A user and their characters: what one file of the data folder holds.</summary>
public sealed partial class Account
{
    public int UserId { get; init; }

    public string Name { get; init; } = "";

    public List<Player> Characters { get; init; } = [];
}
