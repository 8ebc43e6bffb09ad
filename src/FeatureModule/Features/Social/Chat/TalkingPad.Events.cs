/*
 * Connects named events to the chat, so that other features need no reference to the pad or to
 * TalkSystem. The handlers keep no state and pass on what they are given. Those that send, lock or
 * add a line go to TalkSystem or the chat service and work with no pad open. The others look up
 * the TalkingPad when the event arrives and do nothing if the lookup gives null. Whatever must
 * outlast a closed pad is therefore kept in TalkData, which the pad reads when it shows a tab.
 */
namespace QKHF;

// The events through which the chat system and other features reach chat and its pad.

[Event(EventNames.OnSendMessage)]
public sealed class TalkPad_OnSendMessage : AEvent<TalkMessage>
{
    public override void Run(TalkMessage line) => TalkSystem.OnSendMessage(line);
}

[Event(EventNames.TalkPad_SendOneSelfMsg)]
public sealed class TalkPad_SendOneSelfMsg : AEvent<ChatType, string>
{
    /// <summary>
    /// The line goes through TalkSystem.OnAddMessage like one from the server, so it is filed even
    /// with no pad open, but it is not sent to other players.
    /// </summary>
    public override void Run(ChatType type, string text) => TalkSystem.SendOneSelfMsg(type, text);
}

/// <summary>
/// Besides storing the flag, the call sets the count of new lines back to zero, on locking as on
/// unlocking, so each hold counts from none.
/// </summary>
[Event(EventNames.SendMsgLock)]
public sealed class TalkPad_SendMsgLock : AEvent<bool>
{
    public override void Run(bool locked) => TalkSystem.SendSendMsgLock(locked);
}

[Event(EventNames.SendUseBubble)]
public sealed class TalkPad_SendUseBubble : AEvent<int>
{
    public override void Run(int bubbleId) => CServicesChat.SendUseBubble(bubbleId);
}

[Event(EventNames.OnUpdataTalkMsg)]
public sealed class TalkPad_OnUpdataTalkMsg : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TalkingPad>()?.OnUpdataTalkMsg();
}

[Event(EventNames.UpdateLockMsgCount)]
public sealed class TalkPad_UpdateLockMsgCount : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TalkingPad>()?.UpdateLockMsgCount();
}

[Event(EventNames.OnUpdateInputText)]
public sealed class TalkPad_OnUpdateInputText : AEvent<int, string, string>
{
    public override void Run(int type, string link, string shown) =>
        GUIManager.Instance.GetActivePad<TalkingPad>()?.OnUpdateInputText(type, link, shown);
}

[Event(EventNames.TalkPad_SetIsSelectEmojiContler)]
public sealed class TalkPad_SetIsSelectEmojiContler : AEvent<bool>
{
    public override void Run(bool selected) =>
        GUIManager.Instance.GetActivePad<TalkingPad>()?.SetIsSelectEmojiContler(selected);
}

/// <summary>
/// The pad reads Data.isClanQuestion when this arrives, so a raiser must set the flag first, as
/// TalkSystem does when a quiz starts and when it ends.
/// </summary>
[Event(EventNames.TalkPad_ShowClanQuestion)]
public sealed class TalkPad_ShowClanQuestion : AEvent<bool>
{
    public override void Run(bool show) => GUIManager.Instance.GetActivePad<TalkingPad>()?.ShowClanQuestion(show);
}

[Event(EventNames.TalkPad_RefreshClanQuestionInfo)]
public sealed class TalkPad_RefreshClanQuestionInfo : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TalkingPad>()?.RefreshClanQuestion();
}

[Event(EventNames.TalkPad_RefreshSelectIndex)]
public sealed class TalkPad_RefreshSelectIndex : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TalkingPad>()?.RefreshClanQuestionSelect();
}

/// <summary>
/// This hides the panel only: Data.isClanQuestion stays as it was, so choosing the guild tab again
/// brings back a quiz that still runs.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class TalkingPad_Dispose : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TalkingPad>()?.CloseClanQuestion();
}

[Event(EventNames.OnUpdateHornInputText)]
public sealed class TalkPad_OnUpdateHornInputText : AEvent<int, string, string>
{
    public override void Run(int type, string link, string shown) =>
        GUIManager.Instance.GetActivePad<TalkingPad>()?.OnUpdateHornInputText(type, link, shown);
}

[Event(EventNames.Common_OnBagPackChange)]
public sealed class TalkPad_OnBagPackChange : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<TalkingPad>()?.RefreshHorn();
}

/// <summary>After each new line: the horn counts shown may have changed with it.</summary>
[Event(EventNames.OnTalkingPadRefresh)]
public sealed class TalkPad_OnTalkingPadRefresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<TalkingPad>()?.RefreshHorn();
}

[Event(EventNames.OnUpdataTalkBubbles)]
public sealed class TalkPad_OnUpdataTalkBubbles : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<TalkingPad>()?.OnUpdataTalkBubbles();
}
