/*
 * Decides which transition state leads from one step to another. GameStepFactory hands out the
 * object for a step, and its GetGameTransitionState maps the requested step to an eGameStepState.
 * Nothing here changes the step: the caller receives a value and has to act on it, with None for a
 * move that does not exist.
 */
namespace ComponentSystem;

/// <summary>Knows the ways out of one step.</summary>
public abstract class GameStepBase
{
    /// <summary>The transition to the requested step; None where there is no such way.</summary>
    public abstract eGameStepState GetGameTransitionState(eGameStep requested);
}

public sealed class GameUpdateStep : GameStepBase
{
    /// <summary>
    /// There is no way into the map from here, so a request for Map gives None, as does one for
    /// UpdateStep itself.
    /// </summary>
    public override eGameStepState GetGameTransitionState(eGameStep requested) =>
        requested switch
        {
            eGameStep.LoginStep => eGameStepState.UpdateToLogin,
            eGameStep.CharBuilder => eGameStepState.UpdateToCharBuilder,
            _ => eGameStepState.None,
        };
}

public sealed class GameLoginStep : GameStepBase
{
    /// <summary>
    /// Map can be reached only while SkipsCharacterBuilder holds. It borrows CharbuilderToMap,
    /// whose Enter recognises LoginStep as the current step and makes up for the skipped builder.
    /// </summary>
    public override eGameStepState GetGameTransitionState(eGameStep requested) =>
        requested switch
        {
            eGameStep.UpdateStep => eGameStepState.LoginToUpdate,
            eGameStep.LoginStep => eGameStepState.LoginToLogin,
            eGameStep.CharBuilder => eGameStepState.LoginToCharBuilder,
            eGameStep.Map when LoginSettings.SkipsCharacterBuilder => eGameStepState.CharbuilderToMap,
            _ => eGameStepState.None,
        };
}

public sealed class GameCharBuilderStep : GameStepBase
{
    public override eGameStepState GetGameTransitionState(eGameStep requested) =>
        requested switch
        {
            eGameStep.UpdateStep => eGameStepState.CharbuilderToUpdate,
            eGameStep.LoginStep => eGameStepState.CharbuilderToLogin,
            eGameStep.Map => eGameStepState.CharbuilderToMap,
            _ => eGameStepState.None,
        };
}

public sealed class GameMapStep : GameStepBase
{
    /// <summary>
    /// Map to Map is a real move, unlike CharBuilder to CharBuilder, which gives None.
    /// </summary>
    public override eGameStepState GetGameTransitionState(eGameStep requested) =>
        requested switch
        {
            eGameStep.UpdateStep => eGameStepState.MapToUpdate,
            eGameStep.LoginStep => eGameStepState.MapToLogin,
            eGameStep.CharBuilder => eGameStepState.MapToCharBuilder,
            eGameStep.Map => eGameStepState.MapToMap,
            _ => eGameStepState.None,
        };
}

public static class GameStepFactory
{
    private static readonly GameUpdateStep gameUpdateStep = new();
    private static readonly GameLoginStep gameLoginStep = new();
    private static readonly GameCharBuilderStep gameCharBuilderStep = new();
    private static readonly GameMapStep gameMapStep = new();

    public static GameStepBase? GetGameStep(eGameStep step)
    {
        GameStepBase? found = step switch
        {
            eGameStep.UpdateStep => gameUpdateStep,
            eGameStep.LoginStep => gameLoginStep,
            eGameStep.CharBuilder => gameCharBuilderStep,
            eGameStep.Map => gameMapStep,
            _ => null,
        };
        // An undefined step is logged and still returned as null, so callers must check before
        // asking for a transition.
        if (found is null)
            EngineLog.Error("GetGameStep Error" + step);
        return found;
    }
}
