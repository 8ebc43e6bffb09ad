/*
 * Holds two acts that are driven by polling through _onProcess. The follow act compares the
 * character's distance to the cart, and either pushes a walk to it or orders a cross-map move to
 * the goal; it never returns true, so it does not end itself. The enter-level act returns true
 * once the current map is a copy map or onLvlErr was called.
 */
namespace QK;

/// <summary>Keeps the character with its escort cart: walks back to it when it falls behind, else heads for the cart's goal.</summary>
public class AIActFollow : BaseMultiActAI
{
    /// <summary>
    /// Must be set from outside: _onProcess only refreshes a cart that is already there, so after a
    /// map change has cleared it the act idles until it is set again.
    /// </summary>
    public GeneralControllerEntity? DartCar;
    public GeneralControllerEntity MajorCharacter;
    private readonly float checkGap = 0.1f;
    private float checkTimer;
    /// <summary>
    /// Squared distance: 9 lets the character fall 3 units behind.
    /// </summary>
    private readonly float followSqrDistance = 1;
    /// <summary>
    /// True while the last order was to head for the goal, so Stop is sent once on falling behind
    /// and not at each check.
    /// </summary>
    private bool canFollow;
    private readonly Vector3 endPos;
    private int mapid;

    public AIActFollow(GeneralControllerEntity major, int mapId, Vector3 end, float gap, float sqrDistance)
    {
        (MajorCharacter, mapid, endPos) = (major, mapId, end);
        (checkGap, followSqrDistance) = (gap, sqrDistance);
    }

    protected override bool _onProcess()
    {
        if (SystemManager.IsChangingMap)
        {
            canFollow = false;
            DartCar = null;
            return false;
        }
        if (DartCar is null)
            return false;
        DartCar = Game.Scene.MonsterManager?.GetMajorDartcar();
        if (DartCar is null || Clock.Time < checkTimer)
            return false;
        checkTimer = Clock.Time + checkGap;

        var cart = DartCar.Position;
        if (SqrDistance(MajorCharacter.Position, cart) > followSqrDistance)
        {
            if (canFollow)
            {
                canFollow = false;
                MajorCharacter.SendMsg(AIMgrComponentMsg.Stop);
            }
            pushSubAct(new AIActMoveTo(cart.X, cart.Z, 0, null, true));
            return false;
        }
        canFollow = true;
        MajorCharacter.SendMsg(
            AIMgrComponentMsg.DoAct,
            (BaseAI)new AIActCrossMapMove(0, mapid, (int)endPos.X, (int)endPos.Z, 0, 0, 0, null)
        );
        return false;
    }

    public void Dispose()
    {
        DartCar = null;
        mapid = -1;
    }
}

/// <summary>Waits until the character is inside a copy map, or its entry was refused.</summary>
public class AIActEnterLevel : BaseMultiActAI
{
    private int _npcentry = -1;
    private bool _reqEnterLevel;
    private bool _enterLevelFailed;

    /// <summary>The act waits for an entry that someone else asked for.</summary>
    public bool IsWaiting => _reqEnterLevel;

    public int NpcEntry => _npcentry;

    protected override void _checkEnviroment() { }

    protected override bool _onProcess()
    {
        if (PadDataManager.CurrentMapInfo.IsCopyMap || _enterLevelFailed)
            return true;
        _reqEnterLevel = true;
        return false;
    }

    public override void onLvlErr(int error) => _enterLevelFailed = true;
}
