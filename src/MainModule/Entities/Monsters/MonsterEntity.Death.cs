/*
 * Plays the death of a monster and clears up after it. OnDeath starts the particles and the throw
 * and arms the fade timer; KnockBack schedules DeathEffect, which begins either the dissolve that
 * OnUpdate advances or the sinking that two further timers start and stop. When the fade timer
 * ends, FadeOut tells the manager that the monster leaves. Pending steps are held in FadeTimer,
 * monsterDeathEffectList and the APP timer, so a monster that is used again needs RemoveFadeTimer
 * first and UndoDeathEffect after it.
 */
namespace ComponentSystem;

// A slain monster is thrown back, sinks or dissolves, and is then handed to the manager's pool.
public sealed partial class MonsterEntity
{
    private const float KnockBackDistance = 3;
    private const float KnockBackSpeed = 13;
    private const int KnockBackMilliseconds = 200;
    private const uint FadeMilliseconds = 2500;
    private const uint SinkDelay = 1100;
    private const uint SinkMilliseconds = 800;
    private const float SinkDepthPerRadius = 0.8f;
    private const float DissolveSpeed = 1.3f;

    /// <summary>The progress at which a dissolve, which begins at 1, starts to show.</summary>
    private const float DissolveShowsFrom = 1.8f;

    /// <summary>
    /// Ids of the sink timers, kept so that RemoveFadeTimer can cancel them; one that has fired
    /// stays listed until then.
    /// </summary>
    private readonly List<uint> monsterDeathEffectList = [];
    private uint FadeTimer;
    private int DeathEffectID;

    /// <summary>0 while not dissolving.</summary>
    private float DissolveStartTime;

    /// <summary>Dead at once and out of sight, for a monster that the server reports as waiting to revive.</summary>
    public void OnQuickDeath(int type)
    {
        base.OnDeath(type, 0, "", "");
        BecomeCorpse();
        LeaveHide();
    }

    public override void OnDeath(int type, int deadEffectID, string attackFigherID, string attackerName)
    {
        base.OnDeath(type, deadEffectID, attackFigherID, attackerName);
        if (Moninfo is { } info)
        {
            if (info.DeathBuffID != 0)
                DeathEffectID = SkillEffectManager.AddDeathParticles(info.DeathBuffID, this);
            // A listed monster stays where it fell, and since KnockBack is what schedules
            // DeathEffect, it gets no sinking or dissolve from here either.
            if (!Game.GameConst.AllNoRepelSceneMonsterID.Contains(info.SceneMonsterID))
                KnockBack(PositionOfAttacker(attackFigherID));
        }

        BecomeCorpse();
        // A pending timer is kept, because a second id would overwrite the first and leave it
        // impossible to cancel. A buff object waits 0 ms, the others 2500.
        if (FadeTimer == 0)
            FadeTimer = FrameTimerHeap.AddTimer(
                MonsterType == eMonsterType.BuffMonster ? 0 : FadeMilliseconds,
                0,
                FadeOut
            );
    }

    public override void OnUpdate()
    {
        // The locomotor walks nobody who is dead, so the body is thrown back from here.
        if (IsDead)
            MoveAgent?.Advance(Clock.Delta);
        if (DissolveStartTime < 1)
            return;

        // Progress starts at 1 and grows by 1.3 a second, so it passes 1.8 after about 0.6
        // seconds; from there the curve is read from 0 onwards.
        DissolveStartTime += Clock.Delta * DissolveSpeed;
        if (DissolveStartTime > DissolveShowsFrom && SystemManager.database?.monsterDeathEffectCurve is { } curve)
            SendMsg(
                ModelEffectComponentMsg.DissolveUpdate,
                curve.tAnimCurve.ValueAt(DissolveStartTime - DissolveShowsFrom)
            );
    }

    public void DeathEffect()
    {
        switch (Moninfo?.DeathEffectTYPE)
        {
            case eDeathEffectTYPE.Dissolve:
                DissolveStartTime = 1;
                SendMsg(ModelEffectComponentMsg.DissolveStart, true);
                SendMsg(ModelEffectComponentMsg.DissolveUpdate, 0f);
                break;
            case eDeathEffectTYPE.Sink:
                // Counted from the death, the throw is given 200 ms, the wait 1100 and the sinking
                // 800, so it ends at about 2100 ms, before the fade at 2500.
                monsterDeathEffectList.Add(FrameTimerHeap.AddTimer(SinkDelay, 0, DeathEffectSink));
                break;
        }
    }

    public void DeathEffectSink()
    {
        // A radius of 2 gives 1.6, and a missing record gives 1. The lower limit is applied last,
        // so it wins if the two limits conflict.
        var depth = Moninfo?.BodyRadius * SinkDepthPerRadius ?? 1;
        depth = MathF.Max(MathF.Min(depth, Game.GameConst.MonsterDeathSinkMax), Game.GameConst.MonsterDeathSinkMin);
        SendMsg(LocomotorComponentMsg.TimeLineMove, Position - Vector3.UnitY * depth, depth);
        monsterDeathEffectList.Add(FrameTimerHeap.AddTimer(SinkMilliseconds, 0, StopSinking));
    }

    /// <summary>Cancels every pending step of the death.</summary>
    public void RemoveFadeTimer()
    {
        FrameTimerHeap.DelTimer(FadeTimer);
        FadeTimer = 0;
        monsterDeathEffectList.ForEach(FrameTimerHeap.DelTimer);
        monsterDeathEffectList.Clear();
        // This step waits on another timer, for which no id is kept, so it is cancelled by naming
        // the method itself.
        APP.Instance?.timer.clearTimer(DeathEffect);
        DissolveStartTime = 0;
    }

    public void RemoveParticle()
    {
        if (DeathEffectID != 0)
            Game.Entity?.DestroyEffect(DeathEffectID);
        DeathEffectID = 0;
    }

    /// <summary>
    /// Looks among remote players, then monsters, then the main player; zero stands for an unknown
    /// attacker, and KnockBack then does nothing.
    /// </summary>
    private static Vector3 PositionOfAttacker(string fighterId)
    {
        var scene = Game.Scene;
        GeneralControllerEntity? attacker = scene.RemotePlayerMgr?.GetPlayerByFid(fighterId);
        attacker ??= scene.MonsterManager?.GetMonsterByFid(fighterId);
        if (attacker is null && scene.MainPlayerEntity?.FighterID == fighterId)
            attacker = scene.MainPlayerEntity;
        return attacker?.Position ?? Vector3.Zero;
    }

    private void KnockBack(Vector3 from)
    {
        if (from == Vector3.Zero || MoveAgent is not { IsOnGrid: true } agent)
            return;

        var landing = NavMeshHelp.GetLastNearWalkPosUnScale(
            Position + (Position - from).Normalized() * KnockBackDistance
        );
        Locomotor?.LookAtTargePos(from);
        // The body keeps facing the attacker while it flies backwards; RefreshMonster later
        // restores the walking speed and turning.
        SetAgent(KnockBackSpeed, turnsWithPath: false);
        if (landing == Vector3.Zero)
            return;

        agent.SetDestination(Util.GetVector2(landing));
        APP.Instance.timer.doOnce(KnockBackMilliseconds, DeathEffect);
    }

    private void BecomeCorpse()
    {
        SendMsg(MonsterAIComponentMsg.OnMonsterDead);
        SendMsg(ModelEffectComponentMsg.ShowHideCollider, false);
        StopBeingTarget();
    }

    private void FadeOut()
    {
        Game.Scene.MonsterManager?.SendMsg(PublicGobalMsg.LeaveHide, FighterID);
        RemoveFadeTimer();
    }

    private void UndoDeathEffect()
    {
        SendMsg(ModelEffectComponentMsg.DissolveStart, false);
        DissolveStartTime = 0;
        StopSinking();
        MoveAgent?.ResetPath();
        MoveAgent?.Enabled = true;
    }

    private void StopSinking() => SendMsg(LocomotorComponentMsg.TimeLineMove, Vector3.Zero, 0f);
}
