namespace QKHF;

// The cross-server battles' notices on the main tip pad: the countdown to the next floor (or a revival), and the
// ghost tower's ranking of both camps.
public sealed partial class MainTipPad
{
    private CrossEnterNextTip CrossEnterNextTip => field ??= new((Panel)view.CrossEnterNextTip);

    public void SetCrossEnterNextTip(bool isShow, string text, int seconds, Action action) =>
        CrossEnterNextTip.Show(isShow, text, seconds, action);

    private GhostSenceInfoTip GhostSenceInfoTip => field ??= new((Panel)view.GhostSenceInfoTip);

    public void ShowGhostSenceInfoTip() => GhostSenceInfoTip.Show();

    private void UpdatePvpTips() => CrossEnterNextTip.OnUpdate(Clock.Delta);

    private void ClosePvpTips() => CrossEnterNextTip.Close();
}

[Event(EventNames.MainTipPad_SetCrossEnterNextTip)]
public sealed class MainTipPad_SetCrossEnterNextTip : AEvent<bool, string, int, Action>
{
    public override void Run(bool isShow, string text, int seconds, Action action) =>
        MainTipPad.Active?.SetCrossEnterNextTip(isShow, text, seconds, action);
}

[Event(EventNames.MainTipPad_ShowGhostSenceInfoTip)]
public sealed class MainTipPad_ShowGhostSenceInfoTip : AEvent
{
    public override void Run() => MainTipPad.Active?.ShowGhostSenceInfoTip();
}
