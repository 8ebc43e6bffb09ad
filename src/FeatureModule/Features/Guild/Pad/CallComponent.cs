namespace QKHF;

/// <summary>
/// The recruitment call: a line in world chat that names the guild, carries the player's words and ends in a link
/// with which a reader applies. At most one every 30 seconds, the wait kept by the guild data so that reopening the pad does not shorten it.
/// </summary>
public sealed class CallComponent(ClanPadViews.CallComponent view, GUIPadBase pad) : UIComponentBase(view.Root, pad)
{
    private const string Sheet = "Clan";
    public const int WaitSeconds = 30;

    private int endTime;
    private bool isCounting;
    private float cacheTime;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private string SendText => GameHelper.GetLanText("common", "send");

    protected override void Init_BindingComponent()
    {
        view.CloseBtn.Clicked.Set(OnHide);
        view.QuxiaoBtn.Clicked.Set(OnHide);
        view.Shade.Clicked.Set(OnHide);
        view.QuerenBtn.Clicked.Set(OnSend);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetInfo();
    }

    private void SetInfo()
    {
        if (Now >= Clan.NextCallTime)
        {
            view.QuerenBtn.Text = SendText;
            return;
        }

        (isCounting, endTime) = (true, Clan.NextCallTime);
        view.QuerenBtn.Text = UtilityTools.ConvertIntToTimeFormat(Clan.NextCallTime - Now, 1);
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

        var me = Game.CharacterInfo;
        var line = CallLine(me?.GuildId ?? 0, me?.GuildName ?? "", view.InputCall.Text);
        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage { Condition = line, MessageType = (int)ChatType.World }
        );
        Clan.NextCallTime = Now + WaitSeconds;
        (isCounting, endTime) = (true, Clan.NextCallTime);
        view.InputCall.Text = "";
        OnHide();
    }

    public override void OnUpdate()
    {
        if (!isCounting || Clock.RealTime - cacheTime <= 1f)
            return;
        cacheTime = Clock.RealTime;
        if (endTime > Now)
            view.QuerenBtn.Text = UtilityTools.ConvertIntToTimeFormat(endTime - Now, 1);
        else
        {
            view.QuerenBtn.Text = SendText;
            isCounting = false;
        }
    }
}
