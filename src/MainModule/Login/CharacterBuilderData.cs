namespace QK;

/// <summary>The character being built.</summary>
public sealed class CharacterBuilderData
{
    public const int CareerCount = 4;
    public const int RaceCount = 2;
    public const int ShortestName = 2;
    public const int LongestName = 14;

    private const int LastRecommendedCareer = 3;

    // How often the dice may draw again for a name that the word filter would refuse.
    private const int NameDraws = 20;

    private static readonly int[][] Hairs = Lanternfall.Tables.CharacterStyles.Hairs;
    private static readonly int[][] Faces = Lanternfall.Tables.CharacterStyles.Faces;

    public int career = 1;
    public int race = 1;
    public int sex;

    // Which of the sex's styles is chosen.
    public int hair;
    public int face;

    public int HairCount => Hairs[sex].Length;

    public int FaceCount => Faces[sex].Length;

    public int HairId => Hairs[sex][hair % HairCount];

    public int FaceId => Faces[sex][face % FaceCount];

    /// <summary>
    /// A given name and a family name from the text database. Joined, two harmless names can end in the start of a
    /// banned word, and the builder would then refuse the name it offered, so such pairs are drawn again.
    /// </summary>
    public static string RandomName(int sex)
    {
        var database = SystemManager.database;
        var given = sex == 0 ? database.Surname_boyname_List : database.Surname_girlname_List;
        var name = "";
        for (var draw = 0; draw < NameDraws; draw++)
        {
            name = $"{Pick(given)} {Pick(database.Surname_surname_list)}".Trim();
            if (!HasShieldedWord(name))
                return name;
        }

        return name;

        static string Pick(List<string> names) => names.Count > 0 ? Dice.Pick(names) : "";
    }

    /// <summary>Whether the word filter would mask any part of a name.</summary>
    public static bool HasShieldedWord(string name) => ShieldedPart(name) is not null;

    /// <summary>The first run of a name's letters that the word filter masks, as typed; null when it masks none.</summary>
    public static string? ShieldedPart(string name)
    {
        if (SystemManager.database?.filter is not { } filter)
            return null;

        // Compared in the words' own form, so that a banned word typed in capitals or full width is found too.
        filter.SourctText = FilterHelper.ToDBC(name);
        var masked = filter.Filter(Masked);
        var start = Enumerable.Range(0, name.Length).FirstOrDefault(i => masked[i] == Masked && name[i] != Masked, -1);
        if (start < 0)
            return null;
        var end = start;
        while (end < name.Length && masked[end] == Masked)
            end++;
        return name[start..end];
    }

    /// <summary>What the filter writes over a masked letter here: no name can hold it.</summary>
    private const char Masked = '\u0001';

    /// <summary>Starts from what the server recommends.</summary>
    public void Recommend(int createCareer, int createGender)
    {
        career = createCareer is >= 1 and <= LastRecommendedCareer ? createCareer : 1;
        sex = createGender == 1 ? 1 : 0;
    }

    public void Disop() => (career, race, sex, hair, face) = (1, 1, 0, 0, 0);
}
