namespace ComponentSystem;

// TODO(Login): the steps and their transitions; it wakes with the entry object.
/// <summary>Moves the client between update, login, character builder and map.</summary>
public partial class GameStepManager : BaseComponent;
