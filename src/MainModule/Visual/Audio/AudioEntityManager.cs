/// <summary>The group of sounds and music.</summary>
public partial class AudioEntityManager : EntityGroupBase
{
    // TODO(Visual): create the entity and load its resource.
    public override int SpwanEntityInternal(int guid, EntityDataBase data) => guid;

    // TODO(Visual): act on the playing sounds.
    public bool IsHasPlayAudio(string name, bool restart) => false;

    public bool IsUsageAudioPlaying(string usage, string name) => false;

    public void DestroyAllAudio() { }

    public void RemoveUsageAudioEntity(string usage) { }

    public void ShowHideMusic(bool show) { }

    public void ShowHideSound(bool show) { }

    public void OnMusicVolumeChanged(float volume) { }

    public void OnSoundVolumeChanged(float volume) { }
}

/// <summary>Asks for a sound or a piece of music.</summary>
public partial class AudioData : EntityDataBase
{
    // TODO(Visual): the request's fields and callbacks.
    public override void Dispose() { }
}
