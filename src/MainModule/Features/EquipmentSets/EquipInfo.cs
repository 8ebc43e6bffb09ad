/// <summary>An equipment record with its look and its made attributes.</summary>
public class EquipInfo : ItemInfo
{
    public uint avatar_id;
    public uint avatar_expire;
    public uint make_att;
    public bool exatt_show;
    public bool add_att;
}
