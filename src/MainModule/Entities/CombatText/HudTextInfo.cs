/*
 * Holds the pooled records of combat words waiting in HudTextPad's queue, and the argument that
 * reports a fighter's health. The pad allocates a word per blow and releases it once it is shown,
 * pushed out of a full queue or dropped on hiding.
 */
namespace QK;

/// <summary>A combat word that waits for its turn.</summary>
public sealed class HudTextInfo
{
    private static readonly ObjectPool<HudTextInfo> pool = new(initialSize: 40, growthStep: 10);

    public string FinghterID = "";
    public string HeadTextStr = "";

    /// <summary>The template that draws it.</summary>
    public string HudName = HudText.CommonTemplate;
    public int curveflag;
    /// <summary>
    /// Taken when the blow is queued, so a waiting word does not follow a target that moves on.
    /// </summary>
    public Vector3 startPos;

    public static HudTextInfo Allocate(string text, string template, int curveKind, Vector3 start, string fighterId)
    {
        var word = pool.Allocate();
        (word.HeadTextStr, word.HudName, word.curveflag, word.startPos, word.FinghterID) = (
            text,
            template,
            curveKind,
            start,
            fighterId
        );
        return word;
    }

    /// <summary>
    /// The caller must drop its reference, since a later Allocate may hand out the same object.
    /// </summary>
    public static void Release(HudTextInfo word)
    {
        (word.HeadTextStr, word.HudName, word.curveflag, word.startPos, word.FinghterID) = (
            "",
            HudText.CommonTemplate,
            0,
            Vector3.Zero,
            ""
        );
        pool.Release(word);
    }
}

/// <summary>The argument of "OnUpdateHpShow". Each actor reuses its own, so a listener must not keep it.</summary>
public sealed class EventData_OnUpdateHpShow
{
    public string FightID = "";
    public long Hp;
    public long MaxHp;
    public long Shield;

    public EventData_OnUpdateHpShow SetData(string fightId, long hp, long maxHp, long shield)
    {
        (FightID, Hp, MaxHp, Shield) = (fightId, hp, maxHp, shield);
        return this;
    }

    /// <summary>
    /// Empties the id alone; the numbers stay until the next SetData.
    /// </summary>
    public void Clear() => FightID = "";
}
