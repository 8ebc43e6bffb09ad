namespace QKHF;

public partial class HotFixAddData
{
    // TODO(WeaponSouls): take the tail's strengthening.
    public void SetTailStrongDic(string text) { }
}
