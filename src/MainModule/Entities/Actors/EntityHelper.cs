namespace ComponentSystem;

/// <summary>Operations on actors that several features share.</summary>
public static partial class EntityHelper
{
    private static MainPlayerEntity? Hero => Game.Scene?.MainPlayerEntity;

    /// <summary>The actor that an object belongs to, if it is still in the scene.</summary>
    public static GeneralControllerEntity? GetGeneralEntityByTrans(SceneObject? trans) =>
        trans?.GetInParents<GeneralControllerEntityInfo>() is { } marker
        && Game.EventSystem.Get(marker.GUID) is GeneralControllerEntity { IsDisposed: false } actor
            ? actor
            : null;

    public static bool IsMainPlayer(string? fighterId) => Find(fighterId)?.ObType == eObjectType.MajorCharacter;

    public static bool IsMainPlayerPartner(string fighterId) => Hero?.Follower?.FindPartner(fighterId) is not null;

    public static bool IsMainPlayerSceneBuff(string? fighterId) =>
        Find(fighterId)?.GetAttributeInfo<SceneBuffInfo>() is { } buff && buff.ownerID == Game.CharacterInfo.fighterId;

    public static bool IsMainPlayerInMakeUp() => Hero?.BodyShape == eBodyShape.MakeUp;

    public static void UpdateAllPlayerHeadTextStatus()
    {
        MsgCenter.SendToMsg(PublicGobalMsg.UpdateAllHeadTextStatus);
        Hero?.SendMsg(HeadDisplayComponentMsg.UpdateHeadTextStatus);
    }

    public static void TriggerMainPlayerUpdateIsInRange(bool isStart, Vector3 targetPos, int range) =>
        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUpdateIsInRange, isStart, targetPos, range);

    /// <summary>Hangs an effect on one of an actor's bind points, if its model has that point. Gives its GUID, or 0.</summary>
    public static int AddEntityParticle(
        GeneralControllerEntity? entity,
        string effectName,
        bool isWorld,
        BindPointType bindType,
        eEntityModelShowType showType,
        eParticleEffectType effectType
    )
    {
        if (SkillEffectManager.GetEffectBindPoint(entity?.GetPartBindTransform, bindType) is not { } point)
            return 0;

        return Game.Entity.SpawnEffect(
            new EffectDate
            {
                EffectName = effectName,
                Src_Entity = entity,
                IsWorld = isWorld,
                Parent = point,
                EffectShowPosType = showType,
                EffectType = effectType,
            }
        );
    }

    /// <summary>Turns the main player to an NPC at once, and works out the NPC's own slower turn.</summary>
    public static void BeginNpcRotationToMainPlayer(GeneralControllerEntity? npc)
    {
        if (npc?.Root is not { } npcRoot || Hero is not { Root: { } heroRoot } hero)
            return;

        if (hero.MountState == eMountState.Mount)
            hero.SendMsg(MountComponentMsg.HideMount, false);

        var talk = GameDataManager.npcDialogueData;
        talk.OldNpcQua = talk.StartQua = npcRoot.Rotation;
        npcRoot.Face(hero.Position with { Y = npcRoot.Position.Y });
        talk.TargetQua = npcRoot.Rotation;
        npcRoot.Rotation = talk.StartQua;
        heroRoot.Face(npc.Position with { Y = heroRoot.Position.Y });
    }

    /// <summary>Poses the NPC at a fraction of its turn.</summary>
    public static void UpdateNpcRotation(GeneralControllerEntity? npc, float time)
    {
        var talk = GameDataManager.npcDialogueData;
        npc?.Root?.Rotation = time >= 1 ? talk.TargetQua : Quaternion.Lerp(talk.StartQua, talk.TargetQua, time);
    }

    private static GeneralControllerEntity? Find(string? fighterId) =>
        Game.Scene?.PlayerManager?.GetRecipient(fighterId);
}
