// TODO(Ui): the feature's state and rules.
/// <summary>Holds quality colours of items and titles.</summary>
public partial class ColorData
{
    // TODO(Ui): fill the colours from the tables.
    public void InitWithConfig() { }
}
