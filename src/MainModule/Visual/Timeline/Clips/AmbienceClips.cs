/// <summary>Plays an effect on the ground under the player or under one of the cut-scene's objects.</summary>
public class CreatPartilcBehaviour : RunOnceBehaviour
{
    public string ParticleName = "";
    public eObjectType Charobtype;
    public string TagerName = "";

    protected override void Act()
    {
        var place = Charobtype switch
        {
            eObjectType.MajorCharacter => Hero?.Position,
            eObjectType.None => Actor(TagerName)?.Position,
            _ => null,
        };
        if (ParticleName != "" && place is { } position)
            PlayParticleBeahviour.SpawnOnGround(ParticleName, position, 0, eParticleEffectEndType.ExistTime);
    }
}

/// <summary>Puts a lasting effect on the ground: until the end, or for as long as the player stays in the map.</summary>
public class PlayParticleBeahviour : RunOnceBehaviour
{
    /// <summary>The effects left standing by cut-scenes. They belong to the map, and go when it is left.</summary>
    private static readonly List<int> lasting = [];

    public string particleName = "";
    public Vector3 Pos;
    public float Angle;
    public bool IsDestory;

    /// <summary>Has the camera turn behind the player until the end.</summary>
    public bool MoveBehindCharacter;

    internal static int SpawnOnGround(string name, Vector3 position, float yaw, eParticleEffectEndType end) =>
        Game.Entity.SpawnEffect(
            new EffectDate
            {
                EffectName = name,
                EffectType = eParticleEffectType.Other,
                ParticleEndType = end,
                EffectShowPosType = eEntityModelShowType.UsePosition,
                ShowPosition = Util.RaycastGroundPos(position),
                ShowRotation = Rotations.FromYaw(yaw),
            }
        );

    protected override void OnTimelineStarted() => AtEnd(LongTImeExit);

    protected override void Act()
    {
        var particleguid = SpawnParticle();
        if (IsDestory)
            AtEnd(() => Game.Entity.DestroyEffect(particleguid));
        else
            lasting.Add(particleguid);
        if (!MoveBehindCharacter)
            return;

        Rig?.AutoBackView = true;
        AtEnd(() => Rig?.AutoBackView = false);
    }

    private int SpawnParticle() => SpawnOnGround(particleName, Pos, Angle, eParticleEffectEndType.None);

    internal static void ClearLasting()
    {
        lasting.ForEach(Game.Entity.DestroyEffect);
        lasting.Clear();
    }

    private void LongTImeExit()
    {
        if (!isExecute && !IsDestory)
            lasting.Add(SpawnParticle());
    }
}

/// <summary>Plays a sound, which the cut-scene's end cuts short.</summary>
public class TimeLineSoundBehaviour : PlayableBehaviourBase
{
    public string AudioName = "";

    /// <summary>Its slot. A sound takes the place of the one before it in the same slot.</summary>
    public string AudioObjName = "";

    protected override void OnClipStarted()
    {
        var usage = AudioObjName == "" ? "timelineobj" : AudioObjName;
        Game.AudioManager.PlayPersistSoundWithName(usage, AudioName, loop: false, replace: false);
        AtEnd(() => Game.AudioManager.StopPersistAudio(usage));
    }
}

/// <summary>Changes the pace of the game's time until the end.</summary>
public class TimeScaleBehaviour : RunOnceBehaviour
{
    public float timeScale = 0.05f;

    protected override void Act() => Clock.TimeScale = timeScale;

    protected override void OnTornDown() => Clock.TimeScale = 1;
}

/// <summary>Switches the land's fog on or off, for as long as the player stays in the map.</summary>
public class AmbientFogBehaviour : UnskippableBehaviour
{
    public bool IsShow;

    /// <summary>The next map shows its own fog.</summary>
    internal static void ClearSwitch() => Atmosphere.FogAllowed = true;

    protected override void Act() => Atmosphere.FogAllowed = IsShow;
}
