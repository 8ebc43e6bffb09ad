/// <summary>The suits, with their members and the attributes that wearing several of them gives.</summary>
public sealed partial class Config_suitContainer
{
    private const int HighestSuitType = 4;

    private readonly Dictionary<int, Dictionary<int, List<ConfigStringDataBase>>> stepsBySuit = [];
    private readonly List<ConfigStringDataBase> activeSteps = [];

    /// <summary>The member item ids of each suit.</summary>
    public Dictionary<int, List<int>> listSuitEqpid { get; } = [];

    /// <summary>The fight soul of each suit that has one.</summary>
    public Dictionary<int, int> dictFightSoul { get; } = [];

    public List<int>? GetSuitAllEqpId(int suitId) => listSuitEqpid.GetValueOrDefault(suitId);

    /// <summary>The suit's attributes by the number of members needed; each holds that number, an attribute and a value.</summary>
    public Dictionary<int, List<ConfigStringDataBase>>? GetSuitAllPro(int suitId) =>
        stepsBySuit.GetValueOrDefault(suitId);

    /// <summary>The attributes active with so many members worn, in a list that the next call refills.</summary>
    public List<ConfigStringDataBase>? GetSuitProByOpenNum(int suitId, int suitNum)
    {
        if (GetSuitAllPro(suitId) is not { } steps)
        {
            return null;
        }

        activeSteps.Clear();
        activeSteps.AddRange(steps.Where(step => step.Key <= suitNum).SelectMany(step => step.Value));
        return activeSteps;
    }

    protected override bool Keeps(Config_suit row) => row.SUIT_TYPE <= HighestSuitType;

    protected override void Derive(Config_suit row)
    {
        AddSteps(stepsBySuit.Branch(row.SUIT_ID), row.SHOW_PRO);
        listSuitEqpid.Branch(row.SUIT_ID).AddRange(Lenient.ToInts(row.UNIT_ID));
        if (row.SHENG_HUN != 0)
        {
            dictFightSoul.TryAdd(row.SUIT_ID, row.SHENG_HUN);
        }
    }

    private static void AddSteps(Dictionary<int, List<ConfigStringDataBase>> steps, string text)
    {
        foreach (var piece in text == "" ? [] : text.Split(';'))
        {
            if (Lenient.ToInts(piece) is not [var members, var attribute, var value, ..])
            {
                throw new FormatException("Each step of SHOW_PRO needs a member count, an attribute and a value.");
            }

            steps.Branch(members).Add(new ConfigStringDataBase(members) { data = { members, attribute, value } });
        }
    }
}
