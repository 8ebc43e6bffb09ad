namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    public int Career { get; set; } = 1;

    /// <summary>0 is a man, 1 a woman.</summary>
    public int Gender { get; set; }

    public int Race { get; set; } = 1;

    public int Hair { get; set; }

    public int Face { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>In server seconds.</summary>
    public int CreateTime { get; init; }

    /// <summary>The ready-made character for looking round: each area gives it plenty, and opens everything to it.</summary>
    public bool IsVeteran { get; init; }
}

/// <summary>An area that adds to how a character appears in the character list, such as with what it wears.</summary>
public interface IDescribesRole
{
    void Describe(Player player, RoleMsg role);
}
