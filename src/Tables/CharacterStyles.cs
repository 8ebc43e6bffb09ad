namespace Lanternfall.Tables;

/// <summary>The hair and face models that the character builder offers, for men (sex 0) and for women (sex 1).</summary>
public static class CharacterStyles
{
    public static readonly int[][] Hairs =
    [
        [1001, 1002, 1003],
        [1004, 1005, 1006, 1007],
    ];

    public static readonly int[][] Faces =
    [
        [1101, 1102],
        [1103, 1104],
    ];
}
