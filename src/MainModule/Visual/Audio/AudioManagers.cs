/// <summary>The volume and the switch of one kind of audio.</summary>
public abstract class AManager_Basic
{
    public float Volume { get; set; } = 1;

    /// <summary>Whether this kind is switched off.</summary>
    public bool Stop { get; set; }
}

/// <summary>Asks for the music of the map.</summary>
public class AManager_Music(AudioManagerComponent audioManager) : AManager_Basic
{
    public const string MAPMUSICUSAGE = "MapMusic";

    private readonly HashSet<string> usages = [];

    /// <summary>Loops a tune in a slot, in place of the one there.</summary>
    public void LoadMusic(string usage, string name)
    {
        usages.Add(usage);
        Game.Entity.DestroyUsageAudio(usage);
        Game.Entity.SpawnAudio(
            new AudioData
            {
                AudioName = name,
                Usage = usage,
                AudioType = eAudioType.Music,
                AudioLoopType = eAudioLoopType.Loop,
                Volume = Volume,
                PlayOnStart = !audioManager.BlMusicStop,
            }
        );
    }

    public void DestroyAllMusic()
    {
        foreach (var usage in usages)
            Game.Entity.DestroyUsageAudio(usage);
    }
}

/// <summary>Asks for one-shot and lasting sounds.</summary>
public class AManager_Sound : AManager_Basic
{
    /// <summary>The real seconds within which the same one-shot sound is not started again.</summary>
    private const float RepeatGuard = 0.4f;

    private float _lastPlayTime;
    private string _lastPlaySoundName = "";

    public void PlayOnce(string name, SceneObject? parent, float delay)
    {
        if (name == _lastPlaySoundName && Clock.RealTime - _lastPlayTime <= RepeatGuard)
            return;

        (_lastPlaySoundName, _lastPlayTime) = (name, Clock.RealTime);
        Game.Entity.SpawnAudio(
            new AudioData
            {
                AudioName = name,
                DelayTime = delay,
                Volume = Volume,
                AudioSpaceType = parent is null ? eAudioSpaceType.Two_D : eAudioSpaceType.Three_D,
                AttachTransfrom = parent,
                SpacePosition = parent?.Position ?? Vector3.Zero,
            }
        );
    }

    public void PlayInSlot(string usage, string name, bool loop, bool replace)
    {
        if (!replace && Game.Entity.IsUsageAudioPlaying(usage, name))
            return;

        Game.Entity.DestroyUsageAudio(usage);
        Game.Entity.SpawnAudio(
            new AudioData
            {
                AudioName = name,
                Usage = usage,
                Volume = Volume,
                AudioLoopType = loop ? eAudioLoopType.Loop : eAudioLoopType.Once,
            }
        );
    }
}
