namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds main-screen tips and gift-bag pushes.</summary>
public partial class MainTipData;
