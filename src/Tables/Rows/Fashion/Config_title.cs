/*
 * Offers titles through two indexes: dict finds one by TITLE_ID, and SuitDic groups them by the
 * computed Suit, which turns SUB_TYPE 4 into 3 and leaves other values as they are.
 */
namespace com.game.data.bean;

/// <summary>One title.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(TITLE_ID))]
[Index("SuitDic", KeyRule.Grouped, nameof(Suit))]
public sealed partial class Config_title : Bean<Config_title>
{
    /// <summary>
    /// Serves both as the shared SuitDic key and as the value that Config_titleContainer compares
    /// with the raw SUB_TYPE, so changing it affects both.
    /// </summary>
    internal const int MarriageSubType = 3;
    private const int SecondMarriageSubType = 4;

    public partial int TITLE_ID { get; }
    public partial int CATEGORY { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int BASE_TITLE_ID { get; }
    public partial int SEX { get; }
    public partial int CAREER { get; }
    public partial int QUALITY { get; }
    public partial string NAME { get; }
    public partial string PRO { get; }
    public partial string ICON { get; }
    public partial int SHOW_ITEM { get; }
    public partial int IS_IMG_TITLE { get; }

    /// <summary>Both kinds of marriage title are listed together.</summary>
    internal int Suit => SUB_TYPE == SecondMarriageSubType ? MarriageSubType : SUB_TYPE;
}
