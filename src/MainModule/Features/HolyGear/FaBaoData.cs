// TODO(HolyGear): the feature's state and rules.
/// <summary>Holds magic weapons.</summary>
public partial class FaBaoData
{
    // TODO(HolyGear): fill the magic weapons from the tables.
    public void InitData() { }
}
