using static NetSocket.Requests;

/// <summary>Sends the head requests: wearing a portrait or frame, and activating one.</summary>
public static class CServicesHeadShow
{
    public static void SendUseHeadShow(int id) => Send(new C_USE_HEADSHOW { HeadShowID = id });

    public static void SendActiveHeadShowMessage(int headShowID) =>
        Send(new C_ACTIVE_HEADSHOW { HeadShowID = headShowID });
}
