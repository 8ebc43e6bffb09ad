namespace com.game.data.bean;

/// <summary>
/// One level of one skill of the kind <c>BEIDONG</c>; read by the skill and talent pads and by the growth systems
/// (collection, weapon souls, ascension, gloves).
/// </summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(SKILL_ID))]
public sealed partial class Config_bd_skill : Bean<Config_bd_skill>
{
    public partial int SKILL_ID { get; }
    public partial int BASE_SKILL_ID { get; }
    public partial int NEW_TYPE { get; }
    public partial int MINI_TYPE { get; }
    public partial int BEFORE_SKILL_ID { get; }
    public partial int SKILL_LEVEL { get; }
    public partial int STUDY_LEVEL { get; }
    public partial int CAREER { get; }
    public partial int RACE { get; }
    public partial int ZZ_LEVEL { get; }
    public partial int ZZ_CAREER { get; }
    public partial int COST_MONEY { get; }
    public partial string COST_ITEM { get; }
    public partial int COST_HEART_METHOD { get; }
    public partial List<List<int>> SKILL_EFFECT3 { get; }
    public partial string SKILL_EFFECT4 { get; }
    public partial string CONTENT_PARAM { get; }
    public partial int ADD_BATTLE { get; }
    public partial int SKILL_POINT { get; }
    public partial int SPBD_SKILL_BASE_ID { get; }
    public partial int SPFZ_SKILL_BASE_ID { get; }
    public partial string NEED_PRO { get; }
    public partial int PAD_POS { get; }
    public partial int PAGE { get; }
    public partial int CHANGENMAE { get; }
    public partial string POINT_LIMIT { get; }
}
