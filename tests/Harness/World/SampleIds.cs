namespace Lanternfall.Harness;

/// <summary>Ids of the sample content that scenarios of many areas stand on: the first two maps, the monsters placed in
/// the wilds and the first story tasks.</summary>
public static class SampleIds
{
    public const int Village = 101;
    public const int Wilds = 102;

    // Monster placements of the wilds, weakest first.
    public const int Slime = 10201;
    public const int Toadstool = 10202;
    public const int Boar = 10203;
    public const int Goblin = 10205;
    public const int Skeleton = 10207;
    public const int Golem = 10208;
    public const int Elite = 10209;

    // The opening story's tasks.
    public const int Elder = 10001;
    public const int Smith = 10002;
    public const int Slimes = 10006;
    public const int CryptBelow = 10013;
    public const int AshenKing = 10014;
}
