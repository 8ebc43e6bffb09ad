namespace QK;

/// <summary>What kind of act finished last.</summary>
public enum AIType
{
    AIActDoMission,
    AIActKillMon,
    Other,
}

/// <summary>One thing that auto-play pursues over many frames, until its step says it is finished.</summary>
public class BaseAI
{
    public AIType aitype = AIType.Other;

    /// <summary>Called once when the act becomes current.</summary>
    public virtual void active() { }

    /// <summary>One step; true when the act is finished.</summary>
    public virtual bool process() => true;

    public virtual void onAcceptMis(uint taskId, bool success) { }

    public virtual void onCommitMis(uint taskId, bool success) { }

    public virtual void onLvlErr(int error) { }

    /// <summary>The main player has reached the point it was walking to.</summary>
    public virtual void onReachPos() { }

    public virtual void onKillMon(int count) { }

    public virtual void OnKillCollect(int collectId, int count) { }

    /// <summary>The player chose another target.</summary>
    public virtual void ChangeTarget(string fighterId) { }

    public virtual void _onSubActFinish(BaseAI? act) { }

    protected static MainPlayerEntity? Hero => Game.Scene?.MainPlayerEntity;

    protected static AIMgrComponent? Mgr => Hero?.AIMgr;

    /// <summary>
    /// Whether a talk reached on the way must wait: a full window the player has up (the bag, the mounts, the
    /// settings) would be covered by it, and his next tap there taken by the talk. The walk stands by the NPC and
    /// talks once the window is closed.
    /// </summary>
    protected static bool TalkWaits => GUIManager.Instance.IsFullPadUp();

    /// <summary>The two-dimensional squared distance from the player's vehicle to a point.</summary>
    protected static float SqrDistanceToHero(float x, float z) =>
        Hero is { } hero ? SqrDistance(hero.VehicleEntity.Position, x, z) : float.MaxValue;

    protected static float SqrDistance(Vector3 from, float x, float z) =>
        (from.X - x) * (from.X - x) + (from.Z - z) * (from.Z - z);

    protected static float SqrDistance(Vector3 from, Vector3 to) => SqrDistance(from, to.X, to.Z);

    protected static long NowMs => APP.Instance?.timer.getTime() ?? 0;
}

/// <summary>An act that first runs its own sub-acts, last pushed first, and then takes its own step.</summary>
public class BaseMultiActAI : BaseAI
{
    protected List<BaseAI>? _subActStack;
    protected BaseAI? _curSubAct;

    /// <summary>The act's own step, run only when no sub-act is running or pending.</summary>
    protected virtual bool _onProcess() => true;

    /// <summary>Runs at the start of every step, before the sub-acts.</summary>
    protected virtual void _checkEnviroment() { }

    public override bool process()
    {
        _checkEnviroment();
        return _processSubAct() && _onProcess();
    }

    public void pushSubAct(BaseAI act) => (_subActStack ??= []).Add(act);

    protected BaseAI? _pickNextSubAct()
    {
        if (_subActStack is not { Count: > 0 } stack)
            return null;
        var next = stack[^1];
        stack.RemoveAt(stack.Count - 1);
        return next;
    }

    protected void _stopCurAct()
    {
        _onSubActFinish(_curSubAct);
        _curSubAct = null;
    }

    /// <summary>True when no sub-act is left to run. Nothing new starts during a change of map.</summary>
    protected bool _processSubAct()
    {
        if (_curSubAct is null)
        {
            if (Mgr is not { onMapChanging: false })
                return false;
            _curSubAct = _pickNextSubAct();
            if (_curSubAct is null)
                return true;
            _curSubAct.active();
        }

        if (_curSubAct.process())
        {
            var finished = _curSubAct;
            _curSubAct = null;
            _onSubActFinish(finished);
        }
        return false;
    }

    public override void onAcceptMis(uint taskId, bool success) => _curSubAct?.onAcceptMis(taskId, success);

    public override void onCommitMis(uint taskId, bool success) => _curSubAct?.onCommitMis(taskId, success);

    public override void onLvlErr(int error) => _curSubAct?.onLvlErr(error);

    public override void onKillMon(int count) => _curSubAct?.onKillMon(count);

    public override void onReachPos() => _curSubAct?.onReachPos();

    public override void OnKillCollect(int collectId, int count) => _curSubAct?.OnKillCollect(collectId, count);
}

public class AIStateDefault : AIStateBase;

/// <summary>A whole-unit point on the ground: x is the world x, y the world z.</summary>
public struct PointZ(int x, int y)
{
    public PointZ(float x, float y)
        : this((int)MathF.Round(x, MidpointRounding.ToEven), (int)MathF.Round(y, MidpointRounding.ToEven)) { }

    public int x { get; set; } = x;
    public int y { get; set; } = y;

    public void SetXY(int newX, int newY) => (x, y) = (newX, newY);

    public readonly double GetMagnitude() => Math.Sqrt(unchecked(x * x + y * y));

    public readonly double GetArgument() => Math.Atan2(y, x);
}
