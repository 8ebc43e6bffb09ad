/*
 * Starts the gather bar and, once it fills, tells the server what was gathered. StartGather looks
 * up the target first and stores a callback in the GatherInfo it passes to the main pad by event.
 * That callback claims the reward by battle type and kind of object, then marks the object as
 * collected. Fishing uses the same event, but its callback only sends the cast.
 */
namespace QK;

/// <summary>A request for the main pad's gather bar.</summary>
public sealed partial class GatherInfo
{
    /// <summary>
    /// Stays null for fishing, whose callback carries the id itself.
    /// </summary>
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
    private const float GatherSeconds = 1.7f;
    private const int FishingGather = 3;
    private const int CastLine = -2;
    private const int BuffCollectType = 14;
    private const int RelicCollectType = 21;
    private const int VoicedCollectType = 47;

    /// <summary>Whose rules the server applies to a gathered reward.</summary>
    private enum GatherReward
    {
        /// <summary>
        /// These numbers go to the server as they are, counting 1 to 4, so reordering the members
        /// would change the request.
        /// </summary>
        World = 1,
        CopyMap,
        HolySeal,
        Voiced,
    }

    public static void StartGather(Vector2 pos, int MonID, string fighterId, bool isAuto)
    {
        // Looked up once, at the start, so the callback still has the kind and name if the object
        // is gone when the bar fills. Without a target the type is 0 and the claim is still
        // attempted, but nothing is marked.
        var target = FindGatherTarget(fighterId);
        Game.EventSystem.Run(
            "OnMainPad_UpdateGatherInfo",
            new GatherInfo
            {
                allTime = GatherSeconds,
                isAuto = isAuto,
                targetPos = pos,
                fighterId = fighterId,
                type = target?.Kind ?? 0,
                action = () =>
                {
                    ClaimGathered(MonID, fighterId, target);
                    target?.MarkCollected();
                },
            }
        );
    }

    public static void StartFishingGather(Vector2 pos, string fighterId, bool isAuto) =>
        Game.EventSystem.Run(
            "OnMainPad_UpdateGatherInfo",
            new GatherInfo
            {
                type = FishingGather,
                targetPos = pos,
                isAuto = isAuto,
                action = () => CServiceFishing.SendPutOnOrPutOff(CastLine, fighterId),
            }
        );

    private static GatherTarget? FindGatherTarget(string fighterId)
    {
        // A missing scene or player manager also ends here, since null does not match the pattern.
        if (Game.Scene?.PlayerManager?.GetRecipient(fighterId) is not MonsterEntity { Moninfo: { } info })
            return null;

        return new GatherTarget(info.GatherAction.ToInt(), info.CollectType, info.ShowName, MarkCollected);

        void MarkCollected()
        {
            info.Collected = true;
            if (Game.CharacterInfo.IsInCross)
                Game.Scene.MainPlayerEntity?.AddCollectedBox(fighterId);
        }
    }

    private static void ClaimGathered(int monsterId, string fighterId, GatherTarget? target)
    {
        var cross = GameDataManager.crossCopyMapData;
        // The order of cases matters. Collect type 47 gives Voiced only in a copy map, and not in
        // a guild feast or cross boss battle, which the World case catches earlier. A null target
        // matches none of the collect types.
        switch (Game.CharacterInfo.PlayerBattleType, target?.CollectType)
        {
            case (BattleType.BATTLE_TYPE_ZLDT, RelicCollectType):
                Claim(
                    !cross.IsInHolySealMap && cross.IsInSacredVesselMap ? GatherReward.CopyMap : GatherReward.HolySeal
                );
                break;
            case (BattleType.BATLE_TYPE_PVP_CLAN, BuffCollectType):
                CServicesBattle.SendGatherBuff(fighterId);
                break;
            case (BattleType.BATTLE_TYPE_ZLDT or BattleType.BATLE_TYPE_PVP_CLAN, _):
                // Other objects in these two battle types send no claim, yet the caller still
                // marks them as collected.
                return;
            case (BattleType.BATLE_TYPE_GUILD_FEAST or BattleType.BATLE_TYPE_CROSS_BOSS, _):
            case (_, _) when !Game.CurrentMapInfo.IsCopyMap:
                Claim(GatherReward.World);
                break;
            case (_, VoicedCollectType):
                Claim(GatherReward.Voiced);
                // The pattern skips both a null and an empty name.
                if (target?.ShowName is [_, ..] sound)
                    Game.AudioManager.PlayAndCacheSoundWithName(sound);
                return;
            default:
                Claim(GatherReward.CopyMap);
                // Returning instead of breaking skips the message below, which only the relic,
                // buff and World cases reach.
                return;
        }

        Game.Scene.MainPlayerEntity?.SendMsg(
            AIMgrComponentMsg.SetAIRun,
            true,
            SendMsgOptions.ToParentEntityAndAllChildren
        );

        void Claim(GatherReward reward) => CServicesTask.SendGetGatherReward(monsterId, (int)reward, fighterId);
    }

    private sealed record GatherTarget(int Kind, int CollectType, string ShowName, Action MarkCollected);
}
