/// <summary>The kinds, pages and plan positions of the skill book.</summary>
public static class SkillConst
{
    public const int ZD_SKILL_TYPE = 1;
    public const int BD_SKILL_TYPE = 2;
    public const int FZ_SKILL_TYPE = 3;
    public const int COMB_SKILL_TYPE = 4;

    public const int NEW_TYPE_CARRER = 1;
    public const int NEW_TYPE_CRI = 2;
    public const int NEW_TYPE_XIN = 3;
    public const int NEW_TYPE_TALENT = 6;

    /// <summary>The career position that an ultimate skill takes.</summary>
    public const int NORMAL_SKILL_CRI_POS = 5;

    /// <summary>How many career positions there are before the career transfer.</summary>
    public const int FirstWheelPositions = 4;

    public static readonly IReadOnlyList<int> NORMAL_SKILL_POS = [1, 2, 3, 4, 5, 6, 7, 8];
    public static readonly IReadOnlyList<int> BD_SKILL_POS = [31, 32, 33, 34];
}
