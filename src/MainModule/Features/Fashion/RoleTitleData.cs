/// <summary>A title that the player owns.</summary>
public partial class RoleTitleData
{
    // TODO(Fashion): the rest of the title.
    public int starLv { get; set; }
}
