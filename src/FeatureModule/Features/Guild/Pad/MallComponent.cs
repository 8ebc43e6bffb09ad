namespace QKHF;

/// <summary>
/// The guild mail: an officer's letter that the server sends to every member. A few a day, and one every five
/// minutes; the wait outlives the pad, and the day's count comes back from the server.
/// </summary>
public sealed class MallComponent(ClanPadViews.MallComponent view, GUIPadBase pad)
    : SendFormComponent(view.Root, pad, view.QuerenBtn)
{
    public const int WaitSeconds = 300;
    private const int MailsPerDay = 2550;

    private static int nextSendTime;
    private static NewClanData? waitFor;
    private int mallMaxNum;

    private static MyGuildMsgData Mine => GameDataManager.newClanData.MyGuildData;

    /// <summary>The wait of this game: a new sign-in starts it afresh.</summary>
    private static int NextSendTime
    {
        get => ReferenceEquals(waitFor, GameDataManager.newClanData) ? nextSendTime : 0;
        set => (waitFor, nextSendTime) = (GameDataManager.newClanData, value);
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void InitComponentPath() =>
        mallMaxNum = Math.Max(0, LoadConfigManager.GetCommonConstant(MailsPerDay));

    protected override void Init_BindingComponent() => BindForm(view.CloseBtn, view.QuxiaoBtn, view.Shade, OnSend);

    public override void OnShow()
    {
        base.OnShow();
        ShowSendState(NextSendTime);
        view.MallTitle.Text = string.Format(Text("mallTitleDes"), $"{Mine.MallNum}/{mallMaxNum}");
    }

    private void OnSend()
    {
        if (NextSendTime >= Now)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "sendTimeCd");
            return;
        }

        // The letter goes on one line; one of line breaks and spaces alone would be turned down as empty, after the
        // wait had begun.
        var letter = view.InputMall.Text.Replace("\n", "");
        if (letter.Trim().Length == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noInputMall");
            return;
        }

        if (Mine.MallNum >= mallMaxNum)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noMsgCount");
            return;
        }

        CServicesGuild.SendGuildMall(letter);
        NextSendTime = Now + WaitSeconds;
        StartCountdown(NextSendTime);
        view.InputMall.Text = "";
        OnHide();
    }
}
