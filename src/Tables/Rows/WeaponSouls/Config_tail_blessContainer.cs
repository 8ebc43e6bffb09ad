/// <summary>The tail's blessings.</summary>
public sealed partial class Config_tail_blessContainer
{
    /// <summary>
    /// An unknown id gives a new empty list, so callers can loop without a null check.
    /// </summary>
    public List<List<int>> GetPro(int id) => dict.GetValueOrDefault(id)?.PRO ?? [];
}
