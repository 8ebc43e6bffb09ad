/*
 * Starts a gathering and chooses its length and its finishing step by place: outside copy maps, in
 * a box hunt, or in another copy map.
 */
namespace QKHF;

// Gathering, with a copy map's rules chosen at its start and ahead of the battle type.
public static partial class HotFix_GameHelper
{
    private const int BoxHuntInstanceType = 320;
    private const int BoxHuntGatherSeconds = 6;

    [Patch(6, typeof(GameHelper), nameof(GameHelper.StartGather), Guarded = false)]
    public static void StartGather(object? c, Vector2 pos, int MonID, string fighterId, bool isAuto)
    {
        var gathering = new Gathering(MonID, fighterId);
        // A copy map without battle data also gives null, and is then treated like a place outside
        // copy maps.
        var instance = Game.CurrentMapInfo is { IsCopyMap: true }
            ? GameDataManager.copyMapData.InsBattleData?.instanceinfo
            : null;
        if (instance is null)
        {
            gathering.Offer(pos, isAuto, Gathering.UsualSeconds, () => gathering.Complete(inCopyMap: false));
        }
        else if (instance.TYPE == BoxHuntInstanceType)
        {
            // An id without an entry of its own in GatherTime takes 6 seconds.
            var seconds = HotFixGameConst.GatherTime.GetValueOrDefault(MonID, BoxHuntGatherSeconds);
            gathering.Offer(pos, isAuto, seconds, gathering.CompleteBoxOnly);
        }
        else
        {
            gathering.Offer(pos, isAuto, Gathering.UsualSeconds, gathering.CompleteInCopyMap);
        }
    }
}
