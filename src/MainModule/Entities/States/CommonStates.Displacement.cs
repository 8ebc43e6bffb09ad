namespace ComponentSystem;

// A skill that carries its caster along: a teleport, or a jump after a short wind-up.
public static partial class CommonStates
{
    private const float LongestDisplacement = 3;

    public static readonly CharStateBase SkillDisplacementState = new("DisplacementAttack", StateTags.Attack)
    {
        OnEnter = ShowThenWrite(ObjectState.Attack, OnEnterEffect_DisplacementState),
        OnRefresh = OnEnterEffect_DisplacementState,
        OnUpdate = OnUpdate_DisplacementState,
        OnExit = OnExit_DisplacementState,
        OnAutoExit = OnExit_DisplacementState,
        OnClearParam = Release,
    };

    private static void OnEnterEffect_DisplacementState(StateGraphComponent graph, CharStateRuntime state)
    {
        if (state.Param is AttackStateParam onTheSpot)
        {
            graph.SendMsg(AnimatorComponentMsg.PlayAction, onTheSpot.ActionId);
        }
        else if (state.Param is AttackDisplacementStateParam skill && graph._mEntity is { } actor)
        {
            AddSkillTags(graph, skill.AddTags);
            new Displacement(graph, actor, skill).Start();
        }
    }

    private static void OnUpdate_DisplacementState(StateGraphComponent graph, CharStateBase state, float seconds)
    {
        if (seconds > LongestDisplacement)
            graph.GoToState("idle");
    }

    private static void OnExit_DisplacementState(StateGraphComponent graph)
    {
        ResumeReports(graph);
        Reappear(graph);
    }

    /// <summary>
    /// Lets the player's position be reported again once his own move is over. Another character's landing leaves the
    /// hold alone: the player may be in the middle of a leap of his own.
    /// </summary>
    private static void ResumeReports(StateGraphComponent graph)
    {
        if (IsMainCharacter(graph))
            MainPlayerEntity.CanSendSynPos = true;
    }

    /// <summary>One move. It copies the skill's values, because their record is pooled and may go before the landing.</summary>
    private sealed class Displacement(
        StateGraphComponent graph,
        GeneralControllerEntity entity,
        AttackDisplacementStateParam skill
    )
    {
        private const float SecondsPerUnit = 0.0625f;
        private const float ShortestRun = 2;
        private const int WindUpMilliseconds = 350;

        private readonly int actionid = skill.ActionId;
        private readonly Vector2 landing = skill.TargetMovePos;
        private readonly Vector2 lookAtPos = skill.TargetPos != Vector2.Zero ? skill.TargetPos : skill.TargetMovePos;
        private bool actsOnLanding;

        public void Start()
        {
            if (graph.currentState.ContainsAddTag(StateTags.HideBody))
                entity.SendMsg(ModelEffectComponentMsg.ShowBody, false);
            if (IsMainCharacter(graph))
                HoldCamera();

            if (graph.ContainsTag(StateTags.Teleport))
                Shift(0, 0, eShiftSpeedType.Smooth, ArriveByTeleport);
            else
                WindUp();
        }

        /// <summary>The camera stays behind for a moment and then glides after the player.</summary>
        private static void HoldCamera() =>
            FreeLookCam._instance?.ChangeFollowState(
                FSMCameraState.FSM_CAMERASTAYFOLLOW,
                new CamStayFollowParam
                {
                    MaxTime = 0,
                    EndType = FSMCameraState.FSM_CAMERASMOOTHFOLLOW,
                    EndStateParam1 = 2,
                    EndStateParam2 = 0.05f,
                }
            );

        private void WindUp()
        {
            var distance = Vector2.Distance(Util.GetVector2(entity.Position), landing);
            var height = entity.Position.Y;
            actsOnLanding = distance > ShortestRun && graph.ContainsTag(StateTags.DisplacementRunAction);
            if (actsOnLanding)
                graph.SendMsg(AnimatorComponentMsg.StartMove);
            else
                graph.SendMsg(AnimatorComponentMsg.PlayAction, actionid);

            // A leap aimed on one map is no leap on the next: a change of map ends the wind-up.
            var map = MapNow;
            graph.sg?.StartTimer(
                0,
                WindUpMilliseconds,
                () =>
                {
                    if (MapNow == map)
                        Shift(height, distance * SecondsPerUnit, eShiftSpeedType.Jump, Land);
                }
            );
        }

        private void Shift(float height, float totalTime, eShiftSpeedType type, Action arrive) =>
            entity.SendMsg(
                LocomotorComponentMsg.SkillShiftToTargetPosition,
                new Vector3(landing.X, height, landing.Y),
                totalTime,
                new Vector3(lookAtPos.X, 0, lookAtPos.Y),
                type,
                arrive
            );

        private void ArriveByTeleport()
        {
            graph.SendMsg(LocomotorComponentMsg.LookAtPos, lookAtPos);
            actsOnLanding = true;
            Land();
        }

        private void Land()
        {
            graph.SendMsg(ModelEffectComponentMsg.ShowBody, true);
            if (actsOnLanding)
                graph.SendMsg(AnimatorComponentMsg.PlayAction, actionid);
            ResumeReports(graph);
        }
    }
}
