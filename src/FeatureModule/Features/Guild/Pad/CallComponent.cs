namespace QKHF;

/// <summary>
/// The recruitment call: a line in world chat that names the guild, carries the player's words and ends in a link
/// with which a reader applies. At most one every 30 seconds, the wait kept by the guild data so that reopening the pad does not shorten it.
/// </summary>
public sealed class CallComponent(ClanPadViews.CallComponent view, GUIPadBase pad)
    : SendFormComponent(view.Root, pad, view.QuerenBtn)
{
    public const int WaitSeconds = 30;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void Init_BindingComponent() => BindForm(view.CloseBtn, view.QuxiaoBtn, view.Shade, OnSend);

    public override void OnShow()
    {
        base.OnShow();
        ShowSendState(Clan.NextCallTime);
    }

    /// <summary>
    /// The call's line. The player's words are escaped, so that what he types stays text: markup of his own, a link
    /// above all, would otherwise work in every reader's chat beside the guild's link.
    /// </summary>
    public static string CallLine(int guildId, string guildName, string words)
    {
        var link = $"<a href='ApplyClan_{guildId}'>{Text("applyDes")}</a>";
        return string.Format(Text("clanCallDes"), Markup.Escape(guildName), Markup.Escape(words), link)
            .Replace("\n", "");
    }

    private void OnSend()
    {
        if (Clan.NextCallTime >= Now)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "sendTimeCd");
            return;
        }

        if (view.InputCall.Text.Length == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noInputCall");
            return;
        }

        // The call is a line of world chat: it is held to the channel's opening level and its wait between lines, as
        // the chat's own input is, rather than counted as sent, the words cleared, and then refused by the server.
        var talk = GameDataManager.talkData;
        if (PadDataManager.characterInfo.level < talk.WorldTalkLv)
        {
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                string.Format(Text("callLevel"), talk.WorldTalkLv)
            );
            return;
        }

        if (!talk.CheckSendMsgTime(ChatType.World))
            return;

        var me = Game.CharacterInfo;
        var line = CallLine(me?.GuildId ?? 0, me?.GuildName ?? "", view.InputCall.Text);
        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage { Condition = line, MessageType = (int)ChatType.World }
        );
        Clan.NextCallTime = Now + WaitSeconds;
        StartCountdown(Clan.NextCallTime);
        view.InputCall.Text = "";
        OnHide();
    }
}
