/*
 * Keeps display copies of an actor's health values. Waking fills in defaults, an UpdateHealth
 * message overwrites them from the record it carries, and UpdateUI is sent once they are stored.
 * Destroying zeroes them.
 */
namespace ComponentSystem;

/// <summary>An actor's health, shields and second bar as they are displayed: its record's values, kept in range.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
[ComponentMsg(false, typeof(HealthComponentMsg))]
public sealed class HealthComponent : BaseComponent
{
    public long maxHp;
    public long currentHp;
    public int maxHd;
    public int currentHd;

    /// <summary>A monster's protective shield.</summary>
    public int maxFh;
    public int currentFh;
    public long hpShield;

    public GeneralControllerEntity? GeneralEntity => Parent as GeneralControllerEntity;

    public override void OnAwake()
    {
        maxHp = currentHp = 200;
        maxHd = currentHd = 100;
    }

    public override void OnDestroy() => maxHp = currentHp = hpShield = maxHd = currentHd = maxFh = currentFh = 0;

    public override void ProcessEvent(MsgBase msg)
    {
        if (msg.msgId != HealthComponentMsg.UpdateHealth)
            return;

        UpdateHealth(msg.Read<BaseLiveAttributeInfo>());
        SendMsg(HeadDisplayComponentMsg.UpdateUI);
    }

    public void UpdateHealth(BaseLiveAttributeInfo mBaseAttrib)
    {
        // A record of another kind leaves both of these as they were.
        if (mBaseAttrib is MonsterAttributeInfo monster)
        {
            maxFh = monster.Max_fhValue;
            currentFh = (int)Within(monster.CurrentFhValue, maxFh);
        }

        // The ceilings are stored first, because Within cuts the current values against them.
        maxHp = mBaseAttrib.Max_HP;
        maxHd = mBaseAttrib.max_hd;
        currentHp = Within(mBaseAttrib.HP, maxHp);
        currentHd = (int)Within(mBaseAttrib.hd, maxHd);
        hpShield = mBaseAttrib.HpShield;
    }

    /// <summary>
    /// Floors at 0, then caps at max: with max 200, 250 gives 200 and -5 gives 0. An int max keeps
    /// the result within int, so the callers' casts lose nothing.
    /// </summary>
    private static long Within(long value, long max) => Math.Min(max, Math.Max(0, value));
}
