/*
 * Models the modes of copy maps and indexes them in two ways. The first index finds one row by
 * INSTANCE_ID, with the later row winning; CopyDic goes from MINITYPE to TYPE to a list of rows.
 * The container's GetMarryList reads CopyDic under category 1 and returns null when either key is
 * missing, and IsMarryInstatnce searches its list for type 350, answering false when there is
 * none.
 */
namespace com.game.data.bean;

/// <summary>One mode of one copy map.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(INSTANCE_ID))]
[Index("CopyDic", KeyRule.Grouped, nameof(MINITYPE), nameof(TYPE))]
public sealed partial class Config_instance : Bean<Config_instance>
{
    public partial int INSTANCE_ID { get; }
    /// <summary>
    /// Part of neither index key, so two modes of one copy map need different INSTANCE_ID values to
    /// be found separately by id.
    /// </summary>
    public partial int MODE { get; }
    public partial string NAME { get; }
    public partial int INSTANCE_SEQ { get; }
    public partial int TYPE { get; }
    /// <summary>
    /// The outer key of CopyDic, although TYPE is declared first: a row with MINITYPE 1 and TYPE
    /// 350 sits in CopyDic[1][350], and IsMarryInstatnce answers true for its id.
    /// </summary>
    public partial int MINITYPE { get; }
    public partial int MAP_ID { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial int TIMES { get; }
    public partial int VIP_BUY_COUNT { get; }
    public partial int ITEM_ID { get; }
    public partial int ITEM_NUM { get; }
    public partial int MOPPING_ITEM_ID { get; }
    public partial int MOPPING_ITEM_NUM { get; }
    public partial string VAL_DATA { get; }
    public partial string PROMPT_ID { get; }
    public partial string BASE_REWARD_INFO { get; }
    public partial string ITEM_REWARD_INFO { get; }
    public partial string FIRST_REWARD_INFO { get; }
    public partial string MONS_POS { get; }
    public partial string DROP_INFO { get; }
    public partial string ICON { get; }
    public partial int SHOW { get; }
    public partial int MARK { get; }
    public partial int ADD_BUFF_ID { get; }
    public partial int INSTANCE_SORT { get; }
    public partial string PARAM1 { get; }
    public partial string PARAM2 { get; }
    public partial string FOUND_PRICE { get; }
    public partial string FOUND_REWARD { get; }
    public partial int DURATION { get; }
    public partial int TYPE2 { get; }
    public partial int AUTO_OUT { get; }
    public partial int AUTO_ATTACK { get; }
    public partial int INSTANCE_CD { get; }
    public partial int WAIT_CLIENT { get; }
    public partial int TEAM_TYPE { get; }
}
