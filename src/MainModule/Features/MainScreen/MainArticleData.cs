namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds main-screen articles.</summary>
public partial class MainArticleData;
