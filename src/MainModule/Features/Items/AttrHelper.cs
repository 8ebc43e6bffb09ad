/// <summary>Names, formats and weighs fighter attributes.</summary>
public static partial class AttrHelper
{
    // TODO(Items): the combat power of one attribute, from the fighter-property table.
    public static int GetOneAttCombat(int key, int val) => 0;
}
