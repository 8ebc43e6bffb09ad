/// <summary>Hangs some of the cut-scene's objects under another, or under a scene item.</summary>
public class TimelineSetParentBehaviour : PlayableBehaviourBase
{
    /// <summary>
    /// This pose is local to the new parent: 2.14 up, 8.72 along negative Z, and tilted by 9
    /// degrees about X.
    /// </summary>
    private static readonly Vector3 ChaseCameraPosition = new(0, 2.14f, -8.72f);
    private static readonly Vector3 ChaseCameraAngles = new(9, 0, 0);

    public string parentName = "";
    public bool isSceneItemParent;

    /// <summary>Whether they go on the scene item's saddle.</summary>
    public bool isHorse;
    public List<string> childerNameList = [];

    protected override void OnClipStarted()
    {
        if (FindParent() is not { } parent)
            return;

        if (parent.Parent?.Get<Animator>() is { } carrier)
            carrier.Object.Active = false;

        // Names for which no object is found come back as null, and OfType drops them, so one
        // missing child does not stop the others.
        foreach (var child in childerNameList.Select(Actor).OfType<SceneObject>())
        {
            child.SetParent(parent, keepWorldPose: false);
            // Only the position is cleared for an ordinary child; its local rotation is left
            // alone. A child with a camera goes on to get the chase pose.
            child.LocalPosition = Vector3.Zero;
            if (child.Get<Camera>() is null)
                continue;

            // An animator left on the camera could write over the pose that is set next.
            child.Get<Animator>()?.Destroy();
            (child.LocalPosition, child.LocalEulerAngles) = (ChaseCameraPosition, ChaseCameraAngles);
        }
    }

    /// <summary>
    /// An empty name goes to Actor even when a scene item is asked for, and isHorse counts only
    /// once a named scene item is wanted.
    /// </summary>
    private SceneObject? FindParent() =>
        !isSceneItemParent || parentName == "" ? Actor(parentName)
        : isHorse ? SceneItems.SaddleOf(SceneItems.First(parentName))
        : SceneItems.First(parentName);
}

/// <summary>Walks one of the cut-scene's figures to a point, and turns it to another.</summary>
public class TimeLineObjMoveBehaviour : RunOnceBehaviour
{
    private const float SpareSeconds = 0.01f;

    public string TimelineObjName = "";
    public Vector3 MovePos;
    public Vector3 LookPos;
    public bool MoveIngIsPauseTimeLine;
    public float Speed = 6.5f;

    private SceneObject? cacheTaget;

    /// <summary>
    /// Looked up at each use, so it gives null before a figure is chosen and after that figure is
    /// gone.
    /// </summary>
    private NavAgent? moveAgent => cacheTaget.OrNull()?.Get<NavAgent>();

    protected override void OnTimelineStarted() => AtEnd(StopMove);

    protected override void Act()
    {
        if ((cacheTaget = Actor(TimelineObjName)) is not { } walker)
            return;

        var goal = NavMeshHelp.GetLastNearWalkPosUnScale(MovePos);
        // A zero vector is taken to mean that no walkable point was found. Speed must be above
        // zero because the walking time below is divided by it.
        if (goal == Vector3.Zero || Speed <= 0)
        {
            LoggerHelper.Error("目标点不可走");
            // Without a walk the figure is still turned towards LookPos.
            MoveEndPos();
            return;
        }

        if (moveAgent is { } agent)
        {
            (agent.Enabled, agent.Speed) = (true, Speed);
            // The agent is placed where the figure stands before it gets a destination, so that
            // its route begins there.
            agent.Warp(walker.Position);
            agent.SetDestination(Util.GetVector2(goal));
            agent.StartRoutine(Walk(agent));
        }

        // The timer, not the arrival, ends the walk, and it runs even for a figure without an
        // agent. It takes the straight distance: 13 units at 6.5 a second is 2 seconds, plus the
        // spare 0.01, so about 2010 milliseconds.
        APP.Instance.timer.doOnce(
            (int)((Vector3.Distance(walker.Position, goal) / Speed + SpareSeconds) * 1000),
            MoveEndPos
        );
        if (MoveIngIsPauseTimeLine)
            TellManager(TimeLineManagerGobalMsg.Pause);
    }

    private static IEnumerator Walk(NavAgent agent)
    {
        // Moves the agent once a frame while it has a path. StopMove clears the path, which also
        // ends this loop.
        while (agent.HasPath)
        {
            agent.Advance(Clock.Delta);
            yield return null;
        }
    }

    private void MoveEndPos()
    {
        if (!cacheTaget.Exists())
            return;

        // The path is dropped before the turn, so the agent does not go on walking after the
        // figure faces LookPos.
        StopMove();
        cacheTaget.Face(LookPos);
        if (MoveIngIsPauseTimeLine)
            TellManager(TimeLineManagerGobalMsg.Resume);
    }

    private void StopMove() => moveAgent?.ResetPath();
}

/// <summary>Puts one of the cut-scene's objects near the player, facing the opposite way.</summary>
public class TimelineObjSetPosAtPlayAroundBehaviour : RunOnceBehaviour
{
    public string TimeLineObjName = "";
    public float Distance;

    /// <summary>0 in front, 1 behind, anything else on the spot.</summary>
    public int Direc;

    protected override void Act()
    {
        if (Actor(TimeLineObjName) is not { } actor || Hero is not { } hero)
            return;

        var side = Direc switch
        {
            0 => 1,
            1 => -1,
            _ => 0,
        };
        // With Distance at 2, a Direc of 1 gives a side of -1 and a place 2 units behind the
        // player; a side of 0 cancels the distance altogether.
        actor.Position = hero.Position + hero.Forward * side * Distance;
        actor.LocalEulerAngles = hero.LocalEulerAngles + new Vector3(0, 180, 0);
    }
}
