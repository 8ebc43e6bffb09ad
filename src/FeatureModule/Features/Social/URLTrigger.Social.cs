namespace QKHF;

// The links to players, friends and chat.
public static partial class URLTrigger
{
    [PadLink("checkTip")]
    private static void OpenShowPlayerInfo(Link link)
    {
        if (!link.Has(2) || link.Long(2) == Character.playerid)
            return;

        Game.EventSystem.Run(EventNames.OnSetToolCheckPlayerPosObj, link.Target);
        CServicesPlayer.SendSelectBasePlayer(link.Long(2), 0);
    }

    /// <summary>
    /// The caller's action ran already when the link passed its conditions, perhaps before the pad was loaded; it runs
    /// once more on the tab it asked for, so that what it chooses there (a friend to talk to) is chosen.
    /// </summary>
    [PadLink("SocialPad")]
    private static void OpenSocialPad(Link link)
    {
        // The pad opens on the tab asked for, not for a moment on the last one, whose chosen letter that would read.
        if (link.Try(2) is >= SocialPad.MailTab and <= SocialPad.OfficialMailTab)
            SocialPad.LastTogIndex = link.Try(2);
        Show(
            "SocialPad",
            shown =>
            {
                if (shown is not SocialPad pad)
                    return;
                pad.ChangeTogIndex(link.Try(2));
                if (link.Try(2) == SocialPad.FriendTab && link.Try(3) >= 1)
                    pad.OpenAddFriend();
                link.Callback?.Invoke();
            }
        );
    }

    [PadLink("RedPacketPad")]
    private static void OpenRedPacketPad(Link link) =>
        Show(
            "RedPacketPad",
            pad =>
            {
                (pad as RedPacketPad)?.SetIsToday(0);
                CServicesRedPacket.SendRedPacketInfo(4);
            }
        );

    [PadLink("NewEmojiPad")]
    private static void OpenNewEmojiPad(Link link) =>
        Show("NewEmojiPad", _ => Game.EventSystem.Run(EventNames.RefreshMainPadDownStatus));

    [PadLink("TalkingPad")]
    private static void OpenTalkingPad(Link link) =>
        Show("TalkingPad", pad => (pad as TalkingPad)?.SetCurnSelectLeftTogIndex(link.Try(2), link.Text(3)));
}
