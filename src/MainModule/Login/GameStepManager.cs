namespace ComponentSystem;

// TODO(Login): the steps and their transitions; it wakes with the entry object.
/// <summary>Moves the client between update, login, character builder and map.</summary>
public partial class GameStepManager : BaseComponent
{
    public eGameStep CurGameStep { get; set; }

    public bool IsInMap => CurGameStep == eGameStep.Map;

    // TODO(Login): run the transition to that step.
    public void ChangeGameStep(eGameStep step, GameStepStateParam param) => CurGameStep = step;

    // TODO(Login): true in the states MapToCharBuilder, MapToLogin and MapToUpdate.
    public bool IsLeavingMap => false;
}
