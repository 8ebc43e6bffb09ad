using QKHF;

namespace NetSocket.Handler;

// The server's answers about remaking equipment and collecting suits.

public sealed class SSEquipmentGHandler : Handler<S_EQUIPMENT_G>
{
    public override void action() => G_EquipSystem.SetEquipMentGhuaData(Msg);
}

public sealed class SGComfirmHandler : Handler<S_G_COMFIRM>
{
    public override void action() => G_EquipSystem.SaveTizheng();
}

public sealed class SEquipmentHuanCaiHandler : Handler<S_EQUIPMENT_HUANCAI>
{
    public override void action() => G_EquipSystem.UpdateEquipMentHuanCai(Msg);
}

public sealed class SFashionEquipSuitHandler : Handler<S_FASHION_EQUIP_SUIT>
{
    public override void action() => SuitCollectSystem.SFashionEquipSuitHandler(Msg);
}

/// <summary>Taken so that it is not reported as unknown; nothing uses it.</summary>
public sealed class SPosZhulingHandler : Handler<S_POS_ZHULING>
{
    public override void action() { }
}
