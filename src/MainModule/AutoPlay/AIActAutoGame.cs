namespace QK;

// TODO(AutoPlay): the act itself.
/// <summary>The act of fighting automatically.</summary>
public partial class AIActAutoGame : AIActBase;
