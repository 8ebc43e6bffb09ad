/// <summary>How a shift covers its distance.</summary>
public enum eShiftSpeedType
{
    None,

    /// <summary>Fast at first, then slowing; over whatever lies between.</summary>
    Smooth,

    Linear,

    /// <summary>Evenly, and only as far as the ground can be walked.</summary>
    Jump,

    /// <summary>Evenly, and off the ground.</summary>
    Height,
}
