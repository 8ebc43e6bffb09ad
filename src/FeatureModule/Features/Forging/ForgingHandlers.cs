/*
 * Hands the server's forging replies over to the systems that keep the forging state. Each
 * handler's action passes its Msg on unchanged and keeps nothing itself, so parsing, checks and
 * screen updates belong to the system called. Where a reply is routed by position, HolyPos picks
 * between HolyFurnishSystem and BuildEquipSystem; other replies go to one fixed system, or to
 * several that each get the same message. The static using lets the handlers call HolyPos without
 * naming its class.
 */
using QKHF;
using static NetSocket.Handler.ForgedSlots;

namespace NetSocket.Handler;

// The server's answers about forging equipment slots. Those about a holy position go to the holy furnishings.

internal static class ForgedSlots
{
    /// <summary>
    /// Asks the holy furnishing data on each call and caches nothing, so a reply is routed by what
    /// that data says when it arrives.
    /// </summary>
    public static bool HolyPos(int pos) => PadDataManager.HolyFunrnishData.IsHolyFunrnishPos(pos);
}

public sealed class SGetPlayerposInfoHandler : Handler<S_GET_PLAYERPOS_INFO>
{
    public override void action()
    {
        // One reply feeds four systems. None of them is told which entries are its own, so each
        // gets the whole message.
        BuildEquipSystem.SetEquipPosData(Msg);
        HolyFurnishSystem.SetHolyFurnishPos(Msg);
        FuyinSystem.SetFuyinPos(Msg);
        AscensionSystem.SetHolyFurnishPos(Msg);
    }
}

public sealed class SBlackSmithLevelupHandler : Handler<S_BLACK_SMITH_LEVELUP>
{
    public override void action() => BuildEquipSystem.SetUpLevelEquipPosData(Msg);
}

public sealed class SBlackSmithStrongHandler : Handler<S_BLACKSMITH_STRONG>
{
    // Only the holy positions, the seals' and the ascension ones are strengthened so.
    public override void action()
    {
        // No HolyPos test here: all three systems are called for each reply, and choosing the
        // entries that concern them is left to them.
        HolyFurnishSystem.BlacksmithStrong(Msg);
        FuyinSystem.BlacksmithStrong(Msg);
        AscensionSystem.BlacksmithStrong(Msg);
    }
}

public sealed class SBlackSmithForgrChainHandler : Handler<S_BLACKSMITH_FORGE_CHAIN>
{
    public override void action() => BuildEquipSystem.SetForgeChainData(Msg);
}

public sealed class SForgeSuitActiveHandler : Handler<S_BLACKSMITH_FORGE_SUIT_ACTIVATE>
{
    public override void action() => BuildEquipSystem.GetForgeSuitActiveHandler(Msg);
}

public sealed class SSuccinctProHandler : Handler<S_SUCCINCT_PRO>
{
    public override void action()
    {
        // Exactly one system gets the reply. Sending a holy position down the other branch would
        // leave HolyFurnishSystem without the result, so a new reply that carries both kinds of
        // position needs this same test.
        if (HolyPos(Msg.Pos))
            HolyFurnishSystem.SuccinctProHandler(Msg);
        else
            BuildEquipSystem.SuccinctProHandler(Msg);
    }
}

public sealed class SSuccinctHigtProHandler : Handler<S_SUCCINCT_HIGH_PRO>
{
    public override void action()
    {
        if (HolyPos(Msg.Pos))
            HolyFurnishSystem.SuccinctHighProHandler(Msg);
        else
            BuildEquipSystem.SuccinctHighProHandler(Msg);
    }
}

public sealed class SSuccinctOpenHoleHandler : Handler<S_SUCCINCT_OPEN_HOLE>
{
    public override void action()
    {
        if (HolyPos(Msg.Pos))
            HolyFurnishSystem.SuccinctOpenHoleHandler(Msg);
        else
            BuildEquipSystem.SuccinctOpenHoleHandler(Msg);
    }
}

public sealed class SActivatePosHandler : Handler<S_ACTIVATE_POS>
{
    public override void action()
    {
        // Activation follows the same split by position as the succinct replies, so the two sides
        // must agree on what HolyPos counts as holy.
        if (HolyPos(Msg.Pos))
            HolyFurnishSystem.SActivatePosHandler(Msg);
        else
            BuildEquipSystem.SActivatePosHandler(Msg);
    }
}

public sealed class SForgeSuccinctHandler : Handler<S_FORGE_SUCCINCT_PRO>
{
    /// <summary>
    /// Goes to a method of the same name as the open-hole reply does, but with its own message type
    /// and without a branch for holy positions.
    /// </summary>
    public override void action() => BuildEquipSystem.SuccinctOpenHoleHandler(Msg);
}

public sealed class SSuccinctAddHandler : Handler<S_SUCCINCT_ADD>
{
    public override void action() => BuildEquipSystem.UpdataSuccinctAdd(Msg);
}

public sealed class SComposeAndEnchantHandler : Handler<S_BLACKSMITH_COMPOSE_ENCHANT>
{
    public override void action() => BuildEquipSystem.ComposeAndEnchantRes(Msg);
}

/// <summary>Taken so that it is not reported as unknown; nothing uses it.</summary>
public sealed class SEquipmentHuanCaiDecomposeHandler : Handler<S_EQUIPMENT_HUANCAI_DECOMPOSE>
{
    public override void action() { }
}

/// <summary>Taken so that it is not reported as unknown; nothing uses it.</summary>
public sealed class SBlackSmithWashItemHandler : Handler<S_BLACK_SMITH_XILIAN>
{
    public override void action() { }
}

/// <summary>Taken so that it is not reported as unknown; nothing uses it.</summary>
public sealed class SBlackSmithWashConfirmItemHandler : Handler<S_BLACK_SMITH_CONFIRMXILIAN>
{
    public override void action() { }
}

public sealed class SBlackSmithComposeHandler : Handler<S_BLACKSMITH_COMPOSE>
{
    /// <summary>
    /// Composing is the one reply here that goes to BlacksmithSystem; the quick gem composing below
    /// goes to BuildEquipSystem.
    /// </summary>
    public override void action() => BlacksmithSystem.BlackSmithCompose(Msg);
}

public sealed class SBlackSmithBesetHandler : Handler<S_BLACKSMITH_BESET>
{
    public override void action() => BuildEquipSystem.SetBesetEquipPosData(Msg);
}

public sealed class SBlackSmithBesetClearHandler : Handler<S_BLACK_SMITH_BESET_CLEAR>
{
    public override void action() => BuildEquipSystem.SetBesetClearEquipPosData(Msg);
}

public sealed class SBlackSmithOpenHoleHandler : Handler<S_BLACKSMITH_OPEN_HOLE>
{
    public override void action() => BuildEquipSystem.SetOpenHoleData(Msg);
}

public sealed class SQuickComposeGemHandler : Handler<S_BLACKSMITH_COMPOSE_GEM>
{
    public override void action() => BuildEquipSystem.SetQuickComposeGemData(Msg);
}

public sealed class SStoneLevelupHandler : Handler<S_STONE_LEVELUP>
{
    public override void action() => BuildEquipSystem.SetStoneUpLevelData(Msg);
}

public sealed class SStoneCuiquHandler : Handler<S_STONE_CUIQU>
{
    public override void action() => BuildEquipSystem.SetStoneCuiQuData(Msg);
}

public sealed class SBlackSmithAwakenJewelryHandler : Handler<S_BLACKSMITH_AWAKEN_JEWELRY>
{
    public override void action()
    {
        // Jewelry awakening is also split by position; both systems have a SetJewelryAwakeData, so
        // only the receiver differs.
        if (HolyPos(Msg.Pos))
            HolyFurnishSystem.SetJewelryAwakeData(Msg);
        else
            BuildEquipSystem.SetJewelryAwakeData(Msg);
    }
}
