/// <summary>An equipment record with its look and its made attributes.</summary>
public class EquipInfo : ItemInfo
{
    public uint avatar_id;
    public uint avatar_expire;
    public uint make_att;
    public bool exatt_show;
    public bool add_att;

    /// <summary>A copy that shares the stones and the additional attribute, and forgets how it was listed.</summary>
    public EquipInfo Clone()
    {
        var copy = (EquipInfo)MemberwiseClone();
        copy.pick = copy.add_att = false;
        copy.qual = 0;
        copy.index = 0;
        return copy;
    }
}
