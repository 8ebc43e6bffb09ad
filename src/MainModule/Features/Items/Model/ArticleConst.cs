/*
 * Fixes the item ids of twelve health potions in two runs of six, 112101 to 112106 for drinking by
 * hand and 112001 to 112006 for automatic drinking, where the last digit rises with the potion's
 * strength.
 */
namespace QK;

/// <summary>The health potions, weakest first: those drunk by hand, and those drunk automatically.</summary>
public static class ArticleConst
{
    public const int ARTICLE_BLOODBOTTLE1 = 112101;
    public const int ARTICLE_BLOODBOTTLE2 = 112102;
    public const int ARTICLE_BLOODBOTTLE3 = 112103;
    public const int ARTICLE_BLOODBOTTLE4 = 112104;
    public const int ARTICLE_BLOODBOTTLE5 = 112105;
    public const int ARTICLE_BLOODBOTTLE6 = 112106;
    public const int ARTICLE_ATUOBLOODBOTTLE1 = 112001;
    public const int ARTICLE_ATUOBLOODBOTTLE2 = 112002;
    public const int ARTICLE_ATUOBLOODBOTTLE3 = 112003;
    public const int ARTICLE_ATUOBLOODBOTTLE4 = 112004;
    public const int ARTICLE_ATUOBLOODBOTTLE5 = 112005;
    public const int ARTICLE_ATUOBLOODBOTTLE6 = 112006;
}
