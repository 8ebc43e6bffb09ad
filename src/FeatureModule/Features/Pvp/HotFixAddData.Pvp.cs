namespace QKHF;

public partial class HotFixAddData
{
    // TODO(Pvp): show the hero battle's gold.
    public int HeroPk_Gold;
}
