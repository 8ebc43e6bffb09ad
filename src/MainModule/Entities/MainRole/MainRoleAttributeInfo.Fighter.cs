// Keeping the fighter properties current, and reading them by key.
public partial class MainRoleAttributeInfo
{
    private readonly Dictionary<int, long> fighterValues = [];

    /// <summary>Every property value that has arrived with its key, whether or not the client knows the key.</summary>
    public Dictionary<int, long> ExtralDataMap { get; } = [];

    /// <summary>The combat power, and what it was before its last change.</summary>
    public long combpt;
    public long originalCombpt;

    /// <summary>The armour value, of which <see cref="zdhjz"/> is the most.</summary>
    public int hjz;

    /// <summary>A property by its key, for the character sheet; 0 when it has never arrived. Health means its maximum.</summary>
    public float GetAttByName(int key) =>
        key switch
        {
            PROPERTY_INT_HP => Max_HP,
            PROPERTY_INT_LD => STR,
            PROPERTY_INT_SPEED => MOVE_SPEED,
            PROPERTY_INT_ADD_50PERCENT => ExpAdd,
            _ => LongValue(key),
        };

    public void UpDataFighterProperty(S_SYN_FIGHTER_PROPERTY msg)
    {
        // Listeners care about health and combat power, and are told of everything from the first of those on.
        var isAnnouncing = false;
        foreach (var entry in msg.MapMsg)
        {
            StoreFighterValue(entry.Key, entry.Value);
            isAnnouncing |= entry.Key is PROPERTY_INT_HP or PROPERTY_INT_BATTLE_VALUE;
            if (isAnnouncing)
                Game.EventSystem.Run(EventNames.OnMainRoleFighterPropertyChanged, entry.Key);
        }

        Game.EventSystem.Run(EventNames.RolePad_OnMainRolePropertyChanged);
    }

    private long LongValue(int key) => fighterValues.GetValueOrDefault(key);

    private int Value(int key) => (int)LongValue(key);

    private void StoreFighterValue(int key, long value)
    {
        ExtralDataMap[key] = fighterValues[key] = value;
        switch (key)
        {
            case PROPERTY_INT_HP:
                (Max_HP, HP) = (value, Math.Min(HP, value));
                break;
            case PROPERTY_INT_MP:
                Max_MP = MP = (int)value;
                break;
            case PROPERTY_INT_LD:
                STR = value;
                break;
            case PROPERTY_INT_SPEED:
                SetMoveSpeed(value);
                break;
            case PROPERTY_INT_ADD_50PERCENT:
                ExpAdd = (int)value;
                break;
            case PROPERTY_INT_BATTLE_VALUE:
                (originalCombpt, combpt) = (combpt, value);
                break;
            case PROPERTY_INT_ZDHJZ:
                hjz = (int)value;
                break;
        }
    }
}
