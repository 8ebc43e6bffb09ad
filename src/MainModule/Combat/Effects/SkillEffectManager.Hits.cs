// What a landed blow does to whoever is struck, and to the screen.
public static partial class SkillEffectManager
{
    private const int HitRateScale = 1000;
    private const int BossDeathCurve = 55;
    private const float PulseInterval = 3;

    /// <summary>
    /// One pair serves all fighters: a second fighter struck by the same skill within the interval
    /// gets no flash, while a different skill in between starts the interval anew.
    /// </summary>
    private static float lastHitEffectTime;
    private static int lastBaseID;

    private static bool MayShake => GameDataManager.systemSetData.Vibration;

    public static void PlayHitSkillEffect(GeneralControllerEntity? struck, string attackerId, int baseSkillId)
    {
        // Without an attacker that is still in the scene nothing happens at all, not even the
        // flinch.
        if (
            struck is not { IsCompInitialed_get: true }
            || Game.Scene.PlayerManager?.GetRecipient(attackerId) is not { IsDisposed: false } attacker
        )
            return;

        // An unknown skill leaves the row null: no effect is played, but an idle monster still
        // flinches.
        var row = GameDataManager.skillsData.DicSkillRelease.GetValueOrDefault(baseSkillId);
        // Hit effects are limited to blows that the main character deals or takes; the reaction
        // below has no such limit.
        if (row is not null && (IsMainCharacter(attacker) || IsMainCharacter(struck)))
            PlayBCHittedEffect(struck, SystemManager.database?.GetSkillEff(GetSkillEffectId(attacker, row)));

        if (ReactionOf(struck, row) is not eHitActionType.None and var reaction)
        {
            var hit = UnderAttackStateParams.Allocate(Util.GetVector2(struck.Position), reaction, hitMove: false);
            struck.SendMsg<string, CommonStatesParams>(
                StateGraphComponentMsg.GoToState,
                "underattack",
                hit,
                SendMsgOptions.ToSelfComponents
            );
        }
    }

    public static void PlayBCHittedEffect(GeneralControllerEntity struck, Skill? skill)
    {
        // Hit sounds are started from these entries too, so a quality of 0 silences them along
        // with the particles.
        if (skill is null || Quality <= 0)
            return;

        foreach (var entry in skill.data)
        {
            if (entry.IsHit)
                PlaySkillHittedEffect(entry, struck);
        }
    }

    public static void PlaySkillHittedEffect(SkillEffect entry, GeneralControllerEntity struck)
    {
        if (!struck.IsCompInitialed_get || entry.moveType != MoveType.Default)
            return;

        // Comes before the check for a running copy, so a quick second blow is still heard when
        // its particle is left out.
        if (GetEffAudioName(struck.Sex, entry) is { Length: > 0 } sound)
            Game.AudioManager?.PlayAndCacheSoundWithName(sound, null, entry.audioStartTime);

        // Quick blows must not pile up copies of one effect.
        if (
            entry.particleName.Length > 0
            && PointOn(struck, entry.targetCharacterPoint) is { } point
            && UtilityTools.FindChildByName(point, entry.particleName) is null
        )
            Game.Entity.SpawnEffect(RequestOf(entry, struck, point, "hit"));
    }

    public static void PlaySkillScreenEffect(Skill skill, int skillId)
    {
        StartTimeCurve(skill.TimeScaleCurveID, skillId);
        if (skill.UseLensDistortion)
            After((int)skill.LensDistortionDelay, static () => CamerasManager.Instance?.ShowHideCameraDistortion(true));
        foreach (var delay in skill.ChongPingEffTime)
            After(delay, static () => CamerasManager.Instance?.ShowChongPingEff());

        // Only the shake and the camera curve below depend on the vibration setting; slow motion,
        // distortion and the other timed effects have been started by now.
        if (!MayShake)
            return;

        ShakeCamera(skill.CameraShakeId);
        if (skill.CameraCurveID != 0)
            FreeLookCam._instance?.PlayCameraCurve(skill.CameraCurveID);
    }

    /// <summary>The screen effects of a character that demonstrates skills in a pad.</summary>
    public static void playSkillShowScreenEffect(Skill skill, int skillId)
    {
        StartTimeCurve(skill.TimeScaleCurveID, skillId);
        foreach (var delay in skill.ChongPingEffTime)
            After(delay, static () => GameEvents.TriggerCheckEvent(eGameEventTypes.ShowSkillModelEffect));
    }

    /// <summary>
    /// Does not look at the vibration setting itself: PlaySkillScreenEffect and PlayHitShake test
    /// it before they call. An id of 0 means no shake, while an id without data is logged.
    /// </summary>
    public static void ShakeCamera(int shakeId)
    {
        if (shakeId == 0 || FreeLookCam._instance is null)
            return;

        if (SystemManager.database?.GetShakeParam(shakeId) is not { } combined)
        {
            LoggerHelper.Warning(shakeId + " shake index is not find");
            return;
        }

        // Each part gets its own timer. The camera is looked up again when the timer fires, as it
        // may have gone since the check above.
        foreach (var shake in combined.singleCameraShakeDatas)
            After(shake.ShakeDelay, () => FreeLookCam._instance?.Shake(shake));
    }

    public static void PlayHitShake(int baseSkillId)
    {
        if (MayShake && GameDataManager.skillsData.DicSkillRelease.TryGetValue(baseSkillId, out var row))
            ShakeCamera(row.HITSHAKEID);
    }

    /// <summary>Runs through the whole hit flash within this call, at most once in a while for one skill.</summary>
    public static void HitEffectIntensity(GeneralControllerEntity fighter, int baseSkillId)
    {
        // With a flash at second 10, the same skill is ignored at second 12 and flashes again at
        // 13. The time is noted even if no curve is found.
        if (baseSkillId == lastBaseID && Clock.Time - lastHitEffectTime < PulseInterval)
            return;

        (lastBaseID, lastHitEffectTime) = (baseSkillId, Clock.Time);
        // The frame time is the loop's step, so a step of 0 would keep the loop from ever ending.
        if (SystemManager.database?.hitEffectCurve?.tAnimCurve is { } curve && Clock.Delta > 0)
        {
            // A curve of 1 second at a step of 0.25 is sampled at 0, 0.25, 0.5 and 0.75; its end
            // is left out.
            for (var time = 0f; time < curve.Duration; time += Clock.Delta)
                fighter.SendMsg(ModelEffectComponentMsg.ShowHitIntensity, curve.ValueAt(time));
        }

        // Needed because the last sample may be above zero, and the body would keep that glow.
        fighter.SendMsg(ModelEffectComponentMsg.ShowHitIntensity, 0f);
    }

    public static void PlayBossDieSlowPlay()
    {
        // Ends the running time curve before the boss's own is requested; the 0 passed below
        // stands in place of a skill id.
        Game.timeScaleController?.StopTimeScaleCur();
        StartTimeCurve(BossDeathCurve, 0);
    }

    /// <summary>A monster that stands still flinches at any blow; a character only when the skill's chance comes up.</summary>
    private static eHitActionType ReactionOf(GeneralControllerEntity struck, Config_skill_release? row)
    {
        var isMonster = struck.ObType == eObjectType.Monster;
        // A running character can still flinch, but a monster must be idle and not attacking.
        var isFree = isMonster
            ? struck is { ObState: ObjectState.Idle, IsInAttackState: false }
            : struck.ObState is ObjectState.Idle or ObjectState.Run;
        if (!isFree)
            return eHitActionType.None;

        // A HITRATE of 300 passes for rolls from 0 to 299, and one of 0 for none. A monster that
        // fails the roll, or whose skill has no HITTYPE, falls through to the Local flinch.
        if (row is { HITTYPE: not 0 } && Dice.Range(0, HitRateScale + 1) < row.HITRATE)
            return (eHitActionType)row.HITTYPE;
        return isMonster ? eHitActionType.Local : eHitActionType.None;
    }

    /// <summary>
    /// A curve id of 0 means that the skill leaves time alone; an id without a curve is passed over
    /// without a log entry.
    /// </summary>
    private static void StartTimeCurve(int curveId, int skillId)
    {
        if (curveId != 0 && SystemManager.database?.GetTimeScaleCurve(curveId) is { } curve)
            Game.timeScaleController?.DelayStartTimeCurve(curve, skillId);
    }

    private static void After(int milliseconds, Action action) =>
        FrameTimerHeap.AddTimer((uint)milliseconds, 0, action);
}
