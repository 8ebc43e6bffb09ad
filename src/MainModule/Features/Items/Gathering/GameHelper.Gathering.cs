namespace QK;

/// <summary>A request for the main pad's gather bar.</summary>
public sealed partial class GatherInfo
{
    public string? fighterId;

    /// <summary>Seconds that the bar runs.</summary>
    public float allTime;

    public bool isAuto;

    /// <summary>The kind of gathering.</summary>
    public int type;

    public Vector2 targetPos;

    /// <summary>Runs when the bar is full.</summary>
    public Action? action;
}

// Gathering objects in the world.
public static partial class GameHelper
{
    private const int FishingGather = 3;
    private const int CastLine = -2;

    public static void StartGather(Vector2 pos, int MonID, string fighterId, bool isAuto)
    {
        var gathering = new Gathering(MonID, fighterId);
        gathering.Offer(pos, isAuto, Gathering.UsualSeconds, () => gathering.Complete(Game.CurrentMapInfo.IsCopyMap));
    }

    public static void StartFishingGather(Vector2 pos, string fighterId, bool isAuto) =>
        Game.EventSystem.Run(
            EventNames.OnMainPad_UpdateGatherInfo,
            new GatherInfo
            {
                type = FishingGather,
                targetPos = pos,
                isAuto = isAuto,
                action = () => CServiceFishing.SendPutOnOrPutOff(CastLine, fighterId),
            }
        );
}
