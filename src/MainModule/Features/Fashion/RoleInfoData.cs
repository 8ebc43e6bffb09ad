/// <summary>Holds the character's titles.</summary>
public partial class RoleInfoData
{
    // TODO(Fashion): ask the server to drop the titles whose time has come.
    public void UpDateTitleEndTime() { }

    // TODO(Fashion): fill from the server.
    public Dictionary<int, RoleTitleData> TitleOwnedList { get; } = [];
}
