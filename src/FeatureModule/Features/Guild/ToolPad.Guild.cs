namespace QKHF;

// The welcome to a guild just founded or joined.
public sealed partial class ToolPad
{
    /// <summary>
    /// The welcome waits for a tap, as the reward windows of the tips do, so it stands over the tips' banners and the
    /// power roll that the new guild brings; under the guides still.
    /// </summary>
    private const int WelcomeSortingOrder = 450;

    /// <summary>The pad's own sorting order while the welcome lifts it.</summary>
    private int? orderBeneathWelcome;

    private ToolAddClanSuccComponent AddClanSuccTool =>
        field ??= new ToolAddClanSuccComponent().Init(this, view.ToolCreatSuccComponentView);

    /// <summary>Shows the welcome; a press on it runs <paramref name="callBack"/> once.</summary>
    public void SetAddClanSuccTip(Action? callBack)
    {
        AddClanSuccTool.CallBack = callBack;
        Turn(ToolPage.GuildJoined);
        AddClanSuccTool.SetInfo();
        orderBeneathWelcome ??= SortingOrder;
        Stack(WelcomeSortingOrder);
    }

    /// <summary>Puts the pad back at its own order once the welcome is gone.</summary>
    private void LowerFromWelcome()
    {
        if (orderBeneathWelcome is not { } order)
            return;
        orderBeneathWelcome = null;
        Stack(order);
    }

    private void Stack(int order)
    {
        SortingOrder = order;
        MainWnd?.SortingOrder = order;
    }
}
