/*
 * Models a retrievable activity as a row found through `dict` by a unique ID; TYPE and SUB_TYPE
 * are outside the key and cannot be used for that lookup.
 */
namespace com.game.data.bean;

/// <summary>One retrievable activity.</summary>
[Table(Field = "ActivityFindContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_find : Bean<Config_find>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int DAILY_CNT { get; }
    public partial int MAX_CNT { get; }
    public partial int IDX { get; }
    public partial string PRICE { get; }
}
