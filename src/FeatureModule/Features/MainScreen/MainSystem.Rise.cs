namespace QKHF;

/// <summary>The rise button: which growth features have something to do, once the level for it is reached.</summary>
public static partial class MainSystem
{
    private static RedData Red => GameDataManager.Red;

    /// <summary>Every entry of the growth guide counts again.</summary>
    public static void ClearAllRiseData() => Red.ResetRiseMenuData();

    public static void CheckRiseData()
    {
        if (IsOpenRise())
            Red.CalcRiseRedData();
        SetRiseBtn();
    }

    public static bool IsOpenRise() => Me.level >= MainGame.GameConst.OpenRiseLevel;

    public static void SetRiseBtn()
    {
        var show = Red.HasRiseRedShow() || (GameDataManager.FirstCharge.CheckRiseShowFirstCharge() && IsOpenRise());
        MainGame.EventSystem.Run(EventNames.MainPad_ShowRiseBtn, show);
    }

    /// <summary>Withdraws one entry; it leaves the list of the last pad that holds it.</summary>
    public static void RemoveRiseByMenuId(int id)
    {
        Red.RemoveRiseMenuId(id);
        List<int>? holder = null;
        foreach (var menuIds in Red.RiseRedData.Values)
        {
            if (menuIds.Contains(id))
                holder = menuIds;
        }

        holder?.Remove(id);
    }
}

[Event(EventNames.MainSystem_CheckRise)]
public sealed class MainSystem_CheckRise : AEvent
{
    public override void Run() => MainSystem.CheckRiseData();
}

[Event(EventNames.MainSystem_ClearAll)]
public sealed class MainSystem_ClearAll : AEvent
{
    public override void Run() => MainSystem.ClearAllRiseData();
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class MainSystem_OnQuitMapScene : AEvent
{
    public override void Run() => MainSystem.ClearAllRiseData();
}

[Event(EventNames.MainSystem_RemoveRise)]
public sealed class MainSystem_RemoveRise : AEvent<int>
{
    public override void Run(int menuId) => MainSystem.RemoveRiseByMenuId(menuId);
}
