namespace QK;

// TODO(CopyMaps): its progress.
/// <summary>The copy map that is being played.</summary>
public partial class InstanceBattleData
{
    public Config_instance? instanceinfo;

    // TODO(CopyMaps): follow the server's monster wave.
    public int monSeq_;
}
