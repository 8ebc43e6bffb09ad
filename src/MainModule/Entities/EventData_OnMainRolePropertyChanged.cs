// TODO(Entities): raise "OnMainRolePropertyChanged" with it.
/// <summary>Says which property of the main character has changed.</summary>
public partial class EventData_OnMainRolePropertyChanged
{
    public bool InitOrUpdate { get; set; }

    public IntLongStringMsg? Data { get; set; }
}
