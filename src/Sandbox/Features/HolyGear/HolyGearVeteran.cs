namespace Lanternfall.Sandbox;

/// <summary>What the veteran starts with to awaken, raise and star relics and weapons.</summary>
internal static class HolyGearVeteran
{
    public static readonly (int Item, int Count)[] Gifts =
    [
        (194001, 12),
        (194002, 6),
        (194003, 8),
        (194004, 2),
        (194011, 3),
        (194012, 20),
        (194013, 5),
        (194014, 3),
        (194015, 3),
        (194016, 3),
        (194021, 3),
        (194022, 20),
        (194023, 10),
        (194024, 2),
        (194025, 3),
        (194026, 3),
        (194031, 2),
        (194032, 2),
        (194033, 2),
        (194041, 1),
    ];
}
