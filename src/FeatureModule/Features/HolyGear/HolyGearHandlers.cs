/*
 * Routes each received message type to one static method: the class's type argument picks the
 * message, and action passes the inherited Msg on unchanged. The handlers hold no state and check
 * nothing themselves, so whatever an answer needs in checks or storage happens in the system it
 * reaches. Four messages go to HolyEquipSystem, two to HiddenWeaponSystem, and one each to
 * FaBaoSystem and HolyFurnishSystem.
 */
using QKHF;

namespace NetSocket.Handler;

// The answers about holy equipment, hidden weapons and magic weapons, each handed to its system on the main thread.

public sealed class SShengqiStrongHandler : Handler<S_SHENGQI_STRONG>
{
    public override void action() => HolyEquipSystem.HandleShengqiStrong(Msg);
}

public sealed class SShengqiStarHandler : Handler<S_SHENGQI_STAR>
{
    public override void action() => HolyEquipSystem.HandleShengqiStar(Msg);
}

public sealed class SShengqiGetInfoHandler : Handler<S_SHENGQI_GET_INFO>
{
    public override void action() => HolyEquipSystem.HandleShengqiGetInfo(Msg);
}

public sealed class SShengqiFulingHandler : Handler<S_SHENGQI_FULING>
{
    public override void action() => HolyEquipSystem.HandleShengqiFuling(Msg);
}

public sealed class SHiddenWeaponListHandler : Handler<S_GET_HIDDEN_WEAPON_LIST>
{
    public override void action() => HiddenWeaponSystem.GetHiddenWeaponListHandler(Msg);
}

public sealed class SHiddenWeaponFunHandler : Handler<S_DO_HIDDEN_WEAPON_FUN>
{
    public override void action() => HiddenWeaponSystem.GetHiddenWeaponFunHandler(Msg);
}

public sealed class SDoMagicWeaponFunHandler : Handler<S_DO_MAGIC_WEAPON_FUN>
{
    public override void action() => FaBaoSystem.HandlerFabaoGetInfo(Msg);
}

public sealed class SHolyEquipHuancaiHandler : Handler<S_SHENGZHUANG_HUANCAI>
{
    public override void action() => HolyFurnishSystem.HolyEquipHuancaiHandler(Msg);
}
