/*
 * Each handler ties one server message type to one static method of TransfigurationSystem. The
 * type argument of Handler names the message, and action, with no logic of its own, passes the
 * received Msg on unchanged. The classes hold no state and do not call one another, so what a
 * message does to the forms, and any check on its contents, is decided in TransfigurationSystem.
 * To answer a further message in the same way, add one more class with its message type and its
 * target method.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's answers about forms and their equipment.

public sealed class SResetSkillPointHandler : Handler<S_RESET_SKILLPOINT>
{
    public override void action() => TransfigurationSystem.HandleResetSkillPointHandle(Msg);
}

public sealed class SBianShenUpLevelHandler : Handler<S_BIANSHEN_UPLEVEL>
{
    public override void action() => TransfigurationSystem.HandleBianShenUpLevel(Msg);
}

public sealed class SBianShenEquipHandler : Handler<S_BIANSHEN_EQUIPMENT>
{
    public override void action() => TransfigurationSystem.HandleBianShenEquip(Msg);
}

public sealed class SBianShenSkillUpLvlHandler : Handler<S_BIANSHEN_SKILL_UPLEVEL>
{
    public override void action() => TransfigurationSystem.TransformUpLevelSkillHandler(Msg);
}

public sealed class SBianShenBuySkillPointHandler : Handler<S_BIANSHEN_BUY_SKILLPOINT>
{
    public override void action() => TransfigurationSystem.HandleBianshenBuyTalent(Msg);
}

public sealed class SSynBianShenShulianHandler : Handler<S_SYN_BIANSHEN_SHULIAN>
{
    public override void action() => TransfigurationSystem.HandleSynBianshenShulian(Msg);
}

public sealed class SBianShenShulianGetAwdHandler : Handler<S_BIANSHEN_SHULIAN_GETAWD>
{
    public override void action() => TransfigurationSystem.HandleBianshenShulianGetAwd(Msg);
}

public sealed class STransfromEquipFunHandler : Handler<S_TRANSFORM_EQUIP_FUN>
{
    public override void action() => TransfigurationSystem.TransfromEquipFunHandler(Msg);
}

public sealed class STransformMapLevelUpHandle : Handler<S_TRANSFORM_MAP_LEVELUP>
{
    public override void action() => TransfigurationSystem.TransformMapLevelUpHandle(Msg);
}
