// Routines that fetch something and hand it to a callback. Nothing happens until a host runs them.
public static partial class UtilityTools
{
    public static IEnumerator DownloadText(string url, Action<string>? succAct, Action<string>? failAct = null) =>
        Fetch(url, null, request => succAct?.Invoke(request.Text), failAct);

    public static IEnumerator DownloadBytes(string url, Action<byte[]>? succAct, Action<string>? failAct = null) =>
        Fetch(url, null, request => succAct?.Invoke(request.Bytes), failAct);

    /// <summary>
    /// Decoding waits for a request without error; a null texture then goes to failAct, which so
    /// hears of both kinds of failure.
    /// </summary>
    public static IEnumerator DownloadTexture(string url, Action<Texture>? succAct, Action<string>? failAct = null) =>
        Fetch(url, null, request => Hand(Texture.Decode(request.Bytes), succAct, failAct, "texture is null"), failAct);

    public static IEnumerator DownloadAssetbundle(
        string url,
        Action<AssetPackage>? succAct,
        Action<string>? failAct = null
    )
    {
        // Bypasses Fetch, as the result is a package and not a WebRequest; a null Package is the
        // only failure looked for, reported as "ab is null".
        var request = AssetPackage.Fetch(url);
        yield return request;
        Hand(request.Package, succAct, failAct, "ab is null");
    }

    /// <summary>
    /// The form is what makes Fetch post; with a null one it would send a GET.
    /// </summary>
    public static IEnumerator PostFormData_DownloadText(
        string url,
        WebForm formData,
        Action<string>? succAct,
        Action<string>? failAct = null
    ) => Fetch(url, formData, request => succAct?.Invoke(request.Text), failAct);

    public static IEnumerator PostFormData_DownloadBytes(
        string url,
        WebForm formData,
        Action<byte[]>? succAct,
        Action<string>? failAct = null
    ) => Fetch(url, formData, request => succAct?.Invoke(request.Bytes), failAct);

    /// <summary>A routine that calls an action after some game seconds.</summary>
    public static IEnumerator DelayToInvokeDo(Action action, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        action();
    }

    /// <summary>
    /// As an iterator it creates the request only when a host first advances it. On completion
    /// either fail or use is called, not both.
    /// </summary>
    private static IEnumerator Fetch(string url, WebForm? form, Action<WebRequest> use, Action<string>? fail)
    {
        // Disposed once the callback has returned, or when the host disposes the routine early, so
        // callbacks must read what they need from the request before returning.
        using var request = form is null ? WebRequest.Get(url) : WebRequest.Post(url, form);
        // Hands the request to the host to wait on; Error and the results are read only after it
        // resumes the routine.
        yield return request;
        if (request.Error is { } error)
            fail?.Invoke(error);
        else
            use(request);
    }

    /// <summary>
    /// Turns a null result into a failure with the given complaint, so use never receives null.
    /// </summary>
    private static void Hand<T>(T? result, Action<T>? use, Action<string>? fail, string complaint)
        where T : class
    {
        if (result is null)
            fail?.Invoke(complaint);
        else
            use?.Invoke(result);
    }
}
