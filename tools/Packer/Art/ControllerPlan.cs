/*
 * Turns the state recipes and the clips of a rig into an animation controller: parameters, states,
 * and transitions that can start from any state. Build keeps the states for which ClipFor finds a
 * clip, puts ReadyState before them and gives each of their action values a transition.
 * ActionState sends a state that does not stay back to ready. ClipsOf then reads the finished
 * controller, so that FigureStep bakes the clips it plays and no others.
 */
using System.Text.Json;
using Lanternfall.Engine;

namespace Lanternfall.Packer;

/// <summary>Lays out the controller that the client expects of every character, with the clips of one rig and moveset.</summary>
internal sealed class ControllerPlan(IReadOnlyList<StateRecipe> states, RigRecipe rig, string? moveset)
{
    private const string Ready = "ready";
    private const int ReadyAction = 88;
    private const float ReadyFade = 0.14f;

    /// <summary>The way back to standing starts a little early, so that the fade covers the clip's end.</summary>
    private const float ReturnAfter = 0.92f;

    /// <summary>
    /// A moveset that the rig does not list throws a RecipeException here, before any state is laid
    /// out.
    /// </summary>
    private readonly IReadOnlyDictionary<string, string> substitutes = moveset is null
        ? []
        : RecipeBook.Find(rig.Movesets, "moveset", moveset);

    /// <summary>
    /// Two states may share a clip, through Or or a substitute, so the names are made distinct and
    /// each clip is baked once.
    /// </summary>
    public static IEnumerable<string> ClipsOf(ControllerDefinition controller) =>
        controller.States.SelectMany(state => ClipsOf(state.Motion)).Distinct();

    public ControllerDefinition Build(string clipFile)
    {
        // Dropping a state here also drops its transitions, so none of them leads to a missing
        // state, and ActionState can count on a clip.
        var playable = states.Where(state => ClipFor(state.Name) is not null).ToList();
        return new ControllerDefinition
        {
            Clips = clipFile,
            Parameters =
            [
                new("Action", ParameterKind.Int, Initial: -1),
                new("Speed", ParameterKind.Float, Easing: 0.14f),
                new("IdleType", ParameterKind.Float, Easing: 0.2f),
                new("Wreck", ParameterKind.Trigger),
            ],
            States = [ReadyState(), .. playable.Select(ActionState)],
            FromAnyState =
            [
                OnAction(ReadyAction, Ready, ReadyFade),
                .. playable.SelectMany(state =>
                    state.Actions.Select(action =>
                        OnAction(action, state.Name, state.Fade) with
                        {
                            Restarts = !state.Stays,
                        }
                    )
                ),
                .. playable
                    .Where(state => state.Name == "heavy")
                    .Select(state => new TransitionDefinition(state.Name, state.Fade) { When = [new("Wreck")] }),
            ],
        };
    }

    private static IEnumerable<string> ClipsOf(MotionDefinition motion) =>
        motion.Clip is { } clip ? [clip] : motion.Blend.SelectMany(ClipsOf);

    private static TransitionDefinition OnAction(int action, string state, float fade) =>
        new(state, fade) { When = [new("Action", Comparison.Equal, action)] };

    private static Dictionary<string, JsonElement> Tracked(bool weaponReady) =>
        new() { ["AnimatorStateBehavior"] = JsonSerializer.SerializeToElement(new { IsWeaponReady = weaponReady }) };

    /// <summary>
    /// Looks in the moveset's substitutes, then among the rig's own clips, then repeats the search
    /// for the state named by Or. If "slam" has Or "hit" and the rig has only "hit", the answer is
    /// "hit"; a name with no clip and no Or gives null.
    /// </summary>
    private string? ClipFor(string? state) =>
        state is null ? null
        : substitutes.TryGetValue(state, out var substitute) ? substitute
        : rig.Clips.ContainsKey(state) ? state
        : ClipFor(states.FirstOrDefault(other => other.Name == state)?.Or);

    private StateDefinition ReadyState()
    {
        var standing = Blend("IdleType", ("idle", 0), ("battle", 1));
        var moving = Blend("Speed", ("walk", 0.5f), ("run", 1));

        // With the weapon drawn, a rig that has a run of its own keeps the weapon up while it runs.
        if (ClipFor("battleRun") is not null && ClipFor("run") is not null)
            moving = moving with
            {
                Blend =
                [
                    .. moving.Blend.Where(point => point.At < 1),
                    Blend("IdleType", ("run", 0), ("battleRun", 1)) with
                    {
                        At = 1,
                    },
                ],
            };
        // Standing goes first, ahead of walk at 0.5 and run at 1, so that Speed leads from
        // standing through walking to running.
        return new StateDefinition(Ready, moving with { Blend = [standing, .. moving.Blend] })
        {
            Tag = Ready,
            Loops = true,
            Behaviours = Tracked(weaponReady: false),
        };
    }

    private StateDefinition ActionState(StateRecipe state)
    {
        // Build has kept only states with a clip, so this is not null. For a state that stays, the
        // clip must also be among the rig's clips, since Loops is read from there.
        var clip = ClipFor(state.Name)!;
        return new StateDefinition(
            state.Name,
            state.Running is null ? new(clip) : Blend("Speed", (state.Name, 0), (state.Running, 1))
        )
        {
            Tag = state.Tag,
            Loops = state.Stays && RecipeBook.Find(rig.Clips, "clip", clip).Loops,
            Transitions = state.Stays ? [] : [new TransitionDefinition(Ready, ReadyFade) { After = ReturnAfter }],
            Behaviours = Tracked(state.WeaponReady),
        };
    }

    /// <summary>Points for which the rig has no clip are left out.</summary>
    private MotionDefinition Blend(string parameter, params (string State, float At)[] points) =>
        new()
        {
            By = parameter,
            Blend =
            [
                .. points
                    .Select(point => new MotionDefinition(ClipFor(point.State)) { At = point.At })
                    .Where(point => point.Clip is not null),
            ],
        };
}
