namespace Lanternfall.Harness;

/// <summary>Ids of the sample content that scenarios of many areas stand on: the first two maps, the monsters placed in
/// the wilds, the first story tasks and the items and pets that many areas give or spend.</summary>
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

    // Items and pets that many areas give, spend or show.
    public const int ForgingStone = 160001;
    public const int EmberCore = 120011;
    public const int StarShard = 120012;
    public const int SweepScroll = 140101;
    public const int Fox = 7001;
    public const int Pup = 7002;
    public const int FoxEgg = 170001;
}
