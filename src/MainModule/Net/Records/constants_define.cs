/// <summary>The values that mark a field of a plain record as not set.</summary>
public static class constants_define
{
    public const uint UINT_MIN = 0;

    /// <summary>Despite its name, not the smallest integer.</summary>
    public const int INT_MIN = -9999999;
}
