namespace QKHF;

/// <summary>The notice editor of the guild's officers: the notice as it stands, to rewrite and send.</summary>
public sealed class NoticeComponent(ClanPadViews.NoticeComponent view, GUIPadBase pad) : UIComponentBase(view.Root, pad)
{
    private const string Sheet = "Clan";

    protected override void InitEvent()
    {
        view.CloseBtn.Clicked.Set(OnHide);
        view.QuxiaoBtn.Clicked.Set(OnHide);
        view.Shade.Clicked.Set(OnHide);
        view.QuerenBtn.Clicked.Set(OnSure);
    }

    public override void OnShow()
    {
        base.OnShow();
        view.InputNotice.Text = GameDataManager.newClanData.MyGuildData.guildMsg.GuildNotice;
        // The notice comes up whole and selected, ready to be typed over; a press into it keeps the selection.
        view.InputNotice.Focus();
        view.InputNotice.SelectAll();
    }

    /// <summary>The notice goes on one line; the server's answer changes what the tabs show.</summary>
    private void OnSure()
    {
        // A notice of line breaks alone would be an empty one once they are taken out.
        var text = view.InputNotice.Text.Replace("\n", "");
        if (text.Length == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noInputNotice");
            return;
        }

        CServicesGuild.SendGuildUpdateNotice(text);
        view.InputNotice.Text = "";
        OnHide();
    }
}
