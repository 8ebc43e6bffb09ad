// Maps from attribute key to value, out of the forms in which tables and messages hold them.
public static partial class AttrHelper
{
    private const int PerMille = 1000;

    /// <summary>Reads "key,value;key,value". The first entry of a key counts; what is no number is an error.</summary>
    public static Dictionary<int, float> GetAtt(string? text) =>
        FirstOfEach(
            (text ?? "")
                .Split(';')
                .Select(entry => entry.Split(','))
                .Where(parts => parts.Length == 2)
                .Select(parts => (int.Parse(parts[0], Invariant), float.Parse(parts[1], Invariant)))
        );

    /// <summary>The sum of these items' attributes.</summary>
    public static Dictionary<int, float> GetAtt(IEnumerable<Config_item> items) =>
        SumOfEach(items.SelectMany(item => Pairs(item.PRO?.FirstOrDefault())));

    public static Dictionary<int, float> GetAttByList3D(List<List<List<int>>>? lists) =>
        FirstOfEach(Pairs(lists?.FirstOrDefault()).Select(pair => (pair.Key, (float)pair.Value)));

    /// <summary>The pairs, each value scaled by a factor in thousandths.</summary>
    public static Dictionary<int, float> GetAttByList2D(List<List<int>>? pairs, int modulus = PerMille) =>
        FirstOfEach(
            Pairs(pairs).Where(pair => pair.Key != 0).Select(pair => (pair.Key, (float)modulus / PerMille * pair.Value))
        );

    /// <summary>As <see cref="GetAttByList2D"/>, with the factor rounded down to a whole number first.</summary>
    public static Dictionary<int, int> GetAttByList2DInt(List<List<int>>? pairs, int modulus = PerMille) =>
        FirstOfEach(
            Pairs(pairs).Where(pair => pair.Key != 0).Select(pair => (pair.Key, modulus / PerMille * pair.Value))
        );

    public static Dictionary<int, float> GetAttMap(IEnumerable<IntintMapMsg> pairs) =>
        SumOfEach(pairs.Select(pair => (pair.Key, pair.Value)));

    /// <summary>Adds two maps, in the order of their keys. Where a sum is not above 0, the first map's value stands.</summary>
    public static Dictionary<int, float> MinusAtt(Dictionary<int, float> pro, Dictionary<int, float> nextPro)
    {
        var merged = new SortedDictionary<int, float>(pro);
        foreach (var (key, value) in nextPro)
        {
            if (value + pro.GetValueOrDefault(key) is > 0 and var sum)
                merged[key] = sum;
        }

        return new Dictionary<int, float>(merged);
    }

    private static IEnumerable<(int Key, int Value)> Pairs(List<List<int>>? lists) =>
        (lists ?? []).Where(pair => pair is { Count: 2 }).Select(pair => (pair[0], pair[1]));

    private static Dictionary<int, T> FirstOfEach<T>(IEnumerable<(int Key, T Value)> pairs) =>
        pairs.DistinctBy(pair => pair.Key).ToDictionary();

    private static Dictionary<int, float> SumOfEach(IEnumerable<(int Key, int Value)> pairs) =>
        pairs.AggregateBy(pair => pair.Key, 0f, (sum, pair) => sum + pair.Value).ToDictionary();
}
