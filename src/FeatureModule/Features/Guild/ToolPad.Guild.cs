namespace QKHF;

// The welcome to a guild just founded or joined.
public sealed partial class ToolPad
{
    private ToolAddClanSuccComponent AddClanSuccTool =>
        field ??= new ToolAddClanSuccComponent().Init(this, view.ToolCreatSuccComponentView);

    /// <summary>Shows the welcome; a press on it runs <paramref name="callBack"/> once.</summary>
    public void SetAddClanSuccTip(Action? callBack)
    {
        AddClanSuccTool.CallBack = callBack;
        Turn(ToolPage.GuildJoined);
        AddClanSuccTool.SetInfo();
    }
}
