/// <summary>
/// Holds the data behind a partner entity and fills it from a server message, from another record
/// or from the main player's changed pet. The routes for pets end in SetPet, which reads name,
/// model, speed and skills from the pet table, while SetSummonValues uses the summon table and, for
/// a mirror image, the owner's look. PartnerManager refills a known record in place, so a value
/// that a setter does not write survives from the previous fill.
/// </summary>
public enum ePartnerType
{
    /// <summary>
    /// The zero value, and so what PartnerEntity.PartnerType gives while there is no record.
    /// </summary>
    CombatPet,
    Summon,
}

/// <summary>
/// The order is data: SetSummonValues casts the table's SUMMON_FOLLOW number straight to this type,
/// so 0 is NoFollow, 1 Follow and 2 NoAI.
/// </summary>
public enum ePartnerFollowType
{
    NoFollow,
    Follow,
    NoAI,
}

/// <summary>What the client knows of a player's combat pet or summoned creature.</summary>
public sealed class PartnerAttributeInfo : BaseLiveAttributeInfo
{
    /// <summary>A row of the pet table, or of the summon table.</summary>
    public int Pet_ID;

    /// <summary>The pet's own id among its owner's pets.</summary>
    public long PartnerID;

    /// <summary>Valid only for a summon that mirrors its owner.</summary>
    public ModelEquipInfo PlayerModelEquipInfo;

    /// <summary>The skills that it casts in turn.</summary>
    public List<int> AutoSkillIds = [];
    public int CurSkillIndex;
    public ePartnerType PartnerType;
    public ePartnerFollowType FollowType = ePartnerFollowType.Follow;
    /// <summary>
    /// PartnerEntity.Create refuses a record in which this is not above 0.
    /// </summary>
    public int ModelId;

    public int StarLevel { get; set; }

    /// <summary>
    /// Gives 0 when the list is empty.
    /// </summary>
    public int NormalSkillid => AutoSkillIds.ElementAtOrDefault(CurSkillIndex);

    public void SetStarLevel(int value) => StarLevel = value;

    public void ApplyNextNormalSkillId()
    {
        // With three skills the index runs 0, 1, 2, 0. An empty list keeps it at 0, and the test
        // below zero catches an overflowed counter.
        if (++CurSkillIndex >= AutoSkillIds.Count || CurSkillIndex < 0)
            CurSkillIndex = 0;
    }

    /// <summary>Takes a wire position.</summary>
    public void SetPos(List<int> svrPos)
    {
        // A null list, or one with fewer than two numbers, leaves the position alone. The second
        // number becomes Z, the other ground axis.
        if (svrPos is [var x, var y, ..])
            pos = Util.GetGamePos(new Vector3(x, 0, y));
    }

    public bool IsShowGlove() =>
        IsMainRoles
            ? GameDataManager.GloveData.GetOwnAppearanceShow()
            : GameDataManager.GloveData.GetOtherAppearanceShow();

    public void SetPetValues(PartnerDataMsg data)
    {
        (fighterId, ownerid, PartnerID) = (data.FighterID, data.OwnerID, data.PartnerID);
        (HP, Max_HP) = (data.Hp, data.MaxHp);
        PartnerType = ePartnerType.CombatPet;
        SetPos([data.PosX, data.PosY]);
        SetPet(data.ObjectID, data.Star);
    }

    public void SetPetValues(PartnerAttributeInfo data)
    {
        (fighterId, ownerid, PartnerID) = (data.fighterId, data.ownerid, data.PartnerID);
        (HP, Max_HP) = (data.HP, data.Max_HP);
        PartnerType = data.PartnerType;
        // Already a game position, so it is copied without the conversion that SetPos makes.
        pos = data.pos;
        SetPet(data.Pet_ID, data.StarLevel);
    }

    /// <summary>Follows a change of the main player's pet.</summary>
    public void UpdatePetInfo(PetInfo info) => SetPet(info.PetData_?.PET_ID ?? 0, info.StarLevel);

    /// <summary>
    /// The owner id has to be set first, because IsMainRoles reads it for both the name and the
    /// glove.
    /// </summary>
    public void SetSummonValues(SummonMonsterDataMsg data)
    {
        (fighterId, ownerid, Pet_ID) = (data.FighterID, data.OwnerID, data.ObjectID);
        (HP, Max_HP) = (data.Hp, data.MaxHp);
        PartnerType = ePartnerType.Summon;
        SetPos([data.PosX, data.PosY]);
        SetSkills(data.Skills);

        var mirror = data.MirrorImageFacadeMsg;
        var ownerName = IsMainRoles
            ? Game.CharacterInfo.name
            : Game.Scene.RemotePlayerMgr?.GetPlayerByFid(ownerid)?.Name;
        // When the owner is not in view, the name stays as it was. A mirror image bears the
        // owner's bare name; other summons get a text of their own after it.
        if (ownerName is not null)
            name = mirror is null ? ownerName + GameHelper.GetLanText("SummonName", Pet_ID) : ownerName;

        // Without a table row a new record keeps model 0, and no entity is made from it.
        if (LoadConfigManager.SummonContainer.dict.TryGetValue(Pet_ID, out var summon))
            (ModelId, MOVE_SPEED, FollowType) = (
                summon.MODEL_ID,
                summon.MOVE_SPEED,
                (ePartnerFollowType)summon.SUMMON_FOLLOW
            );

        if (mirror?.PlayerFacadeMsg is not { } facade)
            return;

        PlayerModelEquipInfo = EquipMgrComponent.GetModelEquipInfoByPlayerFacade(
            facade,
            mirror.Gender,
            mirror.Career,
            mirror.ZzCareer,
            IsShowGlove()
        );
        InitTitleList(facade.TitleIDList);
    }

    /// <summary>Whether it belongs to the main player.</summary>
    internal bool IsMainRoles => ownerid == Game.CharacterInfo.fighterId;

    private void SetPet(int petId, int starLevel)
    {
        Pet_ID = petId;
        StarLevel = starLevel;
        name = GameHelper.GetLanText("PetName", petId);
        var pet = LoadConfigManager.PetContainer.Dic.GetValueOrDefault(petId);
        SetSkills(GameHelper.StrToIntList(pet?.PET_AUTO_RELEASE_SKILL_LIST));
        // A pet without a table row keeps its former model and speed.
        if (pet is not null)
            (ModelId, MOVE_SPEED) = (pet.PET_MODEL_ID, pet.PET_SPEED);
    }

    private void SetSkills(IEnumerable<int> skillIds)
    {
        // A new list is built, so later changes to the source do not reach it. The index restarts
        // because the old one may lie beyond the new list.
        AutoSkillIds = [.. skillIds];
        CurSkillIndex = 0;
    }
}
