namespace QKHF;

/// <summary>Once the feature module runs, the decomposition filter offers the star levels of the tables.</summary>
public static class HotFix_FuyinData
{
    [Patch(78, typeof(FuyinData), nameof(FuyinData.GetLevelTypes))]
    public static int[] GetLevelTypes(FuyinData self)
    {
        try
        {
            return Self.GetLevelTypes();
        }
        catch (Exception failure)
        {
            LoggerHelper.Error(failure.ToString());
            return [0];
        }
    }

    private static class Self
    {
        public static int[] GetLevelTypes() => HotFixGameConst.FuyinDecomposeLevel;
    }
}
