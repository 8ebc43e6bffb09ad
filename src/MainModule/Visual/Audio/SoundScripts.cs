/// <summary>Lets an animation's events play the sounds placed on its object.</summary>
public class PlayAudioAnimateEvent : Behaviour
{
    public List<SoundSource?> listAudio = [];

    public void PlayAudio(int index)
    {
        if (listAudio.Get(index) is not { IsRunning: true } player)
            return;

        player.Stop();
        if (Game.AudioManager is not { SoundVolume: > 0 and var volume })
            return;

        player.Volume = volume;
        player.Play();
    }
}

/// <summary>A trigger volume within which a fountain is heard.</summary>
public class BoxColliderTrigger : Behaviour
{
    private const string Usage = "Fountain";

    protected override void OnTriggerEntered(Collider other) =>
        Game.AudioManager?.PlayPersistSoundWithName(Usage, "fountain", loop: true, replace: false);

    protected override void OnTriggerLeft(Collider other) => Game.AudioManager?.StopPersistAudio(Usage);
}
