/*
 * Takes the game's requests for music and sounds, checks them against the switches and passes them
 * through aManager_Music and aManager_Sound to Game.Entity, which holds the playing audio. A sound
 * asked for while sounds are off is dropped, whereas music is still loaded, but paused, so that it
 * can be resumed. Lasting audio lives in named slots and is ended by its slot's name. OnStart
 * loads the stored volumes and switches and applies them.
 */
namespace ComponentSystem;

/// <summary>Plays all music and sounds, and holds their volumes and switches.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnStart)]
public class AudioManagerComponent : BaseComponent
{
    private readonly AManager_Music aManager_Music;
    private readonly AManager_Sound aManager_Sound = new();

    public AudioManagerComponent() => aManager_Music = new AManager_Music(this);

    public SceneObject? PersistMusicParent { get; private set; }

    public bool StopAll
    {
        get;
        set
        {
            // Stored first, because the two properties read below depend on it. Clearing it does
            // not wake a kind with its own switch off: with StopAll false and the music's Stop
            // true, BlMusicStop is still true.
            field = value;
            Game.Entity.ShowHideMusic(!BlMusicStop);
            Game.Entity.ShowHideSound(!BlSoundStop);
        }
    }

    public float MusicVolume
    {
        get => aManager_Music.Volume;
        // The inner assignment keeps the volume for later tunes, and its value goes on to those
        // already playing.
        set => Game.Entity.SetMusicVolume(aManager_Music.Volume = value);
    }

    public float SoundVolume
    {
        get => aManager_Sound.Volume;
        set => Game.Entity.SetSOundVolume(aManager_Sound.Volume = value);
    }

    /// <summary>
    /// Reads true whenever StopAll is set, so it can differ from the value last assigned.
    /// </summary>
    public bool BlMusicStop
    {
        get => StopAll || aManager_Music.Stop;
        set
        {
            Game.Entity.ShowHideMusic(!value);
            aManager_Music.Stop = value;
        }
    }

    public bool BlSoundStop
    {
        get => StopAll || aManager_Sound.Stop;
        set
        {
            Game.Entity.ShowHideSound(!value);
            aManager_Sound.Stop = value;
        }
    }

    public override void OnAwake(object? a) => PersistMusicParent = a as SceneObject;

    public override void OnStart() => InitStart();

    /// <summary>Replaces the map's music. For an unknown map the old one plays on.</summary>
    public void LoadMapMusics(int mapId)
    {
        // The tune's name is the map's sound number as text, so 12 becomes "12".
        if (LoadConfigHelper.GetMapConfig(mapId) is { } map)
            PlayMusic(AManager_Music.MAPMUSICUSAGE, map.SOUND_ID.ToString());
    }

    /// <summary>Loops a tune in a slot, at the music's volume. <see cref="StopPersistAudio"/> ends it.</summary>
    public void PlayMusic(string usage, string name)
    {
        // Map music always starts anew, even with the same tune; in another slot, a tune already
        // there plays on undisturbed.
        if (usage == AManager_Music.MAPMUSICUSAGE || !IsPersistSoundPlaying(usage, name))
            aManager_Music.LoadMusic(usage, name);
    }

    public void DestroyMapMusic() => StopPersistAudio(AManager_Music.MAPMUSICUSAGE);

    public void DestroyAllMusic() => aManager_Music.DestroyAllMusic();

    public void PlayAndCacheSoundWithAudioNameKey(string key) =>
        PlayAndCacheSoundWithName(GameHelper.GetLanText("audioname", key));

    /// <summary>Plays a sound once: flat, or from where a parent is.</summary>
    public void PlayAndCacheSoundWithName(string? audioName, SceneObject? parent = null, float delay = 0)
    {
        // Requests made during the loading screen are dropped, not postponed.
        // PlayPersistSoundWithName has no such check.
        if (!BlSoundStop && !string.IsNullOrEmpty(audioName) && !GUIHelper.IsLoadingShow())
            aManager_Sound.PlayOnce(GetLanguageAudioName(audioName), parent.OrNull(), delay);
    }

    public bool IsHasAudioPlay(string audioName, bool restart) => Game.Entity.IsHasAudioPlay(audioName, restart);

    /// <param name="replace">Whether it starts anew even if the slot already holds this sound.</param>
    public void PlayPersistSoundWithName(string usage, string? audioName, bool loop, bool replace)
    {
        if (!BlSoundStop && !string.IsNullOrEmpty(audioName))
            aManager_Sound.PlayInSlot(usage, GetLanguageAudioName(audioName), loop, replace);
    }

    /// <summary>
    /// The name is passed on as it stands, whereas sounds are started under the result of
    /// GetLanguageAudioName. For a sound, pass that result; music keeps the name it was given.
    /// </summary>
    public bool IsPersistSoundPlaying(string usage, string audioName) =>
        Game.Entity.IsUsageAudioPlaying(usage, audioName);

    public void PlayUIJMTY1() => PlayAndCacheSoundWithName("chuangjuebutton");

    /// <summary>
    /// Does nothing once Game.Entity is gone, so it can be called during shutdown.
    /// </summary>
    public void StopPersistAudio(string usage) => Game.Entity?.DestroyUsageAudio(usage);

    public void ClearAllAudio() => Game.Entity?.DestroyAllAudio();

    /// <summary>
    /// Invariant lower case gives the same file name under every system language; Turkish rules
    /// would turn "I" into a dotless letter.
    /// </summary>
    public string GetLanguageAudioName(string audioName) =>
        SystemManager.GetCurrentLanguageFileName(audioName.ToLowerInvariant());

    /// <summary>
    /// The two Stop switches are set directly, without touching playing audio. StopAll must come
    /// last, as its setter applies all three switches together.
    /// </summary>
    private void InitStart()
    {
        MusicVolume = Preferences.GetFloat("musicVolume", 1);
        // A stored 1 means that music is on, and so does a missing entry; sounds work alike. In
        // "MuteInt" below, 1 means silence.
        aManager_Music.Stop = Preferences.GetInt("musicMuteInt", 1) != 1;
        SoundVolume = Preferences.GetFloat("soundVolume", 1);
        aManager_Sound.Stop = Preferences.GetInt("soundMuteInt", 1) != 1;
        StopAll = Preferences.GetInt("MuteInt") == 1;
    }
}
