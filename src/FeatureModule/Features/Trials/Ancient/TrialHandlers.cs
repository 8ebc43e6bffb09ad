using System.Globalization;
using QKHF;

namespace NetSocket.Handler;

/// <summary>
/// A revived trial boss: the player is told, the bosses' health is asked for again, and the guild hears which boss has
/// risen.
/// </summary>
public sealed class SReliveMonsterHandler : Handler<S_RELIVE_MONSTER>
{
    public override void action()
    {
        if (Msg.State == 1)
            GameHelper.ShowTip_OperationTipsText(TrialPad.Text("resurgenceSucceed"));
        CServicesGuild.SendGetGuildBossInfoTwo();
        if (LoadConfigManager.YuanZhengContainer?.dict.GetValueOrDefault(Msg.YzID) is not { } row)
            return;
        var mode = GameHelper.GetLanText("guild", "mode" + row.MODE.ToString(CultureInfo.InvariantCulture));
        var line = string.Format(GameHelper.GetLanText("guildboss", "systemtips"), mode);
        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage { Condition = line, MessageType = (int)ChatType.Clan }
        );
    }
}
