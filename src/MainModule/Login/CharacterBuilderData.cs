namespace QK;

// TODO(Login): the feature's state and rules.
/// <summary>Holds career, race and sex chosen while building a character.</summary>
public partial class CharacterBuilderData;
