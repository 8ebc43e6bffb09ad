/*
 * Stores the offline time carried by each of three message types on the character, then does what
 * the type asks for. Other types change nothing.
 */
namespace NetSocket.Handler;

/// <summary>Offline on-hook time: time added, the auto-sell option, and the report of what the offline time earned.</summary>
public sealed class SWellfareOfflineResHandler : Handler<S_OFFLINE_INFO>
{
    private const int TimeAdded = 1;
    private const int SellOption = 2;
    private const int Report = 3;
    private const int ExperienceKey = 2;

    public override void action()
    {
        var role = Game.CharacterInfo;
        switch (Msg.Type)
        {
            case TimeAdded:
                // Stored before the events below run, so that listeners read the new time.
                role.OfflineTime = Msg.OfflineTime;
                GameHelper.ShowTip_OperationTipsText(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        GameHelper.GetLanText("common", "AddOfflineTm"),
                        (int)(Msg.OfflineTime / 3600f + 0.5f)
                    )
                );
                Game.EventSystem.Run(EventNames.TabPad_OnHookOffLine);
                Game.EventSystem.Run(EventNames.OnRefreshOffLine);
                break;
            case SellOption:
                role.OfflineTime = Msg.OfflineTime;
                GameDataManager.systemSetData.TakeOfflineSellEqp(Msg.SellEqp);
                break;
            case Report:
                // The whole message is kept, so the report can be read after this handler ends.
                GameDataManager.WelfareData.msg = Msg;
                role.OfflineTime = Msg.OfflineTime;
                // A report without an experience entry counts as 0.
                role.OfflineExp = Msg.OfflineItemMap.FirstOrDefault(pair => pair.Key == ExperienceKey)?.Value ?? 0;
                break;
        }
    }
}
