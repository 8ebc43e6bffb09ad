/*
 * Carries hits out on the client from entries that already hold their results.
 * TriggerDelayDmgInfos walks a group and passes each entry to WhenAttChange, which finds both
 * fighters by id, handles mount and pet, writes the health through SetHealth and then sets off
 * effects, number and auto-play. The health in an entry is the value after the hit, so it replaces
 * the old one and is not subtracted. Entries are allocated and released by hand, and must not be
 * used after their release.
 */
namespace ComponentSystem;

// Applying a hit: the target's health, its flinch, the number, and what it sets off.
public sealed partial class DamageProcess
{
    private const string ShowNumber = EventNames.AddDamageHeadTextByDelayDamageInfo;

    /// <summary>The collect id by which auto-play learns that its gathering was interrupted.</summary>
    private const int GatheringInterrupted = -9999;

    /// <summary>Applies the group's entries and releases them; the group itself is the caller's.</summary>
    public static void TriggerDelayDmgInfos(DelayDamageInfos group)
    {
        foreach (var entry in group.delayDamageInfos)
        {
            WhenAttChange(entry);
            // The entry goes back straight after use, though the group's list still refers to it,
            // so the caller must not read the entries again.
            DelayDamageInfo.Release(entry);
        }

        // The shake plays once for a group, however many it hit, and only for the hero's own
        // blows, not his followers'.
        if (IsHero(Find(group.fromID)))
            SkillEffectManager.PlayHitShake(group.baseskillid);
    }

    public static void WhenAttChange(DelayDamageInfo entry)
    {
        // Without a target the entry has no effect at all. A missing attacker is allowed: the
        // health still changes, and only the steps that depend on the attacker fall away.
        if (Find(entry.TargetFighterID) is not { } target)
            return;

        var attacker = Find(entry.FromFighterID);
        SufferHutHitMount(target);
        if (IsHeroOrFollower(target))
            FightBackCheckHandler(entry, attacker);
        SetHealth(entry, target, attacker);

        if (IsHero(attacker) && target.ObType == eObjectType.Monster)
            Game.timeScaleController.SatartHitIntensity(target);
        if (target.IsValid)
            SkillEffectManager.PlayHitSkillEffect(target, entry.FromFighterID, entry.baseskillid);
        if (IsHeroOrFollower(attacker) || IsHero(target))
            Game.EventSystem.Run(ShowNumber, entry);
        // A fighter left without health loses its bar whoever struck it, and whether or not a number showed; the
        // hero keeps his.
        if (entry.Hp <= 0 && !IsHero(target))
            Game.EventSystem.Run(EventNames.OnRemoveHeadHudText, entry.TargetFighterID);
        if (attacker?.ObType == eObjectType.RemoteCharacter && target is MainPlayerEntity hero)
            InterruptGathering(hero);
    }

    /// <summary>Shows the number only; the sender sets the health afterwards.</summary>
    public static void BuffDamageWordsShow(S_SYN_FIGHTER_HP msg)
    {
        if (Find(msg.TargetID) is not { } target)
            return;

        // Without a damage figure the loss is worked out from the health still on record: 500 held
        // and 380 sent gives 120. This holds only while the record is old, so the health must be
        // set after this call.
        var damage = msg.Dmg >= 1 ? msg.Dmg : (target._AttributeInfoComponent?.baseLiveAttrib?.HP ?? 0) - msg.Hp;
        var look = LoadConfigManager.SkillBuffContainer.dict.GetValueOrDefault(msg.BuffID)?.ATK_TYPE ?? 0;
        var entry = DelayDamageInfo.Allocate(0, msg.TargetID, msg.FighterID, damage, msg.Hp, msg.MaxHp, look);
        Game.EventSystem.Run(ShowNumber, entry);
        DelayDamageInfo.Release(entry);
    }

    private static GeneralControllerEntity? Find(string? fighterId) =>
        Game.Scene?.PlayerManager?.GetRecipient(fighterId);

    private static bool IsHero(GeneralControllerEntity? fighter) => fighter?.ObType == eObjectType.MajorCharacter;

    private static bool IsHeroOrFollower(GeneralControllerEntity? fighter) =>
        IsHero(fighter) || IsHero(fighter?.Master);

    private static void SufferHutHitMount(GeneralControllerEntity target)
    {
        // The hero gets the message whether or not he is mounted, another player only when
        // mounted, and other kinds of fighter never.
        if (IsHero(target) || target is { ObType: eObjectType.RemoteCharacter, MountState: eMountState.Mount })
            target.SendMsg(MountComponentMsg.HideMount, false);
    }

    private static void FightBackCheckHandler(DelayDamageInfo entry, GeneralControllerEntity? attacker)
    {
        // An entry with damage below 1 provokes nobody, nor does an attacker who is not the hero's
        // enemy.
        if (entry.Dmg >= 1 && attacker is not null && Game.Scene.MainPlayerEntity is { } hero && hero.isEnemy(attacker))
            PartnerFightBackCheckHandler(attacker, hero);
    }

    private static void PartnerFightBackCheckHandler(GeneralControllerEntity attacker, MainPlayerEntity hero)
    {
        if (GameDataManager.systemSetData is not { PetAutoFightBack: true, ApplyPet: true })
            return;
        // A target the hero already has is kept, so the pet is not drawn away from it by a new
        // attacker.
        if (hero.Skillmgrtarget is not null || hero.Follower?.Pet is not { } pet)
            return;

        hero.Skillmgrtarget = attacker;
        // The property is read back, so the pet gives chase only if a target is held after the
        // assignment.
        if (hero.Skillmgrtarget is not null)
            pet.SendMsg(FollowerAIMgrComponentMsg.ChangeFollowerState, eFollowState.CHASE);
    }

    private static void SetHealth(
        DelayDamageInfo entry,
        GeneralControllerEntity target,
        GeneralControllerEntity? attacker
    )
    {
        // The type of the target's record decides what is written; a record of another type, or
        // none, is left alone.
        switch (target._AttributeInfoComponent?.baseLiveAttrib)
        {
            // The hero's maximum health is not taken from the entry, unlike that of players and
            // partners.
            case MainRoleAttributeInfo role:
                (role.HP, role.hd, role.HpShield) = (entry.Hp, entry.Hd, GetHpShieldByDmgs(entry));
                Announce(target, role);
                UpdateSelfArmor(entry);
                // The attacking monster's record is announced again, although nothing in it has
                // changed here.
                if (attacker is MonsterEntity { Moninfo: { } assailant })
                    Announce(attacker, assailant);
                break;
            case RemotePlayerAttributeInfo player:
                (player.HP, player.Max_HP) = (entry.Hp, entry.MaxHp);
                (player.hd, player.HpShield) = (entry.Hd, GetHpShieldByDmgs(entry));
                target._AttributeInfoComponent.SetLiveAttribValue(player);
                break;
            case MonsterAttributeInfo monster:
                SetMonsterHealth(entry, target, monster, IsHeroOrFollower(attacker));
                break;
            case PartnerAttributeInfo partner:
                (partner.HP, partner.Max_HP) = (entry.Hp, entry.MaxHp);
                Announce(target, partner);
                if (IsHero(attacker) || EntityHelper.IsMainPlayerPartner(entry.FromFighterID))
                    ShowHealthBar(target);
                break;
        }
    }

    private static void SetMonsterHealth(
        DelayDamageInfo entry,
        GeneralControllerEntity target,
        MonsterAttributeInfo monster,
        bool isOwnHit
    )
    {
        // Kept for the AI check below, which compares both values: a fall from 900 to 650 of 1000
        // is passed on as 900, 650 and 1000.
        var previous = monster.HP;
        monster.HP = entry.Hp;
        // A negative Hd leaves the current value as it is, as does a monster whose maximum is
        // below 1.
        if (monster.Max_fhValue >= 1 && entry.Hd >= 0)
            monster.CurrentFhValue = entry.Hd;
        // The record is already up to date here; a monster that is not valid only misses the
        // announcement, the bar and the AI check.
        if (!target.IsValid)
            return;

        Announce(target, monster);
        if (isOwnHit)
            ShowHealthBar(target);

        var change = HpMonsterAIConditionParam.Allocate(previous, monster.HP, monster.Max_HP);
        MonsterAIComponent.Notify(target, change, eMonsterAICheckParamType.Hp);
        HpMonsterAIConditionParam.Release(change);
    }

    private static void Announce(GeneralControllerEntity fighter, BaseLiveAttributeInfo record) =>
        fighter.SendMsg(AttributeComponentMsg.OnAttributeValueChange, record);

    private static void ShowHealthBar(GeneralControllerEntity target)
    {
        if (HudTextPad.Active is not null)
            Game.EventSystem.Run(EventNames.OnSetHpShowState, target.FighterID, true);
    }

    /// <summary>
    /// No shield part means 0, so a hit without one clears the shield shown before. UpdateSelfArmor
    /// differs: without an armour part the old figure stays.
    /// </summary>
    private static long GetHpShieldByDmgs(DelayDamageInfo entry) =>
        entry.extendInfo?.Find(static part => part.type == (int)eSkillEffectDmgType.SHIELD)?.value ?? 0;

    private static void UpdateSelfArmor(DelayDamageInfo entry)
    {
        if (entry.extendInfo?.Find(static part => part.type == (int)eSkillEffectDmgType.ARMOR) is not { } armour)
            return;

        // A value too large for an int is held at its limit: 3000000000 becomes 2147483647.
        Game.CharacterInfo.Armor = int.CreateSaturating(armour.value);
        Game.EventSystem.Run(EventNames.OnMainRoleArmorChanged);
    }

    private static void InterruptGathering(MainPlayerEntity hero)
    {
        // Gathering stops for every such hit, even one without damage; the messages below are for
        // auto-play alone.
        Game.EventSystem.Run(EventNames.OnMainPad_StopGather);
        if (!Game.Scene.IsAutoGame)
            return;

        hero.SendMsg(AIMgrComponentMsg.SetAIRun, true);
        hero.SendMsg(AIMgrComponentMsg.OnKillCollect, GatheringInterrupted, 0);
    }
}
