namespace QK;

/// <summary>The argument of "OnMainRolePropertyChanged": the entry that changed, or an empty one when all may have.</summary>
public class EventData_OnMainRolePropertyChanged
{
    /// <summary>True at login and at the daily reset; false for a single change.</summary>
    public bool InitOrUpdate { get; set; }
    public IntLongStringMsg Data { get; set; } = new();
}
