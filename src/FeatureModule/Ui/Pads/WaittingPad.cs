namespace QKHF;

/// <summary>Blocks the screen while a purchase is under way. Only the platform's answer closes it.</summary>
public sealed class WaittingPad : GUIPadBase;
