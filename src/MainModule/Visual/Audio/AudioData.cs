public enum eAudioType
{
    Sound,
    Music,
}

public enum eAudioLoopType
{
    Once,
    Loop,
}

public enum eAudioSpaceType
{
    Two_D,
    Three_D,
}

/// <summary>Asks for a sound or a piece of music.</summary>
public class AudioData : EntityDataBase
{
    public string AudioName = "";

    /// <summary>The slot under which it can be stopped or replaced; empty for a one-shot sound.</summary>
    public string Usage = "";
    public float DelayTime;
    public eAudioType AudioType;
    public eAudioLoopType AudioLoopType;
    public eAudioSpaceType AudioSpaceType;
    public SceneObject? AttachTransfrom;
    public Vector3 SpacePosition;
    public float Volume;

    /// <summary>When false it is loaded paused.</summary>
    public bool PlayOnStart = true;
    public Action<int, SoundClip, SoundSource, string>? LoadAssetSuccessCallBack;

    public override void Dispose() => (AttachTransfrom, LoadAssetSuccessCallBack) = (null, null);
}
