/*
 * Maps fighter ids to actors and uses that map to redraw head texts, apply player deaths and rank
 * nearby remote players. Actors are added and removed by explicit calls, and the map is emptied
 * when the component is destroyed. A death message is resolved through the same lookup, then
 * handled differently for the main character and for a remote one, whose death also releases the
 * main player's target.
 */
namespace ComponentSystem;

/// <summary>The registry that leads from a fighter id to the actor that stands for it.</summary>
[ComponentEvent(ComponentEventType.OnDestroy)]
public class GeneralEntityManager : BaseComponent
{
    private const int PlayerHeads = 0;
    private const int PlainDeath = 1;

    /// <summary>
    /// Reused by each call of SortEntityByToDistanceUp to spare an allocation; a caller that needs
    /// the ids for longer must copy them.
    /// </summary>
    private readonly List<string> bclist = new(50);

    public OrderedMap<string, GeneralControllerEntity> Recipients { get; } = new();

    public override void OnDestroy() => Recipients.Clear();

    public void AddRecipients(string fighterID, GeneralControllerEntity bc) => Recipients[fighterID] = bc;

    public void RemoveRecipients(string fighterID) => Recipients.Remove(fighterID);

    /// <summary>The actor with this id. It may be dead: test <see cref="GeneralControllerEntity.IsValid"/>.</summary>
    public GeneralControllerEntity? GetRecipient(string? fightID) =>
        string.IsNullOrEmpty(fightID) ? null : Recipients.GetValueOrDefault(fightID);

    /// <summary>With type 0, redraws the head text of every player.</summary>
    public void RefreshHead(bool show, int type)
    {
        if (type != PlayerHeads)
            return;

        foreach (var actor in Recipients.Values)
        {
            if (actor.ObType is eObjectType.MajorCharacter or eObjectType.RemoteCharacter)
                actor.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
        }
    }

    public void OnPlayerDie(S_PLAYER_DEAD msg)
    {
        // An unknown id gives null, which matches no case, so the message is ignored, as it is for
        // other object types.
        switch (GetRecipient(msg.FigherID))
        {
            case { ObType: eObjectType.MajorCharacter } hero:
                // A monster id below 1 means a player did the killing; GetAtkName applies the same
                // test to choose between the sent name and the monster's name.
                GameDataManager.playerDeadData.isPlayerKill = msg.SceneMonsterID < 1;
                hero.OnDeath(PlainDeath, 0, hero.FighterID, GetAtkName(msg));
                break;
            case { ObType: eObjectType.RemoteCharacter } other:
                other.OnDeath(PlainDeath, 0, msg.KillerFighterID, "");
                // Runs after OnDeath, so the target is dropped once the actor has been put through
                // its death.
                StopTargeting(other);
                Game.EventSystem.Run(EventNames.OnMain_ConfirmOtherPlayerInfo, msg.FigherID);
                break;
        }
    }

    /// <summary>The ids of the living remote players, nearest first. The next call overwrites the list.</summary>
    public List<string> SortEntityByToDistanceUp(Vector3 position)
    {
        bclist.Clear();
        bclist.AddRange(
            Recipients
                .Values.Where(actor =>
                    actor is { ObType: eObjectType.RemoteCharacter, IsValid: true, CacheTrans: not null }
                )
                .OrderBy(actor => Util.Get2DSqrDistance(actor.Position, position))
                .Select(actor => actor.FighterID)
        );
        return bclist;
    }

    private static string GetAtkName(S_PLAYER_DEAD msg) =>
        msg.SceneMonsterID < 1 ? msg.AtkName : GameHelper.GetLanText_MonsterName(msg.SceneMonsterID);

    private static void StopTargeting(GeneralControllerEntity target)
    {
        // Only the main player's current target is cleared; if he aims at someone else, he and his
        // pet keep their targets.
        if (Game.Scene.MainPlayerEntity is not { } hero || hero.Skillmgrtarget != target)
            return;

        hero.Skillmgrtarget = null;
        hero.Follower?.Pet?.SendMsg(FollowerAIMgrComponentMsg.ClearTarget);
    }
}
