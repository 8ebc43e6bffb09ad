namespace QK;

// TODO(Trials): the feature's state and rules.
/// <summary>Holds ascension trials, fairyland bosses and tower floors.</summary>
public partial class FlyUpTestData;
