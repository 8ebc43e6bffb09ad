/*
 * Applies incoming fighter messages to the client's state, then announces the change. Anger,
 * battle state and armour belong to the main character: they are stored in Game.CharacterInfo and
 * announced through Game.EventSystem. Health and shield are written to the live attribute record
 * of the entity found by id, which is then told by SendMsg. State is written before it is
 * announced, so that listeners read the new values.
 */
namespace NetSocket.Handler;

public sealed class SSynFighterAngerHandler : Handler<S_SYN_FIGHTER_ANGER>
{
    public override void action()
    {
        Game.CharacterInfo.Anger = Msg.Anger;
        Game.EventSystem.Run(EventNames.OnMain_FighterAnger);
    }
}

public sealed class SSynFighterBattleStateHandler : Handler<S_SYN_FIGHTER_BATTLE_STATE>
{
    public override void action()
    {
        Game.CharacterInfo.ServerBattle = Msg.State == 1;
        Game.EventSystem.Run(EventNames.OnMain_FighterBattleStateRefresh, Game.CharacterInfo.ServerBattle);
    }
}

/// <summary>The main character's armour has changed.</summary>
public sealed class SSynFighterArmorHandler : Handler<S_SYN_FIGHTER_ARMOR>
{
    private const int WithNumber = 0;
    private const int ArmorWords = 889;

    public override void action()
    {
        var role = Game.CharacterInfo;
        // Messages about other fighters are ignored, and so are repeats that change neither value.
        if (role.fighterId != Msg.FighterID || (role.Armor == Msg.Armor && role.ArmorMax == Msg.MaxArmor))
            return;

        // Must be taken before the new value is stored: from 100 to 70 gives -30, but afterwards
        // it would be 0.
        var change = Msg.Armor - role.Armor;
        (role.Armor, role.ArmorMax) = (Msg.Armor, Msg.MaxArmor);
        Game.EventSystem.Run(EventNames.OnMainRoleArmorChanged);
        // A change of the maximum alone still raises the event above, but shows no number.
        if (Msg.Type != WithNumber || change == 0)
            return;

        var number = DelayDamageInfo.Allocate(0, role.fighterId, role.fighterId, change, 0, 0, ArmorWords);
        Game.EventSystem.Run(EventNames.AddDamageHeadTextByDelayDamageInfo, number);
        // The record is released as soon as the event has run, so a listener must not hold on to
        // it.
        DelayDamageInfo.Release(number);
    }
}

/// <summary>A fighter's health has changed other than by a blow: by a buff, for instance.</summary>
public sealed class SSynFighterHP : Handler<S_SYN_FIGHTER_HP>
{
    public override void action()
    {
        var hero = Game.Scene.MainPlayerEntity;
        var isByPet = Msg.FighterID == hero?.Follower?.Pet?.FighterID;
        // Covers blows of fate that the player takes part in: caused by the hero or its pet, or
        // landing on the hero.
        if (isByPet || Msg.FighterID == hero?.FighterID || Msg.TargetID == hero?.FighterID)
            SelfAct();
        else
            RemoterAct();
    }

    private void SelfAct()
    {
        // An empty TargetID means that the fighter itself is affected, so FighterID is looked up
        // instead.
        if (
            Game.Scene.PlayerManager?.GetRecipient(Msg.TargetID.Length > 0 ? Msg.TargetID : Msg.FighterID)
            is not { IsDisposed: false } target
        )
            return;

        // The words are shown for any target found, even one whose type is not in the list below
        // and keeps its health.
        MsgCenter.SendToMsg(DamageProcessGobalMsg.BuffDamageWordsShow, Msg);
        if (
            target.ObType
            is eObjectType.MajorCharacter
                or eObjectType.Partner
                or eObjectType.Monster
                or eObjectType.RemoteCharacter
        )
            SetHp(target);
        if (target.ObType == eObjectType.Partner)
            Game.EventSystem.Run(EventNames.OnMain_RefreshFighterPetHpUI);
    }

    private void RemoterAct()
    {
        // Here there is no fallback to FighterID: a message without a known target changes
        // nothing.
        if (Game.Scene.PlayerManager?.GetRecipient(Msg.TargetID) is { IsValid: true } target)
            SetHp(target);
    }

    private void SetHp(GeneralControllerEntity target)
    {
        // Skips only if the record and the entity both hold the value. With the record at 50 and
        // CurrentHp at 80, a message of 50 is still sent on.
        if (
            target._AttributeInfoComponent?.baseLiveAttrib is not { } record
            || (record.HP == Msg.Hp && target.CurrentHp == Msg.Hp)
        )
            return;

        record.HP = Msg.Hp;
        target.SendMsg(AttributeComponentMsg.OnAttributeValueChange, record);
    }
}

/// <summary>The shield on a player's health has changed.</summary>
public sealed class SSynFighterShieldHandler : Handler<S_SYN_FIGHTER_SHIELD>
{
    public override void action()
    {
        var fighter = Game.Scene.PlayerManager?.GetRecipient(Msg.FighterID);
        if (
            fighter
            is not {
                ObType: eObjectType.MajorCharacter or eObjectType.RemoteCharacter,
                _AttributeInfoComponent.baseLiveAttrib: { } record
            }
        )
            return;

        // Written first, because the message below hands over this same record.
        record.HpShield = Msg.Shield;
        fighter.SendMsg(HealthComponentMsg.UpdateHealth, record);
    }
}
