namespace ComponentSystem;

// TODO(Visual): its passes; it wakes with the parent of the lasting music.
/// <summary>Plays music and sounds.</summary>
public partial class AudioManagerComponent : BaseComponent
{
    // TODO(Visual): destroy the sound of that usage.
    public void StopPersistAudio(string usage) { }

    // TODO(Visual): play the sound.
    public void PlayAndCacheSoundWithName(string name) { }

    // TODO(Visual): play a lasting sound.
    public void PlayPersistSoundWithName(string usage, string audioName, bool loop, bool replaceOld) { }
}
