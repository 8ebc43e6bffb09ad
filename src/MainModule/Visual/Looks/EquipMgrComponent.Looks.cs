/*
 * Works out which model each part of a character wears and leaves the result in show, from which
 * ShowEquips dresses the model. RefreshEquips chooses the path by the entity's type: the main
 * player's look is built apart and then copied into show, a remote character's is built in show
 * itself, and a partner's is copied from a finished one. Steps run from the plainest source to the
 * strongest, with items before fashions and fashions before buffs, so that a later one can replace
 * what an earlier one put on. GetModelEquipInfoByPlayerFacade does the like from a message,
 * without an entity.
 */
using static LookPart;

namespace ComponentSystem;

public partial class EquipMgrComponent
{
    private const int TailLevelProperty = 418;

    /// <summary>The sub types of items that stand for fashions.</summary>
    private static readonly int[] FashionItems = [8100, 9001];

    private BaseAttributeInfo? Attributes => Entity?.GetComponent<AttributeInfoComponent>()?.mBaseAttrib;

    /// <summary>The look that an appearance message describes.</summary>
    public static ModelEquipInfo GetModelEquipInfoByPlayerFacade(
        PlayerFacadeMsg info,
        int sex,
        int career,
        int zzCareer,
        bool showGlove
    )
    {
        var look = new Look { [Face] = info.Face, [Hair] = info.Hair };
        foreach (var itemId in info.EquipIDList)
        {
            var item = LoadConfigManager.ItemContainer.dict.GetValueOrDefault(itemId);
            look.Wear(item, LookRules.FacadeItems);
            // An item that stands for a fashion also puts on the fashion rows that name it in
            // ITEM_SHOW.
            if (item is not null && FashionItems.Contains(item.SUB_TYPE))
            {
                LoadConfigManager
                    .FashionContainer.list.FindAll(row => row.ITEM_SHOW == itemId)
                    .ForEach(row => look.Wear(row, LookRules.LinkedFashions));
            }
        }

        // Here the tail's model is worn in the wings' slot.
        var tailLevel = info.PropertyList.LastOrDefault(property => property.Key == TailLevelProperty)?.Value ?? 0;
        // If the property is listed more than once the last entry counts, and without it the level
        // is 0.
        look.Override(Wings, TailModelOf(tailLevel, career));
        look.Override(Balloon, GetModelIDByBalloonData(info.WingID));
        if (showGlove)
        {
            // Assigned outright, so it replaces a glove that came from the items; the fashions
            // below are still to come.
            look[Glove] = LoadConfigHelper.GetGloveModelID(info.PropertyList);
        }

        look.WearFashions(info.FashionIDList, LookRules.FacadeFashions);
        return look.Onto(
            new ModelEquipInfo
            {
                Race = info.Race,
                Job = career,
                Sex = sex,
            }
        );
    }

    /// <summary>
    /// A level without a row gives 0, which stands for no model.
    /// </summary>
    public static int GetModelIDByBalloonData(int balloonDressLevel) =>
        LoadConfigManager.WingShowContainer.GetWingData(balloonDressLevel)?.MODEL_ID ?? 0;

    /// <summary>A tail's model goes by the career of the one who wears it; without one, by the signed-in character's.</summary>
    public int GetModelIDByTailData(int tailStyle, int career = 0) => TailModelOf(tailStyle, career);

    private static int TailModelOf(int tailStyle, int career) =>
        LoadConfigHelper.GetTailModelId(tailStyle, career != 0 ? career : Game.CharacterInfo.CAREER);

    public void RefreshEquips()
    {
        // An entity that fits no case, such as a partner whose equip info is not valid, keeps the
        // look it has.
        switch (Entity?.ObType, Attributes)
        {
            case (eObjectType.MajorCharacter, _):
                // WarSoul is left out of the copy, so show keeps its present value for it.
                show.Take(new Look(GetRightModelStyle(onlySelfMode: false)), ~WarSoul);
                updateCharacterInfo();
                ShowEquips();
                break;
            case (eObjectType.RemoteCharacter, RemotePlayerAttributeInfo { isMonster: true } info):
                RemoterPlayerMonsterEquips(info);
                break;
            case (eObjectType.RemoteCharacter, RemotePlayerAttributeInfo info):
                RemoterRefreshEquips(info);
                break;
            case (eObjectType.Partner, PartnerAttributeInfo { PlayerModelEquipInfo.IsValid: true } info):
                RefreshSummonEquips(info.PlayerModelEquipInfo);
                break;
        }
    }

    /// <summary>The main player's look; with <paramref name="onlySelfMode"/>, without mount and elf.</summary>
    public ModelEquipInfo GetRightModelStyle(bool onlySelfMode)
    {
        var role = Game.CharacterInfo;
        var who = new ModelEquipInfo
        {
            Race = role.race,
            Job = role.CAREER,
            Sex = role.sex,
        };
        var look = new Look { [Face] = role.faceModelID, [Hair] = role.hairModelID };
        if (PadDataManager.bagPacks is not { } bag)
        {
            // Until the bags exist, the look is only the face and hair of the role.
            return look.Onto(who);
        }

        foreach (var worn in bag.EquipmentPackIndexs.Values)
        {
            look.Wear(worn.ItemConfig, LookRules.MainItems);
        }

        var player = Attributes as PlayerAttributeInfo;
        // A mount id below 1, or attributes that are not a player's, means no mount.
        look[Mount] = player is { UseMountId: >= 1 }
            ? PadDataManager.MountData.GetMountModelId(player.UseMountId, true)
            : 0;
        WearAccessories(look, role);
        if (GameDataManager.GloveData.GetOwnAppearanceShow())
        {
            look.Override(Glove, GameDataManager.GloveData.GetEquipRightModelID(-1, -1));
        }

        WearOwnFashions(look);
        WearBuffs(look, RightWeaponUnlessRod);
        // This has to follow WearBuffs, which can put a mount back on through BuffRide.
        look[onlySelfMode ? Mount | Elf : None] = 0;
        look[Chain] = role.StrongChainLvl;
        if (player is not null)
        {
            CacluteAnimator(player.ZzCAREER, player.CAREER, player.sex);
        }

        return look.Onto(who);
    }

    /// <summary>
    /// Reads show, so it must run after the new look has been copied there.
    /// </summary>
    public void updateCharacterInfo()
    {
        Game.CharacterInfo.weapon_right_ = show[RightWeapon];
        Game.CharacterInfo.clothing = show[Cloth];
    }

    /// <summary>In the table's order, so that of two fashions for one part the later row wins.</summary>
    private static void WearOwnFashions(Look look)
    {
        // Fashion types count from 1 and the array from 0, so type 1 is read at index 0. An id of
        // 0 marks an empty slot and is dropped.
        var worn = LookRules
            .MainFashions.Keys.Select(type => PadDataManager._fasionData.equipFashionId[type - 1])
            .Where(id => id != 0)
            .ToHashSet();
        foreach (var row in LoadConfigManager.FashionContainer.list.Where(row => worn.Contains(row.ID)))
        {
            look.Wear(row, LookRules.MainFashions);
        }
    }

    /// <summary>
    /// Gives 0, no mount, unless the player is mounted and has a mount id of at least 1.
    /// </summary>
    private static int RiddenMountOf(PlayerAttributeInfo info) =>
        info.mountState < 1 || info.UseMountId < 1 ? 0 : PadDataManager.MountData.GetOtherRiderModelId(info);

    private void RemoterRefreshEquips(RemotePlayerAttributeInfo info)
    {
        // The look is built in show itself, so what the last refresh left must be taken off first.
        // WarSoul and the animator are kept.
        StartOver(info, ~(WarSoul | LookPart.Animator));
        show.WearItems(info.equips, LookRules.RemoteItems);
        show[Mount] = RiddenMountOf(info);
        WearAccessories(show, info);
        // Replaces the wings that the items gave, even with 0.
        show[Wings] = info.CurrnWingWear;
        if (GameDataManager.GloveData.GetOtherAppearanceShow())
        {
            show[Glove] = info.GloveID;
        }

        show.WearFashions(info.fashion, LookRules.RemoteFashions);
        // A character marked Faker gets neither the buffs' parts nor the setting that hides other
        // players' wings.
        if (!info.Faker)
        {
            WearBuffs(show, RightWeapon);
            // Entity cannot be null here, since RefreshEquips comes this way only after matching
            // its type.
            show.Override(Face, Entity!.BuffFace);
            show.Override(Boot, Entity.BuffBoot);
            // Comes after the buffs, as BuffWing could otherwise bring hidden wings back.
            HideWingsOfOthers();
        }

        CacluteAnimator(info.ZzCAREER, info.CAREER, info.sex);
        ShowEquips();
    }

    private void RemoterPlayerMonsterEquips(RemotePlayerAttributeInfo info)
    {
        // Only the parts named here are emptied, and StartOver sets face, hair and chain anew. The
        // rest, such as tail and balloon, enter the steps below with what show already held.
        StartOver(info, Wings | Cloth | RightWeapon | LeftWeapon | Mount | Elf);
        show.WearItems(info.equips, LookRules.MonsterItems);
        show.WearFashions(info.fashion, LookRules.MonsterFashions);
        WearBuffs(show, RightWeapon);
        HideWingsOfOthers();
        CacluteAnimator(info.ZzCAREER, info.CAREER, info.sex);
        ShowEquips();
    }

    private void RefreshSummonEquips(ModelEquipInfo mirrored)
    {
        // The parts that a partner mirrors are copied, and those on the next line are emptied.
        // WarSoul and the animator are in neither list and stay as they are.
        show.Take(new Look(mirrored), Cloth | RightWeapon | Wings | LeftWeapon | Hair | Face | Glove | Boot | Balloon);
        show[Mount | Elf | Tail | Chain | RealTail] = 0;
        ShowEquips();
    }

    private void StartOver(PlayerAttributeInfo info, LookPart takenOff)
    {
        // Emptying comes first because the parts to take off may include face, hair and chain,
        // which are then filled from the attributes.
        show[takenOff] = 0;
        (show[Face], show[Hair], show[Chain]) = (info.faceModelID, info.hairModelID, info.StrongChainLvl);
    }

    private void WearAccessories(Look look, PlayerAttributeInfo info)
    {
        look.Override(Tail, GetModelIDByTailData(info.TailDressLevel, info.CAREER));
        look.Override(Balloon, GetModelIDByBalloonData(info.BalloonDressLevel));
    }

    /// <summary>
    /// The caller names the rule for the right weapon: RightWeaponUnlessRod for the main player,
    /// plain RightWeapon for remote characters. Face and boots are not covered here;
    /// RemoterRefreshEquips adds them itself.
    /// </summary>
    private void WearBuffs(Look look, LookPart rightWeaponRule)
    {
        if (Entity is not { } entity)
        {
            return;
        }

        look.Override(rightWeaponRule, entity.BuffRightWeapon);
        look.Override(LeftWeapon, entity.BuffLeftWeapon);
        look.Override(Hair, entity.BuffHair);
        look.Override(Cloth, entity.BuffCloth);
        look.Override(Wings, entity.BuffWing);
        look.Override(Mount, entity.BuffRide);
    }

    private void HideWingsOfOthers()
    {
        // Wings are hidden only when the setting is plainly off; without system settings they
        // stay.
        if (Game.SystemSetting is { ShowOtherWing: false })
        {
            show[Wings] = 0;
        }
    }
}
