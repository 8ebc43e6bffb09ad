/*
 * Switches between a page that counts attempts and a page that reports the lost connection and
 * offers a button to the login. The count arrives through the event class at the end, while Update
 * polls the network manager and the game step to pick the second page or to hand over to LoginPad.
 */
namespace QKHF;

/// <summary>Counts the attempts to reconnect, or says that there will be none.</summary>
public sealed class ReconnectionPad : GUIPadBase
{
    private ReconnectionPadView view = null!;
    private bool ClosedSelf;

    public override void Awake()
    {
        base.Awake();
        view = new ReconnectionPadView(Content);
        view.ToolServerDisconnectTipView.GoLoginBtn.Clicked.Add(NetworkManager.ReturnToLogin);
    }

    public override void OnShow()
    {
        base.OnShow();
        ClosedSelf = false;
        MsgCenter.SendToMsg(DropItemManagerGobalMsg.RemoveAllItem);
    }

    public override void Update()
    {
        var isAtLogin = Game.GameStepManager.CurGameStep == eGameStep.LoginStep;
        // Without a network manager the pattern fails and the page stays as it is.
        if (!isAtLogin && NetworkManager.Instance is { NeedReconnect: false })
            OpenServerDisconnectTip();

        if (isAtLogin && !ClosedSelf)
        {
            // Set first, so that a further Update can't open LoginPad twice; OnShow clears it.
            ClosedSelf = true;
            Close();
            GUIManager.Instance.ShowPad("LoginPad");
        }
    }

    public void SetTitle(string count)
    {
        view.Select.Page = "count";
        view.ReconnectionComponentView.Title.SetVariable("number", count);
    }

    public void OpenServerDisconnectTip() => view.Select.Page = "disconnected";
}

[Event(EventNames.ReconnectionPad_SetReconnectionCount)]
public sealed class ReconnectionPadSetReconnectionCount : AEvent<string>
{
    public override void Run(string count) => GUIManager.Instance.GetActivePad<ReconnectionPad>()?.SetTitle(count);
}
