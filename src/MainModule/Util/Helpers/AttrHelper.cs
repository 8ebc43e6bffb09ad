// TODO(Items): the other attribute helpers and the combat power.
/// <summary>Builds and combines maps from attribute id to value.</summary>
public static partial class AttrHelper
{
    /// <summary>Reads pairs of attribute and value, scaled by thousandths. The first pair of an attribute wins.</summary>
    public static Dictionary<int, float> GetAttByList2D(List<List<int>>? pairs, int modulus) =>
        pairs
            ?.Where(pair => pair is [not 0, _])
            .DistinctBy(pair => pair[0])
            .ToDictionary(pair => pair[0], pair => modulus / 1000f * pair[1])
        ?? [];

    // TODO(Items): the combat power of one attribute, from the fighter-property table.
    public static int GetOneAttCombat(int key, int val) => 0;

    public static string GetAttIconName(int key) => $"pro_{key}";

    public static string GetSpeicalAttName(int key) => GameHelper.GetLanTextEx("MountRecombine", $"{key}");

    // TODO(Items): the special cases of attribute names.
    public static string GetAttName(int key) => GameHelper.GetLanText_AttName(key);
}
