using System.Globalization;

namespace QK;

/// <summary>The ladder of reputation ranks, read from the realm table: what each rank gives and what reaching it asks.</summary>
public partial class ReputationData
{
    private Dictionary<int, ReputationInfo>? infos;

    /// <summary>The ranks by number, from 0 without gaps.</summary>
    public Dictionary<int, ReputationInfo> Infos => infos ??= Build();

    public int Count => Infos.Count;

    /// <summary>Reads the ladder afresh from the realm table.</summary>
    public void Init() => infos = Build();

    public ReputationInfo? Info(int rank) => Infos.GetValueOrDefault(rank);

    /// <summary>The rows in table order; a malformed requirement or a repeated rank stops the reading with an error,
    /// and the ranks read before it stay.</summary>
    private static Dictionary<int, ReputationInfo> Build()
    {
        var ranks = new Dictionary<int, ReputationInfo>();
        foreach (var row in LoadConfigManager.RealmContainer.list)
        {
            var requirement = row.REQUIREMENT.Split(',');
            if (Number(requirement, 0) is not { } level || Number(requirement, 1) is not { } combat)
            {
                EngineLog.Error(
                    $"Config_realm {row.REALM_ID}: the requirement \"{row.REQUIREMENT}\" is not two numbers"
                );
                break;
            }

            if (ranks.ContainsKey(row.REALM_ID))
            {
                EngineLog.Error($"Config_realm {row.REALM_ID} stands twice");
                break;
            }

            ranks[row.REALM_ID] = new ReputationInfo
            {
                level = row.REALM_ID,
                attribute = row.PRO == "" ? [] : row.PRO.Split(';'),
                levelCondition = level,
                combatCondition = combat,
                icon = row.ICON,
                prop = row.REQ_ITEM,
            };
        }

        return ranks;
    }

    private static int? Number(string[] parts, int index) =>
        index < parts.Length
        && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : null;
}

/// <summary>One rank: its attributes as "id,value" texts, its level and power conditions, its badge and its cost.</summary>
public sealed class ReputationInfo
{
    public int level;
    public string[] attribute = [];
    public int levelCondition;
    public int combatCondition;
    public string icon = "";

    /// <summary>The items that reaching this rank takes, as "id,count" joined by ";".</summary>
    public string prop = "";
}
