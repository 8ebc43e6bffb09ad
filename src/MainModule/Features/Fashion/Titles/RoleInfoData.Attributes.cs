// The character sheet's attributes, group by group.
public partial class RoleInfoData
{
    private const int BaseGroup = 3;
    private const int CombatGroup = 4;
    private const int OtherGroup = 5;

    /// <summary>
    /// The values of one group's attributes that the character's level shows, in the group's order (the groups of
    /// <see cref="GetAttListByType"/>); nothing without a character.
    /// </summary>
    public OrderedMap<int, float>? GetAtt(int group)
    {
        if (PadDataManager.characterInfo is not { } me)
            return null;

        var values = new OrderedMap<int, float>();
        foreach (var id in GetAttListByType(group))
            if (
                LoadConfigManager.FighterPropertyContainer.dict.GetValueOrDefault(id) is { } row
                && row.SHOW_LEVEL <= me.level
            )
                values[row.TYPE] = me.GetAttByName(row.TYPE);
        return values;
    }
}
