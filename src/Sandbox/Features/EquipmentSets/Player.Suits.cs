namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The forged pieces of each forge suit type, by their index, in the order they were forged.</summary>
    public Dictionary<int, List<int>> ForgeSuits { get; set; } = [];

    /// <summary>The pieces collected of each collection suit, as bits in the pieces' order.</summary>
    public Dictionary<int, int> CollectedSuits { get; set; } = [];
}
