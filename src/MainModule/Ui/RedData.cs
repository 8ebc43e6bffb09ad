namespace QK;

// TODO(Ui): the feature's state and rules.
/// <summary>Holds notification dots.</summary>
public partial class RedData
{
    // TODO(Ui): build the dot tree from the tables.
    public void InitWithConfig() { }
}
