namespace QK;

public enum ePadType
{
    /// <summary>Takes part in resuming: closing one shows again the one that it covered.</summary>
    Full,
    Upper,
    Sub,
}

public enum eShowMode
{
    Shared,

    /// <summary>Showing the pad hides every other pad of its type.</summary>
    Exclusive,
}

public enum eWindowType
{
    Window,

    /// <summary>Modal and centred; a click beside it closes it.</summary>
    PopUp,

    /// <summary>A component inside its owner, shown and hidden by its visibility.</summary>
    Attached,
}

/// <summary>The bits of <see cref="GUIPadBase.Flags"/>.</summary>
public static class PadFlags
{
    public const uint DestroyOnClose = 1;
    public const uint LateUpdate = 2;
    public const uint NoFitScreen = 4;
    public const uint DontResume = 8;

    /// <summary>
    /// A window beside the world rather than over all of it (the chat at the left): what is drawn in the world goes on
    /// showing beside it, and keeps clear of it by itself.
    /// </summary>
    public const uint SideWindow = 16;
}
